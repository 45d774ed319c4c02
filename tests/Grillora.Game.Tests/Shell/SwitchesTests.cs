/*
 * Flips both audio switches in one game and checks that a relaunched game has them off, in
 * SoundManager as well as in the stored texts.
 */
using Grillora.Game.Shell;

namespace Grillora.Game.Tests.Shell;

public class SwitchesTests
{
    [Fact]
    public void The_sound_and_music_switches_survive_a_restart()
    {
        using var first = ShellGame.Launch();
        first.Host.Step();
        first.In(() =>
        {
            SoundManager.Instance.SwitchSound();
            SoundManager.Instance.SwitchMusic();
            return 0;
        });
        first.Host.Step();

        using var second = first.Relaunch();
        second.Host.Step(2);
        // One flip each has to end in off, so both switches start out on.
        Assert.Equal((false, false), second.In(() => (SoundManager.Instance.SoundOn, SoundManager.Instance.MusicOn)));
        Assert.Equal(("False", "False"), (second.Prefs.GetString(SoundManager.SoundOnKey), second.Prefs.GetString(SoundManager.MusicOnKey)));
    }
}
