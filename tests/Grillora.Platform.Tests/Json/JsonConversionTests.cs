/*
 * Pins how loosely typed JSON members turn into ints, longs, flags, doubles and texts when a save
 * is read. Conversions do not throw on unfit values: they fall back to zero, false, an empty text
 * or an empty collection, and a missing key behaves as a null node that can be indexed further.
 */
using Grillora.Platform.Json;

namespace Grillora.Platform.Tests.Json;

public class JsonConversionTests
{
    // The value rules of the save's readers: each row is a member's JSON text and what it reads as.
    [Theory]
    [InlineData("5", 5, 5L, true, 5.0)]
    [InlineData("-7.9", -7, -7L, true, -7.9)]
    [InlineData("0", 0, 0L, true, 0.0)] // any number is a true flag, 0 too
    [InlineData("\"12\"", 12, 12L, true, 12.0)]
    [InlineData("\" -3.7e1 \"", -37, 0L, true, -37.0)] // a 64-bit field takes whole-number text only
    [InlineData("\"+5\"", 5, 5L, true, 5.0)]
    [InlineData("\"12.5\"", 12, 0L, true, 12.5)]
    [InlineData("\"1,000\"", 0, 0L, true, 0.0)]
    [InlineData("\"0x10\"", 0, 0L, true, 0.0)]
    [InlineData("\"NaN\"", 0, 0L, true, 0.0)]
    [InlineData("\"Infinity\"", 0, 0L, true, 0.0)]
    [InlineData("\"abc\"", 0, 0L, true, 0.0)]
    [InlineData("\"\"", 0, 0L, false, 0.0)]
    [InlineData("\" \"", 0, 0L, true, 0.0)] // not empty, so true
    [InlineData("\" TRUE \"", 0, 0L, true, 0.0)]
    [InlineData("\"False\"", 0, 0L, false, 0.0)]
    [InlineData("true", 0, 0L, true, 0.0)]
    [InlineData("false", 0, 0L, false, 0.0)]
    [InlineData("null", 0, 0L, false, 0.0)]
    [InlineData("[1]", 0, 0L, false, 0.0)]
    [InlineData("{\"a\":1}", 0, 0L, false, 0.0)]
    [InlineData("1e30", int.MaxValue, long.MaxValue, true, 1e30)] // held to the field's range, never wrapped
    [InlineData("-1e30", int.MinValue, long.MinValue, true, -1e30)]
    [InlineData("1e400", int.MaxValue, long.MaxValue, true, double.MaxValue)]
    [InlineData("\"-1e400\"", int.MinValue, 0L, true, double.MinValue)]
    [InlineData("9007199254740993", int.MaxValue, 9007199254740993L, true, 9007199254740992.0)]
    [InlineData("\"9223372036854775807\"", int.MaxValue, long.MaxValue, true, 9223372036854775807.0)]
    public void Values_convert_by_the_save_rules(string json, int asInt, long asLong, bool asBool, double asDouble)
    {
        // The value is wrapped in an object and fetched by key, so it is converted as a member,
        // the way a save's fields are.
        var member = JsonNode.Parse($"{{\"v\":{json}}}")["v"];

        // Fractions are cut towards zero, so -7.9 gives -7, and numeric text such as "12.5" gives
        // 12. Numbers beyond the range stop at the int limits.
        Assert.Equal(asInt, member.AsInt());
        // Text is stricter here than for AsInt: "12.5" gives 0, not 12. The row 9007199254740993
        // is 2^53 + 1, which a double cannot hold, so it shows that whole numbers are not passed
        // through a double.
        Assert.Equal(asLong, member.AsLong());
        // For text, the empty string and "False" are the false rows; other text is true even when
        // it is no number, such as "abc".
        Assert.Equal(asBool, member.AsBool());
        // A number too large for a double is held to the largest finite value, so infinity does
        // not reach the caller.
        Assert.Equal(asDouble, member.AsDouble());
    }

    [Fact]
    public void A_missing_key_reads_as_null_and_converts_to_nothing()
    {
        var obj = JsonNode.Parse("{\"a\":{\"b\":[1]}}");

        // Neither x nor y exists, yet each step returns a node, so readers can chain lookups
        // without testing every level.
        var missing = obj["x"]["y"][3];

        Assert.True(missing.IsNull);
        Assert.Equal(0, missing.AsInt());
        Assert.False(missing.AsBool());
        Assert.Equal("", missing.AsString());
        Assert.Empty(missing.AsArray());
        Assert.Equal(0, obj["a"]["b"].AsObject().Count); // an array read as an object is empty
        Assert.Equal(1, obj["a"]["b"][0].AsInt());
    }

    /// <summary>
    /// Null and arrays give empty text instead of their JSON form.
    /// </summary>
    [Theory]
    [InlineData("\"text\"", "text")]
    [InlineData("42", "42")]
    [InlineData("1.5", "1.5")]
    [InlineData("true", "true")]
    [InlineData("null", "")]
    [InlineData("[]", "")]
    public void Texts_read_from_strings_numbers_and_booleans(string json, string expected) =>
        Assert.Equal(expected, JsonNode.Parse(json).AsString());
}
