using Grillora.Engine;
using Grillora.Game.Tutorial;

namespace Grillora.Desktop.Testing;

/// <summary>
/// Tells the script that drives the window what the tutorial shows, in window points: a line whenever the help,
/// its step, the thing the hand points at, the girl's speech panel or the touch prompt change, and "help none"
/// when it ends. The script follows the hand from these lines and checks that the panel covers nothing pointed at.
/// </summary>
public sealed class HelpReport(TestLog log)
{
    string last = "help none";

    public void Update(Run run, float pixelDensity)
    {
        var now = Describe(run, pixelDensity);
        if (now == last)
            return;
        last = now;
        log.Line($"{now}");
    }

    static string Describe(Run run, float pixelDensity)
    {
        string Box(Rect r)
        {
            var a = run.Viewport.DesignToPixel(new(r.Left, r.Top)) / pixelDensity;
            var b = run.Viewport.DesignToPixel(new(r.Right, r.Bottom)) / pixelDensity;
            return FormattableString.Invariant($"{MathF.Round(a.X)} {MathF.Round(a.Y)} {MathF.Round(b.X)} {MathF.Round(b.Y)}");
        }

        string kind, help, step;
        HelpOverlay overlay;
        if (HelpGenerator.Instance is { IsShowingHelp: true } kitchen)
            (kind, help, step, overlay) = ("kitchen", kitchen.HelpId.ToString(), $"{kitchen.StepCount} {kitchen.GetStepID()}", kitchen.Overlay);
        else if (MapHelpGenerator.Instance is { IsShowingHelp: true } map)
            (kind, help, step, overlay) = ("map", map.HelpId.ToString(), $"{map.StepCount} {map.GetStepID()}", map.Overlay);
        else
            return "help none";

        var pointing = overlay is { HandShown: true, Target: { ActiveInHierarchy: true } target }
            ? $"hand on {target.Name} box {Box(target.WorldRect)}"
            : "hand none";
        var speech = overlay.GirlShown ? $"speech {Box(overlay.SpeechRect)}" : "speech none";
        var prompt = overlay.PromptShown ? "prompt yes" : "prompt no";
        return $"help {kind} {help} step {step} {pointing} {speech} {prompt}";
    }
}
