using Grillora.Engine;
using Grillora.Engine.Hosting;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;
using Grillora.Platform.Settings;
using Microsoft.Extensions.Time.Testing;

namespace Grillora.Game.Tests.State;

/// <summary>
/// A run on the headless host with an empty scene, the game's content, a fake wall clock and a settings store in
/// its own data folder, opened the way a launch opens it. Upgrade tables are the built-in defaults.
/// </summary>
sealed class StateRun : IDisposable
{
    readonly Run.Scope scope;
    readonly bool ownsFolder;

    StateRun(string dataDirectory, bool ownsFolder, FakeTimeProvider clock)
    {
        this.ownsFolder = ownsFolder;
        DataDirectory = dataDirectory;
        Clock = clock;
        Directory.CreateDirectory(dataDirectory);
        Run = new Run(new RunOptions
        {
            DataDirectory = dataDirectory,
            ContentDirectory = ContentRoot,
            SceneFactory = index => new Scene(index, "scene " + index),
            Wall = clock,
        });
        Host = new HeadlessHost(Run);
        scope = Run.Enter();
        Run.Scenes.LoadNow(0);
        GameData.OpenSettings(Run);
        Store = GameData.Prefs;
        Run.Locals.Set(new UpgradeDeseigner());
    }

    public Run Run { get; }
    public HeadlessHost Host { get; }
    public FakeTimeProvider Clock { get; }
    public SettingsStore Store { get; }
    public string DataDirectory { get; }
    internal StateSeams Seams => StateSeams.Current;

    /// <summary>The game's content folder, found above the test binaries.</summary>
    public static string ContentRoot { get; } = FindContent();

    /// <summary>A run on a fresh data folder; unless given a clock, the wall reads noon UTC on 15 June 2026 and stands still.</summary>
    public static StateRun Start(FakeTimeProvider? clock = null)
    {
        if (clock is null)
        {
            clock = new FakeTimeProvider(new DateTimeOffset(2026, 6, 15, 12, 0, 0, TimeSpan.Zero));
            clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        }
        return new(Path.Combine(Path.GetTempPath(), "grillora-state-tests", Guid.NewGuid().ToString("N")), ownsFolder: true, clock);
    }

    /// <summary>The next launch on the same data folder, after this one has written its store; <paramref name="meanwhile"/> runs in between.</summary>
    public StateRun Relaunch(Action? meanwhile = null)
    {
        Store.Flush();
        Store.WaitForWrites();
        Dispose(deleteFolder: false);
        meanwhile?.Invoke();
        return new StateRun(DataDirectory, ownsFolder: true, Clock);
    }

    /// <summary>The state manager with its records built from the level counts and its start values set, without the rest of the start-up.</summary>
    public GameData NewGame()
    {
        var game = GameData.Instance;
        game.gameData.Init();
        game.BuildRecords();
        return game;
    }

    /// <summary>The state manager after the real start-up, which the first step runs.</summary>
    public GameData Launch()
    {
        var game = GameData.Instance;
        Host.Step();
        return game;
    }

    /// <summary>Puts a level table of our own in place of the content's; the state's level counts follow it.</summary>
    public GameData NewGame(LevelDesigner levels)
    {
        Run.Locals.Set(levels);
        var game = GameData.Instance;
        game.maxLevels.Clear();
        game.maxLevels.AddRange(levels.areaData.Select(area => area.levelData.Count));
        return NewGame();
    }

    /// <summary>A level table from key marks, one string per level and one array per area: "..K" holds a key on sub-level 2.</summary>
    public static LevelDesigner Levels(params string[][] areas) => new(
        [.. areas.Select(levels => new AREA_DATA
        {
            levelData = [.. levels.Select(marks => new LEVEL_DATA { subLevelData = [.. marks.Select(mark => new SUB_LEVEL_DATA { IsKeyAvailable = mark == 'K' })] })],
        })],
        new CustomerTuning());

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

    static string FindContent()
    {
        var dir = AppContext.BaseDirectory;
        while (dir is not null && !Directory.Exists(Path.Combine(dir, "content", "levels")))
            dir = Path.GetDirectoryName(dir);
        return Path.Combine(dir ?? throw new DirectoryNotFoundException("No content folder above the test binaries."), "content");
    }
}
