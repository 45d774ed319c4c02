using System.Collections;
using Grillora.Engine;
using Grillora.Game.HubHud;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;
using Grillora.Game.Tutorial;
using Grillora.Game.Upgrades;

namespace Grillora.Game.Hub;

// The upgrade screen and its two popups on the map. The screen covers the map and is the one hub panel that
// changes the screen state; the popups open and close by the common pattern.
public sealed partial class GameManager
{
    SingleUpgradePopup? singleUpgradePopupPanel;
    CoinGemUpgradePopup? coinConversionPopupPanel;

    /// <summary>The upgrade screen, slot 2 of the fixed panels.</summary>
    public FoodUpgradeManager FoodUpgradePanel
    {
        get
        {
            var screen = AllPanel[UpgradeSlot] as FoodUpgradeManager;
            var made = Panel(ref screen, () => new FoodUpgradeManager());
            AllPanel[UpgradeSlot] = made;
            return made;
        }
    }

    public SingleUpgradePopup SingleUpgradePopupPanel => Panel(ref singleUpgradePopupPanel, () => new SingleUpgradePopup());

    public CoinGemUpgradePopup CoinConversionPopupPanel => Panel(ref coinConversionPopupPanel, () => new CoinGemUpgradePopup());

    /// <summary>The area's upgrade button. The gate waits for this press in the map tutorial's upgrade step.</summary>
    public void OpenFoodUpgradePanel()
    {
        if (IsInvalidPress(MAP_HELP_POSTION_ID.HELP_POS_UPGRADE))
            return;
        ClickSound();
        StartRoutine(OpenFoodUpgrade());
    }

    public void CloseFoodUpgradePanel() => CloseOperation(CloseFoodUpgrade(), wheel: true);

    IEnumerator OpenFoodUpgrade()
    {
        var screen = FoodUpgradePanel;
        Constant.CurrentState = Constant.UPGRADE_SCREEN;
        Show(screen);
        screen.Box.KillTweens();
        screen.Box.Scale = System.Numerics.Vector2.One;
        GameHud.instance?.DeActivateHud();
        screen.Backdrop.SetActive(true);
        yield return Wait.EndOfFrame;
        screen.Reset();
        yield return Wait.EndOfFrame;
        UpgradeSeams.Current.MapHelpGenerator_ResetWalking();
    }

    IEnumerator CloseFoodUpgrade()
    {
        var screen = FoodUpgradePanel;
        var seams = UpgradeSeams.Current;
        screen.Backdrop.SetActive(false);
        if (GameData.RemoveScaleDown)
            yield return Wait.ForSeconds(ShrinkSeconds);
        screen.SetActive(false);
        GameHud.instance?.ActivateHud();
        GameHud.instance?.ActivateEnergyBar();
        Constant.CurrentState = Constant.prevousState;
        if (Map.LevelManager.instance is { } levels)
        {
            levels.checkRecommendation();
            // An area whose last level was just bought reads "Max" on its map button.
            levels.setUpgradeText = true;
        }
        LevelStart.StartScreen.Instance?.checkRecommendation();
    }

    /// <summary>A row of the upgrade screen opens its popup; there is no gate, the row asked it already.</summary>
    public void OpenSingleUpgradePopupPanel(UPGRADE_TYPE upgradeType, UPGRADE_ITEM upgradeItem) =>
        OpenOperation(OpenSingleUpgradePopup(upgradeType, upgradeItem), () => SingleUpgradePopUpOpen = true, gate: false);

    public void CloseSingleUpgradePopupPanel() =>
        CloseOperation(CloseRoutine(SingleUpgradePopupPanel, CloseForm.AlwaysShrink, () => SingleUpgradePopUpOpen = false), gate: false);

    public void OpenCoinConversionUpgradePanel(UPGRADE_TYPE upgradeType, UPGRADE_ITEM upgradeItem) =>
        OpenOperation(OpenCoinConversionUpgradePopUp(upgradeType, upgradeItem), () => CoinConversionPopupOpen = true);

    public void CloseCoinConversionUpgradePanel() =>
        CloseOperation(CloseRoutine(CoinConversionPopupPanel, CloseForm.AlwaysShrink, () => CoinConversionPopupOpen = false));

    // Both popups are filled before the frame wait, as soon as the open operation has let the press through.
    IEnumerator OpenSingleUpgradePopup(UPGRADE_TYPE upgradeType, UPGRADE_ITEM upgradeItem)
    {
        SingleUpgradePopupPanel.SetUpgradeScreen(upgradeType, upgradeItem);
        var open = OpenRoutine(SingleUpgradePopupPanel, OpenForm.GrowAfterFrame);
        while (open.MoveNext())
            yield return open.Current;
    }

    IEnumerator OpenCoinConversionUpgradePopUp(UPGRADE_TYPE upgradeType, UPGRADE_ITEM upgradeItem)
    {
        CoinConversionPopupPanel.SetUpgradeScreen(upgradeType, upgradeItem);
        var open = OpenRoutine(CoinConversionPopupPanel, OpenForm.GrowAfterFrame);
        while (open.MoveNext())
            yield return open.Current;
    }
}
