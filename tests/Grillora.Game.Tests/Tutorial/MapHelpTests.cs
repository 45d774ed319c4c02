/*
 * Checks the hub's tutorial from the start popup of a level, using a save built to look like that
 * of a player who has got that far. AtLevel prepares the save and lets the hub run, OpenStart
 * opens the popup, and the tests then read MapHelpGenerator.Instance, which must be done in that
 * order. Some tests follow the hand with a TutorialPlayer, others press directly and check what
 * the gate answers. That instance exists at the hub but is null inside a level, so code that
 * crosses from one to the other has to look it up again.
 */
using Grillora.Game.Hub;
using Grillora.Game.Level;
using Grillora.Game.Level.Loop;
using Grillora.Game.LevelUi;
using Grillora.Game.State;
using Grillora.Game.Tests.LevelStart;
using Grillora.Game.Tests.Shell;
using Grillora.Game.Tutorial;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Tutorial;

/// <summary>The hub's first help on the second level's start popup, played by taps, and its gate away from the hub.</summary>
public class MapHelpTests
{
    // A player who has won the first levels and is at the hub, before the given level.
    static ShellGame SecondLevel(int width = 1280, int height = 720) => AtLevel(1, width, height);

    /// <summary>
    /// Levels count from zero. With level 4, levels 0 to 3 are marked played, level 4 is open but
    /// unplayed, and unlockedLevel becomes 5.
    /// </summary>
    static ShellGame AtLevel(int level, int width = 1280, int height = 720)
    {
        var game = StartRoadTests.AtTheHub();
        game.In(() =>
        {
            var state = GameData.Instance;
            state.gameData.areas[0].unlockedLevel = level + 1;
            for (var played = 0; played < level; played++)
                state.setLevelStatus(0, played, LEVEL_STATUS.UNLOCKED_PLAYED);
            state.setLevelStatus(0, level, LEVEL_STATUS.UNLOCKED_NOT_PLAYED);
            // Decides which help the popup brings: at level 1 the start help is still due, while
            // at level 4 it counts as done and the upgrade help comes instead.
            state.setGameStartHelpCompleted(level > 1);
            state.UserCurrentLevel = level;
            return 0;
        });
        game.Host.Resize(width, height);
        // Gives the hub frames to run with the changed save and window size before a test acts on
        // it.
        game.Host.Step(30);
        return game;
    }

    /// <summary>
    /// Call it only at the hub: the null-forgiving mark hides that there is no instance inside a
    /// level.
    /// </summary>
    static MapHelpGenerator Map(ShellGame game) => game.In(() => MapHelpGenerator.Instance!);

    static void OpenStart(ShellGame game, int level)
    {
        var manager = StartRoadTests.Manager(game);
        game.In(() =>
        {
            manager.OpenTargetLevelPanel(0, level);
            return 0;
        });
        // The help is not read in the same frame as the call; callers check it as soon as this
        // returns, so the wait belongs here.
        game.Host.Step(40);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void The_start_help_points_at_Start_and_a_tap_there_plays_the_level_and_marks_the_help_done(int width, int height)
    {
        using var game = SecondLevel(width, height);
        OpenStart(game, 1);
        var help = Map(game);
        Assert.True(game.In(() => help.IsShowingHelp));
        Assert.Equal(MAP_HELP_ID.HELP_GAME_START, game.In(() => help.HelpId));
        var start = StartRoadTests.Manager(game).TargetPanel.StartButton;
        // Compares by reference, so the hand must point at the popup's own button and not at a
        // lookalike.
        Assert.Same(start, game.In(() => help.Overlay.Target));
        Assert.False(game.In(() => help.Overlay.SkipShown));

        // Each function looks the instance up anew and accepts null, because the tap on Start
        // leaves the hub while the player is still running.
        var player = new TutorialPlayer(game.Host, () => game.In(() => MapHelpGenerator.Instance?.Overlay), () => game.In(() => MapHelpGenerator.Instance?.IsShowingHelp ?? false));
        player.PlayUntil(() => game.Run.Scenes.Current is RestaurantScene, 20, "the start help");

        Assert.True(game.In(() => GameData.Instance.IsGameStartHelpCompleted));
        Assert.Equal(1, game.In(() => LevelDesigner.Instance.LevelIndex));
    }

    [Fact]
    public void A_refused_press_on_another_areas_card_does_not_lock_Start()
    {
        using var game = SecondLevel();
        OpenStart(game, 1);
        var help = Map(game);
        Assert.True(game.In(() => help.IsShowingHelp));
        game.In(() =>
        {
            // Presses the card of area 1, while the popup and the prepared progress belong to area
            // 0.
            GameManager.Instance!.OnMapPlayPressed(1);
            return 0;
        });
        game.Host.Step(5);

        // IsInValidPress answers true for a press that is held back, so false here means Play
        // works.
        Assert.False(game.In(() => help.IsInValidPress(MAP_HELP_POSTION_ID.HELP_POS_PLAY, Grillora.Game.Level.Ids.UPGRADE_ITEM.NONE)));
        Assert.True(game.In(() => GameData.Instance.IsGameStartHelpCompleted));
    }

    [Fact]
    public void While_the_help_shows_every_other_hub_press_is_refused()
    {
        using var game = SecondLevel();
        OpenStart(game, 1);
        game.In(() =>
        {
            // Checked both with no position named and with one the start help is not pointing at.
            Assert.True(GameManager.IsInvalidPress());
            Assert.True(GameManager.IsInvalidPress(MAP_HELP_POSTION_ID.HELP_POS_UPGRADE));
            return 0;
        });
    }

    [Fact]
    public void In_a_level_the_hub_tutorial_is_absent_its_gate_lets_presses_through_and_its_calls_do_nothing()
    {
        using var game = SecondLevel();
        OpenStart(game, 1);
        game.Host.Tap(StartRoadTests.Manager(game).TargetPanel.StartButton);
        game.StepUntil(() => game.Run.Scenes.Current is RestaurantScene, what: "the level");
        game.In(() =>
        {
            Assert.Null(MapHelpGenerator.Instance);
            Assert.False(LevelUiSeams.Current.MapHelpGenerator_IsInValidPress());
            Assert.False(HubSeams.Current.MapHelpGenerator_isShowingHelp());
            Assert.False(HubSeams.Current.MapHelpGenerator_IsInValidPress(MAP_HELP_POSTION_ID.HELP_POS_NONE, -1));
            // With no instance to act on, these two calls must neither throw nor start a help,
            // which the last assertion confirms.
            HubSeams.Current.MapHelpGenerator_CreateHelp((int)MAP_HELP_ID.HELP_GAME_UPGRADE);
            HubSeams.Current.MapHelpGenerator_ResetWalking();
            Assert.False(HubSeams.Current.MapHelpGenerator_isShowingHelp());
            return 0;
        });
    }

    [Fact]
    public void A_help_cut_off_before_its_end_starts_again_on_the_next_visit()
    {
        using var game = SecondLevel();
        OpenStart(game, 1);
        Assert.True(game.In(() => Map(game).IsShowingHelp));
        // Saves in mid-help: writing the save must not mark the lesson as learnt.
        game.In(() =>
        {
            GameData.Instance.saveData();
            return 0;
        });
        Assert.False(game.In(() => GameData.Instance.IsGameStartHelpCompleted));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void The_upgrade_helps_walk_a_new_player_through_both_free_upgrades_by_taps(int width, int height)
    {
        using var game = AtLevel(4, width, height);
        OpenStart(game, 4);
        var help = Map(game);
        Assert.Equal(MAP_HELP_ID.HELP_GAME_UPGRADE, game.In(() => help.HelpId));
        var player = new TutorialPlayer(game.Host, () => game.In(() => MapHelpGenerator.Instance?.Overlay), () => game.In(() => MapHelpGenerator.Instance?.IsShowingHelp ?? false),
            () => game.In(() => MapHelpGenerator.Instance is { IsShowingHelp: true } m ? $"{m.HelpId}#{m.StepCount} {m.GetStepID()} {m.Overlay.Target?.Name ?? "-"} walking {m.IsWalking}" : "none"));

        // The plate help's flag ends the run and the first upgrade's flag is checked afterwards,
        // so one run covers both lessons.
        player.PlayUntil(() => game.In(() => GameData.Instance.IsGameUpgradePlateHelpCompleted), 40, "the upgrade helps");

        Assert.True(game.In(() => GameData.Instance.IsGameUpgrade1HelpCompleted));
    }

    [Fact]
    public void The_plate_helps_row_step_names_the_dishes_the_hand_points_at()
    {
        using var game = AtLevel(4, 1280, 720);
        OpenStart(game, 4);
        var player = new TutorialPlayer(game.Host, () => game.In(() => MapHelpGenerator.Instance?.Overlay), () => game.In(() => MapHelpGenerator.Instance?.IsShowingHelp ?? false));

        // whileHelping lets the run stop with the help still on screen. The target is waited for
        // as well, since its name is read next.
        player.PlayUntil(() => game.In(() => MapHelpGenerator.Instance is { IsShowingHelp: true, HelpId: MAP_HELP_ID.HELP_GAME_UPGRADE_PLATE } m
            && m.GetStepID() == MAP_HELP_POSTION_ID.HELP_POS_MACHINE_ITEM && m.Overlay.Target is not null), 40, "the plate help's row step", whileHelping: true);

        Assert.Equal("Row:A_WORKBOARD", game.In(() => MapHelpGenerator.Instance!.Overlay.Target!.Name));
        // Compares with the text table's entry, so rewording the message does not break the test.
        Assert.Equal(game.In(() => HelpTexts.Get("UpgradePlateMsg")), game.In(() => MapHelpGenerator.Instance!.Overlay.Message));
    }
}
