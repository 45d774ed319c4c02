/*
 * Supplies the pass's tiers and remembers what the player has done with each. PassTiers reads one
 * row per line of the content file and refuses a list that does not fit the hat bar. PartyRewards
 * wraps a row and adds flags, which loadData must fill from the preferences before they mean
 * anything. After that, reads come from memory, and each setter changes memory and the stored key
 * together. The record does not keep its tier number, so callers have to pass the same index every
 * time.
 */
using System.Globalization;
using Grillora.Game.Events;
using Grillora.Game.Level;
using Grillora.Game.State;

namespace Grillora.Game.Live.PartyPass;

/// <summary>One tier's content as the pass file holds it.</summary>
public sealed record PassTierRow
{
    public EVENT_REWARD_TYPE FreeRewardType { get; init; }
    public int FreeRewardValue { get; init; }
    public EVENT_REWARD_TYPE PremuimRewardType { get; init; }
    public int PremuimRewardValue { get; init; }
}

/// <summary>
/// One tier of the pass: its two rewards, and its flags stored per tier and season. Each setter writes its key and
/// asks for the store's save, which lands at the end of the step with whatever the same step granted.
/// </summary>
public sealed class PartyRewards(PassTierRow row)
{
    public EVENT_REWARD_TYPE FreeRewardType => row.FreeRewardType;
    public int FreeRewardValue => row.FreeRewardValue;
    public EVENT_REWARD_TYPE PremuimRewardType => row.PremuimRewardType;
    public int PremuimRewardValue => row.PremuimRewardValue;

    /// <summary>
    /// The copy in memory, false until loadData. Assigning a field directly does not store it; the
    /// setters do both.
    /// </summary>
    public bool isUnlockedEffectPlayed, isLockedEffectPlayed, isPremiumClaimed, isFreeClaimed, isUnlockAnimOver, isCustomerPurchased;
    bool isLoadedData;

    public bool IsPremiumClaimed => isPremiumClaimed;
    public bool IsFreeClaimed => isFreeClaimed;
    public bool IsUnlockAnimOver => isUnlockAnimOver;
    public bool IsUnlockedEffectPlayed => isUnlockedEffectPlayed;
    public bool IsLockedEffectPlayed => isLockedEffectPlayed;
    public bool IsCustomerPurchased => isCustomerPurchased;
    public bool IsLoadedData => isLoadedData;

    /// <summary>
    /// The order matters: loadData and the setters pick prefixes by position, 0 to 5. The texts are
    /// part of the stored keys, so changing one makes flags saved under it read as false.
    /// </summary>
    static readonly string[] Prefixes =
        ["isPremiumClaimed_", "isFreeClaimed_", "isUnlockAnimOver_", "isUnlockedEffectPlayed_", "isLockedEffectPlayed_", "isCustomerPurchased_"];

    /// <summary>
    /// Tier index 3 in season 1 gives "isFreeClaimed_3_1". A new season id leads to new keys, so
    /// its flags start false without any clearing.
    /// </summary>
    static string Key(string prefix, int tier) =>
        prefix + tier.ToString(CultureInfo.InvariantCulture) + "_" + TavikConstant.PartySeasonId.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A missing key counts as false, and so does any text other than exactly "True".
    /// </summary>
    static bool Read(string prefix, int tier) => GameData.Prefs.HasKey(Key(prefix, tier)) && GameData.Prefs.GetString(Key(prefix, tier)) == "True";

    public void loadData(int tier)
    {
        isPremiumClaimed = Read(Prefixes[0], tier);
        isFreeClaimed = Read(Prefixes[1], tier);
        isUnlockAnimOver = Read(Prefixes[2], tier);
        isUnlockedEffectPlayed = Read(Prefixes[3], tier);
        isLockedEffectPlayed = Read(Prefixes[4], tier);
        isCustomerPurchased = Read(Prefixes[5], tier);
        isLoadedData = true;
    }

    /// <summary>Clears every flag of the tier for the current season; the settings' debug reset.</summary>
    public void deleteData(int tier)
    {
        // Keys of other seasons stay, since Key uses the current season id.
        foreach (var prefix in Prefixes)
        {
            if (GameData.Prefs.HasKey(Key(prefix, tier)))
                GameData.Prefs.DeleteKey(Key(prefix, tier));
        }
        isPremiumClaimed = isFreeClaimed = isUnlockAnimOver = isUnlockedEffectPlayed = isLockedEffectPlayed = isCustomerPurchased = false;
        GameData.Prefs.Save();
    }

    static void Store(string prefix, int tier)
    {
        // "False" is never written: a flag only goes from absent to "True", until deleteData
        // removes its key.
        GameData.Prefs.SetString(Key(prefix, tier), "True");
        GameData.Prefs.Save();
    }

    public void setPremiumClaimed(int tier) { isPremiumClaimed = true; Store(Prefixes[0], tier); }
    public void setFreeClaimed(int tier) { isFreeClaimed = true; Store(Prefixes[1], tier); }
    public void setUnlockedAnimOver(int tier) { isUnlockAnimOver = true; Store(Prefixes[2], tier); }
    public void setUnlockedEffectPlayed(int tier) { isUnlockedEffectPlayed = true; Store(Prefixes[3], tier); }
    public void setLockedEffectPlayed(int tier) { isLockedEffectPlayed = true; Store(Prefixes[4], tier); }
    public void setCustomerPurchased(int tier) { isCustomerPurchased = true; Store(Prefixes[5], tier); }
}

/// <summary>The pass's tiers, read from the content: twenty, one per level of the hat bar.</summary>
public static class PassTiers
{
    public const string File = "live/pass.jsonl";

    public static IReadOnlyList<PassTierRow> Current => Tables.OfCurrentRun(content => new Holder(Load(content))).Rows;

    /// <summary>
    /// The order of lines is the order of tiers: the first line becomes index 0.
    /// </summary>
    public static List<PassTierRow> Load(string content) =>
        Tables.Parsed(content, [File], () => Check([.. ContentLines.Read(Path.Combine(content, File), File).Select(line => line.As<PassTierRow>())]));

    static List<PassTierRow> Check(List<PassTierRow> rows)
    {
        var tiers = TavikConstant.XP_BAR_VALUES.Length;
        // PartyItem uses the tier index to look up XP_BAR_VALUES, so a tier beyond the table would
        // fail there; a mismatch stops the load instead.
        if (rows.Count != tiers)
            throw new InvalidDataException($"{File}: the hat bar has {tiers} levels, so the pass needs {tiers} tiers, not {rows.Count}.");
        for (var i = 0; i < rows.Count; i++)
        {
            // One bad side rejects the whole list. The message counts from 1, so a fault in
            // rows[4] is reported as tier 5.
            if (rows[i].FreeRewardType == EVENT_REWARD_TYPE.NONE || rows[i].PremuimRewardType == EVENT_REWARD_TYPE.NONE
                || rows[i].FreeRewardValue <= 0 || rows[i].PremuimRewardValue <= 0)
                throw new InvalidDataException($"{File} tier {i + 1}: both sides need a reward kind and a value above 0.");
        }
        return rows;
    }

    sealed record Holder(List<PassTierRow> Rows);
}
