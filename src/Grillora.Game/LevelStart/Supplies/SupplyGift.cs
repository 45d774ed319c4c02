/*
 * Builds a small popup that announces a free refill and credits nothing itself. The constructor
 * lays out a pile of icons, two messages and a button with blank texts. Fill writes the real ones,
 * both when GameManager opens the panel and in OnShown. The button and the close press share one
 * way out, GameManager.CloseSupplyGiftPanel.
 */
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Game.Hub;
using Grillora.Game.Shell;
using Grillora.Game.Ui;

namespace Grillora.Game.LevelStart;

/// <summary>The word of congratulation when a new player's supplies were filled for free.</summary>
public sealed class SupplyGift : Popup
{
    public SupplyGift()
        : base(PopupSize.Small, " ")
    {
        Name = nameof(SupplyGift);
        var pile = new Node("Pile") { Position = new Vector2(0, -96) };
        // Fans the icons out around the centre: i = 0 sits at x -92 with rotation -16, i = 2 at 0
        // unturned, and odd ones are 14 higher.
        for (var i = 0; i < 5; i++)
            pile.Add(new Sprite("icons/energy", new Vector2(64)) { Position = new Vector2((i - 2) * 46, i % 2 == 0 ? 0 : -14), Rotation = (i - 2) * 8 });
        Add(pile);
        Message1 = new Label(" ", Theme.Body with { Size = 30 }) { Size = new Vector2(500, 44), Position = new Vector2(0, -28) };
        Message2 = new Label(" ", Theme.Body) { Size = new Vector2(500, 80), Position = new Vector2(0, 34) };
        Sure = new KitButton(" ", Tone.Green, OnOkPressed, new Vector2(220, 80)) { Name = "Sure", Position = new Vector2(0, 116) };
        Add(Message1);
        Add(Message2);
        Add(Sure);
    }

    /// <summary>The gift notice of this run, set each time it shows.</summary>
    public static SupplyGift? instance => Run.Current.Locals.TryGet<Slot>(out var slot) ? slot!.Gift : null;

    public Label Message1 { get; }
    public Label Message2 { get; }
    public KitButton Sure { get; }

    protected override void OnShown()
    {
        // Held in the run's locals, not in a static field, so each run finds its own notice.
        Run.Locals.Get<Slot>().Gift = this;
        Fill();
    }

    public void Fill()
    {
        Title = StringConstant.Full_Supply;
        Message1.Text = StringConstant.CONGRATULATIONS;
        Message2.Text = StringConstant.Refill_Msg1 + "\n" + StringConstant.Refill_Msg2;
        Sure.Text = StringConstant.Sure;
    }

    public void OnOkPressed() => GameManager.Instance?.CloseSupplyGiftPanel();

    protected override void OnClosePressed() => OnOkPressed();

    sealed class Slot
    {
        public SupplyGift? Gift;
    }
}
