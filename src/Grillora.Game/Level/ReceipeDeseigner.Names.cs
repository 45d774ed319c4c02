using Grillora.Game.Level.Ids;
using static Grillora.Game.Shell.ShellAccess;

namespace Grillora.Game.Level;

// Which text names a dish, an ingredient or a station. As a rule the text has the id's own name;
// the exceptions below share a text with a sibling or kept an older spelling.
public sealed partial class ReceipeDeseigner
{
    /// <summary>The name of the text that names a dish; empty for ids outside the dishes 0 to 117.</summary>
    public static string ReceipeTittleField(RECEIPE_ID dish) => dish switch
    {
        < RECEIPE_ID.A_COFFEE or > RECEIPE_ID.I_STICK_WITH_BROCOLI_FRIES_AND_SAUCE => "",
        RECEIPE_ID.D_COCONUT_DRINK => "D_COCONUT",
        RECEIPE_ID.D_ORANGE_JUICE => "C_JUICE",
        RECEIPE_ID.E_LEMON_TEA => "E_LEMON",
        RECEIPE_ID.E_WATERLEMON => "E_WATERMELLON",
        >= RECEIPE_ID.I_WINE => "V_" + dish.ToString()["I_".Length..],
        _ => dish.ToString(),
    };

    /// <summary>A dish's name in the player's language; empty for ids outside the dishes 0 to 117.</summary>
    public static string GetReceipeTittle(RECEIPE_ID dish) => StringConstant.Named(ReceipeTittleField(dish));

    /// <summary>An ingredient's name in the player's language; empty for the ingredients of no built-in area.</summary>
    public static string GetIngredientTittle(INGREDIENTS_IDS ingredient) => StringConstant.Named(IngredientTittleField(ingredient));

    /// <summary>The name of the text that names an ingredient of a built-in area; empty for every other id.</summary>
    public static string IngredientTittleField(INGREDIENTS_IDS ingredient) => ingredient switch
    {
        // The lodge's pieces are named as its menu names them.
        INGREDIENTS_IDS.I_FRIES => "B_SAUCE",
        INGREDIENTS_IDS.I_BROCOLLI => "B_FRIES",
        INGREDIENTS_IDS.I_SAUCE => "V_ASPARAGUS",
        >= INGREDIENTS_IDS.I_WINE and <= INGREDIENTS_IDS.I_STICK => "V_" + ingredient.ToString()["I_".Length..],
        < INGREDIENTS_IDS.A_COFFEE or > (INGREDIENTS_IDS)LastAreaIngredient => "",
        INGREDIENTS_IDS.B_PATTI => "B_Patti",
        INGREDIENTS_IDS.C_LEAF => "C_LETTUCE",
        INGREDIENTS_IDS.D_ORANGE => "C_JUICE",
        INGREDIENTS_IDS.H_NACHOS => "H_NACHO",
        _ => ingredient.ToString(),
    };

    /// <summary>The name of the text that names a station kind; the egg tray and the later stations have none.</summary>
    public static string MachineTittleField(MACHINE_IDS machine) => machine switch
    {
        < MACHINE_IDS.A_COFFEE_MACHINE or > MACHINE_IDS.H_DONUT_MAKER or MACHINE_IDS.A_EGG_INGREDIENT_MACHINE => "",
        _ => machine.ToString(),
    };
}
