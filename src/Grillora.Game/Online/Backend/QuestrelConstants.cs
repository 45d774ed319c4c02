/*
 * Holds the names and numbers shared by the code that builds backend requests, reads replies and
 * looks up the backend's settings. The member names are matched as text by both sides, so their
 * spelling and case are part of the protocol. The strings starting with "Backend:" are only the
 * keys of settings, not the addresses or service keys themselves. Being constants, the values are
 * copied into the code that uses them, so another assembly sees a change only once it is rebuilt.
 */
namespace Grillora.Game.Online.Backend;

/// <summary>The backend protocol's member names and ids, and the settings that hold its addresses and keys.</summary>
public static class QuestrelConstants
{
    public const int AppId_TavikService = 22;
    public const int app_ID_analytics = 9;

    /// <summary>The error code of a Google id that another account already owns.</summary>
    public const int CODE_GOOGLE_ID_TAKEN = 208;

    // Settings: two base addresses per backend (sandbox, production), the environment, the two service keys.
    // An empty address means the backend inside the game.
    public const string BaseUrlsSetting = "Backend:BaseUrls";
    public const string AnalyticsBaseUrlsSetting = "Backend:AnalyticsBaseUrls";
    public const string EnvironmentSetting = "Backend:Environment";
    public const string ServiceKeySetting = "Backend:ServiceKey";
    public const string AnalyticsServiceKeySetting = "Backend:AnalyticsServiceKey";
    public const string InviteDomainSetting = "Backend:InviteDomain";
    public const string PackageIdSetting = "Backend:PackageId";

    /// <summary>
    /// From here on the string is what counts, and it can differ from the C# name:
    /// FB_ID_ATTRIBUTE_STRING stands for "fb_id". Renaming the constant is harmless to the
    /// protocol; changing its string is not.
    /// </summary>
    public const string ATTRIBUTE_APP_ID = "appId";
    public const string ATTRIBUTE_SECRET_KEY = "secretKey";
    public const string ATTRIBUTE_USER_ID = "userId";
    public const string ModeAtrribute = "mode";
    public const string FB_ID_ATTRIBUTE_STRING = "fb_id";
    public const string GOOGLE_ID_ATTRIBUTE_STRING = "g_id";
    public const string AREA_ATTRIBUTE_STRING = "area";
    public const string KEY_ATTRIBUTE_STRING = "key";
    public const string LEVEL_ATTRIBUTE_STRING = "level";
    public const string SUBLEVEL_ATTRIBUTE_STRING = "sublevel";
    public const string SAVE_STORAGE_KEY = "gameData";
    public const string ATTRIBUTE_name = "name";
    public const string ATTRIBUTE_picUrl = "picUrl";
    public const string ATTRIBUTE_InviteRewardGiven = "InviteRewardGiven";
    public const string ATTRIBUTE_Android_Notification_Id = "android_notificaion_id";
    /// <summary>
    /// The capital matters, as JSON member names are case-sensitive: "Gift" matches neither "gift"
    /// nor the separate "gifts" below.
    /// </summary>
    public const string ATTRIBUTE_Gift = "Gift";
    public const string ATTRIBUTE_toUserId = "toUserId";
    public const string ATTRIBUTE_giftId = "giftId";
    public const string ATTRIBUTE_giftOtherInformation = "giftOtherInformation";
    public const string ATTRIBUTE_idType = "idType";
    /// <summary>
    /// Differs from the next name by its last letter alone; a reader given the wrong one finds no
    /// such member.
    /// </summary>
    public const string ATTRIBUTE_giftAutoIds = "giftAutoIds";
    public const string ATTRIBUTE_giftAutoId = "giftAutoId";
    public const string ATTRIBUTE_gifts = "gifts";
    public const string ATTRIBUTE_avtar = "avtar";
    public const string ATTRIBUTE_deviceId = "deviceId";
    public const string ATTRIBUTE_additionalData = "additionalData";
    public const string ATTRIBUTE_Title = "title";
    public const string ATTRIBUTE_Body = "body";
    public const string ATTRIBUTE_type = "type";
    public const string ATTRIBUTE_soundType = "soundType";
    public const string ATTRIBUTE_sendOtherUsers = "sendOtherUsers";
    public const string FEEDBACK_MESSAGE = "message";
}
