using Grillora.Engine;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Shell;

namespace Grillora.Game.Gallery;

/// <summary>
/// Finds what makes a frame unfinished: a button, a station or a customer at the counter out of reach, a picture that is missing, a text that overflows its
/// box or had to shrink past reading.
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
            }
            if (n is IReportsProblems r)
                r.AddProblems(problems);
            foreach (var c in n.Children)
                Walk(c, scrolled || n is ScrollView, kitchen);
        }
        if (run.Scenes.Current is { } scene)
            Walk(scene, false);
        Walk(run.Scenes.Persistent, false);
        return problems;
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
