using Grillora.Engine;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.Map;
using Grillora.Game.Stations;

namespace Grillora.Game.Tutorial;

/// <summary>
/// Finds the live thing a help step names, so its cut-out and hand follow it wherever the kitchen or the screen
/// put it: "machine:KIND" (a station by its place in the kitchen), "tap:PART" (a tappable part), "customer" (the
/// first customer at the counter), "level:AREA:LEVEL" and "chest" on the map, or the name of a node on screen.
/// </summary>
public static class HelpAnchors
{
    public const string MachinePrefix = "machine:";
    public const string TapPrefix = "tap:";
    public const string Customer = "customer";
    public const string LevelPrefix = "level:";
    public const string Chest = "chest";
    public const string EventButton = "event-button";
    public const string FoodTruckButton = "food-truck-button";

    /// <summary>The live node an anchor names in the current scene, or none when it is not on screen.</summary>
    public static Node? Find(string anchor)
    {
        if (Run.Current.Scenes.Current is not { } scene)
            return null;
        if (anchor.StartsWith(MachinePrefix, StringComparison.Ordinal))
        {
            return Enum.TryParse<ALL_MACHINE_IDS>(anchor[MachinePrefix.Length..], out var id)
                ? First(scene, n => n is Machine m && m.MachineId == id && m.MachineType != MACHINE_IDS.NONE ? m : null)
                : null;
        }
        if (anchor.StartsWith(TapPrefix, StringComparison.Ordinal))
        {
            return Enum.TryParse<CLICKED_IDS>(anchor[TapPrefix.Length..], out var part)
                ? First(scene, n => n is ClicKDetector d && d.clickId == part ? d : null)
                : null;
        }
        if (anchor == Customer)
            return First(scene, n => n is Customer c && c.CustomerState != CustomerSpawner.WALK ? c : null);
        if (anchor.StartsWith(LevelPrefix, StringComparison.Ordinal))
            return LevelButton(scene, anchor[LevelPrefix.Length..]);
        if (anchor == Chest)
            return First(scene, n => n is SubLevelData level && level.Chest.ActiveInHierarchy ? level.Chest : null);
        if (anchor == EventButton)
            return MapScreen.instance?.EventHelpFrame;
        if (anchor == FoodTruckButton)
            return MapScreen.instance?.FoodTruckButton;
        return First(scene, n => n.Name == anchor ? n : null);
    }

    /// <summary>Whether an anchor is written in one of the known forms; a plain node name always is.</summary>
    public static bool IsWellFormed(string anchor) =>
        anchor.StartsWith(MachinePrefix, StringComparison.Ordinal) ? Enum.TryParse<ALL_MACHINE_IDS>(anchor[MachinePrefix.Length..], out _)
        : anchor.StartsWith(TapPrefix, StringComparison.Ordinal) ? Enum.TryParse<CLICKED_IDS>(anchor[TapPrefix.Length..], out _)
        : !anchor.StartsWith(LevelPrefix, StringComparison.Ordinal) || ParseLevel(anchor[LevelPrefix.Length..]) is not null;

    static (int Area, int Level)? ParseLevel(string text)
    {
        var parts = text.Split(':');
        return parts.Length == 2 && int.TryParse(parts[0], System.Globalization.CultureInfo.InvariantCulture, out var a)
            && int.TryParse(parts[1], System.Globalization.CultureInfo.InvariantCulture, out var l) ? (a, l) : null;
    }

    static Node? LevelButton(Node scene, string text) =>
        ParseLevel(text) is { } at ? First(scene, n => n is SubLevelData level && level.area == at.Area && level.levelNumber == at.Level ? level.Body : null) : null;

    // Depth first over the active part of the tree; the first node the test picks out.
    static Node? First(Node node, Func<Node, Node?> pick)
    {
        if (!node.ActiveSelf)
            return null;
        if (pick(node) is { ActiveInHierarchy: true } found)
            return found;
        foreach (var child in node)
        {
            if (First(child, pick) is { } inChild)
                return inChild;
        }
        return null;
    }
}
