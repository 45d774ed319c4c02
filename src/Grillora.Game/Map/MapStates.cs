using Grillora.Game.Chests;
using Grillora.Game.Level;
using Grillora.Game.State;

namespace Grillora.Game.Map;

/// <summary>
/// Puts the saved progress at a chosen point of the map, as a player who got there would have it: every level
/// before it won with all stars, its chests opened, the chosen level open. The gallery and the tests start here.
/// </summary>
public static class MapStates
{
    /// <summary>
    /// Progress up to (<paramref name="area"/>, <paramref name="level"/>): earlier levels fully starred, and in the
    /// chosen level the first <paramref name="starredSubLevels"/> sub-levels. Chests behind the player are opened
    /// unless <paramref name="openChests"/> is false.
    /// </summary>
    public static void ReachLevel(int area, int level, int starredSubLevels = 0, bool openChests = true)
    {
        var game = GameData.Instance;
        for (var a = 0; a <= area; a++)
        {
            var record = game.gameData.areas[a];
            var last = a < area ? record.levelInfo.Count - 1 : level;
            for (var l = 0; l <= last; l++)
            {
                var info = record.levelInfo[l];
                var stars = a < area || l < level ? LEVEL_INFO.SubLevelCount : starredSubLevels;
                info.levelStatus = stars == LEVEL_INFO.SubLevelCount && (a < area || l < level) ? LEVEL_STATUS.UNLOCKED_PLAYED : LEVEL_STATUS.UNLOCKED_NOT_PLAYED;
                for (var s = 0; s < LEVEL_INFO.SubLevelCount; s++)
                {
                    var sub = info.subLevelInfo[s];
                    sub.starValue = s < stars ? 1 : 0;
                    sub.subLevelStatus = s <= stars ? LEVEL_STATUS.UNLOCKED_PLAYED : LEVEL_STATUS.LOCKED;
                }
                info.userCurrentSubLevel = Math.Min(stars, LEVEL_INFO.SubLevelCount - 1);
            }
            record.unlockedLevel = last + 1;
            record.userCurrentLevel = last;
        }
        LevelDesigner.Instance.AreaIndex = area;
        game.UserCurrentLevel = level;
        GameData.SelectionLevel = level;
        if (!openChests)
            return;
        var chests = ChestDeseigner.Instance;
        foreach (var row in chests.Chestdata)
        {
            var behind = row.CurrentLevelAreaIndex < area || (row.CurrentLevelAreaIndex == area && row.CurrentLevelIndex <= level);
            if (behind && row.CurrentLevelAreaIndex < TavikConstant.MaxAreaOpen && chests.IsWon(row.CurrentLevelAreaIndex, row.CurrentLevelIndex))
                game.gameData.areas[row.CurrentLevelAreaIndex].levelInfo[row.CurrentLevelIndex].IsChestRewarded = true;
        }
    }

    /// <summary>Every key of the first world won and its chests opened, but the bridge chest at its end.</summary>
    public static void BridgeChestWaiting()
    {
        ReachLevel(ChestDeseigner.BridgeArea, 0);
        GameData.Instance.gameData.areas[ChestDeseigner.BridgeArea].levelInfo[0].IsChestRewarded = false;
        LevelDesigner.Instance.AreaIndex = ChestDeseigner.BridgeArea - 1;
    }
}
