using SkiaSharp;
using Svg.Skia;

namespace Grillora.DevKit.Shots;

/// <summary>
/// Contact sheets of the art: one PNG per folder of pictures, each picture at its size in the game (the largest
/// scaled down to a cell) with its name under it, so pictures are judged side by side.
/// </summary>
public static class ArtSheets
{
    const int SheetWidth = 1600;
    const int Margin = 16;
    const int Gap = 16;
    const int LargestCell = 320;
    const int LabelHeight = 18;
    static readonly SKColor Paper = new(0xff, 0xf3, 0xdf);
    static readonly SKColor Ink = new(0x4a, 0x25, 0x11);

    /// <summary>A sheet's name for each folder that holds pictures: its path under the art folder, joined by dashes.</summary>
    public static IReadOnlyList<(string Name, string Folder)> Folders(string artRoot) =>
        [.. Directory.EnumerateDirectories(artRoot, "*", SearchOption.AllDirectories)
            .Prepend(artRoot)
            .Where(d => Directory.EnumerateFiles(d, "*.svg").Any())
            .Select(d => (Name(artRoot, d), d))
            .OrderBy(s => s.Item1, StringComparer.Ordinal)];

    static string Name(string artRoot, string folder)
    {
        var relative = Path.GetRelativePath(artRoot, folder);
        return relative == "." ? "art" : relative.Replace(Path.DirectorySeparatorChar, '-');
    }

    /// <summary>Whether a name given on the command line asks for this sheet: "sheets" asks for all, a folder for its own and those under it.</summary>
    public static bool Asked(string sheet, string name) =>
        name == "sheets" || sheet == name || sheet.StartsWith(name + "-", StringComparison.Ordinal);

    /// <summary>Draws one folder's sheet to a PNG.</summary>
    public static void Write(string folder, string file)
    {
        var cells = Directory.EnumerateFiles(folder, "*.svg").Order(StringComparer.Ordinal).Select(Read).ToList();
        var placed = Place(cells.Select(c => c.Size).ToList(), out var height);
        using var font = new SKFont(SKTypeface.Default, 13);
        using var surface = SKSurface.Create(new SKImageInfo(SheetWidth, height)) ?? throw new InvalidOperationException("No surface for a sheet.");
        var canvas = surface.Canvas;
        canvas.Clear(Paper);
        using var text = new SKPaint { Color = Ink, IsAntialias = true };
        using var frame = new SKPaint { Color = Ink.WithAlpha(40), Style = SKPaintStyle.Stroke, StrokeWidth = 1 };
        for (var i = 0; i < cells.Count; i++)
        {
            var (name, picture, size) = cells[i];
            var at = placed[i];
            canvas.DrawRect(SKRect.Create(at, size), frame);
            if (picture is not null)
            {
                canvas.Save();
                // The game draws a picture into an image of its own size, so what spills past its frame is cut off here too.
                canvas.ClipRect(SKRect.Create(at, size));
                canvas.Translate(at.X, at.Y);
                var cull = picture.CullRect;
                canvas.Scale(size.Width / cull.Width, size.Height / cull.Height);
                canvas.Translate(-cull.Left, -cull.Top);
                canvas.DrawPicture(picture);
                canvas.Restore();
                picture.Dispose();
            }
            var label = Fit(name, font, Math.Max(size.Width, 96));
            canvas.DrawText(label, at.X, at.Y + size.Height + LabelHeight - 4, SKTextAlign.Left, font, text);
        }
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(file);
        png.SaveTo(stream);
    }

    // A picture at its size in the game, the largest scaled down to fit a cell; one that doesn't read is an empty cell.
    static (string Name, SKPicture? Picture, SKSize Size) Read(string path)
    {
        using var svg = new SKSvg();
        var name = Path.GetFileNameWithoutExtension(path);
        SKPicture? picture;
        try
        {
            picture = svg.Load(path);
        }
        catch (System.Xml.XmlException)
        {
            picture = null;
        }
        if (picture is null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
            return (name, null, new SKSize(96, 96));
        var kept = Keep(picture);
        var (w, h) = (kept.CullRect.Width, kept.CullRect.Height);
        var scale = Math.Min(1f, LargestCell / Math.Max(w, h));
        return (name, kept, new SKSize(MathF.Round(w * scale), MathF.Round(h * scale)));
    }

    // The loader's picture goes with it, so the sheet records its own copy.
    static SKPicture Keep(SKPicture read)
    {
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(read.CullRect).DrawPicture(read);
        return recorder.EndRecording();
    }

    /// <summary>Top-left corners of cells laid out in rows across the sheet, and the sheet's height.</summary>
    public static List<SKPoint> Place(IReadOnlyList<SKSize> sizes, out int height)
    {
        var corners = new List<SKPoint>(sizes.Count);
        float x = Margin, y = Margin, row = 0;
        foreach (var size in sizes)
        {
            var width = Math.Max(size.Width, 96);
            if (x > Margin && x + width > SheetWidth - Margin)
            {
                x = Margin;
                y += row + LabelHeight + Gap;
                row = 0;
            }
            corners.Add(new SKPoint(x, y));
            x += width + Gap;
            row = Math.Max(row, size.Height);
        }
        height = (int)(y + row + LabelHeight + Margin);
        return corners;
    }

    static string Fit(string name, SKFont font, float width)
    {
        if (font.MeasureText(name) <= width)
            return name;
        var cut = name;
        while (cut.Length > 1 && font.MeasureText(cut + "…") > width)
            cut = cut[..^1];
        return cut + "…";
    }
}
