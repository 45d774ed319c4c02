using Grillora.Engine.Drawing;
using SkiaSharp;

namespace Grillora.Engine.Widgets;

/// <summary>How an image fills its rectangle.</summary>
public enum FillMode
{
    /// <summary>The whole picture.</summary>
    Whole,

    /// <summary>A bar filled from the left by <see cref="Image.Fill"/>.</summary>
    Horizontal,

    /// <summary>A bar filled from the bottom by <see cref="Image.Fill"/>.</summary>
    Vertical,

    /// <summary>A pie filled clockwise from twelve o'clock by <see cref="Image.Fill"/>.</summary>
    Radial,
}

/// <summary>A picture with nine-slice stretching, tint, grey, and bar or radial fills.</summary>
public class Image : Sprite
{
    static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);
    const int PieSteps = 120;
    static readonly Dictionary<(int W, int H, int Step), SKPath> pies = [];

    public Image(string art)
        : base(art)
    {
        Slice = SliceOf(art);
        KeepAspect = false;
    }

    public Image(string art, System.Numerics.Vector2 size)
        : base(art, size)
    {
        Slice = SliceOf(art);
        KeepAspect = false;
    }

    static SKRect SliceOf(string art) => Run.CurrentOrNull is { } run && run.Art.Exists(art) ? run.Art.Picture(art).Slice : SKRect.Empty;

    protected override void OnArtChanged() => Slice = SliceOf(Art);

    protected override bool DrawsWholePicture => !HasSlice && FillMode == FillMode.Whole;

    /// <summary>The slice insets in art units (left, top, right, bottom); by default those the picture declares.</summary>
    public SKRect Slice { get; set; }

    public FillMode FillMode { get; set; }

    /// <summary>How much of a bar or pie shows, 0..1.</summary>
    public float Fill { get; set; } = 1f;

    protected override void Draw(DrawContext dc)
    {
        if (Slice.IsEmpty && Slice.Left == 0 && Slice.Right == 0 && Slice.Top == 0 && Slice.Bottom == 0)
        {
            if (FillMode == FillMode.Whole)
            {
                base.Draw(dc);
                return;
            }
        }
        if (string.IsNullOrEmpty(Art) || !dc.Art.Exists(Art) || Size.X <= 0 || Size.Y <= 0 || (FillMode != FillMode.Whole && Fill <= 0))
            return;
        var canvas = dc.Canvas;
        var r = LocalRect;
        var rect = new SKRect(r.Left, r.Top, r.Right, r.Bottom);
        if (FillMode == FillMode.Radial && Fill < 1 && !HasSlice)
        {
            DrawPie(dc, canvas, rect);
            return;
        }
        var clipped = FillMode != FillMode.Whole && Fill < 1;
        if (clipped)
        {
            canvas.Save();
            ClipFill(canvas, rect);
        }
        var paint = dc.ImagePaint(Tint != SKColors.White || Grey ? ColorFilters.For(Tint, Grey) : null);
        if (HasSlice)
            DrawNineSlice(dc, canvas, rect, paint);
        else
        {
            var s = dc.PixelScale;
            var image = dc.Art.Trimmed(Art, (int)MathF.Ceiling(Size.X * s), (int)MathF.Ceiling(Size.Y * s));
            canvas.DrawImage(image.Image, image.Within(rect), Sampling, paint);
        }
        if (clipped)
            canvas.Restore();
    }

    // A part-filled pie is the picture painted into a filled arc, not the picture clipped by the arc's path: the GPU
    // draws an arc of a circle as it is, where a clip by a path is drawn into a mask of paths at every frame.
    void DrawPie(DrawContext dc, SKCanvas canvas, SKRect rect)
    {
        var s = dc.PixelScale;
        var image = dc.Art.Trimmed(Art, (int)MathF.Ceiling(Size.X * s), (int)MathF.Ceiling(Size.Y * s));
        var dest = image.Within(rect);
        var (w, h, step) = PieKey(rect.Width, rect.Height, Math.Clamp(Fill, 0, 1));
        if (step <= 0)
            return;
        if (!ReferenceEquals(image.Image, pieImage) || dest != pieDest)
        {
            // Made again only when the picture or its place changes, so a running timer allocates nothing.
            pieShader?.Dispose();
            pieImage = image.Image;
            pieDest = dest;
            var rectToDest = SKMatrix.CreateScaleTranslation(dest.Width / image.Image.Width, dest.Height / image.Image.Height,
                dest.Left - rect.MidX, dest.Top - rect.MidY);
            pieShader = image.Image.ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal, Sampling, rectToDest);
        }
        var paint = dc.ImagePaint(Tint != SKColors.White || Grey ? ColorFilters.For(Tint, Grey) : null);
        paint.Shader = pieShader;
        canvas.Save();
        canvas.Translate(rect.MidX, rect.MidY);
        canvas.DrawArc(new SKRect(-w, -h, w, h), -90, 360f * step / PieSteps, true, paint);
        canvas.Restore();
        paint.Shader = null;
    }

    SKShader? pieShader;
    SKImage? pieImage;
    SKRect pieDest;

    protected override void OnDestroyed()
    {
        pieShader?.Dispose();
        pieShader = null;
        pieImage = null;
        base.OnDestroyed();
    }

    // The pie's radii cover the corners of its rectangle; its sweep goes in steps, so that pies of one size are few.
    static (int W, int H, int Step) PieKey(float width, float height, float fill) =>
        ((int)MathF.Ceiling(width), (int)MathF.Ceiling(height), (int)MathF.Round(fill * PieSteps));

    // Pies are shared and made once per size and step, so a running timer allocates nothing.
    static SKPath Pie(float width, float height, float fill)
    {
        var key = PieKey(width, height, fill);
        lock (pies)
        {
            if (pies.TryGetValue(key, out var path))
                return path;
            var b = new SKPathBuilder();
            var w = key.Item1;
            var h = key.Item2;
            b.MoveTo(0, 0);
            b.ArcTo(new SKRect(-w, -h, w, h), -90, 360f * key.Item3 / PieSteps, false);
            b.Close();
            path = b.Detach();
            pies[key] = path;
            return path;
        }
    }

    bool HasSlice => Slice.Left > 0 || Slice.Top > 0 || Slice.Right > 0 || Slice.Bottom > 0;

    void ClipFill(SKCanvas canvas, SKRect rect)
    {
        var f = Math.Clamp(Fill, 0, 1);
        switch (FillMode)
        {
            case FillMode.Horizontal:
                canvas.ClipRect(new SKRect(rect.Left, rect.Top, rect.Left + rect.Width * f, rect.Bottom));
                break;
            case FillMode.Vertical:
                canvas.ClipRect(new SKRect(rect.Left, rect.Bottom - rect.Height * f, rect.Right, rect.Bottom));
                break;
            case FillMode.Radial:
                canvas.Translate(rect.MidX, rect.MidY);
                canvas.ClipPath(Pie(rect.Width, rect.Height, f), antialias: true);
                canvas.Translate(-rect.MidX, -rect.MidY);
                break;
        }
    }

    // The picture is rasterised once at its natural size; the corners keep their size and the edges stretch.
    void DrawNineSlice(DrawContext dc, SKCanvas canvas, SKRect dest, SKPaint paint)
    {
        var art = dc.Art.Picture(Art);
        var s = dc.PixelScale;
        var image = dc.Art.Image(Art, (int)MathF.Ceiling(art.Size.X * s), (int)MathF.Ceiling(art.Size.Y * s));
        var kx = image.Width / art.Size.X;
        var ky = image.Height / art.Size.Y;
        var center = new SKRectI(
            (int)(Slice.Left * kx),
            (int)(Slice.Top * ky),
            image.Width - (int)(Slice.Right * kx),
            image.Height - (int)(Slice.Bottom * ky));
        // Keep the corners whole when the box is smaller than the art's corners.
        var fit = MathF.Min(1, MathF.Min(dest.Width / (Slice.Left + Slice.Right), dest.Height / (Slice.Top + Slice.Bottom)));
        if (fit < 1)
        {
            canvas.Save();
            canvas.Translate(dest.Left, dest.Top);
            canvas.Scale(fit);
            canvas.DrawImageNinePatch(image, center, new SKRect(0, 0, dest.Width / fit, dest.Height / fit), SKFilterMode.Linear, paint);
            canvas.Restore();
            return;
        }
        canvas.Save();
        canvas.Translate(dest.Left, dest.Top);
        canvas.Scale(1 / kx, 1 / ky);
        canvas.DrawImageNinePatch(image, center, new SKRect(0, 0, dest.Width * kx, dest.Height * ky), SKFilterMode.Linear, paint);
        canvas.Restore();
    }
}
