using Grillora.Engine;
using Grillora.Game.State;

namespace Grillora.Game.Events;

/// <summary>
/// The group gifts: the rewards of each group's last level, and the queue that shows an armed gift on the event
/// map once no other reward popup and no map help is in the way. The queue lives in the run only; a gift won
/// but not taken is armed again when the event map next opens, since its level keeps its star and no taken mark.
/// </summary>
public sealed class EventRewardDesigner
{
    /// <summary>Seconds an armed gift waits on the open map before it shows.</summary>
    public const float ArmWait = 0.5f;

    public static EventRewardDesigner Instance => Run.Current.Locals.Get<EventRewardDesigner>();

    /// <summary>The event and level of the armed gift; -1 before any.</summary>
    public int eventIndex = -1;
    public int levelIndex = -1;

    /// <summary>A gift is armed and waits to be shown.</summary>
    public bool createPopUp;

    /// <summary>The gift popup is showing.</summary>
    public bool PopUpOpened;

    /// <summary>Seconds left before an armed gift may show.</summary>
    public float waitTime;

    /// <summary>The gift of an event level; empty for levels without one.</summary>
    public static IReadOnlyList<EVENT_REWARD_DATA> GiftOf(int eventIndex, int level) =>
        EventLevelDesigner.Instance.Row(eventIndex, level).gift;

    /// <summary>The armed gift's rewards, in showing and granting order.</summary>
    public IReadOnlyList<EVENT_REWARD_DATA> LevelRewardList() => eventIndex < 0 || levelIndex < 0 ? [] : GiftOf(eventIndex, levelIndex);

    /// <summary>Arms the gift of a level; a level without rewards arms nothing but is remembered.</summary>
    public void CreateLevelPopUp(int eventIndex, int level)
    {
        this.eventIndex = eventIndex;
        levelIndex = level;
        if (LevelRewardList().Count == 0)
            return;
        createPopUp = true;
        waitTime = ArmWait;
    }

    /// <summary>
    /// Arms the oldest gift that was won but never taken: the last level of a group, starred, without its taken
    /// mark. Nothing when a gift is armed or showing already.
    /// </summary>
    public void RearmUntakenGift()
    {
        if (createPopUp || PopUpOpened)
            return;
        var state = GameData.Instance;
        var active = TavikConstant.ActiveEventIndex;
        var count = state.getEventMaxLevels(active);
        for (var last = GameData.EventGroupSize - 1; last < count; last += GameData.EventGroupSize)
        {
            if (state.GetEventLevelStarCount(active, last) > 0 && !state.IsEventsGiftRewarded(active, last) && GiftOf(active, last).Count > 0)
            {
                CreateLevelPopUp(active, last);
                return;
            }
        }
    }

    /// <summary>Whether a gift is still to be taken in the active event: armed, showing, or won and not taken.</summary>
    public bool IsAnyGiftPending()
    {
        if (createPopUp || PopUpOpened)
            return true;
        var state = GameData.Instance;
        var active = TavikConstant.ActiveEventIndex;
        var count = state.getEventMaxLevels(active);
        for (var last = GameData.EventGroupSize - 1; last < count; last += GameData.EventGroupSize)
        {
            if (state.GetEventLevelStarCount(active, last) > 0 && !state.IsEventsGiftRewarded(active, last) && GiftOf(active, last).Count > 0)
                return true;
        }
        return false;
    }

    /// <summary>
    /// One frame of the queue: an armed gift counts its wait down while it may show, and then answers true
    /// once, when the gift screen should open.
    /// </summary>
    public bool Step(float dt, bool mayShow)
    {
        if (!createPopUp || PopUpOpened || !mayShow)
            return false;
        if (waitTime > 0)
        {
            waitTime -= dt;
            return false;
        }
        waitTime = 0;
        return true;
    }
}
