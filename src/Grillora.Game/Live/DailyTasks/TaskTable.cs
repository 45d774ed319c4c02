using Grillora.Game.Level;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Live.DailyTasks;

/// <summary>A task a sub-level can give: its kind, its goal, the dish or booster it names, and its reward.</summary>
public sealed class TASK_DATA
{
    public TASK_ID TaskId { get; init; } = TASK_ID.NONE;
    public int N_Value { get; init; }
    public RECEIPE_ID RecipeId { get; init; } = RECEIPE_ID.NONE;
    public POWERUP_ID BoosterId { get; init; } = POWERUP_ID.None;
    public bool IsProgressiveTask { get; init; }
    public int RewardValue { get; init; }
}

/// <summary>The tasks of one sub-level; empty when it gives none.</summary>
public sealed class SUB_LEVEL_TASK_DATA
{
    public List<TASK_DATA> TaskDataList { get; } = [];
}

public sealed class LEVEL_TASK_DATA
{
    public List<SUB_LEVEL_TASK_DATA> SubLevelTaskData { get; } = [];
}

public sealed class AREA_TASK_DATA
{
    public List<LEVEL_TASK_DATA> LevelTaskData { get; } = [];
}

/// <summary>The levels (counted from 1) of one area that random tasks are drawn from.</summary>
public sealed class HARDCODED_LEVEL_DATA
{
    public List<int> HarcodedLevel { get; init; } = [];
}

/// <summary>
/// The daily-task tables: per area, level and sub-level the tasks it can give, and per area the levels random
/// tasks are drawn from. One line per task or per area's level list, so a diff reads.
/// </summary>
public sealed class TaskTable
{
    public const string File = "live/daily-tasks.jsonl";
    public const int SubLevels = 3;

    public TaskTable(IReadOnlyList<AREA_TASK_DATA> areaTaskData, IReadOnlyList<HARDCODED_LEVEL_DATA> hardCoded)
    {
        AreaTaskData = areaTaskData;
        AreaHardCodedLevel = hardCoded;
    }

    public IReadOnlyList<AREA_TASK_DATA> AreaTaskData { get; }
    public IReadOnlyList<HARDCODED_LEVEL_DATA> AreaHardCodedLevel { get; }

    public static TaskTable Current => Tables.OfCurrentRun(Load);

    public static TaskTable Load(string content) => Tables.Parsed(content, [File], () => Read(content));

    /// <summary>The tasks of a sub-level; none for a place the table does not reach.</summary>
    public IReadOnlyList<TASK_DATA> TasksOf(int area, int level, int subLevel)
    {
        if ((uint)area >= (uint)AreaTaskData.Count)
            return [];
        var levels = AreaTaskData[area].LevelTaskData;
        if ((uint)level >= (uint)levels.Count || (uint)subLevel >= (uint)levels[level].SubLevelTaskData.Count)
            return [];
        return levels[level].SubLevelTaskData[subLevel].TaskDataList;
    }

    /// <summary>The hard-coded levels of an area, counted from 1; none for an area without a list.</summary>
    public IReadOnlyList<int> HardCodedOf(int area) => (uint)area < (uint)AreaHardCodedLevel.Count ? AreaHardCodedLevel[area].HarcodedLevel : [];

    public static TaskTable Read(string content)
    {
        var areas = new List<AREA_TASK_DATA>();
        var hardCoded = new List<HARDCODED_LEVEL_DATA>();
        foreach (var line in ContentLines.Read(Path.Combine(content, File), File))
        {
            var area = line.TakeInt("area");
            if (area < 0)
                throw line.Error("an area counts from 0.");
            while (areas.Count <= area)
                areas.Add(new AREA_TASK_DATA());
            while (hardCoded.Count <= area)
                hardCoded.Add(new HARDCODED_LEVEL_DATA());
            if (line.Has("HarcodedLevel"))
            {
                hardCoded[area] = line.As<HARDCODED_LEVEL_DATA>();
                continue;
            }
            var level = line.TakeInt("level");
            var subLevel = line.TakeInt("subLevel");
            if (level < 0 || subLevel is < 0 or >= SubLevels)
                throw line.Error($"level {level}, sub-level {subLevel} is not a place on the map.");
            var levels = areas[area].LevelTaskData;
            while (levels.Count <= level)
                levels.Add(new LEVEL_TASK_DATA());
            var subs = levels[level].SubLevelTaskData;
            while (subs.Count < SubLevels)
                subs.Add(new SUB_LEVEL_TASK_DATA());
            subs[subLevel].TaskDataList.Add(line.As<TASK_DATA>());
        }
        return new TaskTable(areas, hardCoded);
    }
}
