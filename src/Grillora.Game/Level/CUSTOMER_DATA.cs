using Grillora.Game.Level.Ids;

namespace Grillora.Game.Level;

/// <summary>One scripted customer of a sub-level: its avatar, its own counter spot and what it orders.</summary>
public sealed record CUSTOMER_DATA
{
    public CUSTOMER_IDS id { get; init; }
    public CUSTOMER_LOCATION_IDS locId { get; init; }

    /// <summary>Handed to the customer when it comes in; the refill per dish comes from the designer's wait time.</summary>
    public float fixRewardTime { get; init; }

    /// <summary>The dishes ordered, one to three. Every level's customers are held, so the list is kept as an array of just its length.</summary>
    public IReadOnlyList<RECEIPE_ID> recipeList { get; init => field = value as RECEIPE_ID[] ?? [.. value]; } = [];
}
