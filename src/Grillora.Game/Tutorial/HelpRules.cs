/*
 * Checks the level and hub help tables and returns the problems as lines of text, an empty list
 * meaning none were found. Check is the way in: it makes the list, walks both tables and hands the
 * list to the helpers, which append to it, so one run reports many mistakes instead of stopping at
 * the first. Whether a step can be passed is partly asked of HelpGenerator and MapHelpGenerator,
 * so a change to their rules changes what is accepted here.
 */
using P = Grillora.Game.Tutorial.HELP_POSTION_ID;

namespace Grillora.Game.Tutorial;

/// <summary>
/// What the help tables must hold so that no help can lock the game: every help the game starts is there, every
/// step can be passed by the player or by time, the few steps the kitchen counts on stand at their numbers, and
/// every pointer names something that can be found. Each problem reads "file: entry: mend".
/// </summary>
public static class HelpRules
{
    /// <summary>The hub's helps the game starts (the decoration rooms and the daily-task help have none).</summary>
    public static readonly MAP_HELP_ID[] StartedMapHelps =
    [
        MAP_HELP_ID.HELP_GAME_START, MAP_HELP_ID.HELP_GAME_CHEST_REWARD, MAP_HELP_ID.HELP_GAME_UPGRADE,
        MAP_HELP_ID.HELP_GAME_UPGRADE_FOOD, MAP_HELP_ID.HELP_GAME_NO_BURN, MAP_HELP_ID.HELP_GAME_EXTRA_TIP,
        MAP_HELP_ID.HELP_GAME_INSTANT_COOK, MAP_HELP_ID.HELP_GAME_REPLAY, MAP_HELP_ID.HELP_GAME_PESTRY,
        MAP_HELP_ID.HELP_GAME_PICNIC, MAP_HELP_ID.HELP_GAME_UPGRADE_PLATE,
    ];

    // The steps the kitchen's code counts on, by help and step number.
    static readonly (HELP_ID Help, int Step, P Expected)[] FixedSteps =
    [
        (HELP_ID.A_OMLET, 1, P.HELP_POS_COOKING),
        (HELP_ID.HELP_DUSTBIN_ID, 1, P.HELP_POS_COOKING),
        (HELP_ID.HELP_DUSTBIN_ID, 2, P.HELP_POS_COOKING),
        (HELP_ID.HELP_DUSTBIN_ID, 5, P.HELP_POS_COOKING),
        (HELP_ID.HELP_DUSTBIN_ID, 6, P.HELP_POS_A_OMLET_FRYER),
    ];

    /// <summary>
    /// Each pair must have a positive wait in every area that holds the help. CheckLevelHelp also
    /// reports a wait that HelpGenerator.PassesByTime does not allow, so the two must agree: a step
    /// listed here but refused there would be a problem with a wait and without one.
    /// </summary>
    static readonly (HELP_ID Help, int Step)[] TimedSteps =
    [
        (HELP_ID.A_COFFEE, 0), (HELP_ID.A_COFFEE, 2), (HELP_ID.B_COKE, 0), (HELP_ID.B_COKE, 2),
        (HELP_ID.A_OMLET_WITH_BREAD_AND_BUTTER, 6), (HELP_ID.A_OMLET_WITH_TOMATO, 5), (HELP_ID.C_FISH, 0),
    ];

    /// <summary>
    /// Only reads the tables; hasText is asked about each line that is not empty.
    /// </summary>
    public static List<string> Check(HelpTables tables, Func<string, bool> hasText)
    {
        var problems = new List<string>();
        var level = HelpTables.LevelFile;
        foreach (var (area, _, help) in HelpGenerator.StartedHelps())
        {
            // A negative index means the area has no such help.
            if (tables.GetHelpStepsIndex(area, help) < 0)
                problems.Add($"{level}: area {area}, {help}: the game starts this help here; add its steps.");
        }
        // An area's number is its place in AllHelpData, and the messages name it that way,
        // counting from 0.
        for (var area = 0; area < tables.AllHelpData.Count; area++)
        {
            foreach (var data in tables.AllHelpData[area].HelpData)
                CheckLevelHelp(area, data, hasText, problems);
        }
        foreach (var (help, step) in TimedSteps)
        {
            // Only areas that hold the help are looked at, so a help absent everywhere gives no
            // problem here; the started helps' check above is the one that asks for presence.
            foreach (var area in AreasOf(tables, help))
            {
                var steps = StepsOf(tables, area, help);
                // Steps count from 0, so step 6 needs a help of at least seven steps. The count is
                // tested first, which turns a help cut short into a problem line rather than an
                // index out of range.
                if (step >= steps.Count || steps[step].waitTime <= 0)
                    problems.Add($"{level}: area {area}, {help} step {step}: the kitchen passes this step by time; give it a \"wait\".");
            }
        }
        foreach (var (help, step, expected) in FixedSteps)
        {
            foreach (var area in AreasOf(tables, help))
            {
                var steps = StepsOf(tables, area, help);
                if (step >= steps.Count || steps[step].Step_Id != expected)
                    problems.Add($"{level}: area {area}, {help} step {step}: the kitchen counts on {expected} here.");
            }
        }
        EndsOn(tables, HELP_ID.HELP_PESTRY_ID, P.HELP_POS_PESTRY, problems);
        EndsOn(tables, HELP_ID.HELP_LOLLIPOP_ID, P.HELP_POS_LOLLIPOP, problems);

        foreach (var help in StartedMapHelps)
        {
            if (tables.GetMapHelpStepsIndex(help) < 0)
                problems.Add($"{HelpTables.MapFile}: {help}: the hub starts this help; add its steps.");
        }
        // Every hub entry is checked, also one that StartedMapHelps leaves out.
        foreach (var data in tables.MapHelpData)
            CheckMapHelp(data, hasText, problems);
        return problems;
    }

    static void CheckLevelHelp(int area, HELP_DATA data, Func<string, bool> hasText, List<string> problems)
    {
        var help = data.Help_Id;
        for (var i = 0; i < data.HelpSteps.Count; i++)
        {
            var step = data.HelpSteps[i];
            var where = $"{HelpTables.LevelFile}: area {area}, {help} step {i} ({step.Step_Id})";
            if (!CanPass(help, i, step, data.HelpSteps.Count))
                problems.Add($"{where}: nothing passes this step, so the game would lock; point it at a tap its help teaches, or make it one that waits.");
            // The other half of the timed steps' rule: there a missing wait is reported, here a
            // wait on a step that time does not pass.
            if (step.waitTime > 0 && !HelpGenerator.PassesByTime(help, i))
                problems.Add($"{where}: only the kitchen's seven timed steps pass by time; remove its \"wait\".");
            // Steps without a position and cooking steps may leave the anchor empty; the others
            // must name one.
            CheckPointer(where, step.Anchor, step.HandId, step.Step_Id is P.HELP_POS_NONE or P.HELP_POS_COOKING, problems);
            if (step.Say.Length > 0 && !hasText(step.Say))
                problems.Add($"{where}: the line \"{step.Say}\" has no row in the text table.");
        }
    }

    /// <summary>
    /// Order matters in these arms: the pan and the board pass outright only in the dustbin lesson,
    /// and in any other help they fall to the last arm, where a tap must be able to pass them. A
    /// step without a position needs both a timed place and a positive wait, except the dustbin
    /// lesson's last: with eight steps, index 7 passes without a wait.
    /// </summary>
    static bool CanPass(HELP_ID help, int index, HELP_STEPS step, int count) => step.Step_Id switch
    {
        P.HELP_POS_TIMER or P.HELP_POS_HEART or P.HELP_POS_TARGET => true,
        P.HELP_POS_LOLLIPOP or P.HELP_POS_RECIPEBOOK or P.HELP_POS_PESTRY => true,
        // A station's cooking passes it; the dustbin lesson's burn does too.
        P.HELP_POS_COOKING => true,
        P.HELP_POS_NONE => (HelpGenerator.PassesByTime(help, index) && step.waitTime > 0)
            || (help == HELP_ID.HELP_DUSTBIN_ID && index == count - 1),
        // In the dustbin lesson the pan and the board are passed by throwing a dish away.
        P.HELP_POS_A_OMLET_FRYER or P.HELP_POS_A_WORK_BOARD when help == HELP_ID.HELP_DUSTBIN_ID => true,
        P.HELP_POS_CUSTOMER or P.HELP_POS_CUSTOMER_HEART => (help, index) is (HELP_ID.HELP_HEART_ID, 1) or (HELP_ID.HELP_PESTRY_ID, 0) or (HELP_ID.HELP_LOLLIPOP_ID, 0),
        _ => HelpGenerator.TapCanPass(help, step.Step_Id),
    };

    static void CheckMapHelp(MAP_HELP_DATA data, Func<string, bool> hasText, List<string> problems)
    {
        for (var i = 0; i < data.MapHelpSteps.Count; i++)
        {
            var step = data.MapHelpSteps[i];
            var where = $"{HelpTables.MapFile}: {data.MapHelpId} step {i} ({step.Step_Id})";
            // Here a positive wait is enough on any step, unlike in the kitchen; without one, a
            // press must be able to pass it.
            if (step.waitTime <= 0 && !MapHelpGenerator.PressCanPass(data.MapHelpId, step.Step_Id, i))
                problems.Add($"{where}: no hub button passes this step, so the hub would lock; point it at the button its help teaches, or give it a \"wait\".");
            CheckPointer(where, step.Anchor, step.HandId, step.Step_Id == MAP_HELP_POSTION_ID.HELP_POS_NONE, problems);
            if (step.Say.Length > 0 && !hasText(step.Say))
                problems.Add($"{where}: the line \"{step.Say}\" has no row in the text table.");
        }
        if (data.MapHelpId == MAP_HELP_ID.HELP_GAME_CHEST_REWARD && data.MapHelpSteps[^1].Step_Id != MAP_HELP_POSTION_ID.HELP_POS_LEVEL)
            problems.Add($"{HelpTables.MapFile}: {data.MapHelpId}: it must end on {MAP_HELP_POSTION_ID.HELP_POS_LEVEL}, the chest's own press.");
    }

    static void CheckPointer(string where, string anchor, HAND_ID hand, bool hidden, List<string> problems)
    {
        if (!hidden && anchor.Length == 0)
            problems.Add($"{where}: the step points at nothing; name its \"anchor\".");
        // Tested even where an empty anchor is allowed, since a hand still needs a target. A step
        // that must have an anchor and also shows a hand gets two problems when the anchor is
        // empty.
        if (hand != HAND_ID.NONE && anchor.Length == 0)
            problems.Add($"{where}: the hand has nothing to point at; name its \"anchor\" or drop the hand.");
        // Judges only the anchor's text; whether a matching thing is on the screen is not looked
        // up.
        if (anchor.Length > 0 && !HelpAnchors.IsWellFormed(anchor))
            problems.Add($"{where}: the anchor \"{anchor}\" names no station kind, part or level.");
    }

    static void EndsOn(HelpTables tables, HELP_ID help, P last, List<string> problems)
    {
        foreach (var area in AreasOf(tables, help))
        {
            var steps = StepsOf(tables, area, help);
            if (steps[^1].Step_Id != last)
                problems.Add($"{HelpTables.LevelFile}: area {area}, {help}: it must end on {last}, so the button's press that ends it is let through.");
        }
    }

    /// <summary>
    /// Runs lazily, giving the areas in rising order and leaving out those without the help, so
    /// callers can pass each one straight to StepsOf.
    /// </summary>
    static IEnumerable<int> AreasOf(HelpTables tables, HELP_ID help)
    {
        for (var area = 0; area < tables.AllHelpData.Count; area++)
        {
            if (tables.GetHelpStepsIndex(area, help) >= 0)
                yield return area;
        }
    }

    /// <summary>
    /// The area must hold the help, as those from AreasOf do; otherwise the lookup's negative
    /// result would be used as an index.
    /// </summary>
    static IReadOnlyList<HELP_STEPS> StepsOf(HelpTables tables, int area, HELP_ID help) =>
        tables.AllHelpData[area].HelpData[tables.GetHelpStepsIndex(area, help)].HelpSteps;
}
