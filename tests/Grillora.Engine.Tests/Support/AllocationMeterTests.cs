namespace Grillora.Engine.Tests.Support;

public class AllocationMeterTests
{
    static object? kept;

    // Another thread fills gen 0 with objects it keeps and then collects, round after round, while this thread holds
    // a part-used quantum and allocates nothing: a collection that finds nearly all of gen 0 alive is the kind that
    // counted the quantum's rest against this thread, in every few rounds.
    [Fact]
    public void Another_threads_collections_count_nothing_against_a_thread_that_allocates_nothing()
    {
        using var other = new KeepingCollector();
        var counted = new List<long>(24);
        for (var round = 0; round < 24; round++)
        {
            kept = new byte[40];
            var meter = AllocationMeter.Start();
            other.FillAndCollect();
            counted.Add(meter.Bytes);
        }

        Assert.True(counted.All(c => c == 0), "bytes counted in each round: " + string.Join(", ", counted));
    }

    [Fact]
    public void What_the_thread_allocates_after_the_start_shows()
    {
        var meter = AllocationMeter.Start();
        kept = new byte[1000];

        Assert.InRange(meter.Bytes, 1000, 8200);
    }

    /// <summary>A thread that, each time it is asked, fills gen 0 with 20 MB or 5 MB in turn that it keeps alive through a gen-0 collection of its own.</summary>
    sealed class KeepingCollector : IDisposable
    {
        const int Idle = 0, Asked = 1, Done = 2, Stopping = 3;

        readonly Thread thread;
        volatile int state;

        public KeepingCollector()
        {
            thread = new Thread(() =>
            {
                var round = 0;
                while (true)
                {
                    while (state is Idle or Done)
                        Thread.Sleep(1);
                    if (state == Stopping)
                        return;
                    var arrays = new byte[++round % 2 == 0 ? 5_000 : 20_000][];
                    for (var i = 0; i < arrays.Length; i++)
                        arrays[i] = new byte[1000];
                    GC.Collect(0, GCCollectionMode.Forced, blocking: true);
                    GC.KeepAlive(arrays);
                    state = Done;
                }
            })
            { IsBackground = true };
            thread.Start();
        }

        /// <summary>Has the other thread fill and collect once, waiting on it without allocating.</summary>
        public void FillAndCollect()
        {
            state = Asked;
            while (state != Done)
            {
            }
            state = Idle;
        }

        public void Dispose()
        {
            state = Stopping;
            thread.Join();
        }
    }
}
