using Grillora.Game.Level;
using Grillora.Game.Upgrades;

namespace Grillora.DevKit.Lint;

/// <summary>The upgrade table: every restaurant's rows to their top level, what they hold, rising prices and the recommendations.</summary>
public sealed class UpgradeTableCheck : LintCheck
{
    public override string Name => "upgrade table";

    public override void Run(string content, LintReport report)
    {
        var levelCounts = LevelFiles.Load(content).Select(area => area.levelData.Count).ToList();
        var problems = UpgradeTableRules.Check(UpgradeFiles.Load(content), ReceipeDeseigner.Load(content), levelCounts);
        foreach (var problem in problems)
        {
            // Each problem reads "file entry: mend".
            var at = problem.IndexOf(": ", StringComparison.Ordinal);
            var where = problem[..at].Split(' ', 2);
            report.Fail(where[0], where.Length > 1 ? where[1] : "", problem[(at + 2)..]);
        }
        if (problems.Count == 0)
            report.Ok();
    }
}
