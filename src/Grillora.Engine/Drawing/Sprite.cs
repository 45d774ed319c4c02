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
    int cachedW, cachedH, cachedGeneration, cachedVersion;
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

    /// <summary>
    /// Set on an opaque piece of a room, such as its floor or counter: whatever draws before it and lies under the
    /// rows it paints solid across the screen is left out, since it would be painted over.
    /// </summary>
    public bool CoversBehind { get; set; }

    /// <summary>Whether the sprite draws its picture whole, as this class does; a widget that draws it otherwise says no.</summary>
    protected virtual bool DrawsWholePicture => true;

    protected override void Draw(DrawContext dc)
    {
        if (!TryPrepare(dc, out var image, out var dest))
            return;
        var canvas = dc.Canvas;
        var within = image.Within(dest);
        // Drawn at its own pixel size, a picture whose edge is clear of ink looks the same without its quad's edges
        // smoothed, which costs the rasteriser more per pixel; scaled, the smoothing can show.
        var smooth = !image.ClearEdge || !AtOwnSize(canvas.TotalMatrix, within, image.Source);
        var paint = dc.ImagePaint(Tint != SKColors.White || Grey ? ColorFilters.For(Tint, Grey) : null, smooth);
        if (dc.Holes.Count > 0 && CoversBehind && !FlipX && DrawAroundHoles(dc, image, within, paint))
            return;
        if (FlipX)
        {
            canvas.Save();
            canvas.Scale(-1, 1);
        }
        canvas.DrawImage(image.Image, image.Source, within, Sampling, paint);
        if (FlipX)
            canvas.Restore();
    }

    // The image to draw and the rectangle the whole picture fills; false when nothing is drawn.
    bool TryPrepare(DrawContext dc, out PackedImage image, out SKRect dest)
    {
        image = default;
        dest = default;
        if (string.IsNullOrEmpty(art) || Size.X <= 0 || Size.Y <= 0)
            return false;
        if (cachedArt != art)
        {
            cachedArt = art;
            cachedImage = null;
            natural = dc.Art.Exists(art) ? dc.Art.Picture(art).Size : Vector2.Zero;
        }
        if (natural == Vector2.Zero)
            return false;
        var r = Fitted(natural);
        // A squash or punch changes the scale every frame: rasterise in quarter steps, never below the natural size,
        // so an animated sprite keeps a handful of images rather than one per frame.
        var own = MathF.Max(MathF.Abs(Scale.X), MathF.Abs(Scale.Y));
        var scale = dc.PixelScale * MathF.Max(1, MathF.Ceiling(own * 4) / 4);
        int w = (int)MathF.Ceiling(r.Width * scale), h = (int)MathF.Ceiling(r.Height * scale);
        dest = new SKRect(r.Left, r.Top, r.Right, r.Bottom);
        // A room's copies for wider and taller windows lie wholly off screen in others: they are neither rasterised
        // nor drawn. Only large pictures are asked, as asking costs more than a small sprite's draw.
        if ((long)w * h > OffScreenCheckPixels && OffScreen(dc.Canvas, FlipX ? new SKRect(-r.Right, r.Top, -r.Left, r.Bottom) : dest))
            return false;
        if (cachedImage is null || w != cachedW || h != cachedH || cachedGeneration != dc.Art.Generation || cachedVersion != dc.Art.Version)
        {
            // Under a cover the library may answer a stand-in while it makes the picture; that one is not kept.
            if (dc.Art.Deferring)
            {
                dc.Art.Packed(art, w, h);
                return false;
            }
            cachedImage = dc.Art.Packed(art, w, h);
            cachedW = w;
            cachedH = h;
            cachedGeneration = dc.Art.Generation;
            cachedVersion = dc.Art.Version;
        }
        image = cachedImage.Value;
        return true;
    }

    // The image and rectangle as they would be prepared under the given matrix; the canvas's own matrix is kept.
    bool TryPrepareAt(DrawContext dc, SKMatrix total, out PackedImage image, out SKRect dest)
    {
        var saved = dc.Canvas.TotalMatrix;
        dc.Canvas.SetMatrix(total);
        var ready = TryPrepare(dc, out image, out dest);
        dc.Canvas.SetMatrix(saved);
        return ready;
    }

    /// <summary>
    /// The device rows [top, bottom) this sprite paints solid from side to side of the screen when drawn with the given
    /// matrix and opacity; false when it covers nothing for sure.
    /// </summary>
    internal bool TrySolidRows(DrawContext dc, SKMatrix total, float alpha, out float top, out float bottom)
    {
        top = bottom = 0;
        if (!CoversBehind || alpha < 1 || !DrawsWholePicture || total.SkewX != 0 || total.SkewY != 0 || total.ScaleY == 0
            || total.Persp0 != 0 || total.Persp1 != 0 || total.Persp2 != 1)
            return false;
        var canvas = dc.Canvas;
        var ready = TryPrepareAt(dc, total, out var image, out var dest);
        if (!ready || image.Page is not null)
            return false;
        var (solidTop, solidBottom) = dc.Art.SolidRows(image.Image);
        // A copy mirrored upside down shows its rows the other way round.
        if (total.ScaleY < 0)
            (solidTop, solidBottom) = (image.Image.Height - solidBottom, image.Image.Height - solidTop);
        if (solidBottom - solidTop < 3)
            return false;
        var within = image.Within(dest);
        var device = total.MapRect(FlipX ? new SKRect(-within.Right, within.Top, -within.Left, within.Bottom) : within);
        var clip = canvas.DeviceClipBounds;
        // At the screen's sides the quad's own edge lies on or beyond the last pixel, which it covers whole.
        if (device.Left > clip.Left || device.Right < clip.Right)
            return false;
        var ky = device.Height / image.Image.Height;
        // Inside the picture a pixel is kept between the solid rows and the see-through ones; at its own edges the quad
        // covers whole the pixels it spans whole.
        top = MathF.Ceiling(solidTop == 0 ? device.Top : device.Top + (solidTop + 1) * ky);
        bottom = MathF.Floor(solidBottom == image.Image.Height ? device.Bottom : device.Top + (solidBottom - 1) * ky);
        return bottom > top;
    }

    /// <summary>
    /// The device rectangle this sprite paints solid when drawn with the given matrix and opacity, kept a pixel inside
    /// the solid art where see-through pixels border it; false when it is not sure to paint one. Only large pictures
    /// drawn at their own size, as a station's body is, are asked.
    /// </summary>
    internal bool TrySolidRect(DrawContext dc, SKMatrix total, float alpha, out SKRectI solid)
    {
        solid = SKRectI.Empty;
        if (alpha < 1 || !DrawsWholePicture || FlipX || total.SkewX != 0 || total.SkewY != 0 || total.ScaleX <= 0 || total.ScaleY <= 0
            || total.Persp0 != 0 || total.Persp1 != 0 || total.Persp2 != 1)
            return false;
        var canvas = dc.Canvas;
        var ready = TryPrepareAt(dc, total, out var image, out var dest);
        if (!ready || image.Page is not null || (long)image.Image.Width * image.Image.Height < SolidPartPixels)
            return false;
        var within = image.Within(dest);
        if (!AtOwnSize(total, within, image.Source))
            return false;
        var r = dc.Art.SolidRect(image.Image);
        if (r.Width < 3 || r.Height < 3)
            return false;
        var device = total.MapRect(within);
        int w = image.Image.Width, h = image.Image.Height;
        solid = new SKRectI(
            (int)MathF.Ceiling(device.Left + r.Left + (r.Left > 0 ? 1 : 0)),
            (int)MathF.Ceiling(device.Top + r.Top + (r.Top > 0 ? 1 : 0)),
            (int)MathF.Floor(device.Left + r.Right - (r.Right < w ? 1 : 0)),
            (int)MathF.Floor(device.Top + r.Bottom - (r.Bottom < h ? 1 : 0)));
        return solid.Width > 0 && solid.Height > 0;
    }

    /// <summary>The size in pixels from which a picture is asked for its solid parts; smaller ones never are.</summary>
    internal const long SolidPartPixels = 128 * 128;

    // An opaque picture at its own size on whole pixels is drawn in pieces around the holes, each a copy of its part
    // of the image, so it looks the same as drawn whole; false when it is not drawn so.
    bool DrawAroundHoles(DrawContext dc, PackedImage image, SKRect within, SKPaint paint)
    {
        var canvas = dc.Canvas;
        var m = canvas.TotalMatrix;
        if (image.Image.AlphaType != SKAlphaType.Opaque || image.Page is not null || m.ScaleX <= 0 || m.ScaleY <= 0 || !AtOwnSize(m, within, image.Source))
            return false;
        var device = m.MapRect(within);
        var whole = SKRectI.Round(device);
        if (MathF.Abs(device.Left - whole.Left) > SizeTolerance || MathF.Abs(device.Top - whole.Top) > SizeTolerance)
            return false;
        var pieces = dc.Pieces;
        var spare = dc.SpareRects;
        pieces.Clear();
        pieces.Add(whole);
        foreach (var hole in dc.Holes)
        {
            spare.Clear();
            foreach (var p in pieces)
                Cut(p, hole, spare);
            pieces.Clear();
            pieces.AddRange(spare);
        }
        canvas.Save();
        canvas.ResetMatrix();
        var source = image.Source;
        foreach (var p in pieces)
        {
            var from = new SKRect(source.Left + p.Left - whole.Left, source.Top + p.Top - whole.Top, source.Left + p.Right - whole.Left, source.Top + p.Bottom - whole.Top);
            canvas.DrawImage(image.Image, from, new SKRect(p.Left, p.Top, p.Right, p.Bottom), Sampling, paint);
        }
        canvas.Restore();
        return true;
    }

    // The parts of a rectangle outside a hole: above, below, and to each side of it.
    static void Cut(SKRectI r, SKRectI hole, List<SKRectI> into)
    {
        if (hole.Left >= r.Right || hole.Right <= r.Left || hole.Top >= r.Bottom || hole.Bottom <= r.Top)
        {
            into.Add(r);
            return;
        }
        if (hole.Top > r.Top)
            into.Add(new SKRectI(r.Left, r.Top, r.Right, hole.Top));
        if (hole.Bottom < r.Bottom)
            into.Add(new SKRectI(r.Left, hole.Bottom, r.Right, r.Bottom));
        int top = Math.Max(r.Top, hole.Top), bottom = Math.Min(r.Bottom, hole.Bottom);
        if (hole.Left > r.Left)
            into.Add(new SKRectI(r.Left, top, hole.Left, bottom));
        if (hole.Right < r.Right)
            into.Add(new SKRectI(hole.Right, top, r.Right, bottom));
    }

    const float SizeTolerance = 0.01f;

    static bool AtOwnSize(SKMatrix m, SKRect dest, SKRect source) =>
        m.SkewX == 0 && m.SkewY == 0 && m.Persp0 == 0 && m.Persp1 == 0
        && MathF.Abs(MathF.Abs(m.ScaleX) * dest.Width - source.Width) < SizeTolerance
        && MathF.Abs(MathF.Abs(m.ScaleY) * dest.Height - source.Height) < SizeTolerance;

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
