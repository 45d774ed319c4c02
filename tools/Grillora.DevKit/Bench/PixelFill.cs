using SkiaSharp;

namespace Grillora.DevKit.Bench;

/// <summary>
/// How many pixels a frame shades, counted by drawing it once more onto a canvas that adds one for each draw
/// covering a pixel. On a software rasteriser a frame's cost follows this figure and the work per pixel; unlike
/// frame times it does not move with the machine's load.
/// </summary>
static class PixelFill
{
    /// <summary>Millions of pixels shaded by the drawing, on a canvas of the given pixel size.</summary>
    public static double Megapixels(int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul))
            ?? throw new InvalidOperationException("no surface to count pixels on");
        surface.Canvas.Clear(SKColors.Transparent);
        using (var counting = new SKOverdrawCanvas(surface.Canvas))
            draw(counting);
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        long sum = 0;
        foreach (var b in pixels.GetPixelSpan())
            sum += b;
        return sum / 1e6;
    }
}
