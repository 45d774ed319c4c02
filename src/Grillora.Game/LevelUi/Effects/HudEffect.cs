using System.Numerics;
using Grillora.Engine;

namespace Grillora.Game.LevelUi;

/// <summary>
/// The HUD's flying icons: a served customer's payment to the target counter, a lollipop or pastry to a
/// customer. It credits nothing; the listener is told when the icon lands. It also owns the one call that
/// settles everything still in flight before a scene change or a quit.
/// </summary>
public sealed class HudEffect : Node
{
    public HudEffect()
        : base(nameof(HudEffect))
    {
        Layer = LevelCanvas.PopupLayer + 40;
    }

    // The run's own, so games side by side in one process never see each other's.
    public static HudEffect? Insatnce => Run.CurrentOrNull?.Locals.Get<Slot>().Live is { IsDestroyed: false } live ? live : null;

    internal static FlightBook Flights => Run.Current.Locals.Get<FlightBook>();

    protected override void Awake() => Run.Locals.Get<Slot>().Live = this;

    /// <summary>Flies an icon from one design point to another and tells the listener when it lands.</summary>
    public void AddEffect(Vector2 from, Vector2 to, IEffectListner listener, EFFECT_TYPE type, string val)
    {
        var flight = new RewardFlight(ArtOf(type), val.Length == 0 ? " " : "+" + val);
        Add(flight);
        flight.Launch(from, to, () => listener.EffectOver(type));
    }

    /// <summary>True when more than one flight of the type is in the air.</summary>
    public bool hasOtherEffects(EFFECT_TYPE type) => Flights.InAir.Count(f => f.Parent == this && f.Art == ArtOf(type)) > 1;

    /// <summary>
    /// Lands every flight of the run at once and pays whatever a screen still owes (the result's doubled coins),
    /// then saves. The leave path and the quit handler call it, so nothing the player was shown is lost.
    /// </summary>
    public static void SettleAll()
    {
        var book = Flights;
        foreach (var flight in book.InAir.ToArray())
            flight.Land();
        foreach (var settle in book.Owed.ToArray())
            settle();
        book.Owed.Clear();
    }

    internal static string ArtOf(EFFECT_TYPE type) => type switch
    {
        EFFECT_TYPE.HEART => "icons/heart",
        EFFECT_TYPE.LOLLIPOP => "icons/lollipop",
        EFFECT_TYPE.PESTRY => "icons/pastry",
        EFFECT_TYPE.DISH => "icons/plate",
        _ => "icons/coin",
    };

    /// <summary>The run's flights in the air and the payments screens still owe.</summary>
    internal sealed class FlightBook
    {
        public readonly List<RewardFlight> InAir = [];
        public readonly List<Action> Owed = [];
    }

    sealed class Slot
    {
        public HudEffect? Live;
    }
}
