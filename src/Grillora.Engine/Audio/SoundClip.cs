namespace Grillora.Engine.Audio;

/// <summary>A rendered sound: interleaved stereo PCM at the mixer's rate, with its voice defaults.</summary>
public sealed class SoundClip
{
    public SoundClip(string name, float[] samples, SoundBus bus, bool loop, float volume = 1f, float pitch = 1f)
    {
        if (samples.Length % 2 != 0)
            throw new ArgumentException("Stereo samples come in pairs.", nameof(samples));
        // A broken sample would poison every mix it is summed into; silence it once, here.
        for (var i = 0; i < samples.Length; i++)
        {
            if (!float.IsFinite(samples[i]))
                samples[i] = 0;
        }
        Name = name;
        Samples = samples;
        Bus = bus;
        Loop = loop;
        Volume = volume;
        Pitch = pitch;
    }

    public string Name { get; }

    /// <summary>Left, right, left, right... A looping clip's last frame runs straight into its first.</summary>
    public float[] Samples { get; }

    public int Frames => Samples.Length / 2;

    public double Seconds => (double)Frames / Synthesiser.SampleRate;

    public SoundBus Bus { get; }

    public bool Loop { get; }

    public float Volume { get; }

    public float Pitch { get; }
}
