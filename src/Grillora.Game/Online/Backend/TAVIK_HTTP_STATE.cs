/*
 * Numbers the kinds of backend request and the two environments. The values are written out, so
 * reordering the members leaves each number as it is.
 */
namespace Grillora.Game.Online.Backend;

/// <summary>The eighteen kinds of game-backend request.</summary>
public enum TAVIK_HTTP_STATE
{
    WELCOME_API = 0,
    GET_COUNTRY = 1,
    STORE_DATA_API = 2,
    FETCH_DATA_API = 3,
    UPDATE_PROFILE_GAMEDATA = 4,
    GET_PROFILE_API = 5,
    DELETE_PROFILE_API = 6,
    DELETE_USER_DATA = 7,
    GET_TAVIK_CURRENT_TIME = 8,
    UPDATE_PROFILE_GOOGLE_ID = 9,
    UPDATE_GOOGLE_DATA = 10,
    SEND_GIFT_WITH_USER_ID = 11,
    RECIEVE_GIFTS_WITH_USER_ID = 12,
    RECIEVE_GIFTS_WITH_USER_ID_BACKROUND = 13,
    CONSUME_APP_INVITE_GIFTS = 14,
    SEND_NOTIFICATION_FOR_FRIEND_GIFT = 15,
    FEEDBACK_API = 16,
    DOWNLOAD_FRIENDS_IMAGE = 17,
}

/// <summary>Which backend environment the clients address.</summary>
public enum ENV_QUESTREL
{
    /// <summary>
    /// Being zero, this is what an ENV_QUESTREL field holds until something assigns it.
    /// </summary>
    SANDBOX = 0,
    PRODUCTION = 1,
}
