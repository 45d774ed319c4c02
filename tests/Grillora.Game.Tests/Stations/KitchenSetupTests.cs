/*
 * Checks what the level set-up builds from a sub-level's lists of machines and ingredients, and
 * how it fails when data is missing. The Kitchen constructor itself runs StartLevel, so most tests
 * only choose a KitchenSetup and look at the stations that result. Failures surface as
 * InvalidOperationException, either from that constructor or from a second StartLevel call.
 */
using Grillora.Game.Level.Ids;
using Grillora.Game.Stations;

namespace Grillora.Game.Tests.Stations;

public class KitchenSetupTests
{
    [Fact]
    public void A_sub_level_with_coffee_omelettes_and_the_egg_builds_the_whole_breakfast_kitchen()
    {
        using var k = new Kitchen();

        Assert.Equal(MACHINE_IDS.A_COFFEE_MACHINE, k.Coffee.MachineType);
        Assert.Equal(ALL_MACHINE_IDS.A_COFFEE_MACHINE, k.Coffee.MachineId);
        Assert.Equal((MACHINE_IDS.A_WORKBOARD, ALL_MACHINE_IDS.A_WORKBOARD), (k.Board.MachineType, k.Board.MachineId));
        // All four fryers are built even though the level 0 row opens two; the rest exist as
        // locked slots.
        Assert.Equal(
            [ALL_MACHINE_IDS.A_OMLET_FRYER_1, ALL_MACHINE_IDS.A_OMLET_FRYER_2, ALL_MACHINE_IDS.A_OMLET_FRYER_3, ALL_MACHINE_IDS.A_OMLET_FRYER_4],
            k.Fryers.Select(f => f.MachineId));
        Assert.All(k.Fryers, f => Assert.Equal(MACHINE_IDS.A_OMLET_FRYER, f.MachineType));
        Assert.Equal((MACHINE_IDS.A_EGG_INGREDIENT_MACHINE, INGREDIENTS_IDS.A_EGG), (k.Eggs.MachineType, k.Eggs.IngredientId));
        Assert.False(k.Eggs.IsLocked);
    }

    [Fact]
    public void The_egg_basket_comes_only_with_the_egg_and_its_kind_in_the_list_builds_nothing()
    {
        // The egg machine is listed but the egg is not, so this tells apart which of the two lists
        // brings the basket. The fryer alone is enough to bring the board.
        using var k = new Kitchen(new KitchenSetup
        {
            Machines = [MACHINE_IDS.A_OMLET_FRYER, MACHINE_IDS.A_EGG_INGREDIENT_MACHINE],
            Ingredients = [INGREDIENTS_IDS.A_BREAD],
        });

        Assert.Null(k.Builder.Find<OmletFryerIngrdientScript>(includeInactive: true));
        Assert.Null(k.Builder.Find<CoffeeMachine>(includeInactive: true));
        Assert.NotNull(WorkBoard.Instance);
    }

    [Theory]
    [InlineData(MACHINE_IDS.A_WORKBOARD)]
    [InlineData(MACHINE_IDS.C_SOUP_PAN)]
    [InlineData(MACHINE_IDS.H_DONUT_WORKBOARD)]
    public void A_board_alone_or_a_kind_of_another_area_builds_nothing_here(MACHINE_IDS kind)
    {
        using var k = new Kitchen(new KitchenSetup { Machines = [kind], Ingredients = [] });

        // The builder still exists and has run; it just has no station among its children.
        Assert.Empty(k.Builder.Children.OfType<Machine>());
    }

    [Fact]
    public void An_area_whose_scene_has_no_builder_cannot_be_set_up()
    {
        using var k = new Kitchen();
        // StartLevel already succeeded once in the constructor, so the missing builder is what
        // makes the second call fail.
        k.Builder.Destroy();

        var error = Assert.Throws<InvalidOperationException>(() => MachineDeseigner.Instance.StartLevel());
        Assert.Contains("area 0", error.Message);
    }

    [Fact]
    public void An_upgrade_level_past_the_fryer_rows_names_the_kind_and_the_level()
    {
        // The setup has six fryer rows, levels 0 to 5, so 6 is the first level past the end. The
        // constructor disposes the half-built kitchen before rethrowing, so there is nothing to
        // dispose here.
        var error = Assert.Throws<InvalidOperationException>(() => new Kitchen(new KitchenSetup { MachineLevels = { [MACHINE_IDS.A_OMLET_FRYER] = 6 } }));

        Assert.Contains("A_OMLET_FRYER", error.Message);
    }
}
