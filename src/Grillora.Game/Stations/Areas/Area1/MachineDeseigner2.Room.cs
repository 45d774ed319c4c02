using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;

namespace Grillora.Game.Stations;

// The drive-in's room over the shared backdrop, floor and counter: a neon burger that buzzes between the
// windows, a record turning on the wall, two lamps swaying over the counter, and the bottles and a milkshake on it.
public sealed partial class MachineDeseigner2
{
    // The room's layers, as the restaurant scene stacks them: the wall just over the backdrop, props on the counter.
    const int WallLayer = -98;
    const int CounterPropLayer = Level.Loop.RestaurantScene.CounterPropLayer;
    const float CounterTop = 344;

    public override void DecorateRoom(Node room)
    {
        const string art = "kitchens/area1/";
        var neonSize = new Vector2(150, 110);
        foreach (var x in (float[])[435, 865])
        {
            room.Add(new Sprite(art + "prop_neon_sign", neonSize) { Name = "Neon", Position = new Vector2(x, 190), Layer = WallLayer });
            room.Add(new NeonGlow(art + "neon_glow", neonSize, seed: (int)x) { Position = new Vector2(x, 190), Layer = WallLayer + 1 });
        }
        room.Add(new Record(art + "prop_record", new Vector2(70)) { Position = new Vector2(640, 52), Layer = WallLayer });
        foreach (var (x, phase) in ((float, float)[])[(250, 0), (1030, 1.7f)])
            room.Add(new Lamp(art + "prop_lamp", new Vector2(70, 101), phase) { Position = new Vector2(x, 0), Layer = WallLayer + 2 });
        room.Add(new Sprite(art + "prop_bottles", new Vector2(88, 72)) { Name = "Bottles", Pivot = new Vector2(0.5f, 86 / 90f), Position = new Vector2(1226, CounterTop + 6), Layer = CounterPropLayer });
        room.Add(new Sprite(art + "prop_milkshake", new Vector2(58, 80)) { Name = "Milkshake", Pivot = new Vector2(0.5f, 106 / 110f), Position = new Vector2(40, CounterTop + 6), Layer = CounterPropLayer });
    }

    /// <summary>Neon that hums: mostly steady, with a quick stutter now and then.</summary>
    sealed class NeonGlow(string art, Vector2 size, int seed) : Sprite(art, size)
    {
        readonly Random random = new(seed);
        float time;
        float nextStutter = 2 + seed % 3;

        protected override void Update(float dt)
        {
            time += dt;
            if (time >= nextStutter)
            {
                time = 0;
                nextStutter = 2.5f + (float)random.NextDouble() * 4;
            }
            var stutter = time < 0.25f && MathF.Sin(time * 80) < 0;
            Alpha = stutter ? 0.25f : 0.8f + 0.2f * MathF.Sin(time * 6);
        }
    }

    /// <summary>A record spinning at a lazy pace.</summary>
    sealed class Record(string art, Vector2 size) : Sprite(art, size)
    {
        protected override void Update(float dt) => Rotation += 60 * dt;
    }

    /// <summary>A pendant lamp rocking gently on its cord.</summary>
    sealed class Lamp : Sprite
    {
        float time;

        public Lamp(string art, Vector2 size, float phase)
            : base(art, size)
        {
            time = phase;
            Pivot = new Vector2(0.5f, 0);
        }

        protected override void Update(float dt)
        {
            time += dt;
            Rotation = 2.2f * MathF.Sin(time * 1.3f);
        }
    }
}
