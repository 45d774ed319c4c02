using SkiaSharp;

namespace Grillora.Engine.Text;

/// <summary>
/// A text shaped, wrapped and fitted into a box, ready to draw: the largest size up to the style's that fits, with
/// the outline's ink counted, so nothing is ever clipped. Immutable; drawing it allocates nothing.
/// </summary>
public sealed partial class TextLayout
{
    /// <summary>Where the first baseline sits below a line's top, in font sizes: the ideographic em box.</summary>
    const float BodyAscent = 0.88f;

    /// <summary>Sizes are tried in steps of this many design units.</summary>
    const float SizeStep = 0.5f;

    /// <summary>The smallest share of its size a text shrinks to rather than cut a word across lines.</summary>
    const float WholeWordsShrink = 0.75f;

    /// <summary>Nor does it shrink below this, the smallest text that reads easily on the 1280×720 design, to keep a word whole.</summary>
    const float WholeWordsFloor = 18f;

    readonly SKTextBlob? blob;
    readonly SKMaskFilter? shadowBlur;
    readonly SKRect drawBounds;

    TextLayout(string text, TextStyle style, SKSize box, SKSize area, float size, bool fits, LaidLine[] lines, LaidRun[] runs, SKRect ink, SKTextBlob? blob)
    {
        Text = text;
        Style = style;
        Box = box;
        Area = area;
        FontSize = size;
        Fits = fits;
        Lines = lines;
        Runs = runs;
        InkBounds = ink;
        this.blob = blob;
        OutlineWidth = style.OutlineWidth * size / style.Size;
        if (style.Shadow is { } shadow)
        {
            if (shadow.Blur > 0)
                shadowBlur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, shadow.Blur);
            var shadowInk = ink;
            shadowInk.Offset(shadow.OffsetX, shadow.OffsetY);
            shadowInk.Inflate(shadow.Blur * 3, shadow.Blur * 3);
            ink = SKRect.Union(ink, shadowInk);
        }
        drawBounds = ink;
    }

    public string Text { get; }
    public TextStyle Style { get; }

    /// <summary>The box the text was fitted into, in design units.</summary>
    public SKSize Box { get; }

    /// <summary>The box, or where it was unbounded, the text's own extent; the area Draw fills from its corner.</summary>
    public SKSize Area { get; }

    /// <summary>The size the text is set at: the style's, or smaller if it had to shrink.</summary>
    public float FontSize { get; }

    /// <summary>The outline width at the size the text is set at.</summary>
    public float OutlineWidth { get; }

    /// <summary>False when the text overflows the box (at the smallest size, if it may shrink); the lint reports such texts.</summary>
    public bool Fits { get; }

    /// <summary>Where ink falls, outline included, relative to the box's top-left corner.</summary>
    public SKRect InkBounds { get; }

    public int LineCount => Lines.Length;

    internal LaidLine[] Lines { get; }
    internal LaidRun[] Runs { get; }

    /// <summary>Lays a text out in a box with the shared faces. Use <see cref="TextLayoutCache"/> for texts drawn every frame.</summary>
    public static TextLayout Create(string text, TextStyle style, SKSize box) => Create(text, style, box, FontSet.Default);

    public static TextLayout Create(string text, TextStyle style, SKSize box, FontSet fonts)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(style.Size);
        var paragraphs = Shape(fonts, text, style.Font);
        var size = style.Size;
        var fitter = new Fitter(paragraphs, style, box);
        var fits = fitter.Fits(size);
        if (!fits && style.ShrinkToFit)
            (size, fits) = fitter.LargestFitting(style.Size);
        // A word cut across two lines reads worse than a somewhat smaller text, so one that may shrink keeps its
        // words whole if that costs at most a quarter of its size and leaves it easy to read.
        if (fits && style.ShrinkToFit && fitter.CutsWords(size))
        {
            var whole = new Fitter(paragraphs, style, box) { WholeWords = true };
            var (wholeSize, wholeFits) = whole.Fit();
            if (wholeFits && wholeSize >= MathF.Max(size * WholeWordsShrink, MathF.Min(size, WholeWordsFloor)))
                (fitter, size) = (whole, wholeSize);
        }
        return Build(text, style, box, size, fits, fitter);
    }

    /// <summary>The size a text takes at the style's size, wrapped at maxWidth: widest line and all lines, outline included.</summary>
    public static SKSize Measure(string text, TextStyle style, float maxWidth = float.PositiveInfinity) =>
        Measure(text, style, maxWidth, FontSet.Default);

    public static SKSize Measure(string text, TextStyle style, float maxWidth, FontSet fonts)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(style.Size);
        var paragraphs = Shape(fonts, text, style.Font);
        var box = new SKSize(maxWidth, float.PositiveInfinity);
        var fitter = new Fitter(paragraphs, style, box);
        return fitter.Extent(fitter.Wrap(style.Size), style.Size);
    }

    /// <summary>Splits the text at line feeds and shapes each paragraph once.</summary>
    static ShapedParagraph[] Shape(FontSet fonts, string text, FontRole role)
    {
        var list = new List<ShapedParagraph>();
        var start = 0;
        while (start <= text.Length)
        {
            var feed = text.IndexOf('\n', start);
            var end = feed < 0 ? text.Length : feed;
            var trimmed = end > start && text[end - 1] == '\r' ? end - 1 : end;
            list.Add(ShapedParagraph.Shape(fonts, text, start, trimmed, role));
            if (feed < 0)
                break;
            start = feed + 1;
        }
        return [.. list];
    }
}

/// <summary>A laid-out line: glyphs [First, Last) of one paragraph, in em units; Text covers its characters.</summary>
internal readonly record struct LaidLine(int Paragraph, int First, int Last, int TextStart, int TextEnd, float Width, SKRect Ink, float X, float Baseline);

/// <summary>A run of glyphs in one face on one line, as drawn; clusters are UTF-16 indexes into the text.</summary>
internal sealed record LaidRun(FontFace Face, int Line, int TextStart, int TextEnd, int[] Clusters);
