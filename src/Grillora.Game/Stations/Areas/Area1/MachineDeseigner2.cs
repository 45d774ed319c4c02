using System.Numerics;
using Grillora.Engine.Drawing;
using Grillora.Game.Level.Ids;
using SkiaSharp;
using A = Grillora.Game.Stations.ALL_MACHINE_IDS;

namespace Grillora.Game.Stations;

/// <summary>
/// The station builder of the burger drive-in (area 1): the soda fountain on the left, the chicken board under
/// its deep fryer, the burger board under its griddle, and the fries machine on the right.
/// </summary>
public sealed partial class MachineDeseigner2 : AreaBuilder
{
    /// <summary>The boards and their stoves are drawn smaller than the diner's, so four stations share the counter.</summary>
    public const float ZoneScale = 0.78f;

    static readonly Vector2 FountainPosition = new(110, 572);
    static readonly Vector2 FriesPosition = new(1166, 566);
    const float FriesScale = 0.88f;
    static readonly Vector2 ChickenBoardPosition = new(414, 580);
    static readonly Vector2 BurgerBoardPosition = new(856, 580);

    /// <summary>Where the fryer and the griddle stand, over their boards; their slots sit in a row on them.</summary>
    public static readonly Vector2 StoveBodySize = new(360, 110);
    const float StoveRow = 454;
    const float SlotSpacing = 108;

    Sprite? fryerBody;
    Sprite? griddleBody;

    public MachineDeseigner2()
        : base(1)
    {
        machinedata.AddRange(
        [
            new(A.B_COKE_MACHINE, FountainPosition, () => new CokeMachine()),
            new(A.B_CHICKEN_WORKBOARD, ChickenBoardPosition, () => new ChickenWorkBoard()),
            SlotRecord(A.B_CHICKEN_FRYER1, Slot(ChickenBoardPosition, 0), () => new ChickenFryerScript()),
            SlotRecord(A.B_CHICKEN_FRYER2, Slot(ChickenBoardPosition, 1), () => new ChickenFryerScript()),
            SlotRecord(A.B_CHICKEN_FRYER3, Slot(ChickenBoardPosition, 2), () => new ChickenFryerScript()),
            new(A.B_BURGER_WORKBOARD, BurgerBoardPosition, () => new BurgerWorkBoard()),
            SlotRecord(A.B_PATTI_FRYER1, Slot(BurgerBoardPosition, 0), () => new PattiFryerScript()),
            SlotRecord(A.B_PATTI_FRYER2, Slot(BurgerBoardPosition, 1), () => new PattiFryerScript()),
            SlotRecord(A.B_PATTI_FRYER3, Slot(BurgerBoardPosition, 2), () => new PattiFryerScript()),
            new(A.B_FRENCH_FRYER, FriesPosition, () => new FrenchFryer()),
        ]);
    }

    static MACHINE_DATA SlotRecord(A id, Vector2 position, Func<Machine> make) => new(id, position, make) { localScale = new Vector2(ZoneScale) };

    static Vector2 Slot(Vector2 board, int slot) => new(board.X + (slot - 1) * SlotSpacing, StoveRow);

    /// <summary>The chicken fryer's baskets built for this level, in placement order.</summary>
    public List<Machine> ChickenFryerMachines => StoveList(MACHINE_IDS.B_CHICKEN_FRYER);

    /// <summary>The griddle's patty places built for this level, in placement order.</summary>
    public List<Machine> PattiFryerMachines => StoveList(MACHINE_IDS.B_PATTI_FRYER);

    /// <summary>This run's drive-in builder, if its scene is loaded.</summary>
    public static MachineDeseigner2? Instance => Of(1) as MachineDeseigner2;

    /// <summary>The drive-in's red and cream awning.</summary>
    public static readonly (SKColor Light, SKColor Dark) DriveInAwning = (new(0xff, 0xf1, 0xd8), new(0xe2, 0x3b, 0x3b));

    public override (SKColor Light, SKColor Dark) AwningStripes => DriveInAwning;

    public override void loadMachines(MACHINE_IDS kind)
    {
        switch (kind)
        {
            case MACHINE_IDS.B_COKE_MACHINE:
                LoadSingle(A.B_COKE_MACHINE, MACHINE_IDS.B_COKE_MACHINE);
                break;
            case MACHINE_IDS.B_CHICKEN_FRYER:
                LoadStoves(StoveKind.ChickenFryerScript, A.B_CHICKEN_WORKBOARD, MACHINE_IDS.B_CHICKEN_WORKBOARD);
                break;
            case MACHINE_IDS.B_PATTI_FRYER:
                LoadStoves(StoveKind.PattiFryerScript, A.B_BURGER_WORKBOARD, MACHINE_IDS.B_BURGER_WORKBOARD);
                break;
            case MACHINE_IDS.B_FRENCH_FRYER:
                if (LoadSingle(A.B_FRENCH_FRYER, MACHINE_IDS.B_FRENCH_FRYER) is { } fries)
                    fries.Scale = new Vector2(FriesScale);
                break;
        }
    }

    // A board comes at the zone's size; the fryer and the griddle stand behind their slots at their own upgrade level.
    protected override void OnStovesBuilt(StoveKind kind, int level)
    {
        if (Board.InstanceOf(kind.Board) is { } board)
            board.Scale = new Vector2(ZoneScale);
        var chicken = kind.Kind == MACHINE_IDS.B_CHICKEN_FRYER;
        var centre = new Vector2((chicken ? ChickenBoardPosition : BurgerBoardPosition).X, StoveRow + 4);
        ref var body = ref chicken ? ref fryerBody : ref griddleBody;
        if (body is null)
        {
            body = new Sprite("", StoveBodySize) { Name = chicken ? "Fryer" : "Griddle", Position = centre, Order = -1 };
            Add(body);
        }
        body.Art = KitchenArt.AtLevel(chicken ? "kitchens/area1/fryer" : "kitchens/area1/griddle", level, 6);
        // A locked place is hidden; a lid with a padlock covers it instead.
        foreach (var slot in StoveList(kind.Kind))
        {
            if (!slot.IsLocked)
                continue;
            Add(new Sprite("kitchens/area1/lock_lid", new Vector2(72, 56) * ZoneScale * 1.2f)
            {
                Name = "Lid:" + slot.MachineId,
                Position = slot.Position + new Vector2(-18, -4) * ZoneScale,
            });
        }
    }
}
