using System.IO.Compression;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Grillora.Game.State;

/// <summary>The stored form of the save: compact JSON, zlib at level 9, standard Base64.</summary>
public static class SaveEnvelope
{
    /// <summary>The settings key the save lives under.</summary>
    public const string StorageKey = "GrilloraGameData";

    // Only what JSON requires is escaped, so the amounts' "+" and "/" stay as they are.
    static readonly JsonSerializerOptions compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string Seal(JsonObject record)
    {
        var json = record.ToJsonString(compact);
        using var packed = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
            zlib.Write(strictUtf8.GetBytes(json));
        return Convert.ToBase64String(packed.ToArray());
    }

    /// <summary>The JSON text inside a stored save; throws when the text is not one.</summary>
    public static string Open(string stored)
    {
        var bytes = Convert.FromBase64String(stored);
        using var zlib = new ZLibStream(new MemoryStream(bytes), CompressionMode.Decompress);
        using var plain = new MemoryStream();
        zlib.CopyTo(plain);
        return strictUtf8.GetString(plain.ToArray());
    }
}
