using Grillora.DevKit.AutoPlay.Kitchens;
using Grillora.Engine;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.Stations;

namespace Grillora.DevKit.AutoPlay;

/// <summary>
/// A steady player of any kitchen. It looks at the screen, picks the one tap that helps most and taps that spot
/// (through <paramref name="tap"/>, a press and release there), never faster than <see cref="MinTapGapSteps"/>
/// allows. It uses no booster and buys nothing. In order: a dish about to burn, a dish a customer waits for, a
/// ready stove, a topping that brings a plate closer to an order, a stove when more of its dishes are wanted
/// than are on their way, a batch machine when its dish is wanted, and, where the level allows throwing away,
/// a burnt dish or a dish that nobody wants and that blocks its board. The area's own piece adds the taps of
/// its special stations at the urgency it gives them.
/// </summary>
public sealed class AutoPlayer(Action<Node> tap, RestaurantScene scene, bool mayThrowAway)
{
    /// <summary>Steps from one tap to the next: 21 of 60 a second, so under three taps a second.</summary>
    public const int MinTapGapSteps = 21;

    /// <summary>Seconds of burning time left under which a ready stove comes before everything else.</summary>
    const float BurnWarning = 2.5f;

    readonly AreaKitchen rules = AreaKitchen.For(scene.Area);
    readonly PlayerMemory memory = new();
    KitchenView? view;
    int stepsSinceTap = MinTapGapSteps;
    Node? discarding;
    int discardTaps;

    public int Taps { get; private set; }

    /// <summary>Looks once and taps when it is time to; called once per step while the level is in play.</summary>
    public void Step()
    {
        stepsSinceTap++;
        if (stepsSinceTap < MinTapGapSteps)
            return;
        // The kitchen is read once it stands: the stations are built while the objective shows.
        view ??= new KitchenView(scene, rules);
        var target = Choose(view);
        if (target is null)
            return;
        tap(target);
        Taps++;
        stepsSinceTap = 0;
    }

    Node? Choose(KitchenView view)
    {
        // Throwing away takes taps in a row on the same dish; any other tap in between starts the count again.
        if (discarding is { } held)
        {
            if (StillHolds(held) && discardTaps < Machine.MaxDeleteCount)
            {
                discardTaps++;
                return held;
            }
            discarding = null;
        }

        view.Remember(memory);
        var wants = view.Wants();
        var special = rules.Moves(view, wants).ToList();
        for (var urgency = Urgency.SaveBurning; urgency <= Urgency.ThrowAway; urgency++)
        {
            var move = special.FirstOrDefault(m => m.Urgency == urgency).Target ?? Shared(view, urgency, wants);
            if (move is null)
                continue;
            if (urgency == Urgency.ThrowAway)
            {
                discarding = move;
                discardTaps = 1;
            }
            return move;
        }
        return null;
    }

    Node? Shared(KitchenView view, Urgency urgency, Wants wants) => urgency switch
    {
        Urgency.SaveBurning => ReadyStove(view, s => s.CurrentBurningTime < BurnWarning),
        Urgency.Serve => Serve(view, wants),
        Urgency.MoveReady => ReadyStove(view, _ => true),
        Urgency.Topping => Topping(view, wants),
        Urgency.StartStove => StartStove(view, wants),
        Urgency.StartBatch => StartBatch(view, wants),
        Urgency.ThrowAway => mayThrowAway ? ThrowAway(view, wants) : null,
        _ => null,
    };

    static bool StillHolds(Node node) => node switch
    {
        Plate plate => !plate.IsEmpty,
        Machine stove => stove.MachineState == MACHINE_STATE.BURNED,
        _ => false,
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

    // Another dish on a stove when its board's dishes wanted outnumber those cooking or on a plate, and a plate will be there for it.
    Node? StartStove(KitchenView view, Wants wants)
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
            // One dish ahead of the orders while two plates stay free, for a stove the orders keep asking for.
            var ahead = busy + full < plates.Count - 1 && rules.CooksAhead(view, kind, memory) ? 1 : 0;
            var shortBy = wanted + ahead - coming;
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
