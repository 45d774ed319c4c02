using System.Numerics;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>The sundae counter: one to three glasses on a bamboo tray, and the ice-cream, hot-chocolate and cherry pots along its front.</summary>
public sealed class SudaeIceCreamWorkBoard() : Board(BoardKind.SudaeIceCreamWorkBoard)
{
    /// <summary>The sundae board of this run's kitchen.</summary>
    public static SudaeIceCreamWorkBoard? Instance => InstanceOf(MACHINE_IDS.D_SUDAE_ICE_CREAM_WORKBOARD) as SudaeIceCreamWorkBoard;

    protected override string BoardLook => "kitchens/area3/sundae_board";

    protected override Vector2 PlatePosition(int i, int count) => JuiceBarBoards.PlatePosition(i, count);

    protected override Vector2 TrayPosition(int i, int count) => JuiceBarBoards.TrayPosition(i, count);
}
