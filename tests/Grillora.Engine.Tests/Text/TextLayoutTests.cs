/*
 * Checks TextLayout from shaping to placement: which characters the glyphs belong to, where lines
 * may break, how far text shrinks to fit its box, and how lines align. Most tests call
 * TextLayout.Create with a variant of the shared Style and inspect the resulting lines, runs, font
 * size and ink bounds. Turning ShrinkToFit off isolates the line-breaking rules, since the text
 * can then only wrap.
 */
using CsCheck;
using Grillora.Engine.Text;
using SkiaSharp;

namespace Grillora.Engine.Tests.Text;

public class TextLayoutTests
{
    static readonly TextStyle Style = TextStyle.Outlined with { Size = 28 };

    /// <summary>
    /// Trims line ends, so a space or line feed at a break does not affect comparisons.
    /// </summary>
    static string[] LineTexts(TextLayout layout) =>
        layout.Lines.Select(l => layout.Text[l.TextStart..l.TextEnd].TrimEnd()).ToArray();

    static void AssertInkInside(TextLayout layout)
    {
        var ink = layout.InkBounds;
        // Leaves room for floating-point rounding at the edges of the box.
        const float slack = 0.05f;
        Assert.True(
            ink.Left >= -slack && ink.Top >= -slack && ink.Right <= layout.Box.Width + slack && ink.Bottom <= layout.Box.Height + slack,
            $"ink {ink} outside box {layout.Box} for \"{layout.Text}\" at {layout.FontSize}");
    }

    /// <summary>
    /// The emoji takes two UTF-16 units, so the "b" after it is at 3, not 2.
    /// </summary>
    [Theory]
    [InlineData("Ёжик", new[] { 0, 1, 2, 3 })]
    [InlineData("a\U0001F600b", new[] { 0, 1, 3 })]
    [InlineData("日本語", new[] { 0, 1, 2 })]
    [InlineData("Über 10", new[] { 0, 1, 2, 3, 4, 5, 6 })]
    public void Clusters_are_utf16_indexes_of_the_text(string text, int[] clusters)
    {
        var layout = TextLayout.Create(text, Style, new SKSize(600, 100));

        // Several glyphs may share a cluster, so repeats are dropped before comparing.
        Assert.Equal(clusters, layout.Runs.SelectMany(r => r.Clusters).Distinct());
    }

    [Fact]
    public void A_devanagari_syllable_with_its_vowel_sign_before_it_is_one_cluster()
    {
        // "कि": the sign i is drawn left of ka, but both glyphs belong to the text from index 0.
        var layout = TextLayout.Create("कि हिन्दी", Style, new SKSize(600, 100));

        var clusters = layout.Runs.SelectMany(r => r.Clusters).ToArray();
        Assert.Equal(0, clusters[0]);
        Assert.Equal(0, clusters[1]);
        // Index 1 is the vowel sign, which must not start a cluster of its own; otherwise the
        // syllable could be split there.
        Assert.DoesNotContain(1, clusters);
        Assert.Equal(clusters.Order(), clusters);
    }

    [Fact]
    public void Line_feeds_force_breaks_and_empty_lines_keep_their_place()
    {
        var layout = TextLayout.Create("Cook\nServe\r\n\nWin", Style, new SKSize(600, 400));

        // "\r\n" counts as one break, so the "\n" after it makes exactly one empty line.
        Assert.Equal(["Cook", "Serve", "", "Win"], LineTexts(layout));
        Assert.Equal(28, layout.FontSize);
        var baselines = layout.Lines.Select(l => l.Baseline).ToArray();
        // The step from the empty line to "Win" equals the step between two filled lines, so an
        // empty line takes full height.
        Assert.Equal(baselines[1] - baselines[0], baselines[3] - baselines[2], 3);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void A_blank_text_fits_anywhere_and_draws_nothing(string text)
    {
        var layout = TextLayout.Create(text, Style, new SKSize(10, 10));
        using var surface = SKSurface.Create(new SKImageInfo(10, 10));

        layout.Draw(surface.Canvas, 0, 0);

        Assert.True(layout.Fits);
        // The box is only 10 units high, yet blank text must keep size 28: with nothing to draw
        // there is nothing to shrink.
        Assert.Equal(Style.Size, layout.FontSize);
        Assert.True(layout.InkBounds.IsEmpty);
    }

    [Theory]
    [InlineData("Serve the hot pancakes before they leave", 200)]
    [InlineData("Подайте горячие блины, пока гости не ушли", 220)]
    [InlineData("손님이 떠나기 전에 따뜻한 팬케이크를 내세요", 200)]
    [InlineData("ग्राहकों के जाने से पहले गरम पैनकेक परोसें", 200)]
    public void Spaced_scripts_break_only_at_spaces(string text, float width)
    {
        var layout = TextLayout.Create(text, Style with { ShrinkToFit = false }, new SKSize(width, 1000));

        Assert.True(layout.LineCount > 1);
        // Splitting the lines again gives back the same words in order, so no word was cut or
        // lost.
        Assert.Equal(text.Split(' '), LineTexts(layout).SelectMany(l => l.Split(' ')));
        Assert.All(layout.Lines.Skip(1), l => Assert.Equal(' ', text[l.TextStart - 1]));
    }

    [Theory]
    [InlineData("お客さんが帰る前に、熱々のパンケーキを出そう！「急いで」ちょっと待って。")]
    [InlineData("日本の料理は、とても美味しいです。ラーメン、すし、てんぷら！")]
    public void Japanese_breaks_between_characters_but_never_before_closing_marks_or_after_opening_ones(string text)
    {
        const string noStart = "、。！」ーっょゃゅ）";
        const string noEnd = "「（";
        // Small steps in width move the break point through the text, so the forbidden places are
        // tried at many positions.
        for (var width = 60; width <= 400; width += 7)
        {
            var layout = TextLayout.Create(text, Style with { ShrinkToFit = false }, new SKSize(width, 2000));
            var lines = LineTexts(layout);

            Assert.Equal(text, string.Concat(lines));
            Assert.All(lines.Skip(1), l => Assert.DoesNotContain(l[0], noStart));
            Assert.All(lines.SkipLast(1), l => Assert.DoesNotContain(l[^1], noEnd));
            // Without this the rules above could pass on text that never wrapped.
            if (width < 200)
                Assert.True(lines.Length > 2, $"no wrap at {width}");
        }
    }

    [Theory]
    [InlineData("デイリーサーブが|失われます。|本当に|閉じますか？")]
    [InlineData("レシピを|タップして|トレーにのせよう。")]
    [InlineData("間違った|レシピをのせちゃった。|ゴミ箱を|タップして|トレーを|空にしよう。")]
    [InlineData("お客さんの|ご注文を|聞こう！|5倍お得")]
    [InlineData("新しい|お客さん")]
    public void Japanese_lines_end_between_phrases_when_each_phrase_fits(string marked)
    {
        // The bars mark the allowed line ends and are removed before layout.
        var phrases = marked.Split('|');
        var text = string.Concat(phrases);
        var style = Style with { ShrinkToFit = false };
        var widest = phrases.Max(p => TextLayout.Measure(p, style).Width);
        // Running lengths of the phrases: "新しい|お客さん" gives 3 and 3 + 4 = 7, and a line may end
        // only at one of those indexes.
        var ends = phrases.Select((_, i) => string.Concat(phrases.Take(i + 1)).Length).ToHashSet();
        // Starts at the widest phrase, because a narrower box would force a cut inside it. Wider
        // boxes may put several phrases on one line.
        for (var width = (int)MathF.Ceiling(widest); width <= 600; width += 9)
        {
            var layout = TextLayout.Create(text, style, new SKSize(width, 2000));

            Assert.All(layout.Lines, l => Assert.Contains(l.TextEnd, ends));
        }
    }

    [Fact]
    public void A_japanese_word_too_long_for_its_line_shrinks_a_little_rather_than_be_cut()
    {
        var word = "ゴールドパス";
        var full = TextLayout.Measure(word, Style).Width;

        var slightly = TextLayout.Create(word, Style, new SKSize(full * 0.85f, 200));
        var far = TextLayout.Create(word, Style, new SKSize(full * 0.5f, 200));

        Assert.Equal(1, slightly.LineCount);
        // At 85% of the needed width, size 28 has to drop to about 23.8; the lower limit of 21
        // keeps the shrink slight.
        Assert.InRange(slightly.FontSize, Style.Size * 0.75f, Style.Size * 0.85f);
        Assert.True(far.LineCount > 1);
        // At half the width the word is wrapped instead, and then it stays at full size.
        Assert.Equal(Style.Size, far.FontSize);
    }

    [Fact]
    public void A_japanese_word_is_cut_rather_than_shrunk_below_easy_reading()
    {
        var style = Style with { Size = 22 };
        var word = "オムレツ用フライパン";
        var full = TextLayout.Measure(word, style).Width;

        // One line would need about 22 × 0.78 = 17.2, which is too small here, so the word is
        // split and keeps size 22.
        var layout = TextLayout.Create(word, style, new SKSize(full * 0.78f, 200));

        Assert.True(layout.LineCount > 1);
        Assert.Equal(22, layout.FontSize);
    }

    [Fact]
    public void A_line_that_overflows_by_a_hair_wraps_rather_than_failing_to_fit()
    {
        // Found by the property below: the wrap and the fit check once measured their slack in different units.
        var layout = TextLayout.Create("Größere Öfen kochen schneller – jetzt verbessern!", Style with { Size = 48 }, new SKSize(201, 109));
        Assert.True(layout.Fits);
        Assert.True(layout.FontSize > 8);
    }

    [Fact]
    public void Wrapped_lines_never_exceed_the_box_in_any_language()
    {
        var texts = Samples.Lines.Select(s => s.Text).Append(Samples.HindiHard).ToArray();
        // Tries 300 random mixes of text, box and size, so a failure may come from a combination
        // not listed anywhere; the messages carry the text and box needed to repeat it.
        Gen.Select(Gen.OneOf(texts), Gen.Int[140, 700], Gen.Int[40, 300], Gen.OneOf(18f, 28f, 48f))
            .Sample((text, width, height, size) =>
            {
                var layout = TextLayout.Create(text, Style with { Size = size }, new SKSize(width, height));

                Assert.True(layout.Fits, $"\"{text}\" in {width}x{height}");
                Assert.InRange(layout.FontSize, TextStyle.MinimumSize, size);
                AssertInkInside(layout);
                // Line widths are stored per unit of font size, so they are multiplied by
                // FontSize, and the outline is added once for each side.
                foreach (var line in layout.Lines)
                    Assert.True(line.Width * layout.FontSize + 2 * layout.OutlineWidth <= width + 0.05f);
            }, iter: 300);
    }

    [Theory]
    [InlineData("Upgrade your stove to cook faster and earn more coins!", 48, 220, 90)]
    [InlineData("ग्राहकों के जाने से पहले गरम पैनकेक परोसें!", 48, 180, 80)]
    [InlineData("お客さんが帰る前に、熱々のパンケーキを出そう！", 48, 160, 70)]
    [InlineData("Größere Öfen kochen schneller", 40, 300, 40)]
    public void Shrinking_finds_the_largest_size_that_fits(string text, float size, float width, float height)
    {
        var box = new SKSize(width, height);

        var layout = TextLayout.Create(text, Style with { Size = size }, box);

        Assert.True(layout.Fits);
        Assert.True(layout.FontSize < size);
        AssertInkInside(layout);
        // Half a unit larger, with shrinking off, must no longer fit. This shows the size found is
        // within 0.5 of the largest possible, not merely one that fits.
        Assert.False(TextLayout.Create(text, Style with { Size = layout.FontSize + 0.5f, ShrinkToFit = false }, box).Fits);
    }

    [Fact]
    public void Text_that_cannot_fit_even_at_the_smallest_size_says_so()
    {
        // Eighty letters without a space are far too much for 60 by 20. The layout is still
        // returned, at the minimum size, and Fits is what tells the caller.
        var layout = TextLayout.Create(new string('W', 80), Style, new SKSize(60, 20));

        Assert.False(layout.Fits);
        Assert.Equal(TextStyle.MinimumSize, layout.FontSize);
    }

    [Theory]
    [InlineData(TextAlign.Left)]
    [InlineData(TextAlign.Centre)]
    [InlineData(TextAlign.Right)]
    public void Lines_align_within_the_box(TextAlign align)
    {
        var layout = TextLayout.Create("Cook\nServe the dish", Style with { Align = align }, new SKSize(400, 200));

        var outline = layout.OutlineWidth;
        foreach (var line in layout.Lines)
        {
            var width = line.Width * layout.FontSize;
            var expected = align switch
            {
                TextAlign.Left => outline,
                TextAlign.Right => 400 - outline - width,
                _ => (400 - width) / 2,
            };
            Assert.Equal(expected, line.X, 1);
        }
        var middle = (layout.InkBounds.Top + layout.InkBounds.Bottom) / 2;
        // The block is centred in the 200-high box whatever the alignment; 10 units either way
        // allow for letters that reach unevenly above and below the line.
        Assert.InRange(middle, 90, 110);
    }

    [Fact]
    public void Measure_gives_a_box_the_text_fits_at_full_size()
    {
        foreach (var (_, text) in Samples.Lines)
        {
            var measured = TextLayout.Measure(text, Style);

            // The measured size is used unchanged as the box, so it must already include what
            // Create needs; if it came out slightly small, the text would wrap or shrink.
            var layout = TextLayout.Create(text, Style, measured);

            Assert.True(layout.Fits, text);
            Assert.Equal(Style.Size, layout.FontSize);
            Assert.Equal(1, layout.LineCount);
        }
    }
}
