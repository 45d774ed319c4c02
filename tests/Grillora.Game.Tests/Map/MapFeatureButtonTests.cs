/*
 * Drives the map's feature buttons in a launched game and checks what the player would see:
 * special customers, the dinner dash event, the language setting, the daily tasks and the chest
 * button. The tests follow one path: AtTheMap brings the game to the map, a tap or a change made
 * inside game.In alters its state, and Host.Step runs the frames in which the screen catches up.
 * Values are then read back through game.In. Asserting before the steps would read the screen as
 * it was before the change.
 */
using Grillora.Game.Chests;
using Grillora.Game.Hub;
using Grillora.Game.LevelStart;
using Grillora.Game.Map;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Tests.Shell;
using static Grillora.Game.State.RunStateAccess;
using static Grillora.Game.Tests.Map.MapFixture;

namespace Grillora.Game.Tests.Map;

public class MapFeatureButtonTests
{
    [Fact]
    public void The_special_customers_button_shows_from_level_thirteen_and_its_tap_opens_the_popup()
    {
        // The progress is handed to AtTheMap, which applies it before resetting the map's buttons.
        // Levels 10 and 14 lie on either side of the opening level, so the test does not pin the
        // exact level at which the button appears.
        using var early = AtTheMap(() => MapStates.ReachLevel(0, 10));
        Assert.False(early.In(() => MapScreen.instance!.IapCustomerButton.ActiveSelf));

        using var game = AtTheMap(() => MapStates.ReachLevel(0, 14));
        var manager = game.In(() => GameManager.Instance!);
        var button = game.In(() => MapScreen.instance!.IapCustomerButton);
        Assert.True(game.In(() => button.ActiveInHierarchy));

        game.Host.Tap(button);
        game.Host.Step(20);
        Assert.True(manager.SpecialCustomerPanelOpen);
    }

    [Fact]
    public void The_dinner_dash_event_opens_with_its_counter_and_closes_once_every_milestone_is_served()
    {
        using var game = AtTheMap();
        var manager = game.In(() => GameManager.Instance!);
        var map = game.In(() => MapScreen.instance!);
        game.In(() =>
        {
            map.StartDinnerDashEvent();
            return 0;
        });
        game.Host.Step(20);
        Assert.True(manager.DinnerDashPopupOpen);
        Assert.True(game.In(() => map.DinnerDashCounter.ActiveSelf));
        // The open flag is kept in the preferences as text, so it is compared with "True" here and
        // "False" after the event closes.
        Assert.Equal("True", game.Prefs.GetString(MapScreen.DinnerDashOpenKey));
        Assert.Equal("0/125", game.In(() => map.DinnerDashCustomerText.Text));

        game.In(() =>
        {
            Constant.CurrentState = ScreenState.LEVEL_SCREEN;
            // The finished event is set up directly instead of being played: the reward count goes
            // to the full length of the bar, then 750 customers are added, well beyond the first
            // goal of 125 shown on the counter. The steps below give the game time to notice and
            // close the event.
            TavikConstant.DinnerDashRewardCount = TavikConstant.getMaxDinnerDashBarValueLength();
            GameData.Instance.AddDinnerDashCustomer(750);
            return 0;
        });
        game.Host.Step(20);

        Assert.False(game.In(() => Constant.IS_DINNERDASH_EVENT_OPEN));
        Assert.False(manager.DinnerDashPopupOpen);
        Assert.False(game.In(() => map.DinnerDashCounter.ActiveSelf));
        Assert.Equal("False", game.Prefs.GetString(MapScreen.DinnerDashOpenKey));
    }

    [Fact]
    public void Another_language_picked_from_the_settings_rewrites_the_settings_and_the_map_captions()
    {
        using var game = AtTheMap();
        var map = game.In(() => MapScreen.instance!);
        var settings = OpenSettings(game);
        var english = settings.LangButton.Text;
        PickLanguage(game, settings, Languages.German);

        Assert.NotEqual(english, settings.LangButton.Text);
        Assert.Equal(game.In(() => Grillora.Game.Shell.ShellAccess.StringConstant.Language), settings.LangButton.Text);
        // The flags are joined with "or", so one still raised after the pick fails the test.
        Assert.False(game.In(() => Grillora.Game.Shell.ShellAccess.StringConstant.LangChanged || map.LanguageChanged || map.Levels.LanguageChanged));
    }

    [Fact]
    public void A_language_picked_in_the_settings_is_the_only_one_held_and_comes_back_after_a_relaunch()
    {
        // This is a plain variable because the relaunch assigns a new game to it, which C# forbids
        // for a using variable. The finally block disposes whichever game it holds last.
        var game = AtTheMap();
        try
        {
            // Comparing the whole key list checks the number held as well as the language: German
            // loaded beside English would fail the later check.
            Assert.Equal([Languages.English], game.In(() => LocalizationManager.localised.Keys.ToArray()));
            var settings = OpenSettings(game);
            PickLanguage(game, settings, Languages.German);
            Assert.Equal("Sprache", settings.LangButton.Text);
            Assert.Equal([Languages.German], game.In(() => LocalizationManager.localised.Keys.ToArray()));

            game = game.Relaunch();
            // A relaunched game has to finish its startup and arrive on the map again, as AtTheMap
            // did for the first one. The settings panel is also fetched anew, since the earlier
            // one came from the game before the relaunch.
            game.FinishStartupWork();
            game.ArriveOnTheMap();
            Assert.Equal(Languages.German, game.In(() => LocalizationManager.Language));
            Assert.Equal([Languages.German], game.In(() => LocalizationManager.localised.Keys.ToArray()));
            Assert.Equal("Sprache", OpenSettings(game).LangButton.Text);
        }
        finally
        {
            game.Dispose();
        }
    }

    /// <summary>
    /// Needs the map on screen, since it taps the map's own button; the 30 steps let the panel open
    /// before it is returned.
    /// </summary>
    static SettingManager OpenSettings(ShellGame game)
    {
        game.Host.Tap(game.In(() => MapScreen.instance!.SettingsButton));
        game.Host.Step(30);
        return game.In(() => GameManager.Instance!.SettingPanel);
    }

    // Through the settings' language link, the language's row and the panel's confirm, as a player picks one.
    static void PickLanguage(ShellGame game, SettingManager settings, string language)
    {
        game.Host.Tap(settings.LangButton);
        game.Host.Step(30);
        var languages = game.In(() => GameManager.Instance!.LanguagePanel);
        game.Host.Tap(languages.Rows[language]);
        game.Host.Tap(languages.UseButton);
        game.Host.Step(30);
    }

    [Fact]
    public void The_daily_tasks_button_shows_its_lock_until_the_tasks_open()
    {
        using var game = AtTheMap();
        var map = game.In(() => MapScreen.instance!);
        Assert.True(game.In(() => map.TaskLock.ActiveInHierarchy && !map.TaskCaution.ActiveInHierarchy));
        game.In(() =>
        {
            MapStates.ReachLevel(1, 16);
            // Both answers are replaced in this game's seams, so the lock goes and the caution
            // sign shows without any real task being set up.
            HubSeams.Current.TaskDesigner_DailyTaskEnable = () => true;
            MapSeams.Current.TaskDesigner_IsTaskAvailable = () => true;
            return 0;
        });
        game.Host.Step(2);
        Assert.False(game.In(() => map.TaskLock.ActiveInHierarchy));
        Assert.True(game.In(() => map.TaskCaution.ActiveInHierarchy));
    }

    // The button asks for the waiting chest a few times a second, not at every step; a win shows on it within that.
    [Fact]
    public void The_chest_button_catches_up_with_the_save_within_a_quarter_second()
    {
        using var game = AtTheMap(() => MapStates.ReachLevel(0, 5, starredSubLevels: 1));
        var map = game.In(() => MapScreen.instance!);
        var before = game.In(() => map.ChestText.Text);

        // The expected caption is worked out from the chest data after the progress has moved on,
        // in the button's own "won/needed" form, so no key counts are written into the test.
        var waiting = game.In(() =>
        {
            MapStates.ReachLevel(1, 8, starredSubLevels: 1);
            var chests = ChestDeseigner.Instance;
            var (area, level) = (chests.getChestAreaIndex(), chests.getChestCurrentLevelIndex());
            return chests.GetWinKeyCount(area, level) + "/" + chests.GetMaxKeyCount(area, level);
        });
        // At 60 steps a second a quarter second is 15 steps; 16 leaves one to spare.
        game.Host.Step(16);

        Assert.True(game.In(() => map.ChestButton.ActiveInHierarchy));
        // If both captions were equal, the last check would pass even on a button that had never
        // refreshed.
        Assert.NotEqual(before, waiting);
        Assert.Equal(waiting, game.In(() => map.ChestText.Text));
    }
}
