using System.Numerics;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>The shack's crab board: one to three plates and the crab, corn and lettuce trays on its front rail.</summary>
public sealed class CrabWorkBoard() : Board(BoardKind.CrabWorkBoard)
{
    /// <summary>The crab board of this run's kitchen.</summary>
    public static CrabWorkBoard? Instance => InstanceOf(MACHINE_IDS.C_CRAB_WORKBOARD) as CrabWorkBoard;

    protected override string BoardLook => "kitchens/area2/crab_board";

    protected override Vector2 PlatePosition(int i, int count) => ShackBoards.PlatePosition(i);

    protected override Vector2 TrayPosition(int i, int count) => ShackBoards.TrayPosition(i, count);
}

/// <summary>Where the shack's two boards put their plates and trays, in the board's own units.</summary>
static class ShackBoards
{
    public const float PlateRow = -44;
    public const float PlateSpacing = 134;
    public const float TrayRow = 66;
    public const float TraySpacing = 130;

    public static Vector2 PlatePosition(int i) => new((i - 1) * PlateSpacing, PlateRow);

    public static Vector2 TrayPosition(int i, int count) => new((i - (count - 1) / 2f) * TraySpacing, TrayRow);
}
