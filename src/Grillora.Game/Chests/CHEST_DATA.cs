namespace Grillora.Game.Chests;

/// <summary>
/// One chest of the map: where it stands, where the span of levels whose keys it collects starts (the chest
/// before it), and what it pays.
/// </summary>
public sealed record CHEST_DATA
{
    public int WorldIndex { get; init; }
    public int PrevousLevelAreaIndex { get; init; }
    public int PrevousLevelIndex { get; init; }
    public int CurrentLevelAreaIndex { get; init; }
    public int CurrentLevelIndex { get; init; }
    public GAME_REWARD_TYPE rewardType { get; init; }
    public int rewardValue { get; init; }
}
