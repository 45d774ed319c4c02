using System.Numerics;
using SkiaSharp;

namespace Grillora.Engine.Drawing;

/// <summary>A picture from the art library, drawn into the node's rectangle.</summary>
public class Sprite : Node
{
    string art;
    string? cachedArt;
    Vector2 natural;
    PackedImage? cachedImage;
    int cachedW, cachedH, cachedGeneration;
    static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);
    const long OffScreenCheckPixels = ArtPages.Largest * ArtPages.Largest;

    public Sprite(string art)
        : base(art)
    {
        this.art = art;
        if (Run.CurrentOrNull is { } run && run.Art.Exists(art))
            Size = run.Art.Picture(art).Size;
    }

    public Sprite(string art, Vector2 size)
        : base(art)
    {
        this.art = art;
        Size = size;
    }

    /// <summary>The art id, such as "icons/coin".</summary>
    public string Art
    {
        get => art;
        set
        {
            if (art == value)
                return;
            art = value;
            OnArtChanged();
        }
    }

    /// <summary>Called when the picture changes, for widgets that read its properties.</summary>
    protected virtual void OnArtChanged() { }

    /// <summary>Multiplies the picture's colours; white leaves it as drawn.</summary>
    public SKColor Tint { get; set; } = SKColors.White;

    /// <summary>Draws the picture in greys, as locked things are.</summary>
    public bool Grey { get; set; }

    public bool FlipX { get; set; }

    /// <summary>When set (the default), the picture keeps its proportions inside the rectangle; otherwise it stretches.</summary>
    public bool KeepAspect { get; set; } = true;

    /// <summary>The rectangle the picture fills: the node's own, or the largest part of it with the picture's proportions.</summary>
    protected Rect Fitted(Vector2 natural)
    {
        var r = LocalRect;
        if (!KeepAspect || natural.X <= 0 || natural.Y <= 0)
            return r;
        var k = MathF.Min(r.Width / natural.X, r.Height / natural.Y);
        var size = natural * k;
        return Rect.FromCenter(r.Center, size);
    }

    protected override void Draw(DrawContext dc)
    {
        if (string.IsNullOrEmpty(art) || Size.X <= 0 || Size.Y <= 0)
            return;
        if (cachedArt != art)
        {
            cachedArt = art;
            cachedImage = null;
            natural = dc.Art.Exists(art) ? dc.Art.Picture(art).Size : Vector2.Zero;
        }
        if (natural == Vector2.Zero)
            return;
        var r = Fitted(natural);
        // A squash or punch changes the scale every frame: rasterise in quarter steps, never below the natural size,
        // so an animated sprite keeps a handful of images rather than one per frame.
        var own = MathF.Max(MathF.Abs(Scale.X), MathF.Abs(Scale.Y));
        var scale = dc.PixelScale * MathF.Max(1, MathF.Ceiling(own * 4) / 4);
        int w = (int)MathF.Ceiling(r.Width * scale), h = (int)MathF.Ceiling(r.Height * scale);
        // A room's copies for wider and taller windows lie wholly off screen in others: they are neither rasterised
        // nor drawn. Only large pictures are asked, as asking costs more than a small sprite's draw.
        if ((long)w * h > OffScreenCheckPixels && OffScreen(dc.Canvas, FlipX ? new SKRect(-r.Right, r.Top, -r.Left, r.Bottom) : new SKRect(r.Left, r.Top, r.Right, r.Bottom)))
            return;
        if (cachedImage is null || w != cachedW || h != cachedH || cachedGeneration != dc.Art.Generation)
        {
            // Under a cover the library may answer a stand-in while it makes the picture; that one is not kept.
            if (dc.Art.Deferring)
            {
                dc.Art.Packed(art, w, h);
                return;
            }
            cachedImage = dc.Art.Packed(art, w, h);
            cachedW = w;
            cachedH = h;
            cachedGeneration = dc.Art.Generation;
        }
        var image = cachedImage.Value;
        var paint = dc.ImagePaint(Tint != SKColors.White || Grey ? ColorFilters.For(Tint, Grey) : null);
        var canvas = dc.Canvas;
        if (FlipX)
        {
            canvas.Save();
            canvas.Scale(-1, 1);
        }
        canvas.DrawImage(image.Image, image.Source, image.Within(new SKRect(r.Left, r.Top, r.Right, r.Bottom)), Sampling, paint);
        if (FlipX)
            canvas.Restore();
    }

    // The canvas's own quick reject widens the screen by a pixel, so the copies that meet its edge would pass.
    static bool OffScreen(SKCanvas canvas, SKRect local)
    {
        var device = canvas.TotalMatrix.MapRect(local);
        var clip = canvas.DeviceClipBounds;
        return device.Right <= clip.Left || device.Left >= clip.Right || device.Bottom <= clip.Top || device.Top >= clip.Bottom;
    }
}

/// <summary>Shared colour filters, made once per tint.</summary>
public static class ColorFilters
{
    static readonly Dictionary<(SKColor, bool), SKColorFilter> cache = [];
    static readonly object gate = new();

    public static SKColorFilter For(SKColor tint, bool grey)
    {
        lock (gate)
        {
            if (cache.TryGetValue((tint, grey), out var f))
                return f;
            float r = tint.Red / 255f, g = tint.Green / 255f, b = tint.Blue / 255f;
            float[] m = grey
                ? [0.30f * r, 0.59f * r, 0.11f * r, 0, 0.1f * r, 0.30f * g, 0.59f * g, 0.11f * g, 0, 0.1f * g, 0.30f * b, 0.59f * b, 0.11f * b, 0, 0.1f * b, 0, 0, 0, 1, 0]
                : [r, 0, 0, 0, 0, 0, g, 0, 0, 0, 0, 0, b, 0, 0, 0, 0, 0, 1, 0];
            f = SKColorFilter.CreateColorMatrix(m);
            cache[(tint, grey)] = f;
            return f;
        }
    }
}
