/*
 * Turns broken rules in the bonus level's data and help table into a list of file, entry and mend,
 * so one call can report several problems and an empty list means the content passed. Check tests
 * the single values first, then measures the menus through CheckMenus and Draws, looks at the
 * dishes of each group, and hands the same list to CheckHelps. Bad values are reported, not
 * thrown. Nothing is kept between calls, and the caller supplies the number of buttons.
 */
using System.Globalization;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Bonus;

/// <summary>
/// What the bonus level's code relies on in its content: a clock, a coin target with its gem thresholds, three
/// or four spots (the first-time customer takes the third), a draw that can end, and every menu the draw can
/// give long enough for the tutorial's eleventh dish, within the buttons, and free of the event restaurants' dishes.
/// </summary>
public static class BonusLevelRules
{
    /// <summary>The first-time customer orders the eleventh dish of the menu.</summary>
    public const int ShortestMenu = BonusLevelDeseigner.TutorialSecondDish + 1;

    /// <summary>The problems of the bonus level's settings and helps, each as the entry and its mend.</summary>
    public static List<(string File, string Entry, string Mend)> Check(BonusLevelData data, BonusHelpTable helps, int buttons)
    {
        var problems = new List<(string, string, string)>();
        void Fail(string entry, string mend) => problems.Add((BonusLevelData.File, entry, mend));

        if (data.MaxLevelTime <= 0)
            Fail("MaxLevelTime", "give the level a clock above 0 seconds; without one it ends in its first frame.");
        if (data.LevelTargetType != LEVEL_TARGET_TYPE.COIN)
            Fail("LevelTargetType", "make it COIN: only a coin level pays its customers.");
        if (data.MaxLevelTarget <= 0)
            Fail("MaxLevelTarget", "give the level a coin target above 0.");
        // The thresholds must rise strictly: 10, 10, 30 is refused because the second is not above
        // the first. GemsFor counts each threshold on its own, so two equal ones would give two
        // gems at the same coin.
        if (data.Gem1Target <= 0 || data.Gem2Target <= data.Gem1Target || data.Gem3Target <= data.Gem2Target)
            Fail("Gem1Target", Invariant($"give three rising gem thresholds above 0 (now {data.Gem1Target}, {data.Gem2Target}, {data.Gem3Target})."));
        // The brackets matter: "not 3 or 4" would read as "(not 3) or 4" and refuse 4 as well.
        if (data.CustomerMaxSlotOpen is not (3 or 4))
            Fail("CustomerMaxSlotOpen", Invariant($"open 3 or 4 spots (now {data.CustomerMaxSlotOpen}); the first-time customer stands at the third."));
        if (data.RecipePrice <= 0 || data.CustomerWaitTime <= 0)
            Fail("RecipePrice", "give every dish a price and every customer a patience above 0.");
        var groups = data.GroupsOfBonusLevelRecipes;
        // CheckMenus needs this range. With more groups than the pool holds, Draws yields nothing,
        // shortest stays at int.MaxValue and longest at 0, and the menu checks would pass without
        // having measured a menu. An empty pool fails here for any count.
        if (data.MaxRecipesGroupCount < 1 || data.MaxRecipesGroupCount > groups.Count)
            Fail("MaxRecipesGroupCount", Invariant($"draw 1 to {groups.Count} groups (now {data.MaxRecipesGroupCount}); the draw cannot end with more groups than the pool holds."));
        else
            CheckMenus(data, buttons, Fail);
        for (var g = 0; g < groups.Count; g++)
        {
            foreach (var dish in groups[g].recipeList)
            {
                // The event test comes first, so an event dish gives one problem, not two. A
                // missing BonusArt picture counts only for ids above H_DONUT_CHOCOLATE_GEMS; lower
                // ids pass even when BonusArt.Dish gives null.
                if (IsEventDish(dish))
                    Fail(Invariant($"group {g}"), $"take out {dish}: the event restaurants' dishes have no place in the bonus level.");
                else if (dish == RECEIPE_ID.NONE || (BonusArt.Dish(dish) is null && (int)dish > (int)RECEIPE_ID.H_DONUT_CHOCOLATE_GEMS))
                    Fail(Invariant($"group {g}"), $"{dish} has no picture to show on its button.");
            }
        }
        CheckHelps(helps, problems);
        return problems;
    }

    /// <summary>
    /// Both ranges include their ends and go by the enum's numeric values, so a dish given a value
    /// inside one of them counts as an event dish.
    /// </summary>
    static bool IsEventDish(RECEIPE_ID dish) =>
        dish is >= RECEIPE_ID.E_LEMON_TEA and <= RECEIPE_ID.E_GRAPES_PINEAPPLE_WATERLEMON
            or >= RECEIPE_ID.I_WINE and <= RECEIPE_ID.I_STICK_WITH_BROCOLI_FRIES_AND_SAUCE;

    // Every draw: each order of distinct groups, cut to the menu's size.
    static void CheckMenus(BonusLevelData data, int buttons, Action<string, string> fail)
    {
        var shortest = int.MaxValue;
        var longest = 0;
        var shortestDraw = "";
        foreach (var draw in Draws(data.GroupsOfBonusLevelRecipes.Count, data.MaxRecipesGroupCount))
        {
            // The groups' sizes are added and cut at MaxRecipes: groups of 5, 4 and 6 dishes with
            // a MaxRecipes of 12 give 15, cut to 12.
            var length = Math.Min(data.MaxRecipes, draw.Sum(g => data.GroupsOfBonusLevelRecipes[g].recipeList.Count));
            longest = Math.Max(longest, length);
            // Strictly less keeps the first of equally short draws, so the message names one order
            // of the groups although their other orders are as short.
            if (length < shortest)
            {
                shortest = length;
                shortestDraw = string.Join(", ", draw);
            }
        }
        if (shortest < ShortestMenu)
            fail("GroupsOfBonusLevelRecipes", Invariant($"the groups {shortestDraw} make a menu of {shortest} dishes; every menu needs at least {ShortestMenu}."));
        if (longest > buttons)
            fail("MaxRecipes", Invariant($"a menu can hold {longest} dishes but the hall has {buttons} buttons; keep MaxRecipes at {buttons} or less."));
    }

    /// <summary>
    /// Walks depth first through the ordered picks: 3 groups taken 2 at a time give 6 draws, from
    /// 0,1 to 2,1. The number grows fast, as 8 groups taken 4 at a time already give 1680.
    /// </summary>
    static IEnumerable<List<int>> Draws(int groups, int count)
    {
        var chosen = new List<int>();
        return Walk();

        IEnumerable<List<int>> Walk()
        {
            if (chosen.Count == count)
            {
                // Yields a copy, because the nested walks go on changing the one shared list.
                yield return [.. chosen];
                yield break;
            }
            for (var g = 0; g < groups; g++)
            {
                if (chosen.Contains(g))
                    continue;
                chosen.Add(g);
                foreach (var draw in Walk())
                    yield return draw;
                // Takes g off again once its nested draws are done; the deeper walks have removed
                // their own picks by then, so g is the last entry.
                chosen.RemoveAt(chosen.Count - 1);
            }
        }
    }

    static readonly (BONUS_HELP_ID Help, BONUS_HELP_POSTION_ID[] Steps)[] HelpShapes =
    [
        (BONUS_HELP_ID.HELP_INTRO, [BONUS_HELP_POSTION_ID.HELP_POS_NONE, BONUS_HELP_POSTION_ID.HELP_POS_RECIPE, BONUS_HELP_POSTION_ID.HELP_POS_RECIPE, BONUS_HELP_POSTION_ID.HELP_POS_RECIPE]),
        (BONUS_HELP_ID.HELP_TRASH, [BONUS_HELP_POSTION_ID.HELP_POS_TRASH]),
    ];

    static void CheckHelps(BonusHelpTable helps, List<(string, string, string)> problems)
    {
        foreach (var (help, shape) in HelpShapes)
        {
            var steps = helps.GetHelpSteps(help);
            // SequenceEqual compares both order and length, so an intro of three steps fails too.
            // Waits are looked at only when the shape is right, which limits each help to one
            // problem.
            if (steps is null || !steps.Select(s => s.Step_Id).SequenceEqual(shape))
                problems.Add((BonusHelpTable.File, help.ToString(), $"give it the steps {string.Join(", ", shape)}, in that order."));
            else if (steps.Any(s => s.waitTime != 0))
                problems.Add((BonusHelpTable.File, help.ToString(), "no bonus step passes by itself; take out its \"wait\"."));
        }
    }

    /// <summary>
    /// Taking a FormattableString puts off the formatting until the culture is given, so the
    /// numbers read the same whatever the machine's culture.
    /// </summary>
    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
