/*
 * Loads a late level of seven restaurants and three events at three window sizes and looks for
 * anything off screen. Each row picks an EventRun or a KitchenRun, loads its level, resizes the
 * viewport and steps until two customers stand at the counter. ShotProblems then searches the
 * running game, and its off-screen findings fail the test.
 */
using Grillora.Engine;
using Grillora.Engine.Hosting;
using Grillora.Game.Gallery;
using Grillora.Game.Level.Loop;
using Grillora.Game.State;
using Grillora.Game.Tests.Events;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Kitchens;

/// <summary>Every station's tap part, HUD button and customer at the counter is on screen in every kitchen, at 4:3, 16:9 and 21:9.</summary>
public class KitchenOnScreenTests
{
    public static TheoryData<string, int, int> Kitchens()
    {
        var data = new TheoryData<string, int, int>();
        string[] kitchens = ["area0", "area1", "area2", "area3", "area4", "area5", "area6", "event0", "event1", "event2"];
        foreach (var kitchen in kitchens)
        {
            foreach (var (w, h) in new[] { (1024, 768), (1280, 720), (2560, 1080) })
                data.Add(kitchen, w, h);
        }
        return data;
    }

    /// <summary>
    /// Indexed by area number, so a new area in the rows needs an entry here too.
    /// </summary>
    static readonly int[] LastLevels = [14, 24, 39, 39, 39, 39, 39];

    [Theory]
    [MemberData(nameof(Kitchens))]
    public void Everything_a_player_taps_or_serves_is_on_screen(string kitchen, int width, int height)
    {
        // The last level of each restaurant and event opens the most stations and counter spots.
        IDisposable owner;
        Run run;
        HeadlessHost host;
        if (kitchen.StartsWith("event", StringComparison.Ordinal))
        {
            var events = new EventRun(seed: 5);
            events.StartLevel(kitchen[^1] - '0', 29);
            (owner, run, host) = (events, events.Run, events.Host);
        }
        else
        {
            // The name's last character is the area number: area4 gives 4, and so level 39.
            var area = kitchen[^1] - '0';
            var restaurant = new KitchenRun(area, seed: 5, name: "on-screen-" + kitchen);
            restaurant.StartLevel(LastLevels[area], 2);
            (owner, run, host) = (restaurant, restaurant.Run, restaurant.Host);
        }
        using (owner)
        {
            run.Viewport.Resize(width, height);
            var scene = (RestaurantScene)run.Scenes.Current!;
            // The wait gives up after 120 seconds of game time without failing; the customer count
            // asserted below does that, so an empty counter cannot pass.
            for (var i = 0; i < 120 / Run.StepSeconds && scene.Customers.getActiveCustomers().Count(c => c.isArrivedAtStandPostion) < 2; i++)
                host.Step();

            Assert.Equal(ScreenState.GAMEPLAY, Constant.currentState);
            Assert.True(scene.Customers.getActiveCustomers().Count(c => c.isArrivedAtStandPostion) >= 2, "two customers at the counter");
            // Findings of other kinds do not fail this test.
            Assert.DoesNotContain(ShotProblems.Find(run), p => p.Contains("off screen", StringComparison.Ordinal));
        }
    }
}
