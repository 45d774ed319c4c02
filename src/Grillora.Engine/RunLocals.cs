namespace Grillora.Engine;

/// <summary>Objects that live once per run, found by type: the game's managers and run state.</summary>
public sealed class RunLocals : IDisposable
{
    readonly Dictionary<Type, object> items = [];
    readonly object gate = new();

    /// <summary>The run's object of type T, made on first use.</summary>
    public T Get<T>() where T : class, new()
    {
        lock (gate)
        {
            if (items.TryGetValue(typeof(T), out var found))
                return (T)found;
            var made = new T();
            items[typeof(T)] = made;
            return made;
        }
    }

    public bool TryGet<T>(out T? value) where T : class
    {
        lock (gate)
        {
            var ok = items.TryGetValue(typeof(T), out var found);
            value = ok ? (T)found! : null;
            return ok;
        }
    }

    public void Set<T>(T value) where T : class
    {
        lock (gate)
            items[typeof(T)] = value;
    }

    public void Remove<T>() where T : class
    {
        lock (gate)
            items.Remove(typeof(T));
    }

    public void Dispose()
    {
        lock (gate)
        {
            foreach (var item in items.Values)
                (item as IDisposable)?.Dispose();
            items.Clear();
        }
    }
}
