using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Hub;
using Grillora.Game.LevelUi;
using Grillora.Game.Online.Analytics;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.LevelStart;

/// <summary>
/// The get-more-supplies popup: one supply or a full refill for gems, a supply for a video within the day's
/// quota, and the countdown to the next free supply. It serves the map and the levels alike and picks the
/// opener of its scene by whether a level is on.
/// </summary>
public sealed class EnergyScreen : Popup
{
    /// <summary>The supplies countdown of the timed rewards.</summary>
    public const int SuppliesTimer = 0;

    /// <summary>The reward kind a finished video pays: supplies.</summary>
    public const int EnergyReward = 2;

    const float CardSpacing = 240;
    const string VideoPlacement = "GetMoreSuppliesScreen";
    const string Sink = "Energy";
    const string CurrentRewardedVideoCountKey = "CurrentRewardedVideoCount";

    int hudSeen = -1;
    int priceShown = -1;
    readonly Node oneCard;
    readonly Node videoCard;
    readonly Node refillCard;

    public EnergyScreen()
        : base(PopupSize.Medium, " ")
    {
        Name = nameof(EnergyScreen);
        var top = new Row(gap: 14) { Position = new Vector2(0, -150) };
        ennergyTramsform = new Sprite("icons/energy", new Vector2(84)) { Name = "SuppliesIcon" };
        AvailableSupplyText = new Label("0/5", Theme.BigAmount) { Size = new Vector2(150, 64) };
        top.Add(ennergyTramsform);
        top.Add(AvailableSupplyText);
        Add(top);
        var timer = new Row(gap: 10) { Position = new Vector2(0, -86) };
        TimerText = new Label(" ", Theme.Body with { Align = TextAlign.Right }) { Size = new Vector2(300, 40) };
        Timer = new Label(" ", Theme.Body with { Font = FontRole.English, Wrap = false, Align = TextAlign.Left }) { Size = new Vector2(130, 40) };
        timer.Add(TimerText);
        timer.Add(Timer);
        Add(timer);

        var one = Card(-240);
        one.Add(new Sprite("icons/energy", new Vector2(88)) { Position = new Vector2(-16, -30) });
        one.Add(new Label("+1", Theme.Amount with { Size = 34 }) { Size = new Vector2(70, 44), Position = new Vector2(56, -4) });
        OneSupplyButton = new KitButton(" ", Tone.Gold, GetOneSupply, new Vector2(190, 76), "icons/gem") { Name = "OneSupply", Position = new Vector2(0, 72) };
        one.Add(OneSupplyButton);
        Add(one);

        var video = Card(0);
        videoCard = video;
        video.Add(new Sprite("icons/video", new Vector2(88)) { Position = new Vector2(-16, -30) });
        WatchVideoSupplyValue = new Label("x1", Theme.Amount with { Size = 34 }) { Size = new Vector2(70, 44), Position = new Vector2(56, -4) };
        video.Add(WatchVideoSupplyValue);
        VideoButton = new KitButton(" ", Tone.Green, OnWatchVideoForEnergy, new Vector2(200, 76)) { Name = "Video", Position = new Vector2(0, 72) };
        // "Watch Video" runs long in some languages.
        VideoButton.AllowSecondLine();
        video.Add(VideoButton);
        Add(video);

        var refill = Card(240);
        oneCard = one;
        refillCard = refill;
        var refillRow = new Node("RefillRow");
        refillRow.Add(new Sprite("icons/energy", new Vector2(64)) { Position = new Vector2(-36, -40) });
        refillRow.Add(new Sprite("icons/energy", new Vector2(64)) { Position = new Vector2(0, -26) });
        refillRow.Add(new Sprite("icons/energy", new Vector2(64)) { Position = new Vector2(36, -40) });
        RefillButton = new KitButton(" ", Tone.Gold, OnRefillEnergy, new Vector2(190, 76), "icons/gem") { Name = "Refill", Position = new Vector2(0, 72) };
        RefillText = new Label(" ", Theme.Small) { Size = new Vector2(180, 30), Position = new Vector2(0, 20) };
        refillRow.Add(RefillText);
        refillRow.Add(RefillButton);
        var fullRow = new Node("FullRow");
        fullRow.Add(new Sprite("ui/checkmark", new Vector2(80)) { Position = new Vector2(0, -30) });
        Supplies_Full = new Label(" ", Theme.Body) { Size = new Vector2(190, 70), Position = new Vector2(0, 50) };
        fullRow.Add(Supplies_Full);
        refill.Add(refillRow);
        refill.Add(fullRow);
        RefillTexts = [refillRow, fullRow];
        Add(refill);
    }

    /// <summary>The supplies popup of the current scene, set when it starts.</summary>
    public static EnergyScreen? Instance =>
        Run.Current.Locals.TryGet<Slot>(out var slot) && slot!.Screen is { IsDestroyed: false } screen ? screen : null;

    /// <summary>Where bought supplies take off from.</summary>
    public Sprite ennergyTramsform { get; }
    public KitButton VideoButton { get; }
    public KitButton OneSupplyButton { get; }
    public KitButton RefillButton { get; }

    /// <summary>[0] the refill row, [1] the supplies-full row.</summary>
    public Node[] RefillTexts { get; }

    public Label Supplies_Full { get; }
    public Label TimerText { get; }
    public Label Timer { get; }
    public Label AvailableSupplyText { get; }
    public Label WatchVideoSupplyValue { get; }
    public Label RefillText { get; }

    /// <summary>The refill price on its button.</summary>
    public string RefillGemValueText => RefillButton.Text;

    static GameData State => GameData.Instance;
    static StartSeams Seams => StartSeams.Current;

    protected override void Start() => Run.Locals.Get<Slot>().Screen = this;

    protected override void OnShown()
    {
        Run.Locals.Get<Slot>().Screen = this;
        hudSeen = -1;
        priceShown = -1;
        Title = StringConstant.GET_MORE_SUPPLIES;
        Supplies_Full.Text = StringConstant.Supplies_Full;
        var swapped = LocalizationManager.Language is Languages.Japanese or Languages.Hindi;
        VideoButton.Text = swapped ? StringConstant.Video + " " + StringConstant.Watch : StringConstant.Watch + " " + StringConstant.Video;
        WatchVideoSupplyValue.Text = "x" + State.EnergyToPlayLevel.ToString(CultureInfo.InvariantCulture);
        OneSupplyButton.Text = State.SupplyGemsValue.ToString(CultureInfo.InvariantCulture);
        Refresh();
    }

    protected override void Update(float dt) => Refresh();

    void Refresh()
    {
        if (SupplyBook.Full)
        {
            TimerText.Text = " ";
            Timer.Text = " ";
        }
        else
        {
            TimerText.Text = StringConstant.Next_supply_in;
            Timer.Text = Live.TimerRewardsEngine.getCurrentTimeText(SuppliesTimer, true);
            RefillText.Text = StringConstant.Refill;
            var price = GetRefillGemValue();
            if (price != priceShown)
            {
                priceShown = price;
                RefillButton.Text = price.ToString(CultureInfo.InvariantCulture);
            }
        }
        if (hudSeen == GameData.HudVersion)
            return;
        hudSeen = GameData.HudVersion;
        AvailableSupplyText.Text = ((int)State.ENERGY).ToString(CultureInfo.InvariantCulture) + "/"
            + ((int)State.EnergyMaxValue).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The gem price of every missing supply; supplies on their way count as held.</summary>
    public int GetRefillGemValue() => SupplyBook.RefillPrice;

    public double getReuiredEnergy() => State.EnergyMaxValue - SupplyBook.Held;

    /// <summary>Shows the row that fits the supplies: the refill and the video while some are missing, the full row otherwise.</summary>
    public void Reset()
    {
        var full = SupplyBook.Full;
        RefillTexts[0].SetActive(!full);
        RefillTexts[1].SetActive(full);
        var video = !full && IsRewardedVideoAdAvailable();
        VideoButton.SetActive(video);
        OneSupplyButton.Enabled = !full;
        // Without a video to offer, its card steps aside and the other two close up.
        videoCard.SetActive(video);
        oneCard.Position = new Vector2(video ? -CardSpacing : -CardSpacing / 2, oneCard.Position.Y);
        refillCard.Position = new Vector2(video ? CardSpacing : CardSpacing / 2, refillCard.Position.Y);
    }

    public bool IsRewardedVideoAdAvailable() =>
        (TavikConstant.CountryWiseRewardedVideoCount == -1 || TavikConstant.CurrentRewardedVideoCount > 0)
        && Online.Ads.AdsManager.Instance.IsRewardedAdAvailable();

    /// <summary>Map presses ask the map tutorial first; level presses have no gate. Then the click.</summary>
    static bool Refused()
    {
        if (!GameData.IsInGame && GameManager.IsInvalidPress())
            return true;
        GameManager.ClickSound();
        return false;
    }

    public void GetOneSupply()
    {
        if (Refused() || SupplyBook.Full)
            return;
        var price = State.SupplyGemsValue;
        if (State.GEM < price)
        {
            State.NotEnoughGems();
            return;
        }
        State.SubGems(price);
        GameData.UpdateHud();
        SupplyBook.Fly(ennergyTramsform.WorldPosition, 1);
        Seams.CustomAnalytics_logSupplyPurchasedEvent();
        CustomAnalytics.Instance.logSinkEvent(CustomAnalytics.Gems_Key, price, Sink);
        Reset();
    }

    public void OnRefillEnergy()
    {
        if (Refused() || SupplyBook.Full)
            return;
        var price = GetRefillGemValue();
        if (State.GEM < price)
        {
            State.NotEnoughGems();
            return;
        }
        var missing = SupplyBook.Missing;
        if (missing <= 0)
            return;
        State.SubGems(price);
        GameData.UpdateHud();
        SupplyBook.Fly(ennergyTramsform.WorldPosition, missing);
        Close();
        Seams.CustomAnalytics_logSupplyRefilledEvent();
        CustomAnalytics.Instance.logSinkEvent(CustomAnalytics.Gems_Key, price, Sink);
    }

    public void OnWatchVideoForEnergy()
    {
        if (Refused() || !IsRewardedVideoAdAvailable())
            return;
        if (TavikConstant.CountryWiseRewardedVideoCount != -1 && TavikConstant.CurrentRewardedVideoCount > 0)
        {
            TavikConstant.CurrentRewardedVideoCount--;
            GameData.Prefs.SetString(CurrentRewardedVideoCountKey, TavikConstant.CurrentRewardedVideoCount.ToString(CultureInfo.InvariantCulture));
            GameData.Prefs.Save();
        }
        Online.Ads.AdsManager.Instance.setReward((Online.Ads.RewardType)EnergyReward, (int)State.EnergyToPlayLevel, ennergyTramsform);
        Online.Ads.AdsManager.Instance.ShowRewardedAd(VideoPlacement);
    }

    public void EffectOver(int effectType) { }

    /// <summary>The close button: the opener's close operation asks the gate and clicks.</summary>
    protected override void OnClosePressed() => Close();

    /// <summary>Closes through the opener of the scene: the level's popup manager, or the hub.</summary>
    new void Close()
    {
        if (GameData.IsInGame)
            UIManager.Instance?.CloseGetEnergyPanel();
        else
            GameManager.Instance?.CloseGetEnergyPanel();
    }

    // Supplies still in the air land before the game goes, so none that the player paid for is lost.
    protected override void OnApplicationQuit() => HudEffect.SettleAll();

    protected override void OnDestroyed() => HudEffect.SettleAll();

    static Node Card(float x)
    {
        var card = new Node("Card") { Position = new Vector2(x, 90) };
        card.Add(new Image("ui/panel_inner", new Vector2(220, 250)));
        return card;
    }

    sealed class Slot
    {
        public EnergyScreen? Screen;
    }
}
