using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Ui;

namespace Grillora.Game.Upgrades;

/// <summary>
/// A two-layer bar for an upgrade value: the part the level has now over the part the next level adds, with a
/// label. The popups show their values as lines; this bar is there for screens that would rather show a bar.
/// </summary>
public sealed class UpgradeBar : Node
{
    const float Height = 24;

    public UpgradeBar()
    {
        Name = nameof(UpgradeBar);
        Size = new Vector2(maxWidth, Height);
        Add(new Image("ui/bar_track", Size + new Vector2(10)));
        afterUpgradeProgressBar = new Image("ui/bar_fill_gold", Size) { Name = "After" };
        currentUpgradeProgressBar = new Image("ui/bar_fill_green", Size) { Name = "Current" };
        Add(afterUpgradeProgressBar);
        Add(currentUpgradeProgressBar);
        upgradeText = new Label("", Theme.Amount with { Size = 20 }) { Size = Size };
        Add(upgradeText);
    }

    public Image currentUpgradeProgressBar { get; }
    public Image afterUpgradeProgressBar { get; }
    public Label upgradeText { get; }

    /// <summary>The width of a full bar.</summary>
    public float maxWidth { get; private set; } = 130;

    /// <summary>Both bars full.</summary>
    public void Reset()
    {
        SetWidth(currentUpgradeProgressBar, maxWidth);
        SetWidth(afterUpgradeProgressBar, maxWidth);
    }

    public void setCurrentUpgradeWidth(float value, float maximum) => SetWidth(currentUpgradeProgressBar, maxWidth * value / maximum);

    public void setAfterUpgradeWidth(float value, float maximum) => SetWidth(afterUpgradeProgressBar, maxWidth * value / maximum);

    public void setText(string text) => setText(text, StringConstant.getFont());

    public void setText(string text, FontRole font)
    {
        upgradeText.Text = text;
        upgradeText.Style = upgradeText.Style with { Font = font };
    }

    public void setMaxWidth(float width) => maxWidth = width;

    // The bars grow from the left end, which stays where it is.
    void SetWidth(Image bar, float width)
    {
        bar.Size = new Vector2(width, Height);
        bar.Position = new Vector2((width - maxWidth) / 2, 0);
    }
}
