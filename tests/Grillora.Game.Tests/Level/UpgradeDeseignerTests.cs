/*
 * Checks the upgrade tables: their defaults, which stations and foods can be upgraded, which
 * upgrade is recommended, and whether the content files load and agree. Tests that only read a
 * table create UpgradeDeseigner directly. Those that need player progress or
 * UpgradeDeseigner.Instance first make a TableRun, which has to stay alive until their last check.
 * PlayerSetup holds the progress, and a test may change it while the run is active.
 */
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Tests.Level;

public class UpgradeDeseignerTests
{
    [Fact]
    public void By_default_every_upgradable_item_has_its_levels_from_level_one()
    {
        var upgrades = new UpgradeDeseigner();

        Assert.Equal(40, upgrades.Machines.Count);
        // Rows in StoveRows mark a station as a stove, which 13 of the 40 stations are by default.
        Assert.Equal(13, upgrades.Machines.Values.Count(limits => limits.StoveRows is not null));
        Assert.All(upgrades.Machines.Keys, machine => Assert.Equal((5, 1), (upgrades.GetMachineMaxUpgradeLevel(machine), upgrades.GetMachineUnlockLevel(machine))));
        Assert.Equal(57, upgrades.Ingredients.Count);
        Assert.All(upgrades.Ingredients.Keys, food => Assert.Equal((2, 1), (upgrades.GetIngredientMaxUpgradeLevel(food), upgrades.GetIngredientUnlockLevel(food))));
    }

    [Theory]
    [InlineData(MACHINE_IDS.A_EGG_INGREDIENT_MACHINE)]
    [InlineData(MACHINE_IDS.E_LEMON_TEA_MAKER)]
    [InlineData(MACHINE_IDS.H_DONUT_WORKBOARD)]
    [InlineData(MACHINE_IDS.NONE)]
    public void A_station_without_upgrades_has_none_and_is_open_at_once(MACHINE_IDS machine)
    {
        var upgrades = new UpgradeDeseigner();
        // Level 0 is below the default unlock level of 1, so a station can only be open here
        // because its own unlock level is 0.
        using var run = new TableRun(new PlayerSetup { UnlockedLevel = 0 }, upgrades);

        Assert.Equal((0, 0), (upgrades.GetMachineMaxUpgradeLevel(machine), upgrades.GetMachineUnlockLevel(machine)));
        Assert.True(upgrades.IsMachineUnlocked(machine));
        Assert.Null(upgrades.GetUpgradeList(machine));
        Assert.Null(upgrades.GetSpecialUpgradeList(machine));
    }

    [Fact]
    public void Stoves_and_plain_stations_keep_their_own_kind_of_row()
    {
        var upgrades = new UpgradeDeseigner();

        // Each getter answers null for the other kind of station, so a caller has to ask the right
        // one or test for null.
        Assert.Null(upgrades.GetUpgradeList(MACHINE_IDS.A_OMLET_FRYER));
        Assert.NotNull(upgrades.GetSpecialUpgradeList(MACHINE_IDS.A_OMLET_FRYER));
        Assert.Null(upgrades.GetSpecialUpgradeList(MACHINE_IDS.A_COFFEE_MACHINE));
        Assert.NotNull(upgrades.GetUpgradeList(MACHINE_IDS.A_COFFEE_MACHINE));
    }

    [Theory]
    [InlineData(INGREDIENTS_IDS.A_EGG, 50)]
    [InlineData(INGREDIENTS_IDS.H_DONUT, 50)]
    [InlineData(INGREDIENTS_IDS.E_LEMON, 0)]
    [InlineData(INGREDIENTS_IDS.I_SAUCE, 0)]
    public void Only_the_ingredients_of_the_areas_have_an_upgrade_price(INGREDIENTS_IDS ingredient, int price)
    {
        // All four ingredients get the same price list, whose entry at level 1 is 50. A price of 0
        // can therefore only come from the ingredient not being upgradable.
        var recipes = new ReceipeDeseigner([], [.. new[] { INGREDIENTS_IDS.A_EGG, INGREDIENTS_IDS.H_DONUT, INGREDIENTS_IDS.E_LEMON, INGREDIENTS_IDS.I_SAUCE }
            .Select(id => new INGREDIENT_DATA { ingId = id, ingPrice = [1, 2, 3], UpgradePrice = [0, 50, 90] })]);
        using var run = new TableRun(null, recipes, new UpgradeDeseigner());

        Assert.Equal(price, UpgradeDeseigner.Instance.GetFoodUpgradePice(ingredient, 1));
    }

    /// <summary>
    /// The item number is read together with the type: 1 is the egg under FOOD, 7 the fryer under
    /// MACHINE. The cast accepts any number, named or not.
    /// </summary>
    static RECOMMENDED_UPGRADE_DATA Entry(UPGRADE_TYPE type, int item, int upgradeLevel, int atLevel, int atSubLevel = 1) =>
        new() { upgradeType = type, upgradeItem = (UPGRADE_ITEM)item, UpgradeLevel = upgradeLevel, AtLevel = atLevel, AtSubLevel = atSubLevel };

    [Theory]
    [InlineData(4, 1, true)]
    [InlineData(4, 0, false)] // still on the first sub-level of level 4
    [InlineData(3, 2, false)] // level 4 not open yet
    public void An_entry_applies_from_its_level_and_sub_level(int openLevels, int subLevelOfLevel4, bool recommended)
    {
        var state = new PlayerSetup { UnlockedLevel = openLevels };
        // The key counts from zero, so (0, 3) is level 4 of the first area, while UnlockedLevel
        // counts from one. The stored sub-level also counts from zero: 1 is the second sub-level,
        // which meets the entry's 2.
        state.CurrentSubLevels[(0, 3)] = subLevelOfLevel4;
        using var run = new TableRun(state, new UpgradeDeseigner(), new LevelDesigner());

        // After the type and item come the upgrade level 1, the level 4 and the sub-level 2, in
        // the same order as in Entry.
        Assert.Equal(recommended, UpgradeDeseigner.Instance.IsUpgradeItemRecommended(UPGRADE_TYPE.MACHINE, 6, 1, 4, 2));
    }

    [Fact]
    public void The_first_due_entry_of_the_area_is_recommended()
    {
        // The bread entry, item 5, comes last, so getting 5 shows that each entry before it was
        // passed over for its own reason.
        var list = new RECOMMENDED_DATA
        {
            UpgradePriorityList =
            [
                Entry(UPGRADE_TYPE.FOOD, 1, 3, 1), // egg already at its top level
                Entry(UPGRADE_TYPE.MACHINE, 7, 2, 1), // skips a level of the fryer
                Entry(UPGRADE_TYPE.None, 6, 1, 1),
                Entry(UPGRADE_TYPE.MACHINE, 8, 1, 5), // ahead of the player
                Entry(UPGRADE_TYPE.FOOD, 5, 1, 2),
            ],
        };
        var state = new PlayerSetup { UnlockedLevel = 1 };
        state.IngredientLevels[INGREDIENTS_IDS.A_EGG] = 2;
        using var run = new TableRun(state, new UpgradeDeseigner(new Dictionary<MACHINE_IDS, MachineUpgrades>(), new Dictionary<INGREDIENTS_IDS, IngredientUpgrades>(), [list]), new LevelDesigner());
        var upgrades = UpgradeDeseigner.Instance;

        // With only level 1 open the bread entry, due at level 2, is still ahead, and -1 means
        // that nothing is due.
        Assert.Equal(-1, upgrades.GetRecommendedUpgradeItem());
        // The state is changed while the run is active, and the next call has to see it.
        state.UnlockedLevel = 2;
        Assert.Equal(5, upgrades.GetRecommendedUpgradeItem());
        // The egg is at level 2, its top level, so an entry asking for level 3 is not recommended
        // although its level 1 is open.
        Assert.False(upgrades.IsFoodRecommended(INGREDIENTS_IDS.A_EGG, 3, 1));
        Assert.True(upgrades.IsFoodRecommended(INGREDIENTS_IDS.A_BREAD, 1, 2));
    }

    [Fact]
    public void The_first_restaurants_tables_load_and_agree()
    {
        var upgrades = UpgradeFiles.Load(TableRun.ContentRoot);
        var recipes = ReceipeDeseigner.Load(TableRun.ContentRoot);

        Assert.Empty(UpgradeRules.Check(upgrades, recipes));
        // Rows start at level 0, so a top level of 5 takes six rows, and the three rows of the
        // workboard cover levels 0 to 2.
        Assert.Equal(6, upgrades.GetSpecialUpgradeList(MACHINE_IDS.A_OMLET_FRYER)?.Count);
        Assert.Equal(3, upgrades.GetUpgradeList(MACHINE_IDS.A_WORKBOARD)?.Count);
        Assert.Equal(2, upgrades.GetIngredientUnlockLevel(INGREDIENTS_IDS.A_BREAD));
        Assert.Equal(AREA_DATA.BuiltInAreaCount, upgrades.RecommendedList.Count);
        // Both conditions have to hold, so a recipe that maps to area 0 but whose id starts with
        // another letter is not counted.
        Assert.Equal(8, recipes.receipedata.Count(r => ReceipeDeseigner.getAreaIndexOfRecipe(r.receipeId) == 0 && r.receipeId.ToString()[0] == 'A'));
        Assert.Equal(240, StarPositionSystem.Load(TableRun.ContentRoot).StarList.Sum(area => area.StarPositionList.Count));
    }

    [Fact]
    public void Upgrade_rows_that_stop_short_of_the_top_level_are_reported()
    {
        // Two rows cover levels 0 and 1 only, while the default top level of 5 needs six.
        var fryer = new MachineUpgrades { StoveRows = [new(), new()] };
        var upgrades = new UpgradeDeseigner(new Dictionary<MACHINE_IDS, MachineUpgrades> { [MACHINE_IDS.A_OMLET_FRYER] = fryer }, new Dictionary<INGREDIENTS_IDS, IngredientUpgrades>(), []);
        // The egg's top level is 2, so three entries are needed: ingPrice has two and falls short,
        // UpgradePrice has its three.
        var recipes = new ReceipeDeseigner([], [new INGREDIENT_DATA { ingId = INGREDIENTS_IDS.A_EGG, ingPrice = [1, 2], UpgradePrice = [0, 5, 9] }]);

        var problems = UpgradeRules.Check(upgrades, recipes);

        Assert.Equal(2, problems.Count);
        Assert.Contains(problems, problem => problem.Contains("A_OMLET_FRYER: 2 rows for upgrade levels 0 to 5"));
        Assert.Contains(problems, problem => problem.Contains("A_EGG: ingPrice and UpgradePrice need entries for upgrade levels 0 to 2"));
    }
}
