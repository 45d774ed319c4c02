/*
 * Checks which customer gets a dish, when a dish is refused, and how the chef works through taps.
 * The tests start a small level, wait until its customers are waiting, then serve from the plate
 * or queue targets on the chef. A served dish flies before it lands, so its customer must be
 * settled at take-off. Taps go into a queue that the game empties one entry per step.
 */
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.State;
using static Grillora.Game.Level.Ids.RECEIPE_ID;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Level.Loop;

public class ServingTests
{
    /// <summary>
    /// Fills both spots at once with one single-dish customer each, so a test can tell who was
    /// served. The dishes can be the same, to make the customers compete.
    /// </summary>
    static Func<Game.Level.SUB_LEVEL_DATA, Game.Level.SUB_LEVEL_DATA> TwoSpots(RECEIPE_ID first, RECEIPE_ID second) => sub => sub with
    {
        CustomerMaxSlotOpen = 2,
        MaxCustomerToSpawnAtFirstTime = 2,
        currentCustomers =
        [
            new() { id = CUSTOMER_IDS.MAN, locId = CUSTOMER_LOCATION_IDS.LOCATION_1, recipeList = [first] },
            new() { id = CUSTOMER_IDS.GIRL1, locId = CUSTOMER_LOCATION_IDS.LOCATION_2, recipeList = [second] },
        ],
    };

    /// <summary>
    /// The less patient customer is deliberately the second in the list, so picking simply the
    /// first match would fail.
    /// </summary>
    [Fact]
    public void A_dish_goes_to_the_customer_with_the_least_patience()
    {
        using var game = LevelPlay.Level(0, 1, TwoSpots(A_OMLET, A_OMLET));
        var waiting = game.WaitForWaiting(2);
        waiting[0].CurrentWaitTime = 12;
        waiting[1].CurrentWaitTime = 5;

        Assert.True(game.Serve(A_OMLET));

        Assert.Single(waiting[0].recipeList);
        Assert.Empty(waiting[1].recipeList);
    }

    /// <summary>
    /// Both dishes leave before either lands. The first is already promised to one customer, so the
    /// second must skip that customer although its order still looks open.
    /// </summary>
    [Fact]
    public void A_second_identical_dish_in_the_air_goes_to_the_next_customer_who_wants_one()
    {
        using var game = LevelPlay.Level(0, 1, TwoSpots(A_COFFEE, A_COFFEE));
        var waiting = game.WaitForWaiting(2);

        game.ServeWithoutLanding(A_COFFEE);
        game.ServeWithoutLanding(A_COFFEE);
        game.Until(() => game.Spawner.DishesInFlight == 0, "both dishes to land");

        Assert.All(waiting, c => Assert.Equal(1, c.orderReceivedCount));
    }

    /// <summary>
    /// Serve returns false for both refusals. Quality 0 is the burned case, refused even though the
    /// omelette was ordered, and the coffee is refused for lack of an order.
    /// </summary>
    [Fact]
    public void A_burned_dish_or_one_nobody_ordered_stays_on_the_plate()
    {
        using var game = LevelPlay.Level(0, 0, LevelPlay.Orders([A_OMLET]));
        game.WaitForWaiting(1);

        Assert.False(game.Serve(A_OMLET, quality: 0));
        Assert.False(game.Serve(A_COFFEE));
        Assert.Equal(A_COFFEE, game.Plate.Dish.id);
    }

    /// <summary>
    /// A tap while paused leaves no tick and is not remembered for later. In play, each queued
    /// target adds a tick to its object, and the same object may be queued more than once.
    /// </summary>
    [Fact]
    public void Taps_outside_play_are_dropped_and_queued_taps_are_carried_out_one_per_step()
    {
        using var game = LevelPlay.Level(0, 0, LevelPlay.Orders([A_OMLET]));
        var customer = game.WaitForWaiting(1)[0];
        Constant.CurrentState = ScreenState.PAUSE_SCREEN;
        game.Host.Tap(customer);
        Assert.False(customer.TickShown);

        Constant.CurrentState = ScreenState.GAMEPLAY;
        var chef = Chef.Instance;
        chef.AddTarget(customer);
        chef.AddTarget(game.Plate, CLICKED_IDS.NONE);
        chef.AddTarget(customer);
        Assert.Equal(2, customer.TickCount);
        Assert.Equal(1, game.Plate.TickCount);
        game.Step();
        // The ticks fall in queue order: customer, plate, customer. The second step clears the
        // plate while the customer's other tick remains, which shows that equal targets are not
        // merged or taken together.
        Assert.Equal((1, 1), (customer.TickCount, game.Plate.TickCount));
        game.Step();
        Assert.Equal((1, 0), (customer.TickCount, game.Plate.TickCount));
        game.Step();
        Assert.Equal(0, customer.TickCount);
        Assert.False(customer.TickShown);
        Assert.True(chef.IsChefFree);
    }
}
