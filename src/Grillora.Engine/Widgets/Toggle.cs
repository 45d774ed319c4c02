using System.Numerics;

namespace Grillora.Engine.Widgets;

/// <summary>A switch that flips between on and off; the knob slides.</summary>
public class Toggle : Button
{
    bool on;

    public Toggle(Vector2 size, bool on, Action<bool>? changed = null)
        : base(size)
    {
        this.on = on;
        KnobPosition = on ? 1 : 0;
        Changed = changed;
        Pressed = Flip;
    }

    public bool IsOn
    {
        get => on;
        set
        {
            if (on == value)
                return;
            on = value;
            TweenValue(() => KnobPosition, v => KnobPosition = v, on ? 1 : 0, 0.15f);
        }
    }

    /// <summary>Where the knob is, 0 (off) to 1 (on); the look reads it.</summary>
    public float KnobPosition { get; private set; }

    public Action<bool>? Changed { get; set; }

    void Flip()
    {
        IsOn = !IsOn;
        Changed?.Invoke(IsOn);
    }
}
