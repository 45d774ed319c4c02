/*
 * Runs the rules for the help tables against the English texts and turns each problem line they
 * return into a report entry; unreadable or missing files become one failure.
 */
using Grillora.Game.Shell;
using Grillora.Game.Tutorial;

namespace Grillora.DevKit.Lint;

/// <summary>The help tables: every help the game starts is there and every step of it can be passed.</summary>
public sealed class HelpTableCheck : LintCheck
{
    public override string Name => "help tables";

    public override void Run(string content, LintReport report)
    {
        List<string> problems;
        try
        {
            var texts = LocalizationManager.ReadFolder(Path.Combine(content, "Localization"));
            // With no English column the lookup falls back to an empty table, so every key counts
            // as absent instead of throwing.
            var english = texts.GetValueOrDefault("English") ?? [];
            problems = HelpRules.Check(HelpTables.Load(content), key => english.ContainsKey(key));
        }
        catch (Exception e) when (e is InvalidDataException or FileNotFoundException)
        {
            report.Fail("help", "help tables", e.Message);
            return;
        }
        foreach (var problem in problems)
        {
            // At most three parts, so "a: b: c: d" gives "a", "b" and "c: d": a later colon stays
            // in the mend.
            var parts = problem.Split(": ", 3);
            report.Fail(parts[0], parts.Length > 1 ? parts[1] : "", parts.Length > 2 ? parts[2] : "");
        }
        report.Ok();
    }
}
