/*
 * Buys upgrades by tapping through the hub's rows and popups, then checks the level, the coins and
 * gems left, the spending events and the popups' state. A test sets up an UpgradeHub with chosen
 * funds, opens a row, taps the upgrade button and waits for the effect to end before it reads
 * results. The cases run from a plain purchase, through repeated presses, a maxed station and a
 * locked row, to payment split between coins and gems, too little of both, and the tutorial's free
 * upgrade. Run state is read through Game.In and changed through Do.
 */
using Grillora.Game.Level.Ids;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Stations;
using Grillora.Game.Tutorial;
using Grillora.Game.Upgrades;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Upgrades;

public class UpgradePurchaseTests
{
    [Fact]
    public void A_coffee_machine_bought_on_the_map_pours_more_cups_and_faster_in_the_next_level()
    {
        using var hub = new UpgradeHub(openLevels: 5, coins: 1000);
        Assert.Equal(ScreenState.UPGRADE_SCREEN, hub.Game.In(() => Constant.currentState));

        hub.OpenRow(UPGRADE_ITEM.A_COFFEE_MACHINE);
        Assert.True(hub.Manager.SingleUpgradePopUpOpen);
        Assert.Equal(" 150", hub.Single.ItemUpgradePriceText.Text);
        hub.Game.Host.Tap(hub.Single.UpgradeButton);
        hub.AfterEffect();

        // The price of 150 is taken once from 1000, which leaves 850, and the same 150 must appear
        // in both the spending event and the upgrade event.
        Assert.Equal(1, hub.LevelOf(UPGRADE_ITEM.A_COFFEE_MACHINE));
        Assert.Equal(850, hub.Coins);
        Assert.False(hub.Manager.SingleUpgradePopUpOpen);
        Assert.Equal([("Coins", 150, "UpgradeScreen")], hub.Sinks);
        Assert.Equal([("Cofee Machine", 1, 150)], hub.UpgradeEvents);

        hub.Game.Host.Tap(hub.Screen.CloseButton!);
        hub.Game.Host.Step(10);
        Assert.Equal(ScreenState.LEVEL_SCREEN, hub.Game.In(() => Constant.currentState));

        // Loading the restaurant after the purchase makes the machine take its level from the
        // run's state, which links the map's shop to play: level 1 gives two cups and the level 1
        // entry of the upgrade list.
        hub.Do(() => hub.Game.Run.Scenes.LoadNow(SceneIds.FirstRestaurant));
        hub.Game.Host.Step(30);
        var coffee = hub.Game.In(() => hub.Game.Run.Scenes.Current!.Find<CupMachine>()!);
        Assert.Equal(1, coffee.UpgradeLevel);
        Assert.Equal(2, coffee.machineCount);
        Assert.Equal(88, hub.Game.In(() => Grillora.Game.Level.UpgradeDeseigner.Instance.GetUpgradeList(MACHINE_IDS.A_COFFEE_MACHINE)![coffee.UpgradeLevel].CookingPer));
    }

    /// <summary>
    /// The second game starts from what the first one saved, so level 1 and 1000 - 200 = 800 coins
    /// must both have been written by then.
    /// </summary>
    [Fact]
    public void The_level_reaches_the_save_and_survives_a_relaunch()
    {
        using var hub = new UpgradeHub(openLevels: 6, coins: 1000);
        hub.OpenRow(UPGRADE_ITEM.A_OMLET_FRYER);
        hub.Game.Host.Tap(hub.Single.UpgradeButton);
        hub.AfterEffect();

        using var again = hub.Game.Relaunch(run => GameData.Prefs.SetString(SplashLoader.LangSelectedKey, "True"));
        again.FinishStartupWork();
        again.StepUntil(() => again.Run.Scenes.Current is HubScene { IsReady: true }, what: "the hub");
        Assert.Equal(1, again.In(() => GameData.Instance.GetMachineUpgradeLevel(MACHINE_IDS.A_OMLET_FRYER, 0)));
        Assert.Equal(800, again.In(() => GameData.Instance.COIN));
    }

    [Fact]
    public void Pressing_upgrade_again_before_the_effect_ends_pays_once()
    {
        using var hub = new UpgradeHub(openLevels: 6, coins: 1000);
        hub.OpenRow(UPGRADE_ITEM.A_COFFEE_MACHINE);
        var button = hub.Single.UpgradeButton;
        // The centre is read before the first tap, so later taps hit the same point whatever the
        // popup does meanwhile.
        var at = hub.Game.In(() => button.WorldRect.Center);

        hub.Game.Host.TapDesign(at);
        hub.Game.Host.TapDesign(at);
        hub.Game.Host.Step();
        hub.Game.Host.TapDesign(at);
        // Calling the handler directly skips hit testing, so this press arrives even if the taps
        // no longer reach the button.
        hub.Do(hub.Single.OnUpgradeButtonPress);
        hub.AfterEffect();

        Assert.Equal(1, hub.LevelOf(UPGRADE_ITEM.A_COFFEE_MACHINE));
        Assert.Equal(850, hub.Coins);
        Assert.Single(hub.Sinks);
    }

    [Fact]
    public void A_station_at_its_top_shows_max_and_its_button_buys_nothing()
    {
        using var hub = new UpgradeHub(openLevels: 6, coins: 100000);
        hub.Do(() =>
        {
            // Raise changes the level without charging, so the coins are still 100000 at the end
            // unless the tap on the maxed button takes some.
            for (var i = 0; i < 5; i++)
                UpgradeItems.Raise(UPGRADE_ITEM.A_COFFEE_MACHINE);
        });
        // The rows get two frames to redraw before their star and price tag are read.
        hub.Game.Host.Step(2);
        Assert.True(hub.Row(UPGRADE_ITEM.A_COFFEE_MACHINE).Star.ActiveInHierarchy);
        Assert.False(hub.Row(UPGRADE_ITEM.A_COFFEE_MACHINE).PriceTag.ActiveInHierarchy);

        hub.OpenRow(UPGRADE_ITEM.A_COFFEE_MACHINE);
        Assert.Equal("Max", hub.Single.ItemUpgradeButtonText.Text);
        Assert.False(hub.Single.PriceGroup.ActiveSelf);
        hub.Game.Host.Tap(hub.Single.UpgradeButton);
        hub.AfterEffect();

        Assert.Equal(5, hub.LevelOf(UPGRADE_ITEM.A_COFFEE_MACHINE));
        Assert.Equal(100000, hub.Coins);
    }

    [Fact]
    public void A_locked_row_says_which_level_opens_it_and_opens_nothing()
    {
        using var hub = new UpgradeHub(openLevels: 6);
        Assert.True(hub.Row(UPGRADE_ITEM.A_BACCON).LockedLook.ActiveInHierarchy);

        // OpenRow only taps and waits, so it works on a locked row too; here the tap must end in a
        // toast and no popup.
        hub.OpenRow(UPGRADE_ITEM.A_BACCON);

        Assert.False(hub.Manager.SingleUpgradePopUpOpen);
        Assert.Equal("Reach level 10 to unlock", hub.Game.In(() => Toaster.Instance.Panel.Text));
    }

    /// <summary>
    /// The price is 400 at level 1. With 250 coins 150 are missing and cost 3 gems, leaving 7 of
    /// 10; with 380 coins 20 are missing and still cost a whole gem, leaving 4 of 5.
    /// </summary>
    [Theory]
    [InlineData(250, 10, 250, 3, 0, 7)] // 150 short takes 3 gems
    [InlineData(380, 5, 380, 1, 0, 4)] // 20 short takes one gem
    public void Short_of_coins_with_gems_enough_the_rest_is_paid_in_gems(double coins, double gems, int coinPart, int gemPart, double coinsAfter, double gemsAfter)
    {
        using var hub = new UpgradeHub(openLevels: 6, coins: coins, gems: gems);
        hub.Do(() => UpgradeItems.Raise(UPGRADE_ITEM.A_OMLET_FRYER));
        hub.OpenRow(UPGRADE_ITEM.A_OMLET_FRYER); // level 2 costs 400 coins
        hub.Game.Host.Tap(hub.Single.UpgradeButton);
        hub.Game.Host.Step(20);

        // The single popup has to give way to the split popup, so that just one of them takes the
        // next press.
        Assert.False(hub.Manager.SingleUpgradePopUpOpen);
        Assert.True(hub.Manager.CoinConversionPopupOpen);
        Assert.Equal((coinPart, gemPart), (hub.CoinsAndGems.Coin, hub.CoinsAndGems.Gem));
        Assert.Equal(gemPart.ToString(System.Globalization.CultureInfo.InvariantCulture), hub.CoinsAndGems.GemValueText.Text);

        var button = hub.Game.In(() => hub.CoinsAndGems.UpgradeButton.WorldRect.Center);
        // Two taps and a direct call to the handler must together pay once, as the single pair of
        // sinks below confirms.
        hub.Game.Host.TapDesign(button);
        hub.Game.Host.TapDesign(button);
        hub.Do(hub.CoinsAndGems.OnUpgradeButtonPress);
        hub.AfterEffect();

        Assert.Equal(2, hub.LevelOf(UPGRADE_ITEM.A_OMLET_FRYER));
        Assert.Equal((coinsAfter, gemsAfter), (hub.Coins, hub.Gems));
        Assert.False(hub.Manager.CoinConversionPopupOpen);
        // A split payment reports one sink for each currency, coins first, and logs no upgrade
        // event.
        Assert.Equal([("Coins", coinPart, "CoinGemUpgradeScreen"), ("Gems", gemPart, "CoinGemUpgradeScreen")], hub.Sinks);
        Assert.Empty(hub.UpgradeEvents);
    }

    [Fact]
    public void Gems_spent_in_the_shop_while_the_split_shows_take_nothing_and_open_the_gem_shop()
    {
        using var hub = new UpgradeHub(openLevels: 6, coins: 250, gems: 3);
        hub.Do(() => UpgradeItems.Raise(UPGRADE_ITEM.A_OMLET_FRYER));
        hub.OpenRow(UPGRADE_ITEM.A_OMLET_FRYER);
        hub.Game.Host.Tap(hub.Single.UpgradeButton);
        hub.Game.Host.Step(20);
        Assert.Equal(3, hub.CoinsAndGems.Gem);

        // The split was worked out while 3 gems were held. Taking 2 away leaves 1, so the press
        // has to check the balance again, and it must not take the 250 coins before finding the
        // gems short.
        hub.Do(() => GameData.Instance.SubGems(2));
        hub.Game.Host.Tap(hub.CoinsAndGems.UpgradeButton);
        hub.AfterEffect();

        Assert.Equal(1, hub.LevelOf(UPGRADE_ITEM.A_OMLET_FRYER));
        Assert.Equal((250, 1), (hub.Coins, hub.Gems));
        // Page 1 is the gem shop, since gems are what is missing now.
        Assert.Equal([1], hub.ShopPages);
    }

    [Theory]
    [InlineData(true, 2)] // the coin shop's coins page
    [InlineData(false, 0)] // the alert that says to play levels
    public void Short_of_coins_and_gems_the_player_is_sent_to_earn_coins(bool coinShop, int shopPages)
    {
        using var hub = new UpgradeHub(openLevels: 6, coins: 0, gems: 2);
        hub.Do(() => TavikConstant.COIN_SHOP_ACTIVE = coinShop);
        var alerts = new List<string>();
        // The seam is replaced before the tap, so the alert's title is recorded in the list.
        hub.Do(() => StateSeams.Current.GameManager_OpenAlertPanel = (title, _, _) => alerts.Add(title));
        hub.OpenRow(UPGRADE_ITEM.A_COFFEE); // 120 coins: 3 gems needed, 2 held

        hub.Game.Host.Tap(hub.Single.UpgradeButton);
        hub.Game.Host.Step(20);

        // The popup stays open behind the shop or the alert, and nothing is paid.
        Assert.True(hub.Manager.SingleUpgradePopUpOpen);
        Assert.False(hub.Manager.CoinConversionPopupOpen);
        // A shopPages of 0 stands for no page at all, so the expected list is empty in that case.
        Assert.Equal(shopPages == 0 ? [] : [shopPages], hub.ShopPages);
        Assert.Equal(coinShop ? [] : ["Less Coins"], alerts);
        Assert.Equal((0, 2), (hub.Coins, hub.Gems));
    }

    [Fact]
    public void The_tutorials_free_upgrade_stays_free_when_the_press_ends_the_help()
    {
        using var hub = new UpgradeHub(openLevels: 6, coins: 1000);
        // This flag is the faked help's whole state: both seams below read it, and the press on
        // the fryer's upgrade button clears it.
        var showing = true;
        hub.Do(() =>
        {
            var seams = UpgradeSeams.Current;
            seams.MapHelpGenerator_isShowingHelp = () => showing;
            seams.MapHelpGenerator_helpId = () => UpgradeSeams.HELP_GAME_UPGRADE;
            // The help waits for the fryer's row and then its upgrade button; that press ends it.
            seams.MapHelpGenerator_IsInValidPress = (position, item) =>
            {
                // False lets a press through and true blocks it, so once the help is over nothing
                // is held back.
                if (!showing)
                    return false;
                if (position == MAP_HELP_POSTION_ID.HELP_POS_UPGRADE_BUTTON && item == (int)UPGRADE_ITEM.A_OMLET_FRYER)
                {
                    // The help ends inside the press check itself, before the purchase goes on.
                    // Had the price been decided only after this, the upgrade would cost 200.
                    showing = false;
                    return false;
                }
                return !(position == MAP_HELP_POSTION_ID.HELP_POS_MACHINE_ITEM && item == (int)UPGRADE_ITEM.A_OMLET_FRYER);
            };
        });

        // While the help waits for the fryer, a tap on any other row is blocked and opens no
        // popup.
        hub.OpenRow(UPGRADE_ITEM.A_COFFEE_MACHINE);
        Assert.False(hub.Manager.SingleUpgradePopUpOpen);
        hub.OpenRow(UPGRADE_ITEM.A_OMLET_FRYER);
        Assert.Equal("FREE", hub.Single.ItemUpgradePriceText.Text);
        hub.Game.Host.Tap(hub.Single.UpgradeButton);
        hub.AfterEffect();

        Assert.Equal(1, hub.LevelOf(UPGRADE_ITEM.A_OMLET_FRYER));
        Assert.Equal(1000, hub.Coins);
        Assert.Empty(hub.Sinks);
        // The event carries the list price of 200 even though no coins were taken and no sink was
        // reported.
        Assert.Equal([("Omlet Fryer", 1, 200)], hub.UpgradeEvents);
    }
}

/// <summary>
/// Covers a popup that is closed through the manager while its effect still plays, and then used
/// again for the same item.
/// </summary>
public class UpgradeInterruptionTests
{
    [Fact]
    public void A_popup_closed_during_the_effect_keeps_the_level_and_buys_the_next_one_when_opened_again()
    {
        using var hub = new UpgradeHub(openLevels: 6, coins: 1000);
        hub.OpenRow(UPGRADE_ITEM.A_COFFEE_MACHINE);
        hub.Game.Host.Tap(hub.Single.UpgradeButton);
        hub.Game.Host.Step(3);
        hub.Do(hub.Manager.CloseSingleUpgradePopupPanel);
        // Sixty frames give leftovers of the interrupted effect time to show up; the level must
        // still be 1, neither undone nor raised twice.
        hub.Game.Host.Step(60);
        Assert.Equal(1, hub.LevelOf(UPGRADE_ITEM.A_COFFEE_MACHINE));

        hub.OpenRow(UPGRADE_ITEM.A_COFFEE_MACHINE);
        hub.Game.Host.Tap(hub.Single.UpgradeButton);
        hub.AfterEffect();

        Assert.Equal(2, hub.LevelOf(UPGRADE_ITEM.A_COFFEE_MACHINE));
        // The first level costs 150 and the second 300, so 550 coins remain only if the reopened
        // popup charged the second price and the first was paid once.
        Assert.Equal(1000 - 150 - 300, hub.Coins);
    }
}
