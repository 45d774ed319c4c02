/*
 * Checks the drive-in's stations through the DriveIn kitchen, mostly by taps and waits and then by
 * reading plates, cups and stove states. Each test builds a kitchen with the upgrade levels it
 * needs, since those decide how many places, plates and cups are open. Serving works only when the
 * dish was put into Orders beforehand. Waiting times are worked out from the shipped cooking times
 * and stay slightly above or below the moment of change.
 */
using Grillora.Game.Level.Ids;
using Grillora.Game.Stations;
using static Grillora.Game.State.RunStateAccess;
using I = Grillora.Game.Level.Ids.INGREDIENTS_IDS;
using R = Grillora.Game.Level.Ids.RECEIPE_ID;

namespace Grillora.Game.Tests.Kitchens.Area1;

/// <summary>The drive-in's own rules: the builder's locks and counts, the bun-first burger board, the self-refilling fountain, the fries batch.</summary>
public sealed class DriveInStationTests
{
    [Theory]
    // Stove level: open slots by the shipped rows (1, 1, 2, 2, 3, 3).
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    [InlineData(5, 3)]
    public void The_fryer_and_the_griddle_open_their_places_by_their_upgrade(int level, int open)
    {
        using var k = new DriveIn(machineLevels: new() { [MACHINE_IDS.B_CHICKEN_FRYER] = level, [MACHINE_IDS.B_PATTI_FRYER] = level });
        // All three places are built at each level; the upgrade only decides how many are
        // unlocked. At level 2 that is two open and one locked.
        Assert.Equal(3, k.Fryer.Count);
        Assert.Equal(3, k.Griddle.Count);
        Assert.Equal(open, k.Fryer.Count(s => !s.IsLocked));
        Assert.Equal(open, k.Griddle.Count(s => !s.IsLocked));
        // The first places open first, and a locked place is hidden.
        Assert.All(k.Fryer.Take(open), s => Assert.False(s.ShowsLocked));
        Assert.All(k.Griddle.Skip(open), s => Assert.True(s.ShowsLocked));
    }

    [Theory]
    [InlineData(0, 1, 1, 1)]
    [InlineData(1, 2, 2, 1)]
    [InlineData(2, 3, 3, 2)]
    [InlineData(5, 3, 3, 3)]
    public void Boards_fountain_and_fries_hold_what_their_level_gives(int level, int plates, int cups, int cartons)
    {
        // The boards are tried only up to level 2, while the fountain and the fryer go on to 5.
        // The last row therefore pairs boards at level 2 with machines at level 5.
        var boardLevel = Math.Min(level, 2);
        using var k = new DriveIn(machineLevels: new()
        {
            [MACHINE_IDS.B_CHICKEN_WORKBOARD] = boardLevel,
            [MACHINE_IDS.B_BURGER_WORKBOARD] = boardLevel,
            [MACHINE_IDS.B_COKE_MACHINE] = level,
            [MACHINE_IDS.B_FRENCH_FRYER] = level,
        });
        Assert.Equal(plates, k.Chicken.dishCount);
        Assert.Equal(plates, k.Burgers.dishCount);
        // dishCount is compared with the plates that are active, so the ones beyond the level must
        // be hidden as well. The cups below follow the same rule.
        Assert.Equal(plates, k.Burgers.dishes.Count(p => p.ActiveSelf));
        Assert.Equal(cups, k.Fountain.machineCount);
        Assert.Equal(cups, k.Fountain.cups.Count(c => c.ActiveSelf));
        Assert.Equal(cartons, k.Fries.machineCount);
    }

    [Fact]
    public void A_kind_of_another_restaurant_builds_nothing_in_the_drive_in()
    {
        // The burger board is the drive-in's own kind, yet it too adds no Machine under the
        // builder.
        using var k = new DriveIn(machines: [MACHINE_IDS.A_COFFEE_MACHINE, MACHINE_IDS.C_SOUP_PAN, MACHINE_IDS.B_BURGER_WORKBOARD]);
        Assert.Empty(k.Builder.Children.OfType<Machine>());
    }

    [Fact]
    public void The_bun_goes_on_an_empty_plate_and_takes_the_patty_then_the_toppings()
    {
        // Board level 2 gives three plates, enough to have a dish, a bare bun and an empty plate
        // side by side.
        using var k = new DriveIn(machineLevels: new() { [MACHINE_IDS.B_BURGER_WORKBOARD] = 2, [MACHINE_IDS.B_PATTI_FRYER] = 5 });
        var board = k.Burgers;
        // Lists the open plates in index order, with NONE for an empty one, so one string shows
        // both what changed and where.
        string Plates() => string.Join(" ", board.dishes.Take(board.dishCount).Select(p => p.RecObject.id));

        // Cheese on an empty board goes nowhere; the bun goes on the first empty plate.
        k.Tap(k.Tray(board, I.B_CHEESE));
        Assert.Equal("NONE NONE NONE", Plates());
        k.Tap(k.Tray(board, I.B_BURGER));
        Assert.Equal("B_BURGER NONE NONE", Plates());

        // Cheese never goes on a bare bun, and a bun never on a dish.
        k.Tap(k.Tray(board, I.B_CHEESE));
        Assert.Equal("B_BURGER NONE NONE", Plates());
        // The bare bun is not counted as stored; the count rises to 1 only when the patty lands on
        // it.
        Assert.Equal(0, board.storageCurrentCount);

        // The patty goes on the bare bun, and only then does cheese take.
        k.CookPatty();
        Assert.Equal("B_BURGER_PATTI NONE NONE", Plates());
        Assert.Equal(1, board.storageCurrentCount);
        // The new bun skips plate 0 and takes plate 1. The cheese then goes to plate 0, the only
        // one with a patty.
        k.Tap(k.Tray(board, I.B_BURGER));
        k.Tap(k.Tray(board, I.B_CHEESE));
        Assert.Equal("B_BURGER_CHEESE B_BURGER NONE", Plates());

        // Lettuce makes the full burger from either side.
        k.Tap(k.Tray(board, I.B_LETTUCE));
        Assert.Equal("B_BURGER_CHEESE_LETTUCE B_BURGER NONE", Plates());
        // The second patty lands on plate 1, which holds the only bare bun. Lettuce comes before
        // cheese this time and must end in the same dish as on plate 0.
        k.CookPatty();
        k.Tap(k.Tray(board, I.B_LETTUCE));
        k.Tap(k.Tray(board, I.B_CHEESE));
        Assert.Equal("B_BURGER_CHEESE_LETTUCE B_BURGER_CHEESE_LETTUCE NONE", Plates());
    }

    [Fact]
    public void With_no_bare_bun_the_griddle_keeps_its_patty_until_a_bun_is_down()
    {
        using var k = new DriveIn(machineLevels: new() { [MACHINE_IDS.B_BURGER_WORKBOARD] = 1 });
        var place = k.Griddle[0];
        k.Tap(k.Tray(k.Burgers, I.B_PATTI));
        k.WaitFor(() => place.MachineState == MACHINE_STATE.READY, 12);
        // The chef visits the griddle but finds no bare bun, so the patty must stay where it is
        // and not be lost.
        k.Tap(place);
        k.Step(2);
        Assert.Equal(MACHINE_STATE.READY, place.MachineState);
        Assert.All(k.Burgers.dishes, p => Assert.True(p.IsEmpty));

        k.Tap(k.Tray(k.Burgers, I.B_BURGER));
        // The patty is still ready, so with the bun down the same tap now moves it and the place
        // goes back to IDLE.
        k.Tap(place);
        k.Step(2);
        Assert.Equal(MACHINE_STATE.IDLE, place.MachineState);
        Assert.Equal(R.B_BURGER_PATTI, k.Burgers.dishes[0].RecObject.id);
    }

    [Fact]
    public void A_burger_that_is_served_frees_its_place_for_the_next_patty()
    {
        using var k = new DriveIn();
        var board = k.Burgers;
        k.Tap(k.Tray(board, I.B_BURGER));
        k.CookPatty();
        // One plate at the first board level: a second bun has nowhere to go.
        k.Tap(k.Tray(board, I.B_BURGER));
        Assert.Equal(1, board.storageCurrentCount);
        // The order has to be there before the tap, because the serving seam turns down a dish
        // that is not in Orders and the burger would stay on its plate.
        k.Orders.Add(R.B_BURGER_PATTI);
        k.Tap(board.dishes[0]);
        Assert.Equal([R.B_BURGER_PATTI], k.Served);
        // Serving has to lower the count as well as clear the plate, or the board would still
        // count a patty that is gone.
        Assert.Equal(0, board.storageCurrentCount);
        Assert.True(board.dishes[0].IsEmpty);
    }

    [Theory]
    // Toppings by level index: pickles open at level 5, sauce at 8 (both counted from 1).
    [InlineData(3, "B_CHICKEN B_CHICKEN", "B_CHICKEN B_CHICKEN")]
    [InlineData(4, "B_CHICKEN_CUCUMBER B_CHICKEN", "B_CHICKEN_CUCUMBER B_CHICKEN")]
    [InlineData(7, "B_CHICKEN_CUCUMBER B_CHICKEN", "B_CHICKEN_CUCUMBER_SAUCE B_CHICKEN")]
    public void Chicken_toppings_go_to_the_first_piece_that_takes_them_once_open(int level, string afterPickle, string afterSauce)
    {
        // Chicken board level 1 gives two plates and fryer level 2 two open baskets, so both
        // pieces fit.
        using var k = new DriveIn(level, new() { [MACHINE_IDS.B_CHICKEN_WORKBOARD] = 1, [MACHINE_IDS.B_CHICKEN_FRYER] = 2 });
        var board = k.Chicken;
        for (var piece = 0; piece < 2; piece++)
        {
            // The basket is picked before the tap, since the raw piece goes to the first idle one.
            // After the first round that basket is idle again and can serve for the second piece.
            var basket = k.Fryer.First(s => !s.IsLocked && s.MachineState == MACHINE_STATE.IDLE);
            k.Tap(k.Tray(board, I.B_CHICKEN));
            k.WaitFor(() => basket.MachineState == MACHINE_STATE.READY, 12);
            k.Tap(basket);
            k.Step(2);
        }
        string Plates() => string.Join(" ", board.dishes.Take(board.dishCount).Select(p => p.RecObject.id));
        Assert.Equal("B_CHICKEN B_CHICKEN", Plates());
        // A topping that is not open yet has a hidden tray, so its tap is left out and the plates
        // must stay as they were. At index 3 this holds for both toppings.
        if (k.Tray(board, I.B_CUCUMBER).ActiveSelf)
            k.Tap(k.Tray(board, I.B_CUCUMBER));
        Assert.Equal(afterPickle, Plates());
        if (k.Tray(board, I.B_SAUCE).ActiveSelf)
            k.Tap(k.Tray(board, I.B_SAUCE));
        // At index 7 the sauce goes to the first piece, which already has its pickle, and the
        // second stays plain.
        Assert.Equal(afterSauce, Plates());
    }

    [Fact]
    public void Every_cup_of_the_fountain_fills_by_itself_and_a_served_cup_refills_at_once()
    {
        using var k = new DriveIn(machineLevels: new() { [MACHINE_IDS.B_COKE_MACHINE] = 2 });
        var fountain = k.Fountain;
        // Shipped: 4 s of soda at 77 % at level 2.
        var fill = 4f * 77 / 100;
        // No tap came before this: the cups start to fill as soon as the level runs.
        Assert.All(fountain.teaPotState, s => Assert.Equal(MACHINE_STATE.START_COOKING, s));
        Assert.True(fountain.ShowsPour(0));
        // The fill takes 4 * 0.77 = 3.08 s. After 2.88 s the cups must still be filling, and after
        // 3.18 s they must be full.
        k.Wait(fill - 0.2f);
        Assert.All(fountain.teaPotState, s => Assert.Equal(MACHINE_STATE.START_COOKING, s));
        k.Wait(0.3f);
        Assert.All(fountain.teaPotState, s => Assert.Equal(MACHINE_STATE.READY, s));

        // A tap on cup 2 serves it; it starts again at once while the others stay full.
        k.Orders.Add(R.B_COKE);
        k.Tap(fountain.cups[2]);
        Assert.Equal([R.B_COKE], k.Served);
        k.Step(2);
        Assert.Equal([MACHINE_STATE.READY, MACHINE_STATE.READY, MACHINE_STATE.START_COOKING], fountain.teaPotState);

        // Tapping the empty cup serves the lowest full one; with nobody to take it, cups stay full.
        k.Orders.Add(R.B_COKE);
        // Cup 2 is still filling, so the tap falls to cup 0, the lowest full one, which then
        // starts again.
        k.Tap(fountain.cups[2]);
        Assert.Equal(MACHINE_STATE.START_COOKING, fountain.teaPotState[0]);
        // Both orders are used up by now, so the serving seam refuses and cup 1 keeps its soda.
        k.Tap(fountain.cups[1]);
        Assert.Equal(MACHINE_STATE.READY, fountain.teaPotState[1]);
        Assert.Equal(2, k.Served.Count);
    }

    /// <summary>
    /// In the lesson 1.1 s counts as 4.4 s, more than the 4 s a soda takes as shipped.
    /// </summary>
    [Theory]
    // What runs the fountain's countdown: the pause holds it; its lesson quadruples it; instant cook ends it unless a help shows.
    [InlineData("pause", 3.0f, false)]
    [InlineData("lesson", 1.1f, true)]
    [InlineData("instant", 0.1f, true)]
    [InlineData("instant in a help", 1.1f, false)]
    public void The_fountain_counts_down_by_play_its_lesson_and_instant_cook(string how, float seconds, bool full)
    {
        using var k = new DriveIn();
        switch (how)
        {
            case "pause":
                Constant.CurrentState = Grillora.Game.State.ScreenState.PAUSE_SCREEN;
                break;
            case "lesson":
                k.HelpId = CokeMachine.Help;
                break;
            case "instant":
                k.PowerUps.Add(POWERUP_ID.INSTANT_COOK);
                break;
            case "instant in a help":
                k.PowerUps.Add(POWERUP_ID.INSTANT_COOK);
                // This is another station's help on purpose: the fountain's own would speed up the
                // countdown fourfold and fill the cup within the 1.1 s.
                k.HelpId = HelpIds.A_COFFEE;
                break;
        }
        k.Wait(seconds);
        Assert.Equal(full ? MACHINE_STATE.READY : MACHINE_STATE.START_COOKING, k.Fountain.teaPotState[0]);
    }

    [Fact]
    public void A_tap_on_the_hopper_fries_a_batch_that_fills_every_empty_carton()
    {
        using var k = new DriveIn(machineLevels: new() { [MACHINE_IDS.B_FRENCH_FRYER] = 4 });
        var fries = k.Fries;
        Assert.Equal(3, fries.machineCount);
        // Unlike the fountain, the fryer must do nothing until it is tapped, so a few steps pass
        // before the states are read.
        k.Step(2);
        Assert.Equal(MACHINE_STATE.IDLE, fries.MachineState);
        Assert.All(fries.teaPotState, s => Assert.Equal(MACHINE_STATE.IDLE, s));
        // The hopper is found by its node name, made of "Tap:" and the id it reports when clicked.
        k.Tap(fries.FindNamed("Tap:" + CLICKED_IDS.B_FRENCH_FRYER)!);
        Assert.Equal(MACHINE_STATE.START_COOKING, fries.MachineState);
        // Shipped: 5 s of fries at 60 % at level 4.
        k.Wait(3.2f);
        // The batch takes 5 * 0.6 = 3.0 s, so 3.2 s is just past its end, and it fills all three
        // cartons together.
        Assert.All(fries.teaPotState, s => Assert.Equal(MACHINE_STATE.READY, s));
        k.Orders.Add(R.B_FRIES);
        k.Tap(fries.cups[1]);
        Assert.Equal([R.B_FRIES], k.Served);
        // A served carton stays empty, where a soda cup would begin to refill.
        Assert.Equal(MACHINE_STATE.IDLE, fries.teaPotState[1]);
    }
}
