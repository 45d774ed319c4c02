using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Game.Ui;

namespace Grillora.Game.Upgrades;

/// <summary>
/// A value line of the single-upgrade popup: the value now, an arrow and the value after the upgrade, or the one
/// value at the top level. The texts keep their font.
/// </summary>
public sealed class UpgradeInfo : Node
{
    static readonly SkiaSharp.SKColor NextGreen = new(0x2f, 0x8f, 0x1f);

    public UpgradeInfo(string name, Vector2 size)
    {
        Name = name;
        Size = size;
        NonUpgraded = new Node("NonUpgraded") { Size = size };
        currentText = new Label("", Theme.Body with { Size = 28 }) { Name = "Current", Size = new Vector2(size.X * 0.38f, size.Y), Position = new Vector2(-size.X * 0.3f, 0) };
        NonUpgraded.Add(currentText);
        NonUpgraded.Add(new Sprite("icons/arrow", new Vector2(size.Y * 0.8f)));
        upgradeText = new Label("", Theme.Body with { Size = 28, Fill = NextGreen }) { Name = "Next", Size = new Vector2(size.X * 0.38f, size.Y), Position = new Vector2(size.X * 0.3f, 0) };
        NonUpgraded.Add(upgradeText);
        Add(NonUpgraded);
        Upgraded = new Node("Upgraded") { Size = size };
        MaxText = new Label("", Theme.Body with { Size = 28 }) { Name = "Max", Size = size };
        Upgraded.Add(MaxText);
        Add(Upgraded);
    }

    public Node NonUpgraded { get; }
    public Label currentText { get; }
    public Label upgradeText { get; }
    public Node Upgraded { get; }
    public Label MaxText { get; }

    /// <summary>The value now and after the upgrade.</summary>
    public void setText(string now, string after)
    {
        NonUpgraded.SetActive(true);
        Upgraded.SetActive(false);
        currentText.Text = now;
        upgradeText.Text = after;
    }

    /// <summary>The value at the top level.</summary>
    public void setMaxText(string value)
    {
        Upgraded.SetActive(true);
        NonUpgraded.SetActive(false);
        MaxText.Text = value;
    }
}
