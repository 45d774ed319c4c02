/*
 * Pins the name and the parameter keys of the reports that CustomAnalytics sends, one theory row
 * per report. A row's first value picks a lambda from Calls, which makes the report on a new game
 * with a memory sink as the only sink. The test then compares the first ordinary event with the
 * row's name and its comma-separated keys. Values are not compared, only keys and their order. To
 * add a report, add an entry to Calls and a row with the same key.
 */
using Grillora.Game.Level.Loop;
using Grillora.Game.Online.Analytics;
using Grillora.Game.State;
using Grillora.Game.Tests.State;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Analytics;

/// <summary>
/// Each report's name and its parameters in their order, as the reports have always read: the order is the order of
/// the members in the own backend's body, and the reports' readers rely on it.
/// </summary>
public class EventCatalogueTests
{
    /// <summary>
    /// The keys that many reports share, joined by commas without spaces, because the test splits
    /// on the comma and does not trim. It has to be a constant to be usable in the attributes
    /// below.
    /// </summary>
    const string Last = "Area Index,Level Index,SubLevel Index";
    /// <summary>
    /// The same text under a second name, so an edit to Last also changes the rows that use
    /// Current.
    /// </summary>
    const string Current = Last;

    /// <summary>
    /// Attribute arguments must be constants and cannot hold a lambda, so the rows name their call
    /// by a key into this table. An entry without a row is never run, and a row without an entry
    /// fails with a KeyNotFoundException. Several arguments show up in the expected name: 3 for the
    /// special customer gives SpecialCustomer4Purchased, as it counts from zero, while
    /// MittenCollected(2, 4) gives Key_Location_2_Win with the 2 unchanged. The last argument of
    /// logEventPause picks the ending: 2 is an exit, 1 a retry with gems, 0 a retry with a video.
    /// </summary>
    static readonly Dictionary<string, Action<CustomAnalytics>> Calls = new()
    {
        ["loading"] = a => a.GameLoadingStarted(),
        ["language"] = a => a.logGameLanguageSelectedEvent("English"),
        ["download"] = a => a.logDownloadEvent(7),
        ["guest"] = a => a.GuestLogin(),
        ["attempt"] = a => a.GoogleLoginAttempt("SettingScreen"),
        ["success"] = a => a.GoogleLoginSucess(),
        ["failed"] = a => a.GoogleLoginFailed(),
        ["cancel"] = a => a.GoogleLoginCancel(),
        ["ftue"] = a => a.FTUE_Start(1, 1, 1),
        ["key"] = a => a.MittenCollected(2, 4),
        ["matches"] = a => a.MatchWonCountEvent(5),
        ["area"] = a => a.NewAreaUnlocked(1),
        ["lollipop"] = a => a.LollyPopupUsed(),
        ["pastry"] = a => a.PestryUsed(),
        ["customers"] = a => a.logNeedMoreCustomerClickedEvent(),
        ["time"] = a => a.logNeedMoreTimeClickedEvent(),
        ["upgrade"] = a => a.logUpgradeEvent("Omlet Fryer", "Area1", 2, 150),
        ["booster"] = a => a.BoosterPurchased(BOOSTER_PACK_ID.NOBURN),
        ["video gem"] = a => a.WatchVideoGem("Shop"),
        ["video coin"] = a => a.WatchVideoCoin("IngameShop"),
        ["supply"] = a => a.logSupplyPurchasedEvent(),
        ["refill"] = a => a.logSupplyRefilledEvent(),
        ["special customer"] = a => a.SpecialCustomerPurchased(3),
        ["purchase place"] = a => a.PurchaseLoaction(1, 2, 3),
        ["video shown"] = a => a.VideoAdsShown("MainMenuScreen"),
        ["house ad"] = a => a.HouseAdsShown("MainMenuScreen"),
        ["invite"] = a => a.FriendInviteSent(),
        ["invite gift"] = a => a.FriendInviteGiftReceived(42),
        ["promo"] = a => a.CrossPromoOpen(),
        ["tasks"] = a => a.DailyTaskOnceOpened(),
        ["all tasks"] = a => a.DailyTaskAllTaskComplete(),
        ["season"] = a => a.logSeasonClaimRewardEvent(0, true),
        ["welcome back"] = a => a.WelcomeBackGiftClaimed(),
        ["blessing"] = a => a.BlessingRewardClaimed(),
        ["dash"] = a => a.logDinnerDashEvent("DinnerDashEventStarted", 12),
        ["dash served"] = a => a.logAddDinnerDashCustomerEvent(3),
        ["event start"] = a => a.EventLevelStarted(2, 4),
        ["event won"] = a => a.logEventLevelLooseWon(3, 5, true),
        ["event exit"] = a => a.logEventPause(3, 5, 2),
        ["event retry gems"] = a => a.logEventPause(3, 5, 1),
        ["event retry video"] = a => a.logEventPause(3, 5, 0),
        ["serve popup"] = a => a.DailyServe_PopupShown(),
        ["serve started"] = a => a.DailyServe_Started(),
        ["serve completed"] = a => a.DailyServe_Completed(),
        ["serve pack"] = a => a.DailyServe_GoldenPackPurchase(),
    };

    /// <summary>
    /// Each row holds the key into Calls, the exact event name and the expected keys. Names are
    /// compared letter for letter, spelling, spaces and underscores included, so a tidied name in
    /// the game fails here. The order of the totals differs between reports and is part of the
    /// check: the supply, invite, task and dash rows have Total Coins before Total Gems, the other
    /// rows with both have the gems first. Rows built with Last or Current must bring their own
    /// commas around it.
    /// </summary>
    [Theory]
    [InlineData("loading", "Game Loading Started", Last)]
    [InlineData("language", "Language Selected", "Language")]
    [InlineData("download", "Download Cafe", "Area Name,Area Index,Total Gems,Total Coins")]
    [InlineData("guest", "Guest Login", Last)]
    [InlineData("attempt", "Google Login Attempt", "SourceLoc")]
    [InlineData("success", "Google Login Sucess", "SourceLoc")]
    [InlineData("failed", "Google Login Failed", "SourceLoc")]
    [InlineData("cancel", "Google Logout", "SourceLoc")]
    [InlineData("ftue", "FTUE-1 Start(Level 1)", "Area Index,Level Index,SubLevel Index,Total Gems,Total Coins")]
    [InlineData("key", "Key_Location_2_Win", "Level Index,Total Gems,Total Coins,Supplies")]
    [InlineData("matches", "MatchesWon", "WonMatchCount,PhyscialDay,Total Gems,Total Coins")]
    [InlineData("area", "New Area Unlocked", "Area Name,Area Index,PhyscialDay,Total Gems,Total Coins")]
    [InlineData("lollipop", "LolliPop Used", Last + ",PhyscialDay,Total Gems,Total Coins")]
    [InlineData("pastry", "Pestry Used", Last + ",PhyscialDay,Total Gems,Total Coins")]
    [InlineData("customers", "Need More Customer clicked", Current)]
    [InlineData("time", "Need More Time clicked", Current)]
    [InlineData("upgrade", "Upgrades", "Item Name,Area Name,Upgrade Index,Upgrade Price," + Last + ",Total Gems,Total Coins")]
    [InlineData("booster", "Booster Shop", "Booster Name," + Last + ",PhyscialDay,Total Gems,Total Coins")]
    [InlineData("video gem", "Watch Video Gem", "Screen," + Last + ",PhyscialDay,Total Gems,Total Coins")]
    [InlineData("video coin", "Watch Video Coin", "Screen," + Last + ",PhyscialDay,Total Gems,Total Coins")]
    [InlineData("supply", "Single Supply Added", Last + ",Total Coins,Total Gems")]
    [InlineData("refill", "All Supply Refilled", Last + ",Total Coins,Total Gems")]
    [InlineData("special customer", "SpecialCustomer4Purchased", "Total Gems,Total Coins,Supplies")]
    [InlineData("purchase place", "PURCHASE_Location_1", "SubLevel Index,Total Gems,Total Coins,Supplies")]
    [InlineData("video shown", "Video_Ad_Shown", "SourceLoc")]
    [InlineData("house ad", "House_Ad_Shown", "SourceLoc")]
    [InlineData("invite", "FriendInviteSent", Current + ",Total Coins,Total Gems")]
    [InlineData("invite gift", "FriendInviteGiftReceived", "Friend Id," + Current + ",Total Coins,Total Gems")]
    [InlineData("promo", "HEARTHLY_CROSSPROMO_OPENED", Current)]
    [InlineData("tasks", "Daily Task Once Open", Current + ",Total Coins,Total Gems")]
    [InlineData("all tasks", "Daily Task All Task Complete", Current + ",Total Coins,Total Gems")]
    [InlineData("season", "Season_1_Premuim_Reward1", "")]
    [InlineData("welcome back", "WelcomeBackGiftClaimed", "Total Gems,Total Coins,Supplies")]
    [InlineData("blessing", "BlessingRewardClaimed", "Total Gems,Total Coins,Supplies")]
    [InlineData("dash", "DinnerDashEventStarted", "Customer Served,Total Coins,Total Gems")]
    [InlineData("dash served", "ServedDinnerDashCustomer", "Customer Served,Total Coins,Total Gems")]
    [InlineData("event start", "Picnic_Event_Start", "Event Index,Event Level Index,Total Gems,Total Coins,Supplies")]
    [InlineData("event won", "Picnic_Event_Win", "Event Index,Event Level Index,Total Gems,Total Coins,Supplies")]
    [InlineData("event exit", "Picnic_Event_Exit", "Event Index,Event Level Index,Total Gems,Total Coins,Supplies")]
    [InlineData("event retry gems", "Picnic_Event_Retry_With_Gem", "Event Index,Event Level Index,Total Gems,Total Coins,Supplies")]
    [InlineData("event retry video", "Picnic_Event_Retry_With_Video", "Event Index,Event Level Index,Total Gems,Total Coins,Supplies")]
    [InlineData("serve popup", "ThanksGiving_PopupShown", "Total Gems,Total Coins,Supplies")]
    [InlineData("serve started", "ThanksGiving_Started", "Total Gems,Total Coins,Supplies")]
    [InlineData("serve completed", "ThanksGiving_Completed", "Total Gems,Total Coins,Supplies")]
    [InlineData("serve pack", "ThanksGiving_GoldenPackPurchase", "Total Gems,Total Coins,Supplies")]
    public void An_ordinary_report_carries_its_parameters_in_their_order(string call, string name, string keys)
    {
        using var run = StateRun.Start();
        run.NewGame();
        var sink = new MemoryAnalyticsSink();
        // Sinks is a shared static list, so it is emptied first; the memory sink is then the only
        // one the reports reach.
        CustomAnalytics.Sinks.Clear();
        CustomAnalytics.Sinks.Add(sink);
        // The season report builds its name from state as well as from its arguments: with this
        // season and the call (0, true) the row expects Season_1_Premuim_Reward1, the reward
        // counted from one.
        TavikConstant.PartySeasonId = 1;
        // A report made just before leaves nothing behind in the next one's parameters.
        CustomAnalytics.Instance.logSourceEvent(CustomAnalytics.Gems_Key, 5, "GiftBox");
        // Only the recorded event is dropped, so that the search below cannot find it. Parameters
        // carried over inside CustomAnalytics would still show up as extra keys in the next event.
        sink.Clear();

        Calls[call](CustomAnalytics.Instance);

        // A call may send special events too, so the first ordinary one is taken, wherever it
        // stands. First throws when there is none, which fails the row; further ordinary events
        // are not looked at.
        var sent = sink.Events.First(e => e.Kind == AnalyticsEventKind.Ordinary);
        Assert.Equal(name, sent.Name);
        // Splitting an empty string gives one empty entry, not none, so a report without
        // parameters, such as the season one, needs its own case.
        Assert.Equal(keys.Length == 0 ? [] : keys.Split(','), sent.Parameters.Select(p => p.Key));
    }
}
