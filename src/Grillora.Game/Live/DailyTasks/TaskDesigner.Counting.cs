using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;

namespace Grillora.Game.Live.DailyTasks;

// Counting: while a level chosen from the task screen is played, its events count toward the current task;
// a won level adds the run's count (the best run, or the sum for a progressive task).
public sealed partial class TaskDesigner
{
    bool IsCounting => DailyTaskEnable && SetTaskFirstTime && Constant.PlayingDailyTaskLevel && TasksInited;

    /// <summary>One event of the level: it counts when it is what the current task asks for.</summary>
    public void IncrementObjectiveCount(TASK_ID taskId, RECEIPE_ID RecId, POWERUP_ID PowerUpId, int tip)
    {
        if (!IsCounting || dailyTask.getCurrentTask() is not { } task || task.TaskId != taskId || task.TempCurrentCount >= task.MaxCount)
            return;
        switch (taskId)
        {
            case TASK_ID.N_RECIPES:
                if (RecId != RECEIPE_ID.NONE && RecId == task.RecipeId)
                    task.TempCurrentCount++;
                break;
            case TASK_ID.N_COINS:
            case TASK_ID.N_EXTRA_TIPS:
                task.TempCurrentCount += Math.Max(0, tip);
                break;
            case TASK_ID.N_BOOSTERS:
                if (PowerUpId != POWERUP_ID.None && PowerUpId == task.BoosterId)
                    task.TempCurrentCount++;
                break;
            default:
                task.TempCurrentCount++;
                break;
        }
        task.TempCurrentCount = Math.Min(task.TempCurrentCount, task.MaxCount);
    }

    /// <summary>A level is loading: the current task's count for this try starts from nothing, a retry too.</summary>
    public void ResetTempCurrentCount()
    {
        if (dailyTask.getCurrentTask() is { } task)
            task.TempCurrentCount = 0;
    }

    /// <summary>A won level: its stars and timed level count, then the run's count goes into the task and the file.</summary>
    public void OnLevelWon(int area, int level, int subLevel)
    {
        IncrementObjectiveCount(TASK_ID.N_STARS, RECEIPE_ID.NONE, POWERUP_ID.None, 1);
        if (LevelDesigner.Instance.IsTimerLevel(area, level, subLevel))
            IncrementObjectiveCount(TASK_ID.N_TIMER_LEVELS, RECEIPE_ID.NONE, POWERUP_ID.None, 1);
        SetDailyTaskCount();
    }

    /// <summary>The end of a won level: the run's count is added (progressive) or kept when better, then saved.</summary>
    public void SetDailyTaskCount()
    {
        if (!IsCounting || dailyTask.getCurrentTask() is not { } task)
            return;
        if (task.IsProgressiveTask)
            task.CurrentCount += task.TempCurrentCount;
        else if (task.TempCurrentCount > task.CurrentCount)
            task.CurrentCount = task.TempCurrentCount;
        task.CurrentCount = Math.Min(task.CurrentCount, task.MaxCount);
        task.TempCurrentCount = 0;
        saveData();
    }

    /// <summary>The hub opens the task screen by itself: a done task's gems or the gift for all three wait.</summary>
    public bool IsAutoOpenTaskMenu()
    {
        if (!DailyTaskEnable || !SetTaskFirstTime || !TasksInited || dailyTask.IsGiftReceived)
            return false;
        var done = 0;
        var unpaid = false;
        foreach (var task in dailyTask.Tasks)
        {
            if (!task.CheckTaskCompletion())
                continue;
            done++;
            unpaid |= !task.IsRewardClaimed;
        }
        return unpaid || done == MaxDailyTasks;
    }

    /// <summary>The daily-task timer came due: new tasks are set in the next step that can set them.</summary>
    public void TaskDue() => WakeUpdates();

    /// <summary>The map's task button shows its mark: tasks are set and not all are done.</summary>
    public bool IsTaskAvailable()
    {
        if (!DailyTaskEnable || !TasksInited || !GameData.loadedGameData || !SetTaskFirstTime || dailyTask.IsGiftReceived)
            return false;
        return dailyTask.Tasks.Count(t => t.CheckTaskCompletion()) < MaxDailyTasks;
    }

    // New tasks each time the daily-task timer comes due; what was left undone goes.
    protected override void Update(float dt)
    {
        // Until the timer comes due there is nothing to do: the designer sleeps, and the timer wakes it (TaskDue).
        if (!TavikConstant.DAILY_TASK_READY_TO_SET)
        {
            SleepUpdates();
            return;
        }
        if (!DailyTaskEnable || !TavikConstant.DAILY_TASK_READY_TO_SET || !TasksInited || !GameData.loadedGameData)
            return;
        SetDailyTask();
        saveData();
        TavikConstant.DAILY_TASK_READY_TO_SET = false;
        TimerRewardsEngine.Instance.rewardClaimed(TimerRewardsEngine.DAILY_TASK);
    }
}
