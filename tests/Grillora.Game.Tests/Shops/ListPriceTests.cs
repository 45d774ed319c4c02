/*
 * Checks how list prices are written per language and that the texts name every product of the
 * catalogue.
 */
using Grillora.Game.Shell;
using Grillora.Game.Shops;

namespace Grillora.Game.Tests.Shops;

public class ListPriceTests
{
    /// <summary>
    /// The no-break space keeps sign and number on one line. A price that is not in dollars, like
    /// the euro one, and an empty price come back unchanged.
    /// </summary>
    [Theory]
    [InlineData("$4.99", Languages.English, "$4.99")]
    [InlineData("$4.99", Languages.German, "4,99\u00A0$")]
    [InlineData("$19.99", Languages.French, "19,99\u00A0$")]
    [InlineData("$0.99", Languages.Portuguese, "$\u00A00,99")]
    [InlineData("$2.99", Languages.Japanese, "$2.99")]
    [InlineData("$9.99", Languages.Korean, "$9.99")]
    [InlineData("€5,49", Languages.German, "€5,49")]
    [InlineData("", Languages.German, "")]
    public void A_list_price_is_written_as_the_language_writes_money(string listPrice, string language, string shown)
    {
        Assert.Equal(shown, ListPrices.Shown(listPrice, language));
    }

    [Fact]
    public void Every_product_has_its_name_in_every_language()
    {
        var content = ContentLocator.Find();
        var texts = LocalizationManager.ReadFolder(Path.Combine(content, LocalizationManager.Folder));
        foreach (var product in ProductCatalogue.Read(content))
        {
            // The key is the title with its spaces turned into underscores, so renaming a product
            // means renaming its key in each language.
            var key = "Product_" + product.Title.Replace(' ', '_');
            Assert.All(Languages.All, language => Assert.True(
                texts[language].TryGetValue(key, out var name) && name.Length > 0, $"{product.Title} has no name in {language}"));
        }
    }
}
