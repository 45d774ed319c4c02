/*
 * Checks the timed windows kept in TavikConstant: events, seasons, blessings and the welcome-back
 * gift, with the countdown text and the clock they depend on. The windows are static state, while
 * StateRun supplies the clock, the seams and the store, so each test starts a run before it reads
 * the time or sets a window. Windows are placed relative to Now, in milliseconds.
 */
using Grillora.Game.State;
using Grillora.Platform.Json;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.State;

public class WindowTests
{
    const long Second = 1_000;
    const long Minute = 60 * Second;
    const long Hour = 60 * Minute;
    const long Day = 24 * Hour;

    /// <summary>
    /// Follows the run's own clock, so it moves only when a test advances that clock or changes the
    /// server difference.
    /// </summary>
    static long Now => (long)TavikConstant.getCurrentTimeInMillis();

    /// <summary>
    /// The window's length picks the format, not the time left. A window of exactly one hour shows
    /// "59:59", while one a millisecond longer shows "00:59:59". Windows of days show whole days
    /// only, so 50 hours left reads "2 Days".
    /// </summary>
    [Theory]
    [InlineData(30 * Minute, 2 * Minute + 5 * Second, "02:05")]
    [InlineData(45 * Second, 9 * Second, "09")]
    [InlineData(3 * Day, 30 * Hour, "1 Day")]
    [InlineData(3 * Day, 50 * Hour, "2 Days")]
    [InlineData(2 * Hour, 5 * Hour + 3 * Minute + 9 * Second, "05:03:09")] // before its start
    [InlineData(Hour, Hour - Second, "59:59")]
    [InlineData(Hour + 1, Hour - Second, "00:59:59")]
    [InlineData(30 * Minute, -10 * Second, "00:00")] // past its end
    [InlineData(45 * Second, -9 * Second, "00")]
    [InlineData(2 * Hour, -Hour - 5 * Second, "00:00:00")]
    public void The_time_left_reads_by_the_windows_length_and_never_below_zero(long length, long remaining, string text)
    {
        using var game = StateRun.Start();
        var end = Now + remaining;

        Assert.Equal(text, TavikConstant.getCurrentTime(end - length, end, replaceSymbol: false));
    }

    [Fact]
    public void The_separator_can_take_the_hindi_fonts_slot()
    {
        using var game = StateRun.Start();
        // Swapping only the colon shows that the separator goes through the seam while the digits
        // stay as they are.
        game.Seams.StringConstant_ReplaceSymbol = symbol => symbol == ":" ? "%" : symbol;
        var end = Now + 2 * Minute + 5 * Second;

        Assert.Equal("02%05", TavikConstant.getCurrentTime(end - 30 * Minute, end, replaceSymbol: true));
    }

    [Fact]
    public void The_clock_moves_with_the_wall_and_the_server_difference()
    {
        using var game = StateRun.Start();
        var before = Now;

        game.Clock.Advance(TimeSpan.FromMinutes(3));
        game.Seams.RewardManager_DifferenceTime = () => -30;

        Assert.Equal(before + 3 * Minute - 30 * Second, Now);
        // The absolute value is checked too: 12:03 after the advance, less the one second by which
        // the game clock starts late, less 30 seconds of server difference.
        Assert.Equal(new DateTimeOffset(2026, 6, 15, 12, 3, 0, TimeSpan.Zero).ToUnixTimeMilliseconds() - Second - 30 * Second, Now);
    }

    [Theory]
    [InlineData(0, true)] // the start counts
    [InlineData(-1, false)]
    public void An_event_window_includes_its_start_and_not_its_end(long fromStart, bool active)
    {
        using var game = StateRun.Start();
        var now = Now;
        // With fromStart at -1 the start falls one millisecond after now, so the event has not
        // begun.
        TavikConstant.SetEventStartEndTime(now - fromStart, now + Hour, TavikConstant.ActiveEventIndex);
        Assert.Equal(active, TavikConstant.IsEventActive());

        // Here the end equals now, which already counts as over.
        TavikConstant.SetEventStartEndTime(now - Hour, now, TavikConstant.ActiveEventIndex);
        Assert.False(TavikConstant.IsEventActive());
    }

    [Fact]
    public void The_previous_events_progress_is_cleared_once_when_this_builds_event_is_asked_about()
    {
        using var game = StateRun.Start();
        var state = game.Launch();
        // Each kind of progress gets a value it does not have after a clear, so anything left
        // behind would show in the asserts below.
        var previous = state.gameData.events[0];
        (previous.eventCurrentLevel, previous.eventCurrentGroupIndex, previous.eventUnlockedLevel) = (7, 1, 8);
        state.SetEventLevelStarCount(0, 3, 1);
        state.SetEventGiftRewarded(0, 3, true);
        state.setEventLevelStatus(0, 3, LEVEL_STATUS.UNLOCKED_PLAYED);
        var now = Now;

        // A window for another event is never on, and clears nothing.
        TavikConstant.SetEventStartEndTime(now - Hour, now + Hour, 1);
        Assert.False(TavikConstant.IsEventActive());
        Assert.Equal(7, previous.eventCurrentLevel);

        TavikConstant.SetEventStartEndTime(now - Hour, now + Hour, 2);
        Assert.True(TavikConstant.IsEventActive());
        // Cleared progress is not all zeros: the unlocked level goes back to 1, and the first
        // level below is open but unplayed, so the event can be started again.
        Assert.Equal((0, 0, 1), (previous.eventCurrentLevel, previous.eventCurrentGroupIndex, previous.eventUnlockedLevel));
        Assert.Equal((0, false, LEVEL_STATUS.LOCKED), (state.GetEventLevelStarCount(0, 3), state.IsEventsGiftRewarded(0, 3), state.GetEventLevelStatus(0, 3)));
        Assert.Equal(LEVEL_STATUS.UNLOCKED_NOT_PLAYED, state.GetEventLevelStatus(0, 0));

        // New progress must survive a second question, because the clear has already been done.
        previous.eventCurrentLevel = 4;
        TavikConstant.IsEventActive();
        Assert.Equal(4, previous.eventCurrentLevel);
    }

    [Fact]
    public void The_event_this_build_plays_is_never_cleared_as_the_previous_one()
    {
        using var game = StateRun.Start();
        var state = game.Launch();
        // Pointing the previous index at the current event sets up the clash; the reset has to
        // notice that both are the same and leave the progress alone.
        TavikConstant.PrevouslyActiveEventIndex = TavikConstant.ActiveEventIndex;
        (state.UserEventCurrentGroupIndex, state.UserEventCurrentLevel, state.EventUnlockedLevel) = (1, 6, 7);
        state.SetEventLevelStarCount(5, 1);

        TavikConstant.ResetPrevousEvent();

        Assert.Equal((1, 6, 7), (state.UserEventCurrentGroupIndex, state.UserEventCurrentLevel, state.EventUnlockedLevel));
        Assert.Equal(1, state.GetEventLevelStarCount(5));
    }

    [Fact]
    public void Nothing_is_cleared_before_the_save_is_loaded()
    {
        using var game = StateRun.Start();
        // NewGame gives a state to work on without a loaded save, unlike Launch in the tests
        // above. The reset flag must stay false as well, so that a skipped clear is not recorded
        // as done.
        var state = game.NewGame();
        state.gameData.events[0].eventCurrentLevel = 3;

        TavikConstant.ResetPrevousEvent();

        Assert.Equal(3, state.gameData.events[0].eventCurrentLevel);
        Assert.False(TavikConstant.IsPrevousEventReset);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(-1, false)]
    public void A_season_is_on_only_for_this_builds_party_pass(int season, bool active)
    {
        using var game = StateRun.Start();
        // The window surrounds now in each case, so only the season number decides.
        TavikConstant.SetSeasonStartEndTime(Now - Day, Now + Day, season);

        Assert.Equal(active, TavikConstant.IsSeasonActive());
    }

    [Fact]
    public void Each_blessing_window_can_be_claimed_once_and_remembers_it()
    {
        var first = StateRun.Start();
        TavikConstant.SetBlessingStartEndTime(Now - Day, Now + Day, 1, 7);
        Assert.True(TavikConstant.IsBlessingRewardAvailable());
        TavikConstant.SetBlessingRewardClaimed();
        Assert.False(TavikConstant.IsBlessingRewardAvailable());

        // The claim has to come back from the store, so the same window, number 7, is set again
        // after the relaunch: it is active but already claimed.
        using var game = first.Relaunch();
        TavikConstant.SetBlessingStartEndTime(Now - Day, Now + Day, 1, 7);
        Assert.True(TavikConstant.IsBlessingActive());
        Assert.False(TavikConstant.IsBlessingRewardAvailable());

        // Window 8 has a claim of its own, so the claim on 7 does not use it up.
        TavikConstant.SetBlessingStartEndTime(Now - Day, Now + Day, 0, 8);
        Assert.True(TavikConstant.IsBlessingRewardAvailable());
    }

    [Fact]
    public void A_blessing_that_does_not_exist_is_never_on_and_its_flag_is_not_read()
    {
        using var game = StateRun.Start();
        // The saved key ends in the window number, 3. Storing "True" there means a read would give
        // true, so the false below shows that blessing 2 is turned away before its flag is read.
        game.Store.SetString("BlessingRewardAvailable3", "True");

        TavikConstant.SetBlessingStartEndTime(Now - Day, Now + Day, 2, 3);

        Assert.False(TavikConstant.IsBlessingActive());
        Assert.False(TavikConstant.BlessingRewardAvailable);
    }

    /// <summary>
    /// The gift is due once the days away reach MaxDayGap, so 3 of 3 is enough. A gap of -1 turns
    /// it off even after 9 days.
    /// </summary>
    [Theory]
    [InlineData(3, 3, true)]
    [InlineData(3, 2, false)]
    [InlineData(-1, 9, false)]
    public void The_welcome_back_gift_is_due_after_enough_days_away(int maxGap, int daysAway, bool due)
    {
        using var game = StateRun.Start();
        // The days away go in first, because applying the config is the step that compares them
        // with the limit.
        TavikConstant.DAY_GAP = daysAway;

        TavikConstant.ApplyWelcomeConfig(JsonNode.Parse($$"""{ "MaxDayGap": {{maxGap}} }""").AsObject());

        Assert.Equal(due, TavikConstant.IsWelcomeBackGiftActive);
    }

    [Fact]
    public void The_welcome_back_gift_shows_only_once_the_feature_is_open()
    {
        using var game = StateRun.Start();
        var state = game.NewGame(StateRun.Levels([.. Enumerable.Repeat<string[]>(["K..", .. Enumerable.Repeat("...", 10)], 7)]));
        // The gift flag alone must not be enough while the player's progress is still that of a
        // new game.
        TavikConstant.IsWelcomeBackGiftActive = true;
        Assert.False(TavikConstant.IsWelcomeBackActive());

        // The second area open, with ten of its levels.
        state.gameData.areas[0].levelInfo[0].subLevelInfo[0].starValue = 1;
        state.gameData.areas[1].unlockedLevel = 10;

        Assert.True(TavikConstant.IsWelcomeBackActive());
    }

    [Fact]
    public void A_welcome_reply_without_window_keys_leaves_the_windows_as_they_were()
    {
        using var game = StateRun.Start();
        var now = Now;
        TavikConstant.ApplyWelcomeConfig(JsonNode.Parse($$"""
            { "EVENT_START_TIME": {{now - Hour}}, "EVENT_END_TIME": {{now + Hour}}, "EVENT_INDEX": 2, "SEASON_INDEX": 0 }
            """).AsObject());

        // An empty reply must keep the event window and index set by the reply before it.
        TavikConstant.ApplyWelcomeConfig(new JsonObject());

        Assert.Equal((now - Hour, now + Hour, 2), (TavikConstant.EVENT_START_TIME, TavikConstant.EVENT_END_TIME, TavikConstant.EVENT_INDEX));
        // The first reply named season 0 but gave no times, so the start stays at -1 and the
        // season is off although its number is the accepted one.
        Assert.Equal((-1.0, 0), (TavikConstant.SEASON_START_TIME, TavikConstant.SEASON_INDEX));
        Assert.False(TavikConstant.IsSeasonActive());
    }
}
