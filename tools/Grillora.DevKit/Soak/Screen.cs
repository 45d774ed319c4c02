using System.Text.RegularExpressions;
using Grillora.Engine;
using Grillora.Engine.Widgets;
using Grillora.Game.Bonus;
using Grillora.Game.Hub;
using Grillora.Game.Level.Loop;
using Grillora.Game.Shell;
using Grillora.Game.State;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.DevKit.Soak;

/// <summary>What a player sees of the game right now: the things a tap would reach, and which screen it is.</summary>
public static partial class Screen
{
    /// <summary>
    /// Everything on screen that a tap at its centre reaches: active, enabled, inside the window, and not under
    /// a popup or a veil. Read in the current run.
    /// </summary>
    public static List<Node> Tappables()
    {
        var run = Run.Current;
        var found = new List<Node>();
        var visible = run.Viewport.Visible;
        void Walk(Node node)
        {
            if (!node.ActiveInHierarchy)
                return;
            if (node.Interactive && node is not Button { Enabled: false } && node.Size.X >= 4 && node.Size.Y >= 4)
            {
                var centre = node.WorldRect.Center;
                if (visible.Contains(centre) && run.Input.HitTest(centre) == node)
                    found.Add(node);
            }
            foreach (var child in node.Children)
                Walk(child);
        }
        if (run.Scenes.Current is { } scene)
            Walk(scene);
        foreach (var kept in run.Scenes.Persistent.Children)
            Walk(kept);
        return found;
    }

    /// <summary>The map with nothing over it: the place every screen must lead back to.</summary>
    public static bool IsMap() =>
        Run.Current.Scenes.Current is HubScene { IsReady: true }
        && GameManager.Instance is { AnyPopUpOpen: false } manager
        && Constant.currentState is ScreenState.MAP_SCREEN or ScreenState.LEVEL_SCREEN
        && manager.TargetPanel is not { ActiveInHierarchy: true }
        && manager.FoodUpgradePanel is not { ActiveInHierarchy: true }
        && Run.Current.Scenes.PendingLoad is null;

    /// <summary>A kitchen in play, where the auto-player's hands do the tapping.</summary>
    public static bool IsKitchenInPlay() =>
        Run.Current.Scenes.Current is RestaurantScene && Constant.currentState == ScreenState.GAMEPLAY;

    public static bool IsBonusInPlay() =>
        Run.Current.Scenes.Current is BonusScene && Constant.currentState == ScreenState.GAMEPLAY;

    /// <summary>A node and the chain of its parents, for a fault's report.</summary>
    public static string Describe(Node? node)
    {
        if (node is null)
            return "nothing";
        var chain = new List<string>();
        for (var n = node; n is not null; n = n.Parent)
            chain.Add($"{n.GetType().Name} '{n.Name}'");
        return string.Join(" < ", chain);
    }

    /// <summary>A short name for what shows: the scene, the screen state and the panel that holds the most tappables.</summary>
    public static string Name(IReadOnlyList<Node> tappables)
    {
        var run = Run.Current;
        var scene = run.Scenes.Current?.GetType().Name ?? "none";
        var panel = tappables.Select(Holder).GroupBy(n => n).OrderByDescending(g => g.Count()).Select(g => g.Key).FirstOrDefault() ?? "-";
        return $"{scene}/{StateName(Constant.currentState)}/{panel}";
    }

    static string Holder(Node node)
    {
        for (var n = node.Parent; n is not null and not Scene; n = n.Parent)
        {
            var type = n.GetType().Name;
            if (PanelName().IsMatch(type))
                return type;
        }
        return "-";
    }

    static readonly Dictionary<int, string> States = typeof(ScreenState).GetFields()
        .Where(f => f.IsLiteral)
        .ToDictionary(f => (int)f.GetRawConstantValue()!, f => f.Name);

    static string StateName(int state) => States.TryGetValue(state, out var name) ? name : state.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// How surely a button leads a player who wants out toward the map: 2 for the ways out (home, exit, Ok,
    /// Continue, collect...), 1 for the ways back (close, back, no), 0 for anything else. Yes only leaves a
    /// kitchen; on the map it would close the game.
    /// </summary>
    public static int WayOut(Node node)
    {
        if (WayOutName().IsMatch(node.Name) || (node.Name == "Yes" && Run.Current.Scenes.Current is not HubScene))
            return 2;
        return WayBackName().IsMatch(node.Name) ? 1 : 0;
    }

    [GeneratedRegex("Pop|Panel|Screen|Menu|Pack|Wheel|Map|Shop|Hud|Popup", RegexOptions.IgnoreCase)]
    private static partial Regex PanelName();

    [GeneratedRegex("home|exit|leave|^ok|continue|collect|claim|later|skip|done|next|got ?it", RegexOptions.IgnoreCase)]
    private static partial Regex WayOutName();

    [GeneratedRegex("close|back|^no$|cancel|cross", RegexOptions.IgnoreCase)]
    private static partial Regex WayBackName();
}
