/*
 * Pins the numbers behind four id enums. One test checks chosen members against fixed values, so a
 * shift shows up at the next pinned member; the other checks the size of each enum and that its
 * numbers are unique and start at -1. A member added on purpose needs its enum's count raised
 * here.
 */
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Tests.Level;

public class IdTests
{
    // Saves, peers and content store these ids as numbers, so a member slipped into the middle
    // of an enum would silently renumber everything after it.
    [Theory]
    [InlineData(INGREDIENTS_IDS.C_LEAF, 19)]
    [InlineData(INGREDIENTS_IDS.E_LEMON, 31)]
    [InlineData(INGREDIENTS_IDS.G_VADA, 53)]
    [InlineData(INGREDIENTS_IDS.H_DONUT, 68)]
    [InlineData(INGREDIENTS_IDS.I_SAUCE, 80)]
    [InlineData(MACHINE_IDS.E_LEMON_TEA_MAKER, 24)]
    [InlineData(MACHINE_IDS.H_DONUT_MAKER, 46)]
    [InlineData(MACHINE_IDS.I_STICK_WORKBOARD, 53)]
    [InlineData(CLICKED_IDS.D_Coconut, 53)]
    [InlineData(CLICKED_IDS.F_EXPRESSO_COFFEE_MAKER, 100)]
    [InlineData(CLICKED_IDS.I_WINE_BOTTLE, 159)]
    [InlineData(CLICKED_IDS.I_SAUCE, 181)]
    [InlineData(RECEIPE_ID.B_BURGER_LETTUCE, 28)]
    [InlineData(RECEIPE_ID.I_STICK_WITH_BROCOLI_FRIES_AND_SAUCE, 117)]
    [InlineData(RECEIPE_ID.J_THANKS_GIVING_PESTRY, 119)]
    [InlineData(RECEIPE_ID.J_THANKS_GIVING_CUP_CAKE, 200)]
    public void Stored_ids_keep_their_numbers(Enum id, int value) => Assert.Equal(value, Convert.ToInt32(id));

    [Theory]
    [InlineData(typeof(INGREDIENTS_IDS), 82)]
    [InlineData(typeof(MACHINE_IDS), 55)]
    [InlineData(typeof(CLICKED_IDS), 183)]
    [InlineData(typeof(RECEIPE_ID), 123)]
    public void Each_id_list_is_complete_and_has_none_at_minus_one(Type ids, int count)
    {
        // GetValues returns one entry per name, so two names on one number make Distinct shorter
        // than the list. The count includes the member at -1: 82 ingredients run from -1 to 80,
        // the number pinned above for I_SAUCE.
        var values = Enum.GetValues(ids).Cast<Enum>().Select(Convert.ToInt32).ToArray();
        Assert.Equal(count, values.Length);
        Assert.Equal(count, values.Distinct().Count());
        Assert.Equal(-1, values.Min());
    }
}
