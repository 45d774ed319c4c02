using Grillora.DevKit.AutoPlay.Kitchens;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.Stations;

namespace Grillora.DevKit.AutoPlay;

/// <summary>
/// The stations' upgrade levels a player can have bought before each level of an area. The player's purse is
/// taken low: nothing at the start, and only the least each earlier sub-level of the area pays on its first win:
/// its coin target, or for a heart or dish target the price of the area's cheapest dish per heart or dish. The
/// stations are those the area's levels have shown so far, bought in turn, stoves (more slots) first, then boards
/// (more plates), cups (more cups) and the rest, each as soon as the purse holds its next price. Ingredient
/// upgrades, which only raise prices, are never bought.
/// </summary>
public static class UpgradePlan
{
    /// <summary>For each level index of the area, the upgrade level of each station when the level is started.</summary>
    public static List<Dictionary<MACHINE_IDS, int>> ForArea(int area, LevelDesigner levels, UpgradeDeseigner upgrades, ReceipeDeseigner recipes)
    {
        var rules = AreaKitchen.For(area);
        var levelRows = levels.areaData[area].levelData;
        var cheapest = CheapestDish(levelRows, recipes);
        var owned = new Dictionary<MACHINE_IDS, int>();
        var plan = new List<Dictionary<MACHINE_IDS, int>>();
        var purse = 0L;
        for (var level = 0; level < levelRows.Count; level++)
        {
            foreach (var station in StationsOf(levelRows[level], rules).Where(s => HasUpgrades(upgrades, s)))
                owned.TryAdd(station, 0);
            // Buy in turn while the next item in line is affordable: the least upgraded station first, stoves before
            // boards before cups before the rest, so every station goes up a level before any goes up two.
            while (NextInLine(owned, upgrades) is { } next && next.Price <= purse)
            {
                purse -= next.Price;
                owned[next.Machine]++;
            }
            plan.Add(new Dictionary<MACHINE_IDS, int>(owned));
            foreach (var sub in levelRows[level].subLevelData)
                purse += sub.LevelTargetType == LEVEL_TARGET_TYPE.COIN ? sub.MaxLevelTarget : (long)sub.MaxLevelTarget * cheapest;
        }
        return plan;
    }

    static (MACHINE_IDS Machine, int Price)? NextInLine(Dictionary<MACHINE_IDS, int> owned, UpgradeDeseigner upgrades)
    {
        var order = owned.Keys.Select((machine, seen) => (machine, seen))
            .Where(m => owned[m.machine] < upgrades.GetMachineMaxUpgradeLevel(m.machine) && PriceOf(upgrades, m.machine, owned[m.machine] + 1) >= 0)
            .OrderBy(m => owned[m.machine]).ThenBy(m => Rank(m.machine)).ThenBy(m => m.seen);
        foreach (var (machine, _) in order)
            return (machine, PriceOf(upgrades, machine, owned[machine] + 1));
        return null;
    }

    /// <summary>No upgrade at all, for each level of the area.</summary>
    public static List<Dictionary<MACHINE_IDS, int>> None(int area, LevelDesigner levels) =>
        [.. levels.areaData[area].levelData.Select(_ => new Dictionary<MACHINE_IDS, int>())];

    // Stoves first, then the boards they feed, then cups, then the rest; within each, the order they first appear.
    static int Rank(MACHINE_IDS machine)
    {
        if (StoveKind.All.Any(s => s.Kind == machine))
            return 0;
        if (BoardKind.All.Any(b => b.Kind == machine))
            return 1;
        return CupKind.All.Any(c => c.Kind == machine) ? 2 : 3;
    }

    /// <summary>The stations a level's sub-levels put up: each listed kind, a stove's board, and what the area says a kind brings.</summary>
    static IEnumerable<MACHINE_IDS> StationsOf(LEVEL_DATA level, AreaKitchen rules)
    {
        foreach (var kind in level.subLevelData.SelectMany(s => s.currentMachines))
        {
            yield return kind;
            if (StoveKind.All.FirstOrDefault(s => s.Kind == kind) is { } stove)
                yield return stove.Board;
            foreach (var brought in rules.StationsBroughtBy(kind))
                yield return brought;
        }
    }

    static bool HasUpgrades(UpgradeDeseigner upgrades, MACHINE_IDS machine) => upgrades.GetMachineMaxUpgradeLevel(machine) > 0;

    // The least a heart or a dish can be worth: the cheapest dish ordered in the area, at its plain price.
    static long CheapestDish(IReadOnlyList<LEVEL_DATA> levels, ReceipeDeseigner recipes)
    {
        var price = levels.SelectMany(l => l.subLevelData).SelectMany(s => s.currentCustomers).SelectMany(c => c.recipeList).Distinct()
            .Select(dish => DishIngredients.Of(dish).Sum(i => (long)recipes.ingdata.Where(d => d.ingId == i).Select(d => d.ingPrice[0]).DefaultIfEmpty(0).First()))
            .Where(p => p > 0)
            .DefaultIfEmpty(1)
            .Min();
        return price;
    }

    static int PriceOf(UpgradeDeseigner upgrades, MACHINE_IDS machine, int level)
    {
        if (upgrades.GetSpecialUpgradeList(machine) is { } stoveRows)
            return level < stoveRows.Count ? stoveRows[level].StovePrice : -1;
        if (upgrades.GetUpgradeList(machine) is { } rows)
            return level < rows.Count ? rows[level].PurchasePrice : -1;
        return -1;
    }

    /// <summary>The plan's levels in a short line, such as "A_OMLET_FRYER 2 A_WORKBOARD 1".</summary>
    public static string Describe(IReadOnlyDictionary<MACHINE_IDS, int> levels) =>
        levels.Count == 0 ? "none" : string.Join(" ", levels.OrderBy(p => Rank(p.Key)).Select(p => ShortName(p.Key) + p.Value));

    // The kind's name without its area letter, in lower case: "omlet_fryer2".
    static string ShortName(MACHINE_IDS machine) => machine.ToString()[2..].ToLowerInvariant();
}
