/*
 * Checks how play is paused and resumed, and what the pause panel changes while it is open. Most
 * tests pass the intro with Playing, tap the HUD's pause button and wait for the panel before
 * using it. LeavePause holds the different ways out, so that one test can run them all and then
 * pause again. Results are read from the screen state, the panel's tiles and buttons, and the
 * calls the harness writes down.
 */
using Grillora.Engine;
using Grillora.Game.Level.Ids;
using Grillora.Game.LevelUi;
using Grillora.Game.State;

using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.LevelUi;

public class PauseTests
{
    /// <summary>
    /// The ways out of a pause: straight from the panel, or through the leave question or the
    /// discard menu opened from it.
    /// </summary>
    public enum WayBack
    {
        ResumeButton,
        CloseButton,
        BackKey,
        LeaveAnsweredNo,
        DiscardMenuClosed,
        DiscardMenuBackKey,
    }

    [Fact]
    public void The_sound_and_music_switches_switch_the_game_and_show_it_and_are_kept()
    {
        using var level = new LevelScreens().Playing();
        var sound = Grillora.Game.Shell.SoundManager.Instance;
        // Both switches must start on, or the taps below would turn them the other way.
        Assert.True(sound.soundOn && sound.musicOn);
        level.Tap(level.Hud.PauseButton);
        level.Wait(0.4f);

        level.Tap(level.Pause.SoundButton);
        level.Tap(level.Pause.MusicButton);
        level.Wait(0.1f);
        Assert.False(sound.soundOn);
        Assert.False(sound.musicOn);
        Assert.Equal("icons/sound_off", level.Pause.SoundArt);
        Assert.Equal("icons/music_off", level.Pause.MusicArt);

        // Only the sound is switched back, which shows that a switch works in both directions.
        level.Tap(level.Pause.SoundButton);
        level.Wait(0.1f);
        Assert.True(sound.soundOn);
        Assert.Equal("icons/sound_on", level.Pause.SoundArt);
    }

    /// <summary>
    /// Expects the pause panel to be open and brings the level back to play; the caller checks the
    /// state and waits out the closing.
    /// </summary>
    static void LeavePause(LevelScreens level, WayBack way)
    {
        switch (way)
        {
            case WayBack.ResumeButton:
                level.Tap(level.Pause.ResumeButton);
                break;
            case WayBack.CloseButton:
                level.Tap(level.Pause.CloseButton!);
                break;
            case WayBack.BackKey:
                level.Back();
                break;
            case WayBack.LeaveAnsweredNo:
                level.Tap(level.Pause.HomeButton);
                level.Wait(0.4f);
                // The leave question must be up before its Cancel is tapped, otherwise the way
                // back would not be the one named.
                Assert.Equal(ScreenState.LEAVE_LEVEL_POPUP_SCREEN, level.State);
                level.Tap(level.Leave.Cancel);
                break;
            // Both discard cases share the way in and differ only in how the menu is closed.
            case WayBack.DiscardMenuClosed or WayBack.DiscardMenuBackKey:
                level.Tap(level.Pause.FindNamed("DiscardMode")!);
                // The state changes with the tap itself; the wait after it is for the menu to
                // finish opening.
                Assert.Equal(ScreenState.DISCARD_MENU, level.State);
                level.Wait(0.4f);
                // The discard menu itself, which sets play going again as it closes.
                var menu = Assert.IsType<Grillora.Game.Stations.DiscardMenu>(level.Manager.AllPanel[UIManager.DiscardSlot]);
                if (way == WayBack.DiscardMenuBackKey)
                    level.Back();
                else
                    level.Tap(menu.CloseButton!);
                level.Wait(0.3f);
                // The dim layer must go with the menu, or play would resume under it.
                Assert.False(level.Manager.HudCanvasBlackLayer.ActiveSelf);
                break;
        }
    }

    [Theory]
    [InlineData(WayBack.ResumeButton)]
    [InlineData(WayBack.CloseButton)]
    [InlineData(WayBack.BackKey)]
    [InlineData(WayBack.LeaveAnsweredNo)]
    [InlineData(WayBack.DiscardMenuClosed)]
    [InlineData(WayBack.DiscardMenuBackKey)]
    public void Whatever_way_a_pause_ends_the_next_pause_opens(WayBack way)
    {
        using var level = new LevelScreens().Playing();
        level.Tap(level.Hud.PauseButton);
        Assert.Equal(ScreenState.PAUSE_SCREEN, level.State);
        level.Wait(0.3f);

        LeavePause(level, way);
        Assert.Equal(ScreenState.GAMEPLAY, level.State);
        level.Wait(0.3f);

        // A press flag left up, or a HUD part left hidden, would be a trace of the old pause, so
        // both are checked before pausing again.
        Assert.False(level.Pause.PausebuttonPress);
        Assert.True(level.Hud.RecBookObject.ActiveSelf);
        level.Tap(level.Hud.PauseButton);
        Assert.Equal(ScreenState.PAUSE_SCREEN, level.State);
        Assert.True(level.Pause.IsOpen);
    }

    [Fact]
    public void A_second_resume_during_the_closing_is_refused()
    {
        using var level = new LevelScreens().Playing();
        level.Tap(level.Hud.PauseButton);
        level.Wait(0.3f);
        // Forgets the calls made on the way here, so that only those from resuming count.
        level.Calls.Clear();

        level.Pause.PlayButtonPressed();
        level.Pause.PlayButtonPressed();
        // Putting the state back to paused makes the third call look valid by its state, so the
        // refusal has to rest on something other than the state.
        Constant.CurrentState = ScreenState.PAUSE_SCREEN;
        level.Pause.PlayButtonPressed();

        // Counts the entries equal to this name and requires exactly one, so one resume out of
        // three went through.
        Assert.Single(level.Calls, "CheckPowerUps");
    }

    [Fact]
    public void Pause_does_nothing_during_the_intro()
    {
        using var level = new LevelScreens();
        // One second is well inside the intro, which Playing gives 4.2 seconds; both the button's
        // method and the back key are tried there.
        level.Wait(1f);
        level.Hud.PauseButtonPressed();
        level.Back();
        level.Wait(0.2f);
        Assert.Equal(ScreenState.OBJECTIVE_SCREEN, level.State);
        Assert.False(level.Pause.IsOpen);
    }

    [Fact]
    public void Losing_the_focus_in_play_saves_and_pauses_and_during_a_pause_only_saves()
    {
        using var level = new LevelScreens().Playing();
        level.Host.Run.RaiseFocus(false);
        level.Host.Step(2);
        Assert.Equal(ScreenState.PAUSE_SCREEN, level.State);
        Assert.Contains("Save", level.Calls);

        // The second loss comes during the pause: it adds a save, making two, and leaves the state
        // alone.
        level.Host.Run.RaiseFocus(false);
        level.Host.Step(2);
        Assert.Equal(ScreenState.PAUSE_SCREEN, level.State);
        Assert.Equal(2, level.Calls.Count(c => c == "Save"));
    }

    [Fact]
    public void A_power_up_switched_on_in_the_pause_is_spent_when_play_resumes()
    {
        using var level = new LevelScreens().Playing();
        var data = GameData.Instance.gameData;
        level.Tap(level.Hud.PauseButton);
        level.Wait(0.3f);
        Assert.False(level.Pause.Tile(0).IsOn);

        // Switching the tile on sets the flag at once, while the power-up check waits for the
        // resume.
        level.Tap(level.Pause.Tile(0).FindNamed("Tile")!);
        Assert.True(data.PowerDontBurnIsActive);
        Assert.True(level.Pause.Tile(0).IsOn);
        Assert.DoesNotContain("CheckPowerUps", level.Calls);

        level.Tap(level.Pause.ResumeButton);
        Assert.Contains("CheckPowerUps", level.Calls);
    }

    [Fact]
    public void A_power_up_with_no_stock_opens_the_boosters_shop_instead()
    {
        var shops = new List<int>();
        using var level = new LevelScreens().Playing();
        // Records the request in place of the game's own answer to it, one entry for each call.
        level.Seams.GameData_NotEnoughBoosters = () => shops.Add(UIManager.BoostersTab);
        level.Tap(level.Hud.PauseButton);
        level.Wait(0.3f);
        // The stock is emptied with the pause already open, so the tile has to go by the new count
        // when it is tapped.
        GameData.Instance.gameData.PowerDontBurnCount = Constant.currecy.setDefault(0);
        GameData.Instance.gameData.ResetValues();

        level.Tap(level.Pause.Tile(0).FindNamed("Tile")!);

        Assert.Equal([UIManager.BoostersTab], shops);
        Assert.False(GameData.Instance.gameData.PowerDontBurnIsActive);
        Assert.Equal("+", level.Pause.Tile(0).StockText);
    }

    /// <summary>
    /// The middle row has both a clock and the no-burn rule and expects only the third badge, so
    /// there the clock goes before the rule. Without a clock, the coin target marks the second tile
    /// and the dish target with the rule marks the first.
    /// </summary>
    [Theory]
    [InlineData(LEVEL_TARGET_TYPE.COIN, false, false, new[] { false, true, false })]
    [InlineData(LEVEL_TARGET_TYPE.HEART, true, true, new[] { false, false, true })]
    [InlineData(LEVEL_TARGET_TYPE.DISH, false, true, new[] { true, false, false })]
    public void The_recommended_badge_follows_the_target_the_clock_and_the_rule(LEVEL_TARGET_TYPE target, bool timed, bool noBurn, bool[] badges)
    {
        using var level = new LevelScreens(s =>
        {
            s.LevelGoalSet = true;
            s.LevelDesigner_Current = () => new LevelGoal { LevelTargetType = target, IsDontBurn = noBurn };
        });
        // Set during the intro, before the pause panel is first opened.
        level.Customers.isTimeBaseLevel = timed;
        level.Playing();
        level.Tap(level.Hud.PauseButton);
        level.Wait(0.3f);
        Assert.Equal(badges, new[] { level.Pause.Tile(0).Recommended, level.Pause.Tile(1).Recommended, level.Pause.Tile(2).Recommended });
    }
}
