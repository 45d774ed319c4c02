using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Ui;

namespace Grillora.Game.Hub;

/// <summary>
/// A plain hub screen: a ribbon title, one picture on a warm halo, a line of text and a row of buttons. The hub's
/// smaller features use it until their full screens are drawn; its close button and its buttons go through the
/// hub controller like any other popup's.
/// </summary>
public abstract class HubScreen : Popup
{
    readonly Row buttons;
    readonly Sprite halo;

    protected HubScreen(string title, string picture, string message, PopupSize size = PopupSize.Medium, bool closeButton = true)
        : base(size, title, closeButton)
    {
        var box = Theme.PopupBox(size);
        halo = new Sprite("hub/halo", new Vector2(230)) { Name = "Halo", Position = new Vector2(0, -box.Y * 0.19f) };
        Add(halo);
        Picture = new Sprite(picture, new Vector2(150)) { Name = "Picture", Position = halo.Position };
        Add(Picture);
        Message = new Label(message, Theme.Body) { Name = "Message", Size = new Vector2(box.X - 120, 80), Position = new Vector2(0, box.Y * 0.09f) };
        Add(Message);
        buttons = new Row(gap: 28) { Name = "Buttons", Position = new Vector2(0, box.Y * 0.29f) };
        Add(buttons);
    }

    public Sprite Picture { get; }
    public Label Message { get; }

    /// <summary>Adds a button to the row at the bottom.</summary>
    protected KitButton AddButton(string text, Tone tone, Action pressed, string? name = null, float width = 240)
    {
        var button = new KitButton(text, tone, pressed, new Vector2(width, 84)) { Name = name ?? "Button:" + text };
        buttons.Add(button);
        return button;
    }

    /// <summary>Gives a landscape picture, such as an event's scene, the width of the panel rather than an icon's square.</summary>
    protected void WidenPicture(Vector2 size, float y)
    {
        Picture.Size = size;
        Picture.Position = halo.Position = new Vector2(0, y);
        halo.Size = new Vector2(size.X * 1.1f);
    }

    protected void SetFont(FontRole font)
    {
        Message.Style = Message.Style with { Font = font };
    }

    // The halo turns slowly and the picture breathes, so the screen is never still.
    protected override void Update(float dt)
    {
        halo.Rotation = (halo.Rotation + dt * 12) % 360;
        var breath = 1 + 0.035f * MathF.Sin((float)Run.Clock.UnscaledTime * 2.4f);
        Picture.Scale = new Vector2(breath);
    }
}
