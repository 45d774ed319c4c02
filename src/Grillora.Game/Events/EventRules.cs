/*
 * Cross-checks the loaded event levels, station steps and recipes, and gathers the mismatches as
 * lines of text. Check is the way in: it hands each level row to CheckLevel, which appends to the
 * same list, and afterwards tests the station step tables on their own. CheckLevel goes from
 * whole-level counts down to single dishes, using StationOf to find the station a dish needs and
 * ListTheMaker to catch stations that must not be listed. Level indexes count from 0 in the loops,
 * while the messages and the unlock levels count from 1, hence the many l + 1.
 */
using System.Globalization;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Events;

/// <summary>
/// What the event tables must keep for the event levels to play as built: thirty levels an event with a gift on
/// every group's fifth, enough customers and combo values, orders of one to three dishes that the level's stations
/// make and has opened, spots inside the level's spot count, the makers listed rather than their boards, and a
/// step for every station at every level. Each problem reads "file entry: mend".
/// </summary>
public static class EventRules
{
    /// <summary>
    /// Serves two tests in Check: an event must have exactly this many levels, while a station's
    /// step list may be longer but not shorter.
    /// </summary>
    public const int LevelsPerEvent = 30;
    const int MinCustomers = 3;
    const int ComboValueCount = 3;
    const int MaxOrder = 3;

    /// <summary>The hours of unlimited supplies that a gift's window really gives (timer 7 runs 150 minutes).</summary>
    public const float UnlimitedSupplyHours = 2.5f;

    // The boards and the scoop that come with their makers; a level lists the maker.
    static readonly Dictionary<MACHINE_IDS, MACHINE_IDS> ListTheMaker = new()
    {
        [MACHINE_IDS.E_WAFLE_WORKBOARD] = MACHINE_IDS.E_WAFLE_MAKER,
        [MACHINE_IDS.E_ICE_CREAM_MACHINE] = MACHINE_IDS.E_WAFLE_MAKER,
        [MACHINE_IDS.I_STICK_WORKBOARD] = MACHINE_IDS.I_STICK_MAKER,
    };

    // The stations whose dishes each kind of station makes, by the dish's first ingredient.
    static MACHINE_IDS StationOf(RECEIPE_ID dish) => DishIngredients.Of(dish)[0] switch
    {
        INGREDIENTS_IDS.E_LEMON => MACHINE_IDS.E_LEMON_TEA_MAKER,
        INGREDIENTS_IDS.E_CORN => MACHINE_IDS.E_CORN_FRYER,
        INGREDIENTS_IDS.E_WAFFLE or INGREDIENTS_IDS.E_ICE_CREAM => MACHINE_IDS.E_WAFLE_MAKER,
        INGREDIENTS_IDS.E_GRAPES or INGREDIENTS_IDS.E_PINEAPPLE or INGREDIENTS_IDS.E_WATERMELLON => MACHINE_IDS.E_FRUIT_PLATE_MAKER,
        INGREDIENTS_IDS.I_WINE => MACHINE_IDS.I_WINE_BOTTLE,
        INGREDIENTS_IDS.I_BEER => MACHINE_IDS.I_BEER_FILLER,
        INGREDIENTS_IDS.I_STICK => MACHINE_IDS.I_STICK_MAKER,
        INGREDIENTS_IDS.I_PESTRY_M or INGREDIENTS_IDS.I_PESTRY_S or INGREDIENTS_IDS.I_PESTRY_C => MACHINE_IDS.I_PESTRY_WORKBOARD,
        INGREDIENTS_IDS.I_CAKE_Y or INGREDIENTS_IDS.I_CAKE_G or INGREDIENTS_IDS.I_CAKE_R => MACHINE_IDS.I_CAKE_WORKBOARD,
        _ => MACHINE_IDS.NONE,
    };

    /// <summary>
    /// Builds a fresh list on each call; an empty result means no rule was broken. The tables are
    /// only read.
    /// </summary>
    public static List<string> Check(EventLevelDesigner levels, EventUpgradeDesigner steps, ReceipeDeseigner recipes)
    {
        var problems = new List<string>();
        for (var e = 0; e < levels.eventData.Count; e++)
        {
            var file = EventFiles.NameOf(e);
            var rows = levels.eventData[e];
            // A wrong count is reported but does not stop the check, so the levels that do exist
            // are still examined below.
            if (rows.Count != LevelsPerEvent)
                problems.Add($"{file} event: has {rows.Count} levels; the saved records and the texts expect {LevelsPerEvent}.");
            var letter = e == 0 ? 'E' : 'I';
            for (var l = 0; l < rows.Count; l++)
                CheckLevel(problems, file, l, rows[l], letter, steps, recipes);
        }
        foreach (var kind in steps.Kinds)
        {
            var count = steps.LevelsWithSteps(kind);
            // A short list is reported here, and the loop below then runs only to count, because
            // GetMachineUpgradeLevel indexes the list directly and would throw past its end.
            if (count < LevelsPerEvent)
                problems.Add($"{EventFiles.StationsFile} {kind}: stepAtLevel has {count} entries; give one per event level ({LevelsPerEvent}).");
            // Cannot be null here, since kind comes from Kinds, the keys of the same dictionary
            // that GetUpgradeList looks in.
            var list = steps.GetUpgradeList(kind)!;
            for (var l = 0; l < count; l++)
            {
                // The cast to uint folds two tests into one: a negative step turns into a huge
                // number and fails like one past the end. With 4 steps, 0 to 3 pass, while 4 and
                // -1 are reported.
                if ((uint)steps.GetMachineUpgradeLevel(kind, l) >= (uint)list.Count)
                {
                    problems.Add($"{EventFiles.StationsFile} {kind}: level {l + 1} asks for step {steps.GetMachineUpgradeLevel(kind, l)}, past its {list.Count} steps.");
                    // One bad level is enough for a station; stopping here keeps a list that is
                    // too short from repeating the message for each later level.
                    break;
                }
            }
        }
        return problems;
    }

    /// <summary>
    /// Takes the 0-based level index l. Tests do not return early, so one level can add several
    /// problems.
    /// </summary>
    static void CheckLevel(List<string> problems, string file, int l, EventLevelData row, char letter, EventUpgradeDesigner steps, ReceipeDeseigner recipes)
    {
        var at = $"{file} level{(l + 1).ToString(CultureInfo.InvariantCulture)}";
        if (row.currentCustomers.Count < MinCustomers)
            problems.Add($"{at}: has {row.currentCustomers.Count} customers; an event level needs at least {MinCustomers}.");
        // Must be exactly three, one for each of the deliveries named in the message; more is as
        // wrong as fewer.
        if (row.ComboValues.Count != ComboValueCount)
            problems.Add($"{at}: has {row.ComboValues.Count} combo values; give {ComboValueCount}, for the 3rd, 4th and 5th delivery.");
        if (row.CustomerMaxSlotOpen is < 1 or > 4)
            problems.Add($"{at}: opens {row.CustomerMaxSlotOpen} counter spots; give 1 to 4.");
        if (row.MaxLevelTarget <= 0)
            problems.Add($"{at}: has no target; give MaxLevelTarget above 0.");
        // Compares two yes-or-no answers, so it catches a missing gift and a misplaced one alike.
        // Index 4 is level 5 and index 9 is level 10, where a gift is due; a gift at index 5 is
        // reported.
        if ((l % 5 == 4) != (row.gift.Count > 0))
            problems.Add($"{at}: {(l % 5 == 4 ? "is a group's fifth level and has no gift" : "has a gift but only a group's fifth level gives one")}.");
        // The exact float comparison works because 2.5 has an exact binary form, so a table value
        // of 2.5 matches and 2 or 3 is reported.
        foreach (var gift in row.gift.Where(g => g.rewardType == EVENT_REWARD_TYPE.INFINITE_ENERGY && g.rewardValue != UnlimitedSupplyHours))
            problems.Add($"{at}: an unlimited-supplies gift shows {gift.rewardValue} hours but gives {UnlimitedSupplyHours}; write {UnlimitedSupplyHours}.");
        foreach (var clash in LevelRules.FaceClashes(row))
            problems.Add($"{at}: {clash}");
        foreach (var kind in row.currentMachines)
        {
            // StationOf also answers with the maker, so a level that lists E_ICE_CREAM_MACHINE
            // without E_WAFLE_MAKER is reported here and again for each ice-cream dish ordered.
            if (ListTheMaker.TryGetValue(kind, out var maker))
                problems.Add($"{at}: lists {kind}, which comes with its maker; list {maker} instead.");
        }
        for (var c = 0; c < row.currentCustomers.Count; c++)
        {
            var customer = row.currentCustomers[c];
            var who = $"{at} customer{c + 1}";
            // An empty order is reported here and then passes through the dish loop below without
            // further messages.
            if (customer.recipeList.Count is < 1 or > MaxOrder)
                problems.Add($"{who}: orders {customer.recipeList.Count} dishes; give 1 to {MaxOrder}.");
            // Spots count from 0, so with 3 open the values 0 to 2 pass and 3 is reported. Levels
            // that allow random spots skip this, as the listed place need not be the one used.
            if ((int)customer.locId >= row.CustomerMaxSlotOpen && !row.AllowRandomCustomerLocID)
                problems.Add($"{who}: stands at {customer.locId}, past the level's {row.CustomerMaxSlotOpen} spots.");
            foreach (var dish in customer.recipeList)
            {
                // The chain gives at most one message per dish, the first test that fails. Its
                // order matters: the station lookup is reached only by dishes of this restaurant,
                // and the unlock test needs the recipe row found just before it. Unlock levels
                // count from 1, so at index 6 (level 7) a dish opening at 7 passes and one opening
                // at 8 is reported. In the last test the cast to a nullable makes FirstOrDefault
                // answer null when no ingredient is shut, instead of the enum's zero value, which
                // would look like a real ingredient.
                if (dish.ToString()[0] != letter)
                    problems.Add($"{who}: orders {dish}, which this restaurant does not make.");
                else if (!row.currentMachines.Contains(StationOf(dish)))
                    problems.Add($"{who}: orders {dish}, but the level does not list {StationOf(dish)}.");
                else if (recipes.receipedata.FirstOrDefault(r => r.receipeId == dish) is not { } recipe)
                    problems.Add($"{who}: orders {dish}, which has no row in {ReceipeDeseigner.RecipeFile}.");
                else if (recipe.UnlockedAtLevel > l + 1)
                    problems.Add($"{who}: orders {dish}, which opens at event level {recipe.UnlockedAtLevel}.");
                else if (DishIngredients.Of(dish).Where(i => steps.GetIngredientUnlockLevel(i) > l + 1).Select(i => (INGREDIENTS_IDS?)i).FirstOrDefault() is { } shut)
                    problems.Add($"{who}: orders {dish}, whose {shut} is offered from event level {steps.GetIngredientUnlockLevel(shut)}.");
            }
        }
    }
}
