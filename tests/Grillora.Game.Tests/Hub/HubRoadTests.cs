/*
 * Follows one returning player from a second launch to the quit question, using taps and keys once
 * the map is up. The steps build on each other: the level's start popup must be open before the
 * first back key, and closed before the second. State is read through game.In between the steps.
 */
using Grillora.Engine;
using Grillora.Engine.Input;
using Grillora.Game.Hub;
using Grillora.Game.HubHud;
using Grillora.Game.Map;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Tests.Shell;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Hub;

/// <summary>A returning player's way through the hub, by taps from the window's point of view.</summary>
public class HubRoadTests
{
    [Fact]
    public void A_relaunch_shows_the_map_the_counters_and_the_levels_and_a_level_press_opens_its_start_popup()
    {
        using var first = HubGame.Launch();
        // The relaunch sets the language key again in its own start-up callback. The first game
        // stays undisposed until the test ends, after the second one.
        using var game = first.Game.Relaunch(_ => GameData.Prefs.SetString(SplashLoader.LangSelectedKey, "True"));
        game.FinishStartupWork();
        game.ArriveOnTheMap();
        game.Host.Wait(4f);

        Assert.True(game.In(() => MapScreen.instance is { ActiveInHierarchy: true }));
        Assert.True(game.In(() => GameHud.instance is { ActiveInHierarchy: true }));
        var button = game.In(() => LevelManager.instance!.getSubLevelData(0, 0));
        Assert.True(game.In(() => button.Body.ActiveInHierarchy), "the first level's button is on screen");
        // Saves a picture of the hub only when the variable names a file; the checks run the same
        // either way.
        if (Environment.GetEnvironmentVariable("GRILLORA_HUB_PNG") is { Length: > 0 } png)
            game.In(() =>
            {
                game.Host.RenderPng(png);
                return 0;
            });

        game.Host.Tap(button.Body);
        game.Host.Wait(0.5f);
        var manager = game.In(() => GameManager.Instance!);
        Assert.True(game.In(() => manager.TargetPanel.ActiveInHierarchy));
        Assert.Equal(ScreenState.START_SCREEN, game.In(() => Constant.currentState));

        // The back key closes the start popup, and with nothing open asks to quit.
        game.Host.Key(Key.Escape);
        game.Host.Wait(0.5f);
        Assert.False(game.In(() => manager.TargetPanel.ActiveInHierarchy));
        game.Host.Key(Key.Escape);
        game.Host.Wait(0.5f);
        Assert.True(manager.QuitPopOpen);
    }
}
