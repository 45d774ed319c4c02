using System.Collections;
using Grillora.Engine;
using Grillora.Game.Hub;
using Grillora.Game.HubHud;
using Grillora.Game.SalePacks;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.Shell;

/// <summary>
/// Scene 1, the hub: its backdrop, the map and the hub counters, and the controller over them, which waits for the
/// state manager's start-up and then shows the map and the hub's screens.
/// </summary>
public sealed class HubScene : Scene
{
    public HubScene()
        : base(SceneIds.Hub, "Hub")
    {
        // Opened straight from the launcher or a tool, the logo's start-up has not run: the texts come up here, in
        // the stored language, before the counters are made.
        Localise.EnsureStarted();
        Add(new Backdrop(Backdrop.Logo));
        // The counters and the sale button sit over the map, which the controller makes when it first shows it.
        Add(new GameHud());
        Add(new SaleButton());
        Manager = new GameManager();
        Add(Manager);
        Add(Tutorial.TutorialWiring.ForHub());
    }

    /// <summary>The hub's controller.</summary>
    public GameManager Manager { get; }

    /// <summary>Whether the saved state has loaded and the hub shows the map.</summary>
    public bool IsReady { get; private set; }

    protected override void Awake()
    {
        _ = GameData.Instance;
    }

    protected override void Start() => StartRoutine(WaitForTheSave());

    IEnumerator WaitForTheSave()
    {
        if (!GameData.loadedGameData)
            yield return Wait.Until(() => GameData.loadedGameData);
        // The map screen moves the state on from the logo's when it starts; until it is here, the scene does.
        if (Constant.currentState == ScreenState.LOGO_STATE)
            Constant.CurrentState = ScreenState.MAP_SCREEN;
        yield return Wait.Until(() => Manager.IsMapShown);
        // The pictures only a kitchen drew go; the kitchen makes them again under its cover on the next trip.
        Run.Art.LetGoOfOtherScenes();
        IsReady = true;
        Log.Line("hub: ready");
    }
}
