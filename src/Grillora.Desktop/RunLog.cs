using System.Globalization;

namespace Grillora.Desktop;

/// <summary>
/// The game's log file in the data folder, one per launch; the previous launch's is kept beside it.
/// Lines come from any thread.
/// </summary>
public sealed class RunLog : IDisposable
{
    public const string FileName = "grillora.log";
    public const string PreviousFileName = "grillora.previous.log";

    readonly StreamWriter writer;
    readonly object gate = new();
    readonly Action<string>? echo;

    public RunLog(string folder, Action<string>? echo = null)
    {
        this.echo = echo;
        Directory.CreateDirectory(folder);
        var path = System.IO.Path.Combine(folder, FileName);
        if (File.Exists(path))
            File.Move(path, System.IO.Path.Combine(folder, PreviousFileName), overwrite: true);
        writer = new StreamWriter(path, append: false) { AutoFlush = true };
        Path = path;
    }

    public string Path { get; }

    public void Line(string text)
    {
        lock (gate)
        {
            writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:HH':'mm':'ss'.'fff} {text}"));
            echo?.Invoke(text);
        }
    }

    public void Dispose()
    {
        lock (gate)
            writer.Dispose();
    }
}
