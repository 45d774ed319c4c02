/*
 * Walks the level table and collects every broken constraint instead of stopping at the first.
 * Check compares the counts with the saved state, tests each area's keys and passes each sub-level
 * to CheckSubLevel; CheckKeyPlacement then looks at two fixed levels. All of them append to one
 * list handed down from Check, so messages follow table order, with the fixed levels last. Area,
 * level, sub-level and customer numbers in the messages count from 0.
 */
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Level;

/// <summary>The constraints the level loop and the map rely on, checked over a whole level table.</summary>
/// <remarks>Each problem names the file, the entry and the mend.</remarks>
public static partial class LevelRules
{
    public const int MaxSpots = 4;
    public const int MinCustomers = 3;
    public const int MaxDishesPerOrder = 3;
    /// <summary>
    /// One value each for combos of 3, 4 and 5; the message in CheckSubLevel spells out those
    /// sizes, so change both together.
    /// </summary>
    public const int ComboValueCount = 3;

    /// <summary>Every problem of the table; none when it is sound. <paramref name="maxLevels"/> is the saved state's level count of each area.</summary>
    public static List<string> Check(IReadOnlyList<AREA_DATA> areas, IReadOnlyList<int> maxLevels)
    {
        var problems = new List<string>();
        // A mismatch does not end the check. With 8 areas against 7 saved counts, area 7 skips the
        // level count comparison below, but its content is still checked.
        if (areas.Count != maxLevels.Count)
            problems.Add($"levels: the table has {areas.Count} areas but the saved state counts {maxLevels.Count}; add or remove area files.");

        for (var area = 0; area < areas.Count; area++)
        {
            var file = LevelFiles.NameOf(area);
            var levels = areas[area].levelData;
            if (area < maxLevels.Count && levels.Count != maxLevels[area])
                problems.Add($"{file}: {levels.Count} levels but the saved state counts {maxLevels[area]}; make them agree.");

            // An area without keys would open the next one as soon as it opens itself.
            if (!levels.Any(level => level.subLevelData.Any(subLevel => subLevel.IsKeyAvailable)))
                problems.Add($"{file}: no sub-level holds a key; give at least one IsKeyAvailable.");

            // The map sends the player on to the next area from the last level's key.
            var last = levels.Count - 1;
            // The last built-in area is exempt, as no built-in area follows it. An area without
            // levels gives last = -1, which must not be used as an index; the key test above has
            // already reported it.
            if (area < AREA_DATA.BuiltInAreaCount - 1 && last >= 0 && !levels[last].subLevelData.Any(subLevel => subLevel.IsKeyAvailable))
                problems.Add($"{file} level {last}: the last level of the area holds no key; give one of its sub-levels IsKeyAvailable.");

            for (var level = 0; level < levels.Count; level++)
            {
                var subLevels = levels[level].subLevelData;
                if (subLevels.Count != LEVEL_DATA.SubLevelCount)
                    problems.Add($"{file} level {level}: {subLevels.Count} sub-levels; every level has {LEVEL_DATA.SubLevelCount}.");
                // Runs over the sub-levels that are there, even when their count was just reported
                // as wrong.
                for (var subLevel = 0; subLevel < subLevels.Count; subLevel++)
                    CheckSubLevel(subLevels[subLevel], $"{file} level {level} sub-level {subLevel}", problems);
            }
        }

        CheckKeyPlacement(areas, problems);
        return problems;
    }

    // Two places the map and the chests are built around.
    static void CheckKeyPlacement(IReadOnlyList<AREA_DATA> areas, List<string> problems)
    {
        // Index 10 is the eleventh level, so a table with 10 levels or fewer skips this test.
        if (areas.Count > 0 && areas[0].levelData.Count > 10)
        {
            var keys = areas[0].levelData[10].subLevelData.Select(subLevel => subLevel.IsKeyAvailable).ToArray();
            // The pattern also fixes the length at three: a level with two or four sub-levels is
            // reported here even if its only key is on sub-level 1.
            if (keys is not [false, true, false])
                problems.Add($"{LevelFiles.NameOf(0)} level 10: its key belongs on sub-level 1 alone; set IsKeyAvailable there and nowhere else in the level.");
        }
        if (areas.Count > 6 && areas[6].levelData.Count > 39 && areas[6].levelData[39].subLevelData.Any(subLevel => subLevel.IsKeyAvailable))
            problems.Add($"{LevelFiles.NameOf(6)} level 39: the game's last level holds no key; clear IsKeyAvailable.");
    }

    static void CheckSubLevel(SUB_LEVEL_DATA subLevel, string where, List<string> problems)
    {
        var spots = subLevel.CustomerMaxSlotOpen;
        if (spots is < 1 or > MaxSpots)
            problems.Add($"{where}: CustomerMaxSlotOpen is {spots}; open 1 to {MaxSpots} spots.");
        if (subLevel.currentCustomers.Count < MinCustomers)
            problems.Add($"{where}: {subLevel.currentCustomers.Count} customers; a sub-level needs at least {MinCustomers}.");
        if (subLevel.ComboValues.Count < ComboValueCount)
            problems.Add($"{where}: {subLevel.ComboValues.Count} ComboValues; give the coins of combos of 3, 4 and 5.");
        // Counts the flags that are set: DontBurn with DontLeaveCustomer makes 2 and is reported,
        // while none or one passes.
        var rules = (subLevel.DontBurn ? 1 : 0) + (subLevel.DontWaste ? 1 : 0) + (subLevel.DontLeaveCustomer ? 1 : 0);
        if (rules > 1)
            problems.Add($"{where}: {rules} rules at once; keep at most one of DontBurn, DontWaste and DontLeaveCustomer.");

        for (var i = 0; i < subLevel.currentCustomers.Count; i++)
        {
            var customer = subLevel.currentCustomers[i];
            // Spots count from 0, so with 2 open the values 0 and 1 fit and 2 is reported. If
            // CustomerMaxSlotOpen is itself 0, a customer at 0 is reported as well. The written
            // spot is tested even when AllowRandomCustomerLocID is set.
            if ((int)customer.locId >= spots)
                problems.Add($"{where} customer {i}: stands at {customer.locId} but only {spots} spots are open; move it to a lower spot.");
            // Counts entries, not different dishes, so the same dish listed twice makes 2.
            var dishes = customer.recipeList.Count;
            if (dishes is < 1 or > MaxDishesPerOrder)
                problems.Add($"{where} customer {i}: orders {dishes} dishes; an order has 1 to {MaxDishesPerOrder}.");
            if (customer.recipeList.Contains(RECEIPE_ID.B_BURGER))
                problems.Add($"{where} customer {i}: orders {RECEIPE_ID.B_BURGER}, the bare bun, which is never on the menu; order a filled burger.");
        }
    }
}
