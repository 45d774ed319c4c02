using Grillora.DevKit.AutoPlay;
using Grillora.Game.Level;
using Grillora.Game.Tests.Level;

namespace Grillora.Game.Tests.Kitchens.Area2;

/// <summary>The auto-player in the shack: it cuts greens and taps the bowls, so it wins levels that order them.</summary>
public class ShackAutoPlayTests
{
    // Fish with greens, and later fish with lemon and greens among crab, juice and chowder orders.
    [Theory]
    [InlineData(11, 1)]
    [InlineData(24, 2)]
    public void The_auto_player_wins_a_shack_level_with_greens_that_an_idle_counter_loses(int level, int subLevel)
    {
        var content = TableRun.ContentRoot;
        var levels = LevelDesigner.Load(content);
        var plan = UpgradePlan.ForArea(Shack.Area, levels, UpgradeFiles.Load(content), ReceipeDeseigner.Load(content));

        var played = LevelRun.Play(Shack.Area, level, subLevel, plan[level], seed: 1, idle: false, levels);
        var idle = LevelRun.Play(Shack.Area, level, subLevel, plan[level], seed: 1, idle: true, levels);

        Assert.True(played.Won, $"{played.End}: {played.Progress} of {played.Target}");
        Assert.True(played.TapsPerSecond <= 3, $"{played.TapsPerSecond} taps a second");
        Assert.False(idle.Won);
    }
}
