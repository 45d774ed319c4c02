using Grillora.Engine;
using Grillora.Game.Level.Ids;
using Grillora.Game.Stations;

namespace Grillora.DevKit.AutoPlay.Kitchens;

/// <summary>How urgent a tap is: the player makes the first of the most urgent kind it finds.</summary>
public enum Urgency
{
    SaveBurning,
    Serve,
    MoveReady,
    Topping,
    StartStove,
    StartBatch,
    CookAhead,
    ThrowAway,
}

/// <summary>A tap the player can make now: the spot on screen and how urgent it is.</summary>
public readonly record struct Move(Node Target, Urgency Urgency);

/// <summary>
/// What the auto-player knows of one restaurant beyond the shared station families: the stations that start a
/// stove other than its board's base tray, extra taps of the area's special stations, and the steps from dish to
/// dish that are rules of a board rather than rows of its recipe table. A restaurant with nothing special needs
/// no class of its own; one that has something writes <c>Kitchens/Area{N}.cs</c> with a class <c>Area{N}</c>.
/// </summary>
public class AreaKitchen
{
    /// <summary>The piece of an area: its <c>Area{N}</c> class when there is one, else the shared rules alone.</summary>
    public static AreaKitchen For(int area) =>
        EventKitchen.ForKey(area) ?? (Type.GetType($"{typeof(AreaKitchen).Namespace}.Area{area}") is { } type && typeof(AreaKitchen).IsAssignableFrom(type)
            ? (AreaKitchen)Activator.CreateInstance(type)!
            : new AreaKitchen());

    /// <summary>What to tap to start a stove of a kind: by default its board's base tray.</summary>
    public virtual Node? Starter(KitchenView view, StoveKind kind) => view.BaseTray(kind);

    /// <summary>
    /// Whether a stove kind cooks one dish ahead of the orders while its board has two plates free. By default
    /// it does once at least half the orders seen in the level were for that board's dishes.
    /// </summary>
    public virtual bool CooksAhead(KitchenView view, StoveKind kind, PlayerMemory seen) => seen.ShareOf(view.Menu.DishesOf(kind.Board)) >= 0.5;

    /// <summary>Whether a board takes a stove's cooked dish now: a place is free and a plate is empty.</summary>
    public virtual bool TakesStoveDish(KitchenView view, Board board) =>
        board.storageCurrentCount < board.dishCount && view.PlatesOf(board).Any(p => p.IsEmpty);

    /// <summary>Steps from dish to dish that a board makes by its own rule, not by a row of its table.</summary>
    public virtual IEnumerable<(RECEIPE_ID Dish, RECEIPE_ID Result)> ExtraSteps => [];

    /// <summary>Taps of the area's special stations that the shared rules don't know, each with its urgency.</summary>
    public virtual IEnumerable<Move> Moves(KitchenView view, Wants wants) => [];

    /// <summary>Stations with upgrades of their own that a listed kind brings besides its board (a cutting board, a maker on a board).</summary>
    public virtual IEnumerable<MACHINE_IDS> StationsBroughtBy(MACHINE_IDS kind) => [];
}
