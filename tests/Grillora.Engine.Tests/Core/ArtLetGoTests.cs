using System.Numerics;
using Grillora.Engine.Drawing;
using Grillora.Engine.Hosting;

namespace Grillora.Engine.Tests.Core;

public class ArtLetGoTests
{
    static readonly Vector2 Screen = new(1280, 720);

    // A map that draws a coin on its first showing only, as a popup would, and a kitchen that draws its room and the
    // same coin.
    static Func<int, Scene> Build()
    {
        var maps = 0;
        return index =>
        {
            if (index == 1)
                return new Scene(1, "kitchen") { new Sprite("kitchens/area0/backdrop", Screen) { Position = Screen / 2, KeepAspect = false }, Coin() };
            var popup = new Node("popup") { Coin() };
            popup.SetActive(maps++ == 0);
            return new Scene(0, "map") { popup };
        };
    }

    // Too large for the shared pages, which are never let go.
    static Sprite Coin() => new("icons/coin", new Vector2(600)) { Position = Screen / 2, Layer = 5 };

    static HeadlessHost Start() => Start(Build());

    static HeadlessHost Start(Func<int, Scene> scenes)
    {
        var run = new Run(new RunOptions
        {
            Seed = 1,
            DataDirectory = Path.Combine(Path.GetTempPath(), "grillora-tests", Guid.NewGuid().ToString("N")),
            ContentDirectory = TestRun.ContentRoot(),
            SceneFactory = scenes,
        });
        return new HeadlessHost(run);
    }

    static byte[] Show(HeadlessHost host, int scene, int frames = 1)
    {
        host.Run.Scenes.LoadNow(scene);
        byte[] last = [];
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            using var frame = host.Render();
            last = frame.Bytes;
        }
        return last;
    }

    // Back on the map, the room only the kitchen drew goes, and the coin stays, which the map drew too, if only on its
    // first showing; the next trip makes the room again, and the kitchen looks as it did the first time.
    [Fact]
    public void Back_on_the_map_only_what_the_kitchen_alone_drew_is_let_go_and_the_next_trip_draws_it_the_same()
    {
        using var host = Start();
        using var scope = host.Run.Enter();
        var art = host.Run.Art;
        Show(host, 0);
        var kitchen = Show(host, 1);
        Assert.Equal(2, art.CachedImages);

        Show(host, 0);
        art.LetGoOfOtherScenes();
        Show(host, 0, frames: 3);
        Assert.Equal(1, art.LetGoCount);
        Assert.Equal(1, art.CachedImages);

        Assert.Equal(kitchen, Show(host, 1));
        Assert.Equal(2, art.CachedImages);
    }

    static byte[] Next(HeadlessHost host)
    {
        host.Step();
        using var frame = host.Render();
        return frame.Bytes;
    }

    // A lens sized to what it points at: its earlier sizes go, what the shared pages hold stays, and it is made again
    // at its new size, drawing as a lens only ever made at that size does.
    [Fact]
    public void A_picture_let_go_of_keeps_only_what_the_pages_hold_and_is_made_again_at_its_size()
    {
        Sprite? lens = null;
        Scene Help(int index) => new(index, "help") { new Sprite("icons/coin", new Vector2(64)) { Position = Screen / 4 }, (lens = Coin()) };
        byte[] drawn;
        using (var host = Start(Help))
        using (host.Run.Enter())
        {
            var art = host.Run.Art;
            Show(host, 0);
            lens!.Size = new Vector2(700);
            Next(host);
            Assert.Equal(3, art.CachedImages);

            art.LetGoOf("icons/coin");
            drawn = Next(host);

            Assert.Equal(2, art.LetGoCount);
            Assert.Equal(2, art.CachedImages);
        }
        using var fresh = Start(Help);
        using var scope = fresh.Run.Enter();
        fresh.Run.Scenes.LoadNow(0);
        lens!.Size = new Vector2(700);
        Assert.Equal(drawn, Next(fresh));
    }
}
