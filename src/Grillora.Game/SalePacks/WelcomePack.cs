/*
 * Shows the welcome pack, starts its purchase and hands out its contents once the store reports it
 * bought. OnShown writes only the wording, while SetUp, also reached through OpenWelcomePanel,
 * fills in amounts, prices and time left and then writes the wording again. The Buy button only
 * asks the store. The goods come from the static OnWelComePackPurchase, which reads the catalogue
 * itself, closes the panel if it is still open and then ends the offer.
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

/// <summary>The welcome pack: gems, coins and three hours of unlimited supplies, offered once the fourth level opens.</summary>
public sealed class WelcomePack : SalePackPopup
{
    // A large panel: its two descriptions and the note take two lines each in the longer languages.
    public WelcomePack()
        : base(PopupSize.Large, StringConstant.WelcomePackTittle)
    {
        Add(Raised(-14, new Column(gap: 10)
        {
            PackDesc1Text,
            new Row(gap: 22)
            {
                Tile("icons/gem_pile_medium", PackGems),
                Tile("icons/coin_pile_medium", PackCoins),
                Tile("icons/unlimited_supplies", PackSuppliesTimeText, PackSuppliesText),
            },
            PackDesc2Text,
            TimeLeftRow(PackTimeLeftText),
            BuyRow(PackDiscountPer, Buy),
            PackRemoveAdsText,
        }));
        // Added to the box and not to the column, so the sticker has its own position and takes no
        // room between the rows.
        Box.Add(DiscountSticker(PackOfferDiscountPer, new Vector2(-460, -255)));
    }

    public static WelcomePack? instance => Find<WelcomePack>();

    /// <summary>
    /// The with expression makes a changed copy, so the shared title style keeps its own size.
    /// </summary>
    public Label PackDesc1Text { get; } = new(" ", Theme.Title with { Size = 30 }) { Name = "PackDesc1Text", Size = new Vector2(620, 40) };
    public Label PackDesc2Text { get; } = new(" ", Theme.Body with { Size = 22 }) { Name = "PackDesc2Text", Size = new Vector2(840, 54) };
    public Label PackGems { get; } = Value("PackGems");
    public Label PackCoins { get; } = Value("PackCoins");
    public Label PackSuppliesText { get; } = Caption("PackSuppliesText");
    public Label PackSuppliesTimeText { get; } = Value("PackSuppliesTimeText");
    public Label PackTimeLeftText { get; } = new(" ") { Name = "PackTimeLeftText" };
    public Label PackRemoveAdsText { get; } = Note("PackRemoveAdsText", 860);
    public Label PackOfferDiscountPer { get; } = new(" ") { Name = "PackOfferDiscountPer" };
    /// <summary>
    /// Despite its name this carries the reference product's price, which BuyRow sets beside the
    /// button.
    /// </summary>
    public Label PackDiscountPer { get; } = new(" ") { Name = "PackDiscountPer" };
    /// <summary>
    /// The popup is looked up when the button is pressed, since an initialiser cannot refer to the
    /// object being built.
    /// </summary>
    public KitButton Buy { get; } = BuyButton(() => instance?.PurchaseWelcomePack());

    public Label PackPrice => Buy.Label;

    protected override int SaleTimer => TimerRewardsEngine.WELCOME_PACK;

    /// <summary>
    /// Amounts and prices are not touched here; they keep their single-space placeholder until
    /// SetUp has run.
    /// </summary>
    protected override void OnShown() => SetTexts();

    void SetTexts()
    {
        Title = StringConstant.WelcomePackTittle;
        Say(PackDesc1Text, StringConstant.WelcomePackMsg1);
        Say(PackDesc2Text, StringConstant.WelcomePackMsg2);
        Say(PackSuppliesText, StringConstant.Supplies);
        // The number is written out here and not read from the window granted in
        // OnWelComePackPurchase, so the two must be kept in step by hand.
        Say(PackSuppliesTimeText, "3 " + StringConstant.Three_Hours);
        Say(PackTimeLeftText, StringConstant.Time_Left);
        Say(PackRemoveAdsText, StringConstant.PackAdTipMsg);
    }

    /// <summary>Fills the prices and contents from the catalogue.</summary>
    public void OpenWelcomePanel() => SetUp();

    public override void SetUp()
    {
        var product = SalePackPurchases.Product(SaleProduct.SALE_WELCOME_PACK);
        // Serves only for the price beside the button; the sticker's text is made from the sale
        // product.
        var reference = SalePackPurchases.Product(SaleProduct.DICOUNT_SALE_WELCOME_PACK);
        Show(PackGems, Count(product.gemCount));
        Show(PackCoins, Count(product.coinCount));
        Show(PackDiscountPer, reference.price);
        Show(PackOfferDiscountPer, OfferText(product));
        Show(PackPrice, product.price);
        TimeLeft.Text = TimerRewardsEngine.getCurrentTimeText(SaleTimer, false);
        // Needed here too, because SetUp can be called on its own, without OnShown.
        SetTexts();
    }

    /// <summary>
    /// Asks the store without checking an offer flag; nothing is granted until the purchase is
    /// reported.
    /// </summary>
    public void PurchaseWelcomePack() => StoreService.Current.Buy((PURCHASE_ID)SaleProduct.SALE_WELCOME_PACK);

    /// <summary>The store reports the welcome pack bought: gems and coins fly, three hours of supplies begin, the starter pack follows unseen.</summary>
    public static void OnWelComePackPurchase()
    {
        var product = SalePackPurchases.Product(SaleProduct.SALE_WELCOME_PACK);
        // Started before the panel is closed below, while instance can still find the popup; it is
        // null if the player has already closed it.
        SalePackPurchases.FlyGemsAndCoins(instance, product, null);
        // The flag is passed by name, and nameof makes a rename of the field show up when
        // compiling.
        SalePackPurchases.GrantWindow(nameof(RunState.IS_UNLIMITED_SUPPLY_6H_OPEN), TimerRewardsEngine.UNLIMITED_SUPPLY_6H);
        SalePackPurchases.GoAdFree();
        // The pattern covers both a missing hub and a panel already closed, so a late report from
        // the store skips the closing and still completes the rest.
        if (GameManager.Instance is { WelcomePackOpen: true } hub)
            hub.CloseWelcomePackPanel();
        SalePackScheduler.WelcomePackTimeCompleted(false);
        SalePackPurchases.ReportSources(product, "SaleWelcomePackScreen");
    }

    /// <summary>
    /// With no hub manager the press does nothing.
    /// </summary>
    public void ClosePressed() => GameManager.Instance?.CloseWelcomePackPanel();

    protected override void OnClosePressed() => ClosePressed();
}
