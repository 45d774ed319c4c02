using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Grillora.Desktop;

/// <summary>
/// Gives back what the loading behind the logo left behind once it is all done: reading the pictures' drawings makes
/// many times their size in short-lived objects, on the managed heap and in the native allocator, whose emptied pages
/// neither returns by itself. Without this they stayed for the whole launch, some 15 to 30 MB.
/// </summary>
internal static partial class StartupLeftovers
{
    /// <summary>Collects and compacts the managed heap, then has the native allocator return its free pages; returns the time it took.</summary>
    public static TimeSpan Release()
    {
        var took = Stopwatch.StartNew();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        // Only the GNU allocator keeps freed pages this way, and only it has the call.
        if (OperatingSystem.IsLinux())
        {
            try
            {
                _ = malloc_trim(0);
            }
            catch (EntryPointNotFoundException)
            {
                // Another C library: nothing to trim.
            }
            catch (DllNotFoundException)
            {
            }
        }
        return took.Elapsed;
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
