/*
 * Checks the level table against the recipe, board and upgrade tables, gathering each finding as a
 * line of text instead of throwing, so one run lists them all. CheckMenus walks areas, levels and
 * sub-levels; for each level it asks Makeable which board dishes can be reached, then tests each
 * sub-level's stations through CheckStations and its ordered dishes against that set. Level
 * indexes here start at 0 while unlock levels are compared with level + 1, and the messages mix
 * both.
 */
using Grillora.Game.Level.Ids;
using Grillora.Game.Stations;

namespace Grillora.Game.Level;

// What a sub-level may put on the menu and in the kitchen: only dishes the boards can make by then, and the
// stations listed the way the area's builder reads them.
public static partial class LevelRules
{
    /// <summary>Every ordered dish that cannot be made at its level, and every station list the builder would misread.</summary>
    public static List<string> CheckMenus(IReadOnlyList<AREA_DATA> areas, ReceipeDeseigner recipes, UpgradeDeseigner upgrades)
    {
        var problems = new List<string>();
        var boards = BoardKind.All.Select(b => b.Kind).ToHashSet();
        // A stove kind brings its own board; the donut's board is itself what the level lists.
        var notListed = StoveKind.All.Select(s => s.Board).Where(b => b != MACHINE_IDS.H_DONUT_WORKBOARD).ToHashSet();
        for (var area = 0; area < areas.Count; area++)
        {
            var file = LevelFiles.NameOf(area);
            for (var level = 0; level < areas[area].levelData.Count; level++)
            {
                // Depends only on the level, so its sub-levels share one set.
                var makeable = Makeable(level, recipes, upgrades);
                var subLevels = areas[area].levelData[level].subLevelData;
                for (var s = 0; s < subLevels.Count; s++)
                {
                    var sub = subLevels[s];
                    var where = $"{file} level {level} sub-level {s}";
                    CheckStations(sub, area, where, notListed, problems);
                    // A dish ordered by several customers is reported once per sub-level.
                    var ordered = sub.currentCustomers.SelectMany(c => c.recipeList).Distinct();
                    foreach (var dish in ordered)
                    {
                        // A dish that is still closed is never in makeable either, so the else
                        // keeps it from being reported twice. Dishes that no board makes skip the
                        // second test.
                        if (!IsUnlocked(dish, level, recipes))
                            problems.Add($"{where}: orders {dish}, which opens at level {recipes.getRecipeUnlockedLevel(dish)}; lower its UnlockedAtLevel or order it later.");
                        else if (IsBoardDish(dish) && !makeable.Contains(dish))
                            problems.Add($"{where}: orders {dish}, but no chain of open dishes and trays leads to it at level {level + 1}; open the dish before it or its topping's tray.");
                        foreach (var ingredient in DishIngredients.Of(dish))
                        {
                            var opens = upgrades.GetIngredientUnlockLevel(ingredient);
                            // At level index 4 a tray opening at 5 passes and one opening at 6 is
                            // reported. This runs even when the dish itself was reported above.
                            if (opens > level + 1)
                                problems.Add($"{where}: orders {dish}, whose {ingredient} tray opens at level {opens}; open the tray by level {level + 1}.");
                        }
                    }
                }
            }
        }
        return problems;
    }

    /// <summary>
    /// Appends to the caller's problems list; the tests are independent, so one station list can
    /// yield several lines.
    /// </summary>
    static void CheckStations(SUB_LEVEL_DATA sub, int area, string where, HashSet<MACHINE_IDS> notListed, List<string> problems)
    {
        foreach (var twice in sub.currentMachines.GroupBy(m => m).Where(g => g.Count() > 1))
            problems.Add($"{where}: lists {twice.Key} {twice.Count()} times; list each station kind once.");
        foreach (var board in sub.currentMachines.Where(notListed.Contains))
            problems.Add($"{where}: lists {board}, a stove's board, which its stove brings; list the stove's kind instead.");
        if (sub.currentMachines.Contains(MACHINE_IDS.A_EGG_INGREDIENT_MACHINE))
            problems.Add($"{where}: lists {MACHINE_IDS.A_EGG_INGREDIENT_MACHINE}, which builds nothing; the basket comes with {INGREDIENTS_IDS.A_EGG} in currentIngredients.");
        if (area == 0 && sub.currentMachines.Contains(MACHINE_IDS.A_OMLET_FRYER))
        {
            var eggs = sub.currentIngredients.Count(i => i == INGREDIENTS_IDS.A_EGG);
            // Both a missing egg and a repeated one are reported, for area 0 only.
            if (eggs != 1)
                problems.Add($"{where}: lists {INGREDIENTS_IDS.A_EGG} {eggs} times with the omelette fryer; list it once, or no omelette can start.");
        }
    }

    /// <summary>
    /// A dish with unlock level 1 is open at level index 0, since 1 &lt;= 0 + 1.
    /// </summary>
    static bool IsUnlocked(RECEIPE_ID dish, int level, ReceipeDeseigner recipes) => recipes.getRecipeUnlockedLevel(dish) <= level + 1;

    static bool IsBoardDish(RECEIPE_ID dish) => BoardKind.All.Any(b => b.BaseDish == dish || b.Recipes.Any(row => row.Result == dish));

    /// <summary>The board dishes that a player can put together at a level: an open base, then open toppings one at a time, each step an open dish.</summary>
    static HashSet<RECEIPE_ID> Makeable(int level, ReceipeDeseigner recipes, UpgradeDeseigner upgrades)
    {
        // Starts from the open base dishes; whatever the rows add must grow out of these.
        var made = BoardKind.All.Select(b => b.BaseDish).Where(d => IsUnlocked(d, level, recipes)).ToHashSet();
        // Repeats until a pass adds nothing, because a row may stand before the one that makes its
        // starting dish. If the row from B to C is listed ahead of the row from A to B, the first
        // pass adds B, the second C, and the third ends the loop.
        for (var grown = true; grown;)
        {
            grown = false;
            foreach (var board in BoardKind.All)
            {
                foreach (var (dish, ingredient, result) in board.Recipes)
                {
                    // The result must be open itself, so a closed dish midway cuts off what is
                    // only reachable through it. Skipping results already made is what lets the
                    // loop end; otherwise grown would be set on every pass.
                    if (made.Contains(dish) && !made.Contains(result) && IsUnlocked(result, level, recipes)
                        && upgrades.GetIngredientUnlockLevel(ingredient) <= level + 1)
                    {
                        made.Add(result);
                        grown = true;
                    }
                }
            }
        }
        return made;
    }
}
