using Grillora.DevKit.AutoPlay;
using Grillora.Game.Map;
using Grillora.Game.State;
using Grillora.Game.Tests.Tutorial;
using static Grillora.Game.Tests.Map.MapFixture;

namespace Grillora.Game.Tests.Map;

// Alone: the key counts the map reads are kept against a progress version shared by every run in the process, and
// another test's level won at the same time would make this map count them again, which rightly allocates.
[CollectionDefinition(nameof(MapQuietFrameTests), DisableParallelization = true)]
public sealed class MapQuietFrameCollection;

[Collection(nameof(MapQuietFrameTests))]
public class MapQuietFrameTests
{
    const float Sweep = 1000;
    const float Speed = 1400;

    // A still map, and one swept back and forth over a stretch it has already drawn, as a finger does: buttons come
    // and go at the view's edges, the landscape's strips are all held, and the buttons' pulses, the chest button's
    // refresh and the signs' refresh all come round within the frames counted.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drawn_map_frame_with_nothing_new_allocates_nothing(bool swept)
    {
        using var game = AtTheMap(() =>
        {
            MapStates.ReachLevel(2, 30, starredSubLevels: 1);
            HelpsDone.Mark(GameData.Instance);
        });
        HubPopups.PutAway(game);
        var view = game.In(() => LevelManager.instance!.ShownView);
        var start = game.In(() => view.Offset);
        using var bitmap = new SkiaSharp.SKBitmap(1280, 720);
        using var canvas = new SkiaSharp.SKCanvas(bitmap);
        var frame = 0;
        void Frame()
        {
            if (swept)
            {
                var phase = (++frame / 60f * Speed / Sweep) % 2f;
                using (game.Run.Enter())
                    view.ScrollTo(start + (phase < 1 ? phase : 2 - phase) * Sweep);
            }
            game.Host.Step();
            game.Host.Draw(canvas);
        }
        // Three seconds: every stretch of the sweep drawn twice over, and a first round of every refresh.
        for (var i = 0; i < 180; i++)
            Frame();

        // A second, holding every refresh and a beat of each pulse.
        var meter = AllocationMeter.Start();
        for (var i = 0; i < 60; i++)
            Frame();

        Assert.Equal(0, meter.Bytes);
    }
}
