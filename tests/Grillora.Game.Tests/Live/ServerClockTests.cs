/*
 * Checks how the game's time follows the device clock and the backend's reply, and what becomes of
 * a timer when the clock throws. RewardEngine gives device time, ApplyServerTime records how far
 * the backend differs from it, and GlobalTimer takes its anchor when the game is launched. Whether
 * the reply comes before or after Launch therefore decides if the anchor includes the difference.
 * The failure test swaps in a clock that can be made to throw.
 */
using Grillora.Game.Live;
using Grillora.Game.State;
using Grillora.Game.Tests.State;
using Grillora.Platform.Json;
using Microsoft.Extensions.Time.Testing;

namespace Grillora.Game.Tests.Live;

public class ServerClockTests
{
    static readonly DateTimeOffset Noon = new(2026, 6, 15, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Builds the reply with the time as a string of digits, the form ApplyServerTime parses.
    /// </summary>
    static JsonObject TimeReply(long serverMillis)
    {
        var reply = new JsonObject();
        reply.Add("Time", new JsonString(serverMillis.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        return reply;
    }

    [Fact]
    public void The_device_time_keeps_the_local_offset_and_counts_from_one_second_past_the_epoch()
    {
        var clock = new FakeTimeProvider(Noon);
        clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("UTC+2", TimeSpan.FromHours(2), "UTC+2", "UTC+2"));
        using var game = StateRun.Start(clock);

        // Two hours of offset are 7,200,000 ms and the later origin takes off 1,000, so the result
        // is 7,199,000 ms above the Unix time.
        Assert.Equal(Noon.ToUnixTimeMilliseconds() + 2 * 3_600_000 - 1_000, RewardEngine.getSystemCurrentMillis());
    }

    [Fact]
    public void A_backend_time_known_before_the_clock_is_prepared_anchors_it()
    {
        using var game = StateRun.Start();
        var device = RewardEngine.getSystemCurrentMillis();

        // The reply is applied before Launch so that the anchor is set with the difference already
        // known.
        Assert.True(RewardManager.ApplyServerTime(TimeReply(device + 90_000)));
        game.Launch();

        // The difference is kept in seconds: 90,000 ms ahead becomes 90.
        Assert.Equal(90, RewardManager.DifferenceTime);
        Assert.True(Grillora.Game.State.RunStateAccess.TavikConstant.IS_SERVER_ACTIVE);
        Assert.Equal(device + 90_000, GlobalTimer.getGlobalTimerInst().getCurrentGlobalTime());
        game.Clock.Advance(TimeSpan.FromSeconds(5));
        // From its anchor the global time runs on with the device clock: 90,000 ms plus the 5,000
        // just passed.
        Assert.Equal(device + 95_000, GlobalTimer.getGlobalTimerInst().getCurrentGlobalTime());
    }

    [Fact]
    public void A_backend_time_arriving_later_moves_the_corrected_time_but_not_the_anchor()
    {
        using var game = StateRun.Start();
        game.Launch();
        var device = RewardEngine.getSystemCurrentMillis();

        RewardManager.ApplyServerTime(TimeReply(device - 30_000));

        // The anchor was set at Launch and stays at device time; only the corrected time moves,
        // here back by 30 seconds.
        Assert.Equal(device, GlobalTimer.getGlobalTimerInst().getCurrentGlobalTime());
        Assert.Equal(device - 30_000, RewardEngine.getServerCurrentMillis());
        Assert.Equal(device - 30_000, (long)Grillora.Game.State.RunStateAccess.TavikConstant.getCurrentTimeInMillis());
    }

    [Fact]
    public void A_reply_without_a_time_changes_nothing()
    {
        using var game = StateRun.Start();
        var reply = new JsonObject();
        // The field is there but is not a number, so the reply is refused and the clock stays
        // unready with no difference.
        reply.Add("Time", new JsonString("soon"));

        Assert.False(RewardManager.ApplyServerTime(reply));
        Assert.False(RewardManager.SERVER_TIME_READY);
        Assert.Equal(0, RewardManager.DifferenceTime);
    }
}

public class ClockFailureTests
{
    [Fact]
    public void A_clock_that_fails_marks_the_timer_failed_and_the_next_look_revives_it_and_starts_the_timer()
    {
        var clock = new FailingClock(new DateTimeOffset(2026, 6, 15, 12, 0, 0, TimeSpan.Zero));
        clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        using var game = StateRun.Start(clock);
        GameData.Instance.gameData.Init();
        var engine = TimerRewardsEngine.Instance;
        engine.setTimerRewardListener(engine);

        // The clock fails only while the timer is being requested. It works again before the
        // checks, so the error they see is remembered and not a new failure.
        clock.Fail = true;
        engine.initRewardTimer(TimerRewardsEngine.FOOD_TRUCK_TIME);
        clock.Fail = false;

        Assert.Equal(GlobalTimer.STATUS_NETWORK_ERROR, GlobalTimer.getGlobalTimerInst().getCurrentGlobalTimeStatus());
        Assert.Equal(TimerRewardsEngine.STATUS_ERROR, TimerRewardsEngine.getStatus(TimerRewardsEngine.FOOD_TRUCK_TIME));

        // A look at the text asks the clock to prepare again: it is ready and the timer of the last request runs.
        Assert.Equal("02", TimerRewardsEngine.getCurrentTimeText(TimerRewardsEngine.FOOD_TRUCK_TIME, false));
        // These hold only after the text has been read, as that read is what prepares the clock;
        // the error statuses had to be checked before it.
        Assert.True(GlobalTimer.getGlobalTimerInst().IsReady);
        Assert.Equal(TimerRewardsEngine.STATUS_PROGRESS, TimerRewardsEngine.getStatus(TimerRewardsEngine.FOOD_TRUCK_TIME));
    }

    sealed class FailingClock(DateTimeOffset start) : FakeTimeProvider(start)
    {
        /// <summary>
        /// Switched during the test, so one clock can fail and then recover without losing its
        /// time.
        /// </summary>
        public bool Fail;

        public override DateTimeOffset GetUtcNow() => Fail ? throw new TimeoutException("The clock did not answer.") : base.GetUtcNow();
    }
}
