using System.Collections;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>Which dish on a plate takes which ingredient to become which recipe; a pair without a row takes nothing.</summary>
public sealed class RecipeTable : IEnumerable<(RECEIPE_ID Dish, INGREDIENTS_IDS Ingredient, RECEIPE_ID Result)>
{
    readonly Dictionary<(RECEIPE_ID, INGREDIENTS_IDS), RECEIPE_ID> results = [];
    readonly List<(RECEIPE_ID, INGREDIENTS_IDS, RECEIPE_ID)> rows = [];

    public void Add(RECEIPE_ID dish, INGREDIENTS_IDS ingredient, RECEIPE_ID result)
    {
        results.Add((dish, ingredient), result);
        rows.Add((dish, ingredient, result));
    }

    /// <summary>The recipe the pair makes, or none; it does not look at unlocking.</summary>
    public RECEIPE_ID ResultOf(RECEIPE_ID dish, INGREDIENTS_IDS ingredient) =>
        results.TryGetValue((dish, ingredient), out var result) ? result : RECEIPE_ID.NONE;

    public IEnumerator<(RECEIPE_ID Dish, INGREDIENTS_IDS Ingredient, RECEIPE_ID Result)> GetEnumerator() => rows.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
