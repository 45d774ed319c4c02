/*
 * Checks, by reading pixels, that the strips of the map's landscape join without a lighter column.
 * The test opens the map, renders it once, works out where the joins fall in the picture and
 * measures the rows around each. The joins come from the live tile in the scene tree, so its place
 * and scale are the game's own.
 */
using Grillora.DevKit.AutoPlay;
using Grillora.Engine;
using Grillora.Game.Map;
using Grillora.Game.State;
using Grillora.Game.Tests.Tutorial;
using SkiaSharp;
using static Grillora.Game.Tests.Map.MapFixture;

namespace Grillora.Game.Tests.Map;

public class MapStripSeamTests
{
    const float StripWidth = 320;

    // At 1366×768 a strip of 320 units is 341⅓ pixels: its image is 342 wide, and the last column, left blank,
    // drew a pale line down the desert at every join of strips.
    [Theory]
    [InlineData(1366, 768)]
    [InlineData(1280, 720)]
    public void The_landscapes_strips_meet_with_no_pale_line_at_a_scale_of_fractional_pixels(int width, int height)
    {
        using var game = AtTheMap(() =>
        {
            MapStates.ReachLevel(6, 20, starredSubLevels: 1);
            HelpsDone.Mark(GameData.Instance);
        }, width, height);
        HubPopups.PutAway(game);
        game.Host.Step(5);
        using var bitmap = game.Host.Render();

        var (joins, pixels) = game.In(() =>
        {
            var toPixels = game.Run.Viewport.DesignToPixels;
            var tile = Tiles(game.Run.Scenes.Current!).Single(t => t.Art.Contains("area6") && t.WorldRect.Left < 640 && t.WorldRect.Right > 640);
            var list = new List<float>();
            for (var i = 1; i * StripWidth < tile.Size.X; i++)
            {
                // A join lies at i * 320 in the tile's own units; this scales it to the tile's
                // world width, then to pixels. The margin of 4 keeps the columns PaleRows reads,
                // from 4 left to 2 right of the rounded join, inside the picture.
                var x = toPixels.MapPoint(new SKPoint(tile.WorldRect.Left + i * StripWidth * tile.WorldRect.Width / tile.Size.X, 0)).X;
                if (x > 4 && x < width - 4)
                    list.Add(x);
            }
            return (list, toPixels.ScaleX);
        });
        Assert.NotEmpty(joins);
        foreach (var join in joins)
        {
            // A join at 341.3 rounds to 341, so the pair is columns 340 and 341, judged against
            // 337, 338, 342 and 343.
            var pale = PaleRows(bitmap, (int)MathF.Round(join) - 1, height);
            Assert.True(pale < 0.05f, $"the join at x {join} is pale in {pale:P0} of the even rows");
        }
    }

    // Of the rows where the landscape is even on both sides of a column pair, the share where the pair is lighter.
    static float PaleRows(SKBitmap bitmap, int x, int height)
    {
        int even = 0, pale = 0;
        for (var y = height / 3; y < height - 10; y++)
        {
            float L(int cx) { var c = bitmap.GetPixel(cx, y); return c.Red + c.Green + c.Blue; }
            var left = L(x - 2);
            var right = L(x + 3);
            if (MathF.Abs(left - L(x - 3)) > 3 || MathF.Abs(right - L(x + 2)) > 3 || MathF.Abs(left - right) > 6)
                continue;
            even++;
            // With sides of 600 and 603 the limit is 609: a pair at 610 is pale, one at 609 is
            // not.
            if (MathF.Max(L(x), L(x + 1)) > MathF.Max(left, right) + 6)
                pale++;
        }
        // With no even row the share is 0 and the join passes; 0 / 0f would be NaN, which fails
        // the caller's check.
        return even == 0 ? 0 : pale / (float)even;
    }

    /// <summary>
    /// Walks the tree depth first. The starting node itself is not yielded, and an inactive tile is
    /// left out though its children are still searched.
    /// </summary>
    static IEnumerable<MapTile> Tiles(Node node)
    {
        foreach (var child in node)
        {
            if (child is MapTile tile && child.ActiveInHierarchy)
                yield return tile;
            foreach (var inner in Tiles(child))
                yield return inner;
        }
    }
}
