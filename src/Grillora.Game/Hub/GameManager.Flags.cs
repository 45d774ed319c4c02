namespace Grillora.Game.Hub;

// The popup-open flags: each is set by its popup's open operation and cleared as the last step of its closing.
public sealed partial class GameManager
{
    public bool EnergyPopOpen;
    public bool ShopPopOpen;
    public bool QuitPopOpen;
    public bool DailyBonusPopOpen;
    public bool CongratulationPopOpen;
    public bool GPSPopOpen;
    public bool ExtraRewardPopOpen;
    public bool AlertPopOpen;
    public bool ForceUpdatePopOpen;
    public bool AvatarAlertPopUpOpen;
    public bool LanguagePopOpen;
    public bool DownloadPopOpen;
    public bool HintPopOpen;
    public bool GemsWatchVideoPopUpOpen;
    public bool WatchVideoPopUpOpen;
    public bool HearthlyPopOpen;
    public bool FaceBookPopOpen;
    public bool StarterPackOpen;
    public bool GrandPackOpen;
    public bool MegaPackOpen;
    public bool AvatarPackOpen;
    public bool WelcomePackOpen;
    public bool WelcomeBackOpen;
    public bool BlessingRewardPanelOpen;
    public bool BlessingSalePackPanelOpen;
    public bool SpecialCustomerPanelOpen;
    public bool SettingPanelOpen;
    public bool CoinInfoPopUpOpen;
    public bool GlowsHelpPanelOpen;
    public bool SupplyGiftOpen;
    public bool DailyTaskOpen;
    public bool SpinWheelOpen;
    public bool SingleUpgradePopUpOpen;
    public bool CoinConversionPopupOpen;
    public bool DinnerDashPopupOpen;
    public bool FoodTruckPopupOpen;
    public bool DiscardPopupOpen;
    public bool NewAreaUnlockPopupOpen;
    public bool AchievementPopupOpen;
    public bool AchievementUnlockPopUpOpen;
    public bool EventIntroPanelOpen;
    public bool EventClosedPanelOpen;
    public bool DancePartyPopupOpen;
    public bool SeasonIntroPanelOpen;
    public bool BonusPanelOpen;
    public bool EventMapOpen;
    public bool EventLevelPanelOpen;
    public bool InvitePanelOpen;
    public bool SharePanelOpen;

    /// <summary>The daily bonus, extra reward, congratulation or alert popup is open; the map tutorial's chain waits for it.</summary>
    public bool IsPopUpOpen => DailyBonusPopOpen || ExtraRewardPopOpen || CongratulationPopOpen || AlertPopOpen;

    /// <summary>Any hub popup is open but the discard popup, or the first screen shows; the map tutorial holds back meanwhile.</summary>
    public bool AnyPopUpOpen =>
        EnergyPopOpen || ShopPopOpen || QuitPopOpen || DailyBonusPopOpen || CongratulationPopOpen || GPSPopOpen
        || ExtraRewardPopOpen || AlertPopOpen || ForceUpdatePopOpen || AvatarAlertPopUpOpen || LanguagePopOpen
        || DownloadPopOpen || HintPopOpen || GemsWatchVideoPopUpOpen || WatchVideoPopUpOpen || HearthlyPopOpen
        || FaceBookPopOpen || StarterPackOpen || GrandPackOpen || MegaPackOpen || AvatarPackOpen || WelcomePackOpen
        || WelcomeBackOpen || BlessingRewardPanelOpen || BlessingSalePackPanelOpen || SpecialCustomerPanelOpen
        || SettingPanelOpen || CoinInfoPopUpOpen || GlowsHelpPanelOpen || SupplyGiftOpen || DailyTaskOpen
        || SpinWheelOpen || SingleUpgradePopUpOpen || CoinConversionPopupOpen || DinnerDashPopupOpen
        || FoodTruckPopupOpen || NewAreaUnlockPopupOpen || AchievementPopupOpen || AchievementUnlockPopUpOpen
        || EventIntroPanelOpen || EventClosedPanelOpen || DancePartyPopupOpen || SeasonIntroPanelOpen
        || BonusPanelOpen || EventMapOpen || EventLevelPanelOpen || InvitePanelOpen || SharePanelOpen
        || FaceBookPanelShowing;

    // The first-screen panel counts as open while it shows, whatever its flag says.
    bool FaceBookPanelShowing => FaceBookPanel is { ActiveInHierarchy: true };
}
