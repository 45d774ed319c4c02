/*
 * Plays the sale pack popups in a running hub, from the player's taps to the balances that result.
 * Arrived brings the hub up with the welcome pack on offer; the tests then tap through game.Host,
 * and read or change game state through game.In and game.Do. A purchase takes two taps, the pack's
 * Buy and then the button on the StoreCard it opens, and its gems and coins are credited later
 * than the second tap. The number of frames stepped between tap and check therefore decides which
 * stage a test sees.
 */
using Grillora.Game.Live;
using Grillora.Game.SalePacks;
using Grillora.Game.State;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Live;

public class SalePackPopupTests
{
    // A player at the first area's fourth level, arriving at the hub from the logo with sales on.
    static LiveHub Arrived()
    {
        // The level has to be set before the sale check, which opens no welcome pack below level
        // four. The wait then gives the popup time to open, so callers can tap it at once. The
        // caller owns the returned hub.
        var game = LiveHub.Launch();
        game.Do(() =>
        {
            GameData.Instance.UnlockedLevel = 4;
            SalePackScheduler.CheckSaleOnGameStart();
        });
        game.Host.Wait(0.4f);
        return game;
    }

    [Fact]
    public void The_welcome_pack_opens_on_arrival_shows_its_contents_and_closes_by_its_button()
    {
        using var game = Arrived();
        var manager = game.Manager;
        var pack = manager.WelcomePackPanel;
        Assert.True(manager.WelcomePackOpen);
        Assert.True(pack.ActiveInHierarchy);
        // Two catalogue entries feed one popup: the first gives the contents, the price and the
        // percentage off, the second only the reference price shown beside it.
        var (product, reference) = game.In(() => (SaleProduct.Catalogue(SaleProduct.SALE_WELCOME_PACK), SaleProduct.Catalogue(SaleProduct.DICOUNT_SALE_WELCOME_PACK)));
        // Guards the label checks below, which would prove little if the entry were empty and both
        // sides read zero.
        Assert.NotEqual(0, product.gemCount);
        Assert.Equal(product.gemCount.ToString(), pack.PackGems.Text);
        Assert.Equal(product.coinCount.ToString(), pack.PackCoins.Text);
        Assert.Equal(product.price, pack.PackPrice.Text);
        Assert.Equal(reference.price, pack.PackDiscountPer.Text);
        Assert.Equal(product.extraPer + "%\nOff", pack.PackOfferDiscountPer.Text);
        // Two separate times: the supplies that come with the pack last three hours, while the
        // offer itself runs for twelve.
        Assert.Equal("3 Hours", pack.PackSuppliesTimeText.Text);
        Assert.Equal("12:00:00", pack.TimeLeft.Text);
        Assert.True(game.SaleButton.Button.ActiveSelf);

        game.Host.Tap(pack.CloseButton!);
        // One frame is enough for closing, unlike opening, which is given 0.4 seconds.
        game.Host.Step();
        Assert.False(manager.WelcomePackOpen);
        Assert.False(pack.ActiveInHierarchy);

        // The sale button brings it back.
        game.Host.Tap(game.SaleButton.Button);
        game.Host.Wait(0.4f);
        Assert.True(manager.WelcomePackOpen);
    }

    [Fact]
    public void Buying_the_welcome_pack_flies_its_gems_and_coins_opens_three_hours_of_supplies_and_starts_the_starter_pack_unseen()
    {
        using var game = Arrived();
        var manager = game.Manager;
        // Balances are taken before the purchase so that the later checks compare gains and do not
        // depend on what a new player starts with.
        var (gems, coins) = game.In(() => (GameData.Instance.GEM, GameData.Instance.COIN));
        var welcome = game.In(() => SaleProduct.Catalogue(SaleProduct.SALE_WELCOME_PACK));

        game.Host.Tap(manager.WelcomePackPanel.Buy);
        game.Host.Wait(0.3f);
        // Nothing is granted until the store card is confirmed.
        Assert.Equal("grillora.sale.welcome", game.In(() => StoreCard().Item.Key));
        Assert.True(manager.WelcomePackOpen);
        game.Host.Tap(game.In(() => StoreCard().BuyButton));

        // No frame is stepped after the confirming tap, so premium and the closed popup must come
        // with the tap itself, ahead of the gems and coins.
        Assert.True(game.In(() => Grillora.Game.Online.Ads.AdsManager.Instance.IsPremium));
        Assert.False(manager.WelcomePackOpen);
        // Credited only when the icons land.
        Assert.Equal(gems, game.In(() => GameData.Instance.GEM));
        game.Host.Wait(1f);
        Assert.Equal(gems + welcome.gemCount, game.In(() => GameData.Instance.GEM));
        Assert.Equal(coins + welcome.coinCount, game.In(() => GameData.Instance.COIN));
        // The balance and the label are checked apart, since the hub has to refresh its text once
        // the icons have landed.
        Assert.Equal((gems + welcome.gemCount).ToString(), game.Hud.CurrentGems.Text);
        Assert.Equal("Infinite", game.Hud.CurrentEnergy.Text);
        Assert.Equal("03:00:00", game.Hud.SupplyTime.Text);

        // Buying the welcome pack ends its offer and starts the starter offer in one go. The new
        // popup stays closed; only the sale button shows it, with a fresh twelve hours.
        Assert.True(game.In(() => Constant.IS_SHOWN_WELCOME_PACK && Constant.IS_STARTER_PACK_OPENED));
        Assert.False(manager.StarterPackOpen);
        Assert.Equal("12:00:00", game.SaleButton.SaleText.Text);

        // The sale button now opens the starter pack, which is bought as the store reports it and ends as its rewards land.
        game.Host.Tap(game.SaleButton.Button);
        game.Host.Wait(0.4f);
        var starter = manager.StarterPackPanel;
        Assert.True(manager.StarterPackOpen);
        var starterProduct = game.In(() => SaleProduct.Catalogue(SaleProduct.SALE_STARTER_PACK));
        Assert.Equal("+" + starterProduct.customerCount, starter.PackCustomer.Text);
        Assert.Equal("+" + starterProduct.time, starter.PackTime.Text);
        Assert.Equal("2.5 Hours", starter.PackSuppliesTimeText.Text);
        game.Host.Tap(starter.Buy);
        game.Host.Wait(0.3f);
        game.Host.Tap(game.In(() => StoreCard().BuyButton));
        Assert.False(manager.StarterPackOpen);
        game.Host.Wait(1f);
        // With the starter pack bought, the wait before the next offer begins, and the sale button
        // stays hidden while nothing is on sale.
        Assert.True(game.In(() => Constant.IS_WAIT_TIME_FOR_OFFER_PACK_START && Constant.IS_SHOWN_ALL_STARTER_PACK));
        Assert.False(game.SaleButton.Button.ActiveSelf);
    }

    /// <summary>
    /// Looks the card up in the current scene on each call and expects to find it, so call it only
    /// once the card has had time to open, and from inside game.In.
    /// </summary>
    static Grillora.Game.Shops.StoreCard StoreCard() => Grillora.Engine.Run.Current.Scenes.Current!.Find<Grillora.Game.Shops.StoreCard>()!;

    /// <summary>
    /// Waits for the card between the two taps, because its button can't be found earlier. It
    /// returns straight after the confirming tap, which lets callers act while the rewards are
    /// still flying.
    /// </summary>
    static void BuyOnTheCard(LiveHub game, Grillora.Engine.Node buy)
    {
        game.Host.Tap(buy);
        game.Host.Wait(0.3f);
        game.Host.Tap(game.In(() => StoreCard().BuyButton));
    }

    [Fact]
    public void Rewards_still_flying_when_the_game_quits_are_kept()
    {
        var game = Arrived();
        var gems = game.In(() => GameData.Instance.GEM);
        var welcome = game.In(() => SaleProduct.Catalogue(SaleProduct.SALE_WELCOME_PACK));
        BuyOnTheCard(game, game.Manager.WelcomePackPanel.Buy);
        // Three frames leave the icons in the air: the hub-leaving test below finds the balance
        // unchanged after the same three.
        game.Host.Step(3);

        using var next = game.Relaunch(TimeSpan.FromMinutes(1));

        // An exact sum catches both failures, rewards lost with the old run and rewards credited a
        // second time by the new one.
        Assert.Equal(gems + welcome.gemCount, next.In(() => GameData.Instance.GEM));
        Assert.True(next.In(() => Constant.IS_UNLIMITED_SUPPLY_6H_OPEN && Constant.IS_SHOWN_WELCOME_PACK));
    }

    [Fact]
    public void Rewards_still_flying_when_the_hub_is_left_are_credited()
    {
        using var game = Arrived();
        var (gems, coins) = game.In(() => (GameData.Instance.GEM, GameData.Instance.COIN));
        var welcome = game.In(() => SaleProduct.Catalogue(SaleProduct.SALE_WELCOME_PACK));
        BuyOnTheCard(game, game.Manager.WelcomePackPanel.Buy);
        game.Host.Step(3);
        // Shows that nothing has landed yet; without this the sums at the end could come from the
        // normal landing and say nothing about leaving the hub.
        Assert.Equal(gems, game.In(() => GameData.Instance.GEM));

        // The scene is replaced at once and no frame is stepped afterwards, so the credit has to
        // come from leaving and not from the icons' flight.
        game.Do(() => Grillora.Engine.Run.Current.Scenes.LoadNow(SceneIds.KitShowcase));

        Assert.Equal(gems + welcome.gemCount, game.In(() => GameData.Instance.GEM));
        Assert.Equal(coins + welcome.coinCount, game.In(() => GameData.Instance.COIN));
    }

    [Fact]
    public void A_pack_running_at_a_restart_reopens_on_arrival_with_its_time_left()
    {
        var first = Arrived();
        using var game = first.Relaunch(TimeSpan.FromHours(2));
        // The sale check is what reopens the popup after a restart. Of the twelve hours, two
        // passed while the game was closed, which leaves 10:00:00.
        game.Do(SalePackScheduler.CheckSaleOnGameStart);
        game.Host.Wait(0.4f);

        Assert.True(game.Manager.WelcomePackOpen);
        Assert.Equal("10:00:00", game.Manager.WelcomePackPanel.TimeLeft.Text);
    }

    [Fact]
    public void A_pack_that_comes_due_while_another_popup_is_up_waits_for_it_to_close_and_then_opens()
    {
        using var game = Arrived();
        var manager = game.Manager;
        // The welcome popup has to be out of the way first, so that the settings are the only
        // popup up when the offer changes.
        game.Host.Tap(manager.WelcomePackPanel.CloseButton!);
        game.Host.Wait(0.4f);
        game.Host.Tap(game.In(() => Grillora.Game.Map.MapScreen.instance!.SettingsButton));
        game.StepUntil(() => manager.SettingPanelOpen, "the settings");

        // The welcome pack runs out behind the settings: the starter pack follows, its popup held back.
        game.Pass(TimeSpan.FromHours(12) + TimeSpan.FromSeconds(1));
        game.Host.Wait(0.5f);
        // The offer and its popup move separately: the flags already stand at the starter pack
        // while its popup is still held back.
        Assert.True(game.In(() => Constant.IS_SHOWN_WELCOME_PACK && Constant.IS_STARTER_PACK_OPENED));
        Assert.True(manager.SettingPanelOpen);
        Assert.False(manager.StarterPackOpen);
        Assert.True(game.In(() => SalePackScheduler.PopupHeld));

        game.Host.Tap(game.In(() => manager.SettingPanel.CloseButton!));
        game.StepUntil(() => manager.StarterPackOpen, "the starter pack, once the settings are closed");
        Assert.False(manager.SettingPanelOpen);
        // The hold must be cleared once the popup has been shown, or the scheduler would still
        // count one as waiting.
        Assert.False(game.In(() => SalePackScheduler.PopupHeld));
    }
}
