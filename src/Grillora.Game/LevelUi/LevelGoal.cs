using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;

namespace Grillora.Game.LevelUi;

/// <summary>The level being played as its screens see it: where it is on the map, what it asks and its rules.</summary>
public sealed record LevelGoal
{
    public int AreaIndex { get; init; }
    public int LevelIndex { get; init; }
    public int SubLevelIndex { get; init; }
    public LEVEL_TARGET_TYPE LevelTargetType { get; init; } = LEVEL_TARGET_TYPE.COIN;
    public int MaxLevelTarget { get; init; } = 100;
    public bool IsDontWaste { get; init; }
    public bool IsDontBurn { get; init; }
    public bool IsDontLeaveCustomer { get; init; }

    /// <summary>The current sub-level of the level tables, once the state manager has built the player's records.</summary>
    public static LevelGoal? FromTables()
    {
        if (!GameData.Exists || GameData.Instance.gameData.areas.Count == 0)
            return null;
        var tables = LevelDesigner.Instance;
        return new LevelGoal
        {
            AreaIndex = tables.AreaIndex,
            LevelIndex = tables.LevelIndex,
            SubLevelIndex = tables.SubLevelIndex,
            LevelTargetType = tables.LevelTargetType,
            MaxLevelTarget = tables.MaxLevelTarget,
            IsDontWaste = tables.IsDontWaste,
            IsDontBurn = tables.IsDontBurn,
            IsDontLeaveCustomer = tables.IsDontLeaveCustomer,
        };
    }
}
