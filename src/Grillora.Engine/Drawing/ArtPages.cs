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

    /// <summary>Copies the image into a page; null when it is too large or needs its edge (see <see cref="CanPack"/>).</summary>
    public ArtPage? Place(SKImage image, out SKRect where)
    {
        where = SKRect.Empty;
        if (!CanPack(image))
            return null;
        foreach (var page in pages)
        {
            if (page.TryPlace(image, out where))
                return page;
        }
        var fresh = new ArtPage();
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

/// <summary>One shared page of small pictures: they stand on shelves, each row as tall as its tallest, with a clear gap round each.</summary>
public sealed class ArtPage : IDisposable
{
    public const int Size = 1024;
    const int Gap = 2;

    // Allocated cleared, so the rows no shelf has reached yet take no memory.
    readonly SKBitmap pixels = new(new SKImageInfo(Size, Size, SKImageInfo.PlatformColorType, SKAlphaType.Premul), SKBitmapAllocFlags.ZeroPixels);
    readonly List<(int Top, int Height, int Used)> shelves = [];
    int bottom;
    SKImage? image;

    /// <summary>The pixel bytes of the rows the shelves have reached.</summary>
    public long UsedBytes => (long)bottom * Size * 4;

    /// <summary>How many pictures the page holds.</summary>
    public int Version { get; private set; }

    /// <summary>How many of them the image to draw from holds.</summary>
    public int ShownVersion { get; private set; }

    /// <summary>Whether pictures were placed since the image was taken.</summary>
    public bool Changed => Version != ShownVersion;

    /// <summary>
    /// The page to draw from. A placement only ever writes pixels no picture stands on yet, so an image taken
    /// earlier still draws what it drew; a new one is taken once a frame at most, as each is a texture made again.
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
    /// Takes a new image with every picture placed so far. It holds only the rows the shelves have reached, so the
    /// texture made of it is no larger than what it holds; pictures keep their places, counted from the top.
    /// </summary>
    internal void Refresh()
    {
        image?.Dispose();
        using var view = new SKPixmap(pixels.Info.WithSize(Size, Math.Max(1, bottom)), pixels.GetPixels(), pixels.RowBytes);
        image = SKImage.FromPixels(view);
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
        var info = new SKImageInfo(picture.Width, picture.Height, pixels.ColorType, SKAlphaType.Premul);
        if (!picture.ReadPixels(info, pixels.GetPixels() + (y * pixels.RowBytes) + (x * 4), pixels.RowBytes, 0, 0))
            return false;
        where = SKRect.Create(x, y, picture.Width, picture.Height);
        Version++;
        return true;
    }

    public void Dispose()
    {
        image?.Dispose();
        image = null;
        pixels.Dispose();
    }
}
