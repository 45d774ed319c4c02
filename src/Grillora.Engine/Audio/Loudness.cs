using System.Runtime.CompilerServices;

namespace Grillora.Engine.Audio;

/// <summary>Level measures for interleaved stereo: peak, and a weighted loudness of the loudest 400 ms.</summary>
public static class Loudness
{
    public const double Silence = -120;
    const double WindowSeconds = 0.4;
    const double HopSeconds = 0.1;

    public static double ToDecibels(double linear) => linear <= 1e-6 ? Silence : 20 * Math.Log10(linear);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static double PeakDb(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            var magnitude = Math.Abs(s);
            if (magnitude > peak)
                peak = magnitude;
        }
        return ToDecibels(peak);
    }

    /// <summary>Mean level over the whole span (dB), weighted as for <see cref="MomentaryMaxDb"/>.</summary>
    public static double AverageDb(ReadOnlySpan<float> samples, bool wrap = false)
    {
        var blocks = WeightedBlocks(samples, wrap, (int)(HopSeconds * Synthesiser.SampleRate));
        var sum = 0.0;
        foreach (var block in blocks)
            sum += block;
        return PowerToDb(sum / Math.Max(1, samples.Length / 2));
    }

    /// <summary>
    /// The loudest 400 ms window, after a low cut and a presence lift that follow how loud a sound seems.
    /// A sound shorter than the window is measured as if silence followed it, which is how a short blip
    /// is heard: quieter than its peak suggests. A looping clip's windows run across its join.
    /// </summary>
    public static double MomentaryMaxDb(ReadOnlySpan<float> samples, int sampleRate, bool wrap = false)
    {
        var hop = (int)(HopSeconds * sampleRate);
        var perWindow = (int)Math.Round(WindowSeconds / HopSeconds);
        var blocks = WeightedBlocks(samples, wrap, hop);
        var count = blocks.Length;
        var best = 0.0;
        var starts = wrap ? count : Math.Max(1, count - perWindow + 1);
        for (var start = 0; start < starts; start++)
        {
            var sum = 0.0;
            for (var b = start; b < start + perWindow && (wrap || b < count); b++)
                sum += blocks[b % count];
            best = Math.Max(best, sum / (perWindow * hop));
        }
        return PowerToDb(best);
    }

    static double PowerToDb(double power) => power <= 1e-12 ? Silence : 10 * Math.Log10(power);

    /// <summary>Summed power (mean square of both channels, weighted) of each block of frames.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static double[] WeightedBlocks(ReadOnlySpan<float> samples, bool wrap, int block)
    {
        var frames = samples.Length / 2;
        var blocks = new double[Math.Max(1, (frames + block - 1) / block)];
        var lowCut = new Biquad[2];
        var presence = new Biquad[2];
        for (var c = 0; c < 2; c++)
        {
            lowCut[c] = Biquad.HighPass(60, 0.7, Synthesiser.SampleRate);
            presence[c] = Biquad.HighShelf(1500, 4, Synthesiser.SampleRate);
        }
        // A looping clip is weighted on its second time round, so its filters start settled.
        var passes = wrap ? 2 : 1;
        for (var pass = 0; pass < passes; pass++)
        {
            var keep = pass == passes - 1;
            for (var f = 0; f < frames; f++)
            {
                var sum = 0.0;
                for (var c = 0; c < 2; c++)
                {
                    var x = presence[c].Process(lowCut[c].Process(samples[f * 2 + c]));
                    sum += x * x;
                }
                if (keep)
                    blocks[f / block] += sum / 2;
            }
        }
        return blocks;
    }

    struct Biquad
    {
        double b0, b1, b2, a1, a2, z1, z2;

        public static Biquad HighPass(double frequency, double q, double sampleRate)
        {
            var w = 2 * Math.PI * frequency / sampleRate;
            var alpha = Math.Sin(w) / (2 * q);
            var cos = Math.Cos(w);
            var a0 = 1 + alpha;
            return new Biquad
            {
                b0 = (1 + cos) / 2 / a0,
                b1 = -(1 + cos) / a0,
                b2 = (1 + cos) / 2 / a0,
                a1 = -2 * cos / a0,
                a2 = (1 - alpha) / a0,
            };
        }

        public static Biquad HighShelf(double frequency, double gainDb, double sampleRate)
        {
            var a = Math.Pow(10, gainDb / 40);
            var w = 2 * Math.PI * frequency / sampleRate;
            var cos = Math.Cos(w);
            var alpha = Math.Sin(w) / 2 * Math.Sqrt(2);
            var root = 2 * Math.Sqrt(a) * alpha;
            var a0 = (a + 1) - (a - 1) * cos + root;
            return new Biquad
            {
                b0 = a * ((a + 1) + (a - 1) * cos + root) / a0,
                b1 = -2 * a * ((a - 1) + (a + 1) * cos) / a0,
                b2 = a * ((a + 1) + (a - 1) * cos - root) / a0,
                a1 = 2 * ((a - 1) - (a + 1) * cos) / a0,
                a2 = ((a + 1) - (a - 1) * cos - root) / a0,
            };
        }

        public double Process(double x)
        {
            var y = b0 * x + z1;
            z1 = b1 * x - a1 * y + z2;
            z2 = b2 * x - a2 * y;
            return y;
        }
    }
}
