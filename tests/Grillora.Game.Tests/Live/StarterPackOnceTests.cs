using Grillora.Game.SalePacks;
using Grillora.Game.State;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Live;

public class StarterPackOnceTests
{
    [Fact]
    public void The_starter_pack_is_granted_once_however_quickly_it_is_pressed_again()
    {
        using var game = LiveHub.Launch(sales: true);
        game.Do(() =>
        {
            GameData.Instance.UnlockedLevel = 4;
            SalePackScheduler.CheckSaleOnGameStart();
        });
        game.Host.Wait(0.4f);
        var manager = game.Manager;
        var bought = new List<int>();
        game.Do(() =>
        {
            var seams = SalePackSeams.Current;
            var store = seams.StorePurchaseService_BuyProduct;
            seams.StorePurchaseService_BuyProduct = id =>
            {
                bought.Add(id);
                store(id);
            };
        });
        game.Host.Tap(manager.WelcomePackPanel.Buy);
        game.Host.Wait(1f);
        game.Host.Tap(game.SaleButton.Button);
        game.Host.Wait(0.4f);
        Assert.True(manager.StarterPackOpen);
        var gems = game.In(() => GameData.Instance.GEM);
        var starter = game.In(() => SaleProduct.Catalogue(SaleProduct.SALE_STARTER_PACK));

        // Two presses before the popup hides, then the sale button and Buy again while the gems fly.
        var buy = manager.StarterPackPanel.Buy;
        var at = game.In(() => buy.WorldRect.Center);
        game.Host.TapDesign(at);
        game.Host.TapDesign(at);
        if (game.In(() => game.SaleButton.Button.ActiveInHierarchy))
        {
            game.Host.Tap(game.SaleButton.Button);
            game.Host.Wait(0.4f);
            game.Host.TapDesign(at);
        }
        game.Host.Wait(1.5f);

        Assert.Equal(gems + starter.gemCount, game.In(() => GameData.Instance.GEM));
        Assert.Equal(1, bought.Count(id => id == SaleProduct.SALE_STARTER_PACK));
        Assert.True(game.In(() => Constant.IS_SHOWN_ALL_STARTER_PACK && !Constant.IS_STARTER_PACK_OPENED));
        Assert.False(manager.StarterPackOpen);
    }
}
