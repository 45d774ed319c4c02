/*
 * Checks ads and store cards where a flow is cut short, crossed by another press or has nothing to
 * show. The tests work on a HubShop and let its clock move the cards on between taps. To see what
 * the game reports back, they wrap the back key handler in a counter or count the close calls of a
 * LocalAds of their own.
 */
using Grillora.Engine;
using Grillora.Engine.Input;
using Grillora.Game.Online.Ads;
using Grillora.Game.Shops;
using Grillora.Game.State;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Shops;

/// <summary>The ads and store cards at their edges: the back key, a tab switched before the payout, nothing to show.</summary>
public class AdEdgeTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Escape_on_a_card_answers_the_card_alone(bool video)
    {
        using var hub = new HubShop(gems: 0);
        var backKeys = 0;
        hub.In(() =>
        {
            var seams = StateSeams.Current;
            // The hub's own handler is kept and called after the count, so the key still does its
            // usual work when it gets that far.
            var hubBackKey = seams.GameManager_OnBackPressed;
            seams.GameManager_OnBackPressed = () =>
            {
                backKeys++;
                hubBackKey();
            };
        });
        var shop = hub.Open(ShopScreen.GemsShop);
        hub.Tap(hub.In(() => video ? shop.WatchVideoGemButton : shop.GemBuyButtons[0]));
        hub.Wait(0.5f);
        Assert.True(video ? hub.Ad is not null : hub.Card is not null);

        hub.Game.Host.Key(Key.Escape);
        hub.Wait(1f);

        Assert.Null(hub.Ad);
        Assert.Null(hub.Card);
        Assert.Equal(0, hub.Gems);
        Assert.Equal(0, backKeys);
        // The shop has to stay open behind the card, since one press may close only one layer.
        Assert.True(hub.In(() => hub.Manager.ShopPopOpen && shop.ActiveInHierarchy));

        // With no card up, the same key goes to the hub.
        hub.Game.Host.Key(Key.Escape);
        Assert.Equal(1, backKeys);
    }

    [Fact]
    public void A_shop_video_pays_the_tab_it_was_started_on()
    {
        using var hub = new HubShop(gems: 0, coins: 0);
        hub.In(() => TavikConstant.COIN_SHOP_ACTIVE = true);
        var shop = hub.Open(ShopScreen.GemsShop);
        hub.Tap(hub.In(() => shop.WatchVideoGemButton));
        // StepUntil stops on the step where the card is gone, which leaves the payout still
        // pending; a fixed wait could run past that gap.
        hub.Game.StepUntil(() => hub.Ad is null, what: "the card's end");

        // The coins tab is picked in the moment between the card closing and the payout.
        hub.In(() => shop.OpenCoinPanel());
        hub.Wait(1.5f);

        Assert.Equal(50, hub.Gems);
        Assert.Equal(0, hub.Coins);
    }

    [Theory]
    [InlineData(AdUnit.Interstitial)]
    [InlineData(AdUnit.Rewarded)]
    public void Our_ads_report_a_close_when_they_have_nothing_to_show(AdUnit unit)
    {
        using var hub = new HubShop();
        var closed = hub.In(() =>
        {
            var count = 0;
            // This service is new and nothing was loaded on it. The count is returned from the
            // same call, so the close has to be reported before Show returns.
            new LocalAds().Show(unit, () => { }, () => { }, () => count++);
            return count;
        });
        Assert.Equal(1, closed);
        Assert.Null(hub.Ad);
    }
}
