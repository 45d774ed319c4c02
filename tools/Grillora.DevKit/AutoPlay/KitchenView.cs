using Grillora.Engine;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.Stations;

namespace Grillora.DevKit.AutoPlay;

/// <summary>
/// The breakfast kitchen as a player reads it off the screen: who stands at the counter and what their bubbles
/// still show (a dish already flying to a bubble is seen on its way), how full their patience bars are, what
/// lies on each pan, plate and cup, and which trays are out. Every thing the player can tap is a node whose
/// place on screen is where the tap goes.
/// </summary>
sealed class KitchenView
{
    readonly RestaurantScene scene;
    readonly MachineDeseigner1 kitchen;

    public KitchenView(RestaurantScene scene)
    {
        this.scene = scene;
        kitchen = MachineDeseigner1.Instance ?? throw new InvalidOperationException("the breakfast kitchen is not built");
        Board = kitchen.Find<WorkBoard>();
        Coffee = kitchen.Find<CoffeeMachine>();
        Eggs = kitchen.Find<OmletFryerIngrdientScript>();
    }

    public WorkBoard? Board { get; }
    public CoffeeMachine? Coffee { get; }
    public OmletFryerIngrdientScript? Eggs { get; }

    /// <summary>A dish still wanted by a customer at the counter, with that customer's share of patience left.</summary>
    public readonly record struct Want(RECEIPE_ID Dish, float Patience);

    /// <summary>The dishes the waiting customers' bubbles still ask for, the most impatient customer first.</summary>
    public List<Want> Wants()
    {
        var wants = new List<Want>();
        foreach (var customer in scene.Customers.getActiveCustomers())
        {
            if (!customer.isArrivedAtStandPostion || !customer.IsWaitingForOrder || customer.destroyed)
                continue;
            var patience = customer.MaxWaitTime > 0 ? customer.CurrentWaitTime / customer.MaxWaitTime : 1;
            foreach (var dish in customer.recipeCheckList)
                wants.Add(new Want(dish, patience));
        }
        wants.Sort((a, b) => a.Patience.CompareTo(b.Patience));
        return wants;
    }

    /// <summary>The omelette pans that are open, in the order the egg basket fills them.</summary>
    public IEnumerable<Machine> Pans => kitchen.OmletFryerMachines.Where(p => !p.IsLocked && p.ActiveInHierarchy);

    /// <summary>The plates in play on the omelette board.</summary>
    public IEnumerable<Plate> Plates => Board is { } board ? board.dishes.Take(Math.Max(0, board.dishCount)).Where(p => p.ActiveInHierarchy) : [];

    /// <summary>The topping trays laid out on the board at this level.</summary>
    public IEnumerable<Ingredient> Trays => Board is { } board ? board.sources.Where(s => s.ActiveInHierarchy) : [];

    /// <summary>The full coffee cups, by their place under the machine.</summary>
    public IEnumerable<Node> FullCups
    {
        get
        {
            if (Coffee is not { } coffee || !coffee.ActiveInHierarchy)
                yield break;
            for (var i = 0; i < coffee.machineCount; i++)
            {
                if (coffee.teaPotState[i] == MACHINE_STATE.READY && coffee.cups[i] is { } cup)
                    yield return cup;
            }
        }
    }
}
