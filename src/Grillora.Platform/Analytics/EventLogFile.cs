namespace Grillora.Platform.Analytics;

/// <summary>
/// A text file in the data folder that gets one line per analytics event: what the game would report, kept on
/// this machine. It is opened on the first line and kept open; a failing write is dropped, as a lost event is.
/// It never grows past its cap: when a line would pass it, the file moves aside to "name.old" (replacing the
/// older one) and a fresh file begins, so the folder holds at most twice the cap.
/// </summary>
public sealed class EventLogFile : IDisposable
{
    public const string FileName = "analytics.log";

    /// <summary>The most bytes one file holds before it is moved aside.</summary>
    public const long DefaultMaxBytes = 512 * 1024;

    public const string OldSuffix = ".old";

    readonly string path;
    readonly long maxBytes;
    readonly object gate = new();
    StreamWriter? writer;
    long length;

    public EventLogFile(string folder, string fileName = FileName, long maxBytes = DefaultMaxBytes)
    {
        path = Path.Combine(folder, fileName);
        this.maxBytes = maxBytes;
    }

    public string FilePath => path;

    /// <summary>Appends a line; false when it could not be written.</summary>
    public bool Append(string line)
    {
        lock (gate)
        {
            try
            {
                var bytes = System.Text.Encoding.UTF8.GetByteCount(line) + Environment.NewLine.Length;
                if (writer is null)
                    Open();
                if (length > 0 && length + bytes > maxBytes)
                {
                    writer!.Dispose();
                    writer = null;
                    File.Move(path, path + OldSuffix, overwrite: true);
                    Open();
                }
                writer!.WriteLine(line);
                length += bytes;
                return true;
            }
            catch (IOException)
            {
                Drop();
                return false;
            }
            catch (UnauthorizedAccessException)
            {
                Drop();
                return false;
            }
        }
    }

    void Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        writer = new StreamWriter(path, append: true) { AutoFlush = true };
        length = writer.BaseStream.Length;
    }

    public void Dispose()
    {
        lock (gate)
            Drop();
    }

    // A writer whose line failed still holds it and fails again as it closes; the line is lost either way, and a
    // full disk must not stop the game's quit (the save is written after this).
    void Drop()
    {
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
        writer = null;
    }
}
