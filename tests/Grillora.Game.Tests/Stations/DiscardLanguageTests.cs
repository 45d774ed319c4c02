/*
 * Launches the game shell in a given language and walks from the map through the settings panel to
 * the discard menu. The reads of game objects go through game.In, while taps and waits go through
 * the host. The expected texts come from the same localisation tables that the game uses.
 */
using Grillora.Game.Hub;
using Grillora.Game.Map;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Tests.Shell;

namespace Grillora.Game.Tests.Stations;

public class DiscardLanguageTests
{
    [Theory]
    [InlineData(Languages.German)]
    [InlineData(Languages.Japanese)]
    public void The_discard_menu_speaks_the_players_language(string language)
    {
        // Each launch gets its own new data folder, so saved preferences cannot leak between
        // cases. The preference marks a language as already selected.
        using var game = ShellGame.LaunchIn(
            Path.Combine(Path.GetTempPath(), "grillora-shell-tests", Guid.NewGuid().ToString("N")),
            language,
            _ => GameData.Prefs.SetString(SplashLoader.LangSelectedKey, "True"),
            []);
        game.FinishStartupWork();
        game.ArriveOnTheMap();
        var manager = game.In(() => GameManager.Instance!);
        game.Host.Tap(game.In(() => MapScreen.instance!.SettingsButton));
        game.Host.Wait(0.5f);
        Assert.True(game.In(() => manager.SettingPanelOpen));

        game.Host.Tap(game.In(() => manager.SettingPanel.DiscardButton));
        game.Host.Wait(0.5f);

        var menu = game.In(() => manager.DiscardPanel);
        Assert.True(game.In(() => menu.ActiveInHierarchy));
        string Text(string key) => game.In(() => LocalizationManager.Localize(key, false));
        Assert.Equal(Text("Discard_Mode"), game.In(() => menu.Ribbon!.Text));
        Assert.Equal(Text("DOUBLE_TAP"), game.In(() => menu.DoubleTapText.Text));
        Assert.Equal(Text("TRIPLE_TAP"), game.In(() => menu.TripleTapText.Text));
        // Guards the comparisons above: if both the lookup and the menu fell back to English, they
        // would still agree with each other.
        Assert.NotEqual("Discard Mode", game.In(() => menu.Ribbon!.Text));
    }
}
