using System.Collections.Concurrent;
using System.Globalization;
using Grillora.Game;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;

namespace Grillora.DevKit.AutoPlay;

/// <summary>Who plays and with what: the auto-player with the upgrades it can afford, with none, or nobody at all.</summary>
public enum PlayMode
{
    Afforded,
    NoUpgrades,
    Idle,
}

/// <summary>
/// The auto-player over whole areas: every sub-level in a run of its own, side by side on all cores (runs keep
/// their state to themselves, and the shared tables and art caches are read-only or locked), each with the
/// upgrades its player can have afforded. Prints a line per area and ends on a one-line result.
/// </summary>
public static class AutoPlayRunner
{
    public static int Run(TextWriter output, IReadOnlyList<int> areas, PlayMode mode, int seeds, int jobs)
    {
        var content = ContentLocator.Find();
        var levels = LevelDesigner.Load(content);
        if (areas.Count == 0)
            areas = [.. Enumerable.Range(0, AREA_DATA.BuiltInAreaCount)];
        if (areas.Where(a => a is < 0 or >= AREA_DATA.BuiltInAreaCount).ToList() is [var unknown, ..])
        {
            output.WriteLine($"autoplay: there is no area {unknown}; the areas are 0 to {AREA_DATA.BuiltInAreaCount - 1}");
            return 2;
        }
        var outcomes = Play(levels, content, areas, mode, seeds, jobs, output);
        if (areas.Count == 1)
            PrintRows(output, levels, content, outcomes, mode, all: true);
        else
            PrintRows(output, levels, content, outcomes, mode, all: false);
        var failed = 0;
        foreach (var area in areas)
            failed += PrintArea(output, levels, area, outcomes.Where(o => o.Area == area).ToList(), mode);
        var verdict = mode switch
        {
            PlayMode.Idle => $"autoplay --idle: {outcomes.Count} runs, {outcomes.Count(o => !o.Won)} lost, {outcomes.Count(o => o.Won)} won",
            PlayMode.NoUpgrades => $"autoplay --no-upgrades: {outcomes.Count} runs, {outcomes.Count(o => o.Won)} won, {outcomes.Count(o => !o.Won)} lost; {failed} area(s) too easy",
            _ => $"autoplay: {outcomes.Count} runs, {outcomes.Count(o => o.Won)} won, {outcomes.Count(o => !o.Won)} lost",
        };
        output.WriteLine(verdict + string.Create(CultureInfo.InvariantCulture, $", at most {outcomes.Select(o => o.TapsPerSecond).DefaultIfEmpty(0).Max():0.00} taps/s"));
        return failed == 0 ? 0 : 1;
    }

    /// <summary>Plays every sub-level of the areas with each seed, on <paramref name="jobs"/> threads, and returns the outcomes in level order.</summary>
    public static List<LevelOutcome> Play(LevelDesigner levels, string content, IReadOnlyList<int> areas, PlayMode mode, int seeds, int jobs, TextWriter? progress = null)
    {
        var upgrades = UpgradeFiles.Load(content);
        var recipes = ReceipeDeseigner.Load(content);
        var plans = areas.ToDictionary(a => a, a => mode == PlayMode.Afforded ? UpgradePlan.ForArea(a, levels, upgrades, recipes) : UpgradePlan.None(a, levels));
        var runs = new List<(int Area, int Level, int Sub, int Seed)>();
        foreach (var area in areas)
        {
            var rows = levels.areaData[area].levelData;
            for (var level = 0; level < rows.Count; level++)
            {
                for (var sub = 0; sub < rows[level].subLevelData.Count; sub++)
                {
                    for (var seed = 1; seed <= seeds; seed++)
                        runs.Add((area, level, sub, seed));
                }
            }
        }
        var results = new ConcurrentBag<LevelOutcome>();
        var done = 0;
        var every = Math.Max(15, runs.Count / 20);
        Parallel.ForEach(runs, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, jobs) }, run =>
        {
            results.Add(LevelRun.Play(run.Area, run.Level, run.Sub, plans[run.Area][run.Level], run.Seed, mode == PlayMode.Idle, levels));
            var n = Interlocked.Increment(ref done);
            if (n % every == 0 || n == runs.Count)
                progress?.WriteLine($"  {n} of {runs.Count} played");
        });
        return [.. results.OrderBy(o => o.Area).ThenBy(o => o.Level).ThenBy(o => o.SubLevel).ThenBy(o => o.Seed)];
    }

    /// <summary>A row per run: every run when one area is played, else only those that went the wrong way.</summary>
    static void PrintRows(TextWriter output, LevelDesigner levels, string content, List<LevelOutcome> outcomes, PlayMode mode, bool all)
    {
        var shown = outcomes.Where(o => all || o.Won == (mode == PlayMode.Idle)).ToList();
        if (shown.Count == 0)
            return;
        var upgrades = UpgradeFiles.Load(content);
        var recipes = ReceipeDeseigner.Load(content);
        var plans = shown.Select(o => o.Area).Distinct()
            .ToDictionary(a => a, a => mode == PlayMode.Afforded ? UpgradePlan.ForArea(a, levels, upgrades, recipes) : UpgradePlan.None(a, levels));
        output.WriteLine("| level | seed | target | reached | coins | end | taps | taps/s | time | upgrades |");
        output.WriteLine("| --- | --- | --- | --- | --- | --- | --- | --- | --- | --- |");
        foreach (var o in shown)
        {
            var sub = levels.GetSubLevel(o.Area, o.Level, o.SubLevel);
            var kind = sub.LevelTargetType switch
            {
                LEVEL_TARGET_TYPE.COIN => "coins",
                LEVEL_TARGET_TYPE.HEART => "hearts",
                LEVEL_TARGET_TYPE.DISH => "dishes",
                _ => "?",
            };
            var clock = sub.MaxLevelTime > 0 ? string.Create(CultureInfo.InvariantCulture, $" in {sub.MaxLevelTime:0}s") : "";
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {o.Area}/{o.Level}/{o.SubLevel} | {o.Seed} | {o.Target} {kind}{clock} | {o.Progress} | {o.Coins} | {(o.Won ? "won" : o.End)} | {o.Taps} | {o.TapsPerSecond:0.00} | {Minutes(o.Seconds)} | {UpgradePlan.Describe(plans[o.Area][o.Level])} |"));
        }
    }

    /// <summary>One line for an area; returns 1 when the area fails the mode's test.</summary>
    static int PrintArea(TextWriter output, LevelDesigner levels, int area, List<LevelOutcome> outcomes, PlayMode mode)
    {
        var won = outcomes.Count(o => o.Won);
        var pace = outcomes.Count > 0 ? outcomes.Max(o => o.TapsPerSecond) : 0;
        var lengths = outcomes.Count > 0 ? $"{Minutes(outcomes.Min(o => o.Seconds))} to {Minutes(outcomes.Max(o => o.Seconds))}" : "-";
        var line = string.Create(CultureInfo.InvariantCulture, $"area {area}: {won}/{outcomes.Count} won, at most {pace:0.00} taps/s, levels last {lengths}");
        var fails = mode switch
        {
            PlayMode.Idle => won > 0,
            PlayMode.Afforded => won < outcomes.Count,
            _ => false,
        };
        if (mode == PlayMode.NoUpgrades)
        {
            // With no upgrades the last third of an area's levels should mostly be lost, from the second area on.
            var from = levels.areaData[area].levelData.Count * 2 / 3;
            var last = outcomes.Where(o => o.Level >= from).ToList();
            var lost = last.Count(o => !o.Won);
            line += $"; last third (levels {from} on): {lost}/{last.Count} lost";
            fails = area > 0 && lost * 2 <= last.Count;
            if (fails)
                line += ", too easy";
        }
        output.WriteLine(line);
        return fails ? 1 : 0;
    }

    static string Minutes(float seconds) => $"{(int)seconds / 60}:{(int)seconds % 60:00}";
}
