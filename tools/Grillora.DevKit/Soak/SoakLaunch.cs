using Grillora.Engine;
using Grillora.Engine.Hosting;
using Grillora.Game;
using Grillora.Game.Online.Backend;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Platform.Settings;

namespace Grillora.DevKit.Soak;

/// <summary>
/// One launch of the whole game on the headless host, from its logo, on the soak's data folder and wall clock.
/// It keeps the errors the game logged, and every step moves the wall clock as a second would.
/// </summary>
public sealed class SoakLaunch : IDisposable
{
    readonly SoakClock clock;

    public SoakLaunch(string dataDirectory, SoakClock clock, int seed)
    {
        this.clock = clock;
        var run = GrilloraGame.Start(new GameStart
        {
            DataDirectory = dataDirectory,
            Seed = seed,
            Wall = clock,
            Language = Languages.English,
        });
        Host = new HeadlessHost(run);
        run.LogSink = OnLog;
        run.EndOfStep += OnEndOfStep;
        // Each step's exchanges hand over their replies before the next, so what the soak sees never depends on
        // how busy the machine is.
        run.EndOfStep += BackendServices.AwaitReplies;
        using (run.Enter())
        {
            GameData.Prefs.SetString(SplashLoader.LangSelectedKey, "True");
            run.Locals.TryGet<SettingsStore>(out var store);
            Store = store ?? throw new InvalidOperationException("the game opened no settings store");
            StartupWork.Of(run).WaitUntilDone();
        }
    }

    public HeadlessHost Host { get; }
    public Run Run => Host.Run;
    public SettingsStore Store { get; }

    /// <summary>The errors the game logged with their stack, since the last look.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>Steps the game taken in this launch.</summary>
    public long Steps { get; private set; }

    void OnLog(string line)
    {
        // An error comes with its stack; a plain line is the game talking to itself.
        if (line.Contains("\n   at ", StringComparison.Ordinal))
            lock (Errors)
                Errors.Add(line);
    }

    void OnEndOfStep()
    {
        Steps++;
        clock.Step(Run.StepSeconds);
    }

    public T In<T>(Func<T> read)
    {
        using (Run.Enter())
            return read();
    }

    /// <summary>Steps until the condition holds or the game time runs out; answers whether it held.</summary>
    public bool StepUntil(Func<bool> condition, float seconds)
    {
        var steps = (int)(seconds / Run.StepSeconds);
        for (var i = 0; i < steps; i++)
        {
            if (In(condition))
                return true;
            Host.Step();
            if (Host.Closed)
                return false;
        }
        return In(condition);
    }

    /// <summary>Ends the launch as closing the window does: the quit handlers settle and save, and the store is written.</summary>
    public void Dispose()
    {
        if (Run.IsDisposed)
            return;
        if (!Host.Closed)
            Run.RaiseQuit();
        Host.Dispose();
    }
}
