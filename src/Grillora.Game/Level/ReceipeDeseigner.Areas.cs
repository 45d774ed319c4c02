using Grillora.Game.Level.Ids;

namespace Grillora.Game.Level;

// Which restaurant a dish belongs to, for the pictures of orders and flying dishes.
public sealed partial class ReceipeDeseigner
{
    /// <summary>The built-in area of a dish; event dishes and unknown ids give 0, the bonus dishes 6 while the bonus level runs.</summary>
    public static int getAreaIndexOfRecipe(RECEIPE_ID dish)
    {
        var id = (int)dish;
        return id switch
        {
            >= 0 and <= 7 => 0,
            28 or (>= 8 and <= 17) => 1,
            >= 18 and <= 27 => 2,
            >= 29 and <= 37 => 3,
            >= 59 and <= 67 => 4,
            >= 68 and <= 77 => 5,
            >= 78 and <= 93 => 6,
            >= 118 and <= 201 when TavikConstant.IsBonusLevel => 6,
            _ => 0,
        };
    }

    /// <summary>1 for the dishes of the second event restaurant, 0 for all others.</summary>
    public static int getEventIndexOfRecipe(RECEIPE_ID dish) =>
        dish is >= RECEIPE_ID.I_WINE and <= RECEIPE_ID.I_STICK_WITH_BROCOLI_FRIES_AND_SAUCE ? 1 : 0;
}
