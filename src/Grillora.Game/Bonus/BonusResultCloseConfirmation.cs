/*
 * Stands between the result's premium offer and the hub, with two ways on: closing it ends the
 * result through BonusUIManager, while the gold button starts a premium replay through the result
 * screen. Both work only in the RESULT_SCREEN state. The labels are built empty and get their
 * texts in OnShown.
 */
using System.Numerics;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Ui;
using SkiaSharp;

namespace Grillora.Game.Bonus;

/// <summary>Asks once more before the result closes on its premium offer.</summary>
public sealed class BonusResultCloseConfirmation : Popup
{
    public BonusResultCloseConfirmation()
        : base(PopupSize.Medium, StringConstant.Quit)
    {
        Name = nameof(BonusResultCloseConfirmation);
        Add(new Burst(340) { Position = new Vector2(0, -100) });
        Add(new Sprite("bonus/cloche_gold", new Vector2(170)) { Position = new Vector2(0, -100) });
        Message = new Label("", Theme.Body with { Size = 30 }, new Vector2(640, 48)) { Name = "Message", Position = new Vector2(0, 30) };
        Add(Message);
        XBetterPrizes = new Label("", Theme.Title with { Size = 44, Fill = new SKColor(0xff, 0xd8, 0x4d) }, new Vector2(640, 60)) { Name = "XBetterPrizes", Position = new Vector2(0, 92) };
        Add(XBetterPrizes);
        PremiumButton = new KitButton(StringConstant.Play, Tone.Gold, OnPremium, new Vector2(300, 92), "bonus/cloche_gold") { Name = "Premium", Position = new Vector2(0, 180) };
        Add(PremiumButton);
    }

    public Label Message { get; }
    public Label XBetterPrizes { get; }
    public KitButton PremiumButton { get; }

    protected override void OnShown()
    {
        Message.Text = StringConstant.ConfirmationMsg;
        XBetterPrizes.Text = StringConstant.XBetterPrizes;
        PremiumButton.Text = StringConstant.Play;
        // The pulse loop stops by itself when the button is no longer active in the hierarchy, so
        // nothing here has to end it.
        BonusResultScreen.Pulse(PremiumButton);
    }

    /// <summary>The close button: the player goes back to the hub without the offer.</summary>
    protected override void OnClosePressed()
    {
        if (Constant.currentState != ScreenState.RESULT_SCREEN)
            return;
        BonusSound.Play(SoundId.BUTTON_PRESS_SOUND);
        BonusUIManager.Instance.CloseResultScreen();
    }

    public void Onclose() => OnClosePressed();

    public void OnPremium()
    {
        // A granted replay sets Restarting until the next result resets it, so a quick second
        // press neither sounds nor restarts again.
        if (Constant.currentState != ScreenState.RESULT_SCREEN || BonusUIManager.Instance.Result.Restarting)
            return;
        BonusSound.Play(SoundId.BUTTON_PRESS_SOUND);
        var result = BonusUIManager.Instance.Result;
        // The order counts: OnPremiumGranted closes this popup only if the flag is already true,
        // and clears it afterwards.
        result.IsPremiumFromConfirmationScreen = true;
        result.OnPremiumGranted();
    }
}
