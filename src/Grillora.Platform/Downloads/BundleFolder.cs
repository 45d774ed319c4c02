using Grillora.Platform.Json;
using Grillora.Platform.Zip;

namespace Grillora.Platform.Downloads;

/// <summary>
/// The folder a downloaded area's content lives in. A new zip is unpacked beside the old content, checked there,
/// and only then swapped in, so a damaged or wrong zip never costs the player the content they had.
/// </summary>
public static class BundleFolder
{
    public const string VersionFile = "Version.json";

    /// <summary>How an install went.</summary>
    public enum Outcome
    {
        Installed,
        /// <summary>The zip could not be unpacked (damaged, or an entry breaking a rule).</summary>
        Unreadable,
        /// <summary>It unpacked, but holds no "Version.json" with the version asked for.</summary>
        WrongVersion,
        /// <summary>The disk refused the write.</summary>
        DiskError,
    }

    /// <summary>
    /// Writes the received zip to <paramref name="zipPath"/>, unpacks it beside <paramref name="target"/>, and swaps
    /// it in when its "Version.json" holds <paramref name="version"/>. On any failure the target is as it was.
    /// </summary>
    public static Outcome Install(string zipPath, string target, int version)
    {
        string? fresh = null;
        try
        {
            using (var zip = File.OpenRead(zipPath))
                fresh = SafeZip.ExtractBeside(zip, target, ZipLimits.Content);
            if (ReadVersion(fresh) != version)
                return Outcome.WrongVersion;
            SafeZip.SwapIn(fresh, target);
            fresh = null;
            return Outcome.Installed;
        }
        catch (ZipRefusedException)
        {
            return Outcome.Unreadable;
        }
        catch (InvalidDataException)
        {
            return Outcome.Unreadable;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Outcome.DiskError;
        }
        finally
        {
            if (fresh is not null)
                Delete(fresh);
        }
    }

    /// <summary>The "Version" of the folder's "Version.json", or null when there is none to read.</summary>
    public static int? ReadVersion(string folder)
    {
        var path = Path.Combine(folder, VersionFile);
        try
        {
            if (!File.Exists(path) || new FileInfo(path).Length > 4096)
                return null;
            return JsonNode.Parse(File.ReadAllText(path))["Version"] switch
            {
                JsonNumber number => number.AsInt(),
                JsonString text when int.TryParse(text.Value, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var parsed) => parsed,
                _ => null,
            };
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The number of files directly in the folder; -1 when there is no such folder.</summary>
    public static int FileCount(string folder)
    {
        try
        {
            return Directory.Exists(folder) ? Directory.GetFiles(folder).Length : -1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return -1;
        }
    }

    public static bool Exists(string folder) => Directory.Exists(folder);

    /// <summary>Removes the folder with everything in it; a folder that will not go stays, and that is all.</summary>
    public static void Delete(string folder)
    {
        try
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>Makes the folder a file will be written into.</summary>
    public static void Prepare(string filePath) => Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
}
