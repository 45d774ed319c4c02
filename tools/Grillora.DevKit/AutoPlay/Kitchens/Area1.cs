using Grillora.Game.Level.Ids;
using Grillora.Game.Stations;

namespace Grillora.DevKit.AutoPlay.Kitchens;

/// <summary>
/// The burger drive-in: its soda fountain is no cup machine, so a full cup is served when someone wants a soda;
/// and its burgers start bun first. The bun goes on an empty plate and the patty from the griddle lands only on a
/// bare bun, so the player lays a bun for each patty on the heat, starts a patty for each bare bun, and lays buns
/// ahead while burgers are wanted beyond those under way.
/// </summary>
public sealed class Area1 : AreaKitchen
{
    public override IEnumerable<(RECEIPE_ID Dish, RECEIPE_ID Result)> ExtraSteps => [(RECEIPE_ID.B_BURGER, RECEIPE_ID.B_BURGER_PATTI)];

    public override bool TakesStoveDish(KitchenView view, Board board) => board is BurgerWorkBoard
        ? board.storageCurrentCount < board.dishCount && view.PlatesOf(board).Any(p => p.RecObject.id == RECEIPE_ID.B_BURGER)
        : base.TakesStoveDish(view, board);

    public override IEnumerable<Move> Moves(KitchenView view, Wants wants)
    {
        if (Soda(view, wants) is { } cup)
            yield return cup;
        foreach (var move in Burgers(view, wants))
            yield return move;
    }

    static Move? Soda(KitchenView view, Wants wants)
    {
        if (view.Find<CokeMachine>() is not { IsLocked: false, machineCount: > 0 } fountain || !wants.Any(w => w.Dish == RECEIPE_ID.B_COKE))
            return null;
        for (var i = 0; i < fountain.machineCount; i++)
        {
            if (fountain.teaPotState[i] == MACHINE_STATE.READY)
                return new Move(fountain.cups[i], Urgency.Serve);
        }
        return null;
    }

    static IEnumerable<Move> Burgers(KitchenView view, Wants wants)
    {
        if (view.Boards.OfType<BurgerWorkBoard>().FirstOrDefault() is not { } board)
            yield break;
        var plates = view.PlatesOf(board).ToList();
        var griddle = view.Stoves.Where(s => s.Kind == StoveKind.PattiFryerScript).ToList();
        var bun = view.TraysOf(board).FirstOrDefault(t => t.Source.Ingredient == INGREDIENTS_IDS.B_BURGER);
        var patty = view.BaseTray(StoveKind.PattiFryerScript);
        var bareBuns = plates.Count(p => p.RecObject.id == RECEIPE_ID.B_BURGER);
        var onTheHeat = griddle.Count(s => s.MachineState is MACHINE_STATE.START_COOKING or MACHINE_STATE.READY);
        var empty = plates.Any(p => p.IsEmpty);
        var burgers = view.Menu.DishesOf(board.Kind.Kind).Where(d => d != RECEIPE_ID.B_BURGER).ToHashSet();
        var made = plates.Count(p => p.RecObject.id != RECEIPE_ID.B_BURGER && burgers.Contains(p.RecObject.id) && view.Menu.Useful(p.RecObject.id, wants));
        var wanted = wants.CountOf(burgers);

        // A patty on the heat with no bare bun to land on comes first: it would burn waiting.
        if (bun is not null && empty && bareBuns < onTheHeat)
            yield return new Move(bun, Urgency.MoveReady);
        // A bare bun waits for its patty.
        if (patty is not null && bareBuns > onTheHeat && griddle.Any(s => s.MachineState == MACHINE_STATE.IDLE))
            yield return new Move(patty, Urgency.StartStove);
        // Buns ahead for the burgers wanted beyond those made or under way.
        if (bun is not null && empty && made + Math.Max(bareBuns, onTheHeat) < wanted)
            yield return new Move(bun, Urgency.StartStove);
    }
}
