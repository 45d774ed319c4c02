/*
 * Plays a level of the real restaurant through DinerRun and checks that very short clicks on the
 * egg basket and a pan still count. Click pushes raw pointer events and decides how many steps lie
 * between press and release. Step advances the game until a state is reached, and fails the test
 * if that takes too long.
 */
using Grillora.DevKit.AutoPlay;
using Grillora.Engine;
using Grillora.Engine.Input;
using Grillora.Game.State;
using Grillora.Game.Stations;
using Grillora.Game.Tests.Level;
using Grillora.Game.Tests.Tutorial;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Stations;

/// <summary>A click so short that its press and release reach the game in one step still acts, on the real restaurant.</summary>
public sealed class QuickTapTests : IDisposable
{
    readonly DinerRun diner = new(seed: 5, "grillora-quick-tap-tests");

    public void Dispose() => diner.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_ready_pan_takes_a_click_whose_release_comes_in_the_same_step(int stepsHeld)
    {
        // A player past the clock's lesson, which would hold the pans.
        diner.StartLevel(5, 0, HelpsDone.Mark);
        Step(until: () => Constant.currentState == ScreenState.GAMEPLAY, "play");
        var kitchen = MachineDeseigner1.Instance!;
        var eggs = kitchen.Find<OmletFryerIngrdientScript>()!;
        // The eggs go to the first free unlocked fryer, so this must pick the same one.
        var pan = kitchen.OmletFryerMachines.Cast<Stove>().First(f => !f.IsLocked);

        Click(eggs, stepsHeld);
        Step(until: () => pan.MachineState == MACHINE_STATE.READY, "the omelette");
        Click(pan, stepsHeld);
        // Leaves the chef time to reach the pan; a lost click would leave the dish in it and the
        // state would not be idle.
        diner.Host.Step(10);

        Assert.Equal(MACHINE_STATE.IDLE, pan.MachineState);
    }

    void Click(Node target, int stepsHeld)
    {
        var p = diner.Run.Viewport.DesignToPixel(target.WorldRect.Center);
        diner.Run.Input.Push(new RawInput(RawInputKind.PointerMove, p));
        diner.Run.Input.Push(new RawInput(RawInputKind.PointerDown, p));
        // With 0 steps held, press and release are both waiting when the next step runs; with 1,
        // the release arrives a step later.
        diner.Host.Step(stepsHeld);
        diner.Run.Input.Push(new RawInput(RawInputKind.PointerUp, p));
        diner.Host.Step();
    }

    void Step(Func<bool> until, string what)
    {
        // Gives up after 1200 steps, so a state that is not reached fails with its name instead of
        // hanging.
        for (var i = 0; i < 60 * 20 && !until(); i++)
            diner.Host.Step();
        Assert.True(until(), "never reached " + what);
    }
}
