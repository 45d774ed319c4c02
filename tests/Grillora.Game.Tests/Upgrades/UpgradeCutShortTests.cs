/*
 * Proves that cutting an upgrade's effect short neither loses nor doubles the step the screen
 * takes at its end. Each test starts counting steps on a fresh hub, starts an effect, closes the
 * popup or the screen two frames in, then waits past the effect's full length before it reads the
 * count.
 */
using Grillora.Engine.Input;
using Grillora.Game.Level.Ids;
using Grillora.Game.Upgrades;

namespace Grillora.Game.Tests.Upgrades;

/// <summary>Closing the upgrade popup or the upgrade screen while an upgrade's effect still plays.</summary>
public class UpgradeCutShortTests
{
    const UPGRADE_ITEM Fryer = UPGRADE_ITEM.A_OMLET_FRYER;

    // Counts the upgrade screen's end-of-upgrade step (redraw, save, next hint) through the daily reward it asks about.
    static Func<int> CountSteps(UpgradeHub hub)
    {
        // The local outlives this method: the seam raises it and the returned function reads it,
        // so a caller sees the count as it stands at that moment.
        var steps = 0;
        hub.Do(() =>
        {
            Grillora.Game.State.GameData.Instance.setGameUpgradePlateHelpCompleted(true);
            hub.Seams.RewardManager_rewardDay = () =>
            {
                steps++;
                return 0;
            };
        });
        return () => steps;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_the_popup_mid_effect_still_takes_the_step_at_its_end(bool backKey)
    {
        using var hub = new UpgradeHub(openLevels: 6, coins: 1000);
        var steps = CountSteps(hub);
        hub.OpenRow(Fryer);
        hub.Game.Host.Tap(hub.Single.UpgradeButton);
        hub.Game.Host.Step(2);
        if (backKey)
            hub.Game.Host.Key(Key.Escape);
        else
            hub.Game.Host.Tap(hub.Single.CloseButton!);
        // Twelve frames are enough for the popup to close, and checking before AfterEffect shows
        // that the press closed it.
        hub.Game.Host.Step(12);
        Assert.False(hub.Manager.SingleUpgradePopUpOpen);
        hub.AfterEffect();

        Assert.Equal(1, hub.LevelOf(Fryer));
        Assert.Equal(1, steps());
    }

    [Fact]
    public void Closing_the_screen_during_a_rows_effect_still_takes_the_step_at_its_end()
    {
        using var hub = new UpgradeHub(openLevels: 6, coins: 1000);
        var steps = CountSteps(hub);
        // The effect is started directly, without a purchase, so only the step is checked and no
        // level.
        hub.Do(() => hub.Screen.PlayEffect(Fryer));
        hub.Game.Host.Step(2);
        hub.Game.Host.Tap(hub.Screen.CloseButton!);
        hub.AfterEffect();

        Assert.False(hub.Game.In(() => hub.Screen.ActiveInHierarchy));
        Assert.Equal(1, steps());
    }
}
