using System.Globalization;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.Shell;

namespace Grillora.Game.Live;

/// <summary>Small text helpers the live screens share: dish names in the player's language, and "XX" filled with a number.</summary>
public static class LiveTexts
{
    /// <summary>A dish's name from the text tables; its id, spaced out, when the tables have none.</summary>
    public static string RecipeTitle(RECEIPE_ID recipe)
    {
        var key = ReceipeDeseigner.ReceipeTittleField(recipe);
        if (key.Length == 0)
            return "";
        return LocalizationManager.TryLocalize(key) ?? Spaced(recipe.ToString());
    }

    /// <summary>The template with "XX" replaced by the number, and its words in the form the number asks for.</summary>
    public static string Fill(string template, int value) => Plurals.Fill(template, value);

    public static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    static string Spaced(string id)
    {
        var cut = id.IndexOf('_', StringComparison.Ordinal);
        var name = (cut is > 0 and <= 2 ? id[(cut + 1)..] : id).Replace('_', ' ').ToLowerInvariant();
        return name.Length == 0 ? name : char.ToUpperInvariant(name[0]) + name[1..];
    }
}
