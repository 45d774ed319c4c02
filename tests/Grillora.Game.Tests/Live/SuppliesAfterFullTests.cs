/*
 * Checks that supplies spent after a long time at full start a new thirty-minute countdown and are
 * not refilled out of the time already passed. Reading the countdown text is also what makes the
 * timer act, so the reads are steps of the test as well as checks.
 */
using Grillora.Game.State;
using Grillora.Game.Tests.State;
using static Grillora.Game.Live.TimerRewardsEngine;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Live;

public class SuppliesAfterFullTests
{
    const long Minute = 60_000;

    [Fact]
    public void Supplies_spent_after_sitting_full_come_back_a_whole_period_later()
    {
        using var game = StateRun.Start();
        var data = game.Launch();
        var full = data.ENERGY;
        // Full for well over a period: the countdown is found over and the label reads full.
        game.Clock.Advance(TimeSpan.FromMinutes(95));
        Assert.Equal(Grillora.Game.Shell.ShellAccess.StringConstant.Full, getCurrentTimeText(ENERGY, false));

        Constant.DeductSupply();
        var spent = full - data.EnergyToPlayLevel;
        Assert.Equal("30:00", getCurrentTimeText(ENERGY, false));
        Assert.Equal(spent, data.ENERGY);

        game.Clock.Advance(TimeSpan.FromMinutes(29));
        // 29 of the 30 minutes are gone, and the supplies are still at the lower count.
        Assert.Equal("01:00", getCurrentTimeText(ENERGY, false));
        Assert.Equal(spent, data.ENERGY);
        // 61 seconds more makes 30:01, just past the period.
        game.Clock.Advance(TimeSpan.FromMilliseconds(Minute + 1_000));
        // Read for its effect: the finished countdown is noticed here and the supplies are given
        // back.
        getCurrentTimeText(ENERGY, false);
        Assert.Equal(full, data.ENERGY);
    }
}
