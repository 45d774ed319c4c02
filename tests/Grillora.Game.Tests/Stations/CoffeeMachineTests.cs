/*
 * Checks how the coffee machine fills, serves and refills its cups. WithCups builds a kitchen
 * whose machine begins a run without a tap, so tests wait out the cooking time plus a tenth of a
 * second. MachineState describes the run, while teaPotState holds one state per cup; serving a cup
 * empties that one and begins a new run.
 */
using Grillora.Game.Level.Ids;
using Grillora.Game.State;
using Grillora.Game.Stations;

namespace Grillora.Game.Tests.Stations;

public class CoffeeMachineTests
{
    /// <summary>
    /// The machine's level sets the cup count: level 0 gives one cup, level 1 two and level 3
    /// three. Any other number passed here also ends up at level 3.
    /// </summary>
    static Kitchen WithCups(int cups, float time = 3) => new(new KitchenSetup
    {
        MachineLevels = { [MACHINE_IDS.A_COFFEE_MACHINE] = cups == 1 ? 0 : cups == 2 ? 1 : 3 },
        CoffeeCooking = time,
    });

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void One_run_fills_every_cup_in_play_at_once(int cups)
    {
        using var k = WithCups(cups);
        var coffee = k.Coffee;
        Assert.Equal(cups, coffee.machineCount);
        Assert.Equal(cups, coffee.cups.Count(c => c.ActiveSelf));

        k.Wait(k.Setup.CoffeeCooking + 0.1f);

        Assert.Equal(Enumerable.Repeat(MACHINE_STATE.READY, cups), coffee.teaPotState.Take(cups));
        Assert.Equal(MACHINE_STATE.IDLE, coffee.MachineState);
        Assert.Contains(StationSound.COFFEE_PROCESSED_SOUND, k.Sounds);
        Assert.Contains(StationSound.GLASS_CLICK_SOUND, k.Sounds);
        Assert.DoesNotContain(StationSound.COFFEE_FEELING_SOUND, k.Playing);
    }

    [Fact]
    public void A_served_cup_starts_a_new_run_and_only_that_cup_fills_again()
    {
        using var k = WithCups(3);
        var coffee = k.Coffee;
        k.Wait(k.Setup.CoffeeCooking + 0.1f);
        k.Orders.Add(RECEIPE_ID.A_COFFEE);

        k.Tap(coffee.cups[1]);

        Assert.Equal([RECEIPE_ID.A_COFFEE], k.Served);
        // Only the served cup, index 1, is filling; its neighbours stay full and ready to serve
        // during the run.
        Assert.Equal([MACHINE_STATE.READY, MACHINE_STATE.START_COOKING, MACHINE_STATE.READY], coffee.teaPotState);
        k.Wait(k.Setup.CoffeeCooking + 0.1f);
        Assert.All(coffee.teaPotState, s => Assert.Equal(MACHINE_STATE.READY, s));
    }

    [Fact]
    public void The_coffee_machine_serves_only_the_tapped_cup()
    {
        using var k = WithCups(2);
        var coffee = k.Coffee;
        k.Wait(k.Setup.CoffeeCooking + 0.1f);
        k.Orders.Add(RECEIPE_ID.A_COFFEE);
        // Cup 0 is emptied by hand while cup 1 is full and an order waits, so a machine that
        // served any full cup would be caught.
        coffee.teaPotState[0] = MACHINE_STATE.IDLE;

        k.Tap(coffee.cups[0]);

        Assert.Empty(k.Served);
        Assert.Equal(MACHINE_STATE.READY, coffee.teaPotState[1]);
    }

    [Fact]
    public void A_cup_nobody_wants_stays_full_however_often_it_is_tapped()
    {
        using var k = WithCups(1);
        var coffee = k.Coffee;
        k.Wait(k.Setup.CoffeeCooking + 0.1f);

        // Unlike a dish on the board, unwanted coffee is not thrown away by repeated taps, though
        // the chef still visits for each one.
        for (var i = 0; i < 4; i++)
            k.Tap(coffee.cups[0]);

        Assert.Equal(MACHINE_STATE.READY, coffee.teaPotState[0]);
        Assert.DoesNotContain(StationSound.GARBAGE_SOUND, k.Sounds);
        Assert.Equal(4, k.Chef.Visits.Count(v => v == coffee));
    }

    [Fact]
    public void A_run_holds_outside_play_and_runs_four_times_as_fast_during_the_coffee_help()
    {
        using var k = WithCups(1, time: 4);
        var coffee = k.Coffee;
        k.SetScreen(ScreenState.OBJECTIVE_SCREEN);
        var left = coffee.CurrentCookingTime;
        k.Wait(2);
        Assert.Equal(left, coffee.CurrentCookingTime);

        k.SetScreen(ScreenState.GAMEPLAY);
        k.HelpId = HelpIds.A_COFFEE;
        // At four times the speed the 4 second run needs 1 second, and the extra 0.05 covers the
        // last step.
        k.Wait(1.05f);

        Assert.Equal(MACHINE_STATE.READY, coffee.teaPotState[0]);
    }

    [Fact]
    public void Instant_cooking_fills_the_cups_a_frame_after_the_run_began()
    {
        using var k = WithCups(2);
        k.PowerUps.Add(POWERUP_ID.INSTANT_COOK);
        var coffee = k.Coffee;
        k.Wait(k.Setup.CoffeeCooking + 0.1f);
        k.Orders.Add(RECEIPE_ID.A_COFFEE);
        k.Tap(coffee.cups[0]);

        // Three steps are far less than the 3 second run, so only the power-up can have filled the
        // cup by then.
        k.Step(3);

        Assert.Equal([MACHINE_STATE.READY, MACHINE_STATE.READY], coffee.teaPotState.Take(2));
    }

    [Fact]
    public void A_tapped_cup_squashes_once_while_its_squash_runs()
    {
        using var k = WithCups(1);
        var cup = k.Coffee.cups[0];

        k.Press(cup);
        var during = cup.Scale;
        // The second press lands while the first squash is still running; the scale must still
        // return to exactly one afterwards.
        k.Press(cup);

        Assert.NotEqual(System.Numerics.Vector2.One, during);
        k.Wait(0.4f);
        Assert.Equal(System.Numerics.Vector2.One, cup.Scale);
    }
}
