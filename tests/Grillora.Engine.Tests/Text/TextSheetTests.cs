using Grillora.Engine.Text;
using SkiaSharp;

namespace Grillora.Engine.Tests.Text;

/// <summary>Renders the sample sheet that a person checks by eye, and checks what a machine can about it.</summary>
public class TextSheetTests
{
    static readonly SKColor Backdrop = new(0xe0, 0x7b, 0x39);
    static readonly SKColor Cream = new(0xfb, 0xef, 0xd5);

    public static string PicturePath(string name)
    {
        var dir = Path.Combine(AppContext.BaseDirectory, "pictures");
        Directory.CreateDirectory(dir);
        return Path.Combine(dir, name);
    }

    [Fact]
    public void Sample_sheet_sets_every_language_at_every_size_without_tofu_or_overflow()
    {
        float[] sizes = [18, 28, 48];
        const int width = 1500;
        var rows = Samples.Lines.Append(("Hindi", Samples.HindiHard)).ToArray();
        var rowHeight = 2 * (48 + 28 + 18) * 1.6f + 24;
        using var surface = SKSurface.Create(new SKImageInfo(width, (int)(rows.Length * rowHeight) + 20));
        var canvas = surface.Canvas;
        canvas.Clear(Cream);
        var y = 10f;
        foreach (var (language, text) in rows)
        {
            Assert.Empty(FontSet.Default.MissingGlyphs(text));
            using var band = new SKPaint { Color = Backdrop };
            var bandHeight = (48 + 28 + 18) * 1.6f;
            canvas.DrawRect(0, y, width, bandHeight, band);
            foreach (var plain in new[] { false, true })
            {
                foreach (var size in sizes)
                {
                    var style = (plain ? TextStyle.OnCream : TextStyle.Outlined) with { Size = size, Align = TextAlign.Left };
                    var layout = TextLayout.Create(text, style, new SKSize(width - 20, size * 1.6f));
                    Assert.True(layout.Fits, $"{language} at {size}");
                    Assert.Equal(size, layout.FontSize);
                    layout.Draw(canvas, 10, y);
                    y += size * 1.6f;
                }
            }
            y += 24;
        }
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(PicturePath("text-sheet.png"), data.ToArray());
    }
}
