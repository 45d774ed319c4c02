/*
 * Checks that TextLayoutCache returns the same layout for the same text, style and box, drops the
 * least recently used one when full, and lets a cached layout be drawn without allocating.
 * Identity of the returned objects shows whether a layout was found or made again.
 */
using Grillora.Engine.Text;
using SkiaSharp;

namespace Grillora.Engine.Tests.Text;

public class TextLayoutCacheTests
{
    [Fact]
    public void A_cached_layout_is_reused_and_the_oldest_goes_first()
    {
        var cache = new TextLayoutCache(capacity: 2);
        var box = new SKSize(300, 60);
        var cook = cache.Get("Cook", TextStyle.Outlined, box);
        var serve = cache.Get("Serve", TextStyle.Outlined, box);

        // This lookup also makes "Cook" the more recently used, so adding "Win" pushes out
        // "Serve".
        Assert.Same(cook, cache.Get("Cook", TextStyle.Outlined, box));
        cache.Get("Win", TextStyle.Outlined, box);

        Assert.Equal(2, cache.Count);
        // Must come before the "Serve" lookup, which adds an entry to a full cache and would
        // otherwise push "Cook" out.
        Assert.Same(cook, cache.Get("Cook", TextStyle.Outlined, box));
        Assert.NotSame(serve, cache.Get("Serve", TextStyle.Outlined, box));
    }

    [Fact]
    public void Style_and_box_are_part_of_the_key()
    {
        var cache = new TextLayoutCache();
        var box = new SKSize(300, 60);
        var layout = cache.Get("Cook", TextStyle.Outlined, box);

        // An empty with makes an equal copy, so the style is compared by value, not by reference.
        Assert.Same(layout, cache.Get("Cook", TextStyle.Outlined with { }, box));
        Assert.NotSame(layout, cache.Get("Cook", TextStyle.OnCream, box));
        Assert.NotSame(layout, cache.Get("Cook", TextStyle.Outlined, new SKSize(301, 60)));
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.5f, false)]
    [InlineData(0.5f, true)]
    public void Drawing_a_cached_layout_allocates_nothing(float alpha, bool shadow)
    {
        var cache = new TextLayoutCache();
        var style = TextStyle.Outlined with { Shadow = shadow ? new TextShadow(new SKColor(0, 0, 0, 90)) : null };
        var box = new SKSize(400, 120);
        using var surface = SKSurface.Create(new SKImageInfo(400, 120));
        var canvas = surface.Canvas;
        void DrawAll()
        {
            foreach (var (_, text) in Samples.Lines)
                cache.Get(text, style, box).Draw(canvas, 0, 0, alpha);
        }
        // Fills the cache and gets first-use allocations over before the meter starts.
        DrawAll();

        var meter = AllocationMeter.Start();
        for (var i = 0; i < 20; i++)
            DrawAll();

        Assert.Equal(0, meter.Bytes);
    }
}
