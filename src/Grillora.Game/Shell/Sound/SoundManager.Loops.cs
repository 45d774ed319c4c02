using Grillora.Engine.Audio;

namespace Grillora.Game.Shell;

public sealed partial class SoundManager
{
    // A minute of music is some nine megabytes of samples, so a loop is rendered when it starts and let go once
    // it has stopped: only the music being heard is held. Nobody hears a run without an audio device, so there
    // a loop is only marked as playing.

    /// <summary>
    /// Starts a music loop, rendering it first when it is not held; false for a sound that is not one. The loop is
    /// playing from here on, though it is heard only once its render is in. A volume given is kept for later plays.
    /// </summary>
    bool StartLoop(Sound sound, float? volume = null)
    {
        if (sound.Score is null)
        {
            if (rendering is null || !rendering.TryMusic(sound.SoundId, out var score))
                return false;
            sound.Score = score;
            sound.loop = score.Loop;
            sound.SoundVolume = score.Volume;
            sound.SoundPitch = score.Pitch;
        }
        sound.Wanted = true;
        if (volume is { } kept)
            sound.SoundVolume = kept;
        if (sound.SoundSource is { } voice)
        {
            voice.Volume = sound.SoundVolume;
            voice.Play();
        }
        else if (sound.Rendering is null && GameAudio.Of(Run).DevicePulls)
            sound.Rendering = sound.Score.RenderAsync();
        return true;
    }

    /// <summary>Gives a loop whose render is in its voice, and takes the voice and samples from a loop that has stopped.</summary>
    void ServeLoops()
    {
        for (var i = 0; i < Sounds.Count; i++)
        {
            var sound = Sounds[i];
            if (sound.Score is null)
                continue;
            if (sound.Rendering is { IsCompleted: true } render)
            {
                sound.Rendering = null;
                if (render.IsFaulted)
                    LogOutput.Error("Sound rendering: ", render.Exception!.GetBaseException());
                else if (sound.Wanted)
                    Voice(sound, render.Result).Play();
            }
            // The stop's short fade has played out: nothing of the loop is heard, so nothing of it is kept.
            if (!sound.Wanted && sound.SoundSource is { IsSounding: false })
            {
                Mixer.Remove((int)sound.SoundId);
                sound.SoundSource = null;
                sound.SoundClip = null;
            }
        }
    }

    static Voice Voice(Sound sound, SoundClip clip)
    {
        sound.SoundClip = clip;
        var voice = sound.SoundSource = Mixer.Add((int)sound.SoundId, clip);
        voice.Loop = sound.loop;
        voice.Volume = sound.SoundVolume;
        voice.Pitch = sound.SoundPitch;
        return voice;
    }
}
