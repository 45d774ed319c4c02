/*
 * Uses the alert to check how a hub panel opens, fills and closes, and how the map tutorial can
 * veto a press. AtTheHub brings a ShellGame to the map and Manager fetches its GameManager, and
 * both tests then open the same alert. Host.Step counts matter, because closing takes several
 * steps.
 */
using Grillora.Engine.Text;
using Grillora.Game.Hub;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Tests.Shell;
using Grillora.Game.Tutorial;

namespace Grillora.Game.Tests.Hub;

public class PanelPatternTests
{
    static ShellGame AtTheHub()
    {
        var game = ShellGame.Launch(Languages.English, run => GameData.Prefs.SetString(SplashLoader.LangSelectedKey, "True"));
        game.FinishStartupWork();
        game.ArriveOnTheMap();
        return game;
    }

    static GameManager Manager(ShellGame game) => game.In(() => GameManager.Instance!);

    [Fact]
    public void An_alert_opens_filled_and_its_ok_closes_it_with_a_shrink()
    {
        using var game = AtTheHub();
        var manager = Manager(game);
        game.In(() =>
        {
            manager.OpenAlertPanel("Locked", "Play on to open it.", FontRole.Main, false);
            return 0;
        });
        Assert.True(manager.AlertPopOpen);
        game.Host.Step(20);
        var alert = manager.AlertPanel;
        Assert.Equal("Play on to open it.", alert.Message.Text);
        Assert.Equal(1f, alert.Box.Scale.X, 2);

        // Twenty steps have brought the box to full size, so this tap reaches an Ok button at its
        // final place.
        game.Host.Tap(alert.Ok);
        // The alert shrinks and waits before it hides.
        Assert.True(manager.AlertPopOpen);
        game.Host.Step(10);
        Assert.False(manager.AlertPopOpen);
        Assert.False(alert.ActiveInHierarchy);
    }

    [Fact]
    public void A_press_the_map_tutorial_refuses_closes_nothing()
    {
        using var game = AtTheHub();
        var manager = Manager(game);
        game.In(() =>
        {
            manager.OpenAlertPanel("Locked", "Play on to open it.", FontRole.Main, false);
            // Allows only presses made with HELP_POS_NONE, so the alert's Ok is refused. It is
            // replaced after the alert opens, leaving the opening itself unaffected.
            HubSeams.Current.MapHelpGenerator_IsInValidPress = (position, _) => position == MAP_HELP_POSTION_ID.HELP_POS_NONE;
            return 0;
        });
        game.Host.Step(20);

        game.Host.Tap(manager.AlertPanel.Ok);
        // The same ten steps are enough to close the alert in the test above, so a popup still
        // open here was refused, not just slow.
        game.Host.Step(10);
        Assert.True(manager.AlertPopOpen);
        Assert.True(manager.AlertPanel.ActiveInHierarchy);
        Assert.True(game.In(() => manager.AnyPopUpOpen && manager.IsPopUpOpen));
    }
}
