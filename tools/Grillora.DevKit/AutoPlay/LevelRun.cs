using Grillora.Engine;
using Grillora.Engine.Hosting;
using Grillora.Game;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.LevelUi;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Platform.Settings;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.DevKit.AutoPlay;

/// <summary>How one sub-level went: won or how it ended, what it earned toward its target, the taps and the time.</summary>
public sealed record LevelOutcome(int Area, int Level, int SubLevel, int Seed, bool Won, string End, int Target, int Progress, int Coins, int Taps, float Seconds)
{
    public float TapsPerSecond => Seconds > 0 ? Taps / Seconds : 0;
}

/// <summary>
/// Plays one sub-level of a restaurant from the objective to its first end screen in a run of its
/// own on the headless host: a player's save at that level with the given stations' upgrade levels, the real
/// level scene, and either the auto-player or nobody at the counter.
/// </summary>
public static class LevelRun
{
    /// <summary>A level that has not ended after this much game time is stuck.</summary>
    const float GiveUpSeconds = 600;

    /// <summary>The steps a tap of the headless host runs, from press to release.</summary>
    const int TapSteps = 2;

    public static LevelOutcome Play(int area, int level, int subLevel, IReadOnlyDictionary<MACHINE_IDS, int> upgrades, int seed, bool idle, LevelDesigner? levels = null) =>
        PlayAlone(new LevelScene(area, level, subLevel, SceneIds.FirstRestaurant + area, index => RestaurantScene.Playable(index - SceneIds.FirstRestaurant),
            () => LevelDesigner.Instance.MaxLevelTarget, () => LevelDesigner.Instance.IsDontWaste), seed, idle, (run, content) =>
        {
            // The tables are shared between runs, but the designer also holds the area being played: each run gets its own.
            run.Locals.Set(levels is null ? LevelDesigner.Load(content) : new LevelDesigner(levels.areaData, levels.Tuning));
            SetUpSave(area, level, subLevel, upgrades, idle);
        });

    /// <summary>
    /// A level scene and what its outcome is measured against: the target and the no-waste rule of the level in
    /// play, read once the scene stands.
    /// </summary>
    public sealed record LevelScene(int Area, int Level, int SubLevel, int SceneIndex, Func<int, Scene> Scenes, Func<int> Target, Func<bool> DontWaste);

    /// <summary>
    /// Plays a level scene in a run of its own over a fresh data folder: <paramref name="setUp"/> writes the
    /// player's save, then the scene loads and the auto-player (or nobody) plays it to its first end screen.
    /// </summary>
    public static LevelOutcome PlayAlone(LevelScene level, int seed, bool idle, Action<Run, string> setUp)
    {
        var folder = Path.Combine(Path.GetTempPath(), "grillora-autoplay", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var content = ContentLocator.Find();
        try
        {
            using var run = new Run(new RunOptions
            {
                Seed = seed,
                DataDirectory = folder,
                ContentDirectory = content,
                SceneFactory = level.Scenes,
            });
            using var scope = run.Enter();
            // Hundreds of runs side by side: only their errors are worth a line.
            LogOutput.SwitchOff();
            run.Locals.Set(SettingsStore.Open(Path.Combine(folder, "settings.json")));
            setUp(run, content);
            LevelUiSeams.Current.GameData_RoutesLevelInput = false;
            var host = new HeadlessHost(run);
            run.Scenes.LoadNow(level.SceneIndex);
            var scene = (RestaurantScene)run.Scenes.Current!;

            var limit = (int)(GiveUpSeconds / Run.StepSeconds);
            var step = 0;
            for (; step < limit && Constant.currentState != ScreenState.GAMEPLAY; step++)
                host.Step();
            // A tap presses and releases a step apart, and the game moves on while it does.
            var played = 0;
            var player = idle ? null : new AutoPlayer(node => { host.Tap(node); played += TapSteps; }, scene, mayThrowAway: !level.DontWaste());
            for (; step < limit && Constant.currentState == ScreenState.GAMEPLAY; step++, played++)
            {
                player?.Step();
                host.Step();
            }
            var target = level.Target();
            var progress = Constant.getCurrentLevelTarget();
            var end = Constant.currentState switch
            {
                ScreenState.RESULT_SCREEN => "won",
                ScreenState.SO_CLOSE_SCREEN => "so close",
                ScreenState.SECOND_CHANCE_SCREEN => "rule broken",
                ScreenState.GAMEPLAY => "stuck",
                var other => "screen " + other,
            };
            return new LevelOutcome(level.Area, level.Level, level.SubLevel, seed, end == "won" && progress >= target, end, target, progress,
                Constant.getCurrentLevelCoins(), player?.Taps ?? 0, played * Run.StepSeconds);
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>Open levels from which customers lose patience; an idle player is tried on a save with at least these.</summary>
    const int PatienceDrainsFrom = 5;

    // A player who has won every sub-level before this one, with the stations bought through the upgrade screen.
    internal static void SetUpSave(int area, int level, int subLevel, IReadOnlyDictionary<MACHINE_IDS, int> upgrades, bool idle)
    {
        var game = GameData.Instance;
        game.gameData.Init();
        game.BuildRecords();
        GameData.loadedGameData = true;
        LevelDesigner.Instance.AreaIndex = area;
        var record = game.gameData.areas[area];
        record.unlockedLevel = idle ? Math.Max(level + 1, PatienceDrainsFrom) : level + 1;
        for (var l = 0; l <= level; l++)
        {
            var info = record.levelInfo[l];
            info.levelStatus = LEVEL_STATUS.UNLOCKED_PLAYED;
            info.userCurrentSubLevel = l < level ? 2 : subLevel;
            for (var s = 0; s < info.subLevelInfo.Count; s++)
            {
                var before = l < level || s < subLevel;
                info.subLevelInfo[s].subLevelStatus = before || s == subLevel ? LEVEL_STATUS.UNLOCKED_PLAYED : LEVEL_STATUS.LOCKED;
                info.subLevelInfo[s].starValue = before ? 1 : 0;
            }
        }
        game.UserCurrentLevel = level;
        game.UserCurrentSubLevel = subLevel;
        HelpsDone.Mark(game);
        foreach (var (machine, upgradeLevel) in upgrades)
        {
            while (game.GetMachineUpgradeLevel(machine) < upgradeLevel)
                game.UpgradeMachineUpgradeLevel(machine);
        }
        game.saveData();
    }
}
