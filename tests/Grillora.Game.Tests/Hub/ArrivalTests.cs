/*
 * Checks what the hub does on arrival and on leaving for a level. Most tests set the Constant
 * flags and screen state that a level or event leaves behind, load the hub scene again, and step
 * frames to watch the curtain part and the right popup or map open. The last steps of a visit are
 * covered too: the start popup and the bonus level shut the second curtain before play begins.
 * Step counts matter, since several assertions look at a moment in the middle of an animation.
 */
using Grillora.Game.Hub;
using Grillora.Game.Level;
using Grillora.Game.Shell;
using Grillora.Game.State;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Hub;

public class ArrivalTests
{
    [Fact]
    public void From_the_logo_the_hub_opens_the_last_open_area_and_runs_the_days_checks()
    {
        var calls = new List<string>();
        // The seams are replaced in the launch callback because the arrival checks have already
        // run by the time Launch returns.
        using var hub = HubGame.Launch(_ =>
        {
            var seams = HubSeams.Current;
            seams.RewardManager_CheckReward = () => calls.Add("reward check");
            seams.RewardManager_rewardDay = () => 3;
            seams.RewardManager_showRewardMenu = (day, _) => calls.Add("reward menu " + day);
        });
        // Comparing the whole list pins the order as well: the reward check comes first, then the
        // menu for the day that the seam gave, and neither runs twice.
        Assert.Equal(["reward check", "reward menu 3"], calls);
        // The map shows the last open area, under the first screen.
        Assert.True(hub.In(() => Grillora.Game.Map.MapScreen.instance is { ActiveInHierarchy: true }));
        Assert.Equal(0, hub.In(() => LevelDesigner.Instance.AreaIndex));
        Assert.False(hub.In(() => Constant.FromLogo));
        var manager = hub.Manager;
        Assert.False(hub.In(() => manager.loadingMap.ActiveInHierarchy));
    }

    [Fact]
    public void Back_from_a_level_the_curtain_draws_apart_and_a_pause_replay_reopens_the_start_popup()
    {
        using var hub = HubGame.Launch();
        hub.Do(() =>
        {
            // These flags stand for a level left through pause and replay. They must be set before
            // the hub scene loads, as the arrival acts on them.
            Constant.FromIngame = true;
            Constant.OnPauseReplayPressed = true;
            Constant.OnResultClosePressed = true;
            Constant.CurrentState = ScreenState.MAP_SCREEN;
            hub.Game.Run.Scenes.Load(SceneIds.Hub);
        });
        // Two steps are enough for the new scene to be up while the curtain is still shut; the
        // start popup must not show yet.
        hub.Step(2);
        var curtain = hub.In(() => hub.Manager.loadingMap);
        Assert.True(curtain.ActiveInHierarchy);
        Assert.True(hub.In(() => curtain.IsShut));
        Assert.False(hub.In(() => hub.Manager.TargetPanel.ActiveInHierarchy));
        // Nothing under the curtain takes a press while it covers the map.
        Assert.Same(curtain, hub.HitAt(640, 360));

        hub.Step(40);
        Assert.False(curtain.ActiveInHierarchy);
        // The replay reopens the start popup over the level list once the list is up.
        hub.Step(40);
        Assert.True(hub.In(() => hub.Manager.TargetPanel.ActiveInHierarchy));
        // The arrival clears both flags, so the next visit to the hub does not open the start
        // popup again.
        Assert.False(hub.In(() => Constant.OnPauseReplayPressed || Constant.OnResultClosePressed));
    }

    // Back from a level of the seafood shack, the curtain draws apart on the shack's stretch of road, not on the
    // diner's first levels, which then jumped away once it had gone.
    [Fact]
    public void Back_from_a_level_the_curtain_opens_on_the_road_just_played()
    {
        using var hub = HubGame.Launch();
        hub.Do(() =>
        {
            // Area 2 and level 12 lie far from the start of the road, so a map left at its first
            // levels would fail the check below.
            Grillora.Game.Map.MapStates.ReachLevel(2, 12);
            LevelDesigner.Instance.PlayedAreaIndex = 2;
            Constant.FromIngame = true;
            Constant.CurrentState = ScreenState.MAP_SCREEN;
            hub.Game.Run.Scenes.Load(SceneIds.Hub);
        });
        // Twelve steps fall while the curtain is still up; the test above finds it gone after
        // about forty. The assertion on the curtain guards this, since the map's place must be
        // right before the curtain has gone.
        hub.Step(12);
        var curtain = hub.In(() => hub.Manager.loadingMap);
        Assert.True(hub.In(() => curtain.ActiveInHierarchy), "the curtain has gone already");
        var played = hub.In(() => Grillora.Game.Map.LevelManager.instance!.getSubLevelData(2, 12).Body.WorldRect.Center);
        var screen = hub.In(() => hub.Game.Run.Viewport.Visible);
        // Only the horizontal position is compared, and by the centre of the level's button.
        Assert.True(screen.Left < played.X && played.X < screen.Right, $"the level just played is at {played}, off {screen}");
    }

    [Fact]
    public void The_start_popups_start_shuts_the_curtain_and_opens_the_restaurant_after_the_opening_time()
    {
        using var hub = HubGame.Launch();
        var manager = hub.Manager;
        hub.Do(() => manager.StartRoutine(manager.loadAreaScene()));
        hub.Step(60);
        var curtain = hub.In(() => manager.loadingGame);
        Assert.True(curtain.ActiveInHierarchy);
        Assert.True(hub.In(() => curtain.IsShut));
        // Checked halfway, so that the same status after forty more steps proves the change came
        // after the curtain had shut.
        Assert.NotEqual(LEVEL_STATUS.UNLOCKED_PLAYED, hub.In(() => GameData.Instance.SubLevelStatus));
        hub.Step(40);
        // The sub-level is marked played and the restaurant's scene loads.
        Assert.Equal(LEVEL_STATUS.UNLOCKED_PLAYED, hub.In(() => GameData.Instance.SubLevelStatus));
    }

    [Fact]
    public void The_bonus_levels_start_shuts_the_curtain_in_the_bonus_state()
    {
        using var hub = HubGame.Launch();
        var manager = hub.Manager;
        // The bonus flag and the screen state change within this call, so they are read before any
        // step; only the curtain needs frames to shut.
        hub.Do(() => manager.StartBonusScene(bought: false));
        Assert.True(hub.In(() => TavikConstant.IsBonusLevel));
        Assert.Equal(ScreenState.BONUS_GAMEPLAY, hub.In(() => Constant.currentState));
        hub.Step(60);
        Assert.True(hub.In(() => manager.loadingGame.IsShut));
    }

    [Fact]
    public void Back_from_an_event_result_with_continue_the_event_map_opens_instead_of_the_normal_follow_ups()
    {
        using var hub = HubGame.Launch();
        hub.Do(() =>
        {
            Constant.FromIngame = false;
            Constant.FromIngameEvent = true;
            Constant.OnResultEventContinuePressed = true;
            // The replay flag is raised as well, to show that the event's continue wins: the event
            // map opens and the start popup stays away.
            Constant.OnPauseReplayPressed = true;
            // Two states are set in a row so that the result screen becomes the previous state,
            // which the last assertion reads back.
            Constant.CurrentState = ScreenState.RESULT_SCREEN;
            Constant.CurrentState = ScreenState.MAP_SCREEN;
            hub.Game.Run.Scenes.Load(SceneIds.Hub);
        });
        hub.Step(60);
        var manager = hub.Manager;
        Assert.True(manager.EventMapOpen);
        Assert.True(hub.In(() => manager.EventLevelMapPanel.ActiveInHierarchy && manager.EventLevelMapPanel.Checking));
        Assert.False(hub.In(() => hub.Manager.TargetPanel.ActiveInHierarchy));
        Assert.False(hub.In(() => Constant.OnResultEventContinuePressed));
        // The event result left the previous state as the arrival found it.
        Assert.Equal(ScreenState.RESULT_SCREEN, hub.In(() => Constant.prevousState));
    }
}
