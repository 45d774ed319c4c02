using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Game.State;

namespace Grillora.Game.Stations;

/// <summary>
/// The seafood shack's own pieces over its backdrop: gulls gliding past the windows, the lighthouse's beam,
/// a sailing boat bobbing on the bay, a swinging lantern and the net of floats on the wall, and the bucket
/// of ice and the crate of lemons at the ends of the counter.
/// </summary>
static class ShackRoom
{
    // The layers of the room: over the backdrop and under the customers, then on the counter.
    const int ViewLayer = -99;
    const int WallLayer = -98;
    const int CounterPropLayer = Level.Loop.RestaurantScene.CounterPropLayer;
    const float CounterTop = 344;
    const string Art = "kitchens/area2/";

    public static void Decorate(Node room)
    {
        room.Add(new Bobbing(Art + "prop_sailboat", new Vector2(70, 64), lift: 3, period: 3.4f) { Pivot = Vector2.Zero, Position = new Vector2(470, 160), Layer = ViewLayer });
        room.Add(new RoomMotion.Pulsing(Art + "lighthouse_beam", new Vector2(150, 70), period: 2.6f, low: 0.3f) { Pivot = new Vector2(0, 0.5f), Position = new Vector2(1058, 106), Layer = ViewLayer });
        room.Add(new Gliding(Art + "prop_gull", new Vector2(46, 24), from: 60, to: 1220, height: 100, period: 17) { Layer = ViewLayer });
        room.Add(new Gliding(Art + "prop_gull", new Vector2(34, 18), from: 1220, to: 60, height: 132, period: 23) { Layer = ViewLayer, Scale = new Vector2(-1, 1) });
        room.Add(new Sprite(Art + "prop_net", new Vector2(150, 120)) { Pivot = Vector2.Zero, Position = new Vector2(344, 72), Layer = WallLayer });
        room.Add(new Sprite(Art + "prop_lifebuoy", new Vector2(92, 92)) { Pivot = Vector2.Zero, Position = new Vector2(826, 82), Layer = WallLayer });
        room.Add(new RoomMotion.Swaying(Art + "prop_lantern", new Vector2(56, 110), degrees: 4, period: 3.8f) { Pivot = new Vector2(0.5f, 0), Position = new Vector2(700, 46), Layer = WallLayer });
        room.Add(Fishbowl(new Vector2(522, 84)));
        room.Add(new Sprite(Art + "prop_ice_bucket", new Vector2(96, 80)) { Pivot = new Vector2(0.5f, 1), Position = new Vector2(56, CounterTop + 10), Layer = CounterPropLayer });
        room.Add(new Sprite(Art + "prop_lemon_crate", new Vector2(110, 70)) { Pivot = new Vector2(0.5f, 1), Position = new Vector2(1222, CounterTop + 10), Layer = CounterPropLayer });
    }

    /// <summary>
    /// A bowl on a wall shelf with a goldfish that swims a loop inside it: out along the water, down at the
    /// far side, back along the bottom and up again, a look for each leg, under the glass's shine.
    /// </summary>
    static Node Fishbowl(Vector2 topLeft)
    {
        var bowl = new Node("Fishbowl") { Position = topLeft, Scale = new Vector2(0.8f), Layer = WallLayer };
        bowl.Add(new Sprite(Art + "prop_fishbowl", new Vector2(110, 100)) { Pivot = Vector2.Zero });
        Vector2[] waypoints = [new(34, 50), new(76, 48), new(74, 64), new(36, 66)];
        var marks = waypoints.Select((at, i) => new Node("Waypoint " + i) { Position = at }).ToArray();
        // Right along the top, turning down at the far side, left along the bottom, turning up at the near side.
        (float Flip, float Tilt)[] looks = [(1, 0), (-1, -25), (-1, 0), (1, -25)];
        var fish = looks.Select((look, i) => (Node)new Sprite(Art + "prop_goldfish", new Vector2(30, 20))
        {
            Name = "Goldfish " + i,
            Scale = new Vector2(look.Flip, 1),
            Rotation = look.Tilt * look.Flip,
        }).ToArray();
        var mover = new LevelUi.FishMover(fish, marks);
        foreach (var node in marks.Concat(fish))
            mover.Add(node);
        // The fish swims only while a level is on; it is let in once play has begun.
        mover.SetActive(false);
        bowl.Add(mover);
        bowl.Add(new ShownInLevel(mover));
        bowl.Add(new Sprite(Art + "prop_fishbowl_glass", new Vector2(110, 100)) { Pivot = Vector2.Zero });
        return bowl;
    }

    /// <summary>Shows its target once the level's screens are up, so what swims there starts with the level.</summary>
    sealed class ShownInLevel(Node target) : Node
    {
        protected override void Update(float dt)
        {
            if (!target.ActiveSelf && GameData.IsInGame)
                target.SetActive(true);
        }
    }

    /// <summary>A picture that rides up and down on the swell and tips a little with it.</summary>
    sealed class Bobbing(string art, Vector2 size, float lift, float period) : Sprite(art, size)
    {
        Vector2? rest;
        float time;

        protected override void Update(float dt)
        {
            rest ??= Position;
            time = Cycle.Wrap(time + dt, period);
            var phase = time / period * MathF.Tau;
            Position = rest.Value + new Vector2(0, lift * MathF.Sin(phase));
            Rotation = 2.5f * MathF.Cos(phase);
        }
    }

    /// <summary>A bird that glides across the view on a gentle wave, then starts over out of sight.</summary>
    sealed class Gliding(string art, Vector2 size, float from, float to, float height, float period) : Sprite(art, size)
    {
        float time = period * 0.3f;

        protected override void Update(float dt)
        {
            time = Cycle.Wrap(time + dt, period);
            var t = time / period;
            Position = new Vector2(from + (to - from) * t, height + 10 * MathF.Sin(t * MathF.Tau * 3));
            Rotation = 6 * MathF.Cos(t * MathF.Tau * 3);
            // It fades in and out at the ends of its flight rather than popping up.
            Alpha = MathF.Min(1, 4 * MathF.Sin(t * MathF.PI));
        }
    }
}
