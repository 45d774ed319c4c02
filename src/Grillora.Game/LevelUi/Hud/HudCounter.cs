using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Ui;
using SkiaSharp;

namespace Grillora.Game.LevelUi;

/// <summary>A HUD counter pill, such as the clock: its icon on the left, the amount, and a colour for warnings.</summary>
public sealed class HudCounter : Node
{
    readonly Label amount;
    readonly Sprite icon;

    public HudCounter(string iconArt, float width = 196)
    {
        Size = new Vector2(width, 58);
        Add(new Image("ui/hud_pill", Size));
        icon = new Sprite(iconArt, new Vector2(70)) { Position = new Vector2(-width / 2 + 12, 0) };
        Add(icon);
        amount = new Label("", Theme.Amount with { Size = 32 }) { Size = new Vector2(width - 86, 46), Position = new Vector2(22, 0) };
        Add(amount);
    }

    public string Text
    {
        get => amount.Text;
        set => amount.Text = value;
    }

    public SKColor Color
    {
        get => amount.Style.Fill;
        set
        {
            if (amount.Style.Fill != value)
                amount.Style = amount.Style with { Fill = value };
        }
    }

    public string IconArt
    {
        get => icon.Art;
        set => icon.Art = value;
    }

    /// <summary>The bump a counter gives when something lands on it or it warns.</summary>
    public void Bump()
    {
        icon.PunchScale(new Vector2(0.3f), 0.35f);
        amount.PunchScale(new Vector2(0.12f), 0.3f);
    }
}
