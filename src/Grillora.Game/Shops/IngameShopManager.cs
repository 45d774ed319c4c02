/*
 * Runs the shop inside a level and decides when its presses count. A grant or booster purchase
 * clears clickAllowed and sets the clock running. For gems and coins, the flight's landing calls
 * EffectOver, which bursts stars and raises a flag that Update watches until the stars are gone;
 * for boosters, OnBoosterEffectOver ends the wait. Both paths finish by setting clickAllowed
 * again, which TakesPresses and OnClosePressed read.
 */
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Widgets;
using Grillora.Game.LevelUi;
using Grillora.Game.Online.Ads;
using Grillora.Game.State;
using Grillora.Game.Ui;
using SkiaSharp;

namespace Grillora.Game.Shops;

/// <summary>
/// The level's shop, the hub shop's twin: it has its own coin and gem counters, and holds every buy and close
/// press from a purchase until the landing's stars have faded or the bought booster has finished bouncing. The
/// level stands still behind it, but its own effects run.
/// </summary>
public sealed class IngameShopManager : ShopScreen
{
    readonly IngameGameHudEffect flights;

    public IngameShopManager()
    {
        // The shop opens over the pause panel, the result and the offers.
        Layer = LevelCanvas.PopupLayer + 10;
        CurrentCoinText = new CounterPill("icons/coin", "0", width: 210) { Name = "CurrentCoinText", Position = new Vector2(-410, -Box.Size.Y / 2 - 28) };
        CurrentGemText = new CounterPill("icons/gem", "0", width: 190) { Name = "CurrentGemText", Position = new Vector2(-190, -Box.Size.Y / 2 - 28) };
        Box.Add(CurrentCoinText);
        Box.Add(CurrentGemText);
        CoinEffect = Stars(new SKColor(0xff, 0xd5, 0x4a));
        GemEffect = Stars(new SKColor(0xff, 0x8a, 0xd8));
        flights = new IngameGameHudEffect();
        // Each flight needs the counter it lands on, so both targets are set here, after the
        // counters exist.
        flights.Targets[RewardKind.COINS] = CurrentCoinText;
        flights.Targets[RewardKind.GEMS] = CurrentGemText;
        base.Add(flights);
    }

    /// <summary>The in-level shop of the level being played; absent on the map.</summary>
    public static IngameShopManager? instance =>
        Run.Current.Locals.TryGet<Slot>(out var slot) && slot!.Shop is { IsDestroyed: false } shop ? shop : null;

    public CounterPill CurrentGemText { get; }
    public CounterPill CurrentCoinText { get; }
    public Particles GemEffect { get; }
    public Particles CoinEffect { get; }

    /// <summary>False from a grant, a video payout or a booster purchase until its effect ends; buy and close wait.</summary>
    public bool clickAllowed = true;

    /// <summary>
    /// True from PlayBoosterEffect to OnBoosterEffectOver; Update keeps the clock at normal speed
    /// meanwhile.
    /// </summary>
    public bool startPlayBoosterEffect;
    public bool IsPlayingCoinStarEffect;
    public bool IsPlayingGemStarEffect;

    protected override string Placement => "IngameShop";
    protected override string BoosterSink => "BoosterIngameShop";
    protected override RewardType GemVideo => RewardType.INGAME_SHOP_GEMS;
    protected override RewardType CoinVideo => RewardType.INGAME_SHOP_COINS;
    protected override WalletFlights Flights => flights;
    protected override bool TakesPresses => clickAllowed;
    protected override bool VideoLandingParticles => true;

    /// <summary>
    /// Registers this shop for the static instance property, which treats a destroyed one as
    /// absent.
    /// </summary>
    protected override void Awake() => Run.Locals.Get<Slot>().Shop = this;

    protected override bool Refused() => LevelUiSeams.Current.MapHelpGenerator_IsInValidPress();

    /// <summary>
    /// A close press during an effect is dropped, not queued, so the player must press again
    /// afterwards. Closing goes through UIManager rather than hiding the panel here.
    /// </summary>
    protected override void OnClosePressed()
    {
        if (!clickAllowed)
            return;
        UIManager.Instance.CloseShopPanel();
    }

    /// <summary>
    /// The clock must run for the coming flight to move, and presses are held from here until its
    /// stars have faded.
    /// </summary>
    protected override void BeforeGrant()
    {
        Run.Clock.TimeScale = 1;
        clickAllowed = false;
    }

    /// <summary>
    /// Copies the wallet into the counters, which show "0" until this first runs.
    /// </summary>
    protected override void Refresh()
    {
        var data = GameData.Instance;
        CurrentGemText.Text = Text(data.GEM);
        CurrentCoinText.Text = Text(data.COIN);
    }

    public override void EffectOver(RewardKind type)
    {
        // Only gems and coins have stars; other kinds just get the clock set to normal speed.
        Run.Clock.TimeScale = 1;
        if (type == RewardKind.GEMS)
        {
            // The burst comes before the flag, because Update takes a raised flag with no live
            // stars as the end of the effect.
            Burst(GemEffect, CurrentGemText);
            IsPlayingGemStarEffect = true;
        }
        else if (type == RewardKind.COINS)
        {
            Burst(CoinEffect, CurrentCoinText);
            IsPlayingCoinStarEffect = true;
        }
    }

    void Burst(Particles stars, Node at)
    {
        // The stars are children of Box, so the counter's world position is converted into Box's
        // own coordinates.
        stars.Position = Box.ToLocal(at.WorldPosition);
        stars.Burst(18);
    }

    /// <summary>The end of a landing's stars: presses are taken again.</summary>
    public void OnStarEffectOver(RewardKind type)
    {
        if (type == RewardKind.GEMS)
            IsPlayingGemStarEffect = false;
        else if (type == RewardKind.COINS)
            IsPlayingCoinStarEffect = false;
        else
            return;
        // Reached only for gems or coins; another kind has returned above without touching the
        // hold.
        clickAllowed = true;
    }

    protected override void Update(float dt)
    {
        base.Update(dt);
        // The scale is set again on every update while an effect runs, so a pause set elsewhere in
        // the meantime cannot freeze it. With no effect running, the scale is left as it is.
        if (startPlayBoosterEffect)
            Run.Clock.TimeScale = 1;
        if (IsPlayingCoinStarEffect)
        {
            if (CoinEffect.Alive > 0)
                Run.Clock.TimeScale = 1;
            else
                OnStarEffectOver(RewardKind.COINS);
        }
        if (IsPlayingGemStarEffect)
        {
            if (GemEffect.Alive > 0)
                Run.Clock.TimeScale = 1;
            else
                OnStarEffectOver(RewardKind.GEMS);
        }
    }

    public override void PlayBoosterEffect(int slot)
    {
        // The hold and flag are set before the base method starts the bounce, so the effect's end
        // always finds them set and can clear them.
        Run.Clock.TimeScale = 1;
        clickAllowed = false;
        startPlayBoosterEffect = true;
        base.PlayBoosterEffect(slot);
    }

    public override void OnBoosterEffectOver()
    {
        // The booster display to refresh depends on the screen under the shop: the result screen's
        // own on RESULT_SCREEN, none on the two offer screens, and PlayAnimationManager's
        // otherwise. The hold is released in all three cases.
        var state = Constant.currentState;
        if (state != ScreenState.SO_CLOSE_SCREEN && state != ScreenState.SECOND_CHANCE_SCREEN)
        {
            if (state == ScreenState.RESULT_SCREEN)
                Run.Scenes.FindFirst<LevelUi.ResultScreen>()?.SetPowerInfo();
            else
                PlayAnimationManager.instance?.SetPowerInfo();
        }
        clickAllowed = true;
        startPlayBoosterEffect = false;
    }

    protected override void RefuseFullPastryStore(string message) => StateSeams.Current.Toaster_ShowToastMessage(message);

    /// <summary>
    /// Does nothing when the scene has no result screen.
    /// </summary>
    protected override void AfterPowerUpBought() => Run.Scenes.FindFirst<LevelUi.ResultScreen>()?.SetPowerInfo();

    Particles Stars(SKColor colour)
    {
        // With Rate at 0, stars come only from Burst. Each lives 0.6, so Alive falls to 0 that
        // long after a landing, which is what lets Update release the presses.
        var stars = new Particles(new ParticleStyle
        {
            Art = "icons/star",
            Colors = [colour, SKColors.White],
            Rate = 0,
            Life = 0.6f,
            Speed = 180,
            Spread = 360,
            StartSize = 20,
            EndSize = 4,
        });
        Box.Add(stars);
        return stars;
    }

    sealed class Slot
    {
        public IngameShopManager? Shop;
    }
}
