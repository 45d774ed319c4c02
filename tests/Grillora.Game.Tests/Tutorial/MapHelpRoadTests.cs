using Grillora.DevKit.AutoPlay;
using Grillora.Game.Chests;
using Grillora.Game.Hub;
using Grillora.Game.Level;
using Grillora.Game.Level.Loop;
using Grillora.Game.Map;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Tests.Events;
using Grillora.Game.Tests.Journey;
using Grillora.Game.Tests.LevelStart;
using Grillora.Game.Tests.Shell;
using Grillora.Game.Tutorial;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Tutorial;

using static HubHelpRoads;

/// <summary>
/// The hub's helps, each met as a player meets it: the game is relaunched on the save it wrote just before,
/// the player does what brings the help (arrives on the map, opens a level, wins a level), then only follows the hand.
/// </summary>
public class MapHelpRoadTests
{
    static readonly (int Width, int Height)[] Shapes = [(1280, 720), (1024, 768), (1680, 720)];

    public static TheoryData<Road, int, int> Rows()
    {
        var rows = new TheoryData<Road, int, int>();
        foreach (var road in Enum.GetValues<Road>())
        {
            foreach (var (w, h) in Shapes)
                rows.Add(road, w, h);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_player_who_got_this_far_meets_the_help_finishes_it_by_following_the_hand_and_never_sees_it_again(Road road, int width, int height)
    {
        using var before = JustBefore(road);
        using var game = Relaunched(before, road, width, height);

        Bring(game, road);
        // A picture of each help as the player meets it, for a person to look at.
        if (Environment.GetEnvironmentVariable("GRILLORA_HELP_PNG") is { Length: > 0 } folder)
        {
            game.Host.Wait(3);
            game.In(() =>
            {
                game.Host.RenderPng(Path.Combine(folder, $"{road}-{width}x{height}.png"));
                return 0;
            });
        }
        Assert.Equal(HelpOf(road), game.In(() => MapHelpGenerator.Instance is { IsShowingHelp: true } h ? h.HelpId : MAP_HELP_ID.NONE));
        TutorialPlayer.Of(game.Host).PlayUntil(() => game.In(() => Done(road)), 60, road.ToString());
        if (road == Road.Chest)
            OpenTheChest(game);
        Assert.True(game.In(() => Learnt(road)));

        // Learnt for good: the same way back to it, after a relaunch, shows nothing.
        game.Host.Step(60);
        using var again = Relaunched(game, road, width, height);
        Assert.True(again.In(() => Learnt(road)));
        if (IsAfterAWin(road) || road == Road.Chest)
            AfterAWin(again);
        else
            Bring(again, road, expectHelp: false);
        Assert.False(again.In(() => MapHelpGenerator.Instance!.IsShowingHelp));
    }

}
