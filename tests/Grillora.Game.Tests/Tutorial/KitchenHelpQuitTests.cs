using Grillora.DevKit.AutoPlay;
using Grillora.Game.Hub;
using Grillora.Game.Level;
using Grillora.Game.Level.Loop;
using Grillora.Game.Map;
using Grillora.Game.State;
using Grillora.Game.Tests.LevelStart;
using Grillora.Game.Tests.Shell;
using Grillora.Game.Tutorial;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Tutorial;

/// <summary>
/// A quit at any step of a kitchen help, and the game launched again: the player finds the map, starts the level
/// again by taps, follows whatever help it shows, and plays on.
/// </summary>
public class KitchenHelpQuitTests
{
    public static TheoryData<int, int, HELP_ID, int> Steps() => KitchenHelpStepTests.Steps();

    // A player who won every level before this one, has done the hub's lessons and met none of this level's.
    static ShellGame JustBefore(int area, int level)
    {
        var game = StartRoadTests.AtTheHub();
        game.In(() =>
        {
            var state = GameData.Instance;
            MapStates.ReachLevel(area, level);
            state.setGameStartHelpCompleted(true);
            state.setGameUpgrade1HelpCompleted(true);
            state.setGameUpgradePlateHelpCompleted(true);
            state.setGameUpgrade2HelpCompleted(true);
            state.setReplayHelpCompleted(true);
            state.setGameMapPestryHelpCompleted(true);
            state.setGameMapPinicHelpHelpCompleted(true);
            foreach (var booster in new[] { BOOSTER_PACK_ID.INSTANT_COOK, BOOSTER_PACK_ID.NOBURN, BOOSTER_PACK_ID.EXTRA_TIP })
                state.setBoosterHelpCompleted((int)booster, true);
            state.saveData();
            return 0;
        });
        return game;
    }

    static ShellGame OnTheMap(ShellGame game)
    {
        var again = game.Relaunch();
        again.FinishStartupWork();
        again.ArriveOnTheMap();
        again.Host.Step(30);
        HubPopups.PutAway(again);
        return again;
    }

    // The level's button, then Start, as a player taps them, until the level is in play.
    static RestaurantScene IntoTheLevel(ShellGame game, int area, int level)
    {
        HubHelpRoads.OpenByItsButton(game, (area, level));
        var popup = game.In(() => GameManager.Instance!.TargetPanel);
        for (var i = 0; i < 10 && game.Run.Scenes.Current is not RestaurantScene; i++)
        {
            game.Host.Tap(popup.StartButton);
            game.Host.Step(10);
        }
        game.StepUntil(() => game.Run.Scenes.Current is RestaurantScene, 20, "the restaurant");
        game.StepUntil(() => Constant.currentState == ScreenState.GAMEPLAY, 30, "play");
        return (RestaurantScene)game.Run.Scenes.Current!;
    }

    static (HELP_ID Help, int Step)? Showing(ShellGame game) =>
        game.In(() => HelpGenerator.Instance is { IsShowingHelp: true } help ? (help.HelpId, help.StepCount) : ((HELP_ID, int)?)null);

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_quit_at_any_step_leaves_a_game_whose_level_can_be_started_again_and_played_on(int area, int level, HELP_ID help, int step)
    {
        using var before = JustBefore(area, level);
        using var game = OnTheMap(before);
        IntoTheLevel(game, area, level);
        TutorialPlayer.Of(game.Host).PlayUntil(() => Showing(game) == (help, step), 120, $"{help} step {step}", whileHelping: true);

        using var again = OnTheMap(game);
        var scene = IntoTheLevel(again, area, level);
        // Whatever lesson the level brings again is followed to its end; then the level is the player's.
        TutorialPlayer.FollowTheHand(again.Host, 120, $"{area}/{level} after the relaunch");
        again.In(() =>
        {
            var generator = HelpGenerator.Instance!;
            Assert.False(generator.IsInValidCustomerPress() || generator.IsInValidPestryPress() || generator.IsInValidLollipopPress());
            return 0;
        });
        var served = again.In(() => Constant.ServedCustomerCount);
        using (again.Run.Enter())
        {
            var player = new AutoPlayer(node => again.Host.Tap(node), scene, mayThrowAway: !LevelDesigner.Instance.IsDontWaste);
            for (var i = 0; i < 60 * 90 && Constant.ServedCustomerCount == served && Constant.currentState == ScreenState.GAMEPLAY; i++)
            {
                if (HelpGenerator.Instance is { IsShowingHelp: true })
                    TutorialPlayer.FollowTheHand(again.Host, 120, "a later help");
                player.Step();
                again.Host.Step();
            }
        }
        Assert.True(again.In(() => Constant.ServedCustomerCount) > served, "no customer served after the relaunch");
    }
}
