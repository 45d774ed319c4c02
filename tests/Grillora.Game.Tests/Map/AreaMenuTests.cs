using Grillora.Game.Hub;
using Grillora.Game.Level;
using Grillora.Game.Map;
using Grillora.Game.State;
using static Grillora.Game.State.RunStateAccess;
using static Grillora.Game.Tests.Map.MapFixture;

namespace Grillora.Game.Tests.Map;

public class AreaMenuTests
{
    // A downloaded area opens like a built-in one: current, on its open level, with the map reset onto its list.
    [Fact]
    public void The_area_menu_makes_the_area_current_and_resets_the_map_onto_its_list()
    {
        using var game = AtTheMap(() => MapStates.ReachLevel(1, 3));
        game.In(() =>
        {
            Constant.CurrentState = ScreenState.MAP_SCREEN;
            GameManager.Instance!.OpenAreaLevelMenu(1);
            return 0;
        });
        game.Host.Step(60);

        Assert.Equal(1, game.In(() => LevelDesigner.Instance.AreaIndex));
        Assert.Equal(game.In(() => GameData.Instance.GetAreaUnlockedLevel(1) - 1), game.In(() => GameData.SelectionLevel));
        Assert.Equal(ScreenState.LEVEL_SCREEN, game.In(() => Constant.CurrentState));
    }
}
