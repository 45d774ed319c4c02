/*
 * Stores a sub-level's result and reports progress changes to GameData. Status and stars notify
 * through their setters, while the remaining values are plain fields that change silently.
 */
using Grillora.Platform.Json;

namespace Grillora.Game.State;

/// <summary>The saved progress of one sub-level.</summary>
public sealed class SUB_LEVEL_INFO
{
    // Both count towards the areas' keys, so a change tells the open-area count to count again.
    public LEVEL_STATUS subLevelStatus
    {
        get;
        set
        {
            // The value is stored before the notification, so code reacting to it sees the new
            // status.
            field = value;
            GameData.ProgressChanged();
        }
    } = LEVEL_STATUS.LOCKED;

    public int starValue
    {
        get;
        set
        {
            field = value;
            GameData.ProgressChanged();
        }
    }

    /// <summary>
    /// The LOCKED initializer fills the backing field without running the setter, so a new record
    /// announces itself here.
    /// </summary>
    public SUB_LEVEL_INFO() => GameData.ProgressChanged();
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

    public void setJsonObject(string jsonData) => Read(JsonNode.Parse(jsonData).AsObject());

    internal void Read(JsonObject o)
    {
        // Loading notifies twice: first while starValue still holds its old value, then again once
        // both are in place.
        subLevelStatus = (LEVEL_STATUS)o["subLevelStatus"].AsInt();
        starValue = o["starValue"].AsInt();
        coinsEarned = o["coinsEarned"].AsInt();
        levelPlayedCount = o["levelPlayedCount"].AsInt();
        StarUnlockEffectPlayed = o["StarUnlockEffectPlayed"].AsBool();
    }
}
