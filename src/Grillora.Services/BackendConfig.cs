using Grillora.Platform.Json;

namespace Grillora.Services;

/// <summary>
/// What the game backend answers from its content file: the country, the fixed remote configuration, and the
/// event, season and blessing windows it rolls so that an event and a season always run and a blessing comes one
/// week in four, its index alternating and its counter rising.
/// </summary>
public sealed class BackendConfig
{
    public const string ContentFile = "services/backend.json";

    const long Day = 86_400_000;
    const long Week = 7 * Day;

    // The game clock counts from one second past midnight, 1 January 1970.
    const long ClockOriginMillis = 1000;

    readonly JsonObject config;
    readonly long eventLength;
    readonly long seasonLength;
    readonly long blessingCycle;

    BackendConfig(JsonObject root)
    {
        Country = root["Country"] is JsonString { Value.Length: > 0 } country ? country.Value : "Default";
        config = root["Config"] as JsonObject ?? throw new InvalidDataException($"{ContentFile} has no \"Config\" object.");
        var windows = root["Windows"];
        eventLength = Positive(windows["EventDays"], "EventDays") * Day;
        seasonLength = Positive(windows["SeasonDays"], "SeasonDays") * Day;
        blessingCycle = Positive(windows["BlessingCycleWeeks"], "BlessingCycleWeeks") * Week;
    }

    /// <summary>The country every player is answered with.</summary>
    public string Country { get; }

    /// <summary>The name of a backend's own configuration in its folder, which stands in for the shipped one.</summary>
    public const string OwnFile = "backend.json";

    /// <summary>Reads the content file from the game's content folder.</summary>
    public static BackendConfig Load(string contentDirectory) => FromJson(File.ReadAllText(Path.Combine(contentDirectory, ContentFile)));

    /// <summary>
    /// The configuration of a backend kept in a folder: its own file there when it has one, as a server's operator
    /// sets a new version or window, else the one the game ships.
    /// </summary>
    public static BackendConfig Load(string contentDirectory, string folder)
    {
        var own = Path.Combine(folder, OwnFile);
        return File.Exists(own) ? FromJson(File.ReadAllText(own)) : Load(contentDirectory);
    }

    public static BackendConfig FromJson(string json) =>
        new(JsonNode.Parse(json) as JsonObject ?? throw new InvalidDataException($"{ContentFile} is not a JSON object."));

    /// <summary>
    /// The configuration of a welcome reply at a moment: the fixed members, then the windows around it, on the game
    /// clock of a player in that time zone (Unix milliseconds plus the local offset, less one second).
    /// </summary>
    public JsonObject Welcome(DateTimeOffset now, TimeZoneInfo zone)
    {
        var data = (JsonObject)JsonNode.Parse(config.ToJson());
        var clock = now.ToUnixTimeMilliseconds() + (long)zone.GetUtcOffset(now).TotalMilliseconds - ClockOriginMillis;

        var eventStart = Floor(clock, eventLength);
        data["EVENT_START_TIME"] = eventStart;
        data["EVENT_END_TIME"] = eventStart + eventLength;
        var seasonStart = Floor(clock, seasonLength);
        data["SEASON_START_TIME"] = seasonStart;
        data["SEASON_END_TIME"] = seasonStart + seasonLength;

        // The blessing takes the last week of each cycle, so its window is always running or still to come.
        var cycle = Math.DivRem(clock, blessingCycle).Quotient;
        var blessingStart = cycle * blessingCycle + blessingCycle - Week;
        data["BLESSING_START_TIME"] = blessingStart;
        data["BLESSING_END_TIME"] = blessingStart + Week;
        data["BLESSING_INDEX"] = (int)(cycle % 2);
        data["BLESSING_COUNTER"] = (int)cycle;
        return data;
    }

    /// <summary>The server time as the backend tells it: Unix milliseconds less one second, with no offset.</summary>
    public static long ServerTime(DateTimeOffset now) => now.ToUnixTimeMilliseconds() - ClockOriginMillis;

    static long Floor(long clock, long length) => clock - (clock % length + length) % length;

    static long Positive(JsonNode value, string name) =>
        value is JsonNumber { IsInteger: true } number && number.AsLong() > 0
            ? number.AsLong()
            : throw new InvalidDataException($"{ContentFile}: \"Windows\".\"{name}\" must be a whole number above 0.");
}
