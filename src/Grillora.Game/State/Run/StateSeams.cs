using Grillora.Engine;
using Grillora.Game.Chests;
using Grillora.Game.Hub;
using Grillora.Game.Level.Ids;
using Grillora.Game.Online.Analytics;
using Grillora.Platform.Json;

namespace Grillora.Game.State;

/// <summary>
/// The members of other subsystems that the state calls, each named after the member it reaches. They keep the
/// state free of the screens' types at its core, and tests set them to watch the calls.
/// </summary>
internal sealed class StateSeams
{
    public static StateSeams Current => Run.Current.Locals.Get<StateSeams>();

    // Live features: whole seconds between the backend's clock and the device's, 0 until known.
    public Func<double> RewardManager_DifferenceTime = () => Live.RewardManager.DifferenceTime;

    // Sound: switch the music for a new screen state; play a sound by its id.
    public Action<int> SoundManager_UpdateSound = _ => { };
    public Action<int> SoundManager_PlaySound = id =>
    {
        // The game's sound manager starts with the logo; a bare run without one stays quiet rather than make one.
        if (Shell.SoundManager.Exists)
            Shell.SoundManager.Instance.PlaySound((Shell.SoundId)id);
    };

    // Daily tasks: count coins toward the task N_COINS; the start-up preparation; the levels they name, per area.
    public Action<int> TaskDesigner_IncrementObjectiveCount_N_COINS = coins =>
        Live.DailyTasks.TaskDesigner.Instance.IncrementObjectiveCount(Live.DailyTasks.TASK_ID.N_COINS, RECEIPE_ID.NONE, POWERUP_ID.None, coins);
    public Func<bool> TaskDesigner_SetTaskFirstTime = () => Live.DailyTasks.TaskDesigner.SetTaskFirstTime;
    public Action TaskDesigner_Init = () => Live.DailyTasks.TaskDesigner.Instance.Init();
    public Func<int, IReadOnlyList<int>> TaskDesigner_AreaHardCodedLevel = area => Live.DailyTasks.TaskTable.Current.HardCodedOf(area);

    // Event tables: the current event level's target type and no-waste rule.
    public Func<LEVEL_TARGET_TYPE> EventLevelDesigner_LevelTargetType = () => Events.EventLevelDesigner.Instance.LevelTargetType;
    public Func<bool> EventLevelDesigner_IsDontWaste = () => Events.EventLevelDesigner.Instance.IsDontWaste;

    // Timed rewards: start-up, a timer's status (0 loading .. 3 in progress), restarting a timer, time to full supplies.
    public Action TimerRewardsEngine_LoadTimerRewardEngine = () => Live.TimerRewardsEngine.Instance.LoadTimerRewardEngine();
    public Func<int, int> TimerRewardsEngine_CURRENCY_STATUS = Live.TimerRewardsEngine.getStatus;
    public Action<int> TimerRewardsEngine_rewardClaimed = id => Live.TimerRewardsEngine.Instance.rewardClaimed(id);
    public Func<long> TimerRewardsEngine_getSupplyFullRemainingTime = Live.TimerRewardsEngine.getSupplyFullRemainingTime;

    // Notifications.
    public Action<int> LocalNotificationManager_CancelNotification = id => Online.LocalNotificationManager.Instance.CancelNotification(id);
    public Action<double, string, string, int> LocalNotificationManager_RegisterLocalNotification = (delay, text, title, id) => Online.LocalNotificationManager.Instance.RegisterLocalNotification(delay, text, title, id);
    public Func<int, string, string> LocalNotificationManager_getMessegeForNotification = (id, text) => Online.LocalNotificationManager.Instance.getMessegeForNotification(id, text);
    public Func<int, string> LocalNotificationManager_getTitleForNotification = id => Online.LocalNotificationManager.Instance.getTitleForNotification(id);

    // In-level screens: shop on a tab (1 gems, 2 coins, 3 boosters), supplies, back key, focus loss, event backup.
    public Action<int> UIManager_OpenShopPanel = tab => LevelUi.UIManager.Instance.OpenShopPanel(tab);
    public Action UIManager_OpenGetEnergyPanel = () => LevelUi.UIManager.Instance.OpenGetEnergyPanel();

    // An application pause inside an event level backs up the event group; the popup manager's guard makes a
    // second call for the same pause (its own pause handler) do nothing.
    public Action<bool> UIManager_CheckEventStatus = paused =>
    {
        if (LevelUi.UIManager.Exists)
            LevelUi.UIManager.Instance.CheckEventStatus(paused);
    };

    // The level's popup manager reads the back key and the focus itself, so these stay quiet; the bonus scene sets its own.
    public Action UIManager_OnBackPressed = () => { };
    public Action UIManager_CheckGameFocus = () => { };
    public Action BonusUIManager_OnBackPressed = () => { };
    public Action BonusUIManager_CheckGameFocus = () => { };

    // Hub: shop, supplies, alert (title, text, cross-promotion strip), back key, settings popup, reward popups (false without a hub).
    public Action<int> GameManager_OpenShopPanel = tab => Hub.GameManager.Instance?.OpenShopPanel(tab);
    public Action GameManager_OpenGetEnergyPanel = () => Hub.GameManager.Instance?.OpenGetEnergyPanel();
    public Action<string, string, bool> GameManager_OpenAlertPanel = (title, message, strip) => Hub.GameManager.Instance?.OpenAlertPanel(title, message, Shell.Localise.getFont(), strip);
    public Action GameManager_OnBackPressed = () => Hub.GameManager.Instance?.OnBackPressed();
    public Func<bool> GameManager_SettingPanelOpen = () => Hub.GameManager.Instance?.SettingPanelOpen ?? false;
    public Action GameManager_CloseSettingPanel = () => Hub.GameManager.Instance?.CloseSettingPanel();
    public Func<bool> GameManager_SpinRewardPanelShowing = () => GameManager.Instance?.SpinRewardPanelShowing ?? false;
    public Func<bool> GameManager_GameRewardPanelShowing = () => GameManager.Instance?.GameRewardPanelShowing ?? false;
    public Action SpinRewardScreen_OkPressed = () => GameManager.Instance?.SpinRewardPanel.OkPressed();
    public Action GameRewardScreen_OkPressed = () => GameRewardScreen.Instance?.OkPressed();
    public Action<bool> GameRewardDesigner_OpenObjectiveScreen = open => GameRewardDesigner.OpenObjectiveScreen = open;

    // The map's level list: present only on the map.
    public Func<bool> LevelManager_Exists = () => Map.LevelManager.instance is not null;
    public Action LevelManager_Reset = () => Map.LevelManager.instance?.Reset();
    public Action<int> LevelManager_GoToWorld = world => Map.LevelManager.instance?.GoToWorld(world);
    public Action<int, int> LevelManager_SetText = (area, level) => Map.LevelManager.instance?.SetText(area, level);
    public Action<bool, int> LevelManager_ShowChestLevel = (allow, area) => Map.LevelManager.instance?.ShowChestLevel(allow, area);

    // Chests.
    public Func<bool> ChestDeseigner_Exists = () => ChestDeseigner.Exists;
    public Func<bool> ChestDeseigner_IsAllChestRewarded = () => ChestDeseigner.Instance.IsAllChestRewarded();
    public Func<int> ChestDeseigner_GetLastChestAreaIndex = () => ChestDeseigner.Instance.GetLastChestAreaIndex();
    public Func<int> ChestDeseigner_GetLastChestLevelIndex = () => ChestDeseigner.Instance.GetLastChestLevelIndex();
    public Func<int> ChestDeseigner_getChestAreaIndex = () => ChestDeseigner.Instance.getChestAreaIndex();
    public Func<int> ChestDeseigner_getChestCurrentLevelIndex = () => ChestDeseigner.Instance.getChestCurrentLevelIndex();
    public Func<int, int, bool> ChestDeseigner_IsNewWorldChest = (area, level) => ChestDeseigner.Instance.IsNewWorldChest(area, level);
    public Func<int, int, bool> ChestDeseigner_IsGamesLastChest = (area, level) => ChestDeseigner.Instance.IsGamesLastChest(area, level);

    // Sign-in and the settings panel.
    public Func<bool> GoogleSignIn_IsSignIn = () => Online.SignIn.FirebaseGoogleSignIn.Exists && Online.SignIn.FirebaseGoogleSignIn.Instance.IsSignIn();
    public Action<bool> SettingManager_ResetGoogle = reset => LevelStart.SettingManager.ResetGoogle = reset;

    // Backend and analytics clients.
    public Action<int> HttpRequestHandler_addHttpRequest = kind => Online.Backend.HttpRequestHandler.Send((Online.Backend.TAVIK_HTTP_STATE)kind);
    public Action CustomAnalytics_GameStarted = () => CustomAnalytics.Instance.GameStarted();
    public Action<int> CustomAnalytics_logAddDinnerDashCustomerEvent = count => CustomAnalytics.Instance.logAddDinnerDashCustomerEvent(count);
    public Action<int> CustomAnalytics_LocationCompleted = area => CustomAnalytics.Instance.LocationCompleted(area);
    public Action<int> CustomAnalytics_LocationStarsAchieved = area => CustomAnalytics.Instance.LocationStarsAchieved(area);
    public Action<int> CustomAnalytics_NewAreaUnlocked = area => CustomAnalytics.Instance.NewAreaUnlocked(area);
    public Func<bool> CustomAnalytics_IsAnalyticsStarted = () => CustomAnalytics.IsAnalyticsStarted;
    public Func<bool> CustomAnalytics_IsShowingAd = () => CustomAnalytics.IsShowingAd;
    public Action<bool> CustomAnalytics_SetIsShowingAd = showing => CustomAnalytics.IsShowingAd = showing;
    public Action<bool> CustomAnalytics_CloseSession = quit => CustomAnalytics.Instance.CloseSession(quit);
    public Action<int, JsonObject> CustomAnalytics_addHttpRequest = CustomAnalytics.addHttpRequest;

    // The global level number of an area level (area counted from 1), as the analytics number it.
    public Func<int, int, int> CustomAnalytics_getActualLevelIndex = CustomAnalytics.getActualLevelIndex;

    // Toasts and texts: a text by its name in the current language (a field of the text table, whose key may differ,
    // else a key of our own tables); the Hindi font's symbol slots.
    public Action<string> Toaster_ShowToastMessage = text => Shell.Toaster.Instance.ShowToastMessage(text);
    public Func<string, string> StringConstant_Text = name =>
        Shell.ShellAccess.StringConstant.Named(name) is { Length: > 0 } text
            ? text
            : Shell.LocalizationManager.TryLocalize(name) ?? EnglishTexts.GetValueOrDefault(name, name);
    public Func<string, string> StringConstant_ReplaceSymbol = symbol => Shell.ShellAccess.StringConstant.ReplaceSymbol(symbol);

    // The platform: the installed packages.
    public Func<IReadOnlyList<string>> Device_InstalledPackages = () => [];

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
