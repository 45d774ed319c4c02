using System.Numerics;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>The café's shake bar: one to three glasses under the mixers, and the milk, chocolate and syrup trays.</summary>
public sealed class MilkShakeWorkBoard() : Board(BoardKind.MilkShakeWorkBoard)
{
    /// <summary>The shake bar of this run's kitchen.</summary>
    public static MilkShakeWorkBoard? Instance => InstanceOf(MACHINE_IDS.F_MILKSHAKE_WORKBOARD) as MilkShakeWorkBoard;

    protected override string BoardLook => "kitchens/area4/shake_board";

    protected override Plate MakePlate(CLICKED_IDS tap) => new MilkShakeDishHandler(this, tap);

    protected override Vector2 PlatePosition(int i, int count) => CounterLayout.Cafe.PlateAt(i);

    protected override Vector2 TrayPosition(int i, int count) => CounterLayout.Cafe.TrayAt(i, count);
}

/// <summary>A glass on the café's shake bar.</summary>
public sealed class MilkShakeDishHandler(Machine owner, CLICKED_IDS tapId) : Plate(PlateKind.MilkShakeDishHandler, owner, tapId);
