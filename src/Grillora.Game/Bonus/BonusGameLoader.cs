using System.Collections;
using Grillora.Engine;
using Grillora.Game.Hub;
using Grillora.Game.LevelUi;
using Grillora.Game.State;

namespace Grillora.Game.Bonus;

/// <summary>
/// Starts a play of the bonus level when its scene opens, and again for the premium replay; holds the flags that
/// say whether dish taps count and whether the tutorial's two helps have been shown; draws the curtains.
/// </summary>
public sealed class BonusGameLoader : Node
{
    public const string IntroKey = "IsGamePlayIntroductionOver";
    public const string TrashKey = "IsTrashIntroductionOver";
    const string ObjectiveCall = "ShowObjective";

    public BonusGameLoader(LoadingCurtain loadingGamePanel, LoadingCurtain loadingMapPanel, LoadingCurtain reloadingGamePanel, TrayHandler tray)
    {
        Name = nameof(BonusGameLoader);
        this.loadingGamePanel = loadingGamePanel;
        this.loadingMapPanel = loadingMapPanel;
        ReloadingGamePanel = reloadingGamePanel;
        Tray = tray;
    }

    readonly LoadingCurtain loadingGamePanel;
    readonly LoadingCurtain loadingMapPanel;

    public LoadingCurtain ReloadingGamePanel { get; }

    public TrayHandler Tray { get; }

    /// <summary>The seasonal greetings over the counter; the scene gives them.</summary>
    public Node? ChristmasWish { get; set; }
    public Node? newYearWish { get; set; }

    static Flags F => Run.Current.Locals.Get<Flags>();

    public static BonusGameLoader? instance { get => F.Loader; private set => F.Loader = value; }

    /// <summary>The intro help has been shown once; stored as "True" or "False".</summary>
    public static bool IsGamePlayIntroductionOver { get => F.IntroOver; set => F.IntroOver = value; }

    /// <summary>The trash help has been shown once.</summary>
    public static bool IsTrashIntroductionOver { get => F.TrashOver; set => F.TrashOver = value; }

    public static bool BonusGameplayStarted { get => F.Started; set => F.Started = value; }

    public static bool BonusGameplayOver { get => F.Over; set => F.Over = value; }

    /// <summary>Dish taps count from the start of play to its end.</summary>
    public static bool IsRecipeClickAllowed => BonusGameplayStarted && !BonusGameplayOver;

    protected override void Start()
    {
        instance = this;
        var prefs = GameData.Prefs;
        if (prefs.HasKey(IntroKey))
            IsGamePlayIntroductionOver = ParseBool(prefs.GetString(IntroKey));
        if (prefs.HasKey(TrashKey))
            IsTrashIntroductionOver = ParseBool(prefs.GetString(TrashKey));
        loadGame();
    }

    static bool ParseBool(string text) => bool.TryParse(text, out var value) && value;

    void loadGame()
    {
        ShowGreeting();
        BonusGameplayStarted = false;
        BonusGameplayOver = false;
        loadingMapPanel.SetActive(false);
        ReloadingGamePanel.SetActive(false);
        Open(loadingGamePanel);
        BonusLevelDeseigner.Instance.loadRecipes();
        BonusCustomerManager.instance?.loadCustomers();
        BonusLevelDeseigner.Instance.Ispremium = TavikConstant.IS_GOLDEN_SERVE;
        HudMenu.Instance.ResetBonusHud(true);
        BonusUIManager.Instance.OnGameStart();
        StartRoutine(ShowlLevel());
        Constant.OnPauseReplayPressed = false;
        Invoke(ObjectiveCall, ShowObjective, GameData.ClosingTime);
    }

    void ShowGreeting()
    {
        ChristmasWish?.SetActive(TavikConstant.BLESSING_INDEX == 0);
        newYearWish?.SetActive(TavikConstant.BLESSING_INDEX == 1);
    }

    static void Open(LoadingCurtain curtain)
    {
        curtain.Prepare();
        curtain.SetActive(true);
        curtain.SetTrigger(LoadingCurtain.OpenGame);
    }

    IEnumerator ShowlLevel()
    {
        yield return Wait.ForSeconds(GameData.ClosingTime);
        ReloadingGamePanel.SetActive(false);
        loadingGamePanel.SetActive(false);
        yield return null;
    }

    /// <summary>The play begins: its start popup in a normal play, at once in a premium one.</summary>
    public void ShowObjective() => HudMenu.Instance.AvoidObjetiveScreen(BonusLevelDeseigner.Instance.Ispremium);

    /// <summary>The curtain that shuts before the map scene loads.</summary>
    public void ShowMap() => Open(loadingMapPanel);

    /// <summary>The premium replay in the same scene: the curtain, a new menu, a full clock, an empty tray.</summary>
    public void Restart()
    {
        SetActive(true);
        BonusUIManager.Instance.HudCanvasBlackLayer.SetActive(false);
        Tray.DeleteAll();
        StartRoutine(RestartGamePlay());
    }

    IEnumerator RestartGamePlay()
    {
        BonusGameplayStarted = false;
        BonusGameplayOver = false;
        if (BonusCustomerManager.instance is { } spawner)
            spawner.StartSpwaning = false;
        loadingGamePanel.SetActive(false);
        ReloadingGamePanel.SetActive(false);
        Open(loadingMapPanel);
        yield return Wait.ForSeconds(GameData.OpeningTime);
        loadingMapPanel.SetActive(false);
        loadingGamePanel.SetActive(false);
        Open(ReloadingGamePanel);
        BonusLevelDeseigner.Instance.loadRecipes();
        BonusCustomerManager.instance?.loadCustomers();
        HudMenu.Instance.ResetBonusHud(false);
        BonusUIManager.Instance.OnGameStart();
        StartRoutine(ShowlLevel());
        Constant.OnPauseReplayPressed = false;
        Invoke(ObjectiveCall, ShowObjective, GameData.ClosingTime);
    }

    /// <summary>The run's bonus flags: they outlive the scene, as the tutorial's marks and the play's state must.</summary>
    sealed class Flags
    {
        public BonusGameLoader? Loader;
        public bool IntroOver;
        public bool TrashOver;
        public bool Started;
        public bool Over;
    }
}
