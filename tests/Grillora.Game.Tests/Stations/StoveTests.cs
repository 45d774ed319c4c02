/*
 * Follows the omelette fryer from the egg tap through cooking, ready and burnt to the hand-over or
 * the bin. Taps go through the Kitchen's host to the stations, and its TestChef then visits the
 * tapped station, which is when the dish moves. Tests read timers, state and visuals from the
 * fryer, and rule breaches from Constant. Power-ups and tutorial helps are set on the Kitchen,
 * which answers the game's queries through its seams.
 */
using Grillora.Engine.Hosting;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;
using Grillora.Game.Stations;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Stations;

public class StoveTests
{
    /// <summary>
    /// Steps the game until the condition holds and returns the game time that took, or 0 if it
    /// held already. The result is a whole number of steps, so callers compare it with a small
    /// tolerance. The limit turns an endless wait into a failure.
    /// </summary>
    static float SecondsUntil(Kitchen k, Func<bool> condition, float limit = 30)
    {
        var steps = 0;
        while (!condition())
        {
            k.Step();
            steps++;
            Assert.True(steps * HeadlessHost.StepSeconds < limit, "never happened");
        }
        return steps * HeadlessHost.StepSeconds;
    }

    [Fact]
    public void An_egg_tap_cooks_an_omelette_that_the_fryer_hands_to_the_first_plate()
    {
        using var k = new Kitchen();
        var fryer = k.Fryers[0];

        k.StartOmelette();
        Assert.Equal(MACHINE_STATE.START_COOKING, fryer.MachineState);
        Assert.Contains(StationSound.FRYER_START_COOKING_SOUND, k.Sounds);
        Assert.True(fryer.ShowsRing);

        k.Wait(k.Setup.OmeletteCooking);
        Assert.Equal(MACHINE_STATE.READY, fryer.MachineState);
        Assert.Contains(StationSound.DISH_READY_SOUND, k.Sounds);
        // Once the dish is ready the ring turns red and counts the burning time instead of the
        // cooking time.
        Assert.Equal(CircularProgressBar.RED, fryer.Ring.BarType);

        // The tap only queues the fryer for the chef; the hand-over to the board happens in the
        // chef's visit.
        k.Tap(fryer);
        Assert.Equal(MACHINE_STATE.IDLE, fryer.MachineState);
        Assert.False(fryer.ShowsRing);
        Assert.Equal(RECEIPE_ID.A_OMLET, k.Plate(0).RecObject.id);
        Assert.Equal(Machine.FreshQuality, k.Plate(0).RecObject.objectQuality);
        Assert.Equal(1, k.Board.storageCurrentCount);
    }

    // 4 s of cooking and 6 s of burning, scaled by the fryer's upgrade row: level 1 cooks at 80 % and burns at 120 %.
    [Theory]
    [InlineData(0, 4.0, 6.0)]
    [InlineData(1, 3.2, 7.2)]
    public void Cooking_and_burning_take_the_dish_times_scaled_by_the_upgrade_row(int level, float cooking, float burning)
    {
        using var k = new Kitchen(new KitchenSetup { MachineLevels = { [MACHINE_IDS.A_OMLET_FRYER] = level } });
        var fryer = k.Fryers[0];
        // Press lets a single step pass, so the timing below starts almost at the moment the
        // cooking does.
        k.Press(k.Eggs);
        Assert.Equal(cooking, fryer.CurrentMaxCookingTime, 3);
        Assert.Equal(burning, fryer.CurrentMaxBurningTime, 3);

        var cooked = SecondsUntil(k, () => fryer.MachineState == MACHINE_STATE.READY);
        // This count begins when the dish becomes ready, so it measures the burning time alone.
        var burnt = SecondsUntil(k, () => fryer.MachineState == MACHINE_STATE.BURNED);

        Assert.InRange(cooked, cooking - 0.02f, cooking + 0.04f);
        Assert.InRange(burnt, burning - 0.02f, burning + 0.04f);
    }

    [Fact]
    public void A_ready_dish_loses_quality_as_it_waits_and_the_flame_shows_from_quality_55()
    {
        using var k = new Kitchen(new KitchenSetup { OmeletteBurning = 10 });
        var fryer = k.Fryers[0];
        k.StartOmelette();
        k.WaitFor(() => fryer.MachineState == MACHINE_STATE.READY, 5);

        // Quality is the share of burning time left, cut down to a whole percent. With 10 s in
        // total, 5.7 s left reads 56 or 57, still above the flame's limit.
        k.WaitFor(() => fryer.CurrentBurningTime <= 5.7f, 5);
        Assert.False(fryer.ShowsFlame);
        Assert.InRange(fryer.CurrentRecipeQuality, 56, 57);

        // Just under 5.6 s left is about 55.9 %, which cuts down to 55 and lights the flame.
        k.WaitFor(() => fryer.CurrentBurningTime < 5.6f, 1);
        Assert.True(fryer.ShowsFlame);
        Assert.Equal(55, fryer.CurrentRecipeQuality);

        k.WaitFor(() => fryer.MachineState == MACHINE_STATE.BURNED, 6);
        Assert.Equal(0, fryer.CurrentRecipeQuality);
        Assert.False(fryer.ShowsFlame);
        Assert.False(fryer.ShowsRing);
        Assert.True(fryer.ShowsSmoke);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_burnt_dish_breaks_the_rule_only_on_a_level_that_forbids_burning(bool dontBurn)
    {
        using var k = new Kitchen(new KitchenSetup { DontBurn = dontBurn, OmeletteBurning = 1 });
        k.StartOmelette();
        // Cooking takes 4 s and burning 1 s, so 7 s is enough on either level; what differs is
        // whether the burn is recorded as a breach.
        k.WaitFor(() => k.Fryers[0].MachineState == MACHINE_STATE.BURNED, 7);

        Assert.Equal(dontBurn, Constant.DishBurned);
    }

    [Fact]
    public void A_plate_that_takes_the_dish_gets_it_fresh_whatever_its_quality_on_the_fryer()
    {
        using var k = new Kitchen(new KitchenSetup { OmeletteBurning = 10 });
        var fryer = k.Fryers[0];
        k.StartOmelette();
        // A burnt dish also reads a quality of 0, so the state is checked too. Quality 20 comes
        // after about 4 s of cooking and 8 s of burning, inside the 15 s limit.
        k.WaitFor(() => fryer.CurrentRecipeQuality <= 20 && fryer.MachineState == MACHINE_STATE.READY, 15);

        k.Tap(fryer);

        Assert.Equal(Machine.FreshQuality, k.Plate(0).RecObject.objectQuality);
    }

    // Default threshold 2, triple tap 3: the burnt dish goes with the last tap of the run, and not before.
    [Theory]
    [InlineData(2, 1, false)]
    [InlineData(2, 2, true)]
    [InlineData(3, 2, false)]
    [InlineData(3, 3, true)]
    public void Consecutive_taps_on_a_burnt_dish_throw_it_away_at_the_threshold(int threshold, int taps, bool thrown)
    {
        using var k = new Kitchen(new KitchenSetup { OmeletteBurning = 0.5f, DontWaste = true });
        // The threshold is set after the kitchen is built, so the fryer has to look it up when it
        // is tapped.
        GameData.Instance.gameData.MaxDeleteCount = threshold;
        var fryer = k.Fryers[0];
        k.StartOmelette();
        k.WaitFor(() => fryer.MachineState == MACHINE_STATE.BURNED, 6);

        for (var i = 0; i < taps; i++)
            k.Tap(fryer);

        Assert.Equal(thrown ? MACHINE_STATE.IDLE : MACHINE_STATE.BURNED, fryer.MachineState);
        Assert.Equal(thrown, k.Sounds.Contains(StationSound.GARBAGE_SOUND));
        Assert.Equal(thrown, Constant.DishWasted);
        // Throwing the dish away clears the shared tap counter; below the threshold it holds the
        // number of taps so far.
        Assert.Equal(thrown ? 0 : taps, k.Counter);
        if (thrown)
            Assert.DoesNotContain(StationSound.FRYER_COOKING_SOUND, k.Playing);
    }

    [Fact]
    public void A_tap_elsewhere_between_two_taps_on_a_burnt_dish_restarts_the_count()
    {
        using var k = new Kitchen(new KitchenSetup { OmeletteBurning = 0.5f });
        var fryer = k.Fryers[0];
        k.StartOmelette();
        k.WaitFor(() => fryer.MachineState == MACHINE_STATE.BURNED, 6);

        k.Tap(fryer);
        // The cup resets the count, so the next fryer tap is the first of a new run and not the
        // second. The dish goes with the one after it.
        k.Tap(k.Coffee.cups[0]);
        k.Tap(fryer);
        Assert.Equal(MACHINE_STATE.BURNED, fryer.MachineState);

        k.Tap(fryer);
        Assert.Equal(MACHINE_STATE.IDLE, fryer.MachineState);
        Assert.Contains(StationSound.GARBAGE_SOUND, k.Sounds);
        // This sub-level does not forbid waste, so throwing the dish away leaves the flag down.
        Assert.False(Constant.DishWasted);
    }

    [Fact]
    public void A_board_without_a_free_plate_leaves_the_dish_on_the_fryer_until_a_plate_frees()
    {
        using var k = new Kitchen();
        // Each call uses the first free fryer and empties it again, so both omelettes come from
        // fryer 0, and they fill the two plates of a level 0 board.
        k.CookOmelette();
        k.CookOmelette();
        Assert.Equal(2, k.Board.storageCurrentCount);
        var third = k.Fryers.First(f => !f.IsLocked && f.MachineState == MACHINE_STATE.IDLE);
        Assert.Same(third, k.Fryers[0]);
        k.StartOmelette();
        k.WaitFor(() => third.MachineState == MACHINE_STATE.READY, 5);

        k.Tap(third);
        // With no plate to take it, the dish must stay where it is and not be lost.
        Assert.Equal(MACHINE_STATE.READY, third.MachineState);

        // The order lets a tap on the plate serve its omelette, which frees plate 0 for the
        // waiting one.
        k.Orders.Add(RECEIPE_ID.A_OMLET);
        k.Tap(k.Plate(0));
        k.Tap(third);
        Assert.Equal(MACHINE_STATE.IDLE, third.MachineState);
        Assert.Equal(RECEIPE_ID.A_OMLET, k.Plate(0).RecObject.id);
    }

    [Fact]
    public void Outside_play_the_timers_stand_and_taps_are_refused_without_a_sound()
    {
        using var k = new Kitchen();
        var fryer = k.Fryers[0];
        k.StartOmelette();
        k.Wait(1);
        var left = fryer.CurrentCookingTime;
        k.Sounds.Clear();

        k.SetScreen(ScreenState.PAUSE_SCREEN);
        k.Wait(2);
        k.Tap(k.Eggs);
        k.Tap(fryer);

        // The equality is exact because a paused timer must not lose even one step.
        Assert.Equal(left, fryer.CurrentCookingTime);
        Assert.Empty(k.Sounds);
        // A tick marks a station queued for the chef, so none may appear for a refused tap.
        Assert.Equal(0, k.Eggs.TickCount + fryer.TickCount);

        k.SetScreen(ScreenState.GAMEPLAY);
        k.Wait(1);
        Assert.True(fryer.CurrentCookingTime < left);
    }

    // The fryer row's stove count: two slots always open, the third from 3, the fourth from 4.
    [Theory]
    [InlineData(0, 2)]
    [InlineData(2, 3)]
    [InlineData(4, 4)]
    public void The_fryer_upgrade_opens_slots_and_the_locked_ones_show_a_lock_and_take_no_taps(int level, int open)
    {
        using var k = new Kitchen(new KitchenSetup { MachineLevels = { [MACHINE_IDS.A_OMLET_FRYER] = level } });

        Assert.Equal(4, k.Fryers.Count);
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(i >= open, k.Fryers[i].IsLocked);
            Assert.Equal(i >= open, k.Fryers[i].ShowsLocked);
        }
        // With all four slots open there is no locked fryer to tap.
        if (open < 4)
        {
            k.Sounds.Clear();
            k.Tap(k.Fryers[3]);
            Assert.Empty(k.Sounds);
            Assert.Equal(0, k.Fryers[3].TickCount);
        }
    }

    [Fact]
    public void The_egg_starts_the_first_free_unlocked_fryer_and_nothing_when_all_are_busy()
    {
        // Level 2 opens three slots, so the fourth fryer is locked and must stay idle even when
        // the others are busy.
        using var k = new Kitchen(new KitchenSetup { MachineLevels = { [MACHINE_IDS.A_OMLET_FRYER] = 2 } });

        k.StartOmelette();
        k.StartOmelette();
        k.StartOmelette();
        Assert.Equal([MACHINE_STATE.START_COOKING, MACHINE_STATE.START_COOKING, MACHINE_STATE.START_COOKING, MACHINE_STATE.IDLE],
            k.Fryers.Select(f => f.MachineState));

        k.Sounds.Clear();
        k.StartOmelette();
        Assert.Equal(MACHINE_STATE.IDLE, k.Fryers[3].MachineState);
        // The basket still answers the tap with its click, but no fryer starts and no tick is left
        // behind.
        Assert.Equal([StationSound.FOOD_CLICK_SOUND], k.Sounds);
        Assert.Equal(0, k.Eggs.TickCount);
    }

    [Fact]
    public void Instant_cooking_makes_the_dish_ready_on_the_second_step_unless_a_help_shows()
    {
        using var k = new Kitchen();
        k.PowerUps.Add(POWERUP_ID.INSTANT_COOK);
        var fryer = k.Fryers[0];

        k.Press(k.Eggs);
        // The time is already used up in the step of the tap, but the state changes to ready in
        // the next one.
        Assert.Equal(0, fryer.CurrentCookingTime);
        k.Step();
        Assert.Equal(MACHINE_STATE.READY, fryer.MachineState);

        k.HelpId = HelpIds.A_COFFEE;
        // The first fryer still holds its ready dish, so the eggs go to the second. The power-up
        // remains on, which leaves the help as the reason for normal cooking.
        var second = k.Fryers[1];
        k.Press(k.Eggs);
        k.Step();
        Assert.Equal(MACHINE_STATE.START_COOKING, second.MachineState);
        Assert.True(second.CurrentCookingTime > 0);
    }

    [Fact]
    public void With_no_burning_a_ready_dish_waits_and_burns_on_when_the_power_up_is_gone()
    {
        using var k = new Kitchen();
        k.PowerUps.Add(POWERUP_ID.NO_BURN);
        var fryer = k.Fryers[0];
        // The kitchen set this fryer up before the power-up was added, so it is set up again with
        // the power-up in force.
        fryer.Init(false, 0);
        k.StartOmelette();
        k.WaitFor(() => fryer.MachineState == MACHINE_STATE.READY, 5);
        Assert.False(fryer.ShowsRing);

        k.Wait(k.Setup.OmeletteBurning + 1);
        Assert.Equal(MACHINE_STATE.READY, fryer.MachineState);
        // The burning time has not moved in 7 s, so the dish later gets its full 6 s once the
        // power-up is gone.
        Assert.Equal(k.Setup.OmeletteBurning, fryer.CurrentBurningTime);

        k.PowerUps.Clear();
        fryer.ResetMachineBooster();
        Assert.True(fryer.ShowsRing);
        Assert.Equal(CircularProgressBar.RED, fryer.Ring.BarType);
        k.WaitFor(() => fryer.MachineState == MACHINE_STATE.BURNED, k.Setup.OmeletteBurning + 0.1f);
    }

    [Fact]
    public void A_power_up_refresh_burns_a_ready_dish_whose_burning_time_is_out()
    {
        using var k = new Kitchen(new KitchenSetup { DontBurn = true, OmeletteBurning = 0 });
        k.PowerUps.Add(POWERUP_ID.NO_BURN);
        var fryer = k.Fryers[0];
        fryer.Init(false, 0);
        k.StartOmelette();
        k.WaitFor(() => fryer.MachineState == MACHINE_STATE.READY, 5);

        k.PowerUps.Clear();
        // The refresh itself must burn the dish: no step runs between this call and the checks.
        // The burn counts as a breach as it would in normal play.
        fryer.ResetMachineBooster();

        Assert.Equal(MACHINE_STATE.BURNED, fryer.MachineState);
        Assert.True(Constant.DishBurned);
    }

    [Fact]
    public void During_an_omelette_help_the_fryer_cooks_twice_as_fast_does_not_burn_and_moves_the_help_on()
    {
        using var k = new Kitchen();
        k.HelpId = HelpIds.A_OMLET;
        k.HelpStep = HelpIds.HELP_POS_COOKING;
        var fryer = k.Fryers[0];

        k.Press(k.Eggs);
        var cooked = SecondsUntil(k, () => fryer.MachineState == MACHINE_STATE.READY);
        // Half of 4 s is 2 s, give or take a few steps.
        Assert.InRange(cooked, k.Setup.OmeletteCooking / 2 - 0.05f, k.Setup.OmeletteCooking / 2 + 0.05f);
        Assert.Equal(1, k.HelpAdvances);

        // This is longer than the whole burning time and no power-up is active, so the help alone
        // keeps the dish from burning.
        k.Wait(k.Setup.OmeletteBurning + 1);
        Assert.Equal(MACHINE_STATE.READY, fryer.MachineState);
    }

    [Fact]
    public void The_dustbin_lesson_burns_an_omelette_fast_and_moves_on_when_it_cooks_burns_and_goes()
    {
        using var k = new Kitchen();
        k.HelpId = HelpIds.HELP_DUSTBIN_ID;
        k.HelpStep = HelpIds.HELP_POS_COOKING;
        var fryer = k.Fryers[0];

        k.Press(k.Eggs);
        var cooked = SecondsUntil(k, () => fryer.MachineState == MACHINE_STATE.READY);
        var burnt = SecondsUntil(k, () => fryer.MachineState == MACHINE_STATE.BURNED);
        // The lesson divides cooking by 6 and burning by 4, so 4 s becomes about 0.67 s and 6 s
        // becomes 1.5 s.
        Assert.InRange(cooked, k.Setup.OmeletteCooking / 6 - 0.05f, k.Setup.OmeletteCooking / 6 + 0.05f);
        Assert.InRange(burnt, k.Setup.OmeletteBurning / 4 - 0.05f, k.Setup.OmeletteBurning / 4 + 0.05f);
        // One advance comes from the dish getting ready and one from its burning.
        Assert.Equal(2, k.HelpAdvances);

        // The kitchen's seam counts advances without moving the step, so the test moves it on by
        // hand. The two taps then throw the dish away and bring the third advance.
        k.HelpStep = HelpIds.HELP_POS_NONE;
        k.Tap(fryer);
        k.Tap(fryer);
        Assert.Equal(MACHINE_STATE.IDLE, fryer.MachineState);
        Assert.Equal(3, k.HelpAdvances);
    }

    [Fact]
    public void Past_the_lesson_third_step_the_burning_stands_still()
    {
        using var k = new Kitchen();
        k.HelpId = HelpIds.HELP_DUSTBIN_ID;
        // The number of steps done decides this: the same lesson burns the dish in 1.5 s while the
        // count is 0.
        k.HelpStepsDone = 3;
        var fryer = k.Fryers[0];
        k.StartOmelette();
        k.WaitFor(() => fryer.MachineState == MACHINE_STATE.READY, 2);

        k.Wait(k.Setup.OmeletteBurning + 1);

        Assert.Equal(MACHINE_STATE.READY, fryer.MachineState);
        Assert.Equal(k.Setup.OmeletteBurning, fryer.CurrentBurningTime);
    }
}
