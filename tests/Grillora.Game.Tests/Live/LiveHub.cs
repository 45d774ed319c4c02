using Grillora.Engine;
using Grillora.Engine.Hosting;
using Grillora.Game.Hub;
using Grillora.Game.HubHud;
using Grillora.Game.SalePacks;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Tests.Shell;
using Microsoft.Extensions.Time.Testing;

namespace Grillora.Game.Tests.Live;

/// <summary>
/// The game on the headless host, at the hub with its counter strip and sale button placed, on a fake wall clock
/// that a relaunch keeps; the game can be closed, the clock moved on, and the game opened again on the same folder.
/// </summary>
sealed class LiveHub : IDisposable
{
    readonly bool ownsFolder;

    LiveHub(string dataDirectory, FakeTimeProvider clock, Action? beforeFirstStep)
    {
        DataDirectory = dataDirectory;
        Clock = clock;
        ownsFolder = true;
        var run = GrilloraGame.Start(new GameStart
        {
            DataDirectory = dataDirectory,
            Seed = 4,
            Wall = clock,
            Language = Languages.English,
            DebugLog = true,
        });
        Host = new HeadlessHost(run);
        // As in the shell's tests: each step lets the backend's replies in first, so a busy machine can't reorder them.
        run.EndOfStep += Grillora.Game.Online.Backend.BackendServices.AwaitReplies;
        using (run.Enter())
        {
            GameData.Prefs.SetString(SplashLoader.LangSelectedKey, "True");
            beforeFirstStep?.Invoke();
            StartupWork.Of(run).WaitUntilDone();
        }
        // The first screen goes by its close button before its loading bar would start the first level.
        StepUntil(() => Run.Scenes.Current is HubScene { IsReady: true } && GameManager.Instance is { FaceBookPopOpen: true }, "the hub");
        Host.Tap(In(() => GameManager.Instance!.FirstScreen.CloseButton));
        StepUntil(() => GameManager.Instance is { FaceBookPopOpen: false }, "the first screen closing");
        In(() =>
        {
            Hud = GameHud.instance!;
            SaleButton = SaleButton.Instance!;
            return 0;
        });
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public Run Run => Host.Run;
    public FakeTimeProvider Clock { get; }
    public string DataDirectory { get; }
    public GameHud Hud { get; private set; } = null!;
    public SaleButton SaleButton { get; private set; } = null!;
    public GameManager Manager => In(() => GameManager.Instance!);

    /// <summary>A new game on a fresh folder; the wall reads noon UTC on 15 June 2026 until the test moves it, unless the test brings its own clock.</summary>
    public static LiveHub Launch(Action? beforeFirstStep = null, FakeTimeProvider? wall = null)
    {
        var clock = wall ?? new FakeTimeProvider(new DateTimeOffset(2026, 6, 15, 12, 0, 0, TimeSpan.Zero));
        if (wall is null)
            clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        var folder = Path.Combine(Path.GetTempPath(), "grillora-live-tests", Guid.NewGuid().ToString("N"));
        return new LiveHub(folder, clock, beforeFirstStep);
    }

    /// <summary>Quits this game, lets <paramref name="closedFor"/> pass on the wall clock, and launches again on the same folder.</summary>
    public LiveHub Relaunch(TimeSpan closedFor, Action? beforeFirstStep = null)
    {
        End(deleteFolder: false);
        Clock.Advance(closedFor);
        return new LiveHub(DataDirectory, Clock, beforeFirstStep);
    }

    public T In<T>(Func<T> read)
    {
        using (Run.Enter())
            return read();
    }

    public void Do(Action act)
    {
        using (Run.Enter())
            act();
    }

    /// <summary>Moves the wall clock and steps once, so the screens look again.</summary>
    public void Pass(TimeSpan time)
    {
        Clock.Advance(time);
        Host.Step();
    }

    public void StepUntil(Func<bool> condition, string what, float seconds = 10)
    {
        var steps = (int)(seconds / Run.StepSeconds);
        for (var i = 0; i < steps; i++)
        {
            if (In(condition))
                return;
            Host.Step();
        }
        Assert.Fail($"Not reached in {seconds} s of game time: {what}.");
    }

    public void Dispose() => End(ownsFolder);

    void End(bool deleteFolder)
    {
        if (!Run.IsDisposed)
        {
            Run.RaiseQuit();
            Host.Dispose();
        }
        if (deleteFolder && Directory.Exists(DataDirectory))
            Directory.Delete(DataDirectory, recursive: true);
    }
}
