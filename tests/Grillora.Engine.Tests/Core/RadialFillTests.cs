using System.Numerics;
using Grillora.Engine.Widgets;
using SkiaSharp;

namespace Grillora.Engine.Tests.Core;

/// <summary>A part-filled pie shows its picture, in place, in the sector clockwise from twelve o'clock and nothing elsewhere.</summary>
public class RadialFillTests
{
    const string Art = "icons/coin";
    static readonly Vector2 Size = new(120);
    static readonly Vector2 Apart = new(300, 0);

    [Theory]
    // The sector's quarters in clock order from twelve: top right, bottom right, bottom left, top left.
    [InlineData(0.25f, true, false, false, false)]
    [InlineData(0.5f, true, true, false, false)]
    [InlineData(0.8f, true, true, true, false)]
    [InlineData(0.999f, true, true, true, true)]
    [InlineData(0f, false, false, false, false)]
    public void A_pie_shows_the_picture_in_its_sector_only(float fill, bool topRight, bool bottomRight, bool bottomLeft, bool topLeft)
    {
        var whole = new Image(Art, Size) { Position = new Vector2(400, 360) };
        var pie = new Image(Art, Size) { Position = whole.Position + Apart, FillMode = FillMode.Radial, Fill = fill };
        using var host = TestRun.Start(() => new Scene(0, "Scene") { whole, pie });
        using var frame = host.Render();

        Vector2 centre;
        using (host.Run.Enter())
            centre = whole.WorldRect.Center;
        var shown = new[] { topRight, bottomRight, bottomLeft, topLeft };
        for (var quarter = 0; quarter < 4; quarter++)
        {
            // Halfway out along the middle of the quarter, well inside the coin.
            var angle = MathF.PI / 4 + quarter * MathF.PI / 2;
            var at = centre + new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * Size.X * 0.25f;
            var expected = shown[quarter] ? Pixel(host, frame, at) : Pixel(host, frame, at + new Vector2(0, 200));
            Assert.Equal(expected, Pixel(host, frame, at + Apart));
        }
    }

    static SKColor Pixel(Hosting.HeadlessHost host, SKBitmap frame, Vector2 design)
    {
        var p = host.Run.Viewport.DesignToPixel(design);
        return frame.GetPixel((int)p.X, (int)p.Y);
    }
}
