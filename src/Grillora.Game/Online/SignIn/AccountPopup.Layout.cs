/*
 * Builds the account picker's controls; the other half of the class opens it, checks the name and
 * delivers the answer. The button and the name field's submit both lead to SignInPressed, and
 * Cancel to CancelPressed, so each ends in the same single answer.
 */
using System.Numerics;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Online.Backend;
using Grillora.Game.Ui;

namespace Grillora.Game.Online.SignIn;

// The picker's look: a friendly face, the note, the name box and the two buttons.
public sealed partial class AccountPopup
{
    /// <summary>
    /// Private, so the picker is made only through Ask, which reuses one it finds in the scenes and
    /// sets the answer callback before opening.
    /// </summary>
    AccountPopup()
        : base(PopupSize.Medium, OnlineTexts.AccountTitle)
    {
        Layer = PickerLayer;
        Add(new Sprite("icons/friends", new Vector2(110)) { Name = "Picture", Position = new Vector2(0, -150) });
        Add(new Label(OnlineTexts.AccountNote, Theme.Body with { Size = 22 }) { Name = "Note", Size = new Vector2(640, 84), Position = new Vector2(0, -50) });
        // The length limit comes from LocalAccounts, whose Tidy also processes the typed name
        // before it is accepted.
        NameField = new TextField(new Vector2(520, 76), OnlineTexts.AccountHint, LocalAccounts.MaxNameLength) { Name = "Name", Position = new Vector2(0, 50) };
        NameField.Submitted += _ => SignInPressed();
        Add(NameField);
        var buttons = new Row(gap: 32) { Name = "Buttons", Position = new Vector2(0, 160) };
        SignInButton = new KitButton(Shell.ShellAccess.StringConstant.LogIn, Tone.Green, SignInPressed, new Vector2(240, 84)) { Name = "SignIn" };
        CancelButton = new KitButton(Shell.ShellAccess.StringConstant.Cancel, Tone.Red, CancelPressed, new Vector2(240, 84)) { Name = "Cancel" };
        buttons.Add(CancelButton);
        buttons.Add(SignInButton);
        Add(buttons);
    }

    public TextField NameField { get; }
    public KitButton SignInButton { get; }
    public KitButton CancelButton { get; }
}
