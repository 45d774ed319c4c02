using System.Diagnostics;
using Grillora.Desktop.Sdl;
using Grillora.Game;
using SDL;
using static SDL.SDL3;

namespace Grillora.DevKit.Bench;

/// <summary>
/// The floor that the budgets are measured against: a bare SDL and Skia window drawing the bench's
/// picture. Each measurement runs in a fresh process of this tool, so launch to first frame counts the
/// runtime's start as the game's does, and no warm cache from an earlier measurement helps it.
/// </summary>
public static class FloorBench
{
    /// <summary>The argument that makes this tool the floor's child process: <c>bench --floor-child BACKEND</c>.</summary>
    public const string ChildFlag = "--floor-child";

    public const int WarmUpFrames = 120;
    public const int MeasuredFrames = 600;
    const int Width = 1280, Height = 720;
    const string FiguresPrefix = "floor-figures ";

    /// <summary>Runs the floor in a child process on the given backend and returns what it measured.</summary>
    public static FloorFigures Measure(DrawingBackend backend) =>
        FloorFigures.FromJson(BenchChild.Run(ChildFlag, backend, FiguresPrefix)) ?? throw new InvalidDataException("the bench's figures did not read");

    /// <summary>The child's side: opens the window, draws the warm-up and measured frames, prints one line of figures.</summary>
    public static int RunChild(DrawingBackend backend, TextWriter output)
    {
        var launched = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        try
        {
            using var window = Window.Open(new WindowOptions("Grillora floor", Width, Height) { Backend = backend, Vsync = false });
            var (pixelWidth, pixelHeight) = window.PixelSize;
            using var picture = new FloorPicture(Path.Combine(ContentLocator.Find(), "art"), pixelWidth, pixelHeight);
            float pixelScale = Math.Min(pixelWidth / (float)Width, pixelHeight / (float)Height);

            double launchMs = 0;
            var frameMs = new List<double>(MeasuredFrames);
            long last = 0;
            var cpu = new CpuClock.Stretch();
            var phases = new FramePhases(MeasuredFrames);
            for (int frame = 0; frame < WarmUpFrames + MeasuredFrames; frame++)
            {
                DrainEvents();
                var drawStart = Stopwatch.GetTimestamp();
                picture.Draw(window.BeginFrame(), pixelScale);
                var presentStart = Stopwatch.GetTimestamp();
                window.Present();
                long now = Stopwatch.GetTimestamp();
                if (frame >= WarmUpFrames)
                    phases.Add(drawStart, presentStart, now);
                if (frame == 0)
                    launchMs = (DateTime.UtcNow - launched).TotalMilliseconds;
                else if (frame >= WarmUpFrames)
                    frameMs.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
                if (frame == WarmUpFrames)
                    cpu.Start();
                last = now;
            }

            var (median, p99) = FloorFigures.Percentiles(frameMs);
            var peakMb = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
            var (mainCpu, allCpu) = cpu.PerFrame(frameMs.Count);
            var fill = PixelFill.Megapixels(pixelWidth, pixelHeight, canvas => picture.Draw(canvas, pixelScale));
            var figures = new FloorFigures(window.Backend.ToString().ToLowerInvariant(), frameMs.Count, median, p99, launchMs, peakMb, mainCpu, allCpu,
                phases.DrawMedianMs, phases.PresentMedianMs, fill);
            output.WriteLine(FiguresPrefix + figures.ToJson());
            return 0;
        }
        finally
        {
            SDL_Quit();
        }
    }

    static unsafe void DrainEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
        }
    }
}
