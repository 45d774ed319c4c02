namespace Grillora.Game.Online.Analytics;

// Sign-in, shown ads, friends, cross-promotion, the live features and downloaded content.
public sealed partial class CustomAnalytics
{
    /// <summary>The place the last sign-in was tried from; the sign-in's result events report it.</summary>
    public string FacebookSrc = "SettingScreen";

    public void GuestLogin()
    {
        LastLevel();
        LogEvent("Guest Login");
    }

    public void GoogleLoginAttempt(string source)
    {
        FacebookSrc = source;
        SignInEvent("Google Login Attempt");
    }

    public void GoogleLoginSucess() => SignInEvent("Google Login Sucess");

    public void GoogleLoginFailed() => SignInEvent("Google Login Failed");

    /// <summary>A sign-out from the settings, or a sign-in that was cancelled.</summary>
    public void GoogleLoginCancel() => SignInEvent("Google Logout");

    void SignInEvent(string name)
    {
        addEventData("SourceLoc", FacebookSrc, true);
        LogEvent(name);
    }

    public void VideoAdsShown(string source) => AdShown(source, "Video_Ad_Shown", "ShownRewardedVideoAd");

    public void StaticAdsShown(string source) => AdShown(source, "Static_Ad_Shown", "ShownIntertistialAd");

    public void TrigerAdsShown(string source) => AdShown(source, "Triger_Ad_Shown", "ShownTrigerAd");

    public void HouseAdsShown(string source)
    {
        addEventData("SourceLoc", source, true);
        LogEvent("House_Ad_Shown");
    }

    void AdShown(string source, string name, string attributionName)
    {
        addEventData("SourceLoc", source, true);
        LogEvent(name);
        addAppsFlyerEventData("SourceLoc", source, true);
        logAppsFlyerEvent(attributionName);
    }

    /// <summary>The share sheet has been opened with the invite link.</summary>
    public void FriendInviteSent()
    {
        CurrentLevel(reset: true);
        addEventData("Total Coins", Data.COIN);
        addEventData("Total Gems", Data.GEM);
        LogEvent("FriendInviteSent");
    }

    /// <summary>The player confirmed the popup of an accepted invite.</summary>
    public void FriendInviteGiftReceived(long friendId)
    {
        addEventData("Friend Id", friendId, true);
        CurrentLevel();
        addEventData("Total Coins", Data.COIN);
        addEventData("Total Gems", Data.GEM);
        LogEvent("FriendInviteGiftReceived");
    }

    public void CrossPromoOpen() => CrossPromo("OPENED");

    public void CrossPromoClicked() => CrossPromo("CLICKED");

    public void CrossPromoInstalled() => CrossPromo("INSTALLED");

    // The first sibling's name when it is the one promoted, the second's otherwise.
    void CrossPromo(string what)
    {
        CurrentLevel(reset: true);
        LogEvent((TavikConstant.CROSS_PROMO_ID == 0 ? "HEARTHLY" : "BAZZLE") + "_CROSSPROMO_" + what);
    }

    /// <summary>"Daily Task Once Open", once per install.</summary>
    public void DailyTaskOnceOpened()
    {
        if (AnalyticsData.DailyTaskOnceOpened)
            return;
        AnalyticsData.SetDailyTaskOnceOpened();
        DailyTaskEvent("Daily Task Once Open");
    }

    public void DailyTaskAllTaskComplete() => DailyTaskEvent("Daily Task All Task Complete");

    void DailyTaskEvent(string name)
    {
        CurrentLevel(reset: true);
        addEventData("Total Coins", Data.COIN);
        addEventData("Total Gems", Data.GEM);
        LogEvent(name);
    }

    /// <summary>A party-pass reward's claim (tier counted from 0); the event carries no parameters.</summary>
    public void logSeasonClaimRewardEvent(int tier, bool premium)
    {
        dictionaryToSend.Clear();
        LogEvent("Season_" + Number(TavikConstant.PartySeasonId) + (premium ? "_Premuim_Reward" : "_Free_Reward") + Number(tier + 1));
    }

    public void WelcomeBackGiftClaimed() => TotalsEvent("WelcomeBackGiftClaimed");

    public void BlessingRewardClaimed() => TotalsEvent("BlessingRewardClaimed");

    void TotalsEvent(string name)
    {
        addEventData("Total Gems", Data.GEM, true);
        addEventData("Total Coins", Data.COIN);
        addEventData("Supplies", Data.ENERGY);
        LogEvent(name);
    }

    /// <summary>A downloadable area's content was saved (0-based area index).</summary>
    public void logDownloadEvent(int area)
    {
        addEventData("Area Name", getAreaTittle(area), true);
        addEventData("Area Index", area + 1);
        Totals();
        LogEvent("Download Cafe");
    }

    static readonly string[] ConversionKeysReported = ["af_status", "af_message", "is_first_launch"];

    /// <summary>The install's conversion data, as the attribution service delivered it, then one mobile mark per known key.</summary>
    public void logAppFlyerEvent(IReadOnlyDictionary<string, object> conversion)
    {
        dictionaryToSend.Clear();
        foreach (var (key, value) in conversion)
            addEventData(key, value);
        LogEvent("AppFlyerEvent");
        foreach (var (key, value) in conversion)
        {
            if (ConversionKeysReported.Contains(key))
                logMobileOnlyEvent("AppFlyer_" + key + "=" + Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture));
        }
    }
}
