using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Live;
using Grillora.Game.Shell;
using Grillora.Game.Ui;
using SkiaSharp;

namespace Grillora.Game.SalePacks;

/// <summary>
/// The look every sale pack shares: its contents as gold tiles, a discount sticker, the reference price struck
/// through beside the gold buy button, the time left of its sale and the ad-free note. Each pack says which
/// product it sells, which timer it counts down on, and what happens when it is bought.
/// </summary>
public abstract class SalePackPopup : Popup
{
    static readonly TextStyle TileAmount = Theme.Amount with { Size = 26 };
    static readonly TextStyle TileCaption = Theme.Small with { Size = 18, LineSpacing = 1f };
    static readonly TextStyle Sticker = Theme.Badge with { Size = 24, LineSpacing = 0.95f, Wrap = false };
    static readonly TextStyle OldPrice = Theme.Body with { Fill = new SKColor(0x9a, 0x6a, 0x48), Wrap = false };
    static readonly TextStyle Countdown = Theme.Amount with { Size = 28, Fill = new SKColor(0xff, 0xe0, 0x6a) };

    protected SalePackPopup(PopupSize size, string title)
        : base(size, title)
    {
    }

    /// <summary>The sale's countdown, rewritten every frame.</summary>
    public Label TimeLeft { get; } = new("", Countdown) { Name = "TimeLeft", Size = new Vector2(200, 40) };

    /// <summary>The timer this pack's sale counts down on.</summary>
    protected abstract int SaleTimer { get; }

    /// <summary>Where the bought gems and coins take off from.</summary>
    public Vector2 FlightOrigin => Panel.WorldPosition;

    /// <summary>Called by the hub popup once it has opened: fills prices and contents from the catalogue.</summary>
    public abstract void SetUp();

    protected override void Update(float dt) => TimeLeft.Text = TimerRewardsEngine.getCurrentTimeText(SaleTimer, false);

    /// <summary>The pack's discount as the sticker shows it: "70%", a line break, "Off".</summary>
    public static string OfferText(SaleProduct product) =>
        product.extraPer.ToString(CultureInfo.InvariantCulture) + StringConstant.Percent + "\n" + StringConstant.Off;

    /// <summary>"+" and a count, as the contents show it.</summary>
    public static string Plus(double count) => "+" + count.ToString(CultureInfo.InvariantCulture);

    public static string Count(int count) => count.ToString(CultureInfo.InvariantCulture);

    const float CaptionHeight = 40;

    /// <summary>One item of the contents: a gold tile with its picture, the amount beneath and an optional caption.</summary>
    protected static Node Tile(string icon, Label amount, Label? caption = null, float size = 104)
    {
        // Every tile keeps room for a caption of up to two lines, so the tiles of a row line up with or without one.
        var tile = new Node("Tile") { Size = new Vector2(size, size * 1.08f + CaptionHeight + 4) };
        var top = -tile.Size.Y / 2 + size * 0.54f;
        tile.Add(new Image("ui/tile_gold", new Vector2(size, size * 1.08f)) { Position = new Vector2(0, top) });
        tile.Add(new Sprite(icon, new Vector2(size * 0.62f)) { Position = new Vector2(0, top - size * 0.1f) });
        amount.Style = TileAmount;
        amount.Size = new Vector2(size - 10, 32);
        amount.Position = new Vector2(0, top + size * 0.34f);
        tile.Add(amount);
        if (caption is not null)
        {
            caption.Style = TileCaption;
            caption.Size = new Vector2(size + 12, CaptionHeight);
            caption.Position = new Vector2(0, tile.Size.Y / 2 - CaptionHeight / 2);
            tile.Add(caption);
        }
        return tile;
    }

    /// <summary>Moves a block of the layout up (or down) from the middle of the panel.</summary>
    protected static Node Raised(float y, Node block)
    {
        block.Position = new Vector2(0, y);
        return block;
    }

    protected static Label Value(string name) => new("0", TileAmount) { Name = name };

    protected static Label Caption(string name) => new(" ", TileCaption) { Name = name };

    /// <summary>The red discount sticker, tilted on a corner of the panel.</summary>
    protected static Node DiscountSticker(Label text, Vector2 position, float size = 136)
    {
        var sticker = new Node("Discount") { Size = new Vector2(size), Rotation = -12, Position = position };
        sticker.Add(new Sprite("icons/sale_burst", new Vector2(size)));
        text.Style = Sticker;
        // The burst's round middle, where a word like "Rabatt" still sits at the sticker's full size.
        text.Size = new Vector2(size * 0.62f, size * 0.5f);
        sticker.Add(text);
        return sticker;
    }

    /// <summary>The buy row: the reference price struck through, then the gold button with the pack's price.</summary>
    protected static Row BuyRow(Label oldPrice, KitButton buy)
    {
        oldPrice.Style = OldPrice;
        oldPrice.Size = new Vector2(120, 36);
        var struck = new Node("OldPrice") { Size = new Vector2(120, 40) };
        struck.Add(oldPrice);
        struck.Add(new Image("ui/bar_fill_red", new Vector2(104, 5)) { Rotation = -10 });
        return new Row(gap: 18) { struck, buy };
    }

    protected static KitButton BuyButton(Action pressed, float width = 260) =>
        new(" ", Tone.Gold, pressed, new Vector2(width, 84)) { Name = "Buy" };

    /// <summary>The time-left line: a clock, "Time Left" and the countdown on a dark pill.</summary>
    protected Node TimeLeftRow(Label caption)
    {
        caption.Style = Theme.Body with { Wrap = false };
        caption.Size = new Vector2(170, 36);
        var pill = new Node("TimePill") { Size = new Vector2(230, 52) };
        pill.Add(new Image("ui/hud_pill", pill.Size));
        pill.Add(TimeLeft);
        return new Row(gap: 10)
        {
            new Sprite("icons/clock", new Vector2(46)),
            caption,
            pill,
        };
    }

    protected static Label Note(string name, float width) =>
        new(" ", Theme.Small with { Size = 19 }) { Name = name, Size = new Vector2(width, 46) };

    /// <summary>Sets a label's text in the language's font.</summary>
    protected static void Say(Label label, string text)
    {
        label.Text = text.Length == 0 ? " " : text;
        label.Style = label.Style with { Font = Localise.getFont() };
    }

    /// <summary>Sets a price or count, which reads in the Latin font.</summary>
    protected static void Show(Label label, string text) => label.Text = text.Length == 0 ? " " : text;

    /// <summary>The hours text of the 2.5-hour windows, its point drawn as a legacy Hindi font draws one.</summary>
    // Written "2-5" it read "two to five hours" in Hindi.
    protected static string HoursText() => StringConstant.Hours.Replace(".", StringConstant.ReplaceSymbol("."), StringComparison.Ordinal);

    // The per-run instance of each pack screen, set when it starts.
    protected static T? Find<T>()
        where T : SalePackPopup =>
        Run.Current.Locals.TryGet<Screens>(out var screens) && screens!.Live.TryGetValue(typeof(T), out var found)
            && found is { IsDestroyed: false } ? (T)found : null;

    protected override void Start() => Run.Locals.Get<Screens>().Live[GetType()] = this;

    protected override void OnDestroyed()
    {
        if (Run.Locals.TryGet<Screens>(out var screens) && screens!.Live.TryGetValue(GetType(), out var found) && found == this)
            screens.Live.Remove(GetType());
    }

    sealed class Screens
    {
        public readonly Dictionary<Type, SalePackPopup> Live = [];
    }
}
