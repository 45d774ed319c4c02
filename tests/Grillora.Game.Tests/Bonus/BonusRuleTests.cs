/*
 * Plays the bonus level in a running hall and checks its rules from the outside. Most tests open
 * BonusHall.InPlay, fix the menu, seat customers with known orders, tap dishes and then read the
 * tray, the customers or the coins; the gem theory calls GemsFor directly and needs no hall. State
 * is read through hall.In and changed through hall.Do. The menu is set before the seating and the
 * taps, since both name dishes from it.
 */
using Grillora.Game.Bonus;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;
using static Grillora.Game.Level.Ids.RECEIPE_ID;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Bonus;

/// <summary>The bonus level's rules: the menu draw, the tray and its hand-over, the pay and the gems.</summary>
public class BonusRuleTests
{
    static readonly RECEIPE_ID A = A_COFFEE, B = B_FRIES, C = C_SOUP;

    [Theory]
    [InlineData(250, false, 2)]
    [InlineData(99, false, 0)]
    [InlineData(300, false, 3)]
    [InlineData(250, true, 0)]
    [InlineData(1000, true, 10)]
    [InlineData(1500, true, 15)]
    public void Gems_count_each_threshold_reached_five_times_higher_and_five_times_worth_in_a_golden_serve(int coins, bool premium, int gems)
    {
        // In a golden serve the targets 100, 200 and 300 become 500, 1000 and 1500 and each pays 5
        // gems: 1000 coins reach two of them for 10, while 250 reach none. A regular 250 passes
        // 100 and 200 for 2 gems. Reaching a target exactly counts, as 300 shows.
        var data = new BonusLevelData { Gem1Target = 100, Gem2Target = 200, Gem3Target = 300 };
        Assert.Equal(gems, BonusResultScreen.GemsFor(coins, data, premium));
    }

    [Theory]
    [InlineData(2, 6, 6)]
    [InlineData(3, 12, 12)]
    [InlineData(3, 20, 12)]
    public void The_menu_takes_whole_groups_in_draw_order_cut_to_its_size(int groups, int max, int length)
    {
        using var hall = BonusHall.InPlay();
        // The three groups share no dish, so a menu entry tells which group it came from. Two
        // groups hold 8 dishes, cut to 6 by the size limit; three hold 12, which a limit of 20
        // leaves whole.
        var pool = new[] { new[] { A, B, C, D_FRUIT_SALAD }, new[] { G_TEA, H_BEER, F_PANCAKE, B_COKE }, new[] { C_JUICE, A_OMLET, G_VADA, H_TACO } };
        var (menu, drawn) = hall.In(() =>
        {
            var levels = BonusLevelDeseigner.Instance;
            // Only the draw's settings are replaced in a copy of the level data, and this comes
            // before loadRecipes, which draws by them.
            levels.bonusLevelData = levels.bonusLevelData with
            {
                MaxRecipes = max,
                MaxRecipesGroupCount = groups,
                GroupsOfBonusLevelRecipes = [.. pool.Select(g => new BonusLevelRecipes { recipeList = g })],
            };
            levels.loadRecipes();
            return (levels.SelectedRecipes.ToList(), levels.SelectedRecipesGroupIndexes.ToList());
        });
        // As many distinct indexes as groups asked for means that no group was drawn twice.
        Assert.Equal(groups, drawn.Distinct().Count());
        Assert.Equal(length, menu.Count);
        // The expected menu is built from the indexes actually drawn, so the test holds for any
        // draw. With groups 2 and 0 drawn and a size of 6, it is the four dishes of group 2 and
        // then the first two of group 0.
        Assert.Equal(drawn.SelectMany(g => pool[g]).Take(length), menu);
        // The buttons past the menu are hidden.
        var shown = hall.In(() => hall.Scene.Buttons.RecipeObjects.Count(b => b.ActiveSelf));
        Assert.Equal(Math.Min(length, 12), shown);
    }

    [Fact]
    public void A_tray_that_equals_an_order_as_a_multiset_goes_to_that_customer_and_a_wrong_dish_shakes_it()
    {
        using var hall = BonusHall.InPlay();
        hall.Menu(A, B, C);
        // A is ordered twice, so a comparison of sets would wrongly take A and B for the complete
        // order.
        var customer = hall.Seat(0, A, B, A);

        hall.TapDish(A);
        hall.TapDish(B);
        // The wait gives a wrong hand-over or shake time to show; a tray that is still part of an
        // order must do neither.
        hall.Wait(0.4f);
        Assert.Equal([A, B], hall.In(() => hall.Tray.RecipeList.ToList()));
        Assert.Equal(0, hall.In(() => hall.Tray.Shakes));
        hall.TapDish(A);
        hall.Game.StepUntil(() => customer.moneyCollected, 3, "the payment");
        Assert.Empty(hall.In(() => hall.Tray.RecipeList));
        // Each of the three dishes pays one RecipePrice, the repeated A included, and nothing else
        // has been earned in this run.
        Assert.Equal(3 * hall.In(() => BonusLevelDeseigner.Instance.RecipePrice), hall.In(() => Constant.getCurrentLevelTarget()));

        var next = hall.Seat(1, B);
        // The only waiting customer wants B, so C alone can't be part of an order.
        hall.TapDish(C);
        hall.Wait(0.1f);
        Assert.Equal(1, hall.In(() => hall.Tray.Shakes));
        hall.Wait(3);
        // The tray shook once, but the icon goes on until the tray is emptied, which the tap on it
        // does.
        Assert.True(hall.In(() => hall.Tray.ShakeIcon), "the trash can keeps shaking");
        hall.Game.Host.Tap(hall.In(() => hall.Tray.DeleteTrayGameObject));
        Assert.Empty(hall.In(() => hall.Tray.RecipeList));
        hall.Step(2);
        Assert.False(hall.In(() => hall.Tray.ShakeIcon));
        Assert.True(hall.In(() => next.IsWaitingForOrder), "a wrong tray costs only time");
    }

    [Fact]
    public void Of_two_customers_who_both_ordered_a_dish_the_first_to_come_takes_it_and_a_fourth_dish_is_refused()
    {
        using var hall = BonusHall.InPlay();
        hall.Menu(A, B, C);
        var first = hall.Seat(0, A);
        var second = hall.Seat(1, A);
        hall.TapDish(A);
        hall.Game.StepUntil(() => first.moneyCollected, 3, "the first customer paying");
        Assert.True(hall.In(() => second.IsWaitingForOrder));

        var third = hall.Seat(2, A, B, C);
        // Second waits for A and third for A, B and C. The tray takes B, B, C, which equals
        // neither order, so nothing is handed over and the fourth tap must leave the count at 3.
        hall.TapDish(B);
        hall.TapDish(B);
        hall.TapDish(C);
        hall.TapDish(C);
        Assert.Equal(3, hall.In(() => hall.Tray.RecipeList.Count));
        Assert.True(hall.In(() => third.IsWaitingForOrder));
    }

    [Fact]
    public void Dish_taps_count_only_in_play_and_not_once_the_play_has_ended()
    {
        using var hall = BonusHall.InPlay();
        hall.Menu(A);
        hall.Do(() => BonusGameLoader.BonusGameplayStarted = false);
        // No customer is seated, so nothing can carry a dish away and the tray's count alone tells
        // whether a tap was taken.
        hall.TapDish(A);
        Assert.Empty(hall.In(() => hall.Tray.RecipeList));
        hall.Do(() => BonusGameLoader.BonusGameplayStarted = true);
        hall.TapDish(A);
        Assert.Single(hall.In(() => hall.Tray.RecipeList));
        // The tray still holds the A tapped in play, so a refused tap shows as a count that stays
        // at 1.
        hall.Do(() => BonusUIManager.Instance.OnGameOver(false));
        hall.TapDish(A);
        Assert.Single(hall.In(() => hall.Tray.RecipeList));
    }

    [Fact]
    public void Early_orders_are_single_dishes_and_no_avatar_comes_twice_in_a_row()
    {
        using var hall = BonusHall.InPlay(spawning: true);
        var seen = new List<BonusCustomer>();
        // The first fifth of the clock: every order holds one dish.
        hall.Game.StepUntil(() =>
        {
            foreach (var c in hall.Scene.Customers.Customers.OfType<BonusCustomer>())
            {
                // Each customer is noted once, when first seen, so the list keeps the order of
                // arrival that the comparison of neighbours relies on.
                if (!seen.Contains(c))
                    seen.Add(c);
            }
            // The clock counts down from MaxTime; stopping just below 0.82 of it stays inside the
            // first fifth, which ends at 0.8.
            return hall.Scene.Customers.getCurrentTime() < hall.Scene.Customers.MaxTime * 0.82f;
        }, 30, "a fifth of the clock");
        Assert.NotEmpty(seen);
        Assert.All(seen, c => Assert.Single(c.PlacedOrder));
        for (var i = 1; i < seen.Count; i++)
            Assert.NotEqual(seen[i - 1].id, seen[i].id);
    }

    [Fact]
    public void When_the_clock_runs_out_waiting_customers_leave_unpaid_and_the_result_opens()
    {
        using var hall = BonusHall.InPlay();
        hall.Menu(A, B);
        // No dish is tapped in this test, so the order stays open until the clock ends and the
        // coins must stay at 0.
        var waiting = hall.Seat(0, A, B);
        hall.Do(() => hall.Scene.Customers.StartSpwaning = true);
        hall.Game.StepUntil(() => Constant.currentState == ScreenState.RESULT_SCREEN, 100, "the result");
        Assert.False(hall.In(() => waiting.moneyCollected));
        Assert.Equal(0, hall.In(() => Constant.getCurrentLevelTarget()));
    }
}
