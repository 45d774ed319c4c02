using System.Globalization;
using System.Runtime.InteropServices;
using Grillora.Engine;
using Grillora.Engine.Text;
using SkiaSharp;

namespace Grillora.DevKit.Bench;

/// <summary>
/// Where a process's memory is, split by owner, for finding what grows over many scene changes: the resident pages
/// by kind, the managed heap by generation, the native allocator, Skia's caches, the run's text layouts, and how
/// many of the scenes left are still reachable. One line a sample, on the error stream.
/// </summary>
sealed partial class MemoryTrail(TextWriter into)
{
    /// <summary>With GRILLORA_BENCH_MEMORY set, the scene-change bench writes a trail line every few trips.</summary>
    public static readonly bool Wanted = Environment.GetEnvironmentVariable("GRILLORA_BENCH_MEMORY") is { Length: > 0 };

    // Weak holds on every node of a few scenes left early on, to see later which of them something still keeps.
    readonly List<WeakReference<Node>> watched = [];
    int scenesWatched;

    /// <summary>Keeps a weak hold on every node of a scene that is about to be left, if it is one of the few watched.</summary>
    public void Leaving(Scene? scene, bool watch)
    {
        if (scene is null || !watch)
            return;
        scenesWatched++;
        void Add(Node n)
        {
            watched.Add(new WeakReference<Node>(n));
            foreach (var c in n.Children)
                Add(c);
        }
        Add(scene);
    }

    static int CountNodes(Node? n)
    {
        if (n is null)
            return 0;
        var count = 1;
        foreach (var c in n.Children)
            count += CountNodes(c);
        return count;
    }

    /// <summary>Writes one line. Counting the scenes still reachable takes a full collection, so it is asked for apart.</summary>
    public void Sample(string label, Run run, GRContext? gpu, bool countReachable)
    {
        var reachable = "-";
        if (countReachable)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);
            GC.WaitForPendingFinalizers();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);
            var alive = watched.Select(w => w.TryGetTarget(out var n) ? n : null).OfType<Node>().ToList();
            reachable = $"{alive.Count} of {watched.Count} nodes of {scenesWatched} scenes" + (alive.Count == 0 ? "" : " (" +
                string.Join(", ", alive.GroupBy(n => n.GetType().Name).OrderByDescending(g => g.Count()).Take(12).Select(g => $"{g.Key} {g.Count()}")) + ")");
        }
        var status = ProcStatus();
        var info = GC.GetGCMemoryInfo(GCKind.Any);
        var gens = string.Join("/", Enumerable.Range(0, Math.Min(5, info.GenerationInfo.Length)).Select(g => Mb(info.GenerationInfo[g].SizeAfterBytes)));
        var frag = string.Join("/", Enumerable.Range(0, Math.Min(5, info.GenerationInfo.Length)).Select(g => Mb(info.GenerationInfo[g].FragmentationAfterBytes)));
        var (arena, mmapped, used, free) = Malloc();
        long gpuBytes = 0;
        var gpuCount = 0;
        gpu?.GetResourceCacheUsage(out gpuCount, out gpuBytes);
        var layouts = run.Locals.TryGet<TextLayoutCache>(out var cache) ? cache!.Count : -1;
        into.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"memory {label}: rss {Mb(status.Rss)} (anon {Mb(status.Anon)} file {Mb(status.File)} shmem {Mb(status.Shmem)}) hwm {Mb(status.Hwm)}; " +
            $"gc heap {Mb(info.HeapSizeBytes)} committed {Mb(info.TotalCommittedBytes)} gens {gens} frag {frag} (#{info.Index} gen{info.Generation}) " +
            $"counts {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}; " +
            $"malloc arena {Mb(arena)} mmap {Mb(mmapped)} used {Mb(used)} free {Mb(free)}; " +
            $"skia gpu {gpuCount} {Mb(gpuBytes)} fonts {Mb(SKGraphics.GetFontCacheUsed())} res {Mb(SKGraphics.GetResourceCacheTotalBytesUsed())}; " +
            $"layouts {layouts}; nodes {CountNodes(run.Scenes.Current)} + {CountNodes(run.Scenes.Persistent)} kept; left reachable {reachable}; threads {System.Diagnostics.Process.GetCurrentProcess().Threads.Count}; last trim {Grillora.Desktop.NativeHeap.LastTrim.TotalMilliseconds:0.0} ms"));
    }

    static string Mb(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("0.0", CultureInfo.InvariantCulture);

    static (long Rss, long Anon, long File, long Shmem, long Hwm) ProcStatus()
    {
        long Read(string[] lines, string key) =>
            lines.FirstOrDefault(l => l.StartsWith(key, StringComparison.Ordinal)) is { } line
                ? long.Parse(line[key.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) * 1024 : 0;
        if (!File.Exists("/proc/self/status"))
            return default;
        var all = File.ReadAllLines("/proc/self/status");
        return (Read(all, "VmRSS:"), Read(all, "RssAnon:"), Read(all, "RssFile:"), Read(all, "RssShmem:"), Read(all, "VmHWM:"));
    }

    static (long Arena, long Mmapped, long Used, long Free) Malloc()
    {
        if (!OperatingSystem.IsLinux())
            return default;
        try
        {
            var m = mallinfo2();
            return ((long)m.arena, (long)m.hblkhd, (long)m.uordblks, (long)m.fordblks);
        }
        catch (EntryPointNotFoundException)
        {
            return default;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    struct MallInfo2
    {
        public nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks, fordblks, keepcost;
    }

    [LibraryImport("libc")]
    private static partial MallInfo2 mallinfo2();
}
