using System.Numerics;
using Grillora.Engine;
using Grillora.Game.Events;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.Hub;

/// <summary>
/// The event map: the active event's thirty levels along a road through its own landscape, scrolled sideways.
/// A tap on the level to play opens its start popup. While it shows, a group gift won and not yet taken comes
/// up over it, and once armed it watches for the event's end.
/// </summary>
public sealed partial class EventLevelManager : Popup
{
    const float TimeTextEvery = 0.5f;

    bool checkFired;
    float timeTextIn;

    public EventLevelManager()
        : base(PopupSize.Large, title: null, closeButton: false)
    {
        Name = nameof(EventLevelManager);
        Instance = this;
        Build();
        foreach (var map in eventObject)
            map.SetActive(false);
        eventObject[Active].SetActive(true);
    }

    /// <summary>The map of the hub that made it last.</summary>
    public static EventLevelManager? Instance
    {
        get => Run.Current.Locals.Get<Holder>().Screen is { IsDestroyed: false } screen ? screen : null;
        private set => Run.Current.Locals.Get<Holder>().Screen = value;
    }

    sealed class Holder
    {
        public EventLevelManager? Screen;
    }

    static int Active => TavikConstant.ActiveEventIndex;

    /// <summary>The map watches each frame whether the event has closed, once this is called.</summary>
    public bool EnableEventCloseChecking { get; private set; }

    /// <summary>The closed popup has been raised since the map was shown.</summary>
    public bool CheckEventCloseCodition => checkFired;

    /// <summary>Kept for the callers that ask the older name.</summary>
    public bool Checking => EnableEventCloseChecking;

    /// <summary>The level nodes of the active event, level 0 first.</summary>
    public IReadOnlyList<EventMapLevelData> Nodes => [.. EventList[Active].Children.Cast<EventMapLevelData>()];

    public Engine.Widgets.ScrollView ActiveView => ScrollRectObject[Active];

    protected override void OnShown()
    {
        for (var e = 0; e < eventObject.Length; e++)
            eventObject[e].SetActive(e == Active);
        FitToScreen();
        PicnicEventTittle.Text = StringConstant.GetEventName(Active);
        checkFired = false;
        EnableEventCloseChecking = false;
        timeTextIn = 0;
        StartScroll();
    }

    protected override void OnHidden() => checkFired = false;

    /// <summary>Scrolls to the current level's node, and arms again a group gift that was won but never taken.</summary>
    public void ShowCurrentLevel()
    {
        var level = GameData.Instance.UserEventCurrentLevel;
        foreach (var node in Nodes)
            if (node.ShowLevel(level))
                break;
        // A gift won but never taken (the game quit before it showed) comes up again now.
        EventRewardDesigner.Instance.RearmUntakenGift();
    }

    public void EnableChecking() => EnableEventCloseChecking = true;

    /// <summary>Redraws every node's gift mark from the save.</summary>
    public void ResetGift()
    {
        foreach (var node in Nodes)
            node.ResetGift();
    }

    /// <summary>
    /// Steps the map by whole node widths (three more with <paramref name="extraSpace"/>) until the node lies inside
    /// the view, two node widths clear of its edges; a step that the view's end refuses ends the walk.
    /// </summary>
    public void setItemTobeVisibleInPanel(EventMapLevelData node, bool extraSpace)
    {
        var view = ActiveView;
        var w = node.Size.X;
        var step = w + (extraSpace ? 3 * w : 0);
        var h = view.Size.X / 2 - 2 * w;
        float P() => node.Position.X - view.Offset - h;
        if (P() > h)
        {
            while (P() > h && Nudge(view, step)) { }
        }
        else if (P() + w > h)
        {
            Nudge(view, step);
        }
        if (P() < -h)
        {
            while (P() < -h && Nudge(view, -step)) { }
        }
        else if (P() - w < -h)
        {
            Nudge(view, -step);
        }
    }

    static bool Nudge(Engine.Widgets.ScrollView view, float by)
    {
        var before = view.Offset;
        view.ScrollTo(before + by);
        return view.Offset != before;
    }

    public EventMapLevelData getSubLevelData(int eventIndex, int level) => (EventMapLevelData)EventList[eventIndex].Children[level];

    public Vector2 getActualPosition(int eventIndex, int level) => getSubLevelData(eventIndex, level).Position;

    public void StopScroll()
    {
        foreach (var view in ScrollRectObject)
        {
            view.ScrollTo(view.Offset);
            view.Enabled = false;
        }
    }

    public void StartScroll() => ActiveView.Enabled = true;

    protected override void Update(float dt)
    {
        FitToScreen();
        // The time left is written twice a second, not every frame, so a still map makes no garbage.
        timeTextIn -= dt;
        if (timeTextIn <= 0)
        {
            timeTextIn = TimeTextEvery;
            TimeText.Text = TavikConstant.getEventTime(true) ?? "";
        }
        Parallax();
        var manager = GameManager.Instance;
        if (manager is null)
            return;
        // A popup over the map has its own cross: the map's, dimmed beside it, would read as a second one.
        CloseButtonOnMap.SetActive(manager.IsAnyEventPopUpNotOpen);
        var gifts = EventRewardDesigner.Instance;
        // An armed gift waits, its pause included, while the wheel's or the shared reward popup shows.
        var mayShow = manager.EventMapOpen && !HubSeams.Current.MapHelpGenerator_isShowingHelp()
            && !manager.EventRewardPanel.ActiveSelf && !Chests.GameRewardDesigner.PopUpOpened && !Live.Wheel.SpinRewardDesigner.PopUpOpened;
        if (gifts.Step(dt, mayShow))
            manager.OpenEventRewardPanel();
        if (!checkFired && EnableEventCloseChecking && !TavikConstant.IsEventActive() && manager.IsAnyEventPopUpNotOpen)
        {
            checkFired = true;
            manager.OpenEventClosedPanel();
        }
    }

    // The picnic's far layer drifts by the share of its own spare width that the levels have scrolled of theirs.
    void Parallax()
    {
        if (Active != 0)
            return;
        var view = ScrollRectObject[0];
        var back = BgContainer[0];
        var left = new Vector2(-view.Size.X / 2, -MapHeight / 2);
        var XBgMax = back.Size.X - view.Size.X;
        var XLevelMax = LevelContainer[0].Size.X - view.Size.X;
        var levelX = -view.Offset;
        back.Position = left + new Vector2(XLevelMax > 0 ? XBgMax * levelX / XLevelMax : 0, 0);
    }

    /// <summary>The close button, behind the map tutorial's gate.</summary>
    public void OnClose()
    {
        if (GameManager.IsInvalidPress())
            return;
        GameManager.ClickSound();
        GameManager.Instance?.CloseEventMap();
    }

    protected override void OnClosePressed() => OnClose();

    /// <summary>Wins the current level at once, arms its gift and moves on (development builds only).</summary>
    public void DebugEventLevel()
    {
        var state = GameData.Instance;
        var level = state.UserEventCurrentLevel;
        if (state.GetEventLevelStarCount(level) > 0)
            return;
        state.SetEventLevelStarCount(level, 1);
        EventRewardDesigner.Instance.CreateLevelPopUp(Active, level);
        state.MoveToEventNextLevel();
        getSubLevelData(Active, level).setLevelData();
        getSubLevelData(Active, state.UserEventCurrentLevel).setLevelData();
    }

    /// <summary>Starts the active event over (development builds only).</summary>
    public void ResetDebugEvent()
    {
        var state = GameData.Instance;
        state.UserEventCurrentLevel = 0;
        state.UserEventCurrentGroupIndex = 0;
        state.EventUnlockedLevel = 1;
        for (var level = 0; level < state.EventMaxLevels; level++)
        {
            state.SetEventLevelStarCount(level, 0);
            state.setEventLevelStatus(Active, level, level == 0 ? LEVEL_STATUS.UNLOCKED_NOT_PLAYED : LEVEL_STATUS.LOCKED);
            state.SetEventGiftRewarded(Active, level, false);
            getSubLevelData(Active, level).setLevelData();
        }
    }
}
