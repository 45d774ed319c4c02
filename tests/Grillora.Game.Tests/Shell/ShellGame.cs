using Grillora.Engine;
using Grillora.Engine.Hosting;
using Grillora.Game.Hub;
using Grillora.Game.Online.Backend;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Platform.Settings;

namespace Grillora.Game.Tests.Shell;

/// <summary>The game on the headless host, from its logo scene, on a data folder of its own that a relaunch keeps.</summary>
sealed class ShellGame : IDisposable
{
    readonly bool ownsFolder;

    ShellGame(string dataDirectory, bool ownsFolder, string? language, Action<Run>? beforeFirstStep, int width, int height, IReadOnlyList<string>? links = null)
    {
        DataDirectory = dataDirectory;
        this.ownsFolder = ownsFolder;
        var run = GrilloraGame.Start(new GameStart
        {
            DataDirectory = dataDirectory,
            Seed = 4,
            Wall = new StillClock(),
            Language = language,
            DebugLog = true,
            Links = links ?? [],
        });
        Host = new HeadlessHost(run, width, height);
        run.LogSink = Lines.Add;
        run.EndOfStep += BackendServices.AwaitReplies;
        using (run.Enter())
            beforeFirstStep?.Invoke(run);
    }

    public HeadlessHost Host { get; }

    public Run Run => Host.Run;
    public string DataDirectory { get; }
    public List<string> Lines { get; } = [];

    public static ShellGame Launch(string? language = null, Action<Run>? beforeFirstStep = null, int width = 1280, int height = 720) =>
        new(Path.Combine(Path.GetTempPath(), "grillora-shell-tests", Guid.NewGuid().ToString("N")), true, language, beforeFirstStep, width, height);

    /// <summary>A launch on a given data folder, which the game deletes when it is disposed.</summary>
    public static ShellGame LaunchIn(string dataDirectory, string? language, Action<Run>? beforeFirstStep, IReadOnlyList<string> links) =>
        new(dataDirectory, true, language, beforeFirstStep, 1280, 720, links);

    /// <summary>The next launch on the same data folder; this one ends first, writing what it saved.</summary>
    public ShellGame Relaunch(Action<Run>? beforeFirstStep = null, IReadOnlyList<string>? links = null)
    {
        End(deleteFolder: false);
        return new ShellGame(DataDirectory, ownsFolder, null, beforeFirstStep, Host.Width, Host.Height, links);
    }

    public LogoScene Logo => Run.Scenes.Current as LogoScene ?? throw new InvalidOperationException("The logo scene is not up.");

    public SettingsStore Prefs
    {
        get
        {
            using (Run.Enter())
                return GameData.Prefs;
        }
    }

    public T In<T>(Func<T> read)
    {
        using (Run.Enter())
            return read();
    }

    /// <summary>Waits for the loading behind the logo, so the story goes on at its own step.</summary>
    public void FinishStartupWork()
    {
        using (Run.Enter())
            StartupWork.Of(Run).WaitUntilDone();
    }

    /// <summary>Steps until a condition holds, failing after a span of game time.</summary>
    public void StepUntil(Func<bool> condition, float seconds = 10, string? what = null)
    {
        var steps = (int)(seconds / Run.StepSeconds);
        for (var i = 0; i < steps; i++)
        {
            if (In(condition))
                return;
            Host.Step();
        }
        Assert.Fail($"Not reached in {seconds} s of game time: {what ?? "the condition"}.");
    }

    /// <summary>
    /// Waits for the hub and puts the first screen away by its close button, so the map is the player's before the
    /// loading bar starts play by itself (a new player would go straight into the first level).
    /// </summary>
    public void ArriveOnTheMap()
    {
        StepUntil(() => Run.Scenes.Current is HubScene { IsReady: true } && GameManager.Instance is { FaceBookPopOpen: true }, what: "the hub's first screen");
        var close = In(() => GameManager.Instance!.FirstScreen.CloseButton);
        Host.Tap(close);
        StepUntil(() => GameManager.Instance is { FaceBookPopOpen: false, FirstScreen.ActiveInHierarchy: false }, 1, "the first screen closing");
    }

    public bool Logged(string line) => Lines.Contains(line);

    public void Dispose() => End(ownsFolder);

    /// <summary>Ends the run as a quit does, keeping the data folder for a later launch.</summary>
    public void Quit() => End(deleteFolder: false);

    void End(bool deleteFolder)
    {
        if (!Run.IsDisposed)
        {
            Run.RaiseQuit();
            Host.Dispose();
        }
        if (!deleteFolder || !Directory.Exists(DataDirectory))
            return;
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
            // A backend write still landing in the folder; the temporary folder is the system's to sweep.
        }
    }

    sealed class StillClock : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => new(2026, 6, 15, 12, 0, 0, TimeSpan.Zero);
    }
}
