using Grillora.Engine;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Level;

/// <summary>What the level, dish and upgrade tables ask of the player's saved state and the run's flags.</summary>
/// <remarks>The state manager answers it and registers itself in the run at start-up.</remarks>
public interface IPlayerState
{
    /// <summary>The saved current area; the level designer writes it whenever its area changes.</summary>
    int CurrentArea { get; set; }

    /// <summary>The current area's current level, 0-based.</summary>
    int UserCurrentLevel { get; set; }

    /// <summary>The current level's current sub-level, 0 to 2.</summary>
    int UserCurrentSubLevel { get; set; }

    /// <summary>The current area's open level count.</summary>
    int UnlockedLevel { get; }

    /// <summary>The active event restaurant's current level, 0-based.</summary>
    int UserEventCurrentLevel { get; }

    /// <summary>The level count of each built-in area, as the saved state was built with.</summary>
    IReadOnlyList<int> maxLevels { get; }

    int GetAreaUnlockedLevel(int area);
    int getAreaMaxLevels(int area);
    int getUnlockedSubLevel(int area, int level);
    bool IsSubLevelLocked(int area, int level, int subLevel);
    int GetSubLevelStarCount(int area, int level, int subLevel);

    /// <summary>Upgrade levels in the current area.</summary>
    int GetIngredientUpgradeLevel(INGREDIENTS_IDS ingredient);
    int GetMachineUpgradeLevel(MACHINE_IDS machine);
    bool IsIngredientMaxUpgraded(INGREDIENTS_IDS ingredient);
    bool IsMachineMaxUpgraded(MACHINE_IDS machine);

    /// <summary>The ingredient or station an entry of the upgrade list names, or none.</summary>
    INGREDIENTS_IDS getIngredientId(int upgradeItem);
    MACHINE_IDS getMachineId(int upgradeItem);

    /// <summary>Areas from this index on are never opened.</summary>
    int MaxAreaOpen { get; }
    bool IsEvent { get; }
    bool IsBonusLevel { get; }
}

/// <summary>Finds the player state of the current run.</summary>
public static class PlayerState
{
    public static IPlayerState Current =>
        Run.Current.Locals.TryGet<IPlayerState>(out var state) && state is not null
            ? state
            : throw new InvalidOperationException("This run has no player state yet: the state manager registers it at start-up.");
}
