/*
 * Checks the food truck: when it appears on the map, its free and bought deliveries, its storage
 * limit and its upgrades. Opened brings a player to the map, opens the truck's popup by a tap and
 * returns the hub with the truck. The tests then tap buttons and step the host so that the taps
 * take effect, reading the results through In. Relaunch returns a new hub on the saved state, and
 * the popup has to be opened again there to get its own truck.
 */
using Grillora.Game.Hub;
using Grillora.Game.Live;
using Grillora.Game.Live.FoodTruck;
using Grillora.Game.Map;
using Grillora.Game.State;

namespace Grillora.Game.Tests.Live.FoodTruck;

public class FoodTruckTests
{
    // A player at the second restaurant's fifth level, where the truck comes, with no pastries, these gems and the truck open.
    static (LiveHub Game, FoodTruckScript Truck) Opened(LiveHub? relaunched = null, int gems = 0)
    {
        // A relaunched hub skips the setup below, which would otherwise overwrite the saved gems
        // and pastries the test wants to look at.
        var game = relaunched ?? LiveHub.Launch();
        if (relaunched is null)
        {
            game.Do(() =>
            {
                MapStates.ReachLevel(1, 5);
                var state = GameData.Instance;
                // The balances are emptied first, so the player ends with exactly the gems asked
                // for, whatever a new game starts with.
                state.SubGems(state.GEM);
                state.AddGems(gems);
                state.SubPestry(state.PESTRY);
                GameData.Instance.saveData();
            });
        }
        LiveMap.Settle(game);
        var button = game.In(() => MapScreen.instance!.FoodTruckButton);
        Assert.True(game.In(() => button.ActiveInHierarchy));
        game.Host.Tap(button);
        game.Host.Wait(0.5f);
        // Read after the tap, once the popup is open.
        var truck = game.In(() => FoodTruckScript.Instance!);
        Assert.True(game.Manager.FoodTruckPopupOpen);
        return (game, truck);
    }

    static int Pastries(LiveHub game) => game.In(() => GameData.Instance.PESTRY);

    [Fact]
    public void The_truck_shows_on_the_map_only_from_the_second_restaurants_fourth_level_on()
    {
        using var game = LiveHub.Launch();
        game.Host.Step();
        Assert.False(game.In(() => MapScreen.instance!.FoodTruckButton.ActiveSelf));
        // The area counts from zero and the level from one, so (1, 4) is the second restaurant's
        // fourth level.
        game.Do(() => MapStates.ReachLevel(1, 4));
        game.Host.Step();
        Assert.True(game.In(() => MapScreen.instance!.FoodTruckButton.ActiveSelf));
    }

    [Fact]
    public void The_first_delivery_is_collected_by_its_button_saved_at_once_and_the_next_one_is_half_an_hour_away()
    {
        var (game, truck) = Opened();
        var before = Pastries(game);
        // Time passes first, then a step lets the popup show that the delivery is due.
        game.Pass(TimeSpan.FromSeconds(3));
        game.Host.Step();
        Assert.True(game.In(() => truck.CollectGroup.ActiveSelf));

        game.Host.Tap(truck.CollectButton);
        game.Host.Step();
        Assert.Equal(before + 5, Pastries(game));
        Assert.True(game.In(() => truck.DeliverNowGroup.ActiveSelf));
        // A second may tick over between the claim and the reading, so 29:59 is accepted as 30:00.
        // Just the end is compared because other text may stand before the time.
        Assert.EndsWith("30:00", game.In(() => truck.TimerText.Text).Replace("29:59", "30:00"));

        // Quit at once: the collected pastries were saved with the claim.
        using var again = game.Relaunch(TimeSpan.FromMinutes(10));
        Assert.Equal(before + 5, Pastries(again));
        Assert.False(again.In(() => TimerRewardsEngine.Instance.isRewardAvaiable(TimerRewardsEngine.FOOD_TRUCK_TIME)));
        // Together with the 10 minutes closed this makes 31, just past the half hour.
        again.Pass(TimeSpan.FromMinutes(21));
        Assert.True(again.In(() => TimerRewardsEngine.Instance.CheckDue(TimerRewardsEngine.FOOD_TRUCK_TIME)));
    }

    [Fact]
    public void A_delivery_bought_with_gems_stays_ready_across_a_restart_and_is_paid_once()
    {
        // The delivery costs 20 of these 25 gems.
        var (game, truck) = Opened(gems: 25);
        game.Pass(TimeSpan.FromSeconds(3));
        game.Host.Step();
        game.Host.Tap(truck.CollectButton);
        game.Host.Step();
        var gems = game.In(() => GameData.Instance.GEM);
        var pastries = Pastries(game);

        game.Host.Tap(truck.DeliverNowButton);
        game.Host.Step();
        Assert.Equal(gems - 20, game.In(() => GameData.Instance.GEM));
        Assert.True(game.In(() => truck.CollectGroup.ActiveSelf));

        // Five seconds are far too few for the half-hour wait, so a delivery that is ready
        // afterwards can only be the bought one, kept in the save.
        using var again = game.Relaunch(TimeSpan.FromSeconds(5));
        Assert.Equal(gems - 20, again.In(() => GameData.Instance.GEM));
        var (_, reopened) = Opened(again);
        Assert.True(again.In(() => reopened.CollectGroup.ActiveSelf));
        again.Host.Tap(reopened.CollectButton);
        again.Host.Step();
        Assert.Equal(pastries + 5, Pastries(again));
        // The delivery is already taken, so a second tap must add nothing.
        again.Host.Tap(reopened.CollectButton);
        again.Host.Step();
        Assert.Equal(pastries + 5, Pastries(again));
    }

    [Fact]
    public void Collecting_fills_the_storage_to_its_capacity_and_a_full_storage_says_so_and_keeps_the_delivery()
    {
        var (game, truck) = Opened();
        game.Do(() =>
        {
            GameData.Instance.SubPestry(GameData.Instance.PESTRY);
            // A delivery brings 5, but 8 + 5 = 13 is over the starting capacity of 10, so the
            // storage stops at 10.
            GameData.Instance.AddPestry(8);
        });
        game.Pass(TimeSpan.FromSeconds(3));
        game.Host.Step();
        game.Host.Tap(truck.CollectButton);
        game.Host.Step();
        Assert.Equal(10, Pastries(game));

        // Makes the next delivery due at once, to meet the storage while it is full.
        game.Do(() => TimerRewardsEngine.Instance.SkipTime(TimerRewardsEngine.FOOD_TRUCK_TIME));
        game.Host.Step();
        game.Host.Tap(truck.CollectButton);
        game.Host.Wait(0.5f);
        Assert.True(game.Manager.AlertPopOpen);
        Assert.Equal(10, Pastries(game));
        // A refused collection must not use up the delivery or restart its countdown.
        Assert.True(game.In(() => TimerRewardsEngine.Instance.isRewardAvaiable(TimerRewardsEngine.FOOD_TRUCK_TIME)));
    }

    [Fact]
    public void Upgrading_takes_its_gems_and_saves_and_without_the_gems_opens_the_gem_shop_and_takes_nothing()
    {
        // The first upgrade costs 10 and raises the storage from 10 to 15; the 5 gems left do not
        // cover the second.
        var (game, truck) = Opened(gems: 15);
        var gems = game.In(() => GameData.Instance.GEM);
        game.Host.Tap(truck.UpgradeButton);
        game.Host.Step();
        Assert.Equal(1, game.In(() => GameData.Instance.PESTRY_LEVEL));
        Assert.Equal(gems - 10, game.In(() => GameData.Instance.GEM));
        Assert.Equal("15", game.In(() => truck.CurrentStorageText.Text));

        game.Host.Tap(truck.UpgradeButton);
        game.Host.Wait(0.5f);
        Assert.Equal(1, game.In(() => GameData.Instance.PESTRY_LEVEL));
        Assert.Equal(gems - 10, game.In(() => GameData.Instance.GEM));
        Assert.True(game.Manager.ShopPopOpen);

        // The test makes no save of its own after upgrading, so the level found here was saved by
        // the game.
        using var again = game.Relaunch(TimeSpan.FromSeconds(1));
        Assert.Equal(1, again.In(() => GameData.Instance.PESTRY_LEVEL));
    }
}
