using System.Globalization;
using System.Text;

namespace Grillora.Platform.Crypto;

/// <summary>The standard CRC-32 (the one zlib uses), as the cloud copy of the save carries it.</summary>
public static class Checksum
{
    public static uint Crc32(ReadOnlySpan<byte> data) => System.IO.Hashing.Crc32.HashToUInt32(data);

    /// <summary>The CRC-32 of a text's UTF-8 bytes, as unsigned decimal text.</summary>
    public static string Crc32Text(string text) =>
        Crc32(Encoding.UTF8.GetBytes(text)).ToString(CultureInfo.InvariantCulture);
}
