/*
 * Presses Buy on the starter pack a second time while the first purchase's gems are still flying,
 * and checks that the pack is granted once. The welcome pack has to be bought first, since that is
 * what opens the starter offer. Taps on Buy go to a remembered point on the screen, so the same
 * spot can be pressed again whatever is there by then.
 */
using Grillora.Engine;
using Grillora.Game.SalePacks;
using Grillora.Game.Shops;
using Grillora.Game.State;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Live;

public class StarterPackOnceTests
{
    [Fact]
    public void The_starter_pack_is_granted_once_however_quickly_it_is_pressed_again()
    {
        using var game = LiveHub.Launch();
        game.Do(() =>
        {
            GameData.Instance.UnlockedLevel = 4;
            SalePackScheduler.CheckSaleOnGameStart();
        });
        game.Host.Wait(0.4f);
        var manager = game.Manager;
        BuyOnTheCard(game, game.In(() => manager.WelcomePackPanel.Buy.WorldRect.Center));
        game.Host.Wait(1f);
        game.Host.Tap(game.SaleButton.Button);
        game.Host.Wait(0.4f);
        Assert.True(manager.StarterPackOpen);
        // Read after the welcome pack's gems have had a second to land, so the final difference is
        // the starter pack's alone.
        var gems = game.In(() => GameData.Instance.GEM);
        var starter = game.In(() => SaleProduct.Catalogue(SaleProduct.SALE_STARTER_PACK));

        // Bought; while its gems fly, the sale button is pressed and Buy again.
        var at = game.In(() => manager.StarterPackPanel.Buy.WorldRect.Center);
        BuyOnTheCard(game, at);
        game.Host.Step(8);
        // The sale button may already be gone at this point, and both cases are allowed; it is
        // pressed only if it can be.
        if (game.In(() => game.SaleButton.Button.ActiveInHierarchy))
            game.Host.Tap(game.SaleButton.Button);
        game.Host.Wait(0.3f);
        game.Host.TapDesign(at);
        game.Host.Wait(0.3f);
        // Without a card there is nothing to confirm, so the second press can't lead to another
        // purchase.
        Assert.Null(game.In(Card));
        game.Host.Wait(1f);

        Assert.Equal(gems + starter.gemCount, game.In(() => GameData.Instance.GEM));
        Assert.True(game.In(() => Constant.IS_SHOWN_ALL_STARTER_PACK && !Constant.IS_STARTER_PACK_OPENED));
        Assert.False(manager.StarterPackOpen);
    }

    /// <summary>
    /// Returns null when no card is in the scene, which the test relies on to show that none has
    /// opened.
    /// </summary>
    static StoreCard? Card() => Run.Current.Scenes.Current!.Find<StoreCard>();

    // A pack's Buy opens the store's card; its own Buy confirms the purchase.
    static void BuyOnTheCard(LiveHub game, System.Numerics.Vector2 buy)
    {
        game.Host.TapDesign(buy);
        game.Host.Wait(0.3f);
        game.Host.Tap(game.In(() => Card()!.BuyButton));
    }
}
