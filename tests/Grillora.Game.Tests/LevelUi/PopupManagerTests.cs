/*
 * Checks which panel wins when several want to open, and what comes back when the top one closes.
 * The tests call the manager's opening methods directly in place of playing a level to its end,
 * then wait for the animations and read the slots in AllPanel, the screen state and the dim layer.
 * The state and the open panel can differ: a shop over an offer keeps the offer's state.
 */
using Grillora.Game.LevelUi;
using Grillora.Game.State;

using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.LevelUi;

public class PopupManagerTests
{
    [Fact]
    public void An_opening_that_clears_the_slots_closes_the_shop_and_frees_the_taps()
    {
        var secondChanceClosed = 0;
        // Counts closings of the second chance, which shows where the back key goes at the end.
        using var level = new LevelScreens(s => s.SecondChance_OnClosePressed = () => secondChanceClosed++).Playing();
        level.Manager.OpenShopPanel(UIManager.BoostersTab);
        level.Wait(0.3f);
        Assert.True(level.Manager.ShopPopOpen);

        level.Manager.OnSecondChance(1);
        level.Wait(0.4f);

        Assert.False(level.Manager.ShopPopOpen);
        Assert.False(level.Manager.AllPanel[UIManager.ShopSlot]!.IsOpen);
        // The key must reach the second chance; a shop still holding the input would leave the
        // count at 0.
        level.Back();
        Assert.Equal(1, secondChanceClosed);
    }

    /// <summary>
    /// Which of the two checks reports first within the same frame.
    /// </summary>
    public enum Order
    {
        EndCheckFirst,
        RuleCheckFirst,
    }

    [Theory]
    [InlineData(Order.EndCheckFirst, true)]
    [InlineData(Order.RuleCheckFirst, true)]
    [InlineData(Order.EndCheckFirst, false)]
    [InlineData(Order.RuleCheckFirst, false)]
    public void A_broken_rule_and_the_level_end_in_one_frame_open_only_the_second_chance(Order order, bool targetMet)
    {
        using var level = new LevelScreens().Playing();
        // The level's end in its two forms: a win when the target was met, the so-close offer when
        // it was not.
        void End()
        {
            if (targetMet)
                level.Manager.OnGameOver(true);
            else
                level.Manager.OnSoCloseOpen();
        }

        if (order == Order.EndCheckFirst)
        {
            End();
            level.Manager.OnSecondChance(0);
        }
        else
        {
            level.Manager.OnSecondChance(0);
            End();
        }
        // Longer than a win needs to reach the result, so an ending that was only delayed would be
        // seen here.
        level.Wait(3f);

        Assert.Equal(ScreenState.SECOND_CHANCE_SCREEN, level.State);
        Assert.True(level.Manager.SecondChanceMenu!.IsOpen);
        Assert.False(level.Manager.SoCloseMenu!.IsOpen);
        Assert.False(level.Manager.AllPanel[UIManager.LevelCompleteSlot]!.IsOpen);
        Assert.False(level.Manager.AllPanel[UIManager.ResultSlot]!.IsOpen);
        Assert.Equal(0, level.Manager.SecondChanceIndex);
    }

    [Fact]
    public void The_shop_opened_over_an_offer_gives_the_offer_back_when_it_closes()
    {
        using var level = new LevelScreens().Playing();
        level.Manager.OnSoCloseOpen();
        level.Wait(0.4f);
        level.Manager.OpenShopPanel(UIManager.GemsTab);
        level.Wait(0.3f);
        Assert.False(level.Manager.SoCloseMenu!.IsOpen);
        // The state stays with the offer while the shop covers it, which tells what to return to.
        Assert.Equal(ScreenState.SO_CLOSE_SCREEN, level.State);

        level.Back();
        level.Wait(0.4f);

        Assert.True(level.Manager.SoCloseMenu.IsOpen);
        Assert.False(level.Manager.ShopPopOpen);
        Assert.Equal(ScreenState.SO_CLOSE_SCREEN, level.State);
    }

    [Fact]
    public void A_win_plays_the_level_complete_panel_then_the_result_with_the_dim_layer()
    {
        var sounds = new List<LevelSound>();
        using var level = new LevelScreens(s => s.SoundManager_PlaySound = sounds.Add).Playing();
        level.Manager.OnGameOver(true);
        level.Host.Step(2);
        Assert.Equal(ScreenState.RESULT_SCREEN, level.State);
        Assert.True(level.Manager.AllPanel[UIManager.LevelCompleteSlot]!.IsOpen);

        // By now the level-complete panel has closed by itself and handed over to the result.
        level.Wait(1.8f);

        Assert.False(level.Manager.AllPanel[UIManager.LevelCompleteSlot]!.IsOpen);
        Assert.True(level.Manager.AllPanel[UIManager.ResultSlot]!.IsOpen);
        Assert.True(level.Manager.HudCanvasBlackLayer.ActiveSelf);
        Assert.False(level.Hud.HudBar.ActiveSelf);
        Assert.Contains(LevelSound.WIN_SOUND, sounds);
    }

    [Fact]
    public void The_supplies_popup_opened_over_the_result_returns_to_it()
    {
        using var level = new LevelScreens().Playing();
        GameData.Instance.SubEnergy(2);
        level.Manager.OnGameOver(true);
        // Waits past the level-complete panel, so that the popup opens over the result itself.
        level.Wait(2.2f);

        level.Manager.OpenGetEnergyPanel();
        Assert.Equal(ScreenState.INGAME_ENERGY_SCREEN, level.State);
        level.Back();

        Assert.Equal(ScreenState.RESULT_SCREEN, level.State);
        // The result still needs its dim layer, so closing the popup must not take it away.
        Assert.True(level.Manager.HudCanvasBlackLayer.ActiveSelf);
    }
}
