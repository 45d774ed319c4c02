using System.Numerics;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>
/// The cantina's taco board: its griddles on the back shelf, one to three taco plates, and the chicken,
/// chilli and cucumber trays on its front rail.
/// </summary>
public sealed class TacoWorkBoard() : Board(BoardKind.TacoWorkBoard)
{
    /// <summary>The taco board of this run's kitchen.</summary>
    public static TacoWorkBoard? Instance => InstanceOf(MACHINE_IDS.H_TACO_WORKBOARD) as TacoWorkBoard;

    protected override string BoardLook => "kitchens/area6/taco_board";

    protected override Plate MakePlate(CLICKED_IDS tap) => new TacoDishHandler(this, tap);

    protected override Vector2 PlatePosition(int i, int count) => CantinaBoards.PlateAt(i, count);

    protected override Vector2 TrayPosition(int i, int count) => CantinaBoards.TrayAt(i, count);
}
