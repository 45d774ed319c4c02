using System.Numerics;
using Grillora.Engine;
using Grillora.Game.Hub;
using Grillora.Game.LevelUi;
using Grillora.Game.State;

namespace Grillora.Game.LevelStart;

/// <summary>
/// Supplies bought or earned fly to the counter and are credited when they land. The book counts those still in
/// the air, so that the supplies popup sees them as held: a quick second press cannot pay for more than fits.
/// </summary>
public sealed class SupplyBook
{
    /// <summary>The run's book.</summary>
    public static SupplyBook Current => Run.Current.Locals.Get<SupplyBook>();

    /// <summary>Supplies flying to the counter, not yet credited.</summary>
    public int InFlight { get; private set; }

    static GameData State => GameData.Instance;

    /// <summary>The supplies held, counting those on their way.</summary>
    public static double Held => State.ENERGY + Current.InFlight;

    /// <summary>Full, or will be once the flying supplies land, or an unlimited window runs.</summary>
    public static bool Full => State.IsUnlimitedSupplyAvailable || Held >= State.EnergyMaxValue;

    /// <summary>The supplies still missing, flying ones counted, truncated to whole supplies.</summary>
    public static int Missing => (int)(State.EnergyMaxValue - Held);

    /// <summary>The gem price of every missing supply: (maximum - held) x refill price / maximum, truncated.</summary>
    public static int RefillPrice
    {
        get
        {
            var max = State.EnergyMaxValue;
            return max <= 0 ? 0 : (int)((max - Held) * State.EnergyRefillGemsValue / max);
        }
    }

    /// <summary>
    /// Sends supplies from a design point to the supplies counter of the scene: the level's flights in a level,
    /// the hub's on the map. They are credited on landing; a scene without flights credits them at once.
    /// </summary>
    public static void Fly(Vector2 from, int amount)
    {
        if (amount <= 0)
            return;
        var flights = Flights();
        if (flights is null)
        {
            State.AddEnergy(amount);
            GameData.UpdateHud();
            return;
        }
        var book = Current;
        book.InFlight += amount;
        flights.AddEffect(from, new Landing(book, amount), RewardKind.SUPPLY, amount);
    }

    static WalletFlights? Flights()
    {
        if (GameData.IsInGame)
            return IngameGameHudEffect.Insatnce is { IsDestroyed: false } level ? level : null;
        return GameManager.Instance?.SupplyFlights;
    }

    /// <summary>Takes a landed flight off the book.</summary>
    sealed class Landing(SupplyBook book, int amount) : IEffectListner
    {
        public void EffectOver(EFFECT_TYPE type)
        {
            book.InFlight = Math.Max(0, book.InFlight - amount);
            GameData.UpdateHud();
        }
    }
}
