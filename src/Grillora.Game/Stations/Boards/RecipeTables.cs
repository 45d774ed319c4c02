/*
 * Holds the rules for which topping may go on which dish, one table for each board kind in
 * BoardKind, whose Recipes property points at it. Each initializer calls RecipeTable.Add once per
 * row, and that throws on a repeated dish and ingredient pair, so a duplicate row fails as soon as
 * this class is initialized. ResultOf then looks up a single step at a time, while BoardKind.Makes
 * walks the rows to see which dishes can result. Toppings that may go on in either order therefore
 * need a row for each order, both ending in the same dish.
 */
using I = Grillora.Game.Level.Ids.INGREDIENTS_IDS;
using R = Grillora.Game.Level.Ids.RECEIPE_ID;

namespace Grillora.Game.Stations;

/// <summary>The combination tables of the work boards: dish on the plate, ingredient added, recipe made.</summary>
/// <remarks>The burger's bun and patty are rules of its board, not rows: an empty plate takes the bun, a patty goes on a bare bun.</remarks>
public static class RecipeTables
{
    /// <summary>
    /// Toppings combine only within two pairs, bread with butter and bacon with tomato.
    /// A_OMLET_WITH_BREAD plus A_BACCON has no row, so ResultOf gives NONE.
    /// </summary>
    public static readonly RecipeTable Omelette = new()
    {
        { R.A_OMLET, I.A_BREAD, R.A_OMLET_WITH_BREAD },
        { R.A_OMLET, I.A_BUTTER, R.A_OMLET_WITH_BUTTER },
        { R.A_OMLET, I.A_BACCON, R.A_OMLET_WITH_BACCON },
        { R.A_OMLET, I.A_TOMATO, R.A_OMLET_WITH_TOMATO },
        { R.A_OMLET_WITH_BREAD, I.A_BUTTER, R.A_OMLET_WITH_BREAD_AND_BUTTER },
        { R.A_OMLET_WITH_BUTTER, I.A_BREAD, R.A_OMLET_WITH_BREAD_AND_BUTTER },
        { R.A_OMLET_WITH_BACCON, I.A_TOMATO, R.A_OMLET_WITH_BACCON_AND_TOMATO },
        { R.A_OMLET_WITH_TOMATO, I.A_BACCON, R.A_OMLET_WITH_BACCON_AND_TOMATO },
    };

    /// <summary>
    /// B_CHICKEN plus sauce, then cucumber, ends in B_CHICKEN_CUCUMBER_SAUCE, as does the reverse
    /// order; no row starts from that dish, so it takes nothing more.
    /// </summary>
    public static readonly RecipeTable Chicken = new()
    {
        { R.B_CHICKEN, I.B_CUCUMBER, R.B_CHICKEN_CUCUMBER },
        { R.B_CHICKEN, I.B_SAUCE, R.B_CHICKEN_SAUCE },
        { R.B_CHICKEN_CUCUMBER, I.B_SAUCE, R.B_CHICKEN_CUCUMBER_SAUCE },
        { R.B_CHICKEN_SAUCE, I.B_CUCUMBER, R.B_CHICKEN_CUCUMBER_SAUCE },
    };

    /// <summary>
    /// The board lists B_BURGER among its toppings, but no row uses it, so a lookup with the bun
    /// gives NONE. Rows start only once the patty is on.
    /// </summary>
    public static readonly RecipeTable Burger = new()
    {
        { R.B_BURGER_PATTI, I.B_CHEESE, R.B_BURGER_CHEESE },
        { R.B_BURGER_PATTI, I.B_LETTUCE, R.B_BURGER_LETTUCE },
        { R.B_BURGER_CHEESE, I.B_LETTUCE, R.B_BURGER_CHEESE_LETTUCE },
        { R.B_BURGER_LETTUCE, I.B_CHEESE, R.B_BURGER_CHEESE_LETTUCE },
    };

    /// <summary>
    /// C_GREEN_VEG is not in the board's Toppings, since it arrives by way of the bowls, but it
    /// still needs its rows here to combine.
    /// </summary>
    public static readonly RecipeTable Fish = new()
    {
        { R.C_FISH, I.C_LEMON, R.C_FISH_LEMON },
        { R.C_FISH, I.C_GREEN_VEG, R.C_FISH_GREEN_VEG },
        { R.C_FISH_LEMON, I.C_GREEN_VEG, R.C_FISH_LEMON_GREEN_VEG },
        { R.C_FISH_GREEN_VEG, I.C_LEMON, R.C_FISH_LEMON_GREEN_VEG },
    };

    /// <summary>
    /// The lettuce ingredient is C_LEAF, although its tap id and the resulting dishes say lettuce;
    /// the key must match the ingredient in the board's Source.
    /// </summary>
    public static readonly RecipeTable Crab = new()
    {
        { R.C_CRAB, I.C_LEAF, R.C_CRAB_LETTUCE },
        { R.C_CRAB, I.C_CORN, R.C_CRAB_CORN },
        { R.C_CRAB_LETTUCE, I.C_CORN, R.C_CRAB_LETTUCE_CORN },
        { R.C_CRAB_CORN, I.C_LEAF, R.C_CRAB_LETTUCE_CORN },
    };

    /// <summary>
    /// Adding a topping changes the dish, which is what stops a second helping: the dish with
    /// cherries has no row for D_CHERRIES.
    /// </summary>
    public static readonly RecipeTable Sundae = new()
    {
        { R.D_SUDAE_ICE_CREAM, I.D_HOT_CHOCAOLATE, R.D_SUDAE_ICE_CREAM_WITH_HOT_CHOCAOLATE },
        { R.D_SUDAE_ICE_CREAM, I.D_CHERRIES, R.D_SUDAE_ICE_CREAM_WITH_CHERRIES },
        { R.D_SUDAE_ICE_CREAM_WITH_HOT_CHOCAOLATE, I.D_CHERRIES, R.D_SUDAE_ICE_CREAM_WITH_HOT_CHOCAOLATE_AND_CHERRIES },
        { R.D_SUDAE_ICE_CREAM_WITH_CHERRIES, I.D_HOT_CHOCAOLATE, R.D_SUDAE_ICE_CREAM_WITH_HOT_CHOCAOLATE_AND_CHERRIES },
    };

    /// <summary>
    /// With a single topping there is no order to cover, so one row is enough.
    /// </summary>
    public static readonly RecipeTable Mocktail = new()
    {
        { R.D_MOCTAIL, I.D_UMBRELLA, R.D_MOCTAIL_WITH_UMBRELLA },
    };

    /// <summary>
    /// The first two rows must start from the board's BaseDish, F_PANCAKE, or a freshly filled
    /// plate would take no topping.
    /// </summary>
    public static readonly RecipeTable Pancake = new()
    {
        { R.F_PANCAKE, I.F_MACROONS, R.F_PANCAKE_MACROONS },
        { R.F_PANCAKE, I.F_CHERRIES, R.F_PANCAKE_CHERRIES },
        { R.F_PANCAKE_MACROONS, I.F_CHERRIES, R.F_PANCAKE_MACROONS_CHERRIES },
        { R.F_PANCAKE_CHERRIES, I.F_MACROONS, R.F_PANCAKE_MACROONS_CHERRIES },
    };

    /// <summary>
    /// The full shake is the result of two rows; only the dish and ingredient pair has to be
    /// unique.
    /// </summary>
    public static readonly RecipeTable Milkshake = new()
    {
        { R.F_MILKSHAKE, I.F_CHOCOLATE, R.F_MILKSHAKE_CHOCOLATE },
        { R.F_MILKSHAKE, I.F_SYRUP, R.F_MILKSHAKE_SYRUP },
        { R.F_MILKSHAKE_CHOCOLATE, I.F_SYRUP, R.F_MILKSHAKE_CHOCOLATE_SYRUP },
        { R.F_MILKSHAKE_SYRUP, I.F_CHOCOLATE, R.F_MILKSHAKE_CHOCOLATE_SYRUP },
    };

    /// <summary>
    /// Without the last row, chutney first would leave the plate stuck at G_DOSA_CHUTNEY, while
    /// sambhar first would still reach the full dish.
    /// </summary>
    public static readonly RecipeTable Dosa = new()
    {
        { R.G_DOSA, I.G_SAMBHAR, R.G_DOSA_SAMBHAR },
        { R.G_DOSA, I.G_CHUTNEY, R.G_DOSA_CHUTNEY },
        { R.G_DOSA_SAMBHAR, I.G_CHUTNEY, R.G_DOSA_SAMBHAR_CHUTNEY },
        { R.G_DOSA_CHUTNEY, I.G_SAMBHAR, R.G_DOSA_SAMBHAR_CHUTNEY },
    };

    /// <summary>
    /// The chutney here is G_GREEN_CHUTNEY, a different ingredient from the dosa's G_CHUTNEY, which
    /// has no row in this table.
    /// </summary>
    public static readonly RecipeTable Vada = new()
    {
        { R.G_VADA, I.G_PAV, R.G_VADA_PAV },
        { R.G_VADA, I.G_GREEN_CHUTNEY, R.G_VADA_CHUTNEY },
        { R.G_VADA_PAV, I.G_GREEN_CHUTNEY, R.G_VADA_PAV_CHUTNEY },
        { R.G_VADA_CHUTNEY, I.G_PAV, R.G_VADA_PAV_CHUTNEY },
    };

    /// <summary>
    /// Keys use the dish H_NACHO, not the ingredient H_NACHOS, which only starts a stove.
    /// </summary>
    public static readonly RecipeTable Nacho = new()
    {
        { R.H_NACHO, I.H_CHEESE, R.H_NACHO_CHEESE },
        { R.H_NACHO, I.H_SALSA, R.H_NACHO_SALSA },
        { R.H_NACHO_CHEESE, I.H_SALSA, R.H_NACHO_CHEESE_SALSA },
        { R.H_NACHO_SALSA, I.H_CHEESE, R.H_NACHO_CHEESE_SALSA },
    };

    /// <summary>
    /// H_TACO plus H_CUCUMBER gives H_TACO_CUCUMBER, and H_CHILLY then gives
    /// H_TACO_CHILLY_CUCUMBER.
    /// </summary>
    public static readonly RecipeTable Taco = new()
    {
        { R.H_TACO, I.H_CHILLY, R.H_TACO_CHILLY },
        { R.H_TACO, I.H_CUCUMBER, R.H_TACO_CUCUMBER },
        { R.H_TACO_CHILLY, I.H_CUCUMBER, R.H_TACO_CHILLY_CUCUMBER },
        { R.H_TACO_CUCUMBER, I.H_CHILLY, R.H_TACO_CHILLY_CUCUMBER },
    };

    /// <summary>
    /// Of the four toppings a donut holds at most two, and only strawberry with cream or chocolate
    /// with gems; H_DONUT_STRAWBERRY plus H_GEMS gives NONE.
    /// </summary>
    public static readonly RecipeTable Donut = new()
    {
        { R.H_DONUT, I.H_STRAWBERRY, R.H_DONUT_STRAWBERRY },
        { R.H_DONUT, I.H_CREAM, R.H_DONUT_CREAM },
        { R.H_DONUT, I.H_CHOCOLATE, R.H_DONUT_CHOCOLATE },
        { R.H_DONUT, I.H_GEMS, R.H_DONUT_GEMS },
        { R.H_DONUT_STRAWBERRY, I.H_CREAM, R.H_DONUT_STRAWBERRY_CREAM },
        { R.H_DONUT_CREAM, I.H_STRAWBERRY, R.H_DONUT_STRAWBERRY_CREAM },
        { R.H_DONUT_CHOCOLATE, I.H_GEMS, R.H_DONUT_CHOCOLATE_GEMS },
        { R.H_DONUT_GEMS, I.H_CHOCOLATE, R.H_DONUT_CHOCOLATE_GEMS },
    };

    /// <summary>
    /// The rows hold whether or not the event has opened a tray, because ResultOf does not check
    /// unlocking.
    /// </summary>
    public static readonly RecipeTable Corn = new()
    {
        { R.E_CORN, I.E_GREEN_MINT, R.E_CORN_GREEN_MINT },
        { R.E_CORN, I.E_WHITE_MAYO, R.E_CORN_WHITE_MAYO },
        { R.E_CORN_GREEN_MINT, I.E_WHITE_MAYO, R.E_CORN_GREEN_MINT_AND_WHITE_MAYO },
        { R.E_CORN_WHITE_MAYO, I.E_GREEN_MINT, R.E_CORN_GREEN_MINT_AND_WHITE_MAYO },
    };

    /// <summary>
    /// Three toppings in any order take 12 rows: 3 on the plain waffle, 6 on a waffle with one
    /// topping and 3 on a waffle with two. E_ICE_CREAM comes from the scoop machine, not from the
    /// board's Toppings.
    /// </summary>
    public static readonly RecipeTable Waffle = new()
    {
        { R.E_WAFFLE, I.E_HONEY, R.E_WAFFLE_HONEY },
        { R.E_WAFFLE, I.E_BERRIES, R.E_WAFFLE_BERRIES },
        { R.E_WAFFLE, I.E_ICE_CREAM, R.E_WAFFLE_ICE_CREAM },
        { R.E_WAFFLE_HONEY, I.E_BERRIES, R.E_WAFFLE_HONEY_BERRIES },
        { R.E_WAFFLE_HONEY, I.E_ICE_CREAM, R.E_WAFFLE_HONEY_ICE_CREAM },
        { R.E_WAFFLE_BERRIES, I.E_HONEY, R.E_WAFFLE_HONEY_BERRIES },
        { R.E_WAFFLE_BERRIES, I.E_ICE_CREAM, R.E_WAFFLE_BERRIES_ICE_CREAM },
        { R.E_WAFFLE_ICE_CREAM, I.E_HONEY, R.E_WAFFLE_HONEY_ICE_CREAM },
        { R.E_WAFFLE_ICE_CREAM, I.E_BERRIES, R.E_WAFFLE_BERRIES_ICE_CREAM },
        { R.E_WAFFLE_HONEY_BERRIES, I.E_ICE_CREAM, R.E_WAFFLE_HONEY_BERRIES_ICE_CREAM },
        { R.E_WAFFLE_HONEY_ICE_CREAM, I.E_BERRIES, R.E_WAFFLE_HONEY_BERRIES_ICE_CREAM },
        { R.E_WAFFLE_BERRIES_ICE_CREAM, I.E_HONEY, R.E_WAFFLE_HONEY_BERRIES_ICE_CREAM },
    };

    /// <summary>
    /// All three toppings combine freely, again in 12 rows. Fries, then sauce, then broccoli passes
    /// through I_STICK_WITH_SAUCE_AND_FRIES to I_STICK_WITH_BROCOLI_FRIES_AND_SAUCE; a new topping
    /// would need rows from every dish that may take it.
    /// </summary>
    public static readonly RecipeTable Stick = new()
    {
        { R.I_STICK, I.I_FRIES, R.I_STICK_WITH_FRIES },
        { R.I_STICK, I.I_SAUCE, R.I_STICK_WITH_SAUCE },
        { R.I_STICK, I.I_BROCOLLI, R.I_STICK_WITH_BROCOLI },
        { R.I_STICK_WITH_FRIES, I.I_BROCOLLI, R.I_STICK_WITH_BROCOLI_AND_FRIES },
        { R.I_STICK_WITH_FRIES, I.I_SAUCE, R.I_STICK_WITH_SAUCE_AND_FRIES },
        { R.I_STICK_WITH_SAUCE, I.I_BROCOLLI, R.I_STICK_WITH_BROCOLI_AND_SAUCE },
        { R.I_STICK_WITH_SAUCE, I.I_FRIES, R.I_STICK_WITH_SAUCE_AND_FRIES },
        { R.I_STICK_WITH_BROCOLI, I.I_FRIES, R.I_STICK_WITH_BROCOLI_AND_FRIES },
        { R.I_STICK_WITH_BROCOLI, I.I_SAUCE, R.I_STICK_WITH_BROCOLI_AND_SAUCE },
        { R.I_STICK_WITH_BROCOLI_AND_FRIES, I.I_SAUCE, R.I_STICK_WITH_BROCOLI_FRIES_AND_SAUCE },
        { R.I_STICK_WITH_BROCOLI_AND_SAUCE, I.I_FRIES, R.I_STICK_WITH_BROCOLI_FRIES_AND_SAUCE },
        { R.I_STICK_WITH_SAUCE_AND_FRIES, I.I_BROCOLLI, R.I_STICK_WITH_BROCOLI_FRIES_AND_SAUCE },
    };
}
