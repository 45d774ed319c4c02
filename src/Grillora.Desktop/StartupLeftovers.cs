using System.Diagnostics;

namespace Grillora.Desktop;

/// <summary>
/// Gives back what the loading behind the logo left behind once it is all done: reading the pictures' drawings makes
/// many times their size in short-lived objects, on the managed heap and in the native allocator, whose emptied pages
/// neither returns by itself. Without this they stayed for the whole launch, some 15 to 30 MB.
/// </summary>
internal static class StartupLeftovers
{
    /// <summary>Collects and compacts the managed heap, then has the native allocator return its free pages; returns the time it took.</summary>
    public static TimeSpan Release()
    {
        var took = Stopwatch.StartNew();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
        return took.Elapsed;
    }
}
