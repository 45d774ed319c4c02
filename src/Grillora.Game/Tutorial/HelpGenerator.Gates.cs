/*
 * Decides whether a tap on a station, a customer or a HUD button is refused, and moves the running
 * help on when the tap is the one being taught. Station taps enter through IsInValidMachinePress,
 * which looks up a tapped part in PartRows and a station tapped whole in StationRows; HUD buttons
 * compare the current step with one fixed step instead. The gates read the class's help state
 * (isShowingHelp, stepActive, helpId, stepCount) and may change it through IncrementStep, so they
 * are not plain queries: ask once per tap, since a second call would be judged against the next
 * step. TapCanPass reads the same tables, so a step taught by a station tap needs a row there or
 * the dustbin special case.
 */
using Grillora.Game.LevelUi;
using Grillora.Game.Stations;
using C = Grillora.Game.Level.Ids.CLICKED_IDS;
using H = Grillora.Game.Tutorial.HELP_ID;
using M = Grillora.Game.Level.Ids.MACHINE_IDS;
using P = Grillora.Game.Tutorial.HELP_POSTION_ID;

namespace Grillora.Game.Tutorial;

// The press gates: every tap in a level asks first. Each answers true to refuse the press. While a help shows,
// only the tap its step teaches gets through, and getting through passes the step.
public sealed partial class HelpGenerator
{
    /// <summary>A tap on a station's part that a step teaches; some are let through without passing the step.</summary>
    readonly record struct PartRow(M Machine, H[] Helps, C Part, P Step, bool Passes = true);

    /// <summary>A tap on a whole station that a step teaches.</summary>
    readonly record struct StationRow(M Machine, H[] Helps, P Step, ALL_MACHINE_IDS? OnlySub = null);

    /// <summary>
    /// Both ends are included: values 5 and 8 give a count of 8 - 5 + 1 = 4, so 5, 6, 7 and 8. The
    /// ids between come from their numbers, so a help inserted into the enum between the two ends
    /// joins every row built from that range. A last more than one below first makes the count
    /// negative, which throws while the class's static fields are being set up.
    /// </summary>
    static H[] Range(H first, H last) => [.. Enumerable.Range((int)first, last - first + 1).Select(i => (H)i)];

    /// <summary>
    /// The shared help lists must stay above the two tables. Static fields are initialised in
    /// textual order, so a list moved below them would still be null when the rows copy its
    /// reference.
    /// </summary>
    static readonly H[] OmeletteHelps = [H.A_OMLET, H.A_OMLET_WITH_BREAD, H.A_OMLET_WITH_BREAD_AND_BUTTER, H.A_OMLET_WITH_TOMATO, H.A_OMLET_WITH_BACCON_AND_TOMATO];

    static readonly H[] Sundaes = [H.D_SUDAE_ICE_CREAM, H.D_SUDAE_ICE_CREAM_WITH_HOT_CHOCAOLATE_AND_CHERRIES];
    static readonly H[] Moctails = [H.D_MOCTAIL, H.D_MOCTAIL_WITH_UMBRELLA];
    static readonly H[] Donuts = Range(H.H_DONUT, H.H_DONUT_CHOCOLATE_GEMS);

    /// <summary>
    /// A row matches on machine, part, step and running help together, and the first match decides.
    /// A part with no row is refused for as long as a help shows. The workbench plate A_WB1 has two
    /// rows for the same step: under an omelette help the tap passes the step, under the dustbin
    /// help it only gets through.
    /// </summary>
    static readonly PartRow[] PartRows =
    [
        new(M.A_COFFEE_MACHINE, [H.A_COFFEE], C.A_COFFEE_CUP1, P.HELP_POS_A_COFFEE_MACHINE),
        new(M.A_WORKBOARD, OmeletteHelps, C.A_WB1, P.HELP_POS_A_WORK_BOARD),
        new(M.A_WORKBOARD, OmeletteHelps, C.A_BREAD, P.HELP_POS_A_BREAD),
        new(M.A_WORKBOARD, OmeletteHelps, C.A_BUTTER, P.HELP_POS_A_BUTTER),
        new(M.A_WORKBOARD, OmeletteHelps, C.A_BACCON, P.HELP_POS_A_BACCON),
        new(M.A_WORKBOARD, OmeletteHelps, C.A_TOMATO, P.HELP_POS_A_TOMATO),
        new(M.A_WORKBOARD, [H.HELP_DUSTBIN_ID], C.A_WB1, P.HELP_POS_A_WORK_BOARD, Passes: false),
        new(M.B_COKE_MACHINE, [H.B_COKE], C.B_COKE1, P.HELP_POS_B_COKE_MACHINE),
        new(M.B_CHICKEN_WORKBOARD, Range(H.B_CHICKEN, H.B_CHICKEN_CUCUMBER_SAUCE), C.B_CHICKEN_WB1, P.HELP_POS_B_CHICKEN_DISH),
        new(M.B_CHICKEN_WORKBOARD, Range(H.B_CHICKEN, H.B_CHICKEN_CUCUMBER_SAUCE), C.B_CHICKEN, P.HELP_POS_B_CHICKEN),
        new(M.B_CHICKEN_WORKBOARD, Range(H.B_CHICKEN, H.B_CHICKEN_CUCUMBER_SAUCE), C.B_CUCUMBER, P.HELP_POS_B_CUCUMBER),
        new(M.B_CHICKEN_WORKBOARD, Range(H.B_CHICKEN, H.B_CHICKEN_CUCUMBER_SAUCE), C.B_SAUCE, P.HELP_POS_B_SAUCE),
        new(M.B_BURGER_WORKBOARD, Range(H.B_BURGER_PATTI, H.B_BURGER_CHEESE_LETTUCE), C.B_BURGER_WB1, P.HELP_POS_B_BURGER_DISH),
        new(M.B_BURGER_WORKBOARD, Range(H.B_BURGER_PATTI, H.B_BURGER_CHEESE_LETTUCE), C.B_BURGER, P.HELP_POS_B_BURGER),
        new(M.B_BURGER_WORKBOARD, Range(H.B_BURGER_PATTI, H.B_BURGER_CHEESE_LETTUCE), C.B_CHEESE, P.HELP_POS_B_CHEESE),
        new(M.B_BURGER_WORKBOARD, Range(H.B_BURGER_PATTI, H.B_BURGER_CHEESE_LETTUCE), C.B_LETTUCE, P.HELP_POS_B_LETTUCE),
        new(M.B_BURGER_WORKBOARD, Range(H.B_BURGER_PATTI, H.B_BURGER_CHEESE_LETTUCE), C.B_PATTI, P.HELP_POS_B_PATTI),
        new(M.B_FRENCH_FRYER, [H.B_FRIES], C.B_FRIES1, P.HELP_POS_B_FRENCH_FRIES),
        new(M.B_FRENCH_FRYER, [H.B_FRIES], C.B_FRENCH_FRYER, P.HELP_POS_B_FRENCH_FRYER),
        new(M.C_FISH_WORKBOARD, Range(H.C_FISH, H.C_FISH_LEMON_GREEN_VEG), C.C_FISH_WB1, P.HELP_POS_C_FISH_DISH),
        new(M.C_FISH_WORKBOARD, Range(H.C_FISH, H.C_FISH_LEMON_GREEN_VEG), C.C_FISH, P.HELP_POS_C_FISH),
        new(M.C_FISH_WORKBOARD, Range(H.C_FISH, H.C_FISH_LEMON_GREEN_VEG), C.C_CUTTING_BOARD, P.HELP_POS_C_CUTTING_BOARD),
        new(M.C_FISH_WORKBOARD, Range(H.C_FISH, H.C_FISH_LEMON_GREEN_VEG), C.C_LEMON, P.HELP_POS_C_LEMON),
        new(M.C_FISH_WORKBOARD, Range(H.C_FISH, H.C_FISH_LEMON_GREEN_VEG), C.C_GREEN_VEG, P.HELP_POS_C_GREEN_VEG),
        new(M.C_CRAB_WORKBOARD, Range(H.C_CRAB, H.C_CRAB_LETTUCE_CORN), C.C_CRAB_WB1, P.HELP_POS_C_CRAB_DISH),
        new(M.C_CRAB_WORKBOARD, Range(H.C_CRAB, H.C_CRAB_LETTUCE_CORN), C.C_CRAB, P.HELP_POS_C_CRAB),
        new(M.C_CRAB_WORKBOARD, Range(H.C_CRAB, H.C_CRAB_LETTUCE_CORN), C.C_LETTUCE, P.HELP_POS_C_LETTUCE),
        new(M.C_CRAB_WORKBOARD, Range(H.C_CRAB, H.C_CRAB_LETTUCE_CORN), C.C_CORN, P.HELP_POS_C_CORN),
        new(M.C_SOUP_PAN, [H.C_SOUP], C.C_SOUP_BOWL1, P.HELP_POS_C_SOUP_BOWL),
        new(M.C_SOUP_PAN, [H.C_SOUP], C.C_SOUP_PAN, P.HELP_POS_C_SOUP_MACHINE),
        new(M.C_JUICER, [H.C_JUICE], C.C_JUICE1, P.HELP_POS_C_JUICE),
        new(M.D_COCONUT_MACHINE, [H.D_COCONUT_DRINK], C.D_Coconut_Dish1, P.HELP_POS_D_COCONUT_DISH),
        new(M.D_COCONUT_MACHINE, [H.D_COCONUT_DRINK], C.D_Coconut, P.HELP_POS_D_COCONUT),
        new(M.D_FRUIT_SALAD_MACHINE, [H.D_FRUIT_SALAD], C.D_FriutSaladDish1, P.HELP_POS_D_FRUIT_SALAD),
        new(M.D_FRUIT_SALAD_MACHINE, [H.D_FRUIT_SALAD], C.D_FriutSaladMachine, P.HELP_POS_D_FRUIT_SALAD_MAKER),
        new(M.D_SUDAE_ICE_CREAM_WORKBOARD, Sundaes, C.D_Sudae, P.HELP_POS_D_SUDAE),
        new(M.D_SUDAE_ICE_CREAM_WORKBOARD, Sundaes, C.D_SudaeIcecream_Dish1, P.HELP_POS_D_SUDAE_DISH),
        new(M.D_SUDAE_ICE_CREAM_WORKBOARD, Sundaes, C.D_HotChocolate, P.HELP_POS_D_CHOCOLATE),
        new(M.D_SUDAE_ICE_CREAM_WORKBOARD, Sundaes, C.D_Cherries, P.HELP_POS_D_CHERRIES),
        new(M.D_MOCTAIL_WORKBOARD, Moctails, C.D_Umbrella, P.HELP_POS_D_UMBRELLA),
        new(M.D_MOCTAIL_WORKBOARD, Moctails, C.D_Moctail_Dish1, P.HELP_POS_D_MOCTAIL_DISH),
        new(M.D_MOCTAIL_WORKBOARD, Moctails, C.D_Moctail, P.HELP_POS_D_MOCTAIL),
        new(M.F_CAKEOVEN_WORKBOARD, Range(H.F_PANCAKE, H.F_PANCAKE_MACROONS_CHERRIES), C.F_CAKE_BATTER, P.HELP_POS_F_PANCAKE_BATTER),
        new(M.F_CAKEOVEN_WORKBOARD, Range(H.F_PANCAKE, H.F_PANCAKE_MACROONS_CHERRIES), C.F_CAKE_DISH1, P.HELP_POS_F_PANCAKE_DISH),
        new(M.F_CAKEOVEN_WORKBOARD, Range(H.F_PANCAKE, H.F_PANCAKE_MACROONS_CHERRIES), C.F_MACROONS, P.HELP_POS_F_MACROONS),
        new(M.F_CAKEOVEN_WORKBOARD, Range(H.F_PANCAKE, H.F_PANCAKE_MACROONS_CHERRIES), C.F_CHERRIES, P.HELP_POS_F_CHERRIES),
        new(M.F_MILKSHAKE_WORKBOARD, Range(H.F_MILKSHAKE, H.F_MILKSHAKE_CHOCOLATE_SYRUP), C.F_MILK, P.HELP_POS_F_MILK),
        new(M.F_MILKSHAKE_WORKBOARD, Range(H.F_MILKSHAKE, H.F_MILKSHAKE_CHOCOLATE_SYRUP), C.F_MILKSHAKE_DISH1, P.HELP_POS_F_MILKSHAKE_DISH),
        new(M.F_MILKSHAKE_WORKBOARD, Range(H.F_MILKSHAKE, H.F_MILKSHAKE_CHOCOLATE_SYRUP), C.F_CHOCOLATE, P.HELP_POS_F_CHOCOLATE),
        new(M.F_MILKSHAKE_WORKBOARD, Range(H.F_MILKSHAKE, H.F_MILKSHAKE_CHOCOLATE_SYRUP), C.F_SYRUP, P.HELP_POS_F_SYRUP),
        new(M.G_DOSA_WORKBOARD, Range(H.G_DOSA, H.G_DOSA_SAMBHAR_CHUTNEY), C.G_DOSA_BATTER, P.HELP_POS_G_DOSA_BATTER),
        new(M.G_DOSA_WORKBOARD, Range(H.G_DOSA, H.G_DOSA_SAMBHAR_CHUTNEY), C.G_DOSA_DISH_1, P.HELP_POS_G_DOSA_DISH),
        new(M.G_DOSA_WORKBOARD, Range(H.G_DOSA, H.G_DOSA_SAMBHAR_CHUTNEY), C.G_SAMBHAR, P.HELP_POS_G_SAMBHAR),
        new(M.G_DOSA_WORKBOARD, Range(H.G_DOSA, H.G_DOSA_SAMBHAR_CHUTNEY), C.G_CHUTNEY, P.HELP_POS_G_CHUTNEY),
        new(M.G_VADA_WORKBOARD, Range(H.G_VADA, H.G_VADA_PAV_CHUTNEY), C.G_VADA_BATTER, P.HELP_POS_G_VADA),
        new(M.G_VADA_WORKBOARD, Range(H.G_VADA, H.G_VADA_PAV_CHUTNEY), C.G_VADA_DISH_1, P.HELP_POS_G_VADA_DISH),
        new(M.G_VADA_WORKBOARD, Range(H.G_VADA, H.G_VADA_PAV_CHUTNEY), C.G_PAV, P.HELP_POS_G_PAV),
        new(M.G_VADA_WORKBOARD, Range(H.G_VADA, H.G_VADA_PAV_CHUTNEY), C.G_GREEN_CHUTNEY, P.HELP_POS_G_GREEN_CHUTNEY),
        new(M.G_JAMUN_MAKER, [H.G_GULAB_JAMUN], C.G_JAMUN_DISH_1, P.HELP_POS_G_GULAB_JAMUN),
        new(M.G_JAMUN_MAKER, [H.G_GULAB_JAMUN], C.G_JAMUN_FRYER, P.HELP_POS_G_GULAB_JAMUN_MAKER),
        new(M.H_NACHO_WORKBOARD, Range(H.H_NACHO, H.H_NACHO_CHEESE_SALSA), C.H_NACHO, P.HELP_POS_H_NACHO),
        new(M.H_NACHO_WORKBOARD, Range(H.H_NACHO, H.H_NACHO_CHEESE_SALSA), C.H_NACHO_DISH_1, P.HELP_POS_H_NACHO_DISH),
        new(M.H_NACHO_WORKBOARD, Range(H.H_NACHO, H.H_NACHO_CHEESE_SALSA), C.H_CHEESE, P.HELP_POS_H_CHEESE),
        new(M.H_NACHO_WORKBOARD, Range(H.H_NACHO, H.H_NACHO_CHEESE_SALSA), C.H_SALSA, P.HELP_POS_H_SALSA),
        new(M.H_TACO_WORKBOARD, Range(H.H_TACO, H.H_TACO_CHILLY_CUCUMBER), C.H_TACO_CHICKEN, P.HELP_POS_H_TACO),
        new(M.H_TACO_WORKBOARD, Range(H.H_TACO, H.H_TACO_CHILLY_CUCUMBER), C.H_TACO_DISH_1, P.HELP_POS_H_TACO_DISH),
        new(M.H_TACO_WORKBOARD, Range(H.H_TACO, H.H_TACO_CHILLY_CUCUMBER), C.H_CHILLY, P.HELP_POS_H_CHILLY),
        new(M.H_TACO_WORKBOARD, Range(H.H_TACO, H.H_TACO_CHILLY_CUCUMBER), C.H_CUCUMBER, P.HELP_POS_H_CUCUMBER),
        new(M.H_DONUT_MAKER, Donuts, C.H_DONUT_MAKER, P.HELP_POS_H_DONUT_MAKER),
        new(M.H_DONUT_WORKBOARD, Donuts, C.H_DONUT_DISH, P.HELP_POS_H_DONUT_DISH),
        new(M.H_DONUT_WORKBOARD, Donuts, C.H_GEMS, P.HELP_POS_H_GEMS),
        new(M.H_DONUT_WORKBOARD, Donuts, C.H_STRAWBERRY, P.HELP_POS_H_STRAWBERRY),
        new(M.H_DONUT_WORKBOARD, Donuts, C.H_CHOCOLATE, P.HELP_POS_H_CHOCOLATE),
        new(M.H_DONUT_WORKBOARD, Donuts, C.H_CREAM, P.HELP_POS_H_CREAM),
    ];

    /// <summary>
    /// A row without OnlySub accepts any slot of its machine, while the omelette fryer row accepts
    /// its first slot alone. The dustbin help appears here just for the egg; its fryer taps depend
    /// on the step count, which a row can't express, so StationRefused handles them before reading
    /// this table.
    /// </summary>
    static readonly StationRow[] StationRows =
    [
        new(M.A_COFFEE_MACHINE, [H.A_COFFEE], P.HELP_POS_A_COFFEE_MACHINE),
        new(M.A_OMLET_FRYER, OmeletteHelps, P.HELP_POS_A_OMLET_FRYER, ALL_MACHINE_IDS.A_OMLET_FRYER_1),
        new(M.A_EGG_INGREDIENT_MACHINE, [H.HELP_DUSTBIN_ID, .. OmeletteHelps], P.HELP_POS_A_EGG),
        new(M.B_COKE_MACHINE, [H.B_COKE], P.HELP_POS_B_COKE_MACHINE),
        new(M.B_CHICKEN_FRYER, Range(H.B_CHICKEN, H.B_CHICKEN_CUCUMBER_SAUCE), P.HELP_POS_B_CHICKEN_FRYER),
        new(M.B_PATTI_FRYER, Range(H.B_BURGER_PATTI, H.B_BURGER_CHEESE_LETTUCE), P.HELP_POS_B_PATTI_FRYER),
        new(M.B_FRENCH_FRYER, [H.B_COKE], P.HELP_POS_B_FRENCH_FRYER),
        new(M.C_FISH_PAN, Range(H.C_FISH, H.C_FISH_LEMON_GREEN_VEG), P.HELP_POS_C_FISH_FRYER),
        new(M.C_CRAB_PAN, Range(H.C_CRAB, H.C_CRAB_LETTUCE_CORN), P.HELP_POS_C_CRAB_FRYER),
        new(M.D_SUDAE_ICE_CREAM_MACHINE, Sundaes, P.HELP_POS_D_SUDAE_MAKER),
        new(M.D_MOCTAIL_MAKER, Moctails, P.HELP_POS_D_MOCTAIL_MAKER),
        new(M.F_EXPRESSO_COFFEE_MACHINE, [H.F_EXPRESSO_COFFEE], P.HELP_POS_F_EXPRESSO_COFFEE),
        new(M.F_CAKEOVEN, Range(H.F_PANCAKE, H.F_PANCAKE_MACROONS_CHERRIES), P.HELP_POS_F_PANCAKE_OVEN),
        new(M.F_MILKSHAKE_MAKER, Range(H.F_MILKSHAKE, H.F_MILKSHAKE_CHOCOLATE_SYRUP), P.HELP_POS_F_MILKSHAKER),
        new(M.G_TEA_MAKER, [H.G_TEA], P.HELP_POS_G_TEA),
        new(M.G_DOSA_MAKER, Range(H.G_DOSA, H.G_DOSA_SAMBHAR_CHUTNEY), P.HELP_POS_G_DOSA_MAKER),
        new(M.G_VADA_MAKER, Range(H.G_VADA, H.G_VADA_PAV_CHUTNEY), P.HELP_POS_G_VADA_MAKER),
        new(M.H_BEER_BOTTLE, [H.H_BEER], P.HELP_POS_H_BEER),
        new(M.H_NACHO_MAKER, Range(H.H_NACHO, H.H_NACHO_CHEESE_SALSA), P.HELP_POS_H_NACHO_MAKER),
        new(M.H_TACO_MAKER, Range(H.H_TACO, H.H_TACO_CHILLY_CUCUMBER), P.HELP_POS_H_TACO_MAKER),
    ];

    // The dustbin lesson lets the first pan through at every fryer step; only the pick-up step passes on the tap.
    const int DustbinPickUpStep = 6;

    /// <summary>The steps a tap can pass, for the table check: a station row's step, or a step a part row passes.</summary>
    public static bool TapCanPass(H help, P step) =>
        PartRows.Any(r => r.Passes && r.Step == step && r.Helps.Contains(help))
        || StationRows.Any(r => r.Step == step && r.Helps.Contains(help))
        || (help == H.HELP_DUSTBIN_ID && step == P.HELP_POS_A_OMLET_FRYER);

    /// <summary>A station's tap; the part is null for stations tapped whole.</summary>
    public bool IsInValidMachinePress(M machine, ALL_MACHINE_IDS sub, C? part)
    {
        // A null part selects the whole-station lookup, the only one that uses the slot; a part
        // tap is judged without regard to sub.
        var refused = part is { } p ? PartRefused(machine, p) : StationRefused(machine, sub);
        // The pending-help hold is asked only about taps that were let through, and after a
        // matching row has already advanced the step, so it sees the help state as it is after
        // that advance.
        return refused || HeldForPendingHelp();
    }

    bool PartRefused(M machine, C part)
    {
        // With no help running the tables don't apply, and an open shop popup is the only reason
        // to refuse here.
        if (!isShowingHelp)
            return ShopIsOpen();
        // This comes before the lookup so that a tap made while the step still waits for its
        // customer can't advance it. An inactive step that isn't waiting for one goes on to the
        // table as usual.
        if (!stepActive && WaitsForItsCustomer())
            return true;
        var step = GetStepID();
        foreach (var row in PartRows)
        {
            if (row.Machine != machine || row.Part != part || row.Step != step || !row.Helps.Contains(helpId))
                continue;
            // The step moves on only for a passing row, but the tap is let through either way.
            // IncrementStep changes what GetStepID would give, so the loop must end here rather
            // than try further rows against the old step.
            if (row.Passes)
                IncrementStep();
            return false;
        }
        // No row teaches this tap at the current step. A new lesson tap therefore needs its own
        // row, or the player can't make it while the help shows.
        return true;
    }

    bool StationRefused(M machine, ALL_MACHINE_IDS sub)
    {
        if (!isShowingHelp)
            return ShopIsOpen();
        if (!stepActive && WaitsForItsCustomer())
            return true;
        var step = GetStepID();
        // OmeletteHelps doesn't contain the dustbin help, so without this branch the table would
        // refuse the fryer at this step.
        if (machine == M.A_OMLET_FRYER && helpId == H.HELP_DUSTBIN_ID && step == P.HELP_POS_A_OMLET_FRYER)
        {
            if (sub != ALL_MACHINE_IDS.A_OMLET_FRYER_1)
                return true;
            // The same fryer step comes up at several counts of the dustbin lesson. At a stepCount
            // of 6 the tap also advances the lesson; at any other count it reaches the pan and the
            // step stays. Adding or removing lesson steps before the pick-up means changing the
            // constant too.
            if (stepCount == DustbinPickUpStep)
                IncrementStep();
            return false;
        }
        foreach (var row in StationRows)
        {
            if (row.Machine != machine || row.Step != step || !row.Helps.Contains(helpId))
                continue;
            // A wrong slot ends the search with a refusal: a tap on the second omelette pan stops
            // here. A later row for another slot with the same machine, step and help would never
            // be reached, so two allowed slots can't be written as two rows.
            if (row.OnlySub is { } only && only != sub)
                return true;
            // Station rows have no Passes flag, so a match here always advances the step.
            IncrementStep();
            return false;
        }
        return true;
    }

    /// <summary>
    /// Customers can't be tapped at any step of a running help, and this gate never advances one.
    /// </summary>
    public bool IsInValidCustomerPress() => ShopIsOpen() || isShowingHelp || HeldForPendingHelp();

    /// <summary>
    /// True means refused here as well, although the name lacks the "Invalid" of its neighbours.
    /// </summary>
    public bool IsInRecipeBookPress() => HudPressRefused(P.HELP_POS_RECIPEBOOK);

    public bool IsInValidPestryPress() => HudPressRefused(P.HELP_POS_PESTRY);

    public bool IsInValidLollipopPress() => HudPressRefused(P.HELP_POS_LOLLIPOP);

    /// <summary>
    /// Only the step is compared, not the help it belongs to, so any help that reaches the expected
    /// step accepts the button. While a help shows, the shop popup isn't checked.
    /// </summary>
    bool HudPressRefused(P expected)
    {
        bool refused;
        if (isShowingHelp)
        {
            refused = GetStepID() != expected;
            if (!refused)
                IncrementStep();
        }
        else
            refused = ShopIsOpen();
        // As with station taps, the hold comes last, after an accepted button has already passed
        // its step.
        return refused || HeldForPendingHelp();
    }

    /// <summary>
    /// When no UIManager is found the pattern doesn't match null, so the shop counts as closed and
    /// blocks nothing.
    /// </summary>
    static bool ShopIsOpen() => Engine.Run.Current.Scenes.FindFirst<UIManager>() is { ShopPopOpen: true };
}
