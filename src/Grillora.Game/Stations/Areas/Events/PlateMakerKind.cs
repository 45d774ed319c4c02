using Grillora.Game.Level.Ids;
using C = Grillora.Game.Level.Ids.CLICKED_IDS;
using I = Grillora.Game.Level.Ids.INGREDIENTS_IDS;
using M = Grillora.Game.Level.Ids.MACHINE_IDS;
using R = Grillora.Game.Level.Ids.RECEIPE_ID;

namespace Grillora.Game.Stations;

/// <summary>
/// One kind of combination plate maker: three piece trays and one plate, where every set of pieces is a dish.
/// The fruit, pastry and cake makers differ only in this row.
/// </summary>
public sealed record PlateMakerKind
{
    public required string Name { get; init; }
    public required MACHINE_IDS Kind { get; init; }
    public required PlateKind Plate { get; init; }
    public required CLICKED_IDS PlateTap { get; init; }

    /// <summary>The three trays, in the order they are set up and drawn.</summary>
    public required Source[] Pieces { get; init; }

    /// <summary>The dish each piece makes on an empty plate, by piece.</summary>
    public required Dictionary<INGREDIENTS_IDS, RECEIPE_ID> Singles { get; init; }

    /// <summary>What a piece added to a dish makes; a piece already on the plate makes nothing.</summary>
    public required RecipeTable Combinations { get; init; }

    public static readonly PlateMakerKind FruitPlateMaker = new()
    {
        Name = nameof(FruitPlateMaker),
        Kind = M.E_FRUIT_PLATE_MAKER,
        Plate = PlateKind.FruitPlateDishHandler,
        PlateTap = C.E_FRUITPLATE,
        Pieces = [new(C.E_GRAPES, I.E_GRAPES), new(C.E_PINEAPPLE, I.E_PINEAPPLE), new(C.E_WATERLEMON, I.E_WATERMELLON)],
        Singles = new() { [I.E_GRAPES] = R.E_GRAPES, [I.E_PINEAPPLE] = R.E_PINEAPPLE, [I.E_WATERMELLON] = R.E_WATERLEMON },
        Combinations = Sets(
            (I.E_GRAPES, R.E_GRAPES), (I.E_PINEAPPLE, R.E_PINEAPPLE), (I.E_WATERMELLON, R.E_WATERLEMON),
            R.E_GRAPES_PINEAPPLE, R.E_GRAPES_WATERLEMON, R.E_PINEAPPLE_WATERLEMON, R.E_GRAPES_PINEAPPLE_WATERLEMON),
    };

    public static readonly PlateMakerKind PestryPlateMaker = new()
    {
        Name = nameof(PestryPlateMaker),
        Kind = M.I_PESTRY_WORKBOARD,
        Plate = PlateKind.PestryPlateDishHandler,
        PlateTap = C.I_PESTRY_PLATE,
        Pieces = [new(C.I_PESTRY_M, I.I_PESTRY_M), new(C.I_PESTRY_S, I.I_PESTRY_S), new(C.I_PESTRY_C, I.I_PESTRY_C)],
        Singles = new() { [I.I_PESTRY_M] = R.I_PESTRY_M, [I.I_PESTRY_S] = R.I_PESTRY_S, [I.I_PESTRY_C] = R.I_PESTRY_C },
        Combinations = Sets(
            (I.I_PESTRY_M, R.I_PESTRY_M), (I.I_PESTRY_S, R.I_PESTRY_S), (I.I_PESTRY_C, R.I_PESTRY_C),
            R.I_PESTRY_MS, R.I_PESTRY_MC, R.I_PESTRY_SC, R.I_PESTRY_MSC),
    };

    // The tree-shaped cake comes first on the board, then the cup and the shoe.
    public static readonly PlateMakerKind CakePlateMaker = new()
    {
        Name = nameof(CakePlateMaker),
        Kind = M.I_CAKE_WORKBOARD,
        Plate = PlateKind.CakePlateDishHandler,
        PlateTap = C.I_CAKE_PLATE,
        Pieces = [new(C.I_CAKE_G, I.I_CAKE_G), new(C.I_CAKE_Y, I.I_CAKE_Y), new(C.I_CAKE_R, I.I_CAKE_R)],
        Singles = new() { [I.I_CAKE_Y] = R.I_CAKE_Y, [I.I_CAKE_G] = R.I_CAKE_G, [I.I_CAKE_R] = R.I_CAKE_R },
        Combinations = Sets(
            (I.I_CAKE_Y, R.I_CAKE_Y), (I.I_CAKE_G, R.I_CAKE_G), (I.I_CAKE_R, R.I_CAKE_R),
            R.I_CAKE_YG, R.I_CAKE_YR, R.I_CAKE_GR, R.I_CAKE_YGR),
    };

    public static readonly PlateMakerKind[] All = [FruitPlateMaker, PestryPlateMaker, CakePlateMaker];

    // The pieces a, b, c and their single dishes give every unordered set: ab, ac, bc and abc, whichever comes first.
    static RecipeTable Sets(
        (INGREDIENTS_IDS Piece, RECEIPE_ID Dish) a, (INGREDIENTS_IDS Piece, RECEIPE_ID Dish) b, (INGREDIENTS_IDS Piece, RECEIPE_ID Dish) c,
        RECEIPE_ID ab, RECEIPE_ID ac, RECEIPE_ID bc, RECEIPE_ID abc) => new()
    {
        { a.Dish, b.Piece, ab }, { b.Dish, a.Piece, ab },
        { a.Dish, c.Piece, ac }, { c.Dish, a.Piece, ac },
        { b.Dish, c.Piece, bc }, { c.Dish, b.Piece, bc },
        { ab, c.Piece, abc }, { ac, b.Piece, abc }, { bc, a.Piece, abc },
    };
}
