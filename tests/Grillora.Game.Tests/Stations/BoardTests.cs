/*
 * Checks the omelette board: plates in play, topping trays, serving and throwing dishes away. Each
 * test builds a Kitchen, cooks onto the plates or sets a dish directly, taps parts, then reads the
 * plates, the tap counter and the recorded sounds. An order must be added before the tap for a
 * dish to be served; without one, the tap counts towards throwing the dish away. Serving a dish
 * sets that counter back to zero.
 */
using Grillora.Game.Level.Ids;
using Grillora.Game.State;
using Grillora.Game.Stations;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Stations;

public class BoardTests
{
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    [InlineData(2, 4)]
    public void The_omelette_board_uses_two_three_or_four_plates_by_its_level(int level, int plates)
    {
        using var k = new Kitchen(new KitchenSetup { MachineLevels = { [MACHINE_IDS.A_WORKBOARD] = level } });

        Assert.Equal(plates, k.Board.dishCount);
        // The board's own number and the plates actually active must agree.
        Assert.Equal(plates, k.Board.dishes.Count(d => d.ActiveSelf));
    }

    // Level numbers are 1-based: bread opens at 3, butter at 5, bacon at 9, tomato at 11.
    [Theory]
    [InlineData(0, new INGREDIENTS_IDS[0])]
    [InlineData(3, new[] { INGREDIENTS_IDS.A_BREAD })]
    [InlineData(9, new[] { INGREDIENTS_IDS.A_BREAD, INGREDIENTS_IDS.A_BUTTER, INGREDIENTS_IDS.A_BACCON })]
    public void A_topping_tray_shows_from_the_level_that_opens_its_ingredient(int level, INGREDIENTS_IDS[] shown)
    {
        // The opening level itself counts: at 9 the bacon tray shows, while tomato, which opens at
        // 11, does not.
        using var k = new Kitchen(new KitchenSetup { Level = level });

        Assert.Equal(shown, k.Board.sources.Where(s => s.ActiveSelf).Select(s => s.Source.Ingredient));
    }

    [Fact]
    public void A_topping_goes_on_the_first_plate_whose_dish_takes_it()
    {
        using var k = new Kitchen(new KitchenSetup { MachineLevels = { [MACHINE_IDS.A_WORKBOARD] = 1 } });
        k.CookOmelette();
        k.CookOmelette();

        // Plates 0 and 1 hold plain omelettes. The first bread goes to plate 0; the second passes
        // it, as that dish already has bread, and lands on plate 1. Butter fits both, so it goes
        // back to plate 0. Plate 2 stays empty because a topping cannot start a dish.
        k.Tap(k.Tray(INGREDIENTS_IDS.A_BREAD));
        k.Tap(k.Tray(INGREDIENTS_IDS.A_BREAD));
        k.Tap(k.Tray(INGREDIENTS_IDS.A_BUTTER));

        Assert.Equal(RECEIPE_ID.A_OMLET_WITH_BREAD_AND_BUTTER, k.Plate(0).RecObject.id);
        Assert.Equal(RECEIPE_ID.A_OMLET_WITH_BREAD, k.Plate(1).RecObject.id);
        Assert.True(k.Plate(2).IsEmpty);
        Assert.Contains(StationSound.DISH_FEEL_SOUND, k.Sounds);
    }

    // The two families never mix, a full dish takes nothing, and a pair whose result is still locked is refused.
    [Theory]
    [InlineData(14, RECEIPE_ID.A_OMLET_WITH_BREAD, INGREDIENTS_IDS.A_BACCON, RECEIPE_ID.A_OMLET_WITH_BREAD)]
    [InlineData(14, RECEIPE_ID.A_OMLET_WITH_BACCON, INGREDIENTS_IDS.A_BUTTER, RECEIPE_ID.A_OMLET_WITH_BACCON)]
    [InlineData(14, RECEIPE_ID.A_OMLET_WITH_BACCON, INGREDIENTS_IDS.A_TOMATO, RECEIPE_ID.A_OMLET_WITH_BACCON_AND_TOMATO)]
    [InlineData(14, RECEIPE_ID.A_OMLET_WITH_BREAD_AND_BUTTER, INGREDIENTS_IDS.A_BREAD, RECEIPE_ID.A_OMLET_WITH_BREAD_AND_BUTTER)]
    [InlineData(11, RECEIPE_ID.A_OMLET_WITH_BACCON, INGREDIENTS_IDS.A_TOMATO, RECEIPE_ID.A_OMLET_WITH_BACCON)]
    [InlineData(11, RECEIPE_ID.A_OMLET, INGREDIENTS_IDS.A_TOMATO, RECEIPE_ID.A_OMLET_WITH_TOMATO)]
    public void A_topping_changes_the_dish_only_as_the_table_and_the_level_allow(int level, RECEIPE_ID dish, INGREDIENTS_IDS topping, RECEIPE_ID after)
    {
        // At level 11 tomato goes on a plain omelette but not on one with bacon, so an open
        // topping is not enough: the resulting dish must be open too. At level 14 the same pair is
        // accepted.
        using var k = new Kitchen(new KitchenSetup { Level = level });
        k.Plate(0).SetRecObject(dish);

        k.Board.AddIngredient(topping);

        Assert.Equal(after, k.Plate(0).RecObject.id);
    }

    [Fact]
    public void A_tap_on_a_plate_serves_its_dish_at_once_and_frees_the_place()
    {
        using var k = new Kitchen();
        k.CookOmelette();
        k.Orders.Add(RECEIPE_ID.A_OMLET);

        k.Press(k.Plate(0));

        Assert.Equal([RECEIPE_ID.A_OMLET], k.Served);
        Assert.True(k.Plate(0).IsEmpty);
        // The stored count has to fall with the plate, or the board would treat a free place as
        // taken.
        Assert.Equal(0, k.Board.storageCurrentCount);
        Assert.Equal(0, k.Counter);
        Assert.Contains(StationSound.FOOD_CLICK_SOUND, k.Sounds);
        Assert.Contains(k.Board, k.Chef.Visits);
    }

    [Theory]
    [InlineData(2, 1, false)]
    [InlineData(2, 2, true)]
    [InlineData(3, 2, false)]
    [InlineData(3, 3, true)]
    public void Consecutive_taps_on_a_dish_nobody_wants_throw_it_away_at_the_threshold(int threshold, int taps, bool thrown)
    {
        using var k = new Kitchen(new KitchenSetup { DontWaste = true });
        // The threshold comes from the shared game data. With 3, two taps leave the dish in place
        // and the third throws it away.
        GameData.Instance.gameData.MaxDeleteCount = threshold;
        k.CookOmelette();

        for (var i = 0; i < taps; i++)
            k.Tap(k.Plate(0));

        Assert.Equal(thrown, k.Plate(0).IsEmpty);
        Assert.Equal(thrown ? 0 : 1, k.Board.storageCurrentCount);
        Assert.Equal(thrown, k.Sounds.Contains(StationSound.GARBAGE_SOUND));
        Assert.Equal(thrown, Constant.DishWasted);
    }

    [Fact]
    public void A_tap_on_another_part_between_two_plate_taps_restarts_the_count()
    {
        using var k = new Kitchen();
        k.CookOmelette();

        k.Tap(k.Plate(0));
        k.Tap(k.Plate(1));
        k.Tap(k.Plate(0));
        // Plate 0 has been tapped twice, but the tap on plate 1 came between, so the count stands
        // at one again.
        Assert.False(k.Plate(0).IsEmpty);

        // A tray tap breaks the sequence just as another plate does; after it, two taps in a row
        // are needed to empty the plate.
        k.Tap(k.Tray(INGREDIENTS_IDS.A_TOMATO));
        k.Tap(k.Plate(0));
        Assert.False(k.Plate(0).IsEmpty);
        k.Tap(k.Plate(0));
        Assert.True(k.Plate(0).IsEmpty);
    }

    [Fact]
    public void A_served_dish_zeroes_the_count_left_by_a_burnt_dish()
    {
        // The short burning time lets the second omelette burn within the wait, while the first is
        // already on its plate.
        using var k = new Kitchen(new KitchenSetup { OmeletteBurning = 0.3f });
        k.CookOmelette();
        k.StartOmelette();
        var burnt = k.Fryers.First(f => f.MachineState == MACHINE_STATE.START_COOKING);
        k.WaitFor(() => burnt.MachineState == MACHINE_STATE.BURNED, 6);
        k.Tap(burnt);
        // Tapping a burnt dish raises the same counter that plate taps use, which is why serving
        // has to clear it.
        Assert.Equal(1, k.Counter);

        k.Orders.Add(RECEIPE_ID.A_OMLET);
        k.Tap(k.Plate(0));

        Assert.Equal(0, k.Counter);
    }

    [Fact]
    public void Only_an_omelette_plate_thrown_away_during_the_dustbin_lesson_moves_the_lesson_on()
    {
        using var k = new Kitchen();
        k.CookOmelette();
        k.CookOmelette();

        // Two taps throw this dish away outside the lesson, which must not move the lesson on.
        k.Tap(k.Plate(0));
        k.Tap(k.Plate(0));
        Assert.Equal(0, k.HelpAdvances);

        k.HelpId = HelpIds.HELP_DUSTBIN_ID;
        k.Tap(k.Plate(1));
        k.Tap(k.Plate(1));
        // Two taps give one advance: the throw moves the lesson on, not each tap.
        Assert.Equal(1, k.HelpAdvances);
    }

    [Fact]
    public void A_tap_on_an_empty_plate_only_squashes_it()
    {
        using var k = new Kitchen();
        // Sounds from the setup are dropped so that the exact list below holds only those of the
        // tap.
        k.Sounds.Clear();

        k.Tap(k.Plate(0));

        Assert.Equal(0, k.Counter);
        Assert.Equal([StationSound.FOOD_CLICK_SOUND], k.Sounds);
    }

    [Fact]
    public void A_refused_board_tap_changes_nothing_and_the_board_asks_the_tutorial_with_the_part()
    {
        using var k = new Kitchen();
        k.CookOmelette();
        var asked = new List<CLICKED_IDS?>();
        // A true result refuses the tap, so plate 0 (A_WB1) is refused and plate 1 (A_WB2) is let
        // through. The list records which part was asked about.
        k.Refuse = (kind, id, part) =>
        {
            asked.Add(part);
            return part != CLICKED_IDS.A_WB2;
        };
        k.Sounds.Clear();

        k.Tap(k.Plate(0));
        Assert.Empty(k.Sounds);
        Assert.Equal(0, k.Counter);

        k.Tap(k.Plate(1));
        Assert.Equal([CLICKED_IDS.A_WB1, CLICKED_IDS.A_WB2], asked);
        Assert.Equal([StationSound.FOOD_CLICK_SOUND], k.Sounds);
    }
}
