using System.Numerics;
using Grillora.Engine.Widgets;

namespace Grillora.Game.Ui;

/// <summary>A round button that is only a picture, such as the close button or the pause button.</summary>
public class IconButton : Button
{
    public IconButton(string art, Vector2 size, Action? onPressed = null, string? icon = null)
        : base(size, onPressed)
    {
        Name = art;
        Face = new Image(art, size);
        Add(Face);
        if (icon is not null)
            Add(new Engine.Drawing.Sprite(icon, size * 0.56f) { Position = new Vector2(0, -3) });
    }

    public Image Face { get; }

    protected override void OnEnabledChanged() => Face.Grey = !Enabled;
}
