using Grillora.Engine.Hosting;
using Grillora.Game.Hub;
using Grillora.Game.LevelUi;
using Grillora.Game.Online.Ads;
using Grillora.Game.Shell;
using Grillora.Game.Shops;
using Grillora.Game.State;

namespace Grillora.Game.Gallery;

// The shops in the gallery: each tab of the hub shop, the level's shop, the local store's card, the ad card of a
// video and of an interstitial, and the two free-video popups.
public static partial class GalleryShots
{
    static void RegisterShops()
    {
        Add(new Shot("shop-gems", "shops", h => HubShop(h, ShopScreen.GemsShop)) { Settle = 0.6f });
        Add(new Shot("shop-coins", "shops", h => HubShop(h, ShopScreen.CoinsShop, () => TavikConstant.COIN_SHOP_ACTIVE = true)) { Settle = 0.6f });
        // The second restaurant under way: two boosters open, three still under their lock covers.
        Add(new Shot("shop-boosters", "shops", h => HubShop(h, ShopScreen.BoostersShop, () => GameData.Instance.gameData.areas[1].unlockedLevel = 6))
        {
            Settle = 0.6f,
        });
        Add(new Shot("store-card", "shops", h =>
        {
            HubShop(h, ShopScreen.GemsShop);
            Do(h, () => Hub(h).ShopPanel.PurchaseGemPack(3));
        })
        { Settle = 0.5f });
        Add(new Shot("ad-card", "shops", h =>
        {
            HubShop(h, ShopScreen.GemsShop);
            h.Wait(0.4f);
            h.Tap(Hub(h).ShopPanel.WatchVideoGemButton);
            h.Wait(1.6f);
        })
        { Settle = 0.2f });
        // The interstitial's card, as a returning player may meet it over the first screen: no reward promised.
        Add(new Shot("ad-card-break", "shops", h =>
        {
            HubShop(h, ShopScreen.GemsShop);
            h.Wait(0.4f);
            Do(h, () =>
            {
                TavikConstant.IsAdEnableFromServer = true;
                AdsManager.Instance.IsAdEnable = true;
                AdsManager.Instance.ShowInterstitialAd(GameManager.MenuAdPlacement);
            });
            h.Wait(1.2f);
        })
        { Settle = 0.2f });
        Add(new Shot("gem-video-popup", "shops", h =>
        {
            ShopAtHub(h);
            Do(h, () => Hub(h).OpenGemsWatchVideoPopUpPanel());
        })
        { Settle = 0.6f });
        Add(new Shot("watch-video-popup", "shops", h =>
        {
            ShopAtHub(h);
            Do(h, () => Hub(h).OpenWatchVideoPopUpPanel());
        })
        { Settle = 0.6f });
        Add(new Shot("shop-in-level", "shops", h =>
        {
            InPlay(h, serve: 4);
            h.Tap(Screens(h).Canvas.Hud.PauseButton);
            h.Wait(0.4f);
            Do(h, () => UIManager.Instance.OpenShopPanel(UIManager.GemsTab));
        })
        { Settle = 0.6f });
    }

    static GameManager Hub(HeadlessHost host)
    {
        using (host.Run.Enter())
            return GameManager.Instance!;
    }

    /// <summary>The hub, its save loaded and the ads ready, with a wallet worth showing.</summary>
    static void ShopAtHub(HeadlessHost host)
    {
        Do(host, () => GameData.Prefs.SetString(SplashLoader.LangSelectedKey, "True"));
        Open(host, SceneIds.Hub);
        for (var i = 0; i < 600 && !IsHubReady(host); i++)
            host.Step();
        Do(host, () =>
        {
            GameData.Instance.AddGems(240);
            GameData.Instance.AddCoins(3150);
            _ = AdsManager.Instance;
        });
        host.Step(3);
    }

    static bool IsHubReady(HeadlessHost host) => host.Run.Scenes.Current is HubScene { IsReady: true };

    static void HubShop(HeadlessHost host, int shopNumber, Action? arrange = null)
    {
        ShopAtHub(host);
        if (arrange is not null)
            Do(host, arrange);
        Do(host, () => Hub(host).OpenShopPanel(shopNumber));
    }
}
