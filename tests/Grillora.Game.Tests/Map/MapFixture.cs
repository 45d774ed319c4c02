using Grillora.Engine.Text;
using Grillora.Game.Chests;
using Grillora.Game.Hub;
using Grillora.Game.Map;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Tests.Shell;

namespace Grillora.Game.Tests.Map;

/// <summary>The hub launched for real, with the map on the current area's level list after the save was set.</summary>
static class MapFixture
{
    public static ShellGame AtTheMap(Action? progress = null, int width = 1280, int height = 720)
    {
        var game = ShellGame.Launch(Languages.English, run => GameData.Prefs.SetString(SplashLoader.LangSelectedKey, "True"), width, height);
        game.FinishStartupWork();
        game.ArriveOnTheMap();
        // The arrival's last steps (the counters, the day's checks) run just after the map shows.
        game.Host.Step(30);
        game.In(() =>
        {
            progress?.Invoke();
            // The map was built at arrival from the fresh save: every button reloads from the one just set.
            LevelManager.instance!.Reset();
            return 0;
        });
        game.Host.Step(3);
        game.In(() =>
        {
            LevelManager.instance!.ShowChestLevel(true, -1);
            LevelManager.instance!.ShowCurrentLevel(true);
            return 0;
        });
        game.Host.Step(2);
        return game;
    }

    public static LevelManager Lists(ShellGame game) => game.In(() => LevelManager.instance!);

    public static SubLevelData Button(ShellGame game, int area, int level) => game.In(() => LevelManager.instance!.getSubLevelData(area, level));

    public static MapSeams Seams(ShellGame game) => game.In(() => MapSeams.Current);

    /// <summary>A chest table of two chests: one after the first two levels, and one at area 1's level 10 whose span starts there.</summary>
    public static List<CHEST_DATA> TwoChests() =>
    [
        new() { CurrentLevelAreaIndex = 0, CurrentLevelIndex = 2 },
        new() { PrevousLevelIndex = 2, CurrentLevelAreaIndex = 1, CurrentLevelIndex = 10 },
    ];
}
