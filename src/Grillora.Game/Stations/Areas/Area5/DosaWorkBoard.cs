using System.Numerics;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>The dosa house's dosa counter: one to three banana-leaf plates under the tavas, and the batter, sambhar and chutney trays.</summary>
public sealed class DosaWorkBoard() : Board(BoardKind.DosaWorkBoard)
{
    /// <summary>The dosa counter of this run's kitchen.</summary>
    public static DosaWorkBoard? Instance => InstanceOf(MACHINE_IDS.G_DOSA_WORKBOARD) as DosaWorkBoard;

    protected override string BoardLook => "kitchens/area5/dosa_board";

    protected override Plate MakePlate(CLICKED_IDS tap) => new DosaDishHandler(this, tap);

    protected override Vector2 PlatePosition(int i, int count) => CounterLayout.DosaHouse.PlateAt(i);

    protected override Vector2 TrayPosition(int i, int count) => CounterLayout.DosaHouse.TrayAt(i, count);
}

/// <summary>A banana-leaf plate on the dosa counter.</summary>
public sealed class DosaDishHandler(Machine owner, CLICKED_IDS tapId) : Plate(PlateKind.DosaDishHandler, owner, tapId);
