using Grillora.Game.Level.Ids;
using Grillora.Platform.Json;

namespace Grillora.Game.State;

/// <summary>The saved record of one built-in area: its level progress plus the upgrade level of each of its items.</summary>
public abstract class ZELVANTA_DATA : AREA_LEVEL_DATA
{
    readonly IReadOnlyList<UpgradeField> fields;
    readonly int[] levels;

    public bool IsNewAreaUnlockPopupShown;

    protected ZELVANTA_DATA(int area)
    {
        fields = UpgradeFields.Of(area);
        levels = new int[fields.Count];
    }

    /// <summary>The area's upgradable items, in saved order.</summary>
    public IReadOnlyList<UpgradeField> Upgrades => fields;

    /// <summary>The saved level of an ingredient; 0 when this area has no such item.</summary>
    public int GetUpgradeLevel(INGREDIENTS_IDS id) => IndexOf(id) is var i and >= 0 ? levels[i] : 0;

    /// <summary>The saved level of a station kind; 0 when this area has no such station.</summary>
    public int GetUpgradeLevel(MACHINE_IDS id) => IndexOf(id) is var i and >= 0 ? levels[i] : 0;

    /// <summary>Raises an ingredient's level by one; an item of another area changes nothing.</summary>
    public void RaiseUpgradeLevel(INGREDIENTS_IDS id)
    {
        if (IndexOf(id) is var i and >= 0)
            levels[i]++;
    }

    /// <summary>Raises a station's level by one; a station of another area changes nothing.</summary>
    public void RaiseUpgradeLevel(MACHINE_IDS id)
    {
        if (IndexOf(id) is var i and >= 0)
            levels[i]++;
    }

    /// <summary>The level saved under a key such as "CoffeeUpgradeLevel"; for tools and tests.</summary>
    public int this[string key]
    {
        get => levels[KeyIndex(key)];
        set => levels[KeyIndex(key)] = value;
    }

    public override JsonObject getJsonObject()
    {
        var o = new JsonObject { ["AreaLevelData"] = GetLevelDataJson() };
        for (var i = 0; i < fields.Count; i++)
            o[fields[i].Key] = levels[i];
        WriteTutorialFlags(o);
        o["IsNewAreaUnlockPopupShown"] = IsNewAreaUnlockPopupShown;
        return o;
    }

    internal override void Read(JsonObject o)
    {
        ReadLevelData(o["AreaLevelData"].AsObject());
        for (var i = 0; i < fields.Count; i++)
            levels[i] = o[fields[i].Key].AsInt();
        ReadTutorialFlags(o);
        IsNewAreaUnlockPopupShown = o["IsNewAreaUnlockPopupShown"].AsBool();
    }

    /// <summary>Only the first area saves tutorial flags, between the upgrade levels and the unlock popup flag.</summary>
    protected virtual void WriteTutorialFlags(JsonObject o)
    {
    }

    protected virtual void ReadTutorialFlags(JsonObject o)
    {
    }

    int IndexOf(INGREDIENTS_IDS id)
    {
        for (var i = 0; i < fields.Count; i++)
        {
            if (fields[i].Ingredient == id)
                return i;
        }
        return -1;
    }

    int IndexOf(MACHINE_IDS id)
    {
        for (var i = 0; i < fields.Count; i++)
        {
            if (fields[i].Machine == id)
                return i;
        }
        return -1;
    }

    int KeyIndex(string key)
    {
        for (var i = 0; i < fields.Count; i++)
        {
            if (fields[i].Key == key)
                return i;
        }
        throw new KeyNotFoundException($"Area {areaId} saves no upgrade level named {key}.");
    }
}
