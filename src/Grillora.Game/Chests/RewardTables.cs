using Grillora.Game.Level;

namespace Grillora.Game.Chests;

/// <summary>
/// The chest table and the level reward table, read from the content: one chest or one sub-level per line.
/// Both are read once per process and shared by the runs, which never change them.
/// </summary>
public sealed class RewardTables
{
    public const string ChestFile = "tables/chests.jsonl";
    public const string LevelRewardFile = "tables/level-rewards.jsonl";

    public RewardTables(IReadOnlyList<CHEST_DATA> chests, IReadOnlyList<AREA_REWARD_DATA> levelRewards)
    {
        Chests = chests;
        LevelRewards = levelRewards;
    }

    public IReadOnlyList<CHEST_DATA> Chests { get; }
    public IReadOnlyList<AREA_REWARD_DATA> LevelRewards { get; }

    /// <summary>The tables of the current run's content.</summary>
    public static RewardTables Current => Tables.OfCurrentRun(Load);

    public static RewardTables Load(string content) =>
        Tables.Parsed(content, [ChestFile, LevelRewardFile], () => new RewardTables(ReadChests(content), ReadLevelRewards(content)));

    public static List<CHEST_DATA> ReadChests(string content) =>
        [.. ContentLines.Read(Path.Combine(content, ChestFile), ChestFile).Select(line => line.As<CHEST_DATA>())];

    /// <summary>
    /// Reads the rows into area, level and sub-level lists. A level's list stops at its first missing sub-level and
    /// an area's at its first missing level, so asking for a missing row raises an out-of-range error.
    /// </summary>
    public static List<AREA_REWARD_DATA> ReadLevelRewards(string content)
    {
        var rows = new Dictionary<(int Area, int Level, int SubLevel), REWARD_DATA>();
        foreach (var line in ContentLines.Read(Path.Combine(content, LevelRewardFile), LevelRewardFile))
        {
            var at = (line.TakeInt("area"), line.TakeInt("level"), line.TakeInt("subLevel"));
            if (!rows.TryAdd(at, line.As<REWARD_DATA>()))
                throw line.Error($"area {at.Item1}, level {at.Item2}, sub-level {at.Item3} has a row already; keep one.");
        }
        var areas = new List<AREA_REWARD_DATA>();
        for (var area = 0; rows.ContainsKey((area, 0, 0)); area++)
        {
            var levels = new AREA_REWARD_DATA();
            for (var level = 0; rows.ContainsKey((area, level, 0)); level++)
            {
                var subLevels = new LEVEL_REWARD_DATA();
                for (var subLevel = 0; rows.TryGetValue((area, level, subLevel), out var row); subLevel++)
                    subLevels.subLevelRewardData.Add(row);
                levels.levelRewardData.Add(subLevels);
            }
            areas.Add(levels);
        }
        return areas;
    }

    /// <summary>The row of one sub-level; a position without a row raises an out-of-range error.</summary>
    public REWARD_DATA RewardOf(int area, int level, int subLevel)
    {
        if (area < 0 || area >= LevelRewards.Count)
            throw new ArgumentOutOfRangeException(nameof(area), area, "No level rewards for this area.");
        var levels = LevelRewards[area].levelRewardData;
        if (level < 0 || level >= levels.Count)
            throw new ArgumentOutOfRangeException(nameof(level), level, $"No level rewards for level {level} of area {area}.");
        var subLevels = levels[level].subLevelRewardData;
        if (subLevel < 0 || subLevel >= subLevels.Count)
            throw new ArgumentOutOfRangeException(nameof(subLevel), subLevel, $"No reward row for area {area}, level {level}, sub-level {subLevel}.");
        return subLevels[subLevel];
    }
}
