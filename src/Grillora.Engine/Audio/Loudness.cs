using System.Runtime.CompilerServices;

namespace Grillora.Engine.Audio;

/// <summary>Level measures for interleaved stereo: peak, and a weighted loudness of the loudest 400 ms.</summary>
public static class Loudness
{
    public const double Silence = -120;
    const double WindowSeconds = 0.4;
    const double HopSeconds = 0.1;

    public static double ToDecibels(double linear) => linear <= 1e-6 ? Silence : 20 * Math.Log10(linear);

    public static double PeakDb(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
            peak = Math.Max(peak, Math.Abs(s));
        return ToDecibels(peak);
    }

    /// <summary>Mean level over the whole span (dB), weighted as for <see cref="MomentaryMaxDb"/>.</summary>
    public static double AverageDb(ReadOnlySpan<float> samples, bool wrap = false)
    {
        var power = WeightedPower(samples, wrap);
        var sum = 0.0;
        foreach (var p in power)
            sum += p;
        return PowerToDb(sum / Math.Max(1, power.Length));
    }

    /// <summary>
    /// The loudest 400 ms window, after a low cut and a presence lift that follow how loud a sound seems.
    /// A sound shorter than the window is measured as if silence followed it, which is how a short blip
    /// is heard: quieter than its peak suggests. A looping clip's windows run across its join.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static double MomentaryMaxDb(ReadOnlySpan<float> samples, int sampleRate, bool wrap = false)
    {
        var power = WeightedPower(samples, wrap);
        var window = (int)(WindowSeconds * sampleRate);
        var hop = (int)(HopSeconds * sampleRate);
        var frames = power.Length;
        var best = 0.0;
        var last = wrap ? frames : Math.Max(1, frames - window + hop);
        for (var start = 0; start < last; start += hop)
        {
            var sum = 0.0;
            for (var i = 0; i < window; i++)
            {
                var at = start + i;
                if (at >= frames)
                {
                    if (!wrap)
                        break;
                    at %= frames;
                }
                sum += power[at];
            }
            best = Math.Max(best, sum / window);
        }
        return PowerToDb(best);
    }

    static double PowerToDb(double power) => power <= 1e-12 ? Silence : 10 * Math.Log10(power);

    /// <summary>Per frame, the mean square of both channels after the weighting filters.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static double[] WeightedPower(ReadOnlySpan<float> samples, bool wrap)
    {
        var frames = samples.Length / 2;
        var power = new double[frames];
        // A looping clip is weighted on its second time round, so its filters start settled.
        var passes = wrap ? 2 : 1;
        var lowCut = new Biquad[2];
        var presence = new Biquad[2];
        for (var c = 0; c < 2; c++)
        {
            lowCut[c] = Biquad.HighPass(60, 0.7, Synthesiser.SampleRate);
            presence[c] = Biquad.HighShelf(1500, 4, Synthesiser.SampleRate);
        }
        for (var pass = 0; pass < passes; pass++)
        {
            for (var f = 0; f < frames; f++)
            {
                var sum = 0.0;
                for (var c = 0; c < 2; c++)
                {
                    var x = presence[c].Process(lowCut[c].Process(samples[f * 2 + c]));
                    sum += x * x;
                }
                power[f] = sum / 2;
            }
        }
        return power;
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
