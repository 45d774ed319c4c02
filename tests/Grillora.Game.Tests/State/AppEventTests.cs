/*
 * Raises quit, focus, pause and back-key events on a running game and checks what the state saves,
 * pauses or passes on. StateRun.Start gives the run and its store, and Launch brings the game to a
 * loaded state, which saving and the back key depend on. The delegates in game.Seams stand in for
 * the panels, analytics and sign-in and write down their calls, so the order of steps can be
 * compared as text. Saves are checked by reading the stored text into a newly built record.
 */
using Grillora.Engine.Input;
using Grillora.Game.State;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.State;

public class AppEventTests
{
    /// <summary>
    /// Launch is left out on purpose, so loadedGameData is still false. Saving now would replace
    /// the player's stored progress with a blank state.
    /// </summary>
    [Fact]
    public void Quitting_before_the_save_is_loaded_leaves_the_stored_save_alone()
    {
        using var game = StateRun.Start();
        game.Store.SetString(SaveEnvelope.StorageKey, "a save the start-up has not looked at yet");
        _ = GameData.Instance;

        game.Run.RaiseQuit();

        Assert.Equal("a save the start-up has not looked at yet", game.Store.GetString(SaveEnvelope.StorageKey));
        Assert.False(GameData.loadedGameData);
    }

    /// <summary>
    /// The file is opened a second time because the store in memory would show 540, the 500
    /// starting coins plus 40, even if nothing had been written to disk.
    /// </summary>
    [Fact]
    public void Quitting_saves_and_waits_for_the_disk()
    {
        using var game = StateRun.Start();
        var state = game.Launch();
        state.AddCoins(40);

        game.Run.RaiseQuit();

        // Read straight from the file, as the next launch would.
        var onDisk = Grillora.Platform.Settings.SettingsStore.Open(game.Store.FilePath);
        var read = StateRun.BuiltRecord();
        read.ReadStored(onDisk.GetString(SaveEnvelope.StorageKey));
        Assert.Equal(540, read.Coin);
    }

    [Fact]
    public void Losing_focus_on_the_map_saves_first_and_then_grants_the_rewards_on_screen()
    {
        using var game = StateRun.Start();
        var state = game.Launch();
        Constant.CurrentState = ScreenState.MAP_SCREEN;
        state.AddGems(7);
        var calls = new List<string>();
        game.Seams.GameManager_SpinRewardPanelShowing = () => true;
        game.Seams.GameManager_GameRewardPanelShowing = () => true;
        // The wheel's entry carries the gems found in the save at that moment. The figure 57, from
        // 50 plus 7, shows that the save was made before the reward was granted.
        game.Seams.SpinRewardScreen_OkPressed = () => calls.Add("wheel " + SavedGems(game));
        game.Seams.GameRewardScreen_OkPressed = () => calls.Add("reward");

        game.Run.RaiseFocus(false);

        Assert.True(GameData.IsPaused);
        Assert.Equal(["wheel 57", "reward"], calls);
        game.Run.RaiseFocus(true);
        Assert.False(GameData.IsPaused);
    }

    /// <summary>
    /// Only gameplay itself pauses, through the bonus handler on a bonus level. The wheel panel is
    /// reported as showing throughout, so a reward granted away from the map would add its word and
    /// break the comparison.
    /// </summary>
    [Theory]
    [InlineData(ScreenState.GAMEPLAY, false, "level")]
    [InlineData(ScreenState.GAMEPLAY, true, "bonus")]
    [InlineData(ScreenState.PAUSE_SCREEN, false, "")]
    [InlineData(ScreenState.LIVING_DECOR_ROOM, false, "")]
    public void Losing_focus_during_play_pauses_the_level(int screen, bool bonus, string paused)
    {
        using var game = StateRun.Start();
        game.Launch();
        Constant.CurrentState = screen;
        TavikConstant.IsBonusLevel = bonus;
        var calls = new List<string>();
        game.Seams.UIManager_CheckGameFocus = () => calls.Add("level");
        game.Seams.BonusUIManager_CheckGameFocus = () => calls.Add("bonus");
        game.Seams.GameManager_SpinRewardPanelShowing = () => true;
        game.Seams.SpinRewardScreen_OkPressed = () => calls.Add("wheel");

        game.Run.RaiseFocus(false);

        Assert.Equal(string.Concat(calls), paused);
    }

    /// <summary>
    /// Pausing closes the session only when analytics runs, no ad shows and the user id is not -1.
    /// Resuming sends request 1, but after an ad it just clears the ad flag. IsPaused follows the
    /// event in each case.
    /// </summary>
    [Theory]
    [InlineData(true, false, 42, true, "close session")]
    [InlineData(false, false, 42, true, "")]
    [InlineData(true, true, 42, true, "")]
    [InlineData(true, false, -1, true, "")]
    [InlineData(true, false, 42, false, "profile")]
    [InlineData(true, true, 42, false, "ad over")]
    public void Pause_and_resume_close_and_reopen_the_analytics_session_unless_a_video_caused_them(
        bool analytics, bool showingAd, int userId, bool paused, string expected)
    {
        using var game = StateRun.Start();
        game.Launch();
        game.Store.SetInt(GameData.AnalyticsUserIdKey, userId);
        var calls = new List<string>();
        game.Seams.CustomAnalytics_IsAnalyticsStarted = () => analytics;
        game.Seams.CustomAnalytics_IsShowingAd = () => showingAd;
        game.Seams.CustomAnalytics_CloseSession = quit => calls.Add(quit ? "quit" : "close session");
        game.Seams.CustomAnalytics_addHttpRequest = (state, _) => calls.Add(state == 1 ? "profile" : "request " + state);
        game.Seams.CustomAnalytics_SetIsShowingAd = showing => calls.Add(showing ? "ad on" : "ad over");

        game.Run.RaisePause(paused);

        Assert.Equal(expected, string.Join(", ", calls));
        Assert.Equal(paused, GameData.IsPaused);
    }

    /// <summary>
    /// Pausing tells the event first and then opens the pause panel. Resuming tells the event again
    /// but leaves the panel alone. The saved gems are 50 plus 1.
    /// </summary>
    [Fact]
    public void Pausing_an_event_level_backs_up_its_group_and_saves()
    {
        using var game = StateRun.Start();
        var state = game.Launch();
        Constant.CurrentState = ScreenState.GAMEPLAY;
        TavikConstant.IsEvent = true;
        var calls = new List<string>();
        game.Seams.UIManager_CheckEventStatus = paused => calls.Add("event " + paused);
        game.Seams.UIManager_CheckGameFocus = () => calls.Add("pause panel");
        state.AddGems(1);

        game.Run.RaisePause(true);
        game.Run.RaisePause(false);

        Assert.Equal(["event True", "pause panel", "event False"], calls);
        Assert.Equal(51, SavedGems(game));
    }

    /// <summary>
    /// The sign-in check throws inside each of the three handlers. The exception must not reach the
    /// caller, and it must be logged once, with the handler's name and stack lines.
    /// </summary>
    [Theory]
    [InlineData("focus")]
    [InlineData("pause")]
    [InlineData("quit")]
    public void A_handler_that_fails_logs_the_error_with_its_stack_and_the_game_goes_on(string handler)
    {
        using var game = StateRun.Start();
        game.Launch();
        var log = new List<string>();
        game.Run.LogSink = log.Add;
        game.Seams.GoogleSignIn_IsSignIn = () => throw new InvalidOperationException("sign-in broke");

        switch (handler)
        {
            case "focus": game.Run.RaiseFocus(false); break;
            case "pause": game.Run.RaisePause(true); break;
            default: game.Run.RaiseQuit(); break;
        }

        var line = Assert.Single(log, l => l.Contains("sign-in broke"));
        Assert.Contains("GameData.OnApplication", line);
        Assert.Contains("\n   at ", line);
    }

    /// <summary>
    /// The bonus handler needs the bonus flag and a screen that counts as a level: the result
    /// screen goes there, while BONUS_GAMEPLAY goes to the hub even with the flag set.
    /// </summary>
    [Theory]
    [InlineData(ScreenState.MAP_SCREEN, false, "hub")]
    [InlineData(ScreenState.START_SCREEN, false, "hub")]
    [InlineData(ScreenState.GAMEPLAY, false, "level")]
    [InlineData(ScreenState.RESULT_SCREEN, true, "bonus")]
    [InlineData(ScreenState.BONUS_GAMEPLAY, true, "hub")]
    public void The_back_key_goes_to_one_handler(int screen, bool bonus, string handler)
    {
        using var game = StateRun.Start();
        game.Launch();
        Constant.CurrentState = screen;
        TavikConstant.IsBonusLevel = bonus;
        var calls = new List<string>();
        game.Seams.GameManager_OnBackPressed = () => calls.Add("hub");
        game.Seams.UIManager_OnBackPressed = () => calls.Add("level");
        game.Seams.BonusUIManager_OnBackPressed = () => calls.Add("bonus");

        game.Host.Key(Key.Escape);
        game.Host.Step();

        Assert.Equal([handler], calls);
    }

    /// <summary>
    /// The same key is pressed with the flag off and then on, so the count of 1 shows that the flag
    /// alone held the first press back.
    /// </summary>
    [Fact]
    public void The_back_key_does_nothing_while_the_state_is_not_loaded()
    {
        using var game = StateRun.Start();
        game.Launch();
        var calls = 0;
        game.Seams.GameManager_OnBackPressed = () => calls++;

        GameData.loadedGameData = false;
        game.Host.Key(Key.Escape);
        Assert.Equal(0, calls);

        GameData.loadedGameData = true;
        game.Host.Key(Key.Escape);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// Reads the save back through a fresh record, so the result is what was stored and not what
    /// the running state holds in its cache.
    /// </summary>
    static double SavedGems(StateRun game)
    {
        var read = StateRun.BuiltRecord();
        read.ReadStored(game.Store.GetString(SaveEnvelope.StorageKey));
        return read.Gem;
    }
}
