using System.Numerics;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>
/// The cantina's donut board: one plate, the gems, strawberry, chocolate and cream trays, and the donut fryer
/// standing on the board, which cooks a plain donut on a timer and puts it on the plate when the plate is free.
/// The board's own upgrade level changes nothing; the fryer goes by its own.
/// </summary>
public sealed class DonutWorkBoard : Board
{
    // Four trays share the rail, so they stand a little smaller and closer than on the other boards.
    const float TraySpacing = 104;
    const float TrayScale = 0.82f;
    static readonly Vector2 PlatePlace = new(96, 8);
    static readonly Vector2 MakerPlace = new(-104, -14);

    public DonutWorkBoard()
        : base(BoardKind.DonutWorkBoard)
    {
        foreach (var tray in sources)
            tray.Scale = new Vector2(TrayScale);
        DonutMaker = new DonutMaker(this) { Position = MakerPlace };
        Add(DonutMaker);
    }

    /// <summary>The donut board of this run's kitchen.</summary>
    public static DonutWorkBoard? Instance => InstanceOf(MACHINE_IDS.H_DONUT_WORKBOARD) as DonutWorkBoard;

    /// <summary>The donut fryer standing on the board.</summary>
    public DonutMaker DonutMaker { get; }

    /// <summary>The board's one plate.</summary>
    public Plate dish => dishes[0];

    protected override string BoardLook => "kitchens/area6/donut_board";

    protected override Vector2 PlatePosition(int i, int count) => PlatePlace;

    protected override Vector2 TrayPosition(int i, int count) => new((i - (count - 1) / 2f) * TraySpacing, TrayRow);

    /// <summary>The fryer is always shown, at its own kind's upgrade level.</summary>
    protected override void InitOwnedStations()
    {
        DonutMaker.SetActive(true);
        DonutMaker.MachineType = MACHINE_IDS.H_DONUT_MAKER;
        DonutMaker.MachineId = ALL_MACHINE_IDS.H_DONUT_MAKER;
        DonutMaker.Init(false, State.GameData.Instance.GetMachineUpgradeLevel(MACHINE_IDS.H_DONUT_MAKER));
    }

    /// <summary>The fryer hands over its donut: it goes on the plate when the plate is empty. The board keeps no count.</summary>
    public override bool AddRecipe()
    {
        if (isLocked || !dish.IsEmpty)
            return false;
        dish.SetRecObject(RECEIPE_ID.H_DONUT);
        return true;
    }

    /// <summary>Whether the plate is free for the next donut.</summary>
    public bool IsIdle => dish.IsEmpty;

    public override void ResetMachineBooster()
    {
        base.ResetMachineBooster();
        DonutMaker.ResetMachineBooster();
    }
}
