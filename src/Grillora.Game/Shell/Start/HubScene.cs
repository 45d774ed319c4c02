using System.Collections;
using Grillora.Engine;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.Shell;

/// <summary>
/// Scene 1, the hub, as an empty shell: its backdrop, and the wait for the state manager's start-up. The hub's
/// controller, the map and its screens move in here later.
/// </summary>
public sealed class HubScene : Scene
{
    public HubScene()
        : base(SceneIds.Hub, "Hub") => Add(new Backdrop("shell/logo_backdrop"));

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
