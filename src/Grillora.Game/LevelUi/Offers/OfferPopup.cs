using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.LevelUi;

/// <summary>
/// What the so-close and second-chance offers share: the status strip, a pay button with a stock face and a gem
/// face, a video button, the close, and the rule that one showing is answered once. Once a press has paid or
/// declined, every later press is ignored until the offer is laid out again; a trip to the shop or a video
/// closed early leaves it unanswered.
/// </summary>
public abstract class OfferPopup : Popup
{
    protected OfferPopup(string title)
        : base(PopupSize.Medium, title)
    {
        Strip = new StatusStrip { Position = new Vector2(0, -150) };
        Add(Strip);
        Picture = new Sprite("icons/extra_time", new Vector2(120)) { Position = new Vector2(-200, -10) };
        Add(Picture);
        Message = new Label("", Theme.Body) { Size = new Vector2(380, 90), Position = new Vector2(90, -30) };
        Add(Message);
        StockBadge = new Badge("0") { Position = new Vector2(48, 44) };
        Picture.Add(StockBadge);
        UseButton = new KitButton(LevelTexts.Use, Tone.Green, PressPay, new Vector2(280, 88)) { Name = "UseButton", Position = new Vector2(-150, 150) };
        Add(UseButton);
        GemButton = new KitButton("", Tone.Gold, PressPay, new Vector2(280, 88), icon: "icons/gem") { Name = "GemButton", Position = new Vector2(-150, 150) };
        Add(GemButton);
        WatchVideoButton = new KitButton(LevelTexts.Watch, Tone.Blue, PressVideo, new Vector2(260, 88), icon: "icons/video") { Name = "WatchVideoButton", Position = new Vector2(170, 150) };
        Add(WatchVideoButton);
        GemsText = new CounterPill("icons/gem", "0", width: 180) { Position = new Vector2(170, 50) };
        Add(GemsText);
    }

    public StatusStrip Strip { get; }
    public Sprite Picture { get; }
    public Label Message { get; }
    public Badge StockBadge { get; }
    public KitButton UseButton { get; }
    public KitButton GemButton { get; }
    public KitButton WatchVideoButton { get; }
    public CounterPill GemsText { get; }

    /// <summary>This showing has been paid for or declined.</summary>
    public bool Answered { get; private set; }

    /// <summary>Gems the pay button asks when nothing is in stock.</summary>
    protected abstract int GemPrice { get; }

    protected abstract bool InStock { get; }

    /// <summary>Takes the booster from stock and grants the continuation.</summary>
    protected abstract void PayFromStock();

    /// <summary>Grants the continuation after its price in gems was taken.</summary>
    protected abstract void GrantForGems();

    /// <summary>Grants the continuation of a watched video.</summary>
    protected abstract void GrantForVideo();

    protected abstract string VideoPlacement { get; }

    /// <summary>What the ads manager pays this offer's video with.</summary>
    protected abstract Online.Ads.RewardType VideoReward { get; }

    /// <summary>Closes the offer through the popup manager.</summary>
    protected abstract void CloseOffer();

    /// <summary>The season-hat notice's origin: 0 the so-close offer, 1 the second chance.</summary>
    protected abstract int SeasonOrigin { get; }

    /// <summary>Shows the faces for this showing; every showing is a new question.</summary>
    protected void LayOut()
    {
        Answered = false;
        GemButton.Text = GemPrice.ToString(System.Globalization.CultureInfo.InvariantCulture);
        UseButton.SetActive(InStock);
        GemButton.SetActive(!InStock);
        WatchVideoButton.SetActive(!InStock && OfferVideo.Current.IsAvailable);
        RefreshGems();
    }

    void RefreshGems() => GemsText.Text = ((long)GameData.Instance.GEM).ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void Update(float dt)
    {
        RefreshGems();
        Strip.SetBarText();
        // The offer breathes while it waits, so the screen is never still.
        var t = (float)Run.Clock.UnscaledTime;
        Picture.Scale = new Vector2(1 + 0.04f * MathF.Sin(t * 3.2f));
    }

    bool CanPress => IsOpen && !IsAnimatingOut && !Answered;

    bool IsAnimatingOut => !IsOpen && IsAnimating;

    void PressPay()
    {
        if (!CanPress)
            return;
        LevelUiSeams.Current.SoundManager_PlaySound(LevelSound.BUTTON_PRESS_SOUND);
        if (InStock)
        {
            Answered = true;
            CloseOffer();
            Constant.CurrentState = Constant.prevousState;
            PayFromStock();
            return;
        }
        var price = GemPrice;
        if (GameData.Instance.GEM >= price)
        {
            Answered = true;
            CloseOffer();
            GameData.Instance.SubGems(price);
            Constant.CurrentState = Constant.prevousState;
            GrantForGems();
            return;
        }
        // The shop lays the offer out again when it closes; nothing was spent.
        GameData.Instance.NotEnoughGems();
    }

    void PressVideo()
    {
        if (!CanPress)
            return;
        LevelUiSeams.Current.SoundManager_PlaySound(LevelSound.BUTTON_PRESS_SOUND);
        var video = OfferVideo.Current;
        if (!video.IsAvailable)
            return;
        video.SpendQuota();
        video.ShowRewardedAd(VideoPlacement, VideoReward);
    }

    /// <summary>The video paid out; a late payout after the offer was answered grants nothing more.</summary>
    public void OnVideoWatched()
    {
        if (Answered || !IsOpen)
            return;
        Answered = true;
        CloseOffer();
        Constant.CurrentState = Constant.prevousState;
        GrantForVideo();
    }

    protected override void OnClosePressed()
    {
        if (!CanPress)
            return;
        LevelUiSeams.Current.SoundManager_PlaySound(LevelSound.BUTTON_PRESS_SOUND);
        Answered = true;
        CloseOffer();
        if (!TavikConstant.IsEvent && Live.PartyPass.SeasonHatLooseInfo.HatsAtStake)
            UIManager.Instance.OpenSeasonHatLooseNotificationPopup(SeasonOrigin);
        else
            UIManager.Instance.OnGameOver(false);
    }

    /// <summary>The close button's action, also reached by the back key.</summary>
    public void OnClosePressedFromOutside() => OnClosePressed();
}
