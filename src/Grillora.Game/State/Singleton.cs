using Grillora.Engine;

namespace Grillora.Game.State;

/// <summary>The base of the game's managers: one shared instance per run, found in the scenes or made on first use.</summary>
public abstract class Singleton<T> : Node where T : Singleton<T>, new()
{
    /// <summary>The run's manager of this type: the cached one while it lives, else the first active one in the scenes, else a new one that outlives scene changes.</summary>
    public static T Instance
    {
        get
        {
            var run = Run.Current;
            // The hot path: this thread asked for the same run's manager before and it still lives.
            if (ReferenceEquals(lastRun, run) && lastFound is { IsDestroyed: false } known)
                return known;
            var found = Look(run);
            lastRun = run;
            lastFound = found;
            return found;
        }
    }

    // Per thread, like the current run; a stale pair only sends the next call down the locked path.
    [ThreadStatic]
    static Run? lastRun;

    [ThreadStatic]
    static T? lastFound;

    static T Look(Run run)
    {
        var slot = run.Locals.Get<Slot>();
        // Re-entrant: a manager made here may ask for its own instance while it wakes.
        lock (slot)
        {
            if (slot.Cached is { IsDestroyed: false } cached)
                return cached;
            slot.Cached = run.Scenes.FindFirst<T>();
            if (slot.Cached is { } inScene)
                return inScene;
            var made = new T { Name = "(singleton) " + typeof(T).Name };
            slot.Cached = made;
            run.Scenes.KeepAcrossScenes(made);
            return made;
        }
    }

    /// <summary>Whether the run already has a live manager of this type, without making one.</summary>
    public static bool Exists
    {
        get
        {
            var run = Run.Current;
            var slot = run.Locals.Get<Slot>();
            lock (slot)
                return slot.Cached is { IsDestroyed: false } || run.Scenes.FindFirst<T>() is not null;
        }
    }

    /// <summary>The per-run cache of one manager type; its own object is the type's lock.</summary>
    sealed class Slot
    {
        public T? Cached;
    }
}
