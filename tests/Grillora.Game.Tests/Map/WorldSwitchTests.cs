/*
 * Follows the player from the first world of the map to the second, which stays shut until the
 * bridge chest is claimed. The tests start from the same waiting chest and try the signpost, the
 * chest's completion call and the full claim through its popups. Worlds are counted from 0, so
 * ShownWorld is 0 before the crossing and 1 after it. The change of world takes closing and
 * opening time, so the tests wait for both before they look.
 */
using Grillora.Game.Chests;
using Grillora.Game.Hub;
using Grillora.Game.Map;
using Grillora.Game.Shell;
using Grillora.Game.State;
using static Grillora.Game.Tests.Map.MapFixture;

namespace Grillora.Game.Tests.Map;

public class WorldSwitchTests
{
    [Fact]
    public void The_forward_signpost_asks_for_the_bridge_chest_until_it_is_opened()
    {
        using var game = AtTheMap(MapStates.BridgeChestWaiting);
        // Single also checks that exactly one signpost leads forward; none or two would throw
        // here.
        var sign = game.In(() => LevelManager.instance!.NewWorldScripts.Single(s => !s.IsGoBack));

        game.In(() =>
        {
            sign.OnGoForward(1);
            return 0;
        });
        game.Host.Step(20);

        Assert.True(game.In(() => GameManager.Instance!.AlertPopOpen));
        Assert.Equal(game.In(() => ShellAccess.StringConstant.ChestRewardMsg), game.In(() => GameManager.Instance!.AlertPanel.Message.Text));
        // The alert alone is not enough: the press must also leave the first world on show.
        Assert.Equal(0, game.In(() => LevelManager.instance!.ShownWorld));
    }

    [Fact]
    public void Opening_the_bridge_chest_moves_to_the_second_world_announces_its_restaurant_then_reveals_its_levels()
    {
        using var game = AtTheMap(MapStates.BridgeChestWaiting);
        var manager = game.In(() => GameManager.Instance!);
        // The same sub-level, area 4 level 0, has two buttons: this copy at the end of world 0,
        // and the one from Button whose levels are revealed after the crossing.
        var copy = game.In(() => LevelManager.instance!.getWorldSubLevelData(0, 4, 0));
        var first = Button(game, 4, 0);
        Assert.True(game.In(() => copy.Chest.ActiveSelf && !copy.Body.ActiveSelf), "the first world ends in the bridge chest alone");

        game.In(() =>
        {
            // The chest is marked as rewarded and its completion called directly, so this test
            // skips the claim and reward popups that the theory below plays through.
            GameData.Instance.gameData.areas[4].levelInfo[0].IsChestRewarded = true;
            first.OnRewardComplete(true);
            return 0;
        });
        game.Host.Wait(game.In(() => GameData.ClosingTime + GameData.OpeningTime) + 0.3f);

        Assert.Equal(1, game.In(() => LevelManager.instance!.ShownWorld));
        Assert.True(manager.NewAreaUnlockPopupOpen);
        // The popup's index is one below the area it leads to: 3 for area 4.
        Assert.Equal(3, game.In(() => manager.NewAreaUnlockPanel.areaIndex));
        Assert.False(game.In(() => first.Body.ActiveSelf), "the new area's levels wait for the popup");

        game.In(() =>
        {
            manager.NewAreaUnlockPanel.OnAwesomePressed();
            return 0;
        });
        // The levels appear only after the popup is confirmed, and the reveal runs in steps, so
        // three steps' time is given before the button's body is checked.
        game.Host.Wait(LevelManager.RevealStep * 3);

        Assert.False(manager.NewAreaUnlockPopupOpen);
        Assert.True(game.In(() => first.Body.ActiveSelf));
        Assert.False(game.In(() => RunStateAccess.TavikConstant.IsOpeningWorld));
    }

    // The bridge chest is pressed where it stands at the first world's end, or through the chest button of the map's
    // column, which presses the chest of world 1's own first button. Either way the claim opens the second world, and
    // the first world's end no longer shows a full chest that answers nothing.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Claiming_the_bridge_chest_opens_the_second_world_whichever_chest_was_pressed(bool fromTheColumn)
    {
        using var game = AtTheMap(MapStates.BridgeChestWaiting);
        var copy = game.In(() => LevelManager.instance!.getWorldSubLevelData(0, 4, 0));
        game.In(() =>
        {
            if (fromTheColumn)
                MapScreen.instance!.OnChestClick();
            else
                copy.OnChestClick();
            return 0;
        });
        // The claim goes through two popups in a fixed order, first the confirmation, then the
        // reward. Each must be open before it is answered, so the test steps until it sees it and
        // fails if the limit passes first.
        game.StepUntil(() => GlovesHelpPopUp.instance is { ActiveInHierarchy: true }, 2, "the chest's claim popup");
        game.In(() =>
        {
            GlovesHelpPopUp.instance!.OnOkPressed();
            return 0;
        });
        game.StepUntil(() => GameRewardDesigner.PopUpOpened, 2, "the chest's reward popup");
        game.Host.Wait(0.3f);
        game.Host.Tap(game.In(() => GameManager.Instance!.GameRewardPanel.Ok));
        game.Host.Wait(game.In(() => GameData.ClosingTime + GameData.OpeningTime) + 0.3f);

        Assert.Equal(1, game.In(() => LevelManager.instance!.ShownWorld));
        Assert.True(game.In(() => GameManager.Instance!.NewAreaUnlockPopupOpen), "the second world's first restaurant is announced");
        game.In(() =>
        {
            GameManager.Instance!.NewAreaUnlockPanel.OnAwesomePressed();
            // The popup is confirmed before the way back is taken, so it no longer stands over the
            // map when the world changes.
            LevelManager.instance!.GoToWorld(0);
            return 0;
        });
        game.Host.Wait(game.In(() => GameData.ClosingTime + GameData.OpeningTime) + 0.3f);
        Assert.Equal(0, game.In(() => LevelManager.instance!.ShownWorld));
        // This is checked with world 0 on show again, because ActiveInHierarchy would also be
        // false for a chest under a hidden parent.
        Assert.False(game.In(() => copy.Chest.ActiveInHierarchy), "the opened bridge chest still stands at the first world's end");
    }
}
