using System.Diagnostics;
using System.Reflection.PortableExecutable;
using System.Runtime.InteropServices;

namespace Grillora.DevKit.Bench;

/// <summary>
/// This tool published with the game's code compiled ahead, as the published game ships it, so that a bench child run
/// from it pays none of the compiling on first use that the plain Release build does.
/// </summary>
static class ReadyToRunDevKit
{
    const string Project = "tools/Grillora.DevKit";
    const string Folder = "out/bench-ready-to-run";

    /// <summary>Publishes the tool for this machine into out/ and returns the program; null, with the errors written, if the publish failed.</summary>
    public static string? Publish(TextWriter output)
    {
        var repo = RepoRoot();
        var folder = Path.Combine(repo, Folder);
        // The same switches as the game's own publish, for this machine.
        var start = new ProcessStartInfo("dotnet") { WorkingDirectory = repo, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "publish", Project, "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier, "--self-contained",
                     "-p:PublishReadyToRun=true", "-o", folder, "-nologo", "-v", "quiet" })
            start.ArgumentList.Add(arg);
        output.WriteLine($"  publishing the tool ReadyToRun into {Folder}");
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var said = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            output.WriteLine($"bench: dotnet publish of the tool failed ({process.ExitCode})");
            output.WriteLine(said + errors.Result);
            return null;
        }
        return Path.Combine(folder, OperatingSystem.IsWindows() ? "Grillora.DevKit.exe" : "Grillora.DevKit");
    }

    /// <summary>How the game's code in this process was compiled: "ReadyToRun" when the assembly carries code compiled ahead, else "JIT".</summary>
    public static string GameCode()
    {
        using var pe = new PEReader(File.OpenRead(typeof(Grillora.Game.GrilloraGame).Assembly.Location));
        return pe.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0 ? "ReadyToRun" : "JIT";
    }

    static string RepoRoot()
    {
        for (var dir = Directory.GetCurrentDirectory(); dir is not null; dir = Path.GetDirectoryName(dir))
        {
            if (File.Exists(Path.Combine(dir, "Grillora.slnx")))
                return dir;
        }
        throw new DirectoryNotFoundException("Run the bench from the repository's folder.");
    }
}
