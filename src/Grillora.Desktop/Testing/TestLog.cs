using System.Globalization;

namespace Grillora.Desktop.Testing;

/// <summary>
/// One line per notable event of a window test (renderer, sizes, presses, focus, quit), flushed at
/// once so the script that drives the window can wait for them.
/// </summary>
public sealed class TestLog : IDisposable
{
    readonly StreamWriter writer;
    readonly object gate = new();
    readonly DateTime launched = System.Diagnostics.Process.GetCurrentProcess().StartTime;

    public TestLog(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        writer = new StreamWriter(path, append: false) { AutoFlush = true };
    }

    public void Line(FormattableString text)
    {
        lock (gate)
            writer.WriteLine(text.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// A start-up timeline line: what has just finished, in milliseconds since the process started, with the managed
    /// heap (live after the last collection, and committed) and the whole process's CPU time and resident memory beside it.
    /// </summary>
    public void Startup(string what)
    {
        var gc = GC.GetGCMemoryInfo();
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        Line($"startup {what} at {(DateTime.Now - launched).TotalMilliseconds:0} ms, cpu {self.TotalProcessorTime.TotalMilliseconds:0} ms, heap {gc.HeapSizeBytes >> 20} / {gc.TotalCommittedBytes >> 20} MB, process {Environment.WorkingSet >> 20} MB");
    }

    public void Dispose()
    {
        lock (gate)
            writer.Dispose();
    }
}
