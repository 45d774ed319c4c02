using Grillora.Engine;
using Grillora.Engine.Widgets;

namespace Grillora.Game.Gallery;

/// <summary>Finds what makes a frame unfinished: a button out of reach, a picture that is missing.</summary>
public static class ShotProblems
{
    public static List<string> Find(Run run)
    {
        var problems = new List<string>();
        var visible = run.Viewport.Visible.Inflate(1);
        // A button in a scrolling view is reached by scrolling, so only its view has to be on screen.
        void Walk(Node n, bool scrolled)
        {
            if (!n.ActiveInHierarchy)
                return;
            if (n is Button b && !scrolled && b.Size.X > 0 && !visible.Contains(b.WorldRect))
                problems.Add($"button '{b.Name}' is off screen at {b.WorldRect}");
            if (n is Engine.Drawing.Sprite s && !string.IsNullOrEmpty(s.Art) && !run.Art.Exists(s.Art))
                problems.Add($"picture '{s.Art}' is missing");
            if (n is IReportsProblems r)
                r.AddProblems(problems);
            foreach (var c in n.Children)
                Walk(c, scrolled || n is ScrollView);
        }
        if (run.Scenes.Current is { } scene)
            Walk(scene, false);
        Walk(run.Scenes.Persistent, false);
        return problems;
    }
}
