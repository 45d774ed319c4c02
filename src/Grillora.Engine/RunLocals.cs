namespace Grillora.Engine;

/// <summary>Objects that live once per run, found by type: the game's managers and run state.</summary>
/// <remarks>
/// The game asks for these many times a step (every singleton and every seam goes through here), so each type
/// has a fixed slot and a lookup is an array read; the dictionary under the lock is for the first use, for
/// changes and for the order of disposal.
/// </remarks>
public sealed class RunLocals : IDisposable
{
    readonly Dictionary<Type, object> items = [];
    readonly object gate = new();
    volatile object?[] slots = new object?[64];

    static int slotCount;

    static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref slotCount) - 1;
    }

    /// <summary>The run's object of type T, made on first use.</summary>
    public T Get<T>() where T : class, new()
    {
        var known = slots;
        var index = Slot<T>.Index;
        if (index < known.Length && known[index] is T found)
            return found;
        lock (gate)
        {
            if (items.TryGetValue(typeof(T), out var item))
                return (T)item;
            var made = new T();
            Store<T>(made);
            return made;
        }
    }

    public bool TryGet<T>(out T? value) where T : class
    {
        var known = slots;
        var index = Slot<T>.Index;
        if (index < known.Length && known[index] is T found)
        {
            value = found;
            return true;
        }
        lock (gate)
        {
            var ok = items.TryGetValue(typeof(T), out var item);
            value = ok ? (T)item! : null;
            return ok;
        }
    }

    public void Set<T>(T value) where T : class
    {
        lock (gate)
            Store(value);
    }

    public void Remove<T>() where T : class
    {
        lock (gate)
        {
            items.Remove(typeof(T));
            if (Slot<T>.Index < slots.Length)
                slots[Slot<T>.Index] = null;
        }
    }

    // Called under the lock.
    void Store<T>(T value) where T : class
    {
        items[typeof(T)] = value;
        var index = Slot<T>.Index;
        if (index >= slots.Length)
        {
            var grown = new object?[Math.Max(index + 1, slots.Length * 2)];
            slots.CopyTo(grown, 0);
            slots = grown;
        }
        slots[index] = value;
    }

    /// <summary>Disposes every object, each even when another fails; the failures are thrown together after.</summary>
    public void Dispose()
    {
        List<Exception>? failed = null;
        lock (gate)
        {
            foreach (var item in items.Values)
            {
                try
                {
                    (item as IDisposable)?.Dispose();
                }
                catch (Exception e)
                {
                    (failed ??= []).Add(e);
                }
            }
            items.Clear();
            Array.Clear(slots);
        }
        if (failed is not null)
            throw new AggregateException(failed);
    }
}
