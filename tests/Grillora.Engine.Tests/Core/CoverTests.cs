using System.Numerics;
using Grillora.Engine.Drawing;
using SkiaSharp;

namespace Grillora.Engine.Tests.Core;

public class CoverTests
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

    static byte[] Pixels(Func<Scene> build)
    {
        using var host = TestRun.Start(build);
        using var scope = host.Run.Enter();
        host.Step();
        using var frame = host.Render();
        return frame.Bytes;
    }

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
            Assert.Equal(Pixels(() => new Scene(0, "s") { Cover(1) }), covered.Bytes);
        }
        Assert.True(SpinWait.SpinUntil(() => host.Run.Art.MakingAside == 0, TimeSpan.FromSeconds(20)));

        cover.SetActive(false);
        host.Step();
        using var open = host.Render();
        Assert.Equal(Pixels(() => new Scene(0, "s") { Room() }), open.Bytes);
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
