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
    /// Copies the image into a page; null when it is too large or needs its edge (see <see cref="CanPack"/>). A page
    /// opened with a GPU context lives on the GPU (see <see cref="ArtPage"/>).
    /// </summary>
    public ArtPage? Place(SKImage image, GRContext? gpu, out SKRect where)
    {
        where = SKRect.Empty;
        if (!CanPack(image))
            return null;
        foreach (var page in pages)
        {
            if (page.TryPlace(image, out where))
                return page;
        }
        var fresh = new ArtPage(gpu);
        pages.Add(fresh);
        return fresh.TryPlace(image, out where) ? fresh : null;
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

    // A picture drawn from a page reads its neighbours' empty gap where an image of its own would repeat its edge,
    // so only pictures whose edge is clear of ink draw the same from a page.
    static bool CanPack(SKImage image) => image.Width <= Largest && image.Height <= Largest && HasClearEdge(image);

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
/// One shared page of small pictures: they stand on shelves, each row as tall as its tallest, with a clear gap round
/// each. Drawn by a GPU, the page is a texture that placed pictures are drawn into; otherwise it is pixels in memory.
/// </summary>
public sealed class ArtPage : IDisposable
{
    public const int Size = 1024;
    const int Gap = 2;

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

    internal bool TryPlace(SKImage picture, out SKRect where)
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
        int x = used + Gap / 2, y = top + Gap / 2;
        var info = new SKImageInfo(picture.Width, picture.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        if (pixels is null)
        {
            // The picture may go before the page's next image is taken, so the page keeps a copy till then.
            var copy = new SKBitmap(info);
            if (!picture.ReadPixels(info, copy.GetPixels(), copy.RowBytes, 0, 0))
            {
                copy.Dispose();
                return false;
            }
            // Marked unchanging, its image shares its pixels.
            copy.SetImmutable();
            waiting.Add((copy, x, y));
        }
        else if (!picture.ReadPixels(info, pixels.GetPixels() + (y * pixels.RowBytes) + (x * 4), pixels.RowBytes, 0, 0))
            return false;
        where = SKRect.Create(x, y, picture.Width, picture.Height);
        Version++;
        return true;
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
