using System.Runtime.CompilerServices;

namespace Grillora.Engine.Audio;

/// <summary>A small room: parallel damped combs into series all-passes, a little wider on the right.</summary>
internal sealed class Reverb
{
    // Delay lengths in milliseconds, chosen without common factors so the echoes don't line up.
    static readonly double[] CombMs = [27.1, 30.7, 33.9, 36.7, 39.3, 42.1, 44.9, 47.3];
    static readonly double[] AllPassMs = [4.9, 7.1, 9.7, 12.7];
    const double StereoSpreadMs = 0.53;
    const double PreDelayMs = 14;

    readonly Channel left, right;

    public Reverb(double size, double damp, int sampleRate)
    {
        var feedback = 0.72 + 0.26 * Math.Clamp(size, 0, 1);
        var scale = 0.8 + 0.5 * size;
        left = new Channel(scale, 0, feedback, damp, sampleRate);
        right = new Channel(scale, StereoSpreadMs, feedback, damp, sampleRate);
    }

    /// <summary>How long the tail takes to fall by 60 dB, roughly.</summary>
    public static double TailSeconds(double size) => 0.3 + 4.5 * size * size + 0.6 * size;

    // Frames the two sides work through side by side before their outputs are added in.
    const int ChunkFrames = 16384;

    /// <summary>
    /// Adds the reverb of an interleaved stereo send into an output buffer. The two sides run side by side a
    /// chunk at a time, each into a small buffer of its own so they never write to the same cache line.
    /// </summary>
    public void Process(ReadOnlySpan<float> send, Span<float> output)
    {
        var frames = send.Length / 2;
        var leftOut = new float[Math.Min(frames, ChunkFrames)];
        var rightOut = new float[leftOut.Length];
        // The sides run on other threads, which a span cannot reach: each chunk of the send is copied over.
        var chunk = new float[leftOut.Length * 2];
        for (var start = 0; start < frames; start += ChunkFrames)
        {
            var count = Math.Min(ChunkFrames, frames - start);
            send.Slice(start * 2, count * 2).CopyTo(chunk);
            Parallel.Invoke(() => left.Process(chunk, leftOut, count, 0), () => right.Process(chunk, rightOut, count, 1));
            var into = output.Slice(start * 2, count * 2);
            for (var f = 0; f < count; f++)
            {
                into[f * 2] += leftOut[f];
                into[f * 2 + 1] += rightOut[f];
            }
        }
    }

    sealed class Channel
    {
        readonly double[][] combs;
        readonly int[] combAt;
        readonly double[] combLow;
        readonly double[][] allPasses;
        readonly int[] allPassAt;
        readonly double[] preDelay;
        int preAt;
        readonly double feedback, damp;

        public Channel(double scale, double spreadMs, double feedback, double damp, int sampleRate)
        {
            this.feedback = feedback;
            this.damp = Math.Clamp(damp, 0, 0.95);
            combs = CombMs.Select(ms => new double[Samples(ms * scale + spreadMs, sampleRate)]).ToArray();
            combAt = new int[combs.Length];
            combLow = new double[combs.Length];
            allPasses = AllPassMs.Select(ms => new double[Samples(ms + spreadMs, sampleRate)]).ToArray();
            allPassAt = new int[allPasses.Length];
            preDelay = new double[Samples(PreDelayMs, sampleRate)];
        }

        static int Samples(double ms, int sampleRate) => Math.Max(1, (int)(ms * sampleRate / 1000));

        /// <summary>Runs one side (0 left, 1 right) of some frames of an interleaved send into a mono output.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Process(float[] send, float[] output, int frames, int side)
        {
            for (var f = 0; f < frames; f++)
            {
                var mono = (send[f * 2] + send[f * 2 + 1]) * 0.5;
                output[f] = (float)Process(mono * 0.6 + send[f * 2 + side] * 0.4);
            }
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        double Process(double input)
        {
            var delayed = preDelay[preAt];
            preDelay[preAt] = input;
            if (++preAt == preDelay.Length)
                preAt = 0;

            var sum = 0.0;
            for (var c = 0; c < combs.Length; c++)
            {
                var line = combs[c];
                var output = line[combAt[c]];
                combLow[c] = output * (1 - damp) + combLow[c] * damp;
                line[combAt[c]] = delayed + combLow[c] * feedback;
                if (++combAt[c] == line.Length)
                    combAt[c] = 0;
                sum += output;
            }
            var x = sum / combs.Length;
            for (var a = 0; a < allPasses.Length; a++)
            {
                var line = allPasses[a];
                var buffered = line[allPassAt[a]];
                var y = buffered - 0.5 * x;
                line[allPassAt[a]] = x + 0.5 * y;
                if (++allPassAt[a] == line.Length)
                    allPassAt[a] = 0;
                x = y;
            }
            return x * 2.2;
        }
    }
}
