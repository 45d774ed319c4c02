/*
 * Checks how the map's landscape scrolls and where it stands when it opens, by reading the shown
 * view's Offset and the level buttons' positions. A larger Offset shows land further to the right,
 * where a world's later levels lie. The drag and wheel tests first put away the popups so that
 * input reaches the map, then compare offsets before and after. The opening tests set the
 * progress, let LevelManager place the view, and check that the wanted button or world is shown.
 */
using System.Numerics;
using Grillora.DevKit.AutoPlay;
using Grillora.Engine.Input;
using Grillora.Game.Chests;
using Grillora.Game.Map;
using Grillora.Game.State;
using Grillora.Game.Tests.Shell;
using Grillora.Game.Tests.Tutorial;
using static Grillora.Game.Tests.Map.MapFixture;

namespace Grillora.Game.Tests.Map;

public class MapScrollTests
{
    // A player far along and past the map's lessons; the offers that greet them are put away before the map is touched.
    static Action PastTheHelpsAt(int area, int level) => () =>
    {
        // This runs later, when AtTheMap invokes the returned action inside the launched game;
        // GameData.Instance is then that game's save.
        MapStates.ReachLevel(area, level);
        HelpsDone.Mark(GameData.Instance);
    };

    [Fact]
    public void A_drag_moves_the_landscape_and_it_glides_on_after_the_release()
    {
        using var game = AtTheMap(PastTheHelpsAt(2, 20));
        HubPopups.PutAway(game);
        var view = game.In(() => LevelManager.instance!.ShownView);
        var before = game.In(() => view.Offset);

        // The finger goes 400 to the left, so the offset must grow. It is read once right at the
        // release and again 30 steps later, which separates the drag's own movement from the
        // glide.
        game.Host.Drag(new Vector2(900, 300), new Vector2(500, 300), steps: 6);
        var released = game.In(() => view.Offset);
        game.Host.Step(30);
        var after = game.In(() => view.Offset);

        Assert.True(released > before + 200, $"the drag moved {released - before}");
        Assert.True(after > released + 20, $"the glide went on by {after - released}");
    }

    [Fact]
    public void The_wheel_scrolls_the_landscape()
    {
        using var game = AtTheMap(PastTheHelpsAt(2, 20));
        HubPopups.PutAway(game);
        var view = game.In(() => LevelManager.instance!.ShownView);
        var before = game.In(() => view.Offset);

        // A negative wheel value moves the view forward, so the offset is expected to rise.
        game.Run.Input.Push(new RawInput(RawInputKind.Wheel, new Vector2(640, 300), Wheel: -3));
        game.Host.Step(20);

        Assert.True(game.In(() => view.Offset) > before + 100);
    }

    [Theory]
    [InlineData(1, 7, 5)]
    [InlineData(0, 3, 3)]
    public void The_map_arrives_with_the_newest_level_in_view_and_room_ahead_of_it(int area, int level, int buttonsOfRoom)
    {
        using var game = AtTheMap(() => MapStates.ReachLevel(area, level));
        var (left, right, x) = game.In(() =>
        {
            var lists = LevelManager.instance!;
            var view = lists.ShownView;
            var button = lists.getSubLevelData(area, level);
            // The button's place is relative to its parent, so both positions are added to compare
            // it with the view's span, which runs from Offset to Offset plus the view's width.
            return (view.Offset, view.Offset + view.Size.X, button.Parent!.Position.X + button.Position.X);
        });

        Assert.InRange(x, left, right);
        // The last argument picks the check: with 5 the level needs more than 96 of room to its
        // right, while with 3 it only has to stand clear of the left edge.
        Assert.True(buttonsOfRoom == 3 ? x > left : right - x > 96, $"the newest level stands at {x - left} of {right - left}");
    }

    [Fact]
    public void The_second_world_shows_once_its_areas_are_reached()
    {
        using var game = AtTheMap(() => MapStates.ReachLevel(4, 6));
        // Worlds count from zero, so 1 is the second one, and area 4 belongs to it.
        Assert.Equal(1, game.In(() => LevelManager.instance!.ShownWorld));
        Assert.True(game.In(() => LevelManager.instance!.getSubLevelData(4, 6).Body.ActiveInHierarchy));
    }

    // The landscape is scaled to fill a taller screen, so less of it shows than the design width. The window takes
    // its shape just as the map opens, before a frame has refitted the landscape.
    public static TheoryData<int, int, int, int> ShapesAndLevels => new()
    {
        { 960, 720, 1, 7 },
        { 1280, 720, 1, 7 },
        { 1680, 720, 1, 7 },
        { 960, 720, 2, 20 },
        { 1280, 720, 2, 20 },
        { 1680, 720, 2, 20 },
    };

    [Theory]
    [MemberData(nameof(ShapesAndLevels))]
    public void At_every_shape_the_map_opens_with_the_newest_level_on_screen(int width, int height, int area, int level)
    {
        using var game = AtTheMap(() => MapStates.ReachLevel(area, level));
        game.Host.Resize(width, height);
        var button = game.In(() =>
        {
            // AtTheMap placed the view for a 1280 by 720 window, so the level is shown again after
            // the resize and before any step.
            LevelManager.instance!.ShowCurrentLevel(true);
            return LevelManager.instance!.getSubLevelData(area, level);
        });
        game.Host.Step(2);
        AssertOnScreen(game, button);
    }

    [Theory]
    [MemberData(nameof(ShapesAndLevels))]
    public void At_every_shape_the_map_opens_with_the_waiting_chest_on_screen(int width, int height, int area, int level)
    {
        using var game = AtTheMap(() => MapStates.ReachLevel(area, level));
        game.Host.Resize(width, height);
        var chest = game.In(() =>
        {
            var lists = LevelManager.instance!;
            lists.ShowChestLevel(true, -1);
            var chests = ChestDeseigner.Instance;
            // The chest data names the waiting chest's area and level, and the button looked up
            // from them is the one that must be on screen.
            return lists.getSubLevelData(chests.getChestAreaIndex(), chests.getChestCurrentLevelIndex());
        });
        game.Host.Step(2);
        AssertOnScreen(game, chest);
    }

    static void AssertOnScreen(ShellGame game, SubLevelData button)
    {
        var (screen, spot) = game.In(() => (game.Run.Viewport.Visible, button.WorldRect));
        // Only the left and right edges are compared, as the map scrolls sideways; the whole width
        // of the button has to fit.
        Assert.True(spot.Left >= screen.Left && spot.Right <= screen.Right,
            $"the button spans {spot.Left}..{spot.Right} of a screen {screen.Left}..{screen.Right}");
    }

    [Fact]
    public void Back_from_a_first_world_level_with_every_chest_open_the_map_shows_that_world_without_failing()
    {
        using var game = AtTheMap(() =>
        {
            // Level indexes start at zero, so the last level of area 6 is its count less one.
            MapStates.ReachLevel(6, GameData.Instance.maxLevels[6] - 1, starredSubLevels: 3);
            // Each chest row names the area and level whose save entry holds its rewarded flag.
            // With all of them set no chest is waiting, which the assertion below confirms before
            // the map is asked to show one.
            foreach (var row in Grillora.Game.Chests.ChestDeseigner.Instance.Chestdata)
                GameData.Instance.gameData.areas[row.CurrentLevelAreaIndex].levelInfo[row.CurrentLevelIndex].IsChestRewarded = true;
        });
        Assert.True(game.In(() => Grillora.Game.Chests.ChestDeseigner.Instance.IsAllChestRewarded()));

        // A replay of the drive-in's level, from the day's tasks, comes back to the map.
        game.In(() =>
        {
            // The saved progress is in area 6, yet the call asks for 1, and the map has to end on
            // world 0 instead of following the progress.
            LevelManager.instance!.ShowChestLevel(true, 1);
            return 0;
        });
        game.Host.Step(30);

        Assert.Equal(0, game.In(() => LevelManager.instance!.ShownWorld));
    }
}
