/*
 * Mixes delayed repeats of an interleaved stereo send into an output; the two ring buffers, their
 * shared index and the filter states carry over between Process calls, so a sound can be fed in
 * successive pieces.
 */
using System.Runtime.CompilerServices;

namespace Grillora.Engine.Audio;

/// <summary>A ping-pong echo: each repeat crosses to the other side, a little darker than the last.</summary>
internal sealed class Echo
{
    readonly double[] left, right;
    readonly double feedback;
    double lowLeft, lowRight;
    int at;

    public Echo(double seconds, double feedback, int sampleRate)
    {
        // At least one slot, since Process reads index 0 even for a zero delay.
        var length = Math.Max(1, (int)(seconds * sampleRate));
        left = new double[length];
        right = new double[length];
        this.feedback = feedback;
    }

    /// <summary>How long the repeats take to fall by 60 dB.</summary>
    public static double TailSeconds(double seconds, double feedback) =>
        feedback <= 0.001 ? seconds : seconds * (1 + Math.Log(0.001) / Math.Log(feedback));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(ReadOnlySpan<float> send, Span<float> output)
    {
        const double darken = 0.35;
        for (var i = 0; i < send.Length; i += 2)
        {
            var outLeft = left[at];
            var outRight = right[at];
            lowLeft += (outLeft - lowLeft) * (1 - darken);
            lowRight += (outRight - lowRight) * (1 - darken);
            // Each side is fed the other side's filtered repeat, which makes them alternate; the
            // slot is read before this overwrites it, so the delay is one full buffer.
            left[at] = send[i] + lowRight * feedback;
            right[at] = send[i + 1] * 0.3 + lowLeft * feedback;
            if (++at == left.Length)
                at = 0;
            output[i] += (float)outLeft;
            output[i + 1] += (float)outRight;
        }
    }
}
