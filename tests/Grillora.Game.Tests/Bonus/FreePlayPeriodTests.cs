/*
 * Uses up the free bonus play and follows the bonus timer through a day that is split by a
 * restart. The time passed before the relaunch and the time skipped by it must add up, so the test
 * fails if the timer starts again with the launch. The popup is opened at the end to show that its
 * face follows the same flag.
 */
using Grillora.DevKit.AutoPlay;
using Grillora.Game.Bonus;
using Grillora.Game.Hub;
using Grillora.Game.Live;
using Grillora.Game.Map;
using Grillora.Game.State;
using Grillora.Game.Tests.Live;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Bonus;

/// <summary>The free bonus play comes back with each day of the bonus timer, across a restart.</summary>
public class FreePlayPeriodTests
{
    [Fact]
    public void A_used_free_play_comes_back_a_day_later_and_the_popup_turns_back_to_its_free_face()
    {
        using var hub = LiveHub.Launch();
        hub.Do(() =>
        {
            MapStates.ReachLevel(0, 8);
            HelpsDone.Mark(GameData.Instance);
            TavikConstant.DAILY_SERVE_OPENDED = true;
        });
        hub.Pass(TimeSpan.FromSeconds(3));
        hub.StepUntil(() => TavikConstant.FREE_BONUS_LEVEL_AVAILABLE, "the first free play", 5);
        // The play is used as its button uses it: the flag goes, and the bonus timer's day starts.
        hub.Do(() =>
        {
            // The flag is cleared in memory and in the store, and the timer is started, before
            // saveData, so the relaunch begins from a used play.
            TavikConstant.FREE_BONUS_LEVEL_AVAILABLE = false;
            SaleFlags.Store(StartBonusLevel.FreeKey, false);
            TimerRewardsEngine.Instance.rewardClaimed(TimerRewardsEngine.BONUS_LEVEL_TIME);
            GameData.Instance.saveData();
        });
        // 23 hours fall short of a day; the 1.1 added by the relaunch make 24.1, just past it.
        hub.Pass(TimeSpan.FromHours(23));
        hub.Host.Step(30);
        Assert.False(hub.In(() => TavikConstant.FREE_BONUS_LEVEL_AVAILABLE));

        using var later = hub.Relaunch(TimeSpan.FromHours(1.1));
        later.StepUntil(() => TavikConstant.FREE_BONUS_LEVEL_AVAILABLE, "the next day's free play", 5);
        later.Do(() => GameManager.Instance!.OpenBonusPanel());
        later.StepUntil(() => StartBonusLevel.Instance is { ActiveInHierarchy: true }, "the bonus popup", 2);
        Assert.True(later.In(() => StartBonusLevel.Instance!.Normal.ActiveSelf));
        Assert.False(later.In(() => StartBonusLevel.Instance!.Premium.ActiveSelf));
    }
}
