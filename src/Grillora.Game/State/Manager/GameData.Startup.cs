using System.Globalization;
using Grillora.Engine;

namespace Grillora.Game.State;

/// <summary>Start-up: the season's experience, the start values, the records built, the save loaded and written back, then the checks that follow.</summary>
public sealed partial class GameData
{
    public const string TransitDinnerDashCustomerCountKey = "TransitDinnerDashCustomerCount";
    public const string HintCounterKey = "hintCounter";
    public const string SocloseHelpShownKey = "socloseHelpShown";
    public const string PurchasedAreaKey = "IsPurchasedArea";
    public const string RateNeverKey = "QZ_rate";
    public const string RateActivatedKey = "QZ_rateactivated";
    public const string RateCounterKey = "QZ_counter";

    // The new-world check looks at the last level of the fourth area.
    const int NewWorldCheckArea = 3;
    const int NewWorldCheckLevel = 39;

    /// <summary>Profile names and picture, for the sign-in and friend screens.</summary>
    public string facebookProfileName = "User Name";
    public string googleProfileName = "User Name";
    public string picUrl = "";
    public string accessToken = "";
    public byte[]? googleProfileSprite;

    public bool socloseHelpShown;
    public bool IsHearthlyGamePresent;
    public bool IsBazzleGamePresent;

    /// <summary>Launches counted for the replay hint.</summary>
    public int hintCounter;

    /// <summary>The replay hint may still show in this run.</summary>
    public bool HintEnabeled = true;

    /// <summary>A lost level asked for the replay hint.</summary>
    public bool CheckForHint;

    /// <summary>The launch has yet to be counted in this run.</summary>
    public bool IncrementHint = true;

    /// <summary>Runs once per run, when the manager starts; a second copy starting later does nothing.</summary>
    protected override void Start()
    {
        Run.Input.KeyPressed += WakeOnKey;
        if (loadedGameData)
            return;
        var seams = StateSeams.Current;
        setChefHats();
        gameData.Init();
        loadValues();
        BuildRecords();
        Live.Achievements.AchievementTable.Fill(gameData.achievementdata);
        if (loadData())
            Log.Line("Loded Data " + gameData.getJsonObject().ToJson());
        saveData();
        setEnergyMaxVAlue(TavikConstant.SetSuppliesMaxLimit());
        seams.CustomAnalytics_GameStarted();
        seams.TimerRewardsEngine_LoadTimerRewardEngine();
        if (seams.TaskDesigner_SetTaskFirstTime())
            seams.TaskDesigner_Init();
        CheckNewWorldUnlock(NewWorldCheckArea, NewWorldCheckLevel);
        loadedGameData = true;
        IncrementHintCounter();
        CheckHearthlyInfo();
        if (Prefs.HasKey(SocloseHelpShownKey))
            socloseHelpShown = ReadFlag(SocloseHelpShownKey);
    }

    /// <summary>Reads the bought-area flags and the rate-us keys that are stored.</summary>
    public void loadValues()
    {
        loadRms();
        if (Prefs.HasKey(RateNeverKey))
            rateNever = ReadFlag(RateNeverKey);
        if (Prefs.HasKey(RateActivatedKey))
            rateActivated = ReadFlag(RateActivatedKey);
        if (Prefs.HasKey(RateCounterKey))
            rateCounter = ReadNumber(RateCounterKey);
    }

    public void loadRms()
    {
        var bought = IsPurchasedArea;
        for (var i = 0; i < bought.Length; i++)
        {
            var key = PurchasedAreaKey + i.ToString(CultureInfo.InvariantCulture);
            if (Prefs.HasKey(key))
                bought[i] = ReadFlag(key);
        }
    }

    /// <summary>
    /// Credits dinner-dash customers that a result stored but the map never credited, and saves the credit at
    /// once; then counts the launch for the replay hint, once per run.
    /// </summary>
    public void IncrementHintCounter()
    {
        if (Prefs.HasKey(TransitDinnerDashCustomerCountKey))
        {
            var pending = Prefs.GetInt(TransitDinnerDashCustomerCountKey);
            Constant.TransitDinnerDashCustomerCount = pending;
            if (pending > 0)
            {
                AddDinnerDashCustomer(pending);
                Constant.TransitDinnerDashCustomerCount = 0;
                Prefs.SetInt(TransitDinnerDashCustomerCountKey, 0);
                // Saved with the key cleared, so a crash now neither loses the customers nor credits them twice.
                saveData();
                try
                {
                    StateSeams.Current.CustomAnalytics_logAddDinnerDashCustomerEvent(pending);
                }
                catch (Exception e)
                {
                    Log.Error("GameData.IncrementHintCounter: ", e);
                }
            }
        }
        if (!IncrementHint)
            return;
        if (Prefs.HasKey(HintCounterKey))
            hintCounter = ReadNumber(HintCounterKey) + 1;
        Prefs.SetString(HintCounterKey, hintCounter.ToString(CultureInfo.InvariantCulture));
        Prefs.Save();
        IncrementHint = false;
    }

    static bool ReadFlag(string key) => Prefs.GetString(key) == "True";

    static void WriteFlag(string key, bool value) => Prefs.SetString(key, value ? "True" : "False");
}
