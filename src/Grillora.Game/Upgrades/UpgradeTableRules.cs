/*
 * Gathers mistakes in the upgrade data as a list of readable messages rather than stopping at the
 * first one. Check starts from the list UpgradeRules.Check returns, walks the rows of the built-in
 * areas, sends each item to the machine or the food check, and finishes with the recommendations.
 * The helpers share that one list and only append to it, so an empty result means nothing was
 * found. Row lists are indexed by upgrade level, which is why their counts are tested before
 * neighbouring levels are compared.
 */
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Upgrades;

/// <summary>
/// What the whole upgrade table must hold for the screens and the stations: every row of every restaurant with its
/// levels to the top, tops of 2 for boards and foods and 5 for the other stations, what the boards, stoves and cups
/// hold at each level, prices that rise, a level that always changes something, and recommendations that name an
/// item of their own restaurant at a level it has.
/// </summary>
public static class UpgradeTableRules
{
    /// <summary>
    /// These are highest levels, not row counts: level 0 has a row too, so a top of 2 needs 3 rows
    /// and a top of 5 needs 6.
    /// </summary>
    const int BoardTop = 2;
    const int MachineTop = 5;
    const int FoodTop = 2;

    /// <summary>
    /// The position in levelCounts is the area number and the value is how many levels that area
    /// has; only the recommendation check reads it.
    /// </summary>
    public static List<string> Check(UpgradeDeseigner upgrades, ReceipeDeseigner recipes, IReadOnlyList<int> levelCounts)
    {
        var problems = UpgradeRules.Check(upgrades, recipes);
        var file = UpgradeFiles.UpgradeFile;
        for (var area = 0; area < AREA_DATA.BuiltInAreaCount; area++)
        {
            foreach (var item in UpgradeItems.RowsOf(area))
            {
                if (UpgradeItems.TypeOf(item) == UPGRADE_TYPE.MACHINE)
                    CheckMachine(upgrades, UpgradeItems.MachineOf(item), problems, file);
                else
                    CheckFood(upgrades, recipes, UpgradeItems.IngredientOf(item), problems);
            }
        }
        CheckRecommended(upgrades, levelCounts, problems);
        return problems;
    }

    /// <summary>Work boards and the cutting board stop at level 2; the other stations at 5.</summary>
    public static bool IsBoard(MACHINE_IDS machine) =>
        machine.ToString().EndsWith("WORKBOARD", StringComparison.Ordinal) || machine == MACHINE_IDS.C_CUTTING_BOARD;

    /// <summary>The stations that pour into cups or glasses, which hold 1 to 3.</summary>
    public static bool IsCups(MACHINE_IDS machine) => machine is MACHINE_IDS.A_COFFEE_MACHINE or MACHINE_IDS.B_COKE_MACHINE
        or MACHINE_IDS.C_JUICER or MACHINE_IDS.D_COCONUT_MACHINE or MACHINE_IDS.D_ORANGE_JUICER
        or MACHINE_IDS.F_EXPRESSO_COFFEE_MACHINE or MACHINE_IDS.G_TEA_MAKER or MACHINE_IDS.H_BEER_BOTTLE;

    /// <summary>
    /// Takes one of two paths, since special machines keep their rows in a separate list with pan
    /// and burn values. Both paths test the count, then the range of each row, then each level
    /// against the one below.
    /// </summary>
    static void CheckMachine(UpgradeDeseigner upgrades, MACHINE_IDS machine, List<string> problems, string file)
    {
        var top = upgrades.GetMachineMaxUpgradeLevel(machine);
        var wanted = IsBoard(machine) ? BoardTop : MachineTop;
        // A wrong top is reported but does not end the check; the rows are then measured against
        // the table's own top. With a top of 4 where 5 is wanted, 5 rows bring no second message.
        if (top != wanted)
            problems.Add($"{file} {machine}: MaxUpgrade is {top}; {(IsBoard(machine) ? "boards" : "this station")} go to level {wanted}.");
        // These two machines hold one more at each level, so this shifts both the limits and the
        // numbers in the messages below.
        var omelette = machine is MACHINE_IDS.A_WORKBOARD or MACHINE_IDS.A_OMLET_FRYER ? 1 : 0;
        if (UpgradeItems.IsSpecialMachine(machine))
        {
            // A null list is treated as empty, so it reaches the count check instead of throwing.
            var rows = upgrades.GetSpecialUpgradeList(machine) ?? [];
            if (rows.Count != top + 1)
            {
                problems.Add($"{file} {machine}: {rows.Count} stove rows; write one per upgrade level 0 to {top}.");
                return;
            }
            for (var level = 0; level < rows.Count; level++)
            {
                var row = rows[level];
                // The range is 1 to 3 pans, or 2 to 4 when the shift is 1.
                if (row.StoveQuantity < 1 + omelette || row.StoveQuantity > 3 + omelette)
                    problems.Add($"{file} {machine} level {level}: StoveQuantity {row.StoveQuantity}; stoves hold {1 + omelette} to {3 + omelette} pans.");
                if (level == 0)
                    continue;
                var before = rows[level - 1];
                CheckPrice(problems, file, machine, level, row.StovePrice, before.StovePrice);
                // Lower StoveCookingPer counts as faster and higher StoveBurnPer as burning later,
                // hence the opposite comparisons. Together with the next test, a level passes only
                // if it betters at least one value and worsens none.
                if (row.StoveCookingPer > before.StoveCookingPer || row.StoveBurnPer < before.StoveBurnPer || row.StoveQuantity < before.StoveQuantity)
                    problems.Add($"{file} {machine} level {level}: an upgrade may not cook slower, burn sooner or hold fewer pans.");
                if (row.StoveCookingPer == before.StoveCookingPer && row.StoveBurnPer == before.StoveBurnPer && row.StoveQuantity == before.StoveQuantity)
                    problems.Add($"{file} {machine} level {level}: the level changes nothing; make it cook faster, burn later or hold more.");
            }
            return;
        }
        var plain = upgrades.GetUpgradeList(machine) ?? [];
        if (plain.Count != top + 1)
        {
            problems.Add($"{file} {machine}: {plain.Count} rows; write one per upgrade level 0 to {top}.");
            return;
        }
        for (var level = 0; level < plain.Count; level++)
        {
            var row = plain[level];
            // Boards have an exact count per level: 1, 2, 3 for levels 0 to 2, and 2, 3, 4 for
            // A_WORKBOARD.
            if (IsBoard(machine) && row.Quantity != level + 1 + omelette)
                problems.Add($"{file} {machine} level {level}: Quantity {row.Quantity}; a board holds {level + 1 + omelette} at level {level}.");
            // Boards stay out of this range because the test above already fixes their count, and
            // A_WORKBOARD rightly reaches 4 at its top.
            if ((IsCups(machine) || !IsBoard(machine)) && (row.Quantity < 1 || row.Quantity > 3))
                problems.Add($"{file} {machine} level {level}: Quantity {row.Quantity}; cups and makers hold 1 to 3.");
            if (level == 0)
                continue;
            var before = plain[level - 1];
            CheckPrice(problems, file, machine, level, row.PurchasePrice, before.PurchasePrice);
            if (row.CookingPer > before.CookingPer || row.Quantity < before.Quantity)
                problems.Add($"{file} {machine} level {level}: an upgrade may not cook slower or hold less.");
            if (row.CookingPer == before.CookingPer && row.Quantity == before.Quantity)
                problems.Add($"{file} {machine} level {level}: the level changes nothing; make it faster or hold more.");
        }
    }

    /// <summary>
    /// Level 1 only needs a price above zero, because level 0 is not compared as a price. Prices of
    /// 0, 100, 100 pass at level 1 and are reported at level 2, where 100 is not more than 100.
    /// Callers start at level 1.
    /// </summary>
    static void CheckPrice(List<string> problems, string file, object item, int level, int price, int before)
    {
        if (price <= 0 || (level > 1 && price <= before))
            problems.Add($"{file} {item} level {level}: price {price}; each level costs more than the one before it.");
    }

    static void CheckFood(UpgradeDeseigner upgrades, ReceipeDeseigner recipes, INGREDIENTS_IDS ingredient, List<string> problems)
    {
        // The top comes from the upgrade file but pay and prices come from the ingredient file, so
        // each message names the file to edit.
        var file = ReceipeDeseigner.IngredientFile;
        var top = upgrades.GetIngredientMaxUpgradeLevel(ingredient);
        if (top != FoodTop)
            problems.Add($"{UpgradeFiles.UpgradeFile} {ingredient}: MaxUpgrade is {top}; foods go to level {FoodTop}.");
        var index = recipes.getIngredientDataObjectIndex(ingredient);
        if (index < 0)
        {
            problems.Add($"{file} {ingredient}: no row; give its coins per dish and its upgrade prices, or its upgrades are free.");
            return;
        }
        var row = recipes.ingdata[index];
        // Both lists must run from index 0 to top before the loop reads them; another count ends
        // this check with no message added here.
        if (row.ingPrice.Count != top + 1 || row.UpgradePrice.Count != top + 1)
            return;
        for (var level = 1; level <= top; level++)
        {
            CheckPrice(problems, file, ingredient, level, row.UpgradePrice[level], row.UpgradePrice[level - 1]);
            if (row.ingPrice[level] <= row.ingPrice[level - 1])
                problems.Add($"{file} {ingredient} level {level}: ingPrice {row.ingPrice[level]}; an upgraded food pays more per dish.");
        }
    }

    static void CheckRecommended(UpgradeDeseigner upgrades, IReadOnlyList<int> levelCounts, List<string> problems)
    {
        var file = UpgradeFiles.RecommendedFile;
        // The position in RecommendedList is the area number the items are compared with.
        for (var area = 0; area < upgrades.RecommendedList.Count; area++)
        {
            var list = upgrades.RecommendedList[area].UpgradePriorityList;
            if (list.Count == 0)
                problems.Add($"{file} area {area}: no recommendations; list the upgrades that area needs, in order.");
            foreach (var entry in list)
            {
                var item = entry.upgradeItem;
                var where = $"{file} area {area} {item} level {entry.UpgradeLevel}";
                // Only the first failure in this chain is reported, and the level range is judged
                // last, once area and type agree. The AtLevel and AtSubLevel tests stand apart, so
                // one entry can bring up to three messages.
                if (UpgradeItems.AreaOf(item) != area)
                    problems.Add($"{where}: the item is not one of this restaurant's.");
                else if (UpgradeItems.TypeOf(item) != entry.upgradeType)
                    problems.Add($"{where}: upgradeType is {entry.upgradeType}; the item is a {UpgradeItems.TypeOf(item)}.");
                else if (entry.UpgradeLevel < 1 || entry.UpgradeLevel > TopOf(upgrades, item))
                    problems.Add($"{where}: UpgradeLevel must be 1 to {TopOf(upgrades, item)}.");
                // An area with no count gets 0 levels, so any AtLevel there is reported.
                var levels = area < levelCounts.Count ? levelCounts[area] : 0;
                if (entry.AtLevel < 1 || entry.AtLevel > levels)
                    problems.Add($"{where}: AtLevel {entry.AtLevel}; the area has levels 1 to {levels}.");
                if (entry.AtSubLevel < 1 || entry.AtSubLevel > LEVEL_DATA.SubLevelCount)
                    problems.Add($"{where}: AtSubLevel {entry.AtSubLevel}; sub-levels count 1 to {LEVEL_DATA.SubLevelCount}.");
            }
        }
    }

    /// <summary>
    /// Chooses the lookup by the item's own type, not by the type written in the recommendation.
    /// </summary>
    static int TopOf(UpgradeDeseigner upgrades, UPGRADE_ITEM item) => UpgradeItems.TypeOf(item) == UPGRADE_TYPE.MACHINE
        ? upgrades.GetMachineMaxUpgradeLevel(UpgradeItems.MachineOf(item))
        : upgrades.GetIngredientMaxUpgradeLevel(UpgradeItems.IngredientOf(item));
}
