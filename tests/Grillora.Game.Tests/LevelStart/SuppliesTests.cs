/*
 * Opens the supplies popup with chosen balances, taps its buttons and checks supplies and gems.
 * Gems are taken at the tap, but the supplies fly first: SupplyBook counts them as in flight, and
 * they join ENERGY only after more frames. That is why tests check before and after stepping. A
 * single supply costs 10 gems and a refill 30 for each one missing, up to a maximum of 5. Most
 * tests start from Open, while the last reaches the popup inside a level through UIManager.
 */
using Grillora.Game.Hub;
using Grillora.Game.LevelStart;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Tests.Shell;

namespace Grillora.Game.Tests.LevelStart;

/// <summary>The supplies popup on the map: what it sells, what it costs, and that quick presses pay only for what fits.</summary>
public class SuppliesTests
{
    /// <summary>
    /// Sets exact balances by applying the difference to what the player holds: from 5 supplies,
    /// asking for 3 subtracts 2. The gem difference is negative when the player holds more than
    /// asked for. The caller must dispose the returned game, which the tests do through a using on
    /// _game.
    /// </summary>
    static (ShellGame Game, GameManager Manager, EnergyScreen Screen) Open(double supplies, double gems)
    {
        var game = StartRoadTests.AtTheHub();
        var manager = StartRoadTests.Manager(game);
        game.In(() =>
        {
            var data = GameData.Instance;
            data.SubEnergy(data.ENERGY - supplies);
            data.AddGems(gems - data.GEM);
            manager.OpenGetEnergyPanel();
            return 0;
        });
        game.Host.Step(20);
        return (game, manager, manager.GetEnergyScreen());
    }

    /// <summary>
    /// The full price is 150 for 5 supplies. With 2 held, 3 of 5 are missing, which makes 90; with
    /// 4 held, one is missing, which makes 30.
    /// </summary>
    [Theory]
    [InlineData(0, 150)]
    [InlineData(2, 90)]
    [InlineData(4, 30)]
    public void The_refill_costs_the_missing_share_of_the_full_price(double supplies, int price)
    {
        var (game, _, screen) = Open(supplies, 500);
        using var _game = game;
        Assert.Equal(price, game.In(screen.GetRefillGemValue));
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), screen.RefillGemValueText);
    }

    [Fact]
    public void Two_quick_single_supplies_both_land_and_a_third_that_would_not_fit_is_not_charged()
    {
        var (game, _, screen) = Open(3, 100);
        using var _game = game;

        // With 3 held, two purchases for 20 gems leave 80 and fill the last two places. The third
        // tap and the refill must count the supplies in flight, because ENERGY still reads 3 at
        // that point.
        game.Host.Tap(screen.OneSupplyButton);
        game.Host.Tap(screen.OneSupplyButton);
        game.Host.Tap(screen.OneSupplyButton);
        game.Host.Tap(screen.RefillButton);
        Assert.Equal(2, game.In(() => SupplyBook.Current.InFlight));
        Assert.Equal(80, game.In(() => GameData.Instance.GEM));
        Assert.Equal(3, game.In(() => GameData.Instance.ENERGY));

        game.Host.Step(90);
        Assert.Equal(5, game.In(() => GameData.Instance.ENERGY));
        Assert.Equal(80, game.In(() => GameData.Instance.GEM));
        Assert.Equal(0, game.In(() => SupplyBook.Current.InFlight));
    }

    [Fact]
    public void Supplies_bought_with_gems_are_reported_as_gems_spent()
    {
        var (game, _, screen) = Open(3, 500);
        using var _game = game;
        var spent = new List<string>();
        game.In(() =>
        {
            Analytics.CurrencyEvents.Watch((kind, key, amount, where) => spent.Add($"{kind} {key} {amount} {where}"));
            return 0;
        });

        game.Host.Tap(screen.OneSupplyButton);
        game.Host.Tap(screen.RefillButton);

        // The refill costs 30 and not 60, since the single supply bought just before already fills
        // one of the two missing places.
        Assert.Equal(["Sink Gems 10 Energy", "Sink Gems 30 Energy"], spent);
    }

    [Fact]
    public void A_refill_pays_once_for_the_missing_supplies_and_closes_the_popup()
    {
        var (game, manager, screen) = Open(4, 100);
        using var _game = game;

        game.Host.Tap(screen.RefillButton);
        Assert.False(manager.EnergyPopOpen);
        game.In(() =>
        {
            // Calls the handler directly, as the popup with its button has closed, and then asks
            // for the popup again while the supply is still flying. Neither may charge a second
            // time, so 100 gems end at 70.
            screen.OnRefillEnergy();
            manager.OpenGetEnergyPanel();
            return 0;
        });
        Assert.False(manager.EnergyPopOpen);
        game.Host.Step(90);
        Assert.Equal(5, game.In(() => GameData.Instance.ENERGY));
        Assert.Equal(70, game.In(() => GameData.Instance.GEM));
    }

    [Fact]
    public void Too_few_gems_take_nothing_and_send_the_player_to_the_gem_shop()
    {
        var shopTabs = new List<int>();
        var (game, manager, screen) = Open(1, 5);
        using var _game = game;
        game.In(() =>
        {
            // Records the requested shop tab in place of opening the shop, so both taps can be
            // made on the same popup.
            StateSeams.Current.GameManager_OpenShopPanel = shopTabs.Add;
            return 0;
        });
        // Both purchases are out of reach with 5 gems: a single supply costs 10, and a refill of
        // the four missing costs 120.
        game.Host.Tap(screen.OneSupplyButton);
        game.Host.Tap(screen.RefillButton);
        Assert.Equal([1, 1], shopTabs);
        Assert.Equal(5, game.In(() => GameData.Instance.GEM));
        Assert.True(manager.EnergyPopOpen);
    }

    [Fact]
    public void Supplies_still_flying_when_the_game_quits_are_credited_and_kept()
    {
        var (game, _, screen) = Open(2, 100);
        game.Host.Tap(screen.OneSupplyButton);
        // No frames are stepped after the tap, so the bought supply is still in flight when the
        // game ends. The next run must show 2 + 1 supplies and 100 - 10 gems.
        using var next = game.Relaunch(run => GameData.Prefs.SetString(SplashLoader.LangSelectedKey, "True"));
        next.FinishStartupWork();
        // The balances mean nothing until the save has been loaded, so wait for that before
        // reading them.
        next.StepUntil(() => GameData.loadedGameData, what: "the save");
        Assert.Equal(3, next.In(() => GameData.Instance.ENERGY));
        Assert.Equal(90, next.In(() => GameData.Instance.GEM));
    }

    [Fact]
    public void Opening_the_supplies_popup_clears_the_flag_of_the_popup_it_pushes_aside()
    {
        var (game, manager, _) = Open(2, 0);
        using var _game = game;
        game.In(() =>
        {
            manager.CloseGetEnergyPanel();
            // Builds a quit popup in its slot by hand, shown and with its flag up, to give the
            // supplies popup something to push aside. Both the flag and the panel must then go
            // down.
            manager.AllPanel[GameManager.QuitSlot] = new Grillora.Game.Ui.Popup(Grillora.Game.Ui.PopupSize.Small, "Quit");
            manager.Add(manager.AllPanel[GameManager.QuitSlot]!);
            manager.AllPanel[GameManager.QuitSlot]!.SetActive(true);
            manager.QuitPopOpen = true;
            manager.OpenGetEnergyPanel();
            return 0;
        });
        game.Host.Step(20);
        Assert.False(manager.QuitPopOpen);
        Assert.False(manager.AllPanel[GameManager.QuitSlot]!.ActiveSelf);
        Assert.True(manager.EnergyPopOpen);
    }

    [Fact]
    public void In_a_level_the_same_popup_sells_through_the_level_and_closes_through_its_popup_manager()
    {
        using var game = StartRoadTests.AtTheHub();
        var manager = StartRoadTests.Manager(game);
        game.In(() =>
        {
            manager.StartFirstLevel();
            return 0;
        });
        // Waits for UIManager as well as the scene, because the next steps go through its
        // instance.
        game.StepUntil(() => game.Run.Scenes.Current is Grillora.Game.Level.Loop.RestaurantScene && Grillora.Game.LevelUi.UIManager.Instance != null, what: "the level");
        game.Host.Step(30);
        var screen = game.In(() =>
        {
            var ui = Grillora.Game.LevelUi.UIManager.Instance;
            var popup = (EnergyScreen)ui.EnergyPopUp!;
            var data = GameData.Instance;
            // Starting the first level this way costs nothing, so 5 less 3 leaves the 2/5 that the
            // popup shows.
            data.SubEnergy(3);
            data.AddGems(100 - data.GEM);
            ui.OpenGetEnergyPanel();
            return popup;
        });
        game.Host.Step(30);
        Assert.True(screen.ActiveInHierarchy);
        Assert.Equal("2/5", screen.AvailableSupplyText.Text);

        game.Host.Tap(screen.OneSupplyButton);
        game.Host.Step(90);
        Assert.Equal(3, game.In(() => GameData.Instance.ENERGY));
        Assert.Equal(90, game.In(() => GameData.Instance.GEM));

        game.Host.Tap(screen.CloseButton!);
        game.Host.Step(20);
        Assert.False(screen.ActiveInHierarchy);
        // Hiding the popup is not enough: the game state must also have left the in-level supplies
        // screen.
        Assert.NotEqual(Grillora.Game.State.ScreenState.INGAME_ENERGY_SCREEN, game.In(() => Grillora.Game.State.RunStateAccess.Constant.currentState));
    }
}
