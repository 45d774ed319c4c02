/*
 * Checks how AnalyticsData counts days, decides whether special events are sent, tracks losses and
 * adds up purchases, in its static members as well as in the stored preferences. Each test first
 * starts a run through At, which sets the clock, and only then touches GameData or AnalyticsData.
 * Stored stands in for an earlier session by writing the day counters before the call under test.
 * The preferences hold strings, so numbers are compared as text and flags as True or False.
 */
using Grillora.Game.Online.Analytics;
using Grillora.Game.State;
using Grillora.Game.Tests.State;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Analytics;

public class AnalyticsDataTests
{
    const long Hour = 3_600_000;
    /// <summary>
    /// 1,000 hours of 3,600,000 ms make 3,600,000,000, the text that the first-run test expects in
    /// the preferences.
    /// </summary>
    const long FirstStart = 1_000 * Hour;

    // The clock's millisecond count starts one second into 1970, and the wall reads UTC.
    static readonly DateTimeOffset ClockOrigin = new(1970, 1, 1, 0, 0, 1, TimeSpan.Zero);

    /// <summary>
    /// Turns a millisecond count as the game stores it into a wall time by adding it to
    /// ClockOrigin, so the values given to Stored and the clock share one scale. The caller
    /// disposes the run.
    /// </summary>
    static StateRun At(long now)
    {
        var clock = new Microsoft.Extensions.Time.Testing.FakeTimeProvider(ClockOrigin.AddMilliseconds(now));
        clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        return StateRun.Start(clock);
    }

    static void Stored(long first, long lastSeen, int day)
    {
        GameData.Prefs.SetString(AnalyticsData._physicalDayInMill, first.ToString(System.Globalization.CultureInfo.InvariantCulture));
        GameData.Prefs.SetString(AnalyticsData._lastSeenInMill, lastSeen.ToString(System.Globalization.CultureInfo.InvariantCulture));
        GameData.Prefs.SetString(AnalyticsData._Day, day.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void The_first_run_starts_day_one_and_sends_special_events_for_good()
    {
        using var run = At(FirstStart);

        AnalyticsData.loadEventValues();

        Assert.Equal((1, 0), (AnalyticsData.PhysicalDay, AnalyticsData.dayGap));
        Assert.Equal("3600000000", GameData.Prefs.GetString(AnalyticsData._physicalDayInMill));
        Assert.Equal(GameData.Prefs.GetString(AnalyticsData._physicalDayInMill), GameData.Prefs.GetString(AnalyticsData._lastSeenInMill));
        Assert.Equal("1", GameData.Prefs.GetString(AnalyticsData._Day));
        Assert.True(AnalyticsData.LogSpecialEvent);
        Assert.Equal("True", GameData.Prefs.GetString("LogSpecialEvent"));
    }

    /// <summary>
    /// With 30 and 26 hours the last start came 4 hours after the first: 30 hours hold one whole
    /// day, which makes it day 2, and 26 hours give a gap of 1. With 10 and 10 neither span reaches
    /// 24 hours, so the day stays 1.
    /// </summary>
    [Theory]
    [InlineData(30, 26, 2, 1)] // a day on since the last start and since the first: a new day
    [InlineData(10, 10, 1, 0)] // the same day
    public void A_later_start_counts_whole_days_from_the_first(int hoursSinceFirst, int hoursSinceLast, int day, int gap)
    {
        var now = FirstStart + hoursSinceFirst * Hour;
        using var run = At(now);
        Stored(FirstStart, now - hoursSinceLast * Hour, 1);
        // A marker that no gap here produces: it must survive a gap of 0 and be replaced by a gap
        // above 0.
        TavikConstant.DAY_GAP = -7;

        AnalyticsData.CheckPhysicalDay();

        Assert.Equal((day, gap), (AnalyticsData.PhysicalDay, AnalyticsData.dayGap));
        Assert.Equal(gap > 0 ? gap : -7, TavikConstant.DAY_GAP);
        Assert.Equal(day.ToString(System.Globalization.CultureInfo.InvariantCulture), GameData.Prefs.GetString(AnalyticsData._Day));
    }

    [Fact]
    public void An_install_launched_before_without_the_flag_never_sends_special_events()
    {
        using var run = At(FirstStart);
        // An earlier launch with no stored LogSpecialEvent is what turns the answer to False; with
        // neither value stored, the first-run test gets True.
        GameData.Prefs.SetString("GameLaunched", "True");

        AnalyticsData.loadEventValues();

        Assert.False(AnalyticsData.LogSpecialEvent);
        Assert.Equal("False", GameData.Prefs.GetString("LogSpecialEvent"));
    }

    [Fact]
    public void The_last_level_and_the_losses_are_stored_and_a_repeated_loss_makes_the_level_easy()
    {
        using var run = At(FirstStart);
        (AnalyticsData.lastAreaIndex, AnalyticsData.lastLevelIndex, AnalyticsData.lastSubLevelIndex) = (1, 4, 2);
        AnalyticsData.SaveAreaLevel();
        AnalyticsData.IncrementLooseCount();
        AnalyticsData.IncrementLooseCount();

        // Two losses already count as enough for a limit of two.
        AnalyticsData.CheckEasyLevel(1, 4, 2, maxLossesForEasy: 2);
        Assert.True(AnalyticsData.IsEasyLevel);
        // Asking about another level clears the losses, in memory and in the preferences, while
        // the stored place stays at 1, 4, 2.
        AnalyticsData.CheckEasyLevel(1, 5, 1, maxLossesForEasy: 2);
        Assert.False(AnalyticsData.IsEasyLevel);
        Assert.Equal(0, AnalyticsData.lastLevelLooseCount);
        Assert.Equal(("1", "4", "2", "0"), (GameData.Prefs.GetString("lastAreaIndex"), GameData.Prefs.GetString("lastLevelIndex"),
            GameData.Prefs.GetString("lastSubLevelIndex"), GameData.Prefs.GetString("lastLevelLooseCount")));
    }

    [Fact]
    public void Purchases_add_up_by_kind()
    {
        using var run = At(FirstStart);
        AnalyticsData.CountPurchase(AnalyticsData.PurchaseKind.CoinPack, 5);
        AnalyticsData.CountPurchase(AnalyticsData.PurchaseKind.CoinPack, 5);
        AnalyticsData.CountPurchase(AnalyticsData.PurchaseKind.SalePack, 3);
        AnalyticsData.CountPurchase(AnalyticsData.PurchaseKind.Uncounted, 9);

        // Coin packs give 5 + 5 = 10, and the sale pack lifts only the overall total, to 13. The 9
        // of the uncounted kind appears nowhere, and CoinsDolarValue ends at 5, so it is no
        // running sum.
        Assert.Equal((10, 13, 5), (AnalyticsData.CoinsTotalPurchases, AnalyticsData.TotalPurchases, AnalyticsData.CoinsDolarValue));
        Assert.Equal(("10", "13"), (GameData.Prefs.GetString("CoinsTotalPurchases"), GameData.Prefs.GetString("TotalPurchases")));
    }
}
