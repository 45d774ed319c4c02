using Grillora.Game.Level;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Live.DailyTasks;

/// <summary>
/// What the daily-task tables must hold for the task draws to end: each area's hard-coded list starts at 1 and
/// ascends within the area, each of its levels gives a task on every sub-level, and area 0's list offers a timed
/// sub-level and, for each dish a task names, a level where that dish is on the menu.
/// </summary>
public static class TaskRules
{
    /// <summary>The problems of the tables, each "file: entry: mend".</summary>
    public static List<string> Check(TaskTable table, IReadOnlyList<AREA_DATA> levels, ReceipeDeseigner recipes)
    {
        var problems = new List<string>();
        var file = TaskTable.File;
        for (var area = 0; area < levels.Count; area++)
        {
            var list = table.HardCodedOf(area);
            var count = levels[area].levelData.Count;
            var entry = $"area {area} HarcodedLevel";
            if (list.Count == 0 || list[0] != 1)
                problems.Add($"{file}: {entry}: start the list with level 1, so an area that is barely open still has a level to draw.");
            for (var i = 1; i < list.Count; i++)
            {
                if (list[i] <= list[i - 1])
                    problems.Add($"{file}: {entry}: {list[i]} follows {list[i - 1]}; keep the levels ascending.");
            }
            foreach (var number in list)
            {
                if (number < 1 || number > count)
                {
                    problems.Add($"{file}: {entry}: level {number} is not in the area's {count} levels; remove it.");
                    continue;
                }
                for (var sub = 0; sub < TaskTable.SubLevels; sub++)
                {
                    if (table.TasksOf(area, number - 1, sub).Count == 0)
                        problems.Add($"{file}: area {area}, level {number - 1}, sub-level {sub}: give it a task line; it is a hard-coded level.");
                }
            }
        }
        if (levels.Count > 0)
            CheckFirstArea(table, levels[0], recipes, problems);
        return problems;
    }

    // Area 0 is where every random draw falls back to, so it must serve every kind of draw.
    static void CheckFirstArea(TaskTable table, AREA_DATA area0, ReceipeDeseigner recipes, List<string> problems)
    {
        var file = TaskTable.File;
        var list = table.HardCodedOf(0).Where(n => n >= 1 && n <= area0.levelData.Count).ToList();
        var timed = list.Any(n => area0.levelData[n - 1].subLevelData.Any(s => s.MaxLevelTime > 0));
        if (!timed)
            problems.Add($"{file}: area 0 HarcodedLevel: add a level with a timed sub-level, or timer-level tasks draw forever.");
        var named = table.AreaTaskData.SelectMany(a => a.LevelTaskData).SelectMany(l => l.SubLevelTaskData).SelectMany(s => s.TaskDataList)
            .Where(t => t.TaskId == TASK_ID.N_RECIPES && t.RecipeId != RECEIPE_ID.NONE).Select(t => t.RecipeId).Distinct();
        var last = list.Count == 0 ? 0 : list.Max();
        foreach (var recipe in named)
        {
            if (recipes.getRecipeUnlockedLevel(recipe) > last && IsAreaZeroDish(recipe))
                problems.Add($"{file}: area 0 HarcodedLevel: add a level at or after {recipes.getRecipeUnlockedLevel(recipe)}, where {recipe} comes onto the menu.");
        }
        foreach (var task in table.AreaTaskData.SelectMany(a => a.LevelTaskData).SelectMany(l => l.SubLevelTaskData).SelectMany(s => s.TaskDataList))
        {
            if (task.N_Value < 1)
                problems.Add($"{file}: a {task.TaskId} task: give it a goal of 1 or more.");
            if (task.TaskId == TASK_ID.N_RECIPES && task.RecipeId == RECEIPE_ID.NONE)
                problems.Add($"{file}: a N_RECIPES task: name its dish in RecipeId.");
            if (task.TaskId == TASK_ID.N_BOOSTERS && task.BoosterId == POWERUP_ID.None)
                problems.Add($"{file}: a N_BOOSTERS task: name its power-up in BoosterId.");
        }
    }

    // Recipe draws start from the task's own area and fall back toward area 0, which serves only its own dishes.
    static bool IsAreaZeroDish(RECEIPE_ID recipe) => recipe.ToString().StartsWith("A_", StringComparison.Ordinal);
}
