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

    /// <summary>Copies the image into a page; null when it is too large or cannot draw the same from one (see <see cref="CanPack"/>).</summary>
    public ArtPage? Place(SKImage image, out SKRect where, out bool clearEdge)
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
        var fresh = new ArtPage();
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
/// </summary>
public sealed class ArtPage : IDisposable
{
    public const int Size = 1024;

    // A sprite drawn with smoothed edges reads up to two texels past its picture's edge when drawn at a quarter of
    // its size; smaller than that a texel is less than a sixteenth of a pixel.
    const int Margin = 2;
    const int Gap = Margin * 2;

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
        var info = new SKImageInfo(picture.Width, picture.Height, pixels.ColorType, SKAlphaType.Premul);
        if (!picture.ReadPixels(info, pixels.GetPixels() + (y * pixels.RowBytes) + (x * 4), pixels.RowBytes, 0, 0))
            return false;
        if (!clearEdge)
            RepeatEdge(x, y, picture.Width, picture.Height);
        where = SKRect.Create(x, y, picture.Width, picture.Height);
        Version++;
        return true;
    }

    // Fills the margin round a placed picture with copies of its edge pixels, the corners with its corner pixels.
    unsafe void RepeatEdge(int x, int y, int width, int height)
    {
        var stride = pixels.RowBytes / 4;
        var page = new Span<uint>((void*)pixels.GetPixels(), stride * Size);
        for (var row = y; row < y + height; row++)
        {
            var line = page.Slice(row * stride, stride);
            line.Slice(x - Margin, Margin).Fill(line[x]);
            line.Slice(x + width, Margin).Fill(line[x + width - 1]);
        }
        var span = width + Gap;
        var first = page.Slice(y * stride + x - Margin, span);
        var last = page.Slice((y + height - 1) * stride + x - Margin, span);
        for (var m = 1; m <= Margin; m++)
        {
            first.CopyTo(page.Slice((y - m) * stride + x - Margin, span));
            last.CopyTo(page.Slice((y + height - 1 + m) * stride + x - Margin, span));
        }
    }

    public void Dispose()
    {
        image?.Dispose();
        image = null;
        pixels.Dispose();
    }
}
