/*
 * Covers the stretch between pressing Start, when the supply is already taken, and the level's
 * opening. One test presses the back key in that stretch and expects the start popup to hold. The
 * other ends the game there, launches it again and expects the full count back.
 */
using Grillora.Engine.Input;
using Grillora.Game.Hub;
using Grillora.Game.Shell;
using Grillora.Game.State;
using static Grillora.Game.State.RunStateAccess;
using static Grillora.Game.Tests.LevelStart.StartRoadTests;

namespace Grillora.Game.Tests.LevelStart;

/// <summary>A supply spent on Start is either delivered as a level or kept by the player.</summary>
public class StartSettleTests
{
    [Fact]
    public void After_Start_the_back_key_neither_closes_the_start_popup_nor_offers_to_quit()
    {
        using var game = AtTheHub();
        var manager = OpenFirstStartPopup(game);
        game.Host.Tap(manager.TargetPanel.StartButton);

        // The second press catches a back key that closes the popup first and only then offers to
        // quit.
        game.Host.Key(Key.Escape);
        game.Host.Step(10);
        game.Host.Key(Key.Escape);
        game.Host.Step(10);

        Assert.False(manager.QuitPopOpen);
        Assert.Equal(ScreenState.START_SCREEN, game.In(() => Constant.currentState));
        Assert.True(game.In(() => manager.TargetPanel.ActiveSelf));
    }

    [Fact]
    public void A_game_closed_while_the_curtain_shuts_keeps_the_supply_Start_spent()
    {
        var game = AtTheHub();
        var manager = OpenFirstStartPopup(game);
        var full = game.In(() => GameData.Instance.EnergyMaxValue);
        game.Host.Tap(manager.TargetPanel.StartButton);
        Assert.Equal(full - 1, game.In(() => GameData.Instance.ENERGY));
        game.Host.Step(30);

        // Sets the language pref for the second run too, so that it reaches the map without the
        // language popup.
        using var again = game.Relaunch(run => GameData.Prefs.SetString(SplashLoader.LangSelectedKey, "True"));
        again.FinishStartupWork();
        again.ArriveOnTheMap();
        Assert.Equal(full, again.In(() => GameData.Instance.ENERGY));
    }
}
