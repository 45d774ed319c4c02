/*
 * Plays rewarded videos in the hub and checks what they pay. One test goes the player's way, from
 * the map's button through the popup to the video card, and follows the gems into analytics and
 * the save. The other sets a reward directly on the ads manager, to cover reward types that pay
 * nothing.
 */
using Grillora.Game.Map;
using Grillora.Game.Online.Ads;
using Grillora.Game.Online.Analytics;
using Grillora.Game.Shops;
using Grillora.Game.State;
using Grillora.Game.Tests.Shops;

namespace Grillora.Game.Tests.Online;

public class RewardedVideoTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_maps_free_gems_video_pays_its_gems_once_when_watched_to_the_end_and_nothing_when_skipped(bool watched)
    {
        using var hub = new HubShop(gems: 0);
        var sink = hub.In(() =>
        {
            var memory = new MemoryAnalyticsSink();
            CustomAnalytics.Sinks.Add(memory);
            return memory;
        });
        var map = hub.In(() => MapScreen.instance!);
        hub.Game.StepUntil(() => map.VideoButton.ActiveInHierarchy, 5, "the map's video button");
        // The expected amount is read from the game's own data, so the test holds if that value is
        // changed.
        var reward = hub.In(() => GameData.Instance.WatchVideoGemValue);
        hub.Tap(map.VideoButton);
        var popup = hub.In(() => hub.Manager.GemsWatchVideoPanel);
        hub.Game.StepUntil(() => popup.ActiveInHierarchy && !popup.IsAnimating, 2, "the free gems popup");
        hub.Wait(0.5f);
        hub.Tap(popup.WatchButton);
        hub.Wait(0.5f);
        var card = hub.Ad ?? throw new InvalidOperationException("No video card came up.");

        if (watched)
            hub.WatchToTheEnd();
        else
            hub.Tap(card.SkipButton);
        hub.Wait(1.5f);

        var paid = watched ? reward : 0;
        Assert.Null(hub.Ad);
        Assert.Equal(paid, hub.Gems);
        // The balance is checked again after three more seconds to catch a late second payment.
        hub.Wait(3f);
        Assert.Equal(paid, hub.Gems);
        // The gem event is tied to the payment, but the video counts as shown once even when it is
        // skipped.
        Assert.Equal(watched ? 1 : 0, sink.Names.Count(n => n == "Source_Gems"));
        Assert.Equal(1, sink.Names.Count(n => n == "Video_Ad_Shown"));
        Assert.Equal("FreeGemsWatchVideo", sink.Events.First(e => e.Name == "Video_Ad_Shown")["SourceLoc"]);

        // A relaunch loads the save afresh, which proves the balance was stored and not just held
        // in memory.
        using var again = hub.Game.Relaunch();
        again.FinishStartupWork();
        again.StepUntil(() => GameData.loadedGameData, 10, "the save");
        Assert.Equal(paid, again.In(() => GameData.Instance.GEM));
    }

    [Theory]
    [InlineData(RewardType.REWARD_DRESS)]
    [InlineData(RewardType.DECOR_UNLOCK)]
    [InlineData(RewardType.None)]
    public void A_video_whose_reward_pays_nothing_pays_nothing_and_is_done(RewardType type)
    {
        using var hub = new HubShop(gems: 0, coins: 0);
        hub.In(() =>
        {
            // An amount of 500 is set although these types pay nothing, so a wrong payout would
            // show up in the balances.
            AdsManager.Instance.setReward(type, 500, null);
            AdsManager.Instance.ShowRewardedAd("Test");
        });
        hub.WatchToTheEnd();
        hub.Wait(0.5f);

        Assert.Equal((0, 0), (hub.Gems, hub.Coins));
        Assert.False(hub.In(() => AdsManager.Instance.getReward));
    }
}
