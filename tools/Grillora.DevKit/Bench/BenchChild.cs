using System.Diagnostics;
using Grillora.Desktop.Sdl;

namespace Grillora.DevKit.Bench;

/// <summary>Runs one measurement in a fresh process of this tool, so each starts cold, and reads back its one line of figures.</summary>
static class BenchChild
{
    /// <summary>Runs the child from this tool, or from <paramref name="program"/>, another build of it.</summary>
    public static string Run(string childFlag, DrawingBackend? backend, string figuresPrefix, string? program = null)
    {
        var start = new ProcessStartInfo(program ?? Environment.ProcessPath ?? "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        // Started as "dotnet Grillora.DevKit.dll", the tool must name its own assembly again.
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet")
            start.ArgumentList.Add(System.Reflection.Assembly.GetEntryAssembly()!.Location);
        foreach (var arg in new[] { "bench", childFlag, backend?.ToString() ?? "auto" })
            start.ArgumentList.Add(arg);
        using var child = Process.Start(start) ?? throw new InvalidOperationException($"the bench's {childFlag} process did not start");
        var errors = child.StandardError.ReadToEndAsync();
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        var line = output.Split('\n').LastOrDefault(l => l.StartsWith(figuresPrefix, StringComparison.Ordinal));
        if (child.ExitCode != 0 || line is null)
            throw new InvalidOperationException($"the bench's {childFlag} process failed (exit {child.ExitCode}): {errors.Result.Trim()}");
        return line[figuresPrefix.Length..];
    }
}
