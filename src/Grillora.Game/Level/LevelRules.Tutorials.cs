/*
 * Checks that the levels with a lesson bring what the lesson waits for, and gathers one message
 * for each mismatch. CheckTutorials makes three passes into one list: the taught dishes, the
 * second dishes of areas 0 to 2, and four single levels tested through Require. The passes read
 * sub-level 0 through FirstSubLevel, and a level the table lacks is skipped without a message.
 * Only FirstOrder searches a whole area, to find a dish ordered too early. Check does not call
 * CheckTutorials, so a caller that wants both sets of problems must call both.
 */
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Level;

// The in-level lessons start from what the level brings; a lesson whose level does not fit it waits forever.
public static partial class LevelRules
{
    /// <summary>The dishes taught in a level of their own, by area: the lesson starts when the level's first customer orders it.</summary>
    public static readonly (int Area, int Level, RECEIPE_ID Dish)[] TaughtDishes =
    [
        (0, 0, RECEIPE_ID.A_OMLET), (0, 1, RECEIPE_ID.A_OMLET_WITH_BREAD), (0, 4, RECEIPE_ID.A_OMLET_WITH_TOMATO),
        (0, 7, RECEIPE_ID.A_OMLET_WITH_BREAD_AND_BUTTER), (0, 11, RECEIPE_ID.A_OMLET_WITH_BACCON_AND_TOMATO),
        (1, 0, RECEIPE_ID.B_BURGER_PATTI), (1, 2, RECEIPE_ID.B_CHICKEN), (1, 7, RECEIPE_ID.B_CHICKEN_CUCUMBER_SAUCE),
        (1, 11, RECEIPE_ID.B_BURGER_CHEESE), (1, 15, RECEIPE_ID.B_FRIES), (1, 20, RECEIPE_ID.B_BURGER_LETTUCE),
        (2, 0, RECEIPE_ID.C_CRAB), (2, 3, RECEIPE_ID.C_CRAB_LETTUCE), (2, 6, RECEIPE_ID.C_FISH_LEMON),
        (2, 10, RECEIPE_ID.C_FISH_GREEN_VEG), (2, 20, RECEIPE_ID.C_SOUP), (2, 30, RECEIPE_ID.C_CRAB_CORN),
        (3, 0, RECEIPE_ID.D_SUDAE_ICE_CREAM), (3, 1, RECEIPE_ID.D_COCONUT_DRINK), (3, 2, RECEIPE_ID.D_FRUIT_SALAD),
        (3, 10, RECEIPE_ID.D_SUDAE_ICE_CREAM_WITH_HOT_CHOCAOLATE_AND_CHERRIES), (3, 20, RECEIPE_ID.D_MOCTAIL),
        (3, 30, RECEIPE_ID.D_MOCTAIL_WITH_UMBRELLA), (4, 0, RECEIPE_ID.F_PANCAKE), (4, 5, RECEIPE_ID.F_MILKSHAKE),
        (5, 0, RECEIPE_ID.G_GULAB_JAMUN), (6, 0, RECEIPE_ID.H_DONUT_CREAM),
    ];

    /// <summary>The first level of areas 0 to 2, whose lesson hands over to a second one for the second customer's dish.</summary>
    public static readonly RECEIPE_ID[] ChainedSecondDish = [RECEIPE_ID.A_COFFEE, RECEIPE_ID.B_COKE, RECEIPE_ID.C_FISH];

    /// <summary>Every sub-level that a lesson would not fit.</summary>
    public static List<string> CheckTutorials(IReadOnlyList<AREA_DATA> areas)
    {
        var problems = new List<string>();
        foreach (var (area, level, dish) in TaughtDishes)
        {
            if (FirstSubLevel(areas, area, level) is not { } sub)
                continue;
            var where = $"{LevelFiles.NameOf(area)} level {level} sub-level 0";
            // The next test reads the first entry of the customer list, which says who comes first
            // only while the list is played in its written order.
            if (sub.ShuffleCustomerListPermission)
                problems.Add($"{where}: teaches {dish} but shuffles its customers; clear ShuffleCustomerListPermission so the lesson's customer comes first.");
            if (sub.currentCustomers.Count == 0 || !sub.currentCustomers[0].recipeList.Contains(dish))
                problems.Add($"{where}: teaches {dish}; its first customer must order it.");
            // FirstOrder gives the earliest order in the area, so one comparison covers all levels
            // before the lesson. For a dish taught at level 4, (4, 0) passes, (3, 2) is reported,
            // and so is (4, 1), which means that sub-level 0 does not order it at all. Indexing
            // areas is within range here because FirstSubLevel has already found the area.
            if (FirstOrder(areas[area], dish) is { } first && (first.Level < level || (first.Level == level && first.SubLevel > 0)))
                problems.Add($"{LevelFiles.NameOf(area)} level {first.Level} sub-level {first.SubLevel}: orders {dish} before level {level} teaches it; order it from level {level} on.");
        }

        // The position in ChainedSecondDish is the area number, so a fourth entry would put area 3
        // under these checks. The first dish of each such level is covered by its level 0 row in
        // TaughtDishes.
        for (var area = 0; area < ChainedSecondDish.Length; area++)
        {
            if (FirstSubLevel(areas, area, 0) is not { } sub)
                continue;
            var where = $"{LevelFiles.NameOf(area)} level 0 sub-level 0";
            if (sub.CustomerMaxSlotOpen < 2 || sub.MaxCustomerToSpawnAtFirstTime < 2)
                problems.Add($"{where}: its two lessons need two customers at once; open two spots and a first burst of two.");
            // The count test comes first because entry 1 is read both here and in the branch
            // below. Since that branch is an else, a shared spot is reported only once the second
            // customer's dish is right.
            if (sub.currentCustomers.Count < 2 || !sub.currentCustomers[1].recipeList.Contains(ChainedSecondDish[area]))
                problems.Add($"{where}: the second lesson teaches {ChainedSecondDish[area]}; the second customer must order it.");
            else if (!sub.AllowRandomCustomerLocID && sub.currentCustomers[0].locId == sub.currentCustomers[1].locId)
                problems.Add($"{where}: the first two customers share {sub.currentCustomers[0].locId}; give the second another spot so both stand at once.");
        }

        // Levels count from 0 here, as in the messages. Each text continues the sentence after the
        // place that Require puts in front, and Require adds the full stop.
        Require(areas, 0, 5, sub => sub.MaxLevelTime > 0, "teaches the clock; give it a MaxLevelTime", problems);
        Require(areas, 0, 6, sub => sub.LevelTargetType == LEVEL_TARGET_TYPE.HEART, "teaches hearts; give it a HEART target", problems);
        Require(areas, 0, 8, sub => sub.currentMachines.Contains(MACHINE_IDS.A_OMLET_FRYER) && !sub.DontBurn && !sub.DontWaste,
            "teaches the bin with a burnt omelette; list the omelette fryer and forbid neither burning nor throwing away", problems);
        // Take(2) copes with a shorter list, and an empty one simply fails the test unless random
        // locations are allowed, in which case the written spots do not matter.
        Require(areas, 1, 5, sub => sub.CustomerMaxSlotOpen >= 2 && sub.MaxCustomerToSpawnAtFirstTime >= 2
            && (sub.AllowRandomCustomerLocID || sub.currentCustomers.Take(2).Any(c => c.locId == CUSTOMER_LOCATION_IDS.LOCATION_2)),
            "teaches the lollipop on a customer at the second spot; open two spots, a first burst of two, and put one of the first two there", problems);
        return problems;
    }

    /// <summary>
    /// The tests run from area to level to sub-level, so each index is proved before it is used.
    /// Only upper bounds are tested; the caller must not pass negative numbers.
    /// </summary>
    static SUB_LEVEL_DATA? FirstSubLevel(IReadOnlyList<AREA_DATA> areas, int area, int level) =>
        area < areas.Count && level < areas[area].levelData.Count && areas[area].levelData[level].subLevelData.Count > 0
            ? areas[area].levelData[level].subLevelData[0]
            : null;

    /// <summary>
    /// Levels are searched in ascending order and sub-levels within them, so the first match is the
    /// earliest. Null means that no customer of the area orders the dish.
    /// </summary>
    static (int Level, int SubLevel)? FirstOrder(AREA_DATA area, RECEIPE_ID dish)
    {
        for (var level = 0; level < area.levelData.Count; level++)
        {
            var subLevels = area.levelData[level].subLevelData;
            for (var s = 0; s < subLevels.Count; s++)
            {
                if (subLevels[s].currentCustomers.Any(c => c.recipeList.Contains(dish)))
                    return (level, s);
            }
        }
        return null;
    }

    static void Require(IReadOnlyList<AREA_DATA> areas, int area, int level, Func<SUB_LEVEL_DATA, bool> holds, string mend, List<string> problems)
    {
        if (FirstSubLevel(areas, area, level) is { } sub && !holds(sub))
            problems.Add($"{LevelFiles.NameOf(area)} level {level} sub-level 0: {mend}.");
    }
}
