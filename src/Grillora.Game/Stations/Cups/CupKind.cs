using Grillora.Game.Level.Ids;
using A = Grillora.Game.Stations.ALL_MACHINE_IDS;
using C = Grillora.Game.Level.Ids.CLICKED_IDS;
using I = Grillora.Game.Level.Ids.INGREDIENTS_IDS;
using M = Grillora.Game.Level.Ids.MACHINE_IDS;
using R = Grillora.Game.Level.Ids.RECEIPE_ID;

namespace Grillora.Game.Stations;

/// <summary>What starts a cup station's run and how many cups one run fills.</summary>
public enum CupBehaviour
{
    /// <summary>A run starts by itself whenever a cup is empty; when it ends every empty cup is full.</summary>
    FillAll,

    /// <summary>A run starts by itself whenever a cup is empty and fills only the lowest empty one.</summary>
    OneCup,

    /// <summary>A tap on the station's body starts a run; when it ends every empty cup is full.</summary>
    Batch,
}

/// <summary>What a tap on a cup station's body does.</summary>
public enum BodyTap
{
    None,

    /// <summary>Serves as a tap on the first cup would.</summary>
    Serve,

    /// <summary>Starts a run.</summary>
    Start,
}

/// <summary>
/// One kind of cup or batch station: what it serves into its one to three cups, what starts a run, which
/// taps serve, its cooking sound and its tutorial help. The kinds share every rule and differ in this row.
/// </summary>
public sealed record CupKind
{
    public required string Name { get; init; }
    public required MACHINE_IDS Kind { get; init; }
    public required ALL_MACHINE_IDS Placement { get; init; }
    public required RECEIPE_ID Serves { get; init; }

    /// <summary>The ingredient whose upgrade the drink shows; none at the event stations.</summary>
    public INGREDIENTS_IDS IngredientLevel { get; init; } = I.None;
    public required CupBehaviour Behaviour { get; init; }
    public CLICKED_IDS BodyTapId { get; init; } = C.NONE;
    public BodyTap BodyTap { get; init; }
    public required CLICKED_IDS[] CupTaps { get; init; }

    /// <summary>The coffee and espresso machines serve only the tapped cup; the others fall back to the lowest full one.</summary>
    public bool TappedCupOnly { get; init; }

    public StationSound LoopSound { get; init; } = StationSound.FRYER_COOKING_SOUND;
    public required int Help { get; init; }

    /// <summary>How much faster a run goes while the station's own help shows; 1 for none.</summary>
    public required int SpeedUp { get; init; }
    public bool IsEvent { get; init; }

    /// <summary>The fruit salad maker, the ice-cream scoop and the gulab jamun fryer are idle straight after set-up; the others a frame later.</summary>
    public bool ResetsInInit { get; init; }

    /// <summary>The gulab jamun fryer starts a run without looking for an empty dish, and marks none.</summary>
    public bool IgnoresCups { get; init; }

    /// <summary>The fries machine: instant cooking acts unless its own help shows, even while another help does.</summary>
    public bool InstantCookDespiteHelps { get; init; }

    /// <summary>The event tea pot, wine bottle and beer jar stand idle for the level when no cups are in play.</summary>
    public bool StandsWithoutCups { get; init; }

    public static readonly CupKind CoffeeMachine = new()
    {
        Name = nameof(CoffeeMachine),
        Kind = M.A_COFFEE_MACHINE,
        Placement = A.A_COFFEE_MACHINE,
        Serves = R.A_COFFEE,
        IngredientLevel = I.A_COFFEE,
        Behaviour = CupBehaviour.FillAll,
        CupTaps = [C.A_COFFEE_CUP1, C.A_COFFEE_CUP2, C.A_COFFEE_CUP3],
        TappedCupOnly = true,
        LoopSound = StationSound.COFFEE_FEELING_SOUND,
        Help = 6,
        SpeedUp = 4,
    };

    public static readonly CupKind FrenchFryer = new()
    {
        Name = nameof(FrenchFryer),
        Kind = M.B_FRENCH_FRYER,
        Placement = A.B_FRENCH_FRYER,
        Serves = R.B_FRIES,
        IngredientLevel = I.B_FRIES,
        Behaviour = CupBehaviour.Batch,
        BodyTapId = C.B_FRENCH_FRYER,
        BodyTap = BodyTap.Start,
        CupTaps = [C.B_FRIES1, C.B_FRIES2, C.B_FRIES3],
        Help = 23,
        SpeedUp = 1,
        InstantCookDespiteHelps = true,
    };

    public static readonly CupKind SoupBoiler = new()
    {
        Name = nameof(SoupBoiler),
        Kind = M.C_SOUP_PAN,
        Placement = A.C_SOUP_PAN,
        Serves = R.C_SOUP,
        IngredientLevel = I.C_SOUP,
        Behaviour = CupBehaviour.Batch,
        BodyTapId = C.C_SOUP_PAN,
        BodyTap = BodyTap.Start,
        CupTaps = [C.C_SOUP_BOWL1, C.C_SOUP_BOWL2, C.C_SOUP_BOWL3],
        Help = 32,
        SpeedUp = 2,
    };

    public static readonly CupKind Juicer = new()
    {
        Name = nameof(Juicer),
        Kind = M.C_JUICER,
        Placement = A.C_JUICER,
        Serves = R.C_JUICE,
        IngredientLevel = I.C_JUICE,
        Behaviour = CupBehaviour.FillAll,
        BodyTapId = C.C_JUICER,
        BodyTap = BodyTap.Serve,
        CupTaps = [C.C_JUICE1, C.C_JUICE2, C.C_JUICE3],
        LoopSound = StationSound.COFFEE_FEELING_SOUND,
        Help = 33,
        SpeedUp = 4,
    };

    public static readonly CupKind FruitSaladMaker = new()
    {
        Name = nameof(FruitSaladMaker),
        Kind = M.D_FRUIT_SALAD_MACHINE,
        Placement = A.D_FRUIT_SALAD_MACHINE,
        Serves = R.D_FRUIT_SALAD,
        IngredientLevel = I.D_FRUIT_SALAD,
        Behaviour = CupBehaviour.Batch,
        BodyTapId = C.D_FriutSaladMachine,
        BodyTap = BodyTap.Start,
        CupTaps = [C.D_FriutSaladDish1, C.D_FriutSaladDish2, C.D_FriutSaladDish3],
        Help = 35,
        SpeedUp = 2,
        ResetsInInit = true,
    };

    public static readonly CupKind OrangeJuicer = new()
    {
        Name = nameof(OrangeJuicer),
        Kind = M.D_ORANGE_JUICER,
        Placement = A.D_ORANGE_JUICER,
        Serves = R.D_ORANGE_JUICE,
        IngredientLevel = I.D_ORANGE,
        Behaviour = CupBehaviour.OneCup,
        BodyTapId = C.D_OrangeJuicer,
        BodyTap = BodyTap.Serve,
        CupTaps = [C.D_OrangeGlass1, C.D_OrangeGlass2, C.D_OrangeGlass3],
        Help = 36,
        SpeedUp = 2,
    };

    public static readonly CupKind LemonTeaMaker = new()
    {
        Name = nameof(LemonTeaMaker),
        Kind = M.E_LEMON_TEA_MAKER,
        Placement = A.E_LEMON_TEA_MAKER,
        Serves = R.E_LEMON_TEA,
        Behaviour = CupBehaviour.OneCup,
        BodyTapId = C.E_LEMON_TEA_POT,
        BodyTap = BodyTap.Serve,
        CupTaps = [C.E_LEMON_TEA_CUP_1, C.E_LEMON_TEA_CUP_2, C.E_LEMON_TEA_CUP_3],
        Help = 43,
        SpeedUp = 2,
        IsEvent = true,
        StandsWithoutCups = true,
    };

    public static readonly CupKind ScoopIceCreamMaker = new()
    {
        Name = nameof(ScoopIceCreamMaker),
        Kind = M.E_ICE_CREAM_MACHINE,
        Placement = A.E_ICE_CREAM_MACHINE,
        Serves = R.E_ICE_CREAM,
        Behaviour = CupBehaviour.Batch,
        BodyTapId = C.E_ICE_CREAM_PANEL,
        BodyTap = BodyTap.Start,
        CupTaps = [C.E_ICE_CREAM_DISH_1, C.E_ICE_CREAM_DISH_2, C.E_ICE_CREAM_DISH_3],
        Help = 48,
        SpeedUp = 2,
        IsEvent = true,
        ResetsInInit = true,
    };

    public static readonly CupKind ExpressoCoffeMaker = new()
    {
        Name = nameof(ExpressoCoffeMaker),
        Kind = M.F_EXPRESSO_COFFEE_MACHINE,
        Placement = A.F_EXPRESSO_COFFEE_MACHINE,
        Serves = R.F_EXPRESSO_COFFEE,
        IngredientLevel = I.F_EXPRESSO_COFFEE,
        Behaviour = CupBehaviour.FillAll,
        BodyTapId = C.F_EXPRESSO_COFFEE_MAKER,
        CupTaps = [C.F_EXPRESSO_COFFEE_1, C.F_EXPRESSO_COFFEE_2, C.F_EXPRESSO_COFFEE_3],
        TappedCupOnly = true,
        LoopSound = StationSound.COFFEE_FEELING_SOUND,
        Help = 64,
        SpeedUp = 4,
    };

    public static readonly CupKind TeaMaker = new()
    {
        Name = nameof(TeaMaker),
        Kind = M.G_TEA_MAKER,
        Placement = A.G_TEA_MAKER,
        Serves = R.G_TEA,
        IngredientLevel = I.G_TEA,
        Behaviour = CupBehaviour.OneCup,
        BodyTapId = C.G_TEA_POT,
        BodyTap = BodyTap.Serve,
        CupTaps = [C.G_TEA_CUP_1, C.G_TEA_CUP_2, C.G_TEA_CUP_3],
        LoopSound = StationSound.COFFEE_FEELING_SOUND,
        Help = 73,
        SpeedUp = 2,
    };

    public static readonly CupKind GulabJamunMaker = new()
    {
        Name = nameof(GulabJamunMaker),
        Kind = M.G_JAMUN_MAKER,
        Placement = A.G_JAMUN_MAKER,
        Serves = R.G_GULAB_JAMUN,
        IngredientLevel = I.G_JAMUN,
        Behaviour = CupBehaviour.Batch,
        BodyTapId = C.G_JAMUN_FRYER,
        BodyTap = BodyTap.Start,
        CupTaps = [C.G_JAMUN_DISH_1, C.G_JAMUN_DISH_2, C.G_JAMUN_DISH_3],
        Help = 82,
        SpeedUp = 2,
        ResetsInInit = true,
        IgnoresCups = true,
    };

    public static readonly CupKind BeerBottle = new()
    {
        Name = nameof(BeerBottle),
        Kind = M.H_BEER_BOTTLE,
        Placement = A.H_BEER_BOTTLE,
        Serves = R.H_BEER,
        IngredientLevel = I.H_BEER,
        Behaviour = CupBehaviour.FillAll,
        BodyTapId = C.H_BEER_BOTTLE,
        BodyTap = BodyTap.Serve,
        CupTaps = [C.H_BEER_GLASS_1, C.H_BEER_GLASS_2, C.H_BEER_GLASS_3],
        LoopSound = StationSound.COFFEE_FEELING_SOUND,
        Help = 83,
        SpeedUp = 4,
    };

    public static readonly CupKind WineBottle = new()
    {
        Name = nameof(WineBottle),
        Kind = M.I_WINE_BOTTLE,
        Placement = A.I_WINE_BOTTLE,
        Serves = R.I_WINE,
        Behaviour = CupBehaviour.OneCup,
        BodyTapId = C.I_WINE_BOTTLE,
        BodyTap = BodyTap.Serve,
        CupTaps = [C.I_WINE_GLASS_1, C.I_WINE_GLASS_2, C.I_WINE_GLASS_3],
        LoopSound = StationSound.COFFEE_FEELING_SOUND,
        Help = 99,
        SpeedUp = 2,
        IsEvent = true,
        StandsWithoutCups = true,
    };

    public static readonly CupKind BeerJar = new()
    {
        Name = nameof(BeerJar),
        Kind = M.I_BEER_FILLER,
        Placement = A.I_BEER_FILLER,
        Serves = R.I_BEER,
        Behaviour = CupBehaviour.OneCup,
        BodyTapId = C.I_BEER_FILLER,
        BodyTap = BodyTap.Serve,
        CupTaps = [C.I_BEER_GLASS_1, C.I_BEER_GLASS_2, C.I_BEER_GLASS_3],
        LoopSound = StationSound.COFFEE_FEELING_SOUND,
        Help = 100,
        SpeedUp = 2,
        IsEvent = true,
        StandsWithoutCups = true,
    };

    public static readonly CupKind[] All =
    [
        CoffeeMachine, FrenchFryer, SoupBoiler, Juicer, FruitSaladMaker, OrangeJuicer, LemonTeaMaker, ScoopIceCreamMaker,
        ExpressoCoffeMaker, TeaMaker, GulabJamunMaker, BeerBottle, WineBottle, BeerJar,
    ];
}
