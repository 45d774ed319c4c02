/*
 * Checks that StillLayer, which paints unchanging pictures together, repaints when one of them or
 * the window changes and otherwise reuses its painting. Kitchen builds the scene and keeps its
 * parts reachable, so a test can alter one part and read Layer.Paints afterwards. Frame advances
 * and draws the scene, and Same compares two drawn frames, so repaint counts are backed by the
 * actual pixels.
 */
using System.Numerics;
using Grillora.Engine.Drawing;
using SkiaSharp;

namespace Grillora.Engine.Tests.Core;

public class StillLayerTests
{
    /// <summary>
    /// The colour a pixel must not have after a resize, which would mean the layer left that spot
    /// unpainted.
    /// </summary>
    static readonly SKColor Cleared = new(0x2a, 0x17, 0x0c);

    public sealed class Kitchen
    {
        public readonly StillLayer Layer = new();
        public readonly Sprite Floor = new("kitchens/area0/floor", new Vector2(1280, 310)) { Pivot = Vector2.Zero, Position = new Vector2(0, 410), KeepAspect = false };
        public readonly Node Stations = new("Stations");
        public readonly Sprite Body = new("kitchens/area0/coffee_machine_0", new Vector2(250, 230)) { Position = new Vector2(144, 570), Still = true };

        public Scene Build()
        {
            Layer.Take(Floor);
            Layer.Gather(Stations);
            // Body joins Stations after Gather, so the layer has to notice a node added later; a
            // change to Body could not raise Paints otherwise.
            Stations.Add(Body);
            return new Scene(0, "s") { Layer, Floor, Stations };
        }
    }

    static SKBitmap Frame(Engine.Hosting.HeadlessHost host)
    {
        host.Step();
        return host.Render();
    }

    /// <summary>
    /// Each action gets the kitchen of its own test run. The fade is set on the parent, so a change
    /// inherited from above must count as well as one on the picture itself.
    /// </summary>
    public static TheoryData<string, Action<Kitchen>> Changes => new()
    {
        { "upgraded", k => k.Body.Art = "kitchens/area0/coffee_machine_5" },
        { "moved", k => k.Body.Position += new Vector2(40, 0) },
        { "hidden", k => k.Body.SetActive(false) },
        { "faded", k => k.Stations.Alpha = 0.5f },
        { "greyed", k => k.Body.Grey = true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_a_still_picture_paints_the_layer_again(string change, Action<Kitchen> apply)
    {
        var kitchen = new Kitchen();
        using var host = TestRun.Start(kitchen.Build);
        using var scope = host.Run.Enter();
        using var before = Frame(host);
        // The second frame changes nothing, so the count stays at 1: the layer reuses its
        // painting.
        using (Frame(host))
            Assert.Equal(1, kitchen.Layer.Paints);

        apply(kitchen);
        using var after = Frame(host);

        Assert.Equal(2, kitchen.Layer.Paints);
        // A raised count alone could hide a repaint of the old picture, so the floor's rectangle,
        // from 410 to 410 + 310 = 720, must differ too.
        Assert.False(Same(before, after, new SKRectI(0, 410, 1280, 720)), change + " left the picture as it was");
    }

    [Fact]
    public void The_layer_paints_again_for_a_new_window_size_and_fills_it()
    {
        var kitchen = new Kitchen();
        using var host = TestRun.Start(kitchen.Build);
        using var scope = host.Run.Enter();
        using (Frame(host))
            Assert.Equal(1, kitchen.Layer.Paints);

        host.Resize(960, 720);
        using var resized = Frame(host);

        Assert.Equal(2, kitchen.Layer.Paints);
        Assert.NotEqual(Cleared, resized.GetPixel(480, 500));
    }

    [Fact]
    public void Through_the_layer_the_pictures_look_as_they_do_drawn_one_by_one()
    {
        // The direct version leaves the layer out of the scene and adds Body to Stations by hand,
        // because Build is what normally does so.
        using var direct = Render(still: false);
        using var layered = Render(still: true);

        // Allows a difference of 16 in each colour channel, so the two ways of drawing need not
        // match exactly.
        Assert.True(Same(direct, layered, new SKRectI(0, 0, 1280, 720), tolerance: 16));
    }

    static SKBitmap Render(bool still)
    {
        var kitchen = new Kitchen();
        using var host = TestRun.Start(() =>
        {
            if (still)
                return kitchen.Build();
            kitchen.Stations.Add(kitchen.Body);
            return new Scene(0, "s") { kitchen.Floor, kitchen.Stations };
        });
        using var scope = host.Run.Enter();
        // The host is disposed on return, while the caller goes on to read the bitmap and disposes
        // it.
        return Frame(host);
    }

    /// <summary>
    /// Compares red, green and blue but not alpha. Right and bottom are exclusive, and a difference
    /// equal to the tolerance still passes: at 16, a gap of 16 is the same and 17 is not.
    /// </summary>
    static bool Same(SKBitmap a, SKBitmap b, SKRectI area, int tolerance = 0)
    {
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
            {
                SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                if (Math.Abs(p.Red - q.Red) > tolerance || Math.Abs(p.Green - q.Green) > tolerance || Math.Abs(p.Blue - q.Blue) > tolerance)
                    return false;
            }
        }
        return true;
    }
}
