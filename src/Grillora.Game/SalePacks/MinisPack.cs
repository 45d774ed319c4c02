/*
 * Shows three costumed heads with a countdown and a buy button, and ends the avatar offer once it
 * is bought. The constructor builds the portraits once from the Costumes table, while SetUp
 * rewrites the discount, price, time and texts on every run. Buying goes to StoreService, and the
 * static OnAvatarPackPurchase does the rest whether or not the popup is open.
 */
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Hub;
using Grillora.Game.Live;
using Grillora.Game.Shops;
using Grillora.Game.Ui;

namespace Grillora.Game.SalePacks;

/// <summary>The avatar pack: costumes for the special customers. No step of the offer opens it; it is kept for a future offer.</summary>
public sealed class MinisPack : SalePackPopup
{
    // Each costume's head, layer by layer from the back, with a happy face.
    static readonly string[][] Costumes =
    [
        ["c6_party_girl/hair_back", "c6_party_girl/head", "face/eyes_happy", "face/brows_happy", "face/mouth_grin", "c6_party_girl/hair_front", "c6_party_girl/headwear"],
        ["c8_pirate/hair_back", "c8_pirate/head", "face/eyes_happy", "face/brows_happy", "face/mouth_smile", "c8_pirate/headwear"],
        ["c9_astronaut/hair_back", "c9_astronaut/head", "face/eyes_happy", "face/brows_happy", "face/mouth_grin", "c9_astronaut/hair_front", "c9_astronaut/headwear"],
    ];

    public MinisPack()
        : base(PopupSize.Medium, StringConstant.AvatarPackTittle)
    {
        // One portrait for each entry in Costumes, so a new entry widens the row: three tiles of
        // 130 with two gaps of 30 take 450.
        var faces = new Row(gap: 30);
        foreach (var costume in Costumes)
            faces.Add(Portrait(costume));
        Add(Raised(-14, new Column(gap: 10)
        {
            PackDesc,
            faces,
            TipMsg,
            TimeLeftRow(TimeLeftText),
            Buy,
            RemoveAdsText,
        }));
        Box.Add(DiscountSticker(PackDiscountPer, new Vector2(-330, -215)));
    }

    public static MinisPack? instance => Find<MinisPack>();

    public Label PackDesc { get; } = new(" ", Theme.Body) { Name = "PackDesc", Size = new Vector2(600, 40) };
    public Label TipMsg { get; } = new(" ", Theme.Title with { Size = 30 }) { Name = "TipMsg", Size = new Vector2(560, 40) };
    /// <summary>
    /// The caption of the countdown row. The similarly named TimeLeft, inherited from the base,
    /// holds the time itself.
    /// </summary>
    public Label TimeLeftText { get; } = new(" ") { Name = "TimeLeftText" };
    public Label RemoveAdsText { get; } = Note("RemoveAdsText", 660);
    public Label PackDiscountPer { get; } = new(" ") { Name = "PackDiscountPer" };
    public KitButton Buy { get; } = BuyButton(() => instance?.PurchaseMinisPack());

    public Label PackPrice => Buy.Label;

    /// <summary>
    /// Names the avatar timer, the one SetUp reads for the countdown text.
    /// </summary>
    protected override int SaleTimer => TimerRewardsEngine.AVATAR_OFFER_TIME;

    protected override void OnShown() => SetUp();

    // A costumed customer's head on a blue tile.
    static Node Portrait(string[] layers)
    {
        // The 150 square layers are larger than the 130 by 140 tile, so a head can reach past its
        // edges.
        var tile = new Node("Portrait") { Size = new Vector2(130, 140) };
        tile.Add(new Image("ui/tile_blue", tile.Size));
        // Each layer gets the same size and position so that the parts line up, and the order of
        // the array decides what covers what: hair_back must come first and headwear last.
        foreach (var layer in layers)
            tile.Add(new Sprite("customers/" + layer, new Vector2(150)) { Position = new Vector2(0, 4) });
        return tile;
    }

    void SetTexts()
    {
        Title = StringConstant.AvatarPackTittle;
        Say(PackDesc, StringConstant.AvatarPackMsg);
        Say(TipMsg, StringConstant.Buy2Get1Free);
        Say(TimeLeftText, StringConstant.Time_Left);
        Say(RemoveAdsText, StringConstant.PackAdTipMsg);
    }

    public void OpenAvatarPanel() => SetUp();

    /// <summary>
    /// Needs no reference product, since this popup shows the discount and the price to pay but no
    /// comparison price.
    /// </summary>
    public override void SetUp()
    {
        var product = SalePackPurchases.Product(SaleProduct.SALE_AVATAR_PACK);
        Show(PackDiscountPer, OfferText(product));
        Show(PackPrice, product.price);
        TimeLeft.Text = TimerRewardsEngine.getCurrentTimeText(SaleTimer, false);
        SetTexts();
    }

    public void PurchaseMinisPack() => StoreService.Current.Buy((PURCHASE_ID)SaleProduct.SALE_AVATAR_PACK);

    /// <summary>The store reports the avatar pack bought: the game turns ad-free and the offer ends.</summary>
    public static void OnAvatarPackPurchase()
    {
        // The only good granted here; unlike the grand and mega packs, no stocks, gems or
        // unlimited window are added.
        SalePackPurchases.GoAdFree();
        // The pattern fails both when there is no hub and when the popup is not open, so the close
        // routine is started only for an open popup. It comes before the offer is ended below.
        if (GameManager.Instance is { AvatarPackOpen: true } hub)
            hub.CloseMinisPackPanel();
        SalePackScheduler.AvatarPackTimeCompleted();
    }

    /// <summary>
    /// Takes the same hub path as the close after a purchase, so AvatarPackOpen is lowered in one
    /// place.
    /// </summary>
    public void ClosePressed() => GameManager.Instance?.CloseMinisPackPanel();

    protected override void OnClosePressed() => ClosePressed();
}
