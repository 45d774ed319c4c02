using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;

namespace Grillora.Game.Stations;

// The event rooms' props over the shared backdrop, floor and counter, each with a little life of its own.
public sealed partial class EventMachineDeseigner1
{
    const int WallPropLayer = -98;
    const int CounterPropLayer = Level.Loop.RestaurantScene.CounterPropLayer;

    /// <summary>
    /// A hot-air balloon drifting to and fro over the hills, bunting across the canopy, balloons tied to the
    /// counter's ends and a sunflower nodding on it.
    /// </summary>
    public override void DecorateRoom(Node room)
    {
        // The sky between the bunting and the tree tops, left to right.
        var sky = new LevelUi.AirBalloon(new Sprite("kitchens/event_e/hot_air_balloon", new Vector2(70, 96)) { Pivot = Vector2.Zero, Position = new Vector2(180, 40) }, new Vector2(1180, 30))
        {
            Name = "Hot-air balloon",
            Position = new Vector2(40, 100),
            Layer = WallPropLayer - 1,
            ballonWidth = 70,
            HorizontalSpeed = 0.5f,
            VerticalSpeed = 0.8f,
            Amplitude = 0.25f,
        };
        room.Add(sky);
        foreach (var x in new[] { 320f, 960f })
            room.Add(new RoomProp("kitchens/event_e/bunting", new Vector2(400, 64), new Vector2(0.5f, 0), RoomProp.Motion.Sway, 1.8f, 5f) { Position = new Vector2(x, 52), Layer = WallPropLayer });
        room.Add(new RoomProp("kitchens/event_e/balloons", new Vector2(80, 140), new Vector2(0.5f, 136 / 140f), RoomProp.Motion.Bob, 4f, 3.4f) { Position = new Vector2(1236, 352), Layer = CounterPropLayer });
        room.Add(new RoomProp("kitchens/event_e/sunflower", new Vector2(80, 110), new Vector2(0.5f, 106 / 110f), RoomProp.Motion.Sway, 2.5f, 4.2f) { Position = new Vector2(52, 352), Layer = CounterPropLayer });
    }
}

public sealed partial class EventMachineDeseigner2
{
    const int WallPropLayer = -98;
    const int CounterPropLayer = Level.Loop.RestaurantScene.CounterPropLayer;

    // The sweetheart event papers the lodge over: its own walls, windows and fireplace, on and beside the room.
    const int SweetheartWallLayer = -99;
    static readonly Vector2 WallSize = new(1280, 430);

    /// <summary>The fire's glow, a garland dressed for the event being held, and candles on the counter.</summary>
    public override void DecorateRoom(Node room)
    {
        if (TavikConstant.ActiveEventIndex == 2)
        {
            for (var copy = -1; copy <= 1; copy++)
            {
                room.Add(new Sprite("kitchens/event_i/valentine_backdrop", WallSize)
                {
                    Name = "valentine_backdrop",
                    Position = new Vector2(copy * WallSize.X + WallSize.X / 2, WallSize.Y / 2),
                    Scale = new Vector2(copy != 0 ? -1 : 1, 1),
                    Layer = SweetheartWallLayer,
                    KeepAspect = false,
                });
            }
        }
        room.Add(new RoomProp("kitchens/event_i/fire_glow", new Vector2(240, 160), new Vector2(0.5f), RoomProp.Motion.Pulse, 0.45f, 2.6f) { Position = new Vector2(640, 380), Layer = WallPropLayer });
        var garland = TavikConstant.ActiveEventIndex == 1 ? "kitchens/event_i/pine_garland" : "kitchens/event_i/heart_garland";
        foreach (var x in new[] { 250f, 1030f })
            room.Add(new RoomProp(garland, new Vector2(400, 64), new Vector2(0.5f, 0), RoomProp.Motion.Sway, 1.5f, 5.5f) { Position = new Vector2(x, 52), Layer = WallPropLayer });
        room.Add(new RoomProp("kitchens/event_i/candles", new Vector2(100, 100), new Vector2(0.5f, 0.96f), RoomProp.Motion.Pulse, 0.85f, 1.3f) { Position = new Vector2(1222, 352), Layer = CounterPropLayer });
    }
}

/// <summary>A room's prop that sways about its pivot, bobs up and down or breathes its opacity.</summary>
public sealed class RoomProp : Sprite
{
    public enum Motion
    {
        Sway,
        Bob,
        Pulse,
    }

    readonly Motion motion;
    readonly float amount;
    readonly float period;
    float time;
    Vector2? home;

    public RoomProp(string art, Vector2 size, Vector2 pivot, Motion motion, float amount, float period)
        : base(art, size)
    {
        Name = art[(art.LastIndexOf('/') + 1)..];
        Pivot = pivot;
        this.motion = motion;
        this.amount = amount;
        this.period = period;
    }

    protected override void Update(float dt)
    {
        time = Cycle.Wrap(time + dt, period);
        var wave = MathF.Sin(time / period * MathF.Tau);
        switch (motion)
        {
            case Motion.Sway:
                Rotation = amount * wave;
                break;
            case Motion.Bob:
                home ??= Position;
                Position = home.Value + new Vector2(0, amount * wave);
                break;
            default:
                Alpha = amount + (1 - amount) * (0.5f + 0.5f * wave);
                break;
        }
    }
}
