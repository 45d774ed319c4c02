using System.Diagnostics;

namespace Grillora.DevKit.Bench;

/// <summary>
/// Where a frame's time goes on the main thread: recording the scene's drawing, and presenting it (the flush, in
/// which the rasteriser does its work, and the swap). A frame that is slow in the second is slow in pixels, not code.
/// </summary>
sealed class FramePhases(int capacity)
{
    readonly List<double> draw = new(capacity);
    readonly List<double> present = new(capacity);

    /// <summary>Adds one frame from the timestamps at the start of its drawing, of its presenting, and at the end.</summary>
    public void Add(long drawStart, long presentStart, long end)
    {
        draw.Add(Stopwatch.GetElapsedTime(drawStart, presentStart).TotalMilliseconds);
        present.Add(Stopwatch.GetElapsedTime(presentStart, end).TotalMilliseconds);
    }

    public double DrawMedianMs => draw.Count == 0 ? 0 : FloorFigures.Percentiles(draw).Median;

    public double PresentMedianMs => present.Count == 0 ? 0 : FloorFigures.Percentiles(present).Median;
}
