using System.Runtime.InteropServices;

namespace Grillora.Platform.Settings;

/// <summary>Flushing a folder to disk, which .NET does not offer: on Unix the folder is opened and synced.</summary>
static partial class DiskSync
{
    const int ReadOnly = 0;

    public static void Folder(string folder)
    {
        // Windows commits renames with the file itself; only Unix needs the folder synced.
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD()))
            return;
        var fd = open(folder, ReadOnly);
        if (fd < 0)
            throw new IOException($"Cannot open the folder {folder} to flush it (error {Marshal.GetLastPInvokeError()}).");
        try
        {
            if (fsync(fd) != 0)
                throw new IOException($"Cannot flush the folder {folder} to disk (error {Marshal.GetLastPInvokeError()}).");
        }
        finally
        {
            close(fd);
        }
    }

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int fsync(int fd);

    [LibraryImport("libc")]
    private static partial int close(int fd);
}
