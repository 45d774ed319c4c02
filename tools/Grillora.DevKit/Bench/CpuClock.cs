using System.Diagnostics;
using System.Globalization;

namespace Grillora.DevKit.Bench;

/// <summary>
/// CPU time spent, by the calling thread and by the whole process (the software rasteriser's threads too). On a
/// busy machine frame times stretch with every other program's work; the CPU a frame costs moves much less, so
/// the bench shows it beside them.
/// </summary>
static class CpuClock
{
    /// <summary>Milliseconds the calling thread has run, or 0 where the system does not say.</summary>
    public static double ThreadMs()
    {
        try
        {
            // The first field is the time on a CPU, in nanoseconds.
            var text = File.ReadAllText("/proc/thread-self/schedstat");
            return long.Parse(text.AsSpan(0, text.IndexOf(' ')), CultureInfo.InvariantCulture) / 1e6;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or ArgumentException)
        {
            return 0;
        }
    }

    /// <summary>Milliseconds all threads of the process have run.</summary>
    public static double ProcessMs() => Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;

    /// <summary>A stretch of frames being timed: call <see cref="Start"/> before the first and <see cref="PerFrame"/> after the last.</summary>
    public sealed class Stretch
    {
        double thread, process;

        public void Start()
        {
            thread = ThreadMs();
            process = ProcessMs();
        }

        /// <summary>The main thread's and the process's CPU per frame over the stretch.</summary>
        public (double Main, double All) PerFrame(int frames) =>
            frames <= 0 ? (0, 0) : ((ThreadMs() - thread) / frames, (ProcessMs() - process) / frames);
    }
}
