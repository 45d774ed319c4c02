using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Widgets;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.LevelUi;

/// <summary>
/// The one object of a level scene through which every in-level popup opens and closes. Each opening and
/// closing is a short sequence keyed on the screen state that the rest of the level is gated on. It also
/// routes the back key, pauses on focus loss, keeps the event group safe over an application pause and
/// re-applies the power-ups when play resumes.
/// </summary>
public sealed partial class UIManager : Singleton<UIManager>
{
    // The panel slots, by the indexes every caller uses.
    public const int LevelCompleteSlot = 0;
    public const int ResultSlot = 1;
    public const int SoCloseSlot = 2;
    public const int RateUsSlot = 3;
    public const int LeaveLevelSlot = 4;
    public const int RecipeBookSlot = 5;
    public const int ShopSlot = 6;
    public const int SecondChanceSlot = 7;
    public const int DiscardSlot = 8;
    public const int SlotCount = 9;

    // Tabs of the in-level shop.
    public const int GemsTab = 1;
    public const int CoinsTab = 2;
    public const int BoostersTab = 3;

    /// <summary>What <see cref="SecondChanceIndex"/> holds before any second chance was offered.</summary>
    public const int NoSecondChance = -1;

    const float OpenWait = 0.2f;
    const float LongOpenWait = 0.3f;
    const float ShrinkSeconds = Popup.CloseSeconds;

    long secondChanceFrame = -1;
    long endOpenedFrame = -1;
    Routine? endSequence;

    public UIManager()
    {
        HudCanvasBlackLayer = new SharedVeil(this) { Name = "HudCanvasBlackLayer", Layer = LevelCanvas.VeilLayer };
        HudCanvasBlackLayer.SetActive(false);
        Add(HudCanvasBlackLayer);
    }

    /// <summary>The full-screen dim layer of the level, shared by the popups of several screens.</summary>
    public DimLayer HudCanvasBlackLayer { get; }

    /// <summary>The panel slots, in the fixed order of the constants above.</summary>
    public Popup?[] AllPanel { get; } = new Popup?[SlotCount];

    public Popup? FoodUpgrade { get; set; }
    public Popup? SingleUpgradePopupPanel { get; set; }
    public Popup? CoinConversionPopupPanel { get; set; }
    public Popup? EnergyPopUp { get; set; }

    /// <summary>Extra HUD shown while the upgrade list or the supplies popup is open.</summary>
    public Node? Hud { get; set; }

    public Popup? SocloseUpgradeHelp { get; set; }
    public Popup? EventResultPopup { get; set; }
    public Popup? SeasonHatLooseNotification { get; set; }

    public bool SingleUpgradePopUpOpen { get; private set; }
    public bool CoinConversionPopupOpen { get; private set; }

    /// <summary>The in-level shop is open; the tutorial holds every kitchen press back meanwhile.</summary>
    public bool ShopPopOpen { get; private set; }

    /// <summary>The broken rule of the last second chance: 0 burning, 1 throwing away, 2 an unhappy customer.</summary>
    public int SecondChanceIndex { get; private set; } = NoSecondChance;

    /// <summary>The HUD whose recipe-book button the book grows from.</summary>
    public HudMenu? HudMenu { get; set; }

    public PlayAnimationManager? PauseMenu { get; set; }

    public Popup? SoCloseMenu => AllPanel[SoCloseSlot];
    public Popup? SecondChanceMenu => AllPanel[SecondChanceSlot];

    static LevelUiSeams Seams => LevelUiSeams.Current;

    /// <summary>The level scene is set up: every panel slot is hidden.</summary>
    public void OnGameStart()
    {
        foreach (var panel in AllPanel)
            panel?.HideNow();
    }

    /// <summary>Whether any popup of the level shows; the tutorial waits for none before it shows a hint.</summary>
    public bool IsAnyPopUpOpen()
    {
        if (IsShown(SoCloseMenu) || IsShown(SecondChanceMenu) || IsShown(FoodUpgrade) || IsShown(SingleUpgradePopupPanel)
            || IsShown(CoinConversionPopupPanel) || IsShown(EnergyPopUp) || IsShown(SocloseUpgradeHelp)
            || IsShown(EventResultPopup) || IsShown(SeasonHatLooseNotification))
            return true;
        foreach (var panel in AllPanel)
        {
            if (IsShown(panel))
                return true;
        }
        return false;
    }

    /// <summary>Refreshes the target bars of the open offers; the HUD calls it whenever its shown target moves.</summary>
    public void UpdateBar()
    {
        if (IsShown(SoCloseMenu))
            Seams.SoCloseMenu_SetBarText();
        if (IsShown(SecondChanceMenu))
            Seams.SecondChance_SetBarText();
    }

    protected override void Update(float dt)
    {
        if (!Seams.GameData_RoutesLevelInput && Run.Input.GetKeyDown(Engine.Input.Key.Escape))
            OnBackKey();
        // In an event level a veil left with nothing over it would block the kitchen for good.
        if (TavikConstant.IsEvent && HudCanvasBlackLayer.ActiveSelf && !IsAnyPopUpOpen())
            HudCanvasBlackLayer.SetActive(false);
    }

    static bool IsShown(Popup? popup) => popup is { IsOpen: true };

    void ShowBlackLayer() => HudCanvasBlackLayer.SetActive(true);

    void HideBlackLayer() => HudCanvasBlackLayer.SetActive(false);

    /// <summary>Hides every panel slot at once. A shop hidden so is closed too, so no tap stays blocked behind it.</summary>
    void ClearSlots()
    {
        foreach (var panel in AllPanel)
            panel?.HideNow();
        ShopPopOpen = false;
    }

    static void PopupSound() => UiSound.Play(UiSoundKind.PopupOpen);

    static void ButtonSound() => Seams.SoundManager_PlaySound(LevelSound.BUTTON_PRESS_SOUND);

    /// <summary>The level's dim layer. It draws only while no popup of its own veils the screen, so the dim never doubles.</summary>
    sealed class SharedVeil(UIManager owner) : DimLayer(0.55f)
    {
        protected override void Draw(DrawContext dc)
        {
            if (!owner.IsAnyPopUpOpen())
                base.Draw(dc);
        }
    }
}
