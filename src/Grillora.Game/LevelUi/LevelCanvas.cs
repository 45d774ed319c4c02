using Grillora.Engine;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.LevelUi;

/// <summary>
/// Everything a level scene shows over its kitchen: the HUD, the pause panel, the leave confirmation, the recipe
/// book and the popup manager with its slots. The level scene adds one; screens built elsewhere replace the
/// stand-ins in their slots.
/// </summary>
public sealed class LevelCanvas : Node
{
    // Sorting layers, bottom to top.
    public const int HudLayer = 300;

    /// <summary>The cover that hides the level as it is made ready: over the HUD, under the objective shown on it.</summary>
    public const int StartingCoverLayer = 350;
    public const int VeilLayer = 400;
    public const int IntroLayer = 450;
    public const int BannerLayer = 460;
    public const int PopupLayer = 500;

    /// <summary>The cover that hides the level as it is left: over the HUD and every popup, so none floats on it.</summary>
    public const int LeavingCoverLayer = 600;

    public LevelCanvas()
        : this(screensLater: false)
    {
    }

    /// <param name="screensLater">Leaves the level's popups and panels to <see cref="AddScreens"/>, for a level built in steps.</param>
    public LevelCanvas(bool screensLater)
    {
        Name = nameof(LevelCanvas);
        Manager = new UIManager();
        Hud = new HudMenu();
        Pause = new PlayAnimationManager();
        Leave = new LeaveGameScreen();
        Book = new RecBookManager();
        Manager.HudMenu = Hud;
        Manager.PauseMenu = Pause;

        Add(Hud);
        Add(Manager);
        Add(Book);
        if (!screensLater)
            AddScreens();
        Add(Pause);
    }

    /// <summary>Builds the popups and panels into the manager's slots, under the pause panel.</summary>
    public void AddScreens()
    {
        var seams = () => LevelUiSeams.Current;
        var m = Manager;
        m.AllPanel[UIManager.LevelCompleteSlot] = new StandInPanel("Level Complete", () => { });
        m.AllPanel[UIManager.ResultSlot] = new StandInPanel("Result", () => seams().ResultScreen_OnClosePressed(), "Continue");
        m.AllPanel[UIManager.SoCloseSlot] = new StandInPanel("So Close", () => seams().SoCloseMenu_OnClosePressed());
        m.AllPanel[UIManager.RateUsSlot] = new RateUs();
        m.AllPanel[UIManager.LeaveLevelSlot] = Leave;
        m.AllPanel[UIManager.RecipeBookSlot] = Book.Panel;
        m.AllPanel[UIManager.ShopSlot] = new Shops.IngameShopManager();
        m.AllPanel[UIManager.SecondChanceSlot] = new StandInPanel("Second Chance", () => seams().SecondChance_OnClosePressed());
        m.AllPanel[UIManager.DiscardSlot] = new Stations.DiscardMenu { Layer = PopupLayer };
        // The upgrade screen opens over the result screen, and its popups over it.
        m.FoodUpgrade = new Upgrades.FoodUpgradeManager { Layer = PopupLayer + 10 };
        m.SingleUpgradePopupPanel = new Upgrades.SingleUpgradePopup { Layer = PopupLayer + 20 };
        m.CoinConversionPopupPanel = new Upgrades.CoinGemUpgradePopup { Layer = PopupLayer + 20 };
        // The supplies popup opens over the result (a retry short of supplies), and under the shop it may open.
        m.EnergyPopUp = new LevelStart.EnergyScreen { Layer = PopupLayer + 5 };
        m.SocloseUpgradeHelp = new SoCloseupgradeHelpScreen();
        m.EventResultPopup = new StandInPanel("Result", () => seams().EventResultScreen_OnClosePressed(), "Continue");
        m.SeasonHatLooseNotification = new Live.PartyPass.SeasonHatLooseInfo();

        // The pause panel stays the last child, over them all.
        var at = Pause.Parent == this ? Children.Count - 1 : Children.Count;
        foreach (var panel in m.AllPanel)
        {
            if (panel is not null && panel.Parent is null)
                Insert(at++, panel);
        }
        foreach (var popup in new Popup?[] { m.FoodUpgrade, m.SingleUpgradePopupPanel, m.CoinConversionPopupPanel, m.EnergyPopUp, m.SocloseUpgradeHelp, m.EventResultPopup, m.SeasonHatLooseNotification })
            Insert(at++, popup!);
    }

    public UIManager Manager { get; }
    public HudMenu Hud { get; }
    public PlayAnimationManager Pause { get; }
    public LeaveGameScreen Leave { get; }
    public RecBookManager Book { get; }

    protected override void Awake()
    {
        // The state manager's shortage paths open the level's own shop while a level runs.
        StateSeams.Current.UIManager_OpenShopPanel = tab => UIManager.Instance.OpenShopPanel(tab);
    }
}
