using Grillora.Engine;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.Stations;

namespace Grillora.DevKit.AutoPlay;

/// <summary>
/// A steady player of the breakfast kitchen. It looks at the screen, picks the one tap that helps most and taps
/// that spot (through <paramref name="tap"/>, a press and release there), never faster than <see cref="MinTapGapSteps"/> allows. It uses no booster and buys nothing.
/// In order: a pan about to burn, a dish a customer waits for, a ready pan, a topping that brings a plate
/// closer to an order, an egg when more omelettes are wanted than are on their way, and, where the level
/// allows throwing away, a dish that nobody wants and that blocks the board.
/// </summary>
sealed class AutoPlayer(Action<Node> tap, RestaurantScene scene, bool mayThrowAway)
{
    /// <summary>Steps from one tap to the next: 21 of 60 a second, so under three taps a second.</summary>
    public const int MinTapGapSteps = 21;

    /// <summary>Seconds of burning time left under which a ready pan comes before everything else.</summary>
    const float BurnWarning = 2.5f;

    readonly KitchenView view = new(scene);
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
        var target = Choose();
        if (target is null)
            return;
        tap(target);
        Taps++;
        stepsSinceTap = 0;
    }

    Node? Choose()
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

        var wants = view.Wants();
        var plates = view.Plates.ToList();
        var hasFreePlate = plates.Any(p => p.IsEmpty);
        var pans = view.Pans.ToList();

        var burning = pans.Where(p => p.MachineState == MACHINE_STATE.READY && p.CurrentBurningTime < BurnWarning).MinBy(p => p.CurrentBurningTime);
        if (burning is not null && hasFreePlate)
            return burning;

        if (Serve(wants, plates) is { } serve)
            return serve;

        var ready = pans.Where(p => p.MachineState == MACHINE_STATE.READY).MinBy(p => p.CurrentBurningTime);
        if (ready is not null && hasFreePlate)
            return ready;

        if (Topping(wants, plates) is { } tray)
            return tray;

        if (Egg(wants, plates, pans) is { } eggs)
            return eggs;

        if (mayThrowAway)
        {
            var burnt = pans.FirstOrDefault(p => p.MachineState == MACHINE_STATE.BURNED);
            var useless = hasFreePlate ? null : plates.FirstOrDefault(p => !p.IsEmpty && !Useful(p.RecObject.id, wants));
            if (((Node?)burnt ?? useless) is { } bin)
            {
                discarding = bin;
                discardTaps = 1;
                return bin;
            }
        }
        return null;
    }

    bool StillHolds(Node node) => node switch
    {
        Plate plate => !plate.IsEmpty,
        Machine pan => pan.MachineState == MACHINE_STATE.BURNED,
        _ => false,
    };

    // The most impatient customer's dish that stands ready on a plate or in a cup.
    Node? Serve(List<KitchenView.Want> wants, List<Plate> plates)
    {
        foreach (var want in wants)
        {
            if (want.Dish == RECEIPE_ID.A_COFFEE && view.FullCups.FirstOrDefault() is { } cup)
                return cup;
            if (plates.FirstOrDefault(p => p.RecObject.id == want.Dish) is { } plate)
                return plate;
        }
        return null;
    }

    // A topping lands on the first plate whose dish takes it, so it is tapped only when that plate gets closer to an order.
    Ingredient? Topping(List<KitchenView.Want> wants, List<Plate> plates)
    {
        if (view.Board is not { } board)
            return null;
        var dishes = plates.Select(p => p.RecObject.id).ToArray();
        var now = Match(dishes, wants);
        Ingredient? best = null;
        var bestScore = now;
        foreach (var tray in view.Trays)
        {
            var ingredient = tray.Source.Ingredient;
            var at = Array.FindIndex(dishes, d => d != RECEIPE_ID.NONE && board.IsValidAndUnlockedReceipe(d, ingredient));
            if (at < 0)
                continue;
            var after = (RECEIPE_ID[])dishes.Clone();
            after[at] = board.getReceipe(dishes[at], ingredient);
            var score = Match(after, wants);
            if (score > bestScore)
            {
                bestScore = score;
                best = tray;
            }
        }
        return best;
    }

    // Another egg when the omelettes wanted outnumber those cooking or on a plate, and a plate will be there for it.
    Node? Egg(List<KitchenView.Want> wants, List<Plate> plates, List<Machine> pans)
    {
        if (view.Eggs is not { } eggs || !eggs.ActiveInHierarchy)
            return null;
        var idle = pans.Any(p => p.MachineState == MACHINE_STATE.IDLE);
        var busyPans = pans.Count(p => p.MachineState is MACHINE_STATE.START_COOKING or MACHINE_STATE.READY);
        var fullPlates = plates.Count(p => !p.IsEmpty);
        if (!idle || busyPans + fullPlates >= plates.Count)
            return null;
        var wanted = wants.Count(w => IsOmelette(w.Dish));
        var coming = busyPans + plates.Count(p => !p.IsEmpty && Useful(p.RecObject.id, wants));
        // One omelette ahead of the orders while two plates stay free: nearly every breakfast order starts with one.
        var ahead = busyPans + fullPlates < plates.Count - 1 ? 1 : 0;
        return coming < wanted + ahead ? eggs : null;
    }

    static bool IsOmelette(RECEIPE_ID dish) => DishIngredients.Of(dish).Contains(INGREDIENTS_IDS.A_EGG);

    /// <summary>Whether a dish on a plate is an order or can still become one.</summary>
    static bool Useful(RECEIPE_ID dish, List<KitchenView.Want> wants) => wants.Any(w => Value(dish, w.Dish) > 0);

    /// <summary>How well a plate's dish fits an order: an exact dish most, a dish on its way by its parts, else nothing.</summary>
    static int Value(RECEIPE_ID dish, RECEIPE_ID order)
    {
        if (dish == RECEIPE_ID.NONE)
            return 0;
        if (dish == order)
            return 10;
        var parts = DishIngredients.Of(dish);
        var wanted = DishIngredients.Of(order);
        return parts.Count < wanted.Count && parts.All(wanted.Contains) ? parts.Count : 0;
    }

    /// <summary>The best sum of fits, each plate matched to a different order.</summary>
    static int Match(RECEIPE_ID[] dishes, List<KitchenView.Want> wants)
    {
        var used = new bool[wants.Count];
        return Best(0);

        int Best(int plate)
        {
            if (plate == dishes.Length)
                return 0;
            var best = Best(plate + 1);
            if (dishes[plate] == RECEIPE_ID.NONE)
                return best;
            for (var i = 0; i < wants.Count; i++)
            {
                if (used[i])
                    continue;
                var value = Value(dishes[plate], wants[i].Dish);
                if (value == 0)
                    continue;
                used[i] = true;
                best = Math.Max(best, value + Best(plate + 1));
                used[i] = false;
            }
            return best;
        }
    }
}
