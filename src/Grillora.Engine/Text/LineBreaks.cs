using System.Globalization;
using System.Text;

namespace Grillora.Engine.Text;

/// <summary>
/// Where a line may break: after spaces, between the phrases of Japanese, and after a hyphen inside a word; inside a
/// run of kana and kanji as a last resort (but never before closing punctuation or small kana, nor after opening
/// punctuation). Korean and Devanagari break at spaces.
/// </summary>
internal static class LineBreaks
{
    /// <summary>How freely a line may start at a position.</summary>
    public enum Kind : byte
    {
        None,

        /// <summary>Inside a Japanese word, taken only when the phrase is too long for a line.</summary>
        InWord,

        /// <summary>Between words or phrases.</summary>
        Between,
    }

    // Marks after which a Japanese phrase has ended.
    const string PhraseEnd = "、。！？」』）】〕・…‥!?,.";

    // Honorific prefixes that stay with the kanji after them: お客, ご注文.
    const string Prefixes = "おご";

    // Characters that never start a line.
    const string NoStart = "!%),.:;?]}¢°·»’”‰′″℃…‥、。〉》」』】〕〗〙〟〞ゝゞ゛゜ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶヽヾー・゠々〻！％），．：；？］｝｡｣､･ｧｨｩｪｫｬｭｮｯｰ\u2010\u2013\u2014";

    // Characters that never end a line.
    const string NoEnd = "([{«‘“¡¿〈《「『【〔〖〘〝（［｛｢£¥＄￥";

    /// <summary>How freely a line may start at position i of text, inside the paragraph that starts at paragraphStart.</summary>
    public static Kind BreakBefore(string text, int i, int paragraphStart)
    {
        if (i <= paragraphStart || i >= text.Length || char.IsLowSurrogate(text[i]))
            return Kind.None;
        Rune.DecodeFromUtf16(text.AsSpan(i), out var next, out _);
        Rune.DecodeLastFromUtf16(text.AsSpan(paragraphStart, i - paragraphStart), out var prev, out var prevLength);
        var n = next.Value;
        var p = prev.Value;
        if (IsSpace(n) || IsMark(next) || Contains(NoStart, n))
            return Kind.None;
        if (IsSpace(p) || p == 0x200B)
            return Kind.Between;
        if (Contains(NoEnd, p))
            return Kind.None;
        if (IsIdeographic(p) || IsIdeographic(n))
            return EndsPhrase(text, i, p, n) ? Kind.Between : Kind.InWord;
        if (p is '-' or '\u2010' && i - prevLength > paragraphStart)
        {
            Rune.DecodeLastFromUtf16(text.AsSpan(paragraphStart, i - prevLength - paragraphStart), out var before, out _);
            return Rune.IsLetter(before) && Rune.IsLetter(next) ? Kind.Between : Kind.None;
        }
        return Kind.None;
    }

    // A Japanese phrase ends after its punctuation, and where the kana of its ending (particles, verb endings) meet
    // the kanji, katakana or digits of the next: "レシピを|タップして|トレーにのせよう。". Kanji and the kana
    // written after them, and a katakana word, hold together; an honorific お or ご starts the word it comes before.
    static bool EndsPhrase(string text, int i, int p, int n)
    {
        if (Contains(PhraseEnd, p))
            return true;
        if (!IsHiragana(p))
            return false;
        if (Contains(Prefixes, p) && IsKanji(n))
            return false;
        if (IsHiragana(n))
            return Contains(Prefixes, n) && i + 1 < text.Length && IsKanji(text[i + 1]);
        return true;
    }

    static bool IsKanji(int cp) => cp is >= 0x4E00 and <= 0x9FFF or >= 0x3400 and <= 0x4DBF;

    static bool IsHiragana(int cp) => cp is >= 0x3041 and <= 0x309F;

    /// <summary>Spaces hang at the end of a line and are dropped at the start of the next.</summary>
    public static bool IsSpace(int cp) => cp is ' ' or '\t' or 0x3000 or 0x2002 or 0x2003 or 0x2009;

    static bool IsMark(Rune r) => Rune.GetUnicodeCategory(r) is UnicodeCategory.NonSpacingMark
        or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

    static bool Contains(string set, int cp) => cp <= 0xFFFF && set.Contains((char)cp);

    /// <summary>Han, kana and full-width forms, each of which may stand alone at a line's edge.</summary>
    static bool IsIdeographic(int cp) =>
        cp is >= 0x2E80 and <= 0x2FFF
        or >= 0x3040 and <= 0x30FF
        or >= 0x31F0 and <= 0x31FF
        or >= 0x3400 and <= 0x4DBF
        or >= 0x4E00 and <= 0x9FFF
        or >= 0xF900 and <= 0xFAFF
        or >= 0xFF01 and <= 0xFF60
        or >= 0x20000 and <= 0x3FFFF;
}
