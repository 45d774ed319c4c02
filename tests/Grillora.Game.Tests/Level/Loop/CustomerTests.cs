/*
 * Plays short levels through LevelPlay and checks how customers wait, leave, accept refills, get
 * their faces and speak. A test sets up the level and player, waits until customers stand waiting,
 * and often writes CurrentWaitTime directly instead of letting the time pass. It then steps the
 * game, serves a dish or calls the spawner, and reads the customer, the player's stock or the
 * Constant values. Patience keeps running while the game steps in most of these levels, so those
 * checks use ranges instead of exact values.
 */
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.State;
using Grillora.Game.Stations;
using static Grillora.Game.Level.Ids.RECEIPE_ID;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Level.Loop;

public class CustomerTests
{
    /// <summary>
    /// Opens as many spots as asked and lets them all fill in the first burst. Customer i gets face
    /// i and spot i, so no two want the same place.
    /// </summary>
    static Func<SUB_LEVEL_DATA, SUB_LEVEL_DATA> Spots(int spots, params RECEIPE_ID[] orders) => sub => sub with
    {
        CustomerMaxSlotOpen = spots,
        MaxCustomerToSpawnAtFirstTime = spots,
        MaxLevelTarget = 1000,
        currentCustomers = [.. orders.Select((dish, i) => new CUSTOMER_DATA { id = (CUSTOMER_IDS)i, locId = (CUSTOMER_LOCATION_IDS)i, recipeList = [dish] })],
    };

    /// <summary>
    /// The bar, the mood and the heart change at different shares: 39 is already red and sad, but
    /// the heart goes only at 38. Each case jumps straight to its share, so the one at 9 turns
    /// angry without passing through 38 to 10 and HeartFail stays false.
    /// </summary>
    [Theory]
    [InlineData(50f, VerticalProgressBar.GREEN, CustomerSpawner.HAPPY, false)]
    [InlineData(40f, VerticalProgressBar.YELLOW, CustomerSpawner.NORMAL, false)]
    [InlineData(39f, VerticalProgressBar.RED, CustomerSpawner.SAD, false)]
    [InlineData(38f, VerticalProgressBar.RED, CustomerSpawner.SAD, true)]
    [InlineData(10f, VerticalProgressBar.RED, CustomerSpawner.SAD, true)]
    [InlineData(9f, VerticalProgressBar.RED, CustomerSpawner.ANGRY, false)]
    public void Patience_shows_in_bands_and_the_heart_is_lost_at_38_percent(float percent, int bar, int mood, bool heartLost)
    {
        // Before area 0's fifth level nobody loses patience, so the share set here stays put.
        using var game = LevelPlay.Level(2, 0, LevelPlay.Orders([A_OMLET]), before: g => g.State.UnlockedLevels[0] = 1);
        var customer = game.WaitForWaiting(1)[0];
        // Written as a share of the customer's own maximum, so the bands hold whatever wait the
        // level gives.
        customer.CurrentWaitTime = customer.MaxWaitTime * percent / 100;
        game.Step(2);

        // Proves that patience really stood still; otherwise a case on the edge of a band could
        // slip into the next.
        Assert.Equal(customer.MaxWaitTime * percent / 100, customer.CurrentWaitTime);
        Assert.Equal((bar, mood, heartLost), (customer.ProgressBar.BarType, customer.CustomerMood, customer.HeartFail));
    }

    [Fact]
    public void A_served_dish_gives_back_a_third_of_the_base_wait_up_to_full()
    {
        // One customer with two coffees, so the first serving leaves the order unfinished and the
        // customer still waiting for the second.
        using var game = LevelPlay.Level(1, 0, LevelPlay.Orders([A_COFFEE, A_COFFEE]));
        var customer = game.WaitForWaiting(1)[0];
        customer.CurrentWaitTime = 10;
        game.Serve(A_COFFEE);
        // The base wait is 30 and a dish returns 9.9 of it, so 10 becomes at most 19.9. The 1.2
        // below that allows for patience lost while the dish is served.
        Assert.InRange(customer.CurrentWaitTime, 10 + 9.9f - 1.2f, 10 + 9.9f);

        // From 29 a full refund would reach 38.9, so this checks the cap at 30.
        customer.CurrentWaitTime = 29;
        game.Serve(A_COFFEE);
        Assert.True(customer.CurrentWaitTime <= 30);
    }

    [Fact]
    public void A_customer_that_runs_out_of_patience_leaves_unhappy_and_breaks_the_rule()
    {
        // Two customers with one coffee each; the test follows the first.
        using var game = LevelPlay.Level(1, 0, LevelPlay.Orders([A_COFFEE], [A_COFFEE]));
        var customer = game.WaitForWaiting(1)[0];
        // Nearly empty but not zero, so the game itself has to run the patience out.
        customer.CurrentWaitTime = 0.05f;

        game.Until(() => customer.IsLeavingCounter, "the customer to leave");

        Assert.True(customer.allowExit);
        // Giving up sets this level-wide flag, and an unserved customer adds nothing to the
        // target.
        Assert.True(Constant.CustomerLeavedUnHapply);
        Assert.Equal(0, Constant.CurrentLevelTarget);
    }

    [Fact]
    public void A_lollipop_fills_every_waiting_customer_for_one_lollipop()
    {
        using var game = LevelPlay.Level(0, 1, Spots(3, A_COFFEE, A_COFFEE, A_OMLET), before: g => g.Game.AddLollipop(2));
        var waiting = game.WaitForWaiting(3);
        // Completes the only omelette order, which leaves one customer paying and two still
        // waiting for coffee.
        game.Serve(A_OMLET);
        // Single also checks that exactly one customer is at the paying stage. Either sign will
        // do, as the money may have been collected already.
        var paying = waiting.Single(c => c.customerSubState == Customer.WAIT_FOR_BILLING || c.moneyCollected);
        foreach (var c in waiting)
            c.CurrentWaitTime = 4;

        Assert.True(game.Spawner.IsRefillCustomerAvailable());
        var lollipops = game.Game.LOLLIPOP;
        game.Spawner.RefillCustomerBar();
        // The refill arrives with a flying icon, so the patience is read only after the flight has
        // ended.
        game.Wait(FlyingIcons.FlightSeconds + 0.05f);

        // One lollipop for the whole counter, however many customers it fills.
        Assert.Equal(lollipops - 1, game.Game.LOLLIPOP);
        // Within one of full, because patience starts to run down again after the refill.
        Assert.All(waiting.Where(c => c != paying), c => Assert.True(c.CurrentWaitTime > c.MaxWaitTime - 1));
        // The customer who has been served gets no refill effect, although its wait was set as low
        // as the others'.
        Assert.Equal(0, paying.HeartEffectPlays);
    }

    [Fact]
    public void A_pastry_goes_to_the_waiting_customer_closest_to_leaving()
    {
        using var game = LevelPlay.Level(0, 1, Spots(2, A_COFFEE, A_COFFEE), before: g => g.Game.AddPestry(1));
        var waiting = game.WaitForWaiting(2);
        // The first customer in the list has more patience left, so choosing by position would
        // pick the wrong one.
        waiting[0].CurrentWaitTime = 9;
        waiting[1].CurrentWaitTime = 4;
        var pastries = game.Game.PESTRY;

        game.Spawner.RefillSingleCustomer();
        game.Wait(FlyingIcons.FlightSeconds + 0.05f);

        Assert.Equal(pastries - 1, game.Game.PESTRY);
        // The chosen customer is almost full again, while the other has only lost time since it
        // was set to 9; that shows the pastry reached one customer alone.
        Assert.True(waiting[1].CurrentWaitTime > 29);
        Assert.True(waiting[0].CurrentWaitTime < 9);
    }

    [Fact]
    public void A_customer_that_has_given_up_takes_no_pastry_but_still_gets_its_dish()
    {
        using var game = LevelPlay.Level(1, 0, LevelPlay.Orders([A_COFFEE], [A_COFFEE]), before: g => g.Game.AddPestry(2));
        var customer = game.WaitForWaiting(1)[0];
        customer.CurrentWaitTime = 0.02f;
        // Giving up comes before leaving: leaveCustomerEnable is set while the customer still
        // counts as waiting for its order, and this test plays in that gap.
        game.Until(() => customer.leaveCustomerEnable, "the customer to give up");
        Assert.True(customer.IsWaitingForOrder);

        Assert.False(game.Spawner.IsRefillCustomerAvailable());
        var pastries = game.Game.PESTRY;
        // Both refills are called although none is available; neither may spend a pastry or play
        // the heart effect.
        game.Spawner.RefillSingleCustomer();
        game.Spawner.RefillCustomerBar();
        Assert.Equal(pastries, game.Game.PESTRY);
        Assert.Equal(0, customer.HeartEffectPlays);

        // The order is still open, so a dish served in the gap is accepted and counted.
        Assert.True(game.Serve(A_COFFEE));
        Assert.Equal(1, customer.orderReceivedCount);
    }

    [Fact]
    public void Avatars_drawn_from_the_bag_never_repeat_in_a_row_and_all_six_come_before_any_twice()
    {
        // Twelve customers make two rounds of the six faces. No ids are written, because
        // AllowRandomCustomerId draws them from the bag.
        using var game = LevelPlay.Level(2, 1, sub => sub with
        {
            AllowRandomCustomerId = true,
            CustomerMaxSlotOpen = 4,
            MaxCustomerToSpawnAtFirstTime = 4,
            CustomerShorterDelay = 0.1f,
            CustomerMinLongerDelay = 0.5f,
            CustomerMaxLongerDelay = 0.5f,
            AllowRandomCustomerLocID = true,
            currentCustomers = [.. Enumerable.Range(0, 12).Select(_ => new CUSTOMER_DATA { recipeList = [A_COFFEE] })],
        });
        var avatars = new List<CUSTOMER_IDS>();
        var seen = new HashSet<Customer>();
        // Looks at the counter again and again until all twelve have come. Each face is noted
        // once, when its customer first appears, so the list follows the order of arrival.
        game.Until(() =>
        {
            foreach (var c in game.Customers)
            {
                if (seen.Add(c))
                    avatars.Add(c.id);
                // Emptying the patience of those who have reached the counter frees their spots;
                // without it the later customers would have no room.
                if (c.IsWaitingForOrder && c.isArrivedAtStandPostion)
                    c.CurrentWaitTime = 0;
            }
            return avatars.Count == 12;
        }, "twelve customers", seconds: 600);

        Assert.Equal(12, avatars.Count);
        // The first six differ, so they are a whole round. The check after it also covers the
        // seam, where the seventh face must not repeat the sixth.
        Assert.Equal(6, avatars.Take(6).Distinct().Count());
        Assert.All(avatars.Zip(avatars.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(23)]
    public void Faces_drawn_from_the_bag_keep_whole_rounds_and_differ_from_those_at_the_counter_where_the_round_allows(int seed)
    {
        // Four spots, and customers who give up after waits of differing lengths, so those who stay meet the
        // bag's next round. Its last faces may all be standing at the counter: the round still hands them out.
        using var game = LevelPlay.Level(2, 1, sub => sub with
        {
            AllowRandomCustomerId = true,
            AllowRandomCustomerLocID = true,
            CustomerMaxSlotOpen = 4,
            MaxCustomerToSpawnAtFirstTime = 4,
            CustomerShorterDelay = 0.1f,
            CustomerMinLongerDelay = 0.3f,
            CustomerMaxLongerDelay = 0.6f,
            currentCustomers = [.. Enumerable.Range(0, 40).Select(_ => new CUSTOMER_DATA { recipeList = [A_COFFEE] })],
        }, seed: seed);
        var seen = new HashSet<Customer>();
        var avatars = new List<CUSTOMER_IDS>();
        var shared = 0;
        game.Until(() =>
        {
            foreach (var c in game.Customers)
            {
                if (!seen.Add(c))
                    continue;
                // Taken only at a customer's first sighting, so the chunks of six below line up
                // with the rounds of the bag.
                avatars.Add(c.id);
                // Multiplication and remainder run from left to right, so the waits cycle through
                // 3, 5, 2, 4, 1: the first customer gets 1 + 7 % 5 = 3. Customers therefore leave
                // out of the order they came in.
                c.CurrentWaitTime = 1 + seen.Count * 7 % 5;
                // Counts a newcomer whose face is already at the counter; those on their way out
                // do not count as standing there.
                if (game.Customers.Any(other => other != c && other.id == c.id && !other.IsLeavingCounter))
                    shared++;
            }
            return seen.Count == 40;
        }, "forty customers", seconds: 900);

        // Every round of six is the six basic faces, none twice in a row.
        Assert.All(avatars.Chunk(6), round => Assert.Equal(round.Length, round.Distinct().Count()));
        // Run over the whole list, so it also compares the last face of one round with the first
        // of the next, which the check by rounds cannot see.
        Assert.All(avatars.Zip(avatars.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        // Twins at the counter only where a round's last faces were all standing there: a few in forty.
        Assert.InRange(shared, 0, 40 / 6);
    }

    [Theory]
    [InlineData(CUSTOMER_IDS.YOUNG_BOY)]
    [InlineData(CUSTOMER_IDS.GIRL1)]
    [InlineData(CUSTOMER_IDS.MAN)]
    [InlineData(CUSTOMER_IDS.SENIOR_WOMEN)]
    [InlineData(CUSTOMER_IDS.SENIOR_MAN)]
    [InlineData(CUSTOMER_IDS.GIRL2)]
    [InlineData(CUSTOMER_IDS.PARTY_GIRL)]
    [InlineData(CUSTOMER_IDS.INDIAN_GIRL)]
    [InlineData(CUSTOMER_IDS.MAN_2)]
    [InlineData(CUSTOMER_IDS.MAN_3)]
    public void Every_customer_says_something_when_served_happily(CUSTOMER_IDS avatar)
    {
        // A lone customer with the face under test, so the voice heard can only be that
        // customer's.
        using var game = LevelPlay.Level(1, 0, sub => sub with
        {
            currentCustomers = [new CUSTOMER_DATA { id = avatar, recipeList = [A_COFFEE] }],
        });
        game.WaitForWaiting(1);
        Assert.True(game.Serve(A_COFFEE));
        // Gives the reaction time to play before the sounds are read.
        game.Wait(1);

        // Accepts any voice between GIRL_1 and SENIOR_MAN_2 by enum order, so it proves that
        // someone spoke, not that the voice suits the face. A voice added outside that range would
        // not be counted.
        Assert.Contains(game.Sounds, sound => sound is >= LevelSound.GIRL_1 and <= LevelSound.SENIOR_MAN_2);
    }
}
