/*
 * Builds the result panel's nodes once, lays them out afresh for each result, and keeps the
 * changing numbers current while the panel runs. LayOutFor reads the outcome and the earned
 * amounts from fields shared with the rest of the class, so these must be set before it is called.
 * It then hands over to the badges, the boosters and the headline's fitting, and ends with the
 * star's entrance. Update drives the combo coins' count-up, which in turn decides when the next
 * button works.
 */
using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.LevelUi;

// The result panel's look: the star, the title, what was earned, the wallet and the ways on.
public sealed partial class ResultScreen : Popup
{
    /// <summary>
    /// Creates the nodes for both outcomes together; texts left empty and nodes switched off here
    /// wait for LayOutFor and its helpers to fill or show them.
    /// </summary>
    public ResultScreen()
        : base(PopupSize.Medium, LevelTexts.Level)
    {
        Name = nameof(ResultScreen);
        Star = new Sprite("icons/star", new Vector2(150)) { Name = "Star", Position = new Vector2(0, -150) };
        Add(Star);
        Portrait = new WinPortrait { Position = new Vector2(-220, -136), Scale = new Vector2(0.72f) };
        Add(Portrait);
        Headline = new Label("", Theme.Body with { Size = 30 }) { Size = WonHeadline, Position = new Vector2(0, -50) };
        Add(Headline);
        CoinRow = new Sprite("icons/coin", new Vector2(64)) { Name = "CoinRow", Position = new Vector2(-90, 30) };
        Add(CoinRow);
        coinText = new Label("", Theme.BigAmount) { Size = new Vector2(200, 60), Position = new Vector2(30, 30) };
        Add(coinText);
        GemRewardObject = new Node("GemRewardObject") { Position = new Vector2(170, 30) };
        GemRewardObject.Add(new Sprite("icons/gem", new Vector2(52)));
        gemsText = new Label("", Theme.Amount) { Size = new Vector2(90, 40), Position = new Vector2(66, 0) };
        GemRewardObject.Add(gemsText);
        Add(GemRewardObject);
        // The key's amount is fixed at one, so its label is not kept, while the other two badges
        // keep theirs for LayOutExtras to write.
        KeyBadge = Badge("KeyBadge", "icons/key", out var keyText);
        keyText.Text = "+1";
        HatBadge = Badge("HatBadge", "icons/crown", out var hatText);
        HatText = hatText;
        DinnerDashBadge = Badge("DinnerDashBadge", "icons/friends", out var dashText);
        DinnerDashText = dashText;
        // This place leaves room for the video button; LayOutFor moves the button to the middle
        // when no video is offered.
        NextButton = new KitButton(LevelTexts.Continue, Tone.Green, OnNextPressed, new Vector2(280, 88)) { Name = "NextButton", Position = new Vector2(-150, 160) };
        Add(NextButton);
        VideoButton = new KitButton(LevelTexts.Double, Tone.Blue, OnDoubleCoinPressed, new Vector2(260, 88), icon: "icons/video") { Name = "VideoButton", Position = new Vector2(160, 160) };
        Add(VideoButton);
        UpgradeButton = new KitButton(Shell.ShellAccess.StringConstant.Upgrades, Tone.Blue, OnUpgradePressed, new Vector2(190, 76))
        {
            Name = "UpgradeButton",
            Position = new Vector2(UpgradeButtonX, 160),
        };
        UpgardeAlert = new Badge("!", 40) { Name = "UpgardeAlert", Position = new Vector2(84, -30) };
        UpgardeAlert.SetActive(false);
        UpgradeButton.Add(UpgardeAlert);
        UpgradeButton.SetActive(false);
        Add(UpgradeButton);
        // The panel's free top corner: a short ad of the player's choosing, shown only while one is ready.
        TrigerAdIcon = new IconButton("ui/icon_button_blue", new Vector2(84), OnTriggerAdsPressed, "icons/play")
        {
            Name = "TrigerAdIcon",
            Position = new Vector2(320, -150),
        };
        TrigerAdIcon.SetActive(false);
        Add(TrigerAdIcon);
        // Half the box's height plus 30, counted from the box's middle, sets the row just past the
        // panel's edge.
        Wallet = new Row(gap: 16) { Position = new Vector2(0, Box.Size.Y / 2 + 30) };
        CurrentCoinText = new CounterPill("icons/coin", "0", width: 200) { Name = "WalletCoins" };
        CurrentGemText = new CounterPill("icons/gem", "0", width: 160) { Name = "WalletGems" };
        CurrentSupplyText = new CounterPill("icons/energy", "0", width: 160) { Name = "WalletSupplies" };
        Wallet.Add(CurrentCoinText);
        Wallet.Add(CurrentGemText);
        Wallet.Add(CurrentSupplyText);
        Box.Add(Wallet);
        // After a loss a tip sits in the panel's free left corner, clear of the goal and the retry button.
        TipBubble = new Node("TipBubble") { Position = new Vector2(-262, 62) };
        TipBubble.Add(new Image("ui/panel_inner", new Vector2(210, 176)));
        TipBubble.Add(new Sprite("icons/lightbulb", new Vector2(40)) { Position = new Vector2(-62, -62) });
        TipTitle = new Label("", Theme.Body with { Size = 24 }) { Size = new Vector2(110, 32), Position = new Vector2(16, -62) };
        TipBubble.Add(TipTitle);
        TipText = new Label("", Theme.Small) { Size = new Vector2(186, 100), Position = new Vector2(0, 20) };
        TipBubble.Add(TipText);
        TipBubble.SetActive(false);
        Add(TipBubble);
        // The flights need the three counters as landing places, so they are made after them, with
        // one target for each reward kind.
        Flights = new IngameGameHudEffect();
        Flights.Targets[RewardKind.COINS] = CurrentCoinText;
        Flights.Targets[RewardKind.GEMS] = CurrentGemText;
        Flights.Targets[RewardKind.SUPPLY] = CurrentSupplyText;
        base.Add(Flights);
    }

    static readonly Vector2 WonHeadline = new(600, 44);
    /// <summary>
    /// The width comes to 2 * (236 - 115 - 12) = 218, so a centred headline ends at 109, which is
    /// 12 short of the booster caption's box at 121. FitHeadline may narrow it further but does not
    /// widen it.
    /// </summary>
    static readonly Vector2 LostHeadline = new(2 * (BoostersX - BoostersLabelWidth / 2 - 12), 64);

    /// <summary>Where the row of badges (key, hat, dinner-dash customers) stands, and how far apart.</summary>
    const float BadgeRowY = 88, BadgeSpacing = 130;

    readonly Label coinText;
    readonly Label gemsText;

    public Sprite Star { get; }

    /// <summary>The customer who cheers a win, one of six in turn.</summary>
    public WinPortrait Portrait { get; }
    public Label Headline { get; }
    /// <summary>
    /// Also the point the combo label flies its coins to, so moving it moves their landing place.
    /// </summary>
    public Sprite CoinRow { get; }
    public Node GemRewardObject { get; }
    public KitButton NextButton { get; }
    public KitButton VideoButton { get; }

    /// <summary>After a loss: the upgrade list, marked while an upgrade is recommended.</summary>
    public KitButton UpgradeButton { get; }
    public Badge UpgardeAlert { get; }

    /// <summary>Plays the trigger ad; shown exactly while one is loaded.</summary>
    public IconButton TrigerAdIcon { get; }

    /// <summary>
    /// At 190 wide the button starts at 157, clear of the centred retry button, whose right edge
    /// lies at 140.
    /// </summary>
    const float UpgradeButtonX = 252;
    public Row Wallet { get; }
    public CounterPill CurrentCoinText { get; }
    public CounterPill CurrentGemText { get; }
    public CounterPill CurrentSupplyText { get; }
    public IngameGameHudEffect Flights { get; }
    public Node KeyBadge { get; }
    public Node HatBadge { get; }
    public Label HatText { get; }
    public Node DinnerDashBadge { get; }
    public Label DinnerDashText { get; }
    public Node TipBubble { get; }
    public Label TipTitle { get; }
    public Label TipText { get; }

    // An icon with its amount beside it, hidden until a result shows it.
    Node Badge(string name, string icon, out Label amount)
    {
        // The zero here is provisional: LayOutExtras spreads the visible badges around the middle,
        // so two of them stand at -65 and 65.
        var badge = new Node(name) { Position = new Vector2(0, BadgeRowY) };
        badge.Add(new Sprite(icon, new Vector2(44)) { Position = new Vector2(-28, 0) });
        amount = new Label("", Theme.Amount) { Size = new Vector2(70, 40), Position = new Vector2(30, 0) };
        badge.Add(amount);
        badge.SetActive(false);
        Add(badge);
        return badge;
    }

    /// <summary>
    /// Gives the label as it reads now: the earned coins with a plus after a win, the bare goal
    /// after a loss.
    /// </summary>
    public string CoinText => coinText.Text;

    /// <summary>
    /// Sets each outcome's values in both directions, because the same nodes serve a win after a
    /// loss and the reverse.
    /// </summary>
    void LayOutFor(LevelGoal level)
    {
        // The indices count from zero and the title from one, so a SubLevelIndex of 2 ends the
        // number in "-3".
        var number = Seams.CustomAnalytics_getActualLevelIndex(level.AreaIndex + 1, level.LevelIndex + 1).ToString(CultureInfo.InvariantCulture)
            + "-" + (level.SubLevelIndex + 1).ToString(CultureInfo.InvariantCulture);
        Title = LevelTexts.Level + " " + number;
        Headline.Text = isWon ? LevelTexts.Complete : LevelTexts.Level_Failed;
        // After a loss the booster column stands right of the headline: it keeps to the middle, on two lines if need be.
        Headline.Size = isWon ? WonHeadline : LostHeadline;
        Headline.Position = new Vector2(0, isWon ? -50 : -44);
        NextButton.Text = isWon ? LevelTexts.Continue : LevelTexts.Retry;
        if (!isWon)
            NextButton.ShowPrice("icons/energy", GameData.Instance.EnergyToPlayLevel.ToString(CultureInfo.InvariantCulture));
        // A win shows what was earned, a loss the goal it missed.
        coinText.Text = isWon ? "+" + DisplayCoinEarnedValue.ToString(CultureInfo.InvariantCulture) : level.MaxLevelTarget.ToString(CultureInfo.InvariantCulture);
        // The goal's own icon appears only on a loss; a won heart or dish level falls through to
        // the coin, since the number beside it is then coins earned.
        CoinRow.Art = level.LevelTargetType switch
        {
            Level.Ids.LEVEL_TARGET_TYPE.HEART when !isWon => "icons/heart",
            Level.Ids.LEVEL_TARGET_TYPE.DISH when !isWon => "icons/plate",
            _ => "icons/coin",
        };
        GemRewardObject.SetActive(GemsEarned > 0);
        gemsText.Text = "+" + GemsEarned.ToString(CultureInfo.InvariantCulture);
        Star.Art = isWon ? "icons/star" : "icons/star_empty";
        if (isWon)
            Portrait.Show(WinPortrait.getAvatarIndex());
        else
            Portrait.SetActive(false);
        // Must come before the next button is placed, which reads whether this one is active.
        VideoButton.SetActive(isWon && IsRewardedVideoAdAvailable());
        NextButton.Position = new Vector2(VideoButton.ActiveSelf ? -150 : 0, NextButton.Position.Y);
        // Takes the right side that the video button uses on a win; the two never show together,
        // as one needs a win and the other a loss.
        UpgradeButton.SetActive(!isWon);
        if (!isWon)
            checkRecommendation();
        LayOutExtras();
        // Comes before FitHeadline because the first use of the booster group creates the caption
        // that the headline is measured against; without a caption the width would stay as set
        // above.
        LayOutBoosters(level);
        FitHeadline();
        StampStar();
    }

    // The star drops onto the panel from above and thuds into place.
    void StampStar()
    {
        // Stops tweens left from an earlier result, which would otherwise pull against the
        // starting size and transparency set next.
        Star.KillTweens();
        Star.Scale = new Vector2(2.6f);
        Star.Alpha = 0;
        // The star waits 0.35 seconds unseen, shrinks from 2.6 to full size by 0.6 seconds, and
        // only then punches. The fade shares the delay but ends at 0.5, so the star is opaque
        // before it lands. Unscaled time keeps this going when game time is slowed or stopped.
        Star.ScaleTo(1f, 0.25f).SetDelay(0.35f).SetEase(Ease.InQuad).Unscaled()
            .OnComplete(() => Star.PunchScale(new Vector2(0.18f), 0.4f).Unscaled());
        Star.FadeTo(1f, 0.15f).SetDelay(0.35f).Unscaled();
    }

    /// <summary>
    /// Order matters here: the count-up runs before the button and the wallet are refreshed, so the
    /// last coin, the final wallet amount and the working button arrive in the same frame.
    /// </summary>
    protected override void Update(float dt)
    {
        var data = GameData.Instance;
        // Counts once a frame after the combo label has landed; 23 coins take three steps of five
        // and eight of one, 11 frames in all. The guard also keeps a loss's goal from being
        // overwritten.
        if (ResultIsSet && ComboCoinValue > 0)
        {
            CountUp();
            coinText.Text = "+" + DisplayCoinEarnedValue.ToString(CultureInfo.InvariantCulture);
        }
        if (ResultIsSet)
            StartComboLabelWhenDue();
        // A loss, or a win without combo coins, has this set from the start; otherwise the player
        // waits for the count to end.
        NextButton.Enabled = ComboAnimOver;
        // Repeated each frame so that the countdown of a free booster window keeps running and its
        // row changes when the window ends.
        if (ResultIsSet && !isWon)
            SetPowerInfo();
        // Combo coins are already in the balance but held back: with 500 owned, 20 held and 5
        // counted it shows 485, and 500 at the end.
        CurrentCoinText.Text = Whole(WalletCoinsShown);
        CurrentGemText.Text = Whole(data.GEM);
        CurrentSupplyText.Text = Whole(data.ENERGY);
        // Asked each frame, so the icon appears or goes as the ad's loaded state changes while the
        // panel is open.
        TrigerAdIcon.SetActive(Online.Ads.AdsManager.Instance.IsTrigerAdLoaded());
        // The video button breathes while it is offered.
        VideoButton.Scale = new Vector2(1 + 0.04f * MathF.Sin((float)Run.Clock.UnscaledTime * 4));
    }
}
