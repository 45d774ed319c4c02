using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using SkiaSharp;

namespace Grillora.Game.Map;

/// <summary>
/// A landscape tile of the map, many screens wide. It is rasterised in narrow strips, only those in view and
/// their neighbours (these ahead of time on other cores), and strips far out of view are let go, so a world of
/// seven tiles costs a few screens of pixels however far it scrolls.
/// </summary>
public sealed class MapTile : Node
{
    const float StripWidth = 320;
    const int Ahead = 3;
    const int Keep = 7;
    static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    Strip[] strips;
    float stripScale;
    int shownFirst = -1, shownLast = -2;
    bool adopted;

    /// <param name="mirrored">Drawn flipped, its right edge where its left edge was: a meadow's lead-in to a world.</param>
    /// <param name="opaque">False for a layer that lets the one behind it show through its sky.</param>
    public MapTile(string art, Vector2 size, bool mirrored = false, bool opaque = true)
        : base("Tile:" + art)
    {
        Art = art;
        Mirrored = mirrored;
        Opaque = opaque;
        Size = size;
        Pivot = Vector2.Zero;
        strips = new Strip[(int)MathF.Ceiling(size.X / StripWidth)];
        for (var i = 0; i < strips.Length; i++)
            strips[i] = new Strip();
    }

    public string Art { get; }

    public bool Mirrored { get; }

    public bool Opaque { get; }

    /// <summary>How many strips are held as pixels now.</summary>
    public int HeldStrips => strips.Count(s => s.Image is not null);

    protected override void Draw(DrawContext dc)
    {
        if (!adopted)
        {
            adopted = true;
            if (dc.Run.Locals.Get<ParkedStrips>().Take(Key) is var (parked, parkedScale))
                (strips, stripScale) = (parked, parkedScale);
        }
        var canvas = dc.Canvas;
        var clip = canvas.LocalClipBounds;
        if (clip.Right < 0 || clip.Left > Size.X || !dc.Art.Exists(Art))
        {
            Release(-Keep * 4, -Keep * 4);
            (shownFirst, shownLast) = (-1, -2);
            return;
        }
        var matrix = canvas.TotalMatrix;
        var scale = MathF.Sqrt(matrix.ScaleX * matrix.ScaleX + matrix.SkewY * matrix.SkewY);
        if (MathF.Abs(scale - stripScale) > 0.01f)
        {
            stripScale = scale;
            Release(int.MinValue / 2, int.MinValue / 2);
        }
        var first = Math.Max(0, (int)(clip.Left / StripWidth));
        var last = Math.Min(strips.Length - 1, (int)(clip.Right / StripWidth));
        var picture = dc.Art.Picture(Art).Vector;
        // The strips in view that are missing are started first, side by side on other cores, then waited for.
        for (var i = first; i <= last; i++)
            strips[i].Prepare(picture, Source(i), Size.Y, scale, Opaque);
        for (var i = Math.Max(0, first - Ahead); i <= Math.Min(strips.Length - 1, last + Ahead); i++)
            if (i < first || i > last)
                strips[i].Prepare(picture, Source(i), Size.Y, scale, Opaque);
        var paint = dc.ImagePaint();
        // A scrolled landscape stands at a fraction of a pixel, where every pixel of the screen would be filtered
        // from four; moved onto whole pixels (half a pixel at most, which no eye sees), its strips copy straight.
        var snapped = matrix.SkewX == 0 && matrix.SkewY == 0 && matrix.Persp0 == 0 && matrix.Persp1 == 0;
        if (snapped)
            canvas.SetMatrix(matrix with { TransX = MathF.Round(matrix.TransX), TransY = MathF.Round(matrix.TransY) });
        for (var i = first; i <= last; i++)
        {
            // Under a cover nothing reaches the screen: a strip still being made is left to its core, not waited for.
            if (dc.Art.Deferring && strips[i].Image is null)
                continue;
            var image = strips[i].Image ?? strips[i].MakeNow(picture, Source(i), Size.Y, scale, Opaque);
            var left = i * StripWidth;
            var width = MathF.Min(StripWidth, Size.X - left);
            // The last strip of a tile may be narrower: only its own part of the pixels is drawn.
            var source = new SKRect(0, 0, image.Width * width / StripWidth, image.Height);
            canvas.DrawImage(image, source, new SKRect(left, 0, left + width, Size.Y), Sampling, paint);
        }
        if (snapped)
            canvas.SetMatrix(matrix);
        Release(first, last);
        (shownFirst, shownLast) = (first, last);
    }

    // Tiles alike in picture, size and flips draw the same pixels, wherever they stand.
    (string, float, float, bool, bool) Key => (Art, Size.X, Size.Y, Mirrored, Opaque);

    // Where strip i comes from in the picture: its left edge, or for a mirrored tile its right edge, negated.
    float Source(int i) => Mirrored ? -(Size.X - i * StripWidth) : i * StripWidth;

    // Lets go of strips far from the ones in view; this runs on the drawing thread, where pixels may be freed.
    void Release(int first, int last)
    {
        for (var i = 0; i < strips.Length; i++)
            if (i < first - Keep || i > last + Keep || first == int.MinValue / 2)
                strips[i].Drop();
    }

    // The map is built anew each time the player comes back from a level; the strips that were in view wait for the
    // next map's tile, so its first frame copies pixels rather than making them. The ones ahead are made again then.
    protected override void OnDestroyed()
    {
        for (var i = 0; i < strips.Length; i++)
        {
            if (i < shownFirst || i > shownLast)
                strips[i].Drop();
        }
        var run = Engine.Run.CurrentOrNull;
        if (shownLast >= shownFirst && run is { IsDisposed: false })
            run.Locals.Get<ParkedStrips>().Park(Key, strips, stripScale);
        else
        {
            foreach (var strip in strips)
                strip.Drop();
        }
    }

    /// <summary>The strips of tiles that are gone, kept for the next tile of the same kind; one set per kind.</summary>
    sealed class ParkedStrips : IDisposable
    {
        readonly Dictionary<(string, float, float, bool, bool), (Strip[] Strips, float Scale)> parked = [];

        public void Park((string, float, float, bool, bool) key, Strip[] strips, float scale)
        {
            if (parked.TryGetValue(key, out var older) && !ReferenceEquals(older.Strips, strips))
                Drop(older.Strips);
            parked[key] = (strips, scale);
        }

        public (Strip[] Strips, float Scale)? Take((string, float, float, bool, bool) key) => parked.Remove(key, out var set) ? set : null;

        public void Dispose()
        {
            foreach (var set in parked.Values)
                Drop(set.Strips);
            parked.Clear();
        }

        static void Drop(Strip[] strips)
        {
            foreach (var strip in strips)
                strip.Drop();
        }
    }

    /// <summary>One strip's pixels, made at once when in view, or ahead of time on another core.</summary>
    /// <remarks>
    /// The strip is its own work item for the thread pool, holding what it is to make: asking for it ahead, which
    /// the map does for every strip near the view on every frame, allocates nothing.
    /// </remarks>
    sealed class Strip : IThreadPoolWorkItem
    {
        readonly object gate = new();
        SKImage? image;
        bool making;
        bool failed;
        float madeAt;
        (SKPicture Picture, float Source, float Height, float Scale, bool Opaque) order;

        public SKImage? Image
        {
            get
            {
                lock (gate)
                    return image;
            }
        }

        public void Prepare(SKPicture picture, float source, float height, float scale, bool opaque)
        {
            lock (gate)
            {
                // A strip that failed on another core is made on the drawing thread when it comes into view, where
                // its fault is seen.
                if (image is not null || making || failed)
                    return;
                making = true;
                order = (picture, source, height, scale, opaque);
            }
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }

        void IThreadPoolWorkItem.Execute()
        {
            (SKPicture Picture, float Source, float Height, float Scale, bool Opaque) job;
            lock (gate)
                job = order;
            try
            {
                Store(Rasterise(job.Picture, job.Source, job.Height, job.Scale, job.Opaque), job.Scale);
            }
            catch (Exception)
            {
                lock (gate)
                {
                    failed = true;
                    Finish();
                }
            }
        }

        public SKImage MakeNow(SKPicture picture, float source, float height, float scale, bool opaque)
        {
            lock (gate)
            {
                while (making)
                    Monitor.Wait(gate);
                failed = false;
                if (image is not null && madeAt == scale)
                    return image;
            }
            Store(Rasterise(picture, source, height, scale, opaque), scale);
            return Image!;
        }

        void Store(SKImage made, float scale)
        {
            lock (gate)
            {
                image?.Dispose();
                image = made;
                madeAt = scale;
                Finish();
            }
        }

        // Under the gate: the job is over, and a drawing thread waiting for it goes on.
        void Finish()
        {
            making = false;
            order = default;
            Monitor.PulseAll(gate);
        }

        public void Drop()
        {
            lock (gate)
            {
                if (making)
                    return;
                image?.Dispose();
                image = null;
            }
        }

        // A source below zero is a mirrored strip whose right edge stands at minus that.
        static SKImage Rasterise(SKPicture picture, float source, float height, float scale, bool opaque)
        {
            var width = (int)MathF.Ceiling(StripWidth * scale);
            var pixelHeight = Math.Max(1, (int)MathF.Ceiling(height * scale));
            // Landscapes cover their strip: opaque pixels draw without blending.
            var info = new SKImageInfo(width, pixelHeight, SKImageInfo.PlatformColorType, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
            using var surface = SKSurface.Create(info);
            var canvas = surface.Canvas;
            canvas.Clear(opaque ? SKColors.White : SKColors.Transparent);
            // The picture fills every pixel of the strip, the rounded-up last column too: at a scale that does not
            // give whole pixels, that column was left blank and showed as a pale seam where strips meet.
            canvas.Scale(width / StripWidth, pixelHeight / height);
            if (source < 0)
            {
                canvas.Translate(-source, 0);
                canvas.Scale(-1, 1);
                canvas.ClipRect(new SKRect(-source - StripWidth, 0, -source, height));
            }
            else
            {
                canvas.Translate(-source, 0);
                canvas.ClipRect(new SKRect(source, 0, source + StripWidth, height));
            }
            canvas.DrawPicture(picture);
            return surface.Snapshot();
        }
    }
}
