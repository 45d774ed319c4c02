using System.Collections;
using Grillora.Engine;
using Grillora.Game.Bonus;
using Grillora.Game.DinnerDash;
using Grillora.Game.Shell;
using Grillora.Game.State;

namespace Grillora.Game.Hub;

// The event restaurant and the bonus level seen from the map: the event's intro, map, level popup and closing
// notice, the bonus level's popup and the dinner-dash event.
public sealed partial class GameManager
{
    const float EventMapWait = 0.2f;
    const float EventMapCloseWait = 0.1f;

    EventIntroScreen? eventIntroPanel;
    EventClosedScreen? eventClosedPanel;
    EventLevelManager? eventLevelMapPanel;
    EventStartScreen? eventLevelPanel;
    StartBonusLevel? bonusPanel;
    DinnerDashScript? dinnerDashPanel;
    Events.EventRewardScreen? eventRewardPanel;

    public EventIntroScreen EventIntroPanel => Panel(ref eventIntroPanel, () => new EventIntroScreen());
    public EventClosedScreen EventClosedPanel => Panel(ref eventClosedPanel, () => new EventClosedScreen());
    public EventLevelManager EventLevelMapPanel => Panel(ref eventLevelMapPanel, () => new EventLevelManager());
    public EventStartScreen EventLevelPanel => Panel(ref eventLevelPanel, () => new EventStartScreen());
    public StartBonusLevel BonusPanel => Panel(ref bonusPanel, () => new StartBonusLevel());
    public DinnerDashScript DinnerDashPanel => Panel(ref dinnerDashPanel, () => new DinnerDashScript());
    public Events.EventRewardScreen EventRewardPanel => Panel(ref eventRewardPanel, () => new Events.EventRewardScreen());

    /// <summary>The armed group gift comes up over the event map.</summary>
    public void OpenEventRewardPanel()
    {
        var gifts = Events.EventRewardDesigner.Instance;
        gifts.createPopUp = false;
        gifts.PopUpOpened = true;
        StartRoutine(OpenRoutine(EventRewardPanel, OpenForm.GrowAfterFrame, EventRewardPanel.setInfo));
    }

    public void CloseEventRewardPanel() =>
        StartRoutine(CloseRoutine(EventRewardPanel, CloseForm.ShrinkWhenSwitched, () => Events.EventRewardDesigner.Instance.PopUpOpened = false));

    /// <summary>None of the event's popups is open and no event reward is pending or showing.</summary>
    public bool IsAnyEventPopUpNotOpen =>
        !EventIntroPanelOpen && !EventClosedPanelOpen && !EventLevelPanelOpen
        && !Seams.EventRewardDesigner_createPopUp() && !Seams.EventRewardDesigner_PopUpOpened();

    /// <summary>The event intro; the popup is the same for every event.</summary>
    public void OpenEventIntroPanel(int eventIndex)
    {
        if (IsInvalidPress())
            return;
        TavikConstant.PINIC_POPUP_OPENED = true;
        OpenOperation(OpenRoutine(EventIntroPanel, OpenForm.GrowAtOnce), () => EventIntroPanelOpen = true, gate: false);
    }

    public void CloseEventIntroPanel() =>
        CloseOperation(CloseRoutine(EventIntroPanel, CloseForm.ShrinkWhenSwitched, () => EventIntroPanelOpen = false), wheel: true);

    public void OpenEventClosedPanel() => OpenOperation(OpenRoutine(EventClosedPanel, OpenForm.GrowAtOnce), () => EventClosedPanelOpen = true);

    /// <summary>Closes the notice, and with it the event map when that is open.</summary>
    public void CloseEventClosedPanel() =>
        CloseOperation(CloseRoutine(EventClosedPanel, CloseForm.ShrinkWhenSwitched, () =>
        {
            EventClosedPanelOpen = false;
            if (EventMapOpen)
                CloseEventMap();
        }), wheel: true);

    /// <summary>An event level's start popup, only for a level that is open; the special variant introduces the event.</summary>
    public void OpenEventLevelPanel(int eventIndex, int eventLevelIndex, bool isSpecial)
    {
        if (!ISAllowClick())
            return;
        ClickSound();
        if (State.GetEventLevelStatus(eventIndex, eventLevelIndex) == LEVEL_STATUS.LOCKED)
            return;
        State.UserEventCurrentLevel = eventLevelIndex;
        EventLevelPanel.SetInfo(isSpecial);
        OpenOperation(OpenRoutine(EventLevelPanel, OpenForm.GrowAfterFrame), () => EventLevelPanelOpen = true, gate: false, click: false);
    }

    public void CloseEventLevelPanel() => CloseOperation(CloseRoutine(EventLevelPanel, CloseForm.AlwaysShrink, () => EventLevelPanelOpen = false));

    public void OpenBonusPanel()
    {
        Online.Analytics.CustomAnalytics.Instance.DailyServe_PopupShown();
        OpenOperation(OpenRoutine(BonusPanel, OpenForm.GrowAtOnce), () => BonusPanelOpen = true, gate: false);
    }

    public void CloseBonusPanel()
    {
        try
        {
            CloseOperation(CloseRoutine(BonusPanel, CloseForm.ShrinkAndWait, () => BonusPanelOpen = false), wheel: true);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            LogOutput.Error("Caught Exception :" + e.Message);
        }
    }

    public void OpenDinnerDashPanel(bool isSpecial)
    {
        if (IsInvalidPress())
            return;
        TavikConstant.DINNER_DASH_POPUP_OPENED = true;
        DinnerDashPanel.SetInfo(isSpecial);
        OpenOperation(OpenRoutine(DinnerDashPanel, OpenForm.GrowAfterFrame), () => DinnerDashPopupOpen = true, gate: false);
    }

    public void CloseDinnerDashPanel() => CloseOperation(CloseRoutine(DinnerDashPanel, CloseForm.AlwaysShrink, () => DinnerDashPopupOpen = false));

    /// <summary>The event intro's OK: the event map, and its level popup when asked.</summary>
    public void OnEventMapPlayPressed(int eventIndex, bool openLevel) => StartRoutine(OpenEventMapPanel(eventIndex, openLevel));

    /// <summary>The map's event button: the map, and the level popup once the event's map help is done.</summary>
    public void OpenEvent(int eventIndex) => StartRoutine(OpenEventMapPanel(eventIndex, State.IsGameMapPicnicEventHelpCompleted));

    public void OpenEventGamePlay() => StartRoutine(loadEventScene());

    public void CloseEventMap() => StartRoutine(CloseEventMapPanel());

    // The event index of these routines is not used: the active event is the one shown.
    public IEnumerator OpenEventMap(int eventIndex = 0)
    {
        ShowEventMap();
        yield return Wait.ForSeconds(EventMapWait);
        EventLevelMapPanel.EnableChecking();
    }

    public IEnumerator OpenEventMapPanel(int eventIndex, bool openLevel)
    {
        ShowEventMap();
        yield return Wait.ForSeconds(EventMapWait);
        if (!Seams.EventRewardDesigner_createPopUp() && TavikConstant.IsEventActive())
        {
            var active = TavikConstant.ActiveEventIndex;
            var level = State.UserEventCurrentLevel;
            if (!openLevel)
                OpenEventLevelPanel(active, level, true);
            else if (State.GetEventLevelStarCount(level) == 0)
                OpenEventLevelPanel(active, level, false);
        }
        EventLevelMapPanel.EnableChecking();
    }

    void ShowEventMap()
    {
        TavikConstant.PINIC_POPUP_OPENED = true;
        EventMapOpen = true;
        Show(EventLevelMapPanel);
        EventLevelMapPanel.Backdrop.SetActive(true);
        EventLevelMapPanel.Box.Scale = System.Numerics.Vector2.One;
        EventLevelMapPanel.ShowCurrentLevel();
        PlaySound(SoundId.POPUP_OPEN_CLOSE_SOUND);
    }

    public IEnumerator CloseEventMapPanel()
    {
        PlaySound(SoundId.POPUP_OPEN_CLOSE_SOUND);
        EventLevelMapPanel.SetActive(false);
        EventMapOpen = false;
        yield return Wait.ForSeconds(EventMapCloseWait);
    }

    /// <summary>The dinner-dash popup turns from its introduction into its regular variant.</summary>
    public IEnumerator OpenRegularFromSpecial() => TurnRegular(DinnerDashPanel, () => DinnerDashPanel.SetInfo(false));

    /// <summary>The event level popup turns from its introduction into its regular variant.</summary>
    public IEnumerator OpenRegularEventFromSpecial() => TurnRegular(EventLevelPanel, () => EventLevelPanel.SetInfo(false));

    IEnumerator TurnRegular(Ui.Popup panel, Action refill)
    {
        panel.Backdrop.SetActive(false);
        PlaySound(SoundId.POPUP_OPEN_CLOSE_SOUND);
        panel.Box.KillTweens();
        panel.Box.ScaleTo(Shrunk, ShrinkSeconds);
        if (GameData.RemoveScaleDown)
            yield return Wait.ForSeconds(ShrinkSeconds);
        panel.Backdrop.SetActive(true);
        refill();
        yield return null;
        panel.Box.KillTweens();
        panel.Box.ScaleTo(1, GrowSeconds).SetEase(Ease.OutBack);
        PlaySound(SoundId.POPUP_OPEN_CLOSE_SOUND);
        yield return Wait.ForSeconds(GrowSeconds);
    }
}
