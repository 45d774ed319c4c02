using Grillora.Game.Level.Ids;
using A = Grillora.Game.Stations.ALL_MACHINE_IDS;
using I = Grillora.Game.Level.Ids.INGREDIENTS_IDS;
using M = Grillora.Game.Level.Ids.MACHINE_IDS;
using R = Grillora.Game.Level.Ids.RECEIPE_ID;

namespace Grillora.Game.Stations;

/// <summary>How a stove shows that a slot is locked: hidden, hidden with the slot's lock icon in its place, or a lock sign on it.</summary>
public enum LockDisplay
{
    Hide,
    Icon,
    Sign,
}

/// <summary>
/// One kind of stove with a burn phase. The sixteen kinds share every rule and differ only in this row:
/// their slots, home restaurant, recipe and board, the ingredient whose upgrade they show, the tutorial
/// helps that speed them up, and a few flags.
/// </summary>
public sealed record StoveKind
{
    public required string Name { get; init; }
    public required MACHINE_IDS Kind { get; init; }

    /// <summary>The placed slots, in placement order; the order is the slot index used for locking.</summary>
    public required ALL_MACHINE_IDS[] Slots { get; init; }

    /// <summary>Slots that are open at every upgrade level; the next ones open as the upgrade's stove count reaches them.</summary>
    public int OpenSlots { get; init; } = 1;

    /// <summary>The area index, or for event stoves the event index, in which the lock display acts.</summary>
    public required int Home { get; init; }

    /// <summary>An event restaurant's stove: event upgrade rows, event no-burn rule.</summary>
    public bool IsEvent { get; init; }

    /// <summary>The dish whose times the stove cooks with; its board puts it on a plate.</summary>
    public required RECEIPE_ID Recipe { get; init; }

    /// <summary>The kind of the board that takes the cooked dish.</summary>
    public required MACHINE_IDS Board { get; init; }

    /// <summary>The ingredient whose upgrade the stove's food shows; none for the event stoves.</summary>
    public INGREDIENTS_IDS IngredientLevel { get; init; } = I.None;

    /// <summary>The tutorial helps (inclusive range) during which cooking speeds up by <see cref="Factor"/> and burning stops.</summary>
    public required int FirstHelp { get; init; }
    public required int LastHelp { get; init; }
    public int Factor { get; init; } = 2;

    /// <summary>The five pans squash when tapped and when their dish is cooked.</summary>
    public bool IsPan { get; init; }
    public LockDisplay LockDisplay { get; init; } = LockDisplay.Hide;

    /// <summary>False for the milkshake maker, which has no burning sound.</summary>
    public bool HasBurningSound { get; init; } = true;

    /// <summary>The corn fryer starts a cycle when the chef carries out a tap on it while it is idle.</summary>
    public bool StartsOnOwnTap { get; init; }

    public static readonly StoveKind OmletFryerScript = new()
    {
        Name = nameof(OmletFryerScript),
        Kind = M.A_OMLET_FRYER,
        Slots = [A.A_OMLET_FRYER_1, A.A_OMLET_FRYER_2, A.A_OMLET_FRYER_3, A.A_OMLET_FRYER_4],
        Home = 0,
        Recipe = R.A_OMLET,
        Board = M.A_WORKBOARD,
        IngredientLevel = I.A_EGG,
        FirstHelp = 7,
        LastHelp = 13,
        IsPan = true,
        LockDisplay = LockDisplay.Icon,
        OpenSlots = 2,
    };

    public static readonly StoveKind ChickenFryerScript = new()
    {
        Name = nameof(ChickenFryerScript),
        Kind = M.B_CHICKEN_FRYER,
        Slots = [A.B_CHICKEN_FRYER1, A.B_CHICKEN_FRYER2, A.B_CHICKEN_FRYER3],
        Home = 1,
        Recipe = R.B_CHICKEN,
        Board = M.B_CHICKEN_WORKBOARD,
        IngredientLevel = I.B_CHICKEN,
        FirstHelp = 18,
        LastHelp = 21,
        Factor = 3,
        IsPan = true,
    };

    public static readonly StoveKind PattiFryerScript = new()
    {
        Name = nameof(PattiFryerScript),
        Kind = M.B_PATTI_FRYER,
        Slots = [A.B_PATTI_FRYER1, A.B_PATTI_FRYER2, A.B_PATTI_FRYER3],
        Home = 1,
        Recipe = R.B_BURGER_PATTI,
        Board = M.B_BURGER_WORKBOARD,
        IngredientLevel = I.B_PATTI,
        FirstHelp = 14,
        LastHelp = 17,
        Factor = 3,
        IsPan = true,
    };

    public static readonly StoveKind FishFryerScript = new()
    {
        Name = nameof(FishFryerScript),
        Kind = M.C_FISH_PAN,
        Slots = [A.C_FISH_PAN1, A.C_FISH_PAN2, A.C_FISH_PAN3],
        Home = 2,
        Recipe = R.C_FISH,
        Board = M.C_FISH_WORKBOARD,
        IngredientLevel = I.C_FISH,
        FirstHelp = 24,
        LastHelp = 27,
        IsPan = true,
    };

    public static readonly StoveKind CrabFryerScript = new()
    {
        Name = nameof(CrabFryerScript),
        Kind = M.C_CRAB_PAN,
        Slots = [A.C_CRAB_PAN1, A.C_CRAB_PAN2, A.C_CRAB_PAN3],
        Home = 2,
        Recipe = R.C_CRAB,
        Board = M.C_CRAB_WORKBOARD,
        IngredientLevel = I.C_CRAB,
        FirstHelp = 28,
        LastHelp = 31,
        IsPan = true,
        LockDisplay = LockDisplay.Icon,
    };

    public static readonly StoveKind SudaeIceCreamMakerScript = new()
    {
        Name = nameof(SudaeIceCreamMakerScript),
        Kind = M.D_SUDAE_ICE_CREAM_MACHINE,
        Slots = [A.D_SUDAE_ICE_CREAM_MACHINE_1, A.D_SUDAE_ICE_CREAM_MACHINE_2, A.D_SUDAE_ICE_CREAM_MACHINE_3],
        Home = 3,
        Recipe = R.D_SUDAE_ICE_CREAM,
        Board = M.D_SUDAE_ICE_CREAM_WORKBOARD,
        IngredientLevel = I.D_SUDAE,
        FirstHelp = 37,
        LastHelp = 40,
    };

    public static readonly StoveKind MoctailMakerScript = new()
    {
        Name = nameof(MoctailMakerScript),
        Kind = M.D_MOCTAIL_MAKER,
        Slots = [A.D_MOCTAIL_MAKER_1, A.D_MOCTAIL_MAKER_2, A.D_MOCTAIL_MAKER_3],
        Home = 3,
        Recipe = R.D_MOCTAIL,
        Board = M.D_MOCTAIL_WORKBOARD,
        IngredientLevel = I.D_MOCTAIL,
        FirstHelp = 41,
        LastHelp = 42,
    };

    public static readonly StoveKind CornFryerScript = new()
    {
        Name = nameof(CornFryerScript),
        Kind = M.E_CORN_FRYER,
        Slots = [A.E_CORN_FRYER],
        Home = 0,
        IsEvent = true,
        Recipe = R.E_CORN,
        Board = M.E_CORN_FRYER,
        FirstHelp = 44,
        LastHelp = 47,
        StartsOnOwnTap = true,
    };

    public static readonly StoveKind WaffleFryerScript = new()
    {
        Name = nameof(WaffleFryerScript),
        Kind = M.E_WAFLE_MAKER,
        Slots = [A.E_WAFLE_MAKER_1, A.E_WAFLE_MAKER_2, A.E_WAFLE_MAKER_3],
        Home = 0,
        IsEvent = true,
        Recipe = R.E_WAFFLE,
        Board = M.E_WAFLE_WORKBOARD,
        FirstHelp = 49,
        LastHelp = 56,
    };

    public static readonly StoveKind CakeOvenScript = new()
    {
        Name = nameof(CakeOvenScript),
        Kind = M.F_CAKEOVEN,
        Slots = [A.F_CAKEOVEN_1, A.F_CAKEOVEN_2, A.F_CAKEOVEN_3],
        Home = 4,
        Recipe = R.F_PANCAKE,
        Board = M.F_CAKEOVEN_WORKBOARD,
        IngredientLevel = I.F_CAKE_BATTER,
        FirstHelp = 65,
        LastHelp = 68,
    };

    public static readonly StoveKind MilkShakeScript = new()
    {
        Name = nameof(MilkShakeScript),
        Kind = M.F_MILKSHAKE_MAKER,
        Slots = [A.F_MILKSHAKE_MAKER_1, A.F_MILKSHAKE_MAKER_2, A.F_MILKSHAKE_MAKER_3],
        Home = 4,
        Recipe = R.F_MILKSHAKE,
        Board = M.F_MILKSHAKE_WORKBOARD,
        IngredientLevel = I.F_MILK,
        FirstHelp = 69,
        LastHelp = 72,
        HasBurningSound = false,
    };

    public static readonly StoveKind DosaMakerScript = new()
    {
        Name = nameof(DosaMakerScript),
        Kind = M.G_DOSA_MAKER,
        Slots = [A.G_DOSA_MAKER_1, A.G_DOSA_MAKER_2, A.G_DOSA_MAKER_3],
        Home = 5,
        Recipe = R.G_DOSA,
        Board = M.G_DOSA_WORKBOARD,
        IngredientLevel = I.G_DOSA,
        FirstHelp = 74,
        LastHelp = 77,
        LockDisplay = LockDisplay.Sign,
    };

    public static readonly StoveKind VadaMakerScript = new()
    {
        Name = nameof(VadaMakerScript),
        Kind = M.G_VADA_MAKER,
        Slots = [A.G_VADA_MAKER_1, A.G_VADA_MAKER_2, A.G_VADA_MAKER_3],
        Home = 5,
        Recipe = R.G_VADA,
        Board = M.G_VADA_WORKBOARD,
        IngredientLevel = I.G_VADA,
        FirstHelp = 78,
        LastHelp = 81,
        LockDisplay = LockDisplay.Sign,
    };

    public static readonly StoveKind NachoMaker = new()
    {
        Name = nameof(NachoMaker),
        Kind = M.H_NACHO_MAKER,
        Slots = [A.H_NACHO_MAKER_1, A.H_NACHO_MAKER_2, A.H_NACHO_MAKER_3],
        Home = 6,
        Recipe = R.H_NACHO,
        Board = M.H_NACHO_WORKBOARD,
        IngredientLevel = I.H_NACHOS,
        FirstHelp = 84,
        LastHelp = 87,
    };

    public static readonly StoveKind TacoMaker = new()
    {
        Name = nameof(TacoMaker),
        Kind = M.H_TACO_MAKER,
        Slots = [A.H_TACO_MAKER_1, A.H_TACO_MAKER_2, A.H_TACO_MAKER_3],
        Home = 6,
        Recipe = R.H_TACO,
        Board = M.H_TACO_WORKBOARD,
        IngredientLevel = I.H_TACO,
        FirstHelp = 88,
        LastHelp = 91,
    };

    public static readonly StoveKind StickFryerScript = new()
    {
        Name = nameof(StickFryerScript),
        Kind = M.I_STICK_MAKER,
        Slots = [A.I_STICK_MAKER_1, A.I_STICK_MAKER_2, A.I_STICK_MAKER_3],
        Home = 2,
        IsEvent = true,
        Recipe = R.I_STICK,
        Board = M.I_STICK_WORKBOARD,
        FirstHelp = 115,
        LastHelp = 122,
        LockDisplay = LockDisplay.Sign,
    };

    /// <summary>Whether slot i stays locked with an upgrade that opens a number of slots.</summary>
    public bool IsSlotLocked(int slot, int stoveQuantity) => slot >= OpenSlots && stoveQuantity < slot + 1;

    public static readonly StoveKind[] All =
    [
        OmletFryerScript, ChickenFryerScript, PattiFryerScript, FishFryerScript, CrabFryerScript, SudaeIceCreamMakerScript,
        MoctailMakerScript, CornFryerScript, WaffleFryerScript, CakeOvenScript, MilkShakeScript, DosaMakerScript,
        VadaMakerScript, NachoMaker, TacoMaker, StickFryerScript,
    ];
}
