using System.Globalization;

namespace Grillora.Platform.Json;

/// <summary>The kinds of value a JSON tree holds.</summary>
public enum JsonKind
{
    Null,
    Boolean,
    Number,
    String,
    Array,
    Object,
}

/// <summary>
/// One value of a JSON tree. Reads never fail: a missing key or index gives <see cref="JsonNull.Instance"/>,
/// and the As* conversions follow the save's value rules (see <see cref="JsonNode.AsInt"/> and its siblings).
/// </summary>
public abstract class JsonNode
{
    private protected JsonNode() { }

    public abstract JsonKind Kind { get; }

    public bool IsNull => Kind == JsonKind.Null;
    public bool IsNumber => Kind == JsonKind.Number;

    /// <summary>
    /// The member under <paramref name="key"/> of an object; null for anything else or a missing key.
    /// Only an object can be written to.
    /// </summary>
    public virtual JsonNode this[string key]
    {
        get => JsonNull.Instance;
        set => throw new InvalidOperationException($"A JSON {Kind} has no members to set.");
    }

    /// <summary>
    /// The entry at <paramref name="index"/> of an array; null for anything else or an index out of range.
    /// Only an array can be written to.
    /// </summary>
    public virtual JsonNode this[int index]
    {
        get => JsonNull.Instance;
        set => throw new InvalidOperationException($"A JSON {Kind} has no entries to set.");
    }

    /// <summary>
    /// A whole number: a number, or a string that parses as a decimal number, truncated toward zero
    /// (and held to the range of int); anything else gives 0.
    /// </summary>
    public int AsInt() => (int)Math.Clamp(Math.Truncate(AsDouble()), int.MinValue, int.MaxValue);

    /// <summary>
    /// A 64-bit whole number: a number truncated toward zero, or a string that parses as a whole number;
    /// anything else gives 0.
    /// </summary>
    public virtual long AsLong() => 0;

    /// <summary>A real number: a number, or a string that parses as a decimal number; anything else gives 0.</summary>
    public virtual double AsDouble() => 0;

    /// <summary>As <see cref="AsDouble"/>, narrowed to a single.</summary>
    public float AsFloat() => (float)AsDouble();

    /// <summary>
    /// A flag: a boolean gives itself; a string "true" or "false" (any case, white space around allowed)
    /// gives that, another non-empty string true and an empty one false; any number gives true;
    /// null, an array or an object gives false.
    /// </summary>
    public virtual bool AsBool() => false;

    /// <summary>A text: a string gives itself, a number or boolean its JSON text; anything else the empty text.</summary>
    public virtual string AsString() => "";

    /// <summary>This node when it is an array, else a new empty array.</summary>
    public JsonArray AsArray() => this as JsonArray ?? new JsonArray();

    /// <summary>This node when it is an object, else a new empty object.</summary>
    public JsonObject AsObject() => this as JsonObject ?? new JsonObject();

    /// <summary>The JSON text of this node: compact unless <paramref name="indented"/>.</summary>
    public string ToJson(bool indented = false) => JsonWriter.Write(this, indented);

    public override string ToString() => ToJson();

    /// <summary>Parses one JSON value; throws <see cref="JsonParseException"/> on malformed or cut-off text.</summary>
    public static JsonNode Parse(string text) => JsonParser.Parse(text);

    /// <summary>Parses one JSON value from UTF-8 bytes; throws <see cref="JsonParseException"/> on bad input.</summary>
    public static JsonNode Parse(ReadOnlySpan<byte> utf8) => JsonParser.Parse(utf8);

    public static implicit operator JsonNode(string? value) => value is null ? JsonNull.Instance : new JsonString(value);
    public static implicit operator JsonNode(bool value) => JsonBool.Of(value);
    public static implicit operator JsonNode(int value) => new JsonNumber(value);
    public static implicit operator JsonNode(long value) => new JsonNumber(value);
    public static implicit operator JsonNode(double value) => new JsonNumber(value);
    public static implicit operator JsonNode(float value) => new JsonNumber(value);

    /// <summary>
    /// Parses decimal text the way the save reads numbers held in strings: white space around, a sign, a
    /// decimal point and an exponent are allowed; "NaN" and "Infinity" are no decimal numbers.
    /// </summary>
    internal static bool TryParseDecimal(string text, out double value)
    {
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) || double.IsNaN(value))
            return false;
        if (!double.IsInfinity(value))
            return true;
        // Overflowing digits ("1e400") are a number, held to the largest double; the word "Infinity" is not.
        var digits = text.AsSpan().Trim().TrimStart("+-");
        value = Math.Clamp(value, double.MinValue, double.MaxValue);
        return digits.Length > 0 && (char.IsAsciiDigit(digits[0]) || digits[0] == '.');
    }
}
