using System.Numerics;
using Grillora.Game.Hub;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Tests.LevelStart;
using Grillora.Game.Tests.Shell;
using Grillora.Game.Tutorial;

namespace Grillora.Game.Tests.Tutorial;

/// <summary>
/// The hub's helps at every one of their steps, against what a player may do instead of following the hand: the
/// help stays where it was and can be finished, a quit cuts it off so it comes again, and a finished one stays done.
/// </summary>
public class HubHelpStepTests
{
    public enum Upset { WrongTap, Escape, Pause, FocusLoss }

    // The start help comes on the second level's start popup, the upgrade helps on the fifth's.
    const int StartLevel = 1;
    const int UpgradeLevel = 4;

    static ShellGame AtLevel(int level)
    {
        var game = StartRoadTests.AtTheHub();
        Arrange(game, level);
        return game;
    }

    // A first-area player who has won every level before this one.
    static void Arrange(ShellGame game, int level)
    {
        game.In(() =>
        {
            var state = GameData.Instance;
            state.gameData.areas[0].unlockedLevel = level + 1;
            for (var played = 0; played < level; played++)
                state.setLevelStatus(0, played, LEVEL_STATUS.UNLOCKED_PLAYED);
            state.setLevelStatus(0, level, LEVEL_STATUS.UNLOCKED_NOT_PLAYED);
            state.setGameStartHelpCompleted(level > StartLevel);
            state.UserCurrentLevel = level;
            return 0;
        });
        game.Host.Step(30);
    }

    static void OpenStart(ShellGame game, int level)
    {
        game.In(() =>
        {
            StartRoadTests.Manager(game).OpenTargetLevelPanel(0, level);
            return 0;
        });
        game.Host.Step(40);
    }

    static (MAP_HELP_ID Help, int Step)? Showing(ShellGame game) =>
        game.In(() => MapHelpGenerator.Instance is { IsShowingHelp: true } help ? (help.HelpId, help.StepCount) : ((MAP_HELP_ID, int)?)null);

    static bool Finished(ShellGame game, int level) => game.In(() => level == StartLevel
        ? game.Run.Scenes.Current is not HubScene && GameData.Instance.IsGameStartHelpCompleted
        : GameData.Instance.IsGameUpgradePlateHelpCompleted);

    static void Do(ShellGame game, Upset upset)
    {
        switch (upset)
        {
            case Upset.WrongTap:
                // The far left of the screen, where no help of the hub points.
                game.Host.TapDesign(new Vector2(40, 360));
                break;
            case Upset.Escape:
                game.Host.Key(Grillora.Engine.Input.Key.Escape);
                break;
            case Upset.Pause:
                game.Run.RaisePause(true);
                game.Host.Step(5);
                game.Run.RaisePause(false);
                break;
            case Upset.FocusLoss:
                game.Run.RaiseFocus(false);
                game.Host.Step(5);
                game.Run.RaiseFocus(true);
                break;
        }
        game.Host.Step(10);
    }

    public static TheoryData<int, Upset> Upsets()
    {
        var rows = new TheoryData<int, Upset>();
        foreach (var level in new[] { StartLevel, UpgradeLevel })
        {
            foreach (var upset in Enum.GetValues<Upset>())
                rows.Add(level, upset);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Upsets))]
    public void At_every_step_an_upset_leaves_the_help_where_it_was_and_it_can_be_finished(int level, Upset upset)
    {
        using var game = AtLevel(level);
        OpenStart(game, level);
        var player = TutorialPlayer.Of(game.Host);
        var seen = new List<(MAP_HELP_ID, int)>();
        for (var i = 0; i < 60 * 60 && !Finished(game, level); i++)
        {
            if (Showing(game) is { } at && !seen.Contains(at))
            {
                seen.Add(at);
                Do(game, upset);
                Assert.Equal(at, Showing(game));
            }
            player.PlayUntil(() => false, 0, "a frame", failIfNotDone: false);
        }

        Assert.True(Finished(game, level), $"not finished after {string.Join(", ", seen)}");
        Assert.Equal(level == StartLevel ? 1 : 6, seen.Count);
    }

    public static TheoryData<int, MAP_HELP_ID, int> Cuts() => new()
    {
        { StartLevel, MAP_HELP_ID.HELP_GAME_START, 0 },
        { UpgradeLevel, MAP_HELP_ID.HELP_GAME_UPGRADE, 0 },
        { UpgradeLevel, MAP_HELP_ID.HELP_GAME_UPGRADE, 1 },
        { UpgradeLevel, MAP_HELP_ID.HELP_GAME_UPGRADE, 2 },
        { UpgradeLevel, MAP_HELP_ID.HELP_GAME_UPGRADE, 3 },
        { UpgradeLevel, MAP_HELP_ID.HELP_GAME_UPGRADE_PLATE, 1 },
        { UpgradeLevel, MAP_HELP_ID.HELP_GAME_UPGRADE_PLATE, 2 },
    };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void A_help_cut_off_by_a_quit_at_any_step_comes_again_after_the_relaunch(int level, MAP_HELP_ID help, int step)
    {
        using var game = AtLevel(level);
        OpenStart(game, level);
        TutorialPlayer.Of(game.Host).PlayUntil(() => Showing(game) == (help, step), 60, $"{help} step {step}", whileHelping: true);

        using var again = game.Relaunch();
        again.FinishStartupWork();
        again.ArriveOnTheMap();
        again.Host.Step(30);
        OpenStart(again, level);

        // The chain starts over from the first help the player has not finished.
        var first = help == MAP_HELP_ID.HELP_GAME_UPGRADE_PLATE ? MAP_HELP_ID.HELP_GAME_UPGRADE_PLATE : help;
        Assert.Equal((first, 0), Showing(again));
    }

    [Theory]
    [InlineData(StartLevel)]
    [InlineData(UpgradeLevel)]
    public void A_finished_help_never_shows_again_after_a_relaunch(int level)
    {
        using var game = AtLevel(level);
        OpenStart(game, level);
        var player = TutorialPlayer.Of(game.Host);
        player.PlayUntil(() => Finished(game, level), 60, "the help");
        if (level == StartLevel)
            game.StepUntil(() => game.Run.Scenes.Current is Grillora.Game.Level.Loop.RestaurantScene { }, 20, "the level");

        using var again = game.Relaunch();
        again.FinishStartupWork();
        again.ArriveOnTheMap();
        again.Host.Step(30);
        OpenStart(again, level);

        Assert.Null(Showing(again));
        // The start popup answers its own buttons again.
        Assert.False(again.In(() => GameManager.IsInvalidPress()));
    }
}
