using Grillora.Engine;
using Grillora.Engine.Input;
using Grillora.Game.Hub;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Tests.Shell;

namespace Grillora.Game.Tests.Hub;

/// <summary>A game launched straight to the hub, with a few words for the hub's tests.</summary>
sealed class HubGame : IDisposable
{
    HubGame(ShellGame game) => Game = game;

    public ShellGame Game { get; }
    public GameManager Manager => Game.In(() => GameManager.Instance!);

    public static HubGame Launch(Action<Run>? beforeFirstStep = null)
    {
        var game = ShellGame.Launch(Languages.English, run =>
        {
            GameData.Prefs.SetString(SplashLoader.LangSelectedKey, "True");
            beforeFirstStep?.Invoke(run);
        });
        game.FinishStartupWork();
        game.ArriveOnTheMap();
        return new HubGame(game);
    }

    public T In<T>(Func<T> read) => Game.In(read);

    public void Do(Action act) => Game.In(() =>
    {
        act();
        return 0;
    });

    public void Step(int steps = 1) => Game.Host.Step(steps);

    /// <summary>Lets a popup's opening or closing play out (0.4 s).</summary>
    public void Settle() => Step(24);

    public void Tap(Node node) => Game.Host.Tap(node);

    public void Escape()
    {
        Game.Host.Key(Key.Escape);
    }

    /// <summary>What a press at a design point would reach: a node of the popup, a blocking layer, or the map.</summary>
    public Node? HitAt(float x, float y) => In(() => Game.Run.Input.HitTest(new System.Numerics.Vector2(x, y)));

    public void Dispose() => Game.Dispose();
}
