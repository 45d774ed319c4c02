using Grillora.Game.Level;
using Grillora.Game.State;

namespace Grillora.Game.Live.DailyTasks;

// Which sub-level a task's Play opens: its own, or, for a progressive task whose own is starred or shut, one
// drawn from the hard-coded levels that fits it (its dish on the menu, or a clock on the level).
public sealed partial class DailyTaskMenu
{
    public static (int Area, int Level, int SubLevel) selectTask(int taskIndex)
    {
        var task = Tasks.Tasks[taskIndex];
        var state = GameData.Instance;
        var own = (task.areaId, task.levelId, task.subLevelId);
        if (!task.IsProgressiveTask)
            return own;
        var shut = state.GetSubLevelStatus(task.areaId, task.levelId, task.subLevelId) == LEVEL_STATUS.LOCKED;
        if (!shut && state.GetSubLevelStarCount(task.areaId, task.levelId, task.subLevelId) == 0)
            return own;
        return task.TaskId switch
        {
            TASK_ID.N_RECIPES => SelectRecipeRandomLevel(task),
            TASK_ID.N_TIMER_LEVELS => SelectRandomTimerTaskLevel(task),
            _ => SelectRandomLevel(task),
        };
    }

    /// <summary>A hard-coded level of the task's area (recipe tasks) or of a drawn one, moving to earlier areas while one offers none.</summary>
    public static (int, int, int) SelectRandomLevel(Task task)
    {
        var area = task.TaskId == TASK_ID.N_RECIPES ? task.areaId : TaskDesigner.RandomArea();
        return WalkDown(area, a => TaskDesigner.RandomHardCodedLevel(a, 0));
    }

    /// <summary>A hard-coded level of the task's area from the level its dish comes onto the menu.</summary>
    public static (int, int, int) SelectRecipeRandomLevel(Task task)
    {
        var from = (int)ReceipeDeseigner.Instance.getRecipeUnlockedLevel(task.RecipeId);
        return WalkDown(task.areaId, a =>
        {
            var list = TaskDesigner.Table.HardCodedOf(a);
            var start = 0;
            while (start < list.Count && list[start] < from)
                start++;
            return TaskDesigner.RandomHardCodedLevel(a, start >= list.Count ? 0 : start);
        });
    }

    /// <summary>A timed sub-level among the unlocked hard-coded levels of a drawn area, or of an earlier one.</summary>
    public static (int, int, int) SelectRandomTimerTaskLevel(Task task)
    {
        var state = GameData.Instance;
        for (var area = TaskDesigner.RandomArea(); area >= 0; area--)
        {
            var timed = new List<(int, int, int)>();
            foreach (var number in TaskDesigner.Table.HardCodedOf(area))
            {
                var level = number - 1;
                if (level < 0 || level >= state.maxLevels[area] || state.GetLevelStatus(area, level) == LEVEL_STATUS.LOCKED)
                    continue;
                for (var sub = 0; sub < TaskTable.SubLevels; sub++)
                {
                    if (state.GetSubLevelStatus(area, level, sub) != LEVEL_STATUS.LOCKED && LevelDesigner.Instance.IsTimerLevel(area, level, sub))
                        timed.Add((area, level, sub));
                }
            }
            if (timed.Count > 0)
                return timed[Grillora.Engine.Run.Current.Random.Next(0, timed.Count)];
        }
        return (task.areaId, task.levelId, task.subLevelId);
    }

    // Walks from an area down to area 0 until one offers an unlocked level, then draws its sub-level.
    static (int, int, int) WalkDown(int area, Func<int, int> draw)
    {
        var state = GameData.Instance;
        for (var a = Math.Max(area, 0); a >= 0; a--)
        {
            var level = draw(a);
            if (level < 0)
                continue;
            var sub = 0;
            for (var s = 0; s < TaskTable.SubLevels; s++)
            {
                if (state.GetSubLevelStatus(a, level, s) != LEVEL_STATUS.LOCKED)
                    sub = Grillora.Engine.Run.Current.Random.Next(0, s + 1);
            }
            return (a, level, sub);
        }
        return (0, 0, 0);
    }
}
