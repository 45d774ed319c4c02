using System.Globalization;
using System.Runtime.InteropServices;

namespace Grillora.Desktop;

/// <summary>
/// The software GL driver's shader compiler, a library that it runs only when it meets a drawing state it has not
/// compiled yet: mostly in a screen's first frames. The pages of it that a compile read stayed in the game's resident
/// memory (about 50 MB) long after. Handed back, they are read again from the file when a compile needs them. Only on
/// Linux; elsewhere it does nothing.
/// </summary>
internal static partial class DriverCode
{
    const string Compiler = "libLLVM";
    const int DontNeed = 4;

    static List<(nint Start, nuint Length)>? unchanged;

    /// <summary>
    /// Hands back the compiler's resident pages that are exactly the file's: its code and read-only data never
    /// written to, so that nothing is lost and the next compile reads them again.
    /// </summary>
    public static void LetGo()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // The compiler's mappings stay as they are once it is loaded; those found once are found for good.
        unchanged ??= FindUnchanged();
        if (unchanged is null)
            return;
        foreach (var (start, length) in unchanged)
            _ = madvise(start, length, DontNeed);
    }

    // Null until the driver has loaded its compiler. A mapping some page of which was written (relocated data made
    // read-only afterwards) holds the only copy of that page, so it is left alone.
    static List<(nint, nuint)>? FindUnchanged()
    {
        var found = new List<(nint, nuint)>();
        try
        {
            // The short list first: the detailed one costs the kernel a walk over every page.
            if (!File.ReadLines("/proc/self/maps").Any(line => line.Contains(Compiler, StringComparison.Ordinal)))
                return null;
            (nint Start, nuint Length, bool Eligible)? mapping = null;
            foreach (var line in File.ReadLines("/proc/self/smaps"))
            {
                var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                // A mapping's line: its range, its rights, and so on to its file; the lines after it are its figures.
                if (fields.Length >= 5 && fields[0].Contains('-') && fields[1].Length == 4)
                {
                    var range = fields[0].Split('-');
                    var start = long.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                    var end = long.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                    var path = fields.Length > 5 ? fields[5] : "";
                    mapping = ((nint)start, (nuint)(end - start), fields[1][1] != 'w' && path.Contains(Compiler, StringComparison.Ordinal));
                }
                else if (line.StartsWith("Anonymous:", StringComparison.Ordinal) && mapping is { Eligible: true } m)
                {
                    if (line.AsSpan("Anonymous:".Length).Trim().StartsWith("0 "))
                        found.Add((m.Start, m.Length));
                    mapping = null;
                }
            }
        }
        catch (IOException)
        {
            return [];
        }
        return found.Count > 0 ? found : null;
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int madvise(nint start, nuint length, int advice);
}
