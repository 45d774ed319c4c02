using Grillora.Engine;
using Grillora.Engine.Hosting;
using Grillora.Game.Level;
using Grillora.Game.Level.Loop;
using Grillora.Game.State;
using Grillora.Game.Tests.Level;
using Grillora.Platform.Settings;

namespace Grillora.Game.Tests.Kitchens.Area2;

/// <summary>
/// The seafood shack's real scene on the headless host, over a fresh data folder and the shipped tables; a level
/// opens with <see cref="StartLevel"/> on a new player's save that has reached it.
/// </summary>
sealed class ShackRun : IDisposable
{
    public const int Area = 2;

    readonly Run.Scope scope;
    readonly string folder;

    public ShackRun(int seed, string name)
    {
        folder = Path.Combine(Path.GetTempPath(), name, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        Run = new Run(new RunOptions
        {
            Seed = seed,
            DataDirectory = folder,
            ContentDirectory = TableRun.ContentRoot,
            SceneFactory = index => RestaurantScene.Playable(index - SceneIds.FirstRestaurant),
        });
        scope = Run.Enter();
        Run.Locals.Set(SettingsStore.Open(Path.Combine(folder, "settings.json")));
        Run.Locals.Set(LevelDesigner.Load(TableRun.ContentRoot));
        Host = new HeadlessHost(Run);
    }

    public Run Run { get; }
    public HeadlessHost Host { get; }
    public RestaurantScene Scene => (RestaurantScene)Run.Scenes.Current!;

    /// <summary>A new player's save that has reached a level of the shack, then that level's scene; <paramref name="arrange"/> changes the save first.</summary>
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

    public void Dispose()
    {
        scope.Dispose();
        Run.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
