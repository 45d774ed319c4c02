using SkiaSharp;

namespace Grillora.Engine.Drawing;

/// <summary>
/// Shared pages that the small pictures are packed into. A kitchen draws a hundred sprites a frame; from a few
/// pages the drawing binds a few textures and batches the sprites, where an image each cost a draw each.
/// </summary>
internal sealed class ArtPages : IDisposable
{
    /// <summary>Pictures wider or taller than this keep images of their own.</summary>
    public const int Largest = 256;

    readonly List<ArtPage> pages = [];

    /// <summary>
    /// Copies the image into a page; null when it is too large or cannot draw the same from one (see
    /// <see cref="CanPack"/>). A page opened with a GPU context lives on the GPU (see <see cref="ArtPage"/>).
    /// </summary>
    public ArtPage? Place(SKImage image, GRContext? gpu, out SKRect where, out bool clearEdge)
    {
        where = SKRect.Empty;
        clearEdge = HasClearEdge(image);
        if (!CanPack(image, clearEdge))
            return null;
        foreach (var page in pages)
        {
            if (page.TryPlace(image, clearEdge, out where))
                return page;
        }
        var fresh = new ArtPage(gpu);
        pages.Add(fresh);
        return fresh.TryPlace(image, clearEdge, out where) ? fresh : null;
    }

    /// <summary>How many pages are held, for the tests.</summary>
    public int Count => pages.Count;

    /// <summary>The pixel bytes of the rows the pages' shelves have reached.</summary>
    public long UsedBytes => pages.Sum(p => p.UsedBytes);

    /// <summary>Brings each changed page's image up to date; once a frame, before drawing.</summary>
    public void Refresh()
    {
        foreach (var page in pages)
        {
            if (page.Changed)
                page.Refresh();
        }
    }

    // A picture with ink on its edge draws the same from a page, whose margin repeats its edge pixels as an image of its
    // own repeats them past its edge. Opaque pictures and large ones keep their own image: the renderer cuts the floor
    // around their solid parts, which it reads off an image of their own.
    static bool CanPack(SKImage image, bool clearEdge) =>
        image.Width <= Largest && image.Height <= Largest
        && (clearEdge || (image.AlphaType != SKAlphaType.Opaque && (long)image.Width * image.Height < Sprite.SolidPartPixels));

    /// <summary>Whether every pixel on the image's edge is fully transparent.</summary>
    internal static bool HasClearEdge(SKImage image)
    {
        if (image.AlphaType == SKAlphaType.Opaque)
            return false;
        using var pixels = image.PeekPixels();
        if (pixels is null)
            return false;
        var bytes = pixels.GetPixelSpan();
        int width = pixels.Width, height = pixels.Height, row = pixels.RowBytes;
        for (var x = 0; x < width; x++)
        {
            if (bytes[x * 4 + 3] != 0 || bytes[(height - 1) * row + x * 4 + 3] != 0)
                return false;
        }
        for (var y = 0; y < height; y++)
        {
            if (bytes[y * row + 3] != 0 || bytes[y * row + (width - 1) * 4 + 3] != 0)
                return false;
        }
        return true;
    }

    public void Dispose()
    {
        foreach (var page in pages)
            page.Dispose();
        pages.Clear();
    }
}

/// <summary>
/// One shared page of small pictures: they stand on shelves, each row as tall as its tallest, with a margin round each
/// that filtering past its edge reads: left clear, or holding copies of its edge pixels when ink reaches the edge.
/// Drawn by a GPU, the page is a texture that placed pictures are drawn into; otherwise it is pixels in memory.
/// </summary>
public sealed class ArtPage : IDisposable
{
    public const int Size = 1024;

    // A sprite drawn with smoothed edges reads up to two texels past its picture's edge when drawn at a quarter of
    // its size; smaller than that a texel is less than a sixteenth of a pixel.
    const int Margin = 2;
    const int Gap = Margin * 2;

    // A GPU page's texture grows by this many rows as its shelves go down, up to the whole page.
    const int GrowRows = 256;

    // Allocated cleared, so the rows no shelf has reached yet take no memory. Kept only without a GPU: with one, a page
    // held in memory was uploaded whole into a texture at each change, and on a software GL the texture is the game's
    // memory too, so every page was held twice.
    readonly SKBitmap? pixels;
    readonly GRContext? gpu;
    SKSurface? surface;
    int surfaceRows;
    readonly List<(SKBitmap Picture, int X, int Y)> waiting = [];
    readonly List<(int Top, int Height, int Used)> shelves = [];
    int bottom;
    SKImage? image;

    internal ArtPage(GRContext? gpu = null)
    {
        this.gpu = gpu;
        if (gpu is null)
            pixels = new(new SKImageInfo(Size, Size, SKImageInfo.PlatformColorType, SKAlphaType.Premul), SKBitmapAllocFlags.ZeroPixels);
    }

    /// <summary>The pixel bytes of the rows the shelves have reached.</summary>
    public long UsedBytes => (long)bottom * Size * 4;

    /// <summary>How many pictures the page holds.</summary>
    public int Version { get; private set; }

    /// <summary>How many of them the image to draw from holds.</summary>
    public int ShownVersion { get; private set; }

    /// <summary>Whether pictures were placed since the image was taken.</summary>
    public bool Changed => Version != ShownVersion;

    /// <summary>
    /// The page to draw from. In memory, a placement only ever writes pixels no picture stands on yet, so an image
    /// taken earlier still draws what it drew; a new one is taken once a frame at most, as each is a texture made
    /// again. On a GPU the pictures placed wait for the next image.
    /// </summary>
    public SKImage Image
    {
        get
        {
            if (image is null)
                Refresh();
            return image!;
        }
    }

    /// <summary>
    /// Takes a new image with every picture placed so far. It holds only the rows the shelves have reached (on a GPU,
    /// in steps of <see cref="GrowRows"/>), so the texture made of it is no larger than what it holds; pictures keep
    /// their places, counted from the top.
    /// </summary>
    internal void Refresh()
    {
        if (gpu is not null)
        {
            RefreshOnGpu(gpu);
            return;
        }
        image?.Dispose();
        using var view = new SKPixmap(pixels!.Info.WithSize(Size, Math.Max(1, bottom)), pixels.GetPixels(), pixels.RowBytes);
        image = SKImage.FromPixels(view);
        ShownVersion = Version;
    }

    // Onto clear pixels, drawing over them copies the picture exactly, with the blending every sprite draws with.
    static readonly SKPaint Copy = new() { IsAntialias = false };

    // The waiting pictures are drawn into the page's texture, which first grows to the rows in use. The image taken
    // before is let go first: drawn into while an image of it is held, the texture would be copied whole.
    void RefreshOnGpu(GRContext context)
    {
        var rows = Math.Min(Size, Math.Max(GrowRows, (bottom + GrowRows - 1) / GrowRows * GrowRows));
        if (surface is null || surfaceRows < rows)
        {
            var grown = SKSurface.Create(context, true, new SKImageInfo(Size, rows, SKColorType.Rgba8888, SKAlphaType.Premul))
                ?? throw new InvalidOperationException($"Skia made no page texture of {Size}x{rows}");
            grown.Canvas.Clear(SKColors.Transparent);
            if (image is not null)
                grown.Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, Copy);
            surface?.Dispose();
            surface = grown;
            surfaceRows = rows;
        }
        image?.Dispose();
        image = null;
        foreach (var (picture, x, y) in waiting)
        {
            using (var still = SKImage.FromBitmap(picture))
                surface.Canvas.DrawImage(still, x, y, SKSamplingOptions.Default, Copy);
            picture.Dispose();
        }
        waiting.Clear();
        image = surface.Snapshot();
        ShownVersion = Version;
    }

    internal bool TryPlace(SKImage picture, bool clearEdge, out SKRect where)
    {
        where = SKRect.Empty;
        int w = picture.Width + Gap, h = picture.Height + Gap;
        var shelf = -1;
        for (var i = 0; i < shelves.Count; i++)
        {
            var s = shelves[i];
            // A shelf much taller than the picture would waste the room above it.
            if (s.Height >= h && s.Height <= h * 2 && s.Used + w <= Size)
            {
                shelf = i;
                break;
            }
        }
        if (shelf < 0)
        {
            if (bottom + h > Size || w > Size)
                return false;
            shelves.Add((bottom, h, 0));
            bottom += h;
            shelf = shelves.Count - 1;
        }
        var (top, height, used) = shelves[shelf];
        shelves[shelf] = (top, height, used + w);
        int x = used + Margin, y = top + Margin;
        var info = new SKImageInfo(picture.Width, picture.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        if (pixels is null)
        {
            // The picture may go before the page's next image is taken, so the page keeps a copy till then, its
            // margin included.
            var copy = new SKBitmap(info.WithSize(picture.Width + Gap, picture.Height + Gap), SKBitmapAllocFlags.ZeroPixels);
            if (!picture.ReadPixels(info, copy.GetPixels() + (Margin * copy.RowBytes) + (Margin * 4), copy.RowBytes, 0, 0))
            {
                copy.Dispose();
                return false;
            }
            if (!clearEdge)
                RepeatEdge(copy, Margin, Margin, picture.Width, picture.Height);
            // Marked unchanging, its image shares its pixels.
            copy.SetImmutable();
            waiting.Add((copy, x - Margin, y - Margin));
        }
        else
        {
            if (!picture.ReadPixels(info, pixels.GetPixels() + (y * pixels.RowBytes) + (x * 4), pixels.RowBytes, 0, 0))
                return false;
            if (!clearEdge)
                RepeatEdge(pixels, x, y, picture.Width, picture.Height);
        }
        where = SKRect.Create(x, y, picture.Width, picture.Height);
        Version++;
        return true;
    }

    // Fills the margin round a picture placed at x, y in the bitmap with copies of its edge pixels, the corners with
    // its corner pixels.
    static unsafe void RepeatEdge(SKBitmap into, int x, int y, int width, int height)
    {
        var stride = into.RowBytes / 4;
        var all = new Span<uint>((void*)into.GetPixels(), stride * into.Height);
        for (var row = y; row < y + height; row++)
        {
            var line = all.Slice(row * stride, stride);
            line.Slice(x - Margin, Margin).Fill(line[x]);
            line.Slice(x + width, Margin).Fill(line[x + width - 1]);
        }
        var span = width + Gap;
        var first = all.Slice(y * stride + x - Margin, span);
        var last = all.Slice((y + height - 1) * stride + x - Margin, span);
        for (var m = 1; m <= Margin; m++)
        {
            first.CopyTo(all.Slice((y - m) * stride + x - Margin, span));
            last.CopyTo(all.Slice((y + height - 1 + m) * stride + x - Margin, span));
        }
    }

    public void Dispose()
    {
        image?.Dispose();
        image = null;
        surface?.Dispose();
        surface = null;
        foreach (var (picture, _, _) in waiting)
            picture.Dispose();
        waiting.Clear();
        pixels?.Dispose();
    }
}
