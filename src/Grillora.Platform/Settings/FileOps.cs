namespace Grillora.Platform.Settings;

/// <summary>
/// The file operations the settings store makes, one method each, so a test can make any of them fail.
/// The defaults work on the real file system.
/// </summary>
public class FileOps
{
    public static readonly FileOps Real = new();

    public virtual bool Exists(string path) => File.Exists(path);

    public virtual byte[] Read(string path) => File.ReadAllBytes(path);

    /// <summary>Creates or replaces a file with the bytes and flushes it to the disk before returning.</summary>
    public virtual void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }

    /// <summary>Copies a file over another and flushes the copy to the disk.</summary>
    public virtual void CopyDurably(string from, string to)
    {
        File.Copy(from, to, overwrite: true);
        using var file = new FileStream(to, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        file.Flush(flushToDisk: true);
    }

    /// <summary>Renames a file; with <paramref name="overwrite"/> it atomically replaces the target.</summary>
    public virtual void Move(string from, string to, bool overwrite) => File.Move(from, to, overwrite);

    /// <summary>Flushes a folder's entries to the disk, so a rename inside it survives a power cut.</summary>
    public virtual void SyncFolder(string folder) => DiskSync.Folder(folder);
}
