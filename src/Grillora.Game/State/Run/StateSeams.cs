using Grillora.Engine;
using Grillora.Game.Level.Ids;
using Grillora.Platform.Json;

namespace Grillora.Game.State;

/// <summary>
/// Stand-ins for members of other subsystems that the state calls and that have not landed yet. Each is
/// named after the member it stands for, does nothing (or answers the member's start value) meanwhile,
/// and goes once that member exists. Tests set them to watch the calls.
/// </summary>
internal sealed class StateSeams
{
    public static StateSeams Current => Run.Current.Locals.Get<StateSeams>();

    // Live features: whole seconds between the backend's clock and the device's, 0 until known.
    public Func<double> RewardManager_DifferenceTime = () => Live.RewardManager.DifferenceTime;

    // Sound: switch the music for a new screen state; play a sound by its id.
    public Action<int> SoundManager_UpdateSound = _ => { };
    public Action<int> SoundManager_PlaySound = _ => { };

    // Daily tasks: count coins toward the task N_COINS; the start-up preparation; the levels they name, per area.
    public Action<int> TaskDesigner_IncrementObjectiveCount_N_COINS = _ => { };
    public Func<bool> TaskDesigner_SetTaskFirstTime = () => false;
    public Action TaskDesigner_Init = () => { };
    public Func<int, IReadOnlyList<int>> TaskDesigner_AreaHardCodedLevel = _ => [];

    // Event tables: the current event level's target type and no-waste rule.
    public Func<LEVEL_TARGET_TYPE> EventLevelDesigner_LevelTargetType = () => LEVEL_TARGET_TYPE.COIN;
    public Func<bool> EventLevelDesigner_IsDontWaste = () => false;

    // Timed rewards: start-up, a timer's status (0 loading .. 3 in progress), restarting a timer, time to full supplies.
    public Action TimerRewardsEngine_LoadTimerRewardEngine = () => Live.TimerRewardsEngine.Instance.LoadTimerRewardEngine();
    public Func<int, int> TimerRewardsEngine_CURRENCY_STATUS = Live.TimerRewardsEngine.getStatus;
    public Action<int> TimerRewardsEngine_rewardClaimed = id => Live.TimerRewardsEngine.Instance.rewardClaimed(id);
    public Func<long> TimerRewardsEngine_getSupplyFullRemainingTime = Live.TimerRewardsEngine.getSupplyFullRemainingTime;

    // Notifications.
    public Action<int> LocalNotificationManager_CancelNotification = _ => { };
    public Action<double, string, string, int> LocalNotificationManager_RegisterLocalNotification = (_, _, _, _) => { };
    public Func<int, string, string> LocalNotificationManager_getMessegeForNotification = (_, _) => "";
    public Func<int, string> LocalNotificationManager_getTitleForNotification = _ => "";

    // In-level screens: shop on a tab (1 gems, 2 coins, 3 boosters), supplies, back key, focus loss, event backup.
    public Action<int> UIManager_OpenShopPanel = _ => { };
    public Action UIManager_OpenGetEnergyPanel = () => { };
    public Action UIManager_OnBackPressed = () => { };
    public Action UIManager_CheckGameFocus = () => { };
    public Action<bool> UIManager_CheckEventStatus = _ => { };
    public Action BonusUIManager_OnBackPressed = () => { };
    public Action BonusUIManager_CheckGameFocus = () => { };

    // Hub: shop, supplies, alert (title, text, cross-promotion strip), back key, settings popup, reward popups (false without a hub).
    public Action<int> GameManager_OpenShopPanel = tab => Hub.GameManager.Instance?.OpenShopPanel(tab);
    public Action GameManager_OpenGetEnergyPanel = () => { };
    public Action<string, string, bool> GameManager_OpenAlertPanel = (_, _, _) => { };
    public Action GameManager_OnBackPressed = () => { };
    public Func<bool> GameManager_SettingPanelOpen = () => false;
    public Action GameManager_CloseSettingPanel = () => { };
    public Func<bool> GameManager_SpinRewardPanelShowing = () => false;
    public Func<bool> GameManager_GameRewardPanelShowing = () => false;
    public Action SpinRewardScreen_OkPressed = () => { };
    public Action GameRewardScreen_OkPressed = () => { };
    public Action<bool> GameRewardDesigner_OpenObjectiveScreen = _ => { };

    // The map's level list: present only on the map.
    public Func<bool> LevelManager_Exists = () => false;
    public Action LevelManager_Reset = () => { };
    public Action<int> LevelManager_GoToWorld = _ => { };
    public Action<int, int> LevelManager_SetText = (_, _) => { };
    public Action<bool, int> LevelManager_ShowChestLevel = (_, _) => { };

    // Chests.
    public Func<bool> ChestDeseigner_Exists = () => false;
    public Func<bool> ChestDeseigner_IsAllChestRewarded = () => false;
    public Func<int> ChestDeseigner_GetLastChestAreaIndex = () => 0;
    public Func<int> ChestDeseigner_GetLastChestLevelIndex = () => 0;
    public Func<int> ChestDeseigner_getChestAreaIndex = () => 0;
    public Func<int> ChestDeseigner_getChestCurrentLevelIndex = () => 0;
    public Func<int, int, bool> ChestDeseigner_IsNewWorldChest = (_, _) => false;
    public Func<int, int, bool> ChestDeseigner_IsGamesLastChest = (_, _) => false;

    // Sign-in and the settings panel.
    public Func<bool> GoogleSignIn_IsSignIn = () => false;
    public Action<bool> SettingManager_ResetGoogle = _ => { };

    // Backend and analytics clients.
    public Action<int> HttpRequestHandler_addHttpRequest = _ => { };
    public Action CustomAnalytics_GameStarted = () => { };
    public Action<int> CustomAnalytics_logAddDinnerDashCustomerEvent = _ => { };
    public Action<int> CustomAnalytics_LocationCompleted = _ => { };
    public Action<int> CustomAnalytics_LocationStarsAchieved = _ => { };
    public Action<int> CustomAnalytics_NewAreaUnlocked = _ => { };
    public Func<bool> CustomAnalytics_IsAnalyticsStarted = () => false;
    public Func<bool> CustomAnalytics_IsShowingAd = () => false;
    public Action<bool> CustomAnalytics_SetIsShowingAd = _ => { };
    public Action<bool> CustomAnalytics_CloseSession = _ => { };
    public Action<int, JsonObject> CustomAnalytics_addHttpRequest = (_, _) => { };

    // The global level number of an area level (area counted from 1), as the analytics number it.
    public Func<int, int, int> CustomAnalytics_getActualLevelIndex = (area, level) =>
        area is >= 1 and <= 10 ? level + LevelNumberOffsets[area - 1] : 1;

    // Toasts and texts: a text of the table by its name, in the current language; the Hindi font's symbol slots.
    public Action<string> Toaster_ShowToastMessage = _ => { };
    public Func<string, string> StringConstant_Text = name => EnglishTexts.GetValueOrDefault(name, name);
    public Func<string, string> StringConstant_ReplaceSymbol = symbol => symbol;

    // The platform: open a link, quit the application, the installed packages.
    public Action<string> Application_OpenURL = _ => { };
    public Action Application_Quit = () => { };
    public Func<IReadOnlyList<string>> Device_InstalledPackages = () => [];

    static readonly int[] LevelNumberOffsets = [0, 15, 40, 80, 120, 160, 200, 240, 280, 320];

    static readonly Dictionary<string, string> EnglishTexts = new()
    {
        ["DATA_SYNC"] = "Your data sync successful.",
        ["DAY"] = "Day",
        ["Days"] = "Days",
        ["Less_Coins"] = "Less Coins",
        ["Play_levels_to_earn_more_coins"] = "Play levels to earn more coins",
        ["Unlocks_At_Level"] = "Unlocks at level 0",
        ["Locked_Booster"] = "Locked Booster",
        ["Save_Restored_Last_Good"] = "Your save could not be read, so your game goes on from your last good save.",
        ["Save_Started_Afresh"] = "Your save could not be read, so a new game has begun. The old save is kept.",
        ["Save_Amounts_Restarted"] = "Some of your coins and boosters could not be read and start again.",
        ["Save_Settings_From_Backup"] = "Your game file was damaged, so your game goes on from its backup.",
        ["Save_Settings_Lost"] = "Your game file was damaged beyond repair, so a new game has begun.",
    };
}
