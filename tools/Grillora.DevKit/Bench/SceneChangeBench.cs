using System.Diagnostics;
using Grillora.Desktop;
using Grillora.Desktop.Sdl;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Game;
using Grillora.Game.Level;
using Grillora.Game.Map;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Platform.Settings;
using SkiaSharp;
using static SDL.SDL3;

namespace Grillora.DevKit.Bench;

/// <summary>
/// From the mid-game map, through the level's start popup, into its level and back, 200 times, in a real window:
/// the longest frame and the wait of each change, and the memory after the first 10 round trips and after all of them. Then the save of a finished
/// game, timed on the game thread. Like the others it runs in a fresh child process.
/// </summary>
public static class SceneChangeBench
{
    public const string ChildFlag = "--scenes-child";
    const string FiguresPrefix = "scene-figures ";
    const int Width = 1280, Height = 720;

    /// <summary>
    /// Round trips, map to level to map; the memory is read after <see cref="EarlyTrips"/>, half of them and all.
    /// GRILLORA_BENCH_TRIPS asks for more, to see whether it stays flat further on.
    /// </summary>
    public static readonly int Trips = int.TryParse(Environment.GetEnvironmentVariable("GRILLORA_BENCH_TRIPS"), out var trips) && trips >= 2 * EarlyTrips ? trips : 200;

    public const int EarlyTrips = 10;

    // Frames drawn on each screen once it is up, so its pictures are made and its music has started. The first
    // trips go on past the kitchen's loading cover (1.5 s), so the frame in which it lifts is measured too.
    const int FramesOnEach = 20, FramesOnFirst = 120, LongTrips = 2, FramesOnPopup = 30, FramesOnMap = 30;

    const int Saves = 50;

    // The first trip whose left scenes the memory trail watches, well after the first trips' one-time work.
    const int WatchedFrom = 20;

    /// <summary>Runs the child from this tool, or from <paramref name="program"/>, another build of it (the ReadyToRun one).</summary>
    public static SceneChangeFigures Measure(DrawingBackend? backend, string? program = null) =>
        SceneChangeFigures.FromJson(BenchChild.Run(ChildFlag, backend, FiguresPrefix, program)) ?? throw new InvalidDataException("the scene-change bench's figures did not read");

    public static int RunChild(DrawingBackend? backend, TextWriter output)
    {
        var data = Path.Combine(Path.GetTempPath(), "grillora-scene-bench-" + Environment.ProcessId);
        GameHeap.SetUp();
        try
        {
            var gameCode = ReadyToRunDevKit.GameCode();
            using var window = Window.Open(new WindowOptions("Grillora scene bench", Width, Height) { Backend = backend, Vsync = false });
            // A player mid-game relaunches: the save says where they are, and the logo, with its loading, comes first.
            SaveMidGame(data);
            using var run = GrilloraGame.Start(new GameStart { DataDirectory = data, Seed = 5, FirstScene = SceneIds.Logo });
            using var scope = run.Enter();
            var (pw, ph) = window.PixelSize;
            run.Viewport.Resize(pw, ph);
            var frames = new Frames(run, window);
            Console.Error.WriteLine($"scenes: the game's code is {gameCode}");
            PlayLogo(frames);
            EngineBench.OpenMidGameMap(run);
            GameHeap.TrimAfterSceneChanges(run);
            // The player sees the map before tapping a level; without these frames the first press's frame would
            // carry the map's own first drawing and everything since the logo's last frame.
            frames.Where = "map";
            for (var i = 0; i < FramesOnMap; i++)
                frames.Next();

            var longest = new List<double>(2 * Trips);
            var waits = new List<double>(2 * Trips);
            var longestCpu = new List<double>(2 * Trips);
            double early = 0, earlyHeld = 0, mid = 0, midHeld = 0;
            var trail = MemoryTrail.Wanted ? new MemoryTrail(Console.Error) : null;
            for (var trip = 1; trip <= Trips; trip++)
            {
                // Every node of a few scenes left early on is watched, to see at the later samples what still keeps one.
                var watch = trip is >= WatchedFrom and < WatchedFrom + 5;
                // The level start popup's play, and the result screen's way back to the map.
                var on = trip <= LongTrips ? FramesOnFirst : FramesOnEach;
                frames.Where = $"trip {trip} popup";
                OpenStartPopup(frames, trip);
                frames.Where = $"trip {trip} to level";
                trail?.Leaving(run.Scenes.Current, watch);
                Change(frames, () => LoadAssetBundle.Instance.LoadGamePLay(LevelDesigner.Instance.AreaIndex), longest, waits, longestCpu, on);
                frames.Where = $"trip {trip} to map";
                trail?.Leaving(run.Scenes.Current, watch);
                // Back as the result screen goes: the hub opens with its curtain shut and draws it back on the map.
                Change(frames, () =>
                {
                    RunStateAccess.Constant.FromIngame = true;
                    run.Scenes.Load(SceneIds.Hub);
                }, longest, waits, longestCpu, on, arrived: () => Grillora.Game.Hub.GameManager.Instance is { IsMapShown: true });
                if (trip == EarlyTrips)
                    (early, earlyHeld) = (PeakMb(), HeldMb());
                if (trip == Trips / 2)
                    (mid, midHeld) = (PeakMb(), HeldMb());
                if (trail is not null && trip % 10 == 0)
                    trail.Sample($"after {trip} trips", run, frames.Gpu, countReachable: trip % 50 == 0);
            }
            var (late, lateHeld) = (PeakMb(), HeldMb());
            var (saveMedian, saveMax) = TimeSaves(run);
            var (_, longestP99) = FloorFigures.Percentiles(longest);
            var (waitMedian, _) = FloorFigures.Percentiles(waits);
            // The first trip meets every picture of the level and the map for the first time; the rest are warm.
            var figures = new SceneChangeFigures(2 * Trips, longest.Max(), longestP99, waitMedian, waits.Max(), early, late, earlyHeld, lateHeld, saveMedian, saveMax,
                longest.Take(2).Max(), waits.Take(2).Max(), longest.Skip(2).Max(), waits.Skip(2).Max(), longestCpu.Take(2).Max(), longestCpu.Skip(2).Max(), gameCode,
                mid, midHeld);
            output.WriteLine(FiguresPrefix + figures.ToJson());
            return 0;
        }
        finally
        {
            SDL_Quit();
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    // Where the mid-game map of the bench stands, stored as a save with no screen shown, so the launch after it reads it.
    static void SaveMidGame(string data)
    {
        using var run = GrilloraGame.Start(new GameStart { DataDirectory = data, Seed = 5, FirstScene = SceneIds.KitShowcase });
        using var scope = run.Enter();
        var game = GameData.Instance;
        game.gameData.Init();
        game.BuildRecords();
        MapStates.ReachLevel(MidGameArea, MidGameLevel, starredSubLevels: 1);
        LevelDesigner.Instance.AreaIndex = MidGameArea;
        game.saveData();
        run.Locals.TryGet<SettingsStore>(out var store);
        store!.Flush();
        store.WaitForWrites();
    }

    // The area and level the mid-game map opens on.
    const int MidGameArea = 2, MidGameLevel = 30;

    // The logo's frames as a launch shows them, until its loading behind it has finished; the map is opened from
    // there. Its longest frame and costliest CPU go to the error stream.
    static void PlayLogo(Frames frames)
    {
        const int MostFrames = 60 * 20;
        frames.Where = "logo";
        var work = StartupWork.Of(frames.Run);
        // The first frame is the launch's (every screen's code meets its first use), and is the launch row's business.
        var first = frames.Next();
        var (count, worst, worstCpu) = (0, 0.0, 0.0);
        while (count < MostFrames && !work.IsDone)
        {
            worst = Math.Max(worst, frames.Next());
            worstCpu = Math.Max(worstCpu, frames.LastCpuMs);
            count++;
        }
        Console.Error.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"logo: first frame {first:0.0} ms, then {count} frames until its work was done, longest {worst:0.0} ms, the main thread's CPU in its costliest {worstCpu:0.0} ms"));
    }

    // The player taps the level's button and looks at its start popup for a moment before pressing play; the change
    // is timed from the press.
    static void OpenStartPopup(Frames frames, int trip)
    {
        var designer = LevelDesigner.Instance;
        Grillora.Game.Hub.GameManager.Instance?.OpenTargetLevelPanel(designer.AreaIndex, designer.LevelIndex);
        var (worst, worstCpu) = (0.0, 0.0);
        for (var i = 0; i < FramesOnPopup; i++)
        {
            worst = Math.Max(worst, frames.Next());
            worstCpu = Math.Max(worstCpu, frames.LastCpuMs);
        }
        // The first press builds the popup and meets its pictures; later ones only show it.
        if (trip <= LongTrips)
        {
            Console.Error.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"popup {frames.Where}: longest frame {worst:0.0} ms, the main thread's CPU in its costliest frame {worstCpu:0.0} ms"));
        }
    }

    // One change: asked for, then frames until the new screen is drawn (the wait), then until
    // it has arrived (its curtain drawn back), then a few on it. The longest frame counts all of them.
    static void Change(Frames frames, Action ask, List<double> longest, List<double> waits, List<double> longestCpu, int framesOn, Func<bool>? arrived = null)
    {
        const int MostFramesToArrive = 60 * 10;
        var scenes = frames.Run.Scenes;
        var before = scenes.Current;
        var asked = Stopwatch.GetTimestamp();
        ask();
        var (worst, worstCpu) = (0.0, 0.0);
        frames.BeginChange();
        void Next()
        {
            worst = Math.Max(worst, frames.Next());
            worstCpu = Math.Max(worstCpu, frames.LastCpuMs);
        }
        while (scenes.Current == before || scenes.PendingLoad is not null)
            Next();
        Next();
        waits.Add(Stopwatch.GetElapsedTime(asked).TotalMilliseconds);
        var shownAt = frames.Counted;
        for (var i = 0; arrived is not null && !arrived() && i < MostFramesToArrive; i++)
            Next();
        for (var i = 0; i < framesOn; i++)
            Next();
        longest.Add(worst);
        longestCpu.Add(worstCpu);
        frames.EndChange(longest.Count, shownAt);
        Console.Error.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"change {frames.Where}: wait {waits[^1]:0.0} ms, longest frame {worst:0.0} ms, the main thread's CPU in its costliest frame {worstCpu:0.0} ms"));
    }

    // A finished game: every level of every area won with all stars. Its save is made on the game thread (the
    // record written into the store, and the store's snapshot for the writer); the disk is the writer's business.
    static (double Median, double Max) TimeSaves(Run run)
    {
        MapStates.ReachLevel(LoadAssetBundle.BuiltInAreas - 1, GameData.Instance.gameData.areas[^1].levelInfo.Count - 1, LEVEL_INFO.SubLevelCount);
        run.Locals.TryGet<SettingsStore>(out var store);
        var times = new List<double>(Saves);
        for (var i = 0; i < Saves; i++)
        {
            store!.WaitForWrites();
            var start = Stopwatch.GetTimestamp();
            GameData.Instance.saveData();
            store.Flush();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        store!.WaitForWrites();
        var (median, _) = FloorFigures.Percentiles(times);
        return (median, times.Max());
    }

    static double PeakMb() => Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);

    static double HeldMb() => Process.GetCurrentProcess().WorkingSet64 / (1024.0 * 1024.0);

    /// <summary>The game's frame as the window runs it: events, one logic step, the drawing and the swap.</summary>
    sealed class Frames(Run run, Window window)
    {
        const double SlowFrameMs = 50;
        double cpuBefore = CpuClock.ThreadMs();

        readonly Renderer renderer = new();
        DrawContext? dc;
        long last = Stopwatch.GetTimestamp();

        // With GRILLORA_BENCH_DETAIL set, each change's longest frame is written to the error stream: its place
        // after the ask, its step, drawing, presenting, main-thread CPU and collection pause; and the change's collections
        // by generation and the bytes it allocated.
        static readonly bool Detail = Environment.GetEnvironmentVariable("GRILLORA_BENCH_DETAIL") is { Length: > 0 };
        (int Index, double Ms, double Step, double Draw, double Present, double Cpu, double Pause) worst;
        int counted, gen0, gen1, gen2;
        long allocated;
        // The most CPU one step of the change took on the main thread, and where: it stretches with the load far
        // less than the frame's wall time does.
        (int Index, double Cpu) stepCpu;

        public Run Run => run;

        /// <summary>The GPU context the frames draw through, if the window has one.</summary>
        public GRContext? Gpu => dc?.Canvas.Context as GRContext;

        /// <summary>The CPU the main thread spent on the last frame; it moves far less with the machine's load than the frame's time.</summary>
        public double LastCpuMs { get; private set; }

        /// <summary>What the frames are part of, for the slow-frame lines on the error stream.</summary>
        public string Where { get; set; } = "";

        static double Seconds(long timestamp) => timestamp / (double)Stopwatch.Frequency;

        /// <summary>Frames drawn since the change began.</summary>
        public int Counted => counted;

        public void BeginChange()
        {
            (counted, worst, stepCpu) = (0, default, default);
            (gen0, gen1, gen2) = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
            allocated = GC.GetTotalAllocatedBytes();
        }

        public void EndChange(int change, int shownAt)
        {
            if (!Detail)
                return;
            var w = worst;
            Console.Error.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"change {change} {(change % 2 == 1 ? "in  " : "back")} shown at {shownAt,2}: longest #{w.Index,2} {w.Ms,6:0.0} ms (step {w.Step,5:0.0} draw {w.Draw,5:0.0} present {w.Present,5:0.0} cpu {w.Cpu,5:0.0} gc pause {w.Pause,5:0.0}) step cpu #{stepCpu.Index,2} {stepCpu.Cpu,5:0.0} gc {GC.CollectionCount(0) - gen0}/{GC.CollectionCount(1) - gen1}/{GC.CollectionCount(2) - gen2} {(GC.GetTotalAllocatedBytes() - allocated) / 1e6:0.0} MB"));
        }

        /// <summary>Draws the next frame; returns its time in milliseconds, from the end of the one before.</summary>
        public double Next()
        {
            var cpu = Detail ? CpuClock.ThreadMs() : 0;
            var paused = GC.GetTotalPauseDuration();
            var start = Stopwatch.GetTimestamp();
            EngineBench.DrainEvents();
            var stepStart = Stopwatch.GetTimestamp();
            run.Step();
            if (Detail && CpuClock.ThreadMs() - cpu is var stepped && stepped > stepCpu.Cpu)
                stepCpu = (counted + 1, stepped);
            var drawStart = Stopwatch.GetTimestamp();
            var canvas = window.BeginFrame();
            canvas.ResetMatrix();
            canvas.Clear(new SKColor(0x2a, 0x17, 0x0c));
            canvas.SetMatrix(run.Viewport.DesignToPixels);
            if (dc?.Canvas != canvas)
                dc = new DrawContext(canvas, run);
            run.Scenes.Draw(dc, renderer);
            canvas.ResetMatrix();
            var presentStart = Stopwatch.GetTimestamp();
            window.Present();
            var now = Stopwatch.GetTimestamp();
            var ms = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
            var cpuNow = CpuClock.ThreadMs();
            LastCpuMs = cpuNow - cpuBefore;
            cpuBefore = cpuNow;
            // Where a slow frame's time went: before the step (events), the step, recording the drawing, presenting. Its
            // span on the monotonic clock ends the line, for a profile taken with that clock to be cut to it.
            if (ms > SlowFrameMs)
            {
                Console.Error.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                    $"slow frame {Where}: {ms:0.0} ms; events {Stopwatch.GetElapsedTime(last, stepStart).TotalMilliseconds:0.0}, step {Stopwatch.GetElapsedTime(stepStart, drawStart).TotalMilliseconds:0.0}, draw {Stopwatch.GetElapsedTime(drawStart, presentStart).TotalMilliseconds:0.0}, present {Stopwatch.GetElapsedTime(presentStart, now).TotalMilliseconds:0.0}, main thread's CPU {LastCpuMs:0.0}; clock {Seconds(last):0.000000}-{Seconds(now):0.000000} s"));
            }
            last = now;
            counted++;
            if (ms > worst.Ms)
                worst = (counted, ms, Stopwatch.GetElapsedTime(start, drawStart).TotalMilliseconds, Stopwatch.GetElapsedTime(drawStart, presentStart).TotalMilliseconds,
                    Stopwatch.GetElapsedTime(presentStart, now).TotalMilliseconds, Detail ? cpuNow - cpu : 0,
                    (GC.GetTotalPauseDuration() - paused).TotalMilliseconds);
            return ms;
        }
    }
}

/// <summary>What the scene-change bench measured.</summary>
public sealed record SceneChangeFigures(int Changes, double LongestFrameMs, double LongestFrameP99Ms, double WaitMedianMs, double WaitMaxMs,
    double PeakAfterEarlyMb, double PeakAfterAllMb, double HeldAfterEarlyMb, double HeldAfterAllMb, double SaveMedianMs, double SaveMaxMs,
    double FirstTripLongestFrameMs, double FirstTripWaitMaxMs, double LaterLongestFrameMs, double LaterWaitMaxMs,
    double FirstTripLongestFrameCpuMs, double LaterLongestFrameCpuMs, string GameCode, double PeakAfterHalfMb, double HeldAfterHalfMb)
{
    public string ToJson() => System.Text.Json.JsonSerializer.Serialize(this);

    public static SceneChangeFigures? FromJson(string line) => System.Text.Json.JsonSerializer.Deserialize<SceneChangeFigures>(line);
}
