namespace Grillora.Testing;

/// <summary>
/// Counts what the calling thread allocates from <see cref="Start"/> on, for the checks that a path allocates nothing.
/// </summary>
/// <remarks>
/// A thread takes its small objects from a quantum of about 8 KB. While it holds a part-used quantum, a collection
/// set off by another thread, one that finds nearly all of gen 0 still alive, can take the quantum back without
/// taking its unused rest off this thread's count: the rest reads as allocated, though nothing was. The object that
/// opened the quantum and the jump add up to 8,200 bytes. A test run side by side with others meets such collections
/// at any moment, so a bare reading of the thread's counter fails now and then by just under 8 KB.
/// <see cref="Start"/> first runs a gen-0 collection of its own, which hands the quantum back with its count put
/// right; the thread then holds none, and nothing can be counted against it until it allocates again. Any
/// allocation after the start still shows, as at least its own size and at most a whole quantum.
/// </remarks>
readonly struct AllocationMeter
{
    readonly long start;

    AllocationMeter(long start) => this.start = start;

    public static AllocationMeter Start()
    {
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        return new AllocationMeter(GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>Bytes the calling thread has allocated since the start.</summary>
    public long Bytes => GC.GetAllocatedBytesForCurrentThread() - start;
}
