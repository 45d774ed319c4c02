using SkiaSharp;

namespace Grillora.Engine.Text;

public sealed partial class TextLayout
{
    /// <summary>
    /// Draws the text with its box's top-left corner at (x, y): shadow, then the outline (a round-joined stroke
    /// behind the fill), then the fill. Allocates nothing.
    /// </summary>
    public void Draw(SKCanvas canvas, float x, float y, float alpha = 1)
    {
        if (blob is null || alpha <= 0)
            return;
        alpha = MathF.Min(alpha, 1);
        var paints = Paints.ForThread;
        var outline = OutlineWidth > 0 && Style.Outline.Alpha > 0;

        // A faded outlined text is drawn whole into a layer, so the outline does not show through the fill.
        var layered = alpha < 1 && (outline || Style.Shadow is not null);
        if (layered)
        {
            var bounds = drawBounds;
            bounds.Offset(x, y);
            paints.Layer.Color = SKColors.White.WithAlpha(ToByte(alpha));
            canvas.SaveLayer(bounds, paints.Layer);
            alpha = 1;
        }
        if (Style.Shadow is { } shadow)
        {
            var p = paints.Shadow;
            p.Color = Faded(shadow.Color, alpha);
            p.MaskFilter = shadowBlur;
            p.Style = outline ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
            p.StrokeWidth = OutlineWidth * 2;
            canvas.DrawText(blob, x + shadow.OffsetX, y + shadow.OffsetY, p);
        }
        if (outline)
        {
            var p = paints.Stroke;
            p.Color = Faded(Style.Outline, alpha);
            p.StrokeWidth = OutlineWidth * 2;
            canvas.DrawText(blob, x, y, p);
        }
        paints.Fill.Color = Faded(Style.Fill, alpha);
        canvas.DrawText(blob, x, y, paints.Fill);
        if (layered)
            canvas.Restore();
    }

    static SKColor Faded(SKColor color, float alpha) => color.WithAlpha(ToByte(color.Alpha / 255f * alpha));

    static byte ToByte(float unit) => (byte)MathF.Round(Math.Clamp(unit, 0, 1) * 255);

    /// <summary>The paints text draws with, one set per thread, so shared layouts can draw anywhere.</summary>
    sealed class Paints
    {
        [ThreadStatic]
        static Paints? current;

        public static Paints ForThread => current ??= new Paints();

        public readonly SKPaint Fill = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
        public readonly SKPaint Stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
        public readonly SKPaint Shadow = new() { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeJoin = SKStrokeJoin.Round };
        public readonly SKPaint Layer = new();
    }
}
