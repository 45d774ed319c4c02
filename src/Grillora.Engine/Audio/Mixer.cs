using System.Globalization;

namespace Grillora.Engine.Audio;

/// <summary>
/// Sums the voices into an effects bus and a music bus, sets the music under the effects, and
/// limits the result so it never clips.
/// </summary>
/// <remarks>
/// The game thread sends commands (play, stop, volume...) through <see cref="Voice"/>; the audio
/// device's thread pulls with <see cref="Read"/>. Both take one short lock, held for at most a
/// 256-frame chunk of mixing. Nothing is allocated per read. With no device nothing pulls: a
/// headless host calls <see cref="Advance"/> with its steps so one-shots still end.
/// </remarks>
public sealed class Mixer
{
    public const int SampleRate = Synthesiser.SampleRate;

    /// <summary>How far the music bus sits under the effects bus.</summary>
    public const float MusicBusDb = -10f;

    const int ChunkFrames = 256;

    readonly Dictionary<int, Voice> voices = [];
    Voice[] all = [];
    // The voices that may sound, so a step with no device moves those on without visiting the silent ones.
    readonly List<Voice> sounding = [];
    long advanced;
    readonly float[] effects = new float[ChunkFrames * 2];
    readonly float[] music = new float[ChunkFrames * 2];
    readonly SoftLimiter limiter = new(SampleRate);
    readonly float musicGain = MathF.Pow(10, MusicBusDb / 20);

    internal Lock Gate { get; } = new();

    /// <summary>Gives a sound id its voice; an id has one voice, so adding it twice is a mistake.</summary>
    public Voice Add(int id, SoundClip clip)
    {
        lock (Gate)
        {
            if (voices.ContainsKey(id))
                throw new InvalidOperationException($"Sound id {id} already has a voice.");
            var voice = new Voice(this, id, clip);
            voices.Add(id, voice);
            all = [.. all, voice];
            return voice;
        }
    }

    /// <summary>
    /// Gives every member of an id enum (from 0 up) the clip of the same name. Returns the names
    /// that have no clip, so a missing sound is reported rather than silently quiet.
    /// </summary>
    public IReadOnlyList<string> AddAll<TId>(SoundLibrary library)
        where TId : struct, Enum
    {
        var missing = new List<string>();
        foreach (var id in Enum.GetValues<TId>())
        {
            var value = Convert.ToInt32(id, CultureInfo.InvariantCulture);
            if (value < 0)
                continue;
            var name = id.ToString();
            if (library.Find(name) is { } clip)
                Add(value, clip);
            else
                missing.Add(name);
        }
        return missing;
    }

    public Voice? Find(int id)
    {
        lock (Gate)
            return voices.GetValueOrDefault(id);
    }

    public IReadOnlyList<Voice> Voices
    {
        get { lock (Gate) return all; }
    }

    public void StopAll()
    {
        foreach (var voice in Voices)
            voice.Stop();
    }

    /// <summary>Fills interleaved stereo with the mix (silence when nothing plays); returns the floats written.</summary>
    public int Read(Span<float> interleavedStereo)
    {
        var frames = interleavedStereo.Length / 2;
        for (var done = 0; done < frames; done += ChunkFrames)
        {
            var count = Math.Min(ChunkFrames, frames - done);
            MixChunk(interleavedStereo.Slice(done * 2, count * 2), count);
        }
        if (interleavedStereo.Length % 2 == 1)
            interleavedStereo[^1] = 0;
        return frames * 2;
    }

    /// <summary>Moves every voice on by some frames, as if a device had played them, and drops the sound.</summary>
    public void Advance(int frames)
    {
        // Nobody hears it, so no samples are read or summed: the voices only move on, chunk by chunk as in a mix.
        // A voice moves on by itself alone, so each takes all its chunks in turn; only the voices that are gliding,
        // fading or bent in pitch are visited. One that plays on at its own rate with a settled gain only counts
        // whole frames, so it coasts: it is left out of the steps and caught up at once when next looked at.
        lock (Gate)
        {
            advanced += Math.Max(frames, 0);
            var kept = 0;
            for (var i = 0; i < sounding.Count; i++)
            {
                var voice = sounding[i];
                if (voice.Sounding)
                {
                    for (var done = 0; done < frames; done += ChunkFrames)
                        voice.MixInto([], Math.Min(ChunkFrames, frames - done));
                }
                voice.syncedAt = advanced;
                if (voice.Sounding && !voice.StartCoasting())
                    sounding[kept++] = voice;
                else
                    voice.listedSounding = false;
            }
            sounding.RemoveRange(kept, sounding.Count - kept);
        }
    }

    /// <summary>The frames moved on with no device since the mixer began; a coasting voice catches up to this. Read under the lock.</summary>
    internal long Advanced => advanced;

    /// <summary>Notes that a voice has started to sound. Called under the lock.</summary>
    internal void ListSounding(Voice voice)
    {
        if (voice.listedSounding)
            return;
        voice.listedSounding = true;
        sounding.Add(voice);
    }

    void MixChunk(Span<float> output, int frames)
    {
        lock (Gate)
        {
            var fx = effects.AsSpan(0, frames * 2);
            var bg = music.AsSpan(0, frames * 2);
            fx.Clear();
            bg.Clear();
            foreach (var voice in all)
            {
                voice.Heard();
                voice.MixInto(voice.Clip.Bus == SoundBus.Music ? bg : fx, frames);
            }

            for (var i = 0; i < output.Length; i++)
                output[i] = fx[i] + bg[i] * musicGain;
            limiter.Process(output);
        }
    }
}
