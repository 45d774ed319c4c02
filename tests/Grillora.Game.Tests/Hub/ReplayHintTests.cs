using Grillora.DevKit.AutoPlay;
using Grillora.Game.Hub;
using Grillora.Game.Level;
using Grillora.Game.Level.Loop;
using Grillora.Game.LevelUi;
using Grillora.Game.Map;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Tests.LevelStart;
using Grillora.Game.Tests.Tutorial;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Hub;

/// <summary>A level lost and closed to the map: the hub proposes to replay an unplayed level.</summary>
public class ReplayHintTests
{
    [Fact]
    public void A_lost_level_closed_to_the_map_brings_the_replay_hint_once()
    {
        using var first = StartRoadTests.AtTheHub();
        first.In(() =>
        {
            var state = GameData.Instance;
            HelpsDone.Mark(state);
            // Customers lose patience once five levels are open.
            MapStates.ReachLevel(0, 6);
            state.SocloseHelpShown = true;
            state.saveData();
            return 0;
        });
        using var game = first.Relaunch();
        game.FinishStartupWork();
        game.ArriveOnTheMap();
        // The hint comes on every other launch; this is one of them.
        game.In(() => GameData.Instance.hintCounter = 2);
        HubPopups.PutAway(game);

        HubHelpRoads.OpenByItsButton(game, (0, 6));
        var popup = game.In(() => GameManager.Instance!.TargetPanel);
        for (var i = 0; i < 10 && game.Run.Scenes.Current is not RestaurantScene; i++)
        {
            game.Host.Tap(popup.StartButton);
            game.Host.Step(10);
        }
        game.StepUntil(() => game.Run.Scenes.Current is RestaurantScene, 20, "the restaurant");
        var scene = (RestaurantScene)game.Run.Scenes.Current!;
        // Nobody cooks: the customers give up and the so-close offer comes; the player declines it.
        game.StepUntil(() => Constant.currentState == ScreenState.SO_CLOSE_SCREEN, 600, "the so-close offer");
        game.Host.Step(40);
        var offer = scene.EndScreens!.SoClose;
        game.Host.Tap(offer.CloseButton!);
        var result = scene.EndScreens.Result;
        game.StepUntil(() => result.IsOpen && result.ComboAnimOver, 20, "the lost result");
        Assert.False(result.isWon);
        // The panel takes its press once it has grown in.
        game.Host.Step(30);
        game.Host.Tap(result.CloseButton!);
        game.StepUntil(() => game.Run.Scenes.Current is HubScene { IsReady: true }, 20, "the hub again");

        game.StepUntil(() => GameManager.Instance!.HintPopOpen, 10, "the replay hint");
        game.Host.Step(30);
        game.Host.Tap(game.In(() => GameManager.Instance!.HintPanel.No));
        game.Host.Step(30);
        Assert.False(game.In(() => GameManager.Instance!.HintPopOpen));
        // Once a run: the hint has had its turn.
        Assert.False(game.In(() => GameData.Instance.IsHintPopUpAvailable));
    }
}
