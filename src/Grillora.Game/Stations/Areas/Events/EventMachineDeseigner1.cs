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
    static readonly Vector2 TeaPlace = new(124, 536);
    static readonly Vector2 CornBoardPlace = new(404, 548);
    static readonly Vector2 WaffleBoardPlace = new(724, 548);
    static readonly Vector2 FruitPlace = new(1112, 540);
    const float TeaScale = 0.8f;
    const float FruitScale = 0.8f;

    public EventMachineDeseigner1()
        : base(PicnicKey)
    {
        machinedata.AddRange(
        [
            new(A.E_LEMON_TEA_MAKER, TeaPlace, () => new LemonTeaMaker()),
            new(A.E_CORN_FRYER, CornBoardPlace, () => new CornWorkBoard()),
            new(A.E_WAFLE_WORKBOARD, WaffleBoardPlace, () => new WaffleWorkBoard()),
            Shelf(A.E_WAFLE_MAKER_1, WaffleBoardPlace, 0, () => new WaffleFryerScript()),
            Shelf(A.E_WAFLE_MAKER_2, WaffleBoardPlace, 1, () => new WaffleFryerScript()),
            Shelf(A.E_WAFLE_MAKER_3, WaffleBoardPlace, 2, () => new WaffleFryerScript()),
            new(A.E_FRUIT_PLATE_MAKER, FruitPlace, () => new FruitPlateMaker()),
        ]);
    }

    public static EventMachineDeseigner1? Instance => Of(PicnicKey) as EventMachineDeseigner1;

    /// <summary>The waffle irons built for this level, in placement order.</summary>
    public List<Machine> WaffleMachines => StoveList(M.E_WAFLE_MAKER);

    public override void loadMachines(M kind)
    {
        switch (kind)
        {
            case M.E_LEMON_TEA_MAKER:
                LoadEventSingle(A.E_LEMON_TEA_MAKER, M.E_LEMON_TEA_MAKER, TeaScale);
                break;
            case M.E_CORN_FRYER:
                LoadEventSingle(A.E_CORN_FRYER, M.E_CORN_FRYER, BoardScale);
                break;
            case M.E_WAFLE_MAKER:
                LoadEventStoves(StoveKind.WaffleFryerScript, A.E_WAFLE_WORKBOARD, M.E_WAFLE_WORKBOARD);
                break;
            case M.E_FRUIT_PLATE_MAKER:
                LoadEventSingle(A.E_FRUIT_PLATE_MAKER, M.E_FRUIT_PLATE_MAKER, FruitScale);
                break;
        }
    }

    public override void ResetMachineBoosters()
    {
        ResetSingle<LemonTeaMaker>();
        ResetSingle<CornWorkBoard>();
        ResetSingle<FruitPlateMaker>();
        ResetSingle<WaffleWorkBoard>();
        ResetStoves(M.E_WAFLE_MAKER);
    }

    /// <summary>The picnic's leaf-green and cream awning.</summary>
    public override (SKColor Light, SKColor Dark) AwningStripes => (new(0xff, 0xf6, 0xdc), new(0x6c, 0xbf, 0x4a));
}
