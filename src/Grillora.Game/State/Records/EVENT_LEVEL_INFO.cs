using System.Text.Json.Nodes;

namespace Grillora.Game.State;

/// <summary>The saved progress of one event-restaurant level.</summary>
public sealed class EVENT_LEVEL_INFO
{
    public LEVEL_STATUS levelStatus = LEVEL_STATUS.LOCKED;
    public int starValue;
    public int coinsEarned;
    public int levelPlayedCount;
    public bool StarUnlockEffectPlayed;
    public bool IsGiftRewarded;

    public JsonObject getJsonObject() => new()
    {
        ["levelStatus"] = (int)levelStatus,
        ["starValue"] = starValue,
        ["coinsEarned"] = coinsEarned,
        ["levelPlayedCount"] = levelPlayedCount,
        ["StarUnlockEffectPlayed"] = StarUnlockEffectPlayed,
        ["IsGiftRewarded"] = IsGiftRewarded,
    };

    public void setJsonObject(string jsonData) => Read(SaveJson.ParseObject(jsonData));

    internal void Read(JsonObject o)
    {
        levelStatus = (LEVEL_STATUS)SaveJson.ReadInt(o, "levelStatus");
        starValue = SaveJson.ReadInt(o, "starValue");
        coinsEarned = SaveJson.ReadInt(o, "coinsEarned");
        levelPlayedCount = SaveJson.ReadInt(o, "levelPlayedCount");
        StarUnlockEffectPlayed = SaveJson.ReadFlag(o, "StarUnlockEffectPlayed");
        IsGiftRewarded = SaveJson.ReadFlag(o, "IsGiftRewarded");
    }
}
