using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;

namespace Grillora.Game.Ui;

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
