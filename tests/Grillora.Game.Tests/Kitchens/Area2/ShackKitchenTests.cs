/*
 * Checks that the shack's kitchen, once its scene is running, holds stations that match the
 * upgrade levels written to the save. The tests go through Open, which raises the levels in
 * StartLevel's callback, waits for the GAMEPLAY state and hands back the kitchen builder to be
 * questioned. The boards are reached both by searching that builder and through their static
 * Instance.
 */
using Grillora.Game.Level.Ids;
using Grillora.Game.State;
using Grillora.Game.Stations;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Kitchens.Area2;

/// <summary>The shack's builder puts up what a late level lists, each station at its kind's upgrade level.</summary>
public sealed class ShackKitchenTests : IDisposable
{
    // Every dish and station of the shack is open by this level.
    const int LateLevel = 36;

    /// <summary>
    /// xUnit makes a new test object for each case, so upgrades raised in one row never reach the
    /// next.
    /// </summary>
    readonly KitchenRun shack = new(Shack.Area, seed: 7, "grillora-shack-kitchen-tests");

    /// <summary>
    /// Each loop pass raises a station by one level, so 0 leaves the new save untouched. The pans
    /// share stoveLevel, while the juicer and the soup pan share cupLevel.
    /// </summary>
    MachineDeseigner3 Open(int stoveLevel, int cupLevel)
    {
        shack.StartLevel(LateLevel, 0, game =>
        {
            for (var i = 0; i < stoveLevel; i++)
            {
                game.UpgradeMachineUpgradeLevel(MACHINE_IDS.C_FISH_PAN);
                game.UpgradeMachineUpgradeLevel(MACHINE_IDS.C_CRAB_PAN);
            }
            for (var i = 0; i < cupLevel; i++)
            {
                game.UpgradeMachineUpgradeLevel(MACHINE_IDS.C_JUICER);
                game.UpgradeMachineUpgradeLevel(MACHINE_IDS.C_SOUP_PAN);
            }
        });
        shack.Until(() => Constant.currentState == ScreenState.GAMEPLAY, "play", 10);
        return MachineDeseigner3.Instance!;
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(4, 3)]
    [InlineData(5, 3)]
    public void Pans_past_the_stove_upgrades_count_are_locked_and_show_it(int stoveLevel, int open)
    {
        var kitchen = Open(stoveLevel, 0);
        foreach (var pans in new[] { kitchen.FishFryerMachines, kitchen.CrabFryerMachines })
        {
            // All three pans are built whatever the level. At stove level 2 the first two of each
            // list must be open and the third locked with its sign showing, so the open pans have
            // to come first in the list.
            Assert.Equal(3, pans.Count);
            Assert.Equal(open, pans.Count(p => !p.IsLocked));
            Assert.All(pans.Take(open), p => Assert.False(((Stove)p).ShowsLocked));
            Assert.All(pans.Skip(open), p => Assert.True(((Stove)p).ShowsLocked));
            Assert.All(pans, p => Assert.Equal(stoveLevel, p.UpgradeLevel));
        }
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(2, 3, 2)]
    [InlineData(5, 3, 3)]
    public void The_press_and_the_kettle_set_out_as_many_glasses_and_bowls_as_their_upgrade_gives(int level, int glasses, int bowls)
    {
        var kitchen = Open(0, level);
        Assert.Equal(glasses, kitchen.Find<Juicer>()!.machineCount);
        Assert.Equal(bowls, kitchen.Find<SoupBoiler>()!.machineCount);
    }

    [Fact]
    public void Each_stove_kind_brings_its_own_board_and_the_boards_stand_unlocked()
    {
        var kitchen = Open(0, 0);
        // This shows that Instance is the very board standing in this kitchen, so the checks
        // through Instance below speak for it.
        Assert.Same(FishWorkBoard.Instance, kitchen.Find<FishWorkBoard>());
        Assert.Same(CrabWorkBoard.Instance, kitchen.Find<CrabWorkBoard>());
        Assert.False(FishWorkBoard.Instance!.IsLocked);
        Assert.False(CrabWorkBoard.Instance!.IsLocked);
        Assert.Equal(MACHINE_IDS.C_FISH_WORKBOARD, FishWorkBoard.Instance.MachineType);
        Assert.Equal(ALL_MACHINE_IDS.C_CRAB_WORKBOARD, CrabWorkBoard.Instance.MachineId);
        Assert.All(kitchen.FishFryerMachines, p => Assert.Equal(MACHINE_IDS.C_FISH_PAN, p.MachineType));
    }

    public void Dispose() => shack.Dispose();
}
