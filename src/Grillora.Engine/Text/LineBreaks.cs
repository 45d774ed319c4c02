using System.Globalization;
using System.Text;

namespace Grillora.Engine.Text;

/// <summary>
/// Where a line may break: after spaces, between ideographs and kana (but never before closing punctuation or
/// small kana, nor after opening punctuation), and after a hyphen inside a word. Korean and Devanagari break at spaces.
/// </summary>
internal static class LineBreaks
{
    // Characters that never start a line.
    const string NoStart = "!%),.:;?]}¢°·»’”‰′″℃…‥、。〉》」』】〕〗〙〟〞ゝゞ゛゜ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶヽヾー・゠々〻！％），．：；？］｝｡｣､･ｧｨｩｪｫｬｭｮｯｰ\u2010\u2013\u2014";

    // Characters that never end a line.
    const string NoEnd = "([{«‘“¡¿〈《「『【〔〖〘〝（［｛｢£¥＄￥";

    /// <summary>Whether a line may start at position i of text, inside the paragraph that starts at paragraphStart.</summary>
    public static bool CanBreakBefore(string text, int i, int paragraphStart)
    {
        if (i <= paragraphStart || i >= text.Length || char.IsLowSurrogate(text[i]))
            return false;
        Rune.DecodeFromUtf16(text.AsSpan(i), out var next, out _);
        Rune.DecodeLastFromUtf16(text.AsSpan(paragraphStart, i - paragraphStart), out var prev, out var prevLength);
        var n = next.Value;
        var p = prev.Value;
        if (IsSpace(n) || IsMark(next) || Contains(NoStart, n))
            return false;
        if (IsSpace(p) || p == 0x200B)
            return true;
        if (Contains(NoEnd, p))
            return false;
        if (IsIdeographic(p) || IsIdeographic(n))
            return true;
        if (p is '-' or '\u2010' && i - prevLength > paragraphStart)
        {
            Rune.DecodeLastFromUtf16(text.AsSpan(paragraphStart, i - prevLength - paragraphStart), out var before, out _);
            return Rune.IsLetter(before) && Rune.IsLetter(next);
        }
        return false;
    }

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
