/*
 * Plays an early café level to a win by serving whatever NextOrder names until it returns null.
 * Espresso is taken from its machine's first cup, while other dishes are cooked and topped through
 * the cake counter. The number served is then checked against the level's table before the result
 * is awaited.
 */
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;
using Grillora.Game.Stations;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Kitchens.Area4;

/// <summary>The café patisserie as the player gets it: a level played by taps alone to a win, and its stations' own rules.</summary>
public sealed class CafeLevelTests : IDisposable
{
    readonly KitchenRun cafe = new(area: 4, seed: 11, "grillora-cafe-tests");

    [Fact]
    public void A_level_of_cakes_and_espresso_is_won_by_taps()
    {
        cafe.StartLevel(1, 0);
        cafe.Until(() => Constant.currentState == ScreenState.GAMEPLAY, "play", 15);
        var kitchen = MachineDeseigner5.Instance!;
        var espresso = kitchen.Find<ExpressoCoffeMaker>()!;
        var counter = CakeOvenWorkBoard.Instance!;
        // Only one oven is open without upgrades, so the cakes are baked one after another.
        Assert.Single(kitchen.CakeMachines, oven => !oven.IsLocked);

        var level = LevelDesigner.Instance.GetSubLevel(4, 1, 0);
        // Dishes are counted, not customers: one ordering a single dish and one ordering two make
        // three.
        var orders = level.currentCustomers.Sum(c => c.recipeList.Count);
        var made = 0;
        while (cafe.NextOrder() is { } dish)
        {
            if (dish == RECEIPE_ID.F_EXPRESSO_COFFEE)
            {
                // No tap starts the machine; the test only waits for the first cup to fill.
                cafe.Until(() => espresso.teaPotState[0] == MACHINE_STATE.READY, "an espresso", 20);
                cafe.Host.Tap(espresso.cups[0]);
            }
            else
            {
                var plate = cafe.CookOnBoard(counter, kitchen.CakeMachines, DishIngredients.Of(dish));
                Assert.True(plate.IsEmpty, dish + " left on its plate");
            }
            made++;
        }
        Assert.Equal(orders, made);
        Assert.True(cafe.PlayToResult());
    }

    public void Dispose() => cafe.Dispose();
}
