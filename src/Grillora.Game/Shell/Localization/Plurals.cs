using System.Globalization;
using System.Text;

namespace Grillora.Game.Shell;

/// <summary>
/// A number put in a text in place of "XX", and the word forms written "{блюдо|блюда|блюд}" beside it chosen as the
/// language counts: Russian has a form for one, one for two to four and one for five and more.
/// </summary>
public static class Plurals
{
    public static string Fill(string template, long number) => Fill(template, number, LocalizationManager.Language);

    public static string Fill(string template, long number, string language)
    {
        var text = template.Replace("XX", number.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        var open = text.IndexOf('{', StringComparison.Ordinal);
        if (open < 0)
            return text;
        var form = FormOf(number, language);
        var built = new StringBuilder(text.Length);
        var at = 0;
        while (open >= 0 && text.IndexOf('}', open) is var close and > 0)
        {
            built.Append(text, at, open - at);
            var forms = text[(open + 1)..close].Split('|');
            built.Append(forms[Math.Min(form, forms.Length - 1)]);
            at = close + 1;
            open = text.IndexOf('{', at);
        }
        return built.Append(text, at, text.Length - at).ToString();
    }

    // The form a number takes: Russian's one, few and many; elsewhere one and the rest.
    static int FormOf(long number, string language)
    {
        var n = Math.Abs(number);
        if (language != Languages.Russian)
            return n == 1 ? 0 : 1;
        var (last, lastTwo) = (n % 10, n % 100);
        if (last == 1 && lastTwo != 11)
            return 0;
        return last is >= 2 and <= 4 && lastTwo is not (>= 12 and <= 14) ? 1 : 2;
    }
}
