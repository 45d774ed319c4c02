/*
 * Plays the first map chest through a running game: opening it by taps, being sent to find a
 * missing key, and claiming it for the bridge button. Each test starts from RewardHub.AtTheMap,
 * touches game state inside game.In, and moves time with the host before it looks at the screen.
 * WinFirstKeys writes the progress that makes the chest claimable; the test that leaves it out
 * gets the find-key side of the same panel.
 */
using Grillora.Engine;
using Grillora.Game.Chests;
using Grillora.Game.Hub;
using Grillora.Game.Level;
using Grillora.Game.Map;
using Grillora.Game.State;

namespace Grillora.Game.Tests.Chests;

public class FirstChestTests
{
    // The keys of the first two levels won, and the first three levels open: the first chest is ready.
    static void WinFirstKeys(GameData data)
    {
        // Changes the live records in place, so it has to run inside game.In. Two played
        // sub-levels with a star each are what the panel later counts as 2/2.
        var area = data.gameData.areas[0];
        area.unlockedLevel = 3;
        for (var level = 0; level < 2; level++)
        {
            var sub = area.levelInfo[level].subLevelInfo[0];
            sub.subLevelStatus = LEVEL_STATUS.UNLOCKED_PLAYED;
            sub.starValue = 1;
        }
    }

    [Fact]
    public void The_first_chest_opens_by_taps_and_its_gems_are_credited_and_saved_once()
    {
        // Held in a plain variable with try/finally, not a using declaration, because it is
        // reassigned to the relaunched game below; the finally then disposes the current one.
        var game = RewardHub.AtTheMap();
        try
        {
            var gems = game.Gems();
            game.In(() =>
            {
                WinFirstKeys(GameData.Instance);
                return 0;
            });
            Assert.True(game.In(() => ChestDeseigner.Instance.IsChestRewardAvailable()));
            var hub = game.Hub();
            game.In(() =>
            {
                hub.OpenGlovesHelpPopUpPanel(GlovesHelpPopUp.Claim, false, null);
                return 0;
            });
            game.Host.Wait(0.3f);
            var keys = hub.GlowsHelpPanel;
            Assert.Equal("You have: 2/2", keys.KeyText.Text);
            // A new player's first chest must be opened: no close button.
            Assert.False(game.In(() => keys.CloseButton!.ActiveSelf));

            game.Host.Tap(keys.OpenButton);
            // A repeated tap must not claim again: the final balance is gems + 10, not gems + 20.
            game.Host.Tap(keys.OpenButton);
            Assert.False(hub.GlowsHelpPanelOpen);
            game.StepUntil(() => GameRewardDesigner.PopUpOpened, 2, "the chest's reward popup");
            var popup = game.Popup();
            Assert.True(game.In(() => popup.ChestBox.ActiveSelf && !popup.GiftBox.ActiveSelf));
            Assert.Equal("+10", popup.GemValueText.Text);
            // The popup already shows +10 while the balance is unchanged, because the credit comes
            // with Ok and not with the opening.
            Assert.Equal(gems, game.Gems());

            game.Host.Wait(0.3f);
            game.Host.Tap(popup.Ok);
            game.Host.Tap(popup.Ok);
            // Losing focus straight after Ok gives a second payout or a second event the chance to
            // show up in the checks below.
            game.Run.RaiseFocus(false);
            game.Host.Step(3);
            Assert.Equal(gems + 10, game.Gems());
            Assert.Equal(["Source_Gems"], game.Events());
            Assert.False(game.In(() => ChestDeseigner.Instance.IsChestRewardAvailable()));
            // Chest (0, 2) is claimed, so the current chest has moved on to area 0, level index 5.
            Assert.Equal((0, 5), game.In(() => (ChestDeseigner.Instance.getChestAreaIndex(), ChestDeseigner.Instance.getChestCurrentLevelIndex())));

            // The relaunch proves that both the balance and the rewarded mark of chest (0, 2) were
            // in the save, not only in memory.
            game = RewardHub.AtTheMap(relaunchOf: game);
            Assert.Equal(gems + 10, game.Gems());
            Assert.True(game.In(() => GameData.Instance.IsChestRewarded(0, 2)));
            Assert.False(game.PopupOpen());
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void A_chest_whose_keys_are_missing_offers_find_and_claims_nothing()
    {
        using var game = RewardHub.AtTheMap();
        var gems = game.Gems();
        var hub = game.Hub();
        game.In(() =>
        {
            // WinFirstKeys was not called, so the panel counts 0/2, shows Find in place of Open
            // and can be closed.
            hub.OpenGlovesHelpPopUpPanel(GlovesHelpPopUp.FindKey, false, null);
            return 0;
        });
        game.Host.Wait(0.3f);
        var keys = hub.GlowsHelpPanel;
        Assert.Equal("You have: 0/2", keys.KeyText.Text);
        Assert.True(game.In(() => keys.FindButton.ActiveSelf && !keys.OpenButton.ActiveSelf && keys.CloseButton!.ActiveSelf));

        game.Host.Tap(keys.FindButton);
        game.Host.Wait(1);

        // The start popup of the key's level opens.
        Assert.True(game.In(() => hub.TargetPanel.ActiveInHierarchy));
        // The next key is on level 0, sub-level 0, of the first area.
        Assert.Equal((0, 0), game.In(() => (LevelDesigner.Instance.AreaIndex, LevelDesigner.Instance.LevelIndex)));
        Assert.False(game.PopupOpen());
        Assert.Equal(gems, game.Gems());
    }

    [Fact]
    public void The_bridge_chest_reward_shows_its_button_and_tells_it_to_switch_worlds()
    {
        using var game = RewardHub.AtTheMap();
        var button = game.In(() => LevelManager.instance!.getSubLevelData(ChestDeseigner.BridgeArea, 0));
        game.In(() =>
        {
            WinFirstKeys(GameData.Instance);
            // Hidden first, so the last check passes only if the reward flow shows the button
            // again.
            button.SetActive(false);
            GlovesHelpPopUp.ClaimCurrentChest(button, gotoWorld: true);
            return 0;
        });
        game.StepUntil(() => GameRewardDesigner.PopUpOpened, 2, "the chest's reward popup");
        game.Host.Wait(0.3f);
        game.Host.Tap(game.Popup().Ok);
        game.Host.Step(2);

        // The chest goes from its button, which shows again.
        Assert.False(game.In(() => button.Chest.ActiveSelf));
        Assert.True(game.In(() => button.ActiveSelf));
    }
}
