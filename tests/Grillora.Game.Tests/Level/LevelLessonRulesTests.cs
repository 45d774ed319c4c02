/*
 * Checks that the first area's orders, stations and lessons agree with the recipe and upgrade
 * tables, and that each kind of mismatch is reported with advice. The tables load once and are
 * shared by the tests. A broken case therefore copies the level lists down to the sub-level rows,
 * swaps in one changed record and passes the copy to ProblemsOfArea0. Messages name positions
 * counted from zero, while unlock levels count from one: level 6 in a path is level 7 in the text.
 */
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using static Grillora.Game.Level.Ids.RECEIPE_ID;

namespace Grillora.Game.Tests.Level;

/// <summary>The breakfast diner's levels fit their lessons and their kitchen; each broken rule is named where it breaks.</summary>
public class LevelLessonRulesTests
{
    /// <summary>
    /// Static, so every test in the class sees the same tables. A test that changed them in place
    /// would break the others.
    /// </summary>
    static readonly LevelDesigner Table = LevelDesigner.Load(TableRun.ContentRoot);
    static readonly ReceipeDeseigner Recipes = ReceipeDeseigner.Load(TableRun.ContentRoot);
    static readonly UpgradeDeseigner Upgrades = UpgradeFiles.Load(TableRun.ContentRoot);

    /// <summary>
    /// Joins the menu and tutorial problems for the first area only, so the later areas cannot add
    /// any. Passing recipes swaps the recipe table for one call.
    /// </summary>
    static List<string> ProblemsOfArea0(IReadOnlyList<AREA_DATA> areas, ReceipeDeseigner? recipes = null) =>
        [.. LevelRules.CheckMenus(areas.Take(1).ToList(), recipes ?? Recipes, Upgrades), .. LevelRules.CheckTutorials(areas.Take(1).ToList())];

    [Fact]
    public void The_breakfast_diner_keeps_every_rule()
    {
        // Check is given a single level count because only the first area is passed in.
        Assert.Empty(LevelRules.Check(Table.areaData.Take(1).ToList(), [15]));
        Assert.Empty(ProblemsOfArea0(Table.areaData));
    }

    static CUSTOMER_DATA Order(params RECEIPE_ID[] dishes) => new() { recipeList = dishes };

    /// <summary>
    /// Replaces the first customer with a new one that has these dishes and keeps the rest in
    /// order. The new customer's other fields are left at their defaults.
    /// </summary>
    static Func<SUB_LEVEL_DATA, SUB_LEVEL_DATA> FirstOrders(params RECEIPE_ID[] dishes) =>
        sub => sub with { currentCustomers = [Order(dishes), .. sub.currentCustomers.Skip(1)] };

    /// <summary>
    /// Each row gives a level, a sub-level, a piece of the expected message and the change. A dish
    /// that opens at level 5 belongs to index 4, which is why an order for it at index 3 is too
    /// early.
    /// </summary>
    public static TheoryData<int, int, string, Func<SUB_LEVEL_DATA, SUB_LEVEL_DATA>> Faults => new()
    {
        { 1, 0, "clear ShuffleCustomerListPermission", sub => sub with { ShuffleCustomerListPermission = true } },
        { 4, 0, "teaches A_OMLET_WITH_TOMATO; its first customer must order it", FirstOrders(A_OMLET) },
        { 3, 1, "orders A_OMLET_WITH_TOMATO, which opens at level 5", FirstOrders(A_OMLET_WITH_TOMATO) },
        { 4, 2, "orders A_OMLET_WITH_BACCON_AND_TOMATO, which opens at level 12", FirstOrders(A_OMLET_WITH_BACCON_AND_TOMATO) },
        { 11, 1, "orders A_OMLET_WITH_BACCON_AND_TOMATO before level 11 teaches it", FirstOrders(A_OMLET_WITH_BACCON_AND_TOMATO) },
        { 0, 0, "the second lesson teaches A_COFFEE; the second customer must order it", sub => sub with { currentCustomers = [sub.currentCustomers[0], Order(A_OMLET), .. sub.currentCustomers.Skip(2)] } },
        { 0, 0, "open two spots and a first burst of two", sub => sub with { MaxCustomerToSpawnAtFirstTime = 1 } },
        { 0, 0, "give the second another spot", sub => sub with { currentCustomers = [.. sub.currentCustomers.Select(c => c with { locId = CUSTOMER_LOCATION_IDS.LOCATION_1 })] } },
        { 5, 0, "give it a MaxLevelTime", sub => sub with { MaxLevelTime = 0 } },
        { 6, 0, "give it a HEART target", sub => sub with { LevelTargetType = LEVEL_TARGET_TYPE.DISH } },
        { 8, 0, "forbid neither burning nor throwing away", sub => sub with { DontWaste = true } },
        { 2, 1, "list the stove's kind instead", sub => sub with { currentMachines = [.. sub.currentMachines, MACHINE_IDS.A_WORKBOARD] } },
        { 2, 1, "list each station kind once", sub => sub with { currentMachines = [.. sub.currentMachines, MACHINE_IDS.A_COFFEE_MACHINE] } },
        { 2, 1, "which builds nothing", sub => sub with { currentMachines = [.. sub.currentMachines, MACHINE_IDS.A_EGG_INGREDIENT_MACHINE] } },
        { 2, 1, "list it once, or no omelette can start", sub => sub with { currentIngredients = [INGREDIENTS_IDS.A_EGG, INGREDIENTS_IDS.A_EGG] } },
        { 2, 1, "list it once, or no omelette can start", sub => sub with { currentIngredients = [] } },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_sub_level_that_does_not_fit_its_lesson_or_kitchen_is_named_with_its_mend(int level, int subLevel, string mend, Func<SUB_LEVEL_DATA, SUB_LEVEL_DATA> breakIt)
    {
        var areas = Table.areaData.ToList();
        // Each level gets a new list, so replacing a row below leaves the shared Table alone. The
        // records inside are still shared and must be replaced, not edited.
        var levels = areas[0].levelData.Select(l => l with { subLevelData = [.. l.subLevelData] }).ToList();
        // Works on the copied list; the change returns a new record for this one place.
        levels[level].subLevelData[subLevel] = breakIt(levels[level].subLevelData[subLevel]);
        // The bacon and tomato omelette is taught at level 11: an order of it in sub-level 1 there comes before the lesson's own.
        if (mend.Contains("before level 11"))
            levels[11].subLevelData[0] = FirstOrders(A_OMLET)(levels[11].subLevelData[0]) with { currentCustomers = [Order(A_OMLET), Order(A_COFFEE), Order(A_OMLET)] };
        // Puts the copied levels back into the area; until then the areas list still points at the
        // shared ones.
        areas[0] = areas[0] with { levelData = levels };

        var problems = ProblemsOfArea0(areas);

        // Other problems may appear beside the expected one, since one change can break several
        // rules.
        Assert.Contains(problems, problem => problem.Contains(mend));
    }

    [Fact]
    public void A_dish_whose_topping_tray_is_still_closed_cannot_be_ordered()
    {
        // The bread and butter omelette opened from the start, while its butter tray comes out at level 8.
        var recipes = new ReceipeDeseigner(
            [.. Recipes.receipedata.Select(r => r.receipeId == A_OMLET_WITH_BREAD_AND_BUTTER ? r with { UnlockedAtLevel = 1 } : r)], Recipes.ingdata);
        var areas = Table.areaData.ToList();
        var levels = areas[0].levelData.Select(l => l with { subLevelData = [.. l.subLevelData] }).ToList();
        // Index 6 is the seventh level, one before the butter tray opens. With the recipe's own
        // lock lowered to 1, only the tray can stand in the way.
        levels[6].subLevelData[1] = FirstOrders(A_OMLET_WITH_BREAD_AND_BUTTER)(levels[6].subLevelData[1]);
        areas[0] = areas[0] with { levelData = levels };

        var problems = ProblemsOfArea0(areas, recipes);

        const string Where = "levels/area-0.jsonl level 6 sub-level 1: orders A_OMLET_WITH_BREAD_AND_BUTTER";
        // One order must raise two problems: there is no way to build the dish yet, and the tray
        // that holds it back is named.
        Assert.Contains(problems, problem => problem.StartsWith(Where + ", but no chain of open dishes and trays leads to it at level 7"));
        Assert.Contains(problems, problem => problem.StartsWith(Where + ", whose A_BUTTER tray opens at level 8"));
    }
}
