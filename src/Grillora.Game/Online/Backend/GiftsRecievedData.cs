using Grillora.Platform.Json;
using static Grillora.Game.Online.Backend.QuestrelConstants;

namespace Grillora.Game.Online.Backend;

/// <summary>The kind of picture a friend's record points at: none, or the account's photo.</summary>
public enum AVTAR_ID
{
    AVTAR_NONE = -1,
    AVTAR_GOOGLE = 0,
}

/// <summary>A gift the backend holds for this player, as its record lists it.</summary>
public sealed class GiftsRecievedData
{
    public int GiftAutoId { get; private set; }
    public int GiftId { get; private set; }
    public long UserID { get; private set; }
    public AVTAR_ID Avtar { get; private set; } = AVTAR_ID.AVTAR_GOOGLE;
    public string DeviceId { get; private set; } = "";
    public string GoogleId { get; private set; } = "";
    public string UserName { get; private set; } = "";
    public string PicUrl { get; private set; } = "";

    /// <summary>The sender's name as the popups show it.</summary>
    public string Name => State.Util.getUserName(UserID.ToString(System.Globalization.CultureInfo.InvariantCulture), UserName);

    public static GiftsRecievedData setJson(JsonNode record)
    {
        var other = record[ATTRIBUTE_giftOtherInformation];
        var gift = new GiftsRecievedData
        {
            GiftAutoId = record[ATTRIBUTE_giftAutoId].AsInt(),
            GiftId = record[ATTRIBUTE_giftId].AsInt(),
            UserID = other[ATTRIBUTE_USER_ID].AsLong(),
            Avtar = other[ATTRIBUTE_avtar].AsInt() == (int)AVTAR_ID.AVTAR_NONE ? AVTAR_ID.AVTAR_NONE : AVTAR_ID.AVTAR_GOOGLE,
            DeviceId = other[ATTRIBUTE_deviceId].AsString(),
        };
        if (other[GOOGLE_ID_ATTRIBUTE_STRING] is JsonString google)
            gift.GoogleId = google.Value;
        if (other[ATTRIBUTE_name] is JsonString name)
            gift.UserName = name.Value;
        if (other[ATTRIBUTE_picUrl] is JsonString picture)
            gift.PicUrl = picture.Value;
        return gift;
    }
}

/// <summary>An invite read from a link this run: who sent it and how to show them.</summary>
public sealed class InvitationData
{
    public const string Type_App_Invite = "AppInvite";
    public const string Type_Return_Gift = "ReturnGift";

    public string Type { get; init; } = "";
    public long FromUserId { get; init; }
    public int Avtar { get; init; }
    public string Name { get; init; } = "";
    public string PicUrl { get; init; } = "";
    public string Google_Id { get; init; } = "";

    public override string ToString() => $"{Type} from {FromUserId}";
}
