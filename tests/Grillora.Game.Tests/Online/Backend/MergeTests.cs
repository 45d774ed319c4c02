/*
 * Hands prepared replies straight to the response handlers, so that decisions about accounts can
 * be checked without a server choosing the answer. The merge test feeds fetched saves to
 * HttpRequest, the analytics test feeds profile replies to a pooled request, and the gift test
 * passes records to NativeSharing. Further tests cover IsAhead's ordering and a canceled sign-in.
 * Outcomes are read from live state and, where persistence matters, from the stored preferences.
 */
using Grillora.Game.Online.Backend;
using Grillora.Game.Online.Backend.Analytics;
using Grillora.Game.Online.SignIn;
using Grillora.Game.State;
using Grillora.Platform.Json;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Online.Backend;

/// <summary>Replies that decide accounts: the merge's restore, the analytics profile, gifts paid once, a sign-in that ends.</summary>
public class MergeTests
{
    static string FetchReply(string payload) =>
        new JsonObject { ["Result"] = "OK", ["Data"] = new JsonObject { ["gameData"] = new JsonObject { ["data"] = payload } } }.ToJson();

    [Fact]
    public void The_other_accounts_id_is_taken_only_once_its_fetched_save_has_read()
    {
        using var game = OnlineGame.Launch().ToFirstScreen();
        var own = game.In(() => PlayerProfile.Instance.userid);
        var coins = game.In(() => GameData.Instance.COIN);
        // A usable save is made by copying this game's own record through JSON into a fresh one
        // and packing it, so it has the shape the merge expects.
        var good = game.In(() =>
        {
            var other = new GAME_DATA();
            other.ReadJson(GameData.Instance.gameData.getJsonObject().ToJson());
            var json = (JsonObject)other.getJsonObject();
            return HttpRequestHandler.Pack(json.ToJson());
        });

        // The payloads are unusable in different ways: text that isn't Base64, a packed object
        // that is no save, raw bytes that never went through Pack, and 200 unclosed brackets
        // nested in each other.
        string[] unusable =
        [
            "not base64 at all",
            HttpRequestHandler.Pack("{\"this\":\"is no save\"}"),
            Convert.ToBase64String([0x78, 0xDA, 1, 2, 3]),
            HttpRequestHandler.Pack(new string('[', 200)),
        ];
        foreach (var payload in unusable)
        {
            game.Do(() =>
            {
                // MergingUserId must be set before the reply is handled, because it names the
                // account the fetched save belongs to. A reply that can't be read clears it and
                // leaves the player's id and coins as they were.
                HttpRequest.MergingUserId = "424242";
                new HttpRequest().responce(FetchReply(payload), TAVIK_HTTP_STATE.FETCH_DATA_API, null, null);
            });
            Assert.Equal(own, game.In(() => PlayerProfile.Instance.userid));
            Assert.Null(game.In(() => HttpRequest.MergingUserId));
            Assert.Equal(coins, game.In(() => GameData.Instance.COIN));
        }

        // Backslashes left in the text are dropped before it is read.
        game.Do(() =>
        {
            HttpRequest.MergingUserId = "424242";
            // ToJson escapes the inserted backslash, so after parsing it really stands in the
            // payload, at index 10.
            new HttpRequest().responce(FetchReply(good.Insert(10, "\\")), TAVIK_HTTP_STATE.FETCH_DATA_API, null, null);
        });
        Assert.Equal("424242", game.In(() => PlayerProfile.Instance.userid));
        Assert.Equal("424242", game.In(() => GameData.Prefs.GetString("GrilloraUserid")));
    }

    /// <summary>
    /// Each row is server, local and whether the server is ahead. The first number that differs
    /// decides: 1,2,5,0 against 1,2,4,2 is ahead on the third, whatever the fourth says. Equal
    /// progress is not ahead.
    /// </summary>
    public static readonly TheoryData<long[], long[], bool> Progress = new()
    {
        { [2, 0, 1, 0], [1, 9, 15, 2], true },
        { [1, 3, 1, 0], [1, 2, 15, 2], true },
        { [1, 2, 5, 0], [1, 2, 4, 2], true },
        { [1, 2, 4, 1], [1, 2, 4, 0], true },
        { [1, 2, 4, 0], [1, 2, 4, 0], false },
        { [1, 2, 4, 0], [1, 2, 4, 1], false },
        { [1, 9, 9, 2], [2, 0, 1, 0], false },
    };

    [Theory]
    [MemberData(nameof(Progress))]
    public void The_server_is_ahead_only_when_its_progress_is_further_on_in_order(long[] server, long[] local, bool ahead) =>
        Assert.Equal(ahead, HttpRequest.IsAhead((server[0], server[1], server[2], server[3]), (local[0], local[1], local[2], local[3])));

    [Fact]
    public void An_analytics_profile_created_without_a_numeric_id_is_a_failed_create()
    {
        using var game = OnlineGame.Launch().ToMap();
        game.Do(() => TavikConstant.TAVIK_ANALYTICS_ENABELED = true);
        // A userId that is missing, text or zero fails even with an OK result, and a good number
        // fails when the result is not OK.
        foreach (var reply in new[] { "{\"Result\":\"OK\"}", "{\"Result\":\"OK\",\"userId\":\"12\"}", "{\"Result\":\"OK\",\"userId\":0}", "{\"Result\":\"No\",\"userId\":5}" })
        {
            game.Do(() =>
            {
                var request = AnalyticsTransport.Instance.getHttpReuestFromPool();
                // The request is given its kind first, as responce gets only the reply text; the
                // .invalid address can't resolve, so no server can answer in its place.
                request.request("http://backend.invalid/9/x", ANALYTICS_STATE.CREATE_ANALYTICS_PROFILE, new JsonObject());
                request.responce(reply);
            });
            Assert.False(game.In(() => Grillora.Game.Online.Analytics.CustomAnalytics.IsAnalyticsStarted), reply);
            Assert.Equal(-1, game.In(() => GameData.Prefs.GetInt(GameData.AnalyticsUserIdKey, -1)));
        }

        // Switched on, the own backend starts for real: a profile is made, kept, and events then go out.
        game.Do(() => AnalyticsTransport.Instance.InitTavikAnalytics());
        game.StepUntil(() => Grillora.Game.Online.Analytics.CustomAnalytics.IsAnalyticsStarted, 3, "the profile accepted");
        Assert.True(game.In(() => GameData.Prefs.GetInt(GameData.AnalyticsUserIdKey, -1)) > 0);
        Assert.True(game.In(() => AnalyticsTransport.Instance.addHttpRequest(ANALYTICS_STATE.FIRE_EVENT, new JsonObject { ["eventName"] = "Test" })));
    }

    [Fact]
    public void Two_return_gifts_from_one_device_pay_once_and_the_device_is_saved_with_the_gems()
    {
        using var game = OnlineGame.Launch().ToMap();
        var gems = game.In(() => GameData.Instance.GEM);
        game.Do(() =>
        {
            // Records 1 and 2 come from the same device with giftId 2, and record 3 has giftId 1
            // from another. Consuming all three adds 100 gems in total, saves dev-a as the one
            // device and still empties the list.
            var records = (JsonArray)JsonNode.Parse("""
                [{"giftAutoId":1,"giftId":2,"giftOtherInformation":{"userId":7,"avtar":0,"deviceId":"dev-a","name":"Ana"}},
                 {"giftAutoId":2,"giftId":2,"giftOtherInformation":{"userId":7,"avtar":0,"deviceId":"dev-a","name":"Ana"}},
                 {"giftAutoId":3,"giftId":1,"giftOtherInformation":{"userId":8,"avtar":0,"deviceId":"dev-b"}}]
                """);
            NativeSharing.getInstance().setGiftsReceieved(records, clear: true);
            NativeSharing.getInstance().consumeGifts((JsonArray)JsonNode.Parse("[1,2,3]"));
        });
        Assert.Equal(gems + 100, game.In(() => GameData.Instance.GEM));
        Assert.Empty(game.In(() => NativeSharing.getInstance().giftsRecieved));
        // The save is read back from the preferences into a fresh record, so the device is proved
        // to be stored and not merely held in memory.
        var stored = game.In(() => GameData.Prefs.GetString(SaveEnvelope.StorageKey));
        var saved = game.In(() =>
        {
            var record = new GAME_DATA();
            record.ReadStored(stored);
            return (record.CheckDeviceIdIsPresent("dev-a"), record.GiftRecievedFromDeviceId.Count);
        });
        Assert.Equal((true, 1), saved);
    }

    [Fact]
    public void A_canceled_sign_in_releases_the_first_screen_and_keeps_the_stored_status()
    {
        using var game = OnlineGame.Launch().ToFirstScreen();
        game.Do(() =>
        {
            // Sets the flag that tapping the first screen's sign-in button raises, because this
            // test calls SignIn directly.
            Grillora.Game.LevelStart.FbLoginPopUp.GoogleLoginPressed = true;
            FirebaseGoogleSignIn.Instance.SignIn();
        });
        game.StepUntil(() => AccountPopup.IsShowing, 2, "the account popup");
        game.Game.Host.Wait(0.4f);
        game.Game.Host.Tap(game.In(() => game.Run.Scenes.FindFirst<AccountPopup>()!.CancelButton));
        game.Settle(0.3f);
        Assert.False(game.In(() => Grillora.Game.LevelStart.FbLoginPopUp.GoogleLoginPressed));
        Assert.False(game.In(() => FirebaseGoogleSignIn.Instance.IsSignIn()));
        Assert.False(game.In(() => GameData.Prefs.HasKey("SignInStatus")));
    }
}
