using System.Globalization;

namespace Grillora.Desktop;

/// <summary>Appends unexpected exceptions, with their stacks, to a file in the data folder.</summary>
public sealed class CrashLog(string folder)
{
    public const string FileName = "crash.log";

    readonly object gate = new();

    public string Path { get; } = System.IO.Path.Combine(folder, FileName);

    public int Count { get; private set; }

    public void Write(Exception error, string where, DateTimeOffset when)
    {
        var entry = string.Create(CultureInfo.InvariantCulture,
            $"{when.UtcDateTime:yyyy-MM-dd'T'HH:mm:ss.fff'Z'} {where}{Environment.NewLine}{error}{Environment.NewLine}{Environment.NewLine}");
        lock (gate)
        {
            Count++;
            try
            {
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
                File.AppendAllText(Path, entry);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A log that cannot be written must not hide the crash itself.
                Console.Error.Write(entry);
            }
        }
    }
}
