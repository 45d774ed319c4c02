using Grillora.Game.Level;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Events;

/// <summary>
/// One event level: who comes, how fast, on how many spots, for what target, under which rules, and the gift
/// that the last level of a group of five gives. The same settings as a sub-level of a built-in area.
/// </summary>
public sealed record EventLevelData
{
    /// <summary>Kept for the same shape as a sub-level; event levels have no easier form.</summary>
    public int LevelEasyMaxRetryCount { get; init; }
    public bool AllowRandomCustomerId { get; init; }
    public bool AllowRandomCustomerLocID { get; init; }
    public bool ShuffleCustomerListPermission { get; init; }

    /// <summary>Seconds on the clock; 0 makes a level that ends with its customers.</summary>
    public float MaxLevelTime { get; init; }
    public float CustomerMinLongerDelay { get; init; }
    public float CustomerMaxLongerDelay { get; init; }
    public float CustomerShorterDelay { get; init; }
    public float CustomerShorterDelayAddOn { get; init; }
    public int CustomerMaxSlotOpen { get; init; } = 1;
    public int MaxCustomerToSpawnAtFirstTime { get; init; }
    public LEVEL_TARGET_TYPE LevelTargetType { get; init; }
    public int MaxLevelTarget { get; init; }
    public bool DontBurn { get; init; }
    public bool DontWaste { get; init; }
    public bool DontLeaveCustomer { get; init; }
    public IReadOnlyList<CUSTOMER_DATA> currentCustomers { get; init; } = [];

    /// <summary>Listed for the same shape as a sub-level; the stations show their own ingredients.</summary>
    public IReadOnlyList<INGREDIENTS_IDS> currentIngredients { get; init; } = [];
    public IReadOnlyList<MACHINE_IDS> currentMachines { get; init; } = [];
    public float ComboTime { get; init; }
    public IReadOnlyList<int> ComboValues { get; init; } = [];

    /// <summary>The gift of the level, in showing and granting order; only a group's last level has one.</summary>
    public IReadOnlyList<EVENT_REWARD_DATA> gift { get; init; } = [];
}
