using System.Diagnostics;
using Grillora.Desktop.Sdl;
using Grillora.Engine.Drawing;
using Grillora.Game;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Grillora.DevKit.Bench;

/// <summary>
/// The floor's picture drawn through the engine: the bench scene in a real window, with a logic step
/// per frame. Like the floor it runs in a fresh child process, so both start cold.
/// </summary>
public static class EngineBench
{
    public const string ChildFlag = "--engine-child";

    /// <summary>The map's case: the hub's world map scrolling, against the same floor.</summary>
    public const string MapChildFlag = "--map-child";
    const string FiguresPrefix = "engine-figures ";
    const int Width = 1280, Height = 720;

    public static EngineFigures Measure(DrawingBackend? backend, bool map = false) =>
        EngineFigures.FromJson(BenchChild.Run(map ? MapChildFlag : ChildFlag, backend, FiguresPrefix)) ?? throw new InvalidDataException("the bench's figures did not read");

    public static int RunChild(DrawingBackend? backend, TextWriter output, bool map = false)
    {
        GameHeap.SetUp();
        var launched = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        var data = Path.Combine(Path.GetTempPath(), "grillora-bench-" + Environment.ProcessId);
        try
        {
            using var window = Window.Open(new WindowOptions("Grillora bench", Width, Height) { Backend = backend, Vsync = false });
            using var run = GrilloraGame.Start(new GameStart { DataDirectory = data, Seed = 5, FirstScene = map ? SceneIds.KitShowcase : SceneIds.Bench });
            using var scope = run.Enter();
            GameHeap.TrimAfterSceneChanges(run);
            var (pw, ph) = window.PixelSize;
            run.Viewport.Resize(pw, ph);
            if (map)
                OpenMidGameMap(run);
            var clock = 0f;
            var renderer = new Renderer();
            DrawContext? dc = null;

            double launchMs = 0;
            var frameMs = new List<double>(FloorBench.MeasuredFrames);
            var stepUs = new List<double>(FloorBench.MeasuredFrames);
            long allocated = 0;
            long last = 0;
            var cpu = new CpuClock.Stretch();
            var phases = new FramePhases(FloorBench.MeasuredFrames);
            Uncollected? uncollected = null;
            for (var frame = 0; frame < FloorBench.WarmUpFrames + FloorBench.MeasuredFrames; frame++)
            {
                var measured = frame >= FloorBench.WarmUpFrames;
                if (frame == FloorBench.WarmUpFrames)
                {
                    uncollected = Uncollected.Start();
                    cpu.Start();
                }
                var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
                DrainEvents();
                var stepStart = Stopwatch.GetTimestamp();
                if (map)
                    Grillora.Game.Gallery.MapBench.Scroll(clock += 1f / 60f);
                run.Step();
                var stepTime = Stopwatch.GetElapsedTime(stepStart);
                var canvas = window.BeginFrame();
                canvas.ResetMatrix();
                canvas.Clear(new SKColor(0x2a, 0x17, 0x0c));
                canvas.SetMatrix(run.Viewport.DesignToPixels);
                if (dc?.Canvas != canvas)
                    dc = new DrawContext(canvas, run);
                var drawStart = Stopwatch.GetTimestamp();
                run.Scenes.Draw(dc, renderer);
                canvas.ResetMatrix();
                var presentStart = Stopwatch.GetTimestamp();
                window.Present();
                if (measured)
                {
                    phases.Add(drawStart, presentStart, Stopwatch.GetTimestamp());
                    allocated += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
                    stepUs.Add(stepTime.TotalMicroseconds);
                }
                var now = Stopwatch.GetTimestamp();
                if (frame == 0)
                    launchMs = (DateTime.UtcNow - launched).TotalMilliseconds;
                else if (measured)
                    frameMs.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
                last = now;
            }
            var (median, p99) = FloorFigures.Percentiles(frameMs);
            var (stepMedian, _) = FloorFigures.Percentiles(stepUs);
            var peakMb = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
            var (mainCpu, allCpu) = cpu.PerFrame(FloorBench.MeasuredFrames);
            var collected = uncollected?.Collected ?? true;
            uncollected?.Dispose();
            var figures = new EngineFigures(window.Backend.ToString().ToLowerInvariant(), frameMs.Count, median, p99, launchMs, peakMb,
                allocated / (double)FloorBench.MeasuredFrames, stepMedian, mainCpu, allCpu, phases.DrawMedianMs, phases.PresentMedianMs, collected);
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

    /// <summary>The hub's map as a player mid-game sees it, past the logo's loading, the helps and the launch's popups.</summary>
    internal static void OpenMidGameMap(Grillora.Engine.Run run)
    {
        // The game loads behind its logo before the map ever shows; so does the bench, rather than measure
        // frames that share the cores with the loading.
        Grillora.Game.Shell.StartupWork.Of(run).WaitUntilDone();
        // A player mid-game has had the map's helps; one showing would measure its overlay, not the map.
        var game = Grillora.Game.State.GameData.Instance;
        game.gameData.Init();
        game.BuildRecords();
        Grillora.DevKit.AutoPlay.HelpsDone.Mark(game);
        LaunchPopupsShown();
        Grillora.Game.Gallery.MapBench.Prepare(run);
        WaitForQuietMap(run);
    }

    // The hub greets each launch with its own popups (special customers, the season, the wheel...). A player
    // closes them before scrolling; the bench starts past them, or it would measure a panel over the map.
    static void LaunchPopupsShown()
    {
        var tavik = Grillora.Game.State.RunStateAccess.TavikConstant;
        tavik.WELCOME_BACK_POPUP_OPENED = tavik.BLESSING_REWARD_OPENED = tavik.BLESSING_SALE_OPENED = true;
        tavik.IAP_POPUP_OPENED = tavik.SEASON_POPUP_OPENED = tavik.SEASON_PURCHASE_POPUP_OPENED = true;
        tavik.PINIC_POPUP_OPENED = tavik.DINNER_DASH_POPUP_OPENED = tavik.FREE_SPIN_OPENED = tavik.DAILY_SERVE_OPENDED = true;
    }

    // Two seconds of the hub's own time for anything still on its way in; a popup left open fails the bench.
    static void WaitForQuietMap(Grillora.Engine.Run run)
    {
        for (var i = 0; i < 120; i++)
            run.Step();
        if (Grillora.Game.Hub.GameManager.Instance is { AnyPopUpOpen: true })
            throw new InvalidOperationException("a popup is open over the map; the bench would measure it, not the map");
    }

    internal static unsafe void DrainEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
        }
    }
}

/// <summary>What one run of the engine bench measured.</summary>
public sealed record EngineFigures(string Backend, int Frames, double MedianFrameMs, double P99FrameMs, double LaunchToFirstFrameMs, double PeakMemoryMb, double BytesPerFrame, double StepMedianUs,
    double MainCpuMs = 0, double ProcessCpuMs = 0, double DrawMs = 0, double PresentMs = 0, bool CollectedWhileCounting = false)
{
    public string ToJson() => System.Text.Json.JsonSerializer.Serialize(this);

    public static EngineFigures? FromJson(string line) => System.Text.Json.JsonSerializer.Deserialize<EngineFigures>(line);
}
