namespace Grillora.Game.Shell;

/// <summary>The key a text is stored under in the text tables, where it differs from the text's own name.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class KeyAttribute(string key) : Attribute
{
    public string Key { get; } = key;
}

/// <summary>The keys of a list of texts, one per entry, in order.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class KeysAttribute(params string[] keys) : Attribute
{
    public IReadOnlyList<string> Keys { get; } = keys;
}
