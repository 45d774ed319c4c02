using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.LevelUi;

/// <summary>
/// The one-time hint before the first so-close offer: the kitchen could do with an upgrade. It is marked as seen
/// as soon as its prompt shows, and a touch anywhere then goes on to the offer.
/// </summary>
public sealed class SoCloseupgradeHelpScreen : Popup
{
    const float PromptAfter = 0.3f;
    const string PromptCall = "SetOnTouchToContinue";

    public SoCloseupgradeHelpScreen()
        : base(PopupSize.Small, " ", closeButton: false)
    {
        Name = nameof(SoCloseupgradeHelpScreen);
        Layer = LevelCanvas.PopupLayer;
        Picture = new Sprite("icons/lightbulb", new Vector2(120)) { Position = new Vector2(0, -70) };
        Add(Picture);
        Msgtext = new Label(" ", Theme.Body) { Size = new Vector2(480, 80), Position = new Vector2(0, 40) };
        Add(Msgtext);
        TouchToContinueObject = new Node("TouchToContinueObject") { Position = new Vector2(0, 120) };
        TTCtext = new Label(" ", Theme.ButtonText) { Size = new Vector2(420, 44) };
        TouchToContinueObject.Add(TTCtext);
        Add(TouchToContinueObject);
        // The whole screen is the touch area, above the popup's own veil.
        Touch = new Button(new Vector2(Viewport.DesignWidth, Viewport.DesignHeight), TouchToContinue) { Name = "TouchToContinue" };
        ((Node)this).Add(Touch);
    }

    public Sprite Picture { get; }
    public Label Msgtext { get; }
    public Label TTCtext { get; }
    public Node TouchToContinueObject { get; }
    public Button Touch { get; }

    protected override void OnShown()
    {
        Title = Shell.ShellAccess.StringConstant.Upgrades;
        Msgtext.Text = Shell.ShellAccess.StringConstant.SocloseMsg;
        TouchToContinueObject.SetActive(false);
        Invoke(PromptCall, SetOnTouchToContinue, PromptAfter);
    }

    /// <summary>The prompt shows: from now on the hint counts as seen for good.</summary>
    public void SetOnTouchToContinue()
    {
        GameData.Instance.SocloseHelpShown = true;
        Msgtext.Text = Shell.ShellAccess.StringConstant.SocloseMsg;
        TTCtext.Text = Shell.ShellAccess.StringConstant.Touch_To_Continue;
        TouchToContinueObject.SetActive(true);
        TouchToContinueObject.Scale = new Vector2(0.6f);
        TouchToContinueObject.ScaleTo(1, 0.25f).SetEase(Ease.OutBack);
    }

    /// <summary>A touch once the prompt shows: the hint closes and the offer opens.</summary>
    public void TouchToContinue()
    {
        if (!IsOpen || !TouchToContinueObject.ActiveSelf)
            return;
        LevelUiSeams.Current.SoundManager_PlaySound(LevelSound.BUTTON_PRESS_SOUND);
        TouchToContinueObject.SetActive(false);
        UIManager.Instance.CloseSocloseUpgradeHelp();
    }

    protected override void Update(float dt)
    {
        // The prompt breathes, so the player sees the screen waits for a touch.
        if (TouchToContinueObject.ActiveSelf)
            TTCtext.Alpha = 0.65f + 0.35f * MathF.Sin((float)Run.Clock.UnscaledTime * 4);
    }
}
