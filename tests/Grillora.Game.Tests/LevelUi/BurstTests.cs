/*
 * Fires bursts of flying icons through a CoinAdder and checks how many leave its pool, what text
 * floats up and whether all icons come home. Screen builds the scene with the end points the icons
 * fly to, and each test then starts bursts with addCoin and steps the host. Icons in flight are
 * counted as PoolSize minus Idle.
 */
using System.Numerics;
using Grillora.Engine;
using Grillora.Game.LevelUi;

namespace Grillora.Game.Tests.LevelUi;

public class BurstTests
{
    static (EndScreens Game, CoinAdder Adder) Screen()
    {
        var game = new EndScreens();
        var adder = new CoinAdder
        {
            CoinEndPOint = new Node("Coins") { Position = new Vector2(900, 40) },
            GemEndPOint = new Node("Gems") { Position = new Vector2(1100, 40) },
            SeasonEndPoint = new Node("Season") { Position = new Vector2(200, 40) },
            EnergyEndPoint = new Node("Energy") { Position = new Vector2(700, 40) },
        };
        foreach (var end in new[] { adder.CoinEndPOint, adder.GemEndPOint, adder.SeasonEndPoint, adder.EnergyEndPoint })
            game.Level.Canvas.Add(end);
        game.Level.Canvas.Add(adder);
        game.Wait(0.2f);
        return (game, adder);
    }

    /// <summary>
    /// A star burst of 250 is held to 10 icons, while one of 3 sends just 3. The hat burst also
    /// floats its amount, +5, and the coin burst towards an object sends 10 icons even for a value
    /// of 0.
    /// </summary>
    [Theory]
    [InlineData(EffectType.TYPE_STAR_ONJ_TO_HUD, 8, 250, 10, "")]
    [InlineData(EffectType.TYPE_STAR_ONJ_TO_HUD, 9, 3, 3, "")]
    [InlineData(EffectType.TYPE_HAT_ONJ_TO_HUD, -1, 5, 5, "+5")]
    [InlineData(EffectType.TYPE_COIN_HUD_TO_OBJ, -1, 0, 10, "")]
    public void A_burst_launches_its_icons_one_a_frame(EffectType type, int reward, int value, int icons, string text)
    {
        var (game, adder) = Screen();
        using var _ = game;
        Assert.Equal(CoinAdder.PoolStep, adder.PoolSize);

        adder.addCoin(new Vector2(640, 400), type, reward, value);
        // Icons leave one a frame, so one step more than their number has the whole burst in the
        // air before the first has landed.
        game.Level.Host.Step(icons + 1);

        Assert.Equal(icons, adder.PoolSize - adder.Idle);
        Assert.Equal(text, adder.FloatingText);
        game.Wait(CoinAnimController.HopSeconds + CoinAnimController.FlySeconds + CoinAnimController.RestSeconds + 0.4f);
        Assert.Equal(adder.PoolSize, adder.Idle);
    }

    [Fact]
    public void Two_bursts_at_once_grow_the_pool_and_share_one_shake_and_one_sound()
    {
        var (game, adder) = Screen();
        using var _ = game;

        adder.addCoin(new Vector2(400, 400), EffectType.TYPE_STAR_ONJ_TO_HUD, 8, 6);
        adder.addCoin(new Vector2(800, 400), EffectType.TYPE_STAR_ONJ_TO_HUD, 8, 6);
        game.Wait(0.3f);
        // Two bursts of six need twelve icons at the same time, so the pool grows to 12 and none
        // is idle.
        Assert.Equal(12, adder.PoolSize);
        Assert.Equal(0, adder.Idle);

        game.Wait(CoinAnimController.HopSeconds + CoinAnimController.FlySeconds + CoinAnimController.RestSeconds + 0.4f);

        Assert.Equal(12, adder.Idle);
        // The bursts overlap, so they count as one for the shake and the sound.
        Assert.Equal(1, adder.Shakes);
        Assert.Equal(1, adder.Sounds);
    }
}
