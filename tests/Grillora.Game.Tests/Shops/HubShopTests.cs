/*
 * Drives the hub's shop by taps and direct calls, then checks wallet, tabs, popups and the
 * currency events written down in hub.Calls. A HubShop launches the game, goes to the map and
 * replaces the wallet, so the expected sums start from the amounts given to its constructor. Game
 * state is reached through hub.In, while taps and waits go through the game's host. Purchases and
 * videos pay only after time has passed, so the length of each wait is part of what is checked.
 * Static settings such as COIN_SHOP_ACTIVE are set before the shop opens, because the tests look
 * at the tabs straight after opening.
 */
using Grillora.Engine.Input;
using Grillora.Game.Level.Loop;
using Grillora.Game.Online.Ads;
using Grillora.Game.Shops;
using Grillora.Game.State;

using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Shops;

public class HubShopTests
{
    /// <summary>
    /// Escape is a case of its own because it arrives as a key press and not as a tap on the card,
    /// yet it must leave the wallet as Cancel does.
    /// </summary>
    public enum Answer
    {
        Buy,
        Cancel,
        Escape,
    }

    /// <summary>
    /// The second pack holds 450 gems, so buying it takes the wallet from 100 to 550. Both ways of
    /// backing out leave it at 100.
    /// </summary>
    [Theory]
    [InlineData(Answer.Buy, 550)]
    [InlineData(Answer.Cancel, 100)]
    [InlineData(Answer.Escape, 100)]
    public void Gems_bought_on_the_store_card_fly_in_and_count_on_landing(Answer answer, double gemsAfter)
    {
        using var hub = new HubShop(gems: 100);
        var shop = hub.Open(ShopScreen.GemsShop);
        Assert.Equal("$4.99", hub.In(() => shop.gemsPriceText[1].Text));
        Assert.Equal("450", hub.In(() => shop.gemsValueText[1].Text));

        // Index 1 is used for the price, the value and the button alike, so the three lists must
        // keep the same order.
        hub.Tap(hub.In(() => shop.GemBuyButtons[1]));
        var card = hub.Card!;
        Assert.Equal("$4.99", hub.In(() => card.PriceText.Text));
        Assert.Contains("no real money", hub.In(() => card.Note.Text), StringComparison.Ordinal);
        hub.Wait(0.3f);
        switch (answer)
        {
            case Answer.Buy:
                hub.Tap(card.BuyButton);
                break;
            case Answer.Cancel:
                hub.Tap(card.CancelButton);
                break;
            default:
                hub.Game.Host.Key(Key.Escape);
                break;
        }
        // Nothing is credited before the gems land.
        Assert.Equal(100, hub.Gems);
        // These 1.2 s cover the flight of the gems; the wallet read just before still shows the
        // old sum.
        hub.Wait(1.2f);
        Assert.Equal(gemsAfter, hub.Gems);
        Assert.Null(hub.Card);
        // The entry is kind, key, amount and place, as HubShop joins them. It must be there after
        // a purchase and missing after a cancelled one, so the comparison checks both directions.
        Assert.Equal(answer == Answer.Buy, hub.Calls.Contains("Source Gems 450 Shop"));
    }

    /// <summary>
    /// The second tap on the pack must not stack another card, and three answers to the one card
    /// must pay the 80 gems a single time. Starting from 0 gems, a double payment would show as
    /// 160.
    /// </summary>
    [Fact]
    public void Double_presses_ask_the_store_once_and_pay_once()
    {
        using var hub = new HubShop(gems: 0);
        var shop = hub.Open(ShopScreen.GemsShop);
        var buy = hub.In(() => shop.GemBuyButtons[0]);
        hub.Tap(buy);
        hub.Tap(buy);
        // The scene's children are counted here because hub.Card gives back one card at most and
        // would hide a second.
        Assert.Single(hub.In(() => hub.Game.Run.Scenes.Current!.Children.OfType<StoreCard>().ToList()));
        hub.Wait(0.3f);
        var card = hub.Card!;
        hub.Tap(card.BuyButton);
        hub.Tap(card.BuyButton);
        // This goes past the button, so it checks that a repeated answer pays nothing even when no
        // tap delivers it.
        hub.In(() => card.Answer(Platform.Store.StoreOutcome.Bought));
        hub.Wait(1.2f);
        Assert.Equal(80, hub.Gems);
    }

    /// <summary>
    /// The relaunch comes 0.1 s after the purchase, while the wallet still reads 10. The 80 gems
    /// under way must be in the save by then, so the next launch shows 90.
    /// </summary>
    [Fact]
    public void Gems_still_flying_at_quit_are_credited_and_saved()
    {
        var hub = new HubShop(gems: 10);
        hub.Open(ShopScreen.GemsShop);
        hub.Tap(hub.In(() => hub.Shop.GemBuyButtons[0]));
        hub.Wait(0.3f);
        hub.Tap(hub.Card!.BuyButton);
        hub.Wait(0.1f);
        Assert.Equal(10, hub.Gems);

        // A null gems argument makes HubShop skip its whole wallet setup, coins included. Any
        // other value would overwrite the loaded save and the check of 90 would prove nothing.
        using var again = new HubShop(gems: null, game: hub.Game.Relaunch());
        Assert.Contains("Source Gems 80 Shop", hub.Calls);
        Assert.Equal(90, again.Gems);
    }

    /// <summary>
    /// No shop is opened or read before the reports, and nothing waits for a flight: the sums must
    /// be right as soon as Report returns. The master pack adds 1600 gems to the 5 in the wallet,
    /// and the coin pack adds 1500 to 0.
    /// </summary>
    [Fact]
    public void A_pack_reported_while_no_shop_exists_is_credited_directly()
    {
        using var hub = new HubShop(gems: 5, coins: 0);
        // A new game already holds some boosters, so the stock is read first and the pack is
        // checked by what it adds.
        var (customers, time, instantCook) = hub.In(() => (GameData.Instance.EXTRA_CUTOMERS, GameData.Instance.EXTRA_TIME, GameData.Instance.gameData.PowerInstantCook));
        hub.In(() => StoreService.Current.Report(PURCHASE_ID.MASTER_PACK));
        Assert.Equal(1605, hub.Gems);
        Assert.Equal(customers + 6, hub.In(() => GameData.Instance.EXTRA_CUTOMERS));
        Assert.Equal(time + 60f, hub.In(() => GameData.Instance.EXTRA_TIME));
        Assert.Equal(instantCook + 2, hub.In(() => GameData.Instance.gameData.PowerInstantCook));
        hub.In(() => StoreService.Current.Report(PURCHASE_ID.COIN_PACK_1));
        Assert.Equal(1500, hub.Coins);
    }

    /// <summary>
    /// The customer booster costs 30 gems, so 100 leaves 70. The time booster also costs 30, and a
    /// wallet of exactly 30 is enough. The instant cook costs more than 35, so that wallet stays
    /// whole and no use is added.
    /// </summary>
    [Theory]
    [InlineData(100, BOOSTER_PACK_ID.CUSTOMER, 70, 2)]
    [InlineData(30, BOOSTER_PACK_ID.TIME, 0, 2)]
    [InlineData(35, BOOSTER_PACK_ID.INSTANT_COOK, 35, 0)]
    public void A_booster_is_bought_with_gems_and_a_shortfall_turns_to_the_gems_page(double gems, BOOSTER_PACK_ID booster, double gemsAfter, int usesAdded)
    {
        using var hub = new HubShop(gems: gems);
        hub.In(() =>
        {
            // A fresh stock, and every booster open, so no lock cover stands over the buttons.
            var data = GameData.Instance;
            // Each stock is emptied by taking away exactly what it holds, so the counter later
            // shows the bought uses alone.
            data.SubExtraCustomer(data.EXTRA_CUTOMERS);
            data.SubExtraTime(data.EXTRA_TIME);
            PowerUpManager.Instance.AddPowerUpCount(Grillora.Game.Level.Ids.POWERUP_ID.INSTANT_COOK, -(int)data.gameData.PowerInstantCook);
            for (var area = 0; area < 2; area++)
                data.gameData.areas[area].unlockedLevel = 15;
        });
        var counter = usesAdded.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var shop = hub.Open(ShopScreen.BoostersShop);
        // Buttons are ordered by slot and not by booster id, so the slot is looked up in
        // SlotBoosters.
        var slot = Array.IndexOf(ShopScreen.SlotBoosters, booster);
        hub.Tap(hub.In(() => shop.boosterButtons[slot]));
        hub.Wait(0.2f);
        Assert.Equal(gemsAfter, hub.Gems);
        var shown = booster switch
        {
            BOOSTER_PACK_ID.CUSTOMER => shop.CustomerCountText,
            BOOSTER_PACK_ID.TIME => shop.TimeCountText,
            _ => shop.InstantCookCountText,
        };
        Assert.Equal(counter, hub.In(() => shown.Text));
        // An unchanged wallet marks the refused case, as with 35 and 35. Only then must the shop
        // have turned to the gems page.
        var short_ = gemsAfter == gems;
        Assert.Equal(short_ ? ShopScreen.GemsTab : ShopScreen.BoostersTab, hub.In(() => shop.tabValue));
        Assert.Equal(short_, hub.In(() => shop.diamondPanel.ActiveSelf));
    }

    /// <summary>
    /// The store must be checked before payment: the wallet could cover a purchase, yet all 100
    /// gems must remain and an alert must open.
    /// </summary>
    [Fact]
    public void A_full_pastry_store_refuses_before_any_gem_is_taken()
    {
        using var hub = new HubShop(gems: 100);
        hub.In(() =>
        {
            GameData.Instance.gameData.areas[1].unlockedLevel = 15;
            // Adding pastries stops at the store's cap, so 50 leaves it full whatever the starting
            // stock.
            GameData.Instance.AddPestry(50);
        });
        var shop = hub.Open(ShopScreen.BoostersShop);
        hub.In(() => shop.PurchaseBoosterPack((int)BOOSTER_PACK_ID.PESTRY));
        hub.Wait(0.3f);
        Assert.Equal(100, hub.Gems);
        Assert.True(hub.In(() => hub.Manager.AlertPopOpen));
    }

    /// <summary>
    /// The first video pays 50 and the second step pays 10. A skipped video pays nothing and leaves
    /// the step where it was, so the next full one still pays 10, giving 60 and an index of 2.
    /// </summary>
    [Fact]
    public void A_gem_video_pays_the_ladder_when_watched_and_nothing_when_skipped()
    {
        using var hub = new HubShop(gems: 0);
        var shop = hub.Open(ShopScreen.GemsShop);
        Assert.True(hub.In(() => shop.WatchVideoGemButton.ActiveInHierarchy));
        Assert.Equal("+50", hub.In(() => shop.WatchVideoGemValue.Text));

        hub.Tap(hub.In(() => shop.WatchVideoGemButton));
        Assert.NotNull(hub.Ad);
        // Game time stands still behind the ad, though the ad itself runs on to its end. The scale
        // must return to 1 afterwards or the hub would stay frozen.
        Assert.Equal(0f, hub.In(() => hub.Game.Run.Clock.TimeScale));
        hub.WatchToTheEnd();
        Assert.Null(hub.Ad);
        Assert.Equal(50, hub.Gems);
        Assert.Equal(1f, hub.In(() => hub.Game.Run.Clock.TimeScale));

        // The next one pays the ladder's next step, but only if it runs to its end.
        hub.Wait(0.2f);
        hub.Tap(hub.In(() => shop.WatchVideoGemButton));
        hub.Wait(1f);
        hub.Tap(hub.Ad!.SkipButton);
        hub.Wait(1.5f);
        Assert.Equal(50, hub.Gems);
        hub.Tap(hub.In(() => shop.WatchVideoGemButton));
        hub.WatchToTheEnd();
        Assert.Equal(60, hub.Gems);
        Assert.Equal(2, hub.In(() => TavikConstant.GemsRewardedVideoIndex));
    }

    /// <summary>
    /// The coin tab shows only with COIN_SHOP_ACTIVE on, so the flag is set before opening. From 0
    /// coins, one full video gives 100.
    /// </summary>
    [Fact]
    public void A_coin_video_pays_the_coin_amount()
    {
        using var hub = new HubShop(coins: 0);
        hub.In(() => TavikConstant.COIN_SHOP_ACTIVE = true);
        var shop = hub.Open(ShopScreen.CoinsShop);
        Assert.True(hub.In(() => shop.CoinPanel.ActiveInHierarchy && shop.coinTab.ActiveSelf));
        hub.Tap(hub.In(() => shop.WatchVideoCoinButton));
        hub.WatchToTheEnd();
        Assert.Equal(100, hub.Coins);
        Assert.Contains("Source Coins 100 Shop", hub.Calls);
    }

    /// <summary>
    /// The second check asks for both bars to be hidden, the energy bar as well as the coin bar.
    /// </summary>
    [Fact]
    public void Without_the_coin_shop_its_tab_is_hidden_and_the_coin_bar_stays_away()
    {
        using var hub = new HubShop();
        hub.In(() => TavikConstant.COIN_SHOP_ACTIVE = false);
        var shop = hub.Open(ShopScreen.GemsShop);
        Assert.False(hub.In(() => shop.coinTab.ActiveSelf));
        Assert.False(hub.In(() => hub.Hud.CoinBar.ActiveSelf || hub.Hud.EnergyBar.ActiveSelf));
    }

    /// <summary>
    /// The shop is left from the boosters page, where neither video button shows. Closing must undo
    /// what opening did to the bars and then bring up the free-gems popup.
    /// </summary>
    [Fact]
    public void Closing_the_shop_gives_the_counters_back_and_offers_free_gems()
    {
        using var hub = new HubShop();
        var shop = hub.Open(ShopScreen.BoostersShop);
        Assert.False(hub.In(() => shop.WatchVideoGemButton.ActiveSelf || shop.WatchVideoCoinButton.ActiveSelf));
        hub.Tap(shop.CloseButton!);
        hub.Wait(0.3f);
        Assert.False(hub.In(() => hub.Manager.ShopPopOpen || shop.ActiveSelf || shop.AnyTabShowing));
        Assert.True(hub.In(() => hub.Hud.CoinBar.ActiveSelf && hub.Hud.EnergyBar.ActiveSelf && hub.Hud.GemBar.Plus.ActiveSelf));
        Assert.True(hub.In(() => hub.Manager.GemsWatchVideoPopUpOpen));

        // The free-gems popup's video pays the ladder's current step and closes the popup.
        var popup = hub.In(() => hub.Manager.GemsWatchVideoPanel);
        hub.Tap(popup.WatchButton);
        Assert.False(hub.In(() => hub.Manager.GemsWatchVideoPopUpOpen));
        // Reading the wallet after the tap is sound because the reward lands only when the video
        // has ended. No video was watched before in this game, so the step is worth 50.
        var before = hub.Gems;
        hub.WatchToTheEnd();
        Assert.Equal(before + 50, hub.Gems);
    }

    /// <summary>
    /// Only the dialog's flag is raised, not the dialog itself, since the flag is enough to change
    /// how closing behaves.
    /// </summary>
    [Fact]
    public void Closing_the_shop_over_the_upgrade_dialog_keeps_the_counters_hidden_and_offers_nothing()
    {
        using var hub = new HubShop();
        var shop = hub.Open(ShopScreen.GemsShop);
        hub.In(() => hub.Manager.CoinConversionPopupOpen = true);
        hub.In(() => hub.Manager.CloseShopPanel());
        hub.Wait(0.3f);
        Assert.False(hub.In(() => hub.Hud.Hud.ActiveSelf));
        Assert.False(hub.In(() => hub.Manager.GemsWatchVideoPopUpOpen));
    }

    /// <summary>
    /// The second call must leave the tab as it was: 2 then 2 stays on coins, and 1 then 2 stays on
    /// gems. The last argument picks the expected tab, true meaning gems.
    /// </summary>
    [Theory]
    [InlineData(2, 2, false)]
    [InlineData(1, 2, true)]
    public void Opening_refuses_while_a_tab_shows(int first, int second, bool switches)
    {
        using var hub = new HubShop();
        hub.In(() => TavikConstant.COIN_SHOP_ACTIVE = true);
        var shop = hub.Open(first);
        hub.Open(second);
        Assert.Equal(switches ? ShopScreen.GemsTab : ShopScreen.CoinsTab, hub.In(() => shop.tabValue));
    }

    /// <summary>
    /// Numbers 1 to 3 have tabs. With 4 the panel still opens and sets ShopPopOpen, but no tab
    /// shows.
    /// </summary>
    [Fact]
    public void A_shop_number_without_a_tab_shows_the_shop_with_no_body()
    {
        using var hub = new HubShop();
        var shop = hub.Open(4);
        Assert.True(hub.In(() => shop.ActiveInHierarchy && hub.Manager.ShopPopOpen));
        Assert.False(hub.In(() => shop.AnyTabShowing));
    }

    /// <summary>
    /// Putting the shop aside must also hide its tabs, because opening is refused while a tab shows
    /// and the last Open here would then fail.
    /// </summary>
    [Fact]
    public void The_shop_clears_the_flags_of_the_popups_it_pushes_aside_and_can_be_put_aside_itself()
    {
        using var hub = new HubShop();
        hub.In(() => hub.Manager.EnergyPopOpen = hub.Manager.QuitPopOpen = true);
        var shop = hub.Open(ShopScreen.GemsShop);
        Assert.False(hub.In(() => hub.Manager.EnergyPopOpen || hub.Manager.QuitPopOpen));

        hub.In(() => hub.Manager.HideShopAside());
        Assert.False(hub.In(() => hub.Manager.ShopPopOpen || shop.AnyTabShowing || shop.ActiveSelf));
        Assert.True(hub.In(() => hub.Hud.EnergyBar.ActiveSelf));
        hub.Open(ShopScreen.BoostersShop);
        Assert.True(hub.In(() => shop.boosterPanel.ActiveInHierarchy));
    }

    /// <summary>
    /// A quota of 2 pays two of the three tries and ends at 0. A quota of -1 sets no limit and is
    /// not counted down, so all three pay.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(-1, 3)]
    public void The_free_reward_popup_allows_the_days_quota_of_videos(int quota, int paid)
    {
        using var hub = new HubShop(gems: 0, coins: 0);
        hub.In(() => TavikConstant.CountryWiseRewardedVideoCount = TavikConstant.CurrentRewardedVideoCount = quota);
        for (var i = 0; i < 3; i++)
        {
            hub.In(() => hub.Manager.OpenWatchVideoPopUpPanel());
            hub.Wait(0.4f);
            var popup = hub.In(() => hub.Manager.WatchVideoPanel);
            hub.Tap(i % 2 == 0 ? popup.GemButton : popup.CoinButton);
            hub.Wait(AdCard.RewardedSeconds + 2);
            // The popup is closed by hand if it is still up, so each round opens it afresh.
            if (hub.In(() => hub.Manager.WatchVideoPopUpOpen))
                hub.In(() => hub.Manager.CloseWatchVideoPopUpPanel());
        }
        // Rounds 0 and 2 press gems and round 1 presses coins. Gems above 0 show the first gem
        // video and gems above 50 the second, as 50 plus 10 makes 60. With a quota of 2 the sum
        // stops at 1 + 1 + 0.
        var videos = (hub.Gems > 0 ? 1 : 0) + (hub.Coins > 0 ? 1 : 0) + (hub.Gems > 50 ? 1 : 0);
        Assert.Equal(paid, videos);
        Assert.Equal(quota == -1 ? -1 : 0, hub.In(() => TavikConstant.CurrentRewardedVideoCount));
    }
}
