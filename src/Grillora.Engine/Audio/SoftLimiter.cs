namespace Grillora.Engine.Audio;

/// <summary>
/// Keeps the summed mix under full scale. Below the knee nothing changes, so any one sound (whose
/// peak the synthesiser keeps at the knee) plays untouched; when sounds pile up above it the level
/// is bent smoothly towards the ceiling, never past it, and let go over a fraction of a second.
/// </summary>
internal sealed class SoftLimiter(int sampleRate)
{
    public const float Ceiling = 0.966f; // -0.3 dBFS
    public static readonly float Knee = (float)Math.Pow(10, Synthesiser.PeakCeilingDb / 20);
    const double ReleaseSeconds = 0.12;

    readonly float release = (float)Math.Exp(-1.0 / (ReleaseSeconds * sampleRate));
    float envelope;

    /// <summary>The gain being applied now, 1 when the mix is under the knee.</summary>
    public float Gain { get; private set; } = 1;

    /// <summary>Limits interleaved stereo in place.</summary>
    public void Process(Span<float> interleaved)
    {
        for (var i = 0; i + 1 < interleaved.Length; i += 2)
        {
            var left = float.IsFinite(interleaved[i]) ? interleaved[i] : 0f;
            var right = float.IsFinite(interleaved[i + 1]) ? interleaved[i + 1] : 0f;
            var peak = Math.Max(Math.Abs(left), Math.Abs(right));
            // Instant attack, so no sample gets through before the gain is down; slow release.
            envelope = peak > envelope ? peak : envelope * release + peak * (1 - release);
            var gain = envelope > Knee ? Shape(envelope) / envelope : 1f;
            Gain = gain;
            interleaved[i] = Math.Clamp(left * gain, -Ceiling, Ceiling);
            interleaved[i + 1] = Math.Clamp(right * gain, -Ceiling, Ceiling);
        }
    }

    /// <summary>Maps a level above the knee onto the space between knee and ceiling, smoothly.</summary>
    static float Shape(float level)
    {
        var room = Ceiling - Knee;
        return Knee + room * MathF.Tanh((level - Knee) / room);
    }
}
