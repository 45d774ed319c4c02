using Grillora.Game.Level.Ids;

namespace Grillora.Game.Chests;

/// <summary>What the first win of one sub-level gives; an empty kind list gives nothing and shows no popup.</summary>
public sealed record REWARD_DATA
{
    public List<GAME_REWARD_TYPE> LevelRewardType { get; init; } = [];
    public int CoinRewardValue { get; init; }
    public int GemRewardValue { get; init; }

    /// <summary>Carried by the table; the popup grants one supply whatever it holds.</summary>
    public int EnergyRewardValue { get; init; }

    public POWERUP_ID BoosterId { get; init; } = POWERUP_ID.None;
}

/// <summary>The first-win rewards of one level, by sub-level.</summary>
public sealed class LEVEL_REWARD_DATA
{
    public List<REWARD_DATA> subLevelRewardData { get; } = [];
}

/// <summary>The first-win rewards of one area, by level.</summary>
public sealed class AREA_REWARD_DATA
{
    public List<LEVEL_REWARD_DATA> levelRewardData { get; } = [];
}
