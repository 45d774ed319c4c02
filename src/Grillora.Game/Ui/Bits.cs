using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;

namespace Grillora.Game.Ui;

/// <summary>A red count badge for the corner of a button.</summary>
public class Badge : Node
{
    readonly Label label;

    public Badge(string text, float size = 44)
    {
        Size = new Vector2(size);
        Add(new Image("ui/badge", Size));
        label = new Label(text, Theme.Badge) { Size = new Vector2(size * 0.72f, size * 0.6f), Position = new Vector2(0, -1) };
        Add(label);
    }

    public string Text
    {
        get => label.Text;
        set
        {
            if (label.Text == value)
                return;
            label.Text = value;
            PunchScale(new Vector2(0.25f), 0.3f);
        }
    }
}

/// <summary>A progress bar: a track, a fill that glides to its value, an optional icon at its left end and a label.</summary>
public class ProgressBar : Node
{
    readonly Image fill;
    float shown;

    public ProgressBar(Vector2 size, string fillArt = "ui/bar_fill_green", string? icon = null)
    {
        Size = size;
        Add(new Image("ui/bar_track", size));
        fill = new Image(fillArt, size - new Vector2(10, 10)) { FillMode = FillMode.Horizontal, Fill = 0 };
        Add(fill);
        if (icon is not null)
        {
            Icon = new Sprite(icon, new Vector2(size.Y * 1.5f)) { Position = new Vector2(-size.X / 2, 0) };
            Add(Icon);
        }
        Label = new Label("", Theme.Amount) { Size = new Vector2(size.X - 40, size.Y * 0.8f) };
        Add(Label);
    }

    public Label Label { get; }
    public Sprite? Icon { get; }

    /// <summary>The value the bar shows, 0..1; the fill glides to it.</summary>
    public float Value
    {
        get => value;
        set
        {
            this.value = value;
            WakeUpdates();
        }
    }

    float value;

    /// <summary>Jumps the fill to the value, with no glide.</summary>
    public void Snap()
    {
        shown = Value;
        WakeUpdates();
    }

    public string FillArt
    {
        get => fill.Art;
        set => fill.Art = value;
    }

    protected override void Update(float dt)
    {
        var target = Math.Clamp(Value, 0, 1);
        shown += (target - shown) * MathF.Min(1, dt * 10);
        if (MathF.Abs(target - shown) < 0.001f)
            shown = target;
        fill.Fill = shown;
        // Settled on its value, the bar has nothing to glide until the value moves.
        if (shown == target)
            SleepUpdates();
    }
}

/// <summary>A HUD counter: a dark pill with its icon on the left, the amount, and a green plus to buy more.</summary>
public class CounterPill : Node
{
    readonly Label amount;
    readonly Sprite icon;

    public CounterPill(string iconArt, string text, Action? onPlus = null, float width = 220)
    {
        Size = new Vector2(width, 56);
        Add(new Image("ui/hud_pill", Size));
        icon = new Sprite(iconArt, new Vector2(64)) { Position = new Vector2(-width / 2 + 10, 0) };
        Add(icon);
        amount = new Label(text, Theme.Amount) { Size = new Vector2(width - 110, 44), Position = new Vector2(-4, 0) };
        Add(amount);
        if (onPlus is not null)
        {
            Plus = new IconButton("ui/plus_button", new Vector2(48), onPlus) { Name = "Plus", Position = new Vector2(width / 2 - 26, 0) };
            Add(Plus);
        }
    }

    public IconButton? Plus { get; }

    public string Text
    {
        get => amount.Text;
        set
        {
            if (amount.Text == value)
                return;
            amount.Text = value;
        }
    }

    /// <summary>The bump a counter gives when something lands on it.</summary>
    public void Bump()
    {
        icon.PunchScale(new Vector2(0.3f), 0.35f);
        amount.PunchScale(new Vector2(0.12f), 0.3f);
    }

    /// <summary>Where flying coins or gems should land.</summary>
    public Vector2 IconWorldPosition => icon.WorldPosition;
}

/// <summary>A switch with a sliding knob, green when on.</summary>
public class ToggleSwitch : Toggle
{
    readonly Image track;
    readonly Image knob;

    public ToggleSwitch(bool on, Action<bool>? changed = null)
        : base(new Vector2(120, 60), on, changed)
    {
        track = new Image(on ? "ui/toggle_track_on" : "ui/toggle_track_off", Size);
        Add(track);
        knob = new Image("ui/toggle_knob", new Vector2(52));
        Add(knob);
    }

    protected override void Update(float dt)
    {
        track.Art = IsOn ? "ui/toggle_track_on" : "ui/toggle_track_off";
        knob.Position = new Vector2(-30 + 60 * KnobPosition, 0);
    }
}
