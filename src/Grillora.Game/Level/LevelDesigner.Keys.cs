using Grillora.Game.State;

namespace Grillora.Game.Level;

// Keys: how many a span of levels holds, how many are won, and where the next one to win lies.
public sealed partial class LevelDesigner
{
    bool IsWonKey(GameData state, int area, int level, int subLevel) =>
        IsKeyPresent(area, level, subLevel)
        && !IsLocked(state, area, level, subLevel)
        && state.GetSubLevelStarCount(area, level, subLevel) > 0;

    static bool IsLocked(GameData state, int area, int level, int subLevel) =>
        state.GetSubLevelStatus(area, level, subLevel) == LEVEL_STATUS.LOCKED;

    int CountKeys(int area, int fromLevel, int toLevel, bool won)
    {
        if (fromLevel >= 0 && fromLevel <= toLevel && KeyTotals(won, area) is { } totals && toLevel < totals.Length)
            return totals[toLevel] - totals[fromLevel];
        return CountEach(area, fromLevel, toLevel, won);
    }

    int CountEach(int area, int fromLevel, int toLevel, bool won)
    {
        var state = won ? State : null;
        var count = 0;
        for (var level = fromLevel; level < toLevel; level++)
            for (var subLevel = 0; subLevel < LEVEL_DATA.SubLevelCount; subLevel++)
                if (won ? IsWonKey(state!, area, level, subLevel) : IsKeyPresent(area, level, subLevel))
                    count++;
        return count;
    }

    public int GetAreaMaxKeyCount(int area) => CountKeys(area, 0, State.maxLevels[area], won: false);

    public int GetAreaWinKeyCount(int area) => CountKeys(area, 0, State.GetAreaUnlockedLevel(area), won: true);

    public int GetMaxKeyCount(int previousArea, int currentArea, int previousLevel, int currentLevel) =>
        CountSpan(previousArea, currentArea, previousLevel, currentLevel, won: false);

    public int GetWinKeyCount(int previousArea, int currentArea, int previousLevel, int currentLevel) =>
        CountSpan(previousArea, currentArea, previousLevel, currentLevel, won: true);

    /// <summary>The span runs from the previous level of the previous area up to, not including, the current level of the current area.</summary>
    int CountSpan(int previousArea, int currentArea, int previousLevel, int currentLevel, bool won)
    {
        if (previousArea == currentArea)
            return CountKeys(currentArea, previousLevel, currentLevel, won);
        var count = 0;
        for (var area = previousArea; area <= currentArea; area++)
        {
            var from = area == previousArea ? previousLevel : 0;
            var to = area == currentArea ? currentLevel : State.getAreaMaxLevels(area);
            count += CountKeys(area, from, to, won);
        }
        return count;
    }

    public int GetNextKeyLevel(int previousArea, int currentArea, int previousLevel, int currentLevel) =>
        FindNextKey(previousArea, currentArea, currentLevel).Level;

    public int GetNextKeyArea(int previousArea, int currentArea, int previousLevel, int currentLevel) =>
        FindNextKey(previousArea, currentArea, currentLevel).Area;

    /// <summary>The first open key without a star in the span; failing that, any key without a star in the open levels.</summary>
    (int Area, int Level) FindNextKey(int previousArea, int currentArea, int currentLevel)
    {
        var state = State;
        for (var pass = 0; pass < 2; pass++)
        {
            var openOnly = pass == 0;
            for (var area = previousArea; area <= currentArea && area < TavikConstant.MaxAreaOpen; area++)
            {
                var levels = openOnly && area == currentArea ? currentLevel : state.GetAreaUnlockedLevel(area);
                for (var level = 0; level < levels; level++)
                    for (var subLevel = 0; subLevel < LEVEL_DATA.SubLevelCount; subLevel++)
                        if (IsKeyPresent(area, level, subLevel)
                            && state.GetSubLevelStarCount(area, level, subLevel) == 0
                            && (!openOnly || !IsLocked(state, area, level, subLevel)))
                            return (area, level);
            }
        }
        return (-1, -1);
    }

    // The map asks for key counts of spans many times a step (the chests, the areas, the helps), and each answer
    // walked the span's sub-levels. Running totals per area are kept instead, the won ones until the save's level
    // progress changes: totals[n] holds the keys of levels 0 to n - 1.
    int[][] maxTotals = [];
    int[][] wonTotals = [];
    int wonCountedAt = -1;
    GameData? wonCountedFor;

    int[]? KeyTotals(bool won, int area)
    {
        if ((uint)area >= (uint)areaData.Count)
            return null;
        if (maxTotals.Length != areaData.Count)
            maxTotals = [.. areaData.Select((_, a) => Totals(a, areaData[a].levelData.Count, null))];
        if (!won)
            return maxTotals[area];
        var state = State;
        var version = GameData.ProgressVersion;
        if (wonCountedAt != version || wonCountedFor != state)
            CountWon(state, version);
        return wonTotals[area];
    }

    // A method of its own: a lambda that captures the save makes its closure on entry to the method it is in, and
    // the lookup above, asked many times a step, would allocate on every call.
    void CountWon(GameData state, int version)
    {
        var areas = state.gameData.areas;
        wonTotals = [.. areaData.Select((_, a) => a < areas.Count ? Totals(a, Math.Min(areaData[a].levelData.Count, areas[a].levelInfo.Count), state) : [0])];
        wonCountedAt = version;
        wonCountedFor = state;
    }

    int[] Totals(int area, int levels, GameData? state)
    {
        var totals = new int[levels + 1];
        for (var level = 0; level < levels; level++)
            totals[level + 1] = totals[level] + CountEach(area, level, level + 1, state is not null);
        return totals;
    }
}
