namespace Grillora.DevKit.AutoPlay.Journey;

/// <summary>
/// The wall clock the journey's game reads: it moves with the game's steps, and jumps ahead when the player puts
/// the game down to wait for supplies. It outlives relaunches, as a machine's clock does.
/// </summary>
public sealed class JourneyClock(DateTimeOffset start) : TimeProvider
{
    readonly DateTimeOffset first = start;
    DateTimeOffset now = start;

    public override DateTimeOffset GetUtcNow() => now;

    /// <summary>Everything that has passed since the first launch.</summary>
    public TimeSpan Elapsed => now - first;

    public void Advance(TimeSpan span) => now += span;
}
