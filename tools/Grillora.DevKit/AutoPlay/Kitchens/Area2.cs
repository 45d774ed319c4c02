using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.Stations;

namespace Grillora.DevKit.AutoPlay.Kitchens;

/// <summary>
/// The seafood shack: the fish's greens come from the cutting board through a stand of bowls, not a tray. The
/// player cuts while a bowl is empty and more greens are wanted than lie in the bowls, and taps a filled bowl
/// when the greens bring a fish plate closer to an order (they land on the first fish that takes them).
/// </summary>
public sealed class Area2 : AreaKitchen
{
    public override IEnumerable<Move> Moves(KitchenView view, Wants wants)
    {
        if (view.Find<FishWorkBoard>() is not { IsLocked: false, dishCount: > 0 } board)
            yield break;
        if (!board.CuttingBoard.ActiveInHierarchy || board.CuttingBoard.IsLocked)
            yield break;
        var bowls = board.greenVegIngredient;
        var filled = Enumerable.Range(0, Math.Min(bowls.MaxStorageCount, GreenVegScript.MaxBowls)).Where(i => !bowls.isEmpty[i]).ToList();
        if (filled.Count > 0 && GainOfGreens(view, board, wants) > 0)
            yield return new Move(bowls.Bowl(filled[0]), Urgency.Topping);
        var wanted = wants.Count(w => DishIngredients.Of(w.Dish).Contains(INGREDIENTS_IDS.C_GREEN_VEG));
        if (board.CuttingBoard.MachineState == MACHINE_STATE.IDLE && bowls.IsEmpty() && wanted > filled.Count)
            yield return new Move(board.CuttingBoard, Urgency.StartBatch);
    }

    // How much closer to the orders the plates get when the greens land on the first fish that takes them.
    static int GainOfGreens(KitchenView view, FishWorkBoard board, Wants wants)
    {
        var dishes = view.PlatesOf(board).Select(p => p.RecObject.id).ToArray();
        var at = Array.FindIndex(dishes, d => d != RECEIPE_ID.NONE && board.IsValidAndUnlockedReceipe(d, INGREDIENTS_IDS.C_GREEN_VEG));
        if (at < 0)
            return 0;
        var after = (RECEIPE_ID[])dishes.Clone();
        after[at] = board.getReceipe(dishes[at], INGREDIENTS_IDS.C_GREEN_VEG);
        return view.Menu.Match(after, wants) - view.Menu.Match(dishes, wants);
    }

    public override IEnumerable<MACHINE_IDS> StationsBroughtBy(MACHINE_IDS kind) =>
        kind == MACHINE_IDS.C_FISH_PAN ? [MACHINE_IDS.C_CUTTING_BOARD] : [];
}
