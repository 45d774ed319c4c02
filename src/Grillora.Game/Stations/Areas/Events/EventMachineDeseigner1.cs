using System.Numerics;
using SkiaSharp;
using A = Grillora.Game.Stations.ALL_MACHINE_IDS;
using M = Grillora.Game.Level.Ids.MACHINE_IDS;

namespace Grillora.Game.Stations;

/// <summary>
/// The station builder of the picnic restaurant (event 0): the lemon tea pot, the corn board with its grill, the
/// waffle board with the irons on its back shelf and the scoop at its end, and the fruit plate.
/// </summary>
public sealed partial class EventMachineDeseigner1 : EventBuilder
{
    public EventMachineDeseigner1()
        : base(PicnicKey)
    {
        Single(M.E_LEMON_TEA_MAKER, A.E_LEMON_TEA_MAKER, new(124, 536), 0.8f, () => new LemonTeaMaker());
        Single(M.E_CORN_FRYER, A.E_CORN_FRYER, new(404, 548), BoardScale, () => new CornWorkBoard());
        Makers(StoveKind.WaffleFryerScript, A.E_WAFLE_WORKBOARD, M.E_WAFLE_WORKBOARD, new(724, 548), () => new WaffleWorkBoard(), () => new WaffleFryerScript());
        Single(M.E_FRUIT_PLATE_MAKER, A.E_FRUIT_PLATE_MAKER, new(1112, 540), 0.8f, () => new FruitPlateMaker());
    }

    public static EventMachineDeseigner1? Instance => Of(PicnicKey) as EventMachineDeseigner1;

    /// <summary>The waffle irons built for this level, in placement order.</summary>
    public List<Machine> WaffleMachines => StoveList(M.E_WAFLE_MAKER);

    /// <summary>The picnic's leaf-green and cream awning.</summary>
    public override (SKColor Light, SKColor Dark) AwningStripes => (new(0xff, 0xf6, 0xdc), new(0x6c, 0xbf, 0x4a));
}
