using System.Collections;
using Grillora.Engine;
using Grillora.Game.Chests;
using Grillora.Game.Level;
using Grillora.Game.Map;
using Grillora.Game.SalePacks;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Tutorial;

namespace Grillora.Game.Hub;

// Back on the map after a level, once every key and customer has landed: at most one follow-up popup or help,
// the first of a fixed chain that applies, and when nothing else does, the next sub-level's start popup.
public sealed partial class GameManager
{
    // The unlocked level counts of the first area at which the chain's offers and helps come.
    const int WelcomePackLevel = 4;
    const int StarterPackLevel = 9;
    const int ReplayHelpLevel = 12;
    const int SpecialCustomersLevel = 13;
    const int DinnerDashLevel = 15;
    const int ChestHelpLevel = 3;
    const int PastryHelpAreaLevel = 4;
    const int EventHelpAreaLevel = 2;

    // The replay help walks the player to this level of the first area; a level already fully starred has
    // nothing to replay, and the help would wait there for ever.
    const int ReplayHelpArea = 0;
    const int ReplayHelpLevelIndex = 10;

    // After this many levels in a row without the map wheel turning, the start popup is not reopened.
    const int LevelsBeforeBreak = 5;

    /// <summary>The chain of follow-ups after a level; the first entry that applies acts and ends it.</summary>
    public IEnumerator OpenRequiredPopUp()
    {
        GameRewardDesigner.CheckingRequiredPopUp = true;
        // A popup the player opened meanwhile (the quit popup, the shop) is put away first: a help's veil over it
        // would leave it neither answerable nor closable.
        while (AnyPopUpOpen)
            yield return null;
        var startPopup = NextRequiredPopUp();
        if (startPopup is not null)
            yield return startPopup;
        GameRewardDesigner.CheckingRequiredPopUp = false;
    }

    // Acts on the first entry that applies; answers the start popup's opening when that is the one.
    IEnumerator? NextRequiredPopUp()
    {
        var seams = Seams;
        var state = State;
        var designer = LevelDesigner.Instance;

        if (Constant.IS_DINNERDASH_EVENT_OPEN
            && TavikConstant.DinnerDashRewardCount < TavikConstant.getMaxDinnerDashBarValueLength()
            && state.DINNERDASH_CUSTOMER >= TavikConstant.getMaxDinnerDashBarValue(TavikConstant.DinnerDashRewardCount))
        {
            OpenDinnerDashPanel(false);
            return null;
        }

        var wonArea = GameRewardDesigner.areaIndex;
        if (wonArea != -1 && wonArea + 1 < TavikConstant.MaxAreaOpen && !state.IsNewAreaUnlockPopUpShown(wonArea + 1)
            && designer.GetAreaWinKeyCount(wonArea) >= designer.GetAreaMaxKeyCount(wonArea))
        {
            OpenNewAreaUnlockPopup(wonArea);
            return null;
        }

        var area = designer.AreaIndex;
        if (state.GetSubLevelStarCount(area, designer.LevelIndex, designer.SubLevelIndex) > 0
            || state.GetAreaStarCount(area) >= state.GetAreaMaxStarCount(area)
            || seams.MapHelpGenerator_isShowingHelp())
            return null;

        var level = state.UnlockedLevel;
        var cards = state.GetUnlockedAreaCardCount();
        var oneCard = cards == 1;
        if (TavikConstant.GrilloraAbTestingActive && level == WelcomePackLevel && oneCard)
            SalePackScheduler.OpenWelcomePack();
        else if (!TavikConstant.GrilloraAbTestingActive && level == StarterPackLevel && oneCard)
            SalePackScheduler.OpenNewStarterPack(true);
        else if (!state.IsGameReplayHelpCompleted && level == ReplayHelpLevel && oneCard && ReplayLevelHasAStarToWin())
            seams.MapHelpGenerator_CreateHelp((int)MAP_HELP_ID.HELP_GAME_REPLAY);
        else if (!TavikConstant.IAP_POPUP_OPENED && level == SpecialCustomersLevel && oneCard)
        {
            OpenSpecialCustomerPanel();
            TavikConstant.IAP_POPUP_OPENED = true;
        }
        else if (!Constant.IS_DINNERDASH_EVENT_OPEN && level == DinnerDashLevel && oneCard)
            MapScreen.instance?.StartDinnerDashEvent();
        else if (!state.IsGameMapPestryHelpCompleted && state.IsFoodTruckUnlocked && state.GetAreaUnlockedLevel(1) >= PastryHelpAreaLevel && cards >= 2)
            seams.MapHelpGenerator_CreateHelp((int)MAP_HELP_ID.HELP_GAME_PESTRY);
        else if (!state.IsGameMapPicnicEventHelpCompleted && state.IsEventUnlocked && TavikConstant.IsEventActive()
                 && state.GetAreaUnlockedLevel(2) >= EventHelpAreaLevel && cards >= 3)
            seams.MapHelpGenerator_CreateHelp((int)MAP_HELP_ID.HELP_GAME_PICNIC);
        else if (seams.TaskDesigner_IsAutoOpenTaskMenu())
            OpenDailyTaskPanel();
        else if (ChestDeseigner.Instance.IsChestRewardAvailable() && level == ChestHelpLevel && oneCard)
        {
            if (GameRewardDesigner.IsAnyObjectNotTravelling())
                seams.MapHelpGenerator_CreateHelp((int)MAP_HELP_ID.HELP_GAME_CHEST_REWARD);
            LevelManager.instance?.StopScroll();
        }
        else if (TavikConstant.ContinuesPlayedLevelCount > 0 && TavikConstant.ContinuesPlayedLevelCount % LevelsBeforeBreak == 0)
            TavikConstant.ContinuesPlayedLevelCount = 0;
        else if (NextLevelIsOpen())
            return NextLevelStartPopUp();
        return null;
    }

    /// <summary>
    /// A first win without a key asks for the next sub-level's start popup; the map answers once it is quiet:
    /// nothing over it, no reward pending or flying, and the chain after the level done with its own choice.
    /// </summary>
    public void OpenRequestedObjectiveScreen()
    {
        if (!GameRewardDesigner.OpenObjectiveScreen || Constant.currentState is not (ScreenState.MAP_SCREEN or ScreenState.LEVEL_SCREEN)
            || AnyPopUpOpen || GameRewardDesigner.CheckingRequiredPopUp || !ISAllowClick())
            return;
        GameRewardDesigner.OpenObjectiveScreen = false;
        OpenTargetPanel();
    }

    // The replay help's level is worth replaying only while one of its sub-levels still lacks its star.
    bool ReplayLevelHasAStarToWin()
    {
        var state = State;
        if (state.GetAreaUnlockedLevel(ReplayHelpArea) <= ReplayHelpLevelIndex)
            return false;
        for (var sub = 0; sub < LEVEL_INFO.SubLevelCount; sub++)
        {
            if (state.GetSubLevelStarCount(ReplayHelpArea, ReplayHelpLevelIndex, sub) == 0)
                return true;
        }
        return false;
    }

    // The level count allows a next sub-level: levels remain, or the last level's first sub-level lacks its star.
    bool NextLevelIsOpen()
    {
        var state = State;
        return state.UnlockedLevel < state.MaxLevels
            || (state.UserCurrentLevel == state.MaxLevels - 1 && state.GetSubLevelStarCount(LevelDesigner.Instance.AreaIndex, state.UserCurrentLevel, 0) == 0);
    }

    IEnumerator NextLevelStartPopUp()
    {
        var state = State;
        var chests = ChestDeseigner.Instance;
        var area = LevelDesigner.Instance.AreaIndex;
        var current = state.UserCurrentLevel;
        var atChest = area == chests.getChestAreaIndex() && current == chests.getChestCurrentLevelIndex();
        if (area >= TavikConstant.MaxAreaOpen || state.IsAllLevelCompleted(area) || atChest
            || chests.IsChestAvailableAndNotRewarded(area, current))
        {
            Seams.MapHelpGenerator_ResetWalking();
            yield break;
        }
        yield return OpenStartPopupFromChain();
    }

    /// <summary>
    /// Flies a won key from its level button to the world's chest, then runs the follow-ups once nothing travels.
    /// Without the move flag only the follow-ups run.
    /// </summary>
    public IEnumerator TransitKey(bool move, System.Numerics.Vector2 start, System.Numerics.Vector2 end, int world, int area, int level)
    {
        if (move && LevelManager.instance is { } lists && lists.KeyTransform[world] is { } key)
        {
            foreach (var other in lists.KeyTransform)
                other.SetActive(false);
            key.Position = start;
            key.Scale = new System.Numerics.Vector2(0.3f);
            key.SetActive(true);
            yield return null;
            PlaySound(SoundId.KEY_UNLOCK_SOUND);
            key.ScaleTo(0.8f, 0.4f);
            yield return Wait.ForSeconds(0.4f);
            key.ScaleTo(0.4f, 1f);
            key.JumpTo(end, 50, 1f);
            yield return Wait.ForSeconds(1f);
            key.SetActive(false);
            lists.SetWorldText(world, area, level);
            PlaySound(SoundId.UPGRADE_SOUND);
            yield return null;
            GameRewardDesigner.TransitingKey = false;
            GameRewardDesigner.CheckingRequiredPopUp = true;
            yield return Wait.ForSeconds(0.5f);
        }
        if (GameRewardDesigner.IsAnyObjectNotTravelling())
            StartRoutine(OpenRequiredPopUp());
    }
}
