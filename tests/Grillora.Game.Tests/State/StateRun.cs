using Grillora.Engine;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;
using Grillora.Platform.Settings;

namespace Grillora.Game.Tests.State;

/// <summary>A run with an empty scene, a settings store in its own data folder and default tables.</summary>
sealed class StateRun : IDisposable
{
    readonly Run.Scope scope;
    readonly bool ownsFolder;

    StateRun(string dataDirectory, bool ownsFolder, TimeProvider? wall = null)
    {
        this.ownsFolder = ownsFolder;
        DataDirectory = dataDirectory;
        Directory.CreateDirectory(dataDirectory);
        Run = new Run(new RunOptions
        {
            DataDirectory = dataDirectory,
            ContentDirectory = dataDirectory,
            SceneFactory = index => new Scene(index, "scene " + index),
            Wall = wall ?? TimeProvider.System,
        });
        scope = Run.Enter();
        Run.Scenes.LoadNow(0);
        Store = SettingsStore.Open(Path.Combine(dataDirectory, "settings.json"));
        Run.Locals.Set(Store);
        Run.Locals.Set(new LevelDesigner());
        Run.Locals.Set(new UpgradeDeseigner());
    }

    public Run Run { get; }
    public SettingsStore Store { get; }
    public string DataDirectory { get; }
    internal StateSeams Seams => StateSeams.Current;

    /// <summary>A run on a fresh data folder.</summary>
    public static StateRun Start(TimeProvider? wall = null) =>
        new(Path.Combine(Path.GetTempPath(), "grillora-state-tests", Guid.NewGuid().ToString("N")), ownsFolder: true, wall);

    /// <summary>The next launch on the same data folder, after this one has written its store.</summary>
    public StateRun Relaunch()
    {
        Store.Flush();
        Store.WaitForWrites();
        Dispose(deleteFolder: false);
        return new StateRun(DataDirectory, ownsFolder: true);
    }

    /// <summary>The state manager with its records built from the level counts and its start values set.</summary>
    public GameData NewGame()
    {
        var game = GameData.Instance;
        game.gameData.Init();
        game.BuildRecords();
        return game;
    }

    /// <summary>A record built like the state manager's, outside it, with a small achievement table as content.</summary>
    public static GAME_DATA BuiltRecord()
    {
        var builder = new GameData();
        builder.gameData.Init();
        builder.BuildRecords();
        builder.gameData.achievementdata.AchievementList.AddRange(
        [
            new() { AchievementId = ACHIEVEMNT_ID.LOLLIPOP },
            new() { AchievementId = ACHIEVEMNT_ID.RECIPE, RecId = RECEIPE_ID.A_COFFEE },
        ]);
        return builder.gameData;
    }

    public void Dispose() => Dispose(deleteFolder: ownsFolder);

    void Dispose(bool deleteFolder)
    {
        Store.WaitForWrites();
        scope.Dispose();
        Run.Dispose();
        if (deleteFolder && Directory.Exists(DataDirectory))
            Directory.Delete(DataDirectory, recursive: true);
    }
}
