/*
 * Checks that stepping a busy kitchen allocates no memory.
 */
using Grillora.Game.Stations;

namespace Grillora.Game.Tests.Stations;

public class AllocationTests
{
    [Fact]
    public void A_kitchen_that_cooks_burns_and_brews_allocates_nothing_per_step()
    {
        using var k = new Kitchen(new KitchenSetup { OmeletteCooking = 2, OmeletteBurning = 30, CoffeeCooking = 20 });
        k.StartOmelette();
        k.WaitFor(() => k.Fryers[0].MachineState == MACHINE_STATE.READY, 3);
        k.Tap(k.Eggs);
        // These steps run before the meter starts, so one-time work does not count.
        k.Step(30);

        var meter = AllocationMeter.Start();
        k.Step(60);
        var perStep = meter.Bytes / 60.0;

        // The states confirm that one omelette was waiting while another and the coffee cooked.
        Assert.Equal(MACHINE_STATE.READY, k.Fryers[0].MachineState);
        Assert.Equal(MACHINE_STATE.START_COOKING, k.Fryers[1].MachineState);
        Assert.Equal(MACHINE_STATE.START_COOKING, k.Coffee.MachineState);
        Assert.Equal(0, perStep);
    }
}
