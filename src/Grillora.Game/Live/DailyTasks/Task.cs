using Grillora.Game.Level.Ids;
using Grillora.Platform.Json;

namespace Grillora.Game.Live.DailyTasks;

/// <summary>What a daily task asks for.</summary>
public enum TASK_ID
{
    NONE = -1,
    N_STARS = 0,
    N_X3_COMBOS = 1,
    N_DISHES = 2,
    N_CUSTOMERS = 3,
    N_X4_COMBOS = 4,
    N_X5_COMBOS = 5,
    N_RECIPES = 6,
    N_COINS = 7,
    N_TIMER_LEVELS = 8,
    N_HEARTS = 9,
    N_EXTRA_TIPS = 10,
    N_BOOSTERS = 11,
}

/// <summary>One daily task, bound to a sub-level of the map: its goal, its progress, and whether its gems were paid.</summary>
public sealed class Task
{
    public int areaId;
    public int levelId;
    public int subLevelId;
    public TASK_ID TaskId = TASK_ID.NONE;
    public int CurrentCount;
    public int MaxCount;
    public RECEIPE_ID RecipeId = RECEIPE_ID.NONE;
    public POWERUP_ID BoosterId = POWERUP_ID.None;
    public bool IsProgressiveTask;
    public bool IsTaskCompleted;
    public bool IsRewardClaimed;
    public int RewardAmount;

    /// <summary>The count of the level being played; not saved.</summary>
    public int TempCurrentCount;

    /// <summary>Marks the task done once its count has reached its goal.</summary>
    public bool CheckTaskCompletion()
    {
        if (!IsTaskCompleted && CurrentCount >= MaxCount)
            IsTaskCompleted = true;
        return IsTaskCompleted;
    }

    /// <summary>Takes the goal of a table row, at a sub-level, with nothing done yet.</summary>
    public void Set(TASK_DATA row, int area, int level, int subLevel)
    {
        TaskId = row.TaskId;
        areaId = area;
        levelId = level;
        subLevelId = subLevel;
        CurrentCount = 0;
        TempCurrentCount = 0;
        IsTaskCompleted = false;
        MaxCount = row.N_Value;
        RecipeId = row.RecipeId;
        BoosterId = row.BoosterId;
        IsProgressiveTask = row.IsProgressiveTask;
        IsRewardClaimed = false;
        RewardAmount = row.RewardValue;
    }

    public JsonObject getJsonObject() => new()
    {
        ["areaId"] = areaId,
        ["levelId"] = levelId,
        ["subLevelId"] = subLevelId,
        ["TaskId"] = (int)TaskId,
        ["CurrentCount"] = CurrentCount,
        ["MaxCount"] = MaxCount,
        ["RecipeId"] = (int)RecipeId,
        ["BoosterId"] = (int)BoosterId,
        ["IsProgressiveTask"] = IsProgressiveTask,
        ["IsTaskCompleted"] = IsTaskCompleted,
        ["IsRewardClaimed"] = IsRewardClaimed,
        ["RewardAmount"] = RewardAmount,
    };

    public void setJsonObject(JsonObject o)
    {
        areaId = o["areaId"].AsInt();
        levelId = o["levelId"].AsInt();
        subLevelId = o["subLevelId"].AsInt();
        TaskId = (TASK_ID)o["TaskId"].AsInt();
        CurrentCount = o["CurrentCount"].AsInt();
        MaxCount = o["MaxCount"].AsInt();
        RecipeId = (RECEIPE_ID)o["RecipeId"].AsInt();
        BoosterId = (POWERUP_ID)o["BoosterId"].AsInt();
        IsProgressiveTask = o["IsProgressiveTask"].AsBool();
        IsTaskCompleted = o["IsTaskCompleted"].AsBool();
        IsRewardClaimed = o["IsRewardClaimed"].AsBool();
        RewardAmount = o["RewardAmount"].AsInt();
        TempCurrentCount = 0;
    }
}

/// <summary>The day's three tasks and whether the gift for finishing all three has been paid.</summary>
public sealed class DailyTasks
{
    public readonly List<Task> Tasks = [];
    public bool IsGiftReceived;

    public Task getTask(int index) => Tasks[index];

    public List<Task> getTaskList() => Tasks;

    /// <summary>The first unfinished task, in order; -1 once all are done.</summary>
    public int getCurrentTaskIndex()
    {
        for (var i = 0; i < Tasks.Count; i++)
        {
            if (!Tasks[i].IsTaskCompleted)
                return i;
        }
        return -1;
    }

    public Task? getCurrentTask() => getCurrentTaskIndex() is var i and >= 0 ? Tasks[i] : null;

    public JsonObject getJsonObject()
    {
        var list = new JsonArray();
        foreach (var task in Tasks)
            list.Add(task.getJsonObject());
        return new JsonObject { ["IsGiftReceived"] = IsGiftReceived, ["TaskList"] = list };
    }

    /// <summary>Reads the saved set into the tasks held; a shorter list leaves the rest as they are.</summary>
    public void setJsonObject(JsonObject o)
    {
        IsGiftReceived = o["IsGiftReceived"].AsBool();
        var list = o["TaskList"].AsArray();
        for (var i = 0; i < list.Count && i < Tasks.Count; i++)
            Tasks[i].setJsonObject(list[i].AsObject());
    }
}
