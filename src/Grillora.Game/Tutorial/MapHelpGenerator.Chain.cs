using Grillora.Engine;
using Grillora.Game.Chests;
using Grillora.Game.Hub;
using Grillora.Game.Level;
using Grillora.Game.Map;
using Grillora.Game.State;

namespace Grillora.Game.Tutorial;

// The hub's automatic popups and first-time helps, looked at every frame by the level list: the first entry
// that applies acts, most of them once per launch, and each waits while any popup is up, so they come one at a
// time and never over a help. Each comes a breath after the last one closed, so a player sees the map between two.
public sealed partial class MapHelpGenerator
{
    /// <summary>How long the map stays clear after a popup closes before the next opens by itself.</summary>
    public const float BreathSeconds = 0.8f;

    // The levels of the first two areas at which the start screen's helps come.
    const int StartHelpLevel = 1;
    const int UpgradeHelpLevel = 4;
    const int NoBurnHelpLevel = 12;
    const int ExtraTipHelpLevel = 1;
    const int InstantCookHelpLevel = 8;
    const int ChestHelpUnlockedLevel = 3;
    const int FreeSpinLevel = 10;
    const int GoogleRewardGems = 50;
    const int PartyHatValue = 5;

    /// <summary>Whether the invite gift check has a sign-in to ask; the hub wiring sets it.</summary>
    public Func<bool> IsSignedInWithGoogle { get; set; } = () => false;

    /// <summary>Daily tasks want to open by themselves; the hub wiring sets it.</summary>
    public Func<bool> IsAutoOpenTaskMenu { get; set; } = () => false;

    /// <summary>A hub effect plays (coins or hats flying); the hub wiring sets it.</summary>
    public Func<bool> HubEffectPlaying { get; set; } = () => false;

    /// <summary>The invite-return gift check; the hub wiring sets it.</summary>
    public Action CheckInviteGift { get; set; } = () => { };

    double busyAt = double.NegativeInfinity;

    /// <summary>One look at the chain.</summary>
    public void CheckForHelp()
    {
        var tavik = TavikConstant;
        if (GameManager.Instance is { } shown && Busy(shown))
            busyAt = Run.Clock.Time;
        if (tavik.WaitForDataFetch || tavik.NewWorldIsOpening || isShowingHelp || !LoadedMapHelp)
            return;
        if (GameManager.Instance is not { } hub || hub.ForceUpdatePopOpen)
            return;
        var state = Constant.currentState;
        if ((state != ScreenState.MAP_SCREEN && state != ScreenState.LEVEL_SCREEN) || hub.AnyPopUpOpen)
        {
            if (state == ScreenState.START_SCREEN)
                CheckStartScreen(hub);
        }
        else if (!ChestHelp() && Run.Clock.Time - busyAt >= BreathSeconds)
            AutomaticPopups(hub);
        PartyHat(hub);
    }

    // On the level start popup: the start, upgrade and booster helps of the first levels, else an achievement.
    void CheckStartScreen(GameManager hub)
    {
        var game = GameData.Instance;
        var designer = LevelDesigner.Instance;
        var (area, level) = (designer.AreaIndex, designer.LevelIndex);
        var help = (area, level) switch
        {
            (0, StartHelpLevel) when !game.IsGameStartHelpCompleted => MAP_HELP_ID.HELP_GAME_START,
            (0, UpgradeHelpLevel) when !game.IsGameUpgrade1HelpCompleted => MAP_HELP_ID.HELP_GAME_UPGRADE,
            (0, UpgradeHelpLevel) when !game.IsGameUpgradePlateHelpCompleted => MAP_HELP_ID.HELP_GAME_UPGRADE_PLATE,
            (0, NoBurnHelpLevel) when !game.IsBoosterHelpCompleted(NoBurnBooster) => MAP_HELP_ID.HELP_GAME_NO_BURN,
            (1, ExtraTipHelpLevel) when !game.IsBoosterHelpCompleted(ExtraTipBooster) => MAP_HELP_ID.HELP_GAME_EXTRA_TIP,
            (1, InstantCookHelpLevel) when !game.IsBoosterHelpCompleted(InstantCookBooster) => MAP_HELP_ID.HELP_GAME_INSTANT_COOK,
            _ => MAP_HELP_ID.NONE,
        };
        if (help != MAP_HELP_ID.NONE)
        {
            if (RewardQuiet())
                CreateHelp(help);
            return;
        }
        if (GameData.AchievementIndexes.Count > 0 && !GameRewardDesigner.CheckingRequiredPopUp && RewardQuiet())
            hub.OpenAchievementUnlockPopup(GameData.AchievementIndexes[0]);
    }

    // The first chest of a new player: its help, and the list holds still while it waits.
    bool ChestHelp()
    {
        var game = GameData.Instance;
        if (game.UnlockedLevel != ChestHelpUnlockedLevel || game.GetUnlockedAreaCardCount() != 1 || !ChestDeseigner.Instance.IsChestRewardAvailable())
            return false;
        if (GameRewardDesigner.IsAnyObjectNotTravelling() && !GameRewardDesigner.CheckingRequiredPopUp)
            CreateHelp(MAP_HELP_ID.HELP_GAME_CHEST_REWARD);
        LevelManager.instance?.StopScroll();
        return true;
    }

    void AutomaticPopups(GameManager hub)
    {
        var game = GameData.Instance;
        var tavik = TavikConstant;
        var quiet = HubQuiet(hub);
        if (!tavik.WELCOME_BACK_POPUP_OPENED && game.IsWelcomeBackUnlocked && quiet)
        {
            if (tavik.IsWelcomeBackActive())
                hub.OpenWelcomeBackPanel();
            tavik.WELCOME_BACK_POPUP_OPENED = true;
        }
        else if (!tavik.BLESSING_REWARD_OPENED && tavik.IsBlessingRewardAvailable() && game.IsBlessingUnlocked && quiet)
        {
            hub.OpenBlessingReward();
            tavik.BLESSING_REWARD_OPENED = true;
        }
        else if (!tavik.BLESSING_SALE_OPENED && tavik.IsBlessingActive() && game.IsBlessingUnlocked && quiet)
        {
            hub.OpenBlessingSalePack(true);
            tavik.BLESSING_SALE_OPENED = true;
        }
        else if (!tavik.IAP_POPUP_OPENED && game.IsIAPUnlocked && quiet)
        {
            if (!game.IsAllCustomerPurchased)
                hub.OpenSpecialCustomerPanel();
            tavik.IAP_POPUP_OPENED = true;
        }
        else if (!tavik.SEASON_POPUP_OPENED && game.IsSeasonUnlocked && quiet)
        {
            if (tavik.IsSeasonActive())
                hub.OpenSeasonIntroPanel();
            tavik.SEASON_POPUP_OPENED = true;
        }
        else if (!tavik.PINIC_POPUP_OPENED && game.IsGameMapPicnicEventHelpCompleted && game.IsEventUnlocked && quiet)
        {
            if (tavik.IsEventActive() && !game.IsPicnicLastLevelWon(tavik.ActiveEventIndex))
                hub.OpenEventIntroPanel(tavik.ActiveEventIndex);
            tavik.PINIC_POPUP_OPENED = true;
        }
        else if (!tavik.DINNER_DASH_POPUP_OPENED && Constant.IS_DINNERDASH_EVENT_OPEN && quiet)
        {
            hub.OpenDinnerDashPanel(false);
            tavik.DINNER_DASH_POPUP_OPENED = true;
        }
        else if (!tavik.FREE_SPIN_OPENED && game.GetAreaUnlockedLevel(0) >= FreeSpinLevel && !HubEffectPlaying() && !hub.AnyPopUpOpen
                 && tavik.FREE_SPIN_AVAILABLE && !hub.FaceBookPopOpen)
        {
            if (RewardQuiet() && !GameRewardDesigner.CheckingRequiredPopUp)
            {
                hub.OpenSpinWheelPopUpPanel();
                tavik.FREE_SPIN_OPENED = true;
            }
        }
        else if (!tavik.DAILY_SERVE_OPENDED && !hub.AnyPopUpOpen && tavik.IsBonusLevelUnlocked() && !hub.FaceBookPopOpen)
        {
            if (RewardQuiet() && !GameRewardDesigner.CheckingRequiredPopUp)
            {
                hub.OpenBonusPanel();
                tavik.DAILY_SERVE_OPENDED = true;
            }
        }
        else if (quiet && !tavik.IsOpeningWorld && NewAreaToAnnounce() is { } area)
            hub.OpenNewAreaUnlockPopup(area);
        else if (!hub.FaceBookPopOpen && RewardQuiet())
            TheRest(hub);
    }

    // The area before the newest open one has all its keys and its new-area popup has not been shown.
    static int? NewAreaToAnnounce()
    {
        var open = TavikConstant.MaxAreaOpen;
        var area = open - 2;
        if (area < 0 || GameData.Instance.IsNewAreaUnlockPopUpShown(open - 1))
            return null;
        var designer = LevelDesigner.Instance;
        return designer.GetAreaWinKeyCount(area) >= designer.GetAreaMaxKeyCount(area) ? area : null;
    }

    void TheRest(GameManager hub)
    {
        var game = GameData.Instance;
        var tavik = TavikConstant;
        if (IsAutoOpenTaskMenu())
            hub.OpenDailyTaskPanel();
        else if (GameRewardDesigner.OpenObjectiveScreen)
        {
            GameRewardDesigner.OpenObjectiveScreen = false;
            hub.OpenTargetPanel();
        }
        else if (GameData.AchievementIndexes.Count > 0 && !GameRewardDesigner.CheckingRequiredPopUp)
            hub.OpenAchievementUnlockPopup(GameData.AchievementIndexes[0]);
        else if (!IsSignedInWithGoogle())
            CheckInviteGift();
        else if (tavik.GiveGoogleReward)
        {
            var rewards = GameRewardDesigner.Instance;
            rewards.GenericRewardsList.Clear();
            rewards.GenericRewardsList.Add(GAME_REWARD_TYPE.GEMS);
            rewards.GenericGemRewardValue = GoogleRewardGems;
            rewards.CreateGenericPopUp(1f, StringConstant.Reward);
            // The request stays stored until the popup pays the gems, and goes in the same save.
            rewards.GenericPaid = GameData.GoogleRewardPaid;
        }
        else
            CheckInviteGift();
    }

    void PartyHat(GameManager hub)
    {
        var state = Constant.currentState;
        if (state is not (ScreenState.MAP_SCREEN or ScreenState.LEVEL_SCREEN or ScreenState.START_SCREEN)
            || !GameRewardDesigner.IsAnyObjectNotTravelling() || !TavikConstant.TransitSeasonPartyHat)
            return;
        TavikConstant.TransitSeasonPartyHat = false;
        if (Run.Current.Scenes.FindFirst<HubHud.GameHud>() is { } hud)
            hub.AddHudEffect(LevelUi.EffectType.TYPE_HAT_ONJ_TO_HUD, hud.CoinPlus.WorldPosition, PartyHatValue, -1);
    }

    // Something of the hub's is up in front of the map: a popup, a reward on its way to one, or a help.
    bool Busy(GameManager hub) => hub.AnyPopUpOpen || hub.FaceBookPopOpen || isShowingHelp || !RewardQuiet();

    bool RewardQuiet() =>
        !GameRewardDesigner.createPopUp && !GameRewardDesigner.PopUpOpened && !OtherRewardPopupUp() && GameRewardDesigner.IsAnyObjectNotTravelling();

    bool HubQuiet(GameManager hub) => RewardQuiet() && !hub.IsPopUpOpen && !hub.FaceBookPopOpen && !GameRewardDesigner.CheckingRequiredPopUp;
}
