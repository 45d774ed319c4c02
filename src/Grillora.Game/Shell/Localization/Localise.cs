using Grillora.Engine;
using Grillora.Engine.Text;
using Grillora.Game.State;

namespace Grillora.Game.Shell;

/// <summary>
/// Starts the localisation, switches and stores the language, and names the face the current language is set in.
/// Every script has a face in the game's font set, so the player's language always takes the main role.
/// </summary>
public static class Localise
{
    /// <summary>The stored setting that holds the chosen language's name.</summary>
    public const string LangKey = "lang";

    /// <summary>Takes the stored language, reads the tables and puts every text in that language.</summary>
    public static void CustomAwake()
    {
        Run.Current.Locals.Set(new Started());
        LocalizationManager.Language = StoredLanguage;
        try
        {
            LocalizationManager.Read(LocalizationManager.Folder);
        }
        catch (InvalidDataException e)
        {
            // A broken table is caught by lint before it ships; a player's game goes on in what was read.
            LogOutput.Error("Localization table: ", e);
        }
        StringConstant.reloadText();
        Log.Line("Loaded  Language ------ " + LocalizationManager.Language);
    }

    /// <summary>The language the player chose last, as stored; English before any choice.</summary>
    public static string StoredLanguage => GameData.Prefs.HasKey(LangKey) ? GameData.Prefs.GetString(LangKey) : Languages.English;

    /// <summary>
    /// For a scene opened straight from the launcher (a developer option or a tool), where the logo's start-up has
    /// not run: the stored language and the tables come up now, unless they already have.
    /// </summary>
    public static void EnsureStarted()
    {
        if (!Run.Current.Locals.TryGet<Started>(out _))
            CustomAwake();
    }

    // Marks a run whose language has been taken from the store.
    sealed class Started;

    /// <summary>Switches to a language (English unless the name is one of the ten exactly), stores it and reloads every text.</summary>
    public static void selectLanguage(string? language)
    {
        LocalizationManager.Language = Languages.KnownOrEnglish(language);
        Log.Line("Selected  Language ------ " + LocalizationManager.Language);
        ShellSeams.Current.CustomAnalytics_logGameLanguageSelectedEvent(LocalizationManager.Language);
        GameData.Prefs.SetString(LangKey, LocalizationManager.Language);
        GameData.Prefs.Save();
        StringConstant.reloadText();
    }

    /// <summary>Sets the language only: nothing is stored, reported or reloaded.</summary>
    public static void SetLocalization(string language) => LocalizationManager.Language = language;

    /// <summary>The face role of the current language's texts.</summary>
    public static FontRole getFont() => FontRole.Main;

    /// <summary>The face role of digits and English-only texts.</summary>
    public static FontRole getEnglishFont() => FontRole.English;
}
