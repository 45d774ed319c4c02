using CsCheck;
using Grillora.Game.Shell;

namespace Grillora.Game.Tests.Shell;

public class UnicodeToKrutidevTests
{
    [Theory]
    [InlineData("\u0939\u093F\u0928\u094D\u0926\u0940", "\u0066\u0067\u0055\u006E\u0068")] // the vowel sign i goes first, the half na is U
    [InlineData("\u0927\u0930\u094D\u092E", "\u002F\u006B\u0065\u005A")] // the reph goes behind its letter
    [InlineData("\u0930\u094D\u092E", "\u006A\u007E\u0065")] // a reph at the very start stays
    [InlineData("\"\u0930\u093E\u092E\"", "\u00DE\u006A\u006B\u0065\u00DF")] // straight quotes open, then close
    [InlineData("'\u0930\u093E\u092E'", "^\u006A\u006B\u0065*")]
    [InlineData("\u0915\u0930\u094D\u092E\u094B\u0902", "\u0064\u0065\u006B\u0073\u0061\u005A")] // the reph carries its syllable's signs
    [InlineData("12:30", "12:30")]
    public void Devanagari_becomes_the_legacy_font_sequence(string unicode, string legacy) =>
        Assert.Equal(legacy, UnicodeToKrutidev.changeHindiGlyph(unicode));

    [Theory]
    [InlineData("\u0915\u093C", "\u0958")]
    [InlineData("\u091C\u093C", "\u095B")]
    [InlineData("\u0921\u093C", "\u095C")]
    public void A_nukta_letter_converts_the_same_as_one_code_point_or_two(string pair, string single) =>
        Assert.Equal(UnicodeToKrutidev.changeHindiGlyph(single), UnicodeToKrutidev.changeHindiGlyph(pair));

    [Fact]
    public void The_table_has_its_172_entries_in_pairs() =>
        Assert.Equal((172, 172), (UnicodeToKrutidev.array_one.Length, UnicodeToKrutidev.array_two.Length));

    [Fact]
    public void Any_run_of_Devanagari_and_quotes_converts_without_failing()
    {
        var letters = Gen.Char['\u0900', '\u097F'];
        var extras = Gen.Int[0, 5].Select(i => "'\" .-x"[i]);
        Gen.Frequency((6, letters), (1, extras)).Array[0, 24].Select(a => new string(a))
            .Sample(text => Assert.NotNull(UnicodeToKrutidev.changeHindiGlyph(text)), iter: 4000);
    }
}
