using System.Diagnostics;
using System.Numerics;
using Grillora.Desktop.Sdl;
using Grillora.DevKit.AutoPlay;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Input;
using Grillora.Game;
using Grillora.Game.Level;
using Grillora.Game.Level.Loop;
using Grillora.Game.LevelUi;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Platform.Settings;
using SDL;
using SkiaSharp;
using static Grillora.Game.State.RunStateAccess;
using static SDL.SDL3;

namespace Grillora.DevKit.Bench;

/// <summary>
/// The busiest breakfast level in a real window, played by the auto-player while it is measured: the frame
/// times, the time of each logic step, and the bytes allocated in each frame, both over all frames and over the
/// quiet ones, in which nobody tapped and nobody came or went. Like the floor it runs in a fresh child process.
/// </summary>
public static class KitchenBench
{
    public const string ChildFlag = "--kitchen-child";
    const string FiguresPrefix = "kitchen-figures ";
    const int Width = 1280, Height = 720;
    static readonly SKColor Backdrop = new(0x2a, 0x17, 0x0c);

    /// <summary>The last sub-level of the area: four spots, the clock, and the most taps a second of the whole area.</summary>
    public const int Level = 14, SubLevel = 2;

    /// <summary>Game seconds played before measuring, so the counter is full and every pan is busy.</summary>
    const float SettleSeconds = 25;

    public static KitchenFigures Measure(DrawingBackend? backend) =>
        KitchenFigures.FromJson(BenchChild.Run(ChildFlag, backend, FiguresPrefix)) ?? throw new InvalidDataException("the kitchen bench's figures did not read");

    public static int RunChild(DrawingBackend? backend, TextWriter output)
    {
        GameHeap.SetUp();
        var folder = Path.Combine(Path.GetTempPath(), "grillora-kitchen-bench-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        try
        {
            using var window = Window.Open(new WindowOptions("Grillora kitchen bench", Width, Height) { Backend = backend, Vsync = false });
            var content = ContentLocator.Find();
            using var run = new Run(new RunOptions
            {
                Seed = 5,
                DataDirectory = folder,
                ContentDirectory = content,
                SceneFactory = index => RestaurantScene.Playable(index - SceneIds.FirstRestaurant),
            });
            using var scope = run.Enter();
            GameHeap.TrimAfterSceneChanges(run);
            run.Locals.Set(SettingsStore.Open(Path.Combine(folder, "settings.json")));
            var levels = LevelDesigner.Load(content);
            run.Locals.Set(levels);
            var plan = UpgradePlan.ForArea(0, levels, UpgradeFiles.Load(content), ReceipeDeseigner.Load(content));
            LevelRun.SetUpSave(0, Level, SubLevel, plan[Level], idle: false);
            LevelUiSeams.Current.GameData_RoutesLevelInput = false;
            var (pw, ph) = window.PixelSize;
            run.Viewport.Resize(pw, ph);
            // The game renders its sounds behind the logo; here the level opens at once, so the bench waits for them
            // rather than measure frames that share the cores with the synthesiser.
            SoundRendering.Of(run).Done.Wait();
            run.Scenes.LoadNow(SceneIds.FirstRestaurant);
            var scene = (RestaurantScene)run.Scenes.Current!;

            // A tap the way the window gives it: a press now, the release on the next frame.
            Vector2? release = null;
            var tappedThisFrame = false;
            // The player looks at the kitchen once its stations are built, when play begins.
            AutoPlayer? player = null;
            void Tap(Node node)
            {
                var p = run.Viewport.DesignToPixel(node.WorldRect.Center);
                run.Input.Push(new RawInput(RawInputKind.PointerMove, p));
                run.Input.Push(new RawInput(RawInputKind.PointerDown, p));
                release = p;
                tappedThisFrame = true;
            }

            var renderer = new Renderer();
            DrawContext? dc = null;
            var settleSteps = (int)(SettleSeconds / Run.StepSeconds);
            var frameMs = new List<double>(FloorBench.MeasuredFrames);
            var stepUs = new List<double>(FloorBench.MeasuredFrames);
            var bytes = new List<long>(FloorBench.MeasuredFrames);
            var quietBytes = new List<long>(FloorBench.MeasuredFrames);
            var quietStepBytes = new List<long>(FloorBench.MeasuredFrames);
            long last = 0;
            var measured = 0;
            // The auto-player's own looking runs on the main thread too; its share is small beside a frame's.
            var cpu = new CpuClock.Stretch();
            var phases = new FramePhases(FloorBench.MeasuredFrames);
            Uncollected? uncollected = null;
            for (var frame = 0; measured < FloorBench.MeasuredFrames; frame++)
            {
                var measuring = frame >= settleSteps && Constant.currentState == ScreenState.GAMEPLAY;
                if (measuring && measured == 0)
                    uncollected ??= Uncollected.Start();
                var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
                DrainEvents();
                var customersBefore = scene.Customers.ActiveCustomerCount;
                tappedThisFrame = false;
                if (release is { } up)
                {
                    run.Input.Push(new RawInput(RawInputKind.PointerUp, up));
                    release = null;
                    tappedThisFrame = true;
                }
                // The player's own looking is no part of the game's frame: its bytes are taken off.
                var playerBytes = GC.GetAllocatedBytesForCurrentThread();
                if (Constant.currentState == ScreenState.GAMEPLAY)
                {
                    player ??= new AutoPlayer(Tap, scene, mayThrowAway: !LevelDesigner.Instance.IsDontWaste);
                    player.Step();
                }
                playerBytes = GC.GetAllocatedBytesForCurrentThread() - playerBytes;
                var stepBytes = GC.GetAllocatedBytesForCurrentThread();
                var stepStart = Stopwatch.GetTimestamp();
                run.Step();
                var stepTime = Stopwatch.GetElapsedTime(stepStart);
                stepBytes = GC.GetAllocatedBytesForCurrentThread() - stepBytes;
                var canvas = window.BeginFrame();
                canvas.ResetMatrix();
                canvas.Clear(Backdrop);
                canvas.SetMatrix(run.Viewport.DesignToPixels);
                if (dc?.Canvas != canvas)
                    dc = new DrawContext(canvas, run);
                var drawStart = Stopwatch.GetTimestamp();
                run.Scenes.Draw(dc, renderer);
                canvas.ResetMatrix();
                var presentStart = Stopwatch.GetTimestamp();
                window.Present();
                var now = Stopwatch.GetTimestamp();
                if (measuring)
                {
                    if (measured == 0)
                        cpu.Start();
                    var allocated = GC.GetAllocatedBytesForCurrentThread() - bytesBefore - playerBytes;
                    bytes.Add(allocated);
                    if (!tappedThisFrame && scene.Customers.ActiveCustomerCount == customersBefore)
                    {
                        quietBytes.Add(allocated);
                        quietStepBytes.Add(stepBytes);
                    }
                    stepUs.Add(stepTime.TotalMicroseconds);
                    phases.Add(drawStart, presentStart, now);
                    if (measured > 0)
                        frameMs.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
                    measured++;
                }
                else if (frame > settleSteps * 4)
                {
                    throw new InvalidOperationException($"the level left play before it could be measured (screen {Constant.currentState})");
                }
                last = now;
            }
            var (mainCpu, allCpu) = cpu.PerFrame(measured);
            var collected = uncollected?.Collected ?? true;
            uncollected?.Dispose();
            var aloneUs = StepsAlone(run, player, ref release);
            // The frame's clear is counted, as the floor's is.
            var fill = PixelFill.Megapixels(pw, ph, counting =>
            {
                counting.Clear(Backdrop);
                counting.SetMatrix(run.Viewport.DesignToPixels);
                run.Scenes.Draw(new DrawContext(counting, run), new Renderer());
            });
            var (median, p99) = FloorFigures.Percentiles(frameMs);
            var (stepMedian, stepP99) = FloorFigures.Percentiles(stepUs);
            var (aloneMedian, _) = FloorFigures.Percentiles(aloneUs);
            var quiet = quietBytes.Order().ToArray();
            var figures = new KitchenFigures(window.Backend.ToString().ToLowerInvariant(), frameMs.Count, median, p99, stepMedian, stepP99,
                bytes.Average(), quiet.Length, quiet.Length > 0 ? quiet[quiet.Length / 2] : 0, quiet.Length > 0 ? quiet.Average() : 0,
                quiet.Count(b => b == 0), quietStepBytes.Count > 0 ? quietStepBytes.Order().ElementAt(quietStepBytes.Count / 2) : 0,
                scene.Customers.ActiveCustomerCount, player?.Taps ?? 0, mainCpu, allCpu, phases.DrawMedianMs, phases.PresentMedianMs, fill, aloneMedian, collected);
            output.WriteLine(FiguresPrefix + figures.ToJson());
            return 0;
        }
        finally
        {
            SDL_Quit();
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>Steps after the measured frames go on with the same play and no drawing between them, as a level
    /// simulates when nothing watches it: their time is the step's own work, with the caches its last step left.</summary>
    static List<double> StepsAlone(Run run, AutoPlayer? player, ref Vector2? release)
    {
        var times = new List<double>(StepsAloneCount);
        for (var i = 0; i < StepsAloneCount && Constant.currentState == ScreenState.GAMEPLAY; i++)
        {
            if (release is { } up)
            {
                run.Input.Push(new RawInput(RawInputKind.PointerUp, up));
                release = null;
            }
            player?.Step();
            var start = Stopwatch.GetTimestamp();
            run.Step();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
        }
        return times;
    }

    /// <summary>Steps timed with no frame between them: ten seconds of play.</summary>
    const int StepsAloneCount = 600;

    static unsafe void DrainEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
        }
    }
}

/// <summary>What one run of the kitchen bench measured.</summary>
public sealed record KitchenFigures(string Backend, int Frames, double MedianFrameMs, double P99FrameMs, double StepMedianUs, double StepP99Us,
    double BytesPerFrame, int QuietFrames, long QuietMedianBytes, double QuietMeanBytes, int QuietZeroFrames, long QuietMedianStepBytes, int CustomersAtEnd, int Taps,
    double MainCpuMs = 0, double ProcessCpuMs = 0, double DrawMs = 0, double PresentMs = 0, double FillMpx = 0, double StepAloneMedianUs = 0,
    bool CollectedWhileCounting = false)
{
    public string ToJson() => System.Text.Json.JsonSerializer.Serialize(this);

    public static KitchenFigures? FromJson(string line) => System.Text.Json.JsonSerializer.Deserialize<KitchenFigures>(line);
}
