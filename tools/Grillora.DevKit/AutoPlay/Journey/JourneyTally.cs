/*
 * Counters the journey raises in place while it plays; the runner prints each tally through
 * ToString as one line of its report.
 */
using System.Globalization;

namespace Grillora.DevKit.AutoPlay.Journey;

/// <summary>What the journey did in one restaurant, as the player saw it on screen.</summary>
public sealed class AreaTally(int area)
{
    /// <summary>
    /// Index of the restaurant, from 0; -1 marks the tally shared by the events' kitchens.
    /// </summary>
    public int Area { get; } = area;
    public int Won { get; set; }
    public int Lost { get; set; }
    public int Retries { get; set; }
    public long CoinsEarned { get; set; }
    public long CoinsSpent { get; set; }
    public int UpgradesBought { get; set; }
    public int Taps { get; set; }
    /// <summary>
    /// Each tap adds two; the clock's jumps while waiting for supplies go to SuppliesWaited
    /// instead.
    /// </summary>
    public int Steps { get; set; }
    public int Relaunches { get; set; }
    public TimeSpan SuppliesWaited { get; set; }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{(Area < 0 ? "events" : $"area {Area}")}: {Won} won, {Lost} lost, {Retries} retries, {CoinsEarned} coins earned, {CoinsSpent} spent on {UpgradesBought} upgrades, "
        + $"{Clock(Steps * Grillora.Engine.Run.StepSeconds)} of play, {SuppliesWaited.TotalHours:0.0} h waiting for supplies, {Taps} taps, {Relaunches} relaunches");

    /// <summary>
    /// Drops the fraction, and hours run on past 24: 3725.9 seconds gives "1:02:05".
    /// </summary>
    static string Clock(float seconds) => $"{(int)seconds / 3600}:{(int)seconds / 60 % 60:00}:{(int)seconds % 60:00}";
}
