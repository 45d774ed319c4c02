using Grillora.Game.State;

namespace Grillora.Game.Hub;

// The back key on the hub: the popup on top closes, or the key is ignored while something must be answered by its
// own button; with nothing open it steps back from the upgrade screen or the start popup, or asks whether to quit.
public sealed partial class GameManager
{
    /// <summary>The back key, once the save is loaded and no level is on screen. The first row that applies acts.</summary>
    public void OnBackPressed()
    {
        var seams = Seams;
        // Once Start has spent the supply, the way into the level is not to be turned back.
        if (PlayingStarted)
            return;
        if (ForceUpdatePopOpen)
            ForceUpdatePanel.OnBackPressed();
        else if (seams.MapHelpGenerator_isShowingHelp())
            return;
        else if (FaceBookPopOpen || FaceBookPanelShowing || WelcomeBackOpen || BlessingRewardPanelOpen)
            return;
        else if (BlessingSalePackPanelOpen)
            BlessingSalePackPanel.ClosePressed(false);
        else if (BonusPanelOpen)
            CloseBonusPanel();
        else if (SeasonIntroPanelOpen)
            CloseSeasonIntroPanel();
        else if (DancePartyPopupOpen)
            DancePartyPanel.OnBackPressed();
        else if (AchievementPopupOpen)
            AchievementPanel.OnClose();
        else if (NewAreaUnlockPopupOpen)
            NewAreaUnlockPanel.OnAwesomePressed();
        else if (WelcomePackOpen)
            CloseWelcomePackPanel();
        else if (StarterPackOpen)
            CloseStarterPackPanel();
        else if (AvatarPackOpen)
            CloseMinisPackPanel();
        else if (GrandPackOpen)
            CloseGrandPackPanel();
        else if (MegaPackOpen)
            CloseMegaPackPanel();
        else if (InvitePanelOpen || seams.EventRewardDesigner_PopUpOpened() || Live.Wheel.SpinRewardDesigner.PopUpOpened)
            return;
        else if (SpinWheelOpen)
            SpinWheelPanel.CloseWheel();
        else if (GlowsHelpPanelOpen || SupplyGiftOpen)
            return;
        else if (SharePanelOpen)
            CloseSharePopup();
        else if (DownloadPopOpen || HearthlyPopOpen)
            return;
        else if (AlertPopOpen)
            CloseAlertPanel();
        else if (DinnerDashPopupOpen)
            CloseDinnerDashPanel();
        else if (DailyTaskOpen)
            CloseDailyTaskPanel();
        else if (AvatarAlertPopUpOpen)
            CloseAvatarAlertPanel();
        else if (HintPopOpen || Chests.GameRewardDesigner.PopUpOpened)
            return;
        else if (ShopPopOpen)
            CloseShopPanel();
        else if (GemsWatchVideoPopUpOpen)
            CloseGemsWatchVideoPopUpPanel();
        else if (SpecialCustomerPanelOpen)
            CloseSpecialCustomerPanel();
        else if (FoodTruckPopupOpen)
            CloseFoodTruckPanel();
        else if (LanguagePopOpen)
            CloseLanguagePanel();
        else if (DiscardPopupOpen)
            CloseDiscardPopup();
        else if (SettingPanelOpen)
            CloseSettingPanel();
        else if (WatchVideoPopUpOpen)
            CloseWatchVideoPopUpPanel();
        else if (EventClosedPanelOpen)
            CloseEventClosedPanel();
        else if (EventIntroPanelOpen)
            CloseEventIntroPanel();
        else if (EnergyPopOpen)
            CloseGetEnergyPanel();
        else if (EventLevelPanelOpen)
            CloseEventLevelPanel();
        else if (EventMapOpen)
            StartRoutine(CloseEventMapPanel());
        else if (DailyBonusPopOpen)
        {
            OpenCongratiuationPanel(false);
            CloseDailyBounsPanel();
        }
        else if (ExtraRewardPopOpen)
        {
            OpenCongratiuationPanel(false);
            StartRoutine(CloseExtraReward());
            ExtraRewardPopOpen = false;
        }
        else if (CongratulationPopOpen)
            CongratulationPanel.OkPressed();
        else if (QuitPopOpen)
            CloseQuitPanel();
        else if (GPSPopOpen)
            CloseGpsPanel();
        else if (CoinConversionPopupOpen)
            CloseCoinConversionUpgradePanel();
        else if (SingleUpgradePopUpOpen)
            CloseSingleUpgradePopupPanel();
        else
            BackFromScreen();
    }

    // Nothing open: the screen state decides.
    void BackFromScreen()
    {
        switch (Constant.currentState)
        {
            case ScreenState.UPGRADE_SCREEN:
                CloseFoodUpgradePanel();
                break;
            case ScreenState.START_SCREEN:
                CloseTargetLevelPanel();
                break;
            case ScreenState.LEVEL_SCREEN or ScreenState.MAP_SCREEN:
                OpenQuitPanel();
                break;
        }
    }
}
