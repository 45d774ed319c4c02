using Grillora.Platform.Json;

namespace Grillora.Game.Online.Backend;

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
