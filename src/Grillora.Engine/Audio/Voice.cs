using System.Runtime.CompilerServices;

namespace Grillora.Engine.Audio;

/// <summary>
/// The mixer's one voice for a sound id. Playing it again restarts it; the old sound is faded out
/// over a few milliseconds rather than cut, so a restart never clicks.
/// </summary>
public sealed class Voice
{
    const int FadeFrames = 240;    // 5 ms
    const float RampPerFrame = 1f / 240;

    readonly Mixer mixer;
    bool loop;
    float volume, pitch;

    // Mixing state, touched only under the mixer's lock.
    bool playing;
    double position;
    float gain;
    double fadePosition;
    float fadeGain;
    int fadeLeft;

    /// <summary>Whether the mixer has this voice among those that sound. Touched only under the mixer's lock.</summary>
    internal bool listedSounding;

    // With no device, a voice that plays at its own rate with a settled gain moves by whole frames only, so it is left
    // out of the steps and brought up to the mixer's count when next looked at; moving it by many frames at once ends
    // or wraps it exactly where step after step would. Both touched only under the mixer's lock.
    bool coasting;
    internal long syncedAt;

    // A streamed clip's frames around where the voice plays, and around where its last sound fades; null for a held clip.
    SampleWindow? window, fadeWindow;

    internal Voice(Mixer mixer, int id, SoundClip clip)
    {
        this.mixer = mixer;
        Id = id;
        Clip = clip;
        loop = clip.Loop;
        volume = clip.Volume;
        pitch = clip.Pitch;
        if (clip.IsStreamed)
        {
            window = new SampleWindow(clip);
            fadeWindow = new SampleWindow(clip);
        }
    }

    public int Id { get; }

    public SoundClip Clip { get; }

    public bool Loop
    {
        get { lock (mixer.Gate) return loop; }
        set
        {
            lock (mixer.Gate)
            {
                Changing();
                loop = value;
            }
        }
    }

    /// <summary>0 to 1; a change while playing glides over 5 ms.</summary>
    public float Volume
    {
        get { lock (mixer.Gate) return volume; }
        set
        {
            lock (mixer.Gate)
            {
                Changing();
                volume = Math.Clamp(float.IsFinite(value) ? value : 0, 0, 1);
            }
        }
    }

    /// <summary>Playback rate: 2 is an octave up and twice as fast.</summary>
    public float Pitch
    {
        get { lock (mixer.Gate) return pitch; }
        set
        {
            lock (mixer.Gate)
            {
                Changing();
                pitch = Math.Clamp(float.IsFinite(value) ? value : 1, 0.05f, 8);
            }
        }
    }

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/> or, unless looping, the clip's end.</summary>
    public bool IsPlaying
    {
        get
        {
            lock (mixer.Gate)
            {
                CatchUp();
                return playing;
            }
        }
    }

    /// <summary>Plays from the start; a clip that starts in the middle of its sound, as a loop does, fades in over 5 ms.</summary>
    public void Play()
    {
        lock (mixer.Gate)
        {
            Changing();
            FadeOutCurrent();
            playing = true;
            position = 0;
            gain = Clip.StartsInSound ? 0 : volume;
            mixer.ListSounding(this);
        }
    }

    public void Stop()
    {
        lock (mixer.Gate)
        {
            Changing();
            FadeOutCurrent();
        }
    }

    /// <summary>Brings a coasting voice up to the mixer's count. Called under the mixer's lock.</summary>
    void CatchUp()
    {
        var owed = mixer.Advanced - syncedAt;
        syncedAt = mixer.Advanced;
        if (!coasting || owed <= 0)
            return;
        if (!Skip(owed, ref position, Clip.Frames, loop))
        {
            playing = false;
            coasting = false;
        }
    }

    // A command is about to change how the voice moves: it is caught up and goes back among the voices stepped.
    void Changing()
    {
        CatchUp();
        if (!coasting)
            return;
        coasting = false;
        mixer.ListSounding(this);
    }

    /// <summary>A device is about to mix the voice: it is caught up, and steps again with the others. Called under the mixer's lock.</summary>
    internal void Heard()
    {
        if (coasting)
            Changing();
    }

    /// <summary>
    /// After a step: a voice that now moves by whole frames at its own rate, gain settled, stops being stepped and
    /// coasts (true). Called under the mixer's lock, for a voice that sounds.
    /// </summary>
    internal bool StartCoasting()
    {
        if (!playing || fadeLeft > 0 || pitch != 1 || gain != volume || position != Math.Floor(position) || Clip.Frames <= 0)
            return false;
        coasting = true;
        return true;
    }

    void FadeOutCurrent()
    {
        if (!playing)
            return;
        playing = false;
        fadePosition = position;
        fadeGain = gain;
        fadeLeft = FadeFrames;
        // The fade goes on where the sound was, so it keeps the frames read there.
        (window, fadeWindow) = (fadeWindow, window);
    }

    /// <summary>Whether mixing it does anything: it plays, or its last sound is still fading. Read under the mixer's lock.</summary>
    internal bool Sounding => playing || fadeLeft > 0;

    /// <summary>Adds the next frames of this voice into a bus, or with an empty bus only moves on. Called under the mixer's lock.</summary>
    internal void MixInto(Span<float> bus, int frames)
    {
        if (fadeLeft > 0)
        {
            var fadeFrames = Math.Min(frames, fadeLeft);
            var step = fadeGain / fadeLeft;
            var ended = !Render(bus, fadeFrames, ref fadePosition, ref fadeGain, 0, step, loop, fadeWindow);
            fadeLeft = ended ? 0 : fadeLeft - fadeFrames;
        }
        if (playing && !Render(bus, frames, ref position, ref gain, volume, RampPerFrame, loop, window))
            playing = false;
    }

    /// <summary>Reads the clip at the voice's rate, ramping the gain; false when a one-shot has ended. An empty bus takes no sound.</summary>
    bool Render(Span<float> bus, int frames, ref double at, ref float current, float target, float ramp, bool looping, SampleWindow? stream)
    {
        var samples = stream is null ? Clip.Samples : default;
        var length = Clip.Frames;
        var rate = (double)pitch;
        var heard = !bus.IsEmpty;
        if (!heard && rate == 1 && current == target && at == Math.Floor(at) && length > 0 && frames > 0)
            return Skip(frames, ref at, length, looping);
        for (var f = 0; f < frames; f++)
        {
            if (at >= length)
            {
                if (!looping)
                    return false;
                at -= length * Math.Floor(at / length);
            }
            if (heard)
                Sample(bus, f, samples, stream, at, length, looping, current);
            if (current != target)
                current = current < target ? Math.Min(target, current + ramp) : Math.Max(target, current - ramp);
            at += rate;
        }
        return true;
    }

    /// <summary>
    /// Moves an unheard voice on at its natural rate with a settled gain in one go. Whole positions stay exact,
    /// so it ends and wraps on the very frame the frame-by-frame walk would.
    /// </summary>
    static bool Skip(long frames, ref double at, int length, bool looping)
    {
        var last = at + frames - 1;
        if (last >= length)
        {
            if (!looping)
            {
                at = Math.Max(at, length);
                return false;
            }
            last -= length * Math.Floor(last / length);
        }
        at = last + 1;
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void Sample(Span<float> bus, int f, ReadOnlySpan<short> samples, SampleWindow? stream, double at, int length, bool looping, float current)
    {
        var index = (int)at;
        var fraction = (float)(at - index);
        var next = index + 1;
        if (next >= length)
            next = looping ? 0 : index; // the join of a loop reads straight through
        int leftAt, rightAt, leftNext, rightNext;
        if (stream is null)
        {
            (leftAt, rightAt) = (samples[index * 2], samples[index * 2 + 1]);
            (leftNext, rightNext) = (samples[next * 2], samples[next * 2 + 1]);
        }
        else
        {
            (leftAt, rightAt) = stream[index];
            (leftNext, rightNext) = stream[next];
        }
        var left = leftAt + (leftNext - leftAt) * fraction;
        var right = rightAt + (rightNext - rightAt) * fraction;
        var gain = current * SoundClip.ToUnit;
        bus[f * 2] += left * gain;
        bus[f * 2 + 1] += right * gain;
    }
}
