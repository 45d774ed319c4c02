/*
 * Loads the levels, chests and level rewards, and passes them to ChestRules and LevelRewardRules,
 * whose problems come back as plain strings. Split cuts each string into the file, entry and mend
 * that the report takes.
 */
using Grillora.Game.Chests;
using Grillora.Game.Level;

namespace Grillora.DevKit.Lint;

/// <summary>The chests stand where the map and the keys need them, and every sub-level has its first-win reward row.</summary>
public sealed class ChestTableCheck : LintCheck
{
    public override string Name => "chests and level rewards";

    public override void Run(string content, LintReport report)
    {
        List<string> problems;
        try
        {
            var levels = LevelFiles.Load(content);
            // Level count of each area, in area order; both rule sets get the same list.
            var maxLevels = levels.Select(area => area.levelData.Count).ToList();
            problems = ChestRules.Check(RewardTables.ReadChests(content), levels, maxLevels);
            problems.AddRange(LevelRewardRules.Check(RewardTables.ReadLevelRewards(content), maxLevels));
        }
        catch (Exception e) when (e is InvalidDataException or FileNotFoundException)
        {
            report.Fail("tables", "chests and level rewards", e.Message);
            return;
        }
        foreach (var problem in problems)
        {
            var (file, rest) = Split(problem);
            var (entry, mend) = Split(rest);
            report.Fail(file, entry, mend);
        }
        report.Ok();
    }

    /// <summary>
    /// Cuts at the first ": " only, so "a: b: c" gives "a" and "b: c", and a second call parts
    /// those; without a separator the second half is empty.
    /// </summary>
    static (string, string) Split(string text)
    {
        var at = text.IndexOf(": ", StringComparison.Ordinal);
        return at < 0 ? (text, "") : (text[..at], text[(at + 2)..]);
    }
}
