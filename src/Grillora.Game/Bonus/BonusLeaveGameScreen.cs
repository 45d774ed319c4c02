/*
 * Asks the player to confirm leaving a bonus play and passes the answer to BonusUIManager, which
 * does the leaving or resuming. The constructor builds the picture, message and buttons once, and
 * OnShown fills in the texts, because the message depends on the kind of play then running.
 */
using System.Numerics;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Game.Ui;

namespace Grillora.Game.Bonus;

/// <summary>The leave popup of the bonus level: giving up the play, daily or golden, or going on with it.</summary>
public sealed class BonusLeaveGameScreen : Popup
{
    public BonusLeaveGameScreen()
        : base(PopupSize.Medium, StringConstant.Quit, closeButton: false)
    {
        Name = nameof(BonusLeaveGameScreen);
        Add(new Burst(330) { Position = new Vector2(0, -96), Alpha = 0.8f });
        Add(new Sprite("bonus/cloche", new Vector2(170)) { Position = new Vector2(0, -96) });
        // Stays empty until OnShown picks the text.
        Message = new Label("", Theme.Body with { Size = 30 }, new Vector2(640, 96)) { Name = "Message", Position = new Vector2(0, 54) };
        Add(Message);
        Cancel = new KitButton(StringConstant.Cancel, Tone.Green, LeaveLevelNoPressed, new Vector2(250, 92)) { Name = "Cancel" };
        Ok = new KitButton(StringConstant.Ok, Tone.Red, LeaveLevelYesPressed, new Vector2(250, 92)) { Name = "Ok" };
        Add(new Engine.Widgets.Row(gap: 44) { Position = new Vector2(0, 170), Children = { Cancel, Ok } });
    }

    public Label Message { get; }
    public KitButton Cancel { get; }
    public KitButton Ok { get; }

    protected override void OnShown()
    {
        Title = StringConstant.Quit;
        Cancel.Text = StringConstant.Cancel;
        Ok.Text = StringConstant.Ok;
        // Read at showing time, since Ispremium is set again when a play loads and a text chosen
        // in the constructor could name the wrong serve.
        Message.Text = BonusLevelDeseigner.Instance.Ispremium ? StringConstant.Bonus_Leave_Game_Turkey_Serve_Msg : StringConstant.Bonus_Leave_Game_Daily_Serve_Msg;
    }

    public void LeaveLevelYesPressed() => BonusUIManager.Instance.LeaveToMap();

    /// <summary>
    /// Goes back to the play; only the manager's resume is called here, so this class changes no
    /// play state itself.
    /// </summary>
    public void LeaveLevelNoPressed() => BonusUIManager.Instance.ResumeFromLeave(sound: true);
}
