namespace Grillora.Platform.Zip;

/// <summary>The most a zip may unpack to.</summary>
public sealed record ZipLimits(long MaxEntryBytes, long MaxTotalBytes, int MaxEntries = 10_000)
{
    /// <summary>Generous limits for downloaded content.</summary>
    public static readonly ZipLimits Content = new(MaxEntryBytes: 256L << 20, MaxTotalBytes: 1L << 30);
}

/// <summary>Why a zip was refused; nothing was changed on disk.</summary>
public sealed class ZipRefusedException(string message, string? entry = null, Exception? inner = null)
    : IOException(message, inner)
{
    /// <summary>The entry at fault, when one is.</summary>
    public string? Entry { get; } = entry;
}

/// <summary>
/// Unpacks zips from outside safely: every entry must stay inside the target folder, be a plain file or
/// folder, and the unpacked bytes (counted as they come, not as the header claims) must stay within limits.
/// A zip is unpacked into a fresh folder beside the target; only a zip that passes whole is handed over.
/// </summary>
public static class SafeZip
{
    /// <summary>
    /// Unpacks <paramref name="zip"/> into a new folder beside <paramref name="target"/> and returns its path;
    /// the target itself is not touched (see <see cref="SwapIn"/>). Throws <see cref="ZipRefusedException"/>
    /// and leaves nothing behind when the zip is damaged or breaks a rule.
    /// </summary>
    public static string ExtractBeside(Stream zip, string target, ZipLimits limits)
    {
        throw new NotImplementedException();
    }

    /// <summary>Replaces <paramref name="target"/> with the folder <paramref name="fresh"/>, deleting the old one.</summary>
    public static void SwapIn(string fresh, string target)
    {
        throw new NotImplementedException();
    }

    /// <summary>Unpacks and swaps in: the target holds the zip's content, or is unchanged when the zip is refused.</summary>
    public static void ExtractInto(Stream zip, string target, ZipLimits limits) =>
        SwapIn(ExtractBeside(zip, target, limits), target);
}
