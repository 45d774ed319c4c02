using System.Numerics;
using Grillora.Engine;
using static Grillora.Game.Stations.RoomMotion;

namespace Grillora.Game.Stations;

/// <summary>
/// What makes the café's room its own over the shared backdrop: the clock tower's hands turning in the
/// window, a swaying pendant lamp, the cake shelf, and on the counter a lavender pot and a macaron tower.
/// </summary>
static class CafeRoom
{
    const string Art = "kitchens/area4/";

    // The tower's clock face in the middle window, as the backdrop draws it.
    static readonly Vector2 TowerClock = new(640, 118);

    public static void Decorate(Node room)
    {
        // The hands turn slowly, the minute hand faster than the hour hand.
        room.Add(new Turning(Art + "clock_hand_long", new Vector2(8, 44), degreesPerSecond: 6)
        {
            Pivot = new Vector2(0.5f, 40 / 44f),
            Position = TowerClock,
            Layer = WallLayer,
        });
        room.Add(new Turning(Art + "clock_hand_short", new Vector2(8, 30), degreesPerSecond: 0.5f)
        {
            Pivot = new Vector2(0.5f, 26 / 30f),
            Position = TowerClock,
            Rotation = 100,
            Layer = WallLayer,
        });
        room.Add(new Pulsing(Art + "fountain_spray", new Vector2(90, 70), period: 1.8f, low: 0.55f)
        {
            Pivot = new Vector2(0.5f, 1),
            Position = new Vector2(1045, 250),
            Layer = WallLayer,
        });
        room.Add(Piece(Art + "prop_cake_shelf", new Vector2(150, 110), new Vector2(355, 104), WallLayer + 1));
        room.Add(Piece(Art + "prop_menu_board", new Vector2(100, 130), new Vector2(835, 98), WallLayer + 1));
        room.Add(new Swaying(Art + "prop_pendant_lamp", new Vector2(70, 120), degrees: 2.2f, period: 5.5f)
        {
            Pivot = new Vector2(0.5f, 0),
            Position = new Vector2(345, 0),
            Layer = WallLayer + 2,
        });
        room.Add(new Swaying(Art + "prop_pendant_lamp", new Vector2(70, 120), degrees: 2.2f, period: 6.1f)
        {
            Pivot = new Vector2(0.5f, 0),
            Position = new Vector2(1037, 0),
            Layer = WallLayer + 2,
        });
        room.Add(new Swaying(Art + "prop_lavender", new Vector2(80, 110), degrees: 1.8f, period: 4.2f)
        {
            Pivot = new Vector2(0.5f, 106 / 110f),
            Position = new Vector2(46, CounterTop + 8),
            Layer = CounterLayer,
        });
        room.Add(Piece(Art + "prop_macaron_tower", new Vector2(90, 100), new Vector2(1180, CounterTop + 8 - 96), CounterLayer));
    }
}
