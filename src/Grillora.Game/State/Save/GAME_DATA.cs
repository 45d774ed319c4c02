/*
 * Holds the player's progress in memory as public fields that callers read and write directly,
 * beside amounts kept as enciphered text and listed in StoredAmount.All. ToStored turns the
 * current values into a JSON tree and seals it, so a change reaches the stored form only when one
 * is made after it. ReadStored works the other way: it opens the text, lets setJsonObject fill the
 * fields, then tests each amount and restarts those that do not decipher. The prices and pastry
 * tables are plain values of each record.
 */
namespace Grillora.Game.State;

/// <summary>The player's saved record: amounts, counters, flags, achievements, the area and event records and the invite gifts.</summary>
public sealed partial class GAME_DATA
{
    public int CurrentArea;
    public int UnlockedAreaCount;
    public long RichestChefCoins;
    public int PlayedlevelCount;
    public int WatchedVideoCount;
    /// <summary>
    /// A new record starts at 2, where the counters above start at 0.
    /// </summary>
    public int MaxDeleteCount = 2;
    public bool EnergyRefillCompleted;
    public bool InstantCookBoosterHelpCompleted;
    public bool ExtraTipBoosterHelpCompleted;
    public bool NoBurnBoosterHelpCompleted;
    public bool IsFacebookRewardGiven;
    public bool PowerDontBurnIsActive;
    public bool PowerDoubleMoneyIsActive;
    public bool PowerInstantCookIsActive;
    public bool DailyTaskHelpCompleted;
    public bool IsHearthlyGameRewarded;
    public bool IsBazzleGameRewarded;
    public bool IsDancePartyPassPurchased;
    public bool IsDancePartyGirlPurchased;
    public bool IsDancePartyHelpShown;
    public bool IsIapCustomer1Purchased;
    public bool IsIapCustomer2Purchased;
    public bool IsIapCustomer3Purchased;

    /// <summary>
    /// Readonly pins the object, not its contents: this and the three lists below can be filled or
    /// emptied but not swapped, so a reference taken from them stays valid for the record's life.
    /// </summary>
    public readonly AchievementData achievementdata = new();
    public readonly List<ZELVANTA_DATA> areas = [];
    public readonly List<EVENT_LEVEL_DATA> events = [];
    public readonly List<string> GiftRecievedFromDeviceId = [];

    // Fixed prices and pastry tables: never saved, never changed except the energy cap.
    public double GAME_ENERGY_MAX_VALUE = 5.0;
    public readonly int GAME_ENERGY_REFILL_GEMS_VALUE = 150;
    public readonly int SINGLE_ENERGY_GEMS_VALUE = 10;
    public readonly int GAME_ENERGY_TO_PLAY = 1;
    public readonly int GAME_CUSTOMER_PURCHASE_GEMS_VALUE = 300;
    public readonly int GAME_TIME_PURCHASE_GEMS_VALUE = 300;
    public readonly int GAME_SECOND_CHANCE_PURCHASE_GEMS_VALUE = 50;
    public readonly int GAME_LOLLIPOP_PURCHASE_GEMS_VALUE = 50;
    public readonly int GAME_PESTRY_MAX_UPGRADE = 5;
    /// <summary>
    /// Each of the four pastry tables has six entries, indexes 0 to GAME_PESTRY_MAX_UPGRADE (5);
    /// index 6 would throw.
    /// </summary>
    public readonly int[] GAME_PESTRY_MAX_COUNT = [10, 15, 20, 30, 40, 50];
    public readonly int[] GAME_PESTRY_COLLECT_VALUE = [5, 5, 5, 5, 5, 5];
    public readonly int[] GAME_PESTRY_UPGRADE_VALUE = [10, 20, 40, 60, 80, 100];
    public readonly int[] GAME_PESTRY_DELIVER_NOW_PURCHASE_VALUE = [20, 20, 20, 20, 20, 20];

    /// <summary>
    /// Hands out the live list, so adding or removing an entry through it changes the record
    /// itself.
    /// </summary>
    public List<ZELVANTA_DATA> Areas => areas;

    public List<EVENT_LEVEL_DATA> Events => events;

    /// <summary>
    /// Takes the value unchecked and for this record only; a new record is back at 5.0.
    /// </summary>
    public void setEnergyMaxVAlue(double value) => GAME_ENERGY_MAX_VALUE = value;

    public double getEnergyMaxValue() => GAME_ENERGY_MAX_VALUE;

    public int getEnergyGemRefillValue() => GAME_ENERGY_REFILL_GEMS_VALUE;

    public int getSingleEnergyValue() => SINGLE_ENERGY_GEMS_VALUE;

    public int getEnergytoPlayLevel() => GAME_ENERGY_TO_PLAY;

    public int getCutomerPurchaseValue() => GAME_CUSTOMER_PURCHASE_GEMS_VALUE;

    public int getTimePurchaseValue() => GAME_TIME_PURCHASE_GEMS_VALUE;

    public int getSecondChancePurchaseValue() => GAME_SECOND_CHANCE_PURCHASE_GEMS_VALUE;

    public int getLollipopPurchaseValue() => GAME_LOLLIPOP_PURCHASE_GEMS_VALUE;

    public int PESTRY_MAX_UPGRADE => GAME_PESTRY_MAX_UPGRADE;

    /// <summary>
    /// Returns the table itself, as do the three getters below; a caller that writes to it changes
    /// the values for every later reader of this record.
    /// </summary>
    public int[] getPestryMaxCountList() => GAME_PESTRY_MAX_COUNT;

    public int[] getPestryCollectValueList() => GAME_PESTRY_COLLECT_VALUE;

    public int[] getPestryUpgradeValueList() => GAME_PESTRY_UPGRADE_VALUE;

    public int[] getPestryPurchaseValueList() => GAME_PESTRY_DELIVER_NOW_PURCHASE_VALUE;

    /// <summary>
    /// Looks at the flag alone: PowerDontBurnCount is a separate amount, and a count of 3 does not
    /// make this true.
    /// </summary>
    public bool IsDontBurnActive() => PowerDontBurnIsActive;

    public bool IsDoubleMoneyActive() => PowerDoubleMoneyIsActive;

    public bool IsInstantCookActive() => PowerInstantCookIsActive;

    /// <summary>
    /// Adds without a range check, so a negative amount lowers the total.
    /// </summary>
    public void AddRichestChefCoins(long amount) => RichestChefCoins += amount;

    /// <summary>Whether this inviter's gift was already granted (exact, case-sensitive).</summary>
    public bool CheckDeviceIdIsPresent(string deviceId) => GiftRecievedFromDeviceId.Contains(deviceId, StringComparer.Ordinal);

    /// <summary>Remembers an inviter; the caller checks for a duplicate first.</summary>
    public void AddDeviceId(string deviceId) => GiftRecievedFromDeviceId.Add(deviceId);

    public int getAchievementIndex(ACHIEVEMNT_ID id, int recipeId) => achievementdata.getAchievementIndex(id, recipeId);

    public List<Achievement> getAchievementList() => achievementdata.AchievementList;
}
