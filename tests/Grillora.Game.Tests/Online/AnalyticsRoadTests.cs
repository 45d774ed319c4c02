/*
 * Checks which analytics events the game sends, under which names, in which order and to which
 * kind of service. One test plays a real first level and relaunches the game; the others call
 * CustomAnalytics directly on the run that AnalyticsFacade starts. Events are caught by a memory
 * sink that sorts them by kind, by the local log files, or by the backend's recorded requests.
 * Tracker events need ClickTrackingEvent to have started, so tests that expect them start it first
 * and then clear the sink.
 */
using Grillora.Engine;
using Grillora.Game.Hub;
using Grillora.Game.Level.Loop;
using Grillora.Game.Online;
using Grillora.Game.Online.Analytics;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Tests.Analytics;
using Grillora.Game.Tests.Journey;
using Grillora.Game.Tests.Shell;
using Grillora.Game.Tests.State;
using Grillora.Platform.Analytics;
using Grillora.Platform.Json;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Online;

public class AnalyticsRoadTests
{
    /// <summary>
    /// The sink joins the shared list in CustomAnalytics and hears only what is sent after that, so
    /// it has to be added while the run is being set up.
    /// </summary>
    static MemoryAnalyticsSink Watch(Run run)
    {
        var sink = new MemoryAnalyticsSink();
        CustomAnalytics.Sinks.Add(sink);
        return sink;
    }

    [Fact]
    public void A_first_won_level_is_reported_from_its_start_to_its_result_to_every_service_and_a_relaunch_launches_nothing_twice()
    {
        MemoryAnalyticsSink? sink = null;
        using var game = ShellGame.Launch(Languages.English, run =>
        {
            GameData.Prefs.SetString(SplashLoader.LangSelectedKey, "True");
            // Added in the launch callback, because "Game Launched" is expected as the very first
            // ordinary event and a later sink would miss it.
            sink = Watch(run);
        });
        game.FinishStartupWork();
        game.StepUntil(() => game.Run.Scenes.Current is RestaurantScene, 40, "the first restaurant");
        var scene = (RestaurantScene)game.Run.Scenes.Current!;
        FirstJourneyTests.PlayToTheEnd(game, scene);
        var result = scene.EndScreens!.Result;
        // An open result screen is not enough: the wait also covers the combo animation, so that
        // the coins earned are read once it is over.
        game.StepUntil(() => result.IsOpen && result.ComboAnimOver, 20, "the result");
        Assert.True(result.isWon);

        var ordinary = sink!.NamesOf(AnalyticsEventKind.Ordinary).ToList();
        Assert.Equal("Game Launched", ordinary[0]);
        // Comparing whole lists checks three things at once: the names, their order, and that no
        // event was sent twice.
        Assert.Equal(["FTUE-1 Start(Level 1)", "FTUE-1 Finish(Level 1)"], ordinary.Where(n => n.StartsWith("FTUE", StringComparison.Ordinal)));
        Assert.Equal(
            ["Location Started", "SUBLEVEL_Location_1_Start", "LEVEL_Location_1_Start", "Key_Location_1_Win", "SUBLEVEL_Location_1_Win", "LEVEL_Location_1_Win"],
            ordinary.Where(n => n.Contains("Location", StringComparison.Ordinal)));
        // The coins the result paid are reported as gained there, before the result itself.
        var paid = sink.Events.Single(e => e.Name == "Source_Coins" && Equals(e["SourceLoc"], "ResultScreen"));
        Assert.Equal((double)result.CoinEarnedValue, paid["Coins"]);
        Assert.True(ordinary.IndexOf("Source_Coins") < ordinary.IndexOf("SUBLEVEL_Location_1_Win"));
        // One won level looks different to each kind of service. The special events hold starts
        // and wins, attribution gets the wins and its own achievement, and the tracker gets three
        // start-up calls followed by one completed level.
        Assert.Equal(["Actual Level All Start", "Actual Sub Level All Start", "Actual Level All Win", "Actual Sub Level All Win"], sink.NamesOf(AnalyticsEventKind.Special));
        Assert.Equal(["Actual Level All Win", "Actual Sub Level All Win", "af_level_achieved"], sink.NamesOf(AnalyticsEventKind.Attribution));
        Assert.Equal(["init", "setCustomerId", "install", "Level_Completed"], sink.NamesOf(AnalyticsEventKind.Tracker));
        var win = sink.Events.First(e => e.Name == "SUBLEVEL_Location_1_Win");
        Assert.Equal(["SubLevel Index", "Total Gems", "Total Coins", "Supplies"], win.Parameters.Select(p => p.Key));
        Assert.Equal(1, win["SubLevel Index"]);
        Assert.Equal(1, game.In(() => AnalyticsData.WonMatchCount));

        // Each local service wrote its own file in the data folder.
        foreach (var file in new[] { LogFileAnalyticsSink.EngineFile, LogFileAnalyticsSink.MobileFile, LogFileAnalyticsSink.AttributionFile, LogFileAnalyticsSink.TrackerFile })
            Assert.True(new FileInfo(Path.Combine(game.DataDirectory, file)).Length > 0, file);
        var mobile = File.ReadAllText(Path.Combine(game.DataDirectory, LogFileAnalyticsSink.MobileFile));
        // The mobile file holds the name with an underscore where the ordinary event has a space.
        Assert.Contains("Game_Launched {", mobile, StringComparison.Ordinal);

        MemoryAnalyticsSink? again = null;
        // The relaunch gets a sink of its own, so what it holds comes from the second start alone.
        using var relaunched = game.Relaunch(run => again = Watch(run));
        relaunched.FinishStartupWork();
        relaunched.StepUntil(() => relaunched.Run.Scenes.Current is HubScene { IsReady: true }, 30, "the hub after the relaunch");
        Assert.DoesNotContain("Game Launched", again!.Names);
        Assert.Contains("Game Loading Started", again.Names);
        // The tracker makes its three start-up calls again, but the completed level is not sent a
        // second time.
        Assert.Equal(["init", "setCustomerId", "install"], again.NamesOf(AnalyticsEventKind.Tracker));
        // The won count is kept across the relaunch and not raised by it.
        Assert.Equal(1, relaunched.In(() => AnalyticsData.WonMatchCount));
    }

    [Fact]
    public void The_mobile_service_takes_underscored_names_and_text_values_while_the_backend_takes_numbers()
    {
        var (run, _, backend) = AnalyticsFacade.Start();
        using var __ = run;
        // Both switches are set before the first event is logged, and the file sinks are added
        // beside the sinks already there.
        TavikConstant.TAVIK_ANALYTICS_ENABELED = true;
        CustomAnalytics.isFirebaseInitialized = true;
        var folder = Path.Combine(run.DataDirectory, "services");
        using var files = new LocalAnalyticsFiles(folder);
        CustomAnalytics.Sinks.AddRange(files.Sinks);

        CustomAnalytics.Instance.logNeedMoreTimeClickedEvent();
        CustomAnalytics.Instance.logSourceEvent(CustomAnalytics.Coins_Key, 250, "Shop");

        // The files are read while their sinks are still open, so a line must be on disk by the
        // time the log call returns.
        var mobile = File.ReadAllLines(Path.Combine(folder, LogFileAnalyticsSink.MobileFile));
        Assert.EndsWith("Need_More_Time_clicked {Area Index: 0, Level Index: 0, SubLevel Index: 0}", mobile[0], StringComparison.Ordinal);
        Assert.Contains("Source_Coins {Coins: 250, ", mobile[1], StringComparison.Ordinal);
        var engine = File.ReadAllLines(Path.Combine(folder, LogFileAnalyticsSink.EngineFile));
        Assert.EndsWith("Need More Time clicked {Area Index: 0, Level Index: 0, SubLevel Index: 0}", engine[0], StringComparison.Ordinal);
        // Requests are recorded in the order sent: index 0 is the "more time" click, index 1 the
        // 250 coins.
        var body = backend[1].Item2;
        Assert.Equal(JsonKind.Number, body["Time"].Kind);
        Assert.Equal(250, body["Coins"].AsDouble());
    }

    [Fact]
    public void A_service_file_never_grows_past_its_cap()
    {
        // A folder with a fresh name keeps parallel or repeated runs from reading each other's
        // files; the finally block removes it even when a check fails.
        var folder = Path.Combine(Path.GetTempPath(), "grillora-tests", Guid.NewGuid().ToString("N"));
        try
        {
            const long cap = 1000;
            using (var file = new EventLogFile(folder, "cap.log", cap))
            {
                // The shortest line has 46 characters, so 200 lines come to more than 9,000 bytes
                // against a cap of 1,000. The file must therefore roll over many times, and each
                // append must still report success.
                for (var i = 0; i < 200; i++)
                    Assert.True(file.Append("line " + i + new string('x', 40)));
            }
            var current = new FileInfo(Path.Combine(folder, "cap.log"));
            var old = new FileInfo(Path.Combine(folder, "cap.log" + EventLogFile.OldSuffix));
            Assert.InRange(current.Length, 1, cap);
            // Current and old file are held to the same cap, so together they take at most 2,000
            // bytes and the earliest lines are gone. The newest line must be the last one of the
            // current file.
            Assert.InRange(old.Length, 1, cap);
            Assert.EndsWith("line 199" + new string('x', 40), File.ReadAllLines(current.FullName)[^1], StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Retries_keys_and_offers_each_send_their_own_events_in_order()
    {
        var (run, sink, _) = AnalyticsFacade.Start();
        using var __ = run;
        var analytics = CustomAnalytics.Instance;

        analytics.logLevelRetry(2, 1, 2);
        analytics.MittenCollected(2, 1);
        // Set between the calls on purpose of order: the two events above are sent outside an
        // event, while the click below gets the "Picnic Event" prefix and the event's own
        // parameters.
        TavikConstant.IsEvent = true;
        analytics.logNeedSecondChanceClickedEvent();
        // Tiers count from 0 and the reported rewards from 1, so tier 3 is sent as Reward4.
        analytics.logSeasonClaimRewardEvent(tier: 3, premium: true);

        Assert.Equal(["SUBLEVEL_Location_2_Retry", "Key_Location_2_Win", "Picnic Event Need Second Chance clicked", "Season_0_Premuim_Reward4"], sink.NamesOf(AnalyticsEventKind.Ordinary));
        var ordinary = sink.Events.Where(e => e.Kind == AnalyticsEventKind.Ordinary).ToList();
        Assert.Equal(2, ordinary[0]["SubLevel Index"]);
        Assert.Equal(["Event Index", "Event Level Index"], ordinary[2].Parameters.Select(p => p.Key));
        Assert.Empty(ordinary[3].Parameters);
    }

    [Theory]
    [InlineData(2, "MatchesWon", "")]
    [InlineData(3, "", "Three_Matches_Won")]
    [InlineData(4, "", "")]
    [InlineData(20, "MatchesWon", "")]
    public void Won_level_counts_report_their_marks(int count, string ordinary, string tracker)
    {
        var (run, sink, _) = AnalyticsFacade.Start();
        using var __ = run;
        CustomAnalytics.Instance.MatchWonCountEvent(count);
        CustomAnalytics.Instance.logAppsFlyerMatchCountEvent(count);

        // Joining the names gives empty text when nothing was sent, and a repeated event would
        // double the text and fail. The tracker argument holds the names expected among the
        // attribution events.
        Assert.Equal(ordinary, string.Concat(sink.NamesOf(AnalyticsEventKind.Ordinary)));
        Assert.Equal(tracker, string.Concat(sink.NamesOf(AnalyticsEventKind.Attribution)));
        // The count is part of the name only in the mobile event, such as Matches_Won_20; the
        // ordinary event is MatchesWon for 2 and 20 alike.
        Assert.Equal(ordinary.Length > 0 ? "Matches_Won_" + count : "", string.Concat(sink.NamesOf(AnalyticsEventKind.MobileOnly)));
    }

    [Theory]
    [InlineData(PURCHASE_ID_GEM, "Gems Purchased", "Purchase_Gems_Pack")]
    [InlineData(PURCHASE_ID_SPIN, "Spin Wheel Pack", "Purchase_Spin_Wheel_Pack")]
    [InlineData(PURCHASE_ID_REMOVE_ADS, "", "")]
    public void A_granted_pack_sends_its_own_event_then_its_purchase_and_always_the_mobile_mark(int id, string own, string tracked)
    {
        var (run, sink, _) = AnalyticsFacade.Start();
        using var __ = run;
        ClickTrackingEventStart();
        // Starting the tracker sends events of its own; they are cleared so that the lists below
        // hold the purchase alone.
        sink.Clear();
        var product = new Game.Shops.PRODUCT { purchaseID = (Game.Shops.PURCHASE_ID)id, purchaseKey = "key" + id, MultipleOfOne = 5 };

        CustomAnalytics.Instance.InAppPurchased(product);

        Assert.Equal(own, string.Concat(sink.NamesOf(AnalyticsEventKind.Ordinary)));
        Assert.Equal(tracked, string.Concat(sink.NamesOf(AnalyticsEventKind.Tracker)));
        Assert.Equal(["Inapp_purchase_new"], sink.NamesOf(AnalyticsEventKind.MobileOnly));
        // The revenue is the product's MultipleOfOne sent as text, so 5 becomes "5". It is checked
        // only for the packs that have an event of their own.
        if (own.Length > 0)
            Assert.Equal("5", sink.Events.Single(e => e.Name == "af_purchase")["af_revenue"]);
    }

    /// <summary>
    /// Plain numbers that the theory's rows can carry; the test casts them to PURCHASE_ID when it
    /// builds the product.
    /// </summary>
    const int PURCHASE_ID_GEM = 1, PURCHASE_ID_SPIN = 25, PURCHASE_ID_REMOVE_ADS = 0;

    /// <summary>
    /// Reading Instance brings the tracker into being, and one step of the run lets it start. A
    /// tracker event sent without this is dropped, as the next test shows.
    /// </summary>
    static void ClickTrackingEventStart()
    {
        _ = ClickTrackingEvent.Instance;
        Run.Current.Step();
    }

    [Fact]
    public void A_tracker_event_before_the_tracker_starts_is_dropped_and_said_so()
    {
        var (run, sink, _) = AnalyticsFacade.Start();
        using var __ = run;
        var lines = new List<string>();
        run.Run.LogSink = lines.Add;

        // Sent without ClickTrackingEventStart: the call must not throw, but leave the tracker
        // list empty and write a line to the run's log.
        ClickTrackingEvent.customEvent(ClickTrackingEvent.LevelCompleted);

        Assert.Empty(sink.NamesOf(AnalyticsEventKind.Tracker));
        Assert.Contains(lines, l => l.StartsWith("ClickTrackinEvent Exception 77: ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1, true, false, 0, false, "Source_Coins SUBLEVEL_Location_1_Win LEVEL_Location_1_Win")]
    [InlineData(2, true, true, 3, true, "Source_Coins Source_Gems Key_Location_1_Win SUBLEVEL_Location_1_Win LEVEL_Location_1_Win")]
    [InlineData(2, false, true, 0, false, "SUBLEVEL_Location_1_Loose LEVEL_Location_1_Loose")]
    public void A_decided_result_counts_the_win_or_loss_reports_what_it_paid_before_the_result_and_opens_interstitials_from_the_third_level(
        int level, bool won, bool adsOn, int gems, bool keyWon, string reported)
    {
        var (run, sink, _) = AnalyticsFacade.Start();
        using var __ = run;
        ClickTrackingEventStart();
        sink.Clear();

        // Level counts from 0, so level 2 is the third one and turns the ads on, after a loss as
        // well as a win. Amounts of zero send no event: the first row pays 120 coins and no gems,
        // so only Source_Coins comes before the result.
        CustomAnalytics.Instance.LevelResultDecided(0, level, 0, won, keyWon, won ? 120 : 0, gems, "ResultScreen");

        Assert.Equal(won ? 1 : 0, AnalyticsData.WonMatchCount);
        Assert.Equal(won ? 0 : 1, AnalyticsData.lastLevelLooseCount);
        Assert.Equal(reported.Split(' '), sink.NamesOf(AnalyticsEventKind.Ordinary));
        foreach (var paid in sink.Events.Where(e => e.Name.StartsWith("Source_", StringComparison.Ordinal)))
            Assert.Equal("ResultScreen", paid["SourceLoc"]);
        if (won)
            Assert.Equal(120.0, sink.Events.First(e => e.Name == "Source_Coins")["Coins"]);
        // The tracker is told of a completed level whether it was won or lost.
        Assert.Equal([ClickTrackingEvent.LevelCompleted], sink.NamesOf(AnalyticsEventKind.Tracker));
        Assert.Equal(adsOn, Game.Online.Ads.AdsManager.Instance.IsAdEnable);
        // The ad switch must also be written to the store, so that it is there for a later launch,
        // and not just set in memory.
        Assert.Equal(adsOn ? "True" : "", run.Store.GetString(Game.Online.Ads.AdsManager.AdEnableKey));
    }
}
