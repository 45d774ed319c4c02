using Grillora.Game.Level.Ids;
using C = Grillora.Game.Level.Ids.CLICKED_IDS;
using I = Grillora.Game.Level.Ids.INGREDIENTS_IDS;
using M = Grillora.Game.Level.Ids.MACHINE_IDS;
using R = Grillora.Game.Level.Ids.RECEIPE_ID;

namespace Grillora.Game.Stations;

/// <summary>A tappable ingredient tray of a board: the part's tap id and the ingredient it gives.</summary>
public readonly record struct Source(CLICKED_IDS Tap, INGREDIENTS_IDS Ingredient);

/// <summary>
/// One kind of work board. The kinds share every rule and differ in this row: their plates and how many a
/// level gives, the base source that starts a stove, the topping sources, the base dish a stove's dish
/// becomes, and the combination table.
/// </summary>
public sealed record BoardKind
{
    public required string Name { get; init; }
    public required MACHINE_IDS Kind { get; init; }
    public required PlateKind Plate { get; init; }

    /// <summary>The plates' tap ids, plate 1 first; the board holds as many plates as its largest count.</summary>
    public required CLICKED_IDS[] PlateTaps { get; init; }

    /// <summary>Plates in use at upgrade level 0, 1, and 2 or more.</summary>
    public int[] PlatesByLevel { get; init; } = [1, 2, 3];

    /// <summary>The tray whose tap starts the next free stove; none on the boards whose stoves start elsewhere.</summary>
    public Source? BaseSource { get; init; }
    public required Source[] Toppings { get; init; }

    /// <summary>What a stove's cooked dish becomes on a free plate.</summary>
    public required RECEIPE_ID BaseDish { get; init; }

    /// <summary>The stove kind that a base tap starts.</summary>
    public MACHINE_IDS Stoves { get; init; } = M.NONE;
    public required RecipeTable Recipes { get; init; }

    /// <summary>An event restaurant's board: its trays open by the event's levels.</summary>
    public bool IsEvent { get; init; }

    /// <summary>How many plates the board uses at an upgrade level: it goes by its level, not by the upgrade row's quantity.</summary>
    public int PlateCount(int upgradeLevel) => PlatesByLevel[Math.Clamp(upgradeLevel, 0, PlatesByLevel.Length - 1)];

    public static readonly BoardKind WorkBoard = new()
    {
        Name = nameof(WorkBoard),
        Kind = M.A_WORKBOARD,
        Plate = PlateKind.DishHandler,
        PlateTaps = [C.A_WB1, C.A_WB2, C.A_WB3, C.A_WB4],
        PlatesByLevel = [2, 3, 4],
        Toppings = [new(C.A_BREAD, I.A_BREAD), new(C.A_BUTTER, I.A_BUTTER), new(C.A_BACCON, I.A_BACCON), new(C.A_TOMATO, I.A_TOMATO)],
        BaseDish = R.A_OMLET,
        Recipes = RecipeTables.Omelette,
    };

    public static readonly BoardKind ChickenWorkBoard = new()
    {
        Name = nameof(ChickenWorkBoard),
        Kind = M.B_CHICKEN_WORKBOARD,
        Plate = PlateKind.ChickenFryerDishHandler,
        PlateTaps = [C.B_CHICKEN_WB1, C.B_CHICKEN_WB2, C.B_CHICKEN_WB3],
        BaseSource = new(C.B_CHICKEN, I.B_CHICKEN),
        Toppings = [new(C.B_CUCUMBER, I.B_CUCUMBER), new(C.B_SAUCE, I.B_SAUCE)],
        BaseDish = R.B_CHICKEN,
        Stoves = M.B_CHICKEN_FRYER,
        Recipes = RecipeTables.Chicken,
    };

    /// <summary>The bun is a topping that goes on an empty plate, and the patty from the stove goes on a bare bun.</summary>
    public static readonly BoardKind BurgerWorkBoard = new()
    {
        Name = nameof(BurgerWorkBoard),
        Kind = M.B_BURGER_WORKBOARD,
        Plate = PlateKind.PattiFryerDishHandler,
        PlateTaps = [C.B_BURGER_WB1, C.B_BURGER_WB2, C.B_BURGER_WB3],
        BaseSource = new(C.B_PATTI, I.B_PATTI),
        Toppings = [new(C.B_BURGER, I.B_BURGER), new(C.B_CHEESE, I.B_CHEESE), new(C.B_LETTUCE, I.B_LETTUCE)],
        BaseDish = R.B_BURGER_PATTI,
        Stoves = M.B_PATTI_FRYER,
        Recipes = RecipeTables.Burger,
    };

    /// <summary>Its green vegetables come from a cutting board through a store of bowls.</summary>
    public static readonly BoardKind FishWorkBoard = new()
    {
        Name = nameof(FishWorkBoard),
        Kind = M.C_FISH_WORKBOARD,
        Plate = PlateKind.FishFryerDishHandler,
        PlateTaps = [C.C_FISH_WB1, C.C_FISH_WB2, C.C_FISH_WB3],
        BaseSource = new(C.C_FISH, I.C_FISH),
        Toppings = [new(C.C_LEMON, I.C_LEMON)],
        BaseDish = R.C_FISH,
        Stoves = M.C_FISH_PAN,
        Recipes = RecipeTables.Fish,
    };

    public static readonly BoardKind CrabWorkBoard = new()
    {
        Name = nameof(CrabWorkBoard),
        Kind = M.C_CRAB_WORKBOARD,
        Plate = PlateKind.CrabFryerDishHandler,
        PlateTaps = [C.C_CRAB_WB1, C.C_CRAB_WB2, C.C_CRAB_WB3],
        BaseSource = new(C.C_CRAB, I.C_CRAB),
        Toppings = [new(C.C_CORN, I.C_CORN), new(C.C_LETTUCE, I.C_LEAF)],
        BaseDish = R.C_CRAB,
        Stoves = M.C_CRAB_PAN,
        Recipes = RecipeTables.Crab,
    };

    public static readonly BoardKind SudaeIceCreamWorkBoard = new()
    {
        Name = nameof(SudaeIceCreamWorkBoard),
        Kind = M.D_SUDAE_ICE_CREAM_WORKBOARD,
        Plate = PlateKind.SudaeIceCreamDishHandler,
        PlateTaps = [C.D_SudaeIcecream_Dish1, C.D_SudaeIcecream_Dish2, C.D_SudaeIcecream_Dish3],
        BaseSource = new(C.D_Sudae, I.D_SUDAE),
        Toppings = [new(C.D_HotChocolate, I.D_HOT_CHOCAOLATE), new(C.D_Cherries, I.D_CHERRIES)],
        BaseDish = R.D_SUDAE_ICE_CREAM,
        Stoves = M.D_SUDAE_ICE_CREAM_MACHINE,
        Recipes = RecipeTables.Sundae,
    };

    public static readonly BoardKind MoctailWorkBoard = new()
    {
        Name = nameof(MoctailWorkBoard),
        Kind = M.D_MOCTAIL_WORKBOARD,
        Plate = PlateKind.MoctailDishHandler,
        PlateTaps = [C.D_Moctail_Dish1, C.D_Moctail_Dish2, C.D_Moctail_Dish3],
        BaseSource = new(C.D_Moctail, I.D_MOCTAIL),
        Toppings = [new(C.D_Umbrella, I.D_UMBRELLA)],
        BaseDish = R.D_MOCTAIL,
        Stoves = M.D_MOCTAIL_MAKER,
        Recipes = RecipeTables.Mocktail,
    };

    public static readonly BoardKind CakeOvenWorkBoard = new()
    {
        Name = nameof(CakeOvenWorkBoard),
        Kind = M.F_CAKEOVEN_WORKBOARD,
        Plate = PlateKind.CakeOvenDishHandler,
        PlateTaps = [C.F_CAKE_DISH1, C.F_CAKE_DISH2, C.F_CAKE_DISH3],
        BaseSource = new(C.F_CAKE_BATTER, I.F_CAKE_BATTER),
        Toppings = [new(C.F_MACROONS, I.F_MACROONS), new(C.F_CHERRIES, I.F_CHERRIES)],
        BaseDish = R.F_PANCAKE,
        Stoves = M.F_CAKEOVEN,
        Recipes = RecipeTables.Pancake,
    };

    public static readonly BoardKind MilkShakeWorkBoard = new()
    {
        Name = nameof(MilkShakeWorkBoard),
        Kind = M.F_MILKSHAKE_WORKBOARD,
        Plate = PlateKind.MilkShakeDishHandler,
        PlateTaps = [C.F_MILKSHAKE_DISH1, C.F_MILKSHAKE_DISH2, C.F_MILKSHAKE_DISH3],
        BaseSource = new(C.F_MILK, I.F_MILK),
        Toppings = [new(C.F_CHOCOLATE, I.F_CHOCOLATE), new(C.F_SYRUP, I.F_SYRUP)],
        BaseDish = R.F_MILKSHAKE,
        Stoves = M.F_MILKSHAKE_MAKER,
        Recipes = RecipeTables.Milkshake,
    };

    public static readonly BoardKind DosaWorkBoard = new()
    {
        Name = nameof(DosaWorkBoard),
        Kind = M.G_DOSA_WORKBOARD,
        Plate = PlateKind.DosaDishHandler,
        PlateTaps = [C.G_DOSA_DISH_1, C.G_DOSA_DISH_2, C.G_DOSA_DISH_3],
        BaseSource = new(C.G_DOSA_BATTER, I.G_DOSA),
        Toppings = [new(C.G_SAMBHAR, I.G_SAMBHAR), new(C.G_CHUTNEY, I.G_CHUTNEY)],
        BaseDish = R.G_DOSA,
        Stoves = M.G_DOSA_MAKER,
        Recipes = RecipeTables.Dosa,
    };

    public static readonly BoardKind VadaWorkBoard = new()
    {
        Name = nameof(VadaWorkBoard),
        Kind = M.G_VADA_WORKBOARD,
        Plate = PlateKind.VadaDishHandler,
        PlateTaps = [C.G_VADA_DISH_1, C.G_VADA_DISH_2, C.G_VADA_DISH_3],
        BaseSource = new(C.G_VADA_BATTER, I.G_VADA),
        Toppings = [new(C.G_PAV, I.G_PAV), new(C.G_GREEN_CHUTNEY, I.G_GREEN_CHUTNEY)],
        BaseDish = R.G_VADA,
        Stoves = M.G_VADA_MAKER,
        Recipes = RecipeTables.Vada,
    };

    public static readonly BoardKind NachoWorkBoard = new()
    {
        Name = nameof(NachoWorkBoard),
        Kind = M.H_NACHO_WORKBOARD,
        Plate = PlateKind.NachoDishHandler,
        PlateTaps = [C.H_NACHO_DISH_1, C.H_NACHO_DISH_2, C.H_NACHO_DISH_3],
        BaseSource = new(C.H_NACHO, I.H_NACHOS),
        Toppings = [new(C.H_CHEESE, I.H_CHEESE), new(C.H_SALSA, I.H_SALSA)],
        BaseDish = R.H_NACHO,
        Stoves = M.H_NACHO_MAKER,
        Recipes = RecipeTables.Nacho,
    };

    public static readonly BoardKind TacoWorkBoard = new()
    {
        Name = nameof(TacoWorkBoard),
        Kind = M.H_TACO_WORKBOARD,
        Plate = PlateKind.TacoDishHandler,
        PlateTaps = [C.H_TACO_DISH_1, C.H_TACO_DISH_2, C.H_TACO_DISH_3],
        BaseSource = new(C.H_TACO_CHICKEN, I.H_TACO),
        Toppings = [new(C.H_CHILLY, I.H_CHILLY), new(C.H_CUCUMBER, I.H_CUCUMBER)],
        BaseDish = R.H_TACO,
        Stoves = M.H_TACO_MAKER,
        Recipes = RecipeTables.Taco,
    };

    /// <summary>One plate, and a donut maker standing on the board that cooks the plain donut.</summary>
    public static readonly BoardKind DonutWorkBoard = new()
    {
        Name = nameof(DonutWorkBoard),
        Kind = M.H_DONUT_WORKBOARD,
        Plate = PlateKind.DonutDishHandler,
        PlateTaps = [C.H_DONUT_DISH],
        PlatesByLevel = [1],
        Toppings = [new(C.H_GEMS, I.H_GEMS), new(C.H_STRAWBERRY, I.H_STRAWBERRY), new(C.H_CHOCOLATE, I.H_CHOCOLATE), new(C.H_CREAM, I.H_CREAM)],
        BaseDish = R.H_DONUT,
        Recipes = RecipeTables.Donut,
    };

    /// <summary>Its own corn fryer's batch fills every free plate at once.</summary>
    public static readonly BoardKind CornWorkBoard = new()
    {
        Name = nameof(CornWorkBoard),
        Kind = M.E_CORN_FRYER,
        Plate = PlateKind.CornDishHandler,
        PlateTaps = [C.E_CORN_DISH_1, C.E_CORN_DISH_2, C.E_CORN_DISH_3],
        Toppings = [new(C.E_GREEN_MINT, I.E_GREEN_MINT), new(C.E_WHITE_MAYO, I.E_WHITE_MAYO)],
        BaseDish = R.E_CORN,
        Recipes = RecipeTables.Corn,
        IsEvent = true,
    };

    /// <summary>Its ice-cream scoop machine's scoops are one more topping.</summary>
    public static readonly BoardKind WaffleWorkBoard = new()
    {
        Name = nameof(WaffleWorkBoard),
        Kind = M.E_WAFLE_WORKBOARD,
        Plate = PlateKind.WaffleDishHandler,
        PlateTaps = [C.E_WAFFLE_DISH_1, C.E_WAFFLE_DISH_2, C.E_WAFFLE_DISH_3],
        BaseSource = new(C.E_Waffle, I.E_WAFFLE),
        Toppings = [new(C.E_HONEY, I.E_HONEY), new(C.E_BERRIES, I.E_BERRIES)],
        BaseDish = R.E_WAFFLE,
        Stoves = M.E_WAFLE_MAKER,
        Recipes = RecipeTables.Waffle,
        IsEvent = true,
    };

    public static readonly BoardKind StickWorkBoard = new()
    {
        Name = nameof(StickWorkBoard),
        Kind = M.I_STICK_WORKBOARD,
        Plate = PlateKind.StickDishHandler,
        PlateTaps = [C.I_STICK_DISH_1, C.I_STICK_DISH_2, C.I_STICK_DISH_3],
        BaseSource = new(C.I_STICK, I.I_STICK),
        Toppings = [new(C.I_BROCOLI, I.I_BROCOLLI), new(C.I_FRIES, I.I_FRIES), new(C.I_SAUCE, I.I_SAUCE)],
        BaseDish = R.I_STICK,
        Stoves = M.I_STICK_MAKER,
        Recipes = RecipeTables.Stick,
        IsEvent = true,
    };

    /// <summary>Whether a dish is made on a board: a board's base dish or one of its combinations.</summary>
    public static bool Makes(RECEIPE_ID dish)
    {
        foreach (var board in All)
        {
            if (board.BaseDish == dish)
                return true;
            foreach (var row in board.Recipes)
            {
                if (row.Result == dish)
                    return true;
            }
        }
        return false;
    }

    public static readonly BoardKind[] All =
    [
        WorkBoard, ChickenWorkBoard, BurgerWorkBoard, FishWorkBoard, CrabWorkBoard, SudaeIceCreamWorkBoard, MoctailWorkBoard,
        CakeOvenWorkBoard, MilkShakeWorkBoard, DosaWorkBoard, VadaWorkBoard, NachoWorkBoard, TacoWorkBoard, DonutWorkBoard,
        CornWorkBoard, WaffleWorkBoard, StickWorkBoard,
    ];
}
