using Grillora.Engine;

namespace Grillora.Desktop.Testing;

/// <summary>
/// Tells the script that drives the window where each thing to press is, by name, in window points:
/// a line whenever one appears or moves, so the script clicks what the player would see.
/// </summary>
public sealed class TargetReport(TestLog log)
{
    readonly Dictionary<Node, (int X, int Y)> reported = [];
    int treeVersion = -1;
    int viewportVersion = -1;

    public void Update(Run run, float pixelDensity)
    {
        if (treeVersion == run.Scenes.Version && viewportVersion == run.Viewport.Version)
            return;
        treeVersion = run.Scenes.Version;
        viewportVersion = run.Viewport.Version;
        foreach (var root in new[] { run.Scenes.Current, run.Scenes.Persistent })
        {
            if (root is not null)
                Walk(run, root, pixelDensity);
        }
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
        }
        foreach (var child in node.Children)
            Walk(run, child, pixelDensity);
    }
}
