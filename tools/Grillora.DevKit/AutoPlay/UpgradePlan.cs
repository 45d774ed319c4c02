using Grillora.Game.Level;
using Grillora.Game.Level.Ids;

namespace Grillora.DevKit.AutoPlay;

/// <summary>
/// The stations' upgrade levels a player can have bought before each level of the breakfast kitchen. The
/// player's purse is taken low: nothing at the start, and only the least each earlier sub-level pays on its
/// first win: its coin target, or for a heart or dish target one coffee's price per heart or dish. Bought in
/// turn: the omelette fryer (more pans), the board (more plates), the coffee machine (more cups), each as
/// soon as the purse holds its next price. Ingredient upgrades, which only raise prices, are never bought.
/// </summary>
public static class UpgradePlan
{
    static readonly MACHINE_IDS[] Order = [MACHINE_IDS.A_OMLET_FRYER, MACHINE_IDS.A_WORKBOARD, MACHINE_IDS.A_COFFEE_MACHINE];

    /// <summary>For each level index, the upgrade level of each station when the level is started.</summary>
    public static List<Dictionary<MACHINE_IDS, int>> ForArea0(LevelDesigner levels, UpgradeDeseigner upgrades, ReceipeDeseigner recipes)
    {
        var cheapest = recipes.ingdata.Where(i => i.ingId == INGREDIENTS_IDS.A_COFFEE).Select(i => i.ingPrice[0]).DefaultIfEmpty(1).First();
        var owned = Order.ToDictionary(m => m, _ => 0);
        var plan = new List<Dictionary<MACHINE_IDS, int>>();
        var purse = 0L;
        var turn = 0;
        var area = levels.areaData[0];
        for (var level = 0; level < area.levelData.Count; level++)
        {
            // Buy in turn while the next item in line is affordable.
            for (var skipped = 0; skipped < Order.Length;)
            {
                var machine = Order[turn % Order.Length];
                var next = owned[machine] + 1;
                var price = next <= upgrades.GetMachineMaxUpgradeLevel(machine) ? PriceOf(upgrades, machine, next) : -1;
                if (price < 0)
                {
                    turn++;
                    skipped++;
                    continue;
                }
                if (price > purse)
                    break;
                purse -= price;
                owned[machine] = next;
                turn++;
                skipped = 0;
            }
            plan.Add(new Dictionary<MACHINE_IDS, int>(owned));
            foreach (var sub in area.levelData[level].subLevelData)
                purse += sub.LevelTargetType == LEVEL_TARGET_TYPE.COIN ? sub.MaxLevelTarget : (long)sub.MaxLevelTarget * cheapest;
        }
        return plan;
    }

    static int PriceOf(UpgradeDeseigner upgrades, MACHINE_IDS machine, int level)
    {
        if (upgrades.GetSpecialUpgradeList(machine) is { } stoveRows)
            return level < stoveRows.Count ? stoveRows[level].StovePrice : -1;
        if (upgrades.GetUpgradeList(machine) is { } rows)
            return level < rows.Count ? rows[level].PurchasePrice : -1;
        return -1;
    }

    public static string Describe(IReadOnlyDictionary<MACHINE_IDS, int> levels) =>
        string.Join(" ", Order.Select(m => ShortName(m) + levels.GetValueOrDefault(m)));

    static string ShortName(MACHINE_IDS machine) => machine switch
    {
        MACHINE_IDS.A_OMLET_FRYER => "fryer",
        MACHINE_IDS.A_WORKBOARD => "board",
        MACHINE_IDS.A_COFFEE_MACHINE => "coffee",
        _ => machine.ToString(),
    };
}
