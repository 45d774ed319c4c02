/*
 * Runs the shared timer engine against a simulated clock and checks the countdown text, status,
 * remaining time and stored keys it yields. A test starts a StateRun, launches it, and moves time
 * on with Wait; a restart is Relaunch followed by Launch, so what the next run sees must come from
 * what was saved. Windows that a sale flag opens need the flag set before initRewardTimer starts
 * them. The engine and GameData are reached through static accessors, so calls take effect in a
 * fixed order and reading a timer can itself move it on.
 */
using Grillora.Game.Live;
using Grillora.Game.State;
using Grillora.Game.Tests.State;
using static Grillora.Game.Live.TimerRewardsEngine;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Live;

public class TimerRewardsEngineTests
{
    const long Second = 1_000;
    const long Minute = 60 * Second;
    const long Hour = 60 * Minute;

    /// <summary>
    /// Looked up at each use and not kept in a field, so a test that relaunches talks to the
    /// instance that is current then.
    /// </summary>
    static TimerRewardsEngine Engine => TimerRewardsEngine.Instance;

    static void Wait(StateRun game, long millis) => game.Clock.Advance(TimeSpan.FromMilliseconds(millis));

    // Spends supplies the way a level start does: from a full store the countdown starts afresh.
    static void Spend(int supplies)
    {
        // Must be read before the subtraction, which ends the full state. From a store already
        // below full the countdown is running, and restarting it would throw away the time already
        // waited.
        var wasFull = GameData.Instance.IsEnergyFull;
        GameData.Instance.SubEnergy(supplies);
        if (wasFull)
            Engine.rewardClaimed(ENERGY);
        // Written out here because the tests that relaunch read the spent supplies back from the
        // store.
        GameData.Instance.saveData();
    }

    [Fact]
    public void A_first_start_runs_the_free_timers_on_their_short_first_countdowns()
    {
        using var game = StateRun.Start();
        game.Launch();

        Assert.All(new[] { ENERGY, SPIN_WHEEL_TIME, FOOD_TRUCK_TIME, BONUS_LEVEL_TIME }, id => Assert.Equal(STATUS_PROGRESS, getStatus(id)));
        Assert.Equal("02", getCurrentTimeText(FOOD_TRUCK_TIME, false));
        Wait(game, Second);
        Assert.Equal("01", getCurrentTimeText(SPIN_WHEEL_TIME, false));

        // With the second above, 2.5 s have now passed on a 2 s countdown. Two equal calls in a
        // row give different texts, so their order and number matter here.
        Wait(game, 1_500);
        // Due since half a second: the same call shows zero, never a negative time, and the next shows the state.
        Assert.Equal("00", getCurrentTimeText(FOOD_TRUCK_TIME, false));
        Assert.Equal(StringConstant_Available, getCurrentTimeText(FOOD_TRUCK_TIME, false));
        Assert.Equal("00", getCurrentTimeText(BONUS_LEVEL_TIME, false));
        Assert.True(TavikConstant.FREE_BONUS_LEVEL_AVAILABLE);
        Assert.Equal("00:00", getCurrentTimeText(BONUS_LEVEL_TIME, false));
        Assert.Equal("True", game.Store.GetString("FREE_BONUS_LEVEL_AVAILABLE"));

        // Once claimed, the regular durations apply: 30 minutes for the truck, a day for the wheel.
        Engine.rewardClaimed(FOOD_TRUCK_TIME);
        Engine.rewardClaimed(SPIN_WHEEL_TIME);
        Assert.Equal("30:00", getCurrentTimeText(FOOD_TRUCK_TIME, false));
        Assert.Equal("1 Day", getCurrentTimeText(SPIN_WHEEL_TIME, false));
        // The wheel was claimed with the clock standing still since, so one second takes 24 hours
        // to 23:59:59: a whole day is shown in words, anything just below it as a time.
        Wait(game, Second);
        Assert.Equal("23:59:59", getCurrentTimeText(SPIN_WHEEL_TIME, false));
        Assert.Equal("True", game.Store.GetString("isFoodTruckFirstTimeClaimed"));
    }

    static string StringConstant_Available => Grillora.Game.Shell.ShellAccess.StringConstant.Available;

    [Fact]
    public void Supplies_come_back_while_the_game_is_closed_and_the_time_already_waited_is_kept()
    {
        using var first = StateRun.Start();
        var data = first.Launch();
        var full = data.ENERGY;
        Spend(2);
        Assert.Equal("30:00", getCurrentTimeText(ENERGY, false));

        Wait(first, 45 * Minute);
        using var game = first.Relaunch();
        // The relaunched run hands back its own data, so the variable is replaced before anything
        // is compared.
        data = game.Launch();

        // One whole period gave one supply; the next comes 15 minutes on, not 30.
        Assert.Equal(full - 1, data.ENERGY);
        Assert.Equal("15:00", getCurrentTimeText(ENERGY, false));
        // With one supply missing, the time to a full store is just what is left of the current
        // period.
        Assert.Equal(15 * Minute, getSupplyFullRemainingTime());

        Wait(game, 15 * Minute + Second);
        Assert.Equal(Grillora.Game.Shell.ShellAccess.StringConstant.Full, getCurrentTimeText(ENERGY, false));
        Assert.Equal(full, data.ENERGY);
    }

    [Fact]
    public void A_refill_found_at_start_is_saved_with_the_restarted_countdown()
    {
        using var first = StateRun.Start();
        var full = first.Launch().ENERGY;
        Spend(3);
        // Three missing: this period, then one more for each supply the first refill does not cover.
        Assert.Equal(90 * Minute, getSupplyFullRemainingTime());
        // Seventy minutes hold two whole periods of 30 and 10 minutes of a third, so two of the
        // three spent supplies are back and 20 minutes remain.
        Wait(first, 70 * Minute);
        using (var second = first.Relaunch())
        {
            Assert.Equal(full - 1, second.Launch().ENERGY);
            Wait(second, 10 * Minute);
            // Closed again before any other save: the credit and the restart went to disk together.
            using var third = second.Relaunch();
            var data = third.Launch();
            // Saving the credit without the restart would count the 80 minutes since the first
            // countdown again and add two more supplies. Saved together, the 20 minutes left at
            // the second start just shrink by the 10 waited.
            Assert.Equal(full - 1, data.ENERGY);
            Assert.Equal("10:00", getCurrentTimeText(ENERGY, false));
        }
    }

    [Fact]
    public void Each_two_and_a_half_hour_window_keeps_its_own_start()
    {
        using var game = StateRun.Start();
        game.Launch();
        Constant.IS_UNLIMITED_SUPPLY_2H_OPEN = true;
        Engine.initRewardTimer(UNLIMITED_SUPPLY_2H);
        Wait(game, Hour);
        Constant.IS_UNLIMITED_SUPPLY_1H_OPEN = true;
        Constant.IS_UNLIMITED_SUPPLY_4H_OPEN = true;
        Engine.initRewardTimer(UNLIMITED_SUPPLY_1H);
        Engine.initRewardTimer(UNLIMITED_SUPPLY_4H);

        // The digits in these ids are not their lengths: all three run 150 minutes. The second was
        // started an hour before the others, so it has 150 - 60 = 90 left.
        Assert.Equal(150 * Minute, getRemainingTime(UNLIMITED_SUPPLY_1H));
        Assert.Equal(90 * Minute, getRemainingTime(UNLIMITED_SUPPLY_2H));
        Assert.Equal(150 * Minute, getRemainingTime(UNLIMITED_SUPPLY_4H));
        // This key belongs to UNLIMITED_SUPPLY_1H: it goes when that window is claimed, while the
        // equally long 2H window counts on. Windows of one length must therefore not share a key.
        Assert.True(game.Store.HasKey("REWARD_TIME_SERVER_2.5 Hour Unlimited Supplies"));

        Constant.IS_UNLIMITED_SUPPLY_1H_OPEN = false;
        Engine.rewardClaimed(UNLIMITED_SUPPLY_1H);
        Assert.Equal(STATUS_LOADING, getStatus(UNLIMITED_SUPPLY_1H));
        Assert.False(game.Store.HasKey("REWARD_TIME_SERVER_2.5 Hour Unlimited Supplies"));
        Assert.Equal(STATUS_PROGRESS, getStatus(UNLIMITED_SUPPLY_2H));
        Assert.Equal(90 * Minute, getRemainingTime(UNLIMITED_SUPPLY_2H));
    }

    [Theory]
    [InlineData(nameof(RunState.IS_UNLIMITED_SUPPLY_1H_OPEN), UNLIMITED_SUPPLY_1H)]
    [InlineData(nameof(RunState.IS_UNLIMITED_SUPPLY_2H_OPEN), UNLIMITED_SUPPLY_2H)]
    [InlineData(nameof(RunState.IS_UNLIMITED_SUPPLY_3H_OPEN), UNLIMITED_SUPPLY_3H)]
    [InlineData(nameof(RunState.IS_UNLIMITED_SUPPLY_4H_OPEN), UNLIMITED_SUPPLY_4H)]
    [InlineData(nameof(RunState.IS_UNLIMITED_SUPPLY_6H_OPEN), UNLIMITED_SUPPLY_6H)]
    [InlineData(nameof(RunState.IS_DINNERDASH_EVENT_OPEN), DINNER_DASH_TIME)]
    public void A_window_runs_on_after_a_restart_even_with_sales_off(string flag, int timer)
    {
        using var first = StateRun.Start();
        first.Launch();
        // The flag is set twice on purpose: in memory for the timer started below, and in the
        // store for the relaunched run. Single throws if the name is not listed exactly once, so a
        // mistyped flag fails here.
        SaleFlags.Stored.Single(f => f.Name == flag).Set(Constant, true);
        SaleFlags.Store(flag, true);
        Engine.initRewardTimer(timer);
        Wait(first, 20 * Minute);

        using var game = first.Relaunch();
        var data = game.Launch();

        Assert.False(TavikConstant.IS_SALE_ENABLE());
        Assert.Equal(STATUS_PROGRESS, getStatus(timer));
        Assert.Equal(getCurrecyTime(timer) - 20 * Minute, getRemainingTime(timer));
        // The dinner dash runs as a timed window too, but grants no unlimited supplies.
        Assert.Equal(timer != DINNER_DASH_TIME, data.IsUnlimitedSupplyAvailable);
    }

    [Fact]
    public void A_window_found_over_at_start_waits_to_be_claimed_and_a_cleared_flag_does_not_restart_it()
    {
        using var first = StateRun.Start();
        first.Launch();
        Constant.IS_UNLIMITED_SUPPLY_5H_OPEN = true;
        SaleFlags.Store(nameof(RunState.IS_UNLIMITED_SUPPLY_5H_OPEN), true);
        Engine.initRewardTimer(UNLIMITED_SUPPLY_5H);
        // This window lasts 30 minutes despite its id, so an hour leaves it well over by the
        // relaunch.
        Wait(first, Hour);

        using var game = first.Relaunch();
        var data = game.Launch();
        Assert.Equal(STATUS_AVAIABLE_TO_CLAIM, getStatus(UNLIMITED_SUPPLY_5H));
        // Over but unclaimed already counts as ended: supplies are limited again before the claim.
        Assert.False(data.IsUnlimitedSupplyAvailable);

        Constant.IS_UNLIMITED_SUPPLY_5H_OPEN = false;
        Engine.rewardClaimed(UNLIMITED_SUPPLY_5H);
        Assert.Equal(STATUS_LOADING, getStatus(UNLIMITED_SUPPLY_5H));
        Assert.False(game.Store.HasKey("REWARD_TIME_SERVER_30 Min Unlimited Supplies"));
    }

    /// <summary>
    /// What happened to the window ahead of the grant under test. It is public because a public
    /// test method takes it as a parameter.
    /// </summary>
    public enum Before { Never, Running, RanOut }

    [Theory]
    [InlineData(UNLIMITED_SUPPLY_5H, nameof(RunState.IS_UNLIMITED_SUPPLY_5H_OPEN), Before.Never)]
    [InlineData(UNLIMITED_SUPPLY_5H, nameof(RunState.IS_UNLIMITED_SUPPLY_5H_OPEN), Before.Running)]
    [InlineData(UNLIMITED_SUPPLY_5H, nameof(RunState.IS_UNLIMITED_SUPPLY_5H_OPEN), Before.RanOut)]
    [InlineData(UNLIMITED_SUPPLY_1H, nameof(RunState.IS_UNLIMITED_SUPPLY_1H_OPEN), Before.Running)]
    [InlineData(UNLIMITED_SUPPLY_1H, nameof(RunState.IS_UNLIMITED_SUPPLY_1H_OPEN), Before.RanOut)]
    public void A_granted_window_of_unlimited_supplies_runs_its_full_length_from_the_grant(int timer, string flag, Before before)
    {
        using var game = StateRun.Start();
        var data = game.Launch();
        if (before != Before.Never)
        {
            Engine.StartUnlimitedSupplies(flag, timer);
            Wait(game, before == Before.Running ? 20 * Minute : getCurrecyTime(timer) + Minute);
            // A window over while nothing looked at it yet: over, and not yet claimed.
            Assert.Equal(before == Before.RanOut, Engine.CheckDue(timer));
        }

        // The half-hour window has a grant method of its own that needs no arguments; the others
        // name their flag and timer.
        if (timer == UNLIMITED_SUPPLY_5H)
            Engine.StartHalfHourUnlimitedSupplies();
        else
            Engine.StartUnlimitedSupplies(flag, timer);

        Assert.Equal(STATUS_PROGRESS, getStatus(timer));
        // A grant neither adds to nor keeps the old time. The half-hour window, 20 minutes in, had
        // 10 left; afterwards it has 30, not 40. The clock does not move between grant and
        // reading, so the match is exact.
        Assert.Equal(getCurrecyTime(timer), getRemainingTime(timer));
        Assert.True(data.IsUnlimitedSupplyAvailable);
        Assert.Equal("True", game.Store.GetString(flag));
        if (timer == UNLIMITED_SUPPLY_5H)
            Assert.Equal(30 * Minute, getCurrecyTime(timer));
    }

    [Fact]
    public void A_skip_fires_a_completion_once()
    {
        using var game = StateRun.Start();
        game.Launch();
        var fired = new List<(int, long)>();
        Engine.setTimerRewardListener(new Recorder(fired));

        Engine.SkipTime(FOOD_TRUCK_TIME);
        Engine.SkipTime(FOOD_TRUCK_TIME);

        // No time has passed since launch, so the reported difference is the truck's whole first
        // countdown of 2 s. The second skip must leave the list at one entry.
        Assert.Equal([(FOOD_TRUCK_TIME, 2_000L)], fired);
        Assert.True(Engine.isRewardAvaiable(FOOD_TRUCK_TIME));
    }

    [Fact]
    public void Timers_ask_for_the_clock_and_show_fetching_until_it_is_prepared()
    {
        using var game = StateRun.Start();
        // Only the saved data is set up, without Launch, so the clock is not yet prepared.
        // Starting a timer below is what gets it ready.
        GameData.Instance.gameData.Init();
        Assert.Equal(Grillora.Game.Shell.ShellAccess.StringConstant.Fetching, getCurrentTimeText(WELCOME_PACK, false));

        Constant.IS_WelCOME_PACK_OPENED = true;
        Engine.initRewardTimer(WELCOME_PACK);

        Assert.True(GlobalTimer.getGlobalTimerInst().IsReady);
        Assert.Equal(STATUS_PROGRESS, getStatus(WELCOME_PACK));
        Assert.Equal("12:00:00", getCurrentTimeText(WELCOME_PACK, false));
    }

    /// <summary>
    /// Writes into the list the test passed in, so the test reads the calls from its own variable.
    /// </summary>
    sealed class Recorder(List<(int, long)> fired) : TimerRewardListener
    {
        public void timerCompleted(int id, long timeDifference) => fired.Add((id, timeDifference));
    }
}
