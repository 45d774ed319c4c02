using System.Numerics;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>
/// The cantina's nacho board: its chip fryers stand on the shelf at its back, its one to three plates in a
/// row before them, and the chip, cheese and salsa trays on its front rail.
/// </summary>
public sealed class NachoWorkBoard() : Board(BoardKind.NachoWorkBoard)
{
    /// <summary>The nacho board of this run's kitchen.</summary>
    public static NachoWorkBoard? Instance => InstanceOf(MACHINE_IDS.H_NACHO_WORKBOARD) as NachoWorkBoard;

    protected override string BoardLook => "kitchens/area6/nacho_board";

    protected override Vector2 PlatePosition(int i, int count) => CantinaBoards.PlateAt(i, count);

    protected override Vector2 TrayPosition(int i, int count) => CantinaBoards.TrayAt(i, count);
}

/// <summary>Where the cantina's boards put their plates and trays: plates before the back shelf, trays on the rail.</summary>
static class CantinaBoards
{
    /// <summary>How far below the board's middle the plates sit, leaving the back shelf to the stoves.</summary>
    public const float PlateRow = 34;
    public const float PlateSpacing = 132;
    public const float TraySpacing = 134;

    public static Vector2 PlateAt(int i, int count) => new((i - (count - 1) / 2f) * PlateSpacing, PlateRow);

    public static Vector2 TrayAt(int i, int count) => new((i - (count - 1) / 2f) * TraySpacing, Board.TrayRow);
}
