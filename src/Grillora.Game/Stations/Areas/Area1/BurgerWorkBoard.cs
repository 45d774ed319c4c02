using System.Numerics;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>
/// The drive-in's burger board. Its dishes start the other way round: the bun is a topping that goes on an
/// empty plate, and the patty from the griddle goes on a bare bun; cheese and lettuce then go on the burger.
/// The bare bun is never served on its own.
/// </summary>
public sealed class BurgerWorkBoard() : Board(BoardKind.BurgerWorkBoard)
{
    /// <summary>The burger board of this run's kitchen.</summary>
    public static BurgerWorkBoard? Instance => InstanceOf(MACHINE_IDS.B_BURGER_WORKBOARD) as BurgerWorkBoard;

    protected override string BoardLook => "kitchens/area1/burger_board";

    protected override Vector2 PlatePosition(int i, int count) => DriveInBoards.PlatePosition(i);

    protected override Vector2 TrayPosition(int i, int count) => DriveInBoards.TrayPosition(i, count);

    /// <summary>A bun goes on the first empty plate; every other topping goes on the first burger that takes it.</summary>
    public override void AddIngredient(INGREDIENTS_IDS ing)
    {
        for (var i = 0; i < dishCount; i++)
        {
            var dish = dishes[i].RecObject.id;
            if (dish == RECEIPE_ID.NONE)
            {
                if (ing != INGREDIENTS_IDS.B_BURGER)
                    continue;
                dishes[i].SetRecObject(RECEIPE_ID.B_BURGER);
                return;
            }
            if (ing == INGREDIENTS_IDS.B_BURGER || !IsValidAndUnlockedReceipe(dish, ing))
                continue;
            dishes[i].SetRecObject(getReceipe(dish, ing));
            return;
        }
    }

    /// <summary>The griddle hands over a patty: it goes on the first bare bun, while a place is free; without a bun the griddle keeps it.</summary>
    public override bool AddRecipe()
    {
        if (storageCurrentCount >= dishCount || dishCount <= 0)
            return false;
        for (var i = 0; i < dishCount; i++)
        {
            if (dishes[i].RecObject.id != RECEIPE_ID.B_BURGER)
                continue;
            dishes[i].SetRecObject(RECEIPE_ID.B_BURGER_PATTI);
            AddRecipeAnim();
            return true;
        }
        return false;
    }
}
