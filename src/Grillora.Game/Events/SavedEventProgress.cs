/*
 * Passes each read and write of EventProgress straight to the matching GameData member and keeps
 * no copy, so the level's screens and the rest of the game see the same values.
 */
using Grillora.Game.LevelUi;
using Grillora.Game.State;

namespace Grillora.Game.Events;

/// <summary>The event progress the level's screens change, read from and written to the player's saved record.</summary>
internal sealed class SavedEventProgress : EventProgress
{
    /// <summary>
    /// Looked up at each access rather than held in a field, so calls reach whichever GameData is
    /// the instance at that moment.
    /// </summary>
    static GameData State => GameData.Instance;

    public override int UserEventCurrentGroupIndex { get => State.UserEventCurrentGroupIndex; set => State.UserEventCurrentGroupIndex = value; }

    public override int UserEventCurrentLevel { get => State.UserEventCurrentLevel; set => State.UserEventCurrentLevel = value; }

    public override int EventUnlockedLevel { get => State.EventUnlockedLevel; set => State.EventUnlockedLevel = value; }

    public override int GetEventLevelStarCount(int eventIndex, int level) => State.GetEventLevelStarCount(eventIndex, level);

    public override void SetEventLevelStarCount(int eventIndex, int level, int stars) => State.SetEventLevelStarCount(eventIndex, level, stars);

    public override LEVEL_STATUS GetEventLevelStatus(int eventIndex, int level) => State.GetEventLevelStatus(eventIndex, level);

    public override void setEventLevelStatus(int eventIndex, int level, LEVEL_STATUS status) => State.setEventLevelStatus(eventIndex, level, status);
}
