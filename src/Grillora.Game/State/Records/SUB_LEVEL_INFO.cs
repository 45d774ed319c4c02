using System.Text.Json.Nodes;

namespace Grillora.Game.State;

/// <summary>The saved progress of one sub-level.</summary>
public sealed class SUB_LEVEL_INFO
{
    public LEVEL_STATUS subLevelStatus = LEVEL_STATUS.LOCKED;
    public int starValue;
    public int coinsEarned;
    public int levelPlayedCount;
    public bool StarUnlockEffectPlayed;

    public JsonObject getJsonObject() => new()
    {
        ["subLevelStatus"] = (int)subLevelStatus,
        ["starValue"] = starValue,
        ["coinsEarned"] = coinsEarned,
        ["levelPlayedCount"] = levelPlayedCount,
        ["StarUnlockEffectPlayed"] = StarUnlockEffectPlayed,
    };

    public void setJsonObject(string jsonData) => Read(SaveJson.ParseObject(jsonData));

    internal void Read(JsonObject o)
    {
        subLevelStatus = (LEVEL_STATUS)SaveJson.ReadInt(o, "subLevelStatus");
        starValue = SaveJson.ReadInt(o, "starValue");
        coinsEarned = SaveJson.ReadInt(o, "coinsEarned");
        levelPlayedCount = SaveJson.ReadInt(o, "levelPlayedCount");
        StarUnlockEffectPlayed = SaveJson.ReadFlag(o, "StarUnlockEffectPlayed");
    }
}
