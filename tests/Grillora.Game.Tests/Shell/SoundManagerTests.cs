/*
 * Checks which sounds the SoundManager lets play, under the effects and music switches, the screen
 * state and the bonus level. WithSounds writes small sound scripts into a fresh run's content
 * folder, brings the manager up and waits for the rendering, so a test can ask IsPlaying straight
 * after a call. Setting Constant.CurrentState is enough to change the background music, with no
 * call to the manager. The run that WithSounds returns belongs to the test, which must dispose it.
 */
using Grillora.Engine.Audio;
using Grillora.Game.Shell;
using Grillora.Game.State;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Shell;

public class SoundManagerTests
{
    /// <summary>
    /// Has no loop line and is short enough to run out within the 30 steps of the one-shot test.
    /// </summary>
    const string Effect = "patch p\n  osc sine\n  env 0.001 0.05 0 0.05\nat 0 p C5 0.1\n";
    const string Loop = "loop\nlength 1\npatch p\n  osc sine\n  env 0.01 0.1 1 0.1\nat 0 p C4 1\n";
    /// <summary>
    /// The same loop, put on the music bus.
    /// </summary>
    const string Music = "bus music\n" + Loop;

    /// <summary>A run whose sound folder holds the three musics, the bonus loop, a station loop and two one-shots.</summary>
    static (ShellRun Run, SoundManager Sounds) WithSounds(Action<ShellRun>? before = null)
    {
        var run = new ShellRun();
        var folder = Path.Combine(run.Content, "sound");
        Directory.CreateDirectory(folder);
        // The file name is the id's own name plus the library's extension, which is how a sound is
        // found for an id.
        foreach (var id in new[] { SoundId.SPLASH_MUSIC, SoundId.INGAME_MUSIC, SoundId.UPGRADE_MUSIC })
            File.WriteAllText(Path.Combine(folder, id + SoundLibrary.Extension), Music);
        foreach (var id in new[] { SoundId.BONUS_GAMEPLAY_SOUND, SoundId.FRYER_COOKING_SOUND })
            File.WriteAllText(Path.Combine(folder, id + SoundLibrary.Extension), Loop);
        foreach (var id in new[] { SoundId.BUTTON_PRESS_SOUND, SoundId.COFFEE_PROCESSED_SOUND })
            File.WriteAllText(Path.Combine(folder, id + SoundLibrary.Extension), Effect);
        // Runs before the manager is first asked for and before any step, so state set here, such
        // as the bonus level, is already in place when the manager comes up.
        before?.Invoke(run);
        // With this off, plain log lines are dropped and would not reach run.Lines.
        LogOutput.DebugLogOn = true;
        var sounds = SoundManager.Instance;
        run.Run.Step();
        // Waiting here, between the two steps, keeps the tests from depending on how fast the
        // sounds are rendered.
        SoundRendering.Of(run.Run).Done.Wait();
        run.Run.Step();
        return (run, sounds);
    }

    /// <summary>
    /// The three musics come first and the bonus loop last; the expected lists below rely on this
    /// order.
    /// </summary>
    static readonly SoundId[] BackgroundLoops = [SoundId.SPLASH_MUSIC, SoundId.INGAME_MUSIC, SoundId.UPGRADE_MUSIC, SoundId.BONUS_GAMEPLAY_SOUND];

    /// <summary>
    /// The bonus loop is background sound but goes by the effects switch, as the station loop does.
    /// </summary>
    [Theory]
    [InlineData(true, false, SoundId.SPLASH_MUSIC, false)]
    [InlineData(true, false, SoundId.UPGRADE_MUSIC, false)]
    [InlineData(true, false, SoundId.BONUS_GAMEPLAY_SOUND, true)]
    [InlineData(true, false, SoundId.BUTTON_PRESS_SOUND, true)]
    [InlineData(false, true, SoundId.INGAME_MUSIC, true)]
    [InlineData(false, true, SoundId.BONUS_GAMEPLAY_SOUND, false)]
    [InlineData(false, true, SoundId.FRYER_COOKING_SOUND, false)]
    public void Each_id_plays_only_while_the_switch_of_its_kind_is_on(bool effects, bool music, SoundId id, bool plays)
    {
        var (run, sounds) = WithSounds();
        using var _ = run;
        sounds.SoundOn = effects;
        sounds.MusicOn = music;
        sounds.PlaySound(id);
        Assert.Equal(plays, sounds.IsPlaying(id));
    }

    [Fact]
    public void Turning_effects_off_stops_all_but_the_three_musics()
    {
        var (run, sounds) = WithSounds();
        using var _ = run;
        // Playing one loop does not stop another, so the three musics all sound together here.
        foreach (var id in BackgroundLoops.Append(SoundId.FRYER_COOKING_SOUND))
            sounds.PlaySound(id);
        sounds.SwitchSound();
        Assert.Equal([true, true, true, false, false], BackgroundLoops.Append(SoundId.FRYER_COOKING_SOUND).Select(sounds.IsPlaying));
    }

    /// <summary>
    /// In a bonus level the bonus loop takes the place of the in-game music. Since it counts as an
    /// effect, turning music on with effects off starts neither.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Music_turned_back_on_in_a_bonus_level_starts_its_loop_only_with_effects_on(bool effects, bool bonusLoopPlays)
    {
        var (run, sounds) = WithSounds(r => TavikConstant.IsBonusLevel = true);
        using var _ = run;
        sounds.SoundOn = effects;
        sounds.MusicOn = false;
        Constant.CurrentState = ScreenState.GAMEPLAY;
        // Flips the switch, which was set to off above, so this turns music on.
        sounds.SwitchMusic();
        Assert.Equal(bonusLoopPlays, sounds.IsPlaying(SoundId.BONUS_GAMEPLAY_SOUND));
        Assert.False(sounds.IsPlaying(SoundId.INGAME_MUSIC));
    }

    [Theory]
    [InlineData(ScreenState.MAP_SCREEN, SoundId.SPLASH_MUSIC)]
    [InlineData(ScreenState.UPGRADE_SCREEN, SoundId.UPGRADE_MUSIC)]
    [InlineData(ScreenState.INGAME_UPGRADE_SCREEN, SoundId.UPGRADE_MUSIC)]
    [InlineData(ScreenState.PAUSE_SCREEN, SoundId.INGAME_MUSIC)]
    [InlineData(ScreenState.RECBOOK_SCREEN, SoundId.INGAME_MUSIC)]
    public void The_screen_state_picks_one_background_music(int state, SoundId music)
    {
        var (run, sounds) = WithSounds();
        using var _ = run;
        Constant.CurrentState = state;
        // Comparing the whole list proves both that the expected music plays and that the other
        // three loops are silent.
        Assert.Equal(BackgroundLoops.Select(id => id == music), BackgroundLoops.Select(sounds.IsPlaying));
    }

    [Fact]
    public void The_result_screen_silences_the_four_loops_and_the_game_over_screen_changes_nothing()
    {
        var (run, sounds) = WithSounds();
        using var _ = run;
        Constant.CurrentState = ScreenState.GAMEPLAY;
        // The gameplay state has already started the in-game music, so two loops are running when
        // the game-over screen comes.
        sounds.PlaySound(SoundId.BONUS_GAMEPLAY_SOUND);
        Constant.CurrentState = ScreenState.GAME_OVER_SCREEN;
        Assert.True(sounds.IsPlaying(SoundId.INGAME_MUSIC) && sounds.IsPlaying(SoundId.BONUS_GAMEPLAY_SOUND));
        Constant.CurrentState = ScreenState.RESULT_SCREEN;
        Assert.DoesNotContain(BackgroundLoops, sounds.IsPlaying);
    }

    [Fact]
    public void Stopping_the_station_sounds_leaves_music_and_stops_loops()
    {
        var (run, sounds) = WithSounds();
        using var _ = run;
        Constant.CurrentState = ScreenState.GAMEPLAY;
        sounds.PlaySound(SoundId.FRYER_COOKING_SOUND);
        sounds.PlaySound(SoundId.COFFEE_PROCESSED_SOUND);
        // No step passes between the plays and the check, so the one-shot is silent because it was
        // stopped, not because it ran out.
        sounds.StopAllMachineSounds();
        Assert.Equal([true, false, false], new[] { SoundId.INGAME_MUSIC, SoundId.FRYER_COOKING_SOUND, SoundId.COFFEE_PROCESSED_SOUND }.Select(sounds.IsPlaying));
    }

    [Fact]
    public void A_volume_given_with_a_play_stays_for_later_plays()
    {
        var (run, sounds) = WithSounds();
        using var _ = run;
        sounds.PlaySound(SoundId.BUTTON_PRESS_SOUND, 0.3f);
        // Gives no volume, so the 0.3 of the play before must still hold on the source.
        sounds.PlaySound(SoundId.BUTTON_PRESS_SOUND);
        var entry = sounds.Sounds[sounds.GetSoundIndex(SoundId.BUTTON_PRESS_SOUND)];
        Assert.Equal(0.3f, entry.SoundSource!.Volume);
        Assert.True(entry.SoundSource.IsPlaying);
    }

    [Fact]
    public void A_one_shot_ends_with_no_audio_device_pulling()
    {
        var (run, sounds) = WithSounds();
        using var _ = run;
        sounds.PlaySound(SoundId.BUTTON_PRESS_SOUND);
        // No device takes samples here, so the run's own steps have to carry the sound to its end;
        // otherwise it would count as playing for good.
        for (var i = 0; i < 30; i++)
            run.Run.Step();
        Assert.False(sounds.IsPlaying(SoundId.BUTTON_PRESS_SOUND));
    }

    [Fact]
    public void An_id_without_a_sound_is_a_logged_miss()
    {
        var (run, sounds) = WithSounds();
        using var _ = run;
        // WithSounds writes no file for this id. The play must not throw, and the index of -1 has
        // to be checked before it is used on Sounds.
        sounds.PlaySound(SoundId.WIN_SOUND);
        Assert.False(sounds.IsPlaying(SoundId.WIN_SOUND));
        Assert.Equal(-1, sounds.GetSoundIndex(SoundId.WIN_SOUND));
        Assert.Contains("Sound Not Found ID = WIN_SOUND", run.Lines);
    }

    [Fact]
    public void With_the_debug_log_off_the_manager_drops_plain_lines_but_never_errors()
    {
        // Uses a bare ShellRun because WithSounds turns the debug log on.
        using var run = new ShellRun();
        // Asked for only to bring the manager up, since the dropping of plain lines is checked
        // with it present.
        _ = SoundManager.Instance;
        run.Run.Step();
        Grillora.Engine.Log.Line("a plain line");
        LogOutput.Error("an error: ", new InvalidOperationException("broken"));
        Assert.DoesNotContain("a plain line", run.Lines);
        // The exception's message follows the given text directly. Only the start is compared, so
        // more detail may come after it.
        Assert.Contains(run.Lines, l => l.StartsWith("an error: broken", StringComparison.Ordinal));
    }
}
