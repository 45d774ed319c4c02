using System.Text.Json.Nodes;

namespace Grillora.Game.State;

/// <summary>The saved record's JSON form: keys in a fixed order, read back by the forgiving value rules.</summary>
public sealed partial class GAME_DATA
{
    /// <summary>The built-in areas and event restaurants the save format knows.</summary>
    public const int SavedAreaCount = 7;

    public const int SavedEventCount = 3;

    public JsonObject getJsonObject()
    {
        var o = new JsonObject
        {
            ["CurrentArea"] = CurrentArea,
            ["UnlockedAreaCount"] = UnlockedAreaCount,
        };
        // The enciphered texts go out as held: writing the save never re-enciphers.
        foreach (var amount in StoredAmount.All.Take(10))
            o[amount.Key] = amount.Text(this);
        o["RichestChefCoins"] = RichestChefCoins;
        o["PlayedlevelCount"] = PlayedlevelCount;
        o["WatchedVideoCount"] = WatchedVideoCount;
        o["MaxDeleteCount"] = MaxDeleteCount;
        o["EnergyRefillCompleted"] = EnergyRefillCompleted;
        o["InstantCookBoosterHelpCompleted"] = InstantCookBoosterHelpCompleted;
        o["ExtraTipBoosterHelpCompleted"] = ExtraTipBoosterHelpCompleted;
        o["NoBurnBoosterHelpCompleted"] = NoBurnBoosterHelpCompleted;
        o["IsFacebookRewardGiven"] = IsFacebookRewardGiven;
        o["achievementdata"] = achievementdata.getJsonObject();
        foreach (var amount in StoredAmount.All.Skip(10))
            o[amount.Key] = amount.Text(this);
        o["PowerDontBurnIsActive"] = PowerDontBurnIsActive;
        o["PowerDoubleMoneyIsActive"] = PowerDoubleMoneyIsActive;
        o["PowerInstantCookIsActive"] = PowerInstantCookIsActive;
        o["DailyTaskHelpCompleted"] = DailyTaskHelpCompleted;
        o["IsHearthlyGameRewarded"] = IsHearthlyGameRewarded;
        o["IsBazzleGameRewarded"] = IsBazzleGameRewarded;
        o["IsDancePartyPassPurchased"] = IsDancePartyPassPurchased;
        o["IsDancePartyGirlPurchased"] = IsDancePartyGirlPurchased;
        o["IsDancePartyHelpShown"] = IsDancePartyHelpShown;
        o["IsIapCustomer1Purchased"] = IsIapCustomer1Purchased;
        o["IsIapCustomer2Purchased"] = IsIapCustomer2Purchased;
        o["IsIapCustomer3Purchased"] = IsIapCustomer3Purchased;
        o["areas"] = SavedList.Write(areas.Take(SavedAreaCount), a => a.getJsonObject());
        o["events"] = SavedList.Write(events.Take(SavedEventCount), e => e.getJsonObject());
        o["GiftRecievedFromDeviceId"] = SavedList.Write(GiftRecievedFromDeviceId, id => JsonValue.Create(id));
        return o;
    }

    /// <summary>Reads a save's JSON into this record; text that is not a JSON object fails before anything changes.</summary>
    public void setJsonObject(string jsonData) =>
        Read(JsonNode.Parse(jsonData) as JsonObject ?? throw new FormatException("A save holds one JSON object."));

    internal void Read(JsonObject o)
    {
        CurrentArea = SaveJson.ReadInt(o, "CurrentArea");
        UnlockedAreaCount = SaveJson.ReadInt(o, "UnlockedAreaCount");
        RichestChefCoins = SaveJson.ReadLong(o, "RichestChefCoins");
        PlayedlevelCount = SaveJson.ReadInt(o, "PlayedlevelCount");
        WatchedVideoCount = SaveJson.ReadInt(o, "WatchedVideoCount");
        EnergyRefillCompleted = SaveJson.ReadFlag(o, "EnergyRefillCompleted");
        InstantCookBoosterHelpCompleted = SaveJson.ReadFlag(o, "InstantCookBoosterHelpCompleted");
        ExtraTipBoosterHelpCompleted = SaveJson.ReadFlag(o, "ExtraTipBoosterHelpCompleted");
        NoBurnBoosterHelpCompleted = SaveJson.ReadFlag(o, "NoBurnBoosterHelpCompleted");
        IsFacebookRewardGiven = SaveJson.ReadFlag(o, "IsFacebookRewardGiven");
        PowerDontBurnIsActive = SaveJson.ReadFlag(o, "PowerDontBurnIsActive");
        PowerDoubleMoneyIsActive = SaveJson.ReadFlag(o, "PowerDoubleMoneyIsActive");
        PowerInstantCookIsActive = SaveJson.ReadFlag(o, "PowerInstantCookIsActive");
        DailyTaskHelpCompleted = SaveJson.ReadFlag(o, "DailyTaskHelpCompleted");
        IsHearthlyGameRewarded = SaveJson.ReadFlag(o, "IsHearthlyGameRewarded");
        IsBazzleGameRewarded = SaveJson.ReadFlag(o, "IsBazzleGameRewarded");

        // 0 is no discard setting at all: the player's choice is 2 or 3.
        MaxDeleteCount = SaveJson.ReadInt(o, "MaxDeleteCount");
        if (MaxDeleteCount == 0)
            MaxDeleteCount = 2;

        // Read only when present: saves from before these keys existed keep what the record holds.
        ReadIfPresent(o, "IsDancePartyPassPurchased", ref IsDancePartyPassPurchased);
        ReadIfPresent(o, "IsDancePartyGirlPurchased", ref IsDancePartyGirlPurchased);
        ReadIfPresent(o, "IsDancePartyHelpShown", ref IsDancePartyHelpShown);
        ReadIfPresent(o, "IsIapCustomer1Purchased", ref IsIapCustomer1Purchased);
        ReadIfPresent(o, "IsIapCustomer2Purchased", ref IsIapCustomer2Purchased);
        ReadIfPresent(o, "IsIapCustomer3Purchased", ref IsIapCustomer3Purchased);

        // Amounts are taken as text, not deciphered; a missing or empty one keeps its current text.
        foreach (var amount in StoredAmount.All)
        {
            if (SaveJson.ReadText(o, amount.Key) is { } text)
                amount.Text(this) = text;
        }

        achievementdata.Read(SaveJson.ReadObject(o, "achievementdata"));
        SavedList.ReadInto(areas.Take(SavedAreaCount).ToList(), SaveJson.ReadArray(o, "areas"), (a, e) => a.Read(e));
        SavedList.ReadInto(events.Take(SavedEventCount).ToList(), SaveJson.ReadArray(o, "events"), (ev, e) => ev.Read(e));

        var gifts = SaveJson.ReadArray(o, "GiftRecievedFromDeviceId");
        if (gifts.Count > 0)
        {
            GiftRecievedFromDeviceId.Clear();
            foreach (var entry in gifts)
                GiftRecievedFromDeviceId.Add(entry is JsonValue v && v.TryGetValue(out string? id) ? id : entry?.ToJsonString() ?? "");
        }
    }

    static void ReadIfPresent(JsonObject o, string key, ref bool flag)
    {
        if (SaveJson.Has(o, key))
            flag = SaveJson.ReadFlag(o, key);
    }
}
