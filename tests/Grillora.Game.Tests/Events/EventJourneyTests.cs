using Grillora.Game.Events;
using Grillora.Game.State;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Events;

/// <summary>An event played by taps from the map, as a player meets it.</summary>
public sealed class EventJourneyTests
{
    [Fact]
    public void The_event_runs_from_its_presentation_through_a_group_to_its_gift()
    {
        using var game = EventJourney.Launch();
        var active = game.In(() => TavikConstant.ActiveEventIndex);
        Assert.Equal(2, active);

        // The first visit presents the event, then turns into the level's start popup.
        game.OpenEventFromTheMap();
        Assert.True(game.In(() => game.Manager.EventLevelPanel.IsSpecial));
        game.Tap(() => game.Manager.EventLevelPanel.Ok);
        game.Game.Host.Wait(0.5f);
        Assert.False(game.In(() => game.Manager.EventLevelPanel.IsSpecial));
        var energy = game.In(() => GameData.Instance.ENERGY);

        for (var level = 0; level < GameData.EventGroupSize; level++)
        {
            var scene = game.StartLevel();
            Assert.Equal(energy, game.In(() => GameData.Instance.ENERGY));
            game.PlayOut(scene);
            var result = game.WaitForResult(scene);
            Assert.True(game.In(() => result.IsWon), $"level {level + 1}: {game.In(() => Constant.getCurrentLevelTarget())} of {game.In(() => EventLevelDesigner.Instance.Row(level).MaxLevelTarget)}");
            game.ContinueToTheMap(result);
            Assert.Equal(1, game.In(() => GameData.Instance.GetEventLevelStarCount(active, level)));
            if (level < GameData.EventGroupSize - 1)
                game.Until(() => game.Manager.EventLevelPanel.ActiveInHierarchy, "the next level's popup");
        }

        // The group's gift comes up over the map; taking it pays it and saves it taken.
        game.Until(() => game.Manager.EventRewardPanel.ActiveInHierarchy, "the group gift", 5);
        var coins = game.In(() => GameData.Instance.COIN);
        var gift = game.In(() => EventRewardDesigner.Instance.LevelRewardList());
        game.Game.Host.Wait(0.5f);
        game.Tap(() => game.Manager.EventRewardPanel.Ok);
        Assert.True(game.In(() => GameData.Instance.IsEventsGiftRewarded(active, GameData.EventGroupSize - 1)));
        Assert.Equal(coins + gift.Where(r => r.rewardType == EVENT_REWARD_TYPE.COINS).Sum(r => r.rewardValue), game.In(() => GameData.Instance.COIN));
        Assert.Equal(GameData.EventGroupSize, game.In(() => GameData.Instance.UserEventCurrentLevel));
        game.Until(() => game.Manager.EventLevelPanel.ActiveInHierarchy, "the next group's first level");
    }
}
