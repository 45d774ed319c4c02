using Grillora.Game.Level.Ids;
using Grillora.Game.State;
using Grillora.Game.Stations;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Kitchens.Area4;

/// <summary>The stoves of the café and of the dosa house in their real kitchens: how each sounds once its dish is ready.</summary>
public sealed class StoveSoundTests
{
    public static TheoryData<int, int, string, bool> Stoves => new()
    {
        // area, level that has the stove, stove kind, whether a ready dish sizzles towards burning
        { 4, 1, nameof(StoveKind.CakeOvenScript), true },
        { 4, 5, nameof(StoveKind.MilkShakeScript), false },
        { 5, 2, nameof(StoveKind.DosaMakerScript), true },
        { 5, 6, nameof(StoveKind.VadaMakerScript), true },
    };

    [Theory]
    [MemberData(nameof(Stoves))]
    public void A_ready_dish_sizzles_on_every_stove_but_the_milkshake_mixer(int area, int level, string stove, bool sizzles)
    {
        using var run = new KitchenRun(area, seed: 3, "grillora-stove-sounds");
        run.StartLevel(level, 0);
        run.Until(() => Constant.currentState == ScreenState.GAMEPLAY, "play", 15);
        var kind = StoveKind.All.Single(k => k.Name == stove);
        var playing = ListenToLoops();
        var board = Board.InstanceOf(kind.Board)!;

        run.Host.Tap(board.sources[0]);
        run.Host.Step();
        var slot = AreaBuilder.StovesOf(kind.Kind)!.Single(s => s.MachineState != MACHINE_STATE.IDLE);
        Assert.Contains(StationSound.FRYER_COOKING_SOUND, playing);
        run.Until(() => slot.MachineState == MACHINE_STATE.READY, "the dish", 30);
        run.Host.Step(3);

        Assert.Equal(sizzles, playing.Contains(StationSound.FRYER_BURNT_SOUND));
        Assert.Contains(StationSound.FRYER_COOKING_SOUND, playing);
    }

    // The kitchen's loops as the stations start and stop them, on top of the sound manager's own handling.
    static HashSet<StationSound> ListenToLoops()
    {
        var playing = new HashSet<StationSound>();
        var seams = StationSeams.Current;
        var play = seams.SoundManager_PlaySound;
        var stop = seams.SoundManager_StopSound;
        seams.SoundManager_PlaySound = id =>
        {
            playing.Add(id);
            play(id);
        };
        seams.SoundManager_StopSound = id =>
        {
            playing.Remove(id);
            stop(id);
        };
        seams.SoundManager_IsPlaying = playing.Contains;
        return playing;
    }
}
