using System.Globalization;
using Grillora.Engine;
using Grillora.Game.Level;

namespace Grillora.Game.State;

/// <summary>What a win opens: the next sub-level, the next level, the next area; and which areas and worlds are open.</summary>
public sealed partial class GameData
{
    const int NoLevel = -1;

    /// <summary>
    /// Progress after a won sub-level of a built-in area, its star already set: opens the next sub-level, the next
    /// level when the newest one has a star, and the next area when this one's keys are complete. The caller saves.
    /// </summary>
    public void MoveToNextLevel()
    {
        var levels = LevelDesigner.Instance;
        var seams = StateSeams.Current;
        var awardsKey = levels.IsKeyAvailable;
        SelectionLevel = UserCurrentLevel;
        var playedArea = levels.AreaIndex;
        var heldLevel = NoLevel;

        var area = CurrentAreaRecord;
        var level = CurrentLevelRecord;
        if (StarCount > 0 && level.userCurrentSubLevel is 0 or 1)
        {
            level.userCurrentSubLevel++;
            var next = level.subLevelInfo[level.userCurrentSubLevel];
            if (next.subLevelStatus == LEVEL_STATUS.LOCKED)
            {
                next.subLevelStatus = LEVEL_STATUS.GOING_TO_UNLOCK;
                if (!awardsKey)
                {
                    // The map opens the start screen of the sub-level just opened.
                    heldLevel = area.userCurrentLevel;
                    seams.GameRewardDesigner_OpenObjectiveScreen(true);
                }
            }
        }

        var opened = OpenNextLevel(area);
        opened |= OpenNextArea(levels);

        if (!opened)
        {
            var current = CurrentAreaRecord;
            current.userCurrentLevel = !awardsKey && heldLevel != NoLevel ? heldLevel : current.unlockedLevel - 1;
        }

        try
        {
            if (GetAreaStarCount(playedArea) >= GetAreaMaxStarCount(playedArea))
                seams.CustomAnalytics_LocationStarsAchieved(playedArea);
        }
        catch (Exception e)
        {
            Log.Line("Caught Exception " + e.Message + " " + e.StackTrace);
        }
    }

    // One starred, open sub-level of the newest open level opens the level after it.
    static bool OpenNextLevel(ZELVANTA_DATA area)
    {
        if (area.unlockedLevel >= area.levelInfo.Count || area.userCurrentLevel != area.unlockedLevel - 1)
            return false;
        foreach (var subLevel in area.levelInfo[area.userCurrentLevel].subLevelInfo)
        {
            if (subLevel.subLevelStatus == LEVEL_STATUS.LOCKED || subLevel.starValue <= 0)
                continue;
            area.unlockedLevel++;
            area.userCurrentLevel++;
            OpenAsNew(area.levelInfo[area.userCurrentLevel]);
            return true;
        }
        return false;
    }

    // Complete keys open the following area once, at its first level.
    bool OpenNextArea(LevelDesigner levels)
    {
        var current = levels.AreaIndex;
        if (current >= GetUnlockedLocationCount() - 1 || !KeysComplete(current) || Area(current + 1).unlockedLevel != 0)
            return false;
        StateSeams.Current.CustomAnalytics_LocationCompleted(current);
        levels.AreaIndex = current + 1;
        var next = Area(current + 1);
        next.unlockedLevel++;
        next.userCurrentLevel = 0;
        OpenAsNew(next.levelInfo[0]);
        return true;
    }

    static void OpenAsNew(LEVEL_INFO level)
    {
        level.levelStatus = LEVEL_STATUS.GOING_TO_UNLOCK;
        level.userCurrentSubLevel = 0;
        var first = level.subLevelInfo[0];
        if (first.subLevelStatus == LEVEL_STATUS.LOCKED)
            first.subLevelStatus = LEVEL_STATUS.GOING_TO_UNLOCK;
    }

    /// <summary>When all three sub-levels of the level have their star, opens the first level of the following area (its open count unchanged).</summary>
    public void CheckNewWorldUnlock(int area, int level)
    {
        for (var subLevel = 0; subLevel < LEVEL_INFO.SubLevelCount; subLevel++)
        {
            if (GetSubLevelStarCount(area, level, subLevel) != 1)
                return;
        }
        var first = LevelOf(area + 1, 0);
        if (first.levelStatus == LEVEL_STATUS.LOCKED)
            first.levelStatus = LEVEL_STATUS.UNLOCKED_NOT_PLAYED;
        if (first.subLevelInfo[0].subLevelStatus == LEVEL_STATUS.LOCKED)
            first.subLevelInfo[0].subLevelStatus = LEVEL_STATUS.UNLOCKED_NOT_PLAYED;
    }

    /// <summary>Whether an area's won keys have reached its key count, which opens the area after it.</summary>
    static bool KeysComplete(int area)
    {
        var game = Instance;
        if (game.keysCountedAt != Volatile.Read(ref progressVersion) || game.keysCountedFor != LevelDesigner.Instance)
            game.CountKeys();
        return game.keysComplete[area];
    }

    // The map asks for the open areas many times a step, and each answer walks every level of every area: the
    // answers are kept until a sub-level's star or status, an area's open levels or the unlock-all switch changes.
    // The version is shared by every run in the process, so a change anywhere only costs a recount.
    static int progressVersion;
    int keysCountedAt = -1;
    LevelDesigner? keysCountedFor;
    bool[] keysComplete = [];

    /// <summary>Tells the kept key counts that the level progress has changed.</summary>
    internal static void ProgressChanged() => Interlocked.Increment(ref progressVersion);

    /// <summary>Moves whenever <see cref="ProgressChanged"/> is told; answers kept against it are stale once it moves.</summary>
    internal static int ProgressVersion => Volatile.Read(ref progressVersion);

    void CountKeys()
    {
        var version = Volatile.Read(ref progressVersion);
        var levels = LevelDesigner.Instance;
        var areas = maxLevels.Count;
        if (keysComplete.Length != areas)
            keysComplete = new bool[areas];
        for (var area = 0; area < areas; area++)
            keysComplete[area] = levels.GetAreaWinKeyCount(area) >= levels.GetAreaMaxKeyCount(area);
        keysCountedAt = version;
        keysCountedFor = levels;
    }

    /// <summary>The open areas: the first, plus each one up to the area limit whose preceding area has its keys.</summary>
    public int GetUnlockedAreaCardCount() => CountOpenAreas(TavikConstant.MaxAreaOpen);

    /// <summary>The same, up to the areas whose content is finished.</summary>
    public int GetUnlockedLocationCount() => CountOpenAreas(TavikConstant.MaxAreaDevelopmentFinished);

    static int CountOpenAreas(int limit)
    {
        var count = 1;
        for (var area = 1; area < limit; area++)
        {
            if (KeysComplete(area - 1))
                count++;
        }
        return count;
    }

    public bool IsAreaUnlocked(int area)
    {
        if (area == 0)
            return true;
        if (area > TavikConstant.MaxAreaOpen - 1)
            return false;
        return KeysComplete(area - 1);
    }

    /// <summary>Marks an area bought, stores it and saves the store.</summary>
    public void PurchaseArea(int area)
    {
        IsPurchasedArea[area] = true;
        WriteFlag(PurchasedAreaKey + area.ToString(CultureInfo.InvariantCulture), true);
        Prefs.Save();
    }

    /// <summary>World 1 holds areas 4 to 6; world 0 the others.</summary>
    public int getCurrentWorld(int area) => area is >= 4 and <= 6 ? 1 : 0;

    /// <summary>Marks a level's chest opened; unless it was the new world's or the game's last, the map scrolls to the next chest.</summary>
    public void setChestRewarded(int area, int level)
    {
        LevelOf(area, level).IsChestRewarded = true;
        var seams = StateSeams.Current;
        if (!seams.ChestDeseigner_IsNewWorldChest(area, level) && !seams.ChestDeseigner_IsGamesLastChest(area, level))
            seams.LevelManager_ShowChestLevel(true, -1);
    }
}
