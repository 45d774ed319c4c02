using System.Numerics;
using Grillora.Engine.Drawing;

namespace Grillora.Game.Ui;

/// <summary>The slow-turning burst of light behind a popup's prize or win, so the moment never sits still.</summary>
public sealed class Burst(float size) : Sprite("ui/burst", new Vector2(size))
{
    // Degrees a second: one turn in about 30 s reads as a glow, not a spinner.
    const float TurnSpeed = 12;

    protected override void Update(float dt) => Rotation = (Rotation + TurnSpeed * dt) % 360;
}
