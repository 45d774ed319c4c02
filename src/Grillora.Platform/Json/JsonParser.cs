using System.Text;
using System.Text.Json;

namespace Grillora.Platform.Json;

/// <summary>Thrown when a text is not one complete, well-formed JSON value.</summary>
public sealed class JsonParseException(string message, Exception? inner = null) : FormatException(message, inner)
{
    /// <summary>True when the text stopped before its value was complete, as a cut-off download or file does.</summary>
    public bool IsCutOff { get; init; }
}

/// <summary>A strict JSON reader: one value, no comments, no trailing commas, nothing after the value.</summary>
static class JsonParser
{
    const int MaxDepth = 128;

    public static JsonNode Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Parse(Encoding.UTF8.GetBytes(text));
    }

    public static JsonNode Parse(ReadOnlySpan<byte> utf8)
    {
        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { MaxDepth = MaxDepth });
        try
        {
            if (!reader.Read())
                throw new JsonParseException("The JSON text is empty.") { IsCutOff = true };
            var root = ReadValue(ref reader);
            // The reader refuses anything but white space after the value once asked for the next token.
            reader.Read();
            return root;
        }
        catch (JsonException e)
        {
            if (IsCutOff(utf8))
                throw new JsonParseException($"The JSON text is cut off: it ends after {utf8.Length} bytes, before its value is complete.", e) { IsCutOff = true };
            throw new JsonParseException($"The JSON text is malformed at line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1}: {e.Message}", e);
        }
        catch (InvalidOperationException e)
        {
            // Thrown by the reader for a string that cannot be decoded (bad UTF-8 or escapes).
            throw new JsonParseException($"The JSON text holds a string that cannot be read: {e.Message}", e);
        }
    }

    static JsonNode ReadValue(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                var obj = new JsonObject();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
                {
                    var key = reader.GetString()!;
                    reader.Read();
                    obj[key] = ReadValue(ref reader);
                }
                return obj;
            case JsonTokenType.StartArray:
                var array = new JsonArray();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                    array.Add(ReadValue(ref reader));
                return array;
            case JsonTokenType.String:
                return new JsonString(reader.GetString()!);
            case JsonTokenType.Number:
                if (reader.TryGetInt64(out var integer))
                    return new JsonNumber(integer);
                // A number beyond the range of a double reads as the largest one of its sign.
                return new JsonNumber(Math.Clamp(reader.GetDouble(), double.MinValue, double.MaxValue));
            case JsonTokenType.True:
                return JsonBool.True;
            case JsonTokenType.False:
                return JsonBool.False;
            case JsonTokenType.Null:
                return JsonNull.Instance;
            default:
                throw new JsonParseException($"Unexpected JSON token {reader.TokenType} at byte {reader.TokenStartIndex + 1}.");
        }
    }

    /// <summary>True when the text reads without fault up to its end but wants more to complete its value.</summary>
    static bool IsCutOff(ReadOnlySpan<byte> utf8)
    {
        var reader = new Utf8JsonReader(utf8, isFinalBlock: false, new JsonReaderState(new JsonReaderOptions { MaxDepth = MaxDepth }));
        try
        {
            while (reader.Read())
            {
                if (reader.CurrentDepth == 0 && reader.TokenType is not (JsonTokenType.StartObject or JsonTokenType.StartArray))
                    return false;
            }
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
