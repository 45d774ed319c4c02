using System.Reflection;
using Grillora.Engine;
using Grillora.Engine.Text;

namespace Grillora.Game.Shell;

/// <summary>
/// Every text the game puts on screen, one field per text, in the current language; game code reads it as
/// <c>StringConstant</c>. Each field starts with its English default and is looked up again, in the order the
/// fields are declared, whenever the language is set. The first key that fails ends the reload.
/// </summary>
public sealed partial class TextTable
{
    /// <summary>Texts that are never looked up.</summary>
    public readonly string NotificationGift_tittle = "Grillora";
    public readonly string NotificationGift_msg = "has sent you a gift!";
    public readonly string InviteMessege = "has accepted your invite! Please collect your gift.";
    public readonly string Space = " ";

    /// <summary>The name a player has before signing in; the table holds it but it is never looked up.</summary>
    public readonly string Guest_Non_Loclaised = "Guest";

    /// <summary>The tip the loading panel shows.</summary>
    public int TipIndex { get; set; }

    /// <summary>The next tip after a lost level.</summary>
    public int FailedTipIndex { get; set; }

    /// <summary>Levels lost in this run; the result screen shows a tip after every other loss.</summary>
    public int FailedCount { get; set; }

    /// <summary>The language set aside while an English-only screen shows; empty when none is.</summary>
    public string FontBackUp { get; private set; } = "";

    /// <summary>Set by every complete reload; the map refreshes some texts when it finds it set, and clears it.</summary>
    public bool LangChanged { get; set; }

    /// <summary>One step of the reload: a text field and its key, or a list field and its keys.</summary>
    public sealed record Lookup(FieldInfo Field, IReadOnlyList<string> Keys)
    {
        public bool IsList => Field.FieldType == typeof(List<string>);
    }

    /// <summary>The reload's steps in order: the public, writable text fields as declared.</summary>
    public static readonly IReadOnlyList<Lookup> Lookups = [.. typeof(TextTable)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => !f.IsInitOnly && (f.FieldType == typeof(string) || f.FieldType == typeof(List<string>)))
        .OrderBy(f => f.MetadataToken)
        .Select(f => new Lookup(f, f.GetCustomAttribute<KeysAttribute>()?.Keys ?? [f.GetCustomAttribute<KeyAttribute>()?.Key ?? f.Name]))];

    /// <summary>Every key the game looks up, each once.</summary>
    public static IEnumerable<string> AllKeys => Lookups.SelectMany(l => l.Keys).Distinct();

    /// <summary>Looks every text up again in the current language; a failure leaves the rest as they were.</summary>
    public void reloadText()
    {
        try
        {
            foreach (var lookup in Lookups)
            {
                if (lookup.IsList)
                {
                    // A list is replaced only once all its entries are found.
                    var list = new List<string>(lookup.Keys.Count);
                    foreach (var key in lookup.Keys)
                        list.Add(LocalizationManager.Localize(key, changeGlyph: true));
                    lookup.Field.SetValue(this, list);
                }
                else
                {
                    lookup.Field.SetValue(this, LocalizationManager.Localize(lookup.Keys[0], changeGlyph: true));
                }
            }
            LangChanged = true;
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidDataException or ArgumentException)
        {
            LogOutput.Error("Language CaughtException : " + e.Message + " " + e.StackTrace);
        }
    }

    /// <summary>The face role of the current language.</summary>
    public FontRole getFont() => Localise.getFont();

    /// <summary>The face role of digits and English-only texts.</summary>
    public FontRole getEnglishFont() => Localise.getEnglishFont();

    /// <summary>
    /// A lone separator of a number or time, as a legacy Hindi font shows it; every other value, language or font
    /// gets it back unchanged.
    /// </summary>
    public string ReplaceSymbol(string Value)
    {
        if (LocalizationManager.Language != Languages.Hindi || !LocalizationManager.HindiFontIsLegacy)
            return Value;
        return Value switch
        {
            "-" => "&",
            ":" => "%",
            "/" => "@",
            "." => "+",
            "+" => "$",
            _ => Value,
        };
    }

    /// <summary>
    /// A caption and its value with the colon set as the language sets it: "You have: 1/2", "Vous avez : 1/2" in
    /// French, "所持数：1/2" in Japanese. With no value, the caption and its colon alone.
    /// </summary>
    public string Captioned(string caption, string value = "")
    {
        var colon = LocalizationManager.Language switch
        {
            Languages.French => "\u00A0:",
            Languages.Japanese => "：",
            _ => ReplaceSymbol(":"),
        };
        var gap = value.Length == 0 || LocalizationManager.Language == Languages.Japanese ? "" : " ";
        return caption + colon + gap + value;
    }

    public string GetEventName(int index) => index switch
    {
        0 => Picnic_Event,
        1 => Christmas_Event,
        2 => Valentine_Event,
        _ => "",
    };

    public string GetSpecialCustomerName(int index) => index switch
    {
        0 => Customer1Name,
        1 => Customer2Name,
        2 => Customer3Name,
        3 => Customer4Name,
        _ => "",
    };

    /// <summary>Areas carry no title text of their own.</summary>
    public string getAreaTittle(int area) => "";

    public string GetPerCentageText() => Percent;

    /// <summary>Switches to English for a screen whose content exists only in English, setting the language aside; once.</summary>
    public void BackUpFont()
    {
        if (FontBackUp.Length > 0)
            return;
        FontBackUp = LocalizationManager.Language;
        Localise.selectLanguage(Languages.English);
    }

    /// <summary>Switches back to the language set aside by <see cref="BackUpFont"/>.</summary>
    public void ResetFont()
    {
        if (FontBackUp.Length == 0)
            return;
        Localise.selectLanguage(FontBackUp);
        FontBackUp = "";
    }

    /// <summary>The text of the field with this name, in the current language; empty when no text field has it.</summary>
    public string Named(string field) =>
        field.Length > 0 && typeof(TextTable).GetField(field, BindingFlags.Public | BindingFlags.Instance) is { FieldType: var type } text && type == typeof(string)
            ? (string?)text.GetValue(this) ?? ""
            : "";
}
