using Grillora.Game.Hub;
using Grillora.Game.Level.Ids;
using Grillora.Game.Live;
using Grillora.Game.Live.Achievements;
using Grillora.Game.Live.DailyTasks;
using Grillora.Game.State;

namespace Grillora.Game.Gallery;

// The live features in telling states: the login ladder part way up, achievements with a star to claim, the
// day's tasks one done and one under way, and the gifts.
public static partial class GalleryShots
{
    static void RegisterLive()
    {
        LiveShot("login-day-4", m => m.StartRoutine(ShowDay(m, 4)));
        LiveShot("login-day-9", m => m.StartRoutine(ShowDay(m, 9)));
        LiveShot("login-doubled", m =>
        {
            m.StartRoutine(ShowDay(m, 2));
            m.OpenCongratiuationPanel(true);
        });
        LiveShot("achievements", m =>
        {
            var list = GameData.Instance.gameData.achievementdata;
            list.setAchievementValue(64, ACHIEVEMNT_ID.SERVE_CUSTOMER, RECEIPE_ID.NONE);
            list.setAchievementValue(2, ACHIEVEMNT_ID.DAYS, RECEIPE_ID.NONE);
            list.setAchievementValue(31, ACHIEVEMNT_ID.HEART, RECEIPE_ID.NONE);
            list.AchievementList[2].Claim(0);
            m.OpenAchievemwntPopup();
        }, settle: 1.6f);
        LiveShot("achievement-toast", m =>
        {
            GameData.Instance.gameData.achievementdata.setAchievementValue(50, ACHIEVEMNT_ID.SERVE_CUSTOMER, RECEIPE_ID.NONE);
            m.OpenAchievementUnlockPopup(0);
        }, settle: 1.2f);
        LiveShot("daily-tasks", OpenTasksMidDay);
        LiveShot("welcome-back", m => m.OpenWelcomeBackPanel());
        LiveShot("map-tasks-open", _ =>
        {
            TaskDesigner.DailyTaskEnable = true;
            // The launch's own popups (special customers, season, events, spin, the daily serve) came up earlier, as
            // they do for a player this far on; the map's next look then opens the tasks.
            var launch = TavikConstant;
            launch.IAP_POPUP_OPENED = launch.SEASON_POPUP_OPENED = launch.PINIC_POPUP_OPENED = true;
            launch.DINNER_DASH_POPUP_OPENED = launch.FREE_SPIN_OPENED = launch.DAILY_SERVE_OPENDED = true;
            var state = GameData.Instance;
            WinLevels(state, 0, state.maxLevels[0]);
            WinLevels(state, 1, 14);
            // A task done and its gems not yet taken: what makes the map open the tasks by itself.
            TaskDesigner.SetTaskFirstTime = true;
            TaskDesigner.Instance.Init();
            SetTasks(TaskDesigner.Instance);
            TaskDesigner.Instance.getTasks().Tasks[0].IsRewardClaimed = false;
            TimerRewardsEngine.Instance.initRewardTimer(TimerRewardsEngine.DAILY_TASK);
            if (Map.MapScreen.instance is { } map)
                map.CheckAchievement = true;
        }, settle: 1f);
        LiveShot("holiday-gift-new-year", m =>
        {
            TavikConstant.BLESSING_INDEX = 1;
            m.OpenBlessingReward();
        });
        LiveShot("holiday-sale-confirm", m =>
        {
            m.OpenBlessingSalePack(true);
            m.BlessingSalePackPanel.ClosePressed(false);
        }, settle: 1f);
    }

    // A player part way through the second restaurant: the levels won with every star, the next one open.
    static void WinLevels(GameData state, int area, int levels)
    {
        var record = state.gameData.areas[area];
        for (var l = 0; l < levels; l++)
        {
            record.levelInfo[l].levelStatus = LEVEL_STATUS.UNLOCKED_PLAYED;
            foreach (var sub in record.levelInfo[l].subLevelInfo)
            {
                sub.subLevelStatus = LEVEL_STATUS.UNLOCKED_PLAYED;
                sub.starValue = 1;
            }
        }
        if (levels < record.levelInfo.Count)
        {
            record.levelInfo[levels].levelStatus = LEVEL_STATUS.UNLOCKED_NOT_PLAYED;
            record.levelInfo[levels].subLevelInfo[0].subLevelStatus = LEVEL_STATUS.UNLOCKED_NOT_PLAYED;
        }
        record.unlockedLevel = Math.Min(levels + 1, record.levelInfo.Count);
    }

    static System.Collections.IEnumerator ShowDay(GameManager m, int day)
    {
        RewardManager.Instance.showRewardMenu(day, false);
        yield break;
    }

    // The tasks as a player opens them mid-day: switched on, under way, and their countdown running as it does
    // once a launch with the tasks on has loaded its timers.
    static void OpenTasksMidDay(GameManager m)
    {
        TaskDesigner.DailyTaskEnable = true;
        SetTasks(TaskDesigner.Instance);
        TimerRewardsEngine.Instance.initRewardTimer(TimerRewardsEngine.DAILY_TASK);
        m.OpenDailyTaskPanel();
    }

    // Three tasks as a player has them mid-day: the first done, the second under way, the third still locked.
    static void SetTasks(TaskDesigner designer)
    {
        var tasks = designer.getTasks();
        tasks.Tasks.Clear();
        var table = TaskDesigner.Table;
        (int Area, int Level, int Sub, int Done)[] rows = [(0, 4, 0, -1), (0, 4, 1, 3), (0, 4, 2, 0)];
        foreach (var (area, level, sub, done) in rows)
        {
            var task = new Live.DailyTasks.Task();
            task.Set(table.TasksOf(area, level, sub)[0], area, level, sub);
            task.CurrentCount = done < 0 ? task.MaxCount : Math.Min(done, task.MaxCount - 1);
            task.CheckTaskCompletion();
            task.IsRewardClaimed = done < 0;
            tasks.Tasks.Add(task);
        }
    }

    static void LiveShot(string name, Action<GameManager> open, float settle = 0.8f) =>
        Add(new Shot(name, "live", h =>
        {
            Open(h, SceneIds.Hub);
            for (var i = 0; i < 600 && !InHub(h); i++)
                h.Step();
            Do(h, () => open(GameManager.Instance!));
        })
        { Settle = settle });
}
