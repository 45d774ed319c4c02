/*
 * Cross-checks the static tables of boards, stoves and dish ingredients, with no kitchen running.
 * The board theories run once per board name and look the row up again through Board. A new board,
 * stove or recipe row is picked up by these tests without any change here, and it must agree with
 * the other tables.
 */
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.Stations;

namespace Grillora.Game.Tests.Stations;

/// <summary>The rows of the station kinds agree with each other and with what the dishes are made of.</summary>
public class KindTableTests
{
    public static TheoryData<string> Boards => [.. BoardKind.All.Select(b => b.Name)];

    /// <summary>
    /// Single throws when two boards share a name, so names must stay unique.
    /// </summary>
    static BoardKind Board(string name) => BoardKind.All.Single(b => b.Name == name);

    [Theory]
    [MemberData(nameof(Boards))]
    public void Every_combination_adds_exactly_its_ingredient_to_the_dish(string name)
    {
        foreach (var (dish, ingredient, result) in Board(name).Recipes)
        {
            // Both sides are sorted, so order does not matter but repeats do: egg and bread plus
            // butter must match egg, bread and butter exactly once each.
            var made = DishIngredients.Of(dish).Append(ingredient).Order();
            Assert.True(made.SequenceEqual(DishIngredients.Of(result).Order()), $"{dish} + {ingredient} is not {result}");
        }
    }

    // The fish board's green vegetables come from its bowls, the waffle board's ice cream from its scoop.
    [Theory]
    [MemberData(nameof(Boards))]
    public void Every_tray_adds_something_and_every_ingredient_of_the_table_has_a_tray(string name)
    {
        var board = Board(name);
        var trays = board.Toppings.Select(t => t.Ingredient).ToHashSet();
        var used = board.Recipes.Select(r => r.Ingredient).ToHashSet();
        used.ExceptWith([INGREDIENTS_IDS.C_GREEN_VEG, INGREDIENTS_IDS.E_ICE_CREAM]);
        // The burger's own tray is left out on this board, as the comparison is with ingredients
        // that the recipes add to a dish.
        if (board.Kind == MACHINE_IDS.B_BURGER_WORKBOARD)
            trays.Remove(INGREDIENTS_IDS.B_BURGER);

        Assert.Equal(trays.Order(), used.Order());
        // The last upgrade level has the most plates to tap, and each of them needs a tap id.
        Assert.Equal(board.PlateTaps.Length, board.PlatesByLevel[^1]);
    }

    [Fact]
    public void Every_stove_cooks_the_base_dish_of_the_board_it_hands_to()
    {
        foreach (var stove in StoveKind.All)
        {
            // Single also fails when a stove names a board that is missing or listed twice.
            var board = BoardKind.All.Single(b => b.Kind == stove.Board);
            Assert.Equal(stove.Recipe, board.BaseDish);
            Assert.True(board.Stoves == stove.Kind || board.Stoves == MACHINE_IDS.NONE, stove.Name);
        }
    }

    [Fact]
    public void Every_tap_id_of_a_board_belongs_to_that_board_alone()
    {
        // Gathers plate, topping and base-source taps of all boards into one list, so a repeat
        // within a single board fails as well. Boards without a base source add nothing for it.
        var taps = BoardKind.All.SelectMany(b => b.PlateTaps.Concat(b.Toppings.Select(t => t.Tap)).Concat(b.BaseSource is { } s ? [s.Tap] : []));
        Assert.Equal(taps.Count(), taps.Distinct().Count());
    }
}
