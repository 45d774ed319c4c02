/*
 * Checks how daily tasks are drawn, counted, saved and paid. The tests of drawing and counting
 * launch a StateRun and call TaskDesigner directly, except for one that loads a real level in a
 * KitchenRun. The tests of the task screen, its payments and its buttons drive the whole game
 * through DayHub, which can quit and reopen on the same save folder. OpenTasks prepares the player
 * and has to run before the tasks are drawn, either by Init or by reopening the game. In the
 * DayHub tests, run state is reached through Do and In, which enter the run first.
 */
using Grillora.Game.Chests;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.Live;
using Grillora.Game.Live.DailyTasks;
using Grillora.Game.Map;
using Grillora.Game.State;
using Grillora.Game.Tests.State;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Live;

public class DailyTaskTests
{
    /// <summary>
    /// Noon in UTC, DayHub's default zone, so the one-minute reopenings below stay within the same
    /// day.
    /// </summary>
    static readonly DateTimeOffset June15 = new(2026, 6, 15, 12, 0, 0, TimeSpan.Zero);

    // A player with the tasks open: every level of the diner and fourteen of the drive-in won, the fifteenth open
    // on all three of its sub-levels.
    static void OpenTasks()
    {
        LiveProgress.WinThrough(1, 14);
        // Areas and levels are indexed from zero here, so index 14 is the fifteenth level.
        var level = GameData.Instance.gameData.areas[1].levelInfo[14];
        foreach (var sub in level.subLevelInfo)
            sub.subLevelStatus = LEVEL_STATUS.UNLOCKED_NOT_PLAYED;
        TaskDesigner.DailyTaskEnable = true;
    }

    [Fact]
    public void The_first_sub_levels_without_a_star_get_the_tasks_in_map_order_with_their_first_task()
    {
        using var game = StateRun.Start();
        game.Launch();
        OpenTasks();
        var designer = TaskDesigner.Instance;

        designer.Init();

        var tasks = designer.getTasks().Tasks;
        // The ids are zero-based indexes like those in OpenTasks: the won levels are passed over,
        // and the three tasks go to the sub-levels of index 14 in order.
        Assert.Equal([(1, 14, 0), (1, 14, 1), (1, 14, 2)], tasks.Select(t => (t.areaId, t.levelId, t.subLevelId)));
        for (var s = 0; s < 3; s++)
            Assert.Equal(TaskTable.Current.TasksOf(1, 14, s)[0].TaskId, tasks[s].TaskId);
        Assert.True(TaskDesigner.SetTaskFirstTime);
    }

    [Fact]
    public void A_map_with_nothing_left_unstarred_draws_the_tasks_from_the_hard_coded_levels()
    {
        using var game = StateRun.Start();
        game.Launch();
        OpenTasks();
        // A star on each of the open level's sub-levels uses up the last places the map could
        // offer, which forces the fallback.
        foreach (var sub in GameData.Instance.gameData.areas[1].levelInfo[14].subLevelInfo)
            sub.starValue = 1;

        TaskDesigner.Instance.Init();

        foreach (var task in TaskDesigner.Instance.getTasks().Tasks)
        {
            Assert.Equal(0, task.areaId);
            // The hard-coded list counts levels from one while levelId counts from zero, so
            // levelId 4 is looked up as 5.
            Assert.Contains(task.levelId + 1, TaskTable.Current.HardCodedOf(0));
            Assert.NotEqual(TASK_ID.NONE, task.TaskId);
        }
    }

    // Two won runs of the same task, counting 4 and then 7 events.
    [Theory]
    [InlineData(true, 10)]
    [InlineData(false, 7)]
    public void A_progressive_task_adds_its_runs_and_another_keeps_its_best(bool progressive, int expected)
    {
        using var game = StateRun.Start();
        game.Launch();
        OpenTasks();
        var designer = TaskDesigner.Instance;
        designer.Init();
        var task = designer.getTasks().Tasks[0];
        // The drawn task is overwritten with a known goal, so the result does not depend on what
        // the table holds for this sub-level.
        task.TaskId = TASK_ID.N_CUSTOMERS;
        task.MaxCount = 10;
        task.IsProgressiveTask = progressive;
        Constant.PlayingDailyTaskLevel = true;

        foreach (var served in new[] { 4, 7 })
        {
            // Each pass is one run: the temporary count is cleared, the events add to it, and
            // SetDailyTaskCount then carries it into CurrentCount. Without the clearing, the
            // second run would start from the first one's 4.
            designer.ResetTempCurrentCount();
            for (var i = 0; i < served; i++)
                designer.IncrementObjectiveCount(TASK_ID.N_CUSTOMERS, RECEIPE_ID.NONE, POWERUP_ID.None, 1);
            designer.SetDailyTaskCount();
        }

        // The progressive task sums to 4 + 7 = 11 and is held at its MaxCount of 10; the other
        // keeps the larger run, 7.
        Assert.Equal(expected, task.CurrentCount);
    }

    [Fact]
    public void A_level_loading_again_for_a_retry_starts_the_tasks_count_from_zero()
    {
        using var kitchen = new Kitchens.KitchenRun(0, 3, nameof(A_level_loading_again_for_a_retry_starts_the_tasks_count_from_zero));
        // Filled inside the callback and read after the load, so the assertion looks at the same
        // task object that was given the leftover count.
        Grillora.Game.Live.DailyTasks.Task? task = null;
        kitchen.StartLevel(2, 0, _ =>
        {
            OpenTasks();
            TaskDesigner.Instance.Init();
            task = TaskDesigner.Instance.getTasks().Tasks[0];
            // What a lost try of the task's level left counted; its result's retry loads the level straight away.
            task.TempCurrentCount = 6;
            Constant.PlayingDailyTaskLevel = true;
        });
        // Either screen proves that loading is over, whichever of the two the level shows first.
        kitchen.Until(() => Constant.currentState is ScreenState.OBJECTIVE_SCREEN or ScreenState.GAMEPLAY, "the level loaded", 5);

        Assert.Equal(0, task!.TempCurrentCount);
    }

    [Fact]
    public void A_recipe_task_counts_only_its_dish_and_a_booster_task_only_its_power_up()
    {
        using var game = StateRun.Start();
        game.Launch();
        OpenTasks();
        var designer = TaskDesigner.Instance;
        designer.Init();
        var task = designer.getTasks().Tasks[0];
        task.TaskId = TASK_ID.N_RECIPES;
        task.RecipeId = RECEIPE_ID.B_COKE;
        task.MaxCount = 5;
        Constant.PlayingDailyTaskLevel = true;

        // Of these three calls the first has the wrong dish and the third the wrong task id, so
        // just the second one counts.
        designer.IncrementObjectiveCount(TASK_ID.N_RECIPES, RECEIPE_ID.B_BURGER, POWERUP_ID.None, 1);
        designer.IncrementObjectiveCount(TASK_ID.N_RECIPES, RECEIPE_ID.B_COKE, POWERUP_ID.None, 1);
        designer.IncrementObjectiveCount(TASK_ID.N_DISHES, RECEIPE_ID.B_COKE, POWERUP_ID.None, 1);
        Assert.Equal(1, task.TempCurrentCount);

        // The same task is turned into a booster task without clearing its count. The 1 from the
        // recipe stays, and the one matching power-up makes it 2.
        task.TaskId = TASK_ID.N_BOOSTERS;
        task.BoosterId = POWERUP_ID.TIP;
        designer.IncrementObjectiveCount(TASK_ID.N_BOOSTERS, RECEIPE_ID.NONE, POWERUP_ID.NO_BURN, 1);
        designer.IncrementObjectiveCount(TASK_ID.N_BOOSTERS, RECEIPE_ID.NONE, POWERUP_ID.TIP, 1);
        Assert.Equal(2, task.TempCurrentCount);
    }

    [Theory]
    [InlineData("not the packed text")]
    [InlineData("")]
    public void A_damaged_task_file_counts_as_absent_and_new_tasks_are_written(string damaged)
    {
        using var game = StateRun.Start();
        game.Launch();
        OpenTasks();
        // Written after the launch and before Init, so that Init is what meets the damaged file.
        File.WriteAllText(Path.Combine(game.DataDirectory, DailyTaskFile.FileName), damaged);

        TaskDesigner.Instance.Init();

        Assert.Equal((1, 14, 0), TaskDesigner.Instance.getTasks().Tasks.Select(t => (t.areaId, t.levelId, t.subLevelId)).First());
        // A readable result shows that Init replaced the damaged text on disk as well as drawing
        // tasks in memory.
        Assert.NotNull(DailyTaskFile.Read());
    }

    [Fact]
    public void Opening_the_screen_pays_each_finished_task_once_and_the_gift_once_all_three_are_done()
    {
        using var game = new DayHub(June15);
        game.Do(OpenTasks);
        // Restarting with the tasks open lets the game's own start draw them; this test never
        // calls Init.
        game.Reopen(TimeSpan.FromMinutes(1));
        game.CloseFirstScreen();
        game.Do(() =>
        {
            // A task counts as finished once CurrentCount reaches MaxCount, so no level has to be
            // played.
            foreach (var task in TaskDesigner.Instance.getTasks().Tasks)
                task.CurrentCount = task.MaxCount;
            TaskDesigner.Instance.saveData();
        });
        // Taken before the task screen opens, since opening it is what pays.
        var gems = game.In(() => GameData.Instance.GEM);
        var map = game.In(() => MapScreen.instance!);

        // The map opens the task screen by itself when a task's gems wait, after whatever it shows first (the back
        // key puts those away); otherwise its button does.
        for (var i = 0; i < 12 && !game.Manager.DailyTaskOpen; i++)
        {
            if (game.In(() => game.Manager.AnyPopUpOpen))
                game.Host.Key(Grillora.Engine.Input.Key.Escape);
            else
                game.Tap(game.In(() => map.TaskButton));
            game.Host.Step(40);
        }
        game.StepUntil(() => game.Manager.DailyTaskOpen, "the task screen");
        // The gems fly to their counter, so the balance is compared after no reward is left in
        // flight.
        game.StepUntil(() => !LiveRewards.AnyInFlight && game.Host.Run.Scenes.Current is not null, "the gems landing");
        game.Host.Step(90);

        var paid = game.In(() => GameData.Instance.GEM) - gems;
        // Each task pays an amount between the two limits, so three tasks together lie between
        // three times each limit.
        Assert.InRange(paid, 3 * DailyTaskMenu.MinTaskGems, 3 * DailyTaskMenu.MaxTaskGems);
        Assert.True(game.In(() => TaskDesigner.Instance.getTasks().IsGiftReceived));
        Assert.True(game.In(() => GameRewardDesigner.Instance.GenericRewardsList.Contains(GAME_REWARD_TYPE.COINS)));
        Assert.All(game.In(() => game.Manager.DailyTaskPanel.Rows.ToArray()), row => Assert.False(row.Play.ActiveSelf));

        // The second opening comes after a restart, so what was already paid must be known from
        // the save and not just from memory.
        game.Reopen(TimeSpan.FromMinutes(1));
        game.CloseFirstScreen();
        var after = game.In(() => GameData.Instance.GEM);
        game.Do(() => game.Manager.OpenDailyTaskPanel());
        game.Host.Step(120);
        Assert.Equal(after, game.In(() => GameData.Instance.GEM));
    }

    [Fact]
    public void A_tasks_play_button_opens_the_start_popup_of_its_level_and_marks_the_run()
    {
        using var game = new DayHub(June15);
        game.Do(OpenTasks);
        game.Reopen(TimeSpan.FromMinutes(1));
        game.CloseFirstScreen();
        game.Do(() => game.Manager.OpenDailyTaskPanel());
        game.Host.Step(30);

        game.Tap(game.In(() => game.Manager.DailyTaskPanel.Rows[0].Play));
        game.StepUntil(() => RunStateAccess.Constant.currentState == ScreenState.START_SCREEN, "the start popup");
        game.Host.Step(30);

        // The play button must carry the task's own place into LevelDesigner, and the flag below
        // is what lets the run count towards the task.
        Assert.Equal((1, 14, 0), game.In(() => (LevelDesigner.Instance.AreaIndex, LevelDesigner.Instance.LevelIndex, LevelDesigner.Instance.SubLevelIndex)));
        Assert.True(game.In(() => Constant.PlayingDailyTaskLevel));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void A_quit_while_a_tasks_gems_fly_pays_them_once_and_the_next_opening_pays_nothing(int frames)
    {
        using var game = new DayHub(June15);
        game.Do(OpenTasks);
        game.Reopen(TimeSpan.FromMinutes(1));
        game.CloseFirstScreen();
        game.Do(() =>
        {
            // One finished task is enough here; the expected payment is therefore a single task's
            // range, and the gift stays out of it.
            var first = TaskDesigner.Instance.getTasks().Tasks[0];
            first.CurrentCount = first.MaxCount;
            TaskDesigner.Instance.saveData();
        });
        var gems = game.In(() => GameData.Instance.GEM);
        game.Do(() => game.Manager.OpenDailyTaskPanel());
        // Quitting after 1 or 10 frames falls while the gems are still on their way, so the
        // payment cannot depend on their landing.
        game.Host.Step(frames);

        game.Reopen(TimeSpan.FromMinutes(1));
        // Read straight after the restart, before the task screen opens again, so the amount comes
        // from the save.
        var paid = game.In(() => GameData.Instance.GEM) - gems;
        Assert.InRange(paid, DailyTaskMenu.MinTaskGems, DailyTaskMenu.MaxTaskGems);
        game.CloseFirstScreen();
        game.Do(() => game.Manager.OpenDailyTaskPanel());
        game.Host.Step(120);
        Assert.Equal(gems + paid, game.In(() => GameData.Instance.GEM));
    }

    [Fact]
    public void Before_they_open_the_task_button_names_level_thirty()
    {
        // OpenTasks is left out, so the new player still has the lock over the button.
        using var game = new DayHub(June15);
        game.CloseFirstScreen();
        var map = game.In(() => MapScreen.instance!);
        Assert.True(game.In(() => map.TaskLock.ActiveSelf));

        game.Tap(game.In(() => map.TaskButton));
        game.StepUntil(() => game.Manager.AlertPopOpen, "the alert");

        Assert.Equal("Unlocks at level 30", game.In(() => game.Manager.AlertPanel.Message.Text));
    }
}
