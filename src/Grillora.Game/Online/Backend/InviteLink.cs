using Grillora.Platform.Json;
using static Grillora.Game.Online.Backend.QuestrelConstants;

namespace Grillora.Game.Online.Backend;

/// <summary>
/// The invite link: the app's link domain, "/?link=", the same domain, "/fbinvite/?InvitedBy=", the packed invite,
/// "&amp;DevId=AppInvite&amp;apn=", the package id and "&amp;amv=0". Reading takes the text after "InvitedBy=" up to
/// the next "&amp;", undoes percent escapes and keeps "+" and "=", so the Base64 padding survives.
/// </summary>
public static class InviteLink
{
    const string InvitedBy = "InvitedBy=";

    /// <summary>The most characters a link may have; a longer one is no invite.</summary>
    public const int MaxLinkChars = 8192;

    public static string Make(string domain, string packageId, string payload) =>
        domain + "/?link=" + domain + "/fbinvite/?" + InvitedBy + payload + "&DevId=" + InvitationData.Type_App_Invite + "&apn=" + packageId + "&amv=0";

    /// <summary>The invite's JSON text: who invites, with the name, picture and Google id when known.</summary>
    public static string Payload(string userId, string googleId, string picUrl, string name)
    {
        var invite = new JsonObject { [ATTRIBUTE_type] = InvitationData.Type_App_Invite, [ATTRIBUTE_USER_ID] = userId, [ATTRIBUTE_avtar] = 0 };
        if (googleId.Length > 0)
            invite[GOOGLE_ID_ATTRIBUTE_STRING] = googleId;
        if (picUrl.Length > 0)
            invite[ATTRIBUTE_picUrl] = picUrl;
        if (name.Length > 0)
            invite[ATTRIBUTE_name] = name;
        return invite.ToJson();
    }

    /// <summary>The invite a link carries, or null when it carries none that reads.</summary>
    public static InvitationData? Read(string link)
    {
        if (link.Length > MaxLinkChars)
            return null;
        var at = link.LastIndexOf(InvitedBy, StringComparison.Ordinal);
        if (at < 0)
            return null;
        var start = at + InvitedBy.Length;
        var end = link.IndexOf('&', start);
        var escaped = end < 0 ? link[start..] : link[start..end];
        try
        {
            // Percent escapes only: a "+" is Base64's own letter here, never a blank.
            var payload = Uri.UnescapeDataString(escaped);
            if (JsonNode.Parse(HttpRequestHandler.Unpack(payload)) is not JsonObject invite)
                return null;
            if (invite[ATTRIBUTE_type].AsString() != InvitationData.Type_App_Invite)
                return null;
            if (invite[ATTRIBUTE_USER_ID].AsString() is not { Length: > 0 } from || !long.TryParse(from, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var fromUserId))
                return null;
            return new InvitationData
            {
                Type = InvitationData.Type_App_Invite,
                FromUserId = fromUserId,
                Avtar = invite[ATTRIBUTE_avtar].AsInt(),
                Name = invite[ATTRIBUTE_name].AsString(),
                PicUrl = invite[ATTRIBUTE_picUrl].AsString(),
                Google_Id = invite[GOOGLE_ID_ATTRIBUTE_STRING].AsString(),
            };
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or JsonParseException or UriFormatException)
        {
            return null;
        }
    }
}
