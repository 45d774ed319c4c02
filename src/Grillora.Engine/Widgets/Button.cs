using System.Numerics;
using Grillora.Engine.Input;

namespace Grillora.Engine.Widgets;

/// <summary>
/// Something to press. It answers in the same step with a squash, shows hover and press, and acts on
/// release over it (or on press, for kitchen stations). Its look is its children.
/// </summary>
public class Button : Node
{
    Vector2 restScale = Vector2.One;
    bool held;
    bool hovered;

    public Button(Vector2 size, Action? onPressed = null)
    {
        Size = size;
        Interactive = true;
        Pressed = onPressed;
    }

    /// <summary>What the button does.</summary>
    public Action? Pressed { get; set; }

    /// <summary>When set, the button acts on the press itself, as kitchen taps do.</summary>
    public bool ActOnPress { get; set; }

    /// <summary>A disabled button shows grey and ignores presses (though it still blocks them).</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            OnEnabledChanged();
        }
    }

    bool enabled = true;

    /// <summary>Called when <see cref="Enabled"/> changes, so a look that follows it is set then rather than polled.</summary>
    protected virtual void OnEnabledChanged()
    {
    }

    /// <summary>Whether the pointer is over the button (desktop hover).</summary>
    public bool IsHovered => hovered;

    /// <summary>Whether the button is held down right now.</summary>
    public bool IsHeld => held;

    /// <summary>Played for every press of any button: the game hooks its tap sound here.</summary>
    public static Action<Button>? AnyPressFeedback { get; set; }

    /// <summary>How much a press squashes the button.</summary>
    public Vector2 Squash { get; set; } = new(0.1f, -0.1f);

    protected override void OnShown()
    {
        held = false;
        hovered = false;
    }

    protected override void OnPointerDown(PointerEvent e)
    {
        if (!Enabled)
            return;
        held = true;
        restScale = Run.Tweens.IsTweening(this, "punch") ? restScale : Scale;
        Run.Tweens.Kill(this, "punch", complete: true);
        Scale = restScale * new Vector2(1 + Squash.X, 1 + Squash.Y);
        AnyPressFeedback?.Invoke(this);
        if (ActOnPress)
            Act();
    }

    protected override void OnPointerUp(PointerEvent e)
    {
        if (!held)
            return;
        held = false;
        Scale = restScale;
        PunchScale(new Vector2(0.06f), 0.25f, 4);
    }

    protected override void OnPointerCancel()
    {
        held = false;
        Scale = restScale;
    }

    protected override void OnClick(PointerEvent e)
    {
        if (Enabled && !ActOnPress)
            Act();
    }

    protected override void OnPointerEnter() => hovered = true;

    protected override void OnPointerExit() => hovered = false;

    /// <summary>Runs the button's action, as a press would.</summary>
    public void Act() => Pressed?.Invoke();
}
