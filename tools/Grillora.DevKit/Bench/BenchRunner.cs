/*
 * Runs the whole bench in one of two roles. Given a child flag, Run makes that one measurement in
 * this process and returns at once. Otherwise it is the parent: it checks its optional programs,
 * takes several rounds of measurements, keeps one run of each kind and builds a table of rows,
 * each with its own verdict. Row judges a figure against the floor, the other rows carry a verdict
 * worked out in place, and GameRows adds those of a published game. The exit code is 0 when no row
 * is over budget, 1 when some are, and 2 when a needed program could not be had.
 */
using System.Globalization;
using Grillora.Desktop.Sdl;

namespace Grillora.DevKit.Bench;

/// <summary>Measures the engine's bench scene against the floor, each in a fresh window, and prints the table.</summary>
public static class BenchRunner
{
    /// <summary>How many times each side is measured; the best run of each is compared, as noise only ever adds time.</summary>
    const int Rounds = 3;

    /// <param name="readyToRun">Whether the scene changes run from a ReadyToRun publish of this tool, so their first trip pays no compiling, as in the published game.</param>
    public static int Run(TextWriter output, string? child, string? backendName, string? gameDirectory = null, bool readyToRun = false)
    {
        // Unnamed, the game's scenes draw as the game would choose and the floor on GL, as it is defined.
        DrawingBackend? backend = Enum.TryParse<DrawingBackend>(backendName, ignoreCase: true, out var b) ? b : null;
        // A name that does not parse leaves the backend null, just as no name does. The floor
        // cannot take null, so its backend is settled here, and the same value goes to its child
        // process and to its Measure call below.
        var floorBackend = backend ?? DrawingBackend.Gl;
        // The child flags are tested before anything else, since a child that went on to the code
        // below would start children of its own. A flag that matches none of them falls through to
        // the full bench.
        if (child == FloorBench.ChildFlag)
            return FloorBench.RunChild(floorBackend, output);
        if (child == EngineBench.ChildFlag)
            return EngineBench.RunChild(backend, output);
        if (child == EngineBench.MapChildFlag)
            return EngineBench.RunChild(backend, output, map: true);
        if (child == KitchenBench.ChildFlag)
            return KitchenBench.RunChild(backend, output);
        if (child == SceneChangeBench.ChildFlag)
            return SceneChangeBench.RunChild(backend, output);

        // The game is looked for before the first round, so a wrong folder ends the run at once
        // rather than after all the measuring. No folder is not an error: program stays null and
        // the game's rows are left out.
        var program = gameDirectory is null ? null : GameBench.FindProgram(gameDirectory);
        if (gameDirectory is not null && program is null)
        {
            output.WriteLine($"bench: no published game in {gameDirectory}; make one with ./devkit.sh publish --rid linux-x64");
            return 2;
        }
        // Publishing also comes before the rounds, so a failed publish costs no measuring time and
        // no table is printed without the figures that were asked for.
        var scenesProgram = readyToRun ? ReadyToRunDevKit.Publish(output) : null;
        if (readyToRun && scenesProgram is null)
            return 2;
        var games = new List<GameFigures>();
        var floors = new List<FloorFigures>();
        var engines = new List<EngineFigures>();
        var maps = new List<EngineFigures>();
        var kitchens = new List<KitchenFigures>();
        // Each round measures every side once, instead of one side three times in a row. A spell
        // of load on the machine then tends to fall on the floor and on the engine alike, which
        // keeps their ratio steadier.
        for (var i = 0; i < Rounds; i++)
        {
            output.WriteLine($"  round {i + 1} of {Rounds}");
            floors.Add(FloorBench.Measure(floorBackend));
            engines.Add(EngineBench.Measure(backend));
            maps.Add(EngineBench.Measure(backend, map: true));
            kitchens.Add(KitchenBench.Measure(backend));
            // One launch is added per round, so games holds three entries when a program was given
            // and stays empty otherwise.
            if (program is not null)
                games.Add(GameBench.Measure(program, minimise: true));
        }
        // Two hundred round trips are long enough that one run tells; they are measured once.
        output.WriteLine("  map to level and back, " + SceneChangeBench.Trips + " times");
        var scenes = SceneChangeBench.Measure(backend, scenesProgram);
        // MinBy picks a whole run by its frame median, and that run's other figures come with it.
        // If round 2 has the lowest median, its p99, launch and memory are shown even where round
        // 1 had lower ones. Rounds must stay at 1 or more, as MinBy gives null for an empty list
        // of records.
        var floor = floors.MinBy(f => f.MedianFrameMs)!;
        var engine = engines.MinBy(e => e.MedianFrameMs)!;
        var map = maps.MinBy(e => e.MedianFrameMs)!;
        var kitchen = kitchens.MinBy(k => k.MedianFrameMs)!;
        // Only Ok decides the verdict; the budget text is for the reader, so a changed limit must
        // be changed in both places. Rows marked "(shown)" pass true and cannot fail the bench.
        // Comparisons use the unrounded figures: 0.001 bytes per frame prints as 0.00 and is still
        // over a budget of 0. The flat-memory row compares the scenes with themselves, not the
        // floor: a peak of 200 MB after the early trips allows 210 MB after all of them.
        var rows = new List<(string What, string Engine, string Floor, string Ratio, string Budget, bool Ok)>
        {
            Row("frame median (ms)", engine.MedianFrameMs, floor.MedianFrameMs, 1.15, "≤ 1.15× floor"),
            Row("frame p99 (ms)", engine.P99FrameMs, floor.P99FrameMs, 2.5, "≤ 2.5× floor"),
            Row("launch to first frame (ms)", engine.LaunchToFirstFrameMs, floor.LaunchToFirstFrameMs, 1.5, "≤ 1.5× floor"),
            Row("peak memory (MB)", engine.PeakMemoryMb, floor.PeakMemoryMb, 1.75, "≤ 1.75× floor"),
            ("bytes allocated per frame", F(engine.BytesPerFrame), "-", "-", "0", engine.BytesPerFrame == 0),
            ("logic step median (µs)", F(engine.StepMedianUs), "-", "-", "≤ 50", engine.StepMedianUs <= 50),
            Row("scrolling map: frame median (ms)", map.MedianFrameMs, floor.MedianFrameMs, 1.25, "≤ 1.25× floor"),
            Row("scrolling map: frame p99 (ms)", map.P99FrameMs, floor.P99FrameMs, 2.5, "≤ 2.5× floor"),
            Row("scrolling map: peak memory (MB)", map.PeakMemoryMb, floor.PeakMemoryMb, 1.75, "≤ 1.75× floor"),
            ("scrolling map: bytes allocated per frame", F(map.BytesPerFrame), "-", "-", "-", true),
            ($"map to level and back: longest frame of {scenes.Changes} changes (ms)", F(scenes.LongestFrameMs), "-", "-", "≤ 50", scenes.LongestFrameMs <= 50),
            ("map to level and back: wait for the new screen, median / longest (ms)", F(scenes.WaitMedianMs) + " / " + F(scenes.WaitMaxMs), "-", "-", "≤ 300", scenes.WaitMaxMs <= 300),
            ("map to level and back, first trip / later ones: longest frame (ms)", F(scenes.FirstTripLongestFrameMs) + " / " + F(scenes.LaterLongestFrameMs), "-", "-", "(shown)", true),
            ("map to level and back, first trip / later ones: longest wait (ms)", F(scenes.FirstTripWaitMaxMs) + " / " + F(scenes.LaterWaitMaxMs), "-", "-", "(shown)", true),
            ("map to level and back, first trip / later ones: the main thread's CPU in its costliest frame (ms)", F(scenes.FirstTripLongestFrameCpuMs) + " / " + F(scenes.LaterLongestFrameCpuMs), "-", "-", "(shown)", true),
            Row($"peak memory after {SceneChangeBench.Trips} round trips (MB)", scenes.PeakAfterAllMb, floor.PeakMemoryMb, 1.75, "≤ 1.75× floor"),
            ($"peak memory after {SceneChangeBench.EarlyTrips} / {SceneChangeBench.Trips / 2} / {SceneChangeBench.Trips} round trips (MB)", F(scenes.PeakAfterEarlyMb) + " / " + F(scenes.PeakAfterHalfMb) + " / " + F(scenes.PeakAfterAllMb), "-",
                (scenes.PeakAfterAllMb / scenes.PeakAfterEarlyMb).ToString("0.00", CultureInfo.InvariantCulture) + "×", $"flat (≤ {FlatGrowth:0.00}×)", scenes.PeakAfterAllMb <= FlatGrowth * scenes.PeakAfterEarlyMb),
            ($"memory held after {SceneChangeBench.EarlyTrips} / {SceneChangeBench.Trips / 2} / {SceneChangeBench.Trips} round trips (MB)", F(scenes.HeldAfterEarlyMb) + " / " + F(scenes.HeldAfterHalfMb) + " / " + F(scenes.HeldAfterAllMb), "-",
                (scenes.HeldAfterAllMb / scenes.HeldAfterEarlyMb).ToString("0.00", CultureInfo.InvariantCulture) + "×", "(shown)", true),
            ("save of a finished game on the game thread, median / longest (ms)", F(scenes.SaveMedianMs) + " / " + F(scenes.SaveMaxMs), "-", "-", "≤ 2 (median)", scenes.SaveMedianMs <= 2),
            Row($"kitchen 0/{KitchenBench.Level}/{KitchenBench.SubLevel} frame median (ms)", kitchen.MedianFrameMs, floor.MedianFrameMs, 1.25, "≤ 1.25× floor"),
            Row($"kitchen 0/{KitchenBench.Level}/{KitchenBench.SubLevel} frame p99 (ms)", kitchen.P99FrameMs, floor.P99FrameMs, 2.5, "≤ 2.5× floor"),
            ("kitchen logic step median (µs)", F(kitchen.StepMedianUs), "-", "-", "≤ 50", kitchen.StepMedianUs <= 50),
            ("kitchen logic step p99 (µs)", F(kitchen.StepP99Us), "-", "-", "(shown)", true),
            ("kitchen logic step median with no frame between steps (µs)", F(kitchen.StepAloneMedianUs), "-", "-", "(shown)", true),
            ("kitchen bytes per quiet frame, median", F(kitchen.QuietMedianBytes), "-", "-", "0", kitchen.QuietMedianBytes == 0),
            ("kitchen bytes per quiet frame, mean", F(kitchen.QuietMeanBytes), "-", "-", "(shown)", true),
            ("kitchen bytes per frame, all frames", F(kitchen.BytesPerFrame), "-", "-", "(shown)", true),
            Shown("CPU per frame, main thread (ms): engine", engine.MainCpuMs, floor.MainCpuMs),
            Shown("CPU per frame, main thread (ms): scrolling map", map.MainCpuMs, floor.MainCpuMs),
            Shown("CPU per frame, main thread (ms): kitchen", kitchen.MainCpuMs, floor.MainCpuMs),
            Shown("CPU per frame, whole process (ms): kitchen", kitchen.ProcessCpuMs, floor.ProcessCpuMs),
            Shown("CPU per frame, whole process (ms): scrolling map", map.ProcessCpuMs, floor.ProcessCpuMs),
            Shown("drawing / presenting a frame, median (ms): scrolling map", map.DrawMs, floor.DrawMs, map.PresentMs, floor.PresentMs),
            Shown("drawing / presenting a frame, median (ms): kitchen", kitchen.DrawMs, floor.DrawMs, kitchen.PresentMs, floor.PresentMs),
            Shown("pixels shaded per frame (millions): kitchen", kitchen.FillMpx, floor.FillMpx),
        };
        // GameRows takes the Min and Max of the list, which throw when it is empty, so it is
        // called only when a program was measured.
        if (program is not null)
            rows.AddRange(GameRows(games, floor));
        // The backends printed are those the children reported from their open windows, as the one
        // asked for may have been null.
        output.WriteLine($"backend: {engine.Backend} (the floor: {floor.Backend}), {engine.Frames} frames after {FloorBench.WarmUpFrames} warm-up, best of {Rounds}");
        output.WriteLine($"kitchen: {kitchen.Frames} frames of play by the auto-player ({kitchen.Taps} taps, {kitchen.CustomersAtEnd} customers at the end); " +
            $"{kitchen.QuietFrames} quiet frames, {kitchen.QuietZeroFrames} of them allocating nothing");
        if (program is not null)
            output.WriteLine($"published game: {program}, {games.Count} launches from an empty data folder");
        output.WriteLine($"map to level and back: the game's code {(scenes.GameCode == "ReadyToRun" ? "compiled ahead (ReadyToRun), as published" : "compiled on first use (JIT), unlike the published game; --ready-to-run runs it as published")}");
        output.WriteLine($"machine load at the end (1, 5, 15 min): {Load()}");
        output.WriteLine("| what | engine | floor | ratio | budget | |");
        output.WriteLine("| --- | --- | --- | --- | --- | --- |");
        foreach (var r in rows)
            output.WriteLine($"| {r.What} | {r.Engine} | {r.Floor} | {r.Ratio} | {r.Budget} | {(r.Ok ? "ok" : "OVER")} |");
        // Rows are counted, not kinds of measurement, so one slow kitchen run can add several to
        // the total.
        var over = rows.Count(r => !r.Ok);
        output.WriteLine($"bench: {rows.Count - over} within budget, {over} over");
        return over == 0 ? 0 : 1;
    }

    // The published game's own rows: the best launch, the highest peak, and the worst of the minimised windows.
    static IEnumerable<(string, string, string, string, string, bool)> GameRows(List<GameFigures> games, FloorFigures floor)
    {
        // The launch is compared by its best run because noise only lengthens it, while memory
        // takes the highest peak, so one launch out of three that uses too much is enough to fail
        // the row.
        yield return Row("published game: launch to first frame (ms)", games.Min(g => g.LaunchToFirstFrameMs), floor.LaunchToFirstFrameMs, 1.5, "≤ 1.5× floor");
        yield return Row("published game: peak memory, logo and first screen (MB)", games.Max(g => g.PeakMemoryMb), floor.PeakMemoryMb, 1.75, "≤ 1.75× floor");
        // A launch whose minimised window could not be measured has no CPU figure and is dropped
        // here, which is what lets the Value below be read without a check.
        var minimised = games.Where(g => g.MinimisedCpuPercent is not null).ToList();
        if (minimised.Count == 0)
        {
            // Ok is false, so a game that was asked for but not measured while minimised counts as
            // over budget and the bench returns 1.
            yield return ("published game, minimised", "not measured (no window manager)", "-", "-", "≤ 1 % of a core", false);
            yield break;
        }
        // The worst launch counts: with 0, 0 and 3 frames drawn the row shows 3 and is over.
        var frames = minimised.Max(g => g.FramesWhileMinimised ?? 0);
        var cpu = minimised.Max(g => g.MinimisedCpuPercent!.Value);
        yield return ("published game, minimised: frames drawn", F(frames), "-", "-", "0", frames == 0);
        yield return ("published game, minimised: CPU (% of a core)", F(cpu), "-", "-", "≤ 1", cpu <= 1);
        yield return ("published game, minimised: seconds until its loading had ended", F(minimised.Max(g => g.SettledAfterSeconds ?? 0)), "-", "-", "(shown)", true);
    }

    // Memory that grows by less than this over the round trips after the first ten counts as flat.
    const double FlatGrowth = 1.05;

    /// <summary>
    /// Gives the first three fields of the system's load line, so "0.52 0.58 0.59 1/389 4242"
    /// becomes "0.52, 0.58, 0.59". A system without that file raises a kind of IOException and gets
    /// "unknown", so the table is still printed.
    /// </summary>
    static string Load()
    {
        try
        {
            return string.Join(", ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3));
        }
        catch (IOException)
        {
            return "unknown";
        }
    }

    /// <summary>
    /// Judges a figure by its ratio to the floor's. With a limit of 1.15, an engine at 2.20 ms over
    /// a floor of 2.00 ms is 1.10× and passes, while 2.40 ms is 1.20× and is over.
    /// </summary>
    static (string, string, string, string, string, bool) Row(string what, double engine, double floor, double limit, string budget)
    {
        // A floor of 0 gives an infinite ratio, which is over any finite limit, so a missing floor
        // figure cannot pass unnoticed. The test below uses the unrounded ratio: 1.152 prints as
        // 1.15× and still fails a limit of 1.15.
        var ratio = floor > 0 ? engine / floor : double.PositiveInfinity;
        return (what, F(engine), F(floor), ratio.ToString("0.00", CultureInfo.InvariantCulture) + "×", budget, ratio <= limit);
    }

    // A figure shown beside the floor's without a budget of its own.
    static (string, string, string, string, string, bool) Shown(string what, double engine, double floor) =>
        (what, F(engine), F(floor), floor > 0 ? (engine / floor).ToString("0.00", CultureInfo.InvariantCulture) + "×" : "-", "(shown)", true);

    // Two figures shown side by side, each beside the floor's.
    static (string, string, string, string, string, bool) Shown(string what, double first, double floorFirst, double second, double floorSecond) =>
        (what, F(first) + " / " + F(second), F(floorFirst) + " / " + F(floorSecond), "-", "(shown)", true);

    /// <summary>
    /// Figures from 100 up lose their decimals: 123.4 prints as 123 and 99.5 as 99.50. The
    /// invariant culture keeps the decimal point the same on every machine.
    /// </summary>
    static string F(double v) => v.ToString(v >= 100 ? "0" : "0.00", CultureInfo.InvariantCulture);
}
