using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Shell;
using Grillora.Game.Ui;

namespace Grillora.Game.Gallery;

/// <summary>
/// Finds what makes a frame unfinished: a button, a station or a customer at the counter out of reach, a picture that
/// is missing, a text that overflows its box, had to shrink past reading or runs into another text of its panel.
/// </summary>
public static class ShotProblems
{
    /// <summary>A text drawn smaller than this on the 1280×720 design, after its box's shrinking and the scale above it, is too small to read.</summary>
    public const float SmallestReadableText = 18f;

    // Below this a node is shrunk out of sight (a bubble waiting to pop up), so its text isn't judged.
    const float HiddenScale = 0.25f;

    // The logo spells the game's name in its own letters in every language.
    const string GameName = "Grillora";

    public static List<string> Find(Run run)
    {
        var problems = new List<string>();
        var visible = run.Viewport.Visible.Inflate(1);
        var untranslated = EnglishLeftBehind();
        var stations = (run.Scenes.Current as Level.Loop.RestaurantScene)?.Stations;
        // What each panel draws, in drawing order: its texts and the pictures laid over them.
        var drawn = new List<(Node Node, Popup Panel, Rect Rect)>();
        // A button in a scrolling view is reached by scrolling, so only its view has to be on screen. In a kitchen
        // every station's tap part must be on screen too, and every customer who stands at the counter.
        void Walk(Node n, bool scrolled, bool kitchen = false)
        {
            if (!n.ActiveInHierarchy)
                return;
            if (n is Button b && !scrolled && b.Size.X > 0 && !visible.Contains(b.WorldRect))
                problems.Add($"button '{b.Name}' is off screen at {b.WorldRect}");
            kitchen |= n == stations;
            if (kitchen && n is not Button && n.Interactive && n.Size.X > 0 && !visible.Contains(n.WorldRect))
                problems.Add($"station part '{n.Name}' is off screen at {n.WorldRect}");
            if (n is Level.Loop.Customer { isArrivedAtStandPostion: true, IsLeavingCounter: false } customer && !visible.Contains(customer.WorldRect))
                problems.Add($"customer '{customer.id}' at the counter is off screen at {customer.WorldRect}");
            if (n is Engine.Drawing.Sprite s && !string.IsNullOrEmpty(s.Art) && !run.Art.Exists(s.Art))
                problems.Add($"picture '{s.Art}' is missing");
            if (n is Label label && label.Text.Length > 0 && visible.Intersects(label.WorldRect))
            {
                CheckText(label, problems);
                if (untranslated.Contains(label.Text))
                    problems.Add($"text '{label.Text.ReplaceLineEndings(" ")}' is still in English");
                if (Popup.Around(label) is { } panel && !string.IsNullOrWhiteSpace(label.Text) && WorldAlpha(label) > HiddenAlpha)
                    drawn.Add((label, panel, InkOf(label)));
            }
            if (n is Engine.Drawing.Sprite cover && Popup.Around(cover) is { } coverPanel && WorldAlpha(cover) > HiddenAlpha)
                drawn.Add((cover, coverPanel, cover.WorldRect));
            if (n is IReportsProblems r)
                r.AddProblems(problems);
            foreach (var c in n.Children)
                Walk(c, scrolled || n is ScrollView, kitchen);
        }
        if (run.Scenes.Current is { } scene)
            Walk(scene, false);
        Walk(run.Scenes.Persistent, false);
        FindOverlaps(drawn, problems);
        return problems;
    }

    // Texts side by side need this much room between their letters, about a space and a half, or they read as one;
    // one above another may share this much height, where one line's descenders meet the next one's capitals.
    const float OverlapGap = 8f, OverlapSlack = 2f;

    // Below this a node has faded out of sight.
    const float HiddenAlpha = 0.05f;

    // Two texts of one panel whose ink runs into each other, with no picture drawn between them that hides the
    // first: a longer wording pushed one text into its neighbour.
    static void FindOverlaps(List<(Node Node, Popup Panel, Rect Rect)> drawn, List<string> problems)
    {
        for (var i = 0; i < drawn.Count; i++)
        {
            if (drawn[i].Node is not Label first)
                continue;
            for (var j = i + 1; j < drawn.Count; j++)
            {
                if (drawn[j].Node is not Label second || drawn[j].Panel != drawn[i].Panel)
                    continue;
                var (a, b) = (drawn[i].Rect, drawn[j].Rect);
                var shared = new Rect(MathF.Max(a.Left, b.Left), MathF.Max(a.Top, b.Top), 0, 0);
                shared = shared with { Width = MathF.Min(a.Right, b.Right) - shared.X, Height = MathF.Min(a.Bottom, b.Bottom) - shared.Y };
                if (shared.Width <= -OverlapGap || shared.Height <= OverlapSlack)
                    continue;
                var hidden = false;
                for (var k = i + 1; k < j && !hidden; k++)
                    hidden = drawn[k].Node is not Label && drawn[k].Panel == drawn[i].Panel && drawn[k].Rect.Contains(shared);
                if (!hidden)
                    problems.Add($"text '{first.Text.ReplaceLineEndings(" ")}' runs into '{second.Text.ReplaceLineEndings(" ")}'");
            }
        }
    }

    static float WorldAlpha(Node n)
    {
        var alpha = 1f;
        for (var p = n; p is not null; p = p.Parent)
            alpha *= p.Alpha;
        return alpha;
    }

    // Where the label's letters fall on the design, as Label.Draw places its layout.
    static Rect InkOf(Label label)
    {
        var layout = label.Layout;
        var ink = layout.InkBounds;
        var left = -label.Pivot.X * layout.Area.Width + ink.Left;
        var top = -label.Pivot.Y * layout.Area.Height + ink.Top;
        var m = label.WorldMatrix;
        var a = Vector2.Transform(new Vector2(left, top), m);
        var b = Vector2.Transform(new Vector2(left + ink.Width, top + ink.Height), m);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    // The English wordings that the current language words otherwise: one of them on screen is a text that was set
    // without its key, or before the language was chosen.
    static HashSet<string> EnglishLeftBehind()
    {
        var language = LocalizationManager.Language;
        if (language == Languages.English || !LocalizationManager.localised.TryGetValue(language, out var texts))
            return [];
        var english = LocalizationManager.TextsOf(Languages.English);
        var own = texts.Values.ToHashSet(StringComparer.Ordinal);
        return english
            .Where(e => e.Value.Length >= 3 && e.Value != GameName && texts.TryGetValue(e.Key, out var t) && t != e.Value && !own.Contains(e.Value))
            .Select(e => e.Value)
            .ToHashSet(StringComparer.Ordinal);
    }

    static void CheckText(Label label, List<string> problems)
    {
        var layout = label.Layout;
        var shown = label.Text.ReplaceLineEndings(" ");
        if (!layout.Fits)
            problems.Add($"text '{shown}' overflows its box {label.Size}");
        // The size on screen: the size the text is set at times the scale of everything above it, so a text on a tile
        // drawn smaller is judged as the player sees it. A node scaled almost to nothing is hidden that way, not small.
        var m = label.WorldMatrix;
        var scale = MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
        var onScreen = layout.FontSize * scale;
        if (string.IsNullOrWhiteSpace(label.Text) || scale < HiddenScale || onScreen >= SmallestReadableText)
            return;
        if (layout.FontSize < layout.Style.Size)
            problems.Add($"text '{shown}' shrinks to {onScreen:0.#} to fit its box {label.Size}");
        else
            problems.Add($"text '{shown}' is drawn at {onScreen:0.#} by the scale above it");
    }
}
