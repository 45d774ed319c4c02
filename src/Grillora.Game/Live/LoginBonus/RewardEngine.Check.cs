using System.Globalization;
using Grillora.Engine;
using Grillora.Game.State;

namespace Grillora.Game.Live;

/// <summary>Told what the day's check found: the day of the ladder to offer, or nothing today.</summary>
public interface RewardCallBack
{
    void showReward(int day, bool dayChanged);

    void nothingRetured();
}

// The day's check: a start on a later calendar day than the last start moves the ladder on by one day.
public sealed partial class RewardEngine
{
    public const string ENTRY_FOR_STORING_DAY_COUNTER = "SIMMERA_ENTRY_FOR_STORING_DAY_COUNTER";
    public const string ENTRY_FOR_STORING_SERVER_TIME = "SIMMERA_REWARD_TIME_SERVER";
    public const string ENTRY_FOR_STORING_DAY_SERVER = "SIMMERA_ENTRY_FOR_STORING_DAY_SERVER";

    readonly object sync = new();
    int daysCounter = 1;
    long serverStoredTime = -1;
    int serverStoredDay = -1;
    long currentServerDate = -1;
    RewardCallBack? callBack;
    bool updateDatabase;
    bool isRewardShown;

    /// <summary>The ladder's day counter as last read or written.</summary>
    public int DaysCounter => daysCounter;

    /// <summary>
    /// Compares this start with the last one. The whole calendar date counts, taken from the stored time, so the
    /// same day of another month is a new day; a clock set back (a stored time not before now) never is.
    /// </summary>
    public void checkReward(RewardCallBack? callBack, bool updateDatabase)
    {
        daysCounter = -1;
        this.callBack = callBack;
        this.updateDatabase = updateDatabase;
        var prefs = GameData.Prefs;
        try
        {
            if (prefs.HasKey(ENTRY_FOR_STORING_DAY_COUNTER))
            {
                daysCounter = ReadInt(ENTRY_FOR_STORING_DAY_COUNTER);
                Log.Line("Stored Day Count======================== Saved  " + Text(daysCounter));
            }
        }
        catch (FormatException e)
        {
            Log.Line("RewardEngine: " + e.Message);
        }
        Log.Line("Stored Day Count======================== " + Text(daysCounter));
        try
        {
            var hasLast = prefs.HasKey(ENTRY_FOR_STORING_SERVER_TIME);
            if (hasLast)
            {
                serverStoredTime = ReadLong(ENTRY_FOR_STORING_SERVER_TIME);
                serverStoredDay = prefs.HasKey(ENTRY_FOR_STORING_DAY_SERVER) ? ReadInt(ENTRY_FOR_STORING_DAY_SERVER) : -1;
                Log.Line("Stored Day " + Text(serverStoredDay));
            }
            currentServerDate = getServerCurrentMillis();
            var today = getDay(currentServerDate);
            // A clock set back keeps the later time stored, so setting it right again is not a second new day.
            var kept = hasLast && serverStoredTime > currentServerDate ? serverStoredTime : currentServerDate;
            if (updateDatabase)
            {
                prefs.SetString(ENTRY_FOR_STORING_SERVER_TIME, Text(kept));
                prefs.SetString(ENTRY_FOR_STORING_DAY_SERVER, Text(getDay(kept)));
                prefs.Save();
            }
            bool dayChanged;
            if (daysCounter < 1)
            {
                daysCounter = 1;
                StoreCounter();
                dayChanged = true;
            }
            else if (hasLast)
            {
                Log.Line("Compare Stored Day " + Text(serverStoredDay));
                Log.Line("Compare Current Day " + Text(today));
                if (!IsLaterDay(serverStoredTime, currentServerDate))
                {
                    callBack?.nothingRetured();
                    return;
                }
                daysCounter += 1;
                StoreCounter();
                dayChanged = true;
            }
            else
            {
                dayChanged = false;
            }
            if (callBack is not null)
                showReward(dayChanged);
        }
        catch (FormatException e)
        {
            Log.Line("RewardEngine: " + e);
            callBack?.nothingRetured();
        }
    }

    /// <summary>The later time falls on a later calendar date, and the clock did not go back.</summary>
    public static bool IsLaterDay(long stored, long now) => stored < now && DateOf(stored) < DateOf(now);

    /// <summary>The calendar date of a reading of the game's clock (which carries the device's time-zone offset).</summary>
    public static DateOnly DateOf(long millis) => DateOnly.FromDateTime(clockOrigin.AddMilliseconds(millis));

    /// <summary>The day of the month of a reading of the game's clock.</summary>
    public static int getDay(long serverTime)
    {
        var day = DateOf(serverTime).Day;
        Log.Line("Get Current Day " + Text(day));
        return day;
    }

    void showReward(bool dayChanged)
    {
        lock (sync)
        {
            if (isRewardShown)
                return;
            isRewardShown = true;
            callBack?.showReward(daysCounter, dayChanged);
        }
    }

    void StoreCounter()
    {
        if (!updateDatabase)
            return;
        GameData.Prefs.SetString(ENTRY_FOR_STORING_DAY_COUNTER, Text(daysCounter));
        GameData.Prefs.Save();
    }

    static int ReadInt(string key) => int.Parse(GameData.Prefs.GetString(key), NumberStyles.Integer, CultureInfo.InvariantCulture);

    static long ReadLong(string key) => long.Parse(GameData.Prefs.GetString(key), NumberStyles.Integer, CultureInfo.InvariantCulture);

    static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
