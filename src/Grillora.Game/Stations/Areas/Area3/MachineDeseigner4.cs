using System.Numerics;
using Grillora.Engine;
using Grillora.Game.Level.Ids;
using SkiaSharp;
using A = Grillora.Game.Stations.ALL_MACHINE_IDS;

namespace Grillora.Game.Stations;

/// <summary>
/// The station builder of the tropical juice bar (area 3): the orange press and the fruit board on the left,
/// the sundae and mocktail counters in the middle with their machines along the back, the coconut stand on the
/// right. The room gets its palms, lanterns, tiki torches and the parrot on its perch.
/// </summary>
public sealed class MachineDeseigner4 : AreaBuilder
{
    // Where the juice bar's stations stand (centres in design units) and how large they are drawn.
    static readonly Vector2 OrangeJuicerPosition = new(104, 562);
    static readonly Vector2 FruitSaladPosition = new(310, 562);
    static readonly Vector2 SundaeBoardPosition = new(555, 630);
    static readonly Vector2 MoctailBoardPosition = new(885, 630);
    static readonly Vector2 CoconutStandPosition = new(1158, 568);
    const float CupMachineScale = 0.82f;
    const float BoardScale = 0.72f;
    const float CoconutScale = 0.92f;

    // The three machines of a counter stand in a row along its back edge.
    const float MachineRow = 488;
    const float MachineSpacing = 104;
    static readonly Vector2 MachineScale = new(0.75f);

    public MachineDeseigner4()
        : base(3)
    {
        machinedata.AddRange(
        [
            new(A.D_COCONUT_MACHINE, CoconutStandPosition, () => new CococnutMachine()),
            new(A.D_FRUIT_SALAD_MACHINE, FruitSaladPosition, () => new FruitSaladMaker()),
            new(A.D_ORANGE_JUICER, OrangeJuicerPosition, () => new OrangeJuicer()),
            new(A.D_SUDAE_ICE_CREAM_WORKBOARD, SundaeBoardPosition, () => new SudaeIceCreamWorkBoard()),
            .. Row(SundaeBoardPosition.X, [A.D_SUDAE_ICE_CREAM_MACHINE_1, A.D_SUDAE_ICE_CREAM_MACHINE_2, A.D_SUDAE_ICE_CREAM_MACHINE_3], () => new SudaeIceCreamMakerScript()),
            new(A.D_MOCTAIL_WORKBOARD, MoctailBoardPosition, () => new MoctailWorkBoard()),
            .. Row(MoctailBoardPosition.X, [A.D_MOCTAIL_MAKER_1, A.D_MOCTAIL_MAKER_2, A.D_MOCTAIL_MAKER_3], () => new MoctailMakerScript()),
        ]);
    }

    static IEnumerable<MACHINE_DATA> Row(float centre, A[] slots, Func<Machine> make)
    {
        for (var i = 0; i < slots.Length; i++)
            yield return new(slots[i], new Vector2(centre + (i - 1) * MachineSpacing, MachineRow), make) { localScale = MachineScale };
    }

    /// <summary>The mocktail blenders built for this level, in placement order.</summary>
    public List<Machine> MoctailMachines => StoveList(MACHINE_IDS.D_MOCTAIL_MAKER);

    /// <summary>The soft-serve nozzles built for this level, in placement order.</summary>
    public List<Machine> IceCreamMachines => StoveList(MACHINE_IDS.D_SUDAE_ICE_CREAM_MACHINE);

    /// <summary>This run's builder of area 3, if its scene is loaded.</summary>
    public static MachineDeseigner4? Instance => Of(3) as MachineDeseigner4;

    /// <summary>Sand and lagoon blue, as the bar's thatch awning is striped.</summary>
    public static readonly (SKColor Light, SKColor Dark) JuiceBarAwning = (new(0xff, 0xe9, 0xb0), new(0x2e, 0xb8, 0xb0));

    public override (SKColor Light, SKColor Dark) AwningStripes => JuiceBarAwning;

    public override void loadMachines(MACHINE_IDS kind)
    {
        switch (kind)
        {
            case MACHINE_IDS.D_COCONUT_MACHINE:
                Sized(LoadSingle(A.D_COCONUT_MACHINE, kind), CoconutScale);
                break;
            case MACHINE_IDS.D_FRUIT_SALAD_MACHINE:
                Sized(LoadSingle(A.D_FRUIT_SALAD_MACHINE, kind), CupMachineScale);
                break;
            case MACHINE_IDS.D_ORANGE_JUICER:
                Sized(LoadSingle(A.D_ORANGE_JUICER, kind), CupMachineScale);
                break;
            case MACHINE_IDS.D_SUDAE_ICE_CREAM_MACHINE:
                LoadStoves(StoveKind.SudaeIceCreamMakerScript, A.D_SUDAE_ICE_CREAM_WORKBOARD, MACHINE_IDS.D_SUDAE_ICE_CREAM_WORKBOARD);
                break;
            case MACHINE_IDS.D_MOCTAIL_MAKER:
                LoadStoves(StoveKind.MoctailMakerScript, A.D_MOCTAIL_WORKBOARD, MACHINE_IDS.D_MOCTAIL_WORKBOARD);
                break;
        }
    }

    static void Sized(Machine? station, float scale)
    {
        if (station is not null)
            station.Scale = new Vector2(scale);
    }

    // The counters are drawn smaller than a diner's board, so both fit between the drink stations.
    protected override void OnStovesBuilt(StoveKind kind, int level)
    {
        foreach (var child in Children)
        {
            if (child is Board board && board.Kind.Kind == kind.Board)
                board.Scale = new Vector2(BoardScale);
        }
    }

    public override void DecorateRoom(Node room) => JuiceBarRoom.Decorate(room);
}
