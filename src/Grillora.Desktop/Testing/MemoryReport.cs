using Grillora.Engine;
using SkiaSharp;

namespace Grillora.Desktop.Testing;

/// <summary>
/// Where the process's memory lies, for a window test: every few seconds and after each scene change, one "memory"
/// line with the resident set split into mapped files and anonymous memory, the managed heap, the art library's
/// pictures by kind, and what Skia's GPU cache holds (on a software GL driver, process memory too).
/// </summary>
public sealed class MemoryReport(TestLog log)
{
    const int FramesBetween = 300;
    int frames;
    Scene? lastScene;

    public void Update(Run run, SKCanvas canvas)
    {
        var scene = run.Scenes.Current;
        if (++frames < FramesBetween && scene == lastScene)
            return;
        frames = 0;
        lastScene = scene;
        var (rss, anon) = Resident();
        var gc = GC.GetGCMemoryInfo();
        var art = run.Art.Census();
        long gpu = 0;
        var held = "";
        if (canvas.Context is GRContext context)
        {
            context.GetResourceCacheUsage(out _, out gpu);
            held = $" ({GpuCacheDump.Of(context)})";
        }
        log.Line($"memory {scene?.Name ?? "none"} rss {rss >> 20} anon {anon >> 20} file {(rss - anon) >> 20} MB, heap {gc.HeapSizeBytes >> 20} / {gc.TotalCommittedBytes >> 20} MB, art whole {art.Whole} {art.WholeBytes >> 20} trimmed {art.Trimmed} {art.TrimmedBytes >> 20} own {art.OwnBytes >> 20} aside {art.Aside} {art.AsideBytes >> 20} pages {art.Pages} {art.PageBytes >> 20} textures {art.TextureBytes >> 20} raster {art.Rasters} twice {art.TwiceBytes >> 20} vectors {art.Vectors} {art.VectorBytes >> 20} MB, gpu cache {gpu >> 20} MB{held}");
    }

    // The resident set and its anonymous part, in bytes, from the kernel's summary of the process's mappings.
    static (long Rss, long Anon) Resident()
    {
        long rss = 0, anon = 0;
        try
        {
            foreach (var line in File.ReadLines("/proc/self/smaps_rollup"))
            {
                if (line.StartsWith("Rss:", StringComparison.Ordinal))
                    rss = Kilobytes(line);
                else if (line.StartsWith("Anonymous:", StringComparison.Ordinal))
                    anon = Kilobytes(line);
            }
        }
        catch (IOException)
        {
            rss = Environment.WorkingSet;
        }
        return (rss, anon);
    }

    static long Kilobytes(string line) => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture) << 10;
}
