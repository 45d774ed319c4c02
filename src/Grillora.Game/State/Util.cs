namespace Grillora.Game.State;

/// <summary>Small helpers of the analytics and the backend client: text joining, the game clock, display names.</summary>
public static class Util
{
    /// <summary>The texts joined in order.</summary>
    public static string AppendString(params string[] texts) => string.Concat(texts);

    public static string AppendString(string first, string second) => first + second;

    /// <summary>The game clock in whole milliseconds.</summary>
    public static long getCurrentMillis() => (long)TavikConstant.getCurrentTimeInMillis();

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
