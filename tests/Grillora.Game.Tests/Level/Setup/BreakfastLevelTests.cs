using Grillora.Engine;
using Grillora.Engine.Hosting;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.LevelUi;
using Grillora.Game.State;
using Grillora.Game.Stations;
using Grillora.Game.Tests.Tutorial;
using Grillora.Game.Tutorial;
using Grillora.Platform.Settings;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Level.Setup;

/// <summary>
/// The breakfast diner as the player gets it, played by taps alone on the headless host: the objective, the
/// stations the level table brings, the chef carrying out each tap, the customers paying, the result.
/// </summary>
public sealed class BreakfastLevelTests : IDisposable
{
    readonly DinerRun diner = new(seed: 5, "grillora-breakfast-tests");

    public BreakfastLevelTests() => diner.StartLevel(0, 0);

    Run run => diner.Run;
    HeadlessHost host => diner.Host;

    RestaurantScene Scene => diner.Scene;

    [Fact]
    public void The_first_level_is_played_by_taps_from_the_objective_to_the_result()
    {
        var scene = Scene;
        var hud = scene.Canvas!.Hud;
        var level = LevelDesigner.Instance.GetSubLevel(0, 0, 0);
        Until(() => hud.ObjectivePanel.ActiveInHierarchy, "the objective", 5);
        Assert.Equal(ScreenState.OBJECTIVE_SCREEN, Constant.currentState);
        Assert.Contains(level.MaxLevelTarget.ToString(System.Globalization.CultureInfo.InvariantCulture), hud.TargetGoalText.Text);

        // The level's table brings the coffee machine, the board with its fryers, and the eggs.
        var kitchen = MachineDeseigner1.Instance!;
        var coffee = kitchen.Find<CoffeeMachine>()!;
        var eggs = kitchen.Find<OmletFryerIngrdientScript>()!;
        var board = kitchen.Find<WorkBoard>()!;
        Assert.True(eggs.ActiveInHierarchy);
        Assert.Contains(kitchen.OmletFryerMachines, fryer => !fryer.IsLocked);

        Until(() => Constant.currentState == ScreenState.GAMEPLAY, "play", 10);
        // The recipe book lists what the level's customers order.
        Assert.Equal([RECEIPE_ID.A_COFFEE, RECEIPE_ID.A_OMLET], scene.Canvas.Book.LevelRecipeIds.Order());
        // A new player is shown the first omelette and coffee, and serves them by following the hand.
        Assert.True(HelpGenerator.Instance!.IsShowingHelp);
        Assert.True(TutorialPlayer.FollowTheHand(host, what: "the first level's help") > 0);
        // The taught omelette and coffee were for the first two customers, who pay once they have them.
        Until(() => Constant.ServedCustomerCount == 2, "the two taught customers to pay", 10);
        var servedInHelp = Constant.ServedCustomerCount;
        var served = new List<RECEIPE_ID>();
        var coins = Constant.CurrentLevelTarget;
        // Every customer orders one coffee or one omelette; two can wait at once, and each is served in turn.
        for (var i = servedInHelp; i < level.currentCustomers.Count; i++)
        {
            var customer = WaitingCustomer();
            var order = customer.recipeList.Single();
            if (order == RECEIPE_ID.A_COFFEE)
            {
                Until(() => coffee.teaPotState[0] == MACHINE_STATE.READY, "the coffee", 20);
                host.Tap(coffee.cups[0]);
            }
            else
            {
                Assert.Equal(RECEIPE_ID.A_OMLET, order);
                host.Tap(eggs);
                host.Step();
                var fryer = kitchen.OmletFryerMachines.First(f => f.MachineState != MACHINE_STATE.IDLE);
                Until(() => fryer.MachineState == MACHINE_STATE.READY, "the omelette", 30);
                host.Tap(fryer);
                Until(() => !board.dishes[0].IsEmpty, "the omelette on its plate", 2);
                Assert.Equal(RECEIPE_ID.A_OMLET, board.dishes[0].RecObject.id);
                host.Tap(board.dishes[0]);
                Assert.True(board.dishes[0].IsEmpty);
            }
            // A coin level counts its target in coins.
            Until(() => Constant.CurrentLevelTarget > coins, "the customer to pay", 20);
            coins = Constant.CurrentLevelTarget;
            served.Add(order);
        }

        Assert.Equal(level.currentCustomers.Count, Constant.ServedCustomerCount);
        Assert.All(served, order => Assert.Contains(order, level.currentCustomers.Select(c => c.recipeList.Single())));
        Until(() => Constant.currentState == ScreenState.RESULT_SCREEN, "the result", 30);
        var result = scene.EndScreens!.Result;
        Until(() => result.IsOpen && result.ResultIsSet, "the result screen", 10);
        Assert.True(result.isWon);
        Assert.True(coins >= level.MaxLevelTarget, coins + " coins");
        Assert.Equal(coins, result.CoinEarnedValue);
    }

    Customer WaitingCustomer()
    {
        Customer? found = null;
        Until(() => (found = Scene.Customers.getActiveCustomers().FirstOrDefault(c => c.isArrivedAtStandPostion && c.IsWaitingForOrder)) is not null, "a waiting customer", 30);
        return found!;
    }

    void Until(Func<bool> condition, string what, float seconds)
    {
        for (var i = 0; i < seconds / Run.StepSeconds; i++)
        {
            if (condition())
                return;
            host.Step();
        }
        throw new TimeoutException("Waited in vain for " + what);
    }

    public void Dispose() => diner.Dispose();
}
