/*
 * Plays a level on the headless host, opens the pause panel with OpenPause and taps its controls,
 * then reads back the sound manager, the stored preferences or the player's data. A test must call
 * StartLevel first, passing any player state in its callback, because OpenPause only waits for
 * play to begin. Controls are found by node name, such as "Booster:" followed by the power-up's
 * id, so renaming a node breaks the lookup.
 */
using Grillora.Engine.Hosting;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.LevelUi;
using Grillora.Game.Shell;
using Grillora.Game.State;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Level.Setup;

/// <summary>The pause panel of the diner as the player gets it: its switches reach the real sound and power-ups.</summary>
public sealed class PausePanelWiringTests : IDisposable
{
    readonly DinerRun diner = new(seed: 9, "grillora-pause-wiring-tests");

    HeadlessHost host => diner.Host;

    PlayAnimationManager OpenPause()
    {
        Until(() => Constant.currentState == ScreenState.GAMEPLAY, "play", 15);
        host.Tap(diner.Scene.Canvas!.Hud.PauseButton);
        Until(() => Constant.currentState == ScreenState.PAUSE_SCREEN, "the pause panel", 3);
        // The state changes first; these 0.4 seconds let the panel run on before the caller taps
        // it.
        host.Wait(0.4f);
        return diner.Scene.Canvas!.Pause;
    }

    [Fact]
    public void The_sound_and_music_switches_turn_them_off_and_the_choice_is_stored()
    {
        diner.StartLevel(3, 0);
        var pause = OpenPause();

        host.Tap(pause.FindNamed("Sound")!);
        host.Tap(pause.FindNamed("Music")!);

        Assert.False(SoundManager.Instance.soundOn);
        Assert.False(SoundManager.Instance.musicOn);
        // The stored choice is the text "False", so a change to how the switches are written would
        // show up here.
        Assert.Equal("False", GameData.Prefs.GetString("SoundOn"));
        Assert.Equal("False", GameData.Prefs.GetString("MusicOn"));
        // The switches show what they did at once.
        Assert.Equal("icons/sound_off", pause.FindNamed("Sound")!.Children.OfType<Grillora.Engine.Drawing.Sprite>().Last().Art);
    }

    /// <summary>
    /// The rows sit on both sides of each opening: instant cook is locked at 8 and open at 9, tip
    /// is locked at 1 and open at 2.
    /// </summary>
    [Theory]
    [InlineData(POWERUP_ID.INSTANT_COOK, 8, false)]
    [InlineData(POWERUP_ID.INSTANT_COOK, 9, true)]
    [InlineData(POWERUP_ID.TIP, 1, false)]
    [InlineData(POWERUP_ID.TIP, 2, true)]
    public void A_power_up_shows_locked_until_its_level_is_open(POWERUP_ID power, int openLevelsOfArea1, bool open)
    {
        diner.StartLevel(3, 0, game => game.gameData.areas[1].unlockedLevel = openLevelsOfArea1);
        var pause = OpenPause();

        var tile = (PlayAnimationManager.BoosterTile)pause.FindNamed("Booster:" + power)!;

        Assert.Equal(!open, tile.Locked);
    }

    [Fact]
    public void A_tap_on_a_locked_power_up_says_which_level_opens_it()
    {
        diner.StartLevel(3, 0);
        var pause = OpenPause();
        var tile = pause.FindNamed("Booster:" + POWERUP_ID.INSTANT_COOK)!;

        host.Tap(tile.FindNamed("Tile")!);

        Assert.True(Toaster.Instance.Panel.IsShowing);
        // Instant cook opens at 9 in areas[1], yet the toast says 24, so the number shown is not
        // the level counted within that area.
        Assert.Equal("Unlocks at level 24", Toaster.Instance.Panel.Text);
    }

    [Fact]
    public void A_power_up_paid_for_in_this_level_can_be_switched_back_on_with_no_stock_left()
    {
        // The count is set by a change, not a total: with 4 in stock, 1 - 4 = -3 leaves one. The
        // active flag then makes the level's start use it up, which the count of 0 below confirms.
        diner.StartLevel(3, 0, game =>
        {
            game.gameData.areas[1].unlockedLevel = 10;
            // One left in stock, which the level's start pays.
            game.gameData.SetPowerInstantCookCount(1 - (int)game.gameData.PowerInstantCook);
            game.gameData.PowerInstantCookIsActive = true;
        });
        var pause = OpenPause();
        Assert.Equal(0, PowerUpManager.Count(POWERUP_ID.INSTANT_COOK));
        var tile = pause.FindNamed("Booster:" + POWERUP_ID.INSTANT_COOK)!;

        host.Tap(tile.FindNamed("Tile")!);
        Assert.False(GameData.Instance.gameData.PowerInstantCookIsActive);
        // With the stock at 0, this second tap can only succeed because the level has already paid
        // for the power-up.
        host.Tap(tile.FindNamed("Tile")!);

        Assert.True(GameData.Instance.gameData.PowerInstantCookIsActive);
    }

    /// <summary>
    /// Tests the condition before each step, so one that already holds costs no step, and one that
    /// turns true only on the last step still times out.
    /// </summary>
    void Until(Func<bool> condition, string what, float seconds)
    {
        for (var i = 0; i < seconds / Grillora.Engine.Run.StepSeconds; i++)
        {
            if (condition())
                return;
            host.Step();
        }
        throw new TimeoutException("Waited in vain for " + what);
    }

    public void Dispose() => diner.Dispose();
}
