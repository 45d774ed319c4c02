using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;

namespace Grillora.Game.Stations;

/// <summary>
/// What the juice bar adds to its room: palm leaves that stir in the windows, a sailboat rocking on the lagoon,
/// smoke over the volcano, lanterns swaying under the thatch, a parrot on its perch, torches, and fruit on the
/// counter. No rules here.
/// </summary>
static class JuiceBarRoom
{
    const string Look = "kitchens/area3/";
    const int WallLayer = -99;
    const int CounterPropLayer = Level.Loop.RestaurantScene.CounterPropLayer;
    const float CounterTop = 344;

    public static void Decorate(Node room)
    {
        room.Add(new Bobbing(Look + "prop_sailboat", new Vector2(70, 60), lift: 3, degrees: 3, period: 3.6f) { Position = new Vector2(250, 222), Layer = WallLayer });
        room.Add(new Breathing(Look + "prop_volcano_smoke", new Vector2(120, 90), period: 5f) { Pivot = new Vector2(0.5f, 1), Position = new Vector2(646, 150), Layer = WallLayer });
        room.Add(new Swaying(Look + "prop_palm_leaves", new Vector2(190, 150), degrees: 3.5f, period: 5.2f) { Pivot = new Vector2(0.92f, 0.1f), Position = new Vector2(1130, 150), Layer = WallLayer });
        room.Add(new Swaying(Look + "prop_palm_leaves", new Vector2(190, 150), degrees: 3f, period: 6.1f) { Pivot = new Vector2(0.92f, 0.1f), Position = new Vector2(118, 146), Scale = new Vector2(-1, 1), Layer = WallLayer });
        foreach (var x in (float[])[430, 850])
            room.Add(new Swaying(Look + "prop_lantern", new Vector2(44, 96), degrees: 4, period: 3.1f + x / 1000) { Pivot = new Vector2(0.5f, 0), Position = new Vector2(x, 96), Layer = WallLayer + 2 });
        foreach (var x in (float[])[22, 1258])
        {
            room.Add(new Sprite(Look + "prop_tiki_torch", new Vector2(36, 170)) { Pivot = new Vector2(0.5f, 1), Position = new Vector2(x, CounterTop), Layer = WallLayer + 1 });
            room.Add(new Flicker(Look + "prop_torch_flame", new Vector2(34, 46)) { Position = new Vector2(x, CounterTop - 158), Layer = WallLayer + 1 });
        }
        room.Add(new Bobbing(Look + "prop_parrot", new Vector2(80, 110), lift: 2, degrees: 5, period: 2.4f) { Pivot = new Vector2(0.5f, 1), Position = new Vector2(1040, 130), Layer = WallLayer + 2 });
        room.Add(new Swaying(Look + "prop_pineapple", new Vector2(70, 100), degrees: 1.5f, period: 4.4f) { Pivot = new Vector2(0.5f, 0.96f), Position = new Vector2(56, CounterTop + 10), Layer = CounterPropLayer });
        room.Add(new Sprite(Look + "prop_shell_bowl", new Vector2(96, 60)) { Pivot = new Vector2(0.5f, 1), Position = new Vector2(1214, CounterTop + 14), Layer = CounterPropLayer });
    }

    /// <summary>A picture that rocks gently about its pivot.</summary>
    sealed class Swaying(string art, Vector2 size, float degrees, float period) : Sprite(art, size)
    {
        float time;

        protected override void Update(float dt)
        {
            time = Cycle.Wrap(time + dt, period);
            Rotation = degrees * MathF.Sin(time / period * MathF.Tau);
        }
    }

    /// <summary>A picture that rides up and down and tilts, as on a swell or on a perch.</summary>
    sealed class Bobbing(string art, Vector2 size, float lift, float degrees, float period) : Sprite(art, size)
    {
        float time;
        Vector2? rest;

        protected override void Update(float dt)
        {
            rest ??= Position;
            time = Cycle.Wrap(time + dt, period);
            var phase = time / period * MathF.Tau;
            Position = rest.Value + new Vector2(0, lift * MathF.Sin(phase));
            Rotation = degrees * MathF.Sin(phase + 1.3f);
        }
    }

    /// <summary>A plume that swells and thins from its foot.</summary>
    sealed class Breathing(string art, Vector2 size, float period) : Sprite(art, size)
    {
        float time;

        protected override void Update(float dt)
        {
            time = Cycle.Wrap(time + dt, period);
            var beat = 0.5f + 0.5f * MathF.Sin(time / period * MathF.Tau);
            Scale = new Vector2(0.9f + 0.15f * beat, 0.85f + 0.25f * beat);
            Alpha = 0.55f + 0.4f * beat;
        }
    }
}
