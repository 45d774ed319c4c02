using System.Numerics;

namespace Grillora.Game.Stations;

/// <summary>
/// How a counter with three stations at its back is laid out: the stations in a row at the back, the plates
/// in a row before them, and the trays along the front edge. Offsets are from the counter's middle.
/// </summary>
sealed class CounterLayout(float pitch)
{
    /// <summary>The café's counters, roomy; the dosa house's, a little closer, as it has four stations.</summary>
    public static readonly CounterLayout Cafe = new(160);
    public static readonly CounterLayout DosaHouse = new(140);

    /// <summary>Heights, from the counter's middle, of the back row, the plates and the trays.</summary>
    public const float BackRow = -122;
    const float PlateRow = -22;
    const float TrayRow = 84;

    // The plates keep their places as the counter's level adds them: the first one in the middle.
    static readonly float[] PlateColumns = [0, -1, 1];

    public Vector2 PlateAt(int i) => new(PlateColumns[Math.Min(i, PlateColumns.Length - 1)] * pitch, PlateRow);

    public Vector2 TrayAt(int i, int count) => new((i - (count - 1) / 2f) * pitch, TrayRow);

    /// <summary>Where back-row station i stands, from the counter's middle.</summary>
    public Vector2 BackAt(int i) => new((i - 1) * pitch, BackRow);
}
