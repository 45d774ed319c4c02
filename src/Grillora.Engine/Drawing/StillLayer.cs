using System.Numerics;
using SkiaSharp;

namespace Grillora.Engine.Drawing;

/// <summary>
/// Pictures that seldom change, drawn as one: the floor, the counter and the stations' bodies cost a software
/// rasteriser a pixel each where they overlap. The layer paints its sprites once into an image of the window's
/// pixels, and paints again only when one of them changes (picture, place, size, opacity, tint, shown or hidden)
/// or the window does. It draws where it stands in the draw order, so it must only take sprites that nothing
/// drawn between it and them overlaps, and it must stand at its scene's origin.
/// </summary>
public sealed class StillLayer : Node
{
    readonly List<Sprite> taken = [];
    readonly List<Sprite> gathered = [];
    readonly List<Node> gatherRoots = [];
    readonly List<Node> scratch = [];
    readonly List<Look> made = [];
    readonly List<Look> now = [];
    readonly SKPaint paint = new();
    // The images stand on whole pixels at their own size: copied, not filtered.
    static readonly SKSamplingOptions Copy = new(SKFilterMode.Nearest);
    int gatheredVersion = -1;
    SKMatrix madeFor;
    SKRectI madeClip;
    int madeGeneration;
    SKImage? upper, lower;
    SKPointI upperAt, lowerAt;

    public StillLayer()
        : base("Still layer")
    {
    }

    /// <summary>How many times the layer has been painted, for the tests.</summary>
    public int Paints { get; private set; }

    /// <summary>Takes a sprite, which then draws only through the layer. Take them in their draw order.</summary>
    public void Take(Sprite sprite)
    {
        sprite.DrawnBy = this;
        taken.Add(sprite);
    }

    /// <summary>Takes, whenever the tree changes, the sprites marked <see cref="Sprite.Still"/> under a node, in their draw order.</summary>
    public void Gather(Node root) => gatherRoots.Add(root);

    protected override void Draw(DrawContext dc)
    {
        GatherIfChanged();
        var canvas = dc.Canvas;
        var matrix = canvas.TotalMatrix;
        var clip = canvas.DeviceClipBounds;
        Describe(now);
        if (!Same(matrix, clip, dc.Art.Generation))
            Paint(dc, matrix, clip);
        if (upper is null && lower is null)
            return;
        canvas.Save();
        canvas.ResetMatrix();
        if (upper is not null)
            canvas.DrawImage(upper, upperAt.X, upperAt.Y, Copy, paint);
        if (lower is not null)
            canvas.DrawImage(lower, lowerAt.X, lowerAt.Y, Copy, paint);
        canvas.Restore();
    }

    void GatherIfChanged()
    {
        if (gatherRoots.Count == 0 || Run.Scenes.Version == gatheredVersion)
            return;
        gatheredVersion = Run.Scenes.Version;
        foreach (var s in gathered)
            s.DrawnBy = null;
        gathered.Clear();
        foreach (var root in gatherRoots)
        {
            DrawOrder.Collect(root, scratch);
            foreach (var n in scratch)
            {
                if (n is Sprite { Still: true } s && s.GetType() == typeof(Sprite))
                {
                    s.DrawnBy = this;
                    gathered.Add(s);
                }
            }
        }
        scratch.Clear();
    }

    IEnumerable<Sprite> All()
    {
        foreach (var s in taken)
            yield return s;
        foreach (var s in gathered)
            yield return s;
    }

    // What each sprite would draw this frame; any difference from the painted image's means painting again.
    void Describe(List<Look> into)
    {
        into.Clear();
        for (var i = 0; i < taken.Count; i++)
            into.Add(Look.Of(taken[i]));
        for (var i = 0; i < gathered.Count; i++)
            into.Add(Look.Of(gathered[i]));
    }

    bool Same(SKMatrix matrix, SKRectI clip, int generation)
    {
        if (made.Count != now.Count || !matrix.Equals(madeFor) || clip != madeClip || generation != madeGeneration)
            return false;
        for (var i = 0; i < now.Count; i++)
        {
            if (!now[i].Equals(made[i]))
                return false;
        }
        return true;
    }

    void Paint(DrawContext dc, SKMatrix matrix, SKRectI clip)
    {
        Paints++;
        made.Clear();
        made.AddRange(now);
        madeFor = matrix;
        madeClip = clip;
        madeGeneration = dc.Art.Generation;
        upper?.Dispose();
        lower?.Dispose();
        upper = lower = null;

        // The pixels the sprites can reach, within the window.
        var reach = SKRect.Empty;
        foreach (var s in All())
        {
            if (s.ActiveInHierarchy && s.WorldAlpha > 0.001f)
                reach = reach.IsEmpty ? Device(s, matrix) : SKRect.Union(reach, Device(s, matrix));
        }
        var bounds = SKRectI.Intersect(SKRectI.Ceiling(reach, true), clip);
        if (bounds.Width <= 0 || bounds.Height <= 0)
            return;

        var info = new SKImageInfo(bounds.Width, bounds.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException("no surface for the still layer");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var origin = SKMatrix.CreateTranslation(-bounds.Left, -bounds.Top).PreConcat(matrix);
        var context = new DrawContext(canvas, Run);
        foreach (var s in All())
        {
            if (!s.ActiveInHierarchy)
                continue;
            var alpha = s.WorldAlpha;
            if (alpha <= 0.001f)
                continue;
            context.Alpha = alpha;
            canvas.SetMatrix(origin.PreConcat(Renderer.ToSk(s.WorldMatrix)));
            s.DrawPicture(context);
        }
        canvas.ResetMatrix();
        Split(surface, bounds);
    }

    // The rows below the last one with any see-through pixel are copied as opaque, which a rasteriser fills
    // without reading what lies under them; the rows above keep their alpha.
    void Split(SKSurface surface, SKRectI bounds)
    {
        using var pixels = surface.PeekPixels();
        var bytes = pixels.GetPixelSpan();
        int width = pixels.Width, height = pixels.Height, row = pixels.RowBytes;
        var opaqueFrom = height;
        while (opaqueFrom > 0 && RowOpaque(bytes.Slice((opaqueFrom - 1) * row, width * 4)))
            opaqueFrom--;
        var info = pixels.Info;
        if (opaqueFrom > 0)
        {
            upper = SKImage.FromPixelCopy(info.WithSize(width, opaqueFrom), pixels.GetPixels(), row);
            upperAt = new SKPointI(bounds.Left, bounds.Top);
        }
        if (opaqueFrom < height)
        {
            lower = SKImage.FromPixelCopy(info.WithSize(width, height - opaqueFrom).WithAlphaType(SKAlphaType.Opaque), pixels.GetPixels() + opaqueFrom * row, row);
            lowerAt = new SKPointI(bounds.Left, bounds.Top + opaqueFrom);
        }
    }

    static bool RowOpaque(ReadOnlySpan<byte> rgba)
    {
        for (var i = 3; i < rgba.Length; i += 4)
        {
            if (rgba[i] != 255)
                return false;
        }
        return true;
    }

    static SKRect Device(Sprite s, SKMatrix matrix)
    {
        var r = s.LocalRect;
        return matrix.PreConcat(Renderer.ToSk(s.WorldMatrix)).MapRect(new SKRect(r.Left, r.Top, r.Right, r.Bottom));
    }

    protected override void OnDestroyed()
    {
        foreach (var s in All())
            s.DrawnBy = null;
        upper?.Dispose();
        lower?.Dispose();
        upper = lower = null;
        paint.Dispose();
    }

    /// <summary>Everything about a sprite that changes its pixels.</summary>
    readonly record struct Look(string Art, Matrix3x2 World, float Alpha, bool Shown, SKColor Tint, bool Grey, bool FlipX, bool KeepAspect, Vector2 Size)
    {
        public static Look Of(Sprite s) => new(s.Art, s.WorldMatrix, s.WorldAlpha, s.ActiveInHierarchy, s.Tint, s.Grey, s.FlipX, s.KeepAspect, s.Size);
    }
}
