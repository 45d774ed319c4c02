using Grillora.Game.Live;
using Grillora.Game.Live.DailyTasks;
using Grillora.Game.State;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Live;

/// <summary>
/// A player who comes back day after day for over two months, on a clock in Berlin: through the autumn change of
/// the clocks, the year's end, a few days away, a second start on some days and one start with the clock set back.
/// The game is closed between starts.
/// </summary>
public class SixtyDaysTests
{
    static readonly TimeZoneInfo Berlin = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");

    // Hours closed before each start: mostly a day, sometimes a second start hours later, a four-day trip.
    static TimeSpan Gap(int start) => start switch
    {
        30 => TimeSpan.FromDays(4),
        _ when start % 7 == 3 => TimeSpan.FromHours(5),
        _ when start % 5 == 0 => TimeSpan.FromHours(21),
        _ => TimeSpan.FromHours(25),
    };

    [Fact]
    public void Seventy_five_days_of_starts_pay_each_gift_on_its_day_once_and_never_show_a_negative_time()
    {
        var start = new DateTimeOffset(2026, 10, 18, 8, 0, 0, TimeSpan.FromHours(2));
        using var game = new DayHub(start, Berlin);
        game.Do(() =>
        {
            LiveProgress.WinThrough(1, 14);
            TaskDesigner.DailyTaskEnable = true;
        });
        var holidayStart = new DateTimeOffset(2026, 12, 20, 0, 0, 0, TimeSpan.FromHours(1));
        var holidayEnd = new DateTimeOffset(2027, 1, 2, 0, 0, 0, TimeSpan.FromHours(1));
        game.Config = () => Configure(holidayStart, holidayEnd);
        var ladder = LoginBonusTable.Read(Tests.State.StateRun.ContentRoot);
        var lastDay = DateOnly.FromDateTime(TimeZoneInfo.ConvertTime(start, Berlin).DateTime);
        var counter = 1;
        var holidayClaims = 0;
        var welcomeBacks = 0;
        var renewals = 0;
        DateTimeOffset? tasksDoneAt = null;

        for (var i = 1; i <= 75; i++)
        {
            var gap = Gap(i);
            game.Reopen(gap);
            var now = game.Clock.GetUtcNow();
            var today = DateOnly.FromDateTime(TimeZoneInfo.ConvertTime(now, Berlin).DateTime);
            var newDay = today > lastDay;
            lastDay = today > lastDay ? today : lastDay;

            AssertNoNegativeTime(game, i);
            Assert.True(newDay == game.Manager.DailyBonusPopOpen, $"start {i} on {today}: the bonus shows only on a new day");
            if (newDay)
            {
                counter++;
                Assert.Equal(ladder[Math.Min(counter, 6) - 1], game.TakeDailyBonus());
            }
            Assert.Equal(counter, game.In(() => RewardManager.Instance.RewardEngineInstance.DaysCounter));

            var welcome = game.In(() => TavikConstant.IsWelcomeBackActive());
            Assert.True(welcome == gap >= TimeSpan.FromDays(3), $"start {i}: welcome back after {gap.TotalHours} hours away");
            if (welcome)
                welcomeBacks++;

            game.CloseFirstScreen();
            if (game.In(() => TavikConstant.IsBlessingRewardAvailable()))
            {
                Assert.InRange(now, holidayStart, holidayEnd);
                var coins = game.In(() => GameData.Instance.COIN);
                game.Do(() => game.Manager.OpenBlessingReward());
                game.Host.Step(30);
                game.Tap(game.In(() => game.Manager.BlessingRewardPanel.Collect));
                game.Host.Step(60 * 3);
                Assert.Equal(coins + 200, game.In(() => GameData.Instance.COIN));
                holidayClaims++;
            }

            // The day's tasks are finished at once; the set must start over a day after the last one was set.
            var tasks = game.In(() => TaskDesigner.Instance.getTasks());
            if (tasksDoneAt is { } done && now - done >= TimeSpan.FromDays(1.05))
            {
                Assert.False(tasks.IsGiftReceived, $"start {i}: a new set of tasks a day later");
                renewals++;
                tasksDoneAt = null;
            }
            if (tasksDoneAt is null)
            {
                game.Do(() =>
                {
                    foreach (var task in tasks.Tasks)
                        task.CurrentCount = task.MaxCount;
                    tasks.IsGiftReceived = true;
                    TaskDesigner.Instance.saveData();
                });
                tasksDoneAt = now;
            }
        }

        Assert.Equal(1, holidayClaims);
        Assert.Equal(1, welcomeBacks);
        Assert.InRange(renewals, 25, 40);
        Assert.InRange(counter, 55, 70);
    }

    [Fact]
    public void A_clock_set_back_pays_nothing_and_shows_no_negative_time_then_the_next_real_day_pays_once()
    {
        var start = new DateTimeOffset(2026, 12, 31, 22, 0, 0, TimeSpan.FromHours(1));
        using var game = new DayHub(start, Berlin);
        game.Reopen(TimeSpan.FromHours(3));
        Assert.True(game.Manager.DailyBonusPopOpen);
        game.TakeDailyBonus();
        var coins = game.In(() => GameData.Instance.COIN);

        game.Quit();
        game.Wall.Shift = -TimeSpan.FromDays(2);
        game.Open();
        AssertNoNegativeTime(game, 0);
        Assert.False(game.Manager.DailyBonusPopOpen);
        Assert.Equal(coins, game.In(() => GameData.Instance.COIN));

        // Set right again, on the same day as the last real start: nothing more. The next day pays once.
        game.Quit();
        game.Wall.Shift = TimeSpan.Zero;
        game.Open();
        Assert.False(game.Manager.DailyBonusPopOpen);
        game.Reopen(TimeSpan.FromDays(1));
        Assert.True(game.Manager.DailyBonusPopOpen);
        Assert.Equal(100, game.TakeDailyBonus());
    }

    static void Configure(DateTimeOffset holidayStart, DateTimeOffset holidayEnd)
    {
        // The welcome reply's windows, on the game's clock (the device's local time from its origin).
        var config = new Grillora.Platform.Json.JsonObject
        {
            ["MaxDayGap"] = 3,
            ["BLESSING_START_TIME"] = (double)Millis(holidayStart),
            ["BLESSING_END_TIME"] = (double)Millis(holidayEnd),
            ["BLESSING_INDEX"] = 0,
            ["BLESSING_COUNTER"] = 1,
        };
        TavikConstant.ApplyWelcomeConfig(config);
    }

    static long Millis(DateTimeOffset at) =>
        (long)(TimeZoneInfo.ConvertTime(at, Berlin).DateTime - new DateTime(1970, 1, 1, 0, 0, 1)).TotalMilliseconds;

    static void AssertNoNegativeTime(DayHub game, int start)
    {
        for (var id = 0; id < TimerRewardsEngine.TimerCount; id++)
        {
            var text = game.In(() => TimerRewardsEngine.getCurrentTimeText(id, false));
            Assert.False(text.Contains('-'), $"start {start}: timer {id} reads {text}");
        }
        Assert.DoesNotContain("-", game.In(() => TavikConstant.getBlessingTime(false) ?? ""));
    }
}
