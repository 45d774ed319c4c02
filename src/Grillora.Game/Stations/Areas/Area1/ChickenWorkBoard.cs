using System.Numerics;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>The drive-in's chicken board: one to three baskets-to-go in a row, and the chicken, pickle and sauce trays before them.</summary>
public sealed class ChickenWorkBoard() : Board(BoardKind.ChickenWorkBoard)
{
    /// <summary>The chicken board of this run's kitchen.</summary>
    public static ChickenWorkBoard? Instance => InstanceOf(MACHINE_IDS.B_CHICKEN_WORKBOARD) as ChickenWorkBoard;

    protected override string BoardLook => "kitchens/area1/chicken_board";

    protected override Vector2 PlatePosition(int i, int count) => DriveInBoards.PlatePosition(i);

    protected override Vector2 TrayPosition(int i, int count) => DriveInBoards.TrayPosition(i, count);
}

/// <summary>Where the drive-in's two boards put their plates and trays, in the board's own units.</summary>
static class DriveInBoards
{
    public const float PlateRow = -34;
    public const float PlateSpacing = 136;
    public const float TrayRow = 132;
    public const float TraySpacing = 128;

    public static Vector2 PlatePosition(int i) => new((i - 1) * PlateSpacing, PlateRow);

    public static Vector2 TrayPosition(int i, int count) => new((i - (count - 1) / 2f) * TraySpacing, TrayRow);
}
