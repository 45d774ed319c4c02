using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Ui;

namespace Grillora.Game.LevelUi;

/// <summary>A horizontal bar with a percentage on it and a recommended mark, such as an upgrade's progress.</summary>
public sealed class LabelProgressBar : Node
{
    /// <summary>The width of a full fill.</summary>
    public const float FullWidth = 252;

    readonly Image currentUpgradeProgressBar;
    readonly Label percentageText;

    public LabelProgressBar()
    {
        Size = new Vector2(FullWidth + 8, 40);
        Add(new Image("ui/bar_track", Size));
        currentUpgradeProgressBar = new Image("ui/bar_fill_green", new Vector2(FullWidth, 30)) { FillMode = FillMode.Horizontal, Fill = 0 };
        Add(currentUpgradeProgressBar);
        percentageText = new Label("", Theme.Amount with { Size = 24 }) { Size = new Vector2(FullWidth - 20, 32) };
        Add(percentageText);
        recommended = new Badge("!", 36) { Position = new Vector2(FullWidth / 2 + 4, -16) };
        recommended.SetActive(false);
        Add(recommended);
    }

    public float maxWidth { get; } = FullWidth;

    public Node recommended { get; }

    public float Width => currentUpgradeProgressBar.Fill * maxWidth;

    public string Text => percentageText.Text;

    /// <summary>
    /// Fills the bar to a share and writes it as a percentage rounded up. A zero maximum shows an empty bar at
    /// 0 %, so a bar fed nothing yet never reads as broken.
    /// </summary>
    public void setUpgradeWidth(float currentValue, float maxValue)
    {
        var share = maxValue > 0 ? currentValue / maxValue : 0;
        currentUpgradeProgressBar.Fill = share;
        var percent = (int)MathF.Ceiling(MathF.Round(share * 100, 4));
        percentageText.Text = percent.ToString(CultureInfo.InvariantCulture) + "%";
    }

    public void setText(string text) => percentageText.Text = text;
}
