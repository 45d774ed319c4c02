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
    /// Reads the shipped file from <paramref name="programFolder"/> (required) and the override from
    /// <paramref name="dataFolder"/> (optional). A file that is not a JSON object is an error that names it.
    /// </summary>
    public static AppSettings Load(string programFolder, string? dataFolder)
    {
        throw new NotImplementedException();
    }

    /// <summary>Builds settings from JSON texts; for tests and tools.</summary>
    public static AppSettings FromJson(string shippedJson, string? localJson = null)
    {
        throw new NotImplementedException();
    }

    /// <summary>The pass phrase of the stored amounts, from the shipped file; never overridden.</summary>
    public string PassPhrase => throw new NotImplementedException();

    public string GetString(string key, string defaultValue = "") => throw new NotImplementedException();
    public int GetInt(string key, int defaultValue = 0) => throw new NotImplementedException();
    public double GetDouble(string key, double defaultValue = 0) => throw new NotImplementedException();
    public bool GetBool(string key, bool defaultValue = false) => throw new NotImplementedException();

    /// <summary>The value under a key (the override's when it has one), or null when neither file has it.</summary>
    public JsonNode? Find(string key) => throw new NotImplementedException();
}
