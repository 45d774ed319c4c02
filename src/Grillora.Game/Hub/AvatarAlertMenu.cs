using Grillora.Engine;
using Grillora.Engine.Text;
using Grillora.Game.Shell;
using Grillora.Game.Ui;

namespace Grillora.Game.Hub;

/// <summary>The alert with a "Sure!" button; its second message is taken and not shown.</summary>
public sealed class AvatarAlertMenu : HubScreen
{
    public AvatarAlertMenu()
        : base(" ", "icons/info", "", PopupSize.Small)
    {
        Ok = AddButton(StringConstant.Sure, Tone.Green, OkPressed, "Ok", 220);
    }

    /// <summary>The alert of this run, stored when it starts.</summary>
    public static AvatarAlertMenu? instance => Run.Current.Locals.TryGet<Slot>(out var slot) ? slot!.Menu : null;

    public KitButton Ok { get; }
    public string Tittle => Ribbon?.Text ?? "";

    /// <summary>Whether the cross-promotion strip shows; every opener asks for none.</summary>
    public bool ShowsStrip { get; private set; }

    protected override void Start() => Run.Locals.Get<Slot>().Menu = this;

    /// <summary>Fills the alert. The title and button take the caller's font, or the language's while it is Hindi.</summary>
    public void setMessage(string title, string message1, string message2, FontRole font, bool showAd)
    {
        var titleFont = LocalizationManager.Language == Languages.Hindi ? Localise.getFont() : font;
        Title = title;
        Message.Text = message1;
        SetFont(font);
        Ok.Text = StringConstant.Sure;
        Ok.Label.Style = Ok.Label.Style with { Font = titleFont };
        ShowsStrip = showAd;
    }

    public void OkPressed() => GameManager.Instance?.CloseAvatarAlertPanel();

    protected override void OnClosePressed() => OkPressed();

    sealed class Slot
    {
        public AvatarAlertMenu? Menu;
    }
}
