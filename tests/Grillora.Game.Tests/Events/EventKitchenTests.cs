/*
 * Starts levels of the first event through EventRun, waits until play begins, then inspects the
 * built scene: which stations stand in the kitchen and which art lies around the floor. The test
 * framework makes a new instance for each test, so each gets its own run, which Dispose ends.
 */
using Grillora.Engine.Drawing;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;
using Grillora.Game.Stations;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Events;

/// <summary>The event restaurants' kitchens as an event level builds them.</summary>
public sealed class EventKitchenTests : IDisposable
{
    readonly EventRun run = new(seed: 3);

    [Fact]
    public void The_picnic_kitchen_opens_its_last_level_with_every_station()
    {
        run.StartLevel(0, 29);
        run.Until(() => Constant.currentState == ScreenState.GAMEPLAY, "play", 15);
        var kitchen = EventMachineDeseigner1.Instance!;
        Assert.NotNull(kitchen.Find<LemonTeaMaker>());
        Assert.NotNull(kitchen.Find<CornWorkBoard>());
        Assert.NotNull(kitchen.Find<FruitPlateMaker>());
        Assert.True(kitchen.Find<WaffleWorkBoard>()!.IceCreamMachine.ActiveSelf);
        // Level index 29 is the thirtieth and last, so the count covers the waffle machines open
        // at the event's end.
        Assert.Equal(3, kitchen.WaffleMachines.Count(m => !m.IsLocked));
    }

    [Fact]
    public void Windows_wider_or_taller_than_the_picnic_see_lawn_around_its_one_blanket()
    {
        run.StartLevel(0, 0);
        run.Until(() => Constant.currentState == ScreenState.GAMEPLAY, "play", 15);
        var scene = run.Scene;
        var blanket = ((Sprite)scene.FindNamed("floor")!).Art;

        // Each surrounding piece must differ from the middle one, or the blanket would repeat in a
        // large window.
        foreach (var copy in new[] { "floor left", "floor right", "floor below" })
            Assert.NotEqual(blanket, ((Sprite)scene.FindNamed(copy)!).Art);
    }

    public void Dispose() => run.Dispose();
}
