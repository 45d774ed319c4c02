using Grillora.Platform.Json;
using Grillora.Platform.Text;

namespace Grillora.Game.State;

/// <summary>The stored form of the save: compact JSON, zlib at the best level, standard Base64.</summary>
public static class SaveEnvelope
{
    /// <summary>The settings key the save lives under.</summary>
    public const string StorageKey = "GrilloraGameData";

    public static string Seal(JsonObject record) => Zlib.PackText(record.ToJson());

    /// <summary>The JSON text inside a stored save; throws <see cref="InvalidDataException"/> when the text is not one.</summary>
    public static string Open(string stored) => Zlib.UnpackText(stored);
}
