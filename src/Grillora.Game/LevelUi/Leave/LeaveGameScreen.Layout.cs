/*
 * Builds the widgets of the leave popup once, in the constructor, as two views that share the same
 * space: NormalView with a yes and a no, and EventView with the paid retries, exit and resume.
 * Both are added as children here, and OnShown in the class's other part activates the one that
 * fits the level and refreshes its texts and price. The normal buttons pass their press to the
 * pause menu, while the event buttons call this class's own handlers.
 */
using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.LevelUi;

// The leave confirmation's look: the supply the player loses, and the event pause's choices. No rules here.
public sealed partial class LeaveGameScreen
{
    /// <summary>
    /// Upper limit for the width of Message1, which SetNormalData sets to the measured text plus 6.
    /// Words measuring 350 give 356, while words measuring 420 stop at 400.
    /// </summary>
    const float LoseLineMax = 400;

    public LeaveGameScreen()
        : base(PopupSize.Small, LevelTexts.Level)
    {
        Name = nameof(LeaveGameScreen);
        Layer = LevelCanvas.PopupLayer;
        Message1 = new Label(LevelTexts.You_will_lose_a, Theme.Body with { Size = 30, Wrap = false }) { Size = new Vector2(300, 44) };
        Message2 = new Label(LevelTexts.Are_you_sure, Theme.Body with { Size = 30 }) { Size = new Vector2(460, 44), Position = new Vector2(0, 14) };
        DinnerDashCustomerText = new Label("0", Theme.BigAmount) { Size = new Vector2(110, 60) };
        // SetNormalData shows either this row or DinnerDashCustomerObject, never both, so the two
        // may overlap. The customer row wins when its event is open and the level's customer count
        // is above zero.
        NormalObject = new Row(gap: 6) { Position = new Vector2(0, -50), Children = { Message1, new Sprite("icons/energy", new Vector2(64)) } };
        DinnerDashCustomerObject = new Row(gap: 10)
        {
            Position = new Vector2(0, -70),
            Children = { new Label(LevelTexts.You_will_lose_a, Theme.Body with { Size = 30, Wrap = false }) { Size = new Vector2(230, 44) }, new Sprite("icons/friends", new Vector2(76)), DinnerDashCustomerText },
        };
        // The pause menu is looked up at the press, not here, because LevelCanvas creates this
        // popup before it assigns the manager's PauseMenu. Without a pause menu the press does
        // nothing.
        Cancel = new KitButton(LevelTexts.No, Tone.Green, () => UIManager.Instance.PauseMenu?.LeaveLevelNoPressed(), new Vector2(220, 88)) { Name = "No" };
        Ok = new KitButton(LevelTexts.Yes, Tone.Red, () => UIManager.Instance.PauseMenu?.LeaveLevelYesPressed(), new Vector2(220, 88)) { Name = "Yes" };
        NormalView = new Node("NormalView")
        {
            NormalObject,
            DinnerDashCustomerObject,
            Message2,
            new Row(gap: 36) { Position = new Vector2(0, 112), Children = { Cancel, Ok } },
        };
        Add(NormalView);

        // Empty until SetEventData names the level the player falls back to: group 2 starts at
        // index 10, so the text says 11.
        EventMsg = new Label("", Theme.Body) { Size = new Vector2(500, 76), Position = new Vector2(0, -132) };
        RetryWithGem = new KitButton(LevelTexts.Retry, Tone.Gold, OnRetryWithGem, new Vector2(236, 80)) { Name = "RetryWithGem" };
        // The 10 is only a starting text; SetEventData replaces it with the group's price, such as
        // 40 for group 3.
        RetryGemText = new Label("10", Theme.Amount) { Size = new Vector2(56, 40) };
        RetryWithGem.Content.Add(new Sprite("icons/gem", new Vector2(40)));
        RetryWithGem.Content.Add(RetryGemText);
        // The price shares the face with the word, which takes two lines when it is long.
        RetryWithGem.Label.Size = new Vector2(110, 48);
        RetryWithGem.AllowSecondLine();
        // SetEventData hides this button at each showing when no rewarded ad is available.
        RetryWithVideo = new KitButton(LevelTexts.Retry, Tone.Blue, OnRetryWithVideo, new Vector2(236, 80), "icons/video") { Name = "RetryWithVideo" };
        ExitButton = new KitButton(LevelTexts.Exit, Tone.Red, OnEventExit, new Vector2(236, 80), "icons/home") { Name = "Exit" };
        ResumeButton = new KitButton(LevelTexts.Continue, Tone.Green, OnEventReume, new Vector2(236, 80), "icons/play") { Name = "Resume" };
        EventView = new Node("EventView")
        {
            EventMsg,
            MarksRow(),
            new Row(gap: 20) { Position = new Vector2(0, 66), Children = { RetryWithGem, RetryWithVideo } },
            new Row(gap: 20) { Position = new Vector2(0, 152), Children = { ExitButton, ResumeButton } },
        };
        Add(EventView);
    }

    public Label Message1 { get; }
    public Label Message2 { get; }
    public KitButton Cancel { get; }
    public KitButton Ok { get; }
    public Node NormalObject { get; }
    public Node DinnerDashCustomerObject { get; }
    public Label DinnerDashCustomerText { get; }
    public Node NormalView { get; }
    public Node EventView { get; }
    public Label EventMsg { get; }
    public Label RetryGemText { get; }
    public KitButton RetryWithGem { get; }
    public KitButton RetryWithVideo { get; }
    public KitButton ExitButton { get; }
    public KitButton ResumeButton { get; }

    /// <summary>The marks of the group's five levels.</summary>
    public Hub.EventLevelDataInfo[] leveldata { get; } = new Hub.EventLevelDataInfo[UIManager.EventGroupSize];

    // The group's five marks, the same as on the event's start and result popups, a little smaller so the pin
    // over the current mark stays clear of the message in this small popup.
    Node MarksRow()
    {
        var row = Hub.EventLevelDataInfo.Row(leveldata);
        row.Position = new Vector2(0, -14);
        row.Scale = new Vector2(0.85f);
        return row;
    }
}
