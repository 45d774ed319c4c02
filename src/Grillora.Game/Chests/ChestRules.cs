using Grillora.Game.Level;

namespace Grillora.Game.Chests;

/// <summary>The constraints the map and the chests rely on, checked over the chest table and the level table's keys.</summary>
/// <remarks>Each problem names the file, the entry and the mend.</remarks>
public static class ChestRules
{
    const string File = RewardTables.ChestFile;

    /// <summary>Where the first chest stands: it collects the keys of levels 0 and 1 of the first area.</summary>
    public static readonly (int Area, int Level) FirstChest = (0, 2);

    /// <summary>The last chest stands on the game's last level.</summary>
    public static readonly (int Area, int Level) LastChest = (6, 39);

    /// <summary>A level that holds a key but must carry no chest.</summary>
    public static readonly (int Area, int Level) NoChest = (0, 10);

    /// <summary>Every problem of the table; none when it is sound. <paramref name="maxLevels"/> is the saved state's level count of each area.</summary>
    public static List<string> Check(IReadOnlyList<CHEST_DATA> chests, IReadOnlyList<AREA_DATA> levels, IReadOnlyList<int> maxLevels)
    {
        var problems = new List<string>();
        if (chests.Count == 0)
        {
            problems.Add($"{File}: the table is empty; list the map's chests in map order.");
            return problems;
        }

        var previous = (Area: 0, Level: 0);
        var seenSecondWorld = false;
        for (var i = 0; i < chests.Count; i++)
        {
            var row = chests[i];
            var at = (Area: row.CurrentLevelAreaIndex, Level: row.CurrentLevelIndex);
            var where = $"{File} chest {i} at {at.Area}/{at.Level}";
            if (at.Area < 0 || at.Area >= maxLevels.Count || at.Level < 0 || at.Level >= maxLevels[at.Area])
                problems.Add($"{where}: no such level on the map; place it on a level of areas 0 to {maxLevels.Count - 1}.");
            if (row.rewardType != GAME_REWARD_TYPE.GEMS || row.rewardValue <= 0)
                problems.Add($"{where}: pays {row.rewardValue} {row.rewardType}; a chest pays gems, more than 0.");
            if ((row.PrevousLevelAreaIndex, row.PrevousLevelIndex) != previous)
                problems.Add($"{where}: its span starts at {row.PrevousLevelAreaIndex}/{row.PrevousLevelIndex}; start it at {previous.Area}/{previous.Level}, where the chest before it stands.");
            if (i > 0 && !IsAfter(at, previous))
                problems.Add($"{where}: stands before the chest above it; list chests in map order.");
            if (at == NoChest)
                problems.Add($"{where}: level {NoChest.Area}/{NoChest.Level} carries a key and no chest; move the chest to another level.");

            var world = at.Area >= ChestDeseigner.BridgeArea ? 1 : 0;
            if (row.WorldIndex != world)
                problems.Add($"{where}: WorldIndex is {row.WorldIndex}; areas 0 to 3 are world 0 and areas 4 to 6 world 1, so make it {world}.");
            if (world == 1 && !seenSecondWorld && at != (ChestDeseigner.BridgeArea, 0))
                problems.Add($"{where}: the first chest of world 1 must be the bridge at {ChestDeseigner.BridgeArea}/0; add it before this one.");
            seenSecondWorld |= world == 1;
            previous = at;
        }

        var first = (chests[0].CurrentLevelAreaIndex, chests[0].CurrentLevelIndex);
        if (first != FirstChest)
            problems.Add($"{File} chest 0: stands at {first.Item1}/{first.Item2}; the first chest stands at {FirstChest.Area}/{FirstChest.Level}.");
        var last = (chests[^1].CurrentLevelAreaIndex, chests[^1].CurrentLevelIndex);
        if (last != LastChest)
            problems.Add($"{File} chest {chests.Count - 1}: the last chest stands at {last.Item1}/{last.Item2}; end the table at {LastChest.Area}/{LastChest.Level}.");
        if (!seenSecondWorld)
            problems.Add($"{File}: no chest opens world 1; add the bridge chest at {ChestDeseigner.BridgeArea}/0.");

        CheckFirstSpanKeys(levels, problems);
        return problems;
    }

    // The map's first tutorial opens the first chest with the keys of the first two levels.
    static void CheckFirstSpanKeys(IReadOnlyList<AREA_DATA> levels, List<string> problems)
    {
        if (levels.Count == 0 || levels[0].levelData.Count < FirstChest.Level)
            return;
        for (var level = 0; level < FirstChest.Level; level++)
        {
            var keys = levels[0].levelData[level].subLevelData.Select(subLevel => subLevel.IsKeyAvailable).ToArray();
            if (keys is not [true, false, false])
                problems.Add($"{LevelFiles.NameOf(0)} level {level}: the first chest's key belongs on sub-level 0 alone; set IsKeyAvailable there and nowhere else in the level.");
        }
    }

    static bool IsAfter((int Area, int Level) at, (int Area, int Level) before) =>
        at.Area > before.Area || (at.Area == before.Area && at.Level > before.Level);
}
