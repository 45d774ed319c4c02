using System.Numerics;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>The café's cake counter: one to three cake stands under the ovens, and the batter, macaroon and cherry trays.</summary>
public sealed class CakeOvenWorkBoard() : Board(BoardKind.CakeOvenWorkBoard)
{
    /// <summary>The cake counter of this run's kitchen.</summary>
    public static CakeOvenWorkBoard? Instance => InstanceOf(MACHINE_IDS.F_CAKEOVEN_WORKBOARD) as CakeOvenWorkBoard;

    protected override string BoardLook => "kitchens/area4/cake_board";

    protected override Plate MakePlate(CLICKED_IDS tap) => new CakeOvenDishHandler(this, tap);

    protected override Vector2 PlatePosition(int i, int count) => CounterLayout.Cafe.PlateAt(i);

    protected override Vector2 TrayPosition(int i, int count) => CounterLayout.Cafe.TrayAt(i, count);
}

/// <summary>A cake stand on the café's cake counter.</summary>
public sealed class CakeOvenDishHandler(Machine owner, CLICKED_IDS tapId) : Plate(PlateKind.CakeOvenDishHandler, owner, tapId);
