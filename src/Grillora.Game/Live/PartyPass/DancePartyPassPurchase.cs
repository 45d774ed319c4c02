/*
 * Shows the Gold Pass offer and passes the purchase on to the store.
 * DanceParty.OpencePurchasePopup starts the opening and calls SetInfo, which reads both prices
 * afresh. Buying only asks StoreService; ownership is recorded in DanceParty.OnGoldPassPurchase,
 * which also closes this popup if it is showing. Closing goes through the pass, so that its tiers
 * and purchase button are refilled. Update keeps the clock current and pulses the buy button.
 */
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Game.Hub;
using Grillora.Game.Shops;
using Grillora.Game.Ui;
using SkiaSharp;

namespace Grillora.Game.Live.PartyPass;

/// <summary>The Gold Pass offer over the pass: what it brings, its price beside the old one, and the season's clock.</summary>
public sealed class DancePartyPassPurchase : Popup
{
    readonly DanceParty pass;
    readonly Node girl;
    /// <summary>
    /// Counts this girl's dances apart from the pass's own counter, so each girl alternates by
    /// herself.
    /// </summary>
    int danceStep;
    float time;

    public DancePartyPassPurchase(DanceParty pass)
        : base(PopupSize.Medium, " ")
    {
        this.pass = pass;
        Name = nameof(DancePartyPassPurchase);
        girl = new Node("Girl") { Position = new Vector2(-250, -60) };
        foreach (var layer in DanceParty.GirlLayers)
            girl.Add(new Sprite("customers/" + layer, new Vector2(170)));
        girl.Add(new Engine.Widgets.Button(new Vector2(150), OnGirlClick));
        Add(girl);
        ExclusiveCustomerText = new Label(" ", Theme.Small with { LineSpacing = 1f }) { Size = new Vector2(240, 48), Position = new Vector2(-250, 48) };
        Add(ExclusiveCustomerText);
        MessageText = new Label(" ", Theme.Body) { Size = new Vector2(420, 80), Position = new Vector2(110, -130) };
        Add(MessageText);
        // Perk adds its icon and label to the popup itself, so its result is kept just for setting
        // the text.
        PlusGemsText = Perk("icons/gem", new Vector2(20, -40));
        LotsOfBoosterText = Perk("icons/booster_no_burn", new Vector2(20, 20));
        ThityMinText = Perk("icons/unlimited_supplies", new Vector2(20, 80));
        // Perk gives every label the body style; this one alone switches font, for the literal "30
        // Min".
        ThityMinText.Style = ThityMinText.Style with { Font = FontRole.English };
        TimerText = new Label(" ", Theme.Small with { Font = FontRole.English }) { Size = new Vector2(240, 30), Position = new Vector2(-250, 90) };
        Add(TimerText);
        OldPurchasePrice = new Label(" ", Theme.Body with { Fill = new SKColor(0x9e, 0x21, 0x1e) }) { Size = new Vector2(140, 34), Position = new Vector2(-150, 170) };
        Add(OldPurchasePrice);
        // Shares the old price's position and is only 5 high, so it strikes the price through.
        Add(new Engine.Widgets.Image("ui/bar_fill_red", new Vector2(110, 5)) { Position = new Vector2(-150, 170) });
        BuyButton = new KitButton(" ", Tone.Gold, OnPurchaseClick, new Vector2(260, 84)) { Name = "Buy", Position = new Vector2(90, 170) };
        // The price is the button's own label: writing PurchasePrice.Text changes what the button
        // says.
        PurchasePrice = BuyButton.Label;
        Add(BuyButton);
    }

    public Label PurchasePrice { get; }
    public Label OldPurchasePrice { get; }
    public Label MessageText { get; }
    public Label ExclusiveCustomerText { get; }
    public Label PlusGemsText { get; }
    public Label LotsOfBoosterText { get; }
    public Label ThityMinText { get; }
    public Label TimerText { get; }
    public KitButton BuyButton { get; }

    /// <summary>
    /// Places a 52-wide icon 140 left of the given point and the label 20 right of it. For (20,
    /// -40) the icon centres at x = -120 and ends at -94, and the 250-wide label centres at 40 and
    /// starts at -85.
    /// </summary>
    Label Perk(string icon, Vector2 at)
    {
        Add(new Sprite(icon, new Vector2(52)) { Position = at - new Vector2(140, 0) });
        var label = new Label(" ", Theme.Body with { Size = 24 }) { Size = new Vector2(250, 36), Position = at + new Vector2(20, 0) };
        Add(label);
        return label;
    }

    /// <summary>Fills the offer: prices from the catalogue and the texts.</summary>
    public void SetInfo()
    {
        var store = StoreService.Current;
        PurchasePrice.Text = store.getProduct(PURCHASE_ID.DANCE_PARTY_PACK).ShownPrice;
        // This product supplies only the struck-out price; the one bought is DANCE_PARTY_PACK,
        // whose price is on the button.
        OldPurchasePrice.Text = store.getProduct(PURCHASE_ID.DICOUNT_DANCE_PARTY_PACK).ShownPrice;
        Title = StringConstant.Dance_Party_Pass;
        MessageText.Text = StringConstant.Dance_Party_Purchase_Msg;
        ExclusiveCustomerText.Text = StringConstant.Exclusive_Customer;
        // The 200 here and the "30 Min" below are fixed text, not read from the catalogue as the
        // prices are.
        PlusGemsText.Text = "200" + StringConstant.ReplaceSymbol("+") + " " + StringConstant.Gems;
        LotsOfBoosterText.Text = StringConstant.Lots_Of_Boosters;
        ThityMinText.Text = "30 Min";
    }

    /// <summary>
    /// Leaves the popup open and grants nothing; the offer stays up until the purchase is reported
    /// or the player closes it.
    /// </summary>
    public void OnPurchaseClick()
    {
        GameManager.ClickSound();
        StoreService.Current.Buy(PURCHASE_ID.DANCE_PARTY_PACK);
    }

    public void OnCloseClick()
    {
        GameManager.ClickSound();
        // The pass refills its screen, closes this popup and then scrolls to the current tier.
        pass.CloseDancePartyPurchasePopup();
    }

    protected override void OnClosePressed() => OnCloseClick();

    /// <summary>
    /// The counter goes by reference so Dance can advance it: even steps punch the scale, odd ones
    /// shake.
    /// </summary>
    public void OnGirlClick() => DanceParty.Dance(ref danceStep, girl);

    protected override void Update(float dt)
    {
        time += dt;
        TimerText.Text = TavikConstant.getSeasonTime(true) ?? "";
        // Pulses between 0.97 and 1.03 about every 1.6 seconds. The scale is written each frame,
        // so any other scaling of this button would be overwritten.
        BuyButton.Scale = new Vector2(1 + 0.03f * MathF.Sin(time * 4));
    }
}
