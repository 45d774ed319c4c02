using Grillora.Game.Level.Ids;
using Grillora.Game.Stations;

namespace Grillora.DevKit.AutoPlay.Kitchens;

/// <summary>
/// The juice bar: its coconut stand is no cup machine. A tap on the pile starts one coconut on the lowest empty
/// holder, so the player taps it once for each coconut drink wanted beyond those filling or full, and serves a
/// full coconut when someone wants one.
/// </summary>
public sealed class Area3 : AreaKitchen
{
    public override IEnumerable<Move> Moves(KitchenView view, Wants wants)
    {
        if (view.Find<CococnutMachine>() is not { IsLocked: false, machineCount: > 0 } stand)
            yield break;
        var wanted = wants.Count(w => w.Dish == RECEIPE_ID.D_COCONUT_DRINK);
        if (wanted == 0)
            yield break;
        var full = -1;
        var underWay = 0;
        var empty = false;
        for (var i = 0; i < stand.machineCount; i++)
        {
            var state = stand.teaPotState[i];
            if (state == MACHINE_STATE.READY && full < 0)
                full = i;
            if (state is MACHINE_STATE.READY or MACHINE_STATE.START_COOKING)
                underWay++;
            empty |= state == MACHINE_STATE.IDLE;
        }
        if (full >= 0 && view.Part(stand, Taps[full]) is { } coconut)
            yield return new Move(coconut, Urgency.Serve);
        if (empty && wanted > underWay && view.Part(stand, CLICKED_IDS.D_Coconut) is { } pile)
            yield return new Move(pile, Urgency.StartBatch);
    }

    static readonly CLICKED_IDS[] Taps = [CLICKED_IDS.D_Coconut_Dish1, CLICKED_IDS.D_Coconut_Dish2, CLICKED_IDS.D_Coconut_Dish3];
}
