/*
 * Exercises the upgrade screen and its item popup as the player sees them: opened from the map or
 * inside a level, with the recommended row, the map's Max button, the coin counter's help and the
 * lines that tell what the next level changes. Each test builds an UpgradeHub, which starts with
 * the screen open on area 0, and drives it by taps. Frames are stepped between a change and its
 * check, because rows, popups and counters follow the state a little later.
 */
using Grillora.Game.HubHud;
using Grillora.Game.Level.Ids;
using Grillora.Game.LevelUi;
using Grillora.Game.State;
using Grillora.Game.Upgrades;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Upgrades;

public class UpgradeScreenTests
{
    [Fact]
    public void In_a_level_the_same_screens_buy_through_the_levels_popup_manager()
    {
        using var hub = new UpgradeHub(openLevels: 6, coins: 1000);
        hub.Game.Host.Tap(hub.Screen.CloseButton!);
        hub.Do(() => hub.Game.Run.Scenes.LoadNow(SceneIds.FirstRestaurant));
        hub.Game.Host.Step(30);
        hub.Do(() =>
        {
            // The state is set before the panel opens because closing the screen must return to
            // it, which the last assert checks.
            Constant.CurrentState = ScreenState.RESULT_SCREEN;
            UIManager.Instance.OpenFoodUpgradePanel();
        });
        hub.Game.Host.Step(20);
        // Inside a level the panel belongs to UIManager, so the screen and popup are reached
        // through their static instances; the hub's own properties go through GameManager.
        var screen = hub.Game.In(() => FoodUpgradeManager.instance!);
        Assert.Equal(ScreenState.INGAME_UPGRADE_SCREEN, hub.Game.In(() => Constant.currentState));
        Assert.False(screen.Counters.CoinHud.ActiveSelf);

        hub.Game.Host.Tap(hub.Game.In(() => screen.CurrentRows.Single(r => r.UpgradeItem == UPGRADE_ITEM.A_EGG)));
        hub.Game.Host.Step(20);
        Assert.True(hub.Game.In(() => UIManager.Instance.SingleUpgradePopUpOpen));
        var popup = hub.Game.In(() => SingleUpgradePopup.instance!);
        Assert.Equal(" 180", popup.ItemUpgradePriceText.Text);
        hub.Game.Host.Tap(popup.UpgradeButton);
        hub.AfterEffect();

        Assert.Equal(1, hub.LevelOf(UPGRADE_ITEM.A_EGG));
        // The egg costs 180, the same as on the popup, so 820 of 1000 coins remain.
        Assert.Equal(820, hub.Coins);
        Assert.False(hub.Game.In(() => UIManager.Instance.SingleUpgradePopUpOpen));
        hub.Game.Host.Tap(screen.CloseButton!);
        hub.Game.Host.Step(10);
        Assert.Equal(ScreenState.RESULT_SCREEN, hub.Game.In(() => Constant.currentState));
    }

    [Fact]
    public void The_recommended_row_is_selected_and_the_hint_moves_on_after_it_is_bought()
    {
        using var hub = new UpgradeHub(openLevels: 6, coins: 5000);
        hub.Do(() =>
        {
            // Level 6 of area 0 reached its second sub-level, so the early entries all apply.
            GameData.Instance.gameData.areas[0].levelInfo[1].userCurrentSubLevel = 1;
            hub.Screen.CheckItemRecommendetion();
        });
        // Badge and frame are drawn after the recommendation is worked out, so they get two frames
        // first.
        hub.Game.Host.Step(2);
        Assert.Equal((int)UPGRADE_ITEM.A_COFFEE_MACHINE, hub.Game.In(() => Constant.CurrentRecommendedUpgradeItem));
        var coffee = hub.Row(UPGRADE_ITEM.A_COFFEE_MACHINE);
        Assert.True(coffee.Badge.ActiveSelf);
        Assert.True(coffee.Frame.ActiveSelf);
        Assert.Equal((int)UPGRADE_ITEM.A_COFFEE_MACHINE, hub.Game.In(() => Constant.CurrentSelectedUpgradeItem[0]));

        hub.OpenRow(UPGRADE_ITEM.A_COFFEE_MACHINE);
        hub.Game.Host.Tap(hub.Single.UpgradeButton);
        hub.AfterEffect();

        // The recommended item has already moved to the fryer when the effect ends; the badges
        // follow only after the next frames.
        Assert.Equal((int)UPGRADE_ITEM.A_OMLET_FRYER, hub.Game.In(() => Constant.CurrentRecommendedUpgradeItem));
        hub.Game.Host.Step(2);
        Assert.False(coffee.Badge.ActiveSelf);
        Assert.True(hub.Row(UPGRADE_ITEM.A_OMLET_FRYER).Badge.ActiveSelf);
    }

    [Fact]
    public void Buying_an_areas_last_level_turns_its_map_button_to_max_once_the_screen_closes()
    {
        using var hub = new UpgradeHub(openLevels: 15, coins: 100000);
        hub.Do(() =>
        {
            // Every row at its top but the coffee, one level short, so the last level is bought by taps.
            foreach (var item in UpgradeItems.RowsOf(0))
            {
                var top = UpgradeItems.MaxLevelOf(item) - (item == UPGRADE_ITEM.A_COFFEE ? 1 : 0);
                // The loop compares levels before each raise, so an item already at its top is
                // left alone and none goes past it.
                while (UpgradeItems.LevelOf(item) < top)
                    UpgradeItems.Raise(item);
            }
        });
        hub.Game.Host.Step(2);
        var button = hub.Game.In(() => Grillora.Game.Map.LevelManager.instance!.AreaUpgradeButtonList[0]);
        // One missing coffee level is enough to keep the area's button at "Upgrade".
        Assert.Equal("Upgrade", hub.Game.In(() => button.Text));

        hub.OpenRow(UPGRADE_ITEM.A_COFFEE);
        hub.Game.Host.Tap(hub.Single.UpgradeButton);
        hub.AfterEffect();
        hub.Game.Host.Tap(hub.Screen.CloseButton!);
        hub.Game.Host.Step(3);

        Assert.True(hub.Game.In(() => GameData.Instance.IsAllUpgradeItemMaxUpgraded(0)));
        Assert.Equal("Max", hub.Game.In(() => button.Text));
    }

    [Fact]
    public void Closing_the_screen_brings_back_the_hub_counters_and_the_map_state()
    {
        using var hub = new UpgradeHub();
        var hud = hub.Game.In(() => GameHud.instance!);
        Assert.False(hub.Game.In(() => hud.Hud.ActiveSelf));
        // The energy bar is switched off by hand, so finding it on after the close proves that
        // closing turns it back on.
        hub.Game.In(() =>
        {
            hud.DeActivateEnergyBar();
            return 0;
        });

        hub.Game.Host.Tap(hub.Screen.CloseButton!);
        hub.Game.Host.Step(2);

        Assert.False(hub.Screen.ActiveSelf);
        Assert.True(hub.Game.In(() => hud.Hud.ActiveSelf && hud.EnergyBar.ActiveSelf));
        Assert.Equal(ScreenState.LEVEL_SCREEN, hub.Game.In(() => Constant.currentState));
    }

    [Fact]
    public void With_the_coin_shop_off_the_coin_plus_tells_how_to_earn_coins_and_a_second_press_closes_it()
    {
        using var hub = new UpgradeHub();
        var counters = hub.Screen.Counters;
        hub.Game.In(() =>
        {
            // The flag has to be off before ShowCoinPlus runs, since the plus sign's visibility is
            // settled there.
            TavikConstant.COIN_SHOP_ACTIVE = false;
            counters.ShowCoinPlus();
            return 0;
        });
        Assert.False(counters.CoinHud.Plus!.ActiveSelf);
        hub.Game.Host.Tap(counters.CoinButton);
        hub.Game.Host.Step(10);
        Assert.True(hub.Manager.CoinInfoPopUpOpen);
        // The info bubble grows to scale 1.5 and shrinks back to 0; ten frames cover the
        // animation, and the compare allows for rounding at two decimals.
        Assert.Equal(1.5f, counters.CoinInfo.Scale.X, 2);

        hub.Game.Host.Tap(counters.CoinButton);
        hub.Game.Host.Step(10);
        Assert.False(hub.Manager.CoinInfoPopUpOpen);
        Assert.Equal(0f, counters.CoinInfo.Scale.X, 2);
        // Neither press may lead to the shop while it is switched off.
        Assert.Empty(hub.ShopPages);
    }
}

/// <summary>
/// Checks the lines of the single item popup: a station's times and quantity, and an ingredient's
/// coins per dish.
/// </summary>
public class SingleUpgradePopupTests
{
    // The lines that show for a station at a level: cooking, burning, quantity; "now>next" or the one top value.
    [Theory]
    [InlineData(UPGRADE_ITEM.A_OMLET_FRYER, 0, "5s>4.4s", "6s>7.2s", "")]
    [InlineData(UPGRADE_ITEM.A_OMLET_FRYER, 1, "4.4s>3.85s", "7.2s>8.4s", "2>3")]
    [InlineData(UPGRADE_ITEM.A_COFFEE_MACHINE, 3, "2.04s>1.8s", null, "")]
    [InlineData(UPGRADE_ITEM.A_COFFEE_MACHINE, 5, "1.56s", null, "3")]
    [InlineData(UPGRADE_ITEM.A_WORKBOARD, 0, "", null, "2>3")]
    [InlineData(UPGRADE_ITEM.A_WORKBOARD, 2, "", null, "4")]
    public void A_station_shows_what_its_next_level_changes(UPGRADE_ITEM item, int level, string cooking, string? burning, string quantity)
    {
        using var hub = new UpgradeHub(openLevels: 6);
        hub.Do(() =>
        {
            // The level is raised before the popup opens, so its lines are filled from the level
            // under test.
            for (var i = 0; i < level; i++)
                UpgradeItems.Raise(item);
        });
        hub.OpenRow(item);
        var popup = hub.Single;

        Assert.Equal(cooking, Shown(popup.MachineCookingUpgradeBar));
        // Null and an empty string both mean that the line is hidden.
        Assert.Equal(burning ?? "", Shown(popup.MachineBurningUpgradeBar));
        Assert.Equal(quantity, Shown(popup.MachineQuantityUpgradeBar));
    }

    /// <summary>
    /// Turns a line into comparable text: a hidden one gives "", one at its top gives its single
    /// value, such as "1.56s" for the coffee machine at level 5, and any other gives "now&gt;next",
    /// such as "2&gt;3".
    /// </summary>
    static string Shown(UpgradeInfo line) =>
        !line.ActiveSelf ? ""
        : line.Upgraded.ActiveSelf ? line.MaxText.Text
        : line.currentText.Text + ">" + line.upgradeText.Text;

    [Fact]
    public void An_ingredient_shows_its_coins_per_dish_and_the_first_food_popup_starts_the_food_help()
    {
        using var hub = new UpgradeHub(openLevels: 6);
        var helps = new List<int>();
        // The seam is swapped before the row is opened, so the id of the requested help lands in
        // the list.
        hub.Do(() => UpgradeSeams.Current.MapHelpGenerator_CreateHelp = helps.Add);
        // A player who has not bought a food upgrade yet.
        hub.Do(() => GameData.Instance.setGameUpgrade2HelpCompleted(false));

        hub.OpenRow(UPGRADE_ITEM.A_EGG);

        Assert.Equal("10", hub.Single.FoodPriceUpgradeBar.currentText.Text);
        Assert.Equal("12", hub.Single.FoodPriceUpgradeBar.upgradeText.Text);
        Assert.False(hub.Single.UpgradeDetailInfoObjects[0].ActiveSelf);
        // Opening the popup asks for the food help exactly once, without any purchase.
        Assert.Equal([UpgradeSeams.HELP_GAME_UPGRADE_FOOD], helps);
    }
}
