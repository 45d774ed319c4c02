using SkiaSharp;

namespace Grillora.Desktop.Testing;

/// <summary>What Skia's GPU cache holds, in bytes by kind of resource, and how much of it is only kept for reuse.</summary>
sealed class GpuCacheDump() : SKTraceMemoryDump(detailedDump: false, dumpWrappedObjects: false)
{
    readonly Dictionary<string, long> sizes = [];
    readonly Dictionary<string, string> types = [];
    long purgeable;

    /// <summary>"texture 20 render-target 9 ... (purgeable 4)" in megabytes, largest first.</summary>
    public static string Of(GRContext context)
    {
        using var dump = new GpuCacheDump();
        context.DumpMemoryStatistics(dump);
        var byType = dump.sizes.GroupBy(s => dump.types.GetValueOrDefault(s.Key, "other")).Select(g => (Type: g.Key, Bytes: g.Sum(s => s.Value))).OrderByDescending(t => t.Bytes);
        return string.Join(" ", byType.Select(t => $"{t.Type.ToLowerInvariant().Replace(' ', '-')} {t.Bytes >> 20}")) + $" (purgeable {dump.purgeable >> 20})";
    }

    protected override void OnDumpNumericValue(string dumpName, string valueName, string units, ulong value)
    {
        if (valueName == "size")
            sizes[dumpName] = (long)value;
        else if (valueName == "purgeable_size")
            purgeable += (long)value;
    }

    protected override void OnDumpStringValue(string dumpName, string valueName, string value)
    {
        if (valueName == "type")
            types[dumpName] = value;
    }
}
