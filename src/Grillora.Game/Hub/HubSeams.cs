using Grillora.Engine;
using Grillora.Game.Tutorial;

namespace Grillora.Game.Hub;

/// <summary>
/// Stand-ins for members of other subsystems that the hub calls and that have not landed yet. Each is named after
/// the member it stands for, does nothing (or answers the member's start value) meanwhile, and goes once that
/// member exists. Tests set them to watch the calls.
/// </summary>
internal sealed class HubSeams
{
    public static HubSeams Current => Run.Current.Locals.Get<HubSeams>();

    // The map tutorial: its press gate (true refuses), the walking mark an accepted press leaves, whether a help
    // shows, and starting a help by its id.
    public Func<MAP_HELP_POSTION_ID, int, bool> MapHelpGenerator_IsInValidPress = (_, _) => false;
    public Action MapHelpGenerator_ResetWalking = () => { };
    public Func<bool> MapHelpGenerator_isShowingHelp = () => false;
    public Action<int> MapHelpGenerator_CreateHelp = _ => { };

    // The map screen: the wheel spun after a popup over the map closes; redrawing it for an area; the area
    // picture behind the arrival curtain; the sale check at start; the packs and event it starts; the flags it
    // reads once a popup has gone.
    public Action MapScreen_RotateWheel = () => { };
    public Action<int> MapScreen_ResetGame = _ => { };
    public Action<int> MapScreen_setAreaImage = _ => { };
    public Action MapScreen_CheckSaleOnGameStart = () => { };
    public Action MapScreen_OpenWelcomePack = () => { };
    public Action<bool> MapScreen_OpenNewStarterPack = _ => { };
    public Action MapScreen_StartDinnerDashEvent = () => { };
    public Action MapScreen_CheckAchievement = () => { };
    public Action<bool> MapScreen_LoadBonusGamePlay = bought => GameManager.Instance?.StartBonusScene(bought);

    // The level lists: the chest level shown on arrival (reveal, area or -1), scrolling stopped for a help, the
    // key icon of a world and its text.
    public Action<bool, int> LevelManager_ShowChestLevel = (_, _) => { };
    public Action LevelManager_StopScroll = () => { };
    public Func<int, Node?> LevelManager_KeyTransform = _ => null;
    public Action<int, int, int> LevelManager_SetWorldText = (_, _, _) => { };

    // Downloaded content: a downloaded area's or event's bundle let go when the hub opens after its level.
    public Action<int> LoadAssetBundle_UnLoadAsset = _ => { };
    public Action<int> LoadAssetBundle_UnLoadEventAsset = _ => { };

    // The hub counters.
    public Action GameHud_ResetImages = () => { };
    public Action GameHud_ActivateHud = () => { };
    public Action GameHud_ActivateEnergyBar = () => { };

    // The level start flow and its popup.
    public Action<int> GameManager_OnMapPlayPressedWithOutSound = _ => { };
    public Action GameManager_OpenStartScreen = () => { };
    public Action GameManager_OpenTargetPanel = () => { };
    public Action GameManager_OpenGamePlay = () => { };
    public Action GameManager_CloseTargetLevelPanel = () => { };
    public Action<int> GameManager_TargetLog = _ => { };
    public Func<Ui.Popup?> GameManager_TargetPanel = () => null;
    public Func<bool> GameManager_ISAllowClick = () => true;
    public Action<int> GameManager_OpenLevel = _ => { };

    // Panels of the fixed group whose owners hide them with their own extras: the shop (its tabs, the counters
    // it gives back), the supplies popup, the upgrade screen. Meanwhile the panel hides and its flag clears.
    public Action GameManager_HideShopPanel = () => HideSlot(GameManager.ShopSlot, m => m.ShopPopOpen = false);
    public Action GameManager_HideGetEnergyPanel = () => HideSlot(GameManager.GetSuppliesSlot, m => m.EnergyPopOpen = false);
    public Action GameManager_HideFoodUpgradePanel = () => HideSlot(GameManager.UpgradeSlot, _ => { });

    // Close operations of popups built by their own owners, which the back key routes to.
    public Action GameManager_CloseShopPanel = () => { };
    public Action GameManager_CloseGetEnergyPanel = () => { };
    public Action GameManager_CloseFoodUpgradePanel = () => { };
    public Action GameManager_CloseSingleUpgradePopupPanel = () => { };
    public Action GameManager_CloseCoinConversionUpgradePanel = () => { };
    public Action GameManager_CloseGemsWatchVideoPopUpPanel = () => { };
    public Action GameManager_CloseWatchVideoPopUpPanel = () => { };
    public Action GameManager_CloseSpecialCustomerPanel = () => { };
    public Action GameManager_CloseSettingPanel = () => { };
    public Action GameManager_CloseWelcomePackPanel = () => { };
    public Action GameManager_CloseStarterPackPanel = () => { };
    public Action GameManager_CloseMinisPackPanel = () => { };
    public Action GameManager_CloseGrandPackPanel = () => { };
    public Action GameManager_CloseMegaPackPanel = () => { };
    public Action GameManager_OpenSpecialCustomerPanel = () => { };
    public Action GameManager_OpenGemsWatchVideoPopUpPanel = () => { };
    public Action<int> GameManager_OpenNewAreaUnlockPopup = _ => { };
    public Action NewAreaUnlock_OnAwesomePressed = () => { };

    // The daily login bonus: the day's check at start, the day pending (-1 none), its menu, the doubled reward.
    public Action RewardManager_CheckReward = () => { };
    public Func<int> RewardManager_rewardDay = () => -1;
    public Action<int> RewardManager_setRewardDay = _ => { };
    public Func<bool> RewardManager_rewardDayChanged = () => false;
    public Action<int, bool> RewardManager_showRewardMenu = (_, _) => { };
    public Action<bool> RewardManager_setREWARD_2X = _ => { };

    // The platform: whether any way to the internet is open.
    public Func<bool> Application_IsInternetReachable = () => false;

    // Sign-in.
    public Func<bool> AutoSignInEnable = () => false;
    public Func<bool> SignIn_Exists = () => false;
    public Action SignIn = () => { };

    // The ads manager: a rewarded video loaded, the next one's reward, showing it.
    public Func<bool> IsRewardedAdAvailable = () => false;
    public Action<int, int> setReward = (_, _) => { };
    public Action<string> ShowRewardedAd = _ => { };

    // The shared reward popup and the other reward popups: the won level's area, the chain flag, flights.
    public Func<int> GameRewardDesigner_areaIndex = () => -1;
    public Action<bool> GameRewardDesigner_setCheckingRequiredPopUp = _ => { };
    public Func<bool> GameRewardDesigner_IsAnyObjectNotTravelling = () => true;
    public Action GameRewardDesigner_ClearTransitingKey = () => { };
    public Func<bool> GameRewardDesigner_PopUpOpened = () => false;
    public Func<bool> GameRewardDesigner_Exists = () => false;
    public Action GameRewardDesigner_ResetValues = () => { };
    public Func<bool> EventRewardDesigner_createPopUp = () => false;
    public Func<bool> EventRewardDesigner_PopUpOpened = () => false;
    public Func<bool> SpinRewardDesigner_PopUpOpened = () => false;

    // Chests.
    public Func<bool> ChestDeseigner_IsChestRewardAvailable = () => false;
    public Func<int> ChestDeseigner_getChestAreaIndex = () => -1;
    public Func<int> ChestDeseigner_getChestCurrentLevelIndex = () => -1;
    public Func<int, int, bool> ChestDeseigner_IsChestAvailableAndNotRewarded = (_, _) => false;

    // Daily tasks: switched on, opening by themselves, today's gift received.
    public Func<bool> TaskDesigner_DailyTaskEnable = () => false;
    public Func<bool> TaskDesigner_IsAutoOpenTaskMenu = () => false;
    public Func<bool> TaskDesigner_IsTodayGiftReceived = () => false;

    // The analytics of the hub's popups.
    public Action CustomAnalytics_BlessingRewardClaimed = () => { };
    public Action CustomAnalytics_DailyServe_PopupShown = () => { };

    static void HideSlot(int slot, Action<GameManager> clearFlag)
    {
        if (GameManager.Instance is not { } manager)
            return;
        manager.AllPanel[slot]?.SetActive(false);
        clearFlag(manager);
    }
}
