/*
 * Maps a dish id to the named values that describe its picture. Of picks a shared Family by the
 * id's number, and RecipeHandler.SetFamily walks its parts, looking up an upgrade level or the
 * held dish's quality for each. The table stores no levels itself, so an upgrade needs no change
 * here. Renumbering RECEIPE_ID would silently move dishes to other families. Ids 38, 43, 94 and 95
 * and those outside 0 to 117 give null, which leaves the handler with no family and no parameters.
 */
using Grillora.Game.Level.Ids;
using static Grillora.Game.Level.Ids.INGREDIENTS_IDS;

namespace Grillora.Game.Level.Loop;

/// <summary>
/// Which picture family draws a dish and which of its ingredients show their upgrade level, so an upgraded
/// ingredient looks different on the plate. "Quality" marks where a family also shows how well it is cooked.
/// </summary>
public static class DishFamilies
{
    /// <summary>One parameter of a family's picture: an ingredient's upgrade level in an area, or the dish's quality.</summary>
    public readonly record struct Part(string Name, INGREDIENTS_IDS Ingredient, int Area)
    {
        /// <summary>
        /// None doubles as the marker: SetFamily then takes the held dish's objectQuality and does
        /// not read Area.
        /// </summary>
        public bool IsQuality => Ingredient == None;
    }

    /// <summary>
    /// RecipeHandler.GetParameter finds a part by name and returns the first match, so names must
    /// be unique within a family; their order does not matter to it.
    /// </summary>
    public sealed record Family(string Name, Part[] Parts);

    /// <summary>
    /// Must stay above the families that use it: static fields initialise in textual order, so a
    /// family declared earlier would copy a default Part with a null name.
    /// </summary>
    static readonly Part Quality = new("Quality", None, -1);

    /// <summary>
    /// With no parts given, params passes an empty array, not null, so SetFamily's loop simply runs
    /// zero times.
    /// </summary>
    static Family F(string name, params Part[] parts) => new(name, parts);

    static Part I(string name, INGREDIENTS_IDS ingredient, int area) => new(name, ingredient, area);

    static readonly Family Coffee = F("Coffee", I("Coffee", A_COFFEE, 0));
    /// <summary>
    /// Six parts fill RecipeHandler's arrays exactly (MaxParts is 6); a seventh would index past
    /// their end. Ids 1 to 7 share this list, so a plain omelette reports the Tomato level too.
    /// </summary>
    static readonly Family Omlet = F("Omlet", I("Egg", A_EGG, 0), Quality, I("Bread", A_BREAD, 0), I("Butter", A_BUTTER, 0), I("Baccon", A_BACCON, 0), I("Tomato", A_TOMATO, 0));
    static readonly Family Burger = F("Burger", I("Burger", B_BURGER, 1));
    static readonly Family Chicken = F("Chicken", I("Chicken", B_CHICKEN, 1), Quality, I("Sauce", B_SAUCE, 1));
    static readonly Family Coke = F("Coke", I("Coke", B_COKE, 1));
    static readonly Family Fries = F("Fries", I("Fries", B_FRIES, 1));
    static readonly Family Fish = F("Fish", I("Fish", C_FISH, 2), I("Lemon", C_LEMON, 2), I("GreenVeg", C_GREEN_VEG, 2));
    static readonly Family Crab = F("Crab", I("Crab", C_CRAB, 2), I("Lettuce", C_LEAF, 2), I("Corn", C_CORN, 2));
    static readonly Family Soup = F("Soup", I("Soup", C_SOUP, 2));
    static readonly Family Juice = F("Juice", I("Juice", C_JUICE, 2));
    static readonly Family Coconut = F("Coconut", I("Coconut", D_COCONUT, 3));
    static readonly Family FruitSalad = F("FruitSalad", I("Salad", D_FRUIT_SALAD, 3));
    static readonly Family OrangeJuice = F("OrangeJuice", I("Orange", D_ORANGE, 3));
    static readonly Family IceCream = F("IceCream", I("Sudae", D_SUDAE, 3));
    static readonly Family Moctail = F("Moctail", I("Moctail", D_MOCTAIL, 3), I("Umbrella", D_UMBRELLA, 3));
    /// <summary>
    /// No parts: the handler still reports the family's name, but GetParameter returns -1 for any
    /// name.
    /// </summary>
    static readonly Family Corn = F("Corn");
    static readonly Family Waffle = F("Waffle");
    static readonly Family FruitPlate = F("FruitPlate");
    /// <summary>
    /// Prefix F goes with area 4, not 5, because the letter E belongs to an event restaurant and
    /// takes no built-in area index.
    /// </summary>
    static readonly Family ExpressoCoffee = F("ExpressoCoffee", I("ExpressoCoffee", F_EXPRESSO_COFFEE, 4));
    static readonly Family Cake = F("Cake", I("Pancake", F_CAKE_BATTER, 4), I("Macroons", F_MACROONS, 4));
    static readonly Family MilkShake = F("MilkShake", I("Milk", F_MILK, 4));
    static readonly Family Tea = F("Tea", I("Tea", G_TEA, 5));
    static readonly Family Dosa = F("Dosa", I("Dosa", G_DOSA, 5), I("Sambhar", G_SAMBHAR, 5), I("Chutney", G_CHUTNEY, 5));
    static readonly Family Vada = F("Vada", I("Vada", G_VADA, 5));
    static readonly Family Jamun = F("Jamun", I("Jamun", G_JAMUN, 5));
    static readonly Family Beer = F("Beer", I("Beer", H_BEER, 6));
    static readonly Family Nacho = F("Nacho", I("Nacho", H_NACHOS, 6));
    static readonly Family Taco = F("Taco");
    static readonly Family Donut = F("Donut");
    static readonly Family ChristmasPestry = F("ChristmasPestry");
    static readonly Family ChristmasCake = F("ChristmasCake");
    static readonly Family ChristmasStick = F("ChristmasStick");

    /// <summary>The family of a dish, or null for the few that have none.</summary>
    public static Family? Of(RECEIPE_ID dish) => (int)dish switch
    {
        0 => Coffee,
        >= 1 and <= 7 => Omlet,
        >= 8 and <= 11 or 28 => Burger,
        >= 12 and <= 15 => Chicken,
        16 => Coke,
        17 => Fries,
        >= 18 and <= 21 => Fish,
        >= 22 and <= 25 => Crab,
        26 => Soup,
        27 => Juice,
        29 => Coconut,
        30 => FruitSalad,
        31 => OrangeJuice,
        >= 32 and <= 35 => IceCream,
        36 or 37 => Moctail,
        >= 39 and <= 42 => Corn,
        >= 44 and <= 51 => Waffle,
        >= 52 and <= 58 => FruitPlate,
        59 => ExpressoCoffee,
        >= 60 and <= 63 => Cake,
        >= 64 and <= 67 => MilkShake,
        68 => Tea,
        >= 69 and <= 72 => Dosa,
        >= 73 and <= 76 => Vada,
        77 => Jamun,
        78 => Beer,
        >= 79 and <= 82 => Nacho,
        >= 83 and <= 86 => Taco,
        >= 87 and <= 93 => Donut,
        >= 96 and <= 102 => ChristmasPestry,
        >= 103 and <= 109 => ChristmasCake,
        >= 110 and <= 117 => ChristmasStick,
        _ => null,
    };
}
