using System.Runtime.InteropServices;

namespace Grillora.Engine.Audio;

/// <summary>
/// A zeroed run of float samples outside the garbage-collected heap, for the synthesiser's working buffers. A
/// minute of music needs tens of megabytes of these for a second or so. Large ones are whole pages asked of the
/// system and handed straight back when the render is done; on the heap they would linger until the next full
/// collection, and in the C allocator's arenas for good.
/// </summary>
internal sealed unsafe partial class SampleScratch : IDisposable
{
    // Below this a buffer comes from the C allocator, which reuses small blocks well.
    const int PagedBytes = 1 << 20;

    float* data;
    readonly nuint bytes;
    readonly bool paged;

    public SampleScratch(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Length = length;
        if (length == 0)
            return;
        bytes = (nuint)length * sizeof(float);
        paged = bytes >= PagedBytes && (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsWindows());
        data = paged ? (float*)Pages.Take(bytes) : (float*)NativeMemory.AllocZeroed(bytes);
    }

    public int Length { get; }

    public Span<float> Span
    {
        get
        {
            ObjectDisposedException.ThrowIf(data == null && Length > 0, this);
            return new Span<float>(data, Length);
        }
    }

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    // A render that throws half way still lets go of its buffers.
    ~SampleScratch() => Free();

    void Free()
    {
        if (data == null)
            return;
        if (paged)
            Pages.Give(data, bytes);
        else
            NativeMemory.Free(data);
        data = null;
    }

    /// <summary>Fresh zeroed pages from the system, and back.</summary>
    static partial class Pages
    {
        public static void* Take(nuint bytes)
        {
            void* at;
            if (OperatingSystem.IsWindows())
            {
                at = VirtualAlloc(null, bytes, MemCommit | MemReserve, PageReadWrite);
            }
            else
            {
                at = mmap(null, bytes, ProtRead | ProtWrite, MapPrivate | (OperatingSystem.IsMacOS() ? MapAnonMac : MapAnonLinux), -1, 0);
                if (at == (void*)-1)
                    at = null;
            }
            return at != null ? at : throw new OutOfMemoryException($"no {bytes} bytes of pages for a sound's working buffer");
        }

        public static void Give(void* at, nuint bytes)
        {
            if (OperatingSystem.IsWindows())
                VirtualFree(at, 0, MemRelease);
            else
                munmap(at, bytes);
        }

        const int ProtRead = 1, ProtWrite = 2, MapPrivate = 2, MapAnonLinux = 0x20, MapAnonMac = 0x1000;
        const uint MemCommit = 0x1000, MemReserve = 0x2000, MemRelease = 0x8000, PageReadWrite = 4;

        [LibraryImport("libc")]
        private static partial void* mmap(void* address, nuint length, int protection, int flags, int file, nint offset);

        [LibraryImport("libc")]
        private static partial int munmap(void* address, nuint length);

        [LibraryImport("kernel32")]
        private static partial void* VirtualAlloc(void* address, nuint size, uint type, uint protection);

        [LibraryImport("kernel32")]
        [return: MarshalAs(UnmanagedType.Bool)]
        private static partial bool VirtualFree(void* address, nuint size, uint type);
    }
}
