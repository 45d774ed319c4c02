using System.IO.Compression;
using System.IO.Hashing;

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
    const int FileTypeMask = 0xF000, RegularFile = 0x8000, Folder = 0x4000;

    /// <summary>
    /// Unpacks <paramref name="zip"/> into a new folder beside <paramref name="target"/> and returns its path;
    /// the target itself is not touched (see <see cref="SwapIn"/>). Throws <see cref="ZipRefusedException"/>
    /// and leaves nothing behind when the zip is damaged or breaks a rule.
    /// </summary>
    public static string ExtractBeside(Stream zip, string target, ZipLimits limits)
    {
        target = Path.TrimEndingDirectorySeparator(Path.GetFullPath(target));
        var fresh = $"{target}.incoming-{Guid.NewGuid():N}";
        Directory.CreateDirectory(fresh);
        try
        {
            Extract(zip, fresh, limits);
            return fresh;
        }
        catch
        {
            Directory.Delete(fresh, recursive: true);
            throw;
        }
    }

    /// <summary>Replaces <paramref name="target"/> with the folder <paramref name="fresh"/>, deleting the old one.</summary>
    public static void SwapIn(string fresh, string target)
    {
        target = Path.TrimEndingDirectorySeparator(Path.GetFullPath(target));
        if (Directory.Exists(target))
        {
            var old = $"{target}.old-{Guid.NewGuid():N}";
            Directory.Move(target, old);
            try
            {
                Directory.Move(fresh, target);
            }
            catch
            {
                Directory.Move(old, target);
                throw;
            }
            Directory.Delete(old, recursive: true);
        }
        else
        {
            Directory.Move(fresh, target);
        }
    }

    /// <summary>Unpacks and swaps in: the target holds the zip's content, or is unchanged when the zip is refused.</summary>
    public static void ExtractInto(Stream zip, string target, ZipLimits limits) =>
        SwapIn(ExtractBeside(zip, target, limits), target);

    static void Extract(Stream zip, string folder, ZipLimits limits)
    {
        ZipArchive archive;
        try
        {
            archive = new ZipArchive(zip, ZipArchiveMode.Read, leaveOpen: true);
        }
        catch (InvalidDataException e)
        {
            throw new ZipRefusedException($"The file is not a readable zip: {e.Message}", inner: e);
        }
        using (archive)
        {
            if (archive.Entries.Count > limits.MaxEntries)
                throw new ZipRefusedException($"The zip holds {archive.Entries.Count} entries, more than the {limits.MaxEntries} allowed.");
            var root = folder + Path.DirectorySeparatorChar;
            // Names that differ only in case would land on one file on some systems.
            var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
            long total = 0;
            foreach (var entry in archive.Entries)
            {
                var path = Resolve(entry, root);
                if (!seen.Add(path))
                    throw new ZipRefusedException($"The zip holds \"{entry.FullName}\" twice.", entry.FullName);
                if (IsFolder(entry))
                {
                    Directory.CreateDirectory(path);
                    continue;
                }
                if (entry.Length > limits.MaxEntryBytes || total + entry.Length > limits.MaxTotalBytes)
                    throw TooBig(entry, limits);
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                total += Unpack(entry, path, limits, total);
            }
        }
    }

    // Where an entry lands, or a refusal when its name could reach outside the folder.
    static string Resolve(ZipArchiveEntry entry, string root)
    {
        var name = entry.FullName.Replace('\\', '/');
        var kind = (entry.ExternalAttributes >> 16) & FileTypeMask;
        if (kind != 0 && kind != RegularFile && kind != Folder)
            throw new ZipRefusedException($"The zip entry \"{entry.FullName}\" is a link or a special file; only files and folders are unpacked.", entry.FullName);
        if (name.Length == 0 || name.Contains('\0'))
            throw new ZipRefusedException("The zip holds an entry without a usable name.", entry.FullName);
        if (name.StartsWith('/') || name.Contains(':'))
            throw new ZipRefusedException($"The zip entry \"{entry.FullName}\" names an absolute path or a drive.", entry.FullName);
        var parts = name.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Contains(".."))
            throw new ZipRefusedException($"The zip entry \"{entry.FullName}\" climbs out of its folder.", entry.FullName);
        var kept = parts.Where(p => p != ".").ToArray();
        if (kept.Length == 0 && !IsFolder(entry))
            throw new ZipRefusedException($"The zip entry \"{entry.FullName}\" has no file name.", entry.FullName);
        var path = Path.GetFullPath(Path.Combine(root, Path.Combine(kept)));
        if (!path.StartsWith(root, StringComparison.Ordinal))
            throw new ZipRefusedException($"The zip entry \"{entry.FullName}\" climbs out of its folder.", entry.FullName);
        return path;
    }

    static bool IsFolder(ZipArchiveEntry entry) =>
        entry.FullName.EndsWith('/') || entry.FullName.EndsWith('\\') || ((entry.ExternalAttributes >> 16) & FileTypeMask) == Folder;

    // Counts the bytes as they come out: the header's sizes are only a claim.
    static long Unpack(ZipArchiveEntry entry, string path, ZipLimits limits, long totalSoFar)
    {
        long written = 0;
        var crc = new Crc32();
        try
        {
            using var input = entry.Open();
            using var output = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
            var buffer = new byte[81920];
            int read;
            while ((read = input.Read(buffer)) > 0)
            {
                written += read;
                if (written > limits.MaxEntryBytes || totalSoFar + written > limits.MaxTotalBytes)
                    throw TooBig(entry, limits);
                crc.Append(buffer.AsSpan(0, read));
                output.Write(buffer, 0, read);
            }
        }
        catch (InvalidDataException e)
        {
            throw new ZipRefusedException($"The zip entry \"{entry.FullName}\" is damaged: {e.Message}", entry.FullName, e);
        }
        if (written != entry.Length || crc.GetCurrentHashAsUInt32() != entry.Crc32)
            throw new ZipRefusedException($"The zip entry \"{entry.FullName}\" does not match its header (size or checksum): the zip is damaged.", entry.FullName);
        return written;
    }

    static ZipRefusedException TooBig(ZipArchiveEntry entry, ZipLimits limits) =>
        new($"The zip entry \"{entry.FullName}\" unpacks past the limit ({limits.MaxEntryBytes} bytes an entry, {limits.MaxTotalBytes} in all).", entry.FullName);
}
