using System.Numerics;
using Grillora.Engine;
using Grillora.Game.Level.Ids;
using SkiaSharp;
using A = Grillora.Game.Stations.ALL_MACHINE_IDS;

namespace Grillora.Game.Stations;

/// <summary>
/// The station builder of the taco cantina (area 6): the beer cooler, the nacho and taco boards with their
/// fryers and griddles on the boards' back shelves, and the donut board with its own fryer.
/// </summary>
public sealed partial class MachineDeseigner7 : AreaBuilder
{
    // Where the cantina's stations stand (middles in design units). The boards are drawn smaller than the
    // diner's so that four stations share the floor; their stoves stand on the boards' back shelves.
    static readonly Vector2 BeerCoolerPlace = new(114, 548);
    static readonly Vector2 NachoBoardPlace = new(390, 548);
    static readonly Vector2 TacoBoardPlace = new(722, 548);
    static readonly Vector2 DonutBoardPlace = new(1076, 548);
    public const float BoardScale = 0.74f;
    public const float BeerCoolerScale = 0.8f;
    public const float StoveScale = 0.6f;

    // The three stove places on a board's back shelf, from the board's middle in design units.
    static readonly float[] ShelfX = [-104, 0, 104];
    const float ShelfY = -58;

    public MachineDeseigner7()
        : base(6)
    {
        machinedata.AddRange(
        [
            new(A.H_BEER_BOTTLE, BeerCoolerPlace, () => new BeerBottle()),
            new(A.H_NACHO_WORKBOARD, NachoBoardPlace, () => new NachoWorkBoard()),
            Shelf(A.H_NACHO_MAKER_1, NachoBoardPlace, 0, () => new NachoMaker()),
            Shelf(A.H_NACHO_MAKER_2, NachoBoardPlace, 1, () => new NachoMaker()),
            Shelf(A.H_NACHO_MAKER_3, NachoBoardPlace, 2, () => new NachoMaker()),
            new(A.H_TACO_WORKBOARD, TacoBoardPlace, () => new TacoWorkBoard()),
            Shelf(A.H_TACO_MAKER_1, TacoBoardPlace, 0, () => new TacoMaker()),
            Shelf(A.H_TACO_MAKER_2, TacoBoardPlace, 1, () => new TacoMaker()),
            Shelf(A.H_TACO_MAKER_3, TacoBoardPlace, 2, () => new TacoMaker()),
            new(A.H_DONUT_WORKBOARD, DonutBoardPlace, () => new DonutWorkBoard()),
        ]);
    }

    static MACHINE_DATA Shelf(A id, Vector2 board, int place, Func<Machine> make) =>
        new(id, board + new Vector2(ShelfX[place], ShelfY) * BoardScale, make) { localScale = new Vector2(StoveScale) };

    /// <summary>The nacho maker slots built for this level, in placement order.</summary>
    public List<Machine> NachoMachines => StoveList(MACHINE_IDS.H_NACHO_MAKER);

    /// <summary>The taco maker slots built for this level, in placement order.</summary>
    public List<Machine> TacoMachines => StoveList(MACHINE_IDS.H_TACO_MAKER);

    /// <summary>This run's builder of area 6, if its scene is loaded.</summary>
    public static MachineDeseigner7? Instance => Of(6) as MachineDeseigner7;

    public override void loadMachines(MACHINE_IDS kind)
    {
        switch (kind)
        {
            case MACHINE_IDS.H_BEER_BOTTLE:
                Scaled(LoadSingle(A.H_BEER_BOTTLE, MACHINE_IDS.H_BEER_BOTTLE), BeerCoolerScale);
                break;
            case MACHINE_IDS.H_NACHO_MAKER:
                LoadStoves(StoveKind.NachoMaker, A.H_NACHO_WORKBOARD, MACHINE_IDS.H_NACHO_WORKBOARD);
                Scaled(Find<NachoWorkBoard>(), BoardScale);
                break;
            case MACHINE_IDS.H_TACO_MAKER:
                LoadStoves(StoveKind.TacoMaker, A.H_TACO_WORKBOARD, MACHINE_IDS.H_TACO_WORKBOARD);
                Scaled(Find<TacoWorkBoard>(), BoardScale);
                break;
            case MACHINE_IDS.H_DONUT_WORKBOARD:
                // The board kind has no saved upgrade level; its fryer takes its own.
                if (getMachineDataObject(A.H_DONUT_WORKBOARD) is { } donuts)
                {
                    donuts.MachineType = MACHINE_IDS.H_DONUT_WORKBOARD;
                    donuts.Init(false, 0);
                    Scaled(donuts, BoardScale);
                }
                break;
        }
    }

    static void Scaled(Node? station, float scale)
    {
        if (station is not null)
            station.Scale = new Vector2(scale);
    }

    /// <summary>The cantina's sunset-orange and turquoise awning.</summary>
    public override (SKColor Light, SKColor Dark) AwningStripes => (new(0xff, 0xe9, 0xc2), new(0x2f, 0xb5, 0xa6));
}
