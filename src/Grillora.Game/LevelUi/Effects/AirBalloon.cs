using System.Numerics;
using Grillora.Engine;

namespace Grillora.Game.LevelUi;

/// <summary>
/// A balloon that drifts back and forth across its area and wanders up and down, one logic step at a time.
/// It turns in the step that reaches or passes an edge.
/// </summary>
public sealed class AirBalloon : Node
{
    public AirBalloon(Node balloon, Vector2 area)
    {
        Balloon = balloon;
        width = area.X;
        height = area.Y;
        Add(balloon);
    }

    public Node Balloon { get; }
    public float HorizontalSpeed { get; init; } = 0.6f;
    public float VerticalSpeed { get; init; } = 1.3f;
    public float Amplitude { get; init; } = 0.4f;
    public float ballonWidth { get; init; } = 106;

    readonly float width;
    readonly float height;

    /// <summary>Moving left.</summary>
    public bool reverse { get; private set; }

    protected override void Update(float dt)
    {
        var p = Balloon.Position;
        if (reverse)
        {
            p.X -= HorizontalSpeed;
            if (p.X <= 0)
                reverse = false;
        }
        else
        {
            p.X += HorizontalSpeed;
            if (p.X + ballonWidth >= width)
                reverse = true;
        }
        p.Y = Math.Clamp(p.Y + MathF.Sin((float)Run.Clock.UnscaledTime * VerticalSpeed) * Amplitude, 0, height);
        Balloon.Position = p;
    }
}
