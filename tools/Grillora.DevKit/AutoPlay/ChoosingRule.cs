using Grillora.DevKit.AutoPlay.Kitchens;
using Grillora.Engine;
using Grillora.Game.Level.Ids;
using Grillora.Game.Stations;

namespace Grillora.DevKit.AutoPlay;

/// <summary>
/// The auto-player's one rule for choosing its next tap in any kitchen. In order: a dish about to burn, a dish a
/// customer waits for (the most impatient customer first), a ready stove, a topping that brings a plate closer
/// to an order, a stove when more of its dishes are wanted than are on their way, a batch machine when its dish
/// is wanted, a stove that cooks one dish ahead of the orders, and, where the level allows throwing away, a burnt dish or a dish that nobody wants and that
/// blocks its board. The area's own piece adds the taps of its special stations at the urgency it gives them,
/// ahead of the shared taps of that urgency.
/// </summary>
public sealed class ChoosingRule(AreaKitchen rules, bool mayThrowAway)
{
    /// <summary>Seconds of burning time left under which a ready stove comes before everything else.</summary>
    public const float BurnWarning = 2.5f;

    /// <summary>The area's own piece that the rule asks.</summary>
    public AreaKitchen Rules => rules;

    /// <summary>The tap to make now, or none when no tap helps.</summary>
    public Move? Choose(KitchenView view, Wants wants, PlayerMemory memory)
    {
        var special = rules.Moves(view, wants).ToList();
        for (var urgency = Urgency.SaveBurning; urgency <= Urgency.ThrowAway; urgency++)
        {
            if (special.FirstOrDefault(m => m.Urgency == urgency).Target is { } own)
                return new Move(own, urgency);
            if (Shared(view, urgency, wants, memory) is { } shared)
                return new Move(shared, urgency);
        }
        return null;
    }

    Node? Shared(KitchenView view, Urgency urgency, Wants wants, PlayerMemory memory) => urgency switch
    {
        Urgency.SaveBurning => ReadyStove(view, s => s.CurrentBurningTime < BurnWarning),
        Urgency.Serve => Serve(view, wants),
        Urgency.MoveReady => ReadyStove(view, _ => true),
        Urgency.Topping => Topping(view, wants),
        Urgency.StartStove => StartStove(view, wants, memory, ahead: false),
        Urgency.StartBatch => StartBatch(view, wants),
        Urgency.CookAhead => StartStove(view, wants, memory, ahead: true),
        Urgency.ThrowAway => mayThrowAway ? ThrowAway(view, wants) : null,
        _ => null,
    };

    // The ready stove nearest to burning whose board has a place for its dish.
    Stove? ReadyStove(KitchenView view, Func<Stove, bool> which) => view.Stoves
        .Where(s => s.MachineState == MACHINE_STATE.READY && which(s) && view.BoardOf(s.Kind) is { } board && rules.TakesStoveDish(view, board))
        .MinBy(s => s.CurrentBurningTime);

    // The most impatient customer's dish that stands ready on a plate or in a cup.
    static Node? Serve(KitchenView view, Wants wants)
    {
        foreach (var want in wants)
        {
            foreach (var cup in view.FullCups())
            {
                if (cup.Machine.Kind.Serves == want.Dish)
                    return cup.Node;
            }
            foreach (var board in view.Boards)
            {
                if (view.PlatesOf(board).FirstOrDefault(p => p.RecObject.id == want.Dish) is { } plate)
                    return plate;
            }
        }
        return null;
    }

    // A topping lands on the first plate whose dish takes it, so it is tapped only when that plate gets closer to an order.
    static Ingredient? Topping(KitchenView view, Wants wants)
    {
        Ingredient? best = null;
        var bestGain = 0;
        foreach (var board in view.Boards)
        {
            var dishes = view.PlatesOf(board).Select(p => p.RecObject.id).ToArray();
            var now = view.Menu.Match(dishes, wants);
            foreach (var tray in view.ToppingsOf(board))
            {
                var ingredient = tray.Source.Ingredient;
                var at = Array.FindIndex(dishes, d => d != RECEIPE_ID.NONE && board.IsValidAndUnlockedReceipe(d, ingredient));
                if (at < 0)
                    continue;
                var after = (RECEIPE_ID[])dishes.Clone();
                after[at] = board.getReceipe(dishes[at], ingredient);
                var gain = view.Menu.Match(after, wants) - now;
                if (gain > bestGain)
                {
                    bestGain = gain;
                    best = tray;
                }
            }
        }
        return best;
    }

    // Another dish on a stove when its board's dishes wanted outnumber those cooking or on a plate, and a plate will be
    // there for it; or, when cooking ahead, one more than that for a stove the orders keep asking for.
    Node? StartStove(KitchenView view, Wants wants, PlayerMemory memory, bool ahead)
    {
        Node? best = null;
        var bestShort = 0;
        foreach (var slots in view.Stoves.GroupBy(s => s.Kind))
        {
            var kind = slots.Key;
            if (view.BoardOf(kind) is not { } board || rules.Starter(view, kind) is not { } starter)
                continue;
            var plates = view.PlatesOf(board).ToList();
            var busy = slots.Count(s => s.MachineState is MACHINE_STATE.START_COOKING or MACHINE_STATE.READY);
            var full = plates.Count(p => !p.IsEmpty);
            if (!slots.Any(s => s.MachineState == MACHINE_STATE.IDLE) || busy + full >= plates.Count)
                continue;
            var wanted = wants.CountOf(view.Menu.DishesOf(board.Kind.Kind));
            var coming = busy + plates.Count(p => !p.IsEmpty && view.Menu.Useful(p.RecObject.id, wants));
            // One dish ahead of the orders while two plates stay free.
            var extra = ahead && busy + full < plates.Count - 1 && rules.CooksAhead(view, kind, memory) ? 1 : 0;
            var shortBy = wanted + extra - coming;
            if (shortBy > bestShort)
            {
                bestShort = shortBy;
                best = starter;
            }
        }
        return best;
    }

    // A batch machine's body starts a run that fills every empty cup; it is tapped when its dish is wanted beyond the full cups.
    static Node? StartBatch(KitchenView view, Wants wants)
    {
        var full = view.FullCups().ToList();
        foreach (var machine in view.CupMachines)
        {
            if (machine.Kind.Behaviour != CupBehaviour.Batch || machine.MachineState != MACHINE_STATE.IDLE || machine.getIdleCupIndex() < 0)
                continue;
            var wanted = wants.Count(w => w.Dish == machine.Kind.Serves);
            if (wanted > full.Count(c => c.Machine == machine) && view.Part(machine, machine.Kind.BodyTapId) is { } body)
                return body;
        }
        return null;
    }

    // A burnt dish, or a dish that can become no order on a board with no plate left free.
    static Node? ThrowAway(KitchenView view, Wants wants)
    {
        if (view.Stoves.FirstOrDefault(s => s.MachineState == MACHINE_STATE.BURNED) is { } burnt)
            return burnt;
        foreach (var board in view.Boards)
        {
            var plates = view.PlatesOf(board).ToList();
            if (plates.Any(p => p.IsEmpty))
                continue;
            if (plates.FirstOrDefault(p => !view.Menu.Useful(p.RecObject.id, wants)) is { } useless)
                return useless;
        }
        return null;
    }
}
