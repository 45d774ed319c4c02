using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;

namespace Grillora.DevKit.AutoPlay;

/// <summary>A dish still wanted by a customer at the counter, with that customer's share of patience left.</summary>
public readonly record struct Want(RECEIPE_ID Dish, float Patience);

/// <summary>
/// The dishes the waiting customers' bubbles still ask for, the most impatient customer first. A dish already
/// flying to a bubble is no longer asked for.
/// </summary>
public sealed class Wants : List<Want>
{
    public Wants()
    {
    }

    public Wants(IEnumerable<Want> wants)
        : base(wants)
    {
        Sort((a, b) => a.Patience.CompareTo(b.Patience));
    }

    /// <summary>What the customers standing at the counter show now.</summary>
    public static Wants At(CustomerManager customers)
    {
        var wants = new List<Want>();
        foreach (var customer in customers.getActiveCustomers())
        {
            if (!customer.isArrivedAtStandPostion || !customer.IsWaitingForOrder || customer.destroyed)
                continue;
            var patience = customer.MaxWaitTime > 0 ? customer.CurrentWaitTime / customer.MaxWaitTime : 1;
            foreach (var dish in customer.recipeCheckList)
                wants.Add(new Want(dish, patience));
        }
        return new Wants(wants);
    }

    public int CountOf(IReadOnlySet<RECEIPE_ID> dishes) => this.Count(w => dishes.Contains(w.Dish));
}

/// <summary>What the player remembers of the level so far: every dish it has seen ordered, once per customer.</summary>
public sealed class PlayerMemory
{
    readonly HashSet<object> seenCustomers = new(ReferenceEqualityComparer.Instance);
    readonly List<RECEIPE_ID> ordered = [];

    /// <summary>Notes the orders of customers not seen before.</summary>
    public void See(CustomerManager customers)
    {
        foreach (var customer in customers.getActiveCustomers())
        {
            if (!customer.isArrivedAtStandPostion || customer.destroyed || !seenCustomers.Add(customer))
                continue;
            ordered.AddRange(customer.recipeCheckList);
        }
    }

    /// <summary>The share of the dishes seen ordered that are among these; 0 before any order.</summary>
    public double ShareOf(IReadOnlySet<RECEIPE_ID> dishes) => ordered.Count == 0 ? 0 : ordered.Count(dishes.Contains) / (double)ordered.Count;
}
