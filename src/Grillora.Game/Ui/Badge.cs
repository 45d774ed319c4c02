using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;

namespace Grillora.Game.Ui;

/// <summary>A red count badge for the corner of a button; given a width, a pill that holds a word or a longer amount.</summary>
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

    public Badge(string text, float width, float height)
    {
        Size = new Vector2(width, height);
        Add(new Image("ui/badge_wide", Size));
        label = new Label(text, Theme.Badge) { Size = new Vector2(width - height * 0.5f, height * 0.64f), Position = new Vector2(0, -height * 0.05f) };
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
