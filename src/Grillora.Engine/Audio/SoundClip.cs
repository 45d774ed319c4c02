using Microsoft.Win32.SafeHandles;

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
        StartsInSound = pcm.Length > 0 && Sounds(pcm[0], pcm[1]);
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
        StartsInSound = pcm.Length > 0 && Sounds(pcm[0], pcm[1]);
        Bus = bus;
        Loop = loop;
        Volume = volume;
        Pitch = pitch;
    }

    SoundClip(string name, SafeFileHandle file, long offset, int count, SoundBus bus, bool loop, float volume, float pitch)
    {
        Name = name;
        this.file = file;
        this.offset = offset;
        this.count = count;
        if (count > 0)
        {
            Span<short> first = stackalloc short[2];
            ReadFrames(0, first);
            StartsInSound = Sounds(first[0], first[1]);
        }
        Bus = bus;
        Loop = loop;
        Volume = volume;
        Pitch = pitch;
    }

    readonly short[]? pcm;
    readonly int count;

    // A streamed clip's file, kept open as long as the clip, which is the process: clips are shared by every run.
    readonly SafeFileHandle? file;
    readonly long offset;

    /// <summary>A clip of samples already stored, such as one rendered ahead and read back.</summary>
    public static SoundClip FromPcm(string name, short[] pcm, SoundBus bus, bool loop, float volume = 1f, float pitch = 1f)
    {
        if (pcm.Length % 2 != 0)
            throw new ArgumentException("Stereo samples come in pairs.", nameof(pcm));
        return new SoundClip(name, pcm, bus, loop, volume, pitch);
    }

    /// <summary>
    /// A clip whose samples stay in a file, <paramref name="count"/> of them from <paramref name="offset"/> on: each
    /// voice that plays it reads a few thousand frames at a time into a small buffer of its own (see
    /// <see cref="SampleWindow"/>). Mapped instead, every page of a minute-long loop that had been played stayed in the
    /// process's memory as it went round.
    /// </summary>
    public static SoundClip FromFile(string name, SafeFileHandle file, long offset, int count, SoundBus bus, bool loop, float volume, float pitch)
    {
        if (count % 2 != 0 || count < 0 || offset < 0 || offset + (long)count * sizeof(short) > RandomAccess.GetLength(file))
            throw new ArgumentException("The file holds no whole stereo samples of this count there.", nameof(count));
        return new SoundClip(name, file, offset, count, bus, loop, volume, pitch);
    }

    public string Name { get; }

    /// <summary>
    /// Left, right, left, right... A looping clip's last frame runs straight into its first. A streamed clip's are
    /// read whole from its file on each call.
    /// </summary>
    public ReadOnlySpan<short> Samples => pcm ?? Pcm;

    /// <summary>The samples as an array: the clip's own, or a streamed clip's read whole from its file.</summary>
    public short[] Pcm
    {
        get
        {
            if (pcm is not null)
                return pcm;
            var all = new short[count];
            ReadFrames(0, all);
            return all;
        }
    }

    /// <summary>Whether the samples are read from a file as they play rather than held.</summary>
    public bool IsStreamed => pcm is null;

    /// <summary>
    /// Fills a buffer with the frames from <paramref name="firstFrame"/> on, left and right. A stretch the file no
    /// longer gives (cut short or unreadable while the game runs) is silence: the sound thread must not fail.
    /// </summary>
    internal void ReadFrames(int firstFrame, Span<short> into)
    {
        if (pcm is not null)
        {
            pcm.AsSpan(firstFrame * 2, into.Length).CopyTo(into);
            return;
        }
        var bytes = System.Runtime.InteropServices.MemoryMarshal.AsBytes(into);
        var at = offset + (long)firstFrame * 2 * sizeof(short);
        var done = 0;
        try
        {
            while (done < bytes.Length)
            {
                var read = RandomAccess.Read(file!, bytes[done..], at + done);
                if (read <= 0)
                    break;
                done += read;
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
        catch (ObjectDisposedException)
        {
        }
        bytes[done..].Clear();
        // The file holds whole samples; a read that ended inside one leaves that half silent too.
        if (done % sizeof(short) != 0)
            bytes[(done - 1)..].Clear();
    }

    public int Frames => count / 2;

    /// <summary>
    /// Whether the first frame already sounds, as a loop's does: its start is the middle of its sound, where the end
    /// runs into it. Played from silence, such a clip would begin with a jump, so a voice fades it in.
    /// </summary>
    public bool StartsInSound { get; }

    // Above -60 dBFS a jump from silence is heard as a click.
    const short SoundingSample = (short)(FullScale / 1000);

    static bool Sounds(short left, short right) => Math.Abs((int)left) > SoundingSample || Math.Abs((int)right) > SoundingSample;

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
