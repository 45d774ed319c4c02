using System.Diagnostics;
using System.Runtime.InteropServices;
using Grillora.Engine;

namespace Grillora.Desktop;

/// <summary>
/// The C library's allocator, which Skia, the shaper and the GL driver allocate from. Only the GNU allocator on Linux
/// has these calls; elsewhere they do nothing.
/// </summary>
internal static partial class NativeHeap
{
    // mallopt's parameter for the size from which a block gets a mapping of its own.
    const int MmapThreshold = -3;

    // The GNU allocator's own starting threshold, now held there.
    const int LargeBlock = 128 * 1024;

    /// <summary>
    /// Keeps large blocks in mappings of their own, which go back to the system when freed. Left to itself, the
    /// allocator raises that threshold to the size of each large block freed, up to 32 MB, after which pictures'
    /// pixel buffers, made on the loading threads at every scene change, are carved from the threads' heaps and
    /// leave them full of holes: some 35 MB more held after ten trips to a level, and still creeping.
    /// </summary>
    public static void KeepLargeBlocksApart() => Call(() => mallopt(MmapThreshold, LargeBlock));

    /// <summary>Hands the allocator's free pages back to the system, in every thread's heap.</summary>
    public static void Trim() => Call(() => malloc_trim(0));

    // Long enough after a change for most of the new screen's pictures to be made and their buffers freed.
    static readonly TimeSpan AfterChange = TimeSpan.FromSeconds(0.5);

    static Timer? trimTimer;
    static int trimPending;

    /// <summary>How long the last trim after a scene change took, off the game thread.</summary>
    public static TimeSpan LastTrim { get; private set; }

    /// <summary>
    /// Trims the allocator on a pool thread a moment after a scene change. Every change frees what the left scene
    /// and the loading of the next made (pictures, text, the driver's work), spread over the heaps of many threads;
    /// without the trim those freed pages stayed resident and the memory crept from trip to trip. Changes that come
    /// quicker than the delay share one trim.
    /// </summary>
    public static void TrimAfterSceneChanges(Run run)
    {
        if (!OperatingSystem.IsLinux())
            return;
        trimTimer ??= new Timer(_ =>
        {
            Volatile.Write(ref trimPending, 0);
            var took = Stopwatch.StartNew();
            Trim();
            LastTrim = took.Elapsed;
        });
        run.Scenes.SceneLoaded += _ =>
        {
            if (Interlocked.Exchange(ref trimPending, 1) == 0)
                trimTimer.Change(AfterChange, Timeout.InfiniteTimeSpan);
        };
    }

    static void Call(Func<int> call)
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = call();
        }
        catch (EntryPointNotFoundException)
        {
            // Another C library: it keeps its pages its own way.
        }
        catch (DllNotFoundException)
        {
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
