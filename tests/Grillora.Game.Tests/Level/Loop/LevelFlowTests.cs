/*
 * Plays whole levels to their end and checks which screen follows: won, so-close or a second
 * chance. LevelPlay's seams record each opened screen by name in Screens and set the state, but no
 * real screen runs. A test that goes on after an offer must therefore accept it on the Spawner
 * first and then put Constant.CurrentState back itself. The rule flags and the target count are
 * statics on Constant, which the tests set or read directly. The last test measures the memory a
 * running level allocates.
 */
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.State;
using static Grillora.Game.Level.Ids.RECEIPE_ID;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Level.Loop;

public class LevelFlowTests
{
    [Theory]
    [InlineData(4, "won")] // 6 + 10 + 6 + 10 = 32 coins of a target of 25
    [InlineData(2, "so-close")] // 16 coins; the last two give up
    public void A_customer_count_level_ends_when_its_last_customer_has_gone(int served, string screen)
    {
        var orders = LevelPlay.Orders([RECEIPE_ID.A_COFFEE], [RECEIPE_ID.A_OMLET], [RECEIPE_ID.A_COFFEE], [RECEIPE_ID.A_OMLET]);
        // With one slot open and one customer spawned at first, the customers come singly, so each
        // turn of the loop deals with the next row of orders.
        using var game = LevelPlay.Level(0, 0, sub => orders(sub) with
        {
            CustomerMaxSlotOpen = 1,
            MaxCustomerToSpawnAtFirstTime = 1,
            LevelTargetType = LEVEL_TARGET_TYPE.COIN,
            MaxLevelTarget = 25,
        });
        // Collects the flag of each closed banner: this customer-count level passes false, while
        // the timed level in the next test passes true.
        var banners = new List<bool>();
        game.Seams.HudMenu_ShowClosedBaner = banners.Add;
        for (var i = 0; i < 4; i++)
        {
            var customer = game.WaitForWaiting(1)[0];
            if (i < served)
                game.Serve(customer.recipeList[0]);
            // Waiting for the customer to be destroyed keeps the next turn from picking the same
            // one again. An unserved customer gets there by losing patience, which LevelPlay
            // enables by setting five unlocked levels.
            game.Until(() => customer.destroyed, "customer " + i + " to leave");
        }
        game.Until(() => game.Screens.Count > 0, "the end of the level");

        Assert.Equal([screen], game.Screens);
        Assert.Equal(4, game.Spawner.SpawnCount);
        Assert.Contains(false, banners);
    }

    [Fact]
    public void A_timed_level_warns_in_its_last_ten_seconds_and_closes_when_the_clock_is_out()
    {
        using var game = LevelPlay.Level(3, 2, sub => sub with { MaxLevelTime = 14 });
        var banners = new List<bool>();
        game.Seams.HudMenu_ShowClosedBaner = banners.Add;
        game.Wait(2);
        // While a help is showing the clock stands still, so a whole second of play leaves the
        // time unchanged.
        game.Seams.HelpGenerator_IsShowingHelp = () => true;
        var before = game.Spawner.getCurrentTime();
        game.Wait(1);
        Assert.Equal(before, game.Spawner.getCurrentTime());
        // The help must be hidden again, or the clock would stay frozen and the wait below would
        // time out.
        game.Seams.HelpGenerator_IsShowingHelp = () => false;

        game.Until(() => game.Screens.Count > 0, "the end of the level");

        // The full warning is eleven sounds whatever the clock started from: 14 s here, 30 s in
        // the extra-time test.
        Assert.Equal(11, game.Sounds.Count(s => s == LevelSound.TIMER_RED_SOUND));
        Assert.Contains(true, banners);
        Assert.True(game.Spawner.IsTimeOver);
        Assert.Equal(["so-close"], game.Screens);
    }

    [Fact]
    public void A_broken_rule_opens_its_offer_alone_and_the_end_of_the_level_waits_for_it()
    {
        // One customer, never served: it leaves unhappy in the frame in which the level could end.
        using var game = LevelPlay.Level(3, 0, sub => LevelPlay.Orders([A_COFFEE])(sub) with { DontLeaveCustomer = true });
        game.Until(() => game.Screens.Count > 0, "an offer");
        // Three more steps give the end of the level a chance to open its screen on top of the
        // offer; the list must still hold one name.
        game.Step(3);
        Assert.Equal(["second chance 2"], game.Screens);

        game.Spawner.AddSecondChance();
        Constant.CurrentState = Constant.PrevousState;
        game.Until(() => game.Screens.Count > 1, "the end of the level");

        Assert.Equal(["second chance 2", "so-close"], game.Screens);
    }

    [Theory]
    [InlineData(4, 2, 0)] // no burning
    [InlineData(5, 0, 1)] // no throwing away
    public void Burning_or_throwing_away_on_a_level_that_forbids_it_opens_the_second_chance_at_once(int level, int subLevel, int rule)
    {
        // DontLeaveCustomer is switched off so that a customer who gives up cannot open an offer
        // of its own and upset the count.
        using var game = LevelPlay.Level(level, subLevel, sub => sub with { DontBurn = rule == 0, DontWaste = rule == 1, DontLeaveCustomer = false });
        game.WaitForWaiting(1);

        if (rule == 0)
            Constant.DishBurned = true;
        else
            Constant.DishWasted = true;
        game.Step();
        Assert.Equal(["second chance " + rule], game.Screens);

        game.Spawner.AddSecondChance();
        Constant.CurrentState = ScreenState.GAMEPLAY;
        // Ten quiet steps show that an accepted offer does not open again for the same mishap.
        game.Step(10);
        Assert.Single(game.Screens);
        // Both flags are raised so that one line serves both cases; the level forbids just one of
        // them, so the count goes from 1 to 2.
        Constant.DishWasted = Constant.DishBurned = true;
        game.Step();
        Assert.Equal(2, game.Screens.Count);
    }

    [Fact]
    public void A_dish_in_the_air_when_the_clock_runs_out_lands_before_the_level_is_judged()
    {
        using var game = LevelPlay.Level(3, 2, sub => LevelPlay.Orders([A_COFFEE])(sub) with { MaxLevelTime = 8, LevelTargetType = LEVEL_TARGET_TYPE.DISH, MaxLevelTarget = 1 });
        game.WaitForWaiting(1);
        game.Until(() => game.Spawner.getCurrentTime() < 0.2f, "the last moment");

        // The dish is claimed with under 0.2 s left, so the clock runs out during its flight.
        // Judged at that moment the level would have 0 of 1 dishes and end as so-close.
        game.ServeWithoutLanding(A_COFFEE);
        game.Until(() => game.Screens.Count > 0, "the end of the level");

        Assert.Equal(["won"], game.Screens);
        Assert.Equal(1, Constant.CurrentLevelTarget);
    }

    [Fact]
    public void A_dish_that_lands_after_its_customer_has_gone_is_lost_quietly()
    {
        using var game = LevelPlay.Level(3, 2, sub => LevelPlay.Orders([A_COFFEE])(sub) with { MaxLevelTime = 8, LevelTargetType = LEVEL_TARGET_TYPE.DISH, MaxLevelTarget = 1 });
        var customer = game.WaitForWaiting(1)[0];
        // The exit stands where the customer does, so it is gone a few frames after it gives up.
        game.Spawner.ExitPosition = customer.Position;
        game.Until(() => game.Spawner.getCurrentTime() < 0.1f, "the last moment");

        game.ServeWithoutLanding(A_COFFEE);
        game.Until(() => customer.destroyed, "the customer to go");
        // A dish still in flight proves that the customer went first; without this the test could
        // pass through another order of events.
        Assert.Equal(1, game.Spawner.DishesInFlight);
        game.Until(() => game.Screens.Count > 0, "the end of the level");

        Assert.Equal(["so-close"], game.Screens);
        Assert.Equal(0, Constant.CurrentLevelTarget);
    }

    [Fact]
    public void Extra_customers_reopen_a_customer_count_level_for_three_more()
    {
        using var game = LevelPlay.Level(0, 0, sub => LevelPlay.Orders([A_COFFEE], [A_COFFEE], [A_OMLET])(sub) with { MaxLevelTarget = 1000 });
        var banners = new List<bool>();
        // Both seams write to one list, true for a banner shown and false for a reset, so the last
        // entry tells which came last.
        game.Seams.HudMenu_ShowClosedBaner = _ => banners.Add(true);
        game.Seams.HudMenu_ResetClosedBaner = () => banners.Add(false);
        game.Until(() => game.Screens.Count > 0, "the first end", seconds: 300);
        Assert.Equal(3, game.Spawner.MaxCustomer);

        // Despite its name, AddOneCustomers raises the limit by three: 3 + 3 = 6.
        game.Spawner.AddOneCustomers();
        Constant.CurrentState = ScreenState.GAMEPLAY;
        Assert.Equal(6, game.Spawner.MaxCustomer);
        Assert.False(banners[^1]);
        game.Until(() => game.Screens.Count > 1, "the second end", seconds: 300);

        Assert.Equal(6, game.Spawner.SpawnCount);
        Assert.Equal(["so-close", "so-close"], game.Screens);
    }

    [Fact]
    public void Extra_time_gives_thirty_seconds_and_the_warning_sounds_again()
    {
        using var game = LevelPlay.Level(3, 2, sub => sub with { MaxLevelTime = 11 });
        game.Until(() => game.Screens.Count > 0, "the first end");
        // Sounds keeps growing through the whole game, so the first round's warnings are counted
        // here and subtracted at the end.
        var warnings = game.Sounds.Count(s => s == LevelSound.TIMER_RED_SOUND);

        game.Spawner.AddExtraTime();
        Constant.CurrentState = ScreenState.GAMEPLAY;
        Assert.Equal(30f, game.Spawner.getCurrentTime());
        game.Until(() => game.Screens.Count > 1, "the second end");

        Assert.Equal(11, game.Sounds.Count(s => s == LevelSound.TIMER_RED_SOUND) - warnings);
    }

    [Fact]
    public void A_level_with_customers_waiting_allocates_nothing_per_frame()
    {
        using var game = LevelPlay.Level(0, 1);
        game.WaitForWaiting(2);
        game.Step(10);

        var meter = AllocationMeter.Start();
        game.Step(120);
        // The count is read before the assertion, so that whatever Assert allocates is not
        // measured.
        var allocated = meter.Bytes;

        Assert.Equal(0, allocated);
    }
}
