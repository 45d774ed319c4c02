/*
 * Assembles the bonus level and connects it to the shared level, HUD and state code. The
 * constructor builds the nodes and hands them to each other: the level gets the button panel, the
 * panel its tray, the loader the curtains and the tray. Awake then marks the bonus level as
 * running, passes in the level data and calls Wire, which fills the delegates of three seam
 * objects. Through these the shared code reaches this scene's HUD, popups and customers, the last
 * by way of BonusSpawnerView.
 */
using System.Numerics;
using Grillora.Engine;
using Grillora.Game.Hub;
using Grillora.Game.Level.Loop;
using Grillora.Game.LevelUi;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.Bonus;

/// <summary>
/// The daily bonus level's scene: the serving hall with its counter, the customers' walk, the dish buttons
/// and the tray, the HUD with its home button, the popups and the curtains. Nothing is cooked here.
/// </summary>
public sealed partial class BonusScene : Scene
{
    /// <summary>Dish buttons: two rows of six.</summary>
    public const int ButtonColumns = 6;
    /// <summary>
    /// Twelve buttons in all; setRecipes walks the buttons, not the menu, so a menu entry past the
    /// twelfth would get none.
    /// </summary>
    public const int ButtonRows = 2;

    public BonusScene()
        : base(SceneIds.Bonus, "Bonus level")
    {
        BuildHall();
        Levels = new BonusLevelDeseigner();
        Add(Levels);
        BuildGoldenServe();
        // Customers enter and leave 160 units outside the 1280-wide stage. The stand positions
        // take their x from the restaurant's counter spots and share one walk line, so spawn,
        // stand and exit lie at the same height.
        Customers = new BonusCustomerManager
        {
            SpawnPosition = new Vector2(-160, RestaurantScene.WalkLine),
            ExitPosition = new Vector2(1440, RestaurantScene.WalkLine),
            StandPositions = [.. RestaurantScene.CounterSpots.Select(spots => spots.Select(x => new Vector2(x, RestaurantScene.WalkLine)).ToArray())],
        };
        Customers.CustomerLayer = new Node("Customers") { Layer = 10 };
        Customers.Dishes.Layer = 60;
        Add(Customers.CustomerLayer);
        Add(Customers);
        BuildCounter();
        Tray = new TrayHandler { Position = TrayAt, Layer = 40 };
        // A tapped button reaches the tray through this panel, so the tray has to be built before
        // it and set here.
        Buttons = new ReciepeUiManager { Layer = 40, tray = Tray };
        Buttons.RecipeObjects = BuildButtons(Buttons);
        Levels.Buttons = Buttons;
        Add(Buttons);
        Add(Tray);
        Add(new FlyingIcons());
        Hud = new HudMenu();
        Add(Hud);
        // The popup manager is looked up at the press, not here, since Screens is built only
        // further down.
        Home = new IconButton("ui/icon_button_blue", new Vector2(92), () => BonusUIManager.Instance.HomeButtonPressed(), "icons/home")
        {
            Name = "Home",
            ScreenAnchor = Anchor.TopRight,
            AnchorOffset = new Vector2(-62, 50),
            Layer = LevelCanvas.HudLayer + 1,
        };
        Add(Home);
        Help = new BonusHelpGenerator { Layer = LevelCanvas.IntroLayer };
        Add(Help);
        Screens = BuildScreens();
        Add(Screens);
        LoadingPanel = new LoadingCurtain("Loading", shuts: false);
        MapPanel = new LoadingCurtain("LoadingToMap", shuts: true);
        ReloadingPanel = new LoadingCurtain("Reloading", shuts: false);
        foreach (var curtain in new[] { LoadingPanel, MapPanel, ReloadingPanel })
        {
            curtain.SetActive(false);
            Add(curtain);
        }
        Loader = new BonusGameLoader(LoadingPanel, MapPanel, ReloadingPanel, Tray);
        Add(Loader);
    }

    public BonusLevelDeseigner Levels { get; }
    public BonusCustomerManager Customers { get; }
    public ReciepeUiManager Buttons { get; }
    public TrayHandler Tray { get; }
    public HudMenu Hud { get; }
    public IconButton Home { get; }
    public BonusHelpGenerator Help { get; }
    public BonusUIManager Screens { get; }
    public BonusGameLoader Loader { get; }
    public LoadingCurtain LoadingPanel { get; }
    public LoadingCurtain MapPanel { get; }
    public LoadingCurtain ReloadingPanel { get; }

    protected override void Awake()
    {
        // Opened straight from a tool, the logo's start-up has not run: the texts and the sound table come up here.
        Localise.EnsureStarted();
        _ = SoundManager.Instance;
        // Stays set until loadMapScene clears it on the way to the hub; meanwhile
        // StartBonusLevel.OnPremiumGranted passes a grant to the result screen instead of starting
        // the scene.
        TavikConstant.IsBonusLevel = true;
        Levels.bonusLevelData = BonusLevelData.Current;
        Wire();
    }

    void Wire()
    {
        var loop = LevelSeams.Current;
        // The sound crosses as its number, so a number must mean the same sound on both sides.
        loop.SoundManager_PlaySound = sound => BonusSound.Play((SoundId)(int)sound);
        loop.HudMenu_CoinTarget = () => HudMenu.Instance.CoinTarget;
        loop.HudMenu_ShowClosedBaner = timed => HudMenu.Instance.ShowClosedBaner(timed);
        loop.HudMenu_ResetClosedBaner = () => HudMenu.Instance.ResetClosedBaner();
        loop.HudMenu_ChangeColor = () => HudMenu.Instance.ChangeColor();
        loop.HudMenu_playCoinEffct = () => HudMenu.Instance.playCoinEffct();
        loop.HudEffect_AddEffect = FlyingIcons.Fly;
        var screens = LevelUiSeams.Current;
        screens.SoundManager_PlaySound = sound => BonusSound.Play((SoundId)(int)sound);
        // One view serves all calls: it keeps no values of its own and reads the spawner afresh
        // each time.
        var view = new BonusSpawnerView(Customers);
        screens.CustomerManager_instance = () => view;
        // Made anew on each call, so the reader gets the level's values of that moment, not those
        // at wiring time.
        screens.LevelDesigner_Current = () => new LevelGoal
        {
            LevelTargetType = Levels.LevelTargetType,
            MaxLevelTarget = Levels.MaxLevelTarget,
        };
        screens.TavikConstant_IsBonusLevel = () => TavikConstant.IsBonusLevel;
        screens.BonusLevelDeseigner_Ispremium = () => Levels.Ispremium;
        screens.BonusUIManager_openStartScreen = () => Screens.openStartScreen();
        screens.BonusGameLoader_SetBonusGameplayStarted = () => BonusGameLoader.BonusGameplayStarted = true;
        var state = StateSeams.Current;
        state.BonusUIManager_OnBackPressed = () => BonusUIManager.Instance.OnBackPressed();
        state.BonusUIManager_CheckGameFocus = () => BonusUIManager.Instance.CheckGameFocus();
    }

    /// <summary>The bonus spawner as the HUD reads it: a clock, and none of the restaurants' combos or refills.</summary>
    sealed class BonusSpawnerView(BonusCustomerManager spawner) : ILevelCustomers
    {
        public bool isTimeBaseLevel => spawner.IsTimeBaseLevel;
        public float getCurrentTime => spawner.getCurrentTime();
        public bool IsTimeOver => spawner.IsTimeOver;
        public int MaxCustomer => spawner.maxCustomer;
        public int SpawnCount => spawner.SpawnCount;
        public int coinTarget => BonusLevelDeseigner.Instance.MaxLevelTarget;
        public float CurrentComboCount => 0;
        public float comboResetTime => 0;
        public float MaxComboResetTime => 0;

        /// <summary>
        /// Writes through to the spawner; it is the same switch closeStartScreenPopUp turns on once
        /// the start popup has shrunk away.
        /// </summary>
        public bool startSpwaning
        {
            get => spawner.StartSpwaning;
            set => spawner.StartSpwaning = value;
        }

        /// <summary>
        /// No refill is offered, and both refill methods are empty, so calling them leaves the
        /// spawner unchanged.
        /// </summary>
        public bool IsRefillCustomerAvailable => false;

        public void RefillCustomerBar() { }

        public void RefillSingleCustomer() { }
    }
}
