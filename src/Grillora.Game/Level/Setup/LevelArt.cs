using Grillora.Game.Level.Ids;

namespace Grillora.Game.Level.Loop;

/// <summary>
/// The level's picture names in one table: each customer's folder and neck point, and the dish picture of
/// each recipe by upgrade level. Every name is made once, so asking for one in a frame costs nothing.
/// </summary>
public static class LevelArt
{
    /// <summary>Dishes and their layers are drawn for ingredient upgrade levels 0 to this.</summary>
    public const int TopDishLevel = 2;

    /// <summary>A customer's layers: the folder, the neck point's height in the body frame, and which optional layers it has.</summary>
    public sealed record Avatar(string Folder, float NeckY, bool HairBack, bool HairFront, bool Headwear);

    static readonly Avatar[] avatars =
    [
        new("customers/c0_mia/", 30, HairBack: true, HairFront: true, Headwear: false),
        new("customers/c1_kofi/", 30, HairBack: false, HairFront: true, Headwear: false),
        new("customers/c2_rosa/", 44, HairBack: true, HairFront: true, Headwear: true),
        new("customers/c3_tanaka/", 32, HairBack: false, HairFront: true, Headwear: false),
        new("customers/c4_leo/", 96, HairBack: false, HairFront: true, Headwear: false),
        new("customers/c5_amara/", 22, HairBack: true, HairFront: true, Headwear: false),
        new("customers/c6_party_girl/", 30, HairBack: true, HairFront: true, Headwear: true),
        new("customers/c7_festival_girl/", 30, HairBack: true, HairFront: true, Headwear: true),
        new("customers/c8_pirate/", 32, HairBack: true, HairFront: false, Headwear: true),
        new("customers/c9_astronaut/", 34, HairBack: true, HairFront: true, Headwear: true),
    ];

    public static Avatar Of(CUSTOMER_IDS id) => avatars[Math.Clamp((int)id, 0, avatars.Length - 1)];

    /// <summary>The shared face kit; any face layer fits any head.</summary>
    public const string Face = "customers/face/";

    // The breakfast dishes, by recipe id, and the toppings each shows on its omelette.
    static readonly string[] breakfastDishes =
    [
        "coffee", "omelette", "omelette_bread", "omelette_butter", "omelette_bread_butter", "omelette_bacon",
        "omelette_tomato", "omelette_bacon_tomato",
    ];

    static readonly string[][] dishPictures = [.. breakfastDishes.Select(name => Levels(l => "food/area0/dish_" + name + "_" + l))];

    /// <summary>The whole picture of a dish with all its ingredients at one level, or "" when the dish has none yet.</summary>
    public static string Dish(RECEIPE_ID dish, int level)
    {
        var i = (int)dish;
        return (uint)i < dishPictures.Length ? dishPictures[i][Math.Clamp(level, 0, TopDishLevel)] : "";
    }

    /// <summary>Whether the dish is an omelette that may be built from layers at different levels.</summary>
    public static bool IsLayeredOmelette(RECEIPE_ID dish) => dish is >= RECEIPE_ID.A_OMLET and <= RECEIPE_ID.A_OMLET_WITH_BACCON_AND_TOMATO;

    /// <summary>The layers of a breakfast dish, back to front after the plate.</summary>
    public enum DishLayer
    {
        Bread,
        Omelette,
        Bacon,
        Tomato,
        Butter,
    }

    public const string Plate = "food/area0/layers/plate";

    static readonly string[][] layerPictures =
    [
        Levels(l => "food/area0/layers/bread_" + l),
        Levels(l => "food/area0/layers/omelette_" + l),
        Levels(l => "food/area0/layers/bacon_" + l),
        Levels(l => "food/area0/layers/tomato_" + l),
        Levels(l => "food/area0/layers/butter_" + l),
    ];

    public static string Layer(DishLayer layer, int level) => layerPictures[(int)layer][Math.Clamp(level, 0, TopDishLevel)];

    /// <summary>Whether an omelette dish carries a topping.</summary>
    public static bool Has(RECEIPE_ID dish, DishLayer layer) => layer switch
    {
        DishLayer.Omelette => IsLayeredOmelette(dish),
        DishLayer.Bread => dish is RECEIPE_ID.A_OMLET_WITH_BREAD or RECEIPE_ID.A_OMLET_WITH_BREAD_AND_BUTTER,
        DishLayer.Butter => dish is RECEIPE_ID.A_OMLET_WITH_BUTTER or RECEIPE_ID.A_OMLET_WITH_BREAD_AND_BUTTER,
        DishLayer.Bacon => dish is RECEIPE_ID.A_OMLET_WITH_BACCON or RECEIPE_ID.A_OMLET_WITH_BACCON_AND_TOMATO,
        DishLayer.Tomato => dish is RECEIPE_ID.A_OMLET_WITH_TOMATO or RECEIPE_ID.A_OMLET_WITH_BACCON_AND_TOMATO,
        _ => false,
    };

    /// <summary>The ingredient whose upgrade level a layer shows.</summary>
    public static INGREDIENTS_IDS IngredientOf(DishLayer layer) => layer switch
    {
        DishLayer.Bread => INGREDIENTS_IDS.A_BREAD,
        DishLayer.Omelette => INGREDIENTS_IDS.A_EGG,
        DishLayer.Bacon => INGREDIENTS_IDS.A_BACCON,
        DishLayer.Tomato => INGREDIENTS_IDS.A_TOMATO,
        _ => INGREDIENTS_IDS.A_BUTTER,
    };

    static string[] Levels(Func<int, string> name) => [.. Enumerable.Range(0, TopDishLevel + 1).Select(name)];
}
