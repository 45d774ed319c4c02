using Grillora.Game.Level;

namespace Grillora.Game.Live;

/// <summary>One day of the login ladder and the coins it gives.</summary>
public sealed class LOGIN_DAY
{
    public int Day { get; init; }
    public int Coins { get; init; }
}

/// <summary>The six days of the login ladder, in day order; day 6 gives its coins again on every later day.</summary>
public sealed class LoginBonusTable
{
    public const string File = "live/login-bonus.jsonl";
    public const int Days = 6;

    public LoginBonusTable(IReadOnlyList<int> coins) => RewardsDaily = coins;

    /// <summary>The coins of days 1 to 6.</summary>
    public IReadOnlyList<int> RewardsDaily { get; }

    public static LoginBonusTable Current => Tables.OfCurrentRun(Load);

    public static LoginBonusTable Load(string content) => Tables.Parsed(content, [File], () => new LoginBonusTable(Read(content)));

    public static List<int> Read(string content)
    {
        var days = ContentLines.Read(Path.Combine(content, File), File).Select(line => (line, row: line.As<LOGIN_DAY>())).ToList();
        for (var i = 0; i < days.Count; i++)
        {
            if (days[i].row.Day != i + 1)
                throw days[i].line.Error($"day {days[i].row.Day} stands where day {i + 1} belongs; keep the days in order.");
        }
        if (days.Count != Days)
            throw new InvalidDataException($"{File}: the ladder has {days.Count} days; it needs {Days}.");
        return [.. days.Select(d => d.row.Coins)];
    }
}
