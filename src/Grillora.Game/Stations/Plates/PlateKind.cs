/*
 * Holds the fixed table of plate kinds that tells a plate how to empty and how to draw its dish. A
 * plate receives one entry in its constructor and keeps it. When a dish is served or thrown away,
 * the plate checks the entry's flag before asking its board to remove the recipe. When it draws a
 * dish, it asks the entry for each ingredient's level and picks the layer art from that.
 */
using Grillora.Game.Level.Ids;
using static Grillora.Game.Level.Ids.INGREDIENTS_IDS;

namespace Grillora.Game.Stations;

/// <summary>
/// One kind of plate: whether emptying it frees a place on its owner board, and which ingredients of its
/// dishes are drawn at the player's upgrade of them (the others, and every event plate, at the plain look).
/// </summary>
public sealed record PlateKind(string Name, bool FreesOwnerPlace, params INGREDIENTS_IDS[] UpgradedLooks)
{
    public static readonly PlateKind DishHandler = new(nameof(DishHandler), true, A_EGG, A_BREAD, A_BUTTER, A_BACCON, A_TOMATO);
    public static readonly PlateKind ChickenFryerDishHandler = new(nameof(ChickenFryerDishHandler), true, B_CHICKEN, B_SAUCE);
    public static readonly PlateKind PattiFryerDishHandler = new(nameof(PattiFryerDishHandler), true, B_BURGER);
    public static readonly PlateKind FishFryerDishHandler = new(nameof(FishFryerDishHandler), true, C_FISH, C_LEMON, C_GREEN_VEG);
    public static readonly PlateKind CrabFryerDishHandler = new(nameof(CrabFryerDishHandler), true, C_CRAB, C_LEAF, C_CORN);
    public static readonly PlateKind SudaeIceCreamDishHandler = new(nameof(SudaeIceCreamDishHandler), true, D_SUDAE);
    public static readonly PlateKind MoctailDishHandler = new(nameof(MoctailDishHandler), true, D_MOCTAIL, D_UMBRELLA);
    /// <summary>
    /// With no ingredients listed, the params array is empty rather than null, so the look-up below
    /// finds nothing and gives level 0.
    /// </summary>
    public static readonly PlateKind CornDishHandler = new(nameof(CornDishHandler), true);
    public static readonly PlateKind WaffleDishHandler = new(nameof(WaffleDishHandler), true);
    /// <summary>
    /// False makes the plate skip the board's RemoveRecipe after a serve or a discard, even when
    /// its owner is a Board.
    /// </summary>
    public static readonly PlateKind FruitPlateDishHandler = new(nameof(FruitPlateDishHandler), false);
    public static readonly PlateKind CakeOvenDishHandler = new(nameof(CakeOvenDishHandler), true, F_CAKE_BATTER, F_MACROONS);
    public static readonly PlateKind MilkShakeDishHandler = new(nameof(MilkShakeDishHandler), true, F_MILK);
    public static readonly PlateKind DosaDishHandler = new(nameof(DosaDishHandler), true, G_DOSA, G_SAMBHAR, G_CHUTNEY);
    public static readonly PlateKind VadaDishHandler = new(nameof(VadaDishHandler), true, G_VADA);
    public static readonly PlateKind NachoDishHandler = new(nameof(NachoDishHandler), true, H_NACHOS);
    public static readonly PlateKind TacoDishHandler = new(nameof(TacoDishHandler), true);
    public static readonly PlateKind DonutDishHandler = new(nameof(DonutDishHandler), false);
    public static readonly PlateKind PestryPlateDishHandler = new(nameof(PestryPlateDishHandler), false);
    public static readonly PlateKind CakePlateDishHandler = new(nameof(CakePlateDishHandler), false);
    public static readonly PlateKind StickDishHandler = new(nameof(StickDishHandler), true);

    /// <summary>The upgrade level an ingredient of the dish is drawn at.</summary>
    public int LookLevelOf(INGREDIENTS_IDS ingredient)
    {
        // IndexOf gives -1 for an unlisted ingredient: the patti plate lists only B_BURGER, so
        // anything else on it gets 0, whatever the player's upgrade.
        if (Array.IndexOf(UpgradedLooks, ingredient) < 0)
            return 0;
        // Read afresh on each call, so a dish already drawn keeps its look until the plate draws
        // again.
        return State.GameData.Instance.GetIngredientUpgradeLevel(ingredient);
    }
}
