using System.Collections;
using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Game.Hub;
using Grillora.Game.LevelUi;
using Grillora.Game.State;

namespace Grillora.Game.LevelStart;

/// <summary>
/// Stand-ins for members of other subsystems that the level start, the supplies, the first screen, the
/// settings and the special customers call and that have not landed yet. Each is named after the member it
/// stands for, does nothing (or answers the member's start value) meanwhile, and goes once that member exists.
/// Tests set them to watch the calls.
/// </summary>
internal sealed class StartSeams
{
    public static StartSeams Current => Run.Current.Locals.Get<StartSeams>();

    // Map tutorial: the area a play press is about to open.
    public Action<int> MapHelpGenerator_tempAreaIndex = _ => { };

    // Map screen: the settings panel's hook on every play press; the language-change mark (read and cleared).
    public Action MapScreen_CheckSettingPanelOpened = () => { };
    public Func<bool> MapScreen_TakeLanguageChanged = () => false;

    // Level lists: open an area's list, refresh its upgrade hint, scroll to the player's level.
    public Action<int> LevelManager_OpenlevelPanel = area => Map.LevelManager.instance?.OpenlevelPanel(area);
    public Action LevelManager_checkRecommendation = () => { };
    public Action<bool> LevelManager_ShowCurrentLevel = _ => { };

    // Hub: close every panel; the two-line alert; the download popup; the scene change into a level; the
    // main-menu interstitial (which closes the first screen); the language, discard and share popups.
    public Action CloseAllPanel = () => Hub.GameManager.Instance?.CloseAllPanel();
    public Action<string, string, string> GameManager_OpenAvatarAlertPanel = (_, _, _) => { };
    public Action<int> GameManager_OpenDownloadPanel = _ => { };
    public Action<GameManager> GameManager_loadAreaScene = manager => manager.StartRoutine(LoadAreaScene(manager));
    public Action GameManager_OpenLanguagePanel = () => { };
    public Action GameManager_OpenDiscardPopup = () => { };
    public Action GameManager_OpenSharePopup = () => { };
    public Action GameManager_OpenFoodUpgradePanel = () => Hub.GameManager.Instance?.OpenFoodUpgradePanel();

    // Hub: the services popup of the fixed group; until it lands the settings panel's services button opens nothing.
    public Action GameManager_OpenGpsPanel = () => Hub.GameManager.Instance?.OpenGpsPanel();
    public Action GameManager_CloseGpsPanel = () => Hub.GameManager.Instance?.CloseGpsPanel();

    // Downloadable areas.
    public Func<bool> LoadAssetBundle_DownLoadingAssetBundle = () => false;
    public Func<int, bool> LoadAssetBundle_IsAssetBundleAvailable = _ => false;
    public Func<bool> Device_IsNetworkAvailable = () => false;

    // Daily tasks: the current task's count for this try.
    public Action TaskDesigner_ResetTempCurrentCount = () => { };

    // Analytics counters: the last started level (1-based) and the losses on it, with the easy-level flag.
    public Func<(int Area, int Level, int SubLevel)> AnalyticsData_LastLevel = () =>
        (Stored("lastAreaIndex"), Stored("lastLevelIndex"), Stored("lastSubLevelIndex"));
    public Action<int, int, int> AnalyticsData_SaveAreaLevel = (area, level, subLevel) =>
    {
        Store("lastAreaIndex", area);
        Store("lastLevelIndex", level);
        Store("lastSubLevelIndex", subLevel);
        GameData.Prefs.Save();
    };
    public Func<int> AnalyticsData_lastLevelLooseCount = () => Stored("lastLevelLooseCount");
    public Action AnalyticsData_ResetLooseCount = () => Store("lastLevelLooseCount", 0);
    public bool AnalyticsData_IsEasyLevel;

    // Timed rewards: the supplies countdown's text.
    public Func<int, string> TimerRewardsEngine_getCurrentTimeText = _ => "";

    // Ads: a rewarded video is loaded; the reward it pays (kind, amount, start point); showing it by placement.
    public Func<bool> AdsManager_IsRewardedAdAvailable = () => false;
    public Action<int, int, Vector2> AdsManager_setReward = (_, _, _) => { };
    public Action<string> AdsManager_ShowRewardedAd = _ => { };

    // Sign-in: the component exists; sign in and out; the backend's user id ("-1" for none).
    public Func<bool> FirebaseGoogleSignIn_Exists = () => false;
    public Action FirebaseGoogleSignIn_SignIn = () => { };
    public Action FirebaseGoogleSignIn_SignOut = () => { };
    public Func<string> PlayerProfile_userid = () => "-1";

    // The settings panel's developer shortcut: the current level won once with one star, then the map.
    public Action SettingManager_DebugWinLevel = () => { };

    // Analytics events.
    public Action CustomAnalytics_logSupplyPurchasedEvent = () => { };
    public Action CustomAnalytics_logSupplyRefilledEvent = () => { };
    public Action<int> CustomAnalytics_SpecialCustomerPurchased = _ => { };
    public Action CustomAnalytics_GuestLogin = () => { };
    public Action CustomAnalytics_GoogleLoginCancel = () => { };
    public Action<string> CustomAnalytics_GoogleLoginAttempt = _ => { };

    /// <summary>The hub's loading-game panel stands for a moment, then the level's scene loads.</summary>
    static IEnumerator LoadAreaScene(GameManager manager)
    {
        yield return Wait.EndOfFrame;
        yield return Wait.ForSeconds(LevelUiSeams.Current.GameData_OpeningTime);
        manager.OpenGamePlay();
    }

    static int Stored(string key) =>
        int.TryParse(GameData.Prefs.GetString(key, "0"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    static void Store(string key, int value) => GameData.Prefs.SetString(key, value.ToString(CultureInfo.InvariantCulture));
}
