/*
 * Reads the first area's level table from the content folder and checks that sub-levels with an
 * omelette fryer list the egg exactly once.
 */
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Tests.Level.Setup;

public sealed class BreakfastContentTests
{
    // The fryers start only from the egg basket, which only the egg brings.
    [Fact]
    public void Every_breakfast_sub_level_with_fryers_brings_its_eggs_once()
    {
        var area = LevelDesigner.Load(TableRun.ContentRoot).areaData[0];
        var withFryers = area.levelData.SelectMany(level => level.subLevelData).Where(sub => sub.currentMachines.Contains(MACHINE_IDS.A_OMLET_FRYER)).ToList();

        // Assert.All passes on an empty list, so without this line the test could succeed with
        // nothing checked.
        Assert.NotEmpty(withFryers);
        Assert.All(withFryers, sub => Assert.Single(sub.currentIngredients, ingredient => ingredient == INGREDIENTS_IDS.A_EGG));
    }
}
