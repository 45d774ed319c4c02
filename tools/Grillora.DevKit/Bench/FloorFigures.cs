using System.Globalization;
using System.Text.Json;

namespace Grillora.DevKit.Bench;

/// <summary>
/// What one run of the floor measured: frame times, launch to first frame, memory, the CPU a frame cost (main
/// thread, whole process), the median time of drawing and of presenting a frame, and the pixels a frame shades.
/// </summary>
public sealed record FloorFigures(string Backend, int Frames, double MedianFrameMs, double P99FrameMs, double LaunchToFirstFrameMs, double PeakMemoryMb,
    double MainCpuMs = 0, double ProcessCpuMs = 0, double DrawMs = 0, double PresentMs = 0, double FillMpx = 0)
{
    /// <summary>The median and 99th percentile of frame intervals in milliseconds.</summary>
    public static (double Median, double P99) Percentiles(IReadOnlyList<double> frameMs)
    {
        if (frameMs.Count == 0)
            throw new ArgumentException("no frames were measured", nameof(frameMs));
        var sorted = frameMs.Order().ToArray();
        return (At(sorted, 0.50), At(sorted, 0.99));
    }

    // Nearest rank: the smallest value with at least the fraction of the frames at or below it.
    static double At(double[] sorted, double fraction) => sorted[Math.Max(0, (int)Math.Ceiling(fraction * sorted.Length) - 1)];

    public string ToJson() => JsonSerializer.Serialize(this);

    public static FloorFigures? FromJson(string line) => JsonSerializer.Deserialize<FloorFigures>(line);

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"floor ({Backend}): frame median {MedianFrameMs:0.00} ms, p99 {P99FrameMs:0.00} ms over {Frames} frames; launch to first frame {LaunchToFirstFrameMs:0} ms; peak memory {PeakMemoryMb:0} MB");
}
