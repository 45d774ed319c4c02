using Grillora.Engine;
using Grillora.Game.Map;
using Grillora.Game.State;

namespace Grillora.Desktop.Testing;

/// <summary>
/// Tells the script that drives the window where each thing to press is, by name, in window points:
/// a line whenever one appears or moves, so the script clicks what the player would see, and a "shown" line with
/// the name and place of each that a click at its centre would reach, whenever that set changes: what is hidden
/// under a popup or gone is not in it. The map's level
/// buttons, all alike to press, get a "level" line each with the number and the look the player sees on them, and
/// the coin counter a "coins" line whenever it changes.
/// </summary>
public sealed class TargetReport(TestLog log)
{
    readonly Dictionary<Node, (int X, int Y)> reported = [];
    readonly List<string> shown = [];
    readonly Dictionary<SubLevelData, string> levels = [];
    readonly List<SubLevelData> levelButtons = [];
    string lastShown = "";
    double coins = double.NaN;

    // How often, in frames, the pressable set is measured: each thing is hit-tested at its centre.
    const int ShownEveryFrames = 6;
    int frame;

    public void Update(Run run, float pixelDensity)
    {
        // Popups grow in and lists scroll with no change to the tree: every frame is looked at, and only what
        // moved is written.
        ReportLevels(run, pixelDensity);
        if (GameData.loadedGameData && GameData.Instance.COIN != coins)
        {
            coins = GameData.Instance.COIN;
            log.Line($"coins {coins:0}");
        }
        shown.Clear();
        levelButtons.Clear();
        foreach (var root in new[] { run.Scenes.Current, run.Scenes.Persistent })
        {
            if (root is not null)
                Walk(run, root, pixelDensity);
        }
        if (frame++ % ShownEveryFrames != 0)
            return;
        var names = string.Join('|', shown);
        if (names != lastShown)
            log.Line($"shown {names}");
        lastShown = names;
    }

    void Walk(Run run, Node node, float pixelDensity)
    {
        if (!node.ActiveInHierarchy)
            return;
        if (node.Interactive)
        {
            var at = run.Viewport.DesignToPixel(node.WorldRect.Center) / pixelDensity;
            var point = ((int)MathF.Round(at.X), (int)MathF.Round(at.Y));
            if (!reported.TryGetValue(node, out var before) || before != point)
                log.Line($"target {node.Name} at {point.Item1} {point.Item2}");
            reported[node] = point;
            if (frame % ShownEveryFrames == 0 && Reaches(run, node))
                shown.Add(FormattableString.Invariant($"{node.Name}@{point.Item1},{point.Item2}"));
        }
        if (node is SubLevelData level)
            levelButtons.Add(level);
        foreach (var child in node.Children)
            Walk(run, child, pixelDensity);
    }

    static bool Reaches(Run run, Node node)
    {
        for (var hit = run.Input.HitTest(node.WorldRect.Center); hit is not null; hit = hit.Parent)
        {
            if (hit == node)
                return true;
        }
        return false;
    }

    void ReportLevels(Run run, float pixelDensity)
    {
        foreach (var level in levelButtons)
        {
            if (level.IsDestroyed || !level.Body.ActiveInHierarchy)
                continue;
            var at = run.Viewport.DesignToPixel(level.Body.WorldRect.Center) / pixelDensity;
            var now = FormattableString.Invariant($"level {level.NumberText} {level.Look} at {MathF.Round(at.X)} {MathF.Round(at.Y)}");
            if (!levels.TryGetValue(level, out var before) || before != now)
                log.Line($"{now}");
            levels[level] = now;
        }
    }
}
