using System.IO.MemoryMappedFiles;

namespace Grillora.Engine.Audio;

/// <summary>A rendered sound: interleaved stereo 16-bit PCM at the mixer's rate, with its voice defaults.</summary>
/// <remarks>
/// Sixteen bits hold a clip at half the size of floats, which matters for the minute-long music loops, and their
/// noise floor sits some 96 dB under full scale, far below anything the mix lets through.
/// </remarks>
public sealed class SoundClip
{
    /// <summary>The stored value of 1.0, so that halves, quarters and so on are held exactly; 1.0 itself is held one step under.</summary>
    public const float FullScale = 32768f;

    /// <summary>Turns a stored sample back into the mixer's units.</summary>
    public const float ToUnit = 1f / FullScale;

    /// <summary>Stores the given samples; values past full scale are held at it and a broken sample becomes silence.</summary>
    public SoundClip(string name, ReadOnlySpan<float> samples, SoundBus bus, bool loop, float volume = 1f, float pitch = 1f)
    {
        if (samples.Length % 2 != 0)
            throw new ArgumentException("Stereo samples come in pairs.", nameof(samples));
        Name = name;
        pcm = Quantise(samples);
        count = pcm.Length;
        Bus = bus;
        Loop = loop;
        Volume = volume;
        Pitch = pitch;
    }

    SoundClip(string name, short[] pcm, SoundBus bus, bool loop, float volume, float pitch)
    {
        Name = name;
        this.pcm = pcm;
        count = pcm.Length;
        Bus = bus;
        Loop = loop;
        Volume = volume;
        Pitch = pitch;
    }

    unsafe SoundClip(string name, MemoryMappedViewAccessor view, short* mapped, int count, SoundBus bus, bool loop, float volume, float pitch)
    {
        Name = name;
        this.view = view;
        this.mapped = mapped;
        this.count = count;
        Bus = bus;
        Loop = loop;
        Volume = volume;
        Pitch = pitch;
    }

    readonly short[]? pcm;
    readonly int count;
    readonly unsafe short* mapped;

    // Kept so the mapping lives as long as the clip, which is the process: clips are shared by every run.
    readonly MemoryMappedViewAccessor? view;

    /// <summary>A clip of samples already stored, such as one rendered ahead and read back.</summary>
    public static SoundClip FromPcm(string name, short[] pcm, SoundBus bus, bool loop, float volume = 1f, float pitch = 1f)
    {
        if (pcm.Length % 2 != 0)
            throw new ArgumentException("Stereo samples come in pairs.", nameof(pcm));
        return new SoundClip(name, pcm, bus, loop, volume, pitch);
    }

    /// <summary>
    /// A clip whose samples stay in a file mapped read-only: the system brings in only the pages that are played and
    /// may drop them again, so the loops and sounds not being heard take no memory.
    /// </summary>
    public static unsafe SoundClip FromMapping(string name, MemoryMappedViewAccessor view, int count, SoundBus bus, bool loop, float volume, float pitch)
    {
        if (count % 2 != 0 || count < 0 || (long)count * sizeof(short) > view.Capacity)
            throw new ArgumentException("The mapping holds no whole stereo samples of this count.", nameof(count));
        byte* start = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
        return new SoundClip(name, view, (short*)(start + view.PointerOffset), count, bus, loop, volume, pitch);
    }

    public string Name { get; }

    /// <summary>Left, right, left, right... A looping clip's last frame runs straight into its first.</summary>
    public unsafe ReadOnlySpan<short> Samples => pcm ?? new ReadOnlySpan<short>(mapped, count);

    /// <summary>The samples as an array: the clip's own, or a copy of a mapped clip's.</summary>
    public short[] Pcm => pcm ?? Samples.ToArray();

    /// <summary>Whether the samples are read from a mapped file rather than held.</summary>
    public bool IsMapped => pcm is null;

    public int Frames => count / 2;

    public double Seconds => (double)Frames / Synthesiser.SampleRate;

    /// <summary>Bytes the clip holds.</summary>
    public long Bytes => count * (long)sizeof(short);

    public SoundBus Bus { get; }

    public bool Loop { get; }

    public float Volume { get; }

    public float Pitch { get; }

    /// <summary>The samples in the mixer's units, for measuring a clip; a copy.</summary>
    public float[] ToFloats()
    {
        var samples = Samples;
        var floats = new float[samples.Length];
        for (var i = 0; i < floats.Length; i++)
            floats[i] = samples[i] * ToUnit;
        return floats;
    }

    static short[] Quantise(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            // A broken sample would poison every mix it is summed into; it is silenced here, once.
            var s = samples[i];
            pcm[i] = float.IsFinite(s) ? (short)Math.Clamp(MathF.Round(s * FullScale), short.MinValue, short.MaxValue) : (short)0;
        }
        return pcm;
    }
}
