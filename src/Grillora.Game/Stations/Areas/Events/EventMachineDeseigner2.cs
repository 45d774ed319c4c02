using System.Numerics;
using SkiaSharp;
using A = Grillora.Game.Stations.ALL_MACHINE_IDS;
using M = Grillora.Game.Level.Ids.MACHINE_IDS;

namespace Grillora.Game.Stations;

/// <summary>
/// The station builder of the lodge restaurant (events 1 and 2): the wine bottle and the beer jug, the skewer
/// board with its grills on the back shelf, and the pastry and cake plates.
/// </summary>
public sealed partial class EventMachineDeseigner2 : EventBuilder
{
    static readonly Vector2 WinePlace = new(98, 536);
    static readonly Vector2 BeerPlace = new(268, 536);
    static readonly Vector2 SkewerBoardPlace = new(540, 548);
    static readonly Vector2 PastryPlace = new(848, 540);
    static readonly Vector2 CakePlace = new(1120, 540);
    const float DrinkScale = 0.7f;
    const float PlateScale = 0.78f;

    public EventMachineDeseigner2()
        : base(LodgeKey)
    {
        machinedata.AddRange(
        [
            new(A.I_WINE_BOTTLE, WinePlace, () => new WineBottle()),
            new(A.I_BEER_FILLER, BeerPlace, () => new BeerJar()),
            new(A.I_STICK_WORKBOARD, SkewerBoardPlace, () => new StickWorkBoard()),
            Shelf(A.I_STICK_MAKER_1, SkewerBoardPlace, 0, () => new StickFryerScript()),
            Shelf(A.I_STICK_MAKER_2, SkewerBoardPlace, 1, () => new StickFryerScript()),
            Shelf(A.I_STICK_MAKER_3, SkewerBoardPlace, 2, () => new StickFryerScript()),
            new(A.I_PESTRY_WORKBOARD, PastryPlace, () => new PestryPlateMaker()),
            new(A.I_CAKE_WORKBOARD, CakePlace, () => new CakePlateMaker()),
        ]);
    }

    public static EventMachineDeseigner2? Instance => Of(LodgeKey) as EventMachineDeseigner2;

    /// <summary>The skewer grills built for this level, in placement order.</summary>
    public List<Machine> SteakMachines => StoveList(M.I_STICK_MAKER);

    public override void loadMachines(M kind)
    {
        switch (kind)
        {
            case M.I_WINE_BOTTLE:
                LoadEventSingle(A.I_WINE_BOTTLE, M.I_WINE_BOTTLE, DrinkScale);
                break;
            case M.I_BEER_FILLER:
                LoadEventSingle(A.I_BEER_FILLER, M.I_BEER_FILLER, DrinkScale);
                break;
            case M.I_STICK_MAKER:
                LoadEventStoves(StoveKind.StickFryerScript, A.I_STICK_WORKBOARD, M.I_STICK_WORKBOARD);
                break;
            case M.I_PESTRY_WORKBOARD:
                LoadEventSingle(A.I_PESTRY_WORKBOARD, M.I_PESTRY_WORKBOARD, PlateScale);
                break;
            case M.I_CAKE_WORKBOARD:
                LoadEventSingle(A.I_CAKE_WORKBOARD, M.I_CAKE_WORKBOARD, PlateScale);
                break;
        }
    }

    public override void ResetMachineBoosters()
    {
        ResetSingle<WineBottle>();
        ResetSingle<BeerJar>();
        ResetSingle<PestryPlateMaker>();
        ResetSingle<CakePlateMaker>();
        ResetSingle<StickWorkBoard>();
        ResetStoves(M.I_STICK_MAKER);
    }

    /// <summary>The lodge's snow-white and holly-red awning.</summary>
    public override (SKColor Light, SKColor Dark) AwningStripes => (new(0xfb, 0xf7, 0xf2), new(0xc8, 0x34, 0x3c));
}
