/*
 * Runs the hub's OpenRequiredPopUp routine against prepared save states and checks which popup or
 * help it brings up, if any. Most tests go through Chain, which launches a hub, applies the test's
 * setup, starts the routine and lets the map settle before anything is asserted. AtLevel and
 * StarAll write progress straight into the shared GameData, and the tests also set static state
 * such as Constant, TavikConstant and GameRewardDesigner. Helps are only recorded by their ids,
 * while popups are judged by whether they are active on the running hub. Each test disposes the
 * hub that Chain hands it.
 */
using Grillora.Game.Chests;
using Grillora.Game.Hub;
using Grillora.Game.Level;
using Grillora.Game.State;
using Grillora.Game.Tutorial;
using Grillora.Game.Ui;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Hub;

public class RequiredPopUpTests
{
    // A first-area player at an unlocked level, playing its first sub-level, with every earlier sub-level open.
    static void AtLevel(int unlocked)
    {
        // The unlocked argument counts levels from one, while the arrays and LevelIndex count from
        // zero. AtLevel(12) marks indexes 0 to 11 as played, the current level included, and
        // selects index 11. It must be at least 1, or LevelIndex becomes -1. Stars are left as
        // they were.
        var state = GameData.Instance;
        var area = state.gameData.areas[0];
        area.unlockedLevel = unlocked;
        for (var level = 0; level < unlocked; level++)
        {
            foreach (var sub in area.levelInfo[level].subLevelInfo)
                sub.subLevelStatus = LEVEL_STATUS.UNLOCKED_PLAYED;
            // The chests on the way were opened, so none holds the next level back.
            area.levelInfo[level].IsChestRewarded = true;
        }
        LevelDesigner.Instance.AreaIndex = 0;
        LevelDesigner.Instance.LevelIndex = unlocked - 1;
        LevelDesigner.Instance.SubLevelIndex = 0;
    }

    /// <summary>
    /// Takes a zero-based index, unlike AtLevel: StarAll(10) gives one star to each sub-level of
    /// level 11.
    /// </summary>
    static void StarAll(int level)
    {
        foreach (var sub in GameData.Instance.gameData.areas[0].levelInfo[level].subLevelInfo)
            sub.starValue = 1;
    }

    /// <summary>
    /// The caller owns the returned hub and must dispose it. The helps list is live, so ids
    /// recorded by later steps show up in it too.
    /// </summary>
    static (HubGame Hub, List<int> Helps, Popup Start) Chain(Action setUp)
    {
        var helps = new List<int>();
        var hub = HubGame.Launch();
        var start = hub.In(() => (Popup)GameManager.Instance!.TargetPanel);
        hub.Do(() =>
        {
            // The recorder takes the place of the real help creation, so a help adds its id to the
            // list and draws nothing. It has to be in place before the routine starts, or an early
            // help would be missed.
            HubSeams.Current.MapHelpGenerator_CreateHelp = helps.Add;
            setUp();
            GameManager.Instance!.StartRoutine(GameManager.Instance.OpenRequiredPopUp());
        });
        hub.Settle();
        return (hub, helps, start);
    }

    [Fact]
    public void The_replay_help_starts_at_level_twelve_while_its_level_still_has_a_star_to_win()
    {
        var (hub, helps, start) = Chain(() => AtLevel(12));
        using (hub)
        {
            Assert.Equal([(int)MAP_HELP_ID.HELP_GAME_REPLAY], helps);
            Assert.False(start.ActiveInHierarchy);
        }
    }

    [Fact]
    public void A_popup_the_player_opened_on_arrival_is_put_away_before_the_replay_help_veils_the_map()
    {
        var (hub, helps, _) = Chain(() =>
        {
            AtLevel(12);
            GameManager.Instance!.OpenQuitPanel();
        });
        using (hub)
        {
            // Under the help's veil the quit popup could be neither answered nor closed.
            Assert.Empty(helps);
            // Escape answers the quit popup, and the waiting chain then gets two more steps after
            // settling before its help is expected.
            hub.Escape();
            hub.Settle();
            Assert.False(hub.Manager.QuitPopOpen);
            hub.Step(2);
            Assert.Equal([(int)MAP_HELP_ID.HELP_GAME_REPLAY], helps);
        }
    }

    [Fact]
    public void With_the_replay_level_fully_starred_the_help_is_not_started_and_the_start_popup_opens()
    {
        var (hub, helps, start) = Chain(() =>
        {
            AtLevel(12);
            // Index 10 is level 11, the one before the current level. Its missing stars are what
            // bring the replay help in the tests that leave it unstarred.
            StarAll(10);
        });
        using (hub)
        {
            Assert.Empty(helps);
            Assert.True(start.ActiveInHierarchy);
            Assert.Equal(ScreenState.START_SCREEN, hub.In(() => Constant.currentState));
        }
    }

    [Fact]
    public void After_the_fifth_level_in_a_row_the_start_popup_waits_and_the_count_restarts()
    {
        var (hub, _, start) = Chain(() =>
        {
            AtLevel(6);
            // Five is the count at which the chain holds the start popup back; the zero asserted
            // below shows the same run also reset it.
            TavikConstant.ContinuesPlayedLevelCount = 5;
        });
        using (hub)
        {
            Assert.False(start.ActiveInHierarchy);
            Assert.Equal(0, hub.In(() => TavikConstant.ContinuesPlayedLevelCount));
        }
    }

    [Fact]
    public void A_current_sub_level_already_starred_ends_the_chain_quietly()
    {
        var (hub, helps, start) = Chain(() =>
        {
            AtLevel(12);
            // Index 11 is the current level itself, since AtLevel(12) sets LevelIndex to 11. Level
            // 11 stays unstarred, yet the replay help does not come either.
            StarAll(11);
        });
        using (hub)
        {
            Assert.Empty(helps);
            Assert.False(start.ActiveInHierarchy);
        }
    }

    [Fact]
    public void The_special_customers_open_at_level_thirteen_once_a_run()
    {
        var (hub, _, start) = Chain(() => AtLevel(13));
        using (hub)
        {
            var manager = hub.Manager;
            Assert.True(manager.SpecialCustomerPanelOpen);
            Assert.False(start.ActiveInHierarchy);
            hub.Do(manager.CloseSpecialCustomerPanel);
            // Turns seconds into steps at 60 steps a second; the cast drops any fraction of a
            // step.
            hub.Settle();
            // The map's own next popup comes a breath after the last one closed.
            hub.Step((int)(MapHelpGenerator.BreathSeconds * 60));
            // A second run of the chain in the same launch, which shows that the special customers
            // do not come back.
            hub.Do(() => manager.StartRoutine(manager.OpenRequiredPopUp()));
            hub.Settle();
            // The bonus level's popup came by itself meanwhile; the chain waits until it is put away.
            Assert.True(manager.BonusPanelOpen);
            Assert.False(start.ActiveInHierarchy);
            hub.Escape();
            hub.Settle();
            Assert.False(manager.SpecialCustomerPanelOpen);
            Assert.True(start.ActiveInHierarchy);
        }
    }

    [Fact]
    public void A_won_key_flies_to_its_chest_and_then_the_chain_runs()
    {
        var (hub, _, start) = Chain(() => AtLevel(6));
        using (hub)
        {
            // The first world's key icon of the level lists makes the flight.
            var key = hub.In(() => Grillora.Game.Map.LevelManager.instance!.KeyTransform[0]);
            // Chain has already run the routine once, so the start popup is hidden first. Finding
            // it active at the end then shows that it opened after the flight.
            hub.Do(start.HideNow);
            var end = new System.Numerics.Vector2(900, 200);
            hub.Do(() => GameManager.Instance!.StartRoutine(GameManager.Instance.TransitKey(true, new(300, 400), end, 0, 0, 5)));
            // After 30 steps the key is still in flight and the popup waits; 120 steps later the
            // key has landed, is hidden at its end point, and the chain has run.
            hub.Step(30);
            Assert.True(key.ActiveInHierarchy);
            Assert.False(start.ActiveInHierarchy);
            hub.Step(120);
            Assert.False(key.ActiveInHierarchy);
            Assert.Equal(end, key.Position);
            Assert.True(start.ActiveInHierarchy);
        }
    }

    [Fact]
    public void A_first_win_without_a_key_asks_for_the_start_popup_and_the_map_opens_it_once_nothing_flies_or_waits()
    {
        // At level 4 the chain's offer is the welcome pack; the start popup waits behind it.
        var (hub, _, start) = Chain(() =>
        {
            AtLevel(4);
            Constant.CurrentState = ScreenState.LEVEL_SCREEN;
            // OpenObjectiveScreen is the request for the start popup. CheckNonKeyTransition and
            // createPopUp each hold it back, so the test clears them one at a time and checks
            // after each.
            GameRewardDesigner.OpenObjectiveScreen = true;
            GameRewardDesigner.CheckNonKeyTransition = true;
            GameRewardDesigner.createPopUp = true;
            GameRewardDesigner.waitTime = 100;
        });
        using (hub)
        {
            Assert.False(start.ActiveInHierarchy);
            hub.Do(() => GameRewardDesigner.CheckNonKeyTransition = false);
            hub.Settle();
            Assert.False(start.ActiveInHierarchy);
            hub.Do(() => GameRewardDesigner.createPopUp = false);
            hub.Settle();
            Assert.True(hub.In(() => hub.Manager.WelcomePackOpen));
            Assert.False(start.ActiveInHierarchy);
            hub.Tap(hub.In(() => hub.Manager.WelcomePackPanel.CloseButton!));
            hub.Settle();
            hub.Settle();
            Assert.True(start.ActiveInHierarchy);
            Assert.Equal(ScreenState.START_SCREEN, hub.In(() => Constant.currentState));
            // The request flag is cleared once the popup opens, which is why closing the popup
            // below does not bring it back.
            Assert.False(hub.In(() => GameRewardDesigner.OpenObjectiveScreen));

            // Closed, it stays closed: the request was answered once.
            hub.Do(hub.Manager.CloseTargetLevelPanel);
            hub.Settle();
            Assert.False(start.ActiveInHierarchy);
        }
    }
}
