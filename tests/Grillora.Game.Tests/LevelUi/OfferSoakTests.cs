using Grillora.Engine.Input;
using Grillora.Game.LevelUi;
using Grillora.Game.State;

using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.LevelUi;

public class OfferSoakTests
{
    enum Act
    {
        Gems,
        Video,
        Close,
        Escape,
        FocusLoss,
        Quit,
        Step,
        Wait,
    }

    // Random presses, keys, focus changes and quits on the so-close offer, with the level running out again
    // whenever play resumes. Every charge delivers, nothing is paid twice, and the gems never go below zero.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void No_sequence_of_presses_pays_twice_or_charges_without_delivering(int seed)
    {
        using var game = new EndScreens();
        var random = new Random(seed);
        var data = GameData.Instance;
        data.SubExtraTime(data.EXTRA_TIME);
        data.SubGems(data.GEM);
        data.AddGems(1000);
        var price = data.TimePurchaseGemsValue;
        var videos = 0;
        var offer = game.RunOut();
        var showings = 1;

        for (var i = 0; i < 120 && Constant.currentState != ScreenState.RESULT_SCREEN; i++)
        {
            if (Constant.currentState == ScreenState.GAMEPLAY && !offer.IsAnimating)
            {
                game.Manager.OnSoCloseOpen();
                game.Wait(0.35f);
                showings++;
            }
            switch ((Act)random.Next(8))
            {
                case Act.Gems:
                    game.Tap(offer.GemButton);
                    break;
                case Act.Video:
                    game.Tap(offer.WatchVideoButton);
                    if (game.Ad is null)
                        break;
                    // The video shows on the ad card; half of them are closed early.
                    videos++;
                    if (random.Next(2) == 0)
                        game.WatchToTheEnd();
                    else
                        game.SkipTheVideo();
                    break;
                case Act.Close:
                    game.Tap(offer.CloseButton!);
                    break;
                case Act.Escape:
                    game.Level.Back();
                    break;
                case Act.FocusLoss:
                    game.Level.Host.Run.RaiseFocus(false);
                    game.Level.Host.Step();
                    game.Level.Host.Run.RaiseFocus(true);
                    break;
                case Act.Quit:
                    game.Level.Host.Run.RaiseQuit();
                    break;
                case Act.Step:
                    game.Level.Host.Step();
                    break;
                case Act.Wait:
                    game.Wait(0.2f);
                    break;
            }
            // The shop opened by a gem press short of gems stands in for the offer; closing it brings it back.
            if (game.Manager.ShopPopOpen && random.Next(2) == 0)
                game.Manager.CloseShopPanel();
        }

        var grants = game.Calls.Count(c => c == "AddExtraTime");
        var spent = 1000 - (int)data.GEM;
        Assert.True(data.GEM >= 0);
        Assert.Equal(0, spent % price);
        Assert.True(grants <= showings, $"{grants} grants for {showings} showings");
        Assert.True(spent / price <= grants, $"{spent / price} gem payments for {grants} grants");
        Assert.True(grants - spent / price <= videos, "a free grant without a video");
    }
}
