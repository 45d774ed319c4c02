/*
 * Holds the level progress of one area and turns it into JSON and back. Writing and reading use
 * the same key names, so a renamed key must change in both GetLevelDataJson and ReadLevelData.
 * Creating a record or setting its open-level count also tells GameData that its kept key counts
 * are stale.
 */
using Grillora.Game.Level.Ids;
using Grillora.Platform.Json;

namespace Grillora.Game.State;

/// <summary>The saved progress through one built-in area: its levels and the recipes met there.</summary>
public class AREA_LEVEL_DATA
{
    public int areaId;
    /// <summary>
    /// An index into levelInfo, while unlockedLevel is a count: with 3 levels open, the newest is
    /// index 2.
    /// </summary>
    public int userCurrentLevel;
    // The open levels bound the keys counted as won.
    public int unlockedLevel
    {
        get;
        set
        {
            field = value;
            // Comes after the store, so a recount that sees the new version also sees the new
            // value.
            GameData.ProgressChanged();
        }
    } = 1;

    /// <summary>
    /// The initial 1 goes straight to the backing field without running the setter, so the
    /// constructor announces the change itself.
    /// </summary>
    public AREA_LEVEL_DATA() => GameData.ProgressChanged();
    public int CustomerPatience;
    public int ExtraTip;
    public readonly List<LEVEL_INFO> levelInfo = [];
    public readonly List<RECEIPE_ID> usedRecipeIds = [];

    /// <summary>The area's progress as the plain level object (the saved form wraps it).</summary>
    public virtual JsonObject getJsonObject() => GetLevelDataJson();

    /// <summary>
    /// Goes through the virtual Read, so a derived record loads its own fields too.
    /// </summary>
    public void setJsonObject(string jsonData) => Read(JsonNode.Parse(jsonData).AsObject());

    internal virtual void Read(JsonObject o) => ReadLevelData(o);

    protected JsonObject GetLevelDataJson() => new()
    {
        ["areaId"] = areaId,
        ["userCurrentLevel"] = userCurrentLevel,
        ["unlockedLevel"] = unlockedLevel,
        ["CustomerPatience"] = CustomerPatience,
        ["ExtraTip"] = ExtraTip,
        ["levelInfo"] = SavedList.Write(levelInfo, l => l.getJsonObject()),
        ["usedRecipeIds"] = SavedList.Write(usedRecipeIds, r => (JsonNode)(int)r),
    };

    protected void ReadLevelData(JsonObject o)
    {
        areaId = o["areaId"].AsInt();
        userCurrentLevel = o["userCurrentLevel"].AsInt();
        // Uses the property, so loading a save also makes the key counts stale.
        unlockedLevel = o["unlockedLevel"].AsInt();
        CustomerPatience = o["CustomerPatience"].AsInt();
        ExtraTip = o["ExtraTip"].AsInt();
        SavedList.ReadInto(levelInfo, o["levelInfo"].AsArray(), (l, e) => l.Read(e));
        var recipes = o["usedRecipeIds"].AsArray();
        // An empty saved list leaves the recipes already held in place; a filled one replaces
        // them.
        if (recipes.Count == 0)
            return;
        usedRecipeIds.Clear();
        foreach (var entry in recipes)
            usedRecipeIds.Add((RECEIPE_ID)entry.AsInt());
    }
}
