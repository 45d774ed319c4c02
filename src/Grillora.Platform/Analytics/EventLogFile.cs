namespace Grillora.Platform.Analytics;

/// <summary>
/// A text file in the data folder that gets one line per analytics event: what the game would report, kept on
/// this machine. It is opened on the first line and kept open; a failing write is dropped, as a lost event is.
/// </summary>
public sealed class EventLogFile : IDisposable
{
    public const string FileName = "analytics.log";

    readonly string path;
    readonly object gate = new();
    StreamWriter? writer;

    public EventLogFile(string folder) => path = Path.Combine(folder, FileName);

    public string FilePath => path;

    /// <summary>Appends a line; false when it could not be written.</summary>
    public bool Append(string line)
    {
        lock (gate)
        {
            try
            {
                if (writer is null)
                {
                    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                    writer = new StreamWriter(path, append: true) { AutoFlush = true };
                }
                writer.WriteLine(line);
                return true;
            }
            catch (IOException)
            {
                return false;
            }
            catch (UnauthorizedAccessException)
            {
                return false;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }
}
