/*
 * Checks that Plurals.Fill puts the number in place of each XX and keeps one form of each braced
 * group, chosen by the plural rule of the language passed in.
 */
using Grillora.Game.Shell;

namespace Grillora.Game.Tests.Shell;

public class PluralsTests
{
    /// <summary>
    /// Russian goes by the last digit, except for the teens: 21 takes the first form and 22 the
    /// second, but 11, 12 and 111 take the third. English on the same template uses the first form
    /// for 1 and the second for 7.
    /// </summary>
    [Theory]
    [InlineData(Languages.Russian, 1, "Подайте 1 блюдо")]
    [InlineData(Languages.Russian, 2, "Подайте 2 блюда")]
    [InlineData(Languages.Russian, 4, "Подайте 4 блюда")]
    [InlineData(Languages.Russian, 5, "Подайте 5 блюд")]
    [InlineData(Languages.Russian, 11, "Подайте 11 блюд")]
    [InlineData(Languages.Russian, 12, "Подайте 12 блюд")]
    [InlineData(Languages.Russian, 21, "Подайте 21 блюдо")]
    [InlineData(Languages.Russian, 22, "Подайте 22 блюда")]
    [InlineData(Languages.Russian, 111, "Подайте 111 блюд")]
    [InlineData(Languages.English, 1, "Подайте 1 блюдо")]
    [InlineData(Languages.English, 7, "Подайте 7 блюда")]
    public void A_number_takes_the_word_form_its_language_counts_it_with(string language, int number, string shown)
    {
        Assert.Equal(shown, Plurals.Fill("Подайте XX {блюдо|блюда|блюд}", number, language));
    }

    /// <summary>
    /// With 1, both groups of the second row give "time".
    /// </summary>
    [Theory]
    [InlineData("Serve XX dishes", 3, "Serve 3 dishes")]
    [InlineData("Use it XX {time|times} and XX {time|times} more", 1, "Use it 1 time and 1 time more")]
    [InlineData("Broken {brace", 2, "Broken {brace")]
    public void Each_choice_of_forms_follows_the_number_and_an_unclosed_brace_stays_as_written(string template, int number, string shown)
    {
        Assert.Equal(shown, Plurals.Fill(template, number, Languages.English));
    }
}
