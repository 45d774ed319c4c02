/*
 * Punches a sprite five times and renders 24 frames after each, then requires one to three cached
 * images, so 120 frames of changing scale must share images, while the lower bound shows the cache
 * was used.
 */
using System.Numerics;
using Grillora.Engine.Drawing;

namespace Grillora.Engine.Tests.Core;

public class ArtCacheTests
{
    [Fact]
    public void A_sprite_that_punches_keeps_a_handful_of_images_not_one_per_frame()
    {
        var coin = new Sprite("icons/coin", new Vector2(64)) { Position = new Vector2(640, 360) };
        using var host = TestRun.Start(() => new Scene(0, "s") { coin });
        using var scope = host.Run.Enter();
        for (var i = 0; i < 5; i++)
        {
            coin.PunchScale(new Vector2(0.3f), 0.4f);
            for (var f = 0; f < 24; f++)
            {
                host.Step();
                using var frame = host.Render();
            }
        }
        Assert.InRange(host.Run.Art.CachedImages, 1, 3);
    }
}
