/*
 * Keeps the player's progress on the content's achievements and turns it into JSON and back. A
 * caller asks getAchievementIndex for a position in AchievementList and then works on that entry's
 * counter and flags. Writing runs from the list through each entry's getJsonObject, and reading
 * runs back through Read, entry by entry. The content's table has to fill the list before a save
 * is read, because saved values only land in entries that are already there.
 */
using Grillora.Game.Level.Ids;
using Grillora.Platform.Json;

namespace Grillora.Game.State;

/// <summary>What an achievement counts.</summary>
public enum ACHIEVEMNT_ID
{
    /// <summary>
    /// The save stores no id, so these numbers do not reach it.
    /// </summary>
    INSTANT_COOK = 0,
    LOLLIPOP = 1,
    DOUBLE_PROFIT = 2,
    NO_BURN = 3,
    PESTRIES = 4,
    EXTRA_CUSTOMER = 5,
    EXTRA_TIMER = 6,
    SERVE_CUSTOMER = 7,
    DAYS = 8,
    HEART = 9,
    /// <summary>
    /// The one id whose entries are told apart by a second key, RecId.
    /// </summary>
    RECIPE = 10,
}

public sealed partial class GAME_DATA
{
    /// <summary>One achievement of the content's table; only its progress and flags are saved.</summary>
    public sealed class Achievement
    {
        public ACHIEVEMNT_ID AchievementId;
        public RECEIPE_ID RecId = RECEIPE_ID.NONE;
        public int[] MaxStarValues = [];
        public int[] GemValues = [];
        public int currentValue;
        public bool Star1Rewarded;
        public bool Star2Rewarded;
        public bool Star3Rewarded;
        public bool Star1UnlockShown;
        public bool Star2UnlockShown;
        public bool Star3UnlockShown;

        public JsonObject getJsonObject() => new()
        {
            ["Star1Rewarded"] = Star1Rewarded,
            ["Star2Rewarded"] = Star2Rewarded,
            ["Star3Rewarded"] = Star3Rewarded,
            ["Star1UnlockShown"] = Star1UnlockShown,
            ["Star2UnlockShown"] = Star2UnlockShown,
            ["Star3UnlockShown"] = Star3UnlockShown,
            ["currentValue"] = currentValue,
        };

        internal void Read(JsonObject o)
        {
            Star1Rewarded = o["Star1Rewarded"].AsBool();
            Star2Rewarded = o["Star2Rewarded"].AsBool();
            Star3Rewarded = o["Star3Rewarded"].AsBool();
            Star1UnlockShown = o["Star1UnlockShown"].AsBool();
            Star2UnlockShown = o["Star2UnlockShown"].AsBool();
            Star3UnlockShown = o["Star3UnlockShown"].AsBool();
            currentValue = o["currentValue"].AsInt();
        }
    }

    /// <summary>The achievement progress, by position in the content's table; the save never grows the list.</summary>
    public sealed class AchievementData
    {
        public readonly List<Achievement> AchievementList = [];

        /// <summary>The first entry of that id (for recipes, of that recipe too), or -1.</summary>
        public int getAchievementIndex(ACHIEVEMNT_ID id, int recipeId)
        {
            for (var i = 0; i < AchievementList.Count; i++)
            {
                var entry = AchievementList[i];
                // For RECIPE, recipe 5 matches only an entry whose RecId is 5; for SERVE_CUSTOMER
                // the recipeId is ignored and the first entry with that id wins.
                if (entry.AchievementId == id && (id != ACHIEVEMNT_ID.RECIPE || (int)entry.RecId == recipeId))
                    return i;
            }
            // Callers have to test for this before they index the list.
            return -1;
        }

        public JsonObject getJsonObject() => new() { ["AchievementList"] = SavedList.Write(AchievementList, a => a.getJsonObject()) };

        public void setJsonObject(string jsonData) => Read(JsonNode.Parse(jsonData).AsObject());

        /// <summary>
        /// Entries carry no key, so reordering the content's table would hand saved progress to a
        /// different achievement.
        /// </summary>
        internal void Read(JsonObject o) =>
            SavedList.ReadInto(AchievementList, o["AchievementList"].AsArray(), (a, e) => a.Read(e));
    }
}
