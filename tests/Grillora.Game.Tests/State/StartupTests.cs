/*
 * Runs the real start-up through StateRun.Launch and checks what it leaves behind: the new or
 * reloaded record, counters, credits owed from an earlier run, unlocked areas and stored flags.
 * Since Launch does its work in the first host step, stored values, seams and the log sink have to
 * be set before it. Tests of what lasts between launches use Relaunch, which flushes the store,
 * disposes the old run and opens a new one on the same folder.
 */
using Grillora.Game.State;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.State;

public class StartupTests
{
    [Fact]
    public void A_first_launch_stores_a_new_game_with_only_the_first_level_open()
    {
        using var game = StateRun.Start();

        var state = game.Launch();

        Assert.True(GameData.loadedGameData);
        Assert.True(game.Store.HasKey(SaveEnvelope.StorageKey));
        var first = state.gameData.areas[0];
        Assert.Equal((1, LEVEL_STATUS.UNLOCKED_NOT_PLAYED), (first.unlockedLevel, first.levelInfo[0].levelStatus));
        Assert.Equal(
            [LEVEL_STATUS.UNLOCKED_NOT_PLAYED, LEVEL_STATUS.LOCKED, LEVEL_STATUS.LOCKED],
            first.levelInfo[0].subLevelInfo.Select(s => s.subLevelStatus));
        Assert.All(state.gameData.areas.Skip(1), area => Assert.Equal(0, area.unlockedLevel));
        Assert.Equal([15, 25, 40, 40, 40, 40, 40], state.gameData.areas.Select(a => a.levelInfo.Count));
        Assert.Equal([1, 1, 1], state.gameData.events.Select(e => e.eventUnlockedLevel));
        Assert.Equal((500, 50, 5), (state.COIN, state.GEM, state.ENERGY));
        // Both counters are stored as text, so the comparison is with "0" and not with a number.
        Assert.Equal(("0", "0"), (game.Store.GetString(GameData.HintCounterKey), game.Store.GetString(GameData._CrossPromoCounter)));
    }

    [Fact]
    public void The_next_launch_reads_the_save_back_and_counts_itself_once()
    {
        var first = StateRun.Start();
        var state = first.Launch();
        // A new game has 50 gems, so the next launch must read 75.
        state.AddGems(25);
        state.gameData.areas[2].unlockedLevel = 6;
        state.saveData();

        using var game = first.Relaunch();
        state = game.Launch();
        state.IncrementHint = true;
        state.IncrementHintCounter();

        Assert.Equal(75, state.GEM);
        Assert.Equal(6, state.gameData.areas[2].unlockedLevel);
        Assert.Equal("2", game.Store.GetString(GameData.HintCounterKey));
        // The flag is not set again before this second call, so the counter stays at 2.
        state.IncrementHintCounter();
        Assert.Equal(2, state.hintCounter);
    }

    [Fact]
    public void A_second_copy_starting_later_builds_nothing()
    {
        using var game = StateRun.Start();
        var state = game.Launch();
        state.AddCoins(1);

        // The step lets the added copy start up. The list sizes must not grow and the coins must
        // stay at 501, the starting 500 plus 1, so the copy may neither add records nor reset
        // amounts.
        game.Run.Scenes.Current!.Add(new GameData());
        game.Host.Step();

        Assert.Equal(7, state.gameData.areas.Count);
        Assert.Equal(15, state.gameData.areas[0].levelInfo.Count);
        Assert.Equal(501, state.COIN);
    }

    [Fact]
    public void Start_up_calls_its_neighbours_in_order_and_prepares_the_daily_tasks_only_when_asked()
    {
        using var game = StateRun.Start();
        var calls = new List<string>();
        // Each handler notes the state at the moment it is called, so the list proves more than
        // order: the save is already in the store when the game-started event goes out, and
        // loadedGameData is still false while the daily tasks are prepared.
        game.Seams.CustomAnalytics_GameStarted = () => calls.Add("game started " + game.Store.HasKey(SaveEnvelope.StorageKey));
        game.Seams.TimerRewardsEngine_LoadTimerRewardEngine = () => calls.Add("timers");
        game.Seams.TaskDesigner_SetTaskFirstTime = () => true;
        game.Seams.TaskDesigner_Init = () => calls.Add("tasks " + GameData.loadedGameData);

        game.Launch();

        Assert.Equal(["game started True", "timers", "tasks False"], calls);
    }

    /// <summary>
    /// A limit of -1 counts as not set and gives a capacity of 5; 8 is taken as it is.
    /// </summary>
    [Theory]
    [InlineData(-1.0, 5.0)]
    [InlineData(8.0, 8.0)]
    public void The_supplies_capacity_is_the_servers_when_it_set_one(double serverLimit, double capacity)
    {
        using var game = StateRun.Start();
        TavikConstant.SUPPLIES_MAX_LIMIT = serverLimit;

        Assert.Equal(capacity, game.Launch().EnergyMaxValue);
    }

    [Fact]
    public void Dinner_dash_customers_left_over_from_the_last_run_are_credited_and_the_credit_is_saved()
    {
        var first = StateRun.Start();
        // Puts the count in the store before the launch, as if an earlier run had ended without
        // crediting it.
        first.Store.SetInt(GameData.TransitDinnerDashCustomerCountKey, 12);
        var events = new List<int>();
        first.Seams.CustomAnalytics_logAddDinnerDashCustomerEvent = events.Add;

        var state = first.Launch();

        Assert.Equal(12, state.DINNERDASH_CUSTOMER);
        Assert.Equal(0, Constant.TransitDinnerDashCustomerCount);
        Assert.Equal([12], events);

        // The process ends without any later save: the credit must already be on disk, and counted once.
        using var next = first.Relaunch();
        var again = next.Launch();
        Assert.Equal(12, again.DINNERDASH_CUSTOMER);
        // The pending count is cleared along with the credit; had it stayed at 12, this launch
        // would have credited it again and reached 24.
        Assert.Equal(0, next.Store.GetInt(GameData.TransitDinnerDashCustomerCountKey));
    }

    /// <summary>
    /// With null the key is never written, while 0 is stored as a value; neither may credit
    /// anything or send an event.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    public void No_pending_dinner_dash_count_credits_nothing(int? pending)
    {
        using var game = StateRun.Start();
        if (pending is { } count)
            game.Store.SetInt(GameData.TransitDinnerDashCustomerCountKey, count);
        var events = 0;
        game.Seams.CustomAnalytics_logAddDinnerDashCustomerEvent = _ => events++;

        Assert.Equal(0, game.Launch().DINNERDASH_CUSTOMER);
        Assert.Equal(0, events);
    }

    [Fact]
    public void A_failing_analytics_call_does_not_undo_the_dinner_dash_credit()
    {
        using var game = StateRun.Start();
        game.Store.SetInt(GameData.TransitDinnerDashCustomerCountKey, 3);
        game.Seams.CustomAnalytics_logAddDinnerDashCustomerEvent = _ => throw new InvalidOperationException("no network");
        var log = new List<string>();
        // Set before the launch, because the failure is logged during start-up.
        game.Run.LogSink = log.Add;

        var state = game.Launch();

        Assert.Equal(3, state.DINNERDASH_CUSTOMER);
        Assert.True(GameData.loadedGameData);
        // The exception is caught and logged with the name of the start-up step it came from. The
        // credit of 3 and loadedGameData above show that start-up still ran to its end.
        Assert.Contains(log, line => line.Contains("no network") && line.Contains("GameData.IncrementHintCounter"));
    }

    [Theory]
    [InlineData(new[] { 1, 1, 1 }, true)]
    [InlineData(new[] { 1, 0, 1 }, false)]
    public void A_fully_starred_last_level_of_the_fourth_area_opens_the_fifth(int[] stars, bool opens)
    {
        var first = StateRun.Start();
        var state = first.Launch();
        // Index 39 is the last of the fourth area's 40 levels. All three of its sub-levels need a
        // star: 1, 0, 1 leaves the fifth area locked.
        for (var sub = 0; sub < 3; sub++)
            state.gameData.areas[3].levelInfo[39].subLevelInfo[sub].starValue = stars[sub];
        // The unlocking is looked for after the next start-up, so the stars have to be in the save
        // first.
        state.saveData();

        using var game = first.Relaunch();
        var fifth = game.Launch().gameData.areas[4];

        var open = opens ? LEVEL_STATUS.UNLOCKED_NOT_PLAYED : LEVEL_STATUS.LOCKED;
        Assert.Equal((open, open), (fifth.levelInfo[0].levelStatus, fifth.levelInfo[0].subLevelInfo[0].subLevelStatus));
        // The fifth area opens through the status of its first level and sub-level; unlockedLevel
        // stays 0 in both cases.
        Assert.Equal(0, fifth.unlockedLevel);
    }

    [Fact]
    public void Stored_flags_of_the_last_run_come_back()
    {
        var first = StateRun.Start();
        var state = first.Launch();
        // No saveData follows these three calls, so each has to reach the store by itself;
        // Relaunch flushes what is already there.
        state.PurchaseArea(4);
        state.SocloseHelpShown = true;
        state.SetRateNever();

        using var game = first.Relaunch();
        state = game.Launch();

        // The purchase of area 4 shows at index 4, counted from zero, with its neighbours 3 and 5
        // still false.
        Assert.Equal([true, true, true, false, true, false], GameData.IsPurchasedArea);
        Assert.True(state.SocloseHelpShown);
        Assert.True(GameData.rateNever);
    }
}
