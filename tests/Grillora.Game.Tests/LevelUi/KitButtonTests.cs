using System.Numerics;
using Grillora.Game.Tests.Level;
using Grillora.Game.Ui;

namespace Grillora.Game.Tests.LevelUi;

public class KitButtonTests
{
    // The leave screen's gem retry: a short label beside its price, allowed a second line. Japanese and one-word
    // captions used to break inside the word ("リトラ" over "イ").
    [Theory]
    [InlineData("Retry", "リトライ", 1)]
    [InlineData("Retry", "Nochmal", 1)]
    [InlineData("Retry", "Jogar de novo", 2)]
    [InlineData("リトライ", "Jogar de novo", 2)]
    public void A_label_allowed_two_lines_breaks_only_between_words(string first, string text, int lines)
    {
        using var run = new TableRun();
        var button = new KitButton(first, Tone.Gold, size: new Vector2(236, 80));
        button.Label.Size = new Vector2(110, 48);
        button.AllowSecondLine();

        button.Text = text;

        Assert.Equal(lines, button.Label.Layout.LineCount);
    }
}
