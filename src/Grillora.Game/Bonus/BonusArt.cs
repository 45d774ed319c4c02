using Grillora.Game.Level.Ids;

namespace Grillora.Game.Bonus;

/// <summary>The pictures of the bonus level's own dishes, which are served whole and have no layers.</summary>
public static class BonusArt
{
    public static string? Dish(RECEIPE_ID dish) => dish switch
    {
        RECEIPE_ID.J_THANKS_GIVING_CHICKEN => "bonus/dish_roast_chicken",
        RECEIPE_ID.J_THANKS_GIVING_PESTRY => "bonus/dish_pumpkin_pie",
        RECEIPE_ID.J_THANKS_GIVING_CUP_CAKE => "bonus/dish_cup_cake",
        RECEIPE_ID.J_THANKS_GIVING_BASKET => "bonus/dish_harvest_basket",
        _ => null,
    };
}
