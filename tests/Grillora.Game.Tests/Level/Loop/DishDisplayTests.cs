/*
 * Checks the pictures of dishes during a level: the slots of a customer's order bubble, one dish
 * picture on its own, and the dish that flies to a customer. Each test starts its own level
 * through LevelPlay and steps it by hand, because the pictures follow the game's frames and not
 * the call that changes them. Orders swaps the sub-level's customers for known ones, so the
 * expected slots can be written out.
 */
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using static Grillora.Game.Level.Ids.RECEIPE_ID;

namespace Grillora.Game.Tests.Level.Loop;

public class DishDisplayTests
{
    [Fact]
    public void The_bubble_shows_what_is_still_wanted_leftmost_and_finds_no_slot_for_a_dish_it_does_not_show()
    {
        using var game = LevelPlay.Level(1, 0, LevelPlay.Orders([A_COFFEE, A_COFFEE, A_OMLET]));
        var customer = game.WaitForWaiting(1)[0];
        game.Step();
        Assert.Equal([A_COFFEE, A_COFFEE, A_OMLET], customer.Bubble.Shown);
        Assert.Null(customer.Bubble.getRecipePosition(A_OMLET_WITH_BREAD));

        game.Serve(A_COFFEE);
        game.Step();

        // One of the two coffees goes and the rest close up: the omelette moves from the third
        // slot to the second.
        Assert.Equal([A_COFFEE, A_OMLET], customer.Bubble.Shown);
        Assert.Equal(2, customer.Bubble.RecipeCount);
        Assert.Equal(A_COFFEE, customer.Bubble.Slot(0).RecObject.id);
    }

    [Theory]
    [InlineData(LEVEL_TARGET_TYPE.HEART, true)] // a heart level closes its bubble 0.3 s after the last dish
    [InlineData(LEVEL_TARGET_TYPE.COIN, false)]
    [InlineData(LEVEL_TARGET_TYPE.DISH, false)]
    public void The_bubble_closes_when_the_order_is_complete(LEVEL_TARGET_TYPE target, bool later)
    {
        using var game = LevelPlay.Level(1, 0, sub => LevelPlay.Orders([A_COFFEE])(sub) with { LevelTargetType = target });
        var customer = game.WaitForWaiting(1)[0];
        game.Serve(A_COFFEE);
        game.Step(2);
        // Serve returns after the dish has landed, and two steps are short of the 0.3 s delay, so
        // a heart level still counts one dish.
        Assert.Equal(later ? 1 : 0, customer.Bubble.RecipeCount);
        game.Wait(0.3f);
        Assert.Equal(0, customer.Bubble.RecipeCount);
    }

    [Fact]
    public void A_dish_picture_shows_its_ingredients_upgrade_levels_a_frame_after_it_is_shown()
    {
        using var game = LevelPlay.Level(1, 0);
        game.Step();
        var picture = game.Spawner.getActiveCustomers().Count > 0 ? game.Spawner.getActiveCustomers()[0].Bubble.Slot(2) : new RecipeHandler(new(64));
        game.Scene.Add(picture);
        game.Game.upgradeIngredientUpgradeLevel(INGREDIENTS_IDS.A_BREAD);

        picture.SetRecObject(A_OMLET_WITH_BREAD);
        // SetRecObject does not write the parameter itself: it reads -1 until the next step, which
        // brings the bread's one upgrade.
        Assert.Equal(-1, picture.GetParameter("Bread"));
        game.Step();
        Assert.Equal(("Omlet", 1, 100), (picture.FamilyShown, picture.GetParameter("Bread"), picture.GetParameter("Quality")));

        // NONE empties RecObject but leaves RecId on the last dish; Reset is what clears RecId.
        picture.SetRecObject(NONE);
        Assert.Equal(A_OMLET_WITH_BREAD, picture.RecId);
        Assert.True(picture.RecObject.IsEmpty);
        picture.Reset();
        Assert.Equal(NONE, picture.RecId);
    }

    [Fact]
    public void The_flying_dish_shows_the_picture_of_its_area_and_hides_for_no_dish()
    {
        using var game = LevelPlay.Level(1, 0);
        game.Step();
        var mover = Chef.Instance.Dishes.Take();

        mover.setRecipeID(B_COKE);
        Assert.Equal("Area1", mover.Shown!.Name);
        mover.setRecipeID(NONE);

        Assert.False(mover.ActiveSelf);
        Assert.Null(mover.Shown);
    }

    [Fact]
    public void A_flight_between_equal_points_goes_straight()
    {
        var point = new System.Numerics.Vector2(300, 200);
        Assert.Equal(point, FlyingIcons.ArcControl(point, point));
        // Y grows downwards, so a control point below 200 in value bends the flight upwards.
        Assert.True(FlyingIcons.ArcControl(new(0, 200), new(400, 200)).Y < 200);
    }
}
