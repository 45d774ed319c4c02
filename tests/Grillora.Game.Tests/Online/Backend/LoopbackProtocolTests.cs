/*
 * Checks what the game puts on the wire, by running it against a LoopbackBackend and reading the
 * requests recorded there. One long test covers the launch requests, then sends every row of Kinds
 * from the same running game, then looks at value types and at a picture download. Extra supplies
 * the input that some kinds need, while Body and Members read a recorded request back. The rows
 * share one session, so later steps rely on requests sent earlier.
 */
using Grillora.Game.Online.Backend;
using Grillora.Platform.Json;
using static Grillora.Game.Online.Backend.QuestrelConstants;

namespace Grillora.Game.Tests.Online.Backend;

/// <summary>Over real loopback HTTP, every request kind goes to its script with its headers, the session cookie and its body in order.</summary>
public class LoopbackProtocolTests
{
    /// <summary>
    /// Members that open each POST body checked here; a row of Kinds lists only what follows them.
    /// </summary>
    static readonly string[] Head = ["appId", "secretKey"];

    // Kind, the script its path ends with, its members in order (a new player, signed out: no Google id, no picture).
    public static readonly TheoryData<TAVIK_HTTP_STATE, string, string[]> Kinds = new()
    {
        { TAVIK_HTTP_STATE.STORE_DATA_API, "com/tavik/api/client/storage/StoreData.php", ["userId", "data"] },
        { TAVIK_HTTP_STATE.FETCH_DATA_API, "com/tavik/api/client/storage/FetchDataMultiple.php", ["userId", "keys"] },
        { TAVIK_HTTP_STATE.UPDATE_PROFILE_GAMEDATA, "com/tavik/api/client/profile/UpdateProfile.php", ["mode", "userId", "area", "key", "level", "sublevel", "android_notificaion_id"] },
        { TAVIK_HTTP_STATE.GET_PROFILE_API, "com/tavik/api/client/profile/GetProfile.php", ["mode", "userId"] },
        { TAVIK_HTTP_STATE.DELETE_PROFILE_API, "com/tavik/api/client/profile/DeleteProfile.php", ["userId"] },
        { TAVIK_HTTP_STATE.DELETE_USER_DATA, "com/tavik/api/client/profile/DeleteProfile.php", ["userId"] },
        { TAVIK_HTTP_STATE.GET_TAVIK_CURRENT_TIME, "util/GetCountry.php", [] },
        { TAVIK_HTTP_STATE.UPDATE_PROFILE_GOOGLE_ID, "com/tavik/api/client/profile/UpdateProfile.php", ["mode", "userId", "g_id", "name", "android_notificaion_id"] },
        { TAVIK_HTTP_STATE.UPDATE_GOOGLE_DATA, "com/tavik/api/client/profile/UpdateProfile.php", ["userId", "mode", "android_notificaion_id", "name", "InviteRewardGiven"] },
        { TAVIK_HTTP_STATE.SEND_GIFT_WITH_USER_ID, "com/tavik/api/client/profile/SendGift.php", ["toUserId", "giftId", "giftOtherInformation", "userId", "idType"] },
        { TAVIK_HTTP_STATE.RECIEVE_GIFTS_WITH_USER_ID, "com/tavik/api/client/profile/ReceiveGifts.php", ["idType", "userId"] },
        { TAVIK_HTTP_STATE.RECIEVE_GIFTS_WITH_USER_ID_BACKROUND, "com/tavik/api/client/profile/ReceiveGifts.php", ["idType", "userId"] },
        { TAVIK_HTTP_STATE.CONSUME_APP_INVITE_GIFTS, "com/tavik/api/client/profile/ConsumeGift.php", ["idType", "userId", "giftAutoIds"] },
        { TAVIK_HTTP_STATE.SEND_NOTIFICATION_FOR_FRIEND_GIFT, "com/tavik/api/client/social/SendPushNotification.php", ["userId", "title", "body", "type", "soundType", "sendOtherUsers", "additionalData"] },
        { TAVIK_HTTP_STATE.FEEDBACK_API, "util/FeedBackAPI.php", ["userId", "message"] },
    };

    [Fact]
    public void Every_kind_goes_out_as_the_protocol_gives_it()
    {
        using var backend = new LoopbackBackend();
        using var game = OnlineGame.Launch(settingsJson: backend.SettingsJson).ToMap();
        game.Settle();

        // The run opens with the country, which carries no cookie, then the welcome, which carries the session's.
        var country = backend.To("util/GetCountry.php")[0];
        Assert.Equal(("POST", null), (country.Method, country.Cookie));
        Assert.StartsWith("application/json", country.ContentType);
        Assert.Equal(Head, Members(country));
        Assert.Equal(22, Body(country)["appId"].AsInt());
        var welcome = backend.To("com/tavik/api/client/profile/WelcomeAPI.php").Single();
        Assert.Equal([.. Head, "mode", "userId", "data"], Members(welcome));
        Assert.Equal("-1", Body(welcome)["userId"].AsString());
        // The cookie holds 32 hex digits of session id; the later requests are compared with this
        // exact value, so the session must not change during the run.
        Assert.Matches("^PHPSESSID=[0-9a-f]{32}$", welcome.Cookie);
        // Guards the setup: with the embedded backend in use, the test would not be exercising
        // HTTP.
        Assert.False(game.In(() => BackendServices.Current.IsEmbedded));

        // The rows run in a loop inside one game, not as a theory, so that all of them are held to
        // the cookie captured above.
        foreach (var row in Kinds)
        {
            var (kind, script, members) = ((TAVIK_HTTP_STATE)row[0], (string)row[1], (string[])row[2]);
            // Several kinds share a script, and the launch has already used some, so the count
            // taken before sending is also the index of the new request. UpdateProfile.php, for
            // example, serves three rows.
            var before = backend.To(script).Count;
            game.Do(() => HttpRequestHandler.Send(kind, Extra(kind)));
            game.StepUntil(() => backend.To(script).Count > before, 5, kind + " reaching its script");
            var sent = backend.To(script)[before];
            Assert.True(sent.Method == "POST", kind.ToString());
            Assert.StartsWith("application/json", sent.ContentType);
            Assert.Equal(welcome.Cookie, sent.Cookie);
            // Sequence equality makes the order count as well as the names, so a member added,
            // dropped or moved fails the row.
            Assert.Equal([.. Head, .. members], Members(sent));
        }

        // Numbers where the protocol wants numbers, texts where it wants texts.
        Assert.IsType<JsonNumber>(Body(backend.To("com/tavik/api/client/profile/GetProfile.php")[0])["userId"]);
        Assert.IsType<JsonString>(Body(backend.To("util/FeedBackAPI.php")[0])["userId"]);
        var push = Body(backend.To("com/tavik/api/client/social/SendPushNotification.php")[0]);
        Assert.EndsWith(" has accepted your invite! Please collect your gift.", push["body"].AsString());
        // Extra also put a userId of 100001 in this object; only type and giftId go out.
        Assert.Equal("{\"type\":100,\"giftId\":2}", push["additionalData"].ToJson());

        // A friend's picture is a plain GET of its address, with no cookie.
        var picture = backend.To("22/util/GetCountry.php").Count;
        // The full address is passed in, with 22 put in place of the base address's placeholder;
        // the country script merely serves as something to fetch.
        game.Do(() => HttpRequestHandler.Instance.addHttpRequest(TAVIK_HTTP_STATE.DOWNLOAD_FRIENDS_IMAGE, null, game.In(() => BackendServices.Current.GameBaseUrl.Replace("{0}", "22")) + "util/GetCountry.php"));
        game.StepUntil(() => backend.To("util/GetCountry.php").Count > picture, 5, "the picture's GET");
        var get = backend.To("util/GetCountry.php").Last();
        Assert.Equal(("GET", null), (get.Method, get.Cookie));
    }

    /// <summary>
    /// Builds the input for the kinds that are sent with gift or notification data; null stands for
    /// no input. Ids such as 100001 and 7 are arbitrary, since the test checks the shape of these
    /// requests and not what the backend makes of them.
    /// </summary>
    static ExtraData? Extra(TAVIK_HTTP_STATE kind)
    {
        var extra = new ExtraData();
        switch (kind)
        {
            case TAVIK_HTTP_STATE.SEND_GIFT_WITH_USER_ID:
                extra.extraData[ATTRIBUTE_Gift] = new JsonObject { ["toUserId"] = new JsonArray { 100001 }, ["giftId"] = 2, ["giftOtherInformation"] = new JsonObject { ["userId"] = 100002 } };
                return extra;
            case TAVIK_HTTP_STATE.CONSUME_APP_INVITE_GIFTS:
                extra.extraData[ATTRIBUTE_Gift] = new JsonObject { ["giftAutoIds"] = new JsonArray { 7 } };
                return extra;
            case TAVIK_HTTP_STATE.SEND_NOTIFICATION_FOR_FRIEND_GIFT:
                extra.extraData[ATTRIBUTE_additionalData] = new JsonObject { ["type"] = 100, ["userId"] = 100001, ["giftId"] = 2 };
                return extra;
            default:
                return null;
        }
    }

    static JsonObject Body(Grillora.Services.LoopbackRequest request) => (JsonObject)JsonNode.Parse(request.Body);

    /// <summary>
    /// Keys are taken in the order they stand in the body, which the order checks depend on.
    /// </summary>
    static string[] Members(Grillora.Services.LoopbackRequest request) => [.. Body(request).Keys];
}
