using Grillora.DevKit.AutoPlay;
using Grillora.Engine;
using Grillora.Game.Hub;
using Grillora.Game.Map;
using Grillora.Game.State;
using Grillora.Game.Tests.Map;
using Grillora.Game.Tests.Shell;
using Grillora.Game.Tutorial;
using Grillora.Game.Ui;

namespace Grillora.Game.Tests.Tutorial;

/// <summary>The popups the map opens by itself for a player far along: in their order, one at a time, never over a help.</summary>
public class HubPopupChainTests
{
    static void FarAlong()
    {
        MapStates.ReachLevel(2, 20);
        HelpsDone.Mark(GameData.Instance);
    }

    static List<Popup> OpenPopups(Node node, List<Popup> found)
    {
        if (!node.ActiveInHierarchy)
            return found;
        if (node is Popup popup)
            found.Add(popup);
        foreach (var child in node.Children)
            OpenPopups(child, found);
        return found;
    }

    // Puts away each popup the map opens by itself, as a player reads and closes it; answers their names in turn
    // and the shortest pause the map left between closing one and opening the next.
    static (List<string> Seen, float Breath) PutAwayInTurn(ShellGame game, float seconds)
    {
        var seen = new List<string>();
        var (clearFrames, shortest) = (-1, float.PositiveInfinity);
        for (var i = 0; i < 60 * seconds; i++)
        {
            game.Host.Step();
            var open = game.In(() => OpenPopups(game.Run.Scenes.Current!, []));
            Assert.True(open.Count <= 1, string.Join(", ", open.Select(p => p.Name)));
            if (open.Count == 0)
            {
                clearFrames += clearFrames >= 0 ? 1 : 0;
                continue;
            }
            if (open is not [{ CloseButton.ActiveInHierarchy: true } popup])
                continue;
            if (seen.Count == 0 || seen[^1] != popup.Name)
            {
                if (clearFrames >= 0)
                    shortest = MathF.Min(shortest, clearFrames / 60f);
                seen.Add(popup.Name);
            }
            // Read, then put away by its close button.
            game.Host.Step(30);
            game.Host.Tap(popup.CloseButton);
            clearFrames = 0;
        }
        return (seen, shortest);
    }

    [Fact]
    public void The_maps_own_popups_come_in_their_order_one_at_a_time_and_a_breath_apart()
    {
        using var game = MapFixture.AtTheMap(FarAlong);

        var (seen, breath) = PutAwayInTurn(game, 20);

        // The special customers' offer, the season's and the event's introductions, then the daily bonus level: each
        // once this run, and the map clear for a moment between two.
        Assert.Equal(["IAPCustomers", "SeasonIntroScreen", "EventIntroScreen", "StartBonusLevel"], seen);
        Assert.True(breath >= 0.75f, $"only {breath} s between two popups");
        Assert.False(game.In(() => GameManager.Instance!.AnyPopUpOpen));
    }

    [Fact]
    public void While_a_map_help_shows_none_of_them_opens()
    {
        using var game = MapFixture.AtTheMap(() =>
        {
            FarAlong();
            GameData.Instance.setGameMapPestryHelpCompleted(false);
            MapHelpGenerator.Instance!.CreateHelp(MAP_HELP_ID.HELP_GAME_PESTRY);
        });
        Assert.True(game.In(() => MapHelpGenerator.Instance!.IsShowingHelp));

        game.Host.Wait(8);

        Assert.True(game.In(() => MapHelpGenerator.Instance!.IsShowingHelp));
        Assert.False(game.In(() => GameManager.Instance!.AnyPopUpOpen));
    }

    // Two return gifts as the backend lists them: one from a device that has paid its gift already, then a new one.
    static void TwoReturnGifts()
    {
        FarAlong();
        GameData.Instance.AddDeviceId("paid-device");
        var gifts = (Grillora.Platform.Json.JsonArray)Grillora.Platform.Json.JsonNode.Parse("""
            [{"giftAutoId":1,"giftId":2,"giftOtherInformation":{"userId":100001,"avtar":0,"deviceId":"paid-device","name":"Bo"}},
             {"giftAutoId":2,"giftId":2,"giftOtherInformation":{"userId":100002,"avtar":0,"deviceId":"new-device","name":"Ana"}}]
            """)!;
        Grillora.Game.Online.Backend.NativeSharing.getInstance().setGiftsReceieved(gifts, clear: true);
    }

    [Fact]
    public void After_the_other_popups_an_invite_gift_from_a_new_device_opens_and_one_from_a_device_already_paid_is_dropped()
    {
        using var game = MapFixture.AtTheMap(TwoReturnGifts);
        HubPopups.PutAway(game, 30);

        Assert.True(game.In(() => GameManager.Instance!.InvitePanelOpen));
        Assert.Equal("Ana", game.In(() => GameManager.Instance!.InvitePanel.FriendName));
        Assert.Single(game.In(() => OpenPopups(game.Run.Scenes.Current!, [])));
        var left = game.In(() => Grillora.Game.Online.Backend.NativeSharing.getInstance().giftsRecieved.Select(g => g.DeviceId).ToList());
        Assert.Equal(["new-device"], left);
    }
}
