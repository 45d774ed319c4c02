using System.Collections;
using System.Numerics;
using Grillora.Engine;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.LevelUi;

// The openings and closings of the in-level popups.
public sealed partial class UIManager
{
    /// <summary>The target was missed when the last customer went: the so-close offer, or first its upgrade hint.</summary>
    public void OnSoCloseOpen()
    {
        if (RuleCheckWins())
            return;
        Constant.CurrentState = ScreenState.SO_CLOSE_SCREEN;
        endOpenedFrame = Run.Clock.FrameCount;
        var hintDue = !TavikConstant.IsEvent && !Seams.GameData_socloseHelpShown() && Seams.LevelDesigner_Current().AreaIndex <= 4;
        endSequence = StartRoutine(hintDue ? OpenSoCloseHint() : OpenSoClose());
    }

    /// <summary>Opens the so-close offer without touching the state, as the season-hat notice's keep-playing does.</summary>
    public void OpenSoClosePopup() => StartRoutine(OpenSoClose());

    public void OnSoCloseClose() => StartRoutine(CloseSoClose());

    /// <summary>The player touched the upgrade hint: it closes and the offer opens.</summary>
    public void CloseSocloseUpgradeHelp() => StartRoutine(CloseHintThenOffer());

    /// <summary>A level rule was broken: the second-chance offer opens at once (0 burning, 1 throwing away, 2 unhappy customer).</summary>
    public void OnSecondChance(int index)
    {
        // The rule check goes first: an end screen opened in this same frame gives way to the offer.
        if (endOpenedFrame == Run.Clock.FrameCount)
            StopEndSequence();
        secondChanceFrame = Run.Clock.FrameCount;
        Constant.CurrentState = ScreenState.SECOND_CHANCE_SCREEN;
        SecondChanceIndex = index;
        StartRoutine(OpenSecondChance(index));
    }

    /// <summary>Opens the last second-chance offer again; nothing before one was made.</summary>
    public void OpenSecondChance()
    {
        if (SecondChanceIndex != NoSecondChance)
            StartRoutine(OpenSecondChance(SecondChanceIndex));
    }

    public void OnSecondChanceClose() => StartRoutine(CloseSecondChance());

    public void OpenShopPanel(int shopNumber)
    {
        ButtonSound();
        StartRoutine(OpenShop(shopNumber));
        ShopPopOpen = true;
    }

    public void CloseShopPanel()
    {
        Run.Clock.TimeScale = 1;
        ButtonSound();
        StartRoutine(CloseShop());
    }

    public void OpenFoodUpgradePanel()
    {
        ButtonSound();
        StartRoutine(OpenFoodUpgrade());
    }

    public void CloseFoodUpgradePanel()
    {
        ButtonSound();
        CloseFoodUpgrade();
    }

    public void OpenSingleUpgradePopupPanel(int upgradeType, int upgradeItem)
    {
        ButtonSound();
        StartRoutine(OpenUpgradeDialog(SingleUpgradePopupPanel, () => Seams.SingleUpgradePopup_SetUpgradeScreen(upgradeType, upgradeItem)));
        SingleUpgradePopUpOpen = true;
    }

    public void CloseSingleUpgradePopupPanel()
    {
        ButtonSound();
        SingleUpgradePopupPanel?.Close();
        SingleUpgradePopUpOpen = false;
    }

    public void OpenCoinConversionUpgradePanel(int upgradeType, int upgradeItem)
    {
        if (Seams.MapHelpGenerator_IsInValidPress())
            return;
        ButtonSound();
        StartRoutine(OpenUpgradeDialog(CoinConversionPopupPanel, () => Seams.CoinGemUpgradePopup_SetUpgradeScreen(upgradeType, upgradeItem)));
        CoinConversionPopupOpen = true;
    }

    public void CloseCoinConversionUpgradePanel()
    {
        if (Seams.MapHelpGenerator_IsInValidPress())
            return;
        ButtonSound();
        CoinConversionPopupPanel?.Close();
        CoinConversionPopupOpen = false;
    }

    public void OpenGetEnergyPanel()
    {
        if (Seams.MapHelpGenerator_IsInValidPress() || GameData.Instance.IsEnergyFull)
            return;
        ButtonSound();
        StartRoutine(OpenEnergy());
    }

    public void CloseGetEnergyPanel()
    {
        if (Seams.MapHelpGenerator_IsInValidPress())
            return;
        ButtonSound();
        EnergyPopUp?.Close();
        Hud?.SetActive(false);
        BackToPreviousState();
    }

    public Popup? GetEnergyScreen() => EnergyPopUp;

    /// <summary>The pause panel's discard-mode button.</summary>
    public void OpenDiscardPopup()
    {
        Constant.CurrentState = ScreenState.DISCARD_MENU;
        StartRoutine(OpenSlot(AllPanel[DiscardSlot], blackLayer: true, LongOpenWait));
    }

    /// <summary>The discard menu closes; the menu sets the state itself.</summary>
    public void CloseDiscardPopup()
    {
        AllPanel[DiscardSlot]?.Close();
        HideBlackLayer();
    }

    /// <summary>The HUD's recipe-book button, in play only.</summary>
    public void OpenRecipeBook() => StartRoutine(OpenBook());

    /// <summary>The book closes back into its button; the book sets <c>GAMEPLAY</c> itself.</summary>
    public void OncloseRecipeBookScreen() => StartRoutine(CloseBook());

    /// <summary>Home or replay on the pause panel: the leave-level confirmation.</summary>
    public void OnPauseHomePressed()
    {
        Constant.CurrentState = ScreenState.LEAVE_LEVEL_POPUP_SCREEN;
        StartRoutine(OpenSlot(AllPanel[LeaveLevelSlot], blackLayer: true, LongOpenWait));
    }

    /// <summary>The notice that leaving loses the season hat; 0 from the so-close offer, 1 from the second chance.</summary>
    public void OpenSeasonHatLooseNotificationPopup(int fromMenuType)
    {
        SeasonHatFromMenu = fromMenuType;
        SeasonHatLooseNotification?.Open();
    }

    /// <summary>Which offer the season-hat notice came from (SeasonHatLooseInfo.fromMenu).</summary>
    public int SeasonHatFromMenu { get; private set; }

    public void OnSeasonHatLooseNotificationClose() => SeasonHatLooseNotification?.Close();

    IEnumerator OpenSoClose()
    {
        ClearSlots();
        HideBlackLayer();
        Seams.SoCloseMenu_ResetHud();
        SoCloseMenu?.Open();
        yield return Wait.ForSeconds(LongOpenWait);
    }

    IEnumerator OpenSoCloseHint()
    {
        ClearSlots();
        SocloseUpgradeHelp?.Open();
        yield return Wait.ForSeconds(OpenWait);
    }

    IEnumerator CloseSoClose()
    {
        SoCloseMenu?.Close();
        yield return Wait.ForSeconds(ShrinkSeconds);
        HideBlackLayer();
    }

    IEnumerator CloseHintThenOffer()
    {
        SocloseUpgradeHelp?.Close();
        yield return OpenSoClose();
    }

    IEnumerator OpenSecondChance(int index)
    {
        ClearSlots();
        HideBlackLayer();
        Seams.SecondChance_ResetHud(index);
        SecondChanceMenu?.Open();
        yield return Wait.ForSeconds(LongOpenWait);
    }

    IEnumerator CloseSecondChance()
    {
        SecondChanceMenu?.Close();
        yield return Wait.ForSeconds(ShrinkSeconds);
        HideBlackLayer();
    }

    IEnumerator OpenShop(int shopNumber)
    {
        // The shop stands in for an offer while it is open; closing it brings the offer back.
        var offer = Constant.currentState switch
        {
            ScreenState.SO_CLOSE_SCREEN => SoCloseMenu,
            ScreenState.SECOND_CHANCE_SCREEN => SecondChanceMenu,
            _ => null,
        };
        offer?.HideNow();
        var shop = AllPanel[ShopSlot];
        ShowBlackLayer();
        shop?.Open();
        if (shopNumber is GemsTab or CoinsTab or BoostersTab)
            Seams.IngameShopManager_OpenTabWithoutSound(shopNumber);
        yield return Wait.ForSeconds(OpenWait);
    }

    IEnumerator CloseShop()
    {
        AllPanel[ShopSlot]?.Close();
        ShopPopOpen = false;
        switch (Constant.currentState)
        {
            case ScreenState.SO_CLOSE_SCREEN:
                yield return OpenSoClose();
                break;
            case ScreenState.SECOND_CHANCE_SCREEN:
                ClearSlots();
                HideBlackLayer();
                Seams.SecondChance_ResetHud(SecondChanceIndex);
                SecondChanceMenu?.Open();
                yield return Wait.ForSeconds(LongOpenWait);
                break;
            default:
                HudCanvasBlackLayer.SetActive(Constant.currentState == ScreenState.RESULT_SCREEN);
                break;
        }
    }

    IEnumerator OpenFoodUpgrade()
    {
        Constant.CurrentState = ScreenState.INGAME_UPGRADE_SCREEN;
        FoodUpgrade?.Open();
        yield return Wait.EndOfFrame;
        Hud?.SetActive(true);
        Seams.FoodUpgradeManager_Reset();
        yield return Wait.EndOfFrame;
    }

    void CloseFoodUpgrade()
    {
        FoodUpgrade?.Close();
        Hud?.SetActive(false);
        BackToPreviousState();
        Seams.LevelManager_checkRecommendation();
        Seams.ResultScreen_checkRecommendation();
    }

    IEnumerator OpenUpgradeDialog(Popup? dialog, Action fill)
    {
        fill();
        dialog?.Open();
        yield return Wait.ForSeconds(OpenWait);
    }

    IEnumerator OpenEnergy()
    {
        Constant.CurrentState = ScreenState.INGAME_ENERGY_SCREEN;
        Seams.EnergyScreen_Reset();
        EnergyPopUp?.Open();
        Hud?.SetActive(true);
        yield return Wait.ForSeconds(OpenWait);
    }

    /// <summary>A popup opened over the result panel returns to it with its dim layer.</summary>
    void BackToPreviousState()
    {
        Constant.CurrentState = Constant.prevousState;
        if (Constant.currentState == ScreenState.RESULT_SCREEN)
            ShowBlackLayer();
    }

    IEnumerator OpenSlot(Popup? panel, bool blackLayer, float wait)
    {
        if (blackLayer)
            ShowBlackLayer();
        ClearSlots();
        panel?.Open();
        yield return Wait.ForSeconds(wait);
    }

    IEnumerator OpenBook()
    {
        ShowBlackLayer();
        ClearSlots();
        var book = AllPanel[RecipeBookSlot];
        Constant.CurrentState = ScreenState.RECBOOK_SCREEN;
        if (book is null)
            yield break;
        book.Open();
        // The book grows out of its button on the HUD and settles in the middle.
        var from = book.ToLocal(ButtonPosition());
        book.Box.Position = from;
        book.Box.MoveTo(Vector2.Zero, BookSeconds).SetEase(Ease.OutBack).Unscaled();
        yield return Wait.ForSeconds(BookSeconds + 0.1f);
    }

    IEnumerator CloseBook()
    {
        var book = AllPanel[RecipeBookSlot];
        if (book is not null)
        {
            PopupSound();
            book.Box.KillTweens();
            book.Box.MoveTo(book.ToLocal(ButtonPosition()), BookSeconds).SetEase(Ease.InBack).Unscaled();
            book.Box.ScaleTo(0.01f, BookSeconds).SetEase(Ease.InBack).Unscaled();
            yield return Wait.ForSeconds(BookSeconds);
            book.HideNow();
            book.Box.Position = Vector2.Zero;
        }
        HideBlackLayer();
    }

    const float BookSeconds = 0.3f;

    Vector2 ButtonPosition() => HudMenu?.ReciepeBookButtonPosition.WorldPosition ?? new Vector2(Viewport.DesignWidth / 2, Viewport.DesignHeight / 2);
}
