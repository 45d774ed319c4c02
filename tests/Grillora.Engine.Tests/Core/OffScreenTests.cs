/*
 * Checks that a large sprite wholly outside the view is neither cached as an image nor drawn, and
 * that it appears once a wider window reaches it. The tests read the art's count of cached images
 * and compare one pixel with the cleared background.
 */
using System.Numerics;
using Grillora.Engine.Drawing;
using SkiaSharp;

namespace Grillora.Engine.Tests.Core;

public class OffScreenTests
{
    static readonly Vector2 Wall = new(1280, 430);
    static readonly SKColor Cleared = new(0x2a, 0x17, 0x0c);

    // The room's side copies: one meets the screen's left edge from outside, one overlaps it by a single unit.
    [Theory]
    [InlineData(-640f, false)]
    [InlineData(-639f, true)]
    public void A_large_picture_wholly_off_screen_is_neither_rasterised_nor_drawn(float centreX, bool shows)
    {
        // Centred at -640, the 1280-wide wall ends exactly at 0; at -639 it covers 0 to 1, where
        // the pixel is read.
        var copy = new Sprite("kitchens/area0/backdrop", Wall) { Position = new Vector2(centreX, 215), KeepAspect = false };
        using var host = TestRun.Start(() => new Scene(0, "s") { copy });
        using var scope = host.Run.Enter();
        host.Step();
        using var frame = host.Render();

        Assert.Equal(shows ? 1 : 0, host.Run.Art.CachedImages);
        Assert.Equal(shows, frame.GetPixel(0, 200) != Cleared);
    }

    [Fact]
    public void An_off_screen_copy_draws_once_the_window_widens_to_show_it()
    {
        var copy = new Sprite("kitchens/area0/backdrop", Wall) { Position = new Vector2(-640, 215), KeepAspect = false };
        using var host = TestRun.Start(() => new Scene(0, "s") { copy });
        using var scope = host.Run.Enter();
        host.Step();
        using (host.Render())
            Assert.Equal(0, host.Run.Art.CachedImages);

        // The view gains 400 units of width, some of them left of zero, where the copy lies.
        host.Resize(1680, 720);
        host.Step();
        using var wide = host.Render();

        Assert.Equal(1, host.Run.Art.CachedImages);
        Assert.NotEqual(Cleared, wide.GetPixel(100, 200));
    }
}
