using System.Numerics;

namespace Grillora.Game.Stations;

/// <summary>
/// How the café's two counters are laid out: three stations stand in a row at the back, the plates in a row
/// before them, and the trays along the front edge. The numbers are offsets from a counter's middle.
/// </summary>
static class PatisserieCounter
{
    /// <summary>Space between neighbouring plates, trays and back-row stations.</summary>
    public const float Pitch = 160;

    /// <summary>Heights, from the counter's middle, of the back row, the plates and the trays.</summary>
    public const float BackRow = -122;
    const float PlateRow = -22;
    const float TrayRow = 84;

    // The plates keep their places as the counter's level adds them: the first one in the middle.
    static readonly float[] PlateColumns = [0, -1, 1];

    public static Vector2 PlateAt(int i) => new(PlateColumns[Math.Min(i, PlateColumns.Length - 1)] * Pitch, PlateRow);

    public static Vector2 TrayAt(int i, int count) => new((i - (count - 1) / 2f) * Pitch, TrayRow);

    /// <summary>Where back-row station i stands, from the counter's middle.</summary>
    public static Vector2 BackAt(int i) => new((i - 1) * Pitch, BackRow);
}
