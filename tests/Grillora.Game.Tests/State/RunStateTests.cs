/*
 * Checks the counters, rule flags and screen state that Constant keeps while a level is played,
 * and the outside calls that changing them sets off. StateRun.Start makes a run current and
 * Constant then resolves to that run's state, so it comes first in each test. Tests that depend on
 * the level target go on to install a small level table through UseTarget. Outside calls are
 * caught by assigning seams on the run, and most of these add to a list that is compared at the
 * end.
 */
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.State;

public class RunStateTests
{
    // A one-level table whose sub-levels play for the given target.
    static void UseTarget(StateRun game, LEVEL_TARGET_TYPE target)
    {
        var sub = new SUB_LEVEL_DATA { LevelTargetType = target };
        // One sub-level object fills all three places, so the target is the same whichever
        // sub-level is current.
        game.NewGame(new LevelDesigner([new AREA_DATA { levelData = [new LEVEL_DATA { subLevelData = [sub, sub, sub] }] }], new CustomerTuning()));
    }

    /// <summary>
    /// With a HEART or DISH target the cost comes out of the level coins: 3 less 5 stops at 0, and
    /// 9 less 5 leaves 4. With a COIN target it comes out of the target and the shown target
    /// instead, each stopped at zero separately: 3 becomes 0 and 7 becomes 2.
    /// </summary>
    [Theory]
    [InlineData(LEVEL_TARGET_TYPE.HEART, 3, 0, 0, 5, 0, 0, 0)]
    [InlineData(LEVEL_TARGET_TYPE.DISH, 9, 0, 0, 5, 4, 0, 0)]
    [InlineData(LEVEL_TARGET_TYPE.COIN, 0, 3, 7, 5, 0, 0, 2)]
    public void Thrown_away_dishes_take_coins_but_no_counter_goes_below_zero(
        LEVEL_TARGET_TYPE target, int coins, int levelTarget, int shown, int cost, int coinsLeft, int targetLeft, int shownLeft)
    {
        using var game = StateRun.Start();
        UseTarget(game, target);
        var run = Constant;
        run.AddLevelCoins(coins);
        run.AddLevelTarget(levelTarget);
        run.AddDisplayLevelTarget(shown);

        run.SubLevelCoins(cost);

        Assert.Equal((coinsLeft, targetLeft, shownLeft), (run.CurrentLevelCoins, run.CurrentLevelTarget, run.CurrentDisplayLevelTarget));
    }

    [Theory]
    [InlineData(LEVEL_TARGET_TYPE.COIN, 0, 10)]
    [InlineData(LEVEL_TARGET_TYPE.DISH, 10, 0)]
    public void Combo_coins_count_toward_a_coin_target_and_otherwise_toward_the_level_coins(LEVEL_TARGET_TYPE target, int coins, int targets)
    {
        using var game = StateRun.Start();
        var counted = new List<int>();
        UseTarget(game, target);
        game.Seams.TaskDesigner_IncrementObjectiveCount_N_COINS = counted.Add;

        Constant.AddLevelComboCoins(10);

        Assert.Equal((coins, targets, targets), (Constant.CurrentLevelCoins, Constant.CurrentLevelTarget, Constant.CurrentDisplayLevelTarget));
        // The combo totals and the objective count are kept for both targets; only the place where
        // the 10 coins are added differs.
        Assert.Equal((10, 1), (Constant.CurrentLevelComboCoins, Constant.CurrentLevelCombos));
        Assert.Equal([10], counted);
    }

    [Fact]
    public void An_event_level_asks_the_event_tables_for_its_target()
    {
        using var game = StateRun.Start();
        UseTarget(game, LEVEL_TARGET_TYPE.COIN);
        // The level table says COIN and the event says HEART. The 4 coins landing in the level
        // coins proves that IsEvent switches the source of the target.
        game.Seams.EventLevelDesigner_LevelTargetType = () => LEVEL_TARGET_TYPE.HEART;
        TavikConstant.IsEvent = true;

        Constant.AddLevelComboCoins(4);

        Assert.Equal((4, 0), (Constant.CurrentLevelCoins, Constant.CurrentLevelTarget));
    }

    [Fact]
    public void Dinner_dash_customers_count_only_while_the_event_is_open()
    {
        using var game = StateRun.Start();

        // This call comes before the event opens and is dropped, not held back, so the total is 3
        // and not 5.
        Constant.AddLevelDinnerDashCustomer(2);
        Constant.IS_DINNERDASH_EVENT_OPEN = true;
        Constant.AddLevelDinnerDashCustomer(3);

        Assert.Equal(3, Constant.CurrentLevelDinnerDashCustomerCount);
    }

    [Fact]
    public void Setting_the_screen_state_keeps_the_one_before_and_lets_the_music_follow()
    {
        using var game = StateRun.Start();
        var music = new List<int>();
        game.Seams.SoundManager_UpdateSound = music.Add;

        Constant.CurrentState = Constant.PAUSE_SCREEN;
        Assert.Equal(Constant.LOGO_STATE, Constant.prevousState);
        // Setting the same state again is not skipped. The previous state becomes PAUSE_SCREEN
        // too, and the music is told a second time, so code that relies on the previous state must
        // not set a state twice.
        Constant.CurrentState = Constant.PAUSE_SCREEN;

        Assert.Equal(ScreenState.PAUSE_SCREEN, Constant.prevousState);
        Assert.Equal([7, 7], music);
    }

    [Fact]
    public void Reset_starts_the_level_counters_and_rule_flags_from_nothing()
    {
        using var game = StateRun.Start();
        var run = Constant;
        // The counters and flags are moved off their starting values first, so that the zeros and
        // falses below come from Reset.
        run.AddLevelCoins(3);
        run.AddLevelTarget(4);
        run.TransitDinnerDashCustomerCount = 2;
        (run.DishBurned, run.DishWasted, run.CustomerLeavedUnHapply, run.ServedCustomerCount) = (true, true, true, 6);

        run.Reset();

        Assert.Equal((0, 0, 0, 0, 0), (run.CurrentLevelCoins, run.CurrentLevelTarget, run.CurrentDisplayLevelTarget, run.TransitDinnerDashCustomerCount, run.ServedCustomerCount));
        Assert.False(run.DishBurned || run.DishWasted || run.CustomerLeavedUnHapply);
    }

    /// <summary>
    /// A new game has 5 supplies, which is full, so the first spend from 5 also restarts the refill
    /// countdown with a claim. At 3 the countdown is already running and must not be restarted.
    /// </summary>
    [Theory]
    [InlineData(5.0, true)]
    [InlineData(3.0, false)]
    public void A_retry_spends_its_supplies_and_renews_the_supplies_full_notice(double energy, bool restartsCountdown)
    {
        using var game = StateRun.Start();
        var calls = new List<string>();
        game.Seams.TimerRewardsEngine_rewardClaimed = id => calls.Add("claim " + id);
        // The remaining time is in milliseconds and the notice wants whole seconds, so 90,500
        // becomes 90.
        game.Seams.TimerRewardsEngine_getSupplyFullRemainingTime = () => 90_500;
        game.Seams.LocalNotificationManager_CancelNotification = id => calls.Add("cancel " + id);
        game.Seams.LocalNotificationManager_RegisterLocalNotification = (delay, _, _, id) => calls.Add($"notify {id} in {delay}");
        var state = game.NewGame();
        state.SubEnergy(5 - energy);
        // Cleared first, so that the true checked below must come from DeductSupply.
        GameData.IsEnergyDeductedForPlay = false;

        Constant.DeductSupply();

        Assert.Equal(energy - 1, state.ENERGY);
        Assert.True(GameData.IsEnergyDeductedForPlay);
        // The old notice is cancelled before the new one is registered. Both use id 1003, so the
        // other order would remove the notice just made.
        var expected = restartsCountdown ? new[] { "claim 0", "cancel 1003", "notify 1003 in 90" } : ["cancel 1003", "notify 1003 in 90"];
        Assert.Equal(expected, calls);
    }

    [Fact]
    public void An_event_retry_costs_no_supplies()
    {
        using var game = StateRun.Start();
        var state = game.NewGame();
        TavikConstant.IsEvent = true;

        Constant.DeductSupply();

        Assert.Equal(5, state.ENERGY);
    }

    [Fact]
    public void Two_runs_side_by_side_keep_their_own_run_state()
    {
        using var first = StateRun.Start();
        Constant.CurrentState = Constant.GAMEPLAY;
        Constant.AddLevelTarget(8);
        // The second run becomes the current one inside this block and starts from zero. Leaving
        // the block disposes it and makes the first run current again, with its 8 intact.
        using (var second = StateRun.Start())
        {
            Assert.Equal((0, 0), (Constant.currentState, Constant.CurrentLevelTarget));
            Constant.AddLevelTarget(1);
        }

        Assert.Equal((5, 8), (Constant.currentState, Constant.CurrentLevelTarget));
    }

    [Fact]
    public void The_shared_cipher_uses_the_shipped_pass_phrase()
    {
        using var game = StateRun.Start();

        // The encrypted text is fixed here and not produced by the test. A change to the pass
        // phrase or the layout therefore fails, even if encrypting and decrypting still agree with
        // each other.
        Assert.Equal(500, Constant.currecy.getOriginalInt(
            "AAECAwQFBgcICQoLDA0ODxAREhMUFRYXGBkaGxwdHh8gISIjJCUmJygpKissLS4vMDEyMzQ1Njc4OTo7PD0+P57p0lJlJta0rkeSlZMxuSr/785P2Fohpld93m7G4fJR"));
    }
}
