using Grillora.Engine;

namespace Grillora.Game.State;

/// <summary>Small helpers of the analytics and the backend client: text joining, the game clock, display names.</summary>
public static class Util
{
    // The game clock counts from one second past midnight, as the backend does.
    static readonly DateTime clockOrigin = new(1970, 1, 1, 0, 0, 1, DateTimeKind.Unspecified);

    /// <summary>The texts joined in order.</summary>
    public static string AppendString(params string[] texts) => string.Concat(texts);

    public static string AppendString(string first, string second) => first + second;

    /// <summary>
    /// The game clock in milliseconds: the local wall-clock reading, corrected by the server's difference,
    /// counted from 1970-01-01 00:00:01 with the local offset kept in.
    /// </summary>
    public static long getCurrentMillis()
    {
        var wall = Run.Current.Wall;
        var local = TimeZoneInfo.ConvertTime(wall.GetUtcNow(), wall.LocalTimeZone).DateTime;
        var corrected = local.AddSeconds(StateSeams.Current.RewardManager_DifferenceTime());
        return (long)(corrected - clockOrigin).TotalMilliseconds;
    }

    /// <summary>The name to show for a player: "Guest" and the id when there is no real name.</summary>
    public static string getUserName(string userId, string? userName)
    {
        const string Guest = "Guest";
        if (string.IsNullOrWhiteSpace(userName))
            return Guest + userId;
        if (userName == "User Name")
            return Guest + " " + userId;
        return userName;
    }
}
