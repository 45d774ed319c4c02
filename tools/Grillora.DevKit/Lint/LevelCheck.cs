using Grillora.Game.Level;

namespace Grillora.DevKit.Lint;

/// <summary>
/// The level tables keep the rules the level loop, the map, the station builders and the lessons rely on.
/// An area whose file still says on its first line that it holds stand-in records is checked all the same,
/// but its problems are counted in one note instead of failing, until its restaurant is designed.
/// </summary>
public sealed class LevelCheck : LintCheck
{
    const string StandInMark = "Stand-in records";

    /// <summary>Each built-in area's level count, as the saved state builds its records.</summary>
    static readonly int[] SavedLevelCounts = [15, 25, 40, 40, 40, 40, 40];

    public override string Name => "levels";

    public override void Run(string content, LintReport report)
    {
        var levels = LevelDesigner.Load(content);
        var recipes = ReceipeDeseigner.Load(content);
        var upgrades = UpgradeFiles.Load(content);
        var problems = LevelRules.Check(levels.areaData, SavedLevelCounts)
            .Concat(LevelRules.CheckMenus(levels.areaData, recipes, upgrades))
            .Concat(LevelRules.CheckTutorials(levels.areaData))
            .Concat(LevelRules.CheckFaces(levels.areaData))
            .Concat(UpgradeRules.Check(upgrades, recipes));
        var standIns = Enumerable.Range(0, levels.areaData.Count).Select(LevelFiles.NameOf)
            .Where(name => File.ReadLines(Path.Combine(content, name)).FirstOrDefault()?.Contains(StandInMark, StringComparison.Ordinal) == true)
            .ToHashSet();
        var waiting = new Dictionary<string, int>();
        foreach (var problem in problems)
        {
            if (standIns.FirstOrDefault(name => problem.StartsWith(name, StringComparison.Ordinal)) is { } standIn)
            {
                waiting[standIn] = waiting.GetValueOrDefault(standIn) + 1;
                continue;
            }
            // Each problem reads "file entry: mend"; the report wants the three apart.
            var colon = problem.IndexOf(": ", StringComparison.Ordinal);
            var head = colon > 0 ? problem[..colon] : "levels";
            var space = head.IndexOf(' ', StringComparison.Ordinal);
            report.Fail(space > 0 ? head[..space] : head, space > 0 ? head[(space + 1)..] : "", colon > 0 ? problem[(colon + 2)..] : problem);
        }
        foreach (var (name, count) in waiting.OrderBy(w => w.Key, StringComparer.Ordinal))
            report.Note($"{name}: stand-in records, {count} problem(s) to mend when the restaurant is designed");
        var subLevels = levels.areaData.Sum(a => a.levelData.Sum(l => l.subLevelData.Count));
        for (var i = 0; i < subLevels; i++)
            report.Ok();
    }
}
