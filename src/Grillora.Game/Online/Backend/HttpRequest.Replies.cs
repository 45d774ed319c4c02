/*
 * Turns a backend reply's text into its effect on the run. HttpRequest's Finish hands the text to
 * responce, which parses it, and Apply picks the handler by the request's kind. Handlers write to
 * shared state such as the player profile, ads and prices, and some send the next request of a
 * chain: the country reply leads to the welcome, and a refused Google id leads to the other
 * account's profile. A handler stops a bad reply by throwing BadReplyException, which responce
 * turns into Failed.
 */
using Grillora.Engine;
using Grillora.Game.Live;
using Grillora.Game.Online.Ads;
using Grillora.Game.State;
using Grillora.Platform.Json;
using static Grillora.Game.Online.Backend.QuestrelConstants;

namespace Grillora.Game.Online.Backend;

// What each reply does, on the game thread. A reply that is not JSON or lacks what it must hold is that reply's
// failure: it is logged, nothing more of it is applied, and no follow-up request goes out.
public sealed partial class HttpRequest
{
    const string ResultOk = "OK";

    // A reply's text in the log is cut here: a cloud copy is long, and the log is for reading.
    const int MaxLoggedChars = 600;

    /// <summary>Applies a reply of a kind.</summary>
    public void responce(string text, TAVIK_HTTP_STATE state, HttpRequestCallback? callback, ExtraData? extra)
    {
        Log.Line((text.Length > MaxLoggedChars ? text[..MaxLoggedChars] + "..." : text) + " : " + state);
        try
        {
            // Other exception types pass through to Finish, which logs them and calls Failed as
            // well.
            Apply(JsonNode.Parse(text), state, extra);
        }
        catch (Exception e) when (e is JsonParseException or BadReplyException)
        {
            Log.Line("The reply to " + state + " is unusable: " + e.Message);
            Failed(state);
        }
    }

    /// <summary>A request's chain ends without its reply; the welcome chain's end lets the hub go on.</summary>
    internal static void Failed(TAVIK_HTTP_STATE state)
    {
        // The country request counts here because the welcome request goes out only from its
        // reply; when it fails, no welcome follows to settle the hub.
        if (state is TAVIK_HTTP_STATE.GET_COUNTRY or TAVIK_HTTP_STATE.WELCOME_API && HttpRequestHandler.Exists)
            HttpRequestHandler.Instance.SettleWelcome();
        // Forgets the other account's id, so a later fetch cannot sign the profile over to it.
        if (state == TAVIK_HTTP_STATE.FETCH_DATA_API)
            MergingUserId = null;
    }

    static void Apply(JsonNode reply, TAVIK_HTTP_STATE state, ExtraData? extra)
    {
        if (reply is not JsonObject)
            throw new BadReplyException("the reply is not an object.");
        // These two kinds are applied before the "Result" check, so their replies need no such
        // field.
        switch (state)
        {
            case TAVIK_HTTP_STATE.GET_TAVIK_CURRENT_TIME:
                RewardManager.ApplyServerTime((JsonObject)reply);
                return;
            case TAVIK_HTTP_STATE.GET_COUNTRY:
                // A missing, empty or non-text country becomes "Default", and the welcome request
                // goes out either way.
                TavikConstant.CountryName = reply["Country"] is JsonString { Value.Length: > 0 } country ? country.Value : "Default";
                HttpRequestHandler.Send(TAVIK_HTTP_STATE.WELCOME_API);
                return;
        }
        // The match is exact: a missing "Result", or "ok" in lower case, counts as an error reply.
        if (reply["Result"] is not JsonString { Value: ResultOk })
        {
            ErrorReply(reply, state);
            return;
        }
        switch (state)
        {
            case TAVIK_HTTP_STATE.WELCOME_API:
                Welcome(reply);
                break;
            case TAVIK_HTTP_STATE.STORE_DATA_API:
                Log.Line("Data store on Server");
                break;
            case TAVIK_HTTP_STATE.DELETE_USER_DATA:
                Log.Line("DELETE USER DATA Manually");
                break;
            case TAVIK_HTTP_STATE.UPDATE_PROFILE_GOOGLE_ID:
                GoogleIdAccepted();
                break;
            case TAVIK_HTTP_STATE.GET_PROFILE_API:
                OtherAccountProfile(reply);
                break;
            case TAVIK_HTTP_STATE.FETCH_DATA_API:
                RestoreCloudCopy(reply);
                break;
            case TAVIK_HTTP_STATE.DELETE_PROFILE_API:
                OtherAccountDeleted();
                break;
            case TAVIK_HTTP_STATE.SEND_GIFT_WITH_USER_ID:
                GiftSent(extra);
                break;
            case TAVIK_HTTP_STATE.RECIEVE_GIFTS_WITH_USER_ID:
                NativeSharing.getInstance().setGiftsReceieved(reply[ATTRIBUTE_gifts].AsArray(), clear: true);
                HttpRequestHandler.Send(TAVIK_HTTP_STATE.UPDATE_GOOGLE_DATA);
                break;
            case TAVIK_HTTP_STATE.RECIEVE_GIFTS_WITH_USER_ID_BACKROUND:
                NativeSharing.getInstance().setGiftsReceieved(reply[ATTRIBUTE_gifts].AsArray(), clear: false);
                break;
            case TAVIK_HTTP_STATE.CONSUME_APP_INVITE_GIFTS:
                // The consumed ids come from the request's own side data, not from the reply;
                // without them the call gets null.
                NativeSharing.getInstance().consumeGifts(extra?.Get(ATTRIBUTE_Gift)?[ATTRIBUTE_giftAutoIds] as JsonArray);
                break;
        }
    }

    // Only the Google id's update reads an error further: 208 means another account owns the id.
    static void ErrorReply(JsonNode reply, TAVIK_HTTP_STATE state)
    {
        if (state != TAVIK_HTTP_STATE.UPDATE_PROFILE_GOOGLE_ID)
        {
            Failed(state);
            return;
        }
        var code = Reply.Number(reply, "Code");
        // Stored before the code is looked at, so an error with another code replaces the earlier
        // value too.
        FoundUserid = Reply.Number(reply, "User Id Found");
        if (code == QuestrelConstants.CODE_GOOGLE_ID_TAKEN)
            HttpRequestHandler.Send(TAVIK_HTTP_STATE.GET_PROFILE_API);
    }

    static void Welcome(JsonNode reply)
    {
        var data = Reply.Object(reply, "Data");
        var profileData = Reply.Object(Reply.Object(data, "Profile"), "Data");
        var config = Reply.Object(Reply.Object(data, "Config"), "Data");
        var id = Reply.Text(profileData, ATTRIBUTE_USER_ID);
        // The length test is needed because All is true for empty text. "1204" passes; "-1" and
        // "12a" are refused, and since nothing has been written yet, the profile keeps its old
        // values.
        if (id.Length == 0 || !id.All(char.IsAsciiDigit))
            throw new BadReplyException("the user id is not a number.");

        var profile = PlayerProfile.Instance;
        profile.userid = id;
        profile.area = profileData[AREA_ATTRIBUTE_STRING].AsInt();
        profile.key = profileData[KEY_ATTRIBUTE_STRING].AsInt();
        profile.level = profileData[LEVEL_ATTRIBUTE_STRING].AsInt();
        profile.subLevel = profileData[SUBLEVEL_ATTRIBUTE_STRING].AsInt();
        // The two linked ids are overwritten only when the reply holds text for them; otherwise
        // the profile keeps its own.
        if (profileData[FB_ID_ATTRIBUTE_STRING] is JsonString fb)
            profile.fbid = fb.Value;
        if (profileData[GOOGLE_ID_ATTRIBUTE_STRING] is JsonString google)
            profile.google_id = google.Value;
        NativeSharing.getInstance().InviteRewardGiven = profileData[ATTRIBUTE_InviteRewardGiven].AsBool();

        var ads = AdsManager.Instance;
        ads.MIDDLE_AD_TIME_DELAY = config["AdsDelay"].AsLong();
        // Without this field the present ad count stays, whereas the delay above is set from each
        // welcome.
        if (config.ContainsKey("AD_COUNT"))
            ads.serverAdCount = config["AD_COUNT"].AsInt();
        TavikConstant.ApplyWelcomeConfig(config);
        profile.saveData();
        ApplyPrices(config);
        Analytics.AnalyticsTransport.Instance.InitTavikAnalytics();
        // Comes last, so the hub goes on with the profile, ads and prices in place. If an earlier
        // step throws, Failed settles the welcome instead.
        HttpRequestHandler.Instance.SettleWelcome();
    }

    // The store's prices and gift values by position; the gift values must come with the prices.
    static void ApplyPrices(JsonObject config)
    {
        if (config["IAP_PRICE"] is not JsonArray { Count: > 0 } prices || config["IAP_GIFT"] is not JsonArray gifts)
            return;
        var catalogue = Shops.ProductCatalogue.Current;
        for (var i = 0; i < catalogue.Products.Count; i++)
        {
            // An entry of the wrong kind becomes null, and a product with neither value is left
            // alone. With prices ["1.99", 5] and gifts [3, "x"], product 0 gets both values and
            // product 1 is skipped.
            var price = prices[i] is JsonString text ? text.Value : null;
            int? gift = gifts[i] is JsonNumber { IsInteger: true } number ? number.AsInt() : null;
            if (price is not null || gift is not null)
                catalogue.Replace(i, price, gift, GameData.Prefs);
        }
    }

    /// <summary>
    /// Works from the side data of the request that sent the gift. The reward flag and the data
    /// update happen even when that holds no gift; only the pushes need it. Three recipients give
    /// three push requests.
    /// </summary>
    static void GiftSent(ExtraData? extra)
    {
        NativeSharing.getInstance().InviteRewardGiven = true;
        HttpRequestHandler.Send(TAVIK_HTTP_STATE.UPDATE_GOOGLE_DATA);
        if (extra?.Get(ATTRIBUTE_Gift) is not { } gift)
            return;
        foreach (var to in gift[ATTRIBUTE_toUserId].AsArray())
        {
            // Each recipient gets a new bag, so filling the next one does not change a bag already
            // handed to Send.
            var push = new ExtraData();
            push.extraData[ATTRIBUTE_additionalData] = new JsonObject
            {
                [ATTRIBUTE_type] = FCMHandler.FriendGiftPush,
                [ATTRIBUTE_USER_ID] = to,
                [ATTRIBUTE_giftId] = gift[ATTRIBUTE_giftId],
            };
            HttpRequestHandler.Send(TAVIK_HTTP_STATE.SEND_NOTIFICATION_FOR_FRIEND_GIFT, push);
        }
    }
}
