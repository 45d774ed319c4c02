/*
 * Presses the back key in the different states of a level and checks which screen is left open and
 * which state the run ends in. Each test builds a LevelScreens scene, brings it to the state in
 * question with taps, manager calls or a direct state change, and then calls Back. The waits
 * between actions let panels finish opening or closing before the next input.
 */
using Grillora.Game.LevelUi;
using Grillora.Game.State;

using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.LevelUi;

public class BackKeyTests
{
    [Fact]
    public void While_the_level_is_being_left_the_back_key_is_ignored()
    {
        using var level = new LevelScreens().Playing();
        level.Tap(level.Hud.PauseButton);
        level.Wait(0.3f);
        level.Tap(level.Pause.HomeButton);
        level.Wait(0.4f);
        level.Tap(level.Leave.Ok);
        level.Wait(0.2f);
        Assert.Equal(ScreenState.MAP_SCREEN, level.State);

        // The state is already MAP_SCREEN while the load is still pending. The long wait lets that
        // load run, so a single Load call shows that neither press started another one.
        level.Back();
        level.Back();
        Assert.Equal(ScreenState.MAP_SCREEN, level.State);
        level.Wait(2f);

        Assert.Equal(ScreenState.MAP_SCREEN, level.State);
        Assert.Single(level.Calls, c => c.StartsWith("Load", StringComparison.Ordinal));
        Assert.False(level.Pause.IsOpen);
    }

    [Fact]
    public void Over_the_cross_promotion_the_back_key_closes_it()
    {
        using var level = new LevelScreens().Playing();
        // Setting the state directly leaves only the back key's choice by state under test,
        // without playing the level to its end.
        Constant.CurrentState = ScreenState.GAME_OVER_SCREEN;
        level.Back();
        Assert.Contains("GameOver.OnClosePressed", level.Calls);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Over_the_season_hat_notice_the_back_key_loses_the_level_from_either_offer(int fromMenu)
    {
        // A fromMenu of 0 comes from the so-close offer and 1 from the second chance offer. The
        // same number is passed to the notice, and both ways must end on the result screen.
        using var level = new LevelScreens().Playing();
        if (fromMenu == 0)
            level.Manager.OnSoCloseOpen();
        else
            level.Manager.OnSecondChance(0);
        level.Wait(0.4f);
        // The offer's close button hands over to the notice.
        (fromMenu == 0 ? level.Manager.SoCloseMenu : level.Manager.SecondChanceMenu)!.Close();
        level.Manager.OpenSeasonHatLooseNotificationPopup(fromMenu);
        level.Wait(0.3f);

        level.Back();

        Assert.Equal(ScreenState.RESULT_SCREEN, level.State);
        Assert.False(level.Manager.SeasonHatLooseNotification!.IsOpen);
    }

    [Fact]
    public void Over_the_so_close_hint_the_back_key_continues_to_the_offer()
    {
        // Reporting the hint as not yet shown makes OnSoCloseOpen put it up ahead of the offer.
        // Back must then go on to the offer, not drop the player out of it.
        using var level = new LevelScreens(s => s.GameData_socloseHelpShown = () => false).Playing();
        level.Manager.OnSoCloseOpen();
        level.Wait(0.3f);
        Assert.True(level.Manager.SocloseUpgradeHelp!.IsOpen);

        level.Back();
        level.Wait(0.4f);

        Assert.False(level.Manager.SocloseUpgradeHelp.IsOpen);
        Assert.True(level.Manager.SoCloseMenu!.IsOpen);
        Assert.Equal(ScreenState.SO_CLOSE_SCREEN, level.State);
    }

    [Fact]
    public void The_back_key_walks_out_of_each_in_level_screen_back_to_play()
    {
        using var level = new LevelScreens().Playing();

        level.Back();
        level.Wait(0.3f);
        Assert.Equal(ScreenState.PAUSE_SCREEN, level.State);
        level.Back();
        // The state returns to GAMEPLAY within the back press itself. The wait after it is for the
        // panel, which has to be gone before the next tap on the HUD.
        Assert.Equal(ScreenState.GAMEPLAY, level.State);
        level.Wait(0.3f);

        level.Tap(level.Hud.RecBookObject);
        level.Wait(0.5f);
        Assert.Equal(ScreenState.RECBOOK_SCREEN, level.State);
        level.Back();
        Assert.Equal(ScreenState.GAMEPLAY, level.State);
        level.Wait(0.5f);
        Assert.False(level.Canvas.Book.Panel.IsOpen);
        Assert.False(level.Manager.HudCanvasBlackLayer.ActiveSelf);

        level.Tap(level.Hud.PauseButton);
        level.Wait(0.3f);
        level.Tap(level.Pause.ReplayButton);
        level.Wait(0.4f);
        Assert.Equal(ScreenState.LEAVE_LEVEL_POPUP_SCREEN, level.State);
        level.Back();
        Assert.Equal(ScreenState.GAMEPLAY, level.State);
        // Backing out of the question must also drop the replay choice made in the pause menu.
        Assert.False(level.Pause.IsReplayPressed);
    }

    [Fact]
    public void While_a_tutorial_hint_shows_the_back_key_does_nothing()
    {
        using var level = new LevelScreens().Playing();
        // The seam is switched after play has begun, so the hint covers a level that would
        // otherwise pause on this key.
        level.Seams.HelpGenerator_IsShowingHelp = () => true;
        level.Back();
        level.Wait(0.3f);
        Assert.Equal(ScreenState.GAMEPLAY, level.State);
    }
}
