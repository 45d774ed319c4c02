using Grillora.Game.Level.Ids;
using Grillora.Game.State;
using Grillora.Game.Stations;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Stations;

public class StoveTests
{
    [Fact]
    public void An_egg_tap_cooks_an_omelette_that_the_fryer_hands_to_the_first_plate()
    {
        using var k = new Kitchen();
        var fryer = k.Fryers[0];

        k.StartOmelette();
        Assert.Equal(MACHINE_STATE.START_COOKING, fryer.MachineState);
        Assert.Contains(StationSound.FRYER_START_COOKING_SOUND, k.Sounds);

        k.Wait(k.Setup.OmeletteCooking);
        Assert.Equal(MACHINE_STATE.READY, fryer.MachineState);
        Assert.Contains(StationSound.DISH_READY_SOUND, k.Sounds);

        k.Tap(fryer);
        Assert.Equal(MACHINE_STATE.IDLE, fryer.MachineState);
        Assert.Equal(RECEIPE_ID.A_OMLET, k.Plate(0).RecObject.id);
        Assert.Equal(1, k.Board.storageCurrentCount);
    }
}
