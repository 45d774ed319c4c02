using System.Globalization;
using Grillora.Platform.Json;

namespace Grillora.Platform;

/// <summary>
/// The game's configuration: <c>appsettings.json</c> shipped beside the program, overridden member by member
/// by an <c>appsettings.json</c> in the data folder. The pass phrase is read from the shipped file only.
/// Keys name nested members with ':' ("Backend:BaseUrl").
/// </summary>
public sealed class AppSettings
{
    public const string FileName = "appsettings.json";
    public const string PassPhraseKey = "PassPhrase";

    readonly JsonObject shipped;
    readonly JsonObject local;

    AppSettings(JsonObject shipped, JsonObject local)
    {
        this.shipped = shipped;
        this.local = local;
    }

    /// <summary>
    /// Reads the shipped file from <paramref name="programFolder"/> (it must be there) and the override from
    /// <paramref name="dataFolder"/> (when there is one). A file that is not a JSON object is an error naming it.
    /// </summary>
    public static AppSettings Load(string programFolder, string? dataFolder)
    {
        var shippedPath = Path.Combine(programFolder, FileName);
        if (!File.Exists(shippedPath))
            throw new FileNotFoundException($"The game's settings file is missing: {shippedPath}", shippedPath);
        var localPath = dataFolder is null ? null : Path.Combine(dataFolder, FileName);
        return new AppSettings(
            ReadObject(File.ReadAllText(shippedPath), shippedPath),
            localPath is not null && File.Exists(localPath) ? ReadObject(File.ReadAllText(localPath), localPath) : new JsonObject());
    }

    /// <summary>Builds settings from JSON texts; for tests and tools.</summary>
    public static AppSettings FromJson(string shippedJson, string? localJson = null) =>
        new(ReadObject(shippedJson, "shipped settings"), localJson is null ? new JsonObject() : ReadObject(localJson, "local settings"));

    /// <summary>The pass phrase of the stored amounts, from the shipped file; a data-folder file cannot change it.</summary>
    public string PassPhrase =>
        shipped[PassPhraseKey] is JsonString { Value.Length: > 0 } phrase
            ? phrase.Value
            : throw new InvalidOperationException($"The shipped {FileName} has no \"{PassPhraseKey}\".");

    public string GetString(string key, string defaultValue = "") =>
        Find(key) is { Kind: JsonKind.String or JsonKind.Number or JsonKind.Boolean } value ? value.AsString() : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        Find(key) switch
        {
            JsonNumber number => number.AsInt(),
            JsonString text when int.TryParse(text.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) => parsed,
            _ => defaultValue,
        };

    public double GetDouble(string key, double defaultValue = 0) =>
        Find(key) switch
        {
            JsonNumber number => number.AsDouble(),
            JsonString text when double.TryParse(text.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) => parsed,
            _ => defaultValue,
        };

    public bool GetBool(string key, bool defaultValue = false) =>
        Find(key) switch
        {
            JsonBool flag => flag.Value,
            JsonString text when bool.TryParse(text.Value.Trim(), out var parsed) => parsed,
            _ => defaultValue,
        };

    /// <summary>The value under a key (the override's when it has one), or null when neither file has it.</summary>
    public JsonNode? Find(string key)
    {
        if (key != PassPhraseKey && Walk(local, key) is { } overridden)
            return overridden;
        return Walk(shipped, key);
    }

    static JsonNode? Walk(JsonObject root, string key)
    {
        JsonNode node = root;
        foreach (var part in key.Split(':'))
        {
            if (node is not JsonObject obj || !obj.TryGetValue(part, out node))
                return null;
        }
        return node is JsonNull ? null : node;
    }

    static JsonObject ReadObject(string json, string name)
    {
        try
        {
            return JsonNode.Parse(json) as JsonObject
                ?? throw new InvalidDataException($"The settings in {name} are not a JSON object.");
        }
        catch (JsonParseException e)
        {
            throw new InvalidDataException($"The settings in {name} cannot be read: {e.Message}", e);
        }
    }
}
