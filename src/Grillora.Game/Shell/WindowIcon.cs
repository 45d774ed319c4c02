using SkiaSharp;
using Svg.Skia;

namespace Grillora.Game.Shell;

/// <summary>The window's icon as pixels, drawn from the logo's icon art at the size the desktop asks for.</summary>
public static class WindowIcon
{
    /// <summary>The sizes the icon is drawn for; a size between them takes the next larger drawing.</summary>
    public static readonly int[] DrawnSizes = [32, 64, 256];

    /// <summary>The art file drawn for a pixel size.</summary>
    public static string ArtFor(string contentDirectory, int size)
    {
        var drawn = DrawnSizes.FirstOrDefault(s => s >= size, DrawnSizes[^1]);
        return Path.Combine(contentDirectory, "art", "logo", $"window_icon_{drawn}.svg");
    }

    /// <summary>Square pixels of the icon, four bytes each (red, green, blue, alpha; alpha not premultiplied), row by row.</summary>
    public static byte[] Rgba(string contentDirectory, int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        using var svg = new SKSvg();
        var picture = svg.Load(ArtFor(contentDirectory, size)) ?? throw new InvalidDataException("The window icon's art does not read.");
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var cull = picture.CullRect;
            canvas.Scale(size / cull.Width, size / cull.Height);
            canvas.Translate(-cull.Left, -cull.Top);
            canvas.DrawPicture(picture);
        }
        return bitmap.Bytes;
    }
}
