/*
 * Follows the ways out of a level, by home, replay, result retry, quit and application pause, and
 * checks what is settled, saved, loaded and flagged. Most tests read level.Calls, where the scene
 * notes its outside calls in order, because the order of settling, saving and loading is what
 * protects the player's progress. The event tests work on groups of five levels counted from 0,
 * where leaving sends the player back to the group's first level.
 */
using Grillora.Game.LevelUi;
using Grillora.Game.State;

using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.LevelUi;

public class LeaveTests
{
    /// <summary>
    /// Walks from play through the pause menu to the confirmed question. The waits let each panel
    /// open before it is tapped, and the level must be in play when this is called.
    /// </summary>
    static void ConfirmLeave(LevelScreens level, bool replay)
    {
        level.Tap(level.Hud.PauseButton);
        level.Wait(0.3f);
        level.Tap(replay ? level.Pause.ReplayButton : level.Pause.HomeButton);
        level.Wait(0.4f);
        Assert.Equal(ScreenState.LEAVE_LEVEL_POPUP_SCREEN, level.State);
        level.Tap(level.Leave.Ok);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_lands_the_flying_rewards_and_saves_before_the_hub_loads(bool replay)
    {
        using var level = new LevelScreens().Playing();
        ConfirmLeave(level, replay);
        level.Wait(0.5f);
        Assert.Equal(ScreenState.MAP_SCREEN, level.State);
        // Half a second in, only the map cover has been asked for. CheckPowerUps is filtered out
        // because it is no part of the leaving sequence.
        Assert.Equal(["ShowMap"], level.Calls.Where(c => c != "CheckPowerUps"));

        level.Wait(1.5f);

        // Rewards still in flight are settled before the save, so they are included in it, and the
        // load comes last because it ends the level.
        Assert.Equal(["ShowMap", "Settle", "Save", "Load " + SceneIds.Hub], level.Calls.Where(c => c != "CheckPowerUps"));
        Assert.True(Constant.FromIngame);
        Assert.False(Constant.FromIngameEvent);
        // Home and replay load the same hub, and these two flags tell it which of them was
        // pressed.
        Assert.Equal(!replay, Constant.OnHomePressed);
        Assert.Equal(replay, Constant.OnPauseReplayPressed);
    }

    [Fact]
    public void Quitting_while_the_map_loads_lands_the_rewards_and_saves()
    {
        using var level = new LevelScreens().Playing();
        ConfirmLeave(level, replay: false);
        level.Wait(0.5f);

        // The quit arrives after the map is shown but before settling, so it has to do the
        // settling and saving itself. No load follows.
        level.Host.Run.RaiseQuit();

        Assert.Equal(["ShowMap", "Settle", "Save"], level.Calls);
    }

    [Fact]
    public void A_retry_from_the_result_reloads_the_level_without_origin_flags()
    {
        using var level = new LevelScreens().Playing();
        // Cleared beforehand so that the last check can tell whether the retry sets it.
        Constant.FromIngame = false;
        level.Manager.OnGameOver(false);
        level.Wait(3f);
        Constant.OnResultRetryPressed = true;

        level.Manager.OnResultClosePressed();
        level.Wait(1.6f);

        // A retry loads the area directly and does not pass through the hub.
        Assert.Equal(["ShowMap", "Settle", "Save", "LoadArea 0"], level.Calls);
        Assert.False(Constant.FromIngame);
    }

    [Fact]
    public void Leaving_an_event_level_at_its_group_start_resets_the_group_without_asking()
    {
        using var level = new LevelScreens(_ => TavikConstant.IsEvent = true).Playing();
        var events = level.Seams.GameData_Events;
        // Group 2 covers levels 10 to 14, so level 10 is its start. There is no earlier level in
        // the group to lose, and home leaves without opening the question.
        events.UserEventCurrentGroupIndex = 2;
        events.UserEventCurrentLevel = 10;
        events.SetEventLevelStarCount(0, 10, 3);
        events.setEventLevelStatus(0, 11, LEVEL_STATUS.UNLOCKED_PLAYED);

        level.Tap(level.Hud.PauseButton);
        level.Wait(0.3f);
        level.Tap(level.Pause.HomeButton);
        level.Wait(2f);

        Assert.False(level.Leave.IsOpen);
        Assert.Equal([0, 0, 0, 0, 0], Enumerable.Range(10, 5).Select(l => events.GetEventLevelStarCount(0, l)));
        Assert.Equal(LEVEL_STATUS.UNLOCKED_NOT_PLAYED, events.GetEventLevelStatus(0, 10));
        Assert.Equal(LEVEL_STATUS.LOCKED, events.GetEventLevelStatus(0, 11));
        // The unlocked level runs one ahead of the 0-based index, so a group reset to level 10
        // leaves 11 here.
        Assert.Equal(11, events.EventUnlockedLevel);
        Assert.True(Constant.OnEventPauseExitPressed);
        Assert.True(Constant.FromIngameEvent);
        Assert.Contains("Load " + SceneIds.Hub, level.Calls);
    }

    [Fact]
    public void An_application_pause_in_an_event_level_saves_the_group_reset_and_the_resume_restores_it()
    {
        using var level = new LevelScreens(_ => TavikConstant.IsEvent = true).Playing();
        var events = level.Seams.GameData_Events;
        events.UserEventCurrentGroupIndex = 1;
        events.UserEventCurrentLevel = 7;
        events.EventUnlockedLevel = 8;
        events.SetEventLevelStarCount(0, 5, 2);
        events.setEventLevelStatus(0, 6, LEVEL_STATUS.UNLOCKED_PLAYED);
        var saved = new List<(int Level, int Stars)>();
        // The values are noted at the moment of saving, because the resume puts the old ones back
        // in memory and a later look would miss the reset.
        level.Seams.GameData_saveData = () => saved.Add((events.UserEventCurrentLevel, events.GetEventLevelStarCount(0, 5)));

        level.Host.Run.RaisePause(true);
        level.Host.Run.RaisePause(false);

        // Level 7 lies in group 1, which starts at level 5. If the application is closed during
        // the pause, the save already holds the group's start with its stars gone.
        Assert.Equal((5, 0), saved[0]);
        Assert.Equal(7, events.UserEventCurrentLevel);
        Assert.Equal(8, events.EventUnlockedLevel);
        Assert.Equal(2, events.GetEventLevelStarCount(0, 5));
        Assert.Equal(LEVEL_STATUS.UNLOCKED_PLAYED, events.GetEventLevelStatus(0, 6));
        Assert.False(level.Seams.TavikConstant_IsEventPaused);
    }

    [Fact]
    public void A_pause_the_state_manager_routes_backs_up_the_event_group_through_the_popup_manager()
    {
        using var level = new LevelScreens(_ => TavikConstant.IsEvent = true).Playing();
        // With this set, the pause reaches the level by way of GameData. Its instance is touched
        // next so that it exists before the pause is raised, and the outcome must match the
        // unrouted case.
        level.Seams.GameData_RoutesLevelInput = true;
        _ = GameData.Instance;
        var events = level.Seams.GameData_Events;
        events.UserEventCurrentGroupIndex = 1;
        events.UserEventCurrentLevel = 7;
        events.EventUnlockedLevel = 8;
        events.SetEventLevelStarCount(0, 5, 2);

        level.Host.Run.RaisePause(true);
        // The flag marks that a backup is held, and the resume clears it when the values are
        // restored.
        Assert.True(level.Seams.TavikConstant_IsEventPaused);
        Assert.Equal((5, 0), (events.UserEventCurrentLevel, events.GetEventLevelStarCount(0, 5)));

        level.Host.Run.RaisePause(false);
        Assert.False(level.Seams.TavikConstant_IsEventPaused);
        Assert.Equal((7, 8, 2), (events.UserEventCurrentLevel, events.EventUnlockedLevel, events.GetEventLevelStarCount(0, 5)));
    }

    [Fact]
    public void The_event_view_names_the_level_the_group_returns_to_and_its_price()
    {
        // No video is ready, so the retry is offered for gems only.
        using var level = new LevelScreens(s =>
        {
            TavikConstant.IsEvent = true;
            s.AdsManager_IsRewardedAdAvailable = () => false;
        }).Playing();
        var events = level.Seams.GameData_Events;
        events.UserEventCurrentGroupIndex = 3;
        events.UserEventCurrentLevel = 17;
        var active = level.Seams.TavikConstant_ActiveEventIndex();
        foreach (var (done, status) in new[] { (15, LEVEL_STATUS.UNLOCKED_PLAYED), (16, LEVEL_STATUS.UNLOCKED_PLAYED), (17, LEVEL_STATUS.UNLOCKED_NOT_PLAYED) })
            events.setEventLevelStatus(active, done, status);
        level.Manager.OnPauseHomePressed();
        level.Wait(0.3f);

        Assert.True(level.Leave.EventView.ActiveSelf);
        // Group 3 starts at index 15, which the player sees as level 16.
        Assert.Contains("16", level.Leave.EventMsg.Text, StringComparison.Ordinal);
        Assert.Equal("40", level.Leave.RetryGemText.Text);
        // Level 17 is the third in its group, counted from 15, so its mark is at index 2.
        Assert.True(level.Leave.leveldata[2].IsCurrent);
        // The row is the event popups' own marks, drawn from the level's view of the progress: the two levels
        // passed show their bar to the next, the current one its gold tile and the pin.
        var marks = level.Leave.leveldata;
        Assert.Equal(["16", "17", "18", "19", "20"], marks.Select(m => m.NumberText));
        Assert.Equal([true, true, false, false, false], marks.Select(m => m.GreenBar.ActiveSelf));
        Assert.True(marks[2].SelBg.ActiveSelf && marks[2].PositionGameObject.ActiveSelf);
        Assert.False(level.Leave.RetryWithVideo.ActiveSelf);
    }
}
