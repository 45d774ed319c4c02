/*
 * Runs EventRules over the event levels, upgrades and recipes, and turns each problem string into
 * a failure.
 */
using Grillora.Game.Events;
using Grillora.Game.Level;

namespace Grillora.DevKit.Lint;

/// <summary>The event tables keep the rules the event levels, their stations and their gifts rely on.</summary>
public sealed class EventLevelCheck : LintCheck
{
    public override string Name => "event levels";

    public override void Run(string content, LintReport report)
    {
        var levels = EventLevelDesigner.Load(content);
        var problems = EventRules.Check(levels, EventUpgradeDesigner.Load(content), ReceipeDeseigner.Load(content));
        foreach (var problem in problems)
        {
            // Relies on a ": " in every problem: "x.json level 3: add a dish" gives file "x.json",
            // entry "level 3" and mend "add a dish".
            var at = problem.IndexOf(": ", StringComparison.Ordinal);
            var where = problem[..at].Split(' ', 2);
            report.Fail(where[0], where.Length > 1 ? where[1] : "", problem[(at + 2)..]);
        }
        foreach (var _ in levels.eventData.SelectMany(e => e))
            report.Ok();
    }
}
