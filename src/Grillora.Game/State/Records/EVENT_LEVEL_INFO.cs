/*
 * Keeps one event level's result and converts it to and from a flat JSON object. EVENT_LEVEL_DATA
 * writes a list of these and reads each one back in place, so existing references to a record stay
 * valid after a load.
 */
using Grillora.Platform.Json;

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

    public void setJsonObject(string jsonData) => Read(JsonNode.Parse(jsonData).AsObject());

    internal void Read(JsonObject o)
    {
        // The status is saved as its enum number, so 3 comes back as GOING_TO_UNLOCK; renumbering
        // LEVEL_STATUS would change what existing saves mean.
        levelStatus = (LEVEL_STATUS)o["levelStatus"].AsInt();
        starValue = o["starValue"].AsInt();
        coinsEarned = o["coinsEarned"].AsInt();
        levelPlayedCount = o["levelPlayedCount"].AsInt();
        StarUnlockEffectPlayed = o["StarUnlockEffectPlayed"].AsBool();
        IsGiftRewarded = o["IsGiftRewarded"].AsBool();
    }
}
