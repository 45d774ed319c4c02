/*
 * Checks what the back key does in the hub, one press at a time. Each test launches the hub, opens
 * something through the manager, sends Escape, lets the animations settle and reads the manager's
 * open flags and panels. With nothing open the key asks to quit; otherwise the press goes to one
 * thing only, by a fixed order of precedence. The quit popup's two buttons and the forced update,
 * which the key cannot close, are covered here as well.
 */
using Grillora.Game.Hub;
using Grillora.Game.State;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Hub;

public class BackKeyTests
{
    [Fact]
    public void With_nothing_open_the_back_key_asks_to_quit_and_yes_quits()
    {
        using var hub = HubGame.Launch();
        var manager = hub.Manager;
        // The quit question comes only when no popup is open, so this is confirmed before the key
        // is sent.
        Assert.False(hub.In(() => manager.AnyPopUpOpen));

        hub.Escape();
        hub.Settle();
        Assert.True(manager.QuitPopOpen);
        Assert.True(manager.QuitPanel.ActiveInHierarchy);

        hub.Tap(manager.QuitPanel.Yes);
        // The game asks its host to close, and the host stops after running the quit handlers.
        Assert.True(hub.In(() => Grillora.Engine.Run.Current.QuitRequested));
        Assert.True(hub.Game.Host.Closed);
    }

    [Fact]
    public void The_quit_popups_no_goes_back_to_the_map_and_a_second_back_key_asks_again()
    {
        using var hub = HubGame.Launch();
        var manager = hub.Manager;
        hub.Escape();
        hub.Settle();
        // No stands on the left and Yes on the right, as in the level's leave question, so a hand used to one
        // does not quit the game from the other.
        var quit = manager.QuitPanel;
        Assert.True(quit.No.WorldRect.Center.X < quit.Yes.WorldRect.Center.X, $"No at {quit.No.WorldRect}, Yes at {quit.Yes.WorldRect}");
        // The precision of 1 compares the heights to one decimal place, which allows for rounding
        // in the layout.
        Assert.Equal(quit.No.WorldRect.Center.Y, quit.Yes.WorldRect.Center.Y, 1);
        hub.Tap(quit.No);
        hub.Settle();
        Assert.False(hub.Game.Host.Closed);
        Assert.False(manager.QuitPopOpen);
        Assert.False(manager.QuitPanel.ActiveInHierarchy);

        // There is no settling between the two presses, so the second one arrives while the quit
        // popup is still opening and must close it all the same.
        hub.Escape();
        hub.Escape();
        hub.Settle();
        // The second press closed the popup the first one opened.
        Assert.False(manager.QuitPopOpen);
    }

    // What the back key does when two things are up at once, or none but a screen.
    public static TheoryData<string> Orders => ["shop over quit", "help over alert", "update under a help", "start popup", "upgrade screen", "daily bonus"];

    [Theory]
    [MemberData(nameof(Orders))]
    public void The_back_key_takes_the_first_row_that_applies(string order)
    {
        using var hub = HubGame.Launch();
        var manager = hub.Manager;
        var helpShowing = false;
        // The seam reads the local variable at each call, so a case can raise the help after its
        // popup has been opened.
        hub.Do(() => HubSeams.Current.MapHelpGenerator_isShowingHelp = () => helpShowing);

        // A name added to Orders needs a case of its own here, as the switch has no default.
        switch (order)
        {
            case "shop over quit":
                hub.Do(manager.OpenQuitPanel);
                // Only the shop's open flag is raised, not its panel. The press clears that flag
                // and leaves the quit popup for a later press.
                hub.Do(() => manager.ShopPopOpen = true);
                hub.Settle();
                hub.Escape();
                hub.Settle();
                Assert.False(manager.ShopPopOpen);
                Assert.True(manager.QuitPopOpen);
                break;
            case "help over alert":
                hub.Do(() => manager.OpenAlertPanel("Locked", "Play on.", Grillora.Engine.Text.FontRole.Main, false));
                hub.Settle();
                // The help is raised after the alert has settled. The press must stop at the help,
                // so the alert is still open afterwards.
                helpShowing = true;
                hub.Escape();
                hub.Settle();
                Assert.True(manager.AlertPopOpen);
                break;
            case "update under a help":
                // Opened with false, the update can be closed by the key. It comes before the help
                // in the order: the press closes it although the help is showing.
                hub.Do(() => manager.OpenForceUpdatePanel(false));
                hub.Settle();
                helpShowing = true;
                hub.Escape();
                hub.Settle();
                Assert.False(manager.ForceUpdatePopOpen);
                break;
            case "start popup":
                hub.Do(manager.OpenTargetPanel);
                hub.Settle();
                hub.Escape();
                hub.Settle();
                Assert.False(hub.In(() => manager.TargetPanel.ActiveInHierarchy));
                // Closing the start popup returns to the level list's state, and the same press
                // does not go on to ask about quitting.
                Assert.Equal(ScreenState.LEVEL_SCREEN, hub.In(() => Constant.currentState));
                Assert.False(manager.QuitPopOpen);
                break;
            case "upgrade screen":
                hub.Do(manager.OpenFoodUpgradePanel);
                hub.Settle();
                Assert.Equal(ScreenState.UPGRADE_SCREEN, hub.In(() => Constant.currentState));
                hub.Escape();
                hub.Settle();
                // The state is checked only for having left the upgrade screen, so the case does
                // not fix which screen comes next.
                Assert.NotEqual(ScreenState.UPGRADE_SCREEN, hub.In(() => Constant.currentState));
                Assert.False(manager.QuitPopOpen);
                break;
            case "daily bonus":
                hub.Do(manager.OpenDailyBounsPanel);
                hub.Settle();
                hub.Escape();
                hub.Settle();
                Assert.False(manager.DailyBonusPopOpen);
                Assert.False(manager.DailyBonusPanel.ActiveInHierarchy);
                // The back key does not throw the daily bonus away: it closes the popup and leads
                // to the single reward, as a claim without a video does.
                Assert.True(manager.CongratulationPopOpen);
                Assert.False(manager.CongratulationPanel.Doubled);
                break;
        }
    }

    [Fact]
    public void A_forced_update_ignores_the_back_key_and_has_no_close_button()
    {
        using var hub = HubGame.Launch();
        var manager = hub.Manager;
        // Opened with true the update is forced, in contrast to the optional one above that the
        // key closes.
        hub.Do(() => manager.OpenForceUpdatePanel(true));
        hub.Settle();
        hub.Escape();
        hub.Settle();
        Assert.True(manager.ForceUpdatePopOpen);
        Assert.False(manager.ForceUpdatePanel.CloseButton!.ActiveInHierarchy);
    }
}
