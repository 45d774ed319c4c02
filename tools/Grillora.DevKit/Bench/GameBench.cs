using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Grillora.DevKit.Bench;

/// <summary>
/// The published game itself, started as a player starts it, from an empty data folder: the time from its launch
/// to its first frame, its peak memory through the logo and the first screen, and, minimised under a window
/// manager, the frames it draws and the share of a core it takes. It reports through its window-test log.
/// </summary>
public static partial class GameBench
{
    /// <summary>The logo, its loading and the first screen after it.</summary>
    const int FirstScreenSeconds = 10;

    const int MinimisedSeconds = 5;
    const int SettleSeconds = 40;

    // Two ticks of a hundred in a second: 2 % of a core.
    const long SettledTicks = 2;
    const int Signal15 = 15;

    /// <summary>The game's program in a folder from the publish: the folder itself, or the Linux build under it.</summary>
    public static string? FindProgram(string folder)
    {
        foreach (var candidate in new[] { folder, Path.Combine(folder, "linux-x64", "Grillora") })
        {
            var program = Path.Combine(candidate, "Grillora");
            if (File.Exists(program))
                return Path.GetFullPath(program);
        }
        return null;
    }

    /// <summary>One launch measured: to its first frame, then through the first screen, then minimised if it can be.</summary>
    public static GameFigures Measure(string program, bool minimise)
    {
        var scratch = Path.Combine(Path.GetTempPath(), "grillora-game-bench-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N")[..8]);
        var log = Path.Combine(scratch, "window.log");
        Directory.CreateDirectory(scratch);
        Process? windowManager = null;
        try
        {
            if (minimise)
                windowManager = StartWindowManager();
            var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var arg in new[] { "--data-dir", Path.Combine(scratch, "data"), "--test-log", log, "--scene", "0", "--size", "1280x720" })
                start.ArgumentList.Add(arg);
            // The sound device of a machine without one: the game pushes its sound as it would to speakers.
            start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
            using var game = Process.Start(start) ?? throw new InvalidOperationException("the published game did not start");
            _ = game.StandardOutput.ReadToEndAsync();
            _ = game.StandardError.ReadToEndAsync();
            var launched = game.StartTime.ToUniversalTime();
            if (!WaitForLine(log, "first frame", TimeSpan.FromSeconds(60), game))
                throw new InvalidOperationException("the published game drew no frame within a minute");
            var launchMs = (DateTime.UtcNow - launched).TotalMilliseconds;
            Thread.Sleep(TimeSpan.FromSeconds(FirstScreenSeconds));
            var peakMb = StatusMb(game.Id, "VmHWM");

            double? minimisedCpu = null, settledAfter = null;
            long? framesMinimised = null;
            if (windowManager is not null && Minimise(game.Id))
            {
                if (WaitForLine(log, "minimised yes after ", TimeSpan.FromSeconds(5), game))
                {
                    // On a loaded machine the loading behind the logo can outlast the first screen; the budget is for
                    // a game with nothing left to do, so the count starts once a second goes by nearly idle.
                    var settle = Stopwatch.StartNew();
                    while (settle.Elapsed < TimeSpan.FromSeconds(SettleSeconds))
                    {
                        var at = CpuTicks(game.Id);
                        Thread.Sleep(1000);
                        if (CpuTicks(game.Id) - at <= SettledTicks)
                            break;
                    }
                    settledAfter = settle.Elapsed.TotalSeconds;
                    var before = CpuTicks(game.Id);
                    Thread.Sleep(TimeSpan.FromSeconds(MinimisedSeconds));
                    var after = CpuTicks(game.Id);
                    minimisedCpu = 100.0 * (after - before) / (TicksPerSecond * MinimisedSeconds);
                    var drawn = FramesAfter(log, "minimised yes after ");
                    Quit(game);
                    framesMinimised = FramesAfter(log, "quit after ") - drawn;
                }
            }
            if (!game.HasExited)
                Quit(game);
            return new GameFigures(launchMs, peakMb, minimisedCpu, framesMinimised, settledAfter);
        }
        finally
        {
            if (windowManager is { HasExited: false })
                windowManager.Kill();
            windowManager?.Dispose();
            try
            {
                Directory.Delete(scratch, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    // Only a window manager minimises a window; the bench's display has none of its own.
    static Process? StartWindowManager()
    {
        try
        {
            var manager = Process.Start(new ProcessStartInfo("openbox") { RedirectStandardOutput = true, RedirectStandardError = true });
            Thread.Sleep(500);
            return manager is { HasExited: false } ? manager : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    static bool Minimise(int pid)
    {
        var window = Run("xdotool", "search", "--sync", "--onlyvisible", "--pid", pid.ToString(System.Globalization.CultureInfo.InvariantCulture)).Split('\n')[0].Trim();
        return window.Length > 0 && Run("xdotool", "windowminimize", "--sync", window) is not null;
    }

    static string Run(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        try
        {
            using var process = Process.Start(start)!;
            var said = process.StandardOutput.ReadToEnd();
            process.WaitForExit(10_000);
            return said;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return "";
        }
    }

    // The close signal, which the game takes as the close button: it settles, saves and logs its frame count.
    static void Quit(Process game)
    {
        kill(game.Id, Signal15);
        if (!game.WaitForExit(15_000))
            game.Kill();
    }

    static bool WaitForLine(string log, string start, TimeSpan timeout, Process game)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < timeout && !game.HasExited)
        {
            if (Lines(log).Any(l => l.StartsWith(start, StringComparison.Ordinal)))
                return true;
            Thread.Sleep(1);
        }
        return false;
    }

    static long FramesAfter(string log, string start)
    {
        var line = Lines(log).LastOrDefault(l => l.StartsWith(start, StringComparison.Ordinal)) ?? "";
        var digits = new string(line[start.Length..].TakeWhile(char.IsAsciiDigit).ToArray());
        return long.Parse(digits.Length > 0 ? digits : "0", System.Globalization.CultureInfo.InvariantCulture);
    }

    static string[] Lines(string log)
    {
        try
        {
            using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(stream).ReadToEnd().Split('\n');
        }
        catch (IOException)
        {
            return [];
        }
    }

    static double StatusMb(int pid, string field)
    {
        var line = File.ReadLines($"/proc/{pid}/status").First(l => l.StartsWith(field + ":", StringComparison.Ordinal));
        return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture) / 1024;
    }

    // User and system time, fields 14 and 15 of the process's stat line (counted after the command's parentheses).
    static long CpuTicks(int pid)
    {
        var stat = File.ReadAllText($"/proc/{pid}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return long.Parse(fields[11], System.Globalization.CultureInfo.InvariantCulture) + long.Parse(fields[12], System.Globalization.CultureInfo.InvariantCulture);
    }

    // The kernel's clock ticks, which Linux has kept at 100 a second for user space.
    const double TicksPerSecond = 100;

    [LibraryImport("libc")]
    private static partial int kill(int pid, int signal);
}

/// <summary>What one launch of the published game measured; the minimised figures are missing without a window manager.</summary>
public sealed record GameFigures(double LaunchToFirstFrameMs, double PeakMemoryMb, double? MinimisedCpuPercent, long? FramesWhileMinimised, double? SettledAfterSeconds);
