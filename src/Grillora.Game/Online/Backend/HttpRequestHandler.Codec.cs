using Grillora.Platform.Text;

namespace Grillora.Game.Online.Backend;

// The packed text of the save, the cloud copy and invite links: a zlib stream of the text's UTF-8 bytes.
public sealed partial class HttpRequestHandler
{
    /// <summary>The most bytes a packed text may inflate to: a save of a finished game is far smaller.</summary>
    public const int MaxInflatedBytes = 16 << 20;

    /// <summary>The zlib stream (best level) of the text's UTF-8 bytes.</summary>
    public static byte[] ZipData(string text) => Zlib.ZipText(text);

    /// <summary>Inflates a zlib stream of any level into its UTF-8 text; throws on a damaged or oversized stream.</summary>
    public static string UnzipData(byte[] bytes) => Zlib.UnzipText(bytes, MaxInflatedBytes);

    /// <summary>Base64 of <see cref="ZipData"/>: the cloud payload.</summary>
    public static string Pack(string text) => Convert.ToBase64String(ZipData(text));

    /// <summary>The text of a payload; throws <see cref="FormatException"/> or <see cref="InvalidDataException"/> on a bad one.</summary>
    public static string Unpack(string payload) => UnzipData(Convert.FromBase64String(payload));
}

/// <summary>The CRC-32 that goes with the cloud copy: of the payload's UTF-8 bytes, as unsigned decimal text.</summary>
public static class GenerateCheckSum
{
    public static uint ComputeChecksum(byte[] bytes) => Platform.Crypto.Checksum.Crc32(bytes);

    public static string Of(string payload) => Platform.Crypto.Checksum.Crc32Text(payload);
}
