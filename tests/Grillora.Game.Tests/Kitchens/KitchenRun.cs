using Grillora.Engine;
using Grillora.Engine.Hosting;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.State;
using Grillora.Game.Stations;
using Grillora.Game.Tests.Level;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Kitchens;

/// <summary>
/// A restaurant other than the diner on the headless host, over the shipped tables: a new player's save at a
/// level of the area, the level's real scene, and waits that fail with what they waited for.
/// </summary>
sealed class KitchenRun : IDisposable
{
    readonly DinerRun diner;

    public KitchenRun(int area, int seed, string name)
    {
        Area = area;
        diner = new DinerRun(seed, name);
    }

    public int Area { get; }
    public Run Run => diner.Run;
    public HeadlessHost Host => diner.Host;
    public RestaurantScene Scene => diner.Scene;

    /// <summary>A new player's save that has reached a level of the area, then that level's scene; <paramref name="arrange"/> changes the save first.</summary>
    public void StartLevel(int level, int subLevel, Action<GameData>? arrange = null)
    {
        var game = GameData.Instance;
        game.gameData.Init();
        game.BuildRecords();
        GameData.loadedGameData = true;
        LevelDesigner.Instance.AreaIndex = Area;
        game.gameData.areas[Area].unlockedLevel = level + 1;
        game.UserCurrentLevel = level;
        game.UserCurrentSubLevel = subLevel;
        arrange?.Invoke(game);
        Run.Scenes.LoadNow(SceneIds.FirstRestaurant + Area);
    }

    /// <summary>Steps the game until a condition holds; a timeout names what never came.</summary>
    public void Until(Func<bool> condition, string what, float seconds)
    {
        for (var i = 0; i < seconds / Run.StepSeconds; i++)
        {
            if (condition())
                return;
            Host.Step();
        }
        throw new TimeoutException("Waited in vain for " + what);
    }

    /// <summary>The next dish a customer at the counter waits for, once one is there; none when the level has ended.</summary>
    public RECEIPE_ID? NextOrder()
    {
        for (var i = 0; i < 60 / Run.StepSeconds; i++)
        {
            if (Constant.currentState != ScreenState.GAMEPLAY)
                return null;
            var waiting = Scene.Customers.getActiveCustomers().FirstOrDefault(c => c.isArrivedAtStandPostion && c.IsWaitingForOrder && c.recipeCheckList.Count > 0);
            if (waiting is not null)
                return waiting.recipeCheckList[0];
            Host.Step();
        }
        throw new TimeoutException("Waited in vain for a customer");
    }

    public T WaitFor<T>(Func<T?> find, string what, float seconds) where T : class
    {
        T? found = null;
        Until(() => (found = find()) is not null, what, seconds);
        return found!;
    }

    /// <summary>Plays on to the result and says whether the level was won.</summary>
    public bool PlayToResult()
    {
        Until(() => Constant.currentState == ScreenState.RESULT_SCREEN, "the result", 60);
        var result = Scene.EndScreens!.Result;
        Until(() => result.IsOpen && result.ResultIsSet, "the result screen", 10);
        return result.isWon;
    }

    /// <summary>Cooks a board dish by taps: the base tray starts a stove, the stove's ready dish goes on a plate, the toppings follow, the plate serves.</summary>
    public Plate CookOnBoard(Board board, IReadOnlyList<Machine> stoves, IReadOnlyList<INGREDIENTS_IDS> parts)
    {
        Host.Tap(board.sources[0]);
        Host.Step();
        var stove = WaitFor(() => stoves.FirstOrDefault(s => s.MachineState != MACHINE_STATE.IDLE), "a stove to start", 2);
        Until(() => stove.MachineState == MACHINE_STATE.READY, "the stove's dish", 30);
        var before = board.dishes.Count(d => !d.IsEmpty);
        Host.Tap(stove);
        Until(() => board.dishes.Count(d => !d.IsEmpty) > before, "the dish on its plate", 2);
        var plate = board.dishes.First(d => !d.IsEmpty);
        foreach (var topping in parts.Skip(1))
            Host.Tap(board.sources.First(s => s.Source.Ingredient == topping));
        Host.Tap(plate);
        return plate;
    }

    public void Dispose() => diner.Dispose();
}
