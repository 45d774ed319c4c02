using Grillora.Game.Shell;

namespace Grillora.Game.LevelStart;

/// <summary>The settings panel's own captions, from the extra texts, in the current language.</summary>
public static class SettingTexts
{
    public static string Sound => Text("Settings_Sound", "Sound");

    public static string Music => Text("Settings_Music", "Music");

    public static string Privacy => Text("Settings_Privacy", "Privacy");

    // A missing row reads in English rather than leaving a button blank.
    static string Text(string key, string english)
    {
        try
        {
            return LocalizationManager.Localize(key, changeGlyph: true);
        }
        catch (KeyNotFoundException)
        {
            return english;
        }
    }
}
