/*
 * Puts small breakfast kitchens into a known state, asks the auto-player's rule for a single move,
 * and compares the move's target and urgency with the expected ones. The helpers set the plates
 * and the stove first; Choose then builds the rule, the view of the kitchen, the wants and the
 * memory anew on each call, so no decision leans on an earlier one. Kitchens differ mainly in the
 * workboard's level, which decides whether a plate is left free.
 */
using Grillora.DevKit.AutoPlay;
using Grillora.DevKit.AutoPlay.Kitchens;
using Grillora.Game.Level.Ids;
using Grillora.Game.Stations;
using Grillora.Game.Tests.Stations;

namespace Grillora.Game.Tests.AutoPlay;

/// <summary>The auto-player's choice of its next tap, on small breakfast kitchens where a wrong choice shows.</summary>
public class ChoosingRuleTests
{
    /// <summary>
    /// The number in each Want ranks the customers: the lower it is, the sooner that customer has
    /// to be served. A null result means the rule found no tap worth making.
    /// </summary>
    static Move? Choose(Kitchen k, bool mayThrowAway, params Want[] wants) =>
        new ChoosingRule(new Area0(), mayThrowAway).Choose(new KitchenView(k.Builder, new Area0()), new Wants(wants), new PlayerMemory());

    /// <summary>
    /// Dish i lands on plate i, so the order of the arguments decides which plate a topping meets
    /// first. A board that refuses a dish fails here, in the setup, and not later as a puzzling
    /// wrong choice.
    /// </summary>
    static void PutOnPlates(Kitchen k, params RECEIPE_ID[] dishes)
    {
        for (var i = 0; i < dishes.Length; i++)
        {
            Assert.True(k.Board.AddRecipe());
            k.Plate(i).SetRecObject(dishes[i]);
        }
    }

    // A pan whose omelette has a second of burning time left.
    static Stove AboutToBurn(Kitchen k)
    {
        var pan = k.Fryers[0];
        // The state and the burning time are written after StartCooking, so they hold over
        // whatever it sets.
        pan.StartCooking(MACHINE_STATE.START_COOKING);
        pan.MachineState = MACHINE_STATE.READY;
        pan.CurrentBurningTime = 1;
        return pan;
    }

    [Fact]
    public void A_dish_about_to_burn_is_saved_before_a_leaving_customer_is_served()
    {
        // The raised workboard leaves a plate free beside the one dish, so the burning omelette
        // has somewhere to go. The next test takes that room away and expects the opposite order.
        using var k = new Kitchen(new KitchenSetup { MachineLevels = { [MACHINE_IDS.A_WORKBOARD] = 1 } });
        PutOnPlates(k, RECEIPE_ID.A_OMLET);
        var pan = AboutToBurn(k);

        var move = Choose(k, true, new Want(RECEIPE_ID.A_OMLET, 0.05f));

        Assert.Equal(new Move(pan, Urgency.SaveBurning), move);
    }

    [Fact]
    public void With_every_plate_taken_the_customer_is_served_first_which_frees_a_plate_for_the_burning_dish()
    {
        using var k = new Kitchen();
        PutOnPlates(k, RECEIPE_ID.A_OMLET_WITH_BREAD, RECEIPE_ID.A_OMLET);
        AboutToBurn(k);

        var move = Choose(k, true, new Want(RECEIPE_ID.A_OMLET, 0.05f));

        // Plate 1 holds the plain omelette that was ordered; plate 0 holds the bread one, which
        // nobody asked for.
        Assert.Equal(new Move(k.Plate(1), Urgency.Serve), move);
    }

    [Fact]
    public void The_most_impatient_customer_is_served_first()
    {
        using var k = new Kitchen();
        // Waiting half a second past the brewing time makes sure the first cup is ready, so both
        // orders could be served and only impatience decides: 0.2 goes before 0.6.
        k.Wait(k.Setup.CoffeeCooking + 0.5f);
        PutOnPlates(k, RECEIPE_ID.A_OMLET);

        var move = Choose(k, true, new Want(RECEIPE_ID.A_OMLET, 0.6f), new Want(RECEIPE_ID.A_COFFEE, 0.2f));

        Assert.Equal(new Move(k.Coffee.cups[0], Urgency.Serve), move);
    }

    // The topping goes on the first plate that takes it: it is tapped only when that plate comes closer to an order.
    [Theory]
    [InlineData(new[] { RECEIPE_ID.A_OMLET_WITH_BREAD, RECEIPE_ID.A_OMLET }, RECEIPE_ID.A_OMLET_WITH_BACCON, INGREDIENTS_IDS.A_BACCON)]
    [InlineData(new[] { RECEIPE_ID.A_OMLET_WITH_BREAD, RECEIPE_ID.A_OMLET }, RECEIPE_ID.A_OMLET_WITH_BREAD_AND_BUTTER, INGREDIENTS_IDS.A_BUTTER)]
    [InlineData(new[] { RECEIPE_ID.A_OMLET_WITH_BACCON, RECEIPE_ID.A_OMLET }, RECEIPE_ID.A_OMLET_WITH_BACCON_AND_TOMATO, INGREDIENTS_IDS.A_TOMATO)]
    // Tomato would land on the plain omelette first, which comes no closer than the bacon one already is.
    [InlineData(new[] { RECEIPE_ID.A_OMLET, RECEIPE_ID.A_OMLET_WITH_BACCON }, RECEIPE_ID.A_OMLET_WITH_BACCON_AND_TOMATO, null)]
    public void A_topping_is_tapped_only_for_the_plate_it_lands_on_and_helps(RECEIPE_ID[] plates, RECEIPE_ID order, INGREDIENTS_IDS? topping)
    {
        using var k = new Kitchen(new KitchenSetup { MachineLevels = { [MACHINE_IDS.A_WORKBOARD] = 1 } });
        PutOnPlates(k, plates);

        var move = Choose(k, true, new Want(order, 0.5f));

        // Without an expected topping the rule may pick another move or none; only a topping tap
        // would be wrong.
        if (topping is { } expected)
            Assert.Equal(new Move(k.Tray(expected), Urgency.Topping), move);
        else
            Assert.NotEqual(Urgency.Topping, move?.Urgency);
    }

    [Fact]
    public void A_topping_that_would_land_on_a_plate_which_cannot_take_it_is_not_tapped_and_an_omelette_is_started_instead()
    {
        using var k = new Kitchen(new KitchenSetup { MachineLevels = { [MACHINE_IDS.A_WORKBOARD] = 1 } });
        // Bacon goes on no plate: the bread omelette never takes it, and the other plate is empty.
        PutOnPlates(k, RECEIPE_ID.A_OMLET_WITH_BREAD);

        var move = Choose(k, true, new Want(RECEIPE_ID.A_OMLET_WITH_BACCON, 0.5f));

        // The bacon order needs a plain omelette first, and none is on the board, so the way to it
        // begins at the eggs.
        Assert.Equal(new Move(k.Eggs, Urgency.StartStove), move);
    }

    [Fact]
    public void A_topping_whose_result_is_still_locked_is_not_counted_as_a_way_to_the_order()
    {
        // Level 10: tomato is out, but bacon and tomato together open at level 13.
        using var k = new Kitchen(new KitchenSetup { Level = 10 });
        PutOnPlates(k, RECEIPE_ID.A_OMLET);

        var move = Choose(k, true, new Want(RECEIPE_ID.A_OMLET_WITH_BACCON_AND_TOMATO, 0.5f));

        Assert.NotEqual(Urgency.Topping, move?.Urgency);
    }

    [Theory]
    [InlineData(true, Urgency.ThrowAway)]
    [InlineData(false, null)]
    public void A_dish_nobody_wants_on_a_full_board_is_thrown_away_only_where_the_level_allows(bool mayThrowAway, Urgency? expected)
    {
        using var k = new Kitchen();
        PutOnPlates(k, RECEIPE_ID.A_OMLET_WITH_BACCON, RECEIPE_ID.A_OMLET_WITH_BREAD);

        var move = Choose(k, mayThrowAway, new Want(RECEIPE_ID.A_OMLET_WITH_BUTTER, 0.5f));

        // A null expectation demands no move at all: with both plates holding unwanted dishes and
        // throwing away forbidden, there is nothing left to tap.
        Assert.Equal(expected, move?.Urgency);
        if (expected is not null)
            Assert.Same(k.Plate(0), move?.Target);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_batch_machine_is_started_when_its_dish_is_wanted(int soups, bool started)
    {
        using var k = new Kitchen();
        var soup = k.Place(new CupMachine(CupKind.SoupBoiler), 640, 200);
        k.Step(2);
        // Zero soups gives an empty list of wants, which is the case with no customer at all.
        var wants = Enumerable.Repeat(new Want(RECEIPE_ID.C_SOUP, 0.5f), soups).ToArray();

        var move = Choose(k, true, wants);

        // The tap's target is the click detector of the soup pan and not the machine itself, so
        // the detector's parent is compared with the boiler placed above.
        Assert.Equal(started, move is { Urgency: Urgency.StartBatch } m && m.Target is ClicKDetector { clickId: CLICKED_IDS.C_SOUP_PAN } d && d.ParentObject == soup);
    }
}
