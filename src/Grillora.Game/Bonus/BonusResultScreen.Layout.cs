/*
 * Builds both faces of the result card once, in the constructor, and exposes their nodes for the
 * rest of the class to fill, show and turn. Normal is the front with the rewards and the collect
 * button, Premium the back with the offer. SetResult and reset bring up the front for a new
 * result; TurnCard later narrows it away and widens the back in. The balances hang on the box and
 * not on a face, so the turn leaves them in place.
 */
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Ui;
using SkiaSharp;

namespace Grillora.Game.Bonus;

// The result's look: the front with the coins and gems of the play under the ribbon's "you received", the back
// with the golden serve's offer under the bonus level's name, and the player's balances below the card. No rules here.
public sealed partial class BonusResultScreen : Popup
{
    public BonusResultScreen()
        : base(PopupSize.Medium, StringConstant.You_Received)
    {
        Name = nameof(BonusResultScreen);
        RayEffect = new Turning("hub/halo", new Vector2(330), 14) { Name = "Rays", Position = new Vector2(0, -62) };
        // The two cloches share one place, and SetResult shows the plain one after a daily play
        // and the gold one after a premium play.
        NormalTittle = new Sprite("bonus/cloche", new Vector2(150)) { Name = "NormalTittle", Position = new Vector2(0, -62) };
        PremuimTittle = new Sprite("bonus/cloche_gold", new Vector2(150)) { Name = "PremuimTittle", Position = new Vector2(0, -62) };
        CongratulationText = new Label(" ", Theme.Title with { Size = 36, Fill = new SKColor(0xff, 0xd8, 0x4d) }, new Vector2(620, 50)) { Name = "Congratulations", Position = new Vector2(0, -176) };
        // The amounts and the plus have no position of their own, because the rows lay them out.
        CoinValueText = new Label("", Theme.BigAmount with { Size = 40 }, new Vector2(220, 56)) { Name = "Coins" };
        GemValueText = new Label("", Theme.BigAmount with { Size = 40, Fill = new SKColor(0xff, 0x9c, 0xe0) }, new Vector2(200, 56)) { Name = "Gems" };
        PlusGameObject = new Label("+", Theme.BigAmount with { Size = 44, Fill = SKColors.White }, new Vector2(40, 56)) { Name = "Plus" };
        // Kept as a node of its own so that SetResult can hide it together with the plus when a
        // play earned coins but no gems.
        GemRow = new Row(gap: 6) { Name = "GemRow", Children = { new Sprite("icons/gem", new Vector2(58)), GemValueText } };
        RewardRow = new Row(gap: 12)
        {
            Name = "RewardRow",
            Position = new Vector2(0, 84),
            Children = { new Row(gap: 6) { Children = { new Sprite("icons/coin", new Vector2(58)), CoinValueText } }, PlusGameObject, GemRow },
        };
        // SetResult changes the text to Ok when no coins were earned; the handler then skips the
        // payment and turns the card at once.
        CollectButton = new KitButton(StringConstant.Collect, Tone.Green, OnCollectPressed, new Vector2(260, 88)) { Name = "Collect", Position = new Vector2(0, 176) };
        // An empty node that marks where the flying coins and gems start. It has the same position
        // as RewardRow, so move the two together.
        EffectSrcLoc = new Node("EffectSrcLoc") { Position = new Vector2(0, 84) };
        // What should narrow away with the front must be a child of this node, since the turn
        // scales the node's width to 0 and then switches it off.
        Normal = new Node("Normal")
        {
            RayEffect, NormalTittle, PremuimTittle, CongratulationText, RewardRow, CollectButton, EffectSrcLoc,
        };
        Add(Normal);

        XBetterPrizes = new Label("", Theme.Title with { Size = 40, Fill = new SKColor(0xff, 0xd8, 0x4d) }, new Vector2(560, 56)) { Name = "XBetterPrizes", Position = new Vector2(0, 40) };
        // Presses are ignored until the card has finished turning, as OnPremiumPressed first
        // checks Offered.
        PremiumButton = new KitButton(StringConstant.Play, Tone.Gold, OnPremiumPressed, new Vector2(280, 88), "bonus/cloche_gold") { Name = "Premium", Position = new Vector2(0, 150) };
        Premium = new Node("PremiumFace")
        {
            new Turning("hub/halo", new Vector2(300), 18) { Position = new Vector2(0, -60) },
            new Sprite("bonus/cloche_gold", new Vector2(170)) { Position = new Vector2(0, -60) },
            XBetterPrizes, PremiumButton,
        };
        Add(Premium);

        // The "0" is only a start value; Update writes the balance from GameData into both labels.
        CurrentCoinText = new Label("0", Theme.Amount, new Vector2(120, 40)) { Position = new Vector2(20, 0) };
        CurrentGemText = new Label("0", Theme.Amount, new Vector2(100, 40)) { Position = new Vector2(16, 0) };
        // Half the box's height plus 40 puts the pill 40 below the card's lower edge: a box 500
        // high gives 290. OnCollectPressed also uses these positions as the targets of the flying
        // rewards, so moving a pill moves its target.
        CoinHud = Balance("icons/coin", CurrentCoinText, new Vector2(-120, Box.Size.Y / 2 + 40), 190);
        GemHud = Balance("icons/gem", CurrentGemText, new Vector2(120, Box.Size.Y / 2 + 40), 170);
        Box.Add(CoinHud);
        Box.Add(GemHud);
    }

    /// <summary>
    /// The icon sits 8 in from the pill's left edge, at x -87 for the coin pill's width of 190 and
    /// -77 for the gem pill's 170. The amount labels are shifted right to leave it room.
    /// </summary>
    static Node Balance(string icon, Label amount, Vector2 at, float width) => new("Balance")
    {
        Position = at,
        Children =
        {
            new Image("ui/hud_pill", new Vector2(width, 48)),
            new Sprite(icon, new Vector2(52)) { Position = new Vector2(-width / 2 + 8, 0) },
            amount,
        },
    };

    /// <summary>The panel's tint: cream for a daily play, gold for a golden serve.</summary>
    public SKColor[] TintColor { get; } = [SKColors.White, new(255, 226, 150)];

    public Node Normal { get; }
    /// <summary>
    /// IspremiumOpened reads this node's active flag, so switching the node also changes whether
    /// the offer counts as open.
    /// </summary>
    public Node Premium { get; }
    public Node RayEffect { get; }
    public Node NormalTittle { get; }
    public Node PremuimTittle { get; }
    public Label CongratulationText { get; }
    public Label XBetterPrizes { get; }
    public Label CoinValueText { get; }
    public Label GemValueText { get; }
    public Node PlusGameObject { get; }
    public Node GemRow { get; }
    public Row RewardRow { get; }
    public KitButton CollectButton { get; }
    public Node EffectSrcLoc { get; }
    public KitButton PremiumButton { get; }
    public Label CurrentCoinText { get; }
    public Label CurrentGemText { get; }
    public Node CoinHud { get; }
    public Node GemHud { get; }

    /// <summary>A picture turning slowly in place.</summary>
    sealed class Turning(string art, Vector2 size, float degreesPerSecond) : Sprite(art, size)
    {
        /// <summary>
        /// Multiplying by dt keeps the speed the same at any frame rate: 18 degrees a second is a
        /// full turn in 20 seconds. The remainder keeps the angle below 360, so 359 plus 1.8
        /// becomes 0.8.
        /// </summary>
        protected override void Update(float dt) => Rotation = (Rotation + degreesPerSecond * dt) % 360;
    }
}
