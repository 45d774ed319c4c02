using System.Globalization;

namespace Grillora.Game.Shell;

/// <summary>The catalogue's list prices, written in dollars ("$4.99"), as the player's language writes an amount of money.</summary>
public static class ListPrices
{
    /// <summary>"$4.99" in the current language: "4,99 $" in German, "$ 4,99" in Portuguese; any other text as it is.</summary>
    public static string Shown(string listPrice) => Shown(listPrice, LocalizationManager.Language);

    public static string Shown(string listPrice, string language)
    {
        var text = listPrice.Trim();
        if (!text.StartsWith('$')
            || !decimal.TryParse(text.AsSpan(1), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var amount))
            return listPrice;
        var format = (NumberFormatInfo)CultureInfo.GetCultureInfo(CultureOf(language)).NumberFormat.Clone();
        format.CurrencySymbol = "$";
        // Dollars have cents in every language, also where the language's own money has none.
        format.CurrencyDecimalDigits = 2;
        // The amount and its sign stay on one line.
        return amount.ToString("C", format).Replace(' ', '\u00A0');
    }

    /// <summary>The culture whose way of writing money a language's players know.</summary>
    static string CultureOf(string language) => language switch
    {
        Languages.German => "de-DE",
        Languages.Russian => "ru-RU",
        Languages.French => "fr-FR",
        Languages.Spanish => "es-ES",
        Languages.Bhasha => "id-ID",
        Languages.Portuguese => "pt-BR",
        Languages.Hindi => "hi-IN",
        Languages.Japanese => "ja-JP",
        Languages.Korean => "ko-KR",
        _ => "en-US",
    };
}
