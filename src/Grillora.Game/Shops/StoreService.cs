using Grillora.Engine;
using Grillora.Game.Online.Analytics;
using Grillora.Game.SalePacks;
using Grillora.Game.State;
using Grillora.Platform.Store;

namespace Grillora.Game.Shops;

/// <summary>
/// The store purchase service: buys a product by its id through the run's store, keeps the catalogue, and reports
/// each completed purchase to the grant of the screen that sells it. One purchase is asked at a time, so a double
/// press never pays twice.
/// </summary>
public sealed class StoreService
{
    public static StoreService Current => Run.Current.Locals.Get<StoreService>();

    /// <summary>The store that takes the money; our own local card unless an outside store is set.</summary>
    public IStore Store { get; set; } = new LocalStore();

    public ProductCatalogue Catalogue => ProductCatalogue.Current;

    /// <summary>A purchase has been asked and the store has not answered yet.</summary>
    public bool IsBusy { get; private set; }

    public PRODUCT getProduct(PURCHASE_ID id) => Catalogue.getProduct(id);

    /// <summary>Asks the store for one product; a product the catalogue lacks, or a second ask while one is open, does nothing.</summary>
    public void Buy(PURCHASE_ID id)
    {
        var product = getProduct(id);
        if (IsBusy || product.purchaseID != id || id == PURCHASE_ID.NONE)
            return;
        IsBusy = true;
        Store.Buy(new StoreItem(product.purchaseKey, ShopTexts.ProductTitle(product.title), product.ShownPrice), outcome =>
        {
            IsBusy = false;
            if (outcome == StoreOutcome.Bought)
                Report(id);
            else
                Log.Line("store: " + id + " " + outcome.ToString().ToLowerInvariant());
        });
    }

    /// <summary>A completed purchase: the grant of the screen that sells the product gives its contents.</summary>
    public void Report(PURCHASE_ID id)
    {
        Log.Line("store: bought " + id);
        var seams = ShopSeams.Current;
        var at = Level.LevelDesigner.Instance;
        CustomAnalytics.Instance.PurchaseLoaction(at.AreaIndex + 1, at.LevelIndex + 1, at.SubLevelIndex + 1);
        var packId = (int)id;
        switch (id)
        {
            case >= PURCHASE_ID.GEM_PACK_1 and <= PURCHASE_ID.MASTER_PACK:
                if (Seller() is { } gemShop)
                    gemShop.OnGemPackPurchase(packId);
                else
                    CreditDirectly(id);
                break;
            case >= PURCHASE_ID.COIN_PACK_1 and <= PURCHASE_ID.COIN_MASTER_PACK:
                if (Seller() is { } coinShop)
                    coinShop.OnCoinPackPurchase(packId);
                else
                    CreditDirectly(id);
                break;
            case PURCHASE_ID.SALE_STARTER_PACK or PURCHASE_ID.SALE_AVATAR_PACK or PURCHASE_ID.SALE_VALUE_PACK
                or PURCHASE_ID.SALE_GRAND_PACK or PURCHASE_ID.SALE_MEGA_PACK or PURCHASE_ID.SALE_WELCOME_PACK:
                SalePackPurchases.OnPurchaseReported(packId);
                break;
            case PURCHASE_ID.SPIN_PACK:
                seams.FortuneWheel_OnSpinPackPurchase();
                break;
            case PURCHASE_ID.DANCE_PARTY_PACK:
                seams.DanceParty_OnGoldPassPurchase();
                break;
            case PURCHASE_ID.BONUS_GAMEPLAY_PACK:
                seams.StartBonusLevel_OnIAPSucess();
                break;
            case PURCHASE_ID.BLESSING_PACK:
                seams.ChristmasSalePack_OnBlessingPackPurchase();
                break;
        }
        // Counted once granted, before the purchase event goes out.
        var product = getProduct(id);
        AnalyticsData.CountPurchase(KindOf(id), product.MultipleOfOne);
        seams.CustomAnalytics_InAppPurchased(product);
    }

    // What the purchase totals count a product as.
    static AnalyticsData.PurchaseKind KindOf(PURCHASE_ID id) => id switch
    {
        >= PURCHASE_ID.GEM_PACK_1 and <= PURCHASE_ID.MASTER_PACK => AnalyticsData.PurchaseKind.GemPack,
        >= PURCHASE_ID.COIN_PACK_1 and <= PURCHASE_ID.COIN_MASTER_PACK => AnalyticsData.PurchaseKind.CoinPack,
        PURCHASE_ID.SALE_STARTER_PACK or PURCHASE_ID.SALE_AVATAR_PACK or PURCHASE_ID.SALE_VALUE_PACK or PURCHASE_ID.SALE_GRAND_PACK
            or PURCHASE_ID.SALE_MEGA_PACK or PURCHASE_ID.SALE_WELCOME_PACK or PURCHASE_ID.DANCE_PARTY_PACK => AnalyticsData.PurchaseKind.SalePack,
        _ => AnalyticsData.PurchaseKind.Uncounted,
    };

    // The shop that grants gem and coin packs: the level's inside a level, the hub's on the map.
    static ShopScreen? Seller() => GameData.IsInGame ? IngameShopManager.instance : ShopManager.instance;

    /// <summary>
    /// A gem or coin pack reported while no shop exists to grant it (a store that answers late, after the scene
    /// changed): its contents are credited at once and saved, so a paid purchase is never lost.
    /// </summary>
    public void CreditDirectly(PURCHASE_ID id)
    {
        var product = getProduct(id);
        var data = GameData.Instance;
        if (id is >= PURCHASE_ID.GEM_PACK_1 and <= PURCHASE_ID.MASTER_PACK)
            data.AddGems(product.giftValue);
        else
            data.AddCoins(product.giftValue);
        ShopScreen.AddPackExtras(id, product);
        data.saveData();
    }
}
