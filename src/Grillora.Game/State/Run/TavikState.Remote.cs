using System.Globalization;
using Grillora.Engine;
using Grillora.Platform.Json;

namespace Grillora.Game.State;

/// <summary>The remote configuration: built-in defaults, what the backend's welcome reply overrides, and the part of it cached in the settings store.</summary>
public sealed partial class TavikState
{
    /// <summary>Not announced, or no quota known.</summary>
    public const int None = -1;

    public float ServerAppVersion = 0.2f;
    public float ServerAppVersionNonForceFull = 0.2f;

    /// <summary>The supplies period the server announces, in milliseconds; never cached.</summary>
    public long SUPPLIES_TIME = 1_800_000;

    /// <summary>Supplies gained per completed supplies period.</summary>
    public int SUPPLIES_REWARD = 1;

    /// <summary>The supplies capacity the server sets, or -1 to keep the built-in one.</summary>
    public double SUPPLIES_MAX_LIMIT = None;

    public bool IsAdEnableFromServer;
    public int CountryWiseRewardedVideoCount = None;
    public int SoCloseCountryWiseRewardedVideoCount = None;

    /// <summary>The content version each downloadable slot must have.</summary>
    public readonly int[] CafeServerAssetBundleVersion = [0, 0, 0, 0];
    public bool IN_HOUSE_AD_ENABLED;
    public int ResultScreenServerRewardedVideoCount = None;
    public bool TAVIK_ANALYTICS_ENABELED;
    public bool COIN_SHOP_ACTIVE;
    public string CommingSoonText = "Coming Soon...";
    public int InviteReward = 100;

    /// <summary>Coins for a rewarded coin video.</summary>
    public int WATCH_VIDEO_COIN_VALUE = 100;
    public readonly List<int> RecommendedLevelsList = [];
    public readonly List<int> EventRecommendedLevelsList = [];

    /// <summary>Gems for the first, second, third and each further gem video of the day.</summary>
    public readonly int[] WATCH_VIDEO_GEM_VALUE = [50, 10, 5, 2];

    /// <summary>The player's country as the backend reports it.</summary>
    public string CountryName = "Default";

    /// <summary>A welcome reply has been applied in this run.</summary>
    public bool ServerDataLoaded;

    /// <summary>The backend's time reply has arrived.</summary>
    public bool IS_SERVER_ACTIVE;

    // Videos left today, from the daily quotas.
    public int CurrentRewardedVideoCount = None;
    public int SoCloseCurrentRewardedVideoCount = None;
    public int ResultScreenCurrentRewardedVideoCount = None;

    /// <summary>Gem videos already rewarded today.</summary>
    public int GemsRewardedVideoIndex;

    /// <summary>The so-close and second-chance screens offer a video only while set; nothing sets it.</summary>
    public bool IsReviveVideoApplicable;

    public int SingleGemValue = 50;

    /// <summary>The built-in minimum content version of each downloadable slot.</summary>
    public readonly int[] CafeServerLocalAssetBundleVersion = [5, 1, 1, 0];
    public bool IS_SALE_ACTIVE = true;
    public bool GrilloraAbTestingActive = true;
    public bool IS_CROSS_PROMO_ENABLE = true;

    /// <summary>Which sibling game the cross-promotion shows: 0 the first, 1 the second.</summary>
    public int CROSS_PROMO_ID;

    static Platform.Settings.SettingsStore Prefs => GameData.Prefs;

    /// <summary>
    /// Applies the configuration object of the backend's welcome reply, in the reply's order: versions, supplies,
    /// quotas, content versions, the time windows, then (after caching) the shop, rewards and recommendations.
    /// </summary>
    /// <remarks>The ads delay and count and the start of the own analytics are the reply handler's.</remarks>
    public void ApplyWelcomeConfig(JsonObject config)
    {
        ServerAppVersion = config["APP_VERSION"].AsFloat();
        ServerAppVersionNonForceFull = config["APP_VERSION_NON_FORCE_UPDATE"].AsFloat();
        // A missing or empty supply value leaves the game as it was: no period of 0, no capacity of 0.
        if (config["SUPPLY_TIME"].AsLong() is > 0 and var period)
            SUPPLIES_TIME = period;
        if (config["SUPPLY_VALUE"].AsInt() is > 0 and var reward)
            SUPPLIES_REWARD = reward;
        SUPPLIES_MAX_LIMIT = config["SUPPLY_MAX_LIMIT"].AsDouble() is > 0 and var limit ? limit : None;
        IsAdEnableFromServer = config["AD_ENABLE_FLAG"].AsBool();

        foreach (var entry in config["CONTRY_IDS"].AsArray())
        {
            if (entry["CN"].AsString() != CountryName)
                continue;
            CountryWiseRewardedVideoCount = entry["RVC"].AsInt();
            SoCloseCountryWiseRewardedVideoCount = entry["SocloseRVC"].AsInt();
            break;
        }

        var bundles = config["ASSET_BUNDLE_VERSION"].AsArray();
        if (bundles.Count > 0)
        {
            for (var slot = 0; slot < CafeServerAssetBundleVersion.Length; slot++)
                CafeServerAssetBundleVersion[slot] = slot < bundles.Count ? bundles[slot].AsInt() : 0;
        }
        IN_HOUSE_AD_ENABLED = config["INHOUSE_ADS"].AsBool();
        if (config.ContainsKey("RESULT_SCREEN_SERVER_VIDEO_ADS_COUNT"))
            ResultScreenServerRewardedVideoCount = config["RESULT_SCREEN_SERVER_VIDEO_ADS_COUNT"].AsInt();

        ApplyWindows(config);
        SaveData();

        TAVIK_ANALYTICS_ENABELED = config["ANALYTICS_ENABLE"].AsBool();
        COIN_SHOP_ACTIVE = config["COIN_SHOP_ENABELED_NEW"].AsBool();
        if (config.ContainsKey("COMMING_SOON_TEXT"))
            CommingSoonText = config["COMMING_SOON_TEXT"].AsString();
        if (config.ContainsKey("INVITE_REWARD"))
            SetInviteReward(config["INVITE_REWARD"].AsInt());
        if (config.ContainsKey("WATCH_VIDEO_COIN"))
            SetWatchVideoCoinValue(config["WATCH_VIDEO_COIN"].AsInt());
        if (config["RECOMMENDED_LEVELS"].AsArray() is { Count: > 0 } recommended)
            SetRecommendedLevels(recommended);
        if (config["EVENT_RECOMMENDED_LEVELS"].AsArray() is { Count: > 0 } eventRecommended)
            SetEventRecommendedLevels(eventRecommended);
        if (config["WATCH_VIDEO_GEMS"].AsArray() is { Count: > 0 } gems)
            SET_WATCH_VIDEO_GEM_VALUE(gems);
        ServerDataLoaded = true;
    }

    public void SetInviteReward(int RewardValue) => InviteReward = RewardValue;

    public void SetWatchVideoCoinValue(int coinValue) => WATCH_VIDEO_COIN_VALUE = coinValue;

    /// <summary>Takes the leading entries of the array, as many as the table holds; missing ones keep their value.</summary>
    public void SET_WATCH_VIDEO_GEM_VALUE(JsonArray GemsList)
    {
        for (var i = 0; i < GemsList.Count && i < WATCH_VIDEO_GEM_VALUE.Length; i++)
            WATCH_VIDEO_GEM_VALUE[i] = GemsList[i].AsInt();
    }

    public void SetRecommendedLevels(JsonArray levels) => Replace(RecommendedLevelsList, levels);

    public void SetEventRecommendedLevels(JsonArray levels) => Replace(EventRecommendedLevelsList, levels);

    static void Replace(List<int> list, JsonArray levels)
    {
        list.Clear();
        foreach (var level in levels)
            list.Add(level.AsInt());
    }

    public int getWATCH_VIDEO_GEM_VALUE(int index) => WATCH_VIDEO_GEM_VALUE[index];

    public int getWATCH_VIDEO_GEM_VALUE_Length() => WATCH_VIDEO_GEM_VALUE.Length;

    public int getWatchVideoCoinValue() => WATCH_VIDEO_COIN_VALUE;

    public int getInviteReward() => InviteReward;

    /// <summary>Caches the configuration; the first quota that arrives also fills today's videos left.</summary>
    public void SaveData()
    {
        SetNumber("ServerAppVersion", ServerAppVersion);
        SetNumber("ServerAppVersionNonForceFull", ServerAppVersionNonForceFull);
        SetNumber("SUPPLIES_REWARD", SUPPLIES_REWARD);
        SetNumber("SUPPLIES_TIME", SUPPLIES_TIME);
        SetNumber("SUPPLIES_MAX_LIMIT", SUPPLIES_MAX_LIMIT);
        Prefs.Save();
        if (CountryWiseRewardedVideoCount != None)
        {
            SetNumber("CountryWiseRewardedVideoCount", CountryWiseRewardedVideoCount);
            Prefs.Save();
            if (CurrentRewardedVideoCount == None)
                ResetVideoCount();
        }
        if (SoCloseCountryWiseRewardedVideoCount != None)
        {
            SetNumber("SoCloseCountryWiseRewardedVideoCount", SoCloseCountryWiseRewardedVideoCount);
            Prefs.Save();
            if (SoCloseCurrentRewardedVideoCount == None)
                ResetSocloseVideoCount();
        }
        for (var slot = 0; slot < CafeServerAssetBundleVersion.Length; slot++)
            SetNumber(BundleVersionKey(slot), CafeServerAssetBundleVersion[slot]);
        Prefs.Save();
        if (ResultScreenServerRewardedVideoCount != None)
        {
            SetNumber("ResultScreenServerRewardedVideoCount", ResultScreenServerRewardedVideoCount);
            Prefs.Save();
            if (ResultScreenCurrentRewardedVideoCount == None)
                ResetResultScreenVideoCount();
        }
    }

    /// <summary>Reads back every cached value that is stored (the supplies period excepted); a value that does not read keeps its default.</summary>
    public void loadData()
    {
        ReadFloat("ServerAppVersion", ref ServerAppVersion);
        ReadFloat("ServerAppVersionNonForceFull", ref ServerAppVersionNonForceFull);
        var reward = SUPPLIES_REWARD;
        if (ReadInt("SUPPLIES_REWARD", ref reward) && reward > 0)
            SUPPLIES_REWARD = reward;
        var limit = SUPPLIES_MAX_LIMIT;
        if (ReadDouble("SUPPLIES_MAX_LIMIT", ref limit))
            SUPPLIES_MAX_LIMIT = limit > 0 ? limit : None;
        ReadInt("CountryWiseRewardedVideoCount", ref CountryWiseRewardedVideoCount);
        ReadInt("SoCloseCountryWiseRewardedVideoCount", ref SoCloseCountryWiseRewardedVideoCount);
        for (var slot = 0; slot < CafeServerAssetBundleVersion.Length; slot++)
            ReadInt(BundleVersionKey(slot), ref CafeServerAssetBundleVersion[slot]);
        ReadInt("ResultScreenServerRewardedVideoCount", ref ResultScreenServerRewardedVideoCount);
        ReadInt("CurrentRewardedVideoCount", ref CurrentRewardedVideoCount);
        ReadInt("SoCloseCurrentRewardedVideoCount", ref SoCloseCurrentRewardedVideoCount);
        ReadInt("ResultScreenCurrentRewardedVideoCount", ref ResultScreenCurrentRewardedVideoCount);
        ReadInt("GemsRewardedVideoIndex", ref GemsRewardedVideoIndex);
        if (Prefs.HasKey("SPIN_PACK_PURCHASED"))
            SPIN_PACK_PURCHASED = Prefs.GetString("SPIN_PACK_PURCHASED") == "True";
        ReadInt("DinnerDashRewardCount", ref DinnerDashRewardCount);
    }

    // Daily resets: today's videos left start again from the quota, when one is known.
    public void ResetVideoCount() => ResetCount(CountryWiseRewardedVideoCount, ref CurrentRewardedVideoCount, "CurrentRewardedVideoCount");

    public void ResetSocloseVideoCount() =>
        ResetCount(SoCloseCountryWiseRewardedVideoCount, ref SoCloseCurrentRewardedVideoCount, "SoCloseCurrentRewardedVideoCount");

    public void ResetResultScreenVideoCount() =>
        ResetCount(ResultScreenServerRewardedVideoCount, ref ResultScreenCurrentRewardedVideoCount, "ResultScreenCurrentRewardedVideoCount");

    static void ResetCount(int quota, ref int left, string key)
    {
        if (quota == None)
            return;
        left = quota;
        SetNumber(key, left);
        Prefs.Save();
    }

    public void ResetGemsRewardedVideoIndex()
    {
        GemsRewardedVideoIndex = 0;
        SetNumber("GemsRewardedVideoIndex", GemsRewardedVideoIndex);
        Prefs.Save();
    }

    public void IncrementGemsRewardedVideoIndex()
    {
        GemsRewardedVideoIndex++;
        SetNumber("GemsRewardedVideoIndex", GemsRewardedVideoIndex);
        Prefs.Save();
    }

    public long GetSuppliesTime() => SUPPLIES_TIME;

    /// <summary>The supplies capacity: the server's when it set one, else the one the save already has.</summary>
    public double SetSuppliesMaxLimit() => SUPPLIES_MAX_LIMIT != None ? SUPPLIES_MAX_LIMIT : GameData.Instance.EnergyMaxValue;

    public bool COIN_SHOP_ENABELED() => COIN_SHOP_ACTIVE;

    public bool IS_SALE_ENABLE() => IS_SALE_ACTIVE && IS_SERVER_ACTIVE;

    /// <summary>The welcome pack is over: closed and marked shown, both stored under their own names.</summary>
    public void DisableWelComePack()
    {
        Log.Line("GrilloraAbTestingActive DisableWelComePack");
        Constant.IS_WelCOME_PACK_OPENED = false;
        Constant.IS_SHOWN_WELCOME_PACK = true;
        Prefs.SetString("IS_WelCOME_PACK_OPENED", "False");
        Prefs.Save();
        Prefs.SetString("IS_SHOWN_WELCOME_PACK", "True");
        Prefs.Save();
    }

    public void saveSpinPack()
    {
        Prefs.SetString("SPIN_PACK_PURCHASED", SPIN_PACK_PURCHASED ? "True" : "False");
        Prefs.Save();
    }

    public void IncrementDinnerDashCount() => StoreDinnerDashCount(DinnerDashRewardCount + 1);

    public void ResetDinnerDashCount() => StoreDinnerDashCount(0);

    void StoreDinnerDashCount(int count)
    {
        DinnerDashRewardCount = count;
        SetNumber("DinnerDashRewardCount", count);
        Prefs.Save();
    }

    static string BundleVersionKey(int slot) => "CafeServerAssetBundleVersion" + slot.ToString(CultureInfo.InvariantCulture);

    static void SetNumber(string key, double value) => Prefs.SetString(key, value.ToString(CultureInfo.InvariantCulture));

    static void SetNumber(string key, float value) => Prefs.SetString(key, value.ToString(CultureInfo.InvariantCulture));

    static void SetNumber(string key, long value) => Prefs.SetString(key, value.ToString(CultureInfo.InvariantCulture));

    static bool ReadInt(string key, ref int value)
    {
        if (!Prefs.HasKey(key) || !int.TryParse(Prefs.GetString(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var read))
            return false;
        value = read;
        return true;
    }

    static bool ReadFloat(string key, ref float value)
    {
        if (!Prefs.HasKey(key) || !float.TryParse(Prefs.GetString(key), NumberStyles.Float, CultureInfo.InvariantCulture, out var read))
            return false;
        value = read;
        return true;
    }

    static bool ReadDouble(string key, ref double value)
    {
        if (!Prefs.HasKey(key) || !double.TryParse(Prefs.GetString(key), NumberStyles.Float, CultureInfo.InvariantCulture, out var read))
            return false;
        value = read;
        return true;
    }
}
