using Grillora.Engine;
using Grillora.Engine.Hosting;
using Grillora.Game.Level;
using Grillora.Game.Level.Loop;
using Grillora.Game.State;
using Grillora.Game.Tests.Level;
using Grillora.Platform.Settings;

namespace Grillora.Game.Tests.Kitchens.Area6;

/// <summary>
/// The taco cantina's real scene on the headless host, over a fresh data folder and the shipped tables; a level
/// opens with <see cref="StartLevel"/> on a new player's save with the cantina's levels open.
/// </summary>
sealed class CantinaRun : IDisposable
{
    public const int Cantina = 6;

    readonly Run.Scope scope;
    readonly string folder;

    public CantinaRun(int seed)
    {
        folder = Path.Combine(Path.GetTempPath(), "grillora-cantina-tests", Guid.NewGuid().ToString("N"));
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

    /// <summary>A new player's save at a level of the cantina, then its scene; <paramref name="arrange"/> changes the save first.</summary>
    public void StartLevel(int level, int subLevel, Action<GameData>? arrange = null)
    {
        var game = GameData.Instance;
        game.gameData.Init();
        game.BuildRecords();
        GameData.loadedGameData = true;
        LevelDesigner.Instance.AreaIndex = Cantina;
        game.gameData.areas[Cantina].unlockedLevel = level + 1;
        game.UserCurrentLevel = level;
        game.UserCurrentSubLevel = subLevel;
        arrange?.Invoke(game);
        Run.Scenes.LoadNow(SceneIds.FirstRestaurant + Cantina);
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
