using SkiaSharp;

namespace Grillora.Engine.Text;

public sealed partial class TextLayout
{
    /// <summary>Wraps shaped paragraphs at a size and tells whether the result fits the box.</summary>
    sealed class Fitter(ShapedParagraph[] paragraphs, TextStyle style, SKSize box)
    {
        const float Slack = 0.01f;

        public ShapedParagraph[] Paragraphs => paragraphs;

        /// <summary>Lines break only between words and phrases, never inside a Japanese word.</summary>
        public bool WholeWords { get; init; }

        /// <summary>Whether the lines at this size cut a word between them.</summary>
        public bool CutsWords(float size) => Wrap(size).Any(l => l.First > 0 && paragraphs[l.Paragraph].Glyphs[l.First].BreakInWord);

        /// <summary>The style's size when it fits, else the largest smaller one that does.</summary>
        public (float Size, bool Fits) Fit() => Fits(style.Size) ? (style.Size, true) : LargestFitting(style.Size);

        public float Outline(float size) => style.Size > 0 ? style.OutlineWidth * size / style.Size : 0;

        public bool Fits(float size) => Fits(Wrap(size), size);

        /// <summary>The largest size below max, in half-unit steps, that fits; the smallest size when none does.</summary>
        public (float Size, bool Fits) LargestFitting(float max)
        {
            var low = (int)MathF.Ceiling(TextStyle.MinimumSize / SizeStep);
            var high = (int)MathF.Ceiling(max / SizeStep) - 1;
            if (high < low)
                return (max, false);
            if (!Fits(low * SizeStep))
                return (low * SizeStep, false);
            while (low < high)
            {
                var mid = (low + high + 1) / 2;
                if (Fits(mid * SizeStep))
                    low = mid;
                else
                    high = mid - 1;
            }
            return (low * SizeStep, true);
        }

        /// <summary>Breaks every paragraph into lines no wider than the box at this size, where the text allows.</summary>
        public List<LaidLine> Wrap(float size)
        {
            var maxWidth = style.Wrap && float.IsFinite(box.Width) ? (box.Width - 2 * Outline(size)) / size : float.PositiveInfinity;
            var lines = new List<LaidLine>();
            // The fit check's slack is in design units; the wrap works in em.
            for (var p = 0; p < paragraphs.Length; p++)
                WrapParagraph(p, maxWidth, Slack / size, lines);
            return lines;
        }

        void WrapParagraph(int p, float maxWidth, float slack, List<LaidLine> lines)
        {
            var para = paragraphs[p];
            var glyphs = para.Glyphs;
            if (glyphs.Length == 0)
            {
                lines.Add(new LaidLine(p, 0, 0, para.Start, para.Start, 0, SKRect.Empty, 0, 0));
                return;
            }
            var first = 0;
            while (first < glyphs.Length)
            {
                var end = glyphs.Length;
                var lastBreak = -1;
                var lastInWord = -1;
                var x = 0f;
                var inkLeft = 0f;
                var inkRight = 0f;
                for (var g = first; g < glyphs.Length; g++)
                {
                    if (g > first && glyphs[g].BreakBefore)
                        lastBreak = g;
                    else if (!WholeWords && g > first && glyphs[g].BreakInWord)
                        lastInWord = g;
                    // A line is as wide as its advances or its ink, whichever reaches further, as the fit check measures it.
                    if (!glyphs[g].Ink.IsEmpty)
                    {
                        inkLeft = MathF.Min(inkLeft, x + glyphs[g].Ink.Left);
                        inkRight = MathF.Max(inkRight, x + glyphs[g].Ink.Right);
                    }
                    x += glyphs[g].Advance;
                    var span = MathF.Max(x, inkRight) - inkLeft;
                    if (!glyphs[g].IsSpace && span > maxWidth + slack && MathF.Max(lastBreak, lastInWord) > first)
                    {
                        // A word too long for the line is cut inside only where the line has no gap between words.
                        end = lastBreak > first ? lastBreak : lastInWord;
                        break;
                    }
                }
                lines.Add(Line(p, first, end));
                first = end;
                while (first < glyphs.Length && glyphs[first].IsSpace)
                    first++;
            }
        }

        /// <summary>A line's width without its trailing spaces, and its ink, both in em from its pen start.</summary>
        LaidLine Line(int p, int first, int end)
        {
            var para = paragraphs[p];
            var glyphs = para.Glyphs;
            var x = 0f;
            var width = 0f;
            var ink = SKRect.Empty;
            for (var g = first; g < end; g++)
            {
                if (!glyphs[g].Ink.IsEmpty)
                {
                    var r = glyphs[g].Ink;
                    r.Offset(x, 0);
                    ink = ink.IsEmpty ? r : SKRect.Union(ink, r);
                }
                x += glyphs[g].Advance;
                if (!glyphs[g].IsSpace)
                    width = x;
            }
            var textEnd = end < glyphs.Length ? glyphs[end].Cluster : para.End;
            return new LaidLine(p, first, end, glyphs[first].Cluster, textEnd, width, ink, 0, 0);
        }

        /// <summary>The room lines take at a size: the widest line and the taller of the line boxes and the ink, outline included.</summary>
        public SKSize Extent(List<LaidLine> lines, float size)
        {
            var outline = Outline(size);
            var advance = size * style.LineSpacing;
            var width = 0f;
            var top = 0f;
            var bottom = lines.Count == 0 ? 0 : size * (1 + (lines.Count - 1) * style.LineSpacing);
            for (var i = 0; i < lines.Count; i++)
            {
                var line = lines[i];
                width = MathF.Max(width, LineSpan(line) * size);
                if (line.Ink.IsEmpty)
                    continue;
                var baseline = BodyAscent * size + i * advance;
                top = MathF.Min(top, baseline + line.Ink.Top * size);
                bottom = MathF.Max(bottom, baseline + line.Ink.Bottom * size);
            }
            return new SKSize(width + 2 * outline, bottom - top + 2 * outline);
        }

        /// <summary>A line's width in em from its leftmost ink or pen start to its rightmost ink or advance.</summary>
        static float LineSpan(LaidLine line) => line.Ink.IsEmpty
            ? line.Width
            : MathF.Max(line.Ink.Right, line.Width) - MathF.Min(line.Ink.Left, 0);

        /// <summary>Whether every line's ink and advance, and the block's ink, outline included, lie inside the box.</summary>
        public bool Fits(List<LaidLine> lines, float size)
        {
            var outline = Outline(size);
            var advance = size * style.LineSpacing;
            var top = float.PositiveInfinity;
            var bottom = float.NegativeInfinity;
            for (var i = 0; i < lines.Count; i++)
            {
                var line = lines[i];
                if (LineSpan(line) * size + 2 * outline > box.Width + Slack)
                    return false;
                if (line.Ink.IsEmpty)
                    continue;
                top = MathF.Min(top, i * advance + line.Ink.Top * size);
                bottom = MathF.Max(bottom, i * advance + line.Ink.Bottom * size);
            }
            return top > bottom || bottom - top + 2 * outline <= box.Height + Slack;
        }
    }
}
