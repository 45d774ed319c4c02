/*
 * Shows the mega pack as a row of six tiles with a countdown and a buy button, and grants its
 * contents once bought. SetUp reads the sale product for the amounts and the price, and a
 * reference product for the comparison price. The button calls PurchaseMegaPack, which only asks
 * the store; the goods are given in the static OnMegaPackPurchase, which then ends the offer.
 */
using System.Numerics;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Hub;
using Grillora.Game.Live;
using Grillora.Game.Shops;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.SalePacks;

/// <summary>The mega pack: a heap of gems and coins, lollipops, instant-cook and double-profit boosters, and 2.5 hours of unlimited supplies.</summary>
public sealed class MegaPack : SalePackPopup
{
    public MegaPack()
        : base(PopupSize.Large, StringConstant.MegaPackTittle)
    {
        // The labels and Buy already exist here, since property initializers run before the
        // constructor body. A tile takes its amount label first and its caption second; gems and
        // coins have no caption.
        Add(new Column(gap: 16)
        {
            PackDescText,
            new Row(gap: 16)
            {
                Tile("icons/gem_pile_large", PackGems, size: 118),
                Tile("icons/coin_pile_large", PackCoins, size: 118),
                Tile("icons/lollipop", PackLollipop, PackLollipopText, size: 118),
                Tile("icons/booster_instant_cook", PackInstantCook, PackInstantCookText, size: 118),
                Tile("icons/booster_double_tip", PackExtraTip, PackExtraTipText, size: 118),
                Tile("icons/unlimited_supplies", PackSuppliesTimeText, PackSuppliesText, size: 118),
            },
            TimeLeftRow(PackTimeLeftText),
            BuyRow(PackDiscountPer, Buy),
            PackRemoveAdsText,
        });
        // Goes to Box and not into the Column, so it sits at its own position and takes no room
        // among the rows.
        Box.Add(DiscountSticker(PackOfferDiscountPer, new Vector2(-446, -246), size: 150));
    }

    public static MegaPack? instance => Find<MegaPack>();

    public Label PackDescText { get; } = new(" ", Theme.Body) { Name = "PackDescText", Size = new Vector2(760, 40) };
    public Label PackGems { get; } = Value("PackGems");
    public Label PackCoins { get; } = Value("PackCoins");
    public Label PackLollipop { get; } = Value("PackLollipop");
    public Label PackInstantCook { get; } = Value("PackInstantCook");
    public Label PackExtraTip { get; } = Value("PackExtraTip");
    public Label PackLollipopText { get; } = Caption("PackLollipopText");
    public Label PackInstantCookText { get; } = Caption("PackInstantCookText");
    public Label PackExtraTipText { get; } = Caption("PackExtraTipText");
    public Label PackSuppliesText { get; } = Caption("PackSuppliesText");
    /// <summary>
    /// Filled from HoursText in SetTexts, not from the product's counts as the other tile values
    /// are.
    /// </summary>
    public Label PackSuppliesTimeText { get; } = Value("PackSuppliesTimeText");
    public Label PackTimeLeftText { get; } = new(" ") { Name = "PackTimeLeftText" };
    public Label PackRemoveAdsText { get; } = Note("PackRemoveAdsText", 820);
    public Label PackOfferDiscountPer { get; } = new(" ") { Name = "PackOfferDiscountPer" };
    public Label PackDiscountPer { get; } = new(" ") { Name = "PackDiscountPer" };
    /// <summary>
    /// An initializer cannot use this, so the lambda finds the popup through the static instance at
    /// the moment of the press.
    /// </summary>
    public KitButton Buy { get; } = BuyButton(() => instance?.PurchaseMegaPack(), width: 300);

    public Label PackPrice => Buy.Label;

    /// <summary>
    /// The same offer is ended by MegaPackTimeCompleted, so a change of timer here must be matched
    /// in the scheduler.
    /// </summary>
    protected override int SaleTimer => TimerRewardsEngine.MEGA_OFFER_TIME;

    protected override void OnShown() => SetUp();

    /// <summary>
    /// Writes the fixed texts, while SetUp writes what depends on the product. The title was
    /// already given to the base constructor and is set again on each run.
    /// </summary>
    void SetTexts()
    {
        Title = StringConstant.MegaPackTittle;
        Say(PackDescText, StringConstant.PackMsg);
        Say(PackSuppliesText, StringConstant.Supplies);
        Say(PackSuppliesTimeText, HoursText());
        Say(PackLollipopText, StringConstant.Lollipop);
        Say(PackInstantCookText, StringConstant.Instant_Cook);
        Say(PackExtraTipText, StringConstant.Extra_Tips);
        Say(PackTimeLeftText, StringConstant.Time_Left);
        Say(PackRemoveAdsText, StringConstant.PackAdTipMsg);
    }

    /// <summary>
    /// Passed by the hub's opening routine as its afterWait step; OnShown fills the popup too, and
    /// both lead to the same overwriting SetUp.
    /// </summary>
    public void OpenMegaPanel() => SetUp();

    public override void SetUp()
    {
        var product = SalePackPurchases.Product(SaleProduct.SALE_MEGA_PACK);
        // Used for its price alone, which goes to PackDiscountPer next to the buy button;
        // contents, discount text and the price to pay come from product.
        var reference = SalePackPurchases.Product(SaleProduct.DICOUNT_SALE_MEGA_PACK);
        Show(PackGems, Count(product.gemCount));
        Show(PackCoins, Count(product.coinCount));
        Show(PackLollipop, Plus(product.lollipopCount));
        Show(PackInstantCook, Plus(product.instantCookCount));
        Show(PackExtraTip, Plus(product.tipCount));
        Show(PackDiscountPer, reference.price);
        Show(PackOfferDiscountPer, OfferText(product));
        Show(PackPrice, product.price);
        TimeLeft.Text = TimerRewardsEngine.getCurrentTimeText(SaleTimer, false);
        SetTexts();
    }

    /// <summary>
    /// Gives nothing by itself: the contents are handed out only in OnMegaPackPurchase.
    /// </summary>
    public void PurchaseMegaPack() => StoreService.Current.Buy((PURCHASE_ID)SaleProduct.SALE_MEGA_PACK);

    /// <summary>The store reports the mega pack bought: boosters at once (never no-burn or customers), gems and coins fly, the offer ends.</summary>
    public static void OnMegaPackPurchase()
    {
        var product = SalePackPurchases.Product(SaleProduct.SALE_MEGA_PACK);
        // MegaPackTimeCompleted is handed over for the landing and is also called directly by
        // DisableMegaPack below, so the end of the offer does not wait for the flight. Keep both
        // in mind when changing what that method does.
        SalePackPurchases.FlyGemsAndCoins(instance, product, new OfferEndsOnLanding(SalePackScheduler.MegaPackTimeCompleted));
        // The two false switches for customers and noBurn match the popup, which has no tile for
        // either. Adding such a good to the pack needs a change here as well as a new tile.
        SalePackPurchases.AddStocks(product, customers: false, time: false, lollipops: true, powerUps: true, noBurn: false);
        // Takes a window of its own, apart from the 2H and 3H ones that the grand pack's columns
        // grant.
        SalePackPurchases.GrantWindow(nameof(RunState.IS_UNLIMITED_SUPPLY_4H_OPEN), TimerRewardsEngine.UNLIMITED_SUPPLY_4H);
        SalePackPurchases.GoAdFree();
        DisableMegaPack();
        SalePackPurchases.ReportSources(product, "SaleMegaPackScreen");
    }

    /// <summary>Ends the mega offer, which closes its popup.</summary>
    public static void DisableMegaPack() => SalePackScheduler.MegaPackTimeCompleted();

    /// <summary>
    /// Null-conditional, so a press with no hub alive does nothing. The hub's close routine lowers
    /// MegaPackOpen.
    /// </summary>
    public void ClosePressed() => GameManager.Instance?.CloseMegaPackPanel();

    protected override void OnClosePressed() => ClosePressed();
}
