using Grillora.Engine;
using Grillora.Game.Level.Loop;
using Grillora.Game.Online.Analytics;

namespace Grillora.Game.Shops;

/// <summary>
/// The members of other subsystems that the shops, the store and the ads call, each named after the member it
/// reaches. They keep the shops free of those screens' types, and tests set them to watch the calls.
/// </summary>
internal sealed class ShopSeams
{
    public static ShopSeams Current => Run.Current.Locals.Get<ShopSeams>();

    // The event level's start screen refreshes its booster row.
    public Action EventStartScreen_reset = () => { if (Hub.GameManager.Instance is { EventLevelPanelOpen: true } hub) hub.EventLevelPanel.reset(); };

    // What the store reports to the screens that sell the other products.
    public Action FortuneWheel_OnSpinPackPurchase = Live.Wheel.FortuneWheel.OnSpinPackPurchase;
    public Action DanceParty_OnGoldPassPurchase = Live.PartyPass.DanceParty.OnGoldPassPurchase;
    public Action StartBonusLevel_OnIAPSucess = Bonus.StartBonusLevel.OnPremiumGranted;
    public Action ChristmasSalePack_OnBlessingPackPurchase = Live.Gifts.ChristmasSalePack.onPurchaseSucess;

    // Analytics.
    public Action<string> CustomAnalytics_WatchVideoGem = screen => CustomAnalytics.Instance.WatchVideoGem(screen);
    public Action<string> CustomAnalytics_WatchVideoCoin = screen => CustomAnalytics.Instance.WatchVideoCoin(screen);
    public Action<BOOSTER_PACK_ID> CustomAnalytics_BoosterPurchased = booster => CustomAnalytics.Instance.BoosterPurchased(booster);
    public Action<PRODUCT> CustomAnalytics_InAppPurchased = product => CustomAnalytics.Instance.InAppPurchased(product);
    public Action<string> CustomAnalytics_StaticAdsShown = place => CustomAnalytics.Instance.StaticAdsShown(place);
    public Action<string> CustomAnalytics_VideoAdsShown = place => CustomAnalytics.Instance.VideoAdsShown(place);
    public Action<string> CustomAnalytics_TrigerAdsShown = place => CustomAnalytics.Instance.TrigerAdsShown(place);
}
