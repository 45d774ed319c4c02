using Grillora.Engine.Drawing;
using Grillora.Engine.Input;

namespace Grillora.Engine;

/// <summary>One launch of the game: its scene tree, clocks, random source, services and per-run objects.</summary>
public sealed partial class Run : IDisposable
{
    /// <summary>The length of one logic step.</summary>
    public const float StepSeconds = 1f / 60f;

    // Per thread rather than per async flow: game logic runs on one thread, and setting this must cost nothing.
    [ThreadStatic]
    static Run? current;

    readonly Queue<Action> posted = new();
    readonly Queue<Action> running = new();
    readonly Lock postLock = new();
    volatile bool anyPosted;

    /// <summary>The run of the current thread.</summary>
    public static Run Current => current ?? throw new InvalidOperationException("No game run is active here.");

    /// <summary>The run of the current thread, or null outside any.</summary>
    public static Run? CurrentOrNull => current;

    public RunOptions Options { get; }
    public GameClock Clock { get; } = new();
    public Random Random { get; }
    public SceneTree Scenes { get; }
    public Viewport Viewport { get; } = new();
    public InputRouter Input { get; }
    public ArtLibrary Art { get; }
    public RunLocals Locals { get; } = new();
    public TweenRunner Tweens { get; } = new();
    public LoopRunner Loops { get; } = new();

    /// <summary>The wall clock: real on a desktop, fake on the headless host.</summary>
    public TimeProvider Wall => Options.Wall;

    public string DataDirectory => Options.DataDirectory;
    public string ContentDirectory => Options.ContentDirectory;
    public bool IsDisposed { get; private set; }

    /// <summary>Where <see cref="Log"/> lines of this run go; the host sets it.</summary>
    public Action<string>? LogSink { get; set; }

    /// <summary>Raised after every logic step, once the scene change (if any) has happened.</summary>
    public event Action? EndOfStep;

    /// <summary>The window gained (true) or lost (false) the focus.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>The window was minimised (true) or restored (false).</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>The game is closing; handlers settle what is in flight and save.</summary>
    public event Action? Quitting;

    /// <summary>The game asked to close, as the quit popup's Yes does; the host ends its loop after this step.</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    public Run(RunOptions options)
    {
        Options = options;
        Random = new Random(options.Seed);
        Scenes = new SceneTree(this, options.SceneFactory);
        Input = new InputRouter(this);
        Art = new ArtLibrary(Path.Combine(options.ContentDirectory, "art"));
    }

    /// <summary>Makes this run the current one until the scope is disposed.</summary>
    public Scope Enter()
    {
        var previous = current;
        current = this;
        return new Scope(previous);
    }

    /// <summary>Queues work for the game thread; safe from any thread. Runs at the start of the next step.</summary>
    public void Post(Action action)
    {
        lock (postLock)
        {
            posted.Enqueue(action);
            anyPosted = true;
        }
    }

    /// <summary>Advances the game by one fixed logic step.</summary>
    public void Step()
    {
        using var scope = Enter();
        Clock.Advance(StepSeconds);
        DrainPosted();
        Input.Dispatch();
        Scenes.Step(Clock.DeltaTime);
        Loops.Step(Clock.DeltaTime);
        Tweens.Step(Clock.DeltaTime, Clock.UnscaledDeltaTime);
        Scenes.EndOfFrame();
        Scenes.ApplyPendingLoad();
        EndOfStep?.Invoke();
    }

    void DrainPosted()
    {
        // Most steps find nothing posted; they look at one flag and leave the queues and their lock alone.
        if (!anyPosted && running.Count == 0)
            return;
        lock (postLock)
        {
            anyPosted = false;
            while (posted.Count > 0)
                running.Enqueue(posted.Dequeue());
        }
        while (running.Count > 0)
            running.Dequeue()();
    }

    public void RaiseFocus(bool focused)
    {
        using var scope = Enter();
        Scenes.Broadcast(n => n.ApplicationFocus(focused));
        FocusChanged?.Invoke(focused);
    }

    public void RaisePause(bool paused)
    {
        using var scope = Enter();
        Scenes.Broadcast(n => n.ApplicationPause(paused));
        PauseChanged?.Invoke(paused);
    }

    public void RaiseQuit()
    {
        using var scope = Enter();
        Scenes.Broadcast(n => n.ApplicationQuit());
        Quitting?.Invoke();
    }

    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        using var scope = Enter();
        Scenes.Dispose();
        Locals.Dispose();
        Art.Dispose();
    }

    /// <summary>Restores the previously current run when disposed.</summary>
    public readonly struct Scope(Run? previous) : IDisposable
    {
        public void Dispose() => current = previous;
    }
}

/// <summary>What a run is made from.</summary>
public sealed record RunOptions
{
    public int Seed { get; init; } = 1;
    public required string DataDirectory { get; init; }
    public required string ContentDirectory { get; init; }
    public TimeProvider Wall { get; init; } = TimeProvider.System;

    /// <summary>Builds the scene of a given index; the game supplies it.</summary>
    public required Func<int, Scene> SceneFactory { get; init; }
}
