using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;

namespace Grillora.Game.Stations;

/// <summary>The small movements that keep a restaurant's wall and counter props alive; no rules here.</summary>
static class RoomMotion
{
    /// <summary>Layers of the room: just over the backdrop, and on the counter top behind the customers.</summary>
    public const int WallLayer = -98;
    public const int CounterLayer = Level.Loop.RestaurantScene.CounterPropLayer;

    /// <summary>The counter's top edge, where counter props stand.</summary>
    public const float CounterTop = 344;

    /// <summary>A still picture placed by its top-left corner.</summary>
    public static Sprite Piece(string art, Vector2 size, Vector2 topLeft, int layer) =>
        new(art, size) { Name = art[(art.LastIndexOf('/') + 1)..], Pivot = Vector2.Zero, Position = topLeft, Layer = layer };

    /// <summary>A picture that rocks gently about its pivot.</summary>
    public sealed class Swaying(string art, Vector2 size, float degrees, float period) : Sprite(art, size)
    {
        protected override void Start() => Run.Loops.Add(this, Loop.Sway(degrees, period));
    }

    /// <summary>A picture that turns steadily about its pivot, such as a clock's hand.</summary>
    public sealed class Turning(string art, Vector2 size, float degreesPerSecond) : Sprite(art, size)
    {
        protected override void Start() => Run.Loops.Add(this, Loop.Turn(degreesPerSecond));
    }

    /// <summary>A picture whose opacity breathes between a low level and full.</summary>
    public sealed class Pulsing(string art, Vector2 size, float period, float low = 0.45f) : Sprite(art, size)
    {
        protected override void Start() => Run.Loops.Add(this, Loop.Pulse(period, low));
    }

    /// <summary>A picture that drifts up and down a little, like steam or a bobbing bird.</summary>
    public sealed class Bobbing(string art, Vector2 size, float height, float period) : Sprite(art, size)
    {
        protected override void Start() => Run.Loops.Add(this, Loop.Bob(height, period));
    }
}
