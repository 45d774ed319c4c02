using Grillora.Engine.Text;
using Grillora.Game.Level.Ids;
using Grillora.Game.LevelStart;
using Grillora.Game.LevelUi;
using Grillora.Game.Map;

namespace Grillora.Game.Tests.LevelStart;

public class StartGoalTests
{
    // The seafood shack's fifth level asks for dishes. Its start popup showed the diner's omelette for them, in a
    // restaurant that cooks none; it shows the dish goal's icon that the level's goal and HUD show.
    [Fact]
    public void A_dish_goal_away_from_the_diner_shows_the_levels_own_dish_icon_not_an_omelette()
    {
        using var game = StartRoadTests.AtTheHub();
        var manager = StartRoadTests.Manager(game);
        game.In(() =>
        {
            MapStates.ReachLevel(2, 4);
            manager.OpenTargetLevelPanel(2, 4);
            return 0;
        });
        game.Host.Step(20);
        Assert.Equal(LEVEL_TARGET_TYPE.DISH, game.In(() => Grillora.Game.Level.LevelDesigner.Instance.getLevelTargetType(4, 0)));
        Assert.Equal(HudMenu.TargetIcon(LEVEL_TARGET_TYPE.DISH), game.In(() => StartScreen.Instance!.targetIcon.Art));
    }

    // The time sat in a box far wider than its digits, so a timed level read "120   s" with a wide gap.
    [Fact]
    public void A_timed_levels_time_stands_one_space_from_its_unit()
    {
        using var game = StartRoadTests.AtTheHub();
        var manager = StartRoadTests.Manager(game);
        game.In(() =>
        {
            var designer = Grillora.Game.Level.LevelDesigner.Instance;
            var level = Enumerable.Range(1, 30).First(l => designer.IsTimerLevel(0, l, 0));
            MapStates.ReachLevel(0, level);
            manager.OpenTargetLevelPanel(0, level);
            return 0;
        });
        game.Host.Step(20);

        var (time, unit, shown) = game.In(() =>
        {
            var screen = StartScreen.Instance!;
            return (Ink(screen.Timertext), Ink(screen.TimerUnitText), screen.TimerRow.ActiveInHierarchy);
        });
        Assert.True(shown);
        var gap = unit.Left - time.Right;
        Assert.InRange(gap, 2f, 16f);
    }

    // Where a centred one-line label's text stands on screen.
    static (float Left, float Right) Ink(Label label)
    {
        var width = label.Measure().X * label.WorldRect.Width / label.Size.X;
        return (label.WorldRect.Center.X - width / 2, label.WorldRect.Center.X + width / 2);
    }
}
