/*
 * Checks the cantina's donut fryer, taco plate, cooler and builder one rule at a time. Each test
 * makes its own CantinaKitchen, some with a CantinaSetup that fixes upgrade levels or the listed
 * machines. Taps go in through the kitchen, time moves by steps or waits, and the asserts read the
 * stations' own state. A donut goes from a tap on the fryer through START_COOKING and READY to the
 * plate, with no second tap for the hand-over.
 */
using Grillora.Game.Level.Ids;
using Grillora.Game.State;
using Grillora.Game.Stations;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Kitchens.Area6;

/// <summary>The cantina's own rules: the donut fryer on its board, the taco plate's arrival, the beer bottle's look, what the builder makes.</summary>
public class CantinaStationTests
{
    /// <summary>
    /// FryDonut fills the board's single plate first, so the second donut has nowhere to go and the
    /// fryer must hold it.
    /// </summary>
    [Fact]
    public void A_ready_donut_waits_in_the_fryer_until_the_plate_is_free()
    {
        using var k = new CantinaKitchen();
        k.FryDonut();
        k.Tap(k.Fryer);
        k.WaitFor(() => k.Fryer.MachineState == MACHINE_STATE.READY, k.Setup.DonutFrying + 1);

        k.Wait(2);
        Assert.Equal(MACHINE_STATE.READY, k.Fryer.MachineState);
        Assert.False(k.DonutBoard!.AddRecipe());

        // The order lets the tap serve the first donut; within two steps the waiting one moves to
        // the plate by itself and the fryer turns IDLE.
        k.Orders.Add(RECEIPE_ID.H_DONUT);
        k.Tap(k.DonutPlate);
        Assert.Equal([RECEIPE_ID.H_DONUT], k.Served);
        k.Step(2);
        Assert.Equal(MACHINE_STATE.IDLE, k.Fryer.MachineState);
        Assert.Equal(RECEIPE_ID.H_DONUT, k.DonutPlate.RecObject.id);
    }

    /// <summary>
    /// The remaining time counts down from donutMaxCookingTime, so a restarted fry would show as a
    /// time back at the maximum.
    /// </summary>
    [Fact]
    public void A_tap_on_a_frying_donut_starts_nothing_and_frying_stops_outside_play_but_hand_over_does_not()
    {
        using var k = new CantinaKitchen();
        k.Tap(k.Fryer);
        k.Step(30);
        var left = k.Fryer.donutCurrentCookingTime;
        k.Tap(k.Fryer);
        Assert.True(k.Fryer.donutCurrentCookingTime < k.Fryer.donutMaxCookingTime);
        Assert.Equal(MACHINE_STATE.START_COOKING, k.Fryer.MachineState);

        // Only the tap stands between the two reads, so the tap itself moves the game on and the
        // countdown goes on from where it was.
        Assert.True(k.Fryer.donutCurrentCookingTime < left);

        k.SetScreen(ScreenState.PAUSE_SCREEN);
        var paused = k.Fryer.donutCurrentCookingTime;
        k.Wait(1);
        Assert.Equal(paused, k.Fryer.donutCurrentCookingTime);

        // READY is set by hand with the pause screen still up; one step fills the plate, so the
        // hand-over does not wait for play as the countdown does.
        k.Fryer.MachineState = MACHINE_STATE.READY;
        k.Step();
        Assert.Equal(RECEIPE_ID.H_DONUT, k.DonutPlate.RecObject.id);
    }

    // The fryer's upgrade shortens the donut's frying time by its row's percentage.
    [Theory]
    [InlineData(0, 4f)]
    [InlineData(1, 3f)]
    [InlineData(2, 2f)]
    public void The_fryer_fries_for_the_donuts_time_scaled_by_its_upgrade(int level, float seconds)
    {
        // Levels 0, 1 and 2 take 0, 25 and 50 percent off the four-second fry. The level is filed
        // under H_DONUT_MAKER, not under the board.
        using var k = new CantinaKitchen(new CantinaSetup { MachineLevels = { [MACHINE_IDS.H_DONUT_MAKER] = level } });
        k.Tap(k.Fryer);

        Assert.Equal(seconds, k.Fryer.donutMaxCookingTime, 3);
        Assert.Equal(level, k.Fryer.UpgradeLevel);
    }

    /// <summary>
    /// Instant cooking still passes through START_COOKING, with zero seconds left. The press counts
    /// as the first step, so each step makes one change.
    /// </summary>
    [Fact]
    public void With_instant_cooking_the_donut_is_ready_on_the_second_step_and_on_the_plate_on_the_third()
    {
        using var k = new CantinaKitchen();
        k.PowerUps.Add(POWERUP_ID.INSTANT_COOK);
        k.Press(k.Fryer);

        Assert.Equal(MACHINE_STATE.START_COOKING, k.Fryer.MachineState);
        Assert.Equal(0, k.Fryer.donutCurrentCookingTime);
        k.Step();
        Assert.Equal(MACHINE_STATE.READY, k.Fryer.MachineState);
        k.Step();
        Assert.Equal(RECEIPE_ID.H_DONUT, k.DonutPlate.RecObject.id);
    }

    // During the plain donut's lesson it fries twice as fast; every donut lesson moves on when the fry ends.
    [Theory]
    [InlineData(DonutMaker.FirstDonutHelp, 2.1f, true)]
    [InlineData(DonutMaker.LastDonutHelp, 2.1f, false)]
    [InlineData(DonutMaker.LastDonutHelp, 4.1f, true)]
    public void The_donut_lessons_speed_the_fry_and_move_on_when_it_ends(int help, float seconds, bool ready)
    {
        // The usual fry takes 4 seconds, so the first lesson's halved fry is over by 2.1, while
        // the last lesson's is still going then and over by 4.1.
        using var k = new CantinaKitchen();
        k.HelpId = help;
        k.HelpStep = HelpIds.HELP_POS_COOKING;
        k.Tap(k.Fryer);

        k.Wait(seconds);

        // With the plate empty a finished donut may already have left the fryer, so any state but
        // START_COOKING counts as done.
        Assert.Equal(ready, k.Fryer.MachineState != MACHINE_STATE.START_COOKING);
        Assert.Equal(ready ? 1 : 0, k.HelpAdvances);
    }

    // Two families of two toppings: a strawberry or cream donut never takes chocolate or gems, nor the reverse.
    [Theory]
    [InlineData(new[] { INGREDIENTS_IDS.H_STRAWBERRY, INGREDIENTS_IDS.H_CREAM }, RECEIPE_ID.H_DONUT_STRAWBERRY_CREAM)]
    [InlineData(new[] { INGREDIENTS_IDS.H_CREAM, INGREDIENTS_IDS.H_STRAWBERRY }, RECEIPE_ID.H_DONUT_STRAWBERRY_CREAM)]
    [InlineData(new[] { INGREDIENTS_IDS.H_STRAWBERRY, INGREDIENTS_IDS.H_GEMS }, RECEIPE_ID.H_DONUT_STRAWBERRY)]
    [InlineData(new[] { INGREDIENTS_IDS.H_GEMS, INGREDIENTS_IDS.H_CHOCOLATE }, RECEIPE_ID.H_DONUT_CHOCOLATE_GEMS)]
    [InlineData(new[] { INGREDIENTS_IDS.H_CHOCOLATE, INGREDIENTS_IDS.H_CREAM }, RECEIPE_ID.H_DONUT_CHOCOLATE)]
    public void Toppings_make_a_donut_only_within_their_family(INGREDIENTS_IDS[] toppings, RECEIPE_ID dish)
    {
        using var k = new CantinaKitchen();
        k.FryDonut();

        // The first topping picks the family and a tap from the other changes nothing: strawberry
        // then gems stays H_DONUT_STRAWBERRY. Within the family, strawberry and cream give the
        // same dish in either order.
        foreach (var topping in toppings)
            k.Tap(k.Tray(k.DonutBoard!, topping));

        Assert.Equal(dish, k.DonutPlate.RecObject.id);
    }

    /// <summary>
    /// Unlike the donut, the taco is sent to its plate by a tap on the griddle. The topping then
    /// changes the dish on that same plate, and LastArrival changes with it.
    /// </summary>
    [Fact]
    public void A_plain_taco_lands_its_own_way_and_a_filled_one_with_the_usual_pop()
    {
        using var k = new CantinaKitchen();
        var board = k.TacoBoard!;
        k.Tap(k.Tray(board, INGREDIENTS_IDS.H_TACO));
        var griddle = k.Builder.TacoMachines[0];
        k.WaitFor(() => griddle.MachineState == MACHINE_STATE.READY, k.Setup.StoveCooking + 1);
        k.Tap(griddle);
        k.Step(2);
        var plate = (TacoDishHandler)board.dishes[0];
        Assert.Equal(RECEIPE_ID.H_TACO, plate.RecObject.id);
        Assert.Equal(TacoDishHandler.TacoAdd, plate.LastArrival);

        k.Tap(k.Tray(board, INGREDIENTS_IDS.H_CHILLY));

        Assert.Equal(RECEIPE_ID.H_TACO_CHILLY, plate.RecObject.id);
        Assert.Equal(TacoDishHandler.AddArrival, plate.LastArrival);
    }

    // The bottle on the cooler shows the beer's upgrade: the plain lager, a lime, a gold label.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void The_beer_bottle_shows_the_beers_upgrade(int beerLevel, int look)
    {
        using var k = new CantinaKitchen(new CantinaSetup { IngredientLevels = { [INGREDIENTS_IDS.H_BEER] = beerLevel } });

        Assert.Equal(look, k.Cooler!.ShownBottle);
    }

    // The donut board is what a level lists for donuts; its fryer's own kind builds nothing.
    [Theory]
    [InlineData(MACHINE_IDS.H_DONUT_MAKER, false)]
    [InlineData(MACHINE_IDS.H_DONUT_WORKBOARD, true)]
    [InlineData(MACHINE_IDS.H_NACHO_WORKBOARD, false)]
    public void Only_the_donut_board_kind_builds_the_donut_board_and_its_fryer(MACHINE_IDS listed, bool built)
    {
        // The fryer's level is set in each row, listed or not: the board's row shows that the
        // fryer takes its level from H_DONUT_MAKER even when only the board is listed.
        using var k = new CantinaKitchen(new CantinaSetup { Machines = [listed], MachineLevels = { [MACHINE_IDS.H_DONUT_MAKER] = 3 } });

        Assert.Equal(built, k.DonutBoard is not null);
        Assert.Null(k.NachoBoard);
        if (built)
        {
            Assert.Equal(MACHINE_IDS.H_DONUT_MAKER, k.Fryer.MachineType);
            Assert.Equal(3, k.Fryer.UpgradeLevel);
            Assert.Equal(1, k.DonutBoard!.dishCount);
        }
    }

    // A stove kind brings its board and three slots; those past the upgrade's count stay locked.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    [InlineData(5, 3)]
    public void The_chip_fryers_open_by_their_upgrade(int level, int open)
    {
        // The three slots exist at each level tried and the upgrade only unlocks them: one at
        // level 0, two at 2, three at 5.
        using var k = new CantinaKitchen(new CantinaSetup { MachineLevels = { [MACHINE_IDS.H_NACHO_MAKER] = level } });

        Assert.NotNull(k.NachoBoard);
        Assert.Equal(3, k.Builder.NachoMachines.Count);
        Assert.Equal(open, k.Builder.NachoMachines.Count(m => !m.IsLocked));
    }
}
