/*
 * Holds the hub's popups to one shared contract: opening raises a flag and shows the panel,
 * presses stay off the map, and the back key and a named button act as the popup's case says.
 * Cases describes each popup as a row of delegates, Popups feeds the row names to the theory, and
 * the theory looks its row up again by name. A separate test covers the update notice, whose
 * growth waits for another screen. AssertBlocked and IsWithin decide whether a press stays inside
 * a popup.
 */
using Grillora.Engine;
using Grillora.Engine.Text;
using Grillora.Game.Hub;
using Grillora.Game.Ui;

namespace Grillora.Game.Tests.Hub;

public class HubPopupTests
{
    // Each popup of the hub: how it opens, the button that closes it, its flag, and whether the back key closes it.
    sealed record Case(Action<GameManager> Open, Func<GameManager, Popup> Panel, string Button, Func<GameManager, bool> Flag, bool EscapeCloses);

    /// <summary>
    /// To cover another popup, add a row. Names must differ: an index initializer lets a repeated
    /// key replace the earlier row silently, and that popup would go untested.
    /// </summary>
    static readonly Dictionary<string, Case> Cases = new()
    {
        ["quit"] = new(m => m.OpenQuitPanel(), m => m.QuitPanel, "No", m => m.QuitPopOpen, true),
        ["game services"] = new(m => m.OpenGpsPanel(), m => m.GpsPanel, "Close", m => m.GPSPopOpen, true),
        ["alert"] = new(m => m.OpenAlertPanel("Locked", "Play on.", FontRole.Main, false), m => m.AlertPanel, "Ok", m => m.AlertPopOpen, true),
        ["alert with sure"] = new(m => m.OpenAvatarAlertPanel("Locked", "Play on.", "", FontRole.Main, false), m => m.AvatarAlertPanel, "Ok", m => m.AvatarAlertPopUpOpen, true),
        ["hint"] = new(m => m.OpenHintPanel(HintMenu.ReplayHint), m => m.HintPanel, "No", m => m.HintPopOpen, false),
        ["food truck"] = new(m => m.OpenFoodTruckPanel(), m => m.FoodTruckPanel, "Close", m => m.FoodTruckPopupOpen, true),
        ["wheel"] = new(m => m.OpenSpinWheelPopUpPanel(), m => m.SpinWheelPanel, "Close", m => m.SpinWheelOpen, true),
        ["achievements"] = new(m => m.OpenAchievemwntPopup(), m => m.AchievementPanel, "Close", m => m.AchievementPopupOpen, true),
        ["daily tasks"] = new(m => m.OpenDailyTaskPanel(), m => m.DailyTaskPanel, "Ok", m => m.DailyTaskOpen, true),
        ["party pass"] = new(m => { Grillora.Game.State.GameData.Instance.setDancePartyHelpShown(true); m.OpenDancePartyPopup(); }, m => m.DancePartyPanel, "Close", m => m.DancePartyPopupOpen, true),
        ["season intro"] = new(m => m.OpenSeasonIntroPanel(), m => m.SeasonIntroPanel, "Close", m => m.SeasonIntroPanelOpen, true),
        ["welcome back"] = new(m => m.OpenWelcomeBackPanel(), m => m.WelcomeBackPanel, "Collect", m => m.WelcomeBackOpen, false),
        ["holiday gift"] = new(m => m.OpenBlessingReward(), m => m.BlessingRewardPanel, "Collect", m => m.BlessingRewardPanelOpen, false),
        ["holiday sale"] = new(m => m.OpenBlessingSalePack(true), m => m.BlessingSalePackPanel, "MaybeLater", m => m.BlessingSalePackPanelOpen, false),
        ["event intro"] = new(m => m.OpenEventIntroPanel(2), m => m.EventIntroPanel, "Close", m => m.EventIntroPanelOpen, true),
        ["event closed"] = new(m => m.OpenEventClosedPanel(), m => m.EventClosedPanel, "Ok", m => m.EventClosedPanelOpen, true),
        ["event level"] = new(m => m.OpenEventLevelPanel(2, 0, false), m => m.EventLevelPanel, "Close", m => m.EventLevelPanelOpen, true),
        ["bonus level"] = new(m => m.OpenBonusPanel(), m => m.BonusPanel, "Close", m => m.BonusPanelOpen, true),
        ["dinner dash"] = new(m => m.OpenDinnerDashPanel(false), m => m.DinnerDashPanel, "Close", m => m.DinnerDashPopupOpen, true),
        ["language"] = new(m => m.OpenLanguagePanel(), m => m.LanguagePanel, "Close", m => m.LanguagePopOpen, true),
        ["discard"] = new(m => m.OpenDiscardPopup(), m => m.DiscardPanel, "Close", m => m.DiscardPopupOpen, true),
        ["download"] = new(m => m.OpenDownloadPanel(0), m => m.DownloadPanel, "No", m => m.DownloadPopOpen, false),
        ["optional update"] = new(m => m.OpenForceUpdatePanel(false), m => m.ForceUpdatePanel, "Close", m => m.ForceUpdatePopOpen, true),
        ["share"] = new(m => m.OpenSharePopup(), m => m.SharePanel, "Invite", m => m.SharePanelOpen, true),
    };

    /// <summary>
    /// Hands only the names to the test runner, which can show and run each as a test of its own;
    /// the delegates stay behind in Cases.
    /// </summary>
    public static TheoryData<string> Popups => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Popups))]
    public void A_popup_opens_blocks_the_map_answers_the_back_key_and_closes_by_its_button(string name)
    {
        var c = Cases[name];
        using var hub = HubGame.Launch();
        var manager = hub.Manager;
        var panel = hub.In(() => c.Panel(manager));

        hub.Do(() => c.Open(manager));
        hub.Step();
        // From its first frame, before its veil shows, the popup keeps presses off the map.
        AssertBlocked(hub, panel);
        hub.Settle();
        Assert.True(c.Flag(manager), "open flag");
        Assert.True(panel.ActiveInHierarchy);
        // A body that is still growing or has shrunk away falls below the range, while one that
        // rests a little under full size is accepted.
        Assert.InRange(panel.Box.Scale.X, 0.89f, 1.01f);
        // A press beside the body lands on the popup, never on the map under it.
        AssertBlocked(hub, panel);

        hub.Escape();
        hub.Settle();
        // The expectation flips with the row: "quit" must be closed by now, while "hint", whose
        // EscapeCloses is false, must still have its flag set and its panel showing.
        Assert.Equal(!c.EscapeCloses, c.Flag(manager));
        Assert.Equal(!c.EscapeCloses, panel.ActiveInHierarchy);
        // The button needs an open popup to close. Rows the back key closed are opened again,
        // which also proves they can open twice; the others are still open from before.
        if (c.EscapeCloses)
        {
            hub.Do(() => c.Open(manager));
            hub.Settle();
            Assert.True(c.Flag(manager));
        }

        // The search starts at this panel, so a name shared by many popups, such as "Close", finds
        // this one's button. A wrong name in the row gives null and fails here.
        hub.Tap(panel.FindNamed(c.Button)!);
        hub.Settle();
        Assert.False(c.Flag(manager), "flag after its button");
        Assert.False(panel.ActiveInHierarchy);
        // Catches anything else the popup may have opened or left behind, which its own flag
        // wouldn't show.
        Assert.False(hub.In(() => manager.AnyPopUpOpen));
    }

    [Fact]
    public void The_update_notice_waits_to_grow_while_the_first_screen_shows()
    {
        using var hub = HubGame.Launch();
        var manager = hub.Manager;
        var firstScreen = new Node("FirstScreen");
        hub.Do(() =>
        {
            manager.Add(firstScreen);
            // An active node in this property is what counts as the first screen showing, so a
            // bare node is enough.
            manager.FaceBookPanel = firstScreen;
            manager.OpenForceUpdatePanel(false);
        });
        hub.Settle();
        Assert.True(manager.ForceUpdatePopOpen);
        // The flag is already up while the body is still almost invisible, so an open flag alone
        // doesn't mean the notice can be seen.
        Assert.True(manager.ForceUpdatePanel.Box.Scale.X < 0.1f);

        // Hiding the first screen is the only change made here; the notice must then grow without
        // being opened again.
        hub.Do(() => firstScreen.SetActive(false));
        hub.Settle();
        Assert.Equal(1f, manager.ForceUpdatePanel.Box.Scale.X, 2);
        Assert.True(manager.ForceUpdatePanel.Backdrop.ActiveInHierarchy);
    }

    static void AssertBlocked(HubGame hub, Popup panel)
    {
        // Two points near opposite corners and one low in the middle, where a press would reach
        // the map if the popup caught presses only on its body.
        foreach (var (x, y) in new[] { (10f, 10f), (1270f, 710f), (640f, 700f) })
        {
            var hit = hub.HitAt(x, y);
            // A press that reaches nothing fails too: the popup itself must take it.
            Assert.True(hit is not null && IsWithin(hit, panel), $"a press at {x},{y} reached {hit?.Name ?? "nothing"}");
        }
    }

    static bool IsWithin(Node node, Node root)
    {
        // The walk starts at the node itself, so a hit on the popup's own root counts as inside,
        // and it ends when a node has no parent.
        for (Node? n = node; n is not null; n = n.Parent)
        {
            if (n == root)
                return true;
        }
        return false;
    }
}
