/*
 * Cooks one omelette in a real level, with no-burn switched on or off, and leaves it on the pan
 * for 20 seconds of game time. The power-up is set up in StartLevel's callback, then the test
 * waits for play, taps the eggs and follows the fryer that took them.
 */
using Grillora.Engine;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.State;
using Grillora.Game.Stations;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Level.Setup;

/// <summary>A power-up the player paid for reaches the stations of the real level: a pan with no-burn keeps its omelette.</summary>
public sealed class PowerUpStationTests
{
    [Theory]
    [InlineData(true, MACHINE_STATE.READY)]
    [InlineData(false, MACHINE_STATE.BURNED)]
    public void A_selected_no_burn_keeps_a_ready_omelette_hot(bool selected, MACHINE_STATE after)
    {
        using var diner = new DinerRun(seed: 3, "grillora-power-up-tests");
        diner.StartLevel(0, 1, game =>
        {
            // Both rows own one no-burn, so the active flag alone decides the outcome.
            PowerUpManager.Instance.AddPowerUpCount(POWERUP_ID.NO_BURN, 1);
            game.gameData.PowerDontBurnIsActive = selected;
        });
        var host = diner.Host;
        Until(diner, () => Constant.currentState == ScreenState.GAMEPLAY, "play", 10);
        var kitchen = MachineDeseigner1.Instance!;
        host.Tap(kitchen.Find<OmletFryerIngrdientScript>()!);
        // The fryer is looked for one step after the tap; First throws if they are all still idle.
        host.Step();
        var fryer = kitchen.OmletFryerMachines.First(f => f.MachineState != MACHINE_STATE.IDLE);
        Until(diner, () => fryer.MachineState == MACHINE_STATE.READY, "the omelette", 30);
        // Well past the omelette's burning time, with nobody taking it off the pan.
        for (var i = 0; i < 20 / Run.StepSeconds; i++)
            host.Step();
        Assert.Equal(after, fryer.MachineState);
    }

    static void Until(DinerRun diner, Func<bool> condition, string what, float seconds)
    {
        // The limit is counted in game steps, not clock time, so a slow machine cannot cause a
        // timeout.
        for (var i = 0; i < seconds / Run.StepSeconds; i++)
        {
            if (condition())
                return;
            diner.Host.Step();
        }
        throw new TimeoutException("Waited in vain for " + what);
    }
}
