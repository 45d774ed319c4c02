/*
 * Keeps the entries of a JSON array in a list that holds no C# null: the constructor, Add and the
 * index setter turn null into JsonNull.Instance, so code walking the entries needs no null check.
 */
using System.Collections;

namespace Grillora.Platform.Json;

/// <summary>A JSON array.</summary>
public sealed class JsonArray : JsonNode, IEnumerable<JsonNode>
{
    readonly List<JsonNode> items = [];

    public JsonArray() { }

    public JsonArray(IEnumerable<JsonNode> items)
    {
        foreach (var item in items)
            Add(item);
    }

    public override JsonKind Kind => JsonKind.Array;

    public int Count => items.Count;

    /// <summary>Reads an entry (null when out of range); setting replaces an existing entry.</summary>
    public override JsonNode this[int index]
    {
        // As uint, -1 becomes 4294967295, so one comparison refuses negative and too large indexes
        // alike.
        get => (uint)index < (uint)items.Count ? items[index] : JsonNull.Instance;
        set => items[index] = value ?? JsonNull.Instance;
    }

    public void Add(JsonNode value) => items.Add(value ?? JsonNull.Instance);

    public void RemoveAt(int index) => items.RemoveAt(index);

    public void Clear() => items.Clear();

    public IEnumerator<JsonNode> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
