/*
 * Checks what the shops sell: the product table in the content folder, the booster prices, and
 * what the local store grants. The table test reads its rows without a game; the others open a
 * HubShop and use the StoreService or BoosterDesigner of its run. A purchase takes two steps: Buy
 * brings up the store card, and a tap on its BuyButton completes the sale and grants the goods.
 */
using Grillora.Game.Level.Loop;
using Grillora.Game.Shops;
using Grillora.Game.State;
using Grillora.Game.Tests.Shell;

namespace Grillora.Game.Tests.Shops;

public class CatalogueTests
{
    static string Content => ContentLocator.Find();

    [Fact]
    public void The_product_table_lists_each_of_the_33_products_once_in_id_order_with_a_price()
    {
        var rows = ProductCatalogue.Read(Content);
        // Comparing with 0 to 32 in order shows at once that no id is missing, repeated or out of
        // place.
        Assert.Equal(Enumerable.Range(0, 33), rows.Select(r => (int)r.Id));
        Assert.All(rows, r => Assert.StartsWith("$", r.Price, StringComparison.Ordinal));
        Assert.Equal(rows.Count, rows.Select(r => r.Key).Distinct().Count());
        // The shop rows need their gifts; the sale packs their contents.
        Assert.All(rows.Where(r => r.Id is >= PURCHASE_ID.GEM_PACK_1 and <= PURCHASE_ID.MASTER_PACK or >= PURCHASE_ID.COIN_PACK_1 and <= PURCHASE_ID.COIN_MASTER_PACK),
            r => Assert.True(r.Gift > 0, r.Id + " gives nothing"));
    }

    [Fact]
    public void Every_sold_booster_has_a_price_and_adds_something()
    {
        using var shop = new HubShop();
        shop.In(() =>
        {
            foreach (var booster in ShopScreen.SlotBoosters)
            {
                var product = BoosterDesigner.Instance.getProduct(booster);
                // A booster adds its gift times its multiplier, so neither factor may be zero.
                Assert.True(product.Price > 0 && product.GiftValue * product.Multiplyer > 0, booster.ToString());
            }
            // COMBOPACK1 cannot be one of the slots checked above, because its price is 0.
            Assert.Equal(0, BoosterDesigner.Instance.getProduct(BOOSTER_PACK_ID.COMBOPACK1).Price);
        });
    }

    [Fact]
    public void A_remote_price_and_gift_replace_an_entry_by_position_and_come_back_at_the_next_start()
    {
        using var hub = new HubShop();
        hub.In(() =>
        {
            var catalogue = StoreService.Current.Catalogue;
            // The first argument is a position in the catalogue, here that of GEM_PACK_2, and not
            // an id. The preferences are handed over so that the new price and gift can be read
            // back at the next start.
            catalogue.Replace(2, "€5,49", 500, GameData.Prefs);
            Assert.Equal("€5,49", catalogue.getProduct(PURCHASE_ID.GEM_PACK_2).price);
            Assert.Equal(500, catalogue.getProduct(PURCHASE_ID.GEM_PACK_2).giftValue);
            // An id the catalogue lacks reads as an empty entry that grants nothing.
            var missing = catalogue.getProduct((PURCHASE_ID)99);
            // Id 0 also belongs to a real product in the table, so an empty entry is recognised by
            // its price and not by its id.
            Assert.Equal((PURCHASE_ID)0, missing.purchaseID);
            Assert.Equal("", missing.price);
        });
        using var again = new HubShop(gems: null, game: hub.Game.Relaunch());
        Assert.Equal(500, again.In(() => StoreService.Current.getProduct(PURCHASE_ID.GEM_PACK_2).giftValue));
        Assert.Equal("€5,49", again.In(() => StoreService.Current.getProduct(PURCHASE_ID.GEM_PACK_2).price));
    }

    [Theory]
    [InlineData(PURCHASE_ID.SPIN_PACK)]
    [InlineData(PURCHASE_ID.DANCE_PARTY_PACK)]
    [InlineData(PURCHASE_ID.BONUS_GAMEPLAY_PACK)]
    [InlineData(PURCHASE_ID.BLESSING_PACK)]
    public void The_local_store_sells_and_reports_the_products_other_screens_wait_for(PURCHASE_ID id)
    {
        using var hub = new HubShop();
        var reported = new List<string>();
        hub.In(() =>
        {
            // Each seam takes the place of the screen that waits for its product, so no such
            // screen has to be open to see the report.
            var seams = ShopSeams.Current;
            seams.FortuneWheel_OnSpinPackPurchase = () => reported.Add("spin");
            seams.DanceParty_OnGoldPassPurchase = () => reported.Add("pass");
            seams.StartBonusLevel_OnIAPSucess = () => reported.Add("bonus");
            seams.ChristmasSalePack_OnBlessingPackPurchase = () => reported.Add("blessing");
            StoreService.Current.Buy(id);
        });
        hub.Wait(0.3f);
        hub.Tap(hub.Card!.BuyButton);
        // The sale must be reported once and not repeated, and the store must be free for the next
        // purchase.
        Assert.Single(reported);
        Assert.False(hub.In(() => StoreService.Current.IsBusy));
    }

    [Fact]
    public void A_sale_pack_bought_on_the_store_card_grants_its_contents()
    {
        using var hub = new HubShop();
        // The stock is noted first and the checks below use differences, so they hold whatever the
        // game starts with.
        var (lollipops, customers) = hub.In(() => (GameData.Instance.gameData.LOLLIPOP, GameData.Instance.gameData.EXTRA_CUTOMERS));
        var grand = hub.In(() => Grillora.Game.SalePacks.SaleProduct.Catalogue(Grillora.Game.SalePacks.SaleProduct.SALE_GRAND_PACK));
        var purchases = hub.In(() => Grillora.Game.Online.Analytics.AnalyticsData.TotalPurchases);
        hub.In(() => StoreService.Current.Buy(PURCHASE_ID.SALE_GRAND_PACK));
        hub.Wait(0.3f);
        // An open card grants nothing yet; the goods come with the tap.
        Assert.Equal(lollipops, hub.In(() => GameData.Instance.gameData.LOLLIPOP));

        hub.Tap(hub.Card!.BuyButton);

        Assert.Equal(lollipops + grand.lollipopCount, hub.In(() => GameData.Instance.gameData.LOLLIPOP));
        // Each customer item in the pack is worth three extra customers, so a count of 2 would add
        // 6.
        Assert.Equal(customers + grand.customerCount * 3, hub.In(() => GameData.Instance.gameData.EXTRA_CUTOMERS));
        Assert.True(hub.In(() => Grillora.Game.State.RunStateAccess.Constant.IS_UNLIMITED_SUPPLY_3H_OPEN));
        // The total grows by 10 for this one sale, so it is not a plain count of purchases.
        Assert.Equal(purchases + 10, hub.In(() => Grillora.Game.Online.Analytics.AnalyticsData.TotalPurchases));
    }
}
