using System.Globalization;
using Grillora.Engine;
using Grillora.Game.State;

namespace Grillora.Game.Online.Analytics;

/// <summary>
/// The counters and flags the analytics report or depend on, each kept in the stored settings under its own key:
/// once-only flags, the last level started, losses and wins, purchase totals and the physical day of the install.
/// Two steer the game itself: the loss count feeds the easy-level rule, and the purchase total hides the starter
/// pack. The values read as static, but belong to the run.
/// </summary>
public static class AnalyticsData
{
    public const int AreaFlagCount = 10;
    public const long dayInMillisec = 86_400_000;

    public const string _physicalDayInMill = "physicalDayInMill";
    public const string _lastSeenInMill = "lastSeenInMill";
    public const string _Day = "Day";

    static Counters C => Run.Current.Locals.Get<Counters>();
    static Platform.Settings.SettingsStore Prefs => GameData.Prefs;

    public static bool GameLaunched => C.GameLaunched;
    public static bool LogSpecialEvent => C.LogSpecialEvent;
    public static bool DailyTaskOnceOpened => C.DailyTaskOnceOpened;
    public static IReadOnlyList<bool> LocationStarted => C.LocationStarted;
    public static IReadOnlyList<bool> LocationCompleted => C.LocationCompleted;
    public static IReadOnlyList<bool> LocationAllStarsCollected => C.LocationAllStarsCollected;

    /// <summary>Consecutive losses of the last sub-level played.</summary>
    public static int lastLevelLooseCount { get => C.lastLevelLooseCount; set => C.lastLevelLooseCount = value; }

    /// <summary>The sub-level being played counts as easy; the customer spawners read it. Not stored.</summary>
    public static bool IsEasyLevel { get => C.IsEasyLevel; set => C.IsEasyLevel = value; }

    /// <summary>The last level started, 1-based; the hub sets them just before a level loads.</summary>
    public static int lastAreaIndex { get => C.lastAreaIndex; set => C.lastAreaIndex = value; }

    public static int lastLevelIndex { get => C.lastLevelIndex; set => C.lastLevelIndex = value; }
    public static int lastSubLevelIndex { get => C.lastSubLevelIndex; set => C.lastSubLevelIndex = value; }

    /// <summary>1 plus the whole days since the install's first start.</summary>
    public static int PhysicalDay => C.PhysicalDay;

    /// <summary>Whole days since the previous start.</summary>
    public static int dayGap => C.dayGap;

    public static int GemsDolarValue => C.GemsDolarValue;
    public static int CoinsDolarValue => C.CoinsDolarValue;
    public static int GemsTotalPurchases => C.GemsTotalPurchases;
    public static int CoinsTotalPurchases => C.CoinsTotalPurchases;

    /// <summary>The whole prices of every counted purchase; above 0 the map skips its starter-pack offer.</summary>
    public static int TotalPurchases => C.TotalPurchases;

    public static int WonMatchCount => C.WonMatchCount;

    /// <summary>The install's first start and its latest start, in milliseconds of the server-corrected clock.</summary>
    public static long startingDayTime => C.startingDayTime;

    public static long lastSeenTime => C.lastSeenTime;

    /// <summary>Loads every stored value, then works out the physical day.</summary>
    public static void loadEventValues()
    {
        var c = C;
        ReadBool("DailyTaskOnceOpened", ref c.DailyTaskOnceOpened);
        ReadBool("GameLaunched", ref c.GameLaunched);
        if (!c.GameLaunched)
        {
            // The install's first run: its special events are sent, for good.
            c.LogSpecialEvent = true;
            Store("LogSpecialEvent", true);
        }
        else if (Prefs.HasKey("LogSpecialEvent"))
        {
            ReadBool("LogSpecialEvent", ref c.LogSpecialEvent);
        }
        else
        {
            c.LogSpecialEvent = false;
            Store("LogSpecialEvent", false);
        }
        for (var area = 0; area < AreaFlagCount; area++)
        {
            ReadBool(AreaKey("LocationStarted", area), ref c.LocationStarted[area]);
            ReadBool(AreaKey("LocationCompleted", area), ref c.LocationCompleted[area]);
            ReadBool(AreaKey("LocationAllStarsCollected", area), ref c.LocationAllStarsCollected[area]);
        }
        ReadInt("lastLevelLooseCount", ref c.lastLevelLooseCount);
        ReadInt("lastAreaIndex", ref c.lastAreaIndex);
        ReadInt("lastLevelIndex", ref c.lastLevelIndex);
        ReadInt("lastSubLevelIndex", ref c.lastSubLevelIndex);
        ReadInt("CoinsTotalPurchases", ref c.CoinsTotalPurchases);
        ReadInt("GemsTotalPurchases", ref c.GemsTotalPurchases);
        ReadInt("TotalPurchases", ref c.TotalPurchases);
        ReadInt("WonMatchCount", ref c.WonMatchCount);
        CheckPhysicalDay();
    }

    /// <summary>
    /// Works out the physical day and the days since the last start from the stored times; a new day resets the
    /// day's video quotas. Days are whole 24-hour periods from the first start's moment.
    /// </summary>
    public static void CheckPhysicalDay()
    {
        var c = C;
        c.PhysicalDay = 1;
        c.dayGap = 0;
        var now = Live.RewardEngine.getServerCurrentMillis();
        if (Prefs.HasKey(_physicalDayInMill))
        {
            c.startingDayTime = ReadLong(_physicalDayInMill);
            c.lastSeenTime = ReadLong(_lastSeenInMill);
            c.dayGap = (int)Math.Max(0, (now - c.lastSeenTime) / dayInMillisec);
            if (c.dayGap >= 1)
                TavikConstant.DAY_GAP = c.dayGap;
            c.lastSeenTime = now;
            c.PhysicalDay += (int)((now - c.startingDayTime) / dayInMillisec);
        }
        else
        {
            c.startingDayTime = c.lastSeenTime = now;
        }
        Log.Line("PhysicalDay============" + Number(c.PhysicalDay));
        Prefs.SetString(_physicalDayInMill, Number(c.startingDayTime));
        Prefs.SetString(_lastSeenInMill, Number(c.lastSeenTime));
        TavikConstant.loadData();
        if (Prefs.HasKey(_Day) && ReadLong(_Day) < c.PhysicalDay)
        {
            TavikConstant.ResetGemsRewardedVideoIndex();
            TavikConstant.ResetVideoCount();
            TavikConstant.ResetSocloseVideoCount();
            TavikConstant.ResetResultScreenVideoCount();
        }
        Store(_Day, c.PhysicalDay);
    }

    /// <summary>"Game Launched" has been sent: stored for good.</summary>
    public static void SetGameLaunched()
    {
        C.GameLaunched = true;
        Store("GameLaunched", true);
    }

    public static void SetDailyTaskOnceOpened()
    {
        C.DailyTaskOnceOpened = true;
        Store("DailyTaskOnceOpened", true);
    }

    public static void StartedLocation(int area) => SetAreaFlag(C.LocationStarted, "LocationStarted", area);

    public static void CompletedLocation(int area) => SetAreaFlag(C.LocationCompleted, "LocationCompleted", area);

    public static void LocationStarsCollected(int area) => SetAreaFlag(C.LocationAllStarsCollected, "LocationAllStarsCollected", area);

    static void SetAreaFlag(bool[] flags, string key, int area)
    {
        flags[area] = true;
        Store(AreaKey(key, area), true);
    }

    /// <summary>Stores the last level started, as the hub has just set it.</summary>
    public static void SaveAreaLevel()
    {
        var c = C;
        Prefs.SetString("lastAreaIndex", Number(c.lastAreaIndex));
        Prefs.SetString("lastLevelIndex", Number(c.lastLevelIndex));
        Store("lastSubLevelIndex", c.lastSubLevelIndex);
    }

    public static void IncrementLooseCount() => Store("lastLevelLooseCount", ++C.lastLevelLooseCount);

    public static void ResetLooseCount()
    {
        C.lastLevelLooseCount = 0;
        Store("lastLevelLooseCount", 0);
    }

    /// <summary>
    /// The easy-level rule, for the level about to be played (1-based): another level than the last one starts its
    /// loss count afresh; the same one turns easy once its losses reach <paramref name="maxLossesForEasy"/> (above 0).
    /// </summary>
    public static void CheckEasyLevel(int area, int level, int subLevel, int maxLossesForEasy)
    {
        var c = C;
        if (area != c.lastAreaIndex || level != c.lastLevelIndex || subLevel != c.lastSubLevelIndex)
        {
            ResetLooseCount();
            c.IsEasyLevel = false;
            return;
        }
        c.IsEasyLevel = maxLossesForEasy > 0 && c.lastLevelLooseCount >= maxLossesForEasy;
    }

    /// <summary>A won level: counted for good, then the won-match events.</summary>
    public static void IncrementWonMatchCount()
    {
        Store("WonMatchCount", ++C.WonMatchCount);
        CustomAnalytics.Instance.MatchWonCountEvent(C.WonMatchCount);
        CustomAnalytics.Instance.logAppsFlyerMatchCountEvent(C.WonMatchCount);
    }

    /// <summary>What kind of pack a purchase was, for the purchase counters.</summary>
    public enum PurchaseKind
    {
        GemPack,
        CoinPack,
        SalePack,
        Uncounted,
    }

    /// <summary>Counts a pack taken and granted, by its whole price, before its purchase event is sent.</summary>
    public static void CountPurchase(PurchaseKind kind, int price)
    {
        var c = C;
        switch (kind)
        {
            case PurchaseKind.GemPack:
                c.GemsDolarValue = price;
                c.GemsTotalPurchases += price;
                c.TotalPurchases += price;
                SaveGemPurchaces();
                break;
            case PurchaseKind.CoinPack:
                c.CoinsDolarValue = price;
                c.CoinsTotalPurchases += price;
                c.TotalPurchases += price;
                SaveCoinPurchaces();
                break;
            case PurchaseKind.SalePack:
                c.TotalPurchases += price;
                SaveToatalPurchaces();
                break;
        }
    }

    public static void SaveGemPurchaces()
    {
        Prefs.SetString("GemsTotalPurchases", Number(C.GemsTotalPurchases));
        SaveToatalPurchaces();
    }

    public static void SaveCoinPurchaces()
    {
        Prefs.SetString("CoinsTotalPurchases", Number(C.CoinsTotalPurchases));
        SaveToatalPurchaces();
    }

    public static void SaveToatalPurchaces() => Store("TotalPurchases", C.TotalPurchases);

    static string AreaKey(string key, int area) => key + Number(area);

    static void Store(string key, bool value)
    {
        Prefs.SetString(key, value ? "True" : "False");
        Prefs.Save();
    }

    static void Store(string key, long value)
    {
        Prefs.SetString(key, Number(value));
        Prefs.Save();
    }

    static void ReadBool(string key, ref bool field)
    {
        if (Prefs.HasKey(key))
            field = Prefs.GetString(key) == "True";
    }

    static void ReadInt(string key, ref int field)
    {
        if (Prefs.HasKey(key) && int.TryParse(Prefs.GetString(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            field = value;
    }

    static long ReadLong(string key) =>
        long.TryParse(Prefs.GetString(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    sealed class Counters
    {
        public bool GameLaunched, LogSpecialEvent, DailyTaskOnceOpened, IsEasyLevel;
        public readonly bool[] LocationStarted = new bool[AreaFlagCount];
        public readonly bool[] LocationCompleted = new bool[AreaFlagCount];
        public readonly bool[] LocationAllStarsCollected = new bool[AreaFlagCount];
        public int lastLevelLooseCount;
        public int lastAreaIndex = 1, lastLevelIndex = 1, lastSubLevelIndex = 1;
        public int PhysicalDay = 1, dayGap;
        public int GemsDolarValue, CoinsDolarValue, GemsTotalPurchases, CoinsTotalPurchases, TotalPurchases, WonMatchCount;
        public long startingDayTime, lastSeenTime;
    }
}
