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
    public ResultScreen()
        : base(PopupSize.Medium, LevelTexts.Level)
    {
        Name = nameof(ResultScreen);
        Star = new Sprite("icons/star", new Vector2(150)) { Name = "Star", Position = new Vector2(0, -150) };
        Add(Star);
        Headline = new Label("", Theme.Body with { Size = 30 }) { Size = new Vector2(600, 44), Position = new Vector2(0, -50) };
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
        NextButton = new KitButton(LevelTexts.Continue, Tone.Green, OnNextPressed, new Vector2(280, 88)) { Name = "NextButton", Position = new Vector2(-150, 160) };
        Add(NextButton);
        VideoButton = new KitButton(LevelTexts.Double, Tone.Blue, OnDoubleCoinPressed, new Vector2(260, 88), icon: "icons/video") { Name = "VideoButton", Position = new Vector2(160, 160) };
        Add(VideoButton);
        Wallet = new Row(gap: 16) { Position = new Vector2(0, Box.Size.Y / 2 + 30) };
        CurrentCoinText = new CounterPill("icons/coin", "0", width: 200) { Name = "WalletCoins" };
        CurrentGemText = new CounterPill("icons/gem", "0", width: 160) { Name = "WalletGems" };
        CurrentSupplyText = new CounterPill("icons/energy", "0", width: 160) { Name = "WalletSupplies" };
        Wallet.Add(CurrentCoinText);
        Wallet.Add(CurrentGemText);
        Wallet.Add(CurrentSupplyText);
        Box.Add(Wallet);
        Flights = new IngameGameHudEffect();
        Flights.Targets[RewardKind.COINS] = CurrentCoinText;
        Flights.Targets[RewardKind.GEMS] = CurrentGemText;
        Flights.Targets[RewardKind.SUPPLY] = CurrentSupplyText;
        base.Add(Flights);
    }

    readonly Label coinText;
    readonly Label gemsText;

    public Sprite Star { get; }
    public Label Headline { get; }
    public Sprite CoinRow { get; }
    public Node GemRewardObject { get; }
    public KitButton NextButton { get; }
    public KitButton VideoButton { get; }
    public Row Wallet { get; }
    public CounterPill CurrentCoinText { get; }
    public CounterPill CurrentGemText { get; }
    public CounterPill CurrentSupplyText { get; }
    public IngameGameHudEffect Flights { get; }

    public string CoinText => coinText.Text;

    void LayOutFor(LevelGoal level)
    {
        var number = Seams.CustomAnalytics_getActualLevelIndex(level.AreaIndex + 1, level.LevelIndex + 1).ToString(CultureInfo.InvariantCulture)
            + "-" + (level.SubLevelIndex + 1).ToString(CultureInfo.InvariantCulture);
        Title = LevelTexts.Level + " " + number;
        Headline.Text = isWon ? LevelTexts.Complete : LevelTexts.Level_Failed;
        NextButton.Text = isWon ? LevelTexts.Continue : LevelTexts.Retry;
        if (!isWon)
            NextButton.ShowPrice("icons/energy", GameData.Instance.EnergyToPlayLevel.ToString(CultureInfo.InvariantCulture));
        // A win shows what was earned, a loss the goal it missed.
        coinText.Text = isWon ? "+" + CoinEarnedValue.ToString(CultureInfo.InvariantCulture) : level.MaxLevelTarget.ToString(CultureInfo.InvariantCulture);
        CoinRow.Art = level.LevelTargetType switch
        {
            Level.Ids.LEVEL_TARGET_TYPE.HEART when !isWon => "icons/heart",
            Level.Ids.LEVEL_TARGET_TYPE.DISH when !isWon => "icons/plate",
            _ => "icons/coin",
        };
        GemRewardObject.SetActive(GemsEarned > 0);
        gemsText.Text = "+" + GemsEarned.ToString(CultureInfo.InvariantCulture);
        Star.Art = isWon ? "icons/star" : "icons/star_empty";
        VideoButton.SetActive(isWon && IsRewardedVideoAdAvailable());
        NextButton.Position = new Vector2(VideoButton.ActiveSelf ? -150 : 0, NextButton.Position.Y);
        StampStar();
    }

    // The star drops onto the panel from above and thuds into place.
    void StampStar()
    {
        Star.KillTweens();
        Star.Scale = new Vector2(2.6f);
        Star.Alpha = 0;
        Star.ScaleTo(1f, 0.25f).SetDelay(0.35f).SetEase(Ease.InQuad).Unscaled()
            .OnComplete(() => Star.PunchScale(new Vector2(0.18f), 0.4f).Unscaled());
        Star.FadeTo(1f, 0.15f).SetDelay(0.35f).Unscaled();
    }

    protected override void Update(float dt)
    {
        var data = GameData.Instance;
        CurrentCoinText.Text = Whole(data.COIN);
        CurrentGemText.Text = Whole(data.GEM);
        CurrentSupplyText.Text = Whole(data.ENERGY);
        // The video button breathes while it is offered.
        VideoButton.Scale = new Vector2(1 + 0.04f * MathF.Sin((float)Run.Clock.UnscaledTime * 4));
    }
}
