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
    const float DrinkScale = 0.7f;
    const float PlateScale = 0.78f;

    public EventMachineDeseigner2()
        : base(LodgeKey)
    {
        Single(M.I_WINE_BOTTLE, A.I_WINE_BOTTLE, new(98, 536), DrinkScale, () => new WineBottle());
        Single(M.I_BEER_FILLER, A.I_BEER_FILLER, new(268, 536), DrinkScale, () => new BeerJar());
        Makers(StoveKind.StickFryerScript, A.I_STICK_WORKBOARD, M.I_STICK_WORKBOARD, new(540, 548), () => new StickWorkBoard(), () => new StickFryerScript());
        Single(M.I_PESTRY_WORKBOARD, A.I_PESTRY_WORKBOARD, new(848, 540), PlateScale, () => new PestryPlateMaker());
        Single(M.I_CAKE_WORKBOARD, A.I_CAKE_WORKBOARD, new(1120, 540), PlateScale, () => new CakePlateMaker());
    }

    public static EventMachineDeseigner2? Instance => Of(LodgeKey) as EventMachineDeseigner2;

    /// <summary>The skewer grills built for this level, in placement order.</summary>
    public List<Machine> SteakMachines => StoveList(M.I_STICK_MAKER);

    /// <summary>The lodge's snow-white and holly-red awning.</summary>
    public override (SKColor Light, SKColor Dark) AwningStripes => (new(0xfb, 0xf7, 0xf2), new(0xc8, 0x34, 0x3c));
}
