using System.Diagnostics;
using System.Globalization;
using Grillora.Game;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.Online.Analytics;

namespace Grillora.DevKit.AutoPlay.Journey;

/// <summary>
/// <c>autoplay --journey</c>: one new player from the first launch to the last level of the last restaurant, by
/// taps alone; a line per restaurant, then the one-line result. Exits 1 when the player gets stuck, naming the screen.
/// </summary>
public static class JourneyRunner
{
    public static int Run(TextWriter output, int lastArea, float stuckMinutes, int seed, bool verbose)
    {
        lastArea = Math.Clamp(lastArea, 0, AREA_DATA.BuiltInAreaCount - 1);
        var folder = Path.Combine(Path.GetTempPath(), "grillora-journey", Guid.NewGuid().ToString("N"));
        var watch = Stopwatch.StartNew();
        var reported = 0;
        using var journey = Journey.NewPlayer(folder, lastArea, seed, stuckMinutes * 60, output.WriteLine, verbose);
        journey.AreaDone += tally =>
        {
            output.WriteLine(tally + string.Create(CultureInfo.InvariantCulture, $" ({watch.Elapsed.TotalMinutes:0.0} min)"));
            reported++;
        };
        string? stuck;
        try
        {
            stuck = journey.Play();
        }
        finally
        {
            foreach (var tally in journey.Tallies.Skip(reported))
                output.WriteLine(tally);
            if (journey.Events.Steps > 0)
                output.WriteLine(journey.Events);
        }
        var taps = journey.Tallies.Sum(t => t.Taps);
        var played = TimeSpan.FromSeconds(journey.Seconds);
        var won = journey.Tallies.Sum(t => t.Won);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"autoplay --journey: {(stuck is null ? $"won {journey.FinalTitle} of restaurant {lastArea}" : "stuck: " + stuck)}; {won} levels won, {taps} taps, {played.TotalHours:0.0} h of game time in {watch.Elapsed.TotalMinutes:0.0} min"));
        return stuck is null ? 0 : 1;
    }
}
