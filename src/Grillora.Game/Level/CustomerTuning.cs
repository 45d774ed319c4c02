namespace Grillora.Game.Level;

/// <summary>Customer constants that hold for every level, read with the level table.</summary>
public sealed record CustomerTuning
{
    /// <summary>Walk-speed factor of each avatar, indexed by avatar id.</summary>
    public IReadOnlyList<float> CustomerWalkSpeed { get; init; } = [];

    /// <summary>A customer's full patience in seconds; every dish served gives back a third of it.</summary>
    public float CutomerWaitTime { get; init; } = 30;

    /// <summary>Extra patience in seconds of the bought special customers that wait longer.</summary>
    public int PurchasedCutomerExtraWaitTime { get; init; } = 3;

    /// <summary>Extra tip, as a percentage of each dish's price, of the bought special customers that tip more.</summary>
    public int PurchasedCutomerExtraTipPercentage { get; init; } = 5;

    /// <summary>Pause before the next customer when extra customers join during a level.</summary>
    public float CustomerSpawnDelayForExtraCustomer { get; init; } = 3;
}
