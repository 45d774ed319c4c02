/*
 * Checks how the hub's popups give way when another opens over them or when CloseAllPanel runs.
 * Each test launches its own hub, acts on its GameManager through hub.Do or a tap, lets the
 * animation settle where one is expected, then compares the open flags with what the panels really
 * show. Both are checked because a flag and its panel can change separately.
 */
using Grillora.Game.Hub;
using Grillora.Game.State;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Hub;

public class FixedGroupTests
{
    [Fact]
    public void Opening_the_quit_popup_pushes_the_others_of_the_group_aside_and_clears_their_flags()
    {
        using var hub = HubGame.Launch();
        var manager = hub.Manager;
        hub.Do(() => manager.OpenShopPanel(1));
        hub.Settle();
        hub.Do(manager.OpenGpsPanel);
        hub.Settle();

        // Nothing closes the shop or the game services panel first, so the cleared flags below are
        // the work of OpenQuitPanel itself.
        hub.Do(manager.OpenQuitPanel);
        hub.Settle();
        Assert.True(manager.QuitPopOpen);
        Assert.False(manager.GPSPopOpen);
        Assert.False(manager.GpsPanel.ActiveInHierarchy);
        Assert.False(manager.ShopPopOpen);
        // An empty slot passes as well as a hidden panel, since the pattern matches only a node
        // that exists and is active.
        Assert.False(hub.In(() => manager.AllPanel[GameManager.ShopSlot] is { ActiveSelf: true }));

        // Nothing is left open behind the quit popup: closing it leaves the map clear.
        hub.Tap(manager.QuitPanel.No);
        hub.Settle();
        Assert.False(hub.In(() => manager.AnyPopUpOpen));
    }

    [Fact]
    public void Closing_all_panels_hides_each_slot_but_the_level_list_and_clears_every_flag_it_hides()
    {
        using var hub = HubGame.Launch();
        var manager = hub.Manager;
        var levelList = new Grillora.Engine.Node("LevelList");
        hub.Do(() =>
        {
            manager.Add(levelList);
            manager.AllPanel[GameManager.LevelListSlot] = levelList;
            manager.OpenQuitPanel();
            manager.OpenDailyBounsPanel();
            // These two flags are raised by hand with no panel opened, so CloseAllPanel must clear
            // them even then.
            manager.ShopPopOpen = true;
            manager.EnergyPopOpen = true;
            Constant.CurrentLevelHighScore = true;
        });
        hub.Settle();

        hub.Do(manager.CloseAllPanel);
        // No Settle comes between, so the panels must hide at once, not after a closing animation.
        Assert.False(manager.QuitPopOpen || manager.DailyBonusPopOpen || manager.ShopPopOpen || manager.EnergyPopOpen);
        Assert.False(manager.QuitPanel.ActiveInHierarchy);
        Assert.False(manager.DailyBonusPanel.ActiveInHierarchy);
        Assert.True(levelList.ActiveInHierarchy);
        Assert.False(hub.In(() => Constant.CurrentLevelHighScore));
        Assert.False(hub.In(() => manager.AnyPopUpOpen));
    }

    [Fact]
    public void Supplies_opened_over_the_shop_put_it_away_with_its_tabs_and_give_the_counters_back()
    {
        using var hub = HubGame.Launch();
        var manager = hub.Manager;
        var counters = hub.In(() => Grillora.Game.HubHud.GameHud.instance!);
        hub.Do(() => GameData.Instance.SubEnergy(GameData.Instance.ENERGY));
        hub.Tap(hub.In(() => counters.GemBar.Plus));
        hub.Settle();
        var shop = manager.ShopPanel;
        Assert.True(manager.ShopPopOpen);
        // The expected value is read from the setting, so the check holds whether the coin shop is
        // on or off.
        Assert.Equal(hub.In(() => TavikConstant.COIN_SHOP_ENABELED()), hub.In(() => counters.CoinBar.ActiveSelf));

        hub.Do(manager.OpenGetEnergyPanel);
        hub.Settle();
        Assert.True(manager.EnergyPopOpen);
        Assert.False(manager.ShopPopOpen);
        Assert.False(hub.In(() => shop.ActiveSelf || shop.diamondPanel.ActiveSelf));
        Assert.True(hub.In(() => counters.CoinBar.ActiveSelf && counters.GemBar.Plus.ActiveSelf));
    }
}
