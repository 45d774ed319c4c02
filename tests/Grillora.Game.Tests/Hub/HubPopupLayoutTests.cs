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

    // Where a sprite's art lands: its rectangle, narrowed to the art's own proportions.
    static Rect Drawn(Sprite sprite)
    {
        var box = sprite.WorldRect;
        var natural = Run.Current.Art.Picture(sprite.Art).Size;
        var k = MathF.Min(box.Width / natural.X, box.Height / natural.Y);
        return Rect.FromCenter(box.Center, natural * k);
    }
}
