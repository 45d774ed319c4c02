using Grillora.Game.Level.Ids;
using Grillora.Game.State;

namespace Grillora.Game.Level;

/// <summary>The dish and ingredient tables: cooking times, the levels that open dishes, prices by upgrade level.</summary>
public sealed partial class ReceipeDeseigner
{
    public const string RecipeFile = "tables/recipes.jsonl";
    public const string IngredientFile = "tables/ingredients.jsonl";

    /// <summary>Ingredients 0 to 67 belong to the built-in areas and have a price on the upgrade screens.</summary>
    const int LastAreaIngredient = (int)INGREDIENTS_IDS.H_CREAM;

    public ReceipeDeseigner()
        : this([], [])
    {
    }

    public ReceipeDeseigner(IReadOnlyList<RECEIPE_DATA> receipedata, IReadOnlyList<INGREDIENT_DATA> ingdata)
    {
        this.receipedata = receipedata;
        this.ingdata = ingdata;
    }

    /// <summary>The dish and ingredient tables of the current run.</summary>
    public static ReceipeDeseigner Instance => Tables.OfCurrentRun(Load);

    /// <summary>The content's dish and ingredient tables; they never change, so every run shares them.</summary>
    public static ReceipeDeseigner Load(string contentDirectory) => Tables.Parsed(contentDirectory, [RecipeFile, IngredientFile], () => new ReceipeDeseigner(
        [.. ContentLines.Read(Path.Combine(contentDirectory, RecipeFile), RecipeFile).Select(line => line.As<RECEIPE_DATA>())],
        [.. ContentLines.Read(Path.Combine(contentDirectory, IngredientFile), IngredientFile).Select(line => line.As<INGREDIENT_DATA>())]));

    public IReadOnlyList<RECEIPE_DATA> receipedata { get; }
    public IReadOnlyList<INGREDIENT_DATA> ingdata { get; }

    static GameData State => GameData.Instance;

    /// <summary>The index of the first row of the dish, or -1.</summary>
    public int getReceipeDataObjectIndex(RECEIPE_ID dish)
    {
        for (var i = 0; i < receipedata.Count; i++)
            if (receipedata[i].receipeId == dish)
                return i;
        return -1;
    }

    /// <summary>The index of the first row of the ingredient, or -1.</summary>
    public int getIngredientDataObjectIndex(INGREDIENTS_IDS ingredient)
    {
        for (var i = 0; i < ingdata.Count; i++)
            if (ingdata[i].ingId == ingredient)
                return i;
        return -1;
    }

    RECEIPE_DATA? RowOf(RECEIPE_ID dish) => getReceipeDataObjectIndex(dish) is var i and >= 0 ? receipedata[i] : null;
    INGREDIENT_DATA? RowOf(INGREDIENTS_IDS ingredient) => getIngredientDataObjectIndex(ingredient) is var i and >= 0 ? ingdata[i] : null;

    public float GetReceipeCookingTime(RECEIPE_ID dish) => RowOf(dish)?.receipeCookingTime ?? 0;
    public float GetReceipeBurningTime(RECEIPE_ID dish) => RowOf(dish)?.receipeBurningTime ?? 0;
    public float getRecipeUnlockedLevel(RECEIPE_ID dish) => RowOf(dish)?.UnlockedAtLevel ?? 0;
    public RECEIPE_TYPE getRecipeType(RECEIPE_ID dish) => RowOf(dish)?.recipeType ?? RECEIPE_TYPE.NONE;

    /// <summary>The dish's waiting time in the current level and sub-level.</summary>
    public float GetReceipeWaitTime(RECEIPE_ID dish)
    {
        if (RowOf(dish) is not { } row)
            return 0;
        var levels = LevelDesigner.Instance;
        return row.receipeWaitingTimeData[levels.LevelIndex].receipeWaitingTime[levels.SubLevelIndex];
    }

    /// <summary>Whether the level in play (the event's level during an event) has reached the dish's opening level.</summary>
    public bool IsRecipeUnlocked(RECEIPE_ID dish)
    {
        if (RowOf(dish) is not { } row)
            return true;
        var state = State;
        var levelIndex = TavikConstant.IsEvent ? state.UserEventCurrentLevel : state.UserCurrentLevel;
        return row.UnlockedAtLevel <= levelIndex + 1;
    }

    /// <summary>What a dish pays: the sum of its ingredients at their upgrade levels in the current area.</summary>
    public int GetReceipePrice(RECEIPE_ID dish)
    {
        var price = 0;
        foreach (var ingredient in DishIngredients.Of(dish))
            price += GetIngredientPrice(ingredient);
        return price;
    }

    public int GetIngredientPrice(INGREDIENTS_IDS ingredient) =>
        RowOf(ingredient) is { } row ? row.getIngPrice(State.GetIngredientUpgradeLevel(ingredient)) : 0;

    public int GetIngredientPrice(INGREDIENTS_IDS ingredient, int level) => RowOf(ingredient)?.getIngPrice(level) ?? 0;

    public int GetIngredientMaxPrice(INGREDIENTS_IDS ingredient) => RowOf(ingredient) is { ingPrice: [.., var last] } ? last : 0;

    public int GetIngredientUpgradePrice(INGREDIENTS_IDS ingredient, int level) => RowOf(ingredient)?.getUpgradePrice(level) ?? 0;

    public int GetFoodPrice(INGREDIENTS_IDS ingredient, int level) =>
        IsAreaIngredient(ingredient) ? GetIngredientPrice(ingredient, level) : 0;

    public int GetFoodMaxPrice(INGREDIENTS_IDS ingredient) =>
        IsAreaIngredient(ingredient) ? GetIngredientMaxPrice(ingredient) : 0;

    static bool IsAreaIngredient(INGREDIENTS_IDS ingredient) => ingredient is >= 0 and <= (INGREDIENTS_IDS)LastAreaIngredient;
}
