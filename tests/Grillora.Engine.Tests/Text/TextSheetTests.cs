/*
 * Draws each sample line through the text layout into one tall PNG, and asserts along the way that
 * the fonts have its glyphs and that it fits its space. The sheet test stacks a band of sizes per
 * language, then a row of small boxes per language, moving y down by fixed steps from which the
 * picture's height is also worked out. The layout checks sit in the drawing helpers, so a failing
 * line stops the test before the picture is written. A second test only measures: it prints the
 * times for font loading, first layout and cached draw, and asserts nothing.
 */
using System.Diagnostics;
using Grillora.Engine.Text;
using SkiaSharp;
using Xunit.Abstractions;

namespace Grillora.Engine.Tests.Text;

/// <summary>Renders the sample sheet that a person checks by eye, and checks what a machine can about it.</summary>
public class TextSheetTests(ITestOutputHelper output)
{
    static readonly SKColor Backdrop = new(0xe0, 0x7b, 0x39);
    static readonly SKColor Cream = new(0xfb, 0xef, 0xd5);
    const int Width = 1500;

    /// <summary>
    /// The length of this list sets the height of the sheet, so a row added here gets its band and
    /// its boxes without further changes.
    /// </summary>
    static readonly (string Language, string Text)[] Rows = [.. Samples.Lines, ("Hindi", Samples.HindiHard)];

    /// <summary>The three small boxes of the second part: shrunk and wrapped, wrapped, one line shrunk.</summary>
    static readonly (float X, SKSize Box, TextStyle Style)[] Boxes =
    [
        (10, new SKSize(220, 70), TextStyle.Outlined with { Size = 48 }),
        (250, new SKSize(320, 110), TextStyle.Outlined with { Size = 28, Align = TextAlign.Left }),
        (590, new SKSize(420, 44), TextStyle.Outlined with { Size = 48, Wrap = false }),
        (1030, new SKSize(300, 110), TextStyle.OnCream with { Size = 28, Shadow = new TextShadow(new SKColor(0x4a, 0x25, 0x11, 70)) }),
    ];

    public static string PicturePath(string name)
    {
        var dir = Path.Combine(AppContext.BaseDirectory, "pictures");
        Directory.CreateDirectory(dir);
        return Path.Combine(dir, name);
    }

    [Fact]
    public void Sample_sheet_sets_every_language_at_every_size_and_in_small_boxes_without_tofu_or_overflow()
    {
        // A band holds three lines of 1.6 times their size, twice over: 2 × 94 × 1.6 = 300.8, plus
        // a gap of 24, so 324.8 per language. The sizes repeat those in DrawSizes and must change
        // together with them, or the bands would overlap.
        var sizesHeight = 2 * (48 + 28 + 18) * 1.6f + 24;
        var boxesTop = 10 + Rows.Length * sizesHeight;
        using var surface = SKSurface.Create(new SKImageInfo(Width, (int)(boxesTop + Rows.Length * 130 + 10)));
        var canvas = surface.Canvas;
        canvas.Clear(Cream);

        var y = 10f;
        foreach (var (language, text) in Rows)
        {
            Assert.Empty(FontSet.Default.MissingGlyphs(text));
            DrawSizes(canvas, language, text, y);
            y += sizesHeight;
        }
        foreach (var (language, text) in Rows)
        {
            DrawBoxes(canvas, language, text, y);
            y += 130;
        }

        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(PicturePath("text-sheet.png"), data.ToArray());
    }

    /// <summary>One band: outlined on the backdrop, then plain on cream, at 18, 28 and 48 units.</summary>
    static void DrawSizes(SKCanvas canvas, string language, string text, float y)
    {
        float[] sizes = [18, 28, 48];
        using var band = new SKPaint { Color = Backdrop };
        // The backdrop covers just the outlined half, 94 × 1.6 = 150.4 units. Since y runs on
        // between the two passes, the plain lines start right below it, on the cream.
        canvas.DrawRect(0, y, Width, sizes.Sum() * 1.6f, band);
        foreach (var plain in new[] { false, true })
        {
            foreach (var size in sizes)
            {
                var style = (plain ? TextStyle.OnCream : TextStyle.Outlined) with { Size = size, Align = TextAlign.Left };
                var layout = TextLayout.Create(text, style, new SKSize(Width - 20, size * 1.6f));
                Assert.True(layout.Fits, $"{language} at {size}");
                // Fits can also hold for text that was shrunk, so the equal font size is what
                // shows that the line was set at the size asked for.
                Assert.Equal(size, layout.FontSize);
                layout.Draw(canvas, 10, y);
                y += size * 1.6f;
            }
        }
    }

    /// <summary>The same text in small boxes, each box framed so a clipped or spilled glyph would show.</summary>
    static void DrawBoxes(SKCanvas canvas, string language, string text, float y)
    {
        using var fill = new SKPaint { Color = Backdrop };
        using var frame = new SKPaint { Color = SKColors.Black.WithAlpha(120), Style = SKPaintStyle.Stroke, StrokeWidth = 1 };
        foreach (var (x, box, style) in Boxes)
        {
            var layout = TextLayout.Create(text, style, box);
            Assert.True(layout.Fits, $"{language} in {box}");
            var rect = SKRect.Create(x, y, box.Width, box.Height);
            // A style without an outline keeps the sheet's cream behind it.
            if (style.OutlineWidth > 0)
                canvas.DrawRect(rect, fill);
            canvas.DrawRect(rect, frame);
            layout.Draw(canvas, x, y, 1);
        }
        // This last column ends at 1350 + 140 = 1490, inside the width of 1500. Its layout has no
        // Fits check, so it is judged by eye alone.
        var faded = TextLayout.Create(text, TextStyle.Outlined with { Size = 28 }, new SKSize(140, 110));
        canvas.DrawRect(SKRect.Create(1350, y, 140, 110), fill);
        faded.Draw(canvas, 1350, y, 0.5f);
    }

    [Fact]
    public void Timings_of_a_first_layout_and_a_cached_draw()
    {
        var load = Stopwatch.StartNew();
        var fonts = FontSet.Load(FontFolders.Usual());
        output.WriteLine($"faces found and loaded in {load.Elapsed.TotalMilliseconds:0.0} ms: {string.Join(", ", fonts.Loaded)}");
        var cache = new TextLayoutCache();
        var box = new SKSize(300, 80);
        using var surface = SKSurface.Create(new SKImageInfo(300, 80));
        foreach (var (language, text) in Rows)
        {
            var clock = Stopwatch.StartNew();
            var layout = cache.Get(text, TextStyle.Outlined, box);
            var first = clock.Elapsed.TotalMilliseconds;
            layout.Draw(surface.Canvas, 0, 0);
            // The first draw falls outside both timings: the layout time was read before it, and
            // the clock starts again here.
            clock.Restart();
            const int draws = 200;
            for (var i = 0; i < draws; i++)
                cache.Get(text, TextStyle.Outlined, box).Draw(surface.Canvas, 0, 0);
            // Milliseconds times 1000, over 200 draws, gives microseconds for one: 4 ms in all
            // would be 20 µs. The cache lookup is part of that figure.
            var draw = clock.Elapsed.TotalMilliseconds * 1000 / draws;
            output.WriteLine($"{language,-11} first layout {first,6:0.00} ms, cached draw {draw,6:0.0} µs, size {layout.FontSize}, lines {layout.LineCount}");
        }
    }
}
