/*
 * Follows one invite through the game's screens: the inviter shares from the map's popup, a friend
 * launches with that link, and the inviter's relaunch lists the gift and pays it. The copies run
 * in turn, each ended before the next begins, and meet through one LoopbackBackend. The inviter's
 * data directory carries its progress across three launches. A separate layout test checks the
 * reward badge in the invite popup.
 */
using Grillora.Game.Hub;
using Grillora.Game.Map;
using Grillora.Game.Online.Backend;
using Grillora.Game.State;

namespace Grillora.Game.Tests.Online.Backend;

/// <summary>Two copies of the game on one loopback backend: one shares its link, the other opens it, and the inviter is paid once.</summary>
public class InviteTests
{
    // The popup's reward is a bare number in a badge: a gem beside it says what it pays.
    [Fact]
    public void The_invite_popups_reward_stands_beside_a_gem()
    {
        using var hub = Grillora.Game.Tests.Hub.HubGame.Launch();
        hub.Do(() => hub.Manager.OpenSharePopup());
        hub.Settle();
        var (badge, gems) = hub.In(() =>
        {
            var panel = hub.Manager.SharePanel;
            var found = new List<Grillora.Engine.Node>();
            // Walks the whole panel tree and keeps the gem sprites that are active in the
            // hierarchy, so a hidden one can't satisfy the check.
            void Visit(Grillora.Engine.Node n)
            {
                if (n is Grillora.Engine.Drawing.Sprite { Art: "icons/gem" } && n.ActiveInHierarchy)
                    found.Add(n);
                foreach (var child in n)
                    Visit(child);
            }
            Visit(panel);
            return (panel.InviteRewardText.WorldRect, found.Select(g => g.WorldRect).ToList());
        });
        Assert.Equal("+100", hub.In(() => hub.Manager.SharePanel.InviteRewardText.Text));
        var gem = Assert.Single(gems);
        // The gem's center may be off the badge's by up to half the badge's height, and the gap
        // from badge to gem is 0 to 16, so the gem sits on the right without overlapping.
        Assert.InRange(MathF.Abs(gem.Center.Y - badge.Center.Y), 0, badge.Height / 2);
        Assert.InRange(gem.Left - badge.Right, 0, 16);
    }


    [Fact]
    public void A_player_opens_anothers_link_and_the_inviter_is_paid_once_at_the_next_launch()
    {
        using var backend = new LoopbackBackend();
        var inviter = OnlineGame.Launch(settingsJson: backend.SettingsJson).ToMap();
        var inviterId = inviter.In(() => PlayerProfile.Instance.userid);
        var sent = new Grillora.Game.Online.Analytics.MemoryAnalyticsSink();
        inviter.In(() => { Grillora.Game.Online.Analytics.CustomAnalytics.Sinks.Add(sent); return 0; });

        inviter.Game.Host.Tap(inviter.In(() => MapScreen.instance!.ShareButton));
        inviter.StepUntil(() => GameManager.Instance is { SharePanelOpen: true }, 2, "the invite popup");
        inviter.Game.Host.Wait(0.4f);
        inviter.Game.Host.Tap(inviter.In(() => GameManager.Instance!.SharePanel.InviteText));
        var shared = inviter.In(() => NativeSharing.getInstance().LastShared);
        // The shared text has a first line and then the link, so everything after the first
        // newline is kept.
        var link = shared[(shared.IndexOf('\n') + 1)..];
        Assert.StartsWith("https://grillora.example/?link=https://grillora.example/fbinvite/?InvitedBy=", link);
        Assert.Contains("&DevId=AppInvite&apn=games.grillora&amv=0", link);
        Assert.Single(sent.Names, "FriendInviteSent");
        inviter.Game.Quit();

        string friendId;
        // The block ends the friend's run before the inviter returns, while its id outlives the
        // block for the analytics check.
        using (var friend = OnlineGame.Launch(settingsJson: backend.SettingsJson, links: [link]).ToMap())
        {
            friendId = friend.In(() => PlayerProfile.Instance.userid);
            friend.StepUntil(() => NativeSharing.getInstance().InviteRewardGiven, 5, "the return gift sent");
            friend.StepUntil(() => backend.To("com/tavik/api/client/social/SendPushNotification.php").Count == 1, 5, "the inviter notified");
            Assert.Empty(friend.In(() => NativeSharing.getInstance().appInvites));
        }
        Assert.Equal(inviterId, backend.Router.Game.PushesFor(inviterId).Single()["toUserId"].AsString());

        // No settings are passed this time; the relaunch reaches the same backend through what the
        // inviter's data directory already holds.
        using var back = OnlineGame.Launch(settingsJson: null, dataDirectory: inviter.Game.DataDirectory).ToMap();
        back.StepUntil(() => NativeSharing.getInstance().giftsRecieved.Count == 1, 5, "the gift listed");
        // Read after the gift is listed and before the popup is accepted, so the later difference
        // of 100 is the payment made on OK.
        var gems = back.In(() => GameData.Instance.GEM);
        var received = new Grillora.Game.Online.Analytics.MemoryAnalyticsSink();
        back.In(() => { Grillora.Game.Online.Analytics.CustomAnalytics.Sinks.Add(received); return 0; });
        back.StepUntil(() => GameManager.Instance is { InvitePanelOpen: true }, 5, "the map's popup chain showing the invite gift");
        back.Game.Host.Wait(0.4f);
        back.Game.Host.Tap(back.In(() => GameManager.Instance!.InvitePanel.OkText));
        back.StepUntil(() => GameManager.Instance is { InvitePanelOpen: false }, 5, "the gift paid and the popup closed");
        Assert.Equal(gems + 100, back.In(() => GameData.Instance.GEM));
        var gift = Assert.Single(received.Events, e => e.Name == "FriendInviteGiftReceived");
        Assert.Equal(friendId, Convert.ToString(gift["Friend Id"], System.Globalization.CultureInfo.InvariantCulture));
        back.Game.Quit();

        // Paid once: the next launch lists nothing, and the gems stayed.
        using var again = OnlineGame.Launch(dataDirectory: inviter.Game.DataDirectory).ToMap();
        again.Settle(3f);
        Assert.Empty(again.In(() => NativeSharing.getInstance().giftsRecieved));
        Assert.False(again.In(() => GameManager.Instance!.InvitePanelOpen));
        Assert.Equal(gems + 100, again.In(() => GameData.Instance.GEM));
    }
}
