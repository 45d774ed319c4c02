using Grillora.Game.Level.Ids;

namespace Grillora.Game.Level;

/// <summary>One row of the ingredient table: what it adds to a dish, and what each upgrade costs, by upgrade level.</summary>
public sealed record INGREDIENT_DATA
{
    public INGREDIENTS_IDS ingId { get; init; } = INGREDIENTS_IDS.None;

    /// <summary>Coins added to a dish at each upgrade level; entry 0 before any upgrade.</summary>
    public IReadOnlyList<int> ingPrice { get; init; } = [];

    /// <summary>Coins that upgrade level n costs, at index n; index 0 is not used.</summary>
    public IReadOnlyList<int> UpgradePrice { get; init; } = [];

    public int getIngPrice(int level) => ingPrice[level];
    public int getUpgradePrice(int level) => UpgradePrice[level];
    public int getIngPriceLength() => ingPrice.Count;
}
