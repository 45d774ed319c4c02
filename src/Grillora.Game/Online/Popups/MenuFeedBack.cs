using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.Online;

/// <summary>
/// The feedback form the rate-us popup shows for one to four stars: the player types a message and submits it;
/// it is stored, sent to the game's backend, the rate-us prompt never asks again, and a thank-you follows.
/// </summary>
public sealed class MenuFeedBack : Node
{
    public const string FeedbackKey = "PlayerFeedbackMessage";
    public const int MaxMessage = 160;

    public MenuFeedBack()
        : base(nameof(MenuFeedBack))
    {
        Size = new Vector2(680, 420);
        BlocksAllInput = true;
        Add(new Image("ui/panel_inner", Size));
        Picture = new Sprite("online/feedback_letter", new Vector2(150)) { Name = "Picture", Position = new Vector2(-230, -112) };
        Add(Picture);
        txtFeedBack = new Label(" ", Theme.Body with { Size = 34 }) { Name = "Title", Size = new Vector2(400, 50), Position = new Vector2(70, -148) };
        Add(txtFeedBack);
        txtFeedBackNote = new Label(" ", Theme.Body) { Name = "Note", Size = new Vector2(400, 80), Position = new Vector2(70, -84) };
        Add(txtFeedBackNote);
        txtFeedBackMsg = new TextField(new Vector2(600, 76), StringConstant.Feedback_hint, MaxMessage) { Name = "Message", Position = new Vector2(0, 20) };
        txtFeedBackMsg.Changed += _ => OnValueUpdate();
        txtFeedBackMsg.Submitted += _ => OnEditEnd();
        Add(txtFeedBackMsg);
        Submit = new KitButton(" ", Tone.Grey, OnClickSumit, new Vector2(260, 84), "icons/mail") { Name = "Submit", Position = new Vector2(0, 136) };
        Add(Submit);
        menuFeedBackThanks = new MenuFeedBackThanks(this);
        Add(menuFeedBackThanks);
        menuFeedBackThanks.SetActive(false);
    }

    public Sprite Picture { get; }
    public Label txtFeedBack { get; }
    public Label txtFeedBackNote { get; }
    public TextField txtFeedBackMsg { get; }
    public KitButton Submit { get; }
    public MenuFeedBackThanks menuFeedBackThanks { get; }

    /// <summary>Whether the thank-you shows over the form.</summary>
    public bool ThanksShown => menuFeedBackThanks.ActiveSelf;

    protected override void OnShown()
    {
        SetTxtLAll();
        menuFeedBackThanks.SetActive(false);
        Popup.GrowIn(this);
    }

    public void SetTxtLAll()
    {
        txtFeedBack.Text = StringConstant.Feedback;
        txtFeedBackNote.Text = StringConstant.Feedback_Note;
        Submit.Text = StringConstant.Submit;
        resetFields();
    }

    public void OnValueUpdate() => resetFields();

    public void OnEditEnd() => resetFields();

    /// <summary>An empty message shows the hint (the field's own) and a grey submit button; any message, the live one.</summary>
    public void resetFields()
    {
        var empty = txtFeedBackMsg.Text.Length == 0;
        Submit.Tone = empty ? Tone.Grey : Tone.Green;
    }

    /// <summary>Stores and sends the message, asks for no more ratings, and says thank you. An empty message goes too.</summary>
    public void OnClickSumit()
    {
        Click();
        GameData.Instance.SetRateNever();
        menuFeedBackThanks.SetActive(true);
        FeedbackSeams.Current.SendFeedback(txtFeedBackMsg.Text);
        Run.Input.Focused = null;
    }

    /// <summary>Back out of the form; with the thank-you up, it is that panel's OK.</summary>
    public void OnClickBack()
    {
        if (ThanksShown)
        {
            menuFeedBackThanks.OnClickOk();
            return;
        }
        Click();
        SetActive(false);
    }

    protected override void Update(float dt)
    {
        var t = (float)Run.Clock.UnscaledTime;
        Picture.Rotation = 5 * MathF.Sin(t * 1.6f);
    }

    internal static void Click() => SoundManager.Instance.PlaySound(SoundId.BUTTON_PRESS_SOUND);
}

/// <summary>How the feedback form hands its message on; a test may watch it.</summary>
internal sealed class FeedbackSeams
{
    public static FeedbackSeams Current => Run.Current.Locals.Get<FeedbackSeams>();

    // Stored in the profile, then the backend's feedback request (kind 16), whose reply is not awaited.
    public Action<string> SendFeedback = message =>
    {
        Backend.PlayerProfile.PlayerFeedbackMessage = message;
        Backend.HttpRequestHandler.Instance.addHttpRequest(Backend.TAVIK_HTTP_STATE.FEEDBACK_API);
    };
}
