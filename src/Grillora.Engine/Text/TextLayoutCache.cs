using SkiaSharp;

namespace Grillora.Engine.Text;

/// <summary>
/// The layouts a run has made lately, by text, style and box, so a label that comes back costs a lookup.
/// Bounded: the least recently used layout goes first. A run keeps one in its locals.
/// </summary>
public sealed class TextLayoutCache
{
    public const int DefaultCapacity = 512;

    readonly record struct Key(string Text, TextStyle Style, SKSize Box);

    readonly Dictionary<Key, LinkedListNode<TextLayout>> entries = [];
    readonly LinkedList<TextLayout> recent = new();
    readonly object gate = new();
    readonly FontSet? fonts;

    public TextLayoutCache()
        : this(DefaultCapacity)
    {
    }

    public TextLayoutCache(int capacity, FontSet? fonts = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        Capacity = capacity;
        this.fonts = fonts;
    }

    public int Capacity { get; }

    public int Count
    {
        get
        {
            lock (gate)
                return entries.Count;
        }
    }

    /// <summary>The layout of a text in a box, made on first use.</summary>
    public TextLayout Get(string text, TextStyle style, SKSize box)
    {
        var key = new Key(text, style, box);
        lock (gate)
        {
            if (entries.TryGetValue(key, out var node))
            {
                recent.Remove(node);
                recent.AddFirst(node);
                return node.Value;
            }
        }
        // Laid out outside the lock; two threads asking at once both lay out, and the first one kept wins.
        var made = TextLayout.Create(text, style, box, fonts ?? FontSet.Default);
        lock (gate)
        {
            if (entries.TryGetValue(key, out var node))
                return node.Value;
            entries[key] = recent.AddFirst(made);
            while (entries.Count > Capacity)
            {
                var last = recent.Last!;
                recent.RemoveLast();
                entries.Remove(new Key(last.Value.Text, last.Value.Style, last.Value.Box));
            }
            return made;
        }
    }
}
