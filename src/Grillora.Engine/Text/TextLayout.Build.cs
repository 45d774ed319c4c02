/*
 * Turns a chosen font size into final positions in the box. Build takes the wrapped lines from the
 * Fitter, settles the top of the block from the ink of the lines together, then settles each
 * line's x on its own. MakeBlob must come last, since it reads the X and Baseline stored in the
 * placed lines. Line and glyph measures are in em units until multiplied by size here, while the
 * outline is already in the box's units.
 */
using SkiaSharp;

namespace Grillora.Engine.Text;

public sealed partial class TextLayout
{
    /// <summary>Places the lines in the box by alignment, pulls stray ink back inside, and builds the text blob.</summary>
    static TextLayout Build(string text, TextStyle style, SKSize box, float size, bool fits, Fitter fitter)
    {
        var paragraphs = fitter.Paragraphs;
        var wrapped = fitter.Wrap(size);
        var outline = fitter.Outline(size);
        var advance = size * style.LineSpacing;
        // The last line counts one em, not a full advance: three lines at size 20 with spacing 1.5
        // take 20 * (1 + 2 * 1.5) = 80, not 90.
        var blockHeight = wrapped.Count == 0 ? 0 : size * (1 + (wrapped.Count - 1) * style.LineSpacing);
        var extent = fitter.Extent(wrapped, size);
        // An unbounded side takes the text's own extent, because centring or right-aligning
        // against infinity gives no usable position.
        var width = float.IsFinite(box.Width) ? box.Width : extent.Width;
        var height = float.IsFinite(box.Height) ? box.Height : extent.Height;

        var top = style.VerticalAlign switch
        {
            TextVerticalAlign.Top => outline,
            TextVerticalAlign.Bottom => height - outline - blockHeight,
            _ => (height - blockHeight) / 2,
        };
        // Starts inverted, so when no line has ink the test after the loop fails and the block
        // stays where alignment put it.
        var inkTop = float.PositiveInfinity;
        var inkBottom = float.NegativeInfinity;
        for (var i = 0; i < wrapped.Count; i++)
        {
            if (wrapped[i].Ink.IsEmpty)
                continue;
            var baseline = top + BodyAscent * size + i * advance;
            inkTop = MathF.Min(inkTop, baseline + wrapped[i].Ink.Top * size - outline);
            inkBottom = MathF.Max(inkBottom, baseline + wrapped[i].Ink.Bottom * size + outline);
        }
        if (inkTop <= inkBottom)
            top += Nudge(inkTop, inkBottom, height);

        var lines = new LaidLine[wrapped.Count];
        var ink = SKRect.Empty;
        for (var i = 0; i < wrapped.Count; i++)
        {
            var line = wrapped[i];
            var lineWidth = line.Width * size;
            var x = style.Align switch
            {
                TextAlign.Left => outline,
                TextAlign.Right => width - outline - lineWidth,
                _ => (width - lineWidth) / 2,
            };
            // Computed afresh because top may have moved since the first pass.
            var baseline = top + BodyAscent * size + i * advance;
            if (!line.Ink.IsEmpty)
            {
                // The span covers both ink and advance width. With x = 3, ink starting at -0.1 em,
                // size 40 and outline 3, left is 3 - 4 - 3 = -4, so the line moves 4 to the right.
                var left = x + MathF.Min(line.Ink.Left, 0) * size - outline;
                var right = x + MathF.Max(line.Ink.Right, line.Width) * size + outline;
                x += Nudge(left, right, width);
                var lineInk = new SKRect(x + line.Ink.Left * size, baseline + line.Ink.Top * size, x + line.Ink.Right * size, baseline + line.Ink.Bottom * size);
                lineInk.Inflate(outline, outline);
                // A union with the empty rectangle would stretch the ink to the origin, so the
                // first line's ink is taken as it is.
                ink = ink.IsEmpty ? lineInk : SKRect.Union(ink, lineInk);
            }
            lines[i] = line with { X = x, Baseline = baseline };
        }

        var (blob, runs) = MakeBlob(paragraphs, lines, size);
        return new TextLayout(text, style, box, new SKSize(width, height), size, fits, lines, runs, ink, blob);
    }

    /// <summary>How far to move a span [from, to] so it lies inside [0, limit]; centred on it when it cannot.</summary>
    static float Nudge(float from, float to, float limit)
    {
        // For -10 to 120 in a limit of 100 this gives -5, leaving 15 over at each side.
        if (to - from > limit)
            return (limit - from - to) / 2;
        if (from < 0)
            return -from;
        if (to > limit)
            return limit - to;
        return 0;
    }

    /// <summary>One blob for the whole layout, one positioned run per face per line.</summary>
    static (SKTextBlob? Blob, LaidRun[] Runs) MakeBlob(ShapedParagraph[] paragraphs, LaidLine[] lines, float size)
    {
        var fonts = new Dictionary<FontFace, SKFont>();
        var runs = new List<LaidRun>();
        try
        {
            using var builder = new SKTextBlobBuilder();
            for (var l = 0; l < lines.Length; l++)
            {
                var line = lines[l];
                var para = paragraphs[line.Paragraph];
                var glyphs = para.Glyphs;
                var pen = line.X;
                var start = line.First;
                while (start < line.Last)
                {
                    var run = glyphs[start].Run;
                    var end = start + 1;
                    // Stops at the line's end too, so a run wrapped over two lines gives a piece
                    // on each.
                    while (end < line.Last && glyphs[end].Run == run)
                        end++;
                    var face = para.Runs[run].Face;
                    if (!fonts.TryGetValue(face, out var font))
                        fonts[face] = font = MakeFont(face, size);
                    var ids = new ushort[end - start];
                    var points = new SKPoint[end - start];
                    var clusters = new int[end - start];
                    for (var g = start; g < end; g++)
                    {
                        ids[g - start] = glyphs[g].Id;
                        points[g - start] = new SKPoint(pen + glyphs[g].OffsetX * size, line.Baseline + glyphs[g].OffsetY * size);
                        clusters[g - start] = glyphs[g].Cluster;
                        // Only the advance moves the pen; a glyph's offsets shift that glyph and
                        // not those after it.
                        pen += glyphs[g].Advance * size;
                    }
                    builder.AddPositionedRun(ids, font, points);
                    // The text reaches to the next glyph of the paragraph, even when that glyph is
                    // beyond this line.
                    var textEnd = end < glyphs.Length ? glyphs[end].Cluster : para.End;
                    runs.Add(new LaidRun(face, l, glyphs[start].Cluster, textEnd, clusters));
                    start = end;
                }
            }
            // Without glyphs the blob is null, which Draw checks before touching the canvas.
            return (runs.Count > 0 ? builder.Build() : null, [.. runs]);
        }
        finally
        {
            // Fonts are shared by the lines, so they are released only once the blob is built.
            foreach (var font in fonts.Values)
                font.Dispose();
        }
    }

    /// <summary>Unhinted, with subpixel positions, so a layout looks the same at every display scale.</summary>
    static SKFont MakeFont(FontFace face, float size) => new(face.Typeface, size)
    {
        Subpixel = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
        LinearMetrics = true,
        Embolden = face.Embolden,
    };
}
