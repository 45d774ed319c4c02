using Grillora.Engine;
using Grillora.Engine.Hosting;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.State;
using Grillora.Game.Stations;
using Grillora.Game.Tests.Level;
using Grillora.Game.Tests.Tutorial;
using Grillora.Game.Tutorial;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Kitchens.Area1;

/// <summary>
/// The drive-in as the player gets it, played by taps alone on the headless host: a new player's first drive-in
/// level, from the objective to a won result, with burgers built bun first and sodas from the fountain.
/// </summary>
public sealed class DriveInLevelTests : IDisposable
{
    readonly DinerRun drive = new(seed: 11, "grillora-drive-in-tests");

    HeadlessHost host => drive.Host;

    [Fact]
    public void The_first_drive_in_level_is_won_by_taps()
    {
        var game = GameData.Instance;
        game.gameData.Init();
        game.BuildRecords();
        GameData.loadedGameData = true;
        LevelDesigner.Instance.AreaIndex = 1;
        game.gameData.areas[1].unlockedLevel = 1;
        game.UserCurrentLevel = 0;
        game.UserCurrentSubLevel = 0;
        new PlayerSetup().Attach(game);
        drive.Run.Scenes.LoadNow(SceneIds.FirstRestaurant + 1);

        var level = LevelDesigner.Instance.GetSubLevel(1, 0, 0);
        Until(() => Constant.currentState == ScreenState.GAMEPLAY, "play", 15);
        var kitchen = MachineDeseigner2.Instance!;
        var fountain = kitchen.Find<CokeMachine>()!;
        var burgers = kitchen.Find<BurgerWorkBoard>()!;
        var bun = burgers.sources.First(s => s.Source.Ingredient == INGREDIENTS_IDS.B_BURGER);
        var patty = burgers.sources.First(s => s.Source.Ingredient == INGREDIENTS_IDS.B_PATTI);
        var griddle = kitchen.PattiFryerMachines[0];
        // The level brings the fountain and the griddle with its board, and nothing of the chicken or the fries yet.
        Assert.Null(kitchen.Find<ChickenWorkBoard>());
        Assert.Null(kitchen.Find<FrenchFryer>());

        // A new player is first shown the burger and the soda, and serves them by following the hand.
        Assert.Equal(HELP_ID.B_BURGER_PATTI, HelpGenerator.Instance!.HelpId);
        TutorialPlayer.FollowTheHand(host, what: "the drive-in's helps");
        Assert.Equal(HELP_ID.B_COKE, HelpGenerator.Instance.HelpId);
        Until(() => Constant.ServedCustomerCount == 2, "the two taught customers to pay", 10);

        var served = new List<RECEIPE_ID>();
        while (Constant.currentState == ScreenState.GAMEPLAY && Constant.ServedCustomerCount < level.currentCustomers.Count)
        {
            var wanted = WaitingOrder();
            if (wanted is null)
                continue;
            if (wanted == RECEIPE_ID.B_COKE)
            {
                Until(() => fountain.teaPotState[0] == MACHINE_STATE.READY, "a soda", 20);
                host.Tap(fountain.cups[0]);
            }
            else
            {
                Assert.Equal(RECEIPE_ID.B_BURGER_PATTI, wanted);
                // Bun first, then the patty from the griddle goes on it.
                host.Tap(bun);
                Assert.Equal(RECEIPE_ID.B_BURGER, burgers.dishes[0].RecObject.id);
                host.Tap(patty);
                Until(() => griddle.MachineState == MACHINE_STATE.READY, "the patty", 20);
                host.Tap(griddle);
                Until(() => burgers.dishes[0].RecObject.id == RECEIPE_ID.B_BURGER_PATTI, "the burger", 2);
                host.Tap(burgers.dishes[0]);
                Assert.True(burgers.dishes[0].IsEmpty);
            }
            served.Add(wanted.Value);
            host.Step(10);
        }

        Until(() => Constant.currentState == ScreenState.RESULT_SCREEN, "the result", 40);
        var result = drive.Scene.EndScreens!.Result;
        Until(() => result.IsOpen && result.ResultIsSet, "the result screen", 10);
        Assert.True(result.isWon);
        Assert.Equal(level.currentCustomers.Count, Constant.ServedCustomerCount);
        Assert.All(served, dish => Assert.Contains(dish, level.currentCustomers.SelectMany(c => c.recipeList)));
        Assert.True(Constant.CurrentLevelTarget >= level.MaxLevelTarget, Constant.CurrentLevelTarget + " coins");
    }

    // The dish the first waiting customer still wants and nobody has sent yet, if one is at the counter.
    RECEIPE_ID? WaitingOrder()
    {
        host.Step();
        return drive.Scene.Customers.getActiveCustomers()
            .Where(c => c.isArrivedAtStandPostion && c.IsWaitingForOrder && c.recipeCheckList.Count > 0)
            .Select(c => (RECEIPE_ID?)c.recipeCheckList[0])
            .FirstOrDefault();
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

    public void Dispose() => drive.Dispose();
}
