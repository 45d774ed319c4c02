/*
 * Plays event journeys on the running game: a level is entered from the event map, played out, and
 * its result carried back there. Each test launches its own game through EventJourney, and all but
 * the first jump ahead with WonUpTo before acting by taps and keys and reading state back through
 * In. Level indexes are zero-based and groups are five long, so a save standing at 7 is in the
 * group 5 to 9. Balances are read before the step that changes them, and short waits let a popup
 * settle before the next tap, so that order matters.
 */
using Grillora.Game.Chests;
using Grillora.Game.DinnerDash;
using Grillora.Game.Events;
using Grillora.Game.Hub;
using Grillora.Game.Map;
using Grillora.Game.State;
using Grillora.Game.Tests.Tutorial;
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
        game.Tap(() => game.Manager.EventLevelPanel.EventOk);
        game.Game.Host.Wait(0.5f);
        Assert.False(game.In(() => game.Manager.EventLevelPanel.IsSpecial));
        // Read once, before the first level begins. The loop compares every start with this one
        // value, so a charge of energy on any level of the group would show.
        var energy = game.In(() => GameData.Instance.ENERGY);

        for (var level = 0; level < GameData.EventGroupSize; level++)
        {
            var scene = game.StartLevel();
            Assert.Equal(energy, game.In(() => GameData.Instance.ENERGY));
            game.PlayOut(scene);
            var result = game.WaitForResult(scene);
            Assert.True(game.In(() => result.IsWon), $"level {level + 1}: {game.In(() => Constant.getCurrentLevelTarget())} of {game.In(() => EventLevelDesigner.Instance.Row(level).MaxLevelTarget)}");
            if (level < GameData.EventGroupSize - 1)
            {
                // Inside the group the next mark waits locked, then the pin jumps onto it from the won one.
                var next = game.In(() => result.leveldata[level + 1]);
                // Checked as soon as the result shows. Waiting first would let the jump animation
                // unlock the mark and hide the locked state.
                Assert.True(game.In(() => next.LockBg.ActiveSelf && !next.SelBg.ActiveSelf));
                game.Game.Host.Wait(2f);
                Assert.True(game.In(() => next.animated && next.SelBg.ActiveSelf && !next.LockBg.ActiveSelf && next.PositionGameObject.ActiveSelf));
                Assert.Equal(next.TargetlocationTranform, game.In(() => next.PositionGameObject.Position));
                Assert.True(game.In(() => result.leveldata[level].GreenBar.ActiveSelf));
            }
            game.ContinueToTheMap(result);
            Assert.Equal(1, game.In(() => GameData.Instance.GetEventLevelStarCount(active, level)));
            // The group's last level is left out: the gift comes next there, and the following
            // level's popup appears after that gift is taken.
            if (level < GameData.EventGroupSize - 1)
                game.Until(() => game.Manager.EventLevelPanel.ActiveInHierarchy, "the next level's popup");
        }

        // The group's gift comes up over the map; taking it pays it and saves it taken.
        game.Until(() => game.Manager.EventRewardPanel.ActiveInHierarchy, "the group gift", 5);
        var coins = game.In(() => GameData.Instance.COIN);
        // Read while the gift is untaken, as the tap below pays it. The list can hold several
        // rewards and the COINS ones alone are summed, so a gift without coins would expect an
        // unchanged balance.
        var gift = game.In(() => EventRewardDesigner.Instance.LevelRewardList());
        game.Game.Host.Wait(0.5f);
        game.Tap(() => game.Manager.EventRewardPanel.Ok);
        Assert.True(game.In(() => GameData.Instance.IsEventsGiftRewarded(active, GameData.EventGroupSize - 1)));
        Assert.Equal(coins + gift.Where(r => r.rewardType == EVENT_REWARD_TYPE.COINS).Sum(r => r.rewardValue), game.In(() => GameData.Instance.COIN));
        // The index is zero-based: after levels 0 to 4 it stands at 5, the first level of the next
        // group.
        Assert.Equal(GameData.EventGroupSize, game.In(() => GameData.Instance.UserEventCurrentLevel));
        game.Until(() => game.Manager.EventLevelPanel.ActiveInHierarchy, "the next group's first level");
    }

    [Fact]
    public void Once_the_event_s_lesson_is_had_the_map_introduces_the_event_by_itself_and_its_ok_opens_the_current_level()
    {
        using var game = EventJourney.Launch();
        game.WonUpTo(1);
        game.Until(() => game.Manager.EventIntroPanel.ActiveInHierarchy, "the event's introduction", 5);
        game.Game.Host.Wait(0.5f);
        game.Tap(() => game.Manager.EventIntroPanel.Ok);
        game.Until(() => game.Manager.EventMapOpen && game.Manager.EventLevelPanel.ActiveInHierarchy, "the event map with the level's popup");
        Assert.False(game.In(() => game.Manager.EventLevelPanel.IsSpecial));
        Assert.Equal(1, game.In(() => GameData.Instance.UserEventCurrentLevel));

        // Once a launch: put away, the map does not bring it again.
        game.Game.Host.Key(Grillora.Engine.Input.Key.Escape);
        // Two presses are needed, the first for the level's popup and the second for the map. The
        // half second between them lets the popup finish closing before the next key arrives.
        game.Game.Host.Wait(0.5f);
        game.Game.Host.Key(Grillora.Engine.Input.Key.Escape);
        game.Until(() => !game.Manager.EventMapOpen, "the event map closed");
        // A check for absence needs time to pass: these three seconds give the map the chance to
        // bring the introduction back.
        game.Game.Host.Wait(3f);
        Assert.False(game.In(() => game.Manager.EventIntroPanel.ActiveInHierarchy));
    }

    /// <summary>
    /// WonUpTo(7) leaves levels 0 to 6 won and 7 to play. A loss falls back to the start of its
    /// group, 7 / 5 * 5 = 5, so levels 5 to 9 lose their stars while level 4 keeps its own.
    /// </summary>
    [Fact]
    public void A_loss_sets_the_group_back_and_a_paid_retry_from_the_pause_panel_charges_once()
    {
        using var game = EventJourney.Launch();
        game.WonUpTo(7);
        var active = game.In(() => TavikConstant.ActiveEventIndex);
        game.OpenEventFromTheMap();
        var coins = game.In(() => GameData.Instance.COIN);

        // Nobody at the counter: the target is missed, and the offer of more is declined.
        var scene = game.StartLevel();
        game.PlayOut(scene, idle: true);
        game.Until(() => scene.EndScreens!.SoClose.ActiveInHierarchy, "the so-close offer", 20);
        game.Game.Host.Wait(0.5f);
        game.Tap(() => scene.EndScreens!.SoClose.CloseButton!);
        var result = game.WaitForResult(scene);
        Assert.False(game.In(() => result.IsWon));
        Assert.Equal(5, game.In(() => GameData.Instance.UserEventCurrentLevel));
        Assert.Equal([0, 0, 0, 0, 0], game.In(() => Enumerable.Range(5, 5).Select(l => GameData.Instance.GetEventLevelStarCount(active, l)).ToArray()));
        Assert.Equal(LEVEL_STATUS.LOCKED, game.In(() => GameData.Instance.GetEventLevelStatus(active, 6)));
        Assert.Equal(1, game.In(() => GameData.Instance.GetEventLevelStarCount(active, 4)));
        // A lost level still pays what it earned; the set-back touches the group's progress and
        // not the coins.
        Assert.Equal(coins + game.In(() => result.CoinsEarned), game.In(() => GameData.Instance.COIN));
        // The purse under the result shows the balances after it: coins, gems and supplies.
        Assert.Equal(
            game.In(() => new[] { GameData.Instance.COIN, GameData.Instance.GEM, GameData.Instance.ENERGY }.Select(v => v.ToString("0", System.Globalization.CultureInfo.InvariantCulture))),
            game.In(() => new[] { result.CoinBalance.Text, result.GemBalance.Text, result.SupplyBalance.Text }));
        game.ContinueToTheMap(result);

        // The group's first level again, won, then the second left through the pause panel's home for a paid retry.
        game.Until(() => game.Manager.EventLevelPanel.ActiveInHierarchy, "the group's first level");
        scene = game.StartLevel();
        game.PlayOut(scene);
        game.ContinueToTheMap(game.WaitForResult(scene));
        game.Until(() => game.Manager.EventLevelPanel.ActiveInHierarchy, "the group's second level");
        // Added before the balance is read, so the purse can meet the retry price and the added
        // gems stay out of the comparison.
        game.Do(() => GameData.Instance.AddGems(100));
        var gems = game.In(() => GameData.Instance.GEM);
        scene = game.StartLevel();
        game.Game.Host.Wait(3f);
        game.Tap(() => scene.Canvas!.Hud.PauseButton);
        game.Tap(() => scene.Canvas!.Pause.HomeButton);
        game.Until(() => scene.Canvas!.Leave.EventView.ActiveInHierarchy, "the event pause");
        var retry = game.In(() => scene.Canvas!.Leave.RetryWithGem);
        game.Game.Host.Tap(retry);
        // The second tap and the back key arrive while the retry is already under way. Neither may
        // charge again or turn the paid retry into a plain leave, which would put the group back
        // to 5.
        game.Game.Host.Tap(retry);
        game.Game.Host.Key(Grillora.Engine.Input.Key.Escape);
        var price = game.In(() => Grillora.Game.LevelUi.LeaveGameScreen.RetryGemValue[1]);
        Assert.Equal(gems - price, game.In(() => GameData.Instance.GEM));
        game.Until(() => game.Game.Run.Scenes.Current is Grillora.Game.Shell.HubScene && game.Manager.EventLevelPanel.ActiveInHierarchy, "the retried level's popup", 20);
        Assert.Equal(6, game.In(() => GameData.Instance.UserEventCurrentLevel));
        // Checked again after the scene change, so that a second charge made on the way to the map
        // would show.
        Assert.Equal(gems - price, game.In(() => GameData.Instance.GEM));
    }

    [Fact]
    public void The_customers_served_in_an_event_level_count_toward_the_dinner_dash_and_reach_its_first_milestone()
    {
        using var game = EventJourney.Launch();
        game.WonUpTo(1);
        var milestone = game.In(() => TavikConstant.getMaxDinnerDashBarValue(0));
        // Three customers short of the milestone, so a level that serves three or more reaches it.
        // With a milestone of 50, for example, the count would start at 47.
        var before = milestone - 3;
        game.Do(() =>
        {
            GameData.Instance.AddDinnerDashCustomer(before);
            MapScreen.instance!.StartDinnerDashEvent();
        });
        // The dash announces itself; the player puts the announcement away, and what the map brings after it.
        game.Until(() => DinnerDashScript.Instance is { ActiveInHierarchy: true, IsSpecial: true }, "the dinner dash's announcement");
        HubPopups.PutAway(game.Game);
        game.OpenEventFromTheMap();
        var scene = game.StartLevel();
        game.PlayOut(scene);
        var result = game.WaitForResult(scene);
        var served = game.In(() => Constant.ServedCustomerCount);
        // Fewer than three would leave the bar short and make the wait for the gift box time out;
        // this names the cause sooner.
        Assert.True(served >= 3, $"{served} served");
        Assert.Equal(before + served, game.In(() => GameData.Instance.DINNERDASH_CUSTOMER));
        game.ContinueToTheMap(result);

        // The back key puts the event's popups away; the map's counter opens the bar, which pays the milestone.
        var gems = game.In(() => GameData.Instance.GEM);
        game.Until(() => game.Manager.EventLevelPanel.ActiveInHierarchy, "the next level's popup");
        game.Game.Host.Key(Grillora.Engine.Input.Key.Escape);
        game.Game.Host.Wait(0.5f);
        game.Game.Host.Key(Grillora.Engine.Input.Key.Escape);
        game.Until(() => !game.Manager.EventMapOpen, "the event map closed");
        game.Game.Host.Wait(1f);
        // The milestone is reached by now, yet the dash does not open by itself; the tap on the
        // counter brings it.
        Assert.False(game.In(() => DinnerDashScript.Instance is { ActiveInHierarchy: true }));
        game.Tap(() => MapScreen.instance!.DinnerDashCounter);
        game.Until(() => GameRewardDesigner.PopUpOpened, "the milestone's gift box", 5);
        game.Game.Host.Wait(0.8f);
        game.Tap(() => game.Manager.GameRewardPanel.Ok);
        game.Until(() => TavikConstant.DinnerDashRewardCount == 1, "the milestone paid", 3);
        Assert.Equal(gems + DinnerDashScript.GiftGems, game.In(() => GameData.Instance.GEM));

        // A second launch on the same save shows that the customer count, the paid milestone and
        // the gems were stored, not just held in memory.
        using var again = game.Relaunch();
        Assert.Equal(before + served, again.In(() => GameData.Instance.DINNERDASH_CUSTOMER));
        Assert.Equal(1, again.In(() => TavikConstant.DinnerDashRewardCount));
        Assert.Equal(gems + DinnerDashScript.GiftGems, again.In(() => GameData.Instance.GEM));
    }

    // A player sees one way to close what is in front of them: the level's popup has its cross, and the map's
    // own, dimmed just beside it, comes back only when the popup is put away.
    [Fact]
    public void Over_the_event_map_the_level_popup_shows_the_only_close_cross()
    {
        using var game = EventJourney.Launch();
        game.WonUpTo(3);
        game.Game.Host.Wait(1f);
        // With a level won, the map introduces the event by itself. Whatever came up is put away
        // first, since another popup on view could add its own cross to the list.
        HubPopups.PutAway(game.Game);
        game.OpenEventFromTheMap();
        game.Game.Host.Wait(0.5f);
        // The whole list must match, so a second cross would fail the test even with the popup's
        // own present.
        Assert.Equal(["EventStartScreen"], game.In(() => CrossesShown(game.Game.Run.Scenes.Current!)));

        game.Tap(() => game.Manager.EventLevelPanel.CloseButton!);
        game.Until(() => !game.Manager.EventLevelPanel.ActiveInHierarchy, "the level popup closed");
        game.Game.Host.Wait(0.3f);
        Assert.Equal(["EventLevelManager"], game.In(() => CrossesShown(game.Game.Run.Scenes.Current!)));
    }

    // The screen each close button on view belongs to.
    static List<string> CrossesShown(Grillora.Engine.Node node)
    {
        var found = new List<string>();
        // Walks depth first and hands each child the name of the nearest popup around it. If popup
        // A holds popup B and B holds the button, the entry is B.
        void Visit(Grillora.Engine.Node n, string owner)
        {
            // Stopping here skips the whole subtree, so a button that is active itself but sits
            // under a hidden parent is not counted.
            if (!n.ActiveSelf)
                return;
            if (n is Ui.Popup)
                owner = n.GetType().Name;
            if (n is Ui.IconButton { Name: "Close" })
                found.Add(owner);
            foreach (var child in n)
                Visit(child, owner);
        }
        Visit(node, "");
        return found;
    }

    [Fact]
    public void With_every_level_won_the_event_button_stays_until_the_last_gift_is_taken()
    {
        using var game = EventJourney.Launch();
        var levels = game.In(() => GameData.Instance.EventMaxLevels);
        // Leaves the last level, index levels - 1, still to play. It is marked won by hand below,
        // so its gift stays untaken.
        game.WonUpTo(levels - 1);
        // The last level was won, and the game quit before its gift was taken.
        game.Do(() =>
        {
            var state = GameData.Instance;
            state.SetEventLevelStarCount(levels - 1, 1);
            state.setEventLevelStatus(TavikConstant.ActiveEventIndex, levels - 1, LEVEL_STATUS.UNLOCKED_PLAYED);
            state.saveData();
        });
        game.Game.Host.Wait(1f);
        // No level is left to play, so the untaken gift is what keeps the button up.
        Assert.True(game.In(() => MapScreen.instance!.EventButton.ActiveInHierarchy));

        game.Tap(() => MapScreen.instance!.EventButton);
        game.Until(() => game.Manager.EventRewardPanel.ActiveInHierarchy, "the last group's gift", 5);
        game.Game.Host.Wait(0.5f);
        game.Tap(() => game.Manager.EventRewardPanel.Ok);
        Assert.True(game.In(() => GameData.Instance.IsEventsGiftRewarded(TavikConstant.ActiveEventIndex, levels - 1)));
        // Between groups a start popup follows the gift; after the last group there is no next
        // level to offer.
        Assert.False(game.In(() => game.Manager.EventLevelPanel.ActiveInHierarchy));
        game.Game.Host.Key(Grillora.Engine.Input.Key.Escape);
        game.Until(() => !game.Manager.EventMapOpen, "the event map closed");
        game.Until(() => !MapScreen.instance!.EventButton.ActiveInHierarchy, "the event button gone", 3);
    }

    [Fact]
    public void An_event_that_ends_in_mid_level_pays_the_level_and_closes_on_the_map()
    {
        using var game = EventJourney.Launch();
        game.WonUpTo(2);
        game.OpenEventFromTheMap();
        var coins = game.In(() => GameData.Instance.COIN);
        var scene = game.StartLevel();
        game.Game.Host.Wait(2f);
        // The window closes two seconds into play, so the level starts in a running event and ends
        // in a closed one.
        game.Do(EventJourney.CloseEventWindow);
        game.PlayOut(scene);
        var result = game.WaitForResult(scene);
        Assert.True(game.In(() => result.IsWon));
        Assert.True(game.In(() => result.CoinsEarned) > 0);
        Assert.Equal(coins + game.In(() => result.CoinsEarned), game.In(() => GameData.Instance.COIN));
        Assert.Equal(1, game.In(() => GameData.Instance.GetEventLevelStarCount(2)));
        game.ContinueToTheMap(result);
        game.Until(() => game.Manager.EventClosedPanel.ActiveInHierarchy, "the closed notice", 3);
        Assert.False(game.In(() => game.Manager.EventLevelPanel.ActiveInHierarchy));
        // Closing the notice takes the event map away with it; no back key is needed, unlike in a
        // running event.
        game.Tap(() => game.Manager.EventClosedPanel.CloseButton!);
        Assert.False(game.In(() => game.Manager.EventMapOpen));
    }

    [Fact]
    public void Closing_the_window_in_an_event_level_sets_its_group_back_and_keeps_what_was_won_before()
    {
        using var first = EventJourney.Launch();
        first.WonUpTo(7);
        first.OpenEventFromTheMap();
        var coins = first.In(() => GameData.Instance.COIN);
        var scene = first.StartLevel();
        // Play stops at the first progress toward the target, so the level is left with something
        // earned but no result.
        first.PlayOut(scene, stopWhen: () => Constant.getCurrentLevelTarget() > 0);

        using var game = first.Relaunch();
        var active = game.In(() => TavikConstant.ActiveEventIndex);
        Assert.Equal(5, game.In(() => GameData.Instance.UserEventCurrentLevel));
        Assert.Equal([0, 0, 0, 0, 0], game.In(() => Enumerable.Range(5, 5).Select(l => GameData.Instance.GetEventLevelStarCount(active, l)).ToArray()));
        // A star count of 0 does not tell an open level from a locked one; the status shows that
        // level 5 can be started again.
        Assert.Equal(LEVEL_STATUS.UNLOCKED_NOT_PLAYED, game.In(() => GameData.Instance.GetEventLevelStatus(active, 5)));
        Assert.Equal(1, game.In(() => GameData.Instance.GetEventLevelStarCount(active, 4)));
        Assert.True(game.In(() => GameData.Instance.IsEventsGiftRewarded(active, 4)));
        // The balance is the one from before the level: earnings of a level broken off are not
        // kept, whereas a level lost to its end pays them.
        Assert.Equal(coins, game.In(() => GameData.Instance.COIN));
    }
}
