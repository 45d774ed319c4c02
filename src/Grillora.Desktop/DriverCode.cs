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

    static List<(nint Start, nuint Length)>? code;

    /// <summary>
    /// Hands back the compiler's resident code pages. Code is never written, so each page is exactly the file's and
    /// nothing is lost: the next compile reads them again. (Its read-only data was relocated as it loaded, and those
    /// pages, the only copies, are left alone.)
    /// </summary>
    public static void LetGo()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // The compiler's mappings stay as they are once it is loaded; those found once are found for good.
        code ??= FindCode();
        if (code is null)
            return;
        foreach (var (start, length) in code)
            _ = madvise(start, length, DontNeed);
    }

    // Null until the driver has loaded its compiler.
    static List<(nint, nuint)>? FindCode()
    {
        var found = new List<(nint, nuint)>();
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                // "start-end perms offset device inode path"
                var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                if (fields.Length < 6 || fields[1] != "r-xp" || !fields[5].Contains(Compiler, StringComparison.Ordinal))
                    continue;
                var range = fields[0].Split('-');
                var start = long.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                var end = long.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                found.Add(((nint)start, (nuint)(end - start)));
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
