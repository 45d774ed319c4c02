/*
 * Checks how upgrade levels of ingredients and machines are raised, capped, saved and read back.
 * Each test starts its own run and new game, raises levels through the state or through one area's
 * record, then compares the getters with the record's named fields. Areas are counted from 0, and
 * there are seven records. The numbers of the upgrade list run on from one area to the next.
 */
using Grillora.Game.Level.Ids;
using Grillora.Game.State;

namespace Grillora.Game.Tests.State;

public class UpgradeLevelTests
{
    [Fact]
    public void Raising_stops_at_the_highest_level()
    {
        using var game = StateRun.Start();
        var state = game.NewGame();

        // Four raises are two more than an ingredient can take, so the last two must leave the
        // level at 2.
        for (var i = 0; i < 4; i++)
            state.upgradeIngredientUpgradeLevel(INGREDIENTS_IDS.A_EGG);

        Assert.Equal(2, state.GetIngredientUpgradeLevel(INGREDIENTS_IDS.A_EGG));
        Assert.True(state.IsIngredientMaxUpgraded(INGREDIENTS_IDS.A_EGG));
        Assert.Equal(2, state.gameData.areas[0]["EggUpgradeLevel"]);
        Assert.Equal(0, state.GetIngredientUpgradeLevel(INGREDIENTS_IDS.A_COFFEE));
    }

    [Fact]
    public void Ids_name_their_own_saved_fields()
    {
        using var game = StateRun.Start();
        var area = game.NewGame().gameData.areas[3];

        // One raise for the ingredient and two for the machine give different values, so swapped
        // fields would show. The field names differ from the ids: the machine saves under
        // FruitCuttingBoardUpgradeLevel.
        area.RaiseUpgradeLevel(INGREDIENTS_IDS.D_FRUIT_SALAD);
        area.RaiseUpgradeLevel(MACHINE_IDS.D_FRUIT_SALAD_MACHINE);
        area.RaiseUpgradeLevel(MACHINE_IDS.D_FRUIT_SALAD_MACHINE);

        Assert.Equal(1, area["FruitUpgradeLevel"]);
        Assert.Equal(2, area["FruitCuttingBoardUpgradeLevel"]);
    }

    [Fact]
    public void A_name_saved_in_two_areas_is_two_separate_levels()
    {
        using var game = StateRun.Start();
        var state = game.NewGame();

        // B_CHEESE and H_CHEESE both save as CheeseUpgradeLevel, so only the area record keeps
        // their levels apart.
        state.gameData.areas[1].RaiseUpgradeLevel(INGREDIENTS_IDS.B_CHEESE);

        Assert.Equal(1, state.GetIngredientUpgradeLevel(INGREDIENTS_IDS.B_CHEESE, 1));
        Assert.Equal(0, state.GetIngredientUpgradeLevel(INGREDIENTS_IDS.H_CHEESE, 6));
        Assert.Equal(1, state.gameData.areas[1]["CheeseUpgradeLevel"]);
        Assert.Equal(0, state.gameData.areas[6]["CheeseUpgradeLevel"]);
    }

    /// <summary>
    /// Areas 99 and 50 lie past the seven records, yet these ids must give 0 and not throw.
    /// </summary>
    [Theory]
    [InlineData(INGREDIENTS_IDS.H_DONUT, 99)]
    [InlineData(INGREDIENTS_IDS.E_LEMON, 0)]
    [InlineData(INGREDIENTS_IDS.I_WINE, 50)]
    [InlineData(INGREDIENTS_IDS.A_COFFEE, 4)]
    public void Items_without_a_saved_level_or_of_another_area_read_zero(INGREDIENTS_IDS id, int area)
    {
        using var game = StateRun.Start();
        var state = game.NewGame();
        // Raising coffee on each record means the zero for area 4 cannot come merely from nothing
        // having been raised.
        foreach (var record in state.gameData.areas)
            record.RaiseUpgradeLevel(INGREDIENTS_IDS.A_COFFEE);

        Assert.Equal(0, state.GetIngredientUpgradeLevel(id, area));
    }

    [Fact]
    public void An_area_beyond_the_records_fails_for_an_item_with_a_saved_level()
    {
        using var game = StateRun.Start();
        var state = game.NewGame();

        // Index 7 is the first one past the seven records.
        Assert.Throws<ArgumentOutOfRangeException>(() => state.GetMachineUpgradeLevel(MACHINE_IDS.A_WORKBOARD, 7));
    }

    /// <summary>
    /// The areas hold 9, 15, 15, 15, 12, 14 and 17 items, 97 in all, so 9 is the first entry of the
    /// second area and 96 the last of the list. -1 and 97 fall outside and give neither kind.
    /// </summary>
    [Theory]
    [InlineData(0, INGREDIENTS_IDS.A_COFFEE, MACHINE_IDS.NONE)]
    [InlineData(6, INGREDIENTS_IDS.None, MACHINE_IDS.A_COFFEE_MACHINE)]
    [InlineData(9, INGREDIENTS_IDS.None, MACHINE_IDS.B_COKE_MACHINE)]
    [InlineData(22, INGREDIENTS_IDS.B_COKE, MACHINE_IDS.NONE)]
    [InlineData(40, INGREDIENTS_IDS.D_FRUIT_SALAD, MACHINE_IDS.NONE)]
    [InlineData(90, INGREDIENTS_IDS.H_CREAM, MACHINE_IDS.NONE)]
    [InlineData(96, INGREDIENTS_IDS.None, MACHINE_IDS.H_DONUT_MAKER)]
    [InlineData(97, INGREDIENTS_IDS.None, MACHINE_IDS.NONE)]
    [InlineData(-1, INGREDIENTS_IDS.None, MACHINE_IDS.NONE)]
    public void Upgrade_list_entries_turn_into_ingredients_or_stations(int item, INGREDIENTS_IDS ingredient, MACHINE_IDS machine)
    {
        using var game = StateRun.Start();
        var state = game.NewGame();

        Assert.Equal(ingredient, state.getIngredientId(item));
        Assert.Equal(machine, state.getMachineId(item));
    }

    [Fact]
    public void An_area_is_fully_upgraded_only_when_every_item_is()
    {
        using var game = StateRun.Start();
        var state = game.NewGame();
        var first = state.gameData.areas[0];
        // An entry without a machine is an ingredient and tops out at 2; a machine tops out at 5.
        foreach (var field in first.Upgrades)
            first[field.Key] = field.Machine is null ? 2 : 5;
        first["WorkBoardUpgradeLevel"] = 4;

        Assert.False(state.IsAllUpgradeItemMaxUpgraded(0));
        first["WorkBoardUpgradeLevel"] = 5;
        Assert.True(state.IsAllUpgradeItemMaxUpgraded(0));
        Assert.False(state.IsAllUpgradeItemMaxUpgraded(1));
        Assert.False(state.IsAllUpgradeItemMaxUpgraded(7));
    }

    [Fact]
    public void Every_area_saves_one_level_per_item_of_its_upgrade_list()
    {
        using var game = StateRun.Start();
        var state = game.NewGame();

        Assert.Equal([9, 15, 15, 15, 12, 14, 17], state.gameData.areas.Select(a => a.Upgrades.Count));
        // The exclusive or demands that each number names an ingredient or a machine, but not both
        // and not neither.
        Assert.All(Enumerable.Range(0, 97), item =>
            Assert.True(state.getIngredientId(item) != INGREDIENTS_IDS.None ^ state.getMachineId(item) != MACHINE_IDS.NONE, $"item {item}"));
    }
}
