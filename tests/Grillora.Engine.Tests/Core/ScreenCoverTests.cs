using System.Numerics;
using Grillora.Engine.Drawing;
using SkiaSharp;

namespace Grillora.Engine.Tests.Core;

public class ScreenCoverTests
{
    static readonly Vector2 Screen = new(1280, 720);

    static Sprite Room() => new("kitchens/area0/backdrop", Screen) { Position = Screen / 2, KeepAspect = false };

    static Node Cover(float alpha) => new("cover")
    {
        CoversScreen = true,
        Layer = 90,
        Alpha = alpha,
        Children = { new Sprite("shell/loading_backdrop", Screen) { Position = Screen / 2, KeepAspect = false } },
    };

    // A loading cover hides the room: its picture is made on other cores rather than in the frame, and neither the
    // covered frame nor the one after the cover goes looks any different from drawing everything at once.
    [Fact]
    public void What_an_opaque_cover_hides_is_made_aside_and_looks_the_same_once_the_cover_goes()
    {
        var cover = Cover(1);
        using var host = TestRun.Start(() => new Scene(0, "s") { Room(), cover });
        using var scope = host.Run.Enter();
        host.Step();

        using (var covered = host.Render())
        {
            Assert.Equal(1, host.Run.Art.CachedImages);
            Assert.Equal(TestRun.FirstFrame(() => new Scene(0, "s") { Cover(1) }), covered.Bytes);
        }
        Assert.True(SpinWait.SpinUntil(() => host.Run.Art.MakingAside == 0, TimeSpan.FromSeconds(20)));

        cover.SetActive(false);
        host.Step();
        using var open = host.Render();
        Assert.Equal(TestRun.FirstFrame(() => new Scene(0, "s") { Room() }), open.Bytes);
    }

    // The restaurants' loading cover is marked as hiding the room: that holds only while its picture has no
    // see-through pixel at any window shape it is drawn for.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 960)]
    [InlineData(1680, 720)]
    public void The_loading_cover_picture_hides_everything_behind_it(int width, int height)
    {
        using var host = TestRun.Start(() => new Scene(0, "s"), width: width, height: height);
        var image = host.Run.Art.Image("shell/loading_backdrop", width, height);

        Assert.Equal(SKAlphaType.Opaque, image.AlphaType);
    }

    // A cover on its way in or out lets the room show through: the room is drawn, made in the frame as ever.
    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.5f, true)]
    public void Only_a_cover_at_full_opacity_hides_what_is_under_it(float alpha, bool roomDrawn)
    {
        using var host = TestRun.Start(() => new Scene(0, "s") { Room(), Cover(alpha) });
        using var scope = host.Run.Enter();
        host.Step();
        using var frame = host.Render();

        Assert.Equal(roomDrawn ? 2 : 1, host.Run.Art.CachedImages);
    }
}
