using SkiaSharp;

namespace Grillora.Engine.Drawing;

/// <summary>What a node draws with: the canvas, set to the node's local space, and the inherited opacity.</summary>
public sealed class DrawContext
{
    public DrawContext(SKCanvas canvas, Run run)
    {
        Canvas = canvas;
        Run = run;
    }

    public SKCanvas Canvas { get; internal set; }
    public Run Run { get; }

    /// <summary>Opacity of the node being drawn, the product of its ancestors'.</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>Device pixels per design unit, the scale at which art is rasterised.</summary>
    public float PixelScale => Run.Viewport.PixelScale;

    /// <summary>A paint to reuse inside one draw call; reset before use.</summary>
    public SKPaint Paint { get; } = new() { IsAntialias = true };

    public ArtLibrary Art => Run.Art;

    /// <summary>Device rectangles that later sprites paint solid, which the covering sprite being drawn may leave out.</summary>
    internal List<SKRectI> Holes { get; } = [];

    /// <summary>Room for the pieces a covering sprite is cut into around the holes.</summary>
    internal List<SKRectI> Pieces { get; } = [];

    internal List<SKRectI> SpareRects { get; } = [];

    readonly SKPaint imagePaint = new() { IsAntialias = true };
    SKColorFilter? imageFilter;
    byte imageAlpha = 255;
    bool imageAntialias = true;

    /// <summary>
    /// The paint for drawing pictures at the current alpha with an optional filter, its edges smoothed or not; only
    /// what changed is set.
    /// </summary>
    public SKPaint ImagePaint(SKColorFilter? filter = null, bool antialias = true)
    {
        if (antialias != imageAntialias)
        {
            imageAntialias = antialias;
            imagePaint.IsAntialias = antialias;
        }
        var alpha = (byte)(255 * Math.Clamp(Alpha, 0, 1));
        if (alpha != imageAlpha)
        {
            imageAlpha = alpha;
            imagePaint.Color = SKColors.White.WithAlpha(alpha);
        }
        if (!ReferenceEquals(filter, imageFilter))
        {
            imageFilter = filter;
            imagePaint.ColorFilter = filter;
        }
        return imagePaint;
    }

    /// <summary>The reusable paint, reset and set to the current alpha.</summary>
    public SKPaint FreshPaint(SKColor color)
    {
        Paint.Reset();
        Paint.IsAntialias = true;
        Paint.Color = color.WithAlpha((byte)(color.Alpha * Math.Clamp(Alpha, 0, 1)));
        return Paint;
    }
}
