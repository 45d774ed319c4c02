using Grillora.DevKit.AutoPlay;
using Grillora.Game.Level;
using Grillora.Game.Tests.Level;

namespace Grillora.Game.Tests.AutoPlay;

/// <summary>The auto-player on the shipped breakfast levels, with the upgrades its purse allows, and nobody at the counter.</summary>
public class AreaRunTests
{
    // A clock level with bacon and tomato out and a heart level with every topping: the player wins both, an idle counter loses both.
    [Theory]
    [InlineData(10, 2)]
    [InlineData(13, 0)]
    public void The_auto_player_wins_a_breakfast_level_that_an_idle_counter_loses(int level, int subLevel)
    {
        var content = TableRun.ContentRoot;
        var levels = LevelDesigner.Load(content);
        var plan = UpgradePlan.ForArea(0, levels, UpgradeFiles.Load(content), ReceipeDeseigner.Load(content));

        var played = LevelRun.Play(0, level, subLevel, plan[level], seed: 1, idle: false, levels);
        var idle = LevelRun.Play(0, level, subLevel, plan[level], seed: 1, idle: true, levels);

        Assert.True(played.Won, $"{played.End}: {played.Progress} of {played.Target}");
        Assert.True(played.TapsPerSecond <= 3, $"{played.TapsPerSecond} taps a second");
        Assert.False(idle.Won);
    }
}
