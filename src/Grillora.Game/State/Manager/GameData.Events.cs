/*
 * Keeps the player's place in each event as three linked values in gameData.events: the group
 * index, the current level index and the number of open levels. Indexes count from 0 while
 * eventUnlockedLevel is a count, so the newest open level sits at that count minus one. Members
 * without an event index work on TavikConstant.ActiveEventIndex, which has to be right before they
 * are used. MoveToEventNextLevel and ResetEvent move the linked values together, whereas the plain
 * setters change just one.
 */
namespace Grillora.Game.State;

/// <summary>Progress through the event restaurants, whose levels come in groups of five; most accessors act on the active event.</summary>
public sealed partial class GameData
{
    /// <summary>Event levels are played in groups of this many.</summary>
    public const int EventGroupSize = 5;

    EVENT_LEVEL_DATA Event(int eventIndex) => gameData.events[eventIndex];

    EVENT_LEVEL_DATA ActiveEvent => Event(TavikConstant.ActiveEventIndex);

    EVENT_LEVEL_INFO EventLevelOf(int eventIndex, int level) => gameData.events[eventIndex].levelInfo[level];

    /// <summary>
    /// Looked up afresh on each use, so the star, status and gift properties switch to another
    /// level as soon as eventCurrentLevel changes. Store a level's result before calling
    /// MoveToEventNextLevel.
    /// </summary>
    EVENT_LEVEL_INFO CurrentEventLevel => ActiveEvent.levelInfo[ActiveEvent.eventCurrentLevel];

    public int UserEventCurrentGroupIndex
    {
        get => ActiveEvent.eventCurrentGroupIndex;
        set => ActiveEvent.eventCurrentGroupIndex = value;
    }

    public int UserEventCurrentLevel
    {
        get => ActiveEvent.eventCurrentLevel;
        set => ActiveEvent.eventCurrentLevel = value;
    }

    public int EventUnlockedLevel
    {
        get => ActiveEvent.eventUnlockedLevel;
        set => ActiveEvent.eventUnlockedLevel = value;
    }

    public int EventMaxLevels => ActiveEvent.levelInfo.Count;

    public int EventStarCount
    {
        get => CurrentEventLevel.starValue;
        set => CurrentEventLevel.starValue = value;
    }

    public LEVEL_STATUS EventLevelStatus
    {
        get => CurrentEventLevel.levelStatus;
        set => CurrentEventLevel.levelStatus = value;
    }

    public bool IsEventGiftRewarded
    {
        get => CurrentEventLevel.IsGiftRewarded;
        set => CurrentEventLevel.IsGiftRewarded = value;
    }

    public void IncrementEventLevelPlayedCount() => CurrentEventLevel.levelPlayedCount++;

    public int GetEventLevelStarCount(int level) => GetEventLevelStarCount(TavikConstant.ActiveEventIndex, level);

    public void SetEventLevelStarCount(int level, int stars) => SetEventLevelStarCount(TavikConstant.ActiveEventIndex, level, stars);

    public bool IsEventsGiftRewarded(int level) => IsEventsGiftRewarded(TavikConstant.ActiveEventIndex, level);

    public void SetEventGiftRewarded(int level, bool rewarded) => SetEventGiftRewarded(TavikConstant.ActiveEventIndex, level, rewarded);

    // A given event.
    public int GetEventUnlockedLevel(int eventIndex) => Event(eventIndex).eventUnlockedLevel;

    public int getEventMaxLevels(int eventIndex) => Event(eventIndex).levelInfo.Count;

    public int GetEventLevelStarCount(int eventIndex, int level) => EventLevelOf(eventIndex, level).starValue;

    public void SetEventLevelStarCount(int eventIndex, int level, int stars) => EventLevelOf(eventIndex, level).starValue = stars;

    public LEVEL_STATUS GetEventLevelStatus(int eventIndex, int level) => EventLevelOf(eventIndex, level).levelStatus;

    public void setEventLevelStatus(int eventIndex, int level, LEVEL_STATUS status) => EventLevelOf(eventIndex, level).levelStatus = status;

    public bool IsEventsGiftRewarded(int eventIndex, int level) => EventLevelOf(eventIndex, level).IsGiftRewarded;

    public void SetEventGiftRewarded(int eventIndex, int level, bool rewarded) => EventLevelOf(eventIndex, level).IsGiftRewarded = rewarded;

    /// <summary>Every level of the event is open and the last one has its star.</summary>
    public bool IsPicnicLastLevelWon(int eventIndex)
    {
        // Both tests are needed, because the last level opens before it is won: with 20 levels,
        // winning index 18 brings the count to 20 while index 19 has no star yet.
        var record = Event(eventIndex);
        var count = record.levelInfo.Count;
        return record.eventUnlockedLevel >= count && record.levelInfo[count - 1].starValue != 0;
    }

    /// <summary>After a won event level: the next one opens, and the group moves on after a group's last level. Only the newest open level moves on.</summary>
    public void MoveToEventNextLevel()
    {
        // Noted before the guard, so the selection follows the level just played even when nothing
        // new opens.
        var record = ActiveEvent;
        EventSelectionLevel = record.eventCurrentLevel;
        // Stops when no level is left to open, or when an older level was replayed; with 6 open
        // levels, only index 5 moves on.
        if (record.eventUnlockedLevel >= record.levelInfo.Count || record.eventCurrentLevel != record.eventUnlockedLevel - 1)
            return;
        // Tested before the level index goes up: index 4 gives 4 % 5 == 4, so group 0 becomes 1,
        // the level becomes 5 and the open count 6.
        if (record.eventCurrentLevel % EventGroupSize == EventGroupSize - 1)
            record.eventCurrentGroupIndex++;
        record.eventCurrentLevel++;
        record.eventUnlockedLevel++;
        // The index already points at the new level; the guard above keeps it inside levelInfo.
        record.levelInfo[record.eventCurrentLevel].levelStatus = LEVEL_STATUS.GOING_TO_UNLOCK;
    }

    /// <summary>Starts the active event's current group again from its first level.</summary>
    public void ResetEvent()
    {
        // Group 2 gives level index 10 and then 11 open levels; the second line relies on the
        // first. Stars, statuses and gift flags stay as they are.
        UserEventCurrentLevel = UserEventCurrentGroupIndex * EventGroupSize;
        EventUnlockedLevel = UserEventCurrentLevel + 1;
    }
}
