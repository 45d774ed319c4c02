/*
 * Checks the shipped upgrade and recipe tables against the rule checker, and then checks the
 * checker itself by feeding it tables broken on purpose. Content loads both tables from the
 * content folder, and UpgradeTableRules.Check returns a list of problem texts that is empty when
 * the tables keep the rules. The failing cases start from the good tables, change a copy through
 * With, WithRow or WithStove, and look for an expected piece of text among the problems. A further
 * test compares the item mapping in UpgradeItems with the one the game state uses.
 */
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.Tests.Level;
using Grillora.Game.Upgrades;

namespace Grillora.Game.Tests.Upgrades;

public class UpgradeTableTests
{
    /// <summary>
    /// Levels per area, indexed by area number from 0. The recommendation test depends on entry 1
    /// being 25, since its AtLevel of 26 must fall just past the end.
    /// </summary>
    static readonly IReadOnlyList<int> LevelCounts = [15, 25, 40, 40, 40, 40, 40];

    /// <summary>
    /// Loads afresh on each call, so a test can derive a broken table without another test seeing
    /// it.
    /// </summary>
    static (UpgradeDeseigner Upgrades, ReceipeDeseigner Recipes) Content() =>
        (UpgradeFiles.Load(TableRun.ContentRoot), ReceipeDeseigner.Load(TableRun.ContentRoot));

    [Fact]
    public void The_table_holds_all_97_rows_of_the_seven_restaurants_and_keeps_every_rule()
    {
        var (upgrades, recipes) = Content();

        // An empty list is the pass result. Assert.Empty prints what it finds, so a failure here
        // shows the offending entries.
        Assert.Empty(UpgradeTableRules.Check(upgrades, recipes, LevelCounts));
        Assert.Equal(97, Enumerable.Range(0, 7).Sum(area => UpgradeItems.RowsOf(area).Count));
        // The 40 machines and 57 foods add up to the 97 rows counted by area, so an item added to
        // only one of the groupings upsets one of these numbers.
        Assert.Equal(40, Enum.GetValues<UPGRADE_ITEM>().Count(i => UpgradeItems.TypeOf(i) == UPGRADE_TYPE.MACHINE));
        Assert.Equal(57, Enum.GetValues<UPGRADE_ITEM>().Count(i => UpgradeItems.TypeOf(i) == UPGRADE_TYPE.FOOD));
        Assert.All(upgrades.RecommendedList, list => Assert.NotEmpty(list.UpgradePriorityList));
    }

    [Fact]
    public void Each_row_names_the_station_or_ingredient_the_state_manager_maps_it_to()
    {
        using var run = new TableRun(null);
        var state = Grillora.Game.State.GameData.Instance;
        // NONE is left out because it stands for no item. Every other value is compared with the
        // game state's own answer, so the two mappings must be changed together.
        foreach (var item in Enum.GetValues<UPGRADE_ITEM>().Where(i => i != UPGRADE_ITEM.NONE))
        {
            Assert.Equal(state.getMachineId((int)item), UpgradeItems.MachineOf(item));
            Assert.Equal(state.getIngredientId((int)item), UpgradeItems.IngredientOf(item));
        }
    }

    /// <summary>
    /// Each case pairs a piece of the expected message with a function that spoils one entry and
    /// passes the other table through unchanged. The text must match the checker's wording exactly,
    /// including case, so rewording a message means editing it here too.
    /// </summary>
    public static TheoryData<string, Func<UpgradeDeseigner, ReceipeDeseigner, (UpgradeDeseigner, ReceipeDeseigner)>> Breakages => new()
    {
        { "A_WORKBOARD: MaxUpgrade is 5", (u, r) => (With(u, MACHINE_IDS.A_WORKBOARD, m => m with { MaxUpgrade = 5 }), r) },
        { "A_COFFEE_MACHINE level 3: price 300", (u, r) => (WithRow(u, MACHINE_IDS.A_COFFEE_MACHINE, 3, row => row with { PurchasePrice = 300 }), r) },
        { "A_WORKBOARD level 1: Quantity 2", (u, r) => (WithRow(u, MACHINE_IDS.A_WORKBOARD, 1, row => row with { Quantity = 2 }), r) },
        { "C_JUICER level 5: Quantity 4", (u, r) => (WithRow(u, MACHINE_IDS.C_JUICER, 5, row => row with { Quantity = 4 }), r) },
        { "B_PATTI_FRYER level 2: StoveQuantity 5", (u, r) => (WithStove(u, MACHINE_IDS.B_PATTI_FRYER, 2, row => row with { StoveQuantity = 5 }), r) },
        { "F_CAKEOVEN level 4: an upgrade may not cook slower", (u, r) => (WithStove(u, MACHINE_IDS.F_CAKEOVEN, 4, row => row with { StoveCookingPer = 99 }), r) },
        { "G_JAMUN_MAKER: 2 rows", (u, r) => (With(u, MACHINE_IDS.G_JAMUN_MAKER, m => m with { Rows = m.Rows!.Take(2).ToList() }), r) },
        { "H_CREAM: no row", (u, r) => (u, new ReceipeDeseigner(r.receipedata, [.. r.ingdata.Where(i => i.ingId != INGREDIENTS_IDS.H_CREAM)])) },
        { "D_UMBRELLA level 2: ingPrice", (u, r) => (u, new ReceipeDeseigner(r.receipedata, [.. r.ingdata.Select(i => i.ingId == INGREDIENTS_IDS.D_UMBRELLA ? i with { ingPrice = [9, 10, 10] } : i)])) },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_table_is_reported_with_the_entry_and_the_mend(string expected, Func<UpgradeDeseigner, ReceipeDeseigner, (UpgradeDeseigner, ReceipeDeseigner)> breakIt)
    {
        var (upgrades, recipes) = Content();
        var (broken, brokenRecipes) = breakIt(upgrades, recipes);

        // Only the expected text has to be present. One change may break several rules, so further
        // problems in the list do not fail the test.
        var problems = UpgradeTableRules.Check(broken, brokenRecipes, LevelCounts);

        Assert.Contains(problems, p => p.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void A_recommendation_of_another_restaurants_item_or_a_missing_level_is_reported()
    {
        var (upgrades, recipes) = Content();
        var lists = upgrades.RecommendedList.ToList();
        // Two entries yield three problems: the first names an item of another area, while the
        // second has both UpgradeLevel 3, outside 1 to 2, and AtLevel 26, outside 1 to 25. A
        // checker that stopped at the first problem would fail this test.
        lists[1] = new RECOMMENDED_DATA
        {
            UpgradePriorityList =
            [
                new() { upgradeType = UPGRADE_TYPE.MACHINE, upgradeItem = UPGRADE_ITEM.A_COFFEE_MACHINE, UpgradeLevel = 1, AtLevel = 2, AtSubLevel = 1 },
                new() { upgradeType = UPGRADE_TYPE.FOOD, upgradeItem = UPGRADE_ITEM.B_CHEESE, UpgradeLevel = 3, AtLevel = 26, AtSubLevel = 1 },
            ],
        };
        var broken = new UpgradeDeseigner(upgrades.Machines, upgrades.Ingredients, lists);

        var problems = UpgradeTableRules.Check(broken, recipes, LevelCounts);

        Assert.Contains(problems, p => p.Contains("area 1 A_COFFEE_MACHINE level 1: the item is not one of this restaurant's", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("B_CHEESE level 3: UpgradeLevel must be 1 to 2", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("AtLevel 26; the area has levels 1 to 25", StringComparison.Ordinal));
    }

    /// <summary>
    /// Copies the dictionary before replacing one entry, so the table passed in stays as it was.
    /// The machine must already have an entry, or the lookup throws.
    /// </summary>
    static UpgradeDeseigner With(UpgradeDeseigner upgrades, MACHINE_IDS machine, Func<MachineUpgrades, MachineUpgrades> change)
    {
        var machines = upgrades.Machines.ToDictionary();
        machines[machine] = change(machines[machine]);
        return new UpgradeDeseigner(machines, upgrades.Ingredients, upgrades.RecommendedList);
    }

    /// <summary>
    /// The level is the zero-based index into Rows, so level 3 changes the fourth row. An index
    /// past the end changes nothing, and the case would then fail for want of a reported problem.
    /// </summary>
    static UpgradeDeseigner WithRow(UpgradeDeseigner upgrades, MACHINE_IDS machine, int level, Func<UPGRADE_DATA, UPGRADE_DATA> change) =>
        With(upgrades, machine, m => m with { Rows = [.. m.Rows!.Select((row, i) => i == level ? change(row) : row)] });

    /// <summary>
    /// Works like WithRow but on StoveRows, so it fits only machines that have them; a null list
    /// throws.
    /// </summary>
    static UpgradeDeseigner WithStove(UpgradeDeseigner upgrades, MACHINE_IDS machine, int level, Func<STOVE_UPGRADE_DATA, STOVE_UPGRADE_DATA> change) =>
        With(upgrades, machine, m => m with { StoveRows = [.. m.StoveRows!.Select((row, i) => i == level ? change(row) : row)] });
}
