using System.Diagnostics;
using System.Globalization;

namespace Grillora.DevKit.Soak;

/// <summary>
/// The soak verb: hours of game time from each starting save, side by side, by random taps, keys, focus changes,
/// clock jumps and relaunches. Prints a summary per save and ends on a one-line result; a fault names its seed
/// and move so the run can be replayed.
/// </summary>
public static class SoakRunner
{
    public static int Run(TextWriter output, double hours, int seed, IReadOnlyList<SoakSave> saves, string? writeTo = null)
    {
        if (writeTo is not null)
            return WriteSaves(output, writeTo, seed, saves.Count == 0 ? Enum.GetValues<SoakSave>() : saves);
        if (hours <= 0)
        {
            output.WriteLine("soak: --hours must be more than 0");
            return 2;
        }
        if (saves.Count == 0)
            saves = Enum.GetValues<SoakSave>();
        var watch = Stopwatch.StartNew();
        var runs = saves.Select(save => new SoakRun(save, seed, hours, output)).ToList();
        var faults = new string?[runs.Count];
        Parallel.For(0, runs.Count, i => faults[i] = runs[i].Play());

        var failed = 0;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{saves[i].ToString().ToLowerInvariant()}: {run.GameTime.TotalHours:0.0} game hours ({run.Jumped.TotalHours:0.0} away), {run.Moves} moves, {run.Taps} taps, {run.Levels} levels, {run.Relaunches} relaunches, {run.HomeWalks} walks home, {run.Screens.Count} screens seen"));
            if (faults[i] is { } fault)
            {
                failed++;
                output.WriteLine("  FAULT " + fault.ReplaceLineEndings("\n  "));
            }
        }
        var screens = runs.SelectMany(r => r.Screens).Distinct().Order(StringComparer.Ordinal).ToList();
        output.WriteLine($"screens seen ({screens.Count}): {string.Join("; ", screens)}");
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"soak: seed {seed}, {runs.Count} saves, {runs.Sum(r => r.GameTime.TotalHours):0.0} game hours, {runs.Sum(r => r.Taps)} taps, {runs.Sum(r => r.Levels)} levels, {runs.Sum(r => r.Relaunches)} relaunches, {screens.Count} screens in {watch.Elapsed.TotalMinutes:0.0} min; {(failed == 0 ? "no fault" : $"{failed} fault(s)")}"));
        return failed == 0 ? 0 : 1;
    }

    // The starting saves alone, each in a folder of its own under the one given and dated now, to be played in the
    // window with --data-dir.
    static int WriteSaves(TextWriter output, string root, int seed, IReadOnlyList<SoakSave> saves)
    {
        foreach (var save in saves)
        {
            var folder = Path.Combine(Path.GetFullPath(root), save.ToString().ToLowerInvariant());
            if (Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any())
            {
                output.WriteLine($"soak: {folder} is not empty");
                return 2;
            }
            Directory.CreateDirectory(folder);
            SoakSaves.Write(save, folder, new SoakClock(DateTimeOffset.UtcNow), seed);
            output.WriteLine($"  {save.ToString().ToLowerInvariant()}: {folder}");
        }
        output.WriteLine($"soak: {saves.Count} saves written");
        return 0;
    }
}
