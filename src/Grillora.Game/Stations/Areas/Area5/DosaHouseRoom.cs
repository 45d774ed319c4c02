using System.Numerics;
using Grillora.Engine;
using static Grillora.Game.Stations.RoomMotion;

namespace Grillora.Game.Stations;

/// <summary>
/// What makes the dosa house's room its own over the shared backdrop: marigold garlands swaying under the
/// awning, a slow ceiling fan, a parrot bobbing on the window sill, the pavilion's flag, and on the counter
/// a brass lamp whose flame breathes and a pot of steaming chai.
/// </summary>
static class DosaHouseRoom
{
    const string Art = "kitchens/area5/";

    public static void Decorate(Node room)
    {
        foreach (var (x, period) in new[] { (330f, 4.6f), (950f, 5.2f) })
        {
            room.Add(new Swaying(Art + "prop_garland", new Vector2(220, 70), degrees: 1.4f, period)
            {
                Pivot = new Vector2(0.5f, 0),
                Position = new Vector2(x, 60),
                Layer = WallLayer + 2,
            });
        }
        room.Add(new Turning(Art + "fan_blades", new Vector2(120, 120), degreesPerSecond: 50)
        {
            Position = new Vector2(640, 74),
            Layer = WallLayer + 3,
        });
        room.Add(Piece(Art + "fan_hub", new Vector2(30, 40), new Vector2(625, 50), WallLayer + 4));
        room.Add(new Swaying(Art + "pavilion_flag", new Vector2(30, 24), degrees: 8, period: 1.6f)
        {
            Pivot = new Vector2(0, 1),
            Position = new Vector2(1093, 160),
            Layer = WallLayer,
        });
        room.Add(new Bobbing(Art + "prop_parrot", new Vector2(50, 60), height: 2.5f, period: 2.4f)
        {
            Position = new Vector2(300, 266),
            Layer = WallLayer + 1,
        });
        room.Add(Piece(Art + "prop_spice_shelf", new Vector2(120, 100), new Vector2(352, 120), WallLayer + 1));
        room.Add(Piece(Art + "prop_lamp", new Vector2(60, 80), new Vector2(30, CounterTop + 8 - 78), CounterLayer));
        room.Add(new Pulsing(Art + "lamp_flame", new Vector2(20, 28), period: 0.9f, low: 0.6f)
        {
            Pivot = new Vector2(0.5f, 1),
            Position = new Vector2(60, CounterTop - 50),
            Layer = CounterLayer + 1,
        });
        room.Add(Piece(Art + "prop_chai_pot", new Vector2(80, 80), new Vector2(1180, CounterTop + 8 - 78), CounterLayer));
        room.Add(new Bobbing(Art + "steam_curl", new Vector2(30, 40), height: 4, period: 1.8f)
        {
            Position = new Vector2(1214, CounterTop - 84),
            Layer = CounterLayer + 1,
        });
    }
}
