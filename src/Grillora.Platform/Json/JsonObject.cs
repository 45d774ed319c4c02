using System.Collections;

namespace Grillora.Platform.Json;

/// <summary>A JSON object whose members keep the order in which they were added.</summary>
public sealed class JsonObject : JsonNode, IEnumerable<KeyValuePair<string, JsonNode>>
{
    // Most objects (a save holds hundreds) have a handful of members, found faster by a scan than by hashing; the
    // index is made only once an object grows past that.
    const int ScanLimit = 8;

    readonly List<KeyValuePair<string, JsonNode>> members = [];
    Dictionary<string, int>? indexOf;

    public override JsonKind Kind => JsonKind.Object;

    public int Count => members.Count;

    public IEnumerable<string> Keys => members.Select(m => m.Key);

    /// <summary>Reads a member (null when missing); setting replaces it in place or appends it.</summary>
    public override JsonNode this[string key]
    {
        get => IndexOf(key) is var i and >= 0 ? members[i].Value : JsonNull.Instance;
        set
        {
            ArgumentNullException.ThrowIfNull(key);
            value ??= JsonNull.Instance;
            if (IndexOf(key) is var i and >= 0)
            {
                members[i] = new(key, value);
                return;
            }
            members.Add(new(key, value));
            if (indexOf is not null)
            {
                indexOf[key] = members.Count - 1;
            }
            else if (members.Count > ScanLimit)
            {
                indexOf = new(members.Count * 2, StringComparer.Ordinal);
                for (var j = 0; j < members.Count; j++)
                    indexOf[members[j].Key] = j;
            }
        }
    }

    int IndexOf(string key)
    {
        if (indexOf is not null)
            return indexOf.TryGetValue(key, out var found) ? found : -1;
        for (var i = 0; i < members.Count; i++)
        {
            if (string.Equals(members[i].Key, key, StringComparison.Ordinal))
                return i;
        }
        return -1;
    }

    /// <summary>Appends a member; a key already present is replaced in place. Makes collection initialisers work.</summary>
    public void Add(string key, JsonNode value) => this[key] = value;

    public bool ContainsKey(string key) => IndexOf(key) >= 0;

    public bool TryGetValue(string key, out JsonNode value)
    {
        if (IndexOf(key) is var i and >= 0)
        {
            value = members[i].Value;
            return true;
        }
        value = JsonNull.Instance;
        return false;
    }

    public bool Remove(string key)
    {
        var i = IndexOf(key);
        if (i < 0)
            return false;
        members.RemoveAt(i);
        if (indexOf is null)
            return true;
        indexOf.Remove(key);
        for (var j = i; j < members.Count; j++)
            indexOf[members[j].Key] = j;
        return true;
    }

    public IEnumerator<KeyValuePair<string, JsonNode>> GetEnumerator() => members.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
