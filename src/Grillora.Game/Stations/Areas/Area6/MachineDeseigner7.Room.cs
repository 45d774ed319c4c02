using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;

namespace Grillora.Game.Stations;

// The cantina's room over the shared backdrop, floor and counter: paper garlands and chilli strings that stir
// in the draught, the well's wind pump turning beyond the middle window, the sun setting in the right one, a
// cactus in flower and the hot sauces on the counter.
public sealed partial class MachineDeseigner7
{
    // The room's layers, as the restaurant scene stacks them: backdrop, customers, floor, counter, counter props.
    const int WallLayer = -98;
    const int WindowLayer = -99;
    const int CounterPropLayer = Level.Loop.RestaurantScene.CounterPropLayer;
    const float CounterTop = 344;
    const string Room = "kitchens/area6/";

    public override void DecorateRoom(Node room)
    {
        room.Add(new Spinning(Room + "windpump_blades", new Vector2(72), degreesPerSecond: 55) { Position = new Vector2(652, 168), Layer = WindowLayer });
        room.Add(new Breathing(Room + "sunset_glow", new Vector2(160), period: 3.6f, amount: 0.08f) { Position = new Vector2(1090, 196), Layer = WindowLayer });
        // Two garlands meet over the middle of the room; each sways from its centre top.
        for (var i = 0; i < 3; i++)
        {
            room.Add(new Stirring(Room + "papel_picado", new Vector2(420, 80), degrees: 1.2f, period: 5.2f + i * 0.7f, phase: i * 1.9f)
            {
                Pivot = new Vector2(0.5f, 0.1f),
                Position = new Vector2(214 + i * 426, 60),
                Layer = WallLayer,
            });
        }
        foreach (var x in RistraPlaces)
        {
            room.Add(new Stirring(Room + "chilli_ristra", new Vector2(48, 150), degrees: 2.4f, period: 3.8f, phase: x * 0.01f)
            {
                Pivot = new Vector2(0.5f, 0.04f),
                Position = new Vector2(x, 118),
                Layer = WallLayer,
            });
        }
        room.Add(new Sprite(Room + "cactus", new Vector2(90, 110)) { Position = new Vector2(52, CounterTop + 10 - 49), Layer = CounterPropLayer });
        room.Add(new Stirring(Room + "cactus_flower", new Vector2(64, 40), degrees: 5, period: 2.6f, phase: 0.4f)
        {
            Pivot = new Vector2(0.5f, 0.9f),
            Position = new Vector2(52, CounterTop + 10 - 49 - 23),
            Layer = CounterPropLayer,
        });
        room.Add(new Sprite(Room + "hot_sauces", new Vector2(120, 80)) { Position = new Vector2(1150 + 60, 286 + 40), Layer = CounterPropLayer });
    }

    // Between the windows, where the wall is bare.
    static readonly float[] RistraPlaces = [416, 866];

    /// <summary>A picture that turns steadily about its middle.</summary>
    sealed class Spinning(string art, Vector2 size, float degreesPerSecond) : Sprite(art, size)
    {
        protected override void Update(float dt) => Rotation += degreesPerSecond * dt;
    }

    /// <summary>A glow that swells and fades in a slow beat.</summary>
    sealed class Breathing(string art, Vector2 size, float period, float amount) : Sprite(art, size)
    {
        float t;

        protected override void Update(float dt)
        {
            t += dt;
            var s = 1 + amount * MathF.Sin(t * MathF.Tau / period);
            Scale = new Vector2(s);
            Alpha = 0.8f + 0.2f * MathF.Sin(t * MathF.Tau / period);
        }
    }

    /// <summary>A hanging thing that stirs in the draught, swinging a little about its pivot.</summary>
    sealed class Stirring(string art, Vector2 size, float degrees, float period, float phase) : Sprite(art, size)
    {
        float t = phase;

        protected override void Update(float dt)
        {
            t += dt;
            Rotation = degrees * MathF.Sin(t * MathF.Tau / period);
        }
    }
}
