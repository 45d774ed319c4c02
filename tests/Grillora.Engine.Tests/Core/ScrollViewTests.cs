using System.Numerics;
using Grillora.Engine.Widgets;

namespace Grillora.Engine.Tests.Core;

public class ScrollViewTests
{
    // The view's own scale and the window's both count: at 1.5 pixels a unit and a view scaled by 2, a unit of
    // offset is three pixels, so rounding in units (or in either scale alone) leaves the content between pixels.
    [Theory]
    [InlineData(1280, 720, 1f, 10.3f)]
    [InlineData(1920, 1080, 1f, 10.3f)]
    [InlineData(1920, 1080, 2f, 10.3f)]
    [InlineData(1920, 1080, 2f, 1234.77f)]
    public void A_whole_pixel_view_moves_its_content_onto_the_screen_s_pixels(int width, int height, float viewScale, float offset)
    {
        var view = new ScrollView(new Vector2(600, 300), vertical: false) { WholePixels = true, Scale = new Vector2(viewScale), ContentSize = new Vector2(5000, 300) };
        using var host = TestRun.Start(() => new Scene(0, "s") { view }, width: width, height: height);
        using var scope = host.Run.Enter();
        host.Step();

        view.ScrollTo(offset);

        var pixels = viewScale * host.Run.Viewport.PixelScale;
        var shown = (view.LocalRect.Left - view.Content.Position.X) * pixels;
        Assert.Equal(offset, view.Offset);
        Assert.Equal(MathF.Round(offset * pixels), shown, 0.01f);
    }

    [Fact]
    public void A_plain_view_keeps_its_content_at_the_fraction_it_was_scrolled_to()
    {
        var view = new ScrollView(new Vector2(600, 300), vertical: false) { ContentSize = new Vector2(5000, 300) };
        using var host = TestRun.Start(() => new Scene(0, "s") { view }, width: 1920, height: 1080);
        using var scope = host.Run.Enter();
        host.Step();

        view.ScrollTo(10.3f);

        Assert.Equal(view.LocalRect.Left - 10.3f, view.Content.Position.X, 0.001f);
    }
}
