using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;

namespace Grillora.Game.Ui;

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
}
