/*
 * Plays one event level to a loss through the game's own screens and checks the single closing
 * event that the analytics receive. The memory sink is added before the event is opened from the
 * map, so it also records the start event.
 */
using Grillora.Game.Online.Analytics;
using Grillora.Game.State;
using Grillora.Game.Tests.Events;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Analytics;

/// <summary>What an event level's result tells the analytics, played by taps from the map.</summary>
public sealed class EventResultAnalyticsTests
{
    [Fact]
    public void A_lost_event_level_reports_its_loss_with_the_event_and_the_level_counted_from_one()
    {
        using var game = EventJourney.Launch();
        game.WonUpTo(7);
        var sink = new MemoryAnalyticsSink();
        game.Do(() => CustomAnalytics.Sinks.Add(sink));
        game.OpenEventFromTheMap();

        var scene = game.StartLevel();
        game.PlayOut(scene, idle: true);
        game.Until(() => scene.EndScreens!.SoClose.ActiveInHierarchy, "the so-close offer", 20);
        game.Game.Host.Wait(0.5f);
        game.Tap(() => scene.EndScreens!.SoClose.CloseButton!);
        var result = game.WaitForResult(scene);
        Assert.False(game.In(() => result.IsWon));

        // The start event shares the prefix and is left out, so Single also fails if an exit, a
        // retry or a second loss was reported.
        var ends = game.In(() => sink.Events.Where(e => e.Name.StartsWith("Picnic_Event_", StringComparison.Ordinal) && e.Name != "Picnic_Event_Start").ToList());
        var loss = Assert.Single(ends);
        Assert.Equal("Picnic_Event_Loose", loss.Name);
        Assert.Equal(game.In(() => TavikConstant.ActiveEventIndex) + 1, Convert.ToInt32(loss["Event Index"], System.Globalization.CultureInfo.InvariantCulture));
        // Seven levels were won beforehand, so the one played is the eighth.
        Assert.Equal(8, Convert.ToInt32(loss["Event Level Index"], System.Globalization.CultureInfo.InvariantCulture));
    }
}
