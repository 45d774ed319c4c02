using System.Collections;
using Grillora.Engine;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;

namespace Grillora.Game.Level.Loop;

/// <summary>
/// Turns a freshly loaded restaurant into a playable level: spends the power-ups taken into it, covers the
/// scene while the stations are built and the customers loaded, resets the HUD and popups, and asks for the
/// objective, whose end starts the spawner. It also covers the scene again on the way back to the map.
/// </summary>
public sealed class GameLoader : Node
{
    /// <summary>How long after the start the objective is asked for.</summary>
    public const float ClosingTime = 0.5f;

    /// <summary>How long the loading panel covers the scene.</summary>
    public const float LoadingSeconds = 1.5f;

    public GameLoader(Node loadingGamePanel, Node loadingMapPanel)
    {
        this.loadingGamePanel = loadingGamePanel;
        this.loadingMapPanel = loadingMapPanel;
    }

    readonly Node loadingGamePanel;
    readonly Node loadingMapPanel;

    /// <summary>Lock overlays that some stations show at their own index.</summary>
    public readonly List<Node> Locks = [];

    /// <summary>An optional decoration switched on at the start.</summary>
    public Node? FishTank { get; set; }

    /// <summary>The level's loader, or null outside a level; it stays reachable after it hides itself.</summary>
    public static GameLoader? instance => Run.Current.Locals.Get<Used>().Loader;

    // Each is set once its power-up has been paid for in this level; the pause panel's toggles read them.
    public static bool PowerDontBurnUsed { get => Run.Current.Locals.Get<Used>().DontBurn; set => Run.Current.Locals.Get<Used>().DontBurn = value; }
    public static bool PowerDoubleMoneyUsed { get => Run.Current.Locals.Get<Used>().DoubleMoney; set => Run.Current.Locals.Get<Used>().DoubleMoney = value; }
    public static bool PowerInstantCookUsed { get => Run.Current.Locals.Get<Used>().InstantCook; set => Run.Current.Locals.Get<Used>().InstantCook = value; }

    protected override void Start()
    {
        // The way back leads to the hub; its backdrop is made on other cores while the level plays.
        Ui.Backdrop.PrepareAside(Run, Ui.Backdrop.Logo);
        Run.Locals.Get<Used>().Loader = this;
        loadGame();
    }

    public void loadGame()
    {
        Live.DailyTasks.TaskDesigner.Instance.ResetTempCurrentCount();
        PowerDontBurnUsed = false;
        PowerDoubleMoneyUsed = false;
        PowerInstantCookUsed = false;
        CheckPowerUps();
        loadingGamePanel.SetActive(true);
        Constant.CurrentState = ScreenState.OBJECTIVE_SCREEN;
        FishTank?.SetActive(true);
        var seams = LevelSeams.Current;
        // An event restaurant's scene carries its own station builder and spawner; both answer here.
        seams.MachineDeseigner_StartLevel();
        CustomerManager.Instance?.loadCustomers();
        seams.HudMenu_ResetHud();
        seams.UIManager_OnGameStart();
        StartRoutine(ShowlLevel());
        Constant.OnHomePressed = false;
        Constant.OnPauseReplayPressed = false;
        Constant.OnEventPauseReplayPressed = false;
        Invoke("ShowObjective", ShowObjective, ClosingTime);
    }

    /// <summary>Pays once per level for each selected power-up with stock; a free window pays nothing but still counts as used.</summary>
    public void CheckPowerUps()
    {
        var record = GameData.Instance.gameData;
        var powerUps = PowerUpManager.Instance;
        if (record.PowerDontBurn > 0 && record.PowerDontBurnIsActive && !PowerDontBurnUsed)
        {
            powerUps.DecrementPowerUpCount(POWERUP_ID.NO_BURN);
            PowerDontBurnUsed = true;
        }
        if (record.PowerDoubleMoney > 0 && record.PowerDoubleMoneyIsActive && !PowerDoubleMoneyUsed)
        {
            powerUps.DecrementPowerUpCount(POWERUP_ID.TIP);
            PowerDoubleMoneyUsed = true;
        }
        if (record.PowerInstantCook > 0 && record.PowerInstantCookIsActive && !PowerInstantCookUsed)
        {
            powerUps.DecrementPowerUpCount(POWERUP_ID.INSTANT_COOK);
            PowerInstantCookUsed = true;
        }
    }

    void ShowObjective() => LevelSeams.Current.HudMenu_ShowObjective();

    IEnumerator ShowlLevel()
    {
        yield return Wait.ForSeconds(LoadingSeconds);
        loadingGamePanel.SetActive(false);
        SetActive(false);
    }

    /// <summary>Covers the scene on the way to the map; the scene change is the caller's.</summary>
    public void ShowMap() => loadingMapPanel.SetActive(true);

    sealed class Used
    {
        public bool DontBurn;
        public bool DoubleMoney;
        public bool InstantCook;
        public GameLoader? Loader;
    }
}
