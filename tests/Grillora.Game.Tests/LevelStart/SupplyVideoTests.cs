/*
 * Empties the supplies, earns some from a video and buys a refill while those are still in flight.
 * The refill must leave the flying supplies out of its price, and the final count must land
 * exactly on the maximum.
 */
using Grillora.Game.LevelStart;
using Grillora.Game.Online.Ads;
using Grillora.Game.State;

namespace Grillora.Game.Tests.LevelStart;

public class SupplyVideoTests
{
    [Fact]
    public void Supplies_from_a_video_count_as_held_while_they_fly_so_a_refill_does_not_pay_for_them()
    {
        using var game = StartRoadTests.AtTheHub();
        var manager = StartRoadTests.Manager(game);
        var screen = game.In(() =>
        {
            var data = GameData.Instance;
            data.SubEnergy(data.ENERGY);
            data.AddGems(500 - data.GEM);
            return manager.GetEnergyScreen();
        });
        game.Host.Step(3);
        game.In(() =>
        {
            manager.OpenGetEnergyPanel();
            return 0;
        });
        game.Host.Step(20);
        var (max, perVideo) = game.In(() => (GameData.Instance.EnergyMaxValue, GameData.Instance.EnergyToPlayLevel));
        // Read with no supplies held, so this is the price of a complete refill.
        var fullPrice = game.In(screen.GetRefillGemValue);

        game.Host.Tap(screen.VideoButton);
        Assert.NotNull(game.In(() => game.Run.Scenes.Current!.Find<AdCard>()));
        game.StepUntil(() => game.Run.Scenes.Current!.Find<AdCard>() is null, what: "the video's end");
        game.Host.Step(10);

        // Paid and flying: the popup, still open, prices only the supplies still missing.
        Assert.True(game.In(() => manager.EnergyPopOpen));
        Assert.Equal(perVideo, game.In(() => SupplyBook.Current.InFlight));
        // Charges only the share still missing. If a video gave 1 of 5 at a full price of 150,
        // this would be 4 * 150 / 5 = 120.
        var price = (int)((max - perVideo) * fullPrice / max);
        Assert.Equal(price, game.In(screen.GetRefillGemValue));
        // Gives the popup two frames to redraw its price text, which is checked separately from
        // the computed value.
        game.Host.Step(2);
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), screen.RefillGemValueText);

        game.Host.Tap(screen.RefillButton);
        // Lets the video's supplies and the refill's land before the totals are checked.
        game.Host.Step(120);
        Assert.Equal(max, game.In(() => GameData.Instance.ENERGY));
        Assert.Equal(500 - price, game.In(() => GameData.Instance.GEM));
    }
}
