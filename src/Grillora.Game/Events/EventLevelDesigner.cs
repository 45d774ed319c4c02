using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;

namespace Grillora.Game.Events;

/// <summary>
/// The levels of every event, and what the level being played asks for: its customers, pace, target, rules and
/// combos. "Current" is the saved current level of the active event; the start popup asks about a level by index.
/// </summary>
public sealed class EventLevelDesigner
{
    public EventLevelDesigner(IReadOnlyList<IReadOnlyList<EventLevelData>> events, CustomerTuning tuning)
    {
        eventData = events;
        Tuning = tuning;
    }

    /// <summary>The designer of the current run, read from the run's content on first use.</summary>
    public static EventLevelDesigner Instance => Tables.OfCurrentRun(Load);

    public static EventLevelDesigner Load(string contentDirectory) =>
        Tables.Parsed(contentDirectory, [.. EventFiles.All.Where(f => f != EventFiles.StationsFile), LevelFiles.CustomerTuningFile], () =>
            new EventLevelDesigner(EventFiles.LoadLevels(contentDirectory), LevelFiles.LoadTuning(contentDirectory)));

    /// <summary>The levels of each event, by event index.</summary>
    public readonly IReadOnlyList<IReadOnlyList<EventLevelData>> eventData;

    /// <summary>The walking speeds, the patience and the extra-customer pause the event customers share with the regular ones.</summary>
    public CustomerTuning Tuning { get; }

    public IReadOnlyList<float> CustomerWalkSpeed => Tuning.CustomerWalkSpeed;

    public float CutomerWaitTime => Tuning.CutomerWaitTime;

    public float CustomerSpawnDelayForExtraCustomer => Tuning.CustomerSpawnDelayForExtraCustomer;

    public static int EventIndex => TavikConstant.ActiveEventIndex;

    public static int EventLevelIndex => GameData.Instance.UserEventCurrentLevel;

    /// <summary>The row of event E, level L; a missing row is a content fault and throws.</summary>
    public EventLevelData Row(int eventIndex, int level) => eventData[eventIndex][level];

    /// <summary>Level L of the active event.</summary>
    public EventLevelData Row(int level) => Row(EventIndex, level);

    /// <summary>The current level of the active event.</summary>
    public EventLevelData Current => Row(EventLevelIndex);

    public int LevelCount(int eventIndex) => eventData[eventIndex].Count;

    public int MaxCountForLevelEasy => Current.LevelEasyMaxRetryCount;
    public bool IsRandomCutomerId => Current.AllowRandomCustomerId;
    public bool IsRandomStandLoction => Current.AllowRandomCustomerLocID;
    public bool ISShuffleCustomerListPermission => Current.ShuffleCustomerListPermission;
    public float MaxLevelTime => Current.MaxLevelTime;
    public float CustomerMinLongerDelay => Current.CustomerMinLongerDelay;
    public float CustomerMaxLongerDelay => Current.CustomerMaxLongerDelay;
    public float CustomerShorterDelay => Current.CustomerShorterDelay;
    public float CustomerShorterDelayAddOn => Current.CustomerShorterDelayAddOn;
    public int CustomerMaxSlotOpen => Current.CustomerMaxSlotOpen;
    public int MaxCustomerToSPawnAtFirstTime => Current.MaxCustomerToSpawnAtFirstTime;
    public LEVEL_TARGET_TYPE LevelTargetType => Current.LevelTargetType;
    public int MaxLevelTarget => Current.MaxLevelTarget;
    public bool IsDontBurn => Current.DontBurn;
    public bool IsDontWaste => Current.DontWaste;
    public bool IsDontLeaveCustomer => Current.DontLeaveCustomer;
    public IReadOnlyList<CUSTOMER_DATA> GetCustomerData => Current.currentCustomers;
    public float ComboResetTime => Current.ComboTime;
    public IReadOnlyList<int> ComboValuesList => Current.ComboValues;

    public int getMaxLevelTarget(int level) => Row(level).MaxLevelTarget;
    public LEVEL_TARGET_TYPE getLevelTargetType(int level) => Row(level).LevelTargetType;
    public bool IsDontBurnActive(int level) => Row(level).DontBurn;
    public bool IsDontWasteActive(int level) => Row(level).DontWaste;
    public bool IsDontLeaveCustomerActive(int level) => Row(level).DontLeaveCustomer;
    public bool IsTimerLevel(int eventIndex, int level) => Row(eventIndex, level).MaxLevelTime > 0;
    public float getMaxLevelTime(int eventIndex, int level) => Row(eventIndex, level).MaxLevelTime;

    /// <summary>What the spawner and the customers read of the current level when it loads.</summary>
    public Level.Loop.SpawnPlan CurrentPlan()
    {
        var row = Current;
        return new Level.Loop.SpawnPlan
        {
            Customers = row.currentCustomers,
            Shuffle = row.ShuffleCustomerListPermission,
            RandomAvatar = row.AllowRandomCustomerId,
            RandomSpot = row.AllowRandomCustomerLocID,
            MaxSlotOpen = row.CustomerMaxSlotOpen,
            FirstBurst = row.MaxCustomerToSpawnAtFirstTime,
            MinLongerDelay = row.CustomerMinLongerDelay,
            MaxLongerDelay = row.CustomerMaxLongerDelay,
            ShorterDelay = row.CustomerShorterDelay,
            ShorterDelayAddOn = row.CustomerShorterDelayAddOn,
            MaxLevelTime = row.MaxLevelTime,
            TargetType = row.LevelTargetType,
            MaxLevelTarget = row.MaxLevelTarget,
            DontBurn = row.DontBurn,
            DontWaste = row.DontWaste,
            DontLeaveCustomer = row.DontLeaveCustomer,
            ComboTime = row.ComboTime,
            ComboValues = row.ComboValues,
            CustomerWaitTime = Tuning.CutomerWaitTime,
            ExtraCustomerDelay = Tuning.CustomerSpawnDelayForExtraCustomer,
            PurchasedExtraWaitTime = Tuning.PurchasedCutomerExtraWaitTime,
            PurchasedExtraTipPercentage = Tuning.PurchasedCutomerExtraTipPercentage,
            WalkSpeed = Tuning.CustomerWalkSpeed,
            Area = -1,
            Level = EventLevelIndex,
        };
    }
}
