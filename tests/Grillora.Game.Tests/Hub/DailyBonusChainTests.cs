/*
 * Checks the chains of popups that hand out rewards in the hub, and two notices that open in the
 * same way. The daily bonus leads from its claim to the single reward, or through a video offer to
 * the doubled one, depending on whether the ads service has a video. The holiday gift, the
 * achievement toast and the replay hint are driven through the same manager. The tests tap real
 * buttons, wait for the animations and then read the manager's open flags and the game data.
 */
using Grillora.Game.Hub;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.Online.Ads;
using Grillora.Game.State;

namespace Grillora.Game.Tests.Hub;

public class DailyBonusChainTests
{
    /// <summary>An ads service that never has a video to show.</summary>
    sealed class NoFill : IAdService
    {
        /// <summary>
        /// Reports done at once, so a caller waiting for the service to start is not held up.
        /// </summary>
        public void Initialise(Action done) => done();

        /// <summary>
        /// The callback is left uncalled, so a load neither succeeds nor fails; IsLoaded alone
        /// tells a caller that there is nothing to show.
        /// </summary>
        public void Load(AdUnit unit, Action<bool, string> loaded) { }

        public bool IsLoaded(AdUnit unit) => false;

        public void Show(AdUnit unit, Action opened, Action earned, Action closed) { }
    }

    [Fact]
    public void Without_a_video_the_claim_goes_straight_to_the_single_reward()
    {
        // The service is replaced during launch, so it is in place before the daily bonus asks for
        // a video.
        using var hub = HubGame.Launch(_ => AdsManager.Service = new NoFill());
        var manager = hub.Manager;
        hub.Do(manager.OpenDailyBounsPanel);
        hub.Settle();
        Assert.True(manager.DailyBonusPopOpen);

        hub.Tap(manager.DailyBonusPanel.Claim);
        hub.Settle();
        Assert.False(manager.DailyBonusPopOpen);
        Assert.False(manager.DailyBonusPanel.ActiveInHierarchy);
        Assert.True(manager.CongratulationPopOpen);
        Assert.False(manager.CongratulationPanel.Doubled);

        hub.Tap(manager.CongratulationPanel.Ok);
        hub.Settle();
        Assert.False(manager.CongratulationPanel.ActiveInHierarchy);
        // Once OK is tapped the chain must leave no open flag behind, as the map counts popups by
        // those flags.
        Assert.False(hub.In(() => manager.AnyPopUpOpen));
    }

    [Fact]
    public void With_a_video_the_claim_offers_it_and_a_paid_video_doubles_the_reward()
    {
        using var hub = HubGame.Launch();
        var manager = hub.Manager;
        // The test depends on the default service having a video ready; without one the claim
        // would take the single reward's path.
        Assert.True(hub.In(() => AdsManager.Instance.IsRewardedAdAvailable()));
        hub.Do(manager.OpenDailyBounsPanel);
        hub.Settle();
        hub.Tap(manager.DailyBonusPanel.Claim);
        hub.Settle();
        Assert.True(manager.ExtraRewardPopOpen);
        Assert.False(manager.DailyBonusPopOpen);
        Assert.False(manager.DailyBonusPanel.ActiveInHierarchy);

        // The video is watched to its end, and the ads manager pays it by opening the doubled reward.
        hub.Tap(manager.ExtraRewardPanel.Watch);
        // The ad is a node in the current scene while it plays, so its presence shows the start of
        // the video and its absence the end.
        Assert.NotNull(hub.In(() => hub.Game.Run.Scenes.Current!.Find<AdCard>()));
        hub.Game.StepUntil(() => hub.Game.Run.Scenes.Current!.Find<AdCard>() is null, what: "the video's end");
        hub.Settle();
        Assert.False(manager.ExtraRewardPopOpen);
        Assert.False(manager.ExtraRewardPanel.ActiveInHierarchy);
        Assert.True(manager.CongratulationPanel.Doubled);
        Assert.True(manager.CongratulationPopOpen);
    }

    [Fact]
    public void The_holiday_gift_is_granted_once_its_popup_has_gone_and_saved()
    {
        using var hub = HubGame.Launch();
        var manager = hub.Manager;
        // The amounts are read before the popup opens, so the checks below compare gains and do
        // not depend on the starting stock.
        var (coins, pastries) = hub.In(() => (GameData.Instance.COIN, GameData.Instance.PESTRY));
        var boosters = hub.In(Boosters);
        hub.Do(manager.OpenBlessingReward);
        hub.Settle();
        hub.Tap(manager.BlessingRewardPanel.FindNamed("Collect")!);
        hub.Settle();
        Assert.False(manager.BlessingRewardPanel.ActiveInHierarchy);
        // The popup has gone but the coins are unchanged: the grant comes a little later, within
        // the next 120 steps.
        Assert.Equal(coins, hub.In(() => GameData.Instance.COIN));

        hub.Step(120);
        Assert.Equal(coins + 200, hub.In(() => GameData.Instance.COIN));
        Assert.Equal(pastries + 1, hub.In(() => GameData.Instance.PESTRY));
        // One of each of the three boosters is added, compared in the order in which the helper
        // lists them.
        Assert.Equal(boosters.Select(n => n + 1), hub.In(Boosters));
    }

    /// <summary>
    /// Counts of the three boosters the gift contains, in a fixed order. It reads the run's state,
    /// so it is called through hub.In.
    /// </summary>
    static int[] Boosters() => [.. new[] { POWERUP_ID.NO_BURN, POWERUP_ID.TIP, POWERUP_ID.INSTANT_COOK }.Select(PowerUpManager.Count)];

    [Fact]
    public void The_achievement_toast_takes_the_first_waiting_entry_and_slides_away_by_itself()
    {
        using var hub = HubGame.Launch();
        var manager = hub.Manager;
        hub.Do(() =>
        {
            GameData.AchievementIndexes.Add(3);
            GameData.AchievementIndexes.Add(5);
            manager.OpenAchievementUnlockPopup(GameData.AchievementIndexes[0]);
        });
        hub.Step();
        Assert.True(manager.AchievementUnlockPopUpOpen);
        // Opening the toast takes its entry, 3, off the waiting list and leaves 5 for the next
        // toast.
        Assert.Equal([5], hub.In(() => GameData.AchievementIndexes.ToList()));
        // It slides in, stays three seconds and slides away, about four and a half seconds; then the map
        // announces the next waiting entry by itself, one toast at a time.
        hub.Step(60 * 5);
        // The flag is still up after five seconds because of the second toast: the first has gone,
        // and the empty list shows that 5 has been taken.
        Assert.True(manager.AchievementUnlockPopUpOpen);
        Assert.Empty(hub.In(() => GameData.AchievementIndexes.ToList()));
        hub.Step(60 * 5);
        Assert.False(manager.AchievementUnlockPopUpOpen);
        Assert.False(manager.AchievementUnlockPanel.ActiveInHierarchy);
    }

    [Fact]
    public void The_hint_replays_the_nearest_earlier_level_left_without_a_star_and_shows_once_a_run()
    {
        using var hub = HubGame.Launch();
        var manager = hub.Manager;
        hub.Do(() =>
        {
            // Levels 0 to 4 are made played with one star on each sub-level, so that the single
            // zero set below is the only gap to find.
            var area = GameData.Instance.gameData.areas[0];
            area.unlockedLevel = 5;
            for (var level = 0; level < 5; level++)
            {
                // The chest on the way was opened, so its level's start popup can open.
                area.levelInfo[level].IsChestRewarded = true;
                foreach (var sub in area.levelInfo[level].subLevelInfo)
                {
                    sub.subLevelStatus = LEVEL_STATUS.UNLOCKED_PLAYED;
                    sub.starValue = 1;
                }
            }
            area.levelInfo[2].subLevelInfo[1].starValue = 0;
            // The player stands on level 4, and the search goes back past level 3, which has its
            // stars, to level 2.
            LevelDesigner.Instance.LevelIndex = 4;
            manager.OpenHintPanel(HintMenu.ReplayHint);
        });
        hub.Settle();
        // Showing the hint switches it off, which is what keeps it to once a run.
        Assert.False(hub.In(() => GameData.Instance.HintEnabeled));

        hub.Tap(manager.HintPanel.Yes);
        hub.Settle();
        Assert.Equal(2, hub.In(() => LevelDesigner.Instance.LevelIndex));
        Assert.True(hub.In(() => manager.TargetPanel.ActiveInHierarchy));
        Assert.False(manager.HintPopOpen);
    }
}
