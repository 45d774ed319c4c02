using Grillora.Engine;
using Grillora.Game.Chests;
using Grillora.Game.Hub;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.LevelUi;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.Live.DailyTasks;

/// <summary>
/// The daily task screen: the three tasks as rows, the time to the next set, and the bar toward the special gift.
/// Opening it pays the gems of each task done since, and the gift once all three are; a row's Play opens the
/// level start popup for the task's level.
/// </summary>
public sealed partial class DailyTaskMenu : Popup, IEffectListner
{
    public const int MinTaskGems = 8;
    public const int MaxTaskGems = 10;
    const string GemSource = "DailyTask";

    public DailyTaskMenu()
        : base(PopupSize.Large, StringConstant.Daily_Task)
    {
        BuildLayout();
    }

    static DailyTasks Tasks => TaskDesigner.Instance.getTasks();

    /// <summary>Gems of a claim are flying; the screen's close waits for them.</summary>
    public int GemsInFlight { get; private set; }

    protected override void OnShown()
    {
        Title = StringConstant.Daily_Task;
        resetInText.Text = StringConstant.Reset_In;
        specialGiftText.Text = StringConstant.Special_Gift;
        ResetInTimerText.Text = TimerRewardsEngine.getCurrentTimeText(TimerRewardsEngine.DAILY_TASK, false);
        setTaskText();
        ClaimWhatIsDone();
    }

    /// <summary>
    /// Pays each task done since the screen last opened (8 to 10 gems, flying from its row) and, once all three
    /// are done, the special gift; the task file is saved with the marks at once, and a quit lands the gems.
    /// </summary>
    void ClaimWhatIsDone()
    {
        if (!TaskDesigner.DailyTaskEnable || !TaskDesigner.Instance.TasksInited)
            return;
        var tasks = Tasks;
        var changed = false;
        for (var i = 0; i < tasks.Tasks.Count; i++)
        {
            var task = tasks.Tasks[i];
            if (!task.CheckTaskCompletion() || task.IsRewardClaimed)
                continue;
            task.IsRewardClaimed = true;
            changed = true;
            var gems = Run.Random.Next(MinTaskGems, MaxTaskGems + 1);
            GemsInFlight++;
            LiveRewards.Fly(rows[i].Tick, RewardKind.GEMS, gems, this, GemSource);
        }
        if (!tasks.IsGiftReceived && tasks.Tasks.Count == TaskDesigner.MaxDailyTasks && tasks.Tasks.All(t => t.IsTaskCompleted))
        {
            tasks.IsGiftReceived = true;
            changed = true;
            CreateSpecialGift();
        }
        if (changed)
        {
            TaskDesigner.Instance.saveData();
            setTaskText();
        }
    }

    public void EffectOver(EFFECT_TYPE type)
    {
        GemsInFlight = Math.Max(0, GemsInFlight - 1);
        GameData.Instance.saveData();
    }

    /// <summary>The gift for all three tasks: coins, and one of gems, a supply or a booster, in the shared reward popup.</summary>
    public static void CreateSpecialGift()
    {
        var random = Run.Current.Random;
        var designer = GameRewardDesigner.Instance;
        designer.GenericRewardsList.Clear();
        designer.GenericRewardsList.Add(GAME_REWARD_TYPE.COINS);
        designer.GenericCoinRewardValue = random.Next(50, 101);
        switch (random.Next(0, 100) % 3)
        {
            case 2:
                designer.GenericRewardsList.Add(GAME_REWARD_TYPE.BOOSTER);
                designer.GenericBoosterId = (POWERUP_ID)(random.Next(0, 100) % 3);
                designer.GenericBoosterCount = 1;
                break;
            case 1:
                designer.GenericRewardsList.Add(GAME_REWARD_TYPE.ENERGY);
                designer.genericEnergyCount = 1;
                break;
            default:
                designer.GenericRewardsList.Add(GAME_REWARD_TYPE.GEMS);
                designer.GenericGemRewardValue = random.Next(1, 4);
                break;
        }
        designer.CreateGenericPopUp(1, StringConstant.You_have_sucessfully_completed_all_tasks);
    }

    /// <summary>Draws the three rows and the gift bar.</summary>
    public void setTaskText()
    {
        var tasks = Tasks;
        var completed = 0;
        var current = tasks.getCurrentTaskIndex();
        for (var i = 0; i < rows.Length; i++)
        {
            if (i >= tasks.Tasks.Count)
            {
                rows[i].ShowLocked();
                continue;
            }
            var task = tasks.Tasks[i];
            var done = task.CheckTaskCompletion();
            if (done)
                completed++;
            if (i == 0 || done || i == current)
                rows[i].ShowOpen(task, done, ObjectiveText(task));
            else
                rows[i].ShowLocked();
        }
        specialGiftProgressBar.Value = completed / (float)TaskDesigner.MaxDailyTasks;
        specialGiftProgressBar.Label.Text = LiveTexts.Number(completed) + "/3";
        giftBox.Art = completed >= TaskDesigner.MaxDailyTasks ? "live/tasks/gift_open" : "live/tasks/gift_closed";
    }

    /// <summary>The sentence of a task in the player's language, its goal in place of "XX".</summary>
    public static string ObjectiveText(Task task)
    {
        var t = StringConstant;
        var n = task.MaxCount;
        if (LocalizationManager.Language == Languages.Hindi)
            return HindiObjective(task);
        return task.TaskId switch
        {
            TASK_ID.N_STARS => LiveTexts.Fill(t.Earn_XX_number_of_stars, n),
            TASK_ID.N_X3_COMBOS => LiveTexts.Fill(t.Make_x3_combos_XX_times, n),
            TASK_ID.N_DISHES => LiveTexts.Fill(t.Serve_XX_dishes, n),
            TASK_ID.N_CUSTOMERS => LiveTexts.Fill(t.Serve_XX_customers, n),
            TASK_ID.N_X4_COMBOS => LiveTexts.Fill(t.Make_x4_combos_XX_times, n),
            TASK_ID.N_X5_COMBOS => LiveTexts.Fill(t.Make_x5_combos_XX_times, n),
            TASK_ID.N_RECIPES => t.Captioned(LiveTexts.RecipeTitle(task.RecipeId), LiveTexts.Fill(t.Serve_this_receipe_XX_times, n)),
            TASK_ID.N_COINS => LiveTexts.Fill(t.Earn_XX_number_of_coins, n),
            TASK_ID.N_TIMER_LEVELS => LiveTexts.Fill(n == 1 ? t.Play_XX_timer_level : t.Play_XX_timer_levels, n),
            TASK_ID.N_HEARTS => LiveTexts.Fill(t.Earn_XX_number_of_hearts, n),
            TASK_ID.N_EXTRA_TIPS => LiveTexts.Fill(t.Earn_XX_number_of_extra_tips, n),
            TASK_ID.N_BOOSTERS => t.Captioned(BoosterTitle(task.BoosterId), LiveTexts.Fill(t.Use_this_booster_XX_times, n)),
            _ => "",
        };
    }

    static string HindiObjective(Task task)
    {
        var t = StringConstant;
        var n = LiveTexts.Number(task.MaxCount);
        string[] words = task.TaskId switch
        {
            TASK_ID.N_STARS => [t.Earn1, n, t.number_of_stars],
            TASK_ID.N_X3_COMBOS => [n, t.times, t.Make_x3_combos],
            TASK_ID.N_DISHES => [n, t.dishes, t.Serve1],
            TASK_ID.N_CUSTOMERS => [n, t.customers, t.Serve1],
            TASK_ID.N_X4_COMBOS => [n, t.times, t.Make_x4_combos],
            TASK_ID.N_X5_COMBOS => [n, t.times, t.Make_x5_combos],
            TASK_ID.N_RECIPES => [n, LiveTexts.RecipeTitle(task.RecipeId), t.Serve1],
            TASK_ID.N_COINS => [n, t.number_of_coins, t.Earn1],
            TASK_ID.N_TIMER_LEVELS => [n, task.MaxCount == 1 ? t.timer_level : t.timer_levels, t.Play1],
            TASK_ID.N_HEARTS => [n, t.number_of_hearts, t.Earn1],
            TASK_ID.N_EXTRA_TIPS => [n, t.number_of_extra_tips, t.Earn1],
            TASK_ID.N_BOOSTERS => [BoosterTitle(task.BoosterId), t.booster, n, t.times, t.Use1],
            _ => [],
        };
        return string.Join(" ", words);
    }

    static string BoosterTitle(POWERUP_ID id) => Level.Loop.PowerUpManager.Instance.getPowerUpTittle(id);

    /// <summary>A row's Play: the task's own level, or a fitting one when a progressive task's level is done or shut.</summary>
    public void OnTaskSelection(int taskIndex)
    {
        if (GameManager.IsInvalidPress() || taskIndex >= Tasks.Tasks.Count)
            return;
        GameManager.ClickSound();
        var (area, level, sub) = selectTask(taskIndex);
        LevelDesigner.Instance.loadArea(area);
        LevelDesigner.Instance.LevelIndex = level;
        LevelDesigner.Instance.SubLevelIndex = sub;
        Map.MapScreen.instance?.ResetGame(area);
        GameManager.Instance?.CloseDailyTaskPanel();
        Constant.CameFromDailyTaskScreen = true;
        GameManager.Instance?.OpenTargetPanel();
    }

    /// <summary>The close; it waits while claimed gems are in the air.</summary>
    public void OnClosePressedByButton()
    {
        if (GemsInFlight > 0 && LiveRewards.AnyInFlight)
            return;
        GameManager.Instance?.CloseDailyTaskPanel();
    }

    protected override void OnClosePressed() => OnClosePressedByButton();

    protected override void OnApplicationQuit() => LiveRewards.SettleAll();

    protected override void Update(float dt)
    {
        ResetInTimerText.Text = TimerRewardsEngine.getCurrentTimeText(TimerRewardsEngine.DAILY_TASK, false);
        Animate((float)Run.Clock.UnscaledTime);
    }
}
