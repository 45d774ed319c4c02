using System.Numerics;

namespace Grillora.Game.Stations;

/// <summary>Where the juice bar's boards put their plates and pots: glasses in a row at the back, pots in a row on the front rail.</summary>
static class JuiceBarBoards
{
    const float PlateSpacing = 128;
    const float PlateRow = -34;
    const float TraySpacing = 134;
    const float TrayRow = 74;

    public static Vector2 PlatePosition(int i, int count) => new((i - (count - 1) / 2f) * PlateSpacing, PlateRow);

    public static Vector2 TrayPosition(int i, int count) => new((i - (count - 1) / 2f) * TraySpacing, TrayRow);
}
