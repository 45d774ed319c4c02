/*
 * Puts up the bonus level's small dialogs before, during and after a play, and passes their
 * presses on to BonusUIManager or the result screen. The constructors lay out pictures, labels and
 * buttons; OnShown then fills in the texts from StringConstant. The start and leave popups have no
 * close button, so the player answers through their own buttons. The confirmation reacts only
 * while the game is in the RESULT_SCREEN state, and its gold button ends in the result screen's
 * OnPremiumGranted.
 */
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Ui;
using SkiaSharp;

namespace Grillora.Game.Bonus;

/// <summary>The start popup inside the bonus scene, before a free play: its button lets the customers in.</summary>
public sealed class IngameStartBonusLevel : Popup
{
    public IngameStartBonusLevel()
        : base(PopupSize.Small, StringConstant.Serve_Maximum_Customers, closeButton: false)
    {
        Name = nameof(IngameStartBonusLevel);
        Add(new Sprite("hub/halo", new Vector2(230)) { Position = new Vector2(0, -66) });
        Add(new Sprite("bonus/cloche", new Vector2(150)) { Position = new Vector2(0, -66) });
        // Built empty, since OnShown writes the text.
        DailyServeMsgText = new Label("", Theme.Body, new Vector2(500, 40)) { Name = "DailyServeMsg", Position = new Vector2(0, 44) };
        Add(DailyServeMsgText);
        PlayFree = new KitButton(StringConstant.Play_Free, Tone.Green, OnPlayFree, new Vector2(260, 88)) { Name = "PlayFree", Position = new Vector2(0, 128) };
        Add(PlayFree);
    }

    public Label DailyServeMsgText { get; }
    public KitButton PlayFree { get; }

    protected override void OnShown()
    {
        // The title and button texts are set again here, so the popup takes the current
        // StringConstant values and not those read at construction.
        Title = StringConstant.Serve_Maximum_Customers;
        DailyServeMsgText.Text = StringConstant.Come_back_every_day;
        PlayFree.Text = StringConstant.Play_Free;
    }

    public void OnPlayFree() => BonusUIManager.Instance.closeStartScreen(true);
}

/// <summary>The leave popup of the bonus level: giving up the play, daily or golden, or going on with it.</summary>
public sealed class BonusLeaveGameScreen : Popup
{
    public BonusLeaveGameScreen()
        : base(PopupSize.Small, StringConstant.Quit, closeButton: false)
    {
        Name = nameof(BonusLeaveGameScreen);
        Add(new Sprite("bonus/cloche", new Vector2(120)) { Position = new Vector2(0, -84) });
        Message = new Label("", Theme.Body, new Vector2(500, 96)) { Name = "Message", Position = new Vector2(0, 26) };
        Add(Message);
        // Green goes with staying and red with leaving: Cancel resumes the play, Ok gives it up.
        Cancel = new KitButton(StringConstant.Cancel, Tone.Green, LeaveLevelNoPressed, new Vector2(220, 88)) { Name = "Cancel" };
        Ok = new KitButton(StringConstant.Ok, Tone.Red, LeaveLevelYesPressed, new Vector2(220, 88)) { Name = "Ok" };
        Add(new Engine.Widgets.Row(gap: 36) { Position = new Vector2(0, 132), Children = { Cancel, Ok } });
    }

    public Label Message { get; }
    public KitButton Cancel { get; }
    public KitButton Ok { get; }

    protected override void OnShown()
    {
        Title = StringConstant.Quit;
        Cancel.Text = StringConstant.Cancel;
        Ok.Text = StringConstant.Ok;
        // Ispremium is read at showing time, while the play is still on; the result screen's
        // SetResult sets it back to false once the play has ended.
        Message.Text = BonusLevelDeseigner.Instance.Ispremium ? StringConstant.Bonus_Leave_Game_Turkey_Serve_Msg : StringConstant.Bonus_Leave_Game_Daily_Serve_Msg;
    }

    public void LeaveLevelYesPressed() => BonusUIManager.Instance.LeaveToMap();

    public void LeaveLevelNoPressed() => BonusUIManager.Instance.ResumeFromLeave(sound: true);
}

/// <summary>Asks once more before the result closes on its premium offer.</summary>
public sealed class BonusResultCloseConfirmation : Popup
{
    public BonusResultCloseConfirmation()
        : base(PopupSize.Small, StringConstant.Quit)
    {
        Name = nameof(BonusResultCloseConfirmation);
        Add(new Sprite("bonus/cloche_gold", new Vector2(120)) { Position = new Vector2(0, -92) });
        Message = new Label("", Theme.Body, new Vector2(500, 40)) { Name = "Message", Position = new Vector2(0, 0) };
        Add(Message);
        XBetterPrizes = new Label("", Theme.Title with { Size = 34, Fill = new SKColor(0xff, 0xd8, 0x4d) }, new Vector2(500, 48)) { Name = "XBetterPrizes", Position = new Vector2(0, 52) };
        Add(XBetterPrizes);
        PremiumButton = new KitButton(StringConstant.Play, Tone.Gold, OnPremium, new Vector2(260, 84), "bonus/cloche_gold") { Name = "Premium", Position = new Vector2(0, 136) };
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
        // Started here and not in the constructor, because the pulse loop runs only while the
        // button is active in the hierarchy and ends at its next check once the button is hidden.
        BonusResultScreen.Pulse(PremiumButton);
    }

    /// <summary>The close button: the player goes back to the hub without the offer.</summary>
    protected override void OnClosePressed()
    {
        // Outside the result state a press does nothing, not even the button sound.
        if (Constant.currentState != ScreenState.RESULT_SCREEN)
            return;
        BonusSound.Play(SoundId.BUTTON_PRESS_SOUND);
        BonusUIManager.Instance.CloseResultScreen();
    }

    /// <summary>
    /// Gives callers outside the class a way to the protected close handler, with the same state
    /// check.
    /// </summary>
    public void Onclose() => OnClosePressed();

    public void OnPremium()
    {
        // The state is tested first, so Result is not read outside the result screen. Restarting
        // turns true with the first grant, which makes a second press do nothing.
        if (Constant.currentState != ScreenState.RESULT_SCREEN || BonusUIManager.Instance.Result.Restarting)
            return;
        BonusSound.Play(SoundId.BUTTON_PRESS_SOUND);
        var result = BonusUIManager.Instance.Result;
        // Must be set before OnPremiumGranted, which reads the flag to decide whether to close
        // this confirmation and then clears it.
        result.IsPremiumFromConfirmationScreen = true;
        result.OnPremiumGranted();
    }
}
