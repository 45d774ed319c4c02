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

    public void Dispose()
    {
        lock (gate)
            writer.Dispose();
    }
}
