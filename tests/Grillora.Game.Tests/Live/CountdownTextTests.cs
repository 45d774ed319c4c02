/*
 * Checks that countdown labels are reused: asking twice within one second must return the same
 * string object and allocate nothing. One test covers the named timers of TimerRewardsEngine, the
 * other the start and end windows of TavikConstant. Both launch a StateRun, move its clock by hand
 * with Wait and measure the repeated request with Asked.
 */
using Grillora.Game.Tests.State;
using static Grillora.Game.Live.TimerRewardsEngine;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Live;

// The map and its popups ask for their countdown labels at every step; a label is written only when what it shows changes.
public class CountdownTextTests
{
    static void Wait(StateRun game, long millis) => game.Clock.Advance(TimeSpan.FromMilliseconds(millis));

    /// <summary>
    /// The caller's lambda exists before the meter starts, so creating it is not counted. The text
    /// goes into a local so that the bytes are read after the call.
    /// </summary>
    static (string Text, long Allocated) Asked(Func<string> text)
    {
        var meter = AllocationMeter.Start();
        var shown = text();
        return (shown, meter.Bytes);
    }

    [Fact]
    public void A_timer_asked_again_in_the_same_second_gives_the_same_text_without_writing_it()
    {
        using var game = StateRun.Start();
        game.Launch();
        Grillora.Game.Live.TimerRewardsEngine.Instance.rewardClaimed(FOOD_TRUCK_TIME);
        Assert.Equal("30:00", getCurrentTimeText(FOOD_TRUCK_TIME, false));
        Wait(game, 1000);
        // This request writes the label for the new second, so the measured one below has a text
        // to reuse.
        var first = getCurrentTimeText(FOOD_TRUCK_TIME, false);

        var (again, allocated) = Asked(() => getCurrentTimeText(FOOD_TRUCK_TIME, false));

        Assert.Equal("29:59", first);
        Assert.Same(first, again);
        Assert.Equal(0, allocated);
        Wait(game, 1000);
        Assert.Equal("29:58", getCurrentTimeText(FOOD_TRUCK_TIME, false));
        // A new countdown of another length writes its own text at once, though the seconds left may match.
        Grillora.Game.Live.TimerRewardsEngine.Instance.rewardClaimed(SPIN_WHEEL_TIME);
        Assert.Equal("1 Day", getCurrentTimeText(SPIN_WHEEL_TIME, false));
        Assert.Equal("29:58", getCurrentTimeText(FOOD_TRUCK_TIME, false));
    }

    [Fact]
    public void A_window_asked_again_in_the_same_second_gives_the_same_text_and_each_window_keeps_its_own()
    {
        using var game = StateRun.Start();
        game.Launch();
        var now = (long)TavikConstant.getCurrentTimeInMillis();
        // hourLeft ends 30 minutes from now, hence 30:00; twoDaysLeft ends in 50 hours, hence 2
        // whole days.
        var (hourLeft, twoDaysLeft) = ((start: now - 1000, end: now + 30 * 60_000), (start: now, end: now + 50 * 3_600_000L));

        var half = TavikConstant.getCurrentTime(hourLeft.start, hourLeft.end, false);
        var days = TavikConstant.getCurrentTime(twoDaysLeft.start, twoDaysLeft.end, false);
        // The other window was asked for in between, so this also shows that it did not displace
        // the first one's text.
        var (again, allocated) = Asked(() => TavikConstant.getCurrentTime(hourLeft.start, hourLeft.end, false));

        Assert.Equal(("30:00", "2 Days"), (half, days));
        Assert.Same(half, again);
        Assert.Equal(0, allocated);
        Wait(game, 1000);
        Assert.Equal("29:59", TavikConstant.getCurrentTime(hourLeft.start, hourLeft.end, false));
        Assert.Equal("2 Days", TavikConstant.getCurrentTime(twoDaysLeft.start, twoDaysLeft.end, false));
        // With the second already waited, 47:59:59 remains of the 50 hours, which holds one whole
        // day.
        Wait(game, 2 * 3_600_000L);
        Assert.Equal("1 Day", TavikConstant.getCurrentTime(twoDaysLeft.start, twoDaysLeft.end, false));
    }
}
