using System.Runtime;

namespace Grillora.DevKit.Bench;

/// <summary>
/// The measured frames, run with the collector held off so each frame's bytes read true from the thread's own
/// counter. A collection set off by another thread, one that finds nearly all of gen 0 alive, can take back the
/// thread's part-used allocation block without taking its unused rest off the thread's count, so a bare reading
/// shows up to 8 KB that nothing allocated. The tests empty the block with a collection of their own before each
/// count (AllocationMeter); a collection before every frame made the kitchen itself allocate more, in frames that
/// remade what the collection had taken. Here one collection empties every block as the stretch starts, and with
/// none after it nothing is miscounted.
/// </summary>
sealed class Uncollected : IDisposable
{
    // Room for the measured frames' bytes, the auto-player's, and what the other threads allocate meanwhile.
    const long Budget = 64L * 1024 * 1024;

    readonly int collections;

    Uncollected(int collections) => this.collections = collections;

    public static Uncollected Start()
    {
        GC.TryStartNoGCRegion(Budget);
        return new Uncollected(GC.CollectionCount(0));
    }

    /// <summary>Whether a collection ran in the stretch after all (its room spent); the counts may then carry a block's rest.</summary>
    public bool Collected => GC.CollectionCount(0) != collections;

    public void Dispose()
    {
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            GC.EndNoGCRegion();
    }
}
