using Grillora.Engine;
using Grillora.Game.Ui;

namespace Grillora.Game.Online.SignIn;

/// <summary>
/// The desktop's account picker: the player types the name of a local account (the last one is filled in) and
/// signs in, or cancels. It says plainly that the account lives on this computer.
/// </summary>
public sealed partial class AccountPopup : Popup
{
    /// <summary>Over every hub popup, under the loading curtain and the toasts.</summary>
    public const int PickerLayer = 700;

    Action<string?>? answer;

    /// <summary>Asks for a name over the current scene; the answer is the name, or null when the player cancels.</summary>
    public static void Ask(string prefill, Action<string?> answered)
    {
        var popup = Run.Current.Scenes.FindFirst<AccountPopup>();
        if (popup is null)
        {
            popup = new AccountPopup();
            (Run.Current.Scenes.Current ?? Run.Current.Scenes.Persistent).Add(popup);
        }
        // A second ask while one is open is answered as canceled: one picker at a time.
        popup.answer?.Invoke(null);
        popup.answer = answered;
        popup.NameField.Text = prefill;
        popup.Open();
        Run.Current.Input.Focused = popup.NameField;
    }

    /// <summary>Whether the picker is up.</summary>
    public static bool IsShowing => Run.Current.Scenes.FindFirst<AccountPopup>() is { IsOpen: true };

    public void SignInPressed()
    {
        var name = LocalAccounts.Tidy(NameField.Text);
        if (name.Length == 0)
        {
            NameField.PunchScale(new System.Numerics.Vector2(0.06f), 0.3f);
            return;
        }
        Answer(name);
    }

    public void CancelPressed() => Answer(null);

    protected override void OnClosePressed() => CancelPressed();

    void Answer(string? name)
    {
        var answered = answer;
        answer = null;
        Close();
        answered?.Invoke(name);
    }

    // A scene change takes the picker with it: the sign-in it served ends as canceled.
    protected override void OnDestroyed()
    {
        var answered = answer;
        answer = null;
        answered?.Invoke(null);
    }
}
