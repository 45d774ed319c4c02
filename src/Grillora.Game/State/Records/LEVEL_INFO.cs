using System.Text.Json.Nodes;

namespace Grillora.Game.State;

/// <summary>The saved progress of one area level and its three sub-levels.</summary>
public sealed class LEVEL_INFO
{
    /// <summary>Every level has exactly this many sub-levels.</summary>
    public const int SubLevelCount = 3;

    public int userCurrentSubLevel;
    public LEVEL_STATUS levelStatus = LEVEL_STATUS.LOCKED;
    public readonly List<SUB_LEVEL_INFO> subLevelInfo = [new(), new(), new()];
    public bool IsChestRewarded;

    public JsonObject getJsonObject() => new()
    {
        ["levelStatus"] = (int)levelStatus,
        ["userCurrentSubLevel"] = userCurrentSubLevel,
        ["IsChestRewarded"] = IsChestRewarded,
        ["subLevelInfo"] = SavedList.Write(subLevelInfo, s => s.getJsonObject()),
    };

    public void setJsonObject(string jsonData) => Read(SaveJson.ParseObject(jsonData));

    internal void Read(JsonObject o)
    {
        levelStatus = (LEVEL_STATUS)SaveJson.ReadInt(o, "levelStatus");
        userCurrentSubLevel = SaveJson.ReadInt(o, "userCurrentSubLevel");
        IsChestRewarded = SaveJson.ReadFlag(o, "IsChestRewarded");
        SavedList.ReadInto(subLevelInfo, SaveJson.ReadArray(o, "subLevelInfo"), (s, e) => s.Read(e));
    }
}
