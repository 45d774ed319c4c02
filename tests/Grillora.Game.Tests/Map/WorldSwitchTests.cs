using Grillora.Game.Hub;
using Grillora.Game.Map;
using Grillora.Game.Shell;
using Grillora.Game.State;
using static Grillora.Game.Tests.Map.MapFixture;

namespace Grillora.Game.Tests.Map;

public class WorldSwitchTests
{
    // Every key of the first world won and its chests opened, but the bridge chest at its end.
    static void BridgeChestWaiting()
    {
        MapStates.ReachLevel(4, 0);
        GameData.Instance.gameData.areas[4].levelInfo[0].IsChestRewarded = false;
        Grillora.Game.Level.LevelDesigner.Instance.AreaIndex = 3;
    }

    [Fact]
    public void The_forward_signpost_asks_for_the_bridge_chest_until_it_is_opened()
    {
        using var game = AtTheMap(BridgeChestWaiting);
        var sign = game.In(() => LevelManager.instance!.NewWorldScripts.Single(s => !s.IsGoBack));

        game.In(() =>
        {
            sign.OnGoForward(1);
            return 0;
        });
        game.Host.Step(20);

        Assert.True(game.In(() => GameManager.Instance!.AlertPopOpen));
        Assert.Equal(game.In(() => ShellAccess.StringConstant.ChestRewardMsg), game.In(() => GameManager.Instance!.AlertPanel.Message.Text));
        Assert.Equal(0, game.In(() => LevelManager.instance!.ShownWorld));
    }

    [Fact]
    public void Opening_the_bridge_chest_moves_to_the_second_world_announces_its_restaurant_then_reveals_its_levels()
    {
        using var game = AtTheMap(BridgeChestWaiting);
        var manager = game.In(() => GameManager.Instance!);
        var copy = game.In(() => LevelManager.instance!.getWorldSubLevelData(0, 4, 0));
        var first = Button(game, 4, 0);
        Assert.True(game.In(() => copy.Chest.ActiveSelf && !copy.Body.ActiveSelf), "the first world ends in the bridge chest alone");

        game.In(() =>
        {
            GameData.Instance.gameData.areas[4].levelInfo[0].IsChestRewarded = true;
            first.OnRewardComplete(true);
            return 0;
        });
        game.Host.Wait(game.In(() => GameData.ClosingTime + GameData.OpeningTime) + 0.3f);

        Assert.Equal(1, game.In(() => LevelManager.instance!.ShownWorld));
        Assert.True(manager.NewAreaUnlockPopupOpen);
        Assert.Equal(3, game.In(() => manager.NewAreaUnlockPanel.areaIndex));
        Assert.False(game.In(() => first.Body.ActiveSelf), "the new area's levels wait for the popup");

        game.In(() =>
        {
            manager.NewAreaUnlockPanel.OnAwesomePressed();
            return 0;
        });
        game.Host.Wait(LevelManager.RevealStep * 3);

        Assert.False(manager.NewAreaUnlockPopupOpen);
        Assert.True(game.In(() => first.Body.ActiveSelf));
        Assert.False(game.In(() => RunStateAccess.TavikConstant.IsOpeningWorld));
    }
}
