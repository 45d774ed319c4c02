/*
 * Runs two decorative widgets, a drifting balloon and a popping star, inside the EndScreens scene
 * and checks where they end up. The balloon is moved one host step at a time so the exact turning
 * step can be caught, while the star is given whole waits so its animations can finish between
 * checks.
 */
using System.Numerics;
using Grillora.Engine;
using Grillora.Game.LevelUi;

namespace Grillora.Game.Tests.LevelUi;

public class AmbientTests
{
    [Fact]
    public void A_balloon_turns_in_the_step_that_reaches_the_edge_and_comes_back_to_zero()
    {
        using var game = new EndScreens();
        var balloon = new AirBalloon(new Node("Balloon"), new Vector2(290, 360)) { HorizontalSpeed = 10, Amplitude = 0 };
        game.Level.Canvas.Add(balloon);
        game.Level.Host.Step();

        // The step limits of 100 and 200 keep a balloon that fails to turn from hanging the test.
        var steps = 1;
        while (!balloon.reverse && steps < 100)
        {
            game.Level.Host.Step();
            steps++;
        }
        Assert.Equal(190, balloon.Balloon.Position.X, 3);
        while (balloon.reverse && steps < 200)
        {
            game.Level.Host.Step();
            steps++;
        }
        Assert.True(balloon.Balloon.Position.X <= 0);
    }

    [Fact]
    public void A_star_pops_on_every_showing_and_goes_back_when_hidden()
    {
        using var game = new EndScreens();
        var star = new StarAnimation(new Vector2(0, 0), new Vector2(300, 200));
        game.Level.Canvas.Add(star);
        game.Wait(0.8f);
        Assert.Equal(new Vector2(300, 200), star.Position);

        // Hiding must bring the star back to its start, so that the second showing pops again and
        // brings Pops to 2.
        star.SetActive(false);
        game.Wait(0.4f);
        Assert.Equal(Vector2.Zero, star.Position);
        star.SetActive(true);
        game.Wait(0.8f);

        Assert.Equal(2, star.Pops);
        Assert.Equal(new Vector2(300, 200), star.Position);
    }
}
