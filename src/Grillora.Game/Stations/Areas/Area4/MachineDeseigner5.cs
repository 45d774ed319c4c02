using System.Numerics;
using Grillora.Engine;
using Grillora.Game.Level.Ids;
using SkiaSharp;
using A = Grillora.Game.Stations.ALL_MACHINE_IDS;

namespace Grillora.Game.Stations;

/// <summary>
/// The station builder of the café patisserie (area 4): the espresso machine on the left, then the cake
/// counter with its three ovens behind, and the shake bar with its three mixers.
/// </summary>
public sealed class MachineDeseigner5 : AreaBuilder
{
    // The middles of the three stations, in design units.
    static readonly Vector2 EspressoPosition = new(132, 552);
    static readonly Vector2 CakeCounter = new(520, 585);
    static readonly Vector2 ShakeBar = new(1030, 585);

    public MachineDeseigner5()
        : base(4)
    {
        machinedata.AddRange(
        [
            new(A.F_EXPRESSO_COFFEE_MACHINE, EspressoPosition, () => new ExpressoCoffeMaker()),
            new(A.F_CAKEOVEN_WORKBOARD, CakeCounter, () => new CakeOvenWorkBoard()),
            new(A.F_CAKEOVEN_1, CakeCounter + CounterLayout.Cafe.BackAt(0), () => new CakeOvenScript()),
            new(A.F_CAKEOVEN_2, CakeCounter + CounterLayout.Cafe.BackAt(1), () => new CakeOvenScript()),
            new(A.F_CAKEOVEN_3, CakeCounter + CounterLayout.Cafe.BackAt(2), () => new CakeOvenScript()),
            new(A.F_MILKSHAKE_WORKBOARD, ShakeBar, () => new MilkShakeWorkBoard()),
            new(A.F_MILKSHAKE_MAKER_1, ShakeBar + CounterLayout.Cafe.BackAt(0), () => new MilkShakeScript()),
            new(A.F_MILKSHAKE_MAKER_2, ShakeBar + CounterLayout.Cafe.BackAt(1), () => new MilkShakeScript()),
            new(A.F_MILKSHAKE_MAKER_3, ShakeBar + CounterLayout.Cafe.BackAt(2), () => new MilkShakeScript()),
        ]);
    }

    /// <summary>The cakeoven slots built for this level, in placement order.</summary>
    public List<Machine> CakeMachines => StoveList(MACHINE_IDS.F_CAKEOVEN);

    /// <summary>The milkshake maker slots built for this level, in placement order.</summary>
    public List<Machine> MilkShakeMachines => StoveList(MACHINE_IDS.F_MILKSHAKE_MAKER);

    /// <summary>This run's builder of area 4, if its scene is loaded.</summary>
    public static MachineDeseigner5? Instance => Of(4) as MachineDeseigner5;

    /// <summary>The café's lavender and cream awning.</summary>
    public override (SKColor Light, SKColor Dark) AwningStripes => (new(0xfb, 0xf3, 0xff), new(0xb4, 0x8c, 0xde));

    public override void loadMachines(MACHINE_IDS kind)
    {
        switch (kind)
        {
            case MACHINE_IDS.F_EXPRESSO_COFFEE_MACHINE:
                LoadSingle(A.F_EXPRESSO_COFFEE_MACHINE, MACHINE_IDS.F_EXPRESSO_COFFEE_MACHINE);
                break;
            case MACHINE_IDS.F_CAKEOVEN:
                LoadStoves(StoveKind.CakeOvenScript, A.F_CAKEOVEN_WORKBOARD, MACHINE_IDS.F_CAKEOVEN_WORKBOARD);
                break;
            case MACHINE_IDS.F_MILKSHAKE_MAKER:
                LoadStoves(StoveKind.MilkShakeScript, A.F_MILKSHAKE_WORKBOARD, MACHINE_IDS.F_MILKSHAKE_WORKBOARD);
                break;
        }
    }

    public override void DecorateRoom(Node room) => CafeRoom.Decorate(room);
}
