using Grillora.Engine;

namespace Grillora.Game.Live;

/// <summary>
/// The game's two readings of time, in milliseconds: the device's local date and time, and the same corrected by
/// the backend's difference. Both count from one second past midnight, 1 January 1970, as the backend does, and
/// both keep the device's time-zone offset in, so stored times agree with the ones written before.
/// </summary>
public sealed partial class RewardEngine
{
    static readonly DateTime clockOrigin = new(1970, 1, 1, 0, 0, 1, DateTimeKind.Unspecified);

    /// <summary>The device's local date and time.</summary>
    public static long getSystemCurrentMillis() => Millis(LocalNow());

    /// <summary>The device's local date and time moved by the backend's difference.</summary>
    public static long getServerCurrentMillis() => Millis(LocalNow().AddSeconds(RewardManager.DifferenceTime));

    /// <summary>
    /// Whole seconds from the device's clock to the backend's (positive when the backend is ahead), from a backend
    /// time counted from the same origin.
    /// </summary>
    public static double getDiffernceFromServerTime(double serverTime)
    {
        var wall = Run.Current.Wall;
        var instant = new DateTimeOffset(clockOrigin, TimeSpan.Zero).AddMilliseconds(serverTime);
        var serverLocal = TimeZoneInfo.ConvertTime(instant, wall.LocalTimeZone).DateTime;
        return Math.Truncate((serverLocal - LocalNow()).TotalSeconds);
    }

    static DateTime LocalNow()
    {
        var wall = Run.Current.Wall;
        return TimeZoneInfo.ConvertTime(wall.GetUtcNow(), wall.LocalTimeZone).DateTime;
    }

    static long Millis(DateTime local) => (long)(local - clockOrigin).TotalMilliseconds;
}
