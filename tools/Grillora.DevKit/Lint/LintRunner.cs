/*
 * Runs the content checks one after another over the same content folder and one shared report,
 * then prints what they gathered. A check's status line comes straight after it, while notes and
 * problems wait for the end. The exit code depends on problems alone, so notes leave it at 0.
 */
using Grillora.Game;

namespace Grillora.DevKit.Lint;

/// <summary>Runs every content check and prints the problems, then a one-line result.</summary>
public static class LintRunner
{
    static readonly LintCheck[] Checks =
    [
        new ArtCheck(),
        new TextTableCheck(),
        new PlaceholderCheck(),
        new GlyphCheck(),
        new SoundIdCheck(),
        new ChestTableCheck(),
        new UpgradeTableCheck(),
        new LevelCheck(),
        new DailyTaskCheck(),
        new EventLevelCheck(),
        new HelpTableCheck(),
        new BonusLevelCheck(),
        new BackendConfigCheck(),
    ];

    public static int Run(TextWriter output)
    {
        var content = ContentLocator.Find();
        var report = new LintReport();
        foreach (var check in Checks)
        {
            // The report is shared, so a check's own problems are the growth in the count: 3
            // before and 5 after prints "2 problem(s)".
            var before = report.Problems.Count;
            check.Run(content, report);
            output.WriteLine($"  {check.Name}: {(report.Problems.Count == before ? "ok" : $"{report.Problems.Count - before} problem(s)")}");
        }
        foreach (var n in report.Notes)
            output.WriteLine("  note: " + n);
        foreach (var p in report.Problems)
            output.WriteLine(p);
        output.WriteLine($"lint: {report.Checked} checked, {report.Problems.Count} problem(s)");
        return report.Problems.Count == 0 ? 0 : 1;
    }
}
