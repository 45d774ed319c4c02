/*
 * Builds one text line per update from the live scene tree and logs it only when it differs from
 * the last one logged. Update clears the shared builder, writes the waiting customers' dishes,
 * then has Walk go down the tree depth first, appending an entry through Add for each station it
 * recognises. TapOf and Find choose the click detector whose centre is reported. Since all entries
 * go into the same builder, the clear and the dishes must come before the walk.
 */
using System.Text;
using Grillora.Engine;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.State;
using Grillora.Game.Stations;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Desktop.Testing;

/// <summary>
/// Tells the script that drives the window what a player reads off the kitchen, in window points: the dishes the
/// customers at the counter still ask for, what each stove slot, plate and cup holds, and where the trays are.
/// One "kitchen" line whenever any of it changes; the script decides from it what to click, as a player would.
/// </summary>
public sealed class KitchenReport(TestLog log)
{
    /// <summary>
    /// Empty means no kitchen is being reported, so "kitchen off" is logged once on leaving, and
    /// the first line after a return is written even if nothing changed.
    /// </summary>
    string last = "";
    readonly StringBuilder line = new();

    public void Update(Run run, float pixelDensity)
    {
        if (run.Scenes.Current is not RestaurantScene kitchen || Constant.currentState != ScreenState.GAMEPLAY)
        {
            if (last != "")
                log.Line($"kitchen off");
            last = "";
            return;
        }
        line.Clear().Append("kitchen wants");
        foreach (var customer in kitchen.Customers.getActiveCustomers())
        {
            if (customer.isArrivedAtStandPostion && customer.IsWaitingForOrder)
            {
                foreach (var dish in customer.recipeCheckList)
                    line.Append(' ').Append(dish);
            }
        }
        line.Append(" ;");
        Walk(run, kitchen, pixelDensity);
        var now = line.ToString();
        if (now == last)
            return;
        last = now;
        log.Line($"{now}");
    }

    void Walk(Run run, Node node, float pixelDensity)
    {
        // An inactive node hides its whole subtree from the report.
        if (!node.ActiveInHierarchy)
            return;
        switch (node)
        {
            case Stove { IsLocked: false } stove:
                Add(run, pixelDensity, "stove", stove, $"{stove.MachineState}/{stove.CurrentRecipeId}");
                break;
            case Plate plate:
                // A plate is pressed through its owner's detector with the matching tap id; the
                // plate's own centre serves when there is none.
                Add(run, pixelDensity, "plate", (Node?)TapOf(plate.Owner, plate.TapId) ?? plate, plate.IsEmpty ? "-" : plate.RecObject.id.ToString());
                break;
            case CupMachine { IsLocked: false } cups:
                for (var i = 0; i < cups.machineCount && i < cups.cups.Length; i++)
                {
                    if (cups.cups[i] is { ActiveInHierarchy: true } cup)
                        Add(run, pixelDensity, "cup", (Node?)Find<ClicKDetector>(cup) ?? cup, $"{cups.teaPotState[i]}/{cups.CurrentRecipeId}");
                }
                break;
            case Ingredient tray:
                Add(run, pixelDensity, "tray", (Node?)Find<ClicKDetector>(tray) ?? tray, tray.Source.Ingredient.ToString());
                break;
            case OmletFryerIngrdientScript basket:
                Add(run, pixelDensity, "tray", basket, nameof(INGREDIENTS_IDS.A_EGG));
                break;
        }
        // Children are visited even below a reported or locked station.
        foreach (var child in node.Children)
            Walk(run, child, pixelDensity);
    }

    void Add(Run run, float pixelDensity, string kind, Node at, string what)
    {
        // Pixel (1281, 720) at density 2 gives 640.5 and 360, written "640 360" because halves
        // round to even. Whole points also keep smaller movements from producing new lines.
        var p = run.Viewport.DesignToPixel(at.WorldRect.Center) / pixelDensity;
        line.Append(' ').Append(kind).Append(' ').Append(what).Append(' ')
            .Append((int)MathF.Round(p.X)).Append(' ').Append((int)MathF.Round(p.Y)).Append(" ;");
    }

    static ClicKDetector? TapOf(Machine owner, CLICKED_IDS tap)
    {
        foreach (var detector in All<ClicKDetector>(owner))
        {
            if (detector.clickId == tap)
                return detector;
        }
        return null;
    }

    static T? Find<T>(Node node)
        where T : Node => All<T>(node).FirstOrDefault();

    /// <summary>
    /// Yields the node itself before its descendants, lazily, so Find stops at the first match;
    /// inactive nodes are included.
    /// </summary>
    static IEnumerable<T> All<T>(Node node)
        where T : Node
    {
        if (node is T found)
            yield return found;
        foreach (var child in node.Children)
        {
            foreach (var below in All<T>(child))
                yield return below;
        }
    }
}
