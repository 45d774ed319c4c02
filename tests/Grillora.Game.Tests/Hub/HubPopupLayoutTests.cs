/*
 * Measures where popup art lands on screen, so that a layout change can't shrink a picture, cover
 * a message or crop a landmark unnoticed. Each test opens one popup in a fresh hub, settles it so
 * the opening scale no longer affects the rectangles, and reads them through hub.In. Drawn turns a
 * sprite's box into the area its art fills, which is what most checks compare.
 */
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Game.Hub;

namespace Grillora.Game.Tests.Hub;

public class HubPopupLayoutTests
{
    [Fact]
    public void The_event_intro_shows_the_events_scene_across_the_panel_above_its_message()
    {
        using var hub = HubGame.Launch();
        hub.Do(() => hub.Manager.OpenEventIntroPanel(0));
        hub.Settle();
        var intro = hub.Manager.EventIntroPanel;

        var picture = hub.In(() => Drawn(intro.Picture));
        var message = hub.In(() => intro.Message.WorldRect);

        Assert.True(picture.Width >= 280, $"the picture draws {picture.Width:0} wide");
        Assert.False(picture.Intersects(message), $"the picture at {picture} runs into the message at {message}");
    }

    [Fact]
    public void The_discard_menu_shows_a_big_bin_and_ticks_clear_of_it()
    {
        using var hub = HubGame.Launch();
        hub.Do(() => hub.Manager.OpenDiscardPopup());
        hub.Settle();
        var menu = hub.Manager.DiscardPanel;

        var bin = hub.In(() => Drawn((Sprite)menu.FindNamed("Bin")!));
        Assert.True(bin.Height >= 110, $"the bin draws {bin.Height:0} high");
        foreach (var tick in new[] { menu.DoubleTapTick, menu.TripleTapTick })
        {
            var at = hub.In(() => Drawn(tick));
            Assert.False(at.Intersects(bin), $"a tick at {at} covers the bin at {bin}");
            Assert.True(hub.In(() => menu.Box.WorldRect).Contains(at), $"a tick at {at} leaves the panel");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_area_purchase_shows_its_area_in_a_window_not_a_thin_strip(int area)
    {
        using var hub = HubGame.Launch();
        // This popup is built here and not taken from a manager property, so it has to be added to
        // the manager before Show. The area is chosen last, and Settle then lets the result take
        // effect before anything is measured.
        var popup = hub.In(() => new PurchasePopUp());
        hub.Do(() =>
        {
            hub.Manager.Add(popup);
            hub.Manager.Show(popup);
            popup.AreaIndex = area;
        });
        hub.Settle();

        var window = hub.In(() => popup.FindNamed("Window")!.WorldRect);
        var picture = hub.In(() => Drawn((Sprite)popup.FindNamed("Background" + area)!));
        // Only the size of this rectangle matters: it is the overlap of window and picture. A
        // window from 100 to 800 and a picture from 0 to 700 overlap by 700 - 100 = 600, just
        // enough. If the two were apart the difference would be negative and fail the minimum.
        var seen = Rect.FromCenter(window.Center, new(
            MathF.Min(window.Right, picture.Right) - MathF.Max(window.Left, picture.Left),
            MathF.Min(window.Bottom, picture.Bottom) - MathF.Max(window.Top, picture.Top)));

        Assert.True(seen.Width >= 600 && seen.Height >= 200, $"the area shows {seen.Width:0}x{seen.Height:0}");
    }

    // The first area's tile draws its drive-in near its start and its water tower on the hill at 1574 to 1706 across
    // and 142 to 404 down; the window shows both whole.
    [Fact]
    public void The_first_areas_purchase_window_shows_its_water_tower_whole()
    {
        using var hub = HubGame.Launch();
        var popup = hub.In(() => new PurchasePopUp());
        hub.Do(() =>
        {
            hub.Manager.Add(popup);
            hub.Manager.Show(popup);
            popup.AreaIndex = 1;
        });
        hub.Settle();

        var window = hub.In(() => popup.FindNamed("Window")!.WorldRect);
        var (picture, natural) = hub.In(() =>
        {
            var sprite = (Sprite)popup.FindNamed("Background1")!;
            return (sprite.WorldRect, Run.Current.Art.Picture(sprite.Art).Size);
        });
        // Converts a screen point to the art's own pixels, taking the art as stretched over the
        // sprite's whole rectangle. With a picture starting at 100, 1000 wide, and art 2000 wide,
        // screen x 600 becomes (600 - 100) / 1000 * 2000 = 1000.
        Vector2 InTile(Vector2 p) => (p - new Vector2(picture.Left, picture.Top)) / picture.Size * natural;
        var (from, to) = (InTile(new Vector2(window.Left, window.Top)), InTile(new Vector2(window.Right, window.Bottom)));

        Assert.True(from.X <= 1574 && to.X >= 1706 && from.Y <= 142 && to.Y >= 404, $"the window shows the tile from {from} to {to}");
    }

    // Where a sprite's art lands: its rectangle, narrowed to the art's own proportions.
    static Rect Drawn(Sprite sprite)
    {
        var box = sprite.WorldRect;
        var natural = Run.Current.Art.Picture(sprite.Art).Size;
        // The smaller ratio makes the art fit both ways. A 300x100 box with 200x100 art gives
        // min(1.5, 1) = 1, so the art covers 200x100 in the middle and leaves 50 empty on each
        // side.
        var k = MathF.Min(box.Width / natural.X, box.Height / natural.Y);
        return Rect.FromCenter(box.Center, natural * k);
    }
}
