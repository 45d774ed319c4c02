using Grillora.Game.Level.Ids;

namespace Grillora.Game.Level;

/// <summary>
/// What a playable level is: who comes, how fast, on how many spots, for what target, under which rules. A
/// restaurant's sub-levels and the event levels are both written this way.
/// </summary>
/// <remarks>A copy (<c>with { }</c>) copies numbers and flags and shares the lists.</remarks>
public abstract record LevelSettings
{
    /// <summary>Losses after which a sub-level is played in easy mode; 0 never. Event levels have no easier form.</summary>
    public int LevelEasyMaxRetryCount { get; init; }
    public bool AllowRandomCustomerId { get; init; }
    public bool AllowRandomCustomerLocID { get; init; }
    public bool ShuffleCustomerListPermission { get; init; }

    /// <summary>Seconds on the level clock; 0 makes a level that ends with its customer quota.</summary>
    public float MaxLevelTime { get; init; }
    public float CustomerMinLongerDelay { get; init; }
    public float CustomerMaxLongerDelay { get; init; }
    public float CustomerShorterDelay { get; init; }
    public float CustomerShorterDelayAddOn { get; init; }

    /// <summary>Counter spots in use, 1 to 4.</summary>
    public int CustomerMaxSlotOpen { get; init; } = 1;
    public int MaxCustomerToSpawnAtFirstTime { get; init; }
    public LEVEL_TARGET_TYPE LevelTargetType { get; init; }
    public int MaxLevelTarget { get; init; }
    public bool DontBurn { get; init; }
    public bool DontWaste { get; init; }
    public bool DontLeaveCustomer { get; init; }

    /// <summary>The customers in play order; the length is the customer quota.</summary>
    public IReadOnlyList<CUSTOMER_DATA> currentCustomers { get; init; } = [];

    /// <summary>The ingredients the kitchen lays out; an event restaurant's stations show their own.</summary>
    public IReadOnlyList<INGREDIENTS_IDS> currentIngredients { get; init; } = [];
    public IReadOnlyList<MACHINE_IDS> currentMachines { get; init; } = [];
    public float ComboTime { get; init; }

    /// <summary>Coins for a combo of 3, 4 and 5 deliveries.</summary>
    public IReadOnlyList<int> ComboValues { get; init; } = [];
}
