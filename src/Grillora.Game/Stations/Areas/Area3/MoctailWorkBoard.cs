using System.Numerics;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>The mocktail counter: one to three glasses on a bamboo tray, and the mocktail jug and the umbrella cup on its front.</summary>
public sealed class MoctailWorkBoard() : Board(BoardKind.MoctailWorkBoard)
{
    /// <summary>The mocktail board of this run's kitchen.</summary>
    public static MoctailWorkBoard? Instance => InstanceOf(MACHINE_IDS.D_MOCTAIL_WORKBOARD) as MoctailWorkBoard;

    protected override string BoardLook => "kitchens/area3/moctail_board";

    protected override Vector2 PlatePosition(int i, int count) => JuiceBarBoards.PlatePosition(i, count);

    protected override Vector2 TrayPosition(int i, int count) => JuiceBarBoards.TrayPosition(i, count);
}
