/*
 * Builds the shop popup's node tree in the constructor and keeps the nodes in fields, which the
 * class's other methods fill with texts and prices. The tabs come first, then the gem and coin
 * bodies from the shared PackBody, then the booster slots, their lock covers and the sparkles;
 * later nodes rely on earlier ones, since offers and covers are placed by slot. Arrays are tied
 * together by index: slot order for boosters, cover order for locks, row order for gem and coin
 * packs. Presses leave as ids, row + 1 for a pack and the BOOSTER_PACK_ID number for a booster or
 * its cover.
 */
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Level.Loop;
using Grillora.Game.Ui;
using SkiaSharp;

namespace Grillora.Game.Shops;

// The shop's look: three tabs over three bodies. The gem and coin bodies are a free-video tile beside six piles
// of gems or coins, the booster body eight slots, five of them under lock covers until their booster opens.
public abstract partial class ShopScreen
{
    /// <summary>
    /// The pile arrays need an entry per row, and PackBody gives rows 2 to 5 roles of their own, so
    /// a change here means a change there too.
    /// </summary>
    public const int RowCount = 6;
    /// <summary>
    /// SlotBoosters and SlotArt must each hold this many entries, and the constructor hands out the
    /// stock badges 0 to 7 by hand.
    /// </summary>
    public const int SlotCount = 8;

    /// <summary>
    /// Tiles are laid 226 across and 206 down, which leaves gaps of 12 and 10 between them.
    /// </summary>
    static readonly Vector2 PackTile = new(214, 196);
    static readonly Vector2 SlotTile = new(224, 196);

    // The slots' boosters, in slot order, and the boosters of the lock covers, in cover order.
    public static readonly BOOSTER_PACK_ID[] SlotBoosters =
    [
        BOOSTER_PACK_ID.CUSTOMER, BOOSTER_PACK_ID.TIME, BOOSTER_PACK_ID.PESTRY, BOOSTER_PACK_ID.LOLLIPOP,
        BOOSTER_PACK_ID.INSTANT_COOK, BOOSTER_PACK_ID.NOBURN, BOOSTER_PACK_ID.EXTRA_TIP, BOOSTER_PACK_ID.SECOND_CHANCE,
    ];

    /// <summary>
    /// Each booster here must also stand in SlotBoosters, or the search for its slot gives -1 and
    /// indexing SlotArt throws. The lock arrays hold five, so a sixth entry would run past their
    /// end.
    /// </summary>
    public static readonly BOOSTER_PACK_ID[] LockBoosters =
    [
        BOOSTER_PACK_ID.PESTRY, BOOSTER_PACK_ID.LOLLIPOP, BOOSTER_PACK_ID.INSTANT_COOK, BOOSTER_PACK_ID.NOBURN, BOOSTER_PACK_ID.EXTRA_TIP,
    ];

    /// <summary>
    /// Same order as SlotBoosters; the slot's tile and the lock cover over it both take their art
    /// from here.
    /// </summary>
    static readonly string[] SlotArt =
    [
        "icons/extra_customers", "icons/extra_time", "icons/pastry", "icons/lollipop",
        "icons/booster_instant_cook", "icons/booster_no_burn", "icons/booster_double_tip", "icons/second_chance",
    ];

    /// <summary>
    /// One pile per row. Row 3 draws its pile twice, so it looks different from row 2 with the same
    /// art.
    /// </summary>
    static readonly string[] GemPiles = ["icons/gem_pile_small", "icons/gem_pile_medium", "icons/gem_pile_large", "icons/gem_pile_large", "icons/gem_pile_medium", "icons/gem_pile_large"];
    static readonly string[] CoinPiles = ["icons/coin_pile_small", "icons/coin_pile_medium", "icons/coin_pile_large", "icons/coin_pile_large", "icons/coin_pile_medium", "icons/coin_pile_large"];

    /// <summary>
    /// Field initialisers run before this body, so the fixed-size arrays and the buy button arrays
    /// already exist when it fills them. The other readonly fields are assigned here, many as out
    /// arguments, which C# allows only in a constructor.
    /// </summary>
    protected ShopScreen()
        : base(PopupSize.Large, " ")
    {
        // The runtime type gives the name, so a ShopManager is named "ShopManager", not after this
        // base class.
        Name = GetType().Name;
        Title = ShopTexts.ShopTitle;

        diamondTab = Tab("icons/gem", OpenDiamondPanel, new Vector2(-300, -218), out diamondSelTab, out var gemsLabel);
        coinTab = Tab("icons/coin", OpenCoinPanel, new Vector2(0, -218), out coinSelTab, out var coinsLabel);
        boosterTab = Tab("icons/booster_no_burn", OpenBoosterPanel, new Vector2(300, -218), out boosterSelTab, out var boostersLabel);
        DiamondsText = [gemsLabel];
        CoinsText = [coinsLabel];
        BoostersText = [boostersLabel];
        // Holds the same node as coinTab, not a second button.
        coinButton = [coinTab];

        // The number before the out arguments, 0 for gems and 1 for coins, picks the body's name
        // and the array that receives its buy buttons.
        diamondPanel = PackBody(GemPiles, "icons/gem", PurchaseGemPack, WatchVideoPressed, 0, out gemsValueText, out gemsPriceText,
            out WatchVideoGemButton, out WatchVideoGemFreeText, out WatchVideoGemValue, out var gemMaster, out var gemValue, out var gemPopular);
        CoinPanel = PackBody(CoinPiles, "icons/coin", PurchaseCoinPack, WatchVideoPressed, 1, out coinValueText, out coinPriceText,
            out WatchVideoCoinButton, out WatchVideoCoinFreeText, out WatchVideoCoinValue, out var coinMaster, out var coinValue, out var coinPopular);
        // In these three arrays index 0 is the gem body's banner and index 1 the coin body's.
        MasterPacktext = [gemMaster, coinMaster];
        ValuePacktext = [gemValue, coinValue];
        MostPopularText = [gemPopular, coinPopular];

        boosterPanel = new Node("boosterPanel");
        Add(boosterPanel);
        var counters = new Badge[SlotCount];
        for (var slot = 0; slot < SlotCount; slot++)
        {
            // Declared inside the loop so that each buy button's lambda keeps its own booster; a
            // captured slot would read 8 by the time of a press.
            var booster = SlotBoosters[slot];
            var tile = new Node("Slot" + slot) { Size = SlotTile, Position = SlotPosition(slot) };
            boosterPanel.Add(tile);
            tile.Add(new Image("ui/tile_blue", SlotTile));
            tile.Add(new Sprite(SlotArt[slot], new Vector2(92)) { Position = new Vector2(0, -34) });
            boosterValueText[slot] = new Label(" ", Theme.Body with { Size = 20 }) { Size = new Vector2(SlotTile.X - 8, 30), Position = new Vector2(0, 30) };
            tile.Add(boosterValueText[slot]);
            var badge = new Badge("0", 46) { Position = new Vector2(78, -70) };
            tile.Add(badge);
            counters[slot] = badge;
            var buy = new KitButton("0", Tone.Gold, () => PurchaseBoosterPack((int)booster), new Vector2(170, 60), "icons/gem") { Name = "Buy:" + booster, Position = new Vector2(0, 74) };
            tile.Add(buy);
            // The price is the button's own caption, so ShowBoosterSlots writes straight onto the
            // button.
            boosterPriceText[slot] = buy.Label;
            boosterButtons[slot] = buy;
            // The bought animation scales the whole tile, so its badge, button and offer plate
            // bounce with it.
            boosterAnimaror[slot] = tile;
        }
        // The offers sit on the first and last slots, neither of which has a lock cover.
        // ShowBoosterSlots writes 10 percent on the first and 20 on the last.
        OfferText = [Offer(boosterAnimaror[0]), Offer(boosterAnimaror[SlotCount - 1])];
        // These indexes follow SlotBoosters: reordering the slots without these lines would show
        // one booster's stock on another's tile.
        CustomerCountText = counters[0];
        TimeCountText = counters[1];
        PestryCountText = counters[2];
        LollipopCountText = counters[3];
        InstantCookCountText = counters[4];
        NoBurnCountText = counters[5];
        ExtraTipCountText = counters[6];
        SecondChanceCountText = counters[7];

        var locked = new List<Label>();
        for (var cover = 0; cover < LockBoosters.Length; cover++)
        {
            var booster = LockBoosters[cover];
            // Finds the slot beneath the cover: cover 0 is PESTRY, which is slot 2, and cover 4 is
            // EXTRA_TIP, slot 6.
            var slot = Array.IndexOf(SlotBoosters, booster);
            // The cover reaches over the buy button's lip, so the locked slot cannot be bought.
            var coverSize = SlotTile + new Vector2(0, 14);
            // The cover is 14 taller than the tile and moved down 7, so the top edges meet and the
            // extra is all at the bottom: it ends at 112 from the slot's centre, past the buy
            // button's end at 74 + 30 = 104.
            var lockCover = new Button(coverSize, () => OnLockObjectPressed((int)booster)) { Name = "Lock:" + booster, Position = SlotPosition(slot) + new Vector2(0, 7) };
            lockCover.Add(new Image("ui/tile_grey", coverSize));
            lockCover.Add(new Sprite(SlotArt[slot], new Vector2(80)) { Position = new Vector2(0, -40), Alpha = 0.45f });
            lockCover.Add(new Sprite("icons/lock", new Vector2(64)) { Position = new Vector2(0, -36) });
            boosterLockedTittleText[cover] = new Label(" ", Theme.Body with { Size = 20 }) { Size = new Vector2(200, 30), Position = new Vector2(0, 28) };
            lockCover.Add(boosterLockedTittleText[cover]);
            boosterLockedText[cover] = new Label(" ", Theme.Amount with { Size = 22, Font = FontRole.Main }) { Size = new Vector2(180, 34), Position = new Vector2(0, 70) };
            lockCover.Add(boosterLockedText[cover]);
            locked.Add(boosterLockedText[cover]);
            lockObject[cover] = lockCover;
            boosterPanel.Add(lockCover);
        }
        // The same labels as boosterLockedText, in the same order; text written through one array
        // shows in the other.
        LockedText = [.. locked];
        // With a Rate of 0 the stars come from the burst PlayBoosterEffect asks for.
        Sparkles = new Particles(new ParticleStyle
        {
            Art = "icons/star",
            Colors = [new SKColor(0xff, 0xe0, 0x6a), SKColors.White],
            Rate = 0,
            Life = 0.6f,
            Speed = 200,
            Spread = 360,
            StartSize = 22,
            EndSize = 4,
        });
        // A child of boosterPanel like the tiles, so PlayBoosterEffect can copy a tile's position
        // to it unchanged. Added after the tiles and covers.
        boosterPanel.Add(Sparkles);
        // Kept last, when the tabs, bodies and labels are all assigned.
        HideTabs();
    }

    // Tabs.
    public readonly Button diamondTab;
    public readonly Button coinTab;
    public readonly Button boosterTab;
    public readonly Node diamondSelTab;
    public readonly Node coinSelTab;
    public readonly Node boosterSelTab;
    public readonly Node[] coinButton;
    public readonly Label[] DiamondsText;
    public readonly Label[] CoinsText;
    public readonly Label[] BoostersText;

    // Bodies.
    public readonly Node diamondPanel;
    public readonly Node CoinPanel;
    public readonly Node boosterPanel;

    // Gem and coin rows and their free videos.
    public readonly Label[] gemsValueText;
    public readonly Label[] gemsPriceText;
    public readonly Label[] coinValueText;
    public readonly Label[] coinPriceText;
    public readonly Button WatchVideoGemButton;
    public readonly Label WatchVideoGemFreeText;
    public readonly Label WatchVideoGemValue;
    public readonly Button WatchVideoCoinButton;
    public readonly Label WatchVideoCoinFreeText;
    public readonly Label WatchVideoCoinValue;
    public readonly Label[] MasterPacktext;
    public readonly Label[] ValuePacktext;
    public readonly Label[] MostPopularText;

    /// <summary>The buy buttons of the gem and coin rows, by row.</summary>
    public KitButton[] GemBuyButtons { get; } = new KitButton[RowCount];
    /// <summary>
    /// Filled by PackBody. Index 0 holds the button that buys pack 1, since pack ids start at 1.
    /// </summary>
    public KitButton[] CoinBuyButtons { get; } = new KitButton[RowCount];

    // Boosters.
    public readonly Node[] lockObject = new Node[5];
    /// <summary>
    /// Indexed by cover, not slot: entry 0 belongs to LockBoosters[0], which lies over slot 2.
    /// </summary>
    public readonly Label[] boosterLockedTittleText = new Label[5];
    public readonly Label[] boosterLockedText = new Label[5];
    public readonly Label[] boosterValueText = new Label[SlotCount];
    public readonly Label[] boosterPriceText = new Label[SlotCount];
    public readonly Node[] boosterAnimaror = new Node[SlotCount];
    public readonly KitButton[] boosterButtons = new KitButton[SlotCount];
    public readonly Label[] OfferText;

    /// <summary>The stars a bought booster's slot throws.</summary>
    public readonly Particles Sparkles;
    public readonly Label[] LockedText;
    /// <summary>
    /// setBoosterCount writes uses here, not the raw stock: 7 extra customers show as 2.
    /// </summary>
    public readonly Badge CustomerCountText;
    /// <summary>
    /// Half-minutes rounded down: 75 seconds of extra time show as 2.
    /// </summary>
    public readonly Badge TimeCountText;
    public readonly Badge PestryCountText;
    public readonly Badge LollipopCountText;
    public readonly Badge InstantCookCountText;
    public readonly Badge NoBurnCountText;
    public readonly Badge ExtraTipCountText;
    public readonly Badge SecondChanceCountText;

    /// <summary>The flights of bought and earned gems and coins to the counters.</summary>
    protected abstract Grillora.Game.LevelUi.WalletFlights Flights { get; }

    /// <summary>
    /// Four columns, two rows, measured to the tile's centre. Slot 6 is column 2, row 1: x = -354 +
    /// 2 * 236 = 118, y = -70 + 206 = 136.
    /// </summary>
    static Vector2 SlotPosition(int slot) => new(-354 + slot % 4 * 236, -70 + slot / 4 * 206);

    /// <summary>
    /// The selected plate is the same size as the unselected one and is added over it, so showing
    /// or hiding that one node changes the tab's look. Icon and label are added after both and stay
    /// visible either way.
    /// </summary>
    Button Tab(string icon, Action open, Vector2 at, out Node selected, out Label label)
    {
        var size = new Vector2(280, 70);
        var tab = new Button(size, open) { Name = "Tab:" + icon, Position = at };
        tab.Add(new Image("ui/tab_unselected", size));
        selected = new Image("ui/tab_selected", size) { Name = "Selected" };
        tab.Add(selected);
        tab.Add(new Sprite(icon, new Vector2(52)) { Position = new Vector2(-96, -2) });
        label = new Label(" ", Theme.ButtonText with { Size = 26 }) { Size = new Vector2(170, 44), Position = new Vector2(26, -2) };
        tab.Add(label);
        Add(tab);
        return tab;
    }

    /// <summary>
    /// Builds one body for either currency and adds it to the popup. The labels go out blank for
    /// the caller to keep; piles needs at least RowCount entries, and icon only chooses the video
    /// tile's art.
    /// </summary>
    Node PackBody(string[] piles, string icon, Action<int> buy, Action video, int tab, out Label[] values, out Label[] prices,
        out Button videoButton, out Label freeText, out Label videoValue, out Label master, out Label valuePack, out Label popular)
    {
        var body = new Node(tab == 0 ? "diamondPanel" : "CoinPanel");
        Add(body);
        values = new Label[RowCount];
        prices = new Label[RowCount];
        var buttons = tab == 0 ? GemBuyButtons : CoinBuyButtons;

        // As tall as both rows of packs beside it: two tiles of 196 and the gap of 10 make 402.
        var videoSize = new Vector2(214, 402);
        videoButton = new Button(videoSize, video) { Name = "WatchVideo", Position = new Vector2(-337, 33) };
        videoButton.Add(new Image("ui/tile_green", videoSize));
        videoButton.Add(new Sprite(icon == "icons/gem" ? "icons/gem_pile_medium" : "icons/coin_pile_medium", new Vector2(130)) { Position = new Vector2(0, -90) });
        videoButton.Add(new Sprite("icons/video", new Vector2(84)) { Position = new Vector2(0, 40) });
        videoValue = new Label(" ", Theme.Amount with { Size = 34 }) { Size = new Vector2(180, 48), Position = new Vector2(0, -10) };
        videoButton.Add(videoValue);
        freeText = new Label(" ", Theme.ButtonText) { Size = new Vector2(180, 48), Position = new Vector2(0, 140) };
        videoButton.Add(freeText);
        body.Add(videoButton);

        // The compiler cannot tell that the loop reaches rows 2, 4 and 5, so the out labels need a
        // value first. With fewer than six rows a null would stay and end up in the banner arrays.
        master = valuePack = popular = null!;
        for (var row = 0; row < RowCount; row++)
        {
            // A fresh variable for each pass, so each button buys its own pack; a captured row
            // would be 6 at the press.
            var packId = row + 1;
            // Three columns, two rows: row 4 is column 1 of the second line, at x = -115 + 226 =
            // 111 and y = -67 + 206 = 139.
            var tile = new Node("Row" + row) { Size = PackTile, Position = new Vector2(-115 + row % 3 * 226, -67 + row / 3 * 206) };
            body.Add(tile);
            // Rows 4 and 5, the value and master packs, get a gold tile, booster icons, and a pile
            // moved left to make room for them.
            var special = row >= 4;
            tile.Add(new Image(special ? "ui/tile_gold" : "ui/tile_blue", PackTile));
            // The smaller second pile is added before the main one, so it lies behind it on the
            // left.
            if (row == 3)
                tile.Add(new Sprite(piles[row], new Vector2(66)) { Position = new Vector2(-58, -26) });
            var pile = new Sprite(piles[row], new Vector2(row == 3 ? 108 : 100)) { Position = new Vector2(special ? -34 : row == 3 ? 14 : 0, -38) };
            tile.Add(pile);
            if (special)
                AddExtrasIcons(tile, row == 5);
            values[row] = new Label(" ", Theme.Amount) { Size = new Vector2(170, 36), Position = new Vector2(0, 22) };
            tile.Add(values[row]);
            var button = new KitButton(" ", Tone.Gold, () => buy(packId), new Vector2(176, 62)) { Name = "Buy" + packId, Position = new Vector2(0, 72) };
            tile.Add(button);
            buttons[row] = button;
            prices[row] = button.Label;
            if (row == 2)
                popular = Banner(tile, new SKColor(0xe8, 0x4b, 0x3c));
            if (row == 4)
                valuePack = Banner(tile, new SKColor(0x2a, 0x84, 0xd4));
            if (row == 5)
                master = Banner(tile, new SKColor(0x8e, 0x3f, 0xc9));
        }
        return body;
    }

    // The boosters a value or master pack adds besides its gems or coins.
    static void AddExtrasIcons(Node tile, bool master)
    {
        // The two sets differ only in the last icon: extra customers for the master pack, a
        // lollipop for the value pack.
        string[] icons = master
            ? ["icons/booster_instant_cook", "icons/booster_no_burn", "icons/booster_double_tip", "icons/extra_customers"]
            : ["icons/booster_instant_cook", "icons/booster_no_burn", "icons/booster_double_tip", "icons/lollipop"];
        // A two by two block in the tile's upper right; the last icon, i = 3, lands at x = 84, y =
        // -32.
        for (var i = 0; i < icons.Length; i++)
            tile.Add(new Sprite(icons[i], new Vector2(38)) { Position = new Vector2(48 + i % 2 * 36, -68 + i / 2 * 36) });
    }

    /// <summary>
    /// The plate's centre is 4 below the tile's top edge, so the banner straddles that edge and
    /// stands 14 above it. The blank label is returned for its text to be set later.
    /// </summary>
    static Label Banner(Node tile, SKColor colour)
    {
        // Tall enough for the marks above and below a Devanagari word at the banner's full size.
        var banner = new RoundPlate(new Vector2(180, 36), colour) { Position = new Vector2(0, -PackTile.Y / 2 + 4) };
        tile.Add(banner);
        var label = new Label(" ", Theme.Badge with { Size = 19, Font = FontRole.Main }) { Size = new Vector2(170, 30), Position = new Vector2(0, -1) };
        banner.Add(label);
        return label;
    }

    /// <summary>
    /// Tilts a plate over the tile's upper left corner, opposite the stock badge on the right.
    /// </summary>
    static Label Offer(Node tile)
    {
        var plate = new RoundPlate(new Vector2(86, 60), new SKColor(0xe8, 0x4b, 0x3c)) { Position = new Vector2(-80, -66), Rotation = -12 };
        tile.Add(plate);
        // The amount and its word take two lines where the word is long, so the plate's text keeps its size.
        var label = new Label(" ", Theme.Badge with { Size = 18, Wrap = true, LineSpacing = 0.9f }) { Size = new Vector2(78, 52) };
        plate.Add(label);
        return label;
    }

    /// <summary>A small rounded plate of one colour with an ink edge, for banners on the tiles.</summary>
    sealed class RoundPlate : Node
    {
        readonly SKColor colour;

        public RoundPlate(Vector2 size, SKColor colour)
        {
            Size = size;
            this.colour = colour;
        }

        protected override void Draw(DrawContext dc)
        {
            // Centred on the node's origin, so Position and Rotation act on the plate's middle.
            var rect = new SKRect(-Size.X / 2, -Size.Y / 2, Size.X / 2, Size.Y / 2);
            dc.Canvas.DrawRoundRect(rect, 12, 12, dc.FreshPaint(colour));
            var ink = dc.FreshPaint(Theme.Ink);
            ink.Style = SKPaintStyle.Stroke;
            ink.StrokeWidth = 3;
            // Drawn after the fill so the ink lies on top. A stroke is centred on its path, so a
            // width of 3 reaches 1.5 beyond Size.
            dc.Canvas.DrawRoundRect(rect, 12, 12, ink);
        }
    }
}
