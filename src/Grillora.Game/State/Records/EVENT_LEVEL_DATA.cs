/*
 * Holds an event restaurant's position and its list of level records, and turns them to and from
 * JSON. The public entry points go through virtual methods: this class uses the flat level object,
 * while EVENT1_DATA and EVENT2_DATA override both directions to use the wrapped one.
 */
using Grillora.Platform.Json;

namespace Grillora.Game.State;

/// <summary>The saved progress through one event restaurant.</summary>
public class EVENT_LEVEL_DATA
{
    public int eventId;
    public int eventCurrentGroupIndex;
    public int eventCurrentLevel;
    public int eventUnlockedLevel = 1;
    /// <summary>
    /// Must hold its records before Read runs, because reading fills existing ones by position and
    /// adds none: with 0 records and 10 saved entries, nothing is loaded.
    /// </summary>
    public readonly List<EVENT_LEVEL_INFO> levelInfo = [];

    public virtual JsonObject getJsonObject() => GetLevelDataJson();

    public void setJsonObject(string jsonData) => Read(JsonNode.Parse(jsonData).AsObject());

    /// <summary>
    /// Override this together with getJsonObject, so that both use the same shape.
    /// </summary>
    internal virtual void Read(JsonObject o) => ReadLevelData(o);

    protected JsonObject GetLevelDataJson() => new()
    {
        ["eventId"] = eventId,
        ["eventCurrentGroupIndex"] = eventCurrentGroupIndex,
        ["eventCurrentLevel"] = eventCurrentLevel,
        ["eventUnlockedLevel"] = eventUnlockedLevel,
        ["levelInfo"] = SavedList.Write(levelInfo, l => l.getJsonObject()),
    };

    protected void ReadLevelData(JsonObject o)
    {
        eventId = o["eventId"].AsInt();
        eventCurrentGroupIndex = o["eventCurrentGroupIndex"].AsInt();
        eventCurrentLevel = o["eventCurrentLevel"].AsInt();
        eventUnlockedLevel = o["eventUnlockedLevel"].AsInt();
        SavedList.ReadInto(levelInfo, o["levelInfo"].AsArray(), (l, e) => l.Read(e));
    }

    /// <summary>The saved form: the level object wrapped under "AreaLevelData".</summary>
    protected JsonObject GetWrappedJson() => new() { ["AreaLevelData"] = GetLevelDataJson() };

    protected void ReadWrapped(JsonObject o) => ReadLevelData(o["AreaLevelData"].AsObject());
}
