/*
 * Runs the game in a HeadlessHost and checks that equal seeds and taps draw equal pixels, that a
 * tap reaches its button, and that a settled scene allocates nothing per frame. Launch pins the
 * seed and the clock, so runs can be compared.
 */
using Grillora.Engine.Hosting;
using Grillora.Game.Gallery;

namespace Grillora.Game.Tests.Engine;

public class HostTests
{
    static HeadlessHost Launch(int scene, int seed = 3)
    {
        // A new folder for each launch keeps one run from reading the save of another.
        var dir = Path.Combine(Path.GetTempPath(), "grillora-tests", Guid.NewGuid().ToString("N"));
        var run = GrilloraGame.Start(new GameStart { DataDirectory = dir, Seed = seed, FirstScene = scene, Wall = new FixedClock() });
        return new HeadlessHost(run, 1280, 720);
    }

    static byte[] Pixels(HeadlessHost host)
    {
        using var bitmap = host.Render();
        // Bytes copies the pixels into an array, so the result outlives the disposed bitmap.
        return bitmap.Bytes;
    }

    static byte[] PlayKit(int seed)
    {
        using var host = Launch(SceneIds.KitShowcase, seed);
        host.Wait(0.5f);
        var scene = (KitShowcaseScene)host.Run.Scenes.Current!;
        host.Tap(scene.LevelPopup.FindNamed("Start")!);
        host.Tap(scene.FindNamed("Toggle")!);
        host.Wait(0.3f);
        return Pixels(host);
    }

    [Fact]
    public void The_same_seed_and_taps_give_the_same_frame()
    {
        var first = PlayKit(11);
        var second = PlayKit(11);
        Assert.Equal(first, second);
    }

    [Fact]
    public void A_tap_reaches_the_button_under_it()
    {
        using var host = Launch(SceneIds.KitShowcase);
        var lines = new List<string>();
        host.Run.LogSink = lines.Add;
        host.Wait(0.5f);
        var scene = (KitShowcaseScene)host.Run.Scenes.Current!;
        host.Tap(scene.LevelPopup.FindNamed("Start")!);
        Assert.Contains("kit: pressed start", lines);
        Assert.True(scene.ToastBox.IsShowing);
    }

    [Fact]
    public void A_frame_where_nothing_new_happens_allocates_nothing()
    {
        using var host = Launch(SceneIds.Bench);
        using var canvasBitmap = new SkiaSharp.SKBitmap(1280, 720);
        using var canvas = new SkiaSharp.SKCanvas(canvasBitmap);
        // These 120 unmeasured frames let one-time allocations happen before the meter starts; the
        // bitmap and canvas are created earlier for the same reason.
        for (var i = 0; i < 120; i++)
        {
            host.Step();
            host.Draw(canvas);
        }
        var meter = AllocationMeter.Start();
        for (var i = 0; i < 60; i++)
        {
            host.Step();
            host.Draw(canvas);
        }
        // Dividing by 60.0 keeps fractions: 24 bytes in all would give 0.4 and fail, where integer
        // division would give 0.
        var perFrame = meter.Bytes / 60.0;
        Assert.Equal(0, perFrame);
    }

    sealed class FixedClock : TimeProvider
    {
        /// <summary>
        /// Returns the same instant on each call, so wall time cannot make two frames differ.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => new(2026, 6, 15, 12, 0, 0, TimeSpan.Zero);
    }
}
