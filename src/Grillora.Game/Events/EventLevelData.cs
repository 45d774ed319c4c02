using Grillora.Game.Level;

namespace Grillora.Game.Events;

/// <summary>
/// One event level: the same settings as a restaurant's sub-level, with no key, and the gift that the last
/// level of a group of five gives.
/// </summary>
public sealed record EventLevelData : LevelSettings
{
    /// <summary>The gift of the level, in showing and granting order; only a group's last level has one.</summary>
    public IReadOnlyList<EVENT_REWARD_DATA> gift { get; init; } = [];
}
