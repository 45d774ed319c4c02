using System.Numerics;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.LevelUi;
using Grillora.Game.Live;
using Grillora.Game.Online.Ads;
using Grillora.Game.Online.Analytics;
using Grillora.Game.State;

namespace Grillora.Game.SalePacks;

/// <summary>
/// What every sale-pack purchase does, written once: the store's report reaches the pack that sells the product;
/// gems and coins fly to the counters and are credited when they land (or at once when no pack screen is up to
/// fly them from); stocks and the unlimited-supplies window are added at once and saved; the game turns ad-free.
/// </summary>
public static class SalePackPurchases
{
    public const string GemsKey = "Gems";
    public const string CoinsKey = "Coins";

    /// <summary>The store reports a bought product: the pack that sells it grants its contents. Other ids are not ours.</summary>
    public static void OnPurchaseReported(int productId)
    {
        switch (productId)
        {
            case SaleProduct.SALE_WELCOME_PACK:
                WelcomePack.OnWelComePackPurchase();
                break;
            case SaleProduct.SALE_STARTER_PACK:
                StarterPack.OnStarterPackPurchase();
                break;
            case SaleProduct.SALE_MEGA_PACK:
                MegaPack.OnMegaPackPurchase();
                break;
            case SaleProduct.SALE_AVATAR_PACK:
                MinisPack.OnAvatarPackPurchase();
                break;
            case SaleProduct.SALE_VALUE_PACK or SaleProduct.SALE_GRAND_PACK:
                GrandPack.OnGrandPackPurchase(productId);
                break;
        }
    }

    public static SaleProduct Product(int id) => SaleProduct.Catalogue(id);

    /// <summary>
    /// Flies the pack's gems, then its coins, from the screen to the counters; each is credited and saved when it
    /// lands, and the listener is told. With no screen up they are credited at once and the listener told once.
    /// </summary>
    public static void FlyGemsAndCoins(SalePackPopup? screen, SaleProduct product, IEffectListner? listener)
    {
        if (screen is null)
        {
            Credit(RewardKind.GEMS, product.gemCount);
            Credit(RewardKind.COINS, product.coinCount);
            GameData.Instance.saveData();
            listener?.EffectOver(EFFECT_TYPE.COINS);
            return;
        }
        var seams = SalePackSeams.Current;
        var from = screen.FlightOrigin;
        seams.GameManager_AddHudEffect(from, listener, RewardKind.GEMS, product.gemCount);
        seams.GameManager_AddHudEffect(from + new Vector2(40, 0), listener, RewardKind.COINS, product.coinCount);
    }

    /// <summary>Adds stocks of a pack at once (customers come in threes), and saves them.</summary>
    public static void AddStocks(SaleProduct product, bool customers, bool time, bool lollipops, bool powerUps, bool noBurn)
    {
        var data = GameData.Instance;
        if (customers)
            data.AddExtraCustomers(product.customerCount * 3);
        if (time)
            data.AddExtraTime(product.time);
        if (lollipops)
            data.AddLollipop(product.lollipopCount);
        if (powerUps)
        {
            var manager = PowerUpManager.Instance;
            manager.AddPowerUpCount(POWERUP_ID.TIP, product.tipCount);
            manager.AddPowerUpCount(POWERUP_ID.INSTANT_COOK, product.instantCookCount);
            if (noBurn)
                manager.AddPowerUpCount(POWERUP_ID.NO_BURN, product.noBurnCount);
        }
        data.saveData();
    }

    /// <summary>Opens a pack's unlimited-supplies window, counted from the purchase even when one ran already.</summary>
    public static void GrantWindow(string flag, int timer) => TimerRewardsEngine.Instance.StartUnlimitedSupplies(flag, timer);

    /// <summary>Every sale-pack purchase turns interstitial ads off.</summary>
    public static void GoAdFree() => AdsManager.Instance.IsPremium = true;

    public static void ReportSources(SaleProduct product, string source)
    {
        CustomAnalytics.Instance.logSourceEvent(GemsKey, product.gemCount, source);
        CustomAnalytics.Instance.logSourceEvent(CoinsKey, product.coinCount, source);
    }

    internal static void Credit(RewardKind kind, int amount)
    {
        var data = GameData.Instance;
        if (kind == RewardKind.GEMS)
            data.AddGems(amount);
        else if (kind == RewardKind.COINS)
            data.AddCoins(amount);
        else
            data.AddEnergy(amount);
    }
}

/// <summary>A landing hook: each icon of a pack's purchase that lands runs the pack's end of offer again.</summary>
public sealed class OfferEndsOnLanding(Action endOffer) : IEffectListner
{
    public void EffectOver(EFFECT_TYPE type) => endOffer();
}
