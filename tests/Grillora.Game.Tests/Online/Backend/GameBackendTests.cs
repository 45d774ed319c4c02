/*
 * Calls GameBackend.Answer in process, with no HTTP, to check its rules on credentials, Google id
 * ownership, save checksums and the welcome's time windows. Each test instance gets its own
 * GUID-named folder, which the constructor creates and Dispose deletes, so accounts and saves
 * don't carry over between tests. Requests mostly go through Ask, which adds the credentials; the
 * refusal test calls Answer itself to send wrong ones. The welcome test asks BackendConfig
 * directly.
 */
using Grillora.Platform.Json;
using Grillora.Services;

namespace Grillora.Game.Tests.Online.Backend;

/// <summary>The game's own backend, spoken to directly: who may ask, who owns a Google id, what a save must be.</summary>
public sealed class GameBackendTests : IDisposable
{
    const string Key = "grlsvc_3f9a0c41d7e25";
    readonly string folder = Path.Combine(Path.GetTempPath(), "grillora-backend-tests", Guid.NewGuid().ToString("N"));
    readonly GameBackend backend;

    public GameBackendTests()
    {
        Directory.CreateDirectory(folder);
        backend = new GameBackend(folder, BackendConfig.Load(ContentLocator.Find()), new BackendKeys(22, Key), TimeProvider.System);
    }

    /// <summary>
    /// Writes the app id and key into the caller's own body object before sending it, so a body
    /// passed here can't carry other credentials; they would be overwritten.
    /// </summary>
    JsonObject Ask(string script, JsonObject body)
    {
        body["appId"] = 22;
        body["secretKey"] = Key;
        return backend.Answer(script, body);
    }

    string NewAccount() =>
        Ask(GameBackend.Paths.Welcome, new JsonObject { ["mode"] = "Guest", ["userId"] = "-1", ["data"] = new JsonObject() })["Data"]["Profile"]["Data"]["userId"].AsString();

    [Theory]
    [InlineData(22, "grlsvc_0000000000000")]
    [InlineData(9, Key)]
    [InlineData(22, "")]
    public void A_request_without_the_games_id_and_key_is_refused(int app, string key)
    {
        var reply = backend.Answer(GameBackend.Paths.Country, new JsonObject { ["appId"] = app, ["secretKey"] = key });
        Assert.Equal(("Error", 401), (reply["Result"].AsString(), reply["Code"].AsInt()));
    }

    [Fact]
    public void A_google_id_answers_208_only_when_another_account_owns_it()
    {
        var first = NewAccount();
        var second = NewAccount();
        Assert.Matches("^[0-9]+$", first);
        Assert.Equal("OK", Ask(GameBackend.Paths.UpdateProfile, new JsonObject { ["userId"] = first, ["g_id"] = "local-a" })["Result"].AsString());
        // Repeating the owner's own claim must stay OK, so the 208 below comes from a different
        // account asking and not from the id being in use.
        Assert.Equal("OK", Ask(GameBackend.Paths.UpdateProfile, new JsonObject { ["userId"] = first, ["g_id"] = "local-a" })["Result"].AsString());

        var taken = Ask(GameBackend.Paths.UpdateProfile, new JsonObject { ["userId"] = second, ["g_id"] = "local-a" });
        Assert.Equal(208, taken["Code"].AsInt());
        Assert.IsType<JsonNumber>(taken["User Id Found"]);
        Assert.Equal(first, taken["User Id Found"].AsString());
    }

    [Fact]
    public void A_save_is_kept_only_with_its_checksum_and_comes_back_whole()
    {
        var id = NewAccount();
        const string payload = "eJyrVkrLz1eyUkpKLFKqBQAh4gRR";
        var wrong = Ask(GameBackend.Paths.StoreData, new JsonObject { ["userId"] = id, ["data"] = new JsonArray { new JsonObject { ["key"] = "gameData", ["data"] = payload, ["checksum"] = "1" } } });
        Assert.Equal("Error", wrong["Result"].AsString());
        // The refused save must leave nothing behind, so fetching the key is an error too.
        Assert.Equal("Error", Ask(GameBackend.Paths.FetchData, new JsonObject { ["userId"] = id, ["keys"] = new JsonArray { "gameData" } })["Result"].AsString());

        var checksum = Platform.Crypto.Checksum.Crc32Text(payload);
        Ask(GameBackend.Paths.StoreData, new JsonObject { ["userId"] = id, ["data"] = new JsonArray { new JsonObject { ["key"] = "gameData", ["data"] = payload, ["checksum"] = checksum } } });
        // A second backend opened on the same folder shares no objects with the first, so the
        // payload can only come from what was stored on disk.
        var fetched = new GameBackend(folder, BackendConfig.Load(ContentLocator.Find()), new BackendKeys(22, Key), TimeProvider.System)
            .Answer(GameBackend.Paths.FetchData, new JsonObject { ["appId"] = 22, ["secretKey"] = Key, ["userId"] = id, ["keys"] = new JsonArray { "gameData" } });
        Assert.Equal(payload, fetched["Data"]["gameData"]["data"].AsString());
    }

    [Fact]
    public void The_welcome_rolls_its_windows_so_that_an_event_and_a_season_always_run()
    {
        var config = BackendConfig.Load(ContentLocator.Find());
        var zone = TimeZoneInfo.CreateCustomTimeZone("Plus5", TimeSpan.FromHours(5), "Plus5", "Plus5");
        var blessings = new HashSet<int>();
        for (var day = 0; day < 60; day++)
        {
            var now = new DateTimeOffset(2026, 1, 1, 13, 0, 0, TimeSpan.Zero).AddDays(day);
            // The windows are compared in milliseconds shifted by the zone's five hours, less one
            // second: 13:00:00 UTC becomes 17:59:59.
            var clock = now.ToUnixTimeMilliseconds() + 5 * 3_600_000 - 1000;
            var data = config.Welcome(now, zone);
            // The end is exclusive, hence the minus one for InRange, which includes both its
            // bounds.
            Assert.InRange(clock, data["EVENT_START_TIME"].AsLong(), data["EVENT_END_TIME"].AsLong() - 1);
            Assert.InRange(clock, data["SEASON_START_TIME"].AsLong(), data["SEASON_END_TIME"].AsLong() - 1);
            Assert.True(data["BLESSING_END_TIME"].AsLong() > clock, "the blessing window is running or still to come");
            Assert.Equal(data["BLESSING_COUNTER"].AsInt() % 2, data["BLESSING_INDEX"].AsInt());
            if (clock >= data["BLESSING_START_TIME"].AsLong())
                blessings.Add(day);
        }
        // Sixty daily samples with 14 or 15 hits mean the blessing runs about one day in four,
        // with a day's slack for where the cycle begins.
        Assert.InRange(blessings.Count, 14, 15);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
