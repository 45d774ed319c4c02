/*
 * Converts Hindi text from Unicode to the glyph order and code points of a legacy font, for
 * LocalizationManager's lookups when the language is Hindi and the settings call its font legacy.
 * The stages run in a fixed order: quotes are paired, nukta letters folded, the vowel sign i and
 * the reph moved, and the table applied last, because the moves search for Devanagari code points
 * that the table turns into Latin ones. The stages share only static tables and pass the text
 * along as a string. A text must be converted once only: a full stop becomes "-", which a second
 * pass would turn into "&".
 */
using System.Globalization;
using System.Text;

namespace Grillora.Game.Shell;

/// <summary>
/// Turns Unicode Devanagari into the character layout of the legacy Hindi display fonts, which draw their glyphs
/// on Latin code points and expect the vowel sign i before its consonant and the reph after its syllable.
/// </summary>
public static class UnicodeToKrutidev
{
    // The vowel and other signs that belong to a syllable the reph moves behind.
    const string SyllableSigns = "\u093E\u093F\u0940\u0941\u0942\u0943\u0947\u0948\u094B\u094C\u0902:\u0901\u0945";

    /// <summary>
    /// Table has no entry for this sign, so one that was not moved and turned into "f" would reach
    /// the result unchanged.
    /// </summary>
    const char VowelSignI = '\u093F';
    const char Virama = '\u094D';
    /// <summary>
    /// Ra before virama only. The opposite order, virama before ra, is a different form that Table
    /// replaces with "z" or within a conjunct's entry.
    /// </summary>
    const string Reph = "\u0930\u094D";

    /// <summary>The Unicode sequences, in the order they are replaced.</summary>
    public static readonly string[] array_one;

    /// <summary>What replaces each sequence of <see cref="array_one"/>, at the same position.</summary>
    public static readonly string[] array_two;

    // Letters written as a base and the nukta sign, and the single code points they become.
    static readonly (string Pair, string Single)[] Nukta =
    [
        ("\u0915\u093C", "\u0958"), ("\u0916\u093C", "\u0959"), ("\u0917\u093C", "\u095A"), ("\u091C\u093C", "\u095B"),
        ("\u0921\u093C", "\u095C"), ("\u0922\u093C", "\u095D"), ("\u0928\u093C", "\u0929"), ("\u092B\u093C", "\u095E"),
        ("\u092F\u093C", "\u095F"), ("\u0930\u093C", "\u0931"),
    ];

    // Code points in hexadecimal; the order matters, since later entries see what earlier ones made.
    static readonly (string From, string To)[] Table =
    [
        ("002B", "0024"),
        ("002F", "0040"),
        ("2018", "005E"),
        ("2019", "002A"),
        ("201C", "00DE"),
        ("201D", "00DF"),
        ("0028", "00BC"),
        ("0029", "00BD"),
        ("007B", "00BF"),
        ("007D", "00C0"),
        ("003D", "00BE"),
        ("0964", "0041"),
        ("003F", "005C"),
        ("002D", "0026"),
        ("00B5", "0026"),
        ("0970", "0152"),
        ("002C", "005D"),
        ("002E", "002D"),
        ("094D 0020", "007E 0020"),
        ("0966", "00E5"),
        ("0967", "0192"),
        ("0968", "201E"),
        ("0969", "2026"),
        ("096A", "2020"),
        ("096B", "2021"),
        ("096C", "02C6"),
        ("096D", "2030"),
        ("096E", "0160"),
        ("096F", "2039"),
        ("0078", "00DB"),
        ("095E 094D", "00B6"),
        ("0958", "0064"),
        ("0959", "005B 006B"),
        ("095A", "0078"),
        ("095B 094D", "0054"),
        ("095B", "0074"),
        ("095C", "004D 002B"),
        ("095D", "003C 002B"),
        ("095E", "0051"),
        ("095F", "003B"),
        ("0931", "006A"),
        ("0929", "0075"),
        ("0924 094D 0924 094D", "00D9"),
        ("0924 094D 0924", "00D9 006B"),
        ("0915 094D 0924", "0044 0072"),
        ("0926 0943", "2013"),
        ("0915 0943", "2014"),
        ("0939 094D 0928", "00E0"),
        ("0939 094D 092F", "00E1"),
        ("0939 0943", "00E2"),
        ("0939 094D 092E", "00E3"),
        ("0939 094D 0930", "00BA 007A"),
        ("0939 094D", "00BA"),
        ("0926 094D 0926", "00ED"),
        ("0915 094D 0937 094D", "007B"),
        ("0915 094D 0937", "007B 006B"),
        ("0924 094D 0930 094D", "00AB"),
        ("0924 094D 0930", "003D"),
        ("091C 094D 091E", "004B"),
        ("091B 094D 092F", "004E 00EE"),
        ("091F 094D 092F", "0056 00EE"),
        ("0920 094D 092F", "0042 00EE"),
        ("0921 094D 092F", "004D 00EE"),
        ("0922 094D 092F", "003C 00EE"),
        ("0926 094D 092F", "007C"),
        ("0926 094D 0935", "007D"),
        ("0936 094D 0930", "004A"),
        ("091F 094D 0930", "0056 00AA"),
        ("0921 094D 0930", "004D 00AA"),
        ("0922 094D 0930", "003C 00AA 00AA"),
        ("091B 094D 0930", "004E 00AA"),
        ("0915 094D 0930", "00D8"),
        ("092B 094D 0930", "00DD"),
        ("0926 094D 0930", "00E6"),
        ("092A 094D 0930", "00E7"),
        ("0917 094D 0930", "0078 007A"),
        ("0930 0941", "0023"),
        ("0930 0942", "003A"),
        ("094D 0930", "007A"),
        ("0913", "0076 006B 0073"),
        ("0914", "0076 006B 0053"),
        ("0906", "0076 006B"),
        ("0905", "0076"),
        ("0908", "0062 005A"),
        ("0907", "0062"),
        ("0909", "006D"),
        ("090A", "00C5"),
        ("0910", "002C 0073"),
        ("090F", "002C"),
        ("090B", "005F"),
        ("0915 094D", "0044"),
        ("0915", "0064"),
        ("0915 094D 0915", "00F4"),
        ("0916 094D", "005B"),
        ("0916", "005B 006B"),
        ("0917 094D", "0058"),
        ("0917", "0078"),
        ("0918 094D", "003F"),
        ("0918", "003F 006B"),
        ("0919", "00B3"),
        ("091A 0948", "0070 006B 0053"),
        ("091A 094D", "0050"),
        ("091A", "0070"),
        ("091B", "004E"),
        ("091C 094D", "0054"),
        ("091C", "0074"),
        ("091D 094D", "00F7"),
        ("091D", "003E"),
        ("091E", "00A5"),
        ("091F 094D 091F", "00EA"),
        ("091F 094D 0920", "00EB"),
        ("091F", "0056"),
        ("0920", "0042"),
        ("0921 094D 0921", "00EC"),
        ("0921 094D 0922", "00EF"),
        ("0921", "004D"),
        ("0922", "003C"),
        ("0923 094D", "002E"),
        ("0923", "002E 006B"),
        ("0924 094D", "0052"),
        ("0924", "0072"),
        ("0925 094D", "0046"),
        ("0925", "0046 006B"),
        ("0926 094D 0927", "0029"),
        ("0926", "006E"),
        ("0927 094D", "002F"),
        ("0927", "002F 006B"),
        ("0928 094D", "0055"),
        ("0928", "0075"),
        ("092A 094D", "0049"),
        ("092A", "0069"),
        ("092B 094D", "00B6"),
        ("092B", "0051"),
        ("092C 094D", "0043"),
        ("092C", "0063"),
        ("092D 094D", "0048"),
        ("092D", "0048 006B"),
        ("092E 094D", "0045"),
        ("092E", "0065"),
        ("092F 094D", "00B8"),
        ("092F", "003B"),
        ("0930", "006A"),
        ("0932 094D", "0059"),
        ("0932", "0079"),
        ("0933", "0047"),
        ("0935 094D", "004F"),
        ("0935", "006F"),
        ("0936 094D", "0027"),
        ("0936", "0027 006B"),
        ("0937 094D", "0022"),
        ("0937", "0022 006B"),
        ("0938 094D", "004C"),
        ("0938", "006C"),
        ("0939", "0067"),
        ("0911", "0076 201A"),
        ("0949", "201A"),
        ("094B", "006B 0073"),
        ("094C", "006B 0053"),
        ("093E", "006B"),
        ("0940", "0068"),
        ("0941", "0071"),
        ("0942", "0077"),
        ("0943", "0060"),
        ("0947", "0073"),
        ("0948", "0053"),
        ("0902", "0061"),
        ("0901", "00A1"),
        ("0903", "0025"),
        ("0945", "0057"),
        ("093D", "00B7"),
        ("094D 0020", "007E 0020"),
        ("094D", "007E"),
    ];

    /// <summary>
    /// Field initialisers run before this body, so Table is already filled here. Both arrays are
    /// drawn from it in the same order, which keeps their lengths equal and lets one index address
    /// a source and its replacement.
    /// </summary>
    static UnicodeToKrutidev()
    {
        array_one = [.. Table.Select(e => FromHex(e.From))];
        array_two = [.. Table.Select(e => FromHex(e.To))];
    }

    /// <summary>
    /// Turns "0924 094D 0924" into a string of three characters. Codes must be parted by exactly
    /// one space: an empty piece fails in int.Parse, and as this runs in the static constructor,
    /// the whole type would then be unusable.
    /// </summary>
    static string FromHex(string codes)
    {
        var text = new StringBuilder();
        foreach (var code in codes.Split(' '))
            text.Append(char.ConvertFromUtf32(int.Parse(code, NumberStyles.HexNumber, CultureInfo.InvariantCulture)));
        return text.ToString();
    }

    /// <summary>The legacy-font sequence that draws the same Hindi text.</summary>
    public static string changeHindiGlyph(string text)
    {
        // Quotes go before the table because the table itself produces straight ones: 0936 094D
        // becomes ' and 0937 094D becomes ", and pairing afterwards would take those letters for
        // quotes. The glyphs chosen here are the ones the table gives for curly quotes.
        text = PairQuotes(text, '\'', '^', '*');
        text = PairQuotes(text, '"', '\u00DE', '\u00DF');
        // Folding comes before the moves, which take the single character before the vowel sign as
        // its consonant. With 0921 093C 093F unfolded, that would be the nukta, and the "f" would
        // land between the letter and its dot.
        foreach (var (pair, single) in Nukta)
            text = text.Replace(pair, single, StringComparison.Ordinal);
        // The two moves work together on a syllable with both signs: 0930 094D 0925 093F inside a
        // word first becomes f 0930 094D 0925, then f 0925 Z.
        text = MoveVowelSignIForward(text);
        text = MoveRephBack(text);
        // Position in the table decides the result. 0915 094D 0937 is met before 0915 094D and so
        // becomes "{k" rather than "D" and a separate letter; the entry for a typed "{" stands
        // earlier still, so the "{" made here is not replaced again.
        for (var i = 0; i < array_one.Length; i++)
        {
            // Repeats until the source is gone, so a replacement must never contain its own
            // source, or the loop would not end.
            while (text.Contains(array_one[i], StringComparison.Ordinal))
                text = text.Replace(array_one[i], array_two[i], StringComparison.Ordinal);
        }
        return text;
    }

    // Straight quotes become opening and closing glyphs in turn; a lone last quote opens and stays so.
    static string PairQuotes(string text, char quote, char opening, char closing)
    {
        // One turn counter serves the whole text: with ' as the quote, 'a' 'b gives ^a* ^b.
        var chars = text.ToCharArray();
        var open = true;
        for (var i = 0; i < chars.Length; i++)
        {
            if (chars[i] != quote)
                continue;
            chars[i] = open ? opening : closing;
            open = !open;
        }
        return new string(chars);
    }

    // The font draws the vowel sign i before its consonant, and before the whole conjunct that ends in it.
    static string MoveVowelSignIForward(string text)
    {
        var p = text.IndexOf(VowelSignI);
        while (p != -1)
        {
            var q = p - 1;
            if (q < 0)
            {
                // A text that begins with the sign has no consonant for it: it simply goes first.
                text = "f" + text[1..];
                p = text.IndexOf(VowelSignI);
                continue;
            }
            var c = text[q];
            // Replaces every occurrence of this pair at once. Both strings are two characters
            // long, as the three-character swap below also keeps its length, so q and later
            // positions stay valid.
            text = text.Replace(string.Concat(c, VowelSignI), string.Concat("f", c), StringComparison.Ordinal);
            // Steps back over one consonant and virama at a time: 0938 094D 0925 093F becomes 0938
            // 094D f 0925, then f 0938 094D 0925. The test q > 1 guarantees that a character
            // exists at q - 2.
            while (q > 1 && text[q - 1] == Virama)
            {
                q -= 2;
                var c2 = text[q];
                text = text.Replace(string.Concat(c2, Virama, "f"), string.Concat("f", c2, Virama), StringComparison.Ordinal);
            }
            // The "f" now stands at q, so the search goes on just behind it.
            p = text.IndexOf(VowelSignI, q + 1);
        }
        return text;
    }

    // The font draws the reph (ra with virama) after the syllable that follows it.
    static string MoveRephBack(string text)
    {
        // The padding gives a reph at the very end a character to move behind, and keeps the slice
        // below inside the text.
        text += "  ";
        var p = text.IndexOf(Reph, StringComparison.Ordinal);
        while (p > 0)
        {
            // Starts behind the reph's two characters and the letter after it, then takes in the
            // signs on that letter: in 0935 0930 094D 0937 093E the syllable is 0937 093E, and the
            // result is 0935 0937 093E Z.
            var end = p + 3;
            while (end < text.Length && SyllableSigns.Contains(text[end]))
                end++;
            var syllable = text[(p + 2)..end];
            text = text.Replace(Reph + syllable, syllable + "Z", StringComparison.Ordinal);
            p = text.IndexOf(Reph, StringComparison.Ordinal);
        }
        // A reph at the end has taken the first padding space as its syllable, leaving " Z "
        // there; the text then no longer ends in two spaces and is returned uncut.
        return text.EndsWith("  ", StringComparison.Ordinal) ? text[..^2] : text;
    }
}
