using Grillora.Engine;
using Grillora.Game.State;
using Grillora.Platform;

namespace Grillora.Game.Live.DailyTasks;

/// <summary>
/// The daily tasks: three goals bound to sub-levels of the map, done in order, counted while the bound level is
/// played from the task screen, and picked anew each time the daily-task timer comes due. They keep a file of
/// their own. The whole feature hangs on a setting, read before the timers load.
/// </summary>
public sealed partial class TaskDesigner : Singleton<TaskDesigner>
{
    public const string EnableSetting = "DailyTaskEnable";
    public const string SetTaskFirstTimeKey = "SetTaskFirstTime";
    public const int MaxDailyTasks = 3;

    readonly DailyTasks dailyTask = new();

    public TaskDesigner() => Name = nameof(TaskDesigner);

    /// <summary>The tasks are read or picked in this run.</summary>
    public bool TasksInited { get; private set; }

    /// <summary>Whether daily tasks run at all: off in code, on in the shipped settings.</summary>
    public static bool DailyTaskEnable
    {
        get
        {
            var s = Run.Current.Locals.Get<Switches>();
            s.Enable ??= Run.Current.Locals.TryGet<AppSettings>(out var settings) && settings is not null && settings.GetBool(EnableSetting);
            return s.Enable.Value;
        }
        set => Run.Current.Locals.Get<Switches>().Enable = value;
    }

    /// <summary>Tasks have been picked once; from then on their timer starts with the game.</summary>
    public static bool SetTaskFirstTime
    {
        get => Run.Current.Locals.Get<Switches>().FirstTime;
        set => Run.Current.Locals.Get<Switches>().FirstTime = value;
    }

    public static TaskTable Table => TaskTable.Current;

    public DailyTasks getTasks() => dailyTask;

    /// <summary>Reads the tasks from their file, or picks new ones when it is missing or damaged, and saves.</summary>
    public void Init()
    {
        if (!DailyTaskEnable || !GameData.Instance.IsDailyTaskUnlocked)
            return;
        dailyTask.Tasks.Clear();
        for (var i = 0; i < MaxDailyTasks; i++)
            dailyTask.Tasks.Add(new Task());
        if (!loadData())
            SetDailyTask();
        saveData();
        TasksInited = true;
    }

    /// <summary>Reads the task file into the tasks; false when there is none to read.</summary>
    public bool loadData()
    {
        if (DailyTaskFile.Read() is not { } json)
            return false;
        dailyTask.setJsonObject(json);
        return dailyTask.Tasks.All(t => t.TaskId != TASK_ID.NONE);
    }

    public void saveData() => DailyTaskFile.Write(dailyTask.getJsonObject());

    /// <summary>A task set so far (before <paramref name="setTaskCount"/>) is bound to this sub-level.</summary>
    public bool IsSameLevel(int setTaskCount, int area, int level, int sublevel)
    {
        for (var i = 0; i < setTaskCount; i++)
        {
            var t = dailyTask.Tasks[i];
            if (t.areaId == area && t.levelId == level && t.subLevelId == sublevel)
                return true;
        }
        return false;
    }

    /// <summary>The whole area is starred, so its tasks are drawn at random from each sub-level's list.</summary>
    public static bool IsPinkLevel(int areaIndex) => DailyTaskEnable && GameData.Instance.IsAllLevelCompleted(areaIndex);

    /// <summary>
    /// Picks the day's three tasks: the first sub-levels in map order still without a star, each with the first
    /// task of its list; the rest, when the map runs out, at random from the hard-coded levels.
    /// </summary>
    public void SetDailyTask()
    {
        Constant.PlayingDailyTaskLevel = false;
        dailyTask.IsGiftReceived = false;
        var count = 0;
        var state = GameData.Instance;
        var areas = state.GetUnlockedAreaCardCount();
        for (var area = 0; area < areas && count < MaxDailyTasks; area++)
        {
            for (var level = 0; level < state.maxLevels[area] && count < MaxDailyTasks; level++)
            {
                if (state.GetLevelStatus(area, level) == LEVEL_STATUS.LOCKED)
                    continue;
                for (var sub = 0; sub < TaskTable.SubLevels && count < MaxDailyTasks; sub++)
                {
                    var rows = Table.TasksOf(area, level, sub);
                    if (state.GetSubLevelStatus(area, level, sub) == LEVEL_STATUS.LOCKED || state.GetSubLevelStarCount(area, level, sub) != 0
                        || rows.Count == 0 || IsSameLevel(count, area, level, sub))
                        continue;
                    dailyTask.Tasks[count].Set(PickRow(rows, area), area, level, sub);
                    count++;
                }
            }
        }
        if (count < MaxDailyTasks)
            SelectRandomLevel(count);
        if (Hub.GameManager.Instance is { DailyTaskOpen: true } hub)
            hub.DailyTaskPanel.setTaskText();
        if (!SetTaskFirstTime)
        {
            SetTaskFirstTime = true;
            SaleFlags.Store(SetTaskFirstTimeKey, true);
        }
    }

    // How many draws a random pick makes before it settles for area 0's first level; the lint keeps the tables
    // such that the first draw nearly always serves.
    const int MaxDraws = 500;

    /// <summary>Fills the tasks from <paramref name="setTaskCount"/> on at random, from the hard-coded levels of the open areas.</summary>
    public void SelectRandomLevel(int setTaskCount)
    {
        var state = GameData.Instance;
        var random = Run.Current.Random;
        for (var i = setTaskCount; i < MaxDailyTasks; i++)
        {
            for (var draw = 0; ; draw++)
            {
                var area = draw < MaxDraws ? RandomArea() : 0;
                var level = RandomHardCodedLevel(area, 0);
                if (level < 0)
                {
                    if (draw >= MaxDraws)
                        level = 0;
                    else
                        continue;
                }
                var sub = 0;
                for (var s = 0; s < TaskTable.SubLevels; s++)
                {
                    if (state.GetSubLevelStatus(area, level, s) != LEVEL_STATUS.LOCKED)
                        sub = random.Next(0, s + 1);
                }
                var rows = Table.TasksOf(area, level, sub);
                if (rows.Count == 0)
                {
                    if (draw >= MaxDraws)
                        Log.Line("TaskDesigner: no task found to draw; the daily-task table needs one on every hard-coded level.");
                    if (draw >= MaxDraws + 10)
                        break;
                    continue;
                }
                dailyTask.Tasks[i].Set(PickRow(rows, area), area, level, sub);
                break;
            }
        }
    }

    /// <summary>An area drawn from the open ones but the last: 0 with one or two open.</summary>
    public static int RandomArea()
    {
        var open = GameData.Instance.GetUnlockedAreaCardCount();
        return open - 1 <= 0 ? 0 : Run.Current.Random.Next(0, open - 1);
    }

    /// <summary>
    /// A level index drawn over the unlocked entries of an area's hard-coded list from <paramref name="from"/> on:
    /// each unlocked entry after the first re-draws among the entries so far. -1 when no entry is unlocked.
    /// </summary>
    public static int RandomHardCodedLevel(int area, int from)
    {
        var state = GameData.Instance;
        var list = Table.HardCodedOf(area);
        var level = -1;
        for (var i = from; i < list.Count; i++)
        {
            var index = list[i] - 1;
            if (index < 0 || index >= state.maxLevels[area] || state.GetLevelStatus(area, index) == LEVEL_STATUS.LOCKED)
                continue;
            level = i == from ? index : list[Run.Current.Random.Next(from, i + 1)] - 1;
        }
        return level;
    }

    static TASK_DATA PickRow(IReadOnlyList<TASK_DATA> rows, int area) =>
        IsPinkLevel(area) ? rows[Run.Current.Random.Next(0, rows.Count)] : rows[0];

    sealed class Switches
    {
        public bool? Enable;
        public bool FirstTime;
    }
}
