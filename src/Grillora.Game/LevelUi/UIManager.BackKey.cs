using Grillora.Game.State;

namespace Grillora.Game.LevelUi;

// The back key and the loss of focus.
public sealed partial class UIManager
{
    /// <summary>
    /// The back key as the level sees it. While the level is being left (<c>MAP_SCREEN</c>) there is no hub to
    /// take it and nothing to close, so it is ignored; the cross-promotion popup (<c>GAME_OVER_SCREEN</c>) and every
    /// in-level state come here. The bonus level has its own manager.
    /// </summary>
    public void OnBackKey()
    {
        if (Seams.TavikConstant_IsBonusLevel())
            return;
        if (GameData.IsInGame || Constant.currentState == ScreenState.GAME_OVER_SCREEN)
            OnBackPressed();
    }

    /// <summary>Acts on the back key by what is open; the first line that matches acts.</summary>
    public void OnBackPressed()
    {
        if (Seams.HelpGenerator_IsShowingHelp())
            return;
        if (ShopPopOpen)
        {
            CloseShopPanel();
            return;
        }
        if (CoinConversionPopupOpen)
        {
            CloseCoinConversionUpgradePanel();
            return;
        }
        if (SingleUpgradePopUpOpen)
        {
            CloseSingleUpgradePopupPanel();
            return;
        }
        switch (Constant.currentState)
        {
            case ScreenState.GAMEPLAY:
                if (PauseMenu is not { PausebuttonPress: true })
                    HudMenu?.InitPausePanel();
                break;
            case ScreenState.DISCARD_MENU:
                Seams.DiscardMenu_Onclose(false);
                break;
            case ScreenState.PAUSE_SCREEN:
                PauseMenu?.PlayButtonPressed();
                break;
            case ScreenState.RESULT_SCREEN:
                // In an event level the result decides the group's fate: the key waits until it shows.
                if (TavikConstant.IsEvent)
                {
                    if (endSequence is null && IsShown(EventResultPopup))
                        Seams.EventResultScreen_OnClosePressed();
                }
                else
                    Seams.ResultScreen_OnClosePressed();
                break;
            case ScreenState.SO_CLOSE_SCREEN or ScreenState.SECOND_CHANCE_SCREEN:
                BackOverAnOffer();
                break;
            case ScreenState.RATE_US_SCREEN:
                Seams.RateUs_OnClosePressed();
                break;
            case ScreenState.LEAVE_LEVEL_POPUP_SCREEN:
                if (TavikConstant.IsEvent && AllPanel[LeaveLevelSlot] is LeaveGameScreen leave)
                    leave.OnBackPressed();
                else
                    PauseMenu?.LeaveLevelNoPressed();
                break;
            case ScreenState.RECBOOK_SCREEN:
                RecBookManager.Instance.CloseRecipeBook();
                break;
            case ScreenState.GAME_OVER_SCREEN:
                Seams.GameOver_OnClosePressed();
                break;
            case ScreenState.INGAME_ENERGY_SCREEN:
                CloseGetEnergyPanel();
                break;
            case ScreenState.INGAME_UPGRADE_SCREEN:
                CloseFoodUpgradePanel();
                break;
        }
    }

    // Over the season-hat notice the back key closes the notice (the level is lost), whichever offer it came
    // from; over the so-close upgrade hint it continues to the offer, as a touch does.
    void BackOverAnOffer()
    {
        if (IsShown(SeasonHatLooseNotification))
            (SeasonHatLooseNotification as Live.PartyPass.SeasonHatLooseInfo)?.OnClosePressedFromOutside();
        else if (IsShown(SocloseUpgradeHelp))
            CloseSocloseUpgradeHelp();
        else if (Constant.currentState == ScreenState.SO_CLOSE_SCREEN)
            Seams.SoCloseMenu_OnClosePressed();
        else
            Seams.SecondChance_OnClosePressed();
    }

    /// <summary>The game lost the focus during play: the pause panel opens, unless a hint shows or a pause is under way.</summary>
    public void CheckGameFocus()
    {
        if (Seams.HelpGenerator_IsShowingHelp() || PauseMenu is { PausebuttonPress: true })
            return;
        HudMenu?.InitPausePanel();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused)
            ForwardFocusLoss();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (Seams.GameData_RoutesLevelInput)
            return;
        if (TavikConstant.IsEvent && GameData.IsInGame)
            CheckEventStatus(paused);
        if (paused)
            ForwardFocusLoss();
    }

    // Until the state manager forwards these, the popup manager takes them itself.
    void ForwardFocusLoss()
    {
        if (Seams.GameData_RoutesLevelInput || Seams.TavikConstant_IsBonusLevel())
            return;
        Seams.GameData_saveData();
        if (Constant.currentState == ScreenState.GAMEPLAY)
            CheckGameFocus();
    }
}
