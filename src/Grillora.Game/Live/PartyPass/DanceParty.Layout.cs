/*
 * Builds the pass's widget tree in the constructor and sways the girl. Each entry of
 * PassTiers.Current becomes a PartyRewards in rewardList, and each of those gets a PartyItem in
 * rows, so one index means the same tier in both lists. Most texts start as a blank and are filled
 * by SetInfo, while Update refreshes the clock and calls AnimateGirl. The tree is built once;
 * later calls change texts, visibility and scroll offset.
 */
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Ui;

namespace Grillora.Game.Live.PartyPass;

// The look: the hat bar and the season's clock across the top; the girl, the side names and the purchase button on
// the left; the twenty tiers in a sideways scroll. The purchase and help popups sit over it all. No rules here.
public sealed partial class DanceParty
{
    /// <summary>
    /// Index is the tier: rows[i] shows rewardList[i], and SetInfo and RefillRow depend on the two
    /// lists keeping equal length and order.
    /// </summary>
    readonly List<PartyItem> rows = [];
    float girlTime;

    public DanceParty()
        : base(PopupSize.Large, " ")
    {
        Name = nameof(DanceParty);
        var tiers = PassTiers.Current;
        // The rewards must all be in place before the rows are built below, since that loop runs
        // to rewardList.Count.
        foreach (var row in tiers)
            rewardList.Add(new PartyRewards(row));

        var header = new Node("Header") { Position = new Vector2(40, -222) };
        header.Add(new Image("ui/badge", new Vector2(66)) { Position = new Vector2(-250, 0) });
        xp_LevelText = new Label(" ", Theme.Badge with { Size = 28 }) { Name = "xp_LevelText", Size = new Vector2(50, 36), Position = new Vector2(-250, -1) };
        header.Add(xp_LevelText);
        currentXpProgressBar = new ProgressBar(new Vector2(380, 44), "ui/bar_fill_gold") { Name = "XpBar", Position = new Vector2(-20, 0) };
        // The bar's own label is hidden because xpText, placed over the bar, carries the hats as
        // "current/full".
        currentXpProgressBar.Label.SetActive(false);
        header.Add(currentXpProgressBar);
        header.Add(new Sprite("live/pass/hat", new Vector2(72)) { Name = "Hat", Position = new Vector2(-206, -4) });
        xpText = new Label(" ", Theme.Amount) { Name = "xpText", Size = new Vector2(200, 36), Position = new Vector2(-10, 0) };
        header.Add(xpText);
        header.Add(new Sprite("icons/clock", new Vector2(44)) { Position = new Vector2(250, 0) });
        TimerText = new Label(" ", Theme.Body with { Font = FontRole.English }) { Name = "TimerText", Size = new Vector2(170, 36), Position = new Vector2(350, 0) };
        header.Add(TimerText);
        Add(header);

        Girl = new Node("Girl") { Position = new Vector2(-420, -150) };
        foreach (var layer in GirlLayers)
            Girl.Add(new Sprite("customers/" + layer, new Vector2(150)));
        // As a child of Girl the button sways with her, and goes when Update hides her behind an
        // open popup.
        Girl.Add(new Button(new Vector2(130), OnGirlClick) { Name = "GirlButton" });
        Add(Girl);
        HelpButton = new IconButton("ui/icon_button_blue", new Vector2(64), OnHelpClick, "icons/info") { Name = "Help", Position = new Vector2(-470, -246) };
        Add(HelpButton);

        Add(new Sprite("live/pass/ticket", new Vector2(96, 72)) { Position = new Vector2(-420, -40) });
        GoldPassText = new Label(" ", Theme.Body) { Name = "GoldPassText", Size = new Vector2(150, 56), Position = new Vector2(-420, 18) };
        Add(GoldPassText);
        Add(new Sprite("icons/gift", new Vector2(72)) { Position = new Vector2(-420, 108) });
        FreeText = new Label(" ", Theme.Body) { Name = "FreeText", Size = new Vector2(150, 34), Position = new Vector2(-420, 160) };
        Add(FreeText);
        PurchaseButton = new KitButton(" ", Tone.Gold, OnPurchaseClick, new Vector2(170, 66)) { Name = "Purchase", Position = new Vector2(-420, 212) };
        PurchaseButton.Label.Style = Theme.ButtonText with { Size = 24 };
        Add(PurchaseButton);
        // Built in every run; SetInfo shows it only while GameData.isDebugOn is set.
        DebugHat = new KitButton("+5", Tone.Blue, OnDebugPressed, new Vector2(90, 50)) { Name = "DebugHat", Position = new Vector2(-300, -246) };
        Add(DebugHat);

        ScrollRectObject = new ScrollView(new Vector2(810, 400), vertical: false) { Name = "Tiers", Position = new Vector2(84, 40) };
        ScrollRectObject.ClipChildren = true;
        ItemList = ScrollRectObject.Content;
        for (var i = 0; i < rewardList.Count; i++)
        {
            // Positions are centres: tier 0 sits at half a width and tier 3 at 3.5 widths, so tier
            // i's left edge is i * Width, the figure ScrollToCurrentElement starts from. 200 is
            // half the content's height of 400.
            var row = new PartyItem(this, i) { Position = new Vector2(PartyItem.Width * (i + 0.5f), 200) };
            rows.Add(row);
            ItemList.Add(row);
        }
        ScrollRectObject.ContentSize = new Vector2(PartyItem.Width * rows.Count, 400);
        Add(ScrollRectObject);

        // These three receive the pass while it is still being constructed. Their constructors
        // just store the reference, and must not read Purchase or HelpPopup through it.
        Help = new PartyHelpGenerator(this);
        Box.Add(Help);
        // The cast picks Node's own Add over the one Popup offers, so both popups hang on the pass
        // itself, while Help goes into Box with the panel's content.
        Purchase = new DancePartyPassPurchase(this) { Position = Vector2.Zero };
        ((Node)this).Add(Purchase);
        HelpPopup = new DancePartyHelp(this) { Position = Vector2.Zero };
        ((Node)this).Add(HelpPopup);
    }

    // The dancing girl is the pass's exclusive customer.
    internal static readonly string[] GirlLayers =
    [
        "c6_party_girl/hair_back", "c6_party_girl/head", "face/eyes_happy", "face/brows_happy", "face/mouth_grin",
        "c6_party_girl/hair_front", "c6_party_girl/headwear",
    ];

    public KitButton DebugHat { get; }
    public Node Girl { get; }
    public IconButton HelpButton { get; }
    public KitButton PurchaseButton { get; }
    public ScrollView ScrollRectObject { get; }
    public Node ItemList { get; }
    public Label TimerText { get; }
    public Label xpText { get; }
    public Label xp_LevelText { get; }
    public Label FreeText { get; }
    public Label GoldPassText { get; }
    /// <summary>
    /// Value is a fraction from 0 to 1, set through setCurrentXpWidth, which clamps it.
    /// </summary>
    public ProgressBar currentXpProgressBar { get; }
    public PartyHelpGenerator Help { get; }
    public DancePartyPassPurchase Purchase { get; }
    public DancePartyHelp HelpPopup { get; }

    // The girl sways to the music while the pass is open.
    void AnimateGirl(float dt)
    {
        // Update calls this before it decides whether the girl is visible, so the sway keeps its
        // phase while a popup hides her.
        girlTime += dt;
        // Swings 6 degrees either way about every two seconds. Adding 360 before the remainder
        // keeps the angle from going negative: -6 becomes 354, and +6 becomes 366 and then 6.
        Girl.Rotation = (6 * MathF.Sin(girlTime * 3.1f) + 360) % 360;
    }
}
