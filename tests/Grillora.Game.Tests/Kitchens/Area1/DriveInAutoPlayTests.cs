/*
 * Checks which single tap the auto-player's choosing rule picks for a given state of the drive-in.
 * Plates and griddle are set by hand for the burger cases, while the fountain is left to fill by
 * itself. Choose makes a new view, list of wants and memory at each call, so no answer depends on
 * an earlier one.
 */
using Grillora.DevKit.AutoPlay;
using Grillora.DevKit.AutoPlay.Kitchens;
using Grillora.Engine;
using Grillora.Game.Level.Ids;
using Grillora.Game.Stations;
using I = Grillora.Game.Level.Ids.INGREDIENTS_IDS;
using R = Grillora.Game.Level.Ids.RECEIPE_ID;

namespace Grillora.Game.Tests.Kitchens.Area1;

/// <summary>What the auto-player does in the drive-in that the shared rules would get wrong: a bun before each patty, sodas from the fountain.</summary>
public sealed class DriveInAutoPlayTests
{
    static Move? Choose(DriveIn k, params R[] wants) =>
        new ChoosingRule(new DevKit.AutoPlay.Kitchens.Area1(), mayThrowAway: true)
            .Choose(new KitchenView(k.Builder, new DevKit.AutoPlay.Kitchens.Area1()), new Wants(wants.Select(d => new Want(d, 0.5f))), new PlayerMemory());

    /// <summary>
    /// Burger board level 1 gives two plates, so a second plate stays free even with a bun down.
    /// </summary>
    static DriveIn Kitchen() => new(machines: [MACHINE_IDS.B_COKE_MACHINE, MACHINE_IDS.B_PATTI_FRYER], machineLevels: new() { [MACHINE_IDS.B_BURGER_WORKBOARD] = 1 });

    [Theory]
    // What is on the board and the griddle, what is wanted, and the tap the player makes.
    [InlineData("", "", "bun")]
    [InlineData("B_BURGER", "", "patty")]
    [InlineData("", "READY", "bun")]
    [InlineData("B_BURGER", "READY", "griddle")]
    [InlineData("B_BURGER_PATTI", "", "plate")]
    public void A_burger_is_built_bun_first(string plate, string griddle, string expected)
    {
        using var k = Kitchen();
        var board = k.Burgers;
        if (plate != "")
        {
            board.dishes[0].SetRecObject(Enum.Parse<R>(plate));
            // The board counts plates that hold a patty; a bare bun leaves the count at 0.
            if (plate != "B_BURGER")
                board.storageCurrentCount = 1;
        }
        if (griddle != "")
        {
            // Cooking is begun the regular way and then set to READY, which skips the wait for the
            // patty.
            k.Griddle[0].StartCooking(MACHINE_STATE.START_COOKING);
            k.Griddle[0].MachineState = MACHINE_STATE.READY;
        }
        // A ready patty without a bun still expects the bun tray, as the patty has no place to
        // land until a bun is down.
        Node want = expected switch
        {
            "bun" => k.Tray(board, I.B_BURGER),
            "patty" => k.Tray(board, I.B_PATTI),
            "griddle" => k.Griddle[0],
            _ => board.dishes[0],
        };

        Assert.Equal(want, Choose(k, R.B_BURGER_PATTI)?.Target);
    }

    [Fact]
    public void A_full_soda_is_served_when_wanted_and_the_bun_waits_when_no_burger_is()
    {
        using var k = Kitchen();
        // The cup is still filling, so there is nothing to serve, and no bun is laid because no
        // burger is wanted.
        Assert.Null(Choose(k, R.B_COKE));
        k.WaitFor(() => k.Fountain.teaPotState[0] == MACHINE_STATE.READY, 6);

        Assert.Equal(new Move(k.Fountain.cups[0], Urgency.Serve), Choose(k, R.B_COKE));
        // The cup is still full, yet with no wants at all the rule gives no move.
        Assert.Null(Choose(k));
    }
}
