using System.Text.Json.Nodes;

namespace Grillora.Game.State;

/// <summary>The pass phrase of the stored amounts: the game's own setting, which the data folder cannot override.</summary>
static class PassPhrase
{
    /// <summary>The setting's name in the game's appsettings.json.</summary>
    public const string SettingName = "PassPhrase";

    // It never changes: every amount already stored can only be read with the phrase it was written with.
    static readonly Lazy<string> shipped = new(() => Read(Path.Combine(AppContext.BaseDirectory, "appsettings.json")));

    public static string Load() => shipped.Value;

    internal static string Read(string settingsFile)
    {
        var settings = File.Exists(settingsFile) ? JsonNode.Parse(File.ReadAllText(settingsFile)) as JsonObject : null;
        return settings?[SettingName] is JsonValue value && value.TryGetValue(out string? phrase) && phrase.Length > 0
            ? phrase
            : throw new InvalidOperationException($"The game's settings file has no \"{SettingName}\"; stored amounts cannot be read without it.");
    }
}
