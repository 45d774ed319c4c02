using System.Numerics;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

// The stations of the picnic restaurant (event 0): the lemon tea pot, the corn grill on its board, the waffle
// irons with their board and the ice-cream scoop, and the fruit plate. Event stations draw three upgrade steps.

/// <summary>The picnic's lemon tea pot: it brews one glass at a time into the next empty glass.</summary>
public sealed class LemonTeaMaker() : EventCupMachine(CupKind.LemonTeaMaker, "kitchens/event_e/lemon_tea_maker", "food/event_e/glass_empty")
{
}

/// <summary>
/// The waffle board's ice-cream scoop: a tap on its panel scoops a batch into its cups. A cup nobody waits for
/// goes on a waffle of the board instead, when one takes it.
/// </summary>
public sealed class ScoopIceCreamMaker() : EventCupMachine(CupKind.ScoopIceCreamMaker, "kitchens/event_e/ice_cream_machine", "food/event_e/cup_empty")
{
    public override bool PickUp(int index) => base.PickUp(index) || WaffleWorkBoard.Instance?.AddIceCream() == true;
}

/// <summary>The corn grill that stands on the corn board: a tap starts a cob, a tap when it is done lays it on the board.</summary>
public sealed class CornFryerScript() : EventStove(StoveKind.CornFryerScript, "kitchens/event_e/corn_grill", "kitchens/event_e/corn")
{
}

/// <summary>A waffle iron on the waffle board's back shelf.</summary>
public sealed class WaffleFryerScript() : EventStove(StoveKind.WaffleFryerScript, "kitchens/event_e/waffle_iron", "kitchens/event_e/waffle")
{
}

/// <summary>
/// The corn board: its own grill on the back shelf, the mint and mayo trays, and one to three plates. A done cob
/// goes on every free plate at once.
/// </summary>
public sealed class CornWorkBoard : Board
{
    // The grill stands on the board's back shelf, drawn at the size of the other boards' stoves.
    static readonly Vector2 GrillPlace = new(0, -58);
    const float GrillScale = 0.81f;

    public CornWorkBoard()
        : base(BoardKind.CornWorkBoard)
    {
        CornFryer = new CornFryerScript { Position = GrillPlace, Scale = new Vector2(GrillScale) };
        Add(CornFryer);
    }

    public static CornWorkBoard? Instance => InstanceOf(MACHINE_IDS.E_CORN_FRYER) as CornWorkBoard;

    /// <summary>The grill on the board.</summary>
    public CornFryerScript CornFryer { get; }

    protected override string BoardLook => "kitchens/event_e/corn_board";

    protected override void InitOwnedStations()
    {
        CornFryer.MachineType = MACHINE_IDS.E_CORN_FRYER;
        CornFryer.MachineId = ALL_MACHINE_IDS.E_CORN_FRYER;
        CornFryer.Init(false, upgradeLevel);
    }

    /// <summary>The grill hands over its cob: plain corn on every free plate; false when none was free.</summary>
    public override bool AddRecipe()
    {
        var placed = false;
        for (var i = 0; i < dishCount; i++)
        {
            if (!dishes[i].IsEmpty)
                continue;
            dishes[i].SetRecObject(RECEIPE_ID.E_CORN);
            AddRecipeAnim();
            placed = true;
        }
        return placed;
    }

    public override void ResetMachineBooster()
    {
        base.ResetMachineBooster();
        CornFryer.ResetMachineBooster();
    }
}

/// <summary>
/// The waffle board: the waffle, honey and berry trays, one to three plates, the waffle irons on its back shelf
/// and the ice-cream scoop at its end, which comes out once ice cream is on the menu.
/// </summary>
public sealed class WaffleWorkBoard : Board
{
    static readonly Vector2 ScoopPlace = new(268, -40);
    const float ScoopScale = 0.62f;

    public WaffleWorkBoard()
        : base(BoardKind.WaffleWorkBoard)
    {
        IceCreamMachine = new ScoopIceCreamMaker { Position = ScoopPlace, Scale = new Vector2(ScoopScale) };
        Add(IceCreamMachine);
    }

    public static WaffleWorkBoard? Instance => InstanceOf(MACHINE_IDS.E_WAFLE_WORKBOARD) as WaffleWorkBoard;

    /// <summary>The ice-cream scoop at the board's end.</summary>
    public ScoopIceCreamMaker IceCreamMachine { get; }

    protected override string BoardLook => "kitchens/event_e/waffle_board";

    protected override void InitOwnedStations()
    {
        var open = IsIngredientOpen(INGREDIENTS_IDS.E_ICE_CREAM);
        IceCreamMachine.SetActive(open);
        IceCreamMachine.MachineType = MACHINE_IDS.E_ICE_CREAM_MACHINE;
        IceCreamMachine.MachineId = ALL_MACHINE_IDS.E_ICE_CREAM_MACHINE;
        IceCreamMachine.Init(!open, Events.EventUpgradeDesigner.Instance.GetMachineUpgradeLevel(MACHINE_IDS.E_ICE_CREAM_MACHINE));
    }

    /// <summary>A scoop of ice cream goes on the first waffle that takes it; false when none did.</summary>
    public bool AddIceCream()
    {
        for (var i = 0; i < dishCount; i++)
        {
            var dish = dishes[i].RecObject.id;
            if (dish == RECEIPE_ID.NONE || !IsValidAndUnlockedReceipe(dish, INGREDIENTS_IDS.E_ICE_CREAM))
                continue;
            dishes[i].SetRecObject(getReceipe(dish, INGREDIENTS_IDS.E_ICE_CREAM));
            return true;
        }
        return false;
    }

    public override void ResetMachineBooster()
    {
        base.ResetMachineBooster();
        if (!IceCreamMachine.IsLocked)
            IceCreamMachine.ResetMachineBooster();
    }
}
