using Grillora.Game.Bonus;

namespace Grillora.DevKit.Lint;

/// <summary>The bonus level: its clock, target and thresholds, its spots, every menu its draw can give, and its helps.</summary>
public sealed class BonusLevelCheck : LintCheck
{
    public override string Name => "bonus level";

    public override void Run(string content, LintReport report)
    {
        var problems = BonusLevelRules.Check(BonusLevelData.Load(content), BonusHelpTable.Load(content), BonusScene.ButtonColumns * BonusScene.ButtonRows);
        foreach (var (file, entry, mend) in problems)
            report.Fail(file, entry, mend);
        if (problems.Count == 0)
            report.Ok();
    }
}
