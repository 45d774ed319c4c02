using Grillora.Engine;
using Grillora.Game.State;

namespace Grillora.Game.Hub;

/// <summary>
/// The controller of the hub scene: it owns every hub popup and its open flag, decides what the hub shows when the
/// scene opens, starts the scene changes into levels, and offers the shared services of the hub (reward flights to
/// the counters, whether a popup is open, closing all panels). Its topics live in the partial files beside it.
/// </summary>
public sealed partial class GameManager : Node
{
    // The fixed popup slots, by the indexes every caller uses.
    public const int ShopSlot = 0;
    public const int LevelListSlot = 1;
    public const int UpgradeSlot = 2;
    public const int GetSuppliesSlot = 3;
    public const int DailyBonusSlot = 4;
    public const int CongratulationSlot = 5;
    public const int LoadingGameSlot = 6;
    public const int LoadingMapSlot = 7;
    public const int GpsSlot = 8;
    public const int QuitSlot = 9;
    public const int SlotCount = 10;

    public GameManager()
        : base("GameManager")
    {
        Size = new System.Numerics.Vector2(Viewport.DesignWidth, Viewport.DesignHeight);
    }

    /// <summary>The hub's controller, while a hub scene lives; absent in the level scenes.</summary>
    public static GameManager? Instance =>
        Run.Current.Locals.TryGet<Slot>(out var slot) && slot!.Manager is { IsDestroyed: false } manager ? manager : null;

    /// <summary>The fixed popup slots, in the order of the constants above; a slot is empty until its panel is made.</summary>
    public Node?[] AllPanel { get; } = new Node?[SlotCount];

    // A level start was accepted and the scene change is under way; cleared when the map shows.
    public bool PlayingStarted;

    // The main-menu interstitial is running.
    public bool isCouroutineStarted;

    protected override void Awake()
    {
        var slot = Run.Locals.Get<Slot>();
        if (slot.Manager is not { IsDestroyed: false })
            slot.Manager = this;
    }

    protected override void OnDestroyed()
    {
        if (Run.Locals.TryGet<Slot>(out var slot) && slot!.Manager == this)
            slot.Manager = null;
    }

    static GameData State => GameData.Instance;

    static HubSeams Seams => HubSeams.Current;

    /// <summary>The run's registered controller.</summary>
    sealed class Slot
    {
        public GameManager? Manager;
    }
}
