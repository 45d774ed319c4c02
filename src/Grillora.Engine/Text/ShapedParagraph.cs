using HarfBuzzSharp;
using SkiaSharp;
using HbBuffer = HarfBuzzSharp.Buffer;

namespace Grillora.Engine.Text;

/// <summary>One shaped glyph, in em units (multiply by the font size); Cluster is the UTF-16 index of its text.</summary>
internal struct ShapedGlyph
{
    public ushort Id;
    public int Run;
    public int Cluster;
    public float Advance;
    public float OffsetX;
    public float OffsetY;

    /// <summary>Ink box relative to the pen position, offsets included; empty for blank glyphs.</summary>
    public SKRect Ink;

    /// <summary>A line may start at this glyph.</summary>
    public bool BreakBefore;

    /// <summary>A line may start at this glyph, inside a word, when no break between words is left on the line.</summary>
    public bool BreakInWord;

    public bool IsSpace;
}

/// <summary>
/// A paragraph (text between forced breaks) shaped once at one em, so that any font size is a multiplication and
/// fitting a box never shapes again.
/// </summary>
internal sealed class ShapedParagraph
{
    static readonly Dictionary<Script, Language> languages = new()
    {
        [Script.Devanagari] = new Language("hi"),
        [Script.Hangul] = new Language("ko"),
        [Script.Hiragana] = new Language("ja"),
        [Script.Katakana] = new Language("ja"),
        [Script.Han] = new Language("ja"),
        [Script.Cyrillic] = new Language("ru"),
    };

    ShapedParagraph(int start, int end, FontRun[] runs, ShapedGlyph[] glyphs)
    {
        Start = start;
        End = end;
        Runs = runs;
        Glyphs = glyphs;
    }

    public int Start { get; }
    public int End { get; }
    public FontRun[] Runs { get; }
    public ShapedGlyph[] Glyphs { get; }

    public static ShapedParagraph Shape(FontSet fonts, string text, int start, int end, FontRole role)
    {
        var runs = new List<FontRun>();
        fonts.Itemise(text, start, end, role, runs);
        var glyphs = new List<ShapedGlyph>();
        using var buffer = new HbBuffer();
        for (var r = 0; r < runs.Count; r++)
            ShapeRun(buffer, text, runs[r], r, start, end, glyphs);
        var array = glyphs.ToArray();
        MarkBreaks(text, start, array);
        return new ShapedParagraph(start, end, [.. runs], array);
    }

    static void ShapeRun(HbBuffer buffer, string text, FontRun run, int runIndex, int paragraphStart, int paragraphEnd, List<ShapedGlyph> into)
    {
        buffer.ClearContents();
        buffer.AddUtf16(text, run.Start, run.End - run.Start);
        buffer.Script = run.Script;
        buffer.Direction = Direction.LeftToRight;
        buffer.Language = languages.TryGetValue(run.Script, out var language) ? language : Language.Default;
        buffer.ClusterLevel = ClusterLevel.MonotoneGraphemes;
        var flags = BufferFlags.Default;
        if (run.Start == paragraphStart)
            flags |= BufferFlags.BeginningOfText;
        if (run.End == paragraphEnd)
            flags |= BufferFlags.EndOfText;
        buffer.Flags = flags;
        var face = run.Face;
        face.Shaper.Shape(buffer);
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        float em = face.UnitsPerEm;
        for (var g = 0; g < infos.Length; g++)
        {
            var dx = positions[g].XOffset / em;
            var dy = -positions[g].YOffset / em;
            var ink = face.InkBox(infos[g].Codepoint);
            if (!ink.IsEmpty)
                ink.Offset(dx, dy);
            var cluster = (int)infos[g].Cluster;
            into.Add(new ShapedGlyph
            {
                Id = (ushort)infos[g].Codepoint,
                Run = runIndex,
                Cluster = cluster,
                Advance = positions[g].XAdvance / em,
                OffsetX = dx,
                OffsetY = dy,
                Ink = ink,
                IsSpace = LineBreaks.IsSpace(text[cluster]),
            });
        }
    }

    /// <summary>A glyph may start a line when it is the first of its cluster and the text may break before that cluster.</summary>
    static void MarkBreaks(string text, int paragraphStart, ShapedGlyph[] glyphs)
    {
        for (var g = 1; g < glyphs.Length; g++)
        {
            if (glyphs[g].Cluster == glyphs[g - 1].Cluster)
                continue;
            var kind = LineBreaks.BreakBefore(text, glyphs[g].Cluster, paragraphStart);
            glyphs[g].BreakBefore = kind == LineBreaks.Kind.Between;
            glyphs[g].BreakInWord = kind == LineBreaks.Kind.InWord;
        }
    }
}
