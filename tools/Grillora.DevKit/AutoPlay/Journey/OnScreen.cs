using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Tutorial;
using Grillora.Game.Ui;

namespace Grillora.DevKit.AutoPlay.Journey;

/// <summary>A button as a player sees it: where it is, what it says, and whether a tap at its centre would reach it.</summary>
public readonly record struct SeenButton(Button Button, string Text)
{
    public Vector2 Centre => Button.WorldRect.Center;

    public override string ToString() => Text.Length > 0 ? $"\"{Text}\"" : Button.Name;
}

/// <summary>
/// What a player can see of the game right now, read off the scene tree as it is drawn: the buttons that a tap at
/// their centre would reach (shown, inside the window, enabled, not under a popup), what each says, and the
/// tutorial's hand or its touch-to-continue prompt. It never looks at the save.
/// </summary>
public sealed class OnScreen
{
    readonly Run run;

    public OnScreen(Run run)
    {
        this.run = run;
        var visible = run.Viewport.Visible;
        foreach (var root in Roots())
        {
            foreach (var node in Walk(root))
            {
                if (node is HelpOverlay overlay)
                    Lessons.Add(overlay);
                if (node is not Button { Interactive: true, Enabled: true } button || button.Size.X < 1 || button.Size.Y < 1)
                    continue;
                var centre = button.WorldRect.Center;
                if (!visible.Contains(centre) || run.Input.HitTest(centre) != button)
                    continue;
                Buttons.Add(new SeenButton(button, TextOf(button)));
            }
        }
    }

    /// <summary>The reachable buttons, in drawing order (the topmost last).</summary>
    public List<SeenButton> Buttons { get; } = [];

    /// <summary>The tutorial overlays that are shown.</summary>
    public List<HelpOverlay> Lessons { get; } = [];

    /// <summary>A lesson asking for a tap: the touch-to-continue prompt, or the spot its hand points at.</summary>
    public Node? LessonTap()
    {
        foreach (var lesson in Lessons)
        {
            if (lesson.PromptShown)
                return lesson.TouchAnywhere;
            if (lesson.HandShown && lesson.Target is { ActiveInHierarchy: true } target)
                return target;
        }
        return null;
    }

    /// <summary>Whether a lesson is on screen, pointing, talking or asking the player to wait.</summary>
    public bool LessonShown => Lessons.Any(l => l.VeilShown || l.GirlShown || l.HandShown || l.PromptShown || l.PleaseWaitShown);

    /// <summary>The first reachable button whose words are one of <paramref name="words"/>, tried in that order.</summary>
    public SeenButton? Saying(params string[] words)
    {
        foreach (var word in words)
        {
            foreach (var seen in Buttons)
            {
                if (seen.Text.Length == 0 && seen.Button.Name == word)
                    return seen;
                if (string.Equals(seen.Text, word, StringComparison.OrdinalIgnoreCase) || seen.Text.StartsWith(word + " ", StringComparison.OrdinalIgnoreCase))
                    return seen;
            }
        }
        return null;
    }

    /// <summary>The reachable buttons of a kind of node.</summary>
    public IEnumerable<T> OfKind<T>()
        where T : Node => Buttons.Select(b => b.Button).OfType<T>();

    /// <summary>Every shown node of a kind, reachable or not.</summary>
    public IEnumerable<T> Shown<T>()
        where T : Node => Roots().SelectMany(Walk).OfType<T>();

    /// <summary>The words on the screen, in drawing order, for a line that says where the player is.</summary>
    public IEnumerable<string> Words() => Roots().SelectMany(Walk).OfType<Label>().Select(l => l.Text.Trim()).Where(t => t.Length > 0);

    /// <summary>A short account of the screen: its scene and its reachable buttons.</summary>
    public string Describe() =>
        $"{run.Scenes.Current?.GetType().Name ?? "no scene"}: {(Buttons.Count == 0 ? "no button" : string.Join(", ", Buttons.Select(b => b.ToString()).Distinct().Take(24)))}";

    IEnumerable<Node> Roots()
    {
        if (run.Scenes.Current is { } scene)
            yield return scene;
        yield return run.Scenes.Persistent;
    }

    static IEnumerable<Node> Walk(Node node)
    {
        if (!node.ActiveInHierarchy || node.Alpha <= 0.01f)
            yield break;
        yield return node;
        foreach (var child in node.Children.ToList())
        {
            foreach (var found in Walk(child))
                yield return found;
        }
    }

    /// <summary>What a button says: a kit button's label, else the first words inside it, else nothing.</summary>
    static string TextOf(Button button)
    {
        if (button is KitButton kit)
            return kit.Text.Trim();
        foreach (var node in Walk(button))
        {
            if (node is Label { Text: { Length: > 0 } text })
                return text.Trim();
        }
        return "";
    }
}
