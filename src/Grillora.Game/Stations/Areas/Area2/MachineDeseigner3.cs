using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Game.Level.Ids;
using SkiaSharp;
using A = Grillora.Game.Stations.ALL_MACHINE_IDS;

namespace Grillora.Game.Stations;

/// <summary>
/// The station builder of the seafood shack (area 2): the fruit press at the left, the fish pans on their
/// grill with the fish board and its cutting board, the crab pots on their steamer with the crab board, and
/// the chowder kettle at the right.
/// </summary>
public sealed class MachineDeseigner3 : AreaBuilder
{
    // The shack's stations stand smaller than the diner's, so two boards with their stoves fit side by side.
    public static readonly Vector2 CupScale = new(0.74f);
    public static readonly Vector2 BoardScale = new(0.72f);
    public static readonly Vector2 SlotScale = new(0.78f);

    static readonly Vector2 JuicerPosition = new(98, 540);
    static readonly Vector2 SoupPosition = new(1182, 540);
    static readonly Vector2 FishBoardPosition = new(510, 618);
    static readonly Vector2 CrabBoardPosition = new(905, 618);

    /// <summary>The row of stove slots behind the boards, and how far apart the slots stand.</summary>
    public const float SlotRow = 470;
    public const float SlotSpacing = 128;

    /// <summary>The grill and the steamer under the slots: their size and where their middles stand.</summary>
    public static readonly Vector2 StoveBodySize = new(420, 120);
    public static readonly Vector2 GrillPosition = new(FishBoardPosition.X, SlotRow + 6);
    public static readonly Vector2 SteamerPosition = new(CrabBoardPosition.X, SlotRow + 6);

    Sprite? grill;
    Sprite? steamer;

    public MachineDeseigner3()
        : base(2)
    {
        machinedata.AddRange(
        [
            new(A.C_JUICER, JuicerPosition, () => new Juicer { Scale = CupScale }),
            new(A.C_FISH_WORKBOARD, FishBoardPosition, () => new FishWorkBoard { Scale = BoardScale }),
            new(A.C_FISH_PAN1, Slot(FishBoardPosition, 0), () => new FishFryerScript()) { localScale = SlotScale },
            new(A.C_FISH_PAN2, Slot(FishBoardPosition, 1), () => new FishFryerScript()) { localScale = SlotScale },
            new(A.C_FISH_PAN3, Slot(FishBoardPosition, 2), () => new FishFryerScript()) { localScale = SlotScale },
            new(A.C_CRAB_WORKBOARD, CrabBoardPosition, () => new CrabWorkBoard { Scale = BoardScale }),
            new(A.C_CRAB_PAN1, Slot(CrabBoardPosition, 0), () => new CrabFryerScript()) { localScale = SlotScale },
            new(A.C_CRAB_PAN2, Slot(CrabBoardPosition, 1), () => new CrabFryerScript()) { localScale = SlotScale },
            new(A.C_CRAB_PAN3, Slot(CrabBoardPosition, 2), () => new CrabFryerScript()) { localScale = SlotScale },
            new(A.C_SOUP_PAN, SoupPosition, () => new SoupBoiler { Scale = CupScale }),
        ]);
    }

    // Slot i of a board's stove, in a row over the board; a pan's bowl sits left of the slot's middle, so the row shifts right a little.
    static Vector2 Slot(Vector2 board, int i) => new(board.X + (i - 1) * SlotSpacing + 14, SlotRow);

    /// <summary>The fish pan slots built for this level, in placement order.</summary>
    public List<Machine> FishFryerMachines => StoveList(MACHINE_IDS.C_FISH_PAN);

    /// <summary>The crab pan slots built for this level, in placement order.</summary>
    public List<Machine> CrabFryerMachines => StoveList(MACHINE_IDS.C_CRAB_PAN);

    /// <summary>This run's builder of area 2, if its scene is loaded.</summary>
    public static MachineDeseigner3? Instance => Of(2) as MachineDeseigner3;

    public override void loadMachines(MACHINE_IDS kind)
    {
        switch (kind)
        {
            case MACHINE_IDS.C_FISH_PAN:
                LoadStoves(StoveKind.FishFryerScript, A.C_FISH_WORKBOARD, MACHINE_IDS.C_FISH_WORKBOARD);
                break;
            case MACHINE_IDS.C_CRAB_PAN:
                LoadStoves(StoveKind.CrabFryerScript, A.C_CRAB_WORKBOARD, MACHINE_IDS.C_CRAB_WORKBOARD);
                break;
            case MACHINE_IDS.C_SOUP_PAN:
                LoadSingle(A.C_SOUP_PAN, MACHINE_IDS.C_SOUP_PAN);
                break;
            case MACHINE_IDS.C_JUICER:
                LoadSingle(A.C_JUICER, MACHINE_IDS.C_JUICER);
                break;
        }
    }

    // The fish pans stand on a grill plate and the crab pots on a steamer, each drawn at its stove's upgrade level.
    protected override void OnStovesBuilt(StoveKind kind, int level)
    {
        if (kind.Kind == MACHINE_IDS.C_FISH_PAN)
            (grill ??= StoveBody("Grill", GrillPosition)).Art = KitchenArt.AtLevel("kitchens/area2/grill", level, 6);
        else if (kind.Kind == MACHINE_IDS.C_CRAB_PAN)
            (steamer ??= StoveBody("Steamer", SteamerPosition)).Art = KitchenArt.AtLevel("kitchens/area2/steamer", level, 6);
    }

    Sprite StoveBody(string name, Vector2 position)
    {
        var body = new Sprite("", StoveBodySize) { Name = name, Position = position, Order = -1 };
        Add(body);
        return body;
    }

    /// <summary>The shack's sea-blue and sail-white awning.</summary>
    public static readonly (SKColor Light, SKColor Dark) ShackAwning = (new(0xf6, 0xf8, 0xf4), new(0x3f, 0x9f, 0xc8));

    public override (SKColor Light, SKColor Dark) AwningStripes => ShackAwning;

    public override void DecorateRoom(Node room) => ShackRoom.Decorate(room);
}
