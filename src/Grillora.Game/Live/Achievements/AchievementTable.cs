using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;

namespace Grillora.Game.Live.Achievements;

/// <summary>One achievement of the content's table: what it counts, its three targets and their gems.</summary>
public sealed class ACHIEVEMENT_ROW
{
    public ACHIEVEMNT_ID AchievementId { get; init; }
    public RECEIPE_ID RecId { get; init; } = RECEIPE_ID.NONE;
    public int[] MaxStarValues { get; init; } = [];
    public int[] GemValues { get; init; } = [];
}

/// <summary>
/// The achievements, in the order the save keeps their progress: entry i of the saved list is row i here, so
/// rows are only ever added at the end.
/// </summary>
public sealed class AchievementTable
{
    public const string File = "live/achievements.jsonl";

    public AchievementTable(IReadOnlyList<ACHIEVEMENT_ROW> rows) => Rows = rows;

    public IReadOnlyList<ACHIEVEMENT_ROW> Rows { get; }

    public static AchievementTable Current => Tables.OfCurrentRun(Load);

    public static AchievementTable Load(string content) =>
        Tables.Parsed(content, [File], () => new AchievementTable(Read(content)));

    public static List<ACHIEVEMENT_ROW> Read(string content) =>
        [.. ContentLines.Read(Path.Combine(content, File), File).Select(line => line.As<ACHIEVEMENT_ROW>())];

    /// <summary>Makes the player record's list from the table; the save is read into it afterwards.</summary>
    public static void Fill(GAME_DATA.AchievementData data)
    {
        data.AchievementList.Clear();
        foreach (var row in Current.Rows)
        {
            data.AchievementList.Add(new GAME_DATA.Achievement
            {
                AchievementId = row.AchievementId,
                RecId = row.RecId,
                MaxStarValues = [.. row.MaxStarValues],
                GemValues = [.. row.GemValues],
            });
        }
    }
}
