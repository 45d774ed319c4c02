/*
 * Supplies captions for the online popups by key, each with its English wording beside it. The
 * properties look their text up on every read, so a caller that sets its labels when shown picks
 * up the language in use then.
 */
using Grillora.Game.Shell;

namespace Grillora.Game.Online;

/// <summary>The online screens' own texts, from the extra texts, in the current language; English where a row is missing.</summary>
public static class ServiceTexts
{
    public static string NoStorePage => Text("Online_No_Store_Page", "The store page is not set up in this copy of the game.");

    public static string NoPage => Text("Online_No_Page", "This page is not set up in this copy of the game.");

    public static string Install => Text("Online_Install", "Install");

    public static string InstallReward => Text("Online_Install_Reward", "Install it and get 1000 coins!");

    public static string MoreGames => Text("Online_More_Games", "More Games");

    public static string TryOurGame => Text("Online_Try_Our_Game", "Try another game from our kitchen!");

    static string Text(string key, string english)
    {
        try
        {
            return LocalizationManager.Localize(key, changeGlyph: true);
        }
        catch (KeyNotFoundException)
        {
            // Only a missing key ends here; any other exception from the lookup reaches the
            // caller.
            return english;
        }
    }
}
