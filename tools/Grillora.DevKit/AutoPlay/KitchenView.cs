using Grillora.DevKit.AutoPlay.Kitchens;
using Grillora.Engine;
using Grillora.Game.Level.Ids;
using Grillora.Game.Stations;

namespace Grillora.DevKit.AutoPlay;

/// <summary>
/// A kitchen as a player reads it off the screen: who stands at the counter and what their bubbles still show,
/// how full their patience bars are, what lies on each stove, plate and cup, and which trays are out. Every thing
/// the player can tap is a node whose place on screen is where the tap goes. It reads any kitchen that an area's
/// station builder has put up: stoves by kind, boards with their plates and trays, cup machines with their cups.
/// </summary>
public sealed class KitchenView
{
    readonly Node kitchen;

    /// <summary>Reads the stations under <paramref name="kitchen"/>, an area's station builder, as they stand.</summary>
    public KitchenView(Node kitchen, AreaKitchen rules)
    {
        this.kitchen = kitchen;
        Stoves = [.. All<Stove>().Where(s => !s.IsLocked)];
        Boards = [.. All<Board>().Where(b => !b.IsLocked && b.dishCount > 0)];
        CupMachines = [.. All<CupMachine>().Where(c => !c.IsLocked && c.machineCount > 0)];
        Menu = new Menu(Boards.Select(b => b.Kind), rules.ExtraSteps);
    }

    /// <summary>The open stove slots, in placement order within each kind.</summary>
    public IReadOnlyList<Stove> Stoves { get; }

    /// <summary>The boards in play.</summary>
    public IReadOnlyList<Board> Boards { get; }

    /// <summary>The cup and batch machines in play.</summary>
    public IReadOnlyList<CupMachine> CupMachines { get; }

    /// <summary>The dishes the kitchen's boards make, and which can still become which.</summary>
    public Menu Menu { get; }

    /// <summary>The first station of a type in the kitchen that is shown, if any.</summary>
    public T? Find<T>()
        where T : Node => kitchen.Find<T>();

    /// <summary>Every station of a type in the kitchen that is shown, in tree order.</summary>
    public IEnumerable<T> All<T>()
        where T : Node => Walk(kitchen).OfType<T>();

    static IEnumerable<Node> Walk(Node node)
    {
        if (!node.ActiveInHierarchy)
            yield break;
        yield return node;
        foreach (var child in node)
        {
            foreach (var found in Walk(child))
                yield return found;
        }
    }

    /// <summary>The plates of a board that are in play, plate 1 first.</summary>
    public IEnumerable<Plate> PlatesOf(Board board) => board.dishes.Take(Math.Max(0, board.dishCount)).Where(p => p.ActiveInHierarchy);

    /// <summary>The trays laid out on a board at this level, the base tray among them.</summary>
    public IEnumerable<Ingredient> TraysOf(Board board) => board.sources.Where(s => s.ActiveInHierarchy);

    /// <summary>The topping trays of a board, without its base tray.</summary>
    public IEnumerable<Ingredient> ToppingsOf(Board board) => TraysOf(board).Where(s => s.Source.Tap != board.Kind.BaseSource?.Tap);

    /// <summary>The board that takes a stove kind's dishes, if it is in play.</summary>
    public Board? BoardOf(StoveKind kind) => Boards.FirstOrDefault(b => b.Kind.Kind == kind.Board);

    /// <summary>The base tray whose tap starts a stove kind, if it is out.</summary>
    public Node? BaseTray(StoveKind kind)
    {
        foreach (var board in Boards)
        {
            if (board.Kind.Stoves != kind.Kind || board.Kind.BaseSource is not { } start)
                continue;
            return TraysOf(board).FirstOrDefault(t => t.Source.Tap == start.Tap);
        }
        return null;
    }

    /// <summary>A tappable part of a station, found by its tap id; none when it is not shown.</summary>
    public Node? Part(Machine station, CLICKED_IDS tap) => Walk(station).OfType<ClicKDetector>().FirstOrDefault(d => d.clickId == tap);

    /// <summary>A full cup, the machine it stands under and its place in the row.</summary>
    public readonly record struct Cup(CupMachine Machine, int Index, Node Node);

    /// <summary>The full cups of every machine, by their place under it.</summary>
    public IEnumerable<Cup> FullCups()
    {
        foreach (var machine in CupMachines)
        {
            for (var i = 0; i < machine.machineCount; i++)
            {
                if (machine.teaPotState[i] == MACHINE_STATE.READY && machine.cups[i] is { } cup && cup.ActiveInHierarchy)
                    yield return new Cup(machine, i, cup);
            }
        }
    }
}
