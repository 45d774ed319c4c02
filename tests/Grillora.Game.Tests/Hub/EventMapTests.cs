/*
 * Plays the event map and the event level's start popup as a player would, from the event button
 * on the main map. OnTheMap prepares a game with an open event won up to a given level, and small
 * helpers find the map, a level's node and whether it is in view. The tests then tap nodes,
 * boosters and buttons, wait for popups with Until, and read panels and game data through game.In.
 * They cover which level can be opened, gift marks, booster choices, the scrolling background, and
 * what happens when the event ends or another reward popup is in the way.
 */
using Grillora.Engine;
using Grillora.Game.Events;
using Grillora.Game.Hub;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.Map;
using Grillora.Game.State;
using Grillora.Game.Tests.Events;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Hub;

/// <summary>The event map and the event level's start popup, played by taps from the map's event button.</summary>
public sealed class EventMapTests
{
    /// <summary>
    /// Levels are counted from zero, so this one is shown as "Level 8". It lies in the second group
    /// of five, levels 5 to 9, with the first group's gift behind it.
    /// </summary>
    const int Current = 7;

    /// <summary>
    /// Launches a game with the chosen event open and the levels before the given one won. The
    /// caller owns the returned game and disposes it.
    /// </summary>
    static EventJourney OnTheMap(int level = Current, int eventIndex = 2)
    {
        var game = EventJourney.Launch();
        game.Do(() =>
        {
            // The event is chosen before the wins are recorded, as WonUpTo is given a level but no
            // event.
            TavikConstant.ActiveEventIndex = eventIndex;
            EventJourney.OpenEventWindow();
            // The event's introduction, which the map's popup chain would bring up by itself, was seen.
            TavikConstant.PINIC_POPUP_OPENED = true;
        });
        game.WonUpTo(level);
        return game;
    }

    static EventLevelManager Map(EventJourney game) => game.In(() => game.Manager.EventLevelMapPanel);

    /// <summary>
    /// Looks the node up afresh in the active event at each call, so it also works after a
    /// relaunch.
    /// </summary>
    static EventMapLevelData Node(EventJourney game, int level) => game.In(() => Map(game).getSubLevelData(TavikConstant.ActiveEventIndex, level));

    /// <summary>
    /// Tests only the node's centre, and only from left to right, the direction in which the road
    /// scrolls.
    /// </summary>
    static bool InView(EventJourney game, Node node) => game.In(() =>
    {
        var view = Map(game).ActiveView.WorldRect;
        var at = node.WorldRect.Center;
        return at.X > view.Left && at.X < view.Right;
    });

    /// <summary>
    /// Closes the start popup that comes up with the map and waits until it has gone, so that the
    /// next tap reaches the map below.
    /// </summary>
    static void CloseLevelPopup(EventJourney game)
    {
        game.Tap(() => game.Manager.EventLevelPanel.CloseButton!);
        game.Until(() => !game.Manager.EventLevelPanel.ActiveInHierarchy, "the level popup closed");
    }

    [Fact]
    public void The_levels_stand_along_the_road_and_only_the_one_to_play_opens_its_popup()
    {
        using var game = OnTheMap();
        game.OpenEventFromTheMap();
        Assert.False(game.In(() => game.Manager.EventLevelPanel.IsSpecial));
        Assert.Equal("Level 8", game.In(() => game.Manager.EventLevelPanel.levelText));

        var xs = game.In(() => Map(game).Nodes.Select(n => n.Position.X).ToArray());
        Assert.Equal(30, xs.Length);
        var gaps = xs.Zip(xs.Skip(1), (a, b) => b - a).ToArray();
        // The levels follow a drawn road, so the spacing may vary by a fifth either side of the
        // average but may not bunch up or leave a hole.
        Assert.All(gaps, gap => Assert.InRange(gap, 0.8f * gaps.Average(), 1.2f * gaps.Average()));
        Assert.True(InView(game, Node(game, Current)), "the level to play is scrolled into view");
        Assert.True(game.In(() => Node(game, Current).SelBg.ActiveSelf));

        CloseLevelPopup(game);
        foreach (var refused in new[] { Current - 1, Current + 1 })
        {
            // The node must be on screen first; otherwise a tap that opens nothing would prove
            // only that it missed.
            Assert.True(InView(game, Node(game, refused)));
            game.Tap(() => Node(game, refused).Body);
            Assert.False(game.In(() => game.Manager.EventLevelPanel.ActiveInHierarchy), $"level {refused + 1} takes no tap");
        }
        // The same kind of tap on the level to play does open the popup, which shows that the two
        // refusals above were not caused by the tapping itself.
        game.Tap(() => Node(game, Current).Body);
        game.Until(() => game.Manager.EventLevelPanel.ActiveInHierarchy, "the popup of the level to play");
    }

    [Fact]
    public void Before_the_event_s_map_lesson_the_popup_presents_the_event_and_its_ok_turns_it_into_the_level_s_start()
    {
        using var game = OnTheMap(level: 0);
        // With the map lesson marked as not done, the popup opens in its special form, presenting
        // the event instead of the level.
        game.Do(() => GameData.Instance.setGameMapPinicHelpHelpCompleted(false));
        game.OpenEventFromTheMap();
        var popup = game.In(() => game.Manager.EventLevelPanel);
        Assert.True(game.In(() => popup.IsSpecial && popup.SpecialGameObject.ActiveSelf && !popup.RegularGameObject.ActiveSelf));
        Assert.Equal(game.In(() => Grillora.Game.Shell.ShellAccess.StringConstant.GetEventName(TavikConstant.ActiveEventIndex)), game.In(() => popup.Ribbon!.Text));

        game.Game.Host.Wait(0.3f);
        game.Tap(() => popup.EventOk);
        // The popup stays open and swaps its content in place: the special part gives way to the
        // regular one and the ribbon changes from the event's name to the level's.
        Assert.True(game.In(() => popup.ActiveInHierarchy && !popup.IsSpecial && popup.RegularGameObject.ActiveSelf));
        Assert.Equal("Level 1", game.In(() => popup.Ribbon!.Text));
    }

    [Fact]
    public void A_level_reached_by_a_win_opens_on_the_first_frame_and_a_chosen_booster_stays_chosen_after_a_restart()
    {
        var game = OnTheMap();
        // This is the status a win gives to the next level. Opening the map must turn it into
        // unlocked but not played, with the lock gone and the selection shown.
        game.Do(() => GameData.Instance.setEventLevelStatus(TavikConstant.ActiveEventIndex, Current, LEVEL_STATUS.GOING_TO_UNLOCK));
        game.OpenEventFromTheMap();
        Assert.Equal(LEVEL_STATUS.UNLOCKED_NOT_PLAYED, game.In(() => GameData.Instance.GetEventLevelStatus(TavikConstant.ActiveEventIndex, Current)));
        Assert.True(game.In(() => Node(game, Current).SelBg.ActiveSelf && !Node(game, Current).LockBg.ActiveSelf));

        var slot = game.In(() => game.Manager.EventLevelPanel.Boosters[0]);
        // The slot can be chosen only with stock in hand; with none the tap would lead to the
        // shop.
        Assert.True(game.In(() => PowerUpManager.Count(POWERUP_ID.NO_BURN)) > 0);
        Assert.False(game.In(() => slot.Tick.ActiveSelf));
        game.Tap(() => slot);
        Assert.True(game.In(() => slot.Tick.ActiveSelf && GameData.Instance.gameData.PowerDontBurnIsActive));

        // The relaunch makes the choice and the level's status come from saved data, not from
        // objects still in memory.
        using var again = game.Relaunch();
        again.OpenEventFromTheMap();
        Assert.True(again.In(() => again.Manager.EventLevelPanel.Boosters[0].Tick.ActiveSelf));
        Assert.Equal(LEVEL_STATUS.UNLOCKED_NOT_PLAYED, again.In(() => GameData.Instance.GetEventLevelStatus(TavikConstant.ActiveEventIndex, Current)));
    }

    [Theory]
    [InlineData(4, true, false)] // the first group's gift, taken
    [InlineData(4, false, true)] // won but never taken (the game quit first): the mark stays
    [InlineData(9, true, true)] // the current group's gift, ahead
    [InlineData(14, true, false)] // a later group's gift is not shown yet
    public void A_gift_mark_stands_on_a_group_s_last_level_until_its_gift_is_taken(int level, bool firstGiftTaken, bool shown)
    {
        using var game = OnTheMap();
        // Only the first group's gift is set here. The marks at levels 9 and 14 depend on which
        // group the current level, 7, belongs to.
        game.Do(() => GameData.Instance.SetEventGiftRewarded(TavikConstant.ActiveEventIndex, 4, firstGiftTaken));
        // A gift still to take comes up over the map in place of the level's popup.
        game.Until(() => MapScreen.instance is { EventButton.ActiveInHierarchy: true }, "the map's event button");
        game.Tap(() => MapScreen.instance!.EventButton);
        game.Until(() => game.Manager.EventMapOpen, "the event map");
        Assert.Equal(shown, game.In(() => Node(game, level).giftGameObject.ActiveSelf));
        // A group is five levels, so its last one has a remainder of 4: levels 4, 9, 14, 19, 24
        // and 29. The other 24 must have no mark in any case.
        Assert.All(Enumerable.Range(0, 30).Where(l => l % 5 != 4), l => Assert.False(game.In(() => Node(game, l).giftGameObject.ActiveSelf)));
    }

    [Fact]
    public void The_picnic_s_far_layer_drifts_behind_the_levels_from_its_start_to_its_end()
    {
        using var game = OnTheMap(eventIndex: 0);
        game.OpenEventFromTheMap();
        CloseLevelPopup(game);
        var (view, back, levels) = game.In(() => (Map(game).ActiveView, Map(game).BgContainer[0], Map(game).LevelContainer[0]));
        // If the far layer were a child of the levels it would move exactly with them, and there
        // would be no drift to measure.
        Assert.NotSame(levels, back.Parent);

        // The distance between the left edges of layer and view, measured anew at each call
        // because scrolling moves the layer; the next function does the same on the right.
        float LeftEdgeGap() => game.In(() => back.WorldRect.Left - view.WorldRect.Left);
        float RightEdgeGap() => game.In(() => back.WorldRect.Right - view.WorldRect.Right);
        game.Do(() => view.ScrollTo(0));
        // A frame has to pass after each scroll before the layer's new place is read.
        game.Game.Host.Step();
        Assert.Equal(0, LeftEdgeGap(), 1);
        game.Do(() => view.ScrollTo(view.MaxOffset / 2));
        game.Game.Host.Step();
        var halfway = game.In(() => back.WorldRect.Left - view.WorldRect.Left);
        game.Do(() => view.ScrollTo(view.MaxOffset));
        game.Game.Host.Step();
        Assert.Equal(0, RightEdgeGap(), 1);
        // The left gap is 0 at the start, and at the end it is the view's width less the layer's,
        // since the right edges meet. Halfway it must be half of that: a view of 1280 and a layer
        // of 1600 give 0, then -160, then -320.
        Assert.Equal(game.In(() => view.WorldRect.Width - back.WorldRect.Width) / 2, halfway, 1);
        Assert.True(game.In(() => view.MaxOffset) > game.In(() => back.Size.X - view.Size.X), "the levels travel further than the far layer");
    }

    [Fact]
    public void In_a_recommended_timed_level_the_instant_cook_booster_says_so_until_it_is_taken()
    {
        var timed = 0;
        using var game = OnTheMap();
        game.Do(() =>
        {
            var designer = EventLevelDesigner.Instance;
            // Takes the first timed level from the current one on, whichever it is, so the test
            // survives a change in the level table. First throws if there is none.
            timed = Enumerable.Range(Current, 30 - Current).First(l => designer.IsTimerLevel(TavikConstant.ActiveEventIndex, l));
        });
        // The wins are moved up to the timed level, since only the level to play opens its popup.
        game.WonUpTo(timed);
        game.OpenEventFromTheMap();
        CloseLevelPopup(game);
        // Later events are numbered on from the first event's thirty levels.
        game.Do(() => TavikConstant.SetEventRecommendedLevels([timed + 1 + 30]));
        // The popup is opened again after the list has been set. A timed level of index 9, for
        // example, is entered in the list as 9 + 1 + 30 = 40.
        game.Tap(() => Node(game, timed).Body);
        game.Until(() => game.Manager.EventLevelPanel.ActiveInHierarchy, "the start popup");

        var popup = game.In(() => game.Manager.EventLevelPanel);
        Assert.True(game.In(() => popup.TimerGameObject.ActiveSelf));
        var instant = game.In(() => popup.Boosters[2]);
        Assert.True(game.In(() => instant.Recommended.ActiveSelf));
        Assert.Equal("Recommended!", game.In(() => instant.RecommendedText.Text));
        game.Tap(() => instant);
        Assert.False(game.In(() => instant.Recommended.ActiveSelf));
        Assert.True(game.In(() => instant.Tick.ActiveSelf));
        // A second tap takes the choice back, and the recommendation returns with it.
        game.Tap(() => instant);
        Assert.True(game.In(() => instant.Recommended.ActiveSelf && !instant.Tick.ActiveSelf));

        // With none in stock the press goes to the shop's boosters and chooses nothing.
        game.Do(() => PowerUpManager.Instance.AddPowerUpCount(POWERUP_ID.INSTANT_COOK, -PowerUpManager.Count(POWERUP_ID.INSTANT_COOK)));
        // The stock was just brought to zero by adding the negative of its own count, so this tap
        // has nothing to choose.
        game.Tap(() => instant);
        game.Until(() => game.Manager.ShopPanel.ActiveInHierarchy, "the shop");
        Assert.False(game.In(() => GameData.Instance.gameData.PowerInstantCookIsActive));
    }

    [Fact]
    public void A_free_window_shows_its_clock_and_the_booster_s_press_changes_nothing()
    {
        using var game = OnTheMap();
        // The free window starts at this moment, so the clock in the slot still shows the full ten
        // minutes when the popup opens.
        game.Do(() => PowerUpManager.Instance.PowerDontBurnStartTime = Util.getCurrentMillis());
        game.OpenEventFromTheMap();
        var slot = game.In(() => game.Manager.EventLevelPanel.Boosters[0]);
        Assert.True(game.In(() => slot.InfinitePanel.ActiveSelf && !slot.Tick.ActiveSelf && !slot.StockBackground.ActiveSelf));
        Assert.Equal("10:00", game.In(() => slot.InfiniteTimeText.Text));
        // The choice is remembered and compared after the tap, so the test does not depend on what
        // it was.
        var chosen = game.In(() => GameData.Instance.gameData.PowerDontBurnIsActive);
        game.Tap(() => slot);
        Assert.Equal(chosen, game.In(() => GameData.Instance.gameData.PowerDontBurnIsActive));
        // Nor may the tap count as a press on an empty slot, which would open the shop.
        Assert.False(game.In(() => game.Manager.ShopPanel.ActiveInHierarchy));
    }

    [Fact]
    public void A_booster_s_tip_opens_on_its_info_button_and_closes_by_itself()
    {
        using var game = OnTheMap();
        game.OpenEventFromTheMap();
        var popup = game.In(() => game.Manager.EventLevelPanel);
        game.Tap(() => popup.Boosters[1].Info);
        // A tip is opened by scaling it up, so a scale of 1 means fully open and one near 0 means
        // closed.
        Assert.Equal(1, game.In(() => popup.BoosterInfoPopUpGameObject[1].Scale.X), 2);
        Assert.Equal("Doubles your earned coins for one level.", game.In(() => popup.boosterInfoText[1].Text));
        // Opening a second tip closes the first, so at most one of these two is open at a time.
        game.Tap(() => popup.Boosters[2].Info);
        Assert.True(game.In(() => popup.InfoPopUpOpen[2] && !popup.InfoPopUpOpen[1]));
        // Five and a half seconds is long enough for the tip to time out and shrink away without a
        // tap.
        game.Game.Host.Wait(5.5f);
        Assert.False(game.In(() => popup.InfoPopUpOpen[2]));
        Assert.True(game.In(() => popup.BoosterInfoPopUpGameObject[2].Scale.X) < 0.05f);
    }

    [Fact]
    public void When_the_event_ends_under_the_open_map_its_goodbye_comes_up_and_closing_it_closes_the_map()
    {
        using var game = OnTheMap();
        game.OpenEventFromTheMap();
        CloseLevelPopup(game);
        // The event ends while its map is still open, with no popup over it, so the goodbye has to
        // come up by itself.
        game.Do(EventJourney.CloseEventWindow);
        game.Until(() => game.Manager.EventClosedPanel.ActiveInHierarchy, "the goodbye");
        game.Game.Host.Wait(0.4f);
        game.Tap(() => Find(game.Manager.EventClosedPanel, "Ok"));
        // Both the open flag and the panel are awaited, as the map must be closed and not merely
        // covered.
        game.Until(() => !game.Manager.EventMapOpen && !game.Manager.EventLevelMapPanel.ActiveInHierarchy, "the map closed with it");
    }

    /// <summary>
    /// The two reward popups that a group gift has to wait for, each with its own open flag.
    /// </summary>
    public enum OtherPopup
    {
        SharedReward,
        Wheel,
    }

    [Theory]
    [InlineData(OtherPopup.SharedReward)]
    [InlineData(OtherPopup.Wheel)]
    public void A_group_gift_waits_on_the_open_map_while_another_reward_popup_shows(OtherPopup other)
    {
        using var game = OnTheMap();
        game.OpenEventFromTheMap();
        CloseLevelPopup(game);
        // Raises or lowers only the static open flag of the chosen popup; no such popup is really
        // opened.
        void Showing(bool on)
        {
            if (other == OtherPopup.SharedReward)
                Grillora.Game.Chests.GameRewardDesigner.PopUpOpened = on;
            else
                Grillora.Game.Live.Wheel.SpinRewardDesigner.PopUpOpened = on;
        }
        // The flag goes up in the same call that asks for the gift, and before it, so no frame
        // passes in which the gift could open.
        game.Do(() =>
        {
            Showing(true);
            EventRewardDesigner.Instance.CreateLevelPopUp(TavikConstant.ActiveEventIndex, 4);
        });

        // A second and a half gives the gift plenty of frames in which to open wrongly. The
        // request must still be standing afterwards, as createPopUp shows.
        game.Game.Host.Wait(1.5f);
        Assert.False(game.In(() => game.Manager.EventRewardPanel.ActiveInHierarchy), "the gift waits its turn");
        Assert.True(game.In(() => EventRewardDesigner.Instance.createPopUp));

        // Lowering the flag is all that is done here; the waiting request opens the gift without
        // being made again.
        game.Do(() => Showing(false));
        game.Until(() => game.Manager.EventRewardPanel.ActiveInHierarchy, "the group gift once the other popup has gone", 3);
    }

    /// <summary>
    /// Fails with both names in the message, so a renamed node is reported as such and not as a
    /// null reference.
    /// </summary>
    static Node Find(Node root, string name) => TryFind(root, name) ?? throw new InvalidOperationException("No " + name + " under " + root.Name);

    /// <summary>
    /// Searches depth first, starting with the root itself, and returns the first match or null.
    /// The query is lazy, so later branches are not visited once a match is found.
    /// </summary>
    static Node? TryFind(Node root, string name) =>
        root.Name == name ? root : root.Children.Select(c => TryFind(c, name)).FirstOrDefault(n => n is not null);
}
