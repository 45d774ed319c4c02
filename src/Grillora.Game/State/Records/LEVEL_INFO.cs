/*
 * Stores a level's own status and chest flag, and nests its sub-level records in the same JSON
 * object. Writing and reading both hand the nested list to SavedList, which keeps the records in
 * order.
 */
using Grillora.Platform.Json;

namespace Grillora.Game.State;

/// <summary>The saved progress of one area level and its three sub-levels.</summary>
public sealed class LEVEL_INFO
{
    /// <summary>Every level has exactly this many sub-levels.</summary>
    public const int SubLevelCount = 3;

    public int userCurrentSubLevel;
    public LEVEL_STATUS levelStatus = LEVEL_STATUS.LOCKED;
    /// <summary>
    /// Created full because SavedList.ReadInto never adds records. With 2 saved entries, the first
    /// two records are updated and the third keeps its values.
    /// </summary>
    public readonly List<SUB_LEVEL_INFO> subLevelInfo = [new(), new(), new()];
    public bool IsChestRewarded;

    public JsonObject getJsonObject() => new()
    {
        ["levelStatus"] = (int)levelStatus,
        ["userCurrentSubLevel"] = userCurrentSubLevel,
        ["IsChestRewarded"] = IsChestRewarded,
        ["subLevelInfo"] = SavedList.Write(subLevelInfo, s => s.getJsonObject()),
    };

    public void setJsonObject(string jsonData) => Read(JsonNode.Parse(jsonData).AsObject());

    internal void Read(JsonObject o)
    {
        levelStatus = (LEVEL_STATUS)o["levelStatus"].AsInt();
        userCurrentSubLevel = o["userCurrentSubLevel"].AsInt();
        IsChestRewarded = o["IsChestRewarded"].AsBool();
        SavedList.ReadInto(subLevelInfo, o["subLevelInfo"].AsArray(), (s, e) => s.Read(e));
    }
}
