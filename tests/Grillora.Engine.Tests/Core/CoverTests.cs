using System.Numerics;
using Grillora.Engine.Drawing;
using SkiaSharp;

namespace Grillora.Engine.Tests.Core;

/// <summary>What draws before a solid floor and lies under it is left out, and the frame looks the same.</summary>
public class CoverTests
{
    static readonly Vector2 Wall = new(1280, 430), Floor = new(1280, 310);

    // The wall, a figure standing across the floor's top edge, and the floor over both.
    static Scene Room(bool covers, float alpha = 1, float rotation = 0, float floorX = 640, float floorY = 565)
    {
        var floor = new Sprite("kitchens/area0/floor", Floor)
        {
            Position = new Vector2(floorX, floorY),
            KeepAspect = false,
            Alpha = alpha,
            Rotation = rotation,
            Layer = 2,
            CoversBehind = covers,
        };
        return new Scene(0, "s")
        {
            new Sprite("kitchens/area0/backdrop", Wall) { Position = new Vector2(640, 215), KeepAspect = false },
            new Sprite("customers/c0_mia/body", new Vector2(240, 320)) { Position = new Vector2(300, 400.4f), Layer = 1 },
            floor,
        };
    }

    [Theory]
    // A floor across the screen hides the wall and the figure below its top; a faded, turned or narrower one hides nothing.
    [InlineData(1f, 0f, 640f, 565f, true)]
    [InlineData(1f, 0f, 640f, 565.3f, true)]
    [InlineData(0.9f, 0f, 640f, 565f, false)]
    [InlineData(1f, 3f, 640f, 565f, false)]
    [InlineData(1f, 0f, 700f, 565f, false)]
    public void What_lies_under_a_solid_floor_is_not_drawn_and_the_frame_is_the_same(float alpha, float rotation, float floorX, float floorY, bool saves)
    {
        var (plainPixels, plainShaded) = Frame(Room(covers: false, alpha, rotation, floorX, floorY));
        var (coveredPixels, coveredShaded) = Frame(Room(covers: true, alpha, rotation, floorX, floorY));

        Assert.Equal(plainPixels, coveredPixels);
        if (saves)
            Assert.True(coveredShaded < plainShaded - 20_000, $"shaded {coveredShaded} pixels against {plainShaded}");
        else
            Assert.Equal(plainShaded, coveredShaded);
    }

    [Fact]
    public void A_hidden_floor_hides_nothing()
    {
        var scene = Room(covers: true);
        var (_, plain) = Frame(Room(covers: false));
        scene.Children[^1].SetActive(false);
        var withoutFloor = Room(covers: false);
        withoutFloor.Children[^1].SetActive(false);

        var (hiddenPixels, hiddenShaded) = Frame(scene);
        var (expectedPixels, expectedShaded) = Frame(withoutFloor);

        Assert.Equal(expectedPixels, hiddenPixels);
        Assert.Equal(expectedShaded, hiddenShaded);
        Assert.True(hiddenShaded < plain);
    }

    [Theory]
    // A station standing on the floor at its own size is cut out of the floor; a faded, squashed or half-pixel one is not.
    [InlineData(1f, 1f, 0f, true)]
    [InlineData(0.9f, 1f, 0f, false)]
    [InlineData(1f, 1.1f, 0f, false)]
    [InlineData(1f, 1f, 0.5f, true)]
    public void The_floor_under_a_solid_station_is_not_drawn_and_the_frame_is_the_same(float alpha, float scale, float offset, bool saves)
    {
        Scene WithStation(bool covers)
        {
            var room = Room(covers);
            room.Add(new Sprite("kitchens/area0/stove_5", new Vector2(420, 260))
            {
                Position = new Vector2(1058 + offset, 532 + offset),
                Alpha = alpha,
                Scale = new Vector2(scale),
                Layer = 3,
            });
            return room;
        }
        var (plainPixels, plainShaded) = Frame(WithStation(covers: false));
        var (coveredPixels, coveredShaded) = Frame(WithStation(covers: true));
        var (_, rowsOnly) = Frame(Room(covers: true));
        var (_, rowsOnlyPlain) = Frame(Room(covers: false));

        Assert.Equal(plainPixels, coveredPixels);
        var cutOut = plainShaded - coveredShaded - (rowsOnlyPlain - rowsOnly);
        if (saves)
            Assert.True(cutOut > 20_000, $"the station saved {cutOut} pixels");
        else
            Assert.Equal(0, cutOut);
    }

    // The frame's pixels, and how many pixels its draws shaded, counted one for each draw covering each pixel.
    static (byte[] Pixels, long Shaded) Frame(Scene scene)
    {
        using var host = TestRun.Start(() => scene);
        using var scope = host.Run.Enter();
        host.Step();
        using var frame = host.Render();
        using var surface = SKSurface.Create(new SKImageInfo(host.Width, host.Height, SKColorType.Alpha8, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        using (var counting = new SKOverdrawCanvas(surface.Canvas))
            host.Draw(counting);
        using var image = surface.Snapshot();
        using var counts = image.PeekPixels();
        long shaded = 0;
        foreach (var b in counts.GetPixelSpan())
            shaded += b;
        return (frame.Bytes, shaded);
    }
}
