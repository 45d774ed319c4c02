using System.Collections;

namespace Grillora.Platform.Json;

/// <summary>A JSON object whose members keep the order in which they were added.</summary>
public sealed class JsonObject : JsonNode, IEnumerable<KeyValuePair<string, JsonNode>>
{
    readonly List<KeyValuePair<string, JsonNode>> members = [];
    readonly Dictionary<string, int> indexOf = new(StringComparer.Ordinal);

    public override JsonKind Kind => JsonKind.Object;

    public int Count => members.Count;

    public IEnumerable<string> Keys => members.Select(m => m.Key);

    /// <summary>Reads a member (null when missing); setting replaces it in place or appends it.</summary>
    public override JsonNode this[string key]
    {
        get => indexOf.TryGetValue(key, out var i) ? members[i].Value : JsonNull.Instance;
        set
        {
            ArgumentNullException.ThrowIfNull(key);
            value ??= JsonNull.Instance;
            if (indexOf.TryGetValue(key, out var i))
            {
                members[i] = new(key, value);
            }
            else
            {
                indexOf[key] = members.Count;
                members.Add(new(key, value));
            }
        }
    }

    /// <summary>Appends a member; a key already present is replaced in place. Makes collection initialisers work.</summary>
    public void Add(string key, JsonNode value) => this[key] = value;

    public bool ContainsKey(string key) => indexOf.ContainsKey(key);

    public bool TryGetValue(string key, out JsonNode value)
    {
        if (indexOf.TryGetValue(key, out var i))
        {
            value = members[i].Value;
            return true;
        }
        value = JsonNull.Instance;
        return false;
    }

    public bool Remove(string key)
    {
        if (!indexOf.Remove(key, out var i))
            return false;
        members.RemoveAt(i);
        for (var j = i; j < members.Count; j++)
            indexOf[members[j].Key] = j;
        return true;
    }

    public IEnumerator<KeyValuePair<string, JsonNode>> GetEnumerator() => members.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
