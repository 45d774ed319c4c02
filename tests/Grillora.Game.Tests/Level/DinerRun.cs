using Grillora.Engine;
using Grillora.Engine.Hosting;
using Grillora.Game.Level;
using Grillora.Game.Level.Loop;
using Grillora.Game.State;
using Grillora.Platform.Settings;

namespace Grillora.Game.Tests.Level;

/// <summary>
/// The game's real restaurant scenes on the headless host, over a fresh data folder and the shipped tables; a
/// level opens with <see cref="StartLevel"/> on a new player's save set by hand.
/// </summary>
sealed class DinerRun : IDisposable
{
    readonly Run.Scope scope;
    readonly string folder;

    public DinerRun(int seed, string name)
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

    /// <summary>A new player's save at a level of area 0, then that level's scene; <paramref name="arrange"/> changes the save first.</summary>
    public void StartLevel(int level, int subLevel, Action<GameData>? arrange = null)
    {
        PrepareLevel(level, subLevel, arrange);
        Run.Scenes.LoadNow(SceneIds.FirstRestaurant);
    }

    /// <summary>As <see cref="StartLevel"/>, with the scene asked for as the map asks: built over the steps that follow.</summary>
    public void AskForLevel(int level, int subLevel)
    {
        PrepareLevel(level, subLevel, null);
        Run.Scenes.Load(SceneIds.FirstRestaurant);
    }

    void PrepareLevel(int level, int subLevel, Action<GameData>? arrange)
    {
        var game = GameData.Instance;
        game.gameData.Init();
        game.BuildRecords();
        // Built by hand: the state manager's own start-up is not to run again on the first step.
        GameData.loadedGameData = true;
        game.UserCurrentLevel = level;
        game.UserCurrentSubLevel = subLevel;
        new PlayerSetup().Attach(game);
        arrange?.Invoke(game);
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
