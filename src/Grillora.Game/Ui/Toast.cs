using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;

namespace Grillora.Game.Ui;

/// <summary>A short message that slides up near the bottom of the screen, stays a moment and fades.</summary>
public class Toast : Node
{
    readonly Label label;
    readonly Image back;

    public Toast()
    {
        Name = "Toast";
        Size = new Vector2(720, 76);
        ScreenAnchor = Anchor.Bottom;
        AnchorOffset = new Vector2(0, -110);
        Layer = 1000;
        back = new Image("ui/toast", Size);
        Add(back);
        label = new Label("", TextStyle.Outlined with { Size = 26 }) { Size = new Vector2(Size.X - 60, Size.Y - 20) };
        Add(label);
        Alpha = 0;
    }

    public string Text => label.Text;

    /// <summary>The face the message is set in.</summary>
    public FontRole Font => label.Style.Font;

    /// <summary>Whether a message is on screen.</summary>
    public bool IsShowing => Alpha > 0.01f;

    /// <summary>Shows a message for some seconds, in the player's language's face unless another is asked for.</summary>
    public void Show(string text, float seconds = 2f, FontRole font = FontRole.Main)
    {
        label.Style = label.Style with { Font = font };
        label.Text = text;
        KillTweens();
        AnchorOffset = new Vector2(0, -90);
        Alpha = 0;
        UiSound.Play(UiSoundKind.Toast);
        FadeTo(1, 0.15f).Unscaled();
        TweenValue(() => AnchorOffset.Y, y => AnchorOffset = new Vector2(0, y), -110, 0.2f).SetEase(Ease.OutBack).Unscaled();
        FadeTo(0, 0.3f).SetDelay(seconds).Unscaled();
    }

    protected override void Update(float dt) => WorldPosition = Run.Viewport.PointAt(Anchor.Bottom, AnchorOffset);
}
