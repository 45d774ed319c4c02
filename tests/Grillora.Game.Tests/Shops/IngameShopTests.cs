/*
 * Checks the shop that belongs to a running level, which shares gems and boosters with the hub but
 * has its own panel and counter. ShopInALevel brings a level to its pause screen with the shop
 * open, and the tests then tap and wait. Much of it turns on clickAllowed, which is false while a
 * purchase is being shown and makes the shop ignore presses until it is true again.
 */
using Grillora.Game.Level.Loop;
using Grillora.Game.LevelUi;
using Grillora.Game.Online.Ads;
using Grillora.Game.Shops;
using Grillora.Game.State;
using Grillora.Game.Tests.LevelUi;

using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Shops;

public class IngameShopTests
{
    /// <summary>
    /// The caller owns the returned level and must dispose it. The wallet and unlocked levels are
    /// set before the shop opens, and the level is paused first, as a player would do.
    /// </summary>
    static (LevelScreens Level, IngameShopManager Shop) ShopInALevel(int shopNumber, double gems)
    {
        var level = new LevelScreens();
        level.Playing();
        var data = GameData.Instance;
        data.SubGems(data.GEM);
        data.AddGems(gems);
        for (var area = 0; area < 2; area++)
            data.gameData.areas[area].unlockedLevel = 15;
        // Reading Instance starts the ads manager early, so a video can be ready when a test asks
        // for one.
        _ = AdsManager.Instance;
        level.Tap(level.Hud.PauseButton);
        level.Wait(0.4f);
        level.Manager.OpenShopPanel(shopNumber);
        level.Wait(0.4f);
        return (level, IngameShopManager.instance!);
    }

    [Fact]
    public void The_level_has_its_own_shop_in_its_shop_slot()
    {
        var (level, shop) = ShopInALevel(UIManager.BoostersTab, 100);
        using var _ = level;
        Assert.Same(shop, level.Manager.AllPanel[UIManager.ShopSlot]);
        Assert.True(shop.boosterPanel.ActiveInHierarchy);
        Assert.Equal("100", shop.CurrentGemText.Text);
    }

    /// <summary>
    /// A lollipop pack costs 25 gems and holds 3. The second tap changes nothing, so 75 remain; the
    /// tap after 0.8 s leaves 50.
    /// </summary>
    [Fact]
    public void A_booster_press_during_the_bought_animation_is_ignored_and_works_after_it()
    {
        var (level, shop) = ShopInALevel(UIManager.BoostersTab, 100);
        using var _ = level;
        var lollipops = GameData.Instance.LOLLIPOP;
        var slot = Array.IndexOf(ShopScreen.SlotBoosters, BOOSTER_PACK_ID.LOLLIPOP);
        level.Tap(shop.boosterButtons[slot]);
        Assert.False(shop.clickAllowed);
        level.Tap(shop.boosterButtons[slot]);
        Assert.Equal(75, GameData.Instance.GEM);
        Assert.Equal(lollipops + 3, GameData.Instance.LOLLIPOP);

        level.Wait(0.8f);
        Assert.True(shop.clickAllowed);
        level.Tap(shop.boosterButtons[slot]);
        Assert.Equal(50, GameData.Instance.GEM);
    }

    [Fact]
    public void Gems_bought_in_a_level_land_on_the_shops_counter_and_hold_presses_until_the_stars_fade()
    {
        var (level, shop) = ShopInALevel(UIManager.GemsTab, 0);
        using var _ = level;
        level.Tap(shop.GemBuyButtons[0]);
        var card = level.Scene.Find<StoreCard>()!;
        level.Wait(0.3f);
        level.Tap(card.BuyButton);
        Assert.False(shop.clickAllowed);
        // The close button waits too, while the gems fly.
        level.Tap(shop.CloseButton!);
        Assert.True(level.Manager.ShopPopOpen);
        // The gems have landed by now, but presses stay blocked until the further second below has
        // passed.
        level.Wait(0.8f);
        Assert.Equal(80, GameData.Instance.GEM);
        Assert.Equal("80", shop.CurrentGemText.Text);
        level.Wait(1f);
        Assert.True(shop.clickAllowed);
        level.Tap(shop.CloseButton!);
        level.Wait(0.3f);
        Assert.False(level.Manager.ShopPopOpen);
    }

    /// <summary>
    /// The reward must not resume the level, so the state is still the pause screen once the 50
    /// gems are in.
    /// </summary>
    [Fact]
    public void A_gem_video_in_a_level_pays_once_watched_and_the_level_stays_paused()
    {
        var (level, shop) = ShopInALevel(UIManager.GemsTab, 0);
        using var _ = level;
        level.Wait(0.1f);
        Assert.True(shop.WatchVideoGemButton.ActiveInHierarchy);
        level.Tap(shop.WatchVideoGemButton);
        Assert.NotNull(level.Scene.Find<AdCard>());
        level.Wait(AdCard.RewardedSeconds + 2);
        Assert.Equal(50, GameData.Instance.GEM);
        Assert.Equal(ScreenState.PAUSE_SCREEN, Constant.currentState);
    }
}
