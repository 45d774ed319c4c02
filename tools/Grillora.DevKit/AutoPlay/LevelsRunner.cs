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
/// hold still, then the level file is rewritten with them, one number per sub-level line.
/// </summary>
public static partial class LevelsRunner
{
    /// <summary>The share of the auto-player's worst run that each sub-level asks for, sub-level 0 first.</summary>
    static readonly double[] Share = [0.70, 0.78, 0.85];

    const int Seeds = 3;
    const int Rounds = 4;

    public static int Run(TextWriter output, int area, bool write)
    {
        if (area != 0)
        {
            output.WriteLine($"levels: area {area} has no kitchen yet; only area 0 can be calibrated");
            return 2;
        }
        var content = ContentLocator.Find();
        var levels = LevelDesigner.Load(content);
        List<LevelOutcome> outcomes = [];
        for (var round = 1; round <= Rounds; round++)
        {
            output.WriteLine($"  round {round}: playing {levels.areaData[0].levelData.Count * 3 * Seeds} runs");
            outcomes = AutoPlayRunner.Play(levels, content, [area], PlayMode.Afforded, Seeds, Environment.ProcessorCount);
            var next = WithTargets(levels, outcomes);
            var moved = Changes(levels, next);
            levels = next;
            output.WriteLine($"  round {round}: {moved} target(s) moved");
            if (moved == 0)
                break;
        }
        // The last check plays the targets as they will be written.
        outcomes = AutoPlayRunner.Play(levels, content, [area], PlayMode.Afforded, Seeds, Environment.ProcessorCount);
        Plot(output, levels, outcomes);
        var lost = outcomes.Count(o => !o.Won);
        if (write)
            Write(Path.Combine(content, LevelFiles.NameOf(0)), levels);
        output.WriteLine($"levels: area 0, {outcomes.Count} runs at the new targets, {outcomes.Count - lost} won, {lost} lost{(write ? "; targets written" : "")}");
        return lost == 0 ? 0 : 1;
    }

    static LevelDesigner WithTargets(LevelDesigner levels, List<LevelOutcome> outcomes)
    {
        var areas = levels.areaData.ToList();
        var rows = areas[0].levelData.Select(l => l with { subLevelData = [.. l.subLevelData] }).ToList();
        foreach (var group in outcomes.GroupBy(o => (o.Level, o.SubLevel)))
        {
            var sub = rows[group.Key.Level].subLevelData[group.Key.SubLevel];
            var worst = group.Min(o => o.Progress);
            var target = (int)(worst * Share[group.Key.SubLevel]);
            // Coins are asked in fives; hearts and dishes one by one, at least one.
            target = sub.LevelTargetType == LEVEL_TARGET_TYPE.COIN ? Math.Max(5, target / 5 * 5) : Math.Max(1, target);
            rows[group.Key.Level].subLevelData[group.Key.SubLevel] = sub with { MaxLevelTarget = target };
        }
        areas[0] = areas[0] with { levelData = rows };
        return new LevelDesigner(areas, levels.Tuning);
    }

    static int Changes(LevelDesigner before, LevelDesigner after)
    {
        var moved = 0;
        for (var l = 0; l < before.areaData[0].levelData.Count; l++)
        {
            for (var s = 0; s < 3; s++)
            {
                if (before.GetSubLevel(0, l, s).MaxLevelTarget != after.GetSubLevel(0, l, s).MaxLevelTarget)
                    moved++;
            }
        }
        return moved;
    }

    // Only the target of each sub-level line changes; comments, customers and every other field stay as written.
    static void Write(string path, LevelDesigner levels)
    {
        var lines = File.ReadAllLines(path);
        for (var i = 0; i < lines.Length; i++)
        {
            var position = SubLevelLine().Match(lines[i]);
            if (!position.Success)
                continue;
            var sub = levels.GetSubLevel(0, int.Parse(position.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(position.Groups[2].Value, CultureInfo.InvariantCulture));
            lines[i] = TargetField().Replace(lines[i], "\"MaxLevelTarget\":" + sub.MaxLevelTarget.ToString(CultureInfo.InvariantCulture));
        }
        File.WriteAllText(path, string.Join("\n", lines) + "\n");
    }

    /// <summary>The curve: how hard each sub-level drives the auto-player, as its taps a second, with the target beside it.</summary>
    static void Plot(TextWriter output, LevelDesigner levels, List<LevelOutcome> outcomes)
    {
        output.WriteLine("difficulty: the auto-player's taps a second on each sub-level (the pace it needs), and the target");
        foreach (var group in outcomes.GroupBy(o => (o.Level, o.SubLevel)))
        {
            var pace = group.Average(o => o.TapsPerSecond);
            var seconds = group.Average(o => o.Seconds);
            var sub = levels.GetSubLevel(0, group.Key.Level, group.Key.SubLevel);
            var bar = new string('#', (int)Math.Round(pace * 20));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  0/{group.Key.Level,2}/{group.Key.SubLevel} {bar,-60} {pace:0.00}/s {seconds,4:0}s  {sub.MaxLevelTarget} {sub.LevelTargetType.ToString().ToLowerInvariant()}"));
        }
    }

    [GeneratedRegex("^\\{\"level\":(\\d+),\"subLevel\":(\\d+),")]
    private static partial Regex SubLevelLine();

    [GeneratedRegex("\"MaxLevelTarget\":\\d+")]
    private static partial Regex TargetField();
}
