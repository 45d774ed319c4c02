/*
 * Checks how FontSet splits text into runs and picks a face for each, and how it reports
 * characters or font files it lacks. The Runs helper calls Itemise and turns the index ranges into
 * pieces of text with face names, which the tests compare. The tests share FontSet.Default, so
 * their results depend on the fonts installed on the machine.
 */
using Grillora.Engine.Text;

namespace Grillora.Engine.Tests.Text;

public class FontSetTests
{
    static readonly FontSet Fonts = FontSet.Default;

    static List<(string Text, string Face)> Runs(string text, FontRole role = FontRole.Main)
    {
        var runs = new List<FontRun>();
        Fonts.Itemise(text, 0, text.Length, role, runs);
        // Start and End are UTF-16 indexes with End exclusive, so the ranges can slice the string
        // directly.
        return runs.Select(r => (text[r.Start..r.End], r.Face.Name)).ToList();
    }

    [Theory]
    [InlineData("Serve the pancakes!", "Mplus1-ExtraBold.otf")]
    [InlineData("Größere Öfen – jetzt!", "Mplus1-ExtraBold.otf")]
    [InlineData("¡Sirve las tortitas!", "Mplus1-ExtraBold.otf")]
    [InlineData("Подайте блины!", "NotoSans-Bold.ttf")]
    [InlineData("पैनकेक परोसें।", "NotoSansDevanagari-Bold.ttf")]
    [InlineData("熱々のパンケーキを出そう！", "Mplus1-ExtraBold.otf")]
    [InlineData("专", "DroidSansFallbackFull.ttf")]
    public void Each_script_is_set_in_the_first_face_that_has_it(string text, string face)
    {
        var runs = Runs(text);

        // Spaces and punctuation are held to the same face: the "!" after the Cyrillic words must
        // not fall back to the first face, though that face has one.
        Assert.All(runs, r => Assert.Equal(face, r.Face));
    }

    [Fact]
    public void Hangul_is_set_in_the_rounded_korean_face_with_its_spaces_and_punctuation()
    {
        var runs = Runs("손님이 떠나기 전에 내세요!");

        var run = Assert.Single(runs);
        Assert.StartsWith("NanumSquareRound", run.Face);
    }

    /// <summary>
    /// In the main role, neutral characters join the word before them, or the one after when they
    /// open the text, as in "10 स्तर". In the English role the space goes with the digits, giving
    /// "Уровень" and " 10".
    /// </summary>
    [Theory]
    [InlineData(FontRole.Main, "Уровень 10", new[] { "Уровень 10" })]
    [InlineData(FontRole.English, "Уровень 10", new[] { "Уровень", " 10" })]
    [InlineData(FontRole.Main, "10 स्तर", new[] { "10 स्तर" })]
    [InlineData(FontRole.Main, "Level 5: स्तर", new[] { "Level 5: ", "स्तर" })]
    public void Digits_and_spaces_follow_the_words_beside_them_only_in_the_main_role(FontRole role, string text, string[] pieces)
    {
        var runs = Runs(text, role);

        Assert.Equal(pieces, runs.Select(r => r.Text));
    }

    [Fact]
    public void A_combining_mark_stays_in_the_face_of_its_base()
    {
        // The game's face has "e" but not the ring below, so the whole grapheme moves to the next face.
        var runs = Runs("Cafe\u0325 \u0915\u093F");

        // The space after the marked "e" stays in that letter's face instead of opening a new run.
        Assert.Equal(
            [("Caf", "Mplus1-ExtraBold.otf"), ("e\u0325 ", "NotoSans-Bold.ttf"), ("\u0915\u093F", "NotoSansDevanagari-Bold.ttf")],
            runs);
    }

    /// <summary>
    /// Both are private-use characters. The second takes two UTF-16 units yet must be reported as
    /// the single code point 0x10FFFD, not as two surrogates.
    /// </summary>
    [Theory]
    [InlineData("\uE000", 0xE000)]
    [InlineData("Coins: \U0010FFFD!", 0x10FFFD)]
    public void MissingGlyphs_finds_a_character_no_font_has(string text, int missing)
    {
        Assert.Equal([missing], Fonts.MissingGlyphs(text));
        Assert.False(Fonts.Covers(text));
    }

    [Fact]
    public void MissingGlyphs_finds_nothing_in_the_game_languages_nor_in_line_feeds_and_joiners()
    {
        foreach (var (_, text) in Samples.Lines)
            Assert.Empty(Fonts.MissingGlyphs(text));
        // Line feeds, the zero-width joiners and the variation selector have no picture of their
        // own, so they must not be reported as missing.
        Assert.Empty(Fonts.MissingGlyphs(Samples.HindiHard + "\n\u200D\u200C\uFE0F"));
    }

    [Fact]
    public void Missing_required_faces_are_named_with_their_package()
    {
        // An empty folder makes all required faces missing at once, so the error has to list them
        // together rather than stop at the first.
        var empty = Directory.CreateTempSubdirectory("grillora-nofonts").FullName;

        var error = Assert.Throws<FileNotFoundException>(() => FontSet.Load([empty]));

        Assert.Contains("Mplus1-ExtraBold.otf", error.Message);
        Assert.Contains("fonts-mplus", error.Message);
        Assert.Contains("NotoSansDevanagari-Bold.ttf", error.Message);
        Assert.Contains("NanumSquareRoundB.ttf", error.Message);
        Assert.DoesNotContain("DejaVu", error.Message);
    }
}
