using Grillora.Game.Level.Ids;

namespace Grillora.Game.Level;

/// <summary>An area's recommended upgrades, in order of priority.</summary>
public sealed record RECOMMENDED_DATA
{
    public IReadOnlyList<RECOMMENDED_UPGRADE_DATA> UpgradePriorityList { get; init; } = [];
}

/// <summary>One recommendation: buy this upgrade level of this item once the player has reached a level and sub-level.</summary>
public sealed record RECOMMENDED_UPGRADE_DATA
{
    public UPGRADE_TYPE upgradeType { get; init; } = UPGRADE_TYPE.None;

    /// <summary>The station or ingredient, by its row of the upgrade list.</summary>
    public UPGRADE_ITEM upgradeItem { get; init; } = UPGRADE_ITEM.NONE;
    public int UpgradeLevel { get; init; }

    /// <summary>1-based level of the area from which the entry applies.</summary>
    public int AtLevel { get; init; }

    /// <summary>1-based sub-level of that level from which the entry applies.</summary>
    public int AtSubLevel { get; init; }
}
