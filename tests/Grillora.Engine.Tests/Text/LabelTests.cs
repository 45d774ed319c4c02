/*
 * Checks when a Label makes its layout, how it shares layouts through the run's TextLayoutCache,
 * and where its text lands in a drawn frame. Tests read label.Layout and compare object identity
 * to tell a kept layout from a new one. The drawing test counts pixels in the text's colours with
 * Ink instead.
 */
using System.Numerics;
using Grillora.Engine.Tests.Core;
using Grillora.Engine.Text;
using SkiaSharp;

namespace Grillora.Engine.Tests.Text;

public class LabelTests
{
    [Fact]
    public void A_label_lays_out_again_only_when_its_text_style_or_size_changes()
    {
        var label = new Label("Cook", TextStyle.Outlined, new Vector2(200, 50));
        using var host = TestRun.Start(() => new Scene(0, "labels") { label });
        using var scope = host.Run.Enter();

        var first = label.Layout;
        // Drawing must not replace the layout either, which is why a frame is rendered before the
        // identity check.
        host.Render().Dispose();
        label.Text = "Cook";
        Assert.Same(first, label.Layout);

        label.Text = "Serve";
        var second = label.Layout;
        Assert.NotSame(first, second);
        Assert.Equal("Serve", second.Text);

        label.Size = new Vector2(120, 50);
        Assert.NotSame(second, label.Layout);
        Assert.Equal(new SKSize(120, 50), label.Layout.Box);

        label.Style = TextStyle.OnCream;
        Assert.Equal(TextStyle.OnCream, label.Layout.Style);
    }

    [Fact]
    public void A_label_laid_out_ahead_finds_its_layout_made_on_the_frame_that_first_draws_it()
    {
        var warm = new Label("62", TextStyle.Outlined, new Vector2(70, 40));
        var label = new Label("63", TextStyle.Outlined, new Vector2(70, 40));
        using var host = TestRun.Start(() => new Scene(0, "labels") { warm, label });
        using var scope = host.Run.Enter();
        // The cache belongs to the run, so a layout made for one label can be found by another
        // with the same text, style and size.
        var cache = host.Run.Locals.Get<TextLayoutCache>();
        // Both ways through the shared layouts, made and found, run once before anything is counted.
        _ = warm.Layout;
        warm.Text = "64";
        warm.Text = "62";
        _ = warm.Layout;
        // Taken after the warm-up, so that a higher count can only come from laying out "63"
        // ahead.
        var held = cache.Count;

        label.LayOutAhead();
        Assert.True(SpinWait.SpinUntil(() => cache.Count > held, TimeSpan.FromSeconds(20)), "the layout was never made aside");
        var meter = AllocationMeter.Start();
        var layout = label.Layout;
        // Read before the asserts, whose own allocations would otherwise be counted.
        var allocated = meter.Bytes;

        Assert.Equal(0, allocated);
        Assert.Equal("63", layout.Text);
        Assert.Same(cache.Get("63", TextStyle.Outlined, new SKSize(70, 40)), layout);
    }

    [Fact]
    public void A_label_draws_its_text_inside_its_rectangle()
    {
        var label = new Label("Level complete!", TextStyle.Outlined with { Size = 48 }, new Vector2(240, 60)) { Position = new Vector2(640, 360) };
        using var host = TestRun.Start(() => new Scene(0, "labels") { label });

        using var frame = host.Render();

        var scale = frame.Width / 1280f;
        // The label is centred on (640, 360) and measures 240 by 60, so it spans 520 to 760 and
        // 330 to 390. The outside area is the band above it, ending 5 units short of its top edge.
        var inside = Ink(frame, new SKRectI((int)(520 * scale), (int)(330 * scale), (int)(760 * scale), (int)(390 * scale)));
        var outside = Ink(frame, new SKRectI(0, 0, frame.Width, (int)(325 * scale)));
        Assert.True(inside > 500, $"only {inside} text pixels");
        Assert.Equal(0, outside);
        // The text is too wide for 240 units at size 48, so staying inside means it was shrunk.
        Assert.True(label.Layout.FontSize < 48);
    }

    [Fact]
    public void A_label_with_no_size_takes_the_size_of_its_text()
    {
        // No host is started: measuring and laying out work here without a running scene.
        var label = new Label("Play");

        var measured = label.Measure();

        Assert.Equal(new SKSize(measured.X, measured.Y), label.Layout.Area);
        Assert.Equal(TextStyle.Outlined.Size, label.Layout.FontSize);
    }

    /// <summary>White or ink pixels: the text's colours, which the empty frame has none of.</summary>
    static int Ink(SKBitmap frame, SKRectI area)
    {
        var count = 0;
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
            {
                var c = frame.GetPixel(x, y);
                // Only exact colours count, so edge pixels blended with the background are mostly
                // left out and the count stays below the full area of the text.
                if (c.Alpha > 0 && (c == SKColors.White || (c.Red == 0x4a && c.Green == 0x25 && c.Blue == 0x11)))
                    count++;
            }
        }
        return count;
    }
}
