using Grillora.Engine;

namespace Grillora.Game.LevelUi;

/// <summary>Spins its object at 100 degrees a second.</summary>
public sealed class Rotate : Node
{
    public const float DegreesPerSecond = 100;

    protected override void Start() => Run.Loops.Add(this, Loop.Turn(DegreesPerSecond));
}
