using System.Collections.Concurrent;
using System.Globalization;
using Grillora.Game;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;

namespace Grillora.DevKit.AutoPlay;

/// <summary>
/// The auto-player over a whole area: every sub-level in a run of its own, side by side on all cores, each with
/// the upgrades its player can have afforded; prints a row per sub-level and ends on a one-line result.
/// </summary>
public static class AutoPlayRunner
{
    public static int Run(TextWriter output, int area, bool idle, int seeds)
    {
        if (area != 0)
        {
            output.WriteLine($"autoplay: area {area} has no kitchen yet; only area 0 can be played");
            return 2;
        }
        var content = ContentLocator.Find();
        var levels = LevelDesigner.Load(content);
        var outcomes = PlayArea(levels, content, idle, seeds, output);
        Print(output, outcomes, idle);
        var failed = idle ? outcomes.Count(o => o.Won) : outcomes.Count(o => !o.Won);
        var verdict = idle
            ? $"autoplay --idle: area 0, {outcomes.Count} runs, {outcomes.Count - failed} lost, {failed} won"
            : $"autoplay: area 0, {outcomes.Count} runs, {outcomes.Count - failed} won, {failed} lost";
        output.WriteLine(verdict + string.Create(CultureInfo.InvariantCulture, $", at most {outcomes.Max(o => o.TapsPerSecond):0.00} taps/s"));
        return failed == 0 ? 0 : 1;
    }

    /// <summary>Plays every sub-level of area 0 with each seed, in parallel, and returns the outcomes in level order.</summary>
    public static List<LevelOutcome> PlayArea(LevelDesigner levels, string content, bool idle, int seeds, TextWriter? progress = null)
    {
        var plan = UpgradePlan.ForArea0(levels, UpgradeFiles.Load(content), ReceipeDeseigner.Load(content));
        var jobs = new List<(int Level, int Sub, int Seed)>();
        for (var level = 0; level < levels.areaData[0].levelData.Count; level++)
        {
            for (var sub = 0; sub < levels.areaData[0].levelData[level].subLevelData.Count; sub++)
            {
                for (var seed = 1; seed <= seeds; seed++)
                    jobs.Add((level, sub, seed));
            }
        }
        var results = new ConcurrentBag<LevelOutcome>();
        var done = 0;
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, job =>
        {
            results.Add(LevelRun.Play(job.Level, job.Sub, plan[job.Level], job.Seed, idle, levels));
            var n = Interlocked.Increment(ref done);
            if (n % 15 == 0 || n == jobs.Count)
                progress?.WriteLine($"  {n} of {jobs.Count} played");
        });
        return [.. results.OrderBy(o => o.Level).ThenBy(o => o.SubLevel).ThenBy(o => o.Seed)];
    }

    static void Print(TextWriter output, List<LevelOutcome> outcomes, bool idle)
    {
        var content = ContentLocator.Find();
        var levels = LevelDesigner.Load(content);
        var plan = UpgradePlan.ForArea0(levels, UpgradeFiles.Load(content), ReceipeDeseigner.Load(content));
        output.WriteLine("| level | seed | target | reached | coins | end | taps | taps/s | time | upgrades |");
        output.WriteLine("| --- | --- | --- | --- | --- | --- | --- | --- | --- | --- |");
        foreach (var o in outcomes)
        {
            var sub = levels.GetSubLevel(0, o.Level, o.SubLevel);
            var kind = sub.LevelTargetType switch
            {
                LEVEL_TARGET_TYPE.COIN => "coins",
                LEVEL_TARGET_TYPE.HEART => "hearts",
                LEVEL_TARGET_TYPE.DISH => "dishes",
                _ => "?",
            };
            var clock = sub.MaxLevelTime > 0 ? string.Create(CultureInfo.InvariantCulture, $" in {sub.MaxLevelTime:0}s") : "";
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| 0/{o.Level}/{o.SubLevel} | {o.Seed} | {o.Target} {kind}{clock} | {o.Progress} | {o.Coins} | {(o.Won ? "won" : o.End)} | {o.Taps} | {o.TapsPerSecond:0.00} | {Minutes(o.Seconds)} | {UpgradePlan.Describe(plan[o.Level])} |"));
        }
        if (!idle)
        {
            var won = outcomes.Where(o => o.Won).ToList();
            if (won.Count > 0)
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"time per level: {Minutes(won.Min(o => o.Seconds))} to {Minutes(won.Max(o => o.Seconds))}"));
        }
    }

    static string Minutes(float seconds) => $"{(int)seconds / 60}:{(int)seconds % 60:00}";
}
