/*
 * Converts the whole record to one JSON object and fills a record from such an object.
 * getJsonObject writes the plain fields, the amounts as enciphered text, and then the nested
 * achievements, areas and events through their own getJsonObject. setJsonObject parses the text
 * and hands it to Read, which takes the same keys back. Read replaces the texts of the amounts but
 * not their plain caches, so a record whose amounts were already read needs ResetValues
 * afterwards. A new saved field needs a line in both directions.
 */
using Grillora.Engine;
using Grillora.Platform.Json;

namespace Grillora.Game.State;

/// <summary>The saved record's JSON form: keys in a fixed order, read back by the forgiving value rules.</summary>
public sealed partial class GAME_DATA
{
    /// <summary>The built-in areas and event restaurants the save format knows.</summary>
    public const int SavedAreaCount = 7;

    /// <summary>
    /// Covers event indexes 0 to 2. An event at index 3 would be neither written nor read until
    /// this is raised.
    /// </summary>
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
        // The last three of the thirteen amounts. This number has to equal the one in Take above,
        // or an amount drops out of the save or loses its place in the key order.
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
        // Areas are written without a key, so their order in the list is what ties them to their
        // progress. Those past the seventh are left out.
        o["areas"] = SavedList.Write(areas.Take(SavedAreaCount), a => a.getJsonObject());
        o["events"] = SavedList.Write(events.Take(SavedEventCount), e => e.getJsonObject());
        var gifts = SavedList.Write(GiftRecievedFromDeviceId, id => (JsonNode)id);
        o["GiftRecievedFromDeviceId"] = gifts;
        Log.Line("All Device Id Saved : " + gifts.ToJson());
        return o;
    }

    /// <summary>Reads a save's JSON into this record; text that is not a JSON object fails before anything changes.</summary>
    public void setJsonObject(string jsonData) =>
        Read(JsonNode.Parse(jsonData) as JsonObject ?? throw new FormatException("A save holds one JSON object."));

    internal void Read(JsonObject o)
    {
        CurrentArea = o["CurrentArea"].AsInt();
        UnlockedAreaCount = o["UnlockedAreaCount"].AsInt();
        RichestChefCoins = o["RichestChefCoins"].AsLong();
        PlayedlevelCount = o["PlayedlevelCount"].AsInt();
        WatchedVideoCount = o["WatchedVideoCount"].AsInt();
        EnergyRefillCompleted = o["EnergyRefillCompleted"].AsBool();
        InstantCookBoosterHelpCompleted = o["InstantCookBoosterHelpCompleted"].AsBool();
        ExtraTipBoosterHelpCompleted = o["ExtraTipBoosterHelpCompleted"].AsBool();
        NoBurnBoosterHelpCompleted = o["NoBurnBoosterHelpCompleted"].AsBool();
        IsFacebookRewardGiven = o["IsFacebookRewardGiven"].AsBool();
        PowerDontBurnIsActive = o["PowerDontBurnIsActive"].AsBool();
        PowerDoubleMoneyIsActive = o["PowerDoubleMoneyIsActive"].AsBool();
        PowerInstantCookIsActive = o["PowerInstantCookIsActive"].AsBool();
        DailyTaskHelpCompleted = o["DailyTaskHelpCompleted"].AsBool();
        IsHearthlyGameRewarded = o["IsHearthlyGameRewarded"].AsBool();
        IsBazzleGameRewarded = o["IsBazzleGameRewarded"].AsBool();

        // 0 is no discard setting at all: the player's choice is 2 or 3.
        MaxDeleteCount = o["MaxDeleteCount"].AsInt();
        // Only 0 is replaced; other stored numbers pass through as they are.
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
            // The pattern also skips a value that is not a JSON string, so a plain number under an
            // amount's key does not replace the enciphered text.
            if (o[amount.Key] is JsonString { Value.Length: > 0 } text)
                amount.Text(this) = text.Value;
        }

        achievementdata.Read(o["achievementdata"].AsObject());
        // ToList makes a new list around the record's own areas, so reading changes them in place
        // and areas past the seventh stay as they were.
        SavedList.ReadInto(areas.Take(SavedAreaCount).ToList(), o["areas"].AsArray(), (a, e) => a.Read(e));
        SavedList.ReadInto(events.Take(SavedEventCount).ToList(), o["events"].AsArray(), (ev, e) => ev.Read(e));

        var gifts = o["GiftRecievedFromDeviceId"].AsArray();
        // An empty list in the save leaves the ids already held; it does not clear them.
        if (gifts.Count > 0)
        {
            // The saved ids replace the held ones, so reading a save twice does not double them.
            GiftRecievedFromDeviceId.Clear();
            foreach (var entry in gifts)
            {
                GiftRecievedFromDeviceId.Add(entry.AsString());
                Log.Line("Device Id Loaded: " + entry.AsString());
            }
        }
    }

    static void ReadIfPresent(JsonObject o, string key, ref bool flag)
    {
        // Tests for the key and not the value: a stored false does overwrite a true flag, while a
        // missing key leaves it true.
        if (o.ContainsKey(key))
            flag = o[key].AsBool();
    }
}
