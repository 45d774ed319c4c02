/*
 * Plays one early shack level from start to result using only taps on stations and plates. For
 * each customer in the level's table the test waits for an arrival, reads the single dish ordered,
 * cooks it on the matching stove, serves it from the first plate and waits for the money. The coin
 * total links one round to the next and is compared with the level's target at the end.
 */
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.LevelUi;
using Grillora.Game.State;
using Grillora.Game.Stations;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Kitchens.Area2;

/// <summary>A level of the seafood shack played by taps alone on the headless host, from the objective to a won result.</summary>
public sealed class ShackLevelTests : IDisposable
{
    readonly KitchenRun shack = new(Shack.Area, seed: 11, "grillora-shack-tests");

    [Fact]
    public void The_second_level_is_won_by_cooking_each_order_on_its_stove_and_serving_it_from_the_board()
    {
        shack.StartLevel(1, 0);
        var level = LevelDesigner.Instance.GetSubLevel(Shack.Area, 1, 0);
        shack.Until(() => Constant.currentState == ScreenState.GAMEPLAY, "play", 10);
        var kitchen = MachineDeseigner3.Instance!;
        var fish = kitchen.Find<FishWorkBoard>()!;
        var crab = kitchen.Find<CrabWorkBoard>()!;

        var coins = 0;
        for (var i = 0; i < level.currentCustomers.Count; i++)
        {
            var customer = WaitingCustomer();
            var order = customer.recipeList.Single();
            // Anything but fish falls to the crab side here, and the assertion after it rejects a
            // dish that is neither.
            var (board, stoves) = order == RECEIPE_ID.C_FISH
                ? ((Board)fish, kitchen.FishFryerMachines)
                : ((Board)crab, kitchen.CrabFryerMachines);
            Assert.Contains(order, new[] { RECEIPE_ID.C_FISH, RECEIPE_ID.C_CRAB });
            shack.Host.Tap(board.sources[0]);
            shack.Host.Step();
            // The step before this lets the tap take effect. The stove that left IDLE is the one
            // that took the food, and First throws if none did.
            var stove = stoves.First(s => s.MachineState != MACHINE_STATE.IDLE);
            shack.Until(() => stove.MachineState == MACHINE_STATE.READY, order + " on the stove", 30);
            shack.Host.Tap(stove);
            shack.Until(() => !board.dishes[0].IsEmpty, order + " on its plate", 2);
            Assert.Equal(order, board.dishes[0].RecObject.id);
            shack.Host.Tap(board.dishes[0]);
            Assert.True(board.dishes[0].IsEmpty);
            // coins still holds the total from the previous round, so a larger value means this
            // customer has paid.
            shack.Until(() => Constant.CurrentLevelTarget > coins, "the customer to pay", 20);
            coins = Constant.CurrentLevelTarget;
        }

        shack.Until(() => Constant.currentState == ScreenState.RESULT_SCREEN, "the result", 30);
        var result = shack.Scene.EndScreens!.Result;
        shack.Until(() => result.IsOpen && result.ResultIsSet, "the result screen", 10);
        Assert.True(result.isWon);
        Assert.True(coins >= level.MaxLevelTarget, coins + " coins");
    }

    Customer WaitingCustomer()
    {
        Customer? found = null;
        // The condition stores the customer as a side effect, so the null-forgiving return relies
        // on Until coming back only when it holds.
        shack.Until(() => (found = shack.Scene.Customers.getActiveCustomers().FirstOrDefault(c => c.isArrivedAtStandPostion && c.IsWaitingForOrder)) is not null, "a waiting customer", 30);
        return found!;
    }

    public void Dispose() => shack.Dispose();
}
