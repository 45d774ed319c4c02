using Grillora.Game.Shops;

namespace Grillora.Game.Online.Analytics;

// Upgrades, boosters, videos for currency, supplies, special customers and the packs of the shop.
public sealed partial class CustomAnalytics
{
    /// <summary>A machine or an ingredient was upgraded for coins.</summary>
    public void logUpgradeEvent(string itemName, string areaName, int upgradeIndex, int upgradePrice)
    {
        addEventData("Item Name", itemName, true);
        addEventData("Area Name", areaName);
        addEventData("Upgrade Index", upgradeIndex);
        addEventData("Upgrade Price", upgradePrice);
        LastLevel(reset: false);
        Totals();
        LogEvent("Upgrades");
    }

    /// <summary>A booster pack bought with gems has been granted.</summary>
    public void BoosterPurchased(Level.Loop.BOOSTER_PACK_ID booster)
    {
        addEventData("Booster Name", getBoosterTittle((int)booster), true);
        LastLevel(reset: false);
        addEventData("PhyscialDay", AnalyticsData.PhysicalDay);
        Totals();
        LogEvent("Booster Shop");
    }

    /// <summary>A video for gems is asked for, before any payout.</summary>
    public void WatchVideoGem(string screen) => WatchVideo(screen, "Watch Video Gem");

    public void WatchVideoCoin(string screen) => WatchVideo(screen, "Watch Video Coin");

    void WatchVideo(string screen, string name)
    {
        addEventData("Screen", screen, true);
        LastLevel(reset: false);
        addEventData("PhyscialDay", AnalyticsData.PhysicalDay);
        Totals();
        LogEvent(name);
    }

    public void logSupplyPurchasedEvent() => SupplyEvent("Single Supply Added");

    public void logSupplyRefilledEvent() => SupplyEvent("All Supply Refilled");

    void SupplyEvent(string name)
    {
        LastLevel();
        addEventData("Total Coins", Data.COIN);
        addEventData("Total Gems", Data.GEM);
        LogEvent(name);
    }

    const int SpecialCustomers = 4;

    /// <summary>Special customer 0 to 3 was bought; any other index reports nothing.</summary>
    public void SpecialCustomerPurchased(int index)
    {
        if (index is < 0 or >= SpecialCustomers)
            return;
        addEventData("Total Gems", Data.GEM, true);
        addEventData("Total Coins", Data.COIN);
        addEventData("Supplies", Data.ENERGY);
        LogEvent("SpecialCustomer" + Number(index + 1) + "Purchased");
    }

    /// <summary>A pack of the shop is taken (1-based area, level, sub-level), before its contents are granted.</summary>
    public void PurchaseLoaction(int area, int level, int subLevel)
    {
        addEventData("SubLevel Index", getAreaSubLevelIndex(level, subLevel), true);
        Totals(supplies: true);
        LogEvent("PURCHASE_Location_" + Number(area));
    }

    /// <summary>A taken pack's contents have been granted: its own event, its purchase for the attribution service and the tracker, and the mobile service's purchase mark.</summary>
    public void InAppPurchased(PRODUCT product)
    {
        if (PackEvent(product.purchaseID) is var (name, purchaseName, kind))
        {
            switch (kind)
            {
                case PackKind.Gems:
                    PurchaseEvent(product, AnalyticsData.GemsDolarValue, AnalyticsData.GemsTotalPurchases);
                    break;
                case PackKind.Coins:
                    PurchaseEvent(product, AnalyticsData.CoinsDolarValue, AnalyticsData.CoinsTotalPurchases);
                    break;
                default:
                    PackPurchaseEvent(product);
                    break;
            }
            LogEvent(name);
            logAppsFlyerIAPEvent(purchaseName, product.MultipleOfOne, product.purchaseKey);
        }
        logMobileOnlyEvent("Inapp_purchase_new");
    }

    void PurchaseEvent(PRODUCT product, int dollarValue, int totalPurchases)
    {
        PackPurchaseEvent(product);
        addEventData("Dolar Value", dollarValue);
        addEventData("Total_Purchases", totalPurchases);
    }

    void PackPurchaseEvent(PRODUCT product)
    {
        LastLevel();
        addEventData("Pack", product.purchaseKey);
        addEventData("Total Coins", Data.COIN);
        addEventData("Total Gems", Data.GEM);
    }

    /// <summary>A purchase for the install tracker, then the attribution service's purchase with its revenue.</summary>
    public void logAppsFlyerIAPEvent(string purchaseName, int price, string productKey)
    {
        ClickTrackingEvent.customEvent("Purchase_" + purchaseName);
        addAppsFlyerEventData("af_currency", "USD", true);
        addAppsFlyerEventData("af_revenue", price);
        addAppsFlyerEventData("af_order_id", productKey);
        addAppsFlyerEventData("af_event_name", purchaseName);
        logAppsFlyerEvent("af_purchase");
    }

    enum PackKind
    {
        Gems,
        Coins,
        Other,
    }

    // The product's own event, its purchase name, and which counters it reports; null for a product without one.
    static (string Name, string PurchaseName, PackKind Kind)? PackEvent(PURCHASE_ID id) => id switch
    {
        >= PURCHASE_ID.GEM_PACK_1 and <= PURCHASE_ID.MASTER_PACK => ("Gems Purchased", "Gems_Pack", PackKind.Gems),
        >= PURCHASE_ID.COIN_PACK_1 and <= PURCHASE_ID.COIN_MASTER_PACK => ("Coins Purchased", "Coins_Pack", PackKind.Coins),
        PURCHASE_ID.SALE_STARTER_PACK => ("Sale Starter Pack", "Sale_Starter_Pack", PackKind.Other),
        PURCHASE_ID.SALE_AVATAR_PACK => ("Sale Avatar Pack", "Sale_Avatar_Pack", PackKind.Other),
        PURCHASE_ID.SALE_VALUE_PACK => ("Sale Value Pack", "Sale_Value_Pack", PackKind.Other),
        PURCHASE_ID.SALE_GRAND_PACK => ("Sale Grand Pack", "Sale_Grand_Pack", PackKind.Other),
        PURCHASE_ID.SALE_MEGA_PACK => ("Sale Mega Pack", "Sale_Mega_Pack", PackKind.Other),
        PURCHASE_ID.SALE_WELCOME_PACK => ("Sale Welcome Pack", "Sale_Welcome_Pack", PackKind.Other),
        PURCHASE_ID.DANCE_PARTY_PACK => ("Dance Party Pack", "Dance_Party_Pack", PackKind.Other),
        PURCHASE_ID.SPIN_PACK => ("Spin Wheel Pack", "Spin_Wheel_Pack", PackKind.Other),
        PURCHASE_ID.BLESSING_PACK => ("Blessing Pack", "Blessing_Pack", PackKind.Other),
        PURCHASE_ID.BONUS_GAMEPLAY_PACK => ("Golden Serve Pack", "Golden_Serve_Pack", PackKind.Other),
        _ => null,
    };
}
