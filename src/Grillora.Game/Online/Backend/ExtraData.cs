using Grillora.Platform.Json;

namespace Grillora.Game.Online.Backend;

/// <summary>The side data of one backend request: JSON objects under "Gift" or "additionalData".</summary>
public sealed class ExtraData
{
    public readonly Dictionary<string, object> extraData = new(StringComparer.Ordinal);

    /// <summary>The object under a key, or null when the bag has none.</summary>
    public JsonObject? Get(string key) => extraData.TryGetValue(key, out var value) ? value as JsonObject : null;
}

/// <summary>What a caller of the backend client may be told about a picture it asked for.</summary>
public class HttpRequestCallback
{
    /// <summary>A picture arrived: its encoded bytes, which the widget decodes (a file that is no picture shows the default).</summary>
    public virtual void ImageDownloaded(byte[] picture) { }

    public virtual void ImageDownloadFailed() { }

    /// <summary>Reserved: the client applies replies itself and never calls it.</summary>
    public virtual void ResponceCallBack(JsonNode reply) { }
}

/// <summary>Thrown inside the reply handler when a reply lacks a member it must have or holds the wrong type.</summary>
public sealed class BadReplyException(string message) : Exception(message);

/// <summary>The strict reads of a reply: a member that must be there and of its type, or the reply is unusable.</summary>
public static class Reply
{
    public static JsonObject Object(JsonNode parent, string name) =>
        parent[name] as JsonObject ?? throw new BadReplyException($"\"{name}\" is not an object.");

    /// <summary>A whole number written as a JSON number; a quoted number is a malformed reply.</summary>
    public static long Number(JsonNode parent, string name) =>
        parent[name] is JsonNumber { IsInteger: true } number ? number.AsLong() : throw new BadReplyException($"\"{name}\" is not a whole number.");

    public static string Text(JsonNode parent, string name) =>
        parent[name] is JsonString text ? text.Value : throw new BadReplyException($"\"{name}\" is not a text.");
}
