using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Ui;

namespace Grillora.Game.HubHud;

/// <summary>One counter of the hub strip: a dark pill with its icon on the left, the amount, and a green plus.</summary>
public sealed class HubCounter : Node
{
    public HubCounter(string name, string iconArt, Action onPlus, float width = 210)
        : base(name)
    {
        Size = new Vector2(width, 56);
        Add(new Image("ui/hud_pill", Size));
        Icon = new Sprite(iconArt, new Vector2(66)) { Name = "Icon", Position = new Vector2(-width / 2 + 8, 0) };
        Add(Icon);
        Amount = new Label("0", Theme.Amount) { Name = "Amount", Size = new Vector2(width - 104, 42), Position = new Vector2(-2, 0) };
        Add(Amount);
        Plus = new IconButton("ui/plus_button", new Vector2(48), onPlus) { Name = "Plus", Position = new Vector2(width / 2 - 24, 0) };
        Add(Plus);
    }

    /// <summary>Where flying rewards land: the icon, which bumps.</summary>
    public Sprite Icon { get; }

    public Label Amount { get; }
    public IconButton Plus { get; }
}
