/*
 * Checks how reminders are scheduled, shown, stored and dropped, on a fake clock that moves only
 * when a test advances it. Launched starts a run and lets the notification manager do its start
 * work, which registers the three come-back reminders. Relaunching a run on the same clock then
 * shows what a later start keeps or replaces.
 */
using Grillora.Game.Online;
using Grillora.Game.State;
using Grillora.Game.Tests.State;
using Microsoft.Extensions.Time.Testing;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Online;

public class NotificationTests
{
    static readonly DateTimeOffset Noon = new(2026, 6, 15, 12, 0, 0, TimeSpan.Zero);
    const long Day = 86_400_000;

    /// <summary>
    /// Reading Instance brings the manager into the run, and the step after it lets its start run;
    /// without that step the three reminders would not yet be registered.
    /// </summary>
    static StateRun Launched(FakeTimeProvider clock)
    {
        var run = StateRun.Start(clock);
        _ = LocalNotificationManager.Instance;
        run.Host.Step();
        return run;
    }

    [Fact]
    public void Every_start_replaces_the_three_come_back_reminders_so_they_count_from_the_latest_start()
    {
        var clock = new FakeTimeProvider(Noon);
        var first = Launched(clock);
        clock.Advance(TimeSpan.FromHours(5));
        using var second = first.Relaunch();
        _ = LocalNotificationManager.Instance;
        second.Host.Step();

        var pending = LocalNotificationManager.Instance.Pending;
        var start = clock.GetUtcNow().ToUnixTimeMilliseconds();
        // The first start is at 12:00 and the second at 17:00, so reminder 1000 falls due at 17:00
        // the next day, not at 12:00.
        Assert.Equal([(1000, start + Day), (1001, start + 2 * Day), (1002, start + 7 * Day)], pending.Select(p => (p.Id, p.DueMillis)));
        Assert.All(pending, p => Assert.Contains(p.Text, TavikConstant.NON_REWARD_BASED_ALERTS_TEXT));
        Assert.All(pending, p => Assert.Equal("Grillora", p.Title));
    }

    [Fact]
    public void A_reminder_that_falls_due_while_the_game_runs_is_shown_once_by_the_desktop_and_forgotten()
    {
        var clock = new FakeTimeProvider(Noon);
        using var run = Launched(clock);
        var shown = new List<(string, string)>();
        LocalNotificationManager.Show = (title, text) =>
        {
            shown.Add((title, text));
            return true;
        };
        var manager = LocalNotificationManager.Instance;
        var full = (int)LocalNotificationType.SUPPLIES_FULL;

        // Any earlier entry under this id is cancelled first, and a delay of 0 makes the new one
        // due at once. The second wait gives a repeat the chance to show up.
        manager.CancelNotification(full);
        manager.RegisterLocalNotification(0, manager.getMessegeForNotification(full, ""), manager.getTitleForNotification(full), full);
        run.Host.Wait(1.2f);
        run.Host.Wait(1.2f);

        Assert.Equal([("Grillora", LocalNotificationManager.SuppliesFullText)], shown);
        Assert.DoesNotContain(manager.Pending, p => p.Id == full);
        Assert.DoesNotContain("1003", run.Store.GetString(LocalNotificationManager.StoreKey), StringComparison.Ordinal);
    }

    [Fact]
    public void Reminders_survive_a_restart_but_one_that_fell_due_while_the_game_was_closed_is_dropped()
    {
        var clock = new FakeTimeProvider(Noon);
        var run = Launched(clock);
        LocalNotificationManager.Instance.RegisterLocalNotification(3600, "soon", "Grillora", 1003);
        // Thirty hours pass the one-hour reminder 1003 and the 24-hour reminder 1000, leaving
        // those due after 48 and 168 hours.
        clock.Advance(TimeSpan.FromHours(30));
        using var again = run.Relaunch();
        var manager = LocalNotificationManager.Instance;

        // Before its start replaces them: what the store kept, less what fell due meanwhile.
        Assert.Equal([1001, 1002], manager.Pending.Select(p => p.Id));
    }
}
