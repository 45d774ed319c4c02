/*
 * Plays through the hub's counter strip: a plus button opens the shop or the supplies popup, a
 * purchase sends its goods flying to a counter, and they are added when they land. Each test reads
 * the amount right after the tap and again after a wait, which checks both the delay and the final
 * sum.
 */
using Grillora.Game.LevelStart;
using Grillora.Game.LevelUi;
using Grillora.Game.Shops;
using Grillora.Game.State;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Shops;

/// <summary>The hub's counter strip and the shops it leads to, tapped as the player taps them.</summary>
public class HubCounterShopTests
{
    [Fact]
    public void The_coin_plus_opens_the_shop_and_a_gem_pack_bought_there_lands_on_the_hub_counter_and_is_kept()
    {
        using var hub = new HubShop(gems: 100);
        hub.In(() =>
        {
            TavikConstant.COIN_SHOP_ACTIVE = true;
            // The flag is set while the hub is already up, so ResetImages is called to bring the
            // strip in line with it.
            hub.Hud.ResetImages();
        });
        hub.Wait(0.1f);

        hub.Tap(hub.In(() => hub.Hud.CoinBar.Plus));
        hub.Wait(0.4f);
        var shop = hub.Shop;
        Assert.True(hub.In(() => hub.Manager.ShopPopOpen && shop.CoinPanel.ActiveInHierarchy));
        Assert.False(hub.In(() => hub.Hud.GemBar.Plus.ActiveSelf || hub.Hud.EnergyBar.ActiveSelf));

        // The coin plus opened the coins tab, so the gems tab has to be picked before a gem pack
        // can be tapped.
        hub.Tap(hub.In(() => shop.diamondTab));
        hub.Wait(0.4f);
        hub.Tap(hub.In(() => shop.GemBuyButtons[1]));
        hub.Wait(0.3f);
        hub.Tap(hub.Card!.BuyButton);
        // The gems fly to the strip's gem counter and count when they land there.
        Assert.Equal(100, hub.Gems);
        hub.Wait(1.2f);
        // The 100 gems held plus the 450 of the second gem button make 550.
        Assert.Equal(550, hub.Gems);
        Assert.Equal("550", hub.In(() => hub.Hud.CurrentGems.Text));
        // The shop's own counters stay away while the hub has its strip.
        Assert.False(hub.In(() => shop.Hud.ActiveSelf));

        using var again = new HubShop(gems: null, game: hub.Game.Relaunch());
        Assert.Equal(550, again.Gems);
    }

    [Fact]
    public void The_supplies_plus_opens_the_supplies_popup_and_a_refill_lands_on_the_supplies_counter()
    {
        using var hub = new HubShop(gems: 500);
        // Some supplies are taken away first, so that the refill has something to add.
        hub.In(() => GameData.Instance.SubEnergy(3));
        hub.Wait(0.1f);
        var supplies = hub.In(() => GameData.Instance.ENERGY);
        var full = hub.In(() => GameData.Instance.EnergyMaxValue);
        Assert.True(hub.In(() => hub.Hud.SupplyPlus.ActiveSelf));

        hub.Tap(hub.In(() => hub.Hud.SupplyPlus));
        hub.Wait(0.5f);
        Assert.True(hub.In(() => hub.Manager.EnergyPopOpen));
        var popup = hub.In(() => hub.Manager.GetEnergyScreen());
        // The price and the maximum come from the game itself, so the test still holds when those
        // values are changed.
        var price = hub.In(() => SupplyBook.RefillPrice);

        hub.Tap(hub.In(() => popup.RefillButton));
        Assert.Equal(supplies, hub.In(() => GameData.Instance.ENERGY));
        var target = hub.In(() => hub.Hud.Flights.Targets[RewardKind.SUPPLY]);
        // The supplies must fly to the icon on the strip, which is where the new amount is shown.
        Assert.Same(hub.In(() => hub.Hud.EnergyBar.Icon), target);
        hub.Wait(1.5f);
        Assert.Equal(full, hub.In(() => GameData.Instance.ENERGY));
        Assert.Equal(500 - price, hub.Gems);
        // The counter shows a whole number, so the maximum is cast to int before it is compared as
        // text.
        Assert.Equal(((int)full).ToString(System.Globalization.CultureInfo.InvariantCulture), hub.In(() => hub.Hud.CurrentEnergy.Text));
    }
}
