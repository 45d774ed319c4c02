using Grillora.Game.Level.Ids;

namespace Grillora.Game.Level;

// The upgrade the map, the start and the result screens suggest: the first entry of the area's
// priority list that names the item's very next level and that the player has reached.
public sealed partial class UpgradeDeseigner
{
    public bool IsUpgradeItemRecommended(UPGRADE_TYPE type, int item, int upgradeLevel, int level, int subLevel)
    {
        var state = State;
        int current;
        switch (type)
        {
            case UPGRADE_TYPE.FOOD:
                var ingredient = state.getIngredientId(item);
                if (state.IsIngredientMaxUpgraded(ingredient))
                    return false;
                current = state.GetIngredientUpgradeLevel(ingredient);
                break;
            case UPGRADE_TYPE.MACHINE:
                var machine = state.getMachineId(item);
                if (state.IsMachineMaxUpgraded(machine))
                    return false;
                current = state.GetMachineUpgradeLevel(machine);
                break;
            default:
                return false;
        }
        if (upgradeLevel != current + 1 || state.UnlockedLevel < level)
            return false;
        return state.getUnlockedSubLevel(LevelDesigner.Instance.AreaIndex, level - 1) + 1 >= subLevel;
    }

    /// <summary>The upgrade-list number of the item to suggest now in the current area, or -1.</summary>
    public int GetRecommendedUpgradeItem()
    {
        foreach (var entry in RecommendedList[LevelDesigner.Instance.AreaIndex].UpgradePriorityList)
            if (IsUpgradeItemRecommended(entry.upgradeType, (int)entry.upgradeItem, entry.UpgradeLevel, entry.AtLevel, entry.AtSubLevel))
                return (int)entry.upgradeItem;
        return -1;
    }

    public bool IsFoodRecommended(INGREDIENTS_IDS ingredient, int upgradeLevel, int level)
    {
        var state = State;
        return !state.IsIngredientMaxUpgraded(ingredient)
            && upgradeLevel == state.GetIngredientUpgradeLevel(ingredient) + 1
            && state.UnlockedLevel >= level;
    }
}
