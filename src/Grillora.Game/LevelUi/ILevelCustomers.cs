namespace Grillora.Game.LevelUi;

/// <summary>
/// What the HUD and the popups read of a level's customer spawner. The regular, event and bonus spawners are
/// twins towards the screens, so each of them answers it under the same names.
/// </summary>
public interface ILevelCustomers
{
    /// <summary>The level runs on a clock (otherwise on a customer quota).</summary>
    bool isTimeBaseLevel { get; }

    /// <summary>Seconds left on the clock.</summary>
    float getCurrentTime { get; }

    bool IsTimeOver { get; }

    /// <summary>The customer quota, raised by extra customers.</summary>
    int MaxCustomer { get; }

    /// <summary>Customers spawned so far.</summary>
    int SpawnCount { get; }

    /// <summary>The level's target count as the intro states it.</summary>
    int coinTarget { get; }

    float CurrentComboCount { get; }

    /// <summary>Seconds left before the running combo lapses.</summary>
    float comboResetTime { get; }

    float MaxComboResetTime { get; }

    /// <summary>Customers come only while it is set.</summary>
    bool startSpwaning { get; set; }

    /// <summary>At least one waiting customer can take a pastry or a lollipop.</summary>
    bool IsRefillCustomerAvailable { get; }

    /// <summary>Refills every refillable customer with a lollipop, spending one.</summary>
    void RefillCustomerBar();

    /// <summary>Refills the least patient refillable customer with a pastry, spending one.</summary>
    void RefillSingleCustomer();
}
