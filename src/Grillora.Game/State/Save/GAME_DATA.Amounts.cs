/*
 * Holds each amount twice: as enciphered text, which goes into the save, and as a plain number
 * that spares deciphering on repeated reads. Getters go through Real, Whole or Single, which fill
 * the number from the text on first use. Changes start from the text: Currency adds or subtracts
 * on it, then the number is refreshed from the result. Where a limit cuts a result, text and
 * number are both written anew. Code that replaces only the texts, as Init and Read do, needs
 * ResetValues afterwards if the numbers may already be filled.
 */
namespace Grillora.Game.State;

/// <summary>The thirteen stored amounts: enciphered texts in the save, with plain caches beside them (-1 until deciphered).</summary>
public sealed partial class GAME_DATA
{
    /// <summary>The cache value of an amount that has not been deciphered yet.</summary>
    public const int NotDeciphered = -1;

    public string GAME_COINS = "";
    public string GAME_GEMS = "";
    public string GAME_ENERGY = "";
    public string GAME_DINNERDASH_CUSTOMER = "";
    public string GAME_EXTRA_CUSTOMERS = "";
    public string GAME_SECOND_CHANCE = "";
    public string GAME_LOLLIPOP = "";
    public string GAME_EXTRA_TIME = "";
    public string GAME_PESTRY_COUNT = "";
    public string GAME_PESTRY_LEVEL = "";
    public string PowerDontBurnCount = "";
    public string PowerDoubleMoneyCount = "";
    public string PowerInstantCookCount = "";

    public double DisplayCoin = NotDeciphered;
    public double DisplayGem = NotDeciphered;
    public double DisplayEnergy = NotDeciphered;
    public double DisplayDinnerDashCustomer = NotDeciphered;
    public double DisplayDontBurnCount = NotDeciphered;
    public double DisplayDoubleMoneyCount = NotDeciphered;
    public double DisplayInstantCookCount = NotDeciphered;
    public int DisplayExtraCustomer = NotDeciphered;
    public int DisplaySecondChance = NotDeciphered;
    public int DisplayLollipop = NotDeciphered;
    public int DisplayPestryCount = NotDeciphered;
    public int DisplayPestryLevel = NotDeciphered;
    public float DisplayExtraTime = NotDeciphered;

    /// <summary>
    /// Looked up at each use, so Constant.currecy has to be set before an amount is enciphered or
    /// first read.
    /// </summary>
    static Currency Cipher => Constant.currecy;

    /// <summary>Enciphers the start value of every amount: 500 coins, 50 gems, 5 energy and the first stock.</summary>
    public void Init()
    {
        // Text hands out a reference to the record's own field, so the assignment changes that
        // field. The caches are left alone: on a record already read from, the getters keep the
        // old numbers until ResetValues.
        foreach (var amount in StoredAmount.All)
            amount.Text(this) = Cipher.setDefault(amount.Start);
    }

    public double Coin => Real(ref DisplayCoin, GAME_COINS);
    public double Gem => Real(ref DisplayGem, GAME_GEMS);
    public double Energy => Real(ref DisplayEnergy, GAME_ENERGY);
    public double DINNERDASH_CUSTOMER => Real(ref DisplayDinnerDashCustomer, GAME_DINNERDASH_CUSTOMER);
    public double PowerDontBurn => Real(ref DisplayDontBurnCount, PowerDontBurnCount);
    public double PowerDoubleMoney => Real(ref DisplayDoubleMoneyCount, PowerDoubleMoneyCount);
    public double PowerInstantCook => Real(ref DisplayInstantCookCount, PowerInstantCookCount);
    public int EXTRA_CUTOMERS => Whole(ref DisplayExtraCustomer, GAME_EXTRA_CUSTOMERS);
    public int SECOND_CHANCE => Whole(ref DisplaySecondChance, GAME_SECOND_CHANCE);
    public int LOLLIPOP => Whole(ref DisplayLollipop, GAME_LOLLIPOP);
    public int PESTRY_COUNT => Whole(ref DisplayPestryCount, GAME_PESTRY_COUNT);
    public float EXTRA_TIME => Single(ref DisplayExtraTime, GAME_EXTRA_TIME);

    /// <summary>The pastry storage level; setting it enciphers the new level without a refresh of the HUD.</summary>
    public int PESTRY_LEVEL
    {
        get => Whole(ref DisplayPestryLevel, GAME_PESTRY_LEVEL);
        // Text and cache change together, so AddPestry sees the new capacity at its next call.
        set => SetWhole(ref GAME_PESTRY_LEVEL, ref DisplayPestryLevel, value);
    }

    /// <summary>
    /// Coins and gems have no upper limit here, unlike energy and pastries.
    /// </summary>
    public void AddCoins(double amount) => AddReal(ref GAME_COINS, ref DisplayCoin, amount);
    public void AddGems(double amount) => AddReal(ref GAME_GEMS, ref DisplayGem, amount);
    public void AddDinnerDashCustomer(double amount) => AddReal(ref GAME_DINNERDASH_CUSTOMER, ref DisplayDinnerDashCustomer, amount);

    /// <summary>Adds energy; any sum above the cap is cut to it, even when it was above the cap already.</summary>
    public void AddEnergy(double amount)
    {
        // The sum is made first and cut afterwards: with a cap of 5, 4 plus 3 gives 7 and is
        // stored as 5.
        GAME_ENERGY = Cipher.getGoldCoinsByAdd(GAME_ENERGY, amount);
        DisplayEnergy = Cipher.getOriginalDouble(GAME_ENERGY);
        if (DisplayEnergy > GAME_ENERGY_MAX_VALUE)
            SetReal(ref GAME_ENERGY, ref DisplayEnergy, GAME_ENERGY_MAX_VALUE);
        // Refreshed after the cut, so the HUD is not updated while the sum is above the cap.
        GameData.UpdateHud();
    }

    public void AddExtraCustomers(int amount) => AddWhole(ref GAME_EXTRA_CUSTOMERS, ref DisplayExtraCustomer, amount);
    public void AddSecondChance(int amount) => AddWhole(ref GAME_SECOND_CHANCE, ref DisplaySecondChance, amount);
    public void AddLollipop(int amount) => AddWhole(ref GAME_LOLLIPOP, ref DisplayLollipop, amount);

    public void AddExtraTime(float amount)
    {
        // Written out by hand because the shared helpers take a double or int cache by reference,
        // and this one is a float.
        GAME_EXTRA_TIME = Cipher.getGoldCoinsByAdd(GAME_EXTRA_TIME, amount);
        DisplayExtraTime = Cipher.getOriginalFloat(GAME_EXTRA_TIME);
        GameData.UpdateHud();
    }

    /// <summary>Adds pastries up to the capacity of the current storage level, decided before adding.</summary>
    public void AddPestry(int amount)
    {
        // The storage level selects the capacity, so it has to be one that GAME_PESTRY_MAX_COUNT
        // holds.
        var capacity = GAME_PESTRY_MAX_COUNT[PESTRY_LEVEL];
        // With a capacity of 10 and 8 in store, adding 5 would give 13, so 10 is stored and the
        // other 3 are lost; adding 2 reaches 10 exactly and takes the normal path.
        if (PESTRY_COUNT + amount > capacity)
        {
            SetWhole(ref GAME_PESTRY_COUNT, ref DisplayPestryCount, capacity);
            // SetWhole does not refresh the HUD, and this path returns before AddWhole would.
            GameData.UpdateHud();
            return;
        }
        AddWhole(ref GAME_PESTRY_COUNT, ref DisplayPestryCount, amount);
    }

    // A signed change with no clamp: the count may go below 0.
    public void SetPowerDontBurnCount(int change) => AddReal(ref PowerDontBurnCount, ref DisplayDontBurnCount, change);
    public void SetPowerDoubleMoneyCount(int change) => AddReal(ref PowerDoubleMoneyCount, ref DisplayDoubleMoneyCount, change);
    public void SetPowerInstantCookCount(int change) => AddReal(ref PowerInstantCookCount, ref DisplayInstantCookCount, change);

    /// <summary>
    /// Taking more than is held leaves 0 and reports nothing, so a caller that must refuse the
    /// purchase checks the balance first.
    /// </summary>
    public void SubCoins(double amount) => SubReal(ref GAME_COINS, ref DisplayCoin, amount);
    public void SubGems(double amount) => SubReal(ref GAME_GEMS, ref DisplayGem, amount);
    public void SubDinnerDashCustomer(double amount) => SubReal(ref GAME_DINNERDASH_CUSTOMER, ref DisplayDinnerDashCustomer, amount);
    public void SubEnergy(double amount) => SubReal(ref GAME_ENERGY, ref DisplayEnergy, amount);
    /// <summary>
    /// A limit of 0 only stops the count from going negative: 2 less 5 becomes 0.
    /// </summary>
    public void SubPestry(int amount) => SubWhole(ref GAME_PESTRY_COUNT, ref DisplayPestryCount, amount, keepAtLeast: 0);
    public void SubSecondChance(int amount) => SubWhole(ref GAME_SECOND_CHANCE, ref DisplaySecondChance, amount, keepAtLeast: 0);
    public void SubLollipop(int amount) => SubWhole(ref GAME_LOLLIPOP, ref DisplayLollipop, amount, keepAtLeast: 0);

    // The so-close offer takes extra customers in steps of 3: a remainder of 2 or less is dropped.
    public void SubExtraCustomer(int amount) => SubWhole(ref GAME_EXTRA_CUSTOMERS, ref DisplayExtraCustomer, amount, keepAtLeast: 3);

    /// <summary>Takes extra time; the so-close offer uses it in steps of 30 s, so less than 30 s left is dropped.</summary>
    public void SubExtraTime(float amount)
    {
        GAME_EXTRA_TIME = Cipher.getGoldCoinsBySub(GAME_EXTRA_TIME, amount);
        DisplayExtraTime = Cipher.getOriginalFloat(GAME_EXTRA_TIME);
        // 75 less 30 leaves 45, which stays; 45 less 30 leaves 15, which becomes 0. Exactly 30 is
        // kept.
        if (DisplayExtraTime < 30f)
        {
            // The text is reset along with the cache; otherwise the dropped seconds would come
            // back with the next load.
            GAME_EXTRA_TIME = Cipher.setDefault(0);
            DisplayExtraTime = 0;
        }
        GameData.UpdateHud();
    }

    /// <summary>Forgets every deciphered amount, after the texts were replaced under a record in use.</summary>
    public void ResetValues()
    {
        DisplayCoin = DisplayGem = DisplayEnergy = DisplayDinnerDashCustomer = NotDeciphered;
        DisplayDontBurnCount = DisplayDoubleMoneyCount = DisplayInstantCookCount = NotDeciphered;
        DisplayExtraCustomer = DisplaySecondChance = DisplayLollipop = DisplayPestryCount = DisplayPestryLevel = NotDeciphered;
        DisplayExtraTime = NotDeciphered;
        // Comes last, so an amount read during the refresh is deciphered from the new text.
        GameData.UpdateHud();
    }

    static double Real(ref double cache, string text)
    {
        // A real amount of -1 looks like an unfilled cache and is deciphered again at each read;
        // the answer stays right because the text holds -1 too.
        if (cache == NotDeciphered)
            cache = Cipher.getOriginalDouble(text);
        return cache;
    }

    static int Whole(ref int cache, string text)
    {
        if (cache == NotDeciphered)
            cache = Cipher.getOriginalInt(text);
        return cache;
    }

    static float Single(ref float cache, string text)
    {
        if (cache == NotDeciphered)
            cache = Cipher.getOriginalFloat(text);
        return cache;
    }

    static void AddReal(ref string text, ref double cache, double amount)
    {
        // Works from the text and not the cache, so it is correct even when the amount has not
        // been read yet.
        text = Cipher.getGoldCoinsByAdd(text, amount);
        cache = Cipher.getOriginalDouble(text);
        GameData.UpdateHud();
    }

    static void AddWhole(ref string text, ref int cache, int amount)
    {
        text = Cipher.getGoldCoinsByAdd(text, amount);
        cache = Cipher.getOriginalInt(text);
        GameData.UpdateHud();
    }

    static void SubReal(ref string text, ref double cache, double amount)
    {
        text = Cipher.getGoldCoinsBySub(text, amount);
        cache = Cipher.getOriginalDouble(text);
        // 30 less 50 gives -20, which is replaced by 0 in both text and cache.
        if (cache < 0)
            SetReal(ref text, ref cache, 0);
        GameData.UpdateHud();
    }

    // What is left below keepAtLeast becomes 0.
    static void SubWhole(ref string text, ref int cache, int amount, int keepAtLeast)
    {
        text = Cipher.getGoldCoinsBySub(text, amount);
        cache = Cipher.getOriginalInt(text);
        // With a limit of 3, 5 less 3 leaves 2 and becomes 0, while 6 less 3 leaves 3 and stays.
        if (cache < keepAtLeast)
            SetWhole(ref text, ref cache, 0);
        GameData.UpdateHud();
    }

    static void SetReal(ref string text, ref double cache, double value)
    {
        // Leaves the HUD refresh to the caller; SubReal and AddEnergy do it once after their
        // limits are applied.
        text = Cipher.setDefault(value);
        cache = value;
    }

    static void SetWhole(ref string text, ref int cache, int value)
    {
        text = Cipher.setDefault(value);
        cache = value;
    }
}
