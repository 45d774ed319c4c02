using System.Numerics;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>The dosa house's vada counter: one to three banana-leaf plates under the kadais, and the vada, pav and green chutney trays.</summary>
public sealed class VadaWorkBoard() : Board(BoardKind.VadaWorkBoard)
{
    /// <summary>The vada counter of this run's kitchen.</summary>
    public static VadaWorkBoard? Instance => InstanceOf(MACHINE_IDS.G_VADA_WORKBOARD) as VadaWorkBoard;

    protected override string BoardLook => "kitchens/area5/vada_board";

    protected override Plate MakePlate(CLICKED_IDS tap) => new VadaDishHandler(this, tap);

    protected override Vector2 PlatePosition(int i, int count) => CounterLayout.DosaHouse.PlateAt(i);

    protected override Vector2 TrayPosition(int i, int count) => CounterLayout.DosaHouse.TrayAt(i, count);
}

/// <summary>A banana-leaf plate on the vada counter.</summary>
public sealed class VadaDishHandler(Machine owner, CLICKED_IDS tapId) : Plate(PlateKind.VadaDishHandler, owner, tapId);
