/*
 * Builds the JSON body that addHttpRequest hands to a pooled HttpRequest for every kind except the
 * picture download, which returns before reaching it. Body starts with the app id and service key,
 * then a switch adds what the kind needs from the profile, the game data and the caller's
 * ExtraData. Values are read at the moment of the call, so the body is a snapshot and later
 * changes to the game do not reach it. LocalProgress supplies the progress report and PutWhenSet
 * the optional texts. An exception thrown here is caught by addHttpRequest, which logs it and
 * drops the request.
 */
using Grillora.Game.Level;
using Grillora.Game.State;
using Grillora.Platform.Json;
using static Grillora.Game.Online.Backend.QuestrelConstants;

namespace Grillora.Game.Online.Backend;

// The body of each kind, member by member in the protocol's order.
public sealed partial class HttpRequestHandler
{
    /// <summary>
    /// The switch has no default, so a kind without a case, such as GET_COUNTRY, sends the app id
    /// and service key alone.
    /// </summary>
    static JsonObject Body(TAVIK_HTTP_STATE state, ExtraData? extra)
    {
        var profile = PlayerProfile.Instance;
        var body = new JsonObject
        {
            [ATTRIBUTE_APP_ID] = AppId_TavikService,
            [ATTRIBUTE_SECRET_KEY] = BackendServices.Current.GameKeys.ServiceKey,
        };
        // Only the welcome uses this fallback to NoUser; the other cases that send the player's
        // own id take profile.userid as it stands.
        var userId = profile.isUserPresent() ? profile.userid : PlayerProfile.NoUser;
        var found = HttpRequest.FoundUserid;
        var token = FCMHandler.android_notificaion_id;
        var game = GameData.Instance;
        switch (state)
        {
            case TAVIK_HTTP_STATE.WELCOME_API:
                body[ModeAtrribute] = profile.mode;
                body[ATTRIBUTE_USER_ID] = userId;
                // A player without a user id also sends the linked ids and stored progress; with
                // one, mode and id are enough.
                if (!profile.isUserPresent())
                {
                    body["data"] = new JsonObject
                    {
                        [FB_ID_ATTRIBUTE_STRING] = profile.fbid,
                        [GOOGLE_ID_ATTRIBUTE_STRING] = profile.google_id,
                        [AREA_ATTRIBUTE_STRING] = profile.area,
                        [KEY_ATTRIBUTE_STRING] = profile.key,
                        [LEVEL_ATTRIBUTE_STRING] = profile.level,
                        [SUBLEVEL_ATTRIBUTE_STRING] = profile.subLevel,
                    };
                }
                break;
            case TAVIK_HTTP_STATE.STORE_DATA_API:
                // The checksum covers the packed Base64 text, not the JSON inside it, so payload
                // and checksum must come from this same string.
                var payload = Pack(game.gameData.getJsonObject().ToJson());
                body[ATTRIBUTE_USER_ID] = profile.userid;
                body["data"] = new JsonArray
                {
                    new JsonObject { ["key"] = SAVE_STORAGE_KEY, ["data"] = payload, ["checksum"] = GenerateCheckSum.Of(payload) },
                };
                break;
            case TAVIK_HTTP_STATE.FETCH_DATA_API:
                // During a merge the other account's save is fetched by its id; this game's id stays until it reads.
                body[ATTRIBUTE_USER_ID] = HttpRequest.MergingUserId ?? profile.userid;
                body["keys"] = new JsonArray { SAVE_STORAGE_KEY };
                break;
            case TAVIK_HTTP_STATE.UPDATE_PROFILE_GAMEDATA:
                // Progress is worked out from the game data here, whereas the welcome sends the
                // values held in the profile.
                var (area, key, level, sublevel) = LocalProgress();
                body[ModeAtrribute] = profile.mode;
                body[ATTRIBUTE_USER_ID] = profile.userid;
                body[AREA_ATTRIBUTE_STRING] = area;
                body[KEY_ATTRIBUTE_STRING] = key;
                body[LEVEL_ATTRIBUTE_STRING] = level;
                body[SUBLEVEL_ATTRIBUTE_STRING] = sublevel;
                // Without a notification token the member is left out altogether instead of being
                // sent empty.
                if (token.Length > 0)
                    body[ATTRIBUTE_Android_Notification_Id] = token;
                break;
            case TAVIK_HTTP_STATE.GET_PROFILE_API:
                body[ModeAtrribute] = profile.mode;
                // This kind and the two deletes act on HttpRequest.FoundUserid, not on the id this
                // game plays under.
                body[ATTRIBUTE_USER_ID] = found;
                break;
            case TAVIK_HTTP_STATE.DELETE_PROFILE_API or TAVIK_HTTP_STATE.DELETE_USER_DATA:
                body[ATTRIBUTE_USER_ID] = found;
                break;
            case TAVIK_HTTP_STATE.UPDATE_PROFILE_GOOGLE_ID:
                body[ModeAtrribute] = profile.mode;
                body[ATTRIBUTE_USER_ID] = profile.userid;
                body[GOOGLE_ID_ATTRIBUTE_STRING] = profile.google_id;
                body[ATTRIBUTE_name] = game.googleProfileName;
                if (token.Length > 0)
                    body[ATTRIBUTE_Android_Notification_Id] = token;
                break;
            case TAVIK_HTTP_STATE.UPDATE_GOOGLE_DATA:
                body[ATTRIBUTE_USER_ID] = profile.userid;
                body[ModeAtrribute] = profile.mode;
                // Empty texts are skipped here, while UPDATE_PROFILE_GOOGLE_ID above writes the
                // Google id and name even when they are empty.
                PutWhenSet(body, ATTRIBUTE_Android_Notification_Id, token);
                PutWhenSet(body, GOOGLE_ID_ATTRIBUTE_STRING, profile.google_id);
                PutWhenSet(body, ATTRIBUTE_name, game.googleProfileName);
                PutWhenSet(body, ATTRIBUTE_picUrl, game.picUrl);
                body[ATTRIBUTE_InviteRewardGiven] = NativeSharing.getInstance().InviteRewardGiven;
                break;
            case TAVIK_HTTP_STATE.SEND_GIFT_WITH_USER_ID:
                // The gift comes from the caller, as in NativeSharing.SendInviteGift; without one
                // the request still goes out, lacking these three members.
                if (extra?.Get(ATTRIBUTE_Gift) is { } gift)
                {
                    body[ATTRIBUTE_toUserId] = gift[ATTRIBUTE_toUserId];
                    body[ATTRIBUTE_giftId] = gift[ATTRIBUTE_giftId];
                    body[ATTRIBUTE_giftOtherInformation] = gift[ATTRIBUTE_giftOtherInformation];
                }
                body[ATTRIBUTE_USER_ID] = profile.userid;
                body[ATTRIBUTE_idType] = ATTRIBUTE_USER_ID;
                break;
            case TAVIK_HTTP_STATE.RECIEVE_GIFTS_WITH_USER_ID or TAVIK_HTTP_STATE.RECIEVE_GIFTS_WITH_USER_ID_BACKROUND:
                body[ATTRIBUTE_idType] = ATTRIBUTE_USER_ID;
                body[ATTRIBUTE_USER_ID] = profile.userid;
                break;
            case TAVIK_HTTP_STATE.CONSUME_APP_INVITE_GIFTS:
                body[ATTRIBUTE_idType] = ATTRIBUTE_USER_ID;
                PutWhenSet(body, GOOGLE_ID_ATTRIBUTE_STRING, profile.google_id);
                body[ATTRIBUTE_USER_ID] = profile.userid;
                // The member is present in every case: the caller's array of gift ids, or JSON
                // null when no gift was passed.
                body[ATTRIBUTE_giftAutoIds] = extra?.Get(ATTRIBUTE_Gift)?[ATTRIBUTE_giftAutoIds] ?? JsonNull.Instance;
                break;
            case TAVIK_HTTP_STATE.SEND_NOTIFICATION_FOR_FRIEND_GIFT:
                // Both null-forgiving marks rest on addHttpRequest, which returns before calling
                // Body when additionalData is missing.
                var push = extra!.Get(ATTRIBUTE_additionalData)!;
                var sender = Util.getUserName(profile.userid, game.googleProfileName);
                // Gift id 2 (Gift_Return_Gems) gives the accepted-invite text, while 0 or 1 gives
                // the plain gift text. Each text opens with a blank because it is joined straight
                // onto the sender's name.
                var text = push[ATTRIBUTE_giftId].AsInt() == NativeSharing.Gift_Return_Gems
                    ? " has accepted your invite! Please collect your gift."
                    : " has sent you a gift!";
                // The id here is the one the caller put in the push data, not this player's; the
                // player appears only through the name in the text.
                body[ATTRIBUTE_USER_ID] = push[ATTRIBUTE_USER_ID];
                body[ATTRIBUTE_Title] = "Grillora";
                body[ATTRIBUTE_Body] = sender + text;
                body[ATTRIBUTE_type] = "silent_others";
                body[ATTRIBUTE_soundType] = "sound_me";
                body[ATTRIBUTE_sendOtherUsers] = false;
                body[ATTRIBUTE_additionalData] = new JsonObject { [ATTRIBUTE_type] = push[ATTRIBUTE_type], [ATTRIBUTE_giftId] = push[ATTRIBUTE_giftId] };
                break;
            case TAVIK_HTTP_STATE.FEEDBACK_API:
                body[ATTRIBUTE_USER_ID] = profile.userid;
                body[FEEDBACK_MESSAGE] = PlayerProfile.PlayerFeedbackMessage;
                break;
        }
        return body;
    }

    /// <summary>
    /// The progress the backend compares accounts by: the open areas, and in the last of them its keys won, its
    /// unlocked level and that level's current sub-level.
    /// </summary>
    public static (int Area, int Key, int Level, int SubLevel) LocalProgress()
    {
        var game = GameData.Instance;
        var areas = game.GetUnlockedAreaCardCount();
        // Areas are counted from one but indexed from zero: with 3 areas open, the last has index
        // 2.
        var last = areas - 1;
        var level = game.GetUnlockedLevel(last);
        // The level is turned into an index the same way, so unlocked level 5 looks up sub-level
        // index 4. Math.Max keeps the index at 0 when the level is 0.
        return (areas, LevelDesigner.Instance.GetAreaWinKeyCount(last), level, game.getUnlockedSubLevel(last, Math.Max(0, level - 1)));
    }

    /// <summary>
    /// Leaves the member out when the text is empty; the value must not be null, since its length
    /// is read.
    /// </summary>
    static void PutWhenSet(JsonObject body, string name, string value)
    {
        if (value.Length > 0)
            body[name] = value;
    }

}
