using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Grillora.Engine.Audio;

/// <summary>
/// Sounds rendered ahead, when the game is packed for players: each clip's samples in a file beside its score, read
/// at launch in place of synthesising them again. A file is used only when it was rendered from the very score text
/// that is being loaded, so an edited score is synthesised as usual; the rendering itself is the same, to the bit.
/// A short clip's samples are read whole; a longer one's stay in the file and are read as they play, a few thousand
/// frames at a time, so a minute-long music loop holds a few kilobytes rather than the pages it has played.
/// </summary>
public static class RenderedSounds
{
    /// <summary>The subfolder of the sound folder that holds the rendered files.</summary>
    public const string Folder = "rendered";

    public const string Extension = ".pcm";

    // The layout's name and version: a file of another layout is passed over.
    static ReadOnlySpan<byte> Magic => "GRLPCM01"u8;

    const int HashBytes = 32;
    const int HeaderBytes = 8 + HashBytes + 4 + 4 + 4 + 4 + 8;

    public static string PathOf(string soundDirectory, string name) => Path.Combine(soundDirectory, Folder, name + Extension);

    /// <summary>Writes a clip rendered from a score's text.</summary>
    public static void Write(string path, string text, SoundClip clip)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var header = new byte[HeaderBytes];
        var at = 0;
        Magic.CopyTo(header);
        at += Magic.Length;
        Hash(text).CopyTo(header, at);
        at += HashBytes;
        BitConverter.TryWriteBytes(header.AsSpan(at), (int)clip.Bus);
        BitConverter.TryWriteBytes(header.AsSpan(at + 4), clip.Loop ? 1 : 0);
        BitConverter.TryWriteBytes(header.AsSpan(at + 8), clip.Volume);
        BitConverter.TryWriteBytes(header.AsSpan(at + 12), clip.Pitch);
        BitConverter.TryWriteBytes(header.AsSpan(at + 16), (long)clip.Pcm.Length);
        using var file = File.Create(path);
        file.Write(header);
        file.Write(MemoryMarshal.AsBytes(clip.Samples));
    }

    /// <summary>The clip a file holds for this score's text, or null when there is none, or it is for other text, or cut short.</summary>
    public static SoundClip? TryRead(string path, string name, string text)
    {
        // The samples are stored as the little-endian machines the game ships for hold them.
        if (!BitConverter.IsLittleEndian || !File.Exists(path))
            return null;
        SafeFileHandle? file = null;
        try
        {
            file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, FileOptions.RandomAccess);
            Span<byte> header = stackalloc byte[HeaderBytes];
            if (RandomAccess.Read(file, header, 0) < HeaderBytes || !header[..Magic.Length].SequenceEqual(Magic))
                return null;
            var at = Magic.Length;
            if (!header.Slice(at, HashBytes).SequenceEqual(Hash(text)))
                return null;
            at += HashBytes;
            var bus = (SoundBus)BitConverter.ToInt32(header[at..]);
            var loop = BitConverter.ToInt32(header[(at + 4)..]) != 0;
            var volume = BitConverter.ToSingle(header[(at + 8)..]);
            var pitch = BitConverter.ToSingle(header[(at + 12)..]);
            var count = BitConverter.ToInt64(header[(at + 16)..]);
            if (count < 0 || count % 2 != 0 || RandomAccess.GetLength(file) - HeaderBytes != count * sizeof(short) || !Enum.IsDefined(bus))
                return null;
            if (count == 0 || count > int.MaxValue)
                return null;
            if (count / 2 > SampleWindow.Frames)
            {
                var streamed = SoundClip.FromFile(name, file, HeaderBytes, (int)count, bus, loop, volume, pitch);
                file = null;
                return streamed;
            }
            // No bigger than one voice's window would be: held whole.
            var pcm = new short[count];
            var bytes = MemoryMarshal.AsBytes(pcm.AsSpan());
            for (var done = 0; done < bytes.Length;)
            {
                var read = RandomAccess.Read(file, bytes[done..], HeaderBytes + done);
                if (read <= 0)
                    return null;
                done += read;
            }
            return SoundClip.FromPcm(name, pcm, bus, loop, volume, pitch);
        }
        catch (IOException)
        {
            return null;
        }
        finally
        {
            file?.Dispose();
        }
    }

    /// <summary>Renders every sound of a folder and writes its file; returns how many were written.</summary>
    public static int WriteAll(string soundDirectory)
    {
        var library = SoundLibrary.Load(soundDirectory);
        foreach (var name in library.Names)
            Write(PathOf(soundDirectory, name), File.ReadAllText(Path.Combine(soundDirectory, name + SoundLibrary.Extension)), library.Find(name)!);
        return library.Names.Count;
    }

    // The synthesiser's revision is hashed with the text: a file rendered by an older one is rendered again.
    static byte[] Hash(string text) => SHA256.HashData(Encoding.UTF8.GetBytes(Synthesiser.Revision + "\n" + text));
}
