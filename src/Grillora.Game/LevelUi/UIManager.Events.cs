using Grillora.Game.State;

namespace Grillora.Game.LevelUi;

// The event group over an application pause, and the power-ups when play resumes.
public sealed partial class UIManager
{
    /// <summary>The levels of an event restaurant come in groups of five.</summary>
    public const int EventGroupSize = 5;

    public int EventBackUpCurrentLevel { get; private set; }
    public int EventBackUpUnlockedLevel { get; private set; }
    public int[] EventBackUpstarCount { get; } = new int[EventGroupSize];
    public LEVEL_STATUS[] EventBackUpLevelStatus { get; } = new LEVEL_STATUS[EventGroupSize];

    /// <summary>
    /// An application pause inside an event level saves the group put back to its first level, as leaving it
    /// would; the resume restores it in memory. The pause flag says which came last: a second pause keeps the
    /// first backup (the group is reset by then), and a resume without a pause restores nothing. Nothing changes
    /// while the event result shows. A pause that never resumes, a closed window, leaves the group set back.
    /// </summary>
    public void CheckEventStatus(bool IsPaused)
    {
        var seams = Seams;
        if (!TavikConstant.IsEvent)
        {
            seams.TavikConstant_IsEventPaused = false;
            return;
        }
        if (IsShown(EventResultPopup))
            return;
        var events = seams.GameData_Events;
        var active = seams.TavikConstant_ActiveEventIndex();
        var first = events.UserEventCurrentGroupIndex * EventGroupSize;
        if (IsPaused == seams.TavikConstant_IsEventPaused)
            return;
        if (IsPaused)
        {
            seams.TavikConstant_IsEventPaused = true;
            EventBackUpCurrentLevel = events.UserEventCurrentLevel;
            EventBackUpUnlockedLevel = events.EventUnlockedLevel;
            for (var i = 0; i < EventGroupSize; i++)
            {
                EventBackUpstarCount[i] = events.GetEventLevelStarCount(active, first + i);
                EventBackUpLevelStatus[i] = events.GetEventLevelStatus(active, first + i);
            }
            ResetEventGroup(events, active);
            return;
        }
        events.UserEventCurrentLevel = EventBackUpCurrentLevel;
        events.EventUnlockedLevel = EventBackUpUnlockedLevel;
        for (var i = 0; i < EventGroupSize; i++)
        {
            events.SetEventLevelStarCount(active, first + i, EventBackUpstarCount[i]);
            events.setEventLevelStatus(active, first + i, EventBackUpLevelStatus[i]);
        }
        seams.TavikConstant_IsEventPaused = false;
    }

    /// <summary>Puts the current event group back to its first level open, the others locked, and no stars.</summary>
    internal static void ResetEventGroup(EventProgress events, int activeEvent)
    {
        var first = events.UserEventCurrentGroupIndex * EventGroupSize;
        events.ResetEvent();
        for (var i = 0; i < EventGroupSize; i++)
        {
            events.SetEventLevelStarCount(activeEvent, first + i, 0);
            events.setEventLevelStatus(activeEvent, first + i, i == 0 ? LEVEL_STATUS.UNLOCKED_NOT_PLAYED : LEVEL_STATUS.LOCKED);
        }
    }

    /// <summary>Play resumes: spends the power-ups switched on in the pause panel and lets the stations take them up.</summary>
    public void CheckMachinesForBoosters()
    {
        if (TavikConstant.IsEvent)
        {
            CheckEventMachinesForBoosters();
            return;
        }
        Seams.GameLoader_CheckPowerUps();
        Seams.MachineDeseigner_ResetMachineBoosters(Seams.LevelDesigner_Current().AreaIndex);
    }

    public void CheckEventMachinesForBoosters()
    {
        Seams.GameLoader_CheckPowerUps();
        Seams.EventMachineDeseigner_ResetMachineBoosters(Seams.TavikConstant_ActiveEventIndex());
    }
}
