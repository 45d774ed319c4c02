using Grillora.Game.Level.Ids;

namespace Grillora.Game.State;

/// <summary>Where the player stands in the built-in areas: current area, level and sub-level, and every level's status, star and play count.</summary>
/// <remarks>Indexes outside the built lists raise an out-of-range error; nothing here makes a record.</remarks>
public sealed partial class GameData
{
    ZELVANTA_DATA Area(int area) => gameData.areas[area];

    LEVEL_INFO LevelOf(int area, int level) => gameData.areas[area].levelInfo[level];

    SUB_LEVEL_INFO SubLevelOf(int area, int level, int subLevel) => gameData.areas[area].levelInfo[level].subLevelInfo[subLevel];

    ZELVANTA_DATA CurrentAreaRecord => Area(AreaNow);

    LEVEL_INFO CurrentLevelRecord => CurrentAreaRecord.levelInfo[CurrentAreaRecord.userCurrentLevel];

    SUB_LEVEL_INFO CurrentSubLevelRecord => CurrentLevelRecord.subLevelInfo[CurrentLevelRecord.userCurrentSubLevel];

    public int UserCurrentLevel
    {
        get => CurrentAreaRecord.userCurrentLevel;
        set => CurrentAreaRecord.userCurrentLevel = value;
    }

    public int UserCurrentSubLevel
    {
        get => CurrentLevelRecord.userCurrentSubLevel;
        set => CurrentLevelRecord.userCurrentSubLevel = value;
    }

    /// <summary>The current area's open level count: levels 0 to this - 1 are open.</summary>
    public int UnlockedLevel
    {
        get => CurrentAreaRecord.unlockedLevel;
        set => CurrentAreaRecord.unlockedLevel = value;
    }

    public int MaxLevels => CurrentAreaRecord.levelInfo.Count;

    public LEVEL_STATUS LevelStatus
    {
        get => CurrentLevelRecord.levelStatus;
        set => CurrentLevelRecord.levelStatus = value;
    }

    public LEVEL_STATUS SubLevelStatus
    {
        get => CurrentSubLevelRecord.subLevelStatus;
        set => CurrentSubLevelRecord.subLevelStatus = value;
    }

    /// <summary>The current sub-level's star: 0, or 1 once won.</summary>
    public int StarCount
    {
        get => CurrentSubLevelRecord.starValue;
        set => CurrentSubLevelRecord.starValue = value;
    }

    /// <summary>The best amount earned on the current sub-level.</summary>
    public int TargetEarned
    {
        get => CurrentSubLevelRecord.coinsEarned;
        set => CurrentSubLevelRecord.coinsEarned = value;
    }

    public int LevelPlayedCount => CurrentSubLevelRecord.levelPlayedCount;

    /// <summary>The recipes met in the current area's levels so far.</summary>
    public List<RECEIPE_ID> UsedReceipeList => CurrentAreaRecord.usedRecipeIds;

    public int CustomerPatience
    {
        get => CurrentAreaRecord.CustomerPatience;
        set => CurrentAreaRecord.CustomerPatience = value;
    }

    public int ExtraTip
    {
        get => CurrentAreaRecord.ExtraTip;
        set => CurrentAreaRecord.ExtraTip = value;
    }

    public void IncrementLevelPlayedCount() => CurrentSubLevelRecord.levelPlayedCount++;

    public void SetStarUnlockEffectPlayed(bool played) => CurrentSubLevelRecord.StarUnlockEffectPlayed = played;

    // The current area, a given level.
    public LEVEL_STATUS getLevelStatus(int level) => LevelOf(AreaNow, level).levelStatus;

    public LEVEL_STATUS GetSubLevelStatus(int level, int subLevel) => SubLevelOf(AreaNow, level, subLevel).subLevelStatus;

    public void SetSubLevelStatus(int level, LEVEL_STATUS status, int subLevel) => SubLevelOf(AreaNow, level, subLevel).subLevelStatus = status;

    /// <summary>A sub-level's star in the current area, as saved (no all-areas switch).</summary>
    public int GetSubLevelStarCount(int level, int subLevel) => SubLevelOf(AreaNow, level, subLevel).starValue;

    public bool IsStarUnlockEffectPlayed(int level, int subLevel) => SubLevelOf(AreaNow, level, subLevel).StarUnlockEffectPlayed;

    public int GetSubLevelStarCount(int subLevel) => CurrentLevelRecord.subLevelInfo[subLevel].starValue;

    public int GetSubLevelCoinEarned(int subLevel) => CurrentLevelRecord.subLevelInfo[subLevel].coinsEarned;

    // A given area.
    public int GetUnlockedLevel(int area) => Area(area).unlockedLevel;

    public int GetAreaUnlockedLevel(int area) => Area(area).unlockedLevel;

    public int getAreaMaxLevels(int area) => Area(area).levelInfo.Count;

    public int getUnlockedSubLevel(int area, int level) => LevelOf(area, level).userCurrentSubLevel;

    public LEVEL_STATUS GetLevelStatus(int area, int level) => LevelOf(area, level).levelStatus;

    public void setLevelStatus(int area, int level, LEVEL_STATUS status) => LevelOf(area, level).levelStatus = status;

    public LEVEL_STATUS GetSubLevelStatus(int area, int level, int subLevel) => SubLevelOf(area, level, subLevel).subLevelStatus;

    /// <summary>A sub-level's star in a given area; every sub-level counts as starred while <see cref="AllAreaUnlock"/> is set.</summary>
    public int GetSubLevelStarCount(int area, int level, int subLevel) =>
        AllAreaUnlock ? 1 : SubLevelOf(area, level, subLevel).starValue;

    public int LevelStartCount(int area, int level, int subLevel) => SubLevelOf(area, level, subLevel).levelPlayedCount;

    public bool IsStarUnlockEffectPlayed(int area, int level, int subLevel) => SubLevelOf(area, level, subLevel).StarUnlockEffectPlayed;

    public void SetStarUnlockEffectPlayed(int area, int level, int subLevel, bool played) =>
        SubLevelOf(area, level, subLevel).StarUnlockEffectPlayed = played;

    public bool IsChestRewarded(int area, int level) => LevelOf(area, level).IsChestRewarded;

    /// <summary>The stars of every sub-level of an area, as saved.</summary>
    public int GetAreaStarCount(int area)
    {
        var stars = 0;
        foreach (var level in Area(area).levelInfo)
        {
            foreach (var subLevel in level.subLevelInfo)
                stars += subLevel.starValue;
        }
        return stars;
    }

    public int GetAreaMaxStarCount(int area) => Area(area).levelInfo.Count * LEVEL_INFO.SubLevelCount;

    public bool IsAllLevelCompleted(int area) => GetAreaStarCount(area) >= GetAreaMaxStarCount(area);

    // Counters of the root record.
    public int CurrentArea
    {
        get => gameData.CurrentArea;
        set => gameData.CurrentArea = value;
    }

    public int GetUnlockedAreaCount => gameData.UnlockedAreaCount;

    public int PlayedLevelCount
    {
        get => gameData.PlayedlevelCount;
        set => gameData.PlayedlevelCount = value;
    }

    public int WatchedVideoCount
    {
        get => gameData.WatchedVideoCount;
        set => gameData.WatchedVideoCount = value;
    }

    public bool isAllGameover => false;

    /// <summary>Remembers a recipe met in the current area; true the first time, so the spawner can tell a new recipe.</summary>
    public bool AddReceipeToList(RECEIPE_ID recipe)
    {
        var used = UsedReceipeList;
        if (used.Contains(recipe))
            return false;
        used.Add(recipe);
        return true;
    }

    /// <summary>Whether the level is one the daily tasks name for the current area (by 1-based number).</summary>
    public bool IsHardCodedLevel(int level) => StateSeams.Current.TaskDesigner_AreaHardCodedLevel(AreaNow).Contains(level + 1);
}
