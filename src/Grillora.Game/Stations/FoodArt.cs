using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>
/// The pictures of food by ingredient and upgrade look: a dish is drawn as its plate with one layer per
/// ingredient, each at the player's upgrade of it. Names are made once, so looks change without allocating.
/// </summary>
public static class FoodArt
{
    public const int LookCount = 3;

    static readonly Dictionary<INGREDIENTS_IDS, string[]> layers = [];
    static readonly Dictionary<INGREDIENTS_IDS, string[]> pictures = [];
    static readonly Dictionary<RECEIPE_ID, string[]> dishes = [];
    static readonly object gate = new();

    // Layer names where the ingredient's id says less than the picture shows.
    static readonly Dictionary<INGREDIENTS_IDS, string> names = new()
    {
        [INGREDIENTS_IDS.A_EGG] = "omelette",
        [INGREDIENTS_IDS.A_BACCON] = "bacon",
        [INGREDIENTS_IDS.B_BURGER] = "bun",
        [INGREDIENTS_IDS.B_PATTI] = "patty",
    };

    /// <summary>The short name pictures of an ingredient use, such as "bread" or "omelette".</summary>
    public static string NameOf(INGREDIENTS_IDS ingredient) => names.GetValueOrDefault(ingredient) ?? ingredient.ToString()[2..].ToLowerInvariant();

    /// <summary>The area folder an ingredient's pictures are in: "area0" to "area6", or the event restaurant's.</summary>
    public static string FolderOf(INGREDIENTS_IDS ingredient) => FolderOf(ingredient.ToString()[0]);

    /// <summary>The plate under a dish of an area.</summary>
    public static string Plate(int area) => $"food/area{area}/layers/plate";

    /// <summary>The plate under a dish of the restaurant a station kind or dish's letter names.</summary>
    public static string PlateOf(char letter) => $"food/{FolderOf(letter)}/layers/plate";

    /// <summary>One ingredient's layer at an upgrade look (0, 1 or 2; higher levels show the last look).</summary>
    public static string Layer(INGREDIENTS_IDS ingredient, int level)
    {
        lock (gate)
        {
            if (!layers.TryGetValue(ingredient, out var looks))
            {
                var name = NameOf(ingredient);
                var folder = $"food/{FolderOf(ingredient)}/layers/";
                looks = [folder + name + "_0", folder + name + "_1", folder + name + "_2"];
                layers[ingredient] = looks;
            }
            return looks[Math.Clamp(level, 0, LookCount - 1)];
        }
    }

    /// <summary>An ingredient on its own, as trays and baskets show it, at an upgrade look.</summary>
    public static string Ingredient(INGREDIENTS_IDS ingredient, int level)
    {
        lock (gate)
        {
            if (!pictures.TryGetValue(ingredient, out var looks))
            {
                var stem = $"food/{FolderOf(ingredient)}/ingredient_{(ingredient == INGREDIENTS_IDS.A_EGG ? "egg" : NameOf(ingredient))}_";
                looks = [stem + "0", stem + "1", stem + "2"];
                pictures[ingredient] = looks;
            }
            return looks[Math.Clamp(level, 0, LookCount - 1)];
        }
    }

    // The breakfast dishes stack back to front: toast behind the omelette, butter on top of all. The shack's
    // fish lies on its greens under the lemon, its crab on the lettuce behind the corn.
    static readonly INGREDIENTS_IDS[] stacking =
    [
        INGREDIENTS_IDS.A_BREAD, INGREDIENTS_IDS.A_EGG, INGREDIENTS_IDS.A_BACCON, INGREDIENTS_IDS.A_TOMATO, INGREDIENTS_IDS.A_BUTTER,
        INGREDIENTS_IDS.C_GREEN_VEG, INGREDIENTS_IDS.C_FISH, INGREDIENTS_IDS.C_LEMON, INGREDIENTS_IDS.C_LEAF, INGREDIENTS_IDS.C_CRAB, INGREDIENTS_IDS.C_CORN,
    ];

    /// <summary>Where an ingredient's layer goes in the stack of a dish, back first; ingredients without a place keep the dish's order.</summary>
    public static int StackRank(INGREDIENTS_IDS ingredient, int orderInDish)
    {
        var rank = Array.IndexOf(stacking, ingredient);
        return rank >= 0 ? rank : stacking.Length + orderInDish;
    }

    /// <summary>A whole dish in one picture, such as a cup of coffee, at an upgrade look.</summary>
    public static string Dish(RECEIPE_ID dish, int level)
    {
        lock (gate)
        {
            if (!dishes.TryGetValue(dish, out var looks))
            {
                var name = dish.ToString()[2..].ToLowerInvariant();
                var folder = $"food/{FolderOf(dish.ToString()[0])}/dish_";
                looks = [folder + name + "_0", folder + name + "_1", folder + name + "_2"];
                dishes[dish] = looks;
            }
            return looks[Math.Clamp(level, 0, LookCount - 1)];
        }
    }

    /// <summary>Built-in areas by their restaurant letter, "area0" to "area6"; the event restaurants E and I draw from their own folders.</summary>
    public static string FolderOf(char letter) => letter switch
    {
        'A' => "area0",
        'B' => "area1",
        'C' => "area2",
        'D' => "area3",
        'F' => "area4",
        'G' => "area5",
        'H' => "area6",
        'E' => "event_e",
        'I' => "event_i",
        _ => "area_" + char.ToLowerInvariant(letter),
    };
}
