using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Widgets;
using Grillora.Game.State;
using Grillora.Game.Ui;
using SkiaSharp;

namespace Grillora.Game.LevelUi;

/// <summary>
/// Coins, gems and supplies flying to the wallet counters. The amount is credited when the icon lands, the
/// counter bumps with a sparkle, and the game is saved then, so a reward the player saw arrive is kept. The
/// level scenes have one (<see cref="IngameGameHudEffect"/>), the hub another (<see cref="GameHudEffect"/>).
/// </summary>
public abstract class WalletFlights : Node
{
    readonly Particles sparkle;

    protected WalletFlights(string name)
        : base(name)
    {
        Layer = LevelCanvas.PopupLayer + 40;
        sparkle = new Particles(new ParticleStyle
        {
            Art = "icons/star",
            Colors = [new SKColor(0xff, 0xe0, 0x6a), SKColors.White],
            Rate = 0,
            Life = 0.5f,
            Speed = 160,
            Spread = 360,
            StartSize = 18,
            EndSize = 4,
        });
        Add(sparkle);
    }

    /// <summary>The counters each currency flies to; a flight with none lands where it is.</summary>
    public Dictionary<RewardKind, Node> Targets { get; } = [];

    /// <summary>Flies an amount from a design point to its counter and credits it on landing.</summary>
    public void AddEffect(Vector2 from, IEffectListner? listener, RewardKind type, int val, bool IspLayEffect = true)
    {
        var target = Targets.GetValueOrDefault(type);
        var to = target is null ? from : target.WorldPosition;
        var flight = new RewardFlight(ArtOf(type), RewardFlight.Plus(val));
        Add(flight);
        flight.Launch(ToLocal(from), ToLocal(to), () => Landed(type, val, target, listener, IspLayEffect));
    }

    /// <summary>True when more than one flight of the type is in the air.</summary>
    public bool hasOtherEffects(RewardKind type) => HudEffect.Flights.InAir.Count(f => f.Parent == this && f.Art == ArtOf(type)) > 1;

    void Landed(RewardKind type, int amount, Node? target, IEffectListner? listener, bool particles)
    {
        var data = GameData.Instance;
        switch (type)
        {
            case RewardKind.COINS:
                data.AddCoins(amount);
                break;
            case RewardKind.GEMS:
                data.AddGems(amount);
                break;
            case RewardKind.SUPPLY:
                data.AddEnergy(amount);
                break;
        }
        OnLanded(type);
        LevelUiSeams.Current.SoundManager_PlaySound(type == RewardKind.COINS ? LevelSound.COIN_ADD_SOUND : LevelSound.STAR_AT_HUD_SOUND);
        if (target is CounterPill pill)
            pill.Bump();
        else
            target?.PunchScale(new Vector2(0.15f), 0.4f);
        if (target is not null && (particles || type == RewardKind.SUPPLY))
        {
            sparkle.Position = ToLocal(target.WorldPosition);
            sparkle.Burst(12);
        }
        LevelUiSeams.Current.GameData_saveData();
        listener?.EffectOver(EFFECT_TYPE.COINS);
    }

    /// <summary>True while at least one flight of this object is moving.</summary>
    public bool hasEffects() => HudEffect.Flights.InAir.Any(f => f.Parent == this);

    /// <summary>What a landing does besides the credit, by scene.</summary>
    protected virtual void OnLanded(RewardKind type) { }

    static string ArtOf(RewardKind type) => type switch
    {
        RewardKind.GEMS => "icons/gem",
        RewardKind.SUPPLY => "icons/energy",
        _ => "icons/coin",
    };
}

/// <summary>The level scene's wallet flights, for the in-level shop and the supplies popup.</summary>
public sealed class IngameGameHudEffect : WalletFlights
{
    public IngameGameHudEffect()
        : base(nameof(IngameGameHudEffect))
    {
    }

    // The run's own, so games side by side in one process never see each other's.
    public static IngameGameHudEffect? Insatnce => Run.CurrentOrNull?.Locals.Get<Slot<IngameGameHudEffect>>().Live is { IsDestroyed: false } live ? live : null;

    protected override void Awake() => Run.Locals.Get<Slot<IngameGameHudEffect>>().Live = this;
}

/// <summary>The hub's wallet flights; a supplies landing refreshes the supplies popup when it is open.</summary>
public sealed class GameHudEffect : WalletFlights
{
    public GameHudEffect()
        : base(nameof(GameHudEffect))
    {
    }

    // The run's own, so games side by side in one process never see each other's.
    public static GameHudEffect? Insatnce => Run.CurrentOrNull?.Locals.Get<Slot<GameHudEffect>>().Live is { IsDestroyed: false } live ? live : null;

    /// <summary>Refreshes the hub's supplies popup when it is open (EnergyScreen.Reset); the hub sets it.</summary>
    public Action? EnergyPopupRefresh { get; set; }

    protected override void Awake() => Run.Locals.Get<Slot<GameHudEffect>>().Live = this;

    protected override void OnLanded(RewardKind type)
    {
        if (type == RewardKind.SUPPLY)
            EnergyPopupRefresh?.Invoke();
    }
}

/// <summary>The run's one live flights node of a kind.</summary>
sealed class Slot<T>
    where T : WalletFlights
{
    public T? Live;
}
