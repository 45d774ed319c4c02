using System.Text.Json.Nodes;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.State;

/// <summary>The saved progress through one built-in area: its levels and the recipes met there.</summary>
public class AREA_LEVEL_DATA
{
    public int areaId;
    public int userCurrentLevel;
    public int unlockedLevel = 1;
    public int CustomerPatience;
    public int ExtraTip;
    public readonly List<LEVEL_INFO> levelInfo = [];
    public readonly List<RECEIPE_ID> usedRecipeIds = [];

    /// <summary>The area's progress as the plain level object (the saved form wraps it).</summary>
    public virtual JsonObject getJsonObject() => GetLevelDataJson();

    public void setJsonObject(string jsonData) => Read(SaveJson.ParseObject(jsonData));

    internal virtual void Read(JsonObject o) => ReadLevelData(o);

    protected JsonObject GetLevelDataJson() => new()
    {
        ["areaId"] = areaId,
        ["userCurrentLevel"] = userCurrentLevel,
        ["unlockedLevel"] = unlockedLevel,
        ["CustomerPatience"] = CustomerPatience,
        ["ExtraTip"] = ExtraTip,
        ["levelInfo"] = SavedList.Write(levelInfo, l => l.getJsonObject()),
        ["usedRecipeIds"] = SavedList.Write(usedRecipeIds, r => JsonValue.Create((int)r)),
    };

    protected void ReadLevelData(JsonObject o)
    {
        areaId = SaveJson.ReadInt(o, "areaId");
        userCurrentLevel = SaveJson.ReadInt(o, "userCurrentLevel");
        unlockedLevel = SaveJson.ReadInt(o, "unlockedLevel");
        CustomerPatience = SaveJson.ReadInt(o, "CustomerPatience");
        ExtraTip = SaveJson.ReadInt(o, "ExtraTip");
        SavedList.ReadInto(levelInfo, SaveJson.ReadArray(o, "levelInfo"), (l, e) => l.Read(e));
        var recipes = SaveJson.ReadArray(o, "usedRecipeIds");
        if (recipes.Count == 0)
            return;
        usedRecipeIds.Clear();
        foreach (var entry in recipes)
            usedRecipeIds.Add((RECEIPE_ID)SaveJson.ToInt(entry));
    }
}
