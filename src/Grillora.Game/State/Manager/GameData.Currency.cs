/*
 * Passes each read and change of an amount straight to the gameData record, so no balance is kept
 * here and a replaced record shows at once. On top of that it works out a few answers from several
 * values: whether energy or the pastry storage is full, which entry of the gem video table
 * applies, and which shop opens when gems run short. None of these methods calls saveData itself.
 */
namespace Grillora.Game.State;

/// <summary>Coins, gems, energy, the boosters in stock, pastries and their prices: a facade over the saved record.</summary>
public sealed partial class GameData
{
    /// <summary>
    /// Each stock keeps one number type throughout: its Add and Sub methods take the same type as
    /// the property that reads it.
    /// </summary>
    public double COIN => gameData.Coin;
    public double GEM => gameData.Gem;
    public double ENERGY => gameData.Energy;
    public double DINNERDASH_CUSTOMER => gameData.DINNERDASH_CUSTOMER;
    public int EXTRA_CUTOMERS => gameData.EXTRA_CUTOMERS;
    public int SECOND_CHANCE => gameData.SECOND_CHANCE;
    public int LOLLIPOP => gameData.LOLLIPOP;
    public int PESTRY => gameData.PESTRY_COUNT;
    public float EXTRA_TIME => gameData.EXTRA_TIME;

    /// <summary>The pastry storage level, stored as set (no clamp, no HUD refresh).</summary>
    public int PESTRY_LEVEL
    {
        get => gameData.PESTRY_LEVEL;
        set => gameData.PESTRY_LEVEL = value;
    }

    /// <summary>
    /// Neither the sign of an amount nor the balance is tested in these forwarders; any limit is up
    /// to the record, so check the balance first where it matters.
    /// </summary>
    public void AddCoins(double amount) => gameData.AddCoins(amount);
    public void SubCoins(double amount) => gameData.SubCoins(amount);
    public void AddGems(double amount) => gameData.AddGems(amount);
    public void SubGems(double amount) => gameData.SubGems(amount);
    public void AddEnergy(double amount) => gameData.AddEnergy(amount);
    public void SubEnergy(double amount) => gameData.SubEnergy(amount);
    public void AddDinnerDashCustomer(double amount) => gameData.AddDinnerDashCustomer(amount);
    public void SubDinnerDashCustomer(double amount) => gameData.SubDinnerDashCustomer(amount);
    public void AddExtraCustomers(int amount) => gameData.AddExtraCustomers(amount);
    public void SubExtraCustomer(int amount) => gameData.SubExtraCustomer(amount);
    public void AddExtraTime(float amount) => gameData.AddExtraTime(amount);
    public void SubExtraTime(float amount) => gameData.SubExtraTime(amount);
    public void AddSecondChance(int amount) => gameData.AddSecondChance(amount);
    public void SubSecondChance(int amount) => gameData.SubSecondChance(amount);
    public void AddLollipop(int amount) => gameData.AddLollipop(amount);
    public void SubLollipop(int amount) => gameData.SubLollipop(amount);
    public void AddPestry(int amount) => gameData.AddPestry(amount);
    public void SubPestry(int amount) => gameData.SubPestry(amount);
    /// <summary>
    /// ResetHud makes the same call on the record after a fetched save has replaced it, so that
    /// amounts deciphered from the old save are not shown again.
    /// </summary>
    public void ResetValues() => gameData.ResetValues();
    public void setEnergyMaxVAlue(double capacity) => gameData.setEnergyMaxVAlue(capacity);

    public double EnergyMaxValue => gameData.getEnergyMaxValue();
    public int EnergyRefillGemsValue => gameData.getEnergyGemRefillValue();
    public int SupplyGemsValue => gameData.getSingleEnergyValue();
    public int EnergyToPlayLevel => gameData.getEnergytoPlayLevel();
    public int CutomerPurchaseGemsValue => gameData.getCutomerPurchaseValue();
    public int TimePurchaseGemsValue => gameData.getTimePurchaseValue();
    public int SecondChancePurchaseGemsValue => gameData.getSecondChancePurchaseValue();
    public int PESTRY_MAX_UPGRADE => gameData.PESTRY_MAX_UPGRADE;

    /// <summary>Full while an unlimited-supply window runs; otherwise at or above the capacity.</summary>
    public bool IsEnergyFull => IsUnlimitedSupplyAvailable || ENERGY >= EnergyMaxValue;

    /// <summary>
    /// The four pastry tables are indexed by the same storage level, counted from 0. The level goes
    /// in as given, and PESTRY_LEVEL does not clamp it either, so callers keep it inside the
    /// tables.
    /// </summary>
    public int getPestryMaxCount(int pastryLevel) => gameData.GAME_PESTRY_MAX_COUNT[pastryLevel];
    public int getPestryCollectValue(int pastryLevel) => gameData.GAME_PESTRY_COLLECT_VALUE[pastryLevel];
    public int getPestryUpgradeValue(int pastryLevel) => gameData.GAME_PESTRY_UPGRADE_VALUE[pastryLevel];
    public int getPestryPurchaseValue(int pastryLevel) => gameData.GAME_PESTRY_DELIVER_NOW_PURCHASE_VALUE[pastryLevel];

    /// <summary>
    /// Compares with "at or above", so a stock that has passed the limit still counts as full.
    /// </summary>
    public bool IsPestryStorageFull => PESTRY >= getPestryMaxCount(PESTRY_LEVEL);

    /// <summary>Sends a player short of gems to the gem shop: the level's own inside a level, the hub's otherwise.</summary>
    public void NotEnoughGems()
    {
        // Both shop panels take the same tab number; only IsInGame decides which of them opens.
        const int GemsTab = 1;
        if (IsInGame)
            StateSeams.Current.UIManager_OpenShopPanel(GemsTab);
        else
            StateSeams.Current.GameManager_OpenShopPanel(GemsTab);
    }

    /// <summary>Today's gem video count, held at the last entry of the reward table.</summary>
    public int WatchedVideoIndex =>
        Math.Min(TavikConstant.GemsRewardedVideoIndex, TavikConstant.getWATCH_VIDEO_GEM_VALUE_Length() - 1);

    /// <summary>
    /// Goes through the held index, so further videos keep the last reward: with a table of 5
    /// entries, a count of 7 reads index 4.
    /// </summary>
    public int WatchVideoGemValue => TavikConstant.getWATCH_VIDEO_GEM_VALUE(WatchedVideoIndex);

    public int WatchVideoCoinValue => TavikConstant.getWatchVideoCoinValue();

    public bool CheckDeviceIdIsPresent(string deviceId) => gameData.CheckDeviceIdIsPresent(deviceId);

    public void AddDeviceId(string deviceId) => gameData.AddDeviceId(deviceId);

    // The sign-in service's coin-total report does nothing, so the total stays here.
    public void AddRichestChefCoins(long amount) => gameData.AddRichestChefCoins(amount);

    public long GetRichestChefCoins() => gameData.RichestChefCoins;
}
