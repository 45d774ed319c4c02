/*
 * Lists which ingredients and stations have a saved upgrade level, area by area, with the key each
 * is stored under. Two sets are built from that table once, and IsSaved answers from them.
 * GameData asks IsSaved before it reads a level from an area's record, and takes the level as 0
 * when the answer is no. An item missing from the table therefore reads as level 0 there.
 */
using Grillora.Game.Level.Ids;
using static Grillora.Game.Level.Ids.INGREDIENTS_IDS;
using static Grillora.Game.Level.Ids.MACHINE_IDS;

namespace Grillora.Game.State;

/// <summary>One saved upgrade level: its key and the ingredient or station kind it belongs to.</summary>
public readonly record struct UpgradeField(string Key, INGREDIENTS_IDS? Ingredient, MACHINE_IDS? Machine)
{
    /// <summary>
    /// The key is the name plus a fixed ending: "Coffee" gives "CoffeeUpgradeLevel". Changing a
    /// name in the table changes the key. Machine stays null, which is how the sets below tell the
    /// two kinds apart.
    /// </summary>
    public static UpgradeField Food(string name, INGREDIENTS_IDS id) => new(name + "UpgradeLevel", id, null);

    /// <summary>
    /// The mirror of Food: only Machine is filled, so the entry is left out of the ingredient set.
    /// </summary>
    public static UpgradeField Station(string name, MACHINE_IDS id) => new(name + "UpgradeLevel", null, id);
}

/// <summary>The saved upgrade levels of each built-in area, in saved order: ingredients, then stations.</summary>
public static class UpgradeFields
{
    /// <summary>
    /// The outer index is the area number, 0 to 6, and any other number makes Of throw. A key is
    /// unique only within its area: "CheeseUpgradeLevel" occurs in areas 1 and 6, with a different
    /// ingredient in each. The order also differs from GameData's upgrade list, where A_TOMATO
    /// comes third and here sixth, so match entries by id, not position. An item added here needs a
    /// place in that list and its per-area ranges as well before IsAllUpgradeItemMaxUpgraded counts
    /// it.
    /// </summary>
    static readonly UpgradeField[][] byArea =
    [
        [
            Food("Coffee", A_COFFEE), Food("Egg", A_EGG), Food("Bread", A_BREAD), Food("Butter", A_BUTTER),
            Food("Baccon", A_BACCON), Food("Tomato", A_TOMATO),
            Station("CoffeeMachine", A_COFFEE_MACHINE), Station("OmletFryer", A_OMLET_FRYER), Station("WorkBoard", A_WORKBOARD),
        ],
        [
            Food("Coke", B_COKE), Food("Chicken", B_CHICKEN), Food("Cucumber", B_CUCUMBER), Food("Sauce", B_SAUCE),
            Food("Burger", B_BURGER), Food("Patti", B_PATTI), Food("Cheese", B_CHEESE), Food("Lettuce", B_LETTUCE),
            Food("Fries", B_FRIES),
            Station("CokeMachine", B_COKE_MACHINE), Station("ChickenFryer", B_CHICKEN_FRYER),
            Station("ChickenWorkBoard", B_CHICKEN_WORKBOARD), Station("PattiFryer", B_PATTI_FRYER),
            Station("BurgerWorkBoard", B_BURGER_WORKBOARD), Station("FrenchFryer", B_FRENCH_FRYER),
        ],
        [
            Food("Fish", C_FISH), Food("Lemon", C_LEMON), Food("GreenVeg", C_GREEN_VEG), Food("Crab", C_CRAB),
            Food("Leaf", C_LEAF), Food("Corn", C_CORN), Food("Soup", C_SOUP), Food("Juice", C_JUICE),
            Station("FishPan", C_FISH_PAN), Station("FishWorkBoard", C_FISH_WORKBOARD), Station("CrabPan", C_CRAB_PAN),
            Station("CrabWorkBoard", C_CRAB_WORKBOARD), Station("SoupPan", C_SOUP_PAN), Station("Juicer", C_JUICER),
            Station("CuttingBoard", C_CUTTING_BOARD),
        ],
        [
            Food("Coconut", D_COCONUT), Food("Orange", D_ORANGE), Food("Fruit", D_FRUIT_SALAD), Food("Moctail", D_MOCTAIL),
            Food("Umbrella", D_UMBRELLA), Food("Sudae", D_SUDAE), Food("HotChocolate", D_HOT_CHOCAOLATE),
            Food("Cherries", D_CHERRIES),
            Station("CoconutMachine", D_COCONUT_MACHINE), Station("OrangeJuicer", D_ORANGE_JUICER),
            Station("FruitCuttingBoard", D_FRUIT_SALAD_MACHINE), Station("MoctailMaker", D_MOCTAIL_MAKER),
            Station("MoctailWorkBoard", D_MOCTAIL_WORKBOARD), Station("SudaeMaker", D_SUDAE_ICE_CREAM_MACHINE),
            Station("SudaeWorkBoard", D_SUDAE_ICE_CREAM_WORKBOARD),
        ],
        [
            Food("ExpressoCoffee", F_EXPRESSO_COFFEE), Food("CakeBatter", F_CAKE_BATTER), Food("Macroons", F_MACROONS),
            Food("Cherries", F_CHERRIES), Food("Milk", F_MILK), Food("Chocolate", F_CHOCOLATE), Food("Syrup", F_SYRUP),
            Station("ExpressoCoffeeMachine", F_EXPRESSO_COFFEE_MACHINE), Station("Oven", F_CAKEOVEN),
            Station("OvenWorkBoard", F_CAKEOVEN_WORKBOARD), Station("MilkShakeMachine", F_MILKSHAKE_MAKER),
            Station("MilkShakeWorkBoard", F_MILKSHAKE_WORKBOARD),
        ],
        [
            Food("Tea", G_TEA), Food("Dosa", G_DOSA), Food("Sambhar", G_SAMBHAR), Food("Chutney", G_CHUTNEY),
            Food("Vada", G_VADA), Food("Pav", G_PAV), Food("GreenChutney", G_GREEN_CHUTNEY), Food("Jamun", G_JAMUN),
            Station("TeaMachine", G_TEA_MAKER), Station("DosaMachine", G_DOSA_MAKER), Station("DosaWorkBoard", G_DOSA_WORKBOARD),
            Station("VadaMachine", G_VADA_MAKER), Station("VadaWorkBoard", G_VADA_WORKBOARD), Station("JamunMachine", G_JAMUN_MAKER),
        ],
        [
            Food("Beer", H_BEER), Food("Nacho", H_NACHOS), Food("Cheese", H_CHEESE), Food("Salsa", H_SALSA),
            Food("Taco", H_TACO), Food("Chilly", H_CHILLY), Food("Cucumber", H_CUCUMBER), Food("Gems", H_GEMS),
            Food("Chocolate", H_CHOCOLATE), Food("Strawberry", H_STRAWBERRY), Food("Cream", H_CREAM),
            Station("BeerBottle", H_BEER_BOTTLE), Station("NachoMaker", H_NACHO_MAKER), Station("NachoWorkBoard", H_NACHO_WORKBOARD),
            Station("TacoMaker", H_TACO_MAKER), Station("TacoWorkBoard", H_TACO_WORKBOARD), Station("DonutMaker", H_DONUT_MAKER),
        ],
    ];

    /// <summary>
    /// Must stay below byArea: static fields are initialised in the order they are written, and the
    /// table would still be null if this ran first. The areas are merged, so IsSaved(A_EGG) is true
    /// whichever area the caller has in mind; telling areas apart is left to the area's record.
    /// </summary>
    static readonly HashSet<INGREDIENTS_IDS> savedIngredients = [.. byArea.SelectMany(a => a).Where(f => f.Ingredient is not null).Select(f => f.Ingredient!.Value)];
    /// <summary>
    /// Built like the ingredient set and bound to the same order. The null filter runs before Value
    /// is read, since Value throws on an ingredient's empty Machine.
    /// </summary>
    static readonly HashSet<MACHINE_IDS> savedMachines = [.. byArea.SelectMany(a => a).Where(f => f.Machine is not null).Select(f => f.Machine!.Value)];

    /// <summary>The saved upgrade levels of one area.</summary>
    public static IReadOnlyList<UpgradeField> Of(int area) => byArea[area];

    /// <summary>Whether any area saves a level for this ingredient (event and plain items don't).</summary>
    public static bool IsSaved(INGREDIENTS_IDS id) => savedIngredients.Contains(id);

    /// <summary>Whether any area saves a level for this station kind.</summary>
    public static bool IsSaved(MACHINE_IDS id) => savedMachines.Contains(id);

    /// <summary>
    /// Lets the table rows call Food without the type name; the key is still built in UpgradeField,
    /// so its ending is defined there alone.
    /// </summary>
    static UpgradeField Food(string name, INGREDIENTS_IDS id) => UpgradeField.Food(name, id);

    /// <summary>
    /// The same shorthand for stations. Swapping the two by mistake doesn't compile, because each
    /// takes its own id type.
    /// </summary>
    static UpgradeField Station(string name, MACHINE_IDS id) => UpgradeField.Station(name, id);
}
