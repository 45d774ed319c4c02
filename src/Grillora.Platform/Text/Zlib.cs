using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Grillora.Platform.Text;

/// <summary>
/// zlib streams (a two-byte header, deflate data, an Adler-32 trailer) and the packed-text form the save,
/// the cloud copy and invite links use: the text's UTF-8 bytes, compressed at the best level, in standard Base64.
/// </summary>
public static class Zlib
{
    /// <summary>The inflated size a caller gets unless it asks for another cap.</summary>
    public const int DefaultMaxInflatedBytes = 64 * 1024 * 1024;

    /// <summary>Compresses bytes into a zlib stream at the best level (it begins 0x78 0xDA).</summary>
    public static byte[] Compress(ReadOnlySpan<byte> data)
    {
        // .NET writes nothing at all for empty input, which is no stream; this is the empty one.
        if (data.IsEmpty)
            return [0x78, 0xDA, 0x03, 0x00, 0x00, 0x00, 0x00, 0x01];
        using var output = new MemoryStream();
        using (var zlib = new ZLibStream(output, CompressionLevel.SmallestSize, leaveOpen: true))
            zlib.Write(data);
        return output.ToArray();
    }

    /// <summary>
    /// Inflates a zlib stream of any level. Throws <see cref="InvalidDataException"/> when the stream is cut off,
    /// damaged or followed by stray bytes (its Adler-32 trailer must match), or inflates past <paramref name="maxBytes"/>.
    /// </summary>
    public static byte[] Decompress(ReadOnlySpan<byte> stream, int maxBytes = DefaultMaxInflatedBytes)
    {
        const int HeaderBytes = 2, TrailerBytes = 4;
        if (stream.Length < HeaderBytes + TrailerBytes)
            throw new InvalidDataException($"The zlib stream is cut off: {stream.Length} bytes is too short to be one.");
        var cmf = stream[0];
        var flg = stream[1];
        if ((cmf & 0x0F) != 8 || cmf >> 4 > 7 || (cmf << 8 | flg) % 31 != 0)
            throw new InvalidDataException("The data is not a zlib stream: its header is wrong.");
        if ((flg & 0x20) != 0)
            throw new InvalidDataException("The zlib stream asks for a preset dictionary, which the game never uses.");

        // .NET inflates a cut-off stream without complaint, so the trailer is checked here: a stream cut
        // anywhere, or damaged, no longer ends in the Adler-32 of what it inflates to.
        var output = new MemoryStream();
        using (var inflater = new DeflateStream(new MemoryStream(stream[HeaderBytes..^TrailerBytes].ToArray()), CompressionMode.Decompress))
        {
            var buffer = new byte[16 * 1024];
            int read;
            while ((read = Inflate(inflater, buffer)) > 0)
            {
                if (output.Length + read > maxBytes)
                    throw new InvalidDataException($"The zlib stream inflates past its limit of {maxBytes} bytes.");
                output.Write(buffer, 0, read);
            }
        }
        var inflated = output.ToArray();
        if (Adler32(inflated) != BinaryPrimitives.ReadUInt32BigEndian(stream[^TrailerBytes..]))
            throw new InvalidDataException("The zlib stream is cut off or damaged: its checksum does not match what it inflates to.");
        return inflated;
    }

    static int Inflate(DeflateStream inflater, byte[] buffer)
    {
        try
        {
            return inflater.Read(buffer);
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"The zlib stream is damaged: {e.Message}", e);
        }
    }

    /// <summary>The Adler-32 checksum that ends a zlib stream.</summary>
    public static uint Adler32(ReadOnlySpan<byte> data)
    {
        const uint Mod = 65521;
        // 5552 bytes is the longest run whose sums cannot overflow 32 bits before the modulo.
        const int Run = 5552;
        uint a = 1, b = 0;
        while (data.Length > 0)
        {
            var n = Math.Min(Run, data.Length);
            foreach (var x in data[..n])
            {
                a += x;
                b += a;
            }
            a %= Mod;
            b %= Mod;
            data = data[n..];
        }
        return b << 16 | a;
    }

    /// <summary>The zlib stream of the text's UTF-8 bytes.</summary>
    public static byte[] ZipText(string text) => Compress(Encoding.UTF8.GetBytes(text));

    /// <summary>Inflates a zlib stream and decodes it as UTF-8; throws <see cref="InvalidDataException"/> on bad input.</summary>
    public static string UnzipText(ReadOnlySpan<byte> stream, int maxBytes = DefaultMaxInflatedBytes)
    {
        var bytes = Decompress(stream, maxBytes);
        try
        {
            return StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException e)
        {
            throw new InvalidDataException("The unpacked text is not UTF-8.", e);
        }
    }

    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The packed form of a text: Base64 of its zlib stream.</summary>
    public static string PackText(string text) => Convert.ToBase64String(ZipText(text));

    /// <summary>
    /// Reads a packed text back. Throws <see cref="InvalidDataException"/> when it is not Base64, its stream is
    /// cut off or damaged, or it inflates past <paramref name="maxBytes"/>.
    /// </summary>
    public static string UnpackText(string packed, int maxBytes = DefaultMaxInflatedBytes)
    {
        byte[] stream;
        try
        {
            stream = Convert.FromBase64String(packed);
        }
        catch (FormatException e)
        {
            throw new InvalidDataException("The packed text is not Base64.", e);
        }
        return UnzipText(stream, maxBytes);
    }
}
