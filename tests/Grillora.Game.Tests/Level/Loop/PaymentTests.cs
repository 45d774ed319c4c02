/*
 * Plays short scripted levels to check what a customer pays and when. LevelPlay.Level builds a
 * level from an area, a level and changed sub-level data. Its before hook sets purchases and
 * power-ups, and the test then waits for customers, serves dishes and steps the clock. Results are
 * read from the static counters on Constant, from the customer and from the spawner's combo layer.
 * The order matters: a customer must be waiting before it is served, and on a coin level the total
 * moves a short pause after the last dish, so the tests wait before they read it.
 */
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Stations;
using static Grillora.Game.Level.Ids.RECEIPE_ID;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Level.Loop;

public class PaymentTests
{
    // Area 0's prices at upgrade level 0: coffee 6 and omelette 10 (basic), omelette with bread 15 (mixed).
    [Theory]
    [InlineData(false, false, 33)] // 15 + 10 + 6, tip 1 for the mixed dish and 1 for the two basic ones
    [InlineData(true, false, 64)] // the double tip doubles the prices only: 2 x 31 + 2
    [InlineData(false, true, 33)] // a bought special customer tips 5 % of each single price, cut toward zero: nothing here
    public void A_coin_customer_pays_its_dishes_and_the_tip_when_its_order_is_complete(bool doubleTip, bool special, int paid)
    {
        // No combo bonus here: on a coin level it would count toward the target too.
        using var game = LevelPlay.Level(1, 0, sub => LevelPlay.Orders([A_OMLET_WITH_BREAD, A_OMLET, A_COFFEE])(sub) with { MaxLevelTarget = 1000, ComboValues = [0, 0, 0] },
            before: g =>
            {
                g.Game.gameData.PowerDoubleMoneyIsActive = doubleTip;
                g.Game.gameData.IsIapCustomer2Purchased = special;
            });
        var customer = game.WaitForWaiting(1)[0];
        // The purchase flag set above goes with this customer id. The id is swapped once the
        // customer waits, which keeps the order and the spawning the same in all three rows.
        if (special)
            customer.id = CUSTOMER_IDS.INDIAN_GIRL;

        game.Serve(A_OMLET_WITH_BREAD);
        game.Serve(A_OMLET);
        // Two of three dishes have landed and nothing is credited yet: a coin customer pays its
        // whole order at once.
        Assert.Equal(0, Constant.CurrentLevelTarget);
        game.Serve(A_COFFEE);
        game.Wait(0.25f);

        Assert.Equal(paid, Constant.CurrentLevelTarget);
        // The real total is credited at once, while the displayed one lags until the flying icons
        // arrive. Code that needs the true amount must read CurrentLevelTarget.
        Assert.True(Constant.CurrentDisplayLevelTarget < paid);
        game.Wait(FlyingIcons.FlightSeconds);
        Assert.Equal(paid, Constant.CurrentDisplayLevelTarget);
    }

    /// <summary>
    /// The share is taken from the price after upgrades. Egg and bread at upgrade level 2 bring the
    /// dish from 15 to 23 coins, enough for 5 % to reach a whole coin.
    /// </summary>
    [Fact]
    public void A_special_customer_tips_a_share_of_each_single_price()
    {
        // Two dishes are ordered and one is served, so the order stays open and the tip for a
        // complete order cannot blur the result. 24 is the price plus the special tip alone.
        using var game = LevelPlay.Level(1, 0, sub => LevelPlay.Orders([A_OMLET_WITH_BREAD, A_OMLET_WITH_BREAD])(sub) with { MaxLevelTarget = 1000 },
            before: g => g.Game.gameData.IsIapCustomer1Purchased = true);
        var customer = game.WaitForWaiting(1)[0];
        customer.id = CUSTOMER_IDS.MAN_3;
        game.State.IngredientLevels[INGREDIENTS_IDS.A_EGG] = 2;
        game.State.IngredientLevels[INGREDIENTS_IDS.A_BREAD] = 2;

        // The customer's own moneyEarned grows as each dish lands, before anything is credited to
        // the level, so it can be read without waiting for the billing pause.
        game.Serve(A_OMLET_WITH_BREAD);

        // 15 + 8 = 23 coins, and 5 % of 23 is 1.15: one coin more.
        Assert.Equal(24, customer.moneyEarned);
    }

    /// <summary>
    /// On a dish level the target counts dishes and the coins are kept apart in CurrentLevelCoins.
    /// Both move on landing, with no billing pause, so the test does not wait after serving. The
    /// second coffee completes the order and brings the tip coin: 6, then 6 + 6 + 1 = 13.
    /// </summary>
    [Fact]
    public void A_dish_level_counts_each_dish_as_it_lands_and_its_coins_with_the_tip()
    {
        using var game = LevelPlay.Level(2, 1, sub => LevelPlay.Orders([A_COFFEE, A_COFFEE])(sub) with { LevelTargetType = LEVEL_TARGET_TYPE.DISH });
        game.WaitForWaiting(1);

        game.Serve(A_COFFEE);
        Assert.Equal(1, Constant.CurrentLevelTarget);
        Assert.Equal(6, Constant.CurrentLevelCoins);
        game.Serve(A_COFFEE);

        Assert.Equal(2, Constant.CurrentLevelTarget);
        Assert.Equal(6 + 6 + 1, Constant.CurrentLevelCoins);
    }

    [Theory]
    [InlineData(100f, false, 1)] // served while green: a heart
    [InlineData(0.35f, false, 0)] // fell to 35 %; the dish brings it back to green, but a lost heart stays lost
    [InlineData(0.35f, true, 1)] // a lollipop that lands while the bar is green again gives the heart back
    public void A_heart_customer_sends_a_heart_only_with_its_heart_kept(float patienceShare, bool lollipopAfterDish, int hearts)
    {
        // The lollipop is put in stock before the level starts because the third row uses it.
        using var game = LevelPlay.Level(2, 0, sub => LevelPlay.Orders([A_OMLET, A_OMLET])(sub) with { LevelTargetType = LEVEL_TARGET_TYPE.HEART }, before: g => g.Game.AddLollipop(1));
        var customer = game.WaitForWaiting(1)[0];
        // The share is capped at full patience, so 100f simply means a full bar. 0.35f leaves 35 %
        // of the maximum.
        customer.CurrentWaitTime = MathF.Min(customer.MaxWaitTime, customer.MaxWaitTime * patienceShare);
        // One step lets the game react to the lowered patience before the dish arrives. Without it
        // the dish could refill the bar before the heart was ever lost.
        game.Step();

        game.Serve(A_OMLET);
        // The bar is green in all three rows, so its colour at this point does not tell whether
        // the heart was kept. Rows two and three differ just in the lollipop that follows.
        Assert.Equal(VerticalProgressBar.GREEN, customer.ProgressBar.BarType);
        if (lollipopAfterDish)
        {
            game.Spawner.RefillCustomerBar();
            // The lollipop acts when its icon lands, so the wait covers the flight and a little
            // more before the last dish completes the order.
            game.Wait(FlyingIcons.FlightSeconds + 0.1f);
        }
        game.Serve(A_OMLET);
        game.Wait(0.3f);

        Assert.Equal(hearts, Constant.CurrentLevelTarget);
        // Losing the heart costs no coins: all rows earn 10 + 10 and the tip of 1.
        Assert.Equal(10 + 10 + 1, Constant.CurrentLevelCoins);
    }

    /// <summary>
    /// Between the last dish and the payment the customer is in a billing state. A tap then plays
    /// the button sound but queues no chef target, so no tick appears, and it does not bring the
    /// payment forward. A single basic dish earns no tip, hence 6 coins and not 7.
    /// </summary>
    [Fact]
    public void A_tap_on_a_billing_customer_only_answers_and_it_pays_after_its_pause()
    {
        using var game = LevelPlay.Level(1, 0, sub => LevelPlay.Orders([A_COFFEE])(sub) with { MaxLevelTarget = 1000 });
        var customer = game.WaitForWaiting(1)[0];
        // Serving without waiting for the landing lets the test stop exactly when billing begins,
        // before the pause has run out.
        game.ServeWithoutLanding(A_COFFEE);
        game.Until(() => customer.customerSubState == Customer.WAIT_FOR_BILLING, "billing");

        game.Host.Tap(customer);
        Assert.False(customer.TickShown);
        Assert.Contains(LevelSound.BUTTON_PRESS_SOUND, game.Sounds);
        Assert.Equal(0, Constant.CurrentLevelTarget);

        game.Wait(0.2f);
        Assert.Equal(6, Constant.CurrentLevelTarget);
    }

    /// <summary>
    /// The third quick dish makes the first combo, so the label shows the dish count 3 and the
    /// first entry of ComboValues, 10. The language is switched after the level is built, and the
    /// label created later follows it.
    /// </summary>
    [Theory]
    [InlineData(Languages.Russian, "Комбо +3", "+10")]
    [InlineData(Languages.Hindi, "कॉम्बो +3", "+10")]
    public void The_combo_label_reads_in_the_players_language(string language, string combo, string coins)
    {
        using var game = LevelPlay.Level(1, 0, sub => sub with
        {
            MaxLevelTarget = 1000,
            currentCustomers = [new() { id = CUSTOMER_IDS.MAN, locId = CUSTOMER_LOCATION_IDS.LOCATION_1, recipeList = [A_COFFEE, A_COFFEE, A_COFFEE] }],
            ComboTime = 4,
            ComboValues = [10, 20, 30],
        });
        Localise.selectLanguage(language);
        game.WaitForWaiting(1);

        for (var i = 0; i < 3; i++)
            game.Serve(A_COFFEE);

        // Single also checks that dishes one and two produced no label of their own.
        var label = Assert.Single(game.Spawner.ComboLayer.OfType<ComboScript>());
        Assert.Equal(combo, label.ComboValueText);
        Assert.Equal(coins, label.ComboCoinValueText);
    }

    /// <summary>
    /// Dishes three, four and five earn the three ComboValues in turn, and a value of 0 still
    /// counts as a combo but shows no coins. The sixth dish begins again at a count of 1.
    /// </summary>
    [Fact]
    public void Quick_dishes_pay_the_combo_bonuses_and_the_sixth_starts_a_new_combo()
    {
        // Two customers with three coffees each take the six dishes. The third entry leaves an
        // order open after them, so play goes on for the timeout check at the end.
        using var game = LevelPlay.Level(1, 0, sub => sub with
        {
            MaxLevelTarget = 1000,
            CustomerMaxSlotOpen = 2,
            MaxCustomerToSpawnAtFirstTime = 2,
            currentCustomers =
            [
                new() { id = CUSTOMER_IDS.MAN, locId = CUSTOMER_LOCATION_IDS.LOCATION_1, recipeList = [A_COFFEE, A_COFFEE, A_COFFEE] },
                new() { id = CUSTOMER_IDS.GIRL1, locId = CUSTOMER_LOCATION_IDS.LOCATION_2, recipeList = [A_COFFEE, A_COFFEE, A_COFFEE] },
                new() { id = CUSTOMER_IDS.MAN, locId = CUSTOMER_LOCATION_IDS.LOCATION_1, recipeList = [A_COFFEE] },
            ],
            ComboTime = 4,
            ComboValues = [10, 0, 30],
        });
        game.WaitForWaiting(2);
        var seen = new List<ComboScript>();
        for (var i = 1; i <= 6; i++)
        {
            game.Serve(A_COFFEE);
            // New labels are collected after each dish because a label may leave the layer before
            // the loop ends. Except keeps one already seen from being added twice.
            seen.AddRange(game.Spawner.ComboLayer.OfType<ComboScript>().Except(seen));
        }
        var labels = seen.Select(l => l.ComboValueText + (l.ShowsCoins ? " " + l.ComboCoinValueText : ""));

        game.Wait(0.3f);
        Assert.Equal(10 + 0 + 30, Constant.CurrentLevelComboCoins);
        // Six coffees give 36, the two completed orders tip 1 each, and the combos add 40: 78 in
        // all. On a coin level the combo coins count toward the target.
        Assert.Equal(6 * 6 + 2 + 40, Constant.CurrentLevelTarget);
        Assert.Equal(3, Constant.CurrentLevelCombos);
        Assert.Equal(1f, game.Spawner.CurrentComboCount);
        Assert.Equal(["Combo +3 +10", "Combo +4", "Combo +5 +30"], labels);
        Assert.Equal([LevelSound.COMBO3_SOUND, LevelSound.COMBO4_SOUND, LevelSound.COMBO5_SOUND], game.Sounds.Where(s => s.ToString().StartsWith("COMBO", StringComparison.Ordinal)));
        // Just over the ComboTime of 4 seconds without a dish drops the count to 0. The screen
        // check shows that the level is still running, so the reset comes from the timeout and not
        // from the level's end.
        game.Wait(4.1f);
        Assert.Equal(ScreenState.GAMEPLAY, game.Screen);
        Assert.Equal(0f, game.Spawner.CurrentComboCount);
    }
}
