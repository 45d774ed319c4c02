using System.Globalization;

namespace Grillora.Platform.Json;

/// <summary>The JSON null; also what a missing key or index reads as.</summary>
public sealed class JsonNull : JsonNode
{
    public static readonly JsonNull Instance = new();

    JsonNull() { }

    public override JsonKind Kind => JsonKind.Null;
}

/// <summary>A JSON true or false.</summary>
public sealed class JsonBool : JsonNode
{
    public static readonly JsonBool True = new(true);
    public static readonly JsonBool False = new(false);

    JsonBool(bool value) => Value = value;

    public bool Value { get; }

    public static JsonBool Of(bool value) => value ? True : False;

    public override JsonKind Kind => JsonKind.Boolean;
    public override bool AsBool() => Value;
    public override string AsString() => Value ? "true" : "false";
}

/// <summary>A JSON number, kept as a 64-bit integer when it is a whole number written without a fraction, else as a double.</summary>
public sealed class JsonNumber : JsonNode
{
    readonly long integer;
    readonly double real;

    public JsonNumber(long value)
    {
        integer = value;
        real = value;
        IsInteger = true;
    }

    public JsonNumber(double value)
    {
        if (!double.IsFinite(value))
            throw new ArgumentOutOfRangeException(nameof(value), value, "JSON has no form for NaN or infinity.");
        // Negative zero would write as "-0" and read back as the integer 0.
        real = value == 0 ? 0 : value;
    }

    /// <summary>True when the number is held as a 64-bit integer.</summary>
    public bool IsInteger { get; }

    public override JsonKind Kind => JsonKind.Number;

    public override double AsDouble() => real;

    public override long AsLong() =>
        IsInteger ? integer : (long)Math.Clamp(Math.Truncate(real), long.MinValue, long.MaxValue);

    public override bool AsBool() => true;

    public override string AsString() =>
        IsInteger ? integer.ToString(CultureInfo.InvariantCulture) : real.ToString("R", CultureInfo.InvariantCulture);
}

/// <summary>A JSON string.</summary>
public sealed class JsonString(string value) : JsonNode
{
    public string Value { get; } = value ?? throw new ArgumentNullException(nameof(value));

    public override JsonKind Kind => JsonKind.String;

    public override string AsString() => Value;

    public override double AsDouble() => TryParseDecimal(Value, out var number) ? number : 0;

    public override long AsLong() =>
        long.TryParse(Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0;

    public override bool AsBool()
    {
        var trimmed = Value.Trim();
        if (trimmed.Equals("true", StringComparison.OrdinalIgnoreCase))
            return true;
        if (trimmed.Equals("false", StringComparison.OrdinalIgnoreCase))
            return false;
        return Value.Length > 0;
    }
}
