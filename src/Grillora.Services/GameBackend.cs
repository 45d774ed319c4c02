/*
 * Answers the game's requests from one JSON tree that is held in memory and written back to disk
 * whole. A request passes the key check first, then takes the lock, and then goes to the handler
 * its path selects. Handlers work on the tree through named tables, which are created on first
 * use. A change stays in memory until Save runs, so a handler that changes something has to save
 * before it replies. Refusals are JSON replies too, with a code and a message in place of the
 * data.
 */
using System.Globalization;
using Grillora.Platform.Json;

namespace Grillora.Services;

/// <summary>
/// The game backend that ships inside the game: accounts and their progress, the cloud copy of each save, friend
/// gifts, push requests and feedback, kept in one file of its folder. It answers the game's eighteen request kinds
/// by their scripts' paths; every request must carry the game's app id and service key. Safe from any thread.
/// </summary>
public sealed partial class GameBackend
{
    /// <summary>The scripts the backend answers, by the path that ends the request's address.</summary>
    public static class Paths
    {
        public const string Welcome = "com/tavik/api/client/profile/WelcomeAPI.php";
        public const string Country = "util/GetCountry.php";
        public const string StoreData = "com/tavik/api/client/storage/StoreData.php";
        public const string FetchData = "com/tavik/api/client/storage/FetchDataMultiple.php";
        public const string UpdateProfile = "com/tavik/api/client/profile/UpdateProfile.php";
        public const string GetProfile = "com/tavik/api/client/profile/GetProfile.php";
        public const string DeleteProfile = "com/tavik/api/client/profile/DeleteProfile.php";
        public const string SendGift = "com/tavik/api/client/profile/SendGift.php";
        public const string ReceiveGifts = "com/tavik/api/client/profile/ReceiveGifts.php";
        public const string ConsumeGift = "com/tavik/api/client/profile/ConsumeGift.php";
        public const string Push = "com/tavik/api/client/social/SendPushNotification.php";
        public const string Feedback = "util/FeedBackAPI.php";

        /// <summary>
        /// Written out by hand, so a new script needs its constant, its entry here and its arm in
        /// Answer; without the arm its requests get the 404 reply.
        /// </summary>
        public static readonly string[] All =
            [Welcome, Country, StoreData, FetchData, UpdateProfile, GetProfile, DeleteProfile, SendGift, ReceiveGifts, ConsumeGift, Push, Feedback];
    }

    /// <summary>The file in the backend's folder.</summary>
    public const string FileName = "game-backend.json";

    /// <summary>The error code of a Google id that another account already owns.</summary>
    public const int CodeGoogleIdTaken = 208;

    // Caps that keep one player from filling the disk: a save's text, a feedback text, and the kept lists.
    const int MaxSaveChars = 4 << 20;
    const int MaxFeedbackChars = 2000;
    const int MaxKeptEntries = 500;
    /// <summary>
    /// The lowest id NewUser gives out, used while the stored counter is absent or smaller.
    /// </summary>
    const long FirstUserId = 100_001;

    /// <summary>
    /// Guards the JSON tree. Answer holds it through the whole handler, disk write included, so the
    /// helpers below take no lock and must run under it.
    /// </summary>
    readonly object gate = new();
    readonly JsonFile file;
    readonly BackendConfig config;
    readonly BackendKeys keys;
    readonly TimeProvider clock;

    /// <summary>
    /// Reads the file at once. With no file the tree starts empty, and the folder is only created
    /// by the first save.
    /// </summary>
    public GameBackend(string folder, BackendConfig config, BackendKeys keys, TimeProvider clock)
    {
        file = new JsonFile(Path.Combine(folder, FileName));
        this.config = config;
        this.keys = keys;
        this.clock = clock;
    }

    JsonObject Root => file.Root;
    /// <summary>
    /// Reading one of these tables adds it to the tree when it is missing, but does not save.
    /// </summary>
    JsonObject Users => Table("Users");
    JsonObject Saves => Table("Saves");
    JsonArray Gifts => List("Gifts");

    /// <summary>Answers one request; the reply is always a JSON object, an error reply when the request is wrong.</summary>
    public JsonObject Answer(string path, JsonNode body)
    {
        // Checked before the path is looked at, so a wrong key on an unknown path gets 401, not
        // 404.
        if (!keys.Accepts(body))
            return Error(401, "Unknown app or key.");
        lock (gate)
        {
            // The match is exact and case-sensitive: a leading slash or another letter case ends
            // in the 404 arm.
            return path switch
            {
                Paths.Country => new JsonObject { ["Result"] = "OK", ["Country"] = config.Country, ["Time"] = ServerTimeText() },
                Paths.Welcome => Welcome(body),
                Paths.StoreData => StoreData(body),
                Paths.FetchData => FetchData(body),
                Paths.UpdateProfile => UpdateProfile(body),
                Paths.GetProfile => GetProfile(body),
                Paths.DeleteProfile => DeleteProfile(body),
                Paths.SendGift => SendGift(body),
                Paths.ReceiveGifts => ReceiveGifts(body),
                Paths.ConsumeGift => ConsumeGift(body),
                Paths.Push => Push(body),
                Paths.Feedback => Feedback(body),
                _ => Error(404, "No such script."),
            };
        }
    }

    string ServerTimeText() => BackendConfig.ServerTime(clock.GetUtcNow()).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Signs a player in, creating the account when needed, and returns the profile with the
    /// current configuration. Only a new account causes a write to disk.
    /// </summary>
    JsonObject Welcome(JsonNode body)
    {
        var id = body["userId"].AsString();
        if (Users[id] is not JsonObject user)
        {
            // "-1", or an account this backend does not know: a new account, from the progress the game sends.
            var data = body["data"];
            // The id the game sent is not kept; the account gets the next free number, and the
            // reply's profile tells the game which.
            user = NewUser();
            user["mode"] = Text(body["mode"], "Guest");
            user["fb_id"] = data["fb_id"].AsString();
            user["g_id"] = "";
            CopyProgress(data, user);
            Save();
        }
        // Built field by field, so that what else the account holds, such as its mode, stays out
        // of the reply.
        var profile = new JsonObject
        {
            ["userId"] = user["userId"].AsString(),
            ["area"] = user["area"].AsInt(),
            ["key"] = user["key"].AsInt(),
            ["level"] = user["level"].AsInt(),
            ["sublevel"] = user["sublevel"].AsInt(),
            ["fb_id"] = user["fb_id"].AsString(),
            ["g_id"] = user["g_id"].AsString(),
            ["InviteRewardGiven"] = user["InviteRewardGiven"].AsBool(),
        };
        var now = clock.GetUtcNow();
        return Ok(new JsonObject
        {
            ["Data"] = new JsonObject
            {
                ["Profile"] = new JsonObject { ["Data"] = profile },
                ["Config"] = new JsonObject { ["Data"] = config.Welcome(now, clock.LocalTimeZone) },
            },
        });
    }

    /// <summary>
    /// Takes the next id and moves the stored counter on, so ids do not depend on how many accounts
    /// exist. An empty file gives 100001 and leaves 100002 as the next. The caller fills in the
    /// other fields and saves.
    /// </summary>
    JsonObject NewUser()
    {
        var next = Math.Max(Root["NextUserId"].AsLong(), FirstUserId);
        Root["NextUserId"] = next + 1;
        var id = next.ToString(CultureInfo.InvariantCulture);
        var user = new JsonObject { ["userId"] = id, ["InviteRewardGiven"] = false };
        Users[id] = user;
        return user;
    }

    JsonObject StoreData(JsonNode body)
    {
        if (User(body) is not { } user)
            return Error(404, "No such user.");
        foreach (var item in body["data"].AsArray())
        {
            // Items under other keys are skipped without an error.
            if (item["key"].AsString() != "gameData")
                continue;
            var data = item["data"].AsString();
            // Counts characters, not bytes: 4 << 20 allows 4,194,304 of them.
            if (data.Length is 0 or > MaxSaveChars)
                return Error(413, "The save is empty or too large.");
            // Compared as text, so the game must write its checksum just as Crc32Text does. A
            // mismatch returns before the stored save is replaced.
            if (Platform.Crypto.Checksum.Crc32Text(data) != item["checksum"].AsString())
                return Error(422, "The save's checksum does not match.");
            Saves[user["userId"].AsString()] = new JsonObject { ["data"] = data, ["checksum"] = item["checksum"].AsString() };
        }
        Save();
        return Ok();
    }

    JsonObject FetchData(JsonNode body)
    {
        if (User(body) is not { } user)
            return Error(404, "No such user.");
        var found = new JsonObject();
        foreach (var key in body["keys"].AsArray())
        {
            // Keys that are unknown or have nothing stored are left out of the reply; only when
            // none is found does the request fail.
            if (key.AsString() == "gameData" && Saves[user["userId"].AsString()] is JsonObject save)
                found["gameData"] = save;
        }
        return found.Count == 0 ? Error(404, "Nothing is stored.") : Ok(new JsonObject { ["Data"] = found });
    }

    void Save() => file.Save();

    /// <summary>
    /// Null when the id is unknown; the handlers turn that into their 404 reply.
    /// </summary>
    JsonObject? User(JsonNode body) => Users[body["userId"].AsString()] as JsonObject;

    JsonObject Table(string name)
    {
        // An entry of another JSON kind counts as missing and is replaced by an empty table.
        if (Root[name] is not JsonObject table)
            Root[name] = table = new JsonObject();
        return table;
    }

    JsonArray List(string name)
    {
        if (Root[name] is not JsonArray list)
            Root[name] = list = new JsonArray();
        return list;
    }

    // A list that only grows keeps its newest entries.
    static void Trim(JsonArray list)
    {
        // Entry 0 is taken for the oldest, so new entries must be appended: at 502 entries the
        // first two go.
        while (list.Count > MaxKeptEntries)
            list.RemoveAt(0);
    }

    /// <summary>
    /// Copies just these four numbers, so nothing else in the request's data can reach the account
    /// this way.
    /// </summary>
    static void CopyProgress(JsonNode from, JsonObject to)
    {
        foreach (var name in new[] { "area", "key", "level", "sublevel" })
            to[name] = from[name].AsInt();
    }

    /// <summary>
    /// A missing value, an empty string and a value that is not a string, such as a number, all
    /// give the fallback.
    /// </summary>
    static string Text(JsonNode value, string fallback) => value is JsonString { Value.Length: > 0 } text ? text.Value : fallback;

    static JsonObject Ok(JsonObject? members = null)
    {
        var reply = new JsonObject { ["Result"] = "OK" };
        // Members are added after the result, so one named "Result" would overwrite the "OK".
        foreach (var (key, value) in members ?? [])
            reply[key] = value;
        return reply;
    }

    static JsonObject Error(int code, string message) => new() { ["Result"] = "Error", ["Code"] = code, ["Error"] = message };
}
