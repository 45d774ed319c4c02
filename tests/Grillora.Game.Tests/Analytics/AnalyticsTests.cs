/*
 * Checks what CustomAnalytics works out and sends: running level numbers, event names and
 * parameters, and which repeats are held back. The tests that send events begin with
 * AnalyticsFacade.Start, which leaves one memory sink in the shared Sinks list and collects
 * backend requests separately. They then call CustomAnalytics.Instance and read what arrived, in
 * order. Sinks and backend are two routes, and an event may reach the first without the second.
 */
using Grillora.Game.Online.Analytics;
using Grillora.Game.State;
using Grillora.Game.Tests.State;
using Grillora.Platform.Json;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Analytics;

public class AnalyticsTests
{
    /// <summary>
    /// Area and level count from one. Level 1 of area 2 is number 16, so area 1 holds 15 levels,
    /// and area 3 starting at 41 gives area 2 another 25. Areas 0 and 11 lie outside the range and
    /// fall back to 1.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 5)]
    [InlineData(2, 1, 16)]
    [InlineData(3, 1, 41)]
    [InlineData(7, 40, 240)]
    [InlineData(0, 9, 1)]
    [InlineData(11, 1, 1)]
    public void Levels_are_numbered_over_all_areas(int area, int level, int number) =>
        Assert.Equal(number, CustomAnalytics.getActualLevelIndex(area, level));

    /// <summary>
    /// Each level counts as three sub levels: level 15 of area 1 ends at 14 × 3 + 3 = 45, so area 2
    /// begins at 46.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 1, 46)]
    [InlineData(1, 15, 3, 45)]
    [InlineData(1, 1, 1, 1)]
    public void Sub_levels_are_numbered_over_all_areas(int area, int level, int subLevel, int number) =>
        Assert.Equal(number, CustomAnalytics.getActualSubLevelIndex(area, level, subLevel));

    /// <summary>
    /// Here the area counts from zero, unlike in the numbering above, and an index outside 0 to 8
    /// gives an empty title.
    /// </summary>
    [Theory]
    [InlineData(0, "Area1")]
    [InlineData(8, "Area9")]
    [InlineData(9, "")]
    [InlineData(-1, "")]
    public void Areas_have_analytics_titles(int area, string title) => Assert.Equal(title, CustomAnalytics.getAreaTittle(area));

    [Fact]
    public void A_currency_event_carries_its_amount_first_and_reaches_the_backend_only_once_it_is_on()
    {
        var (run, sink, backend) = AnalyticsFacade.Start();
        using var _ = run;
        var analytics = CustomAnalytics.Instance;

        analytics.logSourceEvent(CustomAnalytics.Gems_Key, 25, "GiftBox");
        Assert.Empty(backend);
        // The switch holds back the backend alone: the sink gets both events, the backend just the
        // one sent after this.
        TavikConstant.TAVIK_ANALYTICS_ENABELED = true;
        analytics.logSinkEvent(CustomAnalytics.Coins_Key, 300, "UpgradeScreen");

        Assert.Equal(["Source_Gems", "Sink_Coins"], sink.Names);
        Assert.Equal(["Gems", "Area Index", "Level Index", "SubLevel Index", "Time", "SourceLoc"], sink.Events[0].Parameters.Select(p => p.Key));
        Assert.Equal("GiftBox", sink.Events[0]["SourceLoc"]);
        var (kind, body) = Assert.Single(backend);
        Assert.Equal(CustomAnalytics.FIRE_EVENT, kind);
        Assert.Equal(["eventName", "snapShotParams", "Coins", "Area Index", "Level Index", "SubLevel Index", "Time", "SourceLoc"], body.Keys);
        Assert.Equal(300, body["Coins"].AsDouble());
        Assert.Equal(JsonKind.Number, body["Time"].Kind);
    }

    [Fact]
    public void A_failing_sink_loses_the_event_for_itself_alone()
    {
        var (run, sink, _) = AnalyticsFacade.Start();
        using var __ = run;
        // Placed first, so its exception comes before the memory sink's turn; if it escaped or
        // ended the loop, no name would be recorded below.
        CustomAnalytics.Sinks.Insert(0, new FailingSink());

        CustomAnalytics.Instance.PestryUsed();

        Assert.Equal(["Pestry Used"], sink.Names);
        Assert.Equal("Pestry_Used", sink.Events[0].MobileName);
    }

    [Fact]
    public void Once_per_area_events_go_once_and_their_flags_are_stored()
    {
        var (run, sink, _) = AnalyticsFacade.Start();
        using var _r = run;
        var analytics = CustomAnalytics.Instance;

        analytics.LocationCompleted(1);
        analytics.LocationCompleted(1);
        analytics.LocationCompleted(2);

        // Three calls leave two pairs, because the repeat for area 1 sends neither event. The
        // argument counts from zero, so 1 reads as Area2 in the name but stays 1 in the preference
        // key.
        Assert.Equal(["Location Completed", "Area2_LocationCompleted", "Location Completed", "Area3_LocationCompleted"], sink.Names);
        Assert.Equal("True", GameData.Prefs.GetString("LocationCompleted1"));
    }

    [Fact]
    public void Only_the_first_start_of_a_sub_level_is_reported_and_the_level_with_its_first_sub_level()
    {
        var (run, sink, _) = AnalyticsFacade.Start();
        using var _r = run;
        var analytics = CustomAnalytics.Instance;
        var subLevels = GameData.Instance.gameData.areas[0].levelInfo[0].subLevelInfo;

        analytics.LevelStarted(0, 0, 0);
        // A raised play count is what silences the next call with the same indices.
        subLevels[0].levelPlayedCount++;
        analytics.LevelStarted(0, 0, 0);
        analytics.LevelStarted(0, 0, 1);
        analytics.LevelStarted(7, 0, 0);

        var ordinary = sink.Events.Where(e => e.Kind == AnalyticsEventKind.Ordinary).ToList();
        Assert.Equal(["SUBLEVEL_Location_1_Start", "LEVEL_Location_1_Start", "SUBLEVEL_Location_1_Start"], ordinary.Select(e => e.Name));
        Assert.Equal([1, 1, 2], new[] { ordinary[0]["SubLevel Index"], ordinary[1]["Level Index"], ordinary[2]["SubLevel Index"] });
        // A fresh install also sends the global numbers as special events.
        var special = sink.Events.Where(e => e.Kind == AnalyticsEventKind.Special).ToList();
        Assert.Equal(["Actual Level All Start", "Actual Sub Level All Start", "Actual Level All Start", "Actual Sub Level All Start"], special.Select(e => e.Name));
        // Two reported starts send two special events each. The second sub level repeats level
        // number 1, though the ordinary level event went out only with the first.
        Assert.Equal([1, 1, 1, 2], special.Select(e => e.Parameters[0].Value));
    }

    sealed class FailingSink : AnalyticsSink
    {
        public override void Send(AnalyticsEvent e) => throw new InvalidOperationException("offline");
    }
}
