using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Input;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Ui;
using Grillora.Platform.Store;
using SkiaSharp;

namespace Grillora.Game.Shops;

/// <summary>
/// Our own store, for a game with no store account: a card over the game shows the product and its list price,
/// says that no money is taken, and answers with the player's choice.
/// </summary>
public sealed class LocalStore : IStore
{
    public void Buy(StoreItem item, Action<StoreOutcome> done)
    {
        if (Run.Current.Scenes.Current is not { } scene)
        {
            done(StoreOutcome.Failed);
            return;
        }
        var card = new StoreCard(item, done);
        scene.Add(card);
        card.Open();
    }
}

/// <summary>The local store's card: the product, its price, the no-money note, Buy and Cancel. It answers once.</summary>
public sealed class StoreCard : Popup
{
    public const int CardLayer = 850;

    readonly Action<StoreOutcome> done;
    bool answered;

    public StoreCard(StoreItem item, Action<StoreOutcome> done)
        : base(PopupSize.Small, item.Title.Length > 0 ? item.Title : item.Key)
    {
        this.done = done;
        Name = nameof(StoreCard);
        Layer = CardLayer;
        BlocksAllInput = true;
        Item = item;
        Add(new Image("ui/panel_inner", new Vector2(500, 150)) { Position = new Vector2(0, -78) });
        Picture = new Sprite(PictureOf(item.Key), new Vector2(120)) { Position = new Vector2(-150, -78) };
        Add(Picture);
        PriceText = new Label(item.Price, Theme.BigAmount) { Name = "Price", Size = new Vector2(260, 70), Position = new Vector2(70, -78) };
        Add(PriceText);
        Note = new Label(ShopTexts.NoRealMoney, Theme.Small with { Fill = new SKColor(0x8a, 0x5a, 0x30) })
        {
            Name = "Note",
            Size = new Vector2(500, 56),
            Position = new Vector2(0, 28),
        };
        Add(Note);
        BuyButton = new KitButton(StringConstant.Purchase, Tone.Green, () => Answer(StoreOutcome.Bought), new Vector2(230, 84)) { Name = "Buy", Position = new Vector2(-125, 120) };
        Add(BuyButton);
        CancelButton = new KitButton(StringConstant.Cancel, Tone.Red, () => Answer(StoreOutcome.Cancelled), new Vector2(230, 84)) { Name = "Cancel", Position = new Vector2(125, 120) };
        Add(CancelButton);
    }

    public StoreItem Item { get; }
    public Sprite Picture { get; }
    public Label PriceText { get; }
    public Label Note { get; }
    public KitButton BuyButton { get; }
    public KitButton CancelButton { get; }

    /// <summary>Reports the choice once and takes the card away; later presses find it answered.</summary>
    public void Answer(StoreOutcome outcome)
    {
        if (answered)
            return;
        answered = true;
        UiSound.Play(UiSoundKind.Tap);
        Close();
        Closed += Destroy;
        done(outcome);
    }

    protected override void OnClosePressed() => Answer(StoreOutcome.Cancelled);

    // The back key is the card's while it shows, so it never also reaches the screens underneath.
    protected override void OnShown() => Run.Input.Focused = this;

    protected override void OnKey(Key key)
    {
        if (key != Key.Escape)
            return;
        Run.Input.TakeKeyDown(key);
        Answer(StoreOutcome.Cancelled);
    }

    protected override void Update(float dt)
    {
        // The price glints now and then, so the card is never still.
        PriceText.Scale = new Vector2(1 + 0.03f * MathF.Sin((float)Run.Clock.UnscaledTime * 3));
    }

    // A card taken away unanswered (the scene changed under it) is a cancellation: nothing was paid.
    protected override void OnDestroyed()
    {
        if (answered)
            return;
        answered = true;
        done(StoreOutcome.Cancelled);
    }

    static string PictureOf(string key) => key switch
    {
        _ when key.Contains(".gems.", StringComparison.Ordinal) => "icons/gem_pile_large",
        _ when key.Contains(".coins.", StringComparison.Ordinal) => "icons/coin_pile_large",
        _ when key.Contains(".wheel.", StringComparison.Ordinal) => "icons/wheel",
        _ when key.Contains(".party.", StringComparison.Ordinal) => "icons/crown",
        _ => "icons/gift",
    };
}
