using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Text;
using Grillora.Game.Shell;
using Grillora.Game.Ui;

namespace Grillora.Game.Hub;

/// <summary>
/// The hub's general alert: a title, a message and OK, for locked features, missing currency, areas to come and
/// the like. The hub controller opens and closes it; OK and the close button close it.
/// </summary>
public sealed class AlertMenu : Popup
{
    public AlertMenu()
        : base(PopupSize.Small, " ")
    {
        Name = nameof(AlertMenu);
        Message = new Label("", Theme.Body) { Name = "Message", Size = new Vector2(500, 150), Position = new Vector2(0, -30) };
        Ok = new KitButton(StringConstant.Okay, Tone.Green, OkPressed, new Vector2(220, 84)) { Name = "Ok", Position = new Vector2(0, 100) };
        Add(Message);
        Add(Ok);
    }

    /// <summary>The alert of this run, stored when it starts.</summary>
    public static AlertMenu? instance => Run.Current.Locals.TryGet<Slot>(out var slot) ? slot!.Menu : null;

    public Label Message { get; }
    public KitButton Ok { get; }
    public string Tittle => Ribbon?.Text ?? "";

    /// <summary>Whether the cross-promotion strip shows; every opener asks for none.</summary>
    public bool ShowsStrip { get; private set; }

    protected override void Start() => Run.Locals.Get<Slot>().Menu = this;

    /// <summary>Fills the alert. The title and button take the caller's font, or the language's while it is Hindi.</summary>
    public void setMessage(string title, string message, FontRole font, bool showAd)
    {
        var titleFont = LocalizationManager.Language == Languages.Hindi ? Localise.getFont() : font;
        Title = title;
        Message.Text = message;
        Message.Style = Message.Style with { Font = font };
        Ok.Text = StringConstant.Okay;
        Ok.Label.Style = Ok.Label.Style with { Font = titleFont };
        ShowsStrip = showAd;
    }

    public void OkPressed() => GameManager.Instance?.CloseAlertPanel();

    protected override void OnClosePressed() => OkPressed();

    sealed class Slot
    {
        public AlertMenu? Menu;
    }
}
