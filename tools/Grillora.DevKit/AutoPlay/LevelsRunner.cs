using System.Globalization;
using System.Text.RegularExpressions;
using Grillora.Game;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;

namespace Grillora.DevKit.AutoPlay;

/// <summary>
/// Calibrates an area's targets with the auto-player and plots the difficulty curve. Each sub-level's target
/// becomes a share of the least the auto-player reached over a few seeds: a first sub-level asks for less than
/// the second and the third. As targets move what a player can afford, the play is repeated until the targets
/// hold still, then the level file is rewritten with them, one number per sub-level line, and the curve is drawn.
/// </summary>
public static partial class LevelsRunner
{
    /// <summary>The share of the auto-player's worst run that each sub-level asks for, sub-level 0 first.</summary>
    static readonly double[] Share = [0.70, 0.78, 0.85];

    const int Seeds = 3;
    const int Rounds = 4;

    public static int Run(TextWriter output, int area, bool write, bool plotOnly, int jobs)
    {
        if (area is < 0 or >= AREA_DATA.BuiltInAreaCount)
        {
            output.WriteLine($"levels: there is no area {area}; the areas are 0 to {AREA_DATA.BuiltInAreaCount - 1}");
            return 2;
        }
        var content = ContentLocator.Find();
        var levels = LevelDesigner.Load(content);
        var runs = levels.areaData[area].levelData.Sum(l => l.subLevelData.Count) * Seeds;
        for (var round = 1; round <= (plotOnly ? 0 : Rounds); round++)
        {
            output.WriteLine($"  round {round}: playing {runs} runs");
            var played = AutoPlayRunner.Play(levels, content, [area], PlayMode.Afforded, Seeds, jobs);
            var next = WithTargets(levels, area, played);
            var moved = Changes(levels, next, area);
            levels = next;
            output.WriteLine($"  round {round}: {moved} target(s) moved");
            if (moved == 0)
                break;
        }
        // The last check plays the targets as they will be written.
        var outcomes = AutoPlayRunner.Play(levels, content, [area], PlayMode.Afforded, Seeds, jobs);
        var curve = DifficultyCurve.Of(levels, area, outcomes);
        curve.Print(output);
        var lost = outcomes.Count(o => !o.Won);
        if (write)
        {
            if (!plotOnly)
                Write(Path.Combine(content, LevelFiles.NameOf(area)), area, levels);
            File.WriteAllText(Path.Combine(DocsFolder(content), DifficultyCurve.FileName(area)), curve.Svg());
        }
        output.WriteLine($"levels: area {area}, {outcomes.Count} runs at the new targets, {outcomes.Count - lost} won, {lost} lost{(write ? $"; {(plotOnly ? "" : "targets and ")}docs/{DifficultyCurve.FileName(area)} written" : "")}");
        return lost == 0 ? 0 : 1;
    }

    // The docs folder stands beside the content folder at the root of the repository.
    static string DocsFolder(string content) => Path.Combine(Path.GetDirectoryName(Path.GetFullPath(content).TrimEnd(Path.DirectorySeparatorChar))!, "docs");

    static LevelDesigner WithTargets(LevelDesigner levels, int area, List<LevelOutcome> outcomes)
    {
        var areas = levels.areaData.ToList();
        var rows = areas[area].levelData.Select(l => l with { subLevelData = [.. l.subLevelData] }).ToList();
        foreach (var group in outcomes.GroupBy(o => (o.Level, o.SubLevel)))
        {
            var sub = rows[group.Key.Level].subLevelData[group.Key.SubLevel];
            var worst = group.Min(o => o.Progress);
            var target = (int)(worst * Share[Math.Min(group.Key.SubLevel, Share.Length - 1)]);
            // Coins are asked in fives; hearts and dishes one by one, at least one.
            target = sub.LevelTargetType == LEVEL_TARGET_TYPE.COIN ? Math.Max(5, target / 5 * 5) : Math.Max(1, target);
            rows[group.Key.Level].subLevelData[group.Key.SubLevel] = sub with { MaxLevelTarget = target };
        }
        areas[area] = areas[area] with { levelData = rows };
        return new LevelDesigner(areas, levels.Tuning);
    }

    static int Changes(LevelDesigner before, LevelDesigner after, int area)
    {
        var moved = 0;
        var rows = before.areaData[area].levelData;
        for (var l = 0; l < rows.Count; l++)
        {
            for (var s = 0; s < rows[l].subLevelData.Count; s++)
            {
                if (before.GetSubLevel(area, l, s).MaxLevelTarget != after.GetSubLevel(area, l, s).MaxLevelTarget)
                    moved++;
            }
        }
        return moved;
    }

    // Only the target of each sub-level line changes; comments, customers and every other field stay as written.
    static void Write(string path, int area, LevelDesigner levels)
    {
        var lines = File.ReadAllLines(path);
        for (var i = 0; i < lines.Length; i++)
        {
            var position = SubLevelLine().Match(lines[i]);
            if (!position.Success)
                continue;
            var sub = levels.GetSubLevel(area, int.Parse(position.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(position.Groups[2].Value, CultureInfo.InvariantCulture));
            lines[i] = TargetField().Replace(lines[i], "\"MaxLevelTarget\":" + sub.MaxLevelTarget.ToString(CultureInfo.InvariantCulture));
        }
        File.WriteAllText(path, string.Join("\n", lines) + "\n");
    }

    [GeneratedRegex("^\\{\"level\":(\\d+),\"subLevel\":(\\d+),")]
    private static partial Regex SubLevelLine();

    [GeneratedRegex("\"MaxLevelTarget\":\\d+")]
    private static partial Regex TargetField();
}
