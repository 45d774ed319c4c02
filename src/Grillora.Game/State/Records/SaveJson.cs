using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Grillora.Game.State;

/// <summary>The forgiving value rules by which every saved record reads its keys.</summary>
public static class SaveJson
{
    static readonly JsonArray NoEntries = [];

    /// <summary>Parses a record's text; anything but an object reads as an empty object.</summary>
    public static JsonObject ParseObject(string jsonData) => JsonNode.Parse(jsonData) as JsonObject ?? [];

    /// <summary>A whole number: a number or numeric text, truncated toward zero; anything else 0.</summary>
    public static int ReadInt(JsonObject o, string key) => ToInt(o[key]);

    /// <summary>The whole-number rule applied to one value, such as an array entry.</summary>
    public static int ToInt(JsonNode? node)
    {
        var value = ReadReal(node);
        return value is { } v && v > int.MinValue - 1.0 && v < int.MaxValue + 1.0 ? (int)Math.Truncate(v) : 0;
    }

    /// <summary>A 64-bit whole number: a number, or text holding a whole number; anything else 0.</summary>
    public static long ReadLong(JsonObject o, string key)
    {
        if (o[key] is not JsonValue value)
            return 0;
        switch (value.GetValueKind())
        {
            case JsonValueKind.Number:
                if (value.TryGetValue(out long whole))
                    return whole;
                var real = value.GetValue<double>();
                return real > long.MinValue && real < long.MaxValue ? (long)Math.Truncate(real) : 0;
            case JsonValueKind.String:
                return long.TryParse(value.GetValue<string>(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
            default:
                return 0;
        }
    }

    /// <summary>A flag: a boolean, "true"/"false" in any case, other text by emptiness, any number true.</summary>
    public static bool ReadFlag(JsonObject o, string key)
    {
        if (o[key] is not JsonValue value)
            return false;
        switch (value.GetValueKind())
        {
            case JsonValueKind.True:
                return true;
            case JsonValueKind.Number:
                return true;
            case JsonValueKind.String:
                var text = value.GetValue<string>();
                if (bool.TryParse(text.Trim(), out var flag))
                    return flag;
                return text.Length > 0;
            default:
                return false;
        }
    }

    /// <summary>Whether the key is present at all (even as null).</summary>
    public static bool Has(JsonObject o, string key) => o.ContainsKey(key);

    /// <summary>The text of a key when it holds a non-empty string, else null.</summary>
    public static string? ReadText(JsonObject o, string key) =>
        o[key] is JsonValue value && value.GetValueKind() == JsonValueKind.String && value.GetValue<string>() is { Length: > 0 } text
            ? text
            : null;

    /// <summary>The entries of an array key; anything else reads as no entries.</summary>
    public static JsonArray ReadArray(JsonObject o, string key) => o[key] as JsonArray ?? NoEntries;

    /// <summary>The object under a key; anything else reads as an empty object.</summary>
    public static JsonObject ReadObject(JsonObject o, string key) => o[key] as JsonObject ?? [];

    /// <summary>An array entry as a record object; anything else reads as an empty object.</summary>
    public static JsonObject AsObject(JsonNode? entry) => entry as JsonObject ?? [];

    static double? ReadReal(JsonNode? node)
    {
        if (node is not JsonValue value)
            return null;
        return value.GetValueKind() switch
        {
            JsonValueKind.Number => value.GetValue<double>(),
            JsonValueKind.String when double.TryParse(value.GetValue<string>(), NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) && double.IsFinite(parsed) => parsed,
            _ => null,
        };
    }
}
