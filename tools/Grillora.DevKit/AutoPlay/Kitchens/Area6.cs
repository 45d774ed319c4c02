using Grillora.Game.Level.Ids;
using Grillora.Game.Stations;

namespace Grillora.DevKit.AutoPlay.Kitchens;

/// <summary>
/// The taco cantina: its donut fryer stands on the donut board and is tapped itself. It holds one donut and the
/// board one plate, so the player starts a donut whenever more donuts are wanted than the fryer and the plate
/// already hold; the fryer's upgrades come with the board.
/// </summary>
public sealed class Area6 : AreaKitchen
{
    public override IEnumerable<Move> Moves(KitchenView view, Wants wants)
    {
        if (view.Find<DonutWorkBoard>() is not { IsLocked: false } board || board.DonutMaker.MachineState != MACHINE_STATE.IDLE)
            yield break;
        var wanted = wants.Count(w => w.Dish.ToString().StartsWith("H_DONUT", StringComparison.Ordinal));
        var held = board.IsIdle ? 0 : 1;
        if (wanted > held)
            yield return new Move(board.DonutMaker, Urgency.StartStove);
    }

    public override IEnumerable<MACHINE_IDS> StationsBroughtBy(MACHINE_IDS kind) =>
        kind == MACHINE_IDS.H_DONUT_WORKBOARD ? [MACHINE_IDS.H_DONUT_MAKER] : [];
}
