using System.Collections;
using Grillora.Engine;
using Grillora.Game.Hub;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.Shell;

/// <summary>
/// Scene 1, the hub: its backdrop and its controller, which waits for the state manager's start-up and then
/// shows the map and the hub's screens.
/// </summary>
public sealed class HubScene : Scene
{
    public HubScene()
        : base(SceneIds.Hub, "Hub")
    {
        Add(new Backdrop("shell/logo_backdrop"));
        Manager = new GameManager();
        Add(Manager);
    }

    /// <summary>The hub's controller.</summary>
    public GameManager Manager { get; }

    /// <summary>Whether the saved state has loaded and the hub shows the map.</summary>
    public bool IsReady { get; private set; }

    protected override void Awake() => _ = GameData.Instance;

    protected override void Start() => StartRoutine(WaitForTheSave());

    IEnumerator WaitForTheSave()
    {
        if (!GameData.loadedGameData)
            yield return Wait.Until(() => GameData.loadedGameData);
        IsReady = true;
        Constant.CurrentState = Constant.MAP_SCREEN;
        Log.Line("hub: ready");
    }
}
