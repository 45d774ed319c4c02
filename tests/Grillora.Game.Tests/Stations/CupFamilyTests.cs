/*
 * Checks two filling styles of CupMachine, one cup at a time and a whole batch. Each test places
 * the station in a Kitchen at level 0 and drives it by waiting or by calling OnClicked directly.
 * The outcome is read from teaPotState, one entry per cup, and from the sounds and servings the
 * Kitchen records.
 */
using Grillora.Game.Level.Ids;
using Grillora.Game.Stations;

namespace Grillora.Game.Tests.Stations;

/// <summary>The cup family's other two ways of filling, on stations of later restaurants placed in a test kitchen.</summary>
public class CupFamilyTests
{
    [Fact]
    public void A_one_cup_station_fills_its_empty_cups_one_after_another_each_in_the_full_time()
    {
        // Coffee takes 30 s here so that the kitchen's own coffee machine cannot finish during the
        // 6.2 s of waiting and add sounds to the count.
        using var k = new Kitchen(new KitchenSetup { CoffeeCooking = 30 });
        var tea = k.Place(new CupMachine(CupKind.TeaMaker), 640, 200);
        k.Sounds.Clear();

        k.Wait(2.1f);
        // Tea takes 2 s a cup, so 2.1 s fills the first and has just begun the second.
        Assert.Equal([MACHINE_STATE.READY, MACHINE_STATE.START_COOKING, MACHINE_STATE.IDLE], tea.teaPotState);
        k.Wait(4.1f);
        Assert.All(tea.teaPotState, s => Assert.Equal(MACHINE_STATE.READY, s));

        Assert.Equal(3, k.Sounds.Count(s => s == StationSound.GLASS_CLICK_SOUND));
        Assert.DoesNotContain(StationSound.COFFEE_PROCESSED_SOUND, k.Sounds);
    }

    [Fact]
    public void A_batch_station_runs_only_on_a_body_tap_and_fills_every_empty_cup_at_once()
    {
        using var k = new Kitchen();
        var soup = k.Place(new CupMachine(CupKind.SoupBoiler), 640, 200);
        k.Wait(1.5f);
        Assert.Equal(MACHINE_STATE.IDLE, soup.MachineState);

        soup.OnClicked(CLICKED_IDS.C_SOUP_PAN);
        // The repeated tap must not restart or lengthen the batch, which takes 2 s at 50 %, that
        // is 1 s.
        soup.OnClicked(CLICKED_IDS.C_SOUP_PAN);
        Assert.Equal(1f, soup.CurrentMaxCookingTime);
        k.Wait(1.1f);

        Assert.All(soup.teaPotState, s => Assert.Equal(MACHINE_STATE.READY, s));
        Assert.Contains(StationSound.COFFEE_PROCESSED_SOUND, k.Sounds);
    }

    [Fact]
    public void A_tap_on_an_empty_bowl_serves_the_lowest_full_one()
    {
        using var k = new Kitchen();
        var soup = k.Place(new CupMachine(CupKind.SoupBoiler), 640, 200);
        k.Step();
        soup.OnClicked(CLICKED_IDS.C_SOUP_PAN);
        k.Wait(1.1f);
        soup.teaPotState[0] = MACHINE_STATE.IDLE;
        k.Orders.Add(RECEIPE_ID.C_SOUP);

        soup.OnClicked(CLICKED_IDS.C_SOUP_BOWL1);

        Assert.Equal([RECEIPE_ID.C_SOUP], k.Served);
        // Slot 0 was emptied by hand, so the serving comes out of slot 1.
        Assert.Equal([MACHINE_STATE.IDLE, MACHINE_STATE.IDLE, MACHINE_STATE.READY], soup.teaPotState);
    }
}
