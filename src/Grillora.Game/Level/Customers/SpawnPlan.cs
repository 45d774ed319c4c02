using Grillora.Game.Level.Ids;

namespace Grillora.Game.Level.Loop;

/// <summary>
/// What a level's spawner and customers read of their level table, taken once when the level loads: the
/// built-in areas fill it from their level table, an event restaurant from its own.
/// </summary>
public sealed record SpawnPlan
{
    public IReadOnlyList<CUSTOMER_DATA> Customers { get; init; } = [];
    public bool Shuffle { get; init; }
    public bool RandomAvatar { get; init; }
    public bool RandomSpot { get; init; }
    public int MaxSlotOpen { get; init; } = 1;
    public int FirstBurst { get; init; }
    public float MinLongerDelay { get; init; }
    public float MaxLongerDelay { get; init; }
    public float ShorterDelay { get; init; }
    public float ShorterDelayAddOn { get; init; }
    public float MaxLevelTime { get; init; }
    public LEVEL_TARGET_TYPE TargetType { get; init; }
    public int MaxLevelTarget { get; init; }
    public bool DontBurn { get; init; }
    public bool DontWaste { get; init; }
    public bool DontLeaveCustomer { get; init; }
    public float ComboTime { get; init; }
    public IReadOnlyList<int> ComboValues { get; init; } = [];

    /// <summary>A customer's full patience, before the longer wait of bought special customers.</summary>
    public float CustomerWaitTime { get; init; } = 30;
    public float ExtraCustomerDelay { get; init; } = 3;
    public int PurchasedExtraWaitTime { get; init; }
    public int PurchasedExtraTipPercentage { get; init; }
    public IReadOnlyList<float> WalkSpeed { get; init; } = [];

    /// <summary>The current sub-level of a built-in area, where the first-time helps look.</summary>
    public int Area { get; init; }
    public int Level { get; init; }
    public int SubLevel { get; init; }

    /// <summary>The plan of the built-in areas' current sub-level.</summary>
    public static SpawnPlan FromLevelTable(LevelDesigner levels)
    {
        var sub = levels.CurrentSubLevel;
        return new SpawnPlan
        {
            Customers = sub.currentCustomers,
            Shuffle = sub.ShuffleCustomerListPermission,
            RandomAvatar = sub.AllowRandomCustomerId,
            RandomSpot = sub.AllowRandomCustomerLocID,
            MaxSlotOpen = sub.CustomerMaxSlotOpen,
            FirstBurst = sub.MaxCustomerToSpawnAtFirstTime,
            MinLongerDelay = sub.CustomerMinLongerDelay,
            MaxLongerDelay = sub.CustomerMaxLongerDelay,
            ShorterDelay = sub.CustomerShorterDelay,
            ShorterDelayAddOn = sub.CustomerShorterDelayAddOn,
            MaxLevelTime = sub.MaxLevelTime,
            TargetType = sub.LevelTargetType,
            MaxLevelTarget = sub.MaxLevelTarget,
            DontBurn = sub.DontBurn,
            DontWaste = sub.DontWaste,
            DontLeaveCustomer = sub.DontLeaveCustomer,
            ComboTime = sub.ComboTime,
            ComboValues = sub.ComboValues,
            CustomerWaitTime = levels.CutomerWaitTime,
            ExtraCustomerDelay = levels.CustomerSpawnDelayForExtraCustomer,
            PurchasedExtraWaitTime = levels.PurchasedCutomerExtraWaitTime,
            PurchasedExtraTipPercentage = levels.PurchasedCutomerExtraTipPercentage,
            WalkSpeed = levels.CustomerWalkSpeed,
            Area = levels.AreaIndex,
            Level = levels.LevelIndex,
            SubLevel = levels.SubLevelIndex,
        };
    }
}
