namespace Grillora.DevKit.Soak;

/// <summary>
/// The wall clock the soak's launches read: it moves with every step the game takes, and jumps when the
/// soak lets time pass (a player away for an hour, a night, a long weekend). It outlives relaunches.
/// </summary>
public sealed class SoakClock(DateTimeOffset start) : TimeProvider
{
    DateTimeOffset now = start;

    public DateTimeOffset Start { get; } = start;

    /// <summary>All the time that has passed since the soak began, stepped or jumped.</summary>
    public TimeSpan Elapsed => now - Start;

    /// <summary>The part of <see cref="Elapsed"/> that the soak jumped over.</summary>
    public TimeSpan Jumped { get; private set; }

    public override DateTimeOffset GetUtcNow() => now;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public void Step(float seconds) => now += TimeSpan.FromSeconds(seconds);

    public void Jump(TimeSpan span)
    {
        now += span;
        Jumped += span;
    }
}
