using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Input;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Shops;
using Grillora.Game.Ui;

namespace Grillora.Game.Online.Ads;

/// <summary>
/// The local ads' card, in place of a video: a few seconds of a chef's pan flipping treats under a sunburst, with
/// a countdown. It freezes the game and raises pause while it shows and resume when it goes. A rewarded card pays
/// only when it has run to the end; its skip forfeits the reward.
/// </summary>
public sealed partial class AdCard : Node
{
    public const int CardLayer = 860;

    /// <summary>How long a rewarded card runs; an interstitial one runs a little less.</summary>
    public const float RewardedSeconds = 5f;
    public const float InterstitialSeconds = 3f;

    // After the countdown the card stays a moment to say the reward is earned.
    const float EarnedPause = 0.7f;

    readonly Action earned;
    readonly Action closed;
    readonly float seconds;
    readonly Node card;
    readonly ProgressBar bar;
    readonly Label countdown;
    readonly Sunburst sunburst;
    readonly Sprite treat;
    float previousTimeScale;
    float shown;
    bool paid;
    bool finished;

    public AdCard(bool rewarded, Action earned, Action closed)
        : base(nameof(AdCard))
    {
        this.earned = earned;
        this.closed = closed;
        Rewarded = rewarded;
        seconds = rewarded ? RewardedSeconds : InterstitialSeconds;
        Layer = CardLayer;
        Position = new Vector2(Viewport.DesignWidth / 2, Viewport.DesignHeight / 2);
        Add(new DimLayer(0.8f));
        card = new Node("Card") { Size = new Vector2(640, 460) };
        Add(card);
        card.Add(new Image("ui/panel", card.Size));
        sunburst = new Sunburst { Size = new Vector2(560, 250), Position = new Vector2(0, -70) };
        card.Add(sunburst);
        card.Add(new Sprite("icons/star", new Vector2(40)) { Name = "Spark", Position = new Vector2(-170, -140) });
        card.Add(new Sprite("icons/star", new Vector2(30)) { Name = "Spark", Position = new Vector2(180, -20) });
        treat = new Sprite(rewarded ? "icons/gem_pile_large" : "icons/coin_pile_large", new Vector2(150)) { Position = new Vector2(0, -80) };
        card.Add(treat);
        card.Add(new Ribbon(ShopTexts.CardTitle, 420) { Position = new Vector2(0, -224) });
        // Only a rewarded card promises a reward; an interstitial one pays nothing.
        Message = new Label(rewarded ? ShopTexts.CardMessage : ShopTexts.CardBreakMessage, Theme.Body with { Size = 22 }) { Name = "Message", Size = new Vector2(540, 60), Position = new Vector2(0, 66) };
        card.Add(Message);
        bar = new ProgressBar(new Vector2(300, 34), "ui/bar_fill_gold", "icons/clock") { Position = new Vector2(-100, 132) };
        card.Add(bar);
        countdown = bar.Label;
        SkipButton = new KitButton(StringConstant.Skip, Tone.Red, Skip, new Vector2(200, 70)) { Name = "Skip", Position = new Vector2(170, 132) };
        card.Add(SkipButton);
        Note = new Label(rewarded ? ShopTexts.CardSkipWarning : " ", Theme.Small) { Name = "Note", Size = new Vector2(540, 30), Position = new Vector2(0, 184) };
        card.Add(Note);
        BlocksAllInput = true;
    }

    public bool Rewarded { get; }

    /// <summary>What the card says it is: a reward on its way, or on an interstitial a short break.</summary>
    public Label Message { get; }
    public KitButton SkipButton { get; }
    public Label Note { get; }

    /// <summary>Seconds of the card's countdown still to run.</summary>
    public float SecondsLeft => MathF.Max(0, seconds - shown);

    protected override void Awake()
    {
        // An ad takes the screen: the game stands still and hears that the app went to the background.
        previousTimeScale = Run.Clock.TimeScale;
        Run.Clock.TimeScale = 0;
        Popup.GrowIn(card);
        Run.RaisePause(true);
        // The back key is the card's while it shows, so it never also reaches the screens underneath.
        Run.Input.Focused = this;
    }

    protected override void OnKey(Key key)
    {
        if (key != Key.Escape)
            return;
        Run.Input.TakeKeyDown(key);
        if (!finished)
            Skip();
    }

    protected override void Update(float dt)
    {
        if (finished)
            return;
        var step = Run.Clock.UnscaledDeltaTime;
        shown += step;
        var t = (float)Run.Clock.UnscaledTime;
        sunburst.Spin = t * 0.45f;
        treat.Position = new Vector2(0, -80 - 26 * MathF.Abs(MathF.Sin(t * 3.2f)));
        treat.Scale = new Vector2(1 + 0.06f * MathF.Sin(t * 6.4f), 1 - 0.06f * MathF.Sin(t * 6.4f));
        foreach (var spark in card.Children.Where(c => c.Name == "Spark"))
            spark.Scale = new Vector2(0.7f + 0.3f * MathF.Abs(MathF.Sin(t * 2 + spark.Position.X)));
        // The game's clock stands still, so the bar is set outright rather than gliding.
        bar.Value = Math.Clamp(shown / seconds, 0, 1);
        bar.Snap();
        countdown.Text = MathF.Ceiling(SecondsLeft).ToString(CultureInfo.InvariantCulture);
        if (!paid && shown >= seconds)
            Earn();
        if (paid && shown >= seconds + EarnedPause)
            Finish();
    }

    void Earn()
    {
        paid = true;
        SkipButton.SetActive(false);
        Note.Text = " ";
        Message.Text = Rewarded ? ShopTexts.CardEarned : Message.Text;
        Message.PunchScale(new Vector2(0.15f), 0.3f);
        if (Rewarded)
            earned();
    }

    /// <summary>Ends the card now; on a rewarded card before the end, the reward is forfeit.</summary>
    public void Skip()
    {
        if (finished)
            return;
        UiSound.Play(UiSoundKind.Tap);
        Finish();
    }

    void Finish()
    {
        if (finished)
            return;
        finished = true;
        Run.Clock.TimeScale = previousTimeScale;
        Run.RaisePause(false);
        closed();
        if (!IsDestroyed)
            Destroy();
    }

    // Taken away by a scene change before its end: the game runs again and the video counts as closed early.
    protected override void OnDestroyed()
    {
        if (finished)
            return;
        finished = true;
        Run.Clock.TimeScale = previousTimeScale;
        closed();
    }
}
