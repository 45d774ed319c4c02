/*
 * Covers the feedback form with a thank-you panel that the form itself creates, owns as a child
 * and switches on after a submit. Showing it fills in the texts and grows it in. OK, or the form's
 * own back handling while this panel is up, runs OnClickOk, which takes down the form, the rate-us
 * popup and this panel together.
 */
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.LevelUi;
using Grillora.Game.Ui;

namespace Grillora.Game.Online;

/// <summary>The thank-you over the feedback form: OK closes the form and the rate-us popup.</summary>
public sealed class MenuFeedBackThanks : Node
{
    readonly MenuFeedBack menuFeedBack;

    public MenuFeedBackThanks(MenuFeedBack form)
        : base(nameof(MenuFeedBackThanks))
    {
        menuFeedBack = form;
        // Taking the form's size lets the panel cover it fully.
        Size = form.Size;
        BlocksAllInput = true;
        Add(new Image("ui/panel_inner", Size));
        Add(new Sprite("hub/halo", new Vector2(220)) { Position = new Vector2(0, -92) });
        Add(new Sprite("icons/heart", new Vector2(130)) { Name = "Heart", Position = new Vector2(0, -92) });
        txtFeedBack = new Label(" ", Theme.Body with { Size = 34 }) { Name = "Title", Size = new Vector2(560, 48), Position = new Vector2(0, 6) };
        Add(txtFeedBack);
        txtFeedBackRec = new Label(" ", Theme.Body) { Name = "Received", Size = new Vector2(560, 36), Position = new Vector2(0, 52) };
        Add(txtFeedBackRec);
        txtFeedBackThanks = new Label(" ", Theme.Small) { Name = "Thanks", Size = new Vector2(560, 32), Position = new Vector2(0, 88) };
        Add(txtFeedBackThanks);
        Ok = new KitButton(" ", Tone.Green, OnClickOk, new Vector2(220, 80)) { Name = "Ok", Position = new Vector2(0, 150) };
        Add(Ok);
    }

    public Label txtFeedBack { get; }
    public Label txtFeedBackRec { get; }
    public Label txtFeedBackThanks { get; }
    public KitButton Ok { get; }

    protected override void OnShown()
    {
        SetTxtLAll();
        Popup.GrowIn(this);
    }

    public void SetTxtLAll()
    {
        txtFeedBack.Text = StringConstant.ThankYou;
        txtFeedBackRec.Text = StringConstant.Feedback_Received;
        txtFeedBackThanks.Text = StringConstant.Thanks_for_your_feedback;
        Ok.Text = StringConstant.Ok;
    }

    public void OnClickOk()
    {
        MenuFeedBack.Click();
        // Hiding the form hides this child with it, but its own active flag stays set; the
        // SetActive(false) at the end clears that, since the form's ThanksShown reads it.
        menuFeedBack.SetActive(false);
        UIManager.Instance.CloseRateUs();
        SetActive(false);
    }

    protected override void Update(float dt)
    {
        // Found by the name given in the constructor; First throws if no child carries it, so the
        // two must stay the same.
        var heart = Children.First(c => c.Name == "Heart");
        // The absolute value turns each sine wave into two beats: the scale goes from 1 to 1.06
        // and back about once a second.
        heart.Scale = new Vector2(1 + 0.06f * MathF.Abs(MathF.Sin((float)Run.Clock.UnscaledTime * 3)));
    }
}
