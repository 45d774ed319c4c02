using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Hosting;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.State;
using Grillora.Game.Stations;

namespace Grillora.Game.Gallery;

// The burger drive-in in the middle of play, reached by taps, once with every station at its first upgrade and
// once with everything bought; and every dish of its menu at the size of an order bubble, side by side.
public static partial class GalleryShots
{
    /// <summary>The drive-in's dishes that customers order, in menu order.</summary>
    static readonly RECEIPE_ID[] DriveInMenu =
    [
        RECEIPE_ID.B_BURGER_PATTI, RECEIPE_ID.B_BURGER_CHEESE, RECEIPE_ID.B_BURGER_LETTUCE, RECEIPE_ID.B_BURGER_CHEESE_LETTUCE,
        RECEIPE_ID.B_CHICKEN, RECEIPE_ID.B_CHICKEN_CUCUMBER, RECEIPE_ID.B_CHICKEN_SAUCE, RECEIPE_ID.B_CHICKEN_CUCUMBER_SAUCE,
        RECEIPE_ID.B_COKE, RECEIPE_ID.B_FRIES,
    ];

    static partial void RegisterKitchen1()
    {
        Add(new Shot("area1-lowest", "kitchen", h => PlayDriveIn(h, level: 16, subLevel: 0, upgraded: false)));
        Add(new Shot("area1-highest", "kitchen", h => PlayDriveIn(h, level: 23, subLevel: 1, upgraded: true)));
        Add(new Shot("area1-dishes", "kitchen", DriveInDishes));
        Add(new Shot("area1-upgrades", "upgrades", h => UpgradeScreen(h, 1, 24)) { Settle = 0.6f });
    }

    static void PlayDriveIn(HeadlessHost host, int level, int subLevel, bool upgraded)
    {
        OpenLevel(host, 1, level, subLevel, upgraded ? game => UpgradeAllOf(game, 1) : null);
        host.Wait(MidPlaySeconds);
        // A little of everything at once: a burger built, patties and chicken on the heat, fries in the oil.
        Node bun = null!, patty = null!, chicken = null!, pickle = null!, hopper = null!;
        Machine griddle = null!;
        Do(host, () =>
        {
            var burgers = BurgerWorkBoard.Instance!;
            var chickenBoard = ChickenWorkBoard.Instance!;
            bun = burgers.sources.First(s => s.Source.Ingredient == INGREDIENTS_IDS.B_BURGER);
            patty = burgers.sources.First(s => s.Source.Ingredient == INGREDIENTS_IDS.B_PATTI);
            chicken = chickenBoard.sources.First(s => s.Source.Ingredient == INGREDIENTS_IDS.B_CHICKEN);
            pickle = chickenBoard.sources.First(s => s.Source.Ingredient == INGREDIENTS_IDS.B_CUCUMBER);
            griddle = MachineDeseigner2.Instance!.PattiFryerMachines[0];
            hopper = MachineDeseigner2.Instance.Find<FrenchFryer>()!.FindNamed("Tap:" + CLICKED_IDS.B_FRENCH_FRYER)!;
        });
        host.Tap(bun);
        host.Tap(patty);
        host.Tap(chicken);
        host.Wait(0.3f);
        host.Tap(hopper);
        for (var i = 0; i < 20 / HeadlessHost.StepSeconds && griddle.MachineState != MACHINE_STATE.READY; i++)
            host.Step();
        host.Tap(griddle);
        host.Wait(0.3f);
        host.Tap(bun);
        host.Tap(patty);
        host.Tap(chicken);
        host.Tap(pickle);
        host.Wait(1.5f);
        SpreadPatience(host);
        host.Step();
    }

    // Each dish at order-bubble size over the room, a row for each of its three looks, so any two can be compared at a glance.
    static void DriveInDishes(HeadlessHost host)
    {
        PlayDriveIn(host, level: 16, subLevel: 0, upgraded: false);
        Do(host, () =>
        {
            var game = GameData.Instance;
            var sheet = new Node("Dish sheet") { Layer = 1000, Position = new Vector2(640, 420) };
            sheet.Add(new Sprite("ui/panel", new Vector2(1220, 420)) { KeepAspect = false });
            for (var look = 0; look < FoodArt.LookCount; look++)
            {
                for (var i = 0; i < DriveInMenu.Length; i++)
                {
                    var dish = new RecipeHandler(new Vector2(70)) { Position = new Vector2((i - (DriveInMenu.Length - 1) / 2f) * 116, (look - 1) * 120) };
                    sheet.Add(dish);
                    dish.SetRecObject(DriveInMenu[i]);
                }
                for (var food = INGREDIENTS_IDS.B_BURGER; food <= INGREDIENTS_IDS.B_FRIES; food++)
                    game.upgradeIngredientUpgradeLevel(food);
            }
            host.Run.Scenes.Current!.Add(sheet);
        });
        host.Step();
    }
}
