using Grillora.DevKit.AutoPlay;
using Grillora.Engine;
using Grillora.Game.Hub;
using Grillora.Game.Map;
using Grillora.Game.Tests.Tutorial;
using Microsoft.Extensions.Time.Testing;

namespace Grillora.Game.Tests.Live;

/// <summary>
/// Each live feature's map button, with the embedded backend's own windows: closed (hidden or locked) one level
/// before its unlock, there from its unlock on and after a restart, and opening its screen when tapped.
/// </summary>
public class MapUnlockTests
{
    public enum Feature { Wheel, Achievements, FoodTruck, PartyPass, HolidayPack, DailyTasks }

    // Each row: the feature, the restaurant whose levels open it, the last level before it opens (-1: always
    // open) and the first with it, counted from 0 as the map's level list counts them. The holiday pack is shown in the last week of the backend's four-week cycle.
    [Theory]
    [InlineData(Feature.Wheel, 0, -1, 0)]
    [InlineData(Feature.Achievements, 0, -1, 0)]
    [InlineData(Feature.FoodTruck, 1, 2, 3)]
    [InlineData(Feature.PartyPass, 1, 8, 9)]
    [InlineData(Feature.HolidayPack, 1, 10, 11)]
    [InlineData(Feature.DailyTasks, 1, 13, 14)]
    public void A_feature_is_on_the_map_from_its_unlock_level_and_its_button_opens_it(Feature feature, int area, int before, int from)
    {
        // A day inside the backend's holiday week, so every timed window runs.
        var wall = new FakeTimeProvider(new DateTimeOffset(2026, 6, 26, 12, 0, 0, TimeSpan.Zero));
        wall.SetLocalTimeZone(TimeZoneInfo.Utc);
        var game = LiveHub.Launch(wall: wall);
        try
        {
            if (before >= 0)
            {
                AtLevel(game, area, before);
                Assert.False(IsOpen(game, feature), $"{feature} is closed at level {before}");
            }
            AtLevel(game, area, from);
            Assert.True(IsOpen(game, feature), $"{feature} is open at level {from}");

            game = game.Relaunch(TimeSpan.FromMinutes(1));
            MeetTheMap(game);
            Assert.True(IsOpen(game, feature), $"{feature} is still open after a restart");
            game.Host.Tap(game.In(() => ButtonOf(feature)));
            game.StepUntil(() => ScreenOpen(GameManager.Instance!, feature), $"{feature} opening from its button");
        }
        finally
        {
            game.Dispose();
        }
    }

    static void AtLevel(LiveHub game, int area, int level)
    {
        game.Do(() =>
        {
            MapStates.ReachLevel(area, level);
            HelpsDone.Mark(Grillora.Game.State.GameData.Instance);
            Grillora.Game.State.GameData.Instance.setDancePartyHelpShown(true);
            Grillora.Game.State.GameData.Instance.saveData();
        });
        MeetTheMap(game);
    }

    // The map redrawn for the progress, and the popups it greets a player with put away, the holiday gift by its claim.
    static void MeetTheMap(LiveHub game)
    {
        game.Host.Step();
        LiveMap.Settle(game);
        if (game.In(() => GameManager.Instance!.BlessingRewardPanelOpen))
        {
            game.Host.Tap(game.In(() => GameManager.Instance!.BlessingRewardPanel.Collect));
            HubPopups.PutAway(game.Host);
        }
        game.Host.Step();
    }

    static bool IsOpen(LiveHub game, Feature feature) => game.In(() => feature == Feature.DailyTasks
        ? !MapScreen.instance!.TaskLock.ActiveSelf
        : ButtonOf(feature).ActiveInHierarchy);

    static Node ButtonOf(Feature feature)
    {
        var map = MapScreen.instance!;
        return feature switch
        {
            Feature.Wheel => map.SpinButton,
            Feature.Achievements => map.AchievementButton,
            Feature.FoodTruck => map.FoodTruckButton,
            Feature.PartyPass => map.DancePartyButton,
            Feature.HolidayPack => map.BlessingSaleButton,
            _ => map.TaskButton,
        };
    }

    static bool ScreenOpen(GameManager hub, Feature feature) => feature switch
    {
        Feature.Wheel => hub.SpinWheelOpen,
        Feature.Achievements => hub.AchievementPopupOpen,
        Feature.FoodTruck => hub.FoodTruckPopupOpen,
        Feature.PartyPass => hub.DancePartyPopupOpen,
        Feature.HolidayPack => hub.BlessingSalePackPanelOpen,
        _ => hub.DailyTaskOpen,
    };
}
