/*
 * Turns numeric ids into fixed report text through three static tables and one lookup method for
 * each. Boosters are found by array position behind a bounds check; machines and ingredients are
 * enum values cast to int and looked up in dictionaries, because their ids have gaps. An id with
 * no entry yields an empty string instead of an exception, so a new id that is not added here is
 * reported blank. The lookups need no instance and only read the tables.
 */
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Online.Analytics;

// The titles analytics reports boosters, machines and ingredients by. They are the reports' own names, kept as the
// reports have always read, and never shown to the player.
public sealed partial class CustomAnalytics
{
    /// <summary>
    /// The position is the booster's pack id, so 3 gives "Lollipop" and 10, the last, gives "Second
    /// Chance"; 11 is out of range and gives an empty string. Add new titles at the end: an
    /// insertion or removal in the middle shifts the title of each later id.
    /// </summary>
    static readonly string[] BoosterTitles =
    [
        "Customer", "Time", "Supply", "Lollipop", "Instant Cook", "No Burn", "Double Profit", "Booster Combo 1",
        "Booster Combo 2", "Pestry", "Second Chance",
    ];

    /// <summary>
    /// Keys are the numeric values of MACHINE_IDS, so renumbering that enum would silently change
    /// which title is reported. Ids 3 and 24 to 29 have no entry and come out empty. A key written
    /// twice here does not throw; the later title replaces the earlier one.
    /// </summary>
    static readonly Dictionary<int, string> MachineTitles = new()
    {
        [0] = "Cofee Machine",
        [1] = "Omlet Fryer",
        [2] = "Omlet WB",
        [4] = "Coke Machine",
        [5] = "Chicken Fryer",
        [6] = "Chicken WB",
        [7] = "Patti Fryer",
        [8] = "Burger WB",
        [9] = "French Fryer",
        [10] = "Fish Pan",
        [11] = "Fish WB",
        [12] = "Crab Pan",
        [13] = "Crab WB",
        [14] = "Soup Pan",
        [15] = "Juice Machine",
        [16] = "Cutting Board",
        [17] = "D_COCONUT_MACHINE",
        [18] = "D_FRUIT_SALAD_MACHINE",
        [19] = "D_ORANGE_JUICER",
        [20] = "D_SUDAE_ICE_CREAM_MACHINE",
        [21] = "D_SUDAE_ICE_CREAM_WORKBOARD",
        [22] = "D_MOCTAIL_MAKER",
        [23] = "D_MOCTAIL_WORKBOARD",
        [30] = "F_EXPRESSO_COFFEE_MACHINE",
        [31] = "F_CAKEOVEN",
        [32] = "F_CAKEOVEN_WORKBOARD",
        [33] = "F_MILKSHAKE_MAKER",
        [34] = "F_MILKSHAKE_WORKBOARD",
        [35] = "G_TEA_MAKER",
        [36] = "G_DOSA_MAKER",
        [37] = "G_DOSA_WORKBOARD",
        [38] = "G_VADA_MAKER",
        [39] = "G_VADA_WORKBOARD",
        [40] = "G_JAMUN_MAKER",
        [41] = "H_BEER_BOTTLE",
        [42] = "H_NACHO_MAKER",
        [43] = "H_NACHO_WORKBOARD",
        [44] = "H_TACO_MAKER",
        [45] = "H_TACO_WORKBOARD",
        [46] = "H_DONUT_MAKER",
        [47] = "H_DONUT_WORKBOARD",
    };

    /// <summary>
    /// Keyed by the numeric value of INGREDIENTS_IDS, with nothing for 31 to 41. Titles are not
    /// unique, so an id cannot be recovered from one: 47 and 66 both read "Chocolate", while 8 and
    /// 59 differ only in case, "CHEESE" against "Cheese".
    /// </summary>
    static readonly Dictionary<int, string> IngredientTitles = new()
    {
        [0] = "COFFEE",
        [1] = "EGG",
        [2] = "TOMATO",
        [3] = "BACCON",
        [4] = "BUTTER",
        [5] = "BREAD",
        [6] = "BURGER",
        [7] = "PATTI",
        [8] = "CHEESE",
        [9] = "LETTUCE",
        [10] = "CHICKEN",
        [11] = "CUCUMBER",
        [12] = "SAUCE",
        [13] = "COKE",
        [14] = "FRIES",
        [15] = "FISH",
        [16] = "LEMON",
        [17] = "GREEN VEG",
        [18] = "CRAB",
        [19] = "LEAF",
        [20] = "CORN",
        [21] = "SOUP",
        [22] = "JUICE",
        [23] = "COCONUT",
        [24] = "FRUIT_SALAD",
        [25] = "ORANGE",
        [26] = "SUDAE",
        [27] = "HOT_CHOCAOLATE",
        [28] = "CHERRIES",
        [29] = "MOCTAIL",
        [30] = "UMBRELLA",
        [42] = "Expresso Coffee",
        [43] = "CaKe",
        [44] = "Macroons",
        [45] = "Cherries",
        [46] = "Milk",
        [47] = "Chocolate",
        [48] = "Syrup",
        [49] = "Tea",
        [50] = "Dosa",
        [51] = "Sambhar",
        [52] = "White Chutney",
        [53] = "Vada",
        [54] = "Pav",
        [55] = "Green Chutney",
        [56] = "Gulab Jamun",
        [57] = "Beer",
        [58] = "Nachos",
        [59] = "Cheese",
        [60] = "Salsa",
        [61] = "Taco",
        [62] = "Chilly",
        [63] = "Cucumber",
        [64] = "Gems",
        [65] = "Strawberry",
        [66] = "Chocolate",
        [67] = "Cream",
    };

    /// <summary>The booster's report title by its pack id; empty for an id outside the table.</summary>
    public static string getBoosterTittle(int booster) => booster >= 0 && booster < BoosterTitles.Length ? BoosterTitles[booster] : "";

    /// <summary>The machine's report title; empty for an id outside the table.</summary>
    public static string GetMachineTittle(MACHINE_IDS machine) => MachineTitles.GetValueOrDefault((int)machine, "");

    /// <summary>The ingredient's report title; empty for an id outside the table.</summary>
    public static string GetIngreDientTittle(INGREDIENTS_IDS ingredient) => IngredientTitles.GetValueOrDefault((int)ingredient, "");
}
