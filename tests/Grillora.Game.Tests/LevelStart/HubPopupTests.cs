/*
 * Drives the hub's panels on a headless game: settings, special customers, the start popup with
 * its boosters, the area cards and the easy-mode check. A test brings the game to the map with
 * StartRoadTests.AtTheHub, sets player state through Do, steps the host until the panel is up,
 * then taps it. Player data and the current screen state belong to the running game, so they are
 * read inside game.In, while panel nodes are read directly. Replaced seams record calls, such as
 * opening the shop, or supply answers.
 */
using Grillora.Engine.Text;
using Grillora.Game.Hub;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.LevelStart;
using Grillora.Game.Online.Analytics;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Tutorial;
using static Grillora.Game.Shell.ShellAccess;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.LevelStart;

/// <summary>The settings panel, the special customers and the start popup's boosters and ways in.</summary>
public class HubPopupTests
{
    /// <summary>
    /// game.In expects a function with a result, so an action is wrapped and returns a 0 that is
    /// ignored.
    /// </summary>
    static void Do(Tests.Shell.ShellGame game, Action action) => game.In(() =>
    {
        action();
        return 0;
    });

    [Fact]
    public void The_sound_and_music_switches_survive_a_restart()
    {
        var game = StartRoadTests.AtTheHub();
        var manager = StartRoadTests.Manager(game);
        Do(game, manager.OpenSettingPanel);
        // Opening takes some frames, so the panel gets 20 steps before it is read or tapped.
        game.Host.Step(20);
        var settings = manager.SettingPanel;
        Assert.True(settings.SoundButton.On);

        game.Host.Tap(settings.SoundButton);
        game.Host.Tap(settings.MusicButton);
        Assert.False(settings.SoundButton.On);
        Assert.False(settings.MusicButton.On);
        game.Host.Tap(settings.CloseButton!);
        Assert.False(manager.SettingPanelOpen);

        // The second game has to get the switches from what the first one stored. The callback
        // marks the language as selected, and the startup work is finished before the map is
        // reached.
        using var next = game.Relaunch(run => GameData.Prefs.SetString(SplashLoader.LangSelectedKey, "True"));
        next.FinishStartupWork();
        next.ArriveOnTheMap();
        var again = StartRoadTests.Manager(next);
        Do(next, again.OpenSettingPanel);
        next.Host.Step(20);
        // The sound manager and the buttons are checked separately, since a button could show the
        // right state while the sound itself had come back on.
        Assert.False(next.In(() => SoundManager.Instance.soundOn));
        Assert.False(next.In(() => SoundManager.Instance.musicOn));
        Assert.False(again.SettingPanel.SoundButton.On);
        Assert.False(again.SettingPanel.MusicButton.On);
    }

    [Fact]
    public void While_the_map_tutorial_waits_for_another_press_the_settings_panel_is_inert()
    {
        using var game = StartRoadTests.AtTheHub();
        var manager = StartRoadTests.Manager(game);
        Do(game, manager.OpenSettingPanel);
        game.Host.Step(20);
        // Set only after the panel is open: the seam now calls every press invalid, so neither the
        // switch nor the close button may react.
        Do(game, () => HubSeams.Current.MapHelpGenerator_IsInValidPress = (_, _) => true);

        game.Host.Tap(manager.SettingPanel.SoundButton);
        game.Host.Tap(manager.SettingPanel.CloseButton!);

        Assert.True(game.In(() => SoundManager.Instance.soundOn));
        Assert.True(manager.SettingPanelOpen);
    }

    [Fact]
    public void A_player_without_an_account_who_is_not_signed_in_sees_a_blank_account_line()
    {
        using var game = StartRoadTests.AtTheHub();
        var manager = StartRoadTests.Manager(game);
        // The id "-1" means no account. It is set before the panel opens, so that the account line
        // is first filled with it.
        Do(game, () => StartSeams.Current.PlayerProfile_userid = () => "-1");
        Do(game, manager.OpenSettingPanel);
        game.Host.Step(20);
        // The blank line is a single space, not an empty string.
        Assert.Equal(" ", manager.SettingPanel.InfoText.Text);
        Assert.Equal(game.In(() => StringConstant.LogIn), manager.SettingPanel.SignInButton.Text);

        Do(game, () =>
        {
            StartSeams.Current.PlayerProfile_userid = () => "42";
            // The panel is already open, so its account line is filled again by hand after the id
            // changes.
            manager.SettingPanel.setGoogleDetails();
        });
        Assert.Equal("Player ID: Grillora_42", manager.SettingPanel.InfoText.Text);
    }

    /// <summary>
    /// The price is 300 gems: 299 is one short and stays untouched, 300 pays and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(299, false)]
    [InlineData(300, true)]
    public void A_special_customer_is_bought_once_for_its_gems(int gems, bool bought)
    {
        var shop = new List<int>();
        using var game = StartRoadTests.AtTheHub();
        var manager = StartRoadTests.Manager(game);
        Do(game, () =>
        {
            var data = GameData.Instance;
            // AddGems takes a change, so the difference is passed: a player holding 500 who should
            // have 300 gets -200.
            data.AddGems(gems - data.GEM);
            StateSeams.Current.GameManager_OpenShopPanel = shop.Add;
            manager.OpenSpecialCustomerPanel();
        });
        game.Host.Step(20);
        var popup = manager.SpecialCustomerPanel;

        game.Host.Tap(popup.BuyButtons[0]);
        // The second tap shows that a bought customer is not charged again, as the gems stay at 0
        // and no shop opens. A player short of gems is sent to the shop by both taps, hence two
        // entries.
        game.Host.Tap(popup.BuyButtons[0]);

        Assert.Equal(bought, game.In(() => GameData.Instance.IsDancePartyGirlPurchased));
        Assert.Equal(bought ? 0 : gems, game.In(() => GameData.Instance.GEM));
        Assert.Equal(bought ? [] : [1, 1], shop);
        Assert.Equal(bought, popup.Bought[0].ActiveSelf);
        Assert.False(popup.Bought[1].ActiveSelf);
    }

    [Fact]
    public void A_booster_shows_its_stock_flips_when_held_and_leads_to_the_shop_when_empty()
    {
        var shop = new List<int>();
        using var game = StartRoadTests.AtTheHub();
        var manager = StartRoadTests.Manager(game);
        Do(game, () =>
        {
            var data = GameData.Instance;
            // Enough levels are open for both boosters: no-burn opens at level 13 of the first
            // area, tip at level 2 of the second. A locked slot would answer a tap with an alert
            // instead.
            data.gameData.areas[0].unlockedLevel = 15;
            data.gameData.areas[1].unlockedLevel = 10;
            var powers = PowerUpManager.Instance;
            // Stock is changed by a difference, so 3 minus the current count leaves exactly three,
            // and minus the current count leaves none.
            powers.AddPowerUpCount(POWERUP_ID.NO_BURN, 3 - PowerUpManager.Count(POWERUP_ID.NO_BURN));
            powers.AddPowerUpCount(POWERUP_ID.TIP, -PowerUpManager.Count(POWERUP_ID.TIP));
            StateSeams.Current.GameManager_OpenShopPanel = shop.Add;
            manager.OpenTargetLevelPanel(0, 0);
        });
        game.Host.Step(20);
        var slots = manager.TargetPanel.Boosters;
        Assert.Equal("3", slots[0].StockBackground.Text);
        // An empty slot shows a plus sign in place of 0.
        Assert.Equal("+", slots[1].StockBackground.Text);

        game.Host.Tap(slots[0]);
        Assert.True(game.In(() => GameData.Instance.gameData.PowerDontBurnIsActive));
        Assert.True(slots[0].Tick.ActiveSelf);
        game.Host.Tap(slots[0]);
        Assert.False(game.In(() => GameData.Instance.gameData.PowerDontBurnIsActive));

        game.Host.Tap(slots[1]);
        // With no stock the tap leaves the booster off and goes to the shop, and the two taps on
        // the stocked slot added nothing to the list.
        Assert.False(game.In(() => GameData.Instance.gameData.PowerDoubleMoneyIsActive));
        Assert.Equal([3], shop);
    }

    [Fact]
    public void A_locked_booster_says_where_it_opens_and_does_not_switch_on()
    {
        var alerts = new List<string>();
        using var game = StartRoadTests.AtTheHub();
        var manager = StartRoadTests.Manager(game);
        Do(game, () =>
        {
            // The replaced seam keeps the alert's message in a list, so the text can be compared
            // without a panel.
            StateSeams.Current.GameManager_OpenAlertPanel = (_, message, _) => alerts.Add(message);
            // Two are in stock, so it is the lock, not an empty stock, that keeps the booster off.
            PowerUpManager.Instance.AddPowerUpCount(POWERUP_ID.NO_BURN, 2);
            manager.OpenTargetLevelPanel(0, 0);
        });
        game.Host.Step(20);
        var slot = manager.TargetPanel.Boosters[0];
        Assert.Equal("Level 13", slot.LockText.Text);

        game.Host.Tap(slot);
        Assert.Equal(["Unlocks at level 13"], alerts);
        Assert.False(game.In(() => GameData.Instance.gameData.PowerDontBurnIsActive));
    }

    [Fact]
    public void A_sub_level_just_opened_plays_its_unlock_once_when_the_popup_opens_by_itself()
    {
        using var game = StartRoadTests.AtTheHub();
        var manager = StartRoadTests.Manager(game);
        Do(game, () =>
        {
            var data = GameData.Instance;
            LevelDesigner.Instance.loadArea(0);
            data.gameData.areas[0].unlockedLevel = 2;
            data.UserCurrentLevel = 0;
            for (var sub = 0; sub < 2; sub++)
            {
                // StarCount is written to the sub-level selected by the two current indexes, so
                // they have to be set before it. The loop gives one star each to sub-levels 0 and
                // 1, which leaves index 2 as the one just opened.
                data.UserCurrentSubLevel = sub;
                data.StarCount = 1;
            }
            data.SetSubLevelStatus(0, LEVEL_STATUS.UNLOCKED_NOT_PLAYED, 2);
            // This is the popup opening by itself, which plays the unlock; OpenTargetLevelPanel,
            // used for a level button, does not.
            manager.OpenTargetPanel();
        });
        var screen = manager.TargetPanel;
        game.Host.Step(20);
        // At 3 units a frame the bar needs 90 / 3 = 30 frames, so after 20 steps the effect cannot
        // be over yet.
        Assert.True(screen.PlayingEffect);
        // The bar fills 3 units a frame over its 90, then the burst holds and the card turns.
        game.Host.Step(30 + 2 + 78 + 18 + 18 + 5);
        Assert.False(screen.PlayingEffect);
        Assert.Equal(2, screen.SubLevelIndex);
        // The effect is recorded as played for area 0, level 0, sub-level 2, which is what keeps
        // it from playing again.
        Assert.True(game.In(() => GameData.Instance.IsStarUnlockEffectPlayed(0, 0, 2)));
        Assert.Equal(1f, screen.StatusBars[1].Value);
    }

    [Fact]
    public void A_level_button_takes_the_unlock_as_seen_and_a_fully_starred_level_only_says_so()
    {
        var alerts = new List<string>();
        using var game = StartRoadTests.AtTheHub();
        var manager = StartRoadTests.Manager(game);
        Do(game, () =>
        {
            var data = GameData.Instance;
            LevelDesigner.Instance.loadArea(0);
            data.gameData.areas[0].unlockedLevel = 3;
            data.UserCurrentLevel = 0;
            data.UserCurrentSubLevel = 0;
            data.StarCount = 1;
            data.SetSubLevelStatus(0, LEVEL_STATUS.UNLOCKED_NOT_PLAYED, 1);
            manager.OpenTargetLevelPanel(0, 0);
        });
        game.Host.Step(20);
        Assert.False(manager.TargetPanel.PlayingEffect);
        // The unlock is marked as played although nothing was shown, so it will not play later
        // either.
        Assert.True(game.In(() => GameData.Instance.IsStarUnlockEffectPlayed(0, 0, 1)));
        // The label counts from one: level index 0 and sub-level index 1 read as 1-2.
        Assert.Equal("Level 1-2", manager.TargetPanel.levelText);

        game.Host.Tap(manager.TargetPanel.CloseButton!);
        Assert.False(manager.TargetPanel.ActiveSelf);
        Assert.Equal(ScreenState.LEVEL_SCREEN, game.In(() => Constant.currentState));

        Do(game, () =>
        {
            var data = GameData.Instance;
            // Once all three sub-levels have a star there is nothing left to play, so the same
            // call now opens the alert and leaves the start popup closed.
            for (var sub = 0; sub < 3; sub++)
            {
                data.UserCurrentSubLevel = sub;
                data.StarCount = 1;
            }
            manager.OpenTargetLevelPanel(0, 0);
        });
        game.Host.Step(20);
        Assert.True(manager.AlertPopOpen);
        Assert.Equal(game.In(() => StringConstant.Level_Alert), manager.AlertPanel.Message.Text);
        Assert.False(manager.TargetPanel.ActiveSelf);
    }

    [Fact]
    public void Area_cards_open_their_level_list_or_say_why_not()
    {
        using var game = StartRoadTests.AtTheHub();
        var manager = StartRoadTests.Manager(game);
        var lists = game.In(() => Grillora.Game.Map.LevelManager.instance!);
        Do(game, () =>
        {
            // Starts from -1, so that the 0 seen later can only come from this press.
            lists.areaIndex = -1;
            manager.OnMapPlayPressed(0);
        });
        Assert.Equal(ScreenState.LEVEL_SCREEN, game.In(() => Constant.currentState));
        // The screen state changes at once, but the list takes its area some frames later, so both
        // moments are checked.
        Assert.Equal(-1, lists.areaIndex);
        game.Host.Step(15);
        Assert.Equal(0, lists.areaIndex);

        // The earlier locations are not finished in this game, so area index 3 answers with the
        // avatar alert.
        Do(game, () => manager.OnMapPlayPressed(3));
        game.Host.Step(15);
        Assert.True(manager.AvatarAlertPopUpOpen);
        Assert.Equal(game.In(() => StringConstant.Please_earn_all_glowes_in_previous_location_to_unlock_this_location), manager.AvatarAlertPanel.Message.Text);
        // The alert is closed first, so that it is out of the way of the next press.
        Do(game, manager.CloseAvatarAlertPanel);
        game.Host.Step(15);
        Do(game, () => manager.OnMapPlayPressed(7));
        game.Host.Step(5);
        Assert.False(manager.AlertPopOpen);
    }

    /// <summary>
    /// The rows stand for losses exactly at the threshold, one below it, four above it, and four
    /// above it on another sub-level.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, -1)]
    [InlineData(true, 4)]
    [InlineData(false, 4)]
    public void Easy_mode_comes_after_enough_losses_on_the_very_same_sub_level(bool sameLevel, int lossesOverThreshold)
    {
        using var game = StartRoadTests.AtTheHub();
        var manager = StartRoadTests.Manager(game);
        var (threshold, losses, isEasy, left) = game.In(() =>
        {
            var designer = LevelDesigner.Instance;
            designer.loadArea(0);
            // The designer counts from zero and AnalyticsData from one, so level 2 and sub-level 1
            // here match the stored (1, 3, 2). The other case, (1, 3, 1), differs in the sub-level
            // alone.
            designer.LevelIndex = 2;
            designer.SubLevelIndex = 1;
            var threshold = designer.MaxCountForLevelEasy;
            // A threshold of 0 with the offset -1 would give a negative count of losses, so it is
            // held at 0.
            var stored = Math.Max(0, threshold + lossesOverThreshold);
            var losses = stored;
            (AnalyticsData.lastAreaIndex, AnalyticsData.lastLevelIndex, AnalyticsData.lastSubLevelIndex) = sameLevel ? (1, 3, 2) : (1, 3, 1);
            AnalyticsData.lastLevelLooseCount = stored;
            manager.CheckLevelDifficulty();
            return (threshold, losses, AnalyticsData.IsEasyLevel, AnalyticsData.lastLevelLooseCount);
        });
        // A threshold of 0 turns easy mode off, although any count of losses would reach it.
        Assert.Equal(sameLevel && threshold > 0 && losses >= threshold, isEasy);
        // On the same sub-level the losses are kept, while moving to another one starts the count
        // again at 0.
        Assert.Equal(sameLevel ? losses : 0, left);
    }
}
