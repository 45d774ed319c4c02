/*
 * Shows two sale columns side by side, sends the purchase request and grants the goods afterwards.
 * SetUp fills both columns, the countdown and the texts, on showing and again from the hub's
 * opening routine. A buy button goes through PurchaseGrandPack to StoreService, and
 * OnGrandPackPurchase later hands out the contents and ends the offer. Both methods call their
 * argument PackId, but the first expects a column number and the second a product id.
 */
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Hub;
using Grillora.Game.Live;
using Grillora.Game.Shops;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.SalePacks;

/// <summary>The two-column sale: a value pack and a grand pack, each with gems, coins, boosters and an unlimited-supplies window.</summary>
public sealed class GrandPack : SalePackPopup
{
    public const int ValueColumn = 1;
    public const int GrandColumn = 2;

    public GrandPack()
        : base(PopupSize.Large, StringConstant.GrandPackTittle)
    {
        // The columns must be assigned before the Row below reads their Node: the labels come from
        // property initializers, which run ahead of the constructor body, but these do not. The
        // buy lambda looks up instance when pressed, and a press that finds no popup does nothing.
        Pack1 = new PackColumn("Pack1", () => instance?.PurchaseGrandPack(ValueColumn));
        Pack2 = new PackColumn("Pack2", () => instance?.PurchaseGrandPack(GrandColumn));
        Add(Raised(-16, new Column(gap: 8)
        {
            new Row(gap: 28) { Pack1.Node, Pack2.Node },
            TimeLeftRow(PackTimeLeftText),
            PackDesc,
        }));
    }

    /// <summary>
    /// May be null when no popup is found, which is why the buy lambdas use ?. on it.
    /// </summary>
    public static GrandPack? instance => Find<GrandPack>();

    /// <summary>The value column.</summary>
    public PackColumn Pack1 { get; }

    /// <summary>The grand column.</summary>
    public PackColumn Pack2 { get; }

    public Label PackDesc { get; } = Note("PackDesc", 900);
    /// <summary>
    /// Only the caption of the countdown row; the time itself is written to the inherited TimeLeft
    /// in SetUp.
    /// </summary>
    public Label PackTimeLeftText { get; } = new(" ") { Name = "PackTimeLeftText" };

    /// <summary>
    /// The grand offer is counted on the limited-offer timer and ends through
    /// LimitedPackTimeCompleted, so the two belong together.
    /// </summary>
    protected override int SaleTimer => TimerRewardsEngine.LIMITED_OFFER_TIME;

    /// <summary>
    /// SetUp runs from here and from OpenGrandPanel. It only overwrites label texts and the title,
    /// so a second run adds nothing twice.
    /// </summary>
    protected override void OnShown() => SetUp();

    void SetTexts()
    {
        Title = StringConstant.GrandPackTittle;
        Say(Pack1.Tittle, StringConstant.ValuePackTittle);
        // The right column and the popup share this title text, so changing the constant changes
        // both.
        Say(Pack2.Tittle, StringConstant.GrandPackTittle);
        Say(PackDesc, StringConstant.PackAdTipMsg);
        Say(PackTimeLeftText, StringConstant.Time_Left);
    }

    public void OpenGrandPanel() => SetUp();

    public override void SetUp()
    {
        // The pack on sale comes first and its reference second. Swapping them would show the
        // reference's contents and put its price on the buy button.
        Pack1.Fill(SalePackPurchases.Product(SaleProduct.SALE_VALUE_PACK), SalePackPurchases.Product(SaleProduct.DICOUNT_SALE_VALUE_PACK));
        Pack2.Fill(SalePackPurchases.Product(SaleProduct.SALE_GRAND_PACK), SalePackPurchases.Product(SaleProduct.DICOUNT_SALE_GRAND_PACK));
        TimeLeft.Text = TimerRewardsEngine.getCurrentTimeText(SaleTimer, false);
        SetTexts();
    }

    /// <summary>Buys the value column (1) or the grand column (2); any other value does nothing.</summary>
    public void PurchaseGrandPack(int PackId)
    {
        // Turns a column into a product id: column 2 gives SALE_GRAND_PACK (19), which the cast
        // below passes on as the PURCHASE_ID of the same number. Column 3 would give 0 and never
        // reach the store.
        var product = PackId switch
        {
            ValueColumn => SaleProduct.SALE_VALUE_PACK,
            GrandColumn => SaleProduct.SALE_GRAND_PACK,
            _ => 0,
        };
        if (product != 0)
            StoreService.Current.Buy((PURCHASE_ID)product);
    }

    /// <summary>The store reports a column bought (18 value, 19 grand): everything but the gems and coins at once, then the offer ends.</summary>
    public static void OnGrandPackPurchase(int PackId)
    {
        // Product 18 selects the 2H window with its timer and report name, and 19 the 3H ones. A
        // column number passed by mistake, such as 1, lands in the last arm, whose timer of -1
        // ends the method before anything is granted.
        var (window, timer, source) = PackId switch
        {
            SaleProduct.SALE_VALUE_PACK => (nameof(RunState.IS_UNLIMITED_SUPPLY_2H_OPEN), TimerRewardsEngine.UNLIMITED_SUPPLY_2H, "SaleValuePackScreen"),
            SaleProduct.SALE_GRAND_PACK => (nameof(RunState.IS_UNLIMITED_SUPPLY_3H_OPEN), TimerRewardsEngine.UNLIMITED_SUPPLY_3H, "SaleGrandPackScreen"),
            _ => ("", -1, ""),
        };
        if (timer < 0)
            return;
        var product = SalePackPurchases.Product(PackId);
        // Comes before DisableGrandPack, which closes the popup that instance refers to. The
        // method is static and instance may be null here. The final null means no landing action
        // is given, unlike in the mega pack.
        SalePackPurchases.FlyGemsAndCoins(instance, product, null);
        SalePackPurchases.AddStocks(product, customers: true, time: false, lollipops: true, powerUps: true, noBurn: true);
        SalePackPurchases.GrantWindow(window, timer);
        SalePackPurchases.GoAdFree();
        DisableGrandPack();
        SalePackPurchases.ReportSources(product, source);
    }

    /// <summary>Ends the grand offer, which closes its popup.</summary>
    public static void DisableGrandPack() => SalePackScheduler.LimitedPackTimeCompleted();

    public void ClosePressed() => GameManager.Instance?.CloseGrandPackPanel();

    protected override void OnClosePressed() => ClosePressed();

    /// <summary>One column of the sale: its title, contents, discount, reference price and buy button.</summary>
    public sealed class PackColumn
    {
        public PackColumn(string prefix, Action buy)
        {
            // The prefix keeps the two columns' node names apart, as in Pack1Gems and Pack2Gems.
            // The labels and the button are built first because the layout below takes them as
            // children.
            Tittle = new Label(" ", Theme.Title with { Size = 32 }) { Name = prefix + "Tittle", Size = new Vector2(300, 44) };
            Gems = Value(prefix + "Gems");
            Coins = Value(prefix + "Coins");
            Customer = Value(prefix + "Customer");
            Lollipop = Value(prefix + "Lollipop");
            Tip = Value(prefix + "Tip");
            NoBurn = Value(prefix + "NoBurn");
            InstantCook = Value(prefix + "InstantCook");
            DiscountPer = new Label(" ") { Name = prefix + "DiscountPer" };
            OfferDiscountPer = new Label(" ") { Name = prefix + "OfferDiscountPer" };
            Buy = BuyButton(buy, width: 230);
            Node = new Node(prefix) { Size = new Vector2(440, 392) };
            Node.Add(new Image("ui/panel_inner", Node.Size));
            Node.Add(new Column(gap: 4)
            {
                Tittle,
                new Row(gap: 10) { Tile("icons/gem_pile_medium", Gems, size: 96), Tile("icons/coin_pile_medium", Coins, size: 96) },
                new Row(gap: 6)
                {
                    Small("icons/extra_customers", Customer),
                    Small("icons/lollipop", Lollipop),
                    Small("icons/booster_double_tip", Tip),
                    Small("icons/booster_no_burn", NoBurn),
                    Small("icons/booster_instant_cook", InstantCook),
                },
                BuyRow(DiscountPer, Buy),
            });
            // Added after the Column so that it lies in front of the contents, and placed by its
            // own position instead of by the layout.
            Node.Add(DiscountSticker(OfferDiscountPer, new Vector2(-186, -176), size: 120));
        }

        public Node Node { get; }
        public Label Tittle { get; }
        public Label Gems { get; }
        public Label Coins { get; }
        public Label Customer { get; }
        public Label Lollipop { get; }
        public Label Tip { get; }
        public Label NoBurn { get; }
        public Label InstantCook { get; }
        public Label DiscountPer { get; }
        public Label OfferDiscountPer { get; }
        public KitButton Buy { get; }

        /// <summary>
        /// The price is the text on the buy button itself, so writing to it changes the button.
        /// </summary>
        public Label Price => Buy.Label;

        public void Fill(SaleProduct product, SaleProduct reference)
        {
            Show(Gems, Count(product.gemCount));
            Show(Coins, Count(product.coinCount));
            Show(Customer, Plus(product.customerCount));
            Show(Lollipop, Plus(product.lollipopCount));
            Show(Tip, Plus(product.tipCount));
            Show(NoBurn, Plus(product.noBurnCount));
            Show(InstantCook, Plus(product.instantCookCount));
            // Despite its name this label gets the reference product's price; the discount text
            // goes to OfferDiscountPer below.
            Show(DiscountPer, reference.price);
            Show(OfferDiscountPer, OfferText(product));
            Show(Price, product.price);
        }

        static Node Small(string icon, Label amount) => Tile(icon, amount, size: 72);
    }
}
