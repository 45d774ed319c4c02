namespace Grillora.Game.State;

/// <summary>Building the area and event records from the content's level counts, before any save is read.</summary>
public sealed partial class GameData
{
    /// <summary>Builds every area record and every event record with their level lists.</summary>
    public void BuildRecords()
    {
        for (var i = 0; i < maxLevels.Count; i++)
            AddArea(i, maxLevels[i], maxUnlockedLevels[i], maxUnlockedSubLevels[i]);
        for (var i = 0; i < eventMaxLevels.Count; i++)
            AddEvent(i, eventMaxLevels[i], eventMaxUnlockedLevels[i]);
    }

    /// <summary>Builds one area's record: its levels, the first ones open, of the last open one only some sub-levels.</summary>
    public void AddArea(int areaId, int levelCount, int openLevels, int openSubLevels)
    {
        ZELVANTA_DATA area = areaId switch
        {
            0 => new ZELVANTA1_DATA(),
            1 => new ZELVANTA2_DATA(),
            2 => new ZELVANTA3_DATA(),
            3 => new ZELVANTA4_DATA(),
            4 => new ZELVANTA5_DATA(),
            5 => new ZELVANTA6_DATA(),
            6 => new ZELVANTA7_DATA(),
            _ => throw new ArgumentOutOfRangeException(nameof(areaId), areaId, "The game has seven built-in areas."),
        };
        gameData.areas.Insert(areaId, area);
        area.areaId = areaId;
        for (var i = 0; i < levelCount; i++)
            area.levelInfo.Add(new LEVEL_INFO());
        for (var i = 0; i < openLevels; i++)
        {
            var level = area.levelInfo[i];
            level.levelStatus = LEVEL_STATUS.UNLOCKED_NOT_PLAYED;
            var subLevels = i == openLevels - 1 ? openSubLevels : LEVEL_INFO.SubLevelCount;
            for (var s = 0; s < subLevels; s++)
                level.subLevelInfo[s].subLevelStatus = LEVEL_STATUS.UNLOCKED_NOT_PLAYED;
        }
        area.unlockedLevel = openLevels;
    }

    /// <summary>Builds one event restaurant's record with its first levels open.</summary>
    public void AddEvent(int eventId, int levelCount, int openLevels)
    {
        EVENT_LEVEL_DATA record = eventId == 0 ? new EVENT1_DATA() : new EVENT2_DATA();
        gameData.events.Insert(eventId, record);
        record.eventId = eventId;
        for (var i = 0; i < levelCount; i++)
            record.levelInfo.Add(new EVENT_LEVEL_INFO());
        for (var i = 0; i < openLevels; i++)
            record.levelInfo[i].levelStatus = LEVEL_STATUS.UNLOCKED_NOT_PLAYED;
        record.eventUnlockedLevel = openLevels;
    }
}
