/*
 * Compares the parsed level reward table with the level counts it is given and returns the
 * problems as text instead of throwing. Check walks every area, level and sub-level position the
 * counts call for, reports positions without a row and passes the rows it finds to CheckRow. Both
 * add to one shared list, so a single run reports all the problems together.
 */
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Chests;

/// <summary>The level reward table holds one sound row for every sub-level the level result can report.</summary>
/// <remarks>Each problem names the file, the entry and the mend.</remarks>
public static class LevelRewardRules
{
    const string File = RewardTables.LevelRewardFile;

    /// <summary>Every problem of the table; none when it is sound. <paramref name="maxLevels"/> is the saved state's level count of each area.</summary>
    public static List<string> Check(IReadOnlyList<AREA_REWARD_DATA> areas, IReadOnlyList<int> maxLevels)
    {
        var problems = new List<string>();
        for (var area = 0; area < maxLevels.Count; area++)
        {
            // An area the table lacks counts as an empty list, so each of its positions is
            // reported on its own instead of the index failing.
            var levels = area < areas.Count ? areas[area].levelRewardData : [];
            for (var level = 0; level < maxLevels[area]; level++)
            {
                var subLevels = level < levels.Count ? levels[level].subLevelRewardData : [];
                for (var subLevel = 0; subLevel < Level.LEVEL_DATA.SubLevelCount; subLevel++)
                {
                    var where = $"{File} area {area} level {level} sub-level {subLevel}";
                    // ReadLevelRewards ends a list at its first gap: with rows 0 and 2 only, the
                    // list holds one row, and sub-level 2 is reported missing along with 1.
                    if (subLevel >= subLevels.Count)
                        problems.Add($"{where}: no row; a first win here would fail. Add a row, with an empty LevelRewardType if it gives nothing.");
                    else
                        CheckRow(subLevels[subLevel], where, problems);
                }
            }
            if (levels.Count > maxLevels[area])
                problems.Add($"{File} area {area}: rows for {levels.Count} levels but the area has {maxLevels[area]}; remove the extra rows.");
        }
        if (areas.Count > maxLevels.Count)
            problems.Add($"{File}: rows for {areas.Count} areas but the map has {maxLevels.Count}; remove the extra rows.");
        return problems;
    }

    static void CheckRow(REWARD_DATA row, string where, List<string> problems)
    {
        if (row.LevelRewardType.Distinct().Count() != row.LevelRewardType.Count)
            problems.Add($"{where}: a kind is listed twice; list each once.");
        foreach (var kind in row.LevelRewardType)
        {
            // Order matters: COINS with value 0 stops at its guarded arm, while COINS with 5 falls
            // through to the null arm. ENERGY has no amount check because the popup grants one
            // supply whatever the row holds.
            var problem = kind switch
            {
                GAME_REWARD_TYPE.COINS when row.CoinRewardValue <= 0 => "COINS needs a CoinRewardValue above 0",
                GAME_REWARD_TYPE.GEMS when row.GemRewardValue <= 0 => "GEMS needs a GemRewardValue above 0",
                GAME_REWARD_TYPE.BOOSTER when row.BoosterId is not (POWERUP_ID.NO_BURN or POWERUP_ID.TIP or POWERUP_ID.INSTANT_COOK) =>
                    "BOOSTER needs a BoosterId of NO_BURN, TIP or INSTANT_COOK",
                GAME_REWARD_TYPE.COINS or GAME_REWARD_TYPE.GEMS or GAME_REWARD_TYPE.BOOSTER or GAME_REWARD_TYPE.ENERGY => null,
                _ => $"{kind} is not paid on a first win; use COINS, GEMS, ENERGY or BOOSTER",
            };
            if (problem is not null)
                problems.Add($"{where}: {problem}.");
        }
    }
}
