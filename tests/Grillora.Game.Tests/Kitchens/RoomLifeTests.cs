using Grillora.Game.LevelUi;
using Grillora.Game.State;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Kitchens;

/// <summary>The rooms' little lives that run by themselves once a level is on: the shack's goldfish, the diner's windmill.</summary>
public sealed class RoomLifeTests
{
    [Fact]
    public void The_shacks_goldfish_waits_for_play_then_swims_its_loop_one_look_at_a_time()
    {
        using var shack = new KitchenRun(Area2.Shack.Area, seed: 5, "grillora-room-life-fish");
        shack.StartLevel(14, 1);
        var fish = shack.Scene.Find<FishMover>(includeInactive: true)!;
        Assert.False(fish.ActiveSelf);
        shack.Until(() => Constant.currentState == ScreenState.GAMEPLAY, "play", 10);
        shack.Host.Step(2);
        Assert.True(fish.ActiveInHierarchy);

        var seen = new HashSet<int>();
        var start = fish.Fish1List[0].Position;
        for (var step = 0; step < 30 * 60; step++)
        {
            shack.Host.Step();
            var shown = fish.Fish1List.Select((look, i) => (look, i)).Where(l => l.look.ActiveSelf).ToList();
            Assert.Single(shown);
            seen.Add(shown[0].i);
        }
        // Thirty seconds hold at least four legs of three to six seconds each, so every look has had its turn.
        Assert.Equal([0, 1, 2, 3], seen.Order());
        Assert.NotEqual(start, fish.Fish1List.First(l => l.ActiveSelf).Position);
    }

    [Fact]
    public void The_diners_windmill_turns_at_a_hundred_degrees_a_second()
    {
        using var diner = new KitchenRun(0, seed: 5, "grillora-room-life-windmill");
        diner.StartLevel(3, 0);
        var blades = diner.Scene.Find<Rotate>()!;
        diner.Host.Step();
        var before = blades.Rotation;
        diner.Host.Step(60);
        Assert.Equal((before + Rotate.DegreesPerSecond) % 360, blades.Rotation, 1);
    }
}
