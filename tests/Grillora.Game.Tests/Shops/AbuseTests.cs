/*
 * Interrupts a gem purchase or a rewarded video at one awkward moment and checks the gems and the
 * clock afterwards. Starting from zero gems, the test opens the video or the store card, applies
 * the case, then either relaunches the game or lets the flow run to its end. The time scale must
 * be back at 1, and without a quit no card may be left.
 */
using Grillora.Engine.Input;
using Grillora.Game.Online.Ads;
using Grillora.Game.Shops;

namespace Grillora.Game.Tests.Shops;

/// <summary>Presses, keys, focus changes and quits at the awkward moments of a purchase or a video.</summary>
public class AbuseTests
{
    public enum During
    {
        EscapeOnTheVideo,
        FocusLossOnTheVideo,
        QuitOnTheVideo,
        FocusLossOnTheStoreCard,
        QuitOnTheStoreCard,
        DoubleTapOnTheVideoButton,
    }

    /// <summary>
    /// The video pays 50 gems and the first gem button 80. Escape or a quit leaves nothing, while a
    /// focus loss or a second tap leaves the normal amount.
    /// </summary>
    [Theory]
    [InlineData(During.EscapeOnTheVideo, 0)]
    [InlineData(During.FocusLossOnTheVideo, 50)]
    [InlineData(During.QuitOnTheVideo, 0)]
    [InlineData(During.FocusLossOnTheStoreCard, 80)]
    [InlineData(During.QuitOnTheStoreCard, 0)]
    [InlineData(During.DoubleTapOnTheVideoButton, 50)]
    public void Nothing_pays_twice_or_charges_without_delivering(During during, double gemsAfter)
    {
        var hub = new HubShop(gems: 0);
        var shop = hub.Open(ShopScreen.GemsShop);
        var video = during is During.EscapeOnTheVideo or During.FocusLossOnTheVideo or During.QuitOnTheVideo or During.DoubleTapOnTheVideoButton;
        if (video)
        {
            hub.Tap(hub.In(() => shop.WatchVideoGemButton));
            hub.Wait(1f);
        }
        else
        {
            hub.Tap(hub.In(() => shop.GemBuyButtons[0]));
            hub.Wait(0.3f);
        }
        switch (during)
        {
            case During.EscapeOnTheVideo:
                hub.Game.Host.Key(Key.Escape);
                break;
            case During.FocusLossOnTheVideo or During.FocusLossOnTheStoreCard:
                hub.In(() =>
                {
                    hub.Game.Run.RaiseFocus(false);
                    hub.Game.Run.RaiseFocus(true);
                });
                break;
            case During.DoubleTapOnTheVideoButton:
                // The card covers the shop: the second press lands on the card, not on the button.
                hub.Tap(hub.In(() => shop.WatchVideoGemButton));
                break;
            case During.QuitOnTheVideo or During.QuitOnTheStoreCard:
                // Null for the gems leaves the count as the relaunched game loaded it; a number
                // here would set the very value being checked.
                using (var again = new HubShop(gems: null, game: hub.Game.Relaunch()))
                {
                    again.Wait(AdCard.RewardedSeconds + 2);
                    Assert.Equal(gemsAfter, again.Gems);
                    Assert.Equal(1f, again.In(() => again.Game.Run.Clock.TimeScale));
                }
                return;
        }
        // The store card must have outlived the focus loss, so it can still be bought from. A
        // video needs no tap and runs out by itself.
        if (!video)
            hub.Tap(hub.Card!.BuyButton);
        hub.Wait(AdCard.RewardedSeconds + 2);
        Assert.Equal(gemsAfter, hub.Gems);
        Assert.Null(hub.Ad);
        Assert.Null(hub.Card);
        Assert.Equal(1f, hub.In(() => hub.Game.Run.Clock.TimeScale));
        hub.Dispose();
    }
}
