/*
 * Shows the starter pack, starts its purchase and hands out its contents once the store reports it
 * bought. Being shown leads to SetUp, which reads the sale product and a second product used for
 * its price, fills the labels and then calls SetTexts for the wording. The Buy button reaches
 * PurchaseStarterPack, which only asks the store. The goods come from the static
 * OnStarterPackPurchase, which reads the catalogue again and does not depend on the popup's
 * labels.
 */
using System.Numerics;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Hub;
using Grillora.Game.Live;
using Grillora.Game.Shell;
using Grillora.Game.Shops;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.SalePacks;

/// <summary>The once-only starter pack: gems, coins, extra customers and time, and 2.5 hours of unlimited supplies.</summary>
public sealed class StarterPack : SalePackPopup
{
    public StarterPack()
        : base(PopupSize.Medium, StringConstant.StarterPackTittle)
    {
        // The labels and the button come from property initialisers, which run before the
        // constructor body, so they exist when they are placed here.
        Add(Raised(-14, new Column(gap: 10)
        {
            PackDesc,
            new Row(gap: 14)
            {
                Tile("icons/gem_pile_medium", PackGems, size: 110),
                Tile("icons/coin_pile_medium", PackCoins, size: 110),
                Tile("icons/extra_customers", PackCustomer, PackCustomersText, size: 110),
                Tile("icons/extra_time", PackTime, PackSecondsText, size: 110),
                Tile("icons/unlimited_supplies", PackSuppliesTimeText, PackSuppliesText, size: 110),
            },
            TimeLeftRow(PackTimeLeftText),
            BuyRow(PackDiscountPer, Buy),
            PackRemoveAdsText,
        }));
        // The sticker sits on the corner, clear of the first line of the description.
        Box.Add(DiscountSticker(PackOfferDiscountPer, new Vector2(-350, -222)));
    }

    /// <summary>
    /// Looked up at each access and null when no such popup is found, so callers must allow for
    /// null.
    /// </summary>
    public static StarterPack? instance => Find<StarterPack>();

    public Label PackDesc { get; } = new(" ", Theme.Body with { Size = 24 }) { Name = "PackDesc", Size = new Vector2(560, 64) };
    public Label PackGems { get; } = Value("PackGems");
    public Label PackCoins { get; } = Value("PackCoins");
    public Label PackCustomer { get; } = Value("PackCustomer");
    public Label PackTime { get; } = Value("PackTime");
    public Label PackCustomersText { get; } = Caption("PackCustomersText");
    public Label PackSecondsText { get; } = Caption("PackSecondsText");
    public Label PackSuppliesText { get; } = Caption("PackSuppliesText");
    public Label PackSuppliesTimeText { get; } = Value("PackSuppliesTimeText");
    public Label PackTimeLeftText { get; } = new(" ") { Name = "PackTimeLeftText" };
    public Label PackRemoveAdsText { get; } = Note("PackRemoveAdsText", 660);
    public Label PackOfferDiscountPer { get; } = new(" ") { Name = "PackOfferDiscountPer" };
    /// <summary>
    /// Holds the reference product's price, not a percentage; the sticker's text is in
    /// PackOfferDiscountPer.
    /// </summary>
    public Label PackDiscountPer { get; } = new(" ") { Name = "PackDiscountPer" };
    /// <summary>
    /// An initialiser cannot refer to the object being built, so the press goes through instance
    /// and does nothing when that is null.
    /// </summary>
    public KitButton Buy { get; } = BuyButton(() => instance?.PurchaseStarterPack());

    /// <summary>
    /// The price is the button's own label, so writing to it changes what the button says.
    /// </summary>
    public Label PackPrice => Buy.Label;

    protected override int SaleTimer => TimerRewardsEngine.STARTER_PACK;

    protected override void OnShown() => SetUp();

    void SetTexts()
    {
        Title = StringConstant.StarterPackTittle;
        Say(PackDesc, StringConstant.StarterPackMsg);
        Say(PackSuppliesText, StringConstant.Supplies);
        Say(PackSecondsText, StringConstant.Seconds);
        Say(PackTimeLeftText, StringConstant.Time_Left);
        Say(PackRemoveAdsText, StringConstant.PackAdTipMsg);
        // Chosen at each call from the current language: Hindi takes Customer, the others take
        // customers.
        Say(PackCustomersText, LocalizationManager.Language == Languages.Hindi ? StringConstant.Customer : StringConstant.customers);
        Say(PackSuppliesTimeText, HoursText());
    }

    public void OpenStarterPanel() => SetUp();

    public override void SetUp()
    {
        var product = SalePackPurchases.Product(SaleProduct.SALE_STARTER_PACK);
        // Only the price of this product is used; the contents and the price on the button come
        // from the sale product.
        var reference = SalePackPurchases.Product(SaleProduct.DICOUNT_SALE_STARTER_PACK);
        Show(PackGems, Count(product.gemCount));
        Show(PackCoins, Count(product.coinCount));
        Show(PackCustomer, Plus(product.customerCount));
        Show(PackTime, Plus(product.time));
        Show(PackDiscountPer, reference.price);
        Show(PackOfferDiscountPer, OfferText(product));
        Show(PackPrice, product.price);
        // The text is that of the moment of the call; nothing in SetUp keeps it counting.
        TimeLeft.Text = TimerRewardsEngine.getCurrentTimeText(SaleTimer, false);
        SetTexts();
    }

    /// <summary>Buys the starter pack while its offer runs; a press that comes after the grant buys nothing.</summary>
    public void PurchaseStarterPack()
    {
        // Tested at the press and not when the panel opens, so a popup left open past the end of
        // its offer does not reach the store.
        if (!Constant.IS_STARTER_PACK_OPENED)
            return;
        StoreService.Current.Buy((PURCHASE_ID)SaleProduct.SALE_STARTER_PACK);
    }

    /// <summary>
    /// The store reports the starter pack bought: stocks at once, gems and coins fly, and the once-only offer ends
    /// with the grant, so neither the sale button nor a second press can buy it again while they fly.
    /// </summary>
    public static void OnStarterPackPurchase()
    {
        var product = SalePackPurchases.Product(SaleProduct.SALE_STARTER_PACK);
        // The popup may be gone when the store reports, which makes instance null; the amounts
        // therefore come from product.
        SalePackPurchases.FlyGemsAndCoins(instance, product, null);
        // Customers and time are the stocks that have tiles in the popup. Selling lollipops,
        // power-ups or no-burn in this pack takes the matching argument here as well as a tile in
        // the constructor.
        SalePackPurchases.AddStocks(product, customers: true, time: true, lollipops: false, powerUps: false, noBurn: false);
        SalePackPurchases.GrantWindow(nameof(RunState.IS_UNLIMITED_SUPPLY_1H_OPEN), TimerRewardsEngine.UNLIMITED_SUPPLY_1H);
        SalePackPurchases.GoAdFree();
        SalePackScheduler.starterPackTimeCompleted();
        SalePackPurchases.ReportSources(product, "SaleStarterPackScreen");
    }

    /// <summary>
    /// Closing is left to the hub's manager; without one the press does nothing.
    /// </summary>
    public void ClosePressed() => GameManager.Instance?.CloseStarterPackPanel();

    protected override void OnClosePressed() => ClosePressed();
}
