using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.Shell;

/// <summary>Shows the game's short messages in the kit's toast: 2 s for a text of the current language, 4 s for an English one.</summary>
public sealed class Toaster : Singleton<Toaster>
{
    public const float Seconds = 2f;
    public const float EnglishSeconds = 4f;

    public Toaster() => Add(Panel);

    /// <summary>The toast on screen; a newer message replaces the text at once and gets its full time.</summary>
    public Toast Panel { get; } = new();

    public void ShowToastMessage(string message) => Panel.Show(message, Seconds, StringConstant.getFont());

    /// <summary>For messages that exist only in English, in the English face.</summary>
    public void ShowEnglishToastMessage(string message) => Panel.Show(message, EnglishSeconds, StringConstant.getEnglishFont());
}
