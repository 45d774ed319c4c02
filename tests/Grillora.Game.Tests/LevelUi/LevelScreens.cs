/*
 * Builds one game run for a test and drives it with taps, keys and waits. The constructor starts
 * the run, enters it so that the static accessors resolve to it, swaps outgoing seams for
 * recorders, applies the test's own changes and only then loads the level scene. Tests then read
 * the panels through properties that look up the current scene at each use, and dispose the object
 * to leave the run.
 */
using Grillora.Engine;
using Grillora.Engine.Hosting;
using Grillora.Engine.Input;
using Grillora.Game.LevelUi;
using Grillora.Game.State;

using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.LevelUi;

/// <summary>
/// The level screens' scene on the headless host, made current for the test, with the neighbours' calls
/// written down in order and the scene loads kept instead of done.
/// </summary>
sealed class LevelScreens : IDisposable
{
    readonly Run.Scope scope;

    public LevelScreens(Action<LevelUiSeams>? arrange = null)
    {
        // A new folder for each instance keeps one test's saved data out of another's.
        var dir = Path.Combine(Path.GetTempPath(), "grillora-levelui-tests", Guid.NewGuid().ToString("N"));
        var run = GrilloraGame.Start(new GameStart { DataDirectory = dir, Seed = 5, FirstScene = SceneIds.KitShowcase, Wall = new FixedClock() });
        Host = new HeadlessHost(run);
        scope = run.Enter();
        var seams = LevelUiSeams.Current;
        seams.GameData_RoutesLevelInput = false;
        seams.GameLoader_ShowMap = () => Calls.Add("ShowMap");
        seams.RewardEffects_SettleInFlight = () => Calls.Add("Settle");
        seams.GameData_saveData = () => Calls.Add("Save");
        seams.GameLoader_CheckPowerUps = () => Calls.Add("CheckPowerUps");
        seams.GameOver_OnClosePressed = () => Calls.Add("GameOver.OnClosePressed");
        // Runs after the default recorders, so a test can override them, and before the load, so
        // the scene starts with the test's values.
        arrange?.Invoke(seams);
        run.Scenes.LoadNow(SceneIds.LevelScreens);
        // The scene points scene loads back at itself; here they are only written down.
        seams.SceneManager_LoadScene = index => Calls.Add("Load " + index);
        // Set after the load like the line above it, so these two replace whatever arrange put
        // there.
        seams.LoadAssetBundle_LoadGamePLay = area => Calls.Add("LoadArea " + area);
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public List<string> Calls { get; } = [];
    public LevelScreensScene Scene => (LevelScreensScene)Host.Run.Scenes.Current!;
    public LevelCanvas Canvas => Scene.Canvas;
    public UIManager Manager => Canvas.Manager;
    public HudMenu Hud => Canvas.Hud;
    public PlayAnimationManager Pause => Canvas.Pause;
    public LeaveGameScreen Leave => Canvas.Leave;
    public PreviewCustomers Customers => Scene.Customers;
    public LevelUiSeams Seams => LevelUiSeams.Current;
    public int State => Constant.currentState;

    /// <summary>Past the intro: the customers come.</summary>
    public LevelScreens Playing()
    {
        // The intro must be over by 4.2 seconds; the assertion stops a test that would otherwise
        // start too early.
        Host.Wait(4.2f);
        Assert.Equal(ScreenState.GAMEPLAY, State);
        return this;
    }

    public void Tap(Node node) => Host.Tap(node);

    public void Back() => Host.Key(Key.Escape);

    public void Wait(float seconds) => Host.Wait(seconds);

    public void Dispose()
    {
        // The run is left before the host that drives it is disposed.
        scope.Dispose();
        Host.Dispose();
    }

    sealed class FixedClock : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => new(2026, 6, 15, 12, 0, 0, TimeSpan.Zero);
    }
}
