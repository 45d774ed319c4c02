using System.Numerics;
using Grillora.Engine.Drawing;
using Grillora.Engine.Hosting;
using Grillora.Engine.Widgets;

namespace Grillora.Engine.Tests.Core;

public class PrepareAsideTests
{
    static readonly Vector2 Screen = new(1280, 720);

    // A popup as it waits for its first opening: out of the tree, hidden, with a panel and a picture in a row.
    static Node Popup() => new("popup")
    {
        Position = Screen / 2,
        Children =
        {
            new Image("ui/panel", new Vector2(600, 400)),
            new Node("row") { Children = { new Sprite("icons/coin", new Vector2(72)) { Position = new Vector2(-120, 0) } } },
        },
    };

    // A tree readied ahead is walked without being drawn, so its pictures are made on other cores and the frame shows
    // nothing of it; shown later, it takes them as made and looks exactly as one shown with nothing readied.
    [Fact]
    public void A_tree_readied_ahead_has_its_pictures_made_aside_and_draws_the_same_when_shown()
    {
        var (readied, aside, asideAfter) = ShowPopupLater(readyAhead: true);
        var (plain, nothingAside, _) = ShowPopupLater(readyAhead: false);

        Assert.Equal(2, aside);
        Assert.Equal(0, nothingAside);
        Assert.Equal(0, asideAfter);
        Assert.Equal(plain, readied);
    }

    // Draws a frame of an empty scene (readying the popup, if asked), waits for what is made aside, then shows the
    // popup. Answers the shown frame's pixels, and the pictures waiting aside before and after it is shown.
    static (byte[] Pixels, int Aside, int AsideAfter) ShowPopupLater(bool readyAhead)
    {
        var popup = Popup();
        popup.SetActive(false);
        var scene = new Scene(0, "s");
        var empty = TestRun.FirstFrame(() => new Scene(0, "s"));
        using var host = TestRun.Start(() => scene);
        using var scope = host.Run.Enter();
        host.Step();
        if (readyAhead)
            host.Run.Scenes.PrepareAside(popup);
        using (var first = host.Render())
            Assert.Equal(empty, first.Bytes);
        Assert.True(SpinWait.SpinUntil(() => host.Run.Art.MakingAside == 0, TimeSpan.FromSeconds(20)));
        var aside = host.Run.Art.Census().Aside;

        scene.Add(popup);
        popup.SetActive(true);
        using var shown = Settled(host);
        return (shown.Bytes, aside, host.Run.Art.Census().Aside);
    }

    // A picture's first frame draws it from its own image while its atlas page takes it in; from the next on it draws
    // from the page, so the frames compared are second ones.
    static SkiaSharp.SKBitmap Settled(HeadlessHost host)
    {
        host.Step();
        host.Render().Dispose();
        host.Step();
        return host.Render();
    }
}
