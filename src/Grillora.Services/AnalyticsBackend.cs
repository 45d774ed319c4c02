using System.Globalization;
using Grillora.Platform.Json;

namespace Grillora.Services;

/// <summary>
/// The analytics backend that ships inside the game: one profile per install, and the events of each session
/// appended to a size-capped log beside it. Every request must carry the analytics app id and key. Safe from any thread.
/// </summary>
public sealed class AnalyticsBackend
{
    /// <summary>The scripts it answers, by the path that ends the request's address.</summary>
    public static class Paths
    {
        const string Base = "com/tavik/analyticsnew/client/profile/";
        public const string Create = Base + "CreateProfileAnalytics.php";
        public const string Update = Base + "UpdateOrGetAnalytics.php";
        public const string CloseSession = Base + "CloseSession.php";
        public const string GeneralParameters = Base + "UpdateGeneralParamaters.php";
        public const string FireEvent = Base + "FireEvent.php";
        public const string ReadSession = Base + "ReadSession.php";

        public static readonly string[] All = [Create, Update, CloseSession, GeneralParameters, FireEvent, ReadSession];
    }

    public const string FileName = "analytics-backend.json";
    public const string EventsFileName = "analytics-events.log";

    /// <summary>The events log is cut to its newer half when it grows past this.</summary>
    public const long MaxEventsBytes = 1 << 20;

    const long FirstProfileId = 500_001;

    readonly object gate = new();
    readonly JsonFile file;
    readonly string eventsPath;
    readonly BackendKeys keys;

    public AnalyticsBackend(string folder, BackendKeys keys)
    {
        file = new JsonFile(Path.Combine(folder, FileName));
        eventsPath = Path.Combine(folder, EventsFileName);
        this.keys = keys;
    }

    /// <summary>Answers one request; the reply is always a JSON object.</summary>
    public JsonObject Answer(string path, JsonNode body)
    {
        if (!keys.Accepts(body))
            return new JsonObject { ["Result"] = "Error", ["Error"] = "Unknown app or key." };
        lock (gate)
        {
            switch (path)
            {
                case Paths.Create:
                    return Ok(NewProfile(body));
                case Paths.Update:
                    var known = Profiles[body["userId"].AsLong().ToString(CultureInfo.InvariantCulture)] is JsonObject;
                    var id = known ? body["userId"].AsLong() : NewProfile(body);
                    return Ok(id);
                case Paths.FireEvent:
                    Append(body);
                    return new JsonObject { ["Result"] = "OK" };
                default:
                    return new JsonObject { ["Result"] = "OK" };
            }
        }
    }

    JsonObject Profiles
    {
        get
        {
            if (file.Root["Profiles"] is not JsonObject profiles)
                file.Root["Profiles"] = profiles = new JsonObject();
            return profiles;
        }
    }

    long NewProfile(JsonNode body)
    {
        var id = Math.Max(file.Root["NextId"].AsLong(), FirstProfileId);
        file.Root["NextId"] = id + 1;
        Profiles[id.ToString(CultureInfo.InvariantCulture)] = new JsonObject
        {
            ["deviceId"] = body["deviceId"].AsString(),
            ["questrelUserId"] = body["questrelUserId"].AsLong(),
            ["appVersion"] = body["appVersion"].AsString(),
        };
        file.Save();
        return id;
    }

    void Append(JsonNode body)
    {
        var copy = (JsonObject)JsonNode.Parse(body.ToJson());
        copy.Remove("secretKey");
        File.AppendAllText(eventsPath, copy.ToJson() + "\n");
        if (new FileInfo(eventsPath).Length <= MaxEventsBytes)
            return;
        var lines = File.ReadAllLines(eventsPath);
        File.WriteAllLines(eventsPath, lines[(lines.Length / 2)..]);
    }

    static JsonObject Ok(long id) => new() { ["Result"] = "OK", ["userId"] = id };
}
