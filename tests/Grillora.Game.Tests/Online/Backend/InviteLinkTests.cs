/*
 * Feeds links to InviteLink.Read and checks that good ones yield the inviter's id and name and bad
 * ones yield null without throwing. The good links all wrap one payload built by Payload, which
 * Links escapes to different degrees, so a single failing row points at how the link text was
 * unescaped rather than at the invite inside.
 */
using Grillora.Game.Online.Backend;

namespace Grillora.Game.Tests.Online.Backend;

/// <summary>Reading an invite link: the payload after "InvitedBy=" up to the next "&amp;", percent escapes undone, "+" and "=" kept.</summary>
public class InviteLinkTests
{
    // A payload whose Base64 ends in "==" and holds a "+", so both survive only when read as the link's own text.
    static string Payload()
    {
        // Varying the number of plus signs and the trailing counter changes the packed text, so
        // the loop keeps trying names until one has both features; it has no upper limit.
        for (var i = 0; ; i++)
        {
            var packed = HttpRequestHandler.Pack(InviteLink.Payload("100007", "", "", "Ana" + new string('+', i % 7) + i));
            if (packed.EndsWith("==", StringComparison.Ordinal) && packed.Contains('+', StringComparison.Ordinal))
                return packed;
        }
    }

    public static TheoryData<string, string> Links()
    {
        var payload = Payload();
        // Only the padding is escaped here, so a plus sign must come through as itself and not
        // turn into a space as in form decoding.
        var escaped = payload.Replace("=", "%3D", StringComparison.Ordinal);
        return new()
        {
            { "the whole shared link", InviteLink.Make("https://grillora.example", "games.grillora", payload) },
            { "the inner link, padding escaped", "https://grillora.example/fbinvite/?InvitedBy=" + escaped },
            { "escaped and followed by more", "https://grillora.example/fbinvite/?InvitedBy=" + escaped + "&DevId=AppInvite" },
            { "plus escaped too", "https://grillora.example/fbinvite/?InvitedBy=" + escaped.Replace("+", "%2B", StringComparison.Ordinal) },
        };
    }

    [Theory]
    [MemberData(nameof(Links))]
    public void A_link_gives_its_invite_with_the_padding_kept(string what, string link)
    {
        var invite = InviteLink.Read(link);
        Assert.True(invite is not null, what);
        Assert.Equal((InvitationData.Type_App_Invite, 100007L), (invite.Type, invite.FromUserId));
        Assert.StartsWith("Ana", invite.Name);
    }

    /// <summary>
    /// In order: no InvitedBy at all, characters outside Base64, well-formed Base64 that still
    /// gives no invite, and a percent escape without hex digits.
    /// </summary>
    [Theory]
    [InlineData("https://grillora.example/fbinvite/?DevId=AppInvite")]
    [InlineData("https://grillora.example/fbinvite/?InvitedBy=not*base64")]
    [InlineData("https://grillora.example/fbinvite/?InvitedBy=eJzLSM3JyVcozy/KSQEAGgQEXQ==")]
    [InlineData("https://grillora.example/fbinvite/?InvitedBy=%ZZ")]
    public void A_malformed_link_is_ignored(string link) => Assert.Null(InviteLink.Read(link));

    [Fact]
    public void A_return_gift_link_adds_no_invite()
    {
        var payload = HttpRequestHandler.Pack("{\"type\":\"ReturnGift\",\"userId\":\"5\",\"avtar\":0}");
        Assert.Null(InviteLink.Read("https://grillora.example/fbinvite/?InvitedBy=" + payload));
    }
}
