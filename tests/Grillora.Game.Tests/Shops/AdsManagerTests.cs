/*
 * Checks the rules AdsManager keeps: how often a failed load is tried again, what lets an
 * interstitial show, how a recent ad holds the next one back, and that an earned reward survives a
 * quit. The retry test swaps in FailingAds and creates a manager of its own. The other tests set
 * fields on the manager of a HubShop's game and then ask it for an ad or for its state.
 */
using Grillora.Engine;
using Grillora.Game.Online.Ads;
using Grillora.Game.State;

using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Shops;

public class AdsManagerTests
{
    /// <summary>An ads service whose loads fail, counting the asks.</summary>
    sealed class FailingAds : IAdService
    {
        public int Loads;

        public void Initialise(Action done) => Run.Current.Post(done);

        public void Load(AdUnit unit, Action<bool, string> loaded)
        {
            // Interstitial loads are left out, so they cannot blur the number of rewarded retries.
            if (unit == AdUnit.Rewarded)
                Loads++;
            // The failure is posted to the run and not called from inside Load, so the manager
            // hears it apart from its own request.
            Run.Current.Post(() => loaded(false, "no fill"));
        }

        public bool IsLoaded(AdUnit unit) => false;

        public void Show(AdUnit unit, Action opened, Action earned, Action closed) { }
    }

    [Fact]
    public void A_unit_that_fails_to_load_is_asked_again_at_most_twenty_times()
    {
        var ads = new FailingAds();
        AdsManager? manager = null;
        using var hub = new HubShop();
        hub.In(() =>
        {
            // A manager of its own, on the failing service.
            AdsManager.Service = ads;
            // The service is replaced before the manager is created, so that even the manager's
            // first load goes to the failing one.
            manager = new AdsManager();
            Run.Current.Scenes.KeepAcrossScenes(manager);
        });
        // The wait is long enough for all twenty retries, so one too many would show in the count.
        hub.Wait(120);
        // The first load and twenty retries; the count of failures stops at twenty.
        Assert.Equal(1 + AdsManager.MaxFailedLoads, ads.Loads);
        Assert.Equal(AdsManager.MaxFailedLoads, hub.In(() => manager!.RewardedAdFailedCount));
    }

    /// <summary>
    /// The server and enabled flags must be on and premium off. Each of the last three rows closes
    /// one gate alone, so each gate is shown to be enough to stop the ad.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, true)]
    [InlineData(false, false, true, false)]
    [InlineData(true, true, true, false)]
    [InlineData(true, false, false, false)]
    public void An_interstitial_shows_only_through_its_gates_and_the_visible_mark_never_sticks(bool server, bool premium, bool enabled, bool shows)
    {
        using var hub = new HubShop();
        hub.In(() =>
        {
            TavikConstant.IsAdEnableFromServer = server;
            var ads = AdsManager.Instance;
            ads.IsPremium = premium;
            ads.IsAdEnable = enabled;
            // The mark is set by hand, as if left over from an earlier ad, so a refused ad has to
            // clear it and not merely leave it alone.
            AdsManager.ISAdVisible = true;
            ads.ShowInterstitialAd("MainMenuScreen");
        });
        Assert.Equal(shows, hub.Ad is not null);
        Assert.Equal(shows, hub.In(() => AdsManager.ISAdVisible));
        // An interstitial pays nothing, so its card promises nothing.
        if (shows)
            Assert.DoesNotContain("reward", hub.In(() => hub.Ad!.Message.Text), StringComparison.OrdinalIgnoreCase);
        hub.Wait(Grillora.Game.Online.Ads.AdCard.InterstitialSeconds + 1);
        Assert.False(hub.In(() => AdsManager.ISAdVisible));
        // Setting IsPremium also stores it, as the text True or False.
        Assert.Equal(premium ? "True" : "False", hub.In(() => GameData.Prefs.GetString(AdsManager.PremiumKey)));
    }

    [Fact]
    public void A_closed_video_keeps_interstitials_away_for_the_delay()
    {
        using var hub = new HubShop();
        hub.In(() =>
        {
            TavikConstant.IsAdEnableFromServer = true;
            AdsManager.Instance.IsAdEnable = true;
            // An ad counted as shown just now blocks the next one. Only the delay changes before
            // the second check, so the refusal came from the delay and not from a missing ad.
            AdsManager.Instance.lastAdShownTime = (long)TavikConstant.getCurrentTimeInMillis();
            Assert.False(AdsManager.Instance.IsInterstialAdLoaded());
            AdsManager.Instance.MIDDLE_AD_TIME_DELAY = 0;
            Assert.True(AdsManager.Instance.IsInterstialAdLoaded());
        });
    }

    [Fact]
    public void A_reward_earned_just_before_quit_is_paid_and_saved()
    {
        var hub = new HubShop(gems: 0);
        hub.In(() =>
        {
            var ads = AdsManager.Instance;
            ads.setReward(RewardType.GEMS, 50, null);
            ads.ShowRewardedAd("Test");
        });
        hub.Wait(AdCard.RewardedSeconds + 0.75f);
        // The card has closed and the payout waits its tenth of a second; the game quits now.
        using var again = new HubShop(gems: null, game: hub.Game.Relaunch());
        // The relaunched game was given no gems, so the 50 can only come from what was saved.
        Assert.Equal(50, again.Gems);
    }
}
