/*
 * Checks the JSON reader and writer: which texts are refused, how a cut-off text is told from a
 * malformed one, and what the written form looks like. The fixed cases pin exact output, while the
 * property tests build random trees with Leaf and Tree and random edits of an object. Most
 * comparisons are made on written text, so key order and number format are checked along with the
 * values.
 */
using System.Globalization;
using CsCheck;
using Grillora.Platform.Json;

namespace Grillora.Platform.Tests.Json;

public class JsonTextTests
{
    [Theory]
    [InlineData("{\"a\":1,}")]
    [InlineData("[1,]")]
    [InlineData("{\"a\" 1}")]
    [InlineData("[1 2]")]
    [InlineData("{'a':1}")]
    [InlineData("// note\n{}")]
    [InlineData("{\"a\":1} x")]
    [InlineData("{} {}")]
    [InlineData("01")]
    [InlineData("\"\\x\"")]
    [InlineData("NaN")]
    [InlineData("{\"a\":undefined}")]
    [InlineData("]")]
    public void Malformed_text_is_refused(string text)
    {
        var error = Assert.Throws<JsonParseException>(() => JsonNode.Parse(text));
        // No further input could mend these texts, so they must not be reported as cut off.
        // Comments, single quotes and trailing commas are refused as well.
        Assert.False(error.IsCutOff);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("{\"a\":1")]
    [InlineData("{\"a\":")]
    [InlineData("{\"a\"")]
    [InlineData("[1,2")]
    [InlineData("{\"a\":\"bc")]
    [InlineData("\"abc")]
    [InlineData("{\"a\":[{\"b\":tr")]
    public void Cut_off_text_is_refused_and_said_to_be_cut_off(string text)
    {
        var error = Assert.Throws<JsonParseException>(() => JsonNode.Parse(text));
        // Each of these could be the start of a valid text, an empty one included. The flag lets a
        // caller tell a file that ends too early from one with wrong content.
        Assert.True(error.IsCutOff, error.Message);
    }

    [Fact]
    public void Every_cut_of_a_save_like_text_is_refused()
    {
        const string text = "{\"CurrentArea\":2,\"GAME_COINS\":\"ab==\",\"areas\":[{\"l\":[1,2,3]},{}],\"f\":true,\"x\":-0.0015}";
        // The text is one object that closes only at its last character, so every shorter prefix
        // is incomplete. The loop stops before the full length, which must parse and is checked
        // below.
        for (var length = 0; length < text.Length; length++)
            Assert.Throws<JsonParseException>(() => JsonNode.Parse(text[..length]));
        Assert.Equal(text, JsonNode.Parse(text).ToJson());
    }

    [Fact]
    public void The_writer_keeps_key_order_and_the_invariant_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        // German writes 1.5 as "1,5", which would break the JSON, so a writer using the current
        // culture fails here.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var obj = new JsonObject
            {
                ["zeta"] = 1.5,
                ["alpha"] = long.MaxValue,
                ["mid"] = new JsonArray { 0.0001, 1e-7, 2.5e20, -3 },
                ["text"] = "line\n\"quoted\"\t\\ é 🍳 \u0001",
                ["none"] = JsonNull.Instance,
                ["flag"] = false,
            };
            obj["zeta"] = 2.25; // a replaced member keeps its place

            // Accented letters and the emoji are written as they are; quotes, backslashes and
            // control characters are escaped. Small and large doubles take the exponent form, such
            // as 1E-07.
            Assert.Equal(
                "{\"zeta\":2.25,\"alpha\":9223372036854775807,\"mid\":[0.0001,1E-07,2.5E+20,-3],"
                + "\"text\":\"line\\n\\\"quoted\\\"\\t\\\\ é 🍳 \\u0001\",\"none\":null,\"flag\":false}",
                obj.ToJson());
        }
        finally
        {
            // Put back even after a failed assertion, so that the German culture does not leak
            // into other work.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Numbers_keep_their_kind()
    {
        var parsed = JsonNode.Parse("[9007199254740993,2.0,-0.0,1e2]");

        // The first number is 2^53 + 1 and would come out ending in 992 if it were held as a
        // double. Both 2.0 and -0.0 lose their fraction and sign in writing.
        Assert.Equal("[9007199254740993,2,0,100]", parsed.ToJson());
        Assert.True(((JsonNumber)parsed[0]).IsInteger);
        // 2.0 is written as 2 but still counts as a floating number in memory, because the kind is
        // taken from the text that was read.
        Assert.False(((JsonNumber)parsed[1]).IsInteger);
    }

    [Fact]
    public void A_lone_surrogate_half_is_written_as_a_replacement_character()
    {
        var written = new JsonArray { "a\ud800b", "\udc00" }.ToJson();

        // The output is parsed and written again before comparing, so the test holds whether the
        // writer emits the replacement character itself or an escape for it.
        Assert.Equal("[\"a\ufffdb\",\"\ufffd\"]", JsonNode.Parse(written).ToJson());
    }

    [Fact]
    public void A_repeated_key_keeps_its_first_place_and_its_last_value()
    {
        var parsed = JsonNode.Parse("{\"a\":1,\"b\":2,\"a\":3}");

        Assert.Equal("{\"a\":3,\"b\":2}", parsed.ToJson());
    }

    /// <summary>
    /// Infinite and NaN doubles are left out because JSON has no form for them.
    /// </summary>
    static readonly Gen<JsonNode> Leaf = Gen.OneOf<JsonNode>(
        Gen.Long.Select(n => (JsonNode)n),
        Gen.Double.Where(double.IsFinite).Select(d => (JsonNode)d),
        Gen.Bool.Select(b => (JsonNode)b),
        Gens.Text.Select(s => (JsonNode)s),
        Gen.Const<JsonNode>(JsonNull.Instance));

    /// <summary>
    /// Depth bounds the recursion: at 0 only leaves are made, and above that three picks in five
    /// are leaves, so trees stay small. Arrays and objects hold 0 to 4 entries, so empty ones occur
    /// too.
    /// </summary>
    static Gen<JsonNode> Tree(int depth) => depth == 0
        ? Leaf
        : Gen.Frequency(
            (3, Leaf),
            (1, Tree(depth - 1).Array[0, 4].Select(items => (JsonNode)new JsonArray(items))),
            (1, Gen.Select(Gens.Text, Tree(depth - 1)).Array[0, 4].Select(members =>
            {
                var obj = new JsonObject();
                // Set through the indexer, so if the same random key comes up twice the later
                // value replaces the earlier one.
                foreach (var (key, value) in members)
                    obj[key] = value;
                return (JsonNode)obj;
            })));

    [Fact]
    public void Any_tree_reads_back_as_written()
    {
        Tree(4).Sample(tree =>
        {
            var compact = tree.ToJson();
            // Texts are compared, not nodes, since a double such as 2.0 is written as 2 and its
            // kind is not kept in the text.
            Assert.Equal(compact, JsonNode.Parse(compact).ToJson());
            Assert.Equal(compact, JsonNode.Parse(tree.ToJson(indented: true)).ToJson());
        });
    }

    // Objects index their keys only once they grow; growing, replacing and removing across that point must keep
    // every member findable and in its first place, as a plain list of pairs does.
    [Fact]
    public void Members_stay_in_order_and_findable_as_an_object_grows_and_shrinks()
    {
        // Sixteen possible keys and up to 60 operations make repeated hits on the same key likely.
        // Kind 0 removes and kinds 1 to 3 set, so objects tend to grow but also shrink.
        var op = Gen.Select(Gen.Int[0, 15], Gen.Int[0, 3], Gen.Long);
        op.Array[1, 60].Sample(ops =>
        {
            var obj = new JsonObject();
            var model = new List<(string Key, long Value)>();
            foreach (var (k, kind, value) in ops)
            {
                var key = "k" + k;
                // Taken before the operation, this index says whether the key was present. It
                // decides what Remove must return and whether a set replaces in place or appends.
                var at = model.FindIndex(m => m.Key == key);
                if (kind == 0)
                {
                    Assert.Equal(at >= 0, obj.Remove(key));
                    if (at >= 0)
                        model.RemoveAt(at);
                }
                else
                {
                    obj[key] = value;
                    if (at >= 0)
                        model[at] = (key, value);
                    else
                        model.Add((key, value));
                }
                Assert.Equal(model.Select(m => m.Key), obj.Keys);
                // Probes every key the generator can produce, after each step, so a stale index
                // entry shows up at the operation that caused it.
                for (var probe = 0; probe < 16; probe++)
                {
                    var probeKey = "k" + probe;
                    var expected = model.FindIndex(m => m.Key == probeKey);
                    Assert.Equal(expected >= 0, obj.ContainsKey(probeKey));
                    // An absent key reads as 0, which a stored 0 would also give; the ContainsKey
                    // check above tells the two apart.
                    Assert.Equal(expected >= 0 ? model[expected].Value : 0, obj[probeKey].AsLong());
                }
            }
        });
    }
}
