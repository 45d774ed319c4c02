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
}
