using Grillora.Platform.Json;

namespace Grillora.Game.Online.Backend;

/// <summary>The side data of one backend request: JSON objects under "Gift" or "additionalData".</summary>
public sealed class ExtraData
{
    public readonly Dictionary<string, object> extraData = new(StringComparer.Ordinal);

    /// <summary>The object under a key, or null when the bag has none.</summary>
    public JsonObject? Get(string key) => extraData.TryGetValue(key, out var value) ? value as JsonObject : null;
}
