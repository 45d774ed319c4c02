/*
 * Builds the popup's nodes once, with the message and both amounts left empty. OnShown in the
 * class's other part fills the message and sets the fonts, and Reset there writes the coin and gem
 * amounts, so the nodes are kept in properties for it to reach. A press on the button runs
 * OnUpgradeButtonPress, which pays.
 */
using System.Numerics;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Ui;

namespace Grillora.Game.Upgrades;

// The popup's look: the message, the two parts of the payment as piles of coins and gems, and the button.
public sealed partial class CoinGemUpgradePopup : Popup
{
    public CoinGemUpgradePopup()
        : base(PopupSize.Small, StringConstant.Not_Enough_Coins)
    {
        Name = nameof(CoinGemUpgradePopup);
        UpgradeMsgText = new Label("", Theme.Body) { Name = "UpgradeMsg", Size = new Vector2(520, 80), Position = new Vector2(0, -112) };
        Add(UpgradeMsgText);
        // The five parts take 96 + 130 + 40 + 96 + 90 = 452, and four gaps of 14 make 508, against
        // the 600 of a small popup; widen an amount with that in mind.
        var payment = new Row(gap: 14) { Name = "Payment", Position = new Vector2(0, -4) };
        payment.Add(new Sprite("icons/coin_pile_medium", new Vector2(96)));
        CoinValueText = new Label("", Theme.BigAmount) { Name = "CoinValue", Size = new Vector2(130, 56) };
        payment.Add(CoinValueText);
        payment.Add(new Label("+", Theme.BigAmount with { Fill = SkiaSharp.SKColors.White }) { Size = new Vector2(40, 56) });
        payment.Add(new Sprite("icons/gem_pile_medium", new Vector2(96)));
        GemValueText = new Label("", Theme.BigAmount with { Fill = new SkiaSharp.SKColor(0x8f, 0xe6, 0xff) }) { Name = "GemValue", Size = new Vector2(90, 56) };
        payment.Add(GemValueText);
        Add(payment);
        UpgradeButton = new KitButton(StringConstant.Upgrade, Tone.Gold, OnUpgradeButtonPress, new Vector2(280, 92)) { Name = "UpgradeButton", Position = new Vector2(0, 104) };
        // The same label the button draws, so OnShown can restyle it directly.
        UpgradeText = UpgradeButton.Label;
        Add(UpgradeButton);
        Counters = new UpgradeCounters(UpgradeCounters.ScreenSpread, gated: false) { Position = SingleUpgradePopup.CountersPosition };
        Box.Add(Counters);
    }

    public Label UpgradeMsgText { get; }
    public Label CoinValueText { get; }
    public Label GemValueText { get; }
    public KitButton UpgradeButton { get; }
    public Label UpgradeText { get; }
    public UpgradeCounters Counters { get; }
}
