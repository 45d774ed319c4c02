using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Hosting;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.Stations;

namespace Grillora.Game.Gallery;

// The juice bar in play at a new player's upgrades and with everything bought, and its dishes side by side at
// the size an order bubble shows them.
public static partial class GalleryShots
{
    /// <summary>A level of the juice bar whose sub-level brings every station.</summary>
    const int JuiceBarLevel = 35;

    static partial void RegisterKitchen3()
    {
        Add(new Shot("area3-level", "kitchen", h => PlayJuiceBar(h, upgraded: false)));
        Add(new Shot("area3-level-upgraded", "kitchen", h => PlayJuiceBar(h, upgraded: true)));
        Add(new Shot("area3-dishes", "kitchen", h =>
        {
            PlayLevel(h, area: 3, level: JuiceBarLevel, subLevel: 0);
            Do(h, () => h.Run.Scenes.Current!.Add(new DishSheet(3)));
            h.Step();
        }));
    }

    static void PlayJuiceBar(HeadlessHost host, bool upgraded)
    {
        OpenLevel(host, area: 3, JuiceBarLevel, subLevel: upgraded ? 2 : 1, upgraded ? game => UpgradeAllOf(game, 3) : null);
        host.Wait(MidPlaySeconds);
        // Something on every station: coconuts, sundaes and mocktails under way, the press and the board at work.
        Do(host, () =>
        {
            var kitchen = MachineDeseigner4.Instance!;
            var coconut = kitchen.Find<CococnutMachine>();
            coconut?.OnClicked(CLICKED_IDS.D_Coconut);
            coconut?.OnClicked(CLICKED_IDS.D_Coconut);
            kitchen.Find<FruitSaladMaker>()?.OnClicked(CLICKED_IDS.D_FriutSaladMachine);
            kitchen.Find<SudaeIceCreamWorkBoard>()?.OnClicked(CLICKED_IDS.D_Sudae);
            kitchen.Find<SudaeIceCreamWorkBoard>()?.OnClicked(CLICKED_IDS.D_Sudae);
            kitchen.Find<MoctailWorkBoard>()?.OnClicked(CLICKED_IDS.D_Moctail);
        });
        host.Wait(4);
        Do(host, () =>
        {
            var kitchen = MachineDeseigner4.Instance!;
            foreach (var stove in kitchen.IceCreamMachines.Take(1).Concat(kitchen.MoctailMachines.Take(1)))
                stove.StartWorking();
            kitchen.Find<SudaeIceCreamWorkBoard>()?.OnClicked(CLICKED_IDS.D_HotChocolate);
            kitchen.Find<MoctailWorkBoard>()?.OnClicked(CLICKED_IDS.D_Umbrella);
        });
        host.Step();
    }

    /// <summary>Every dish of an area in its three looks, each at the size of an order bubble's slot, on a cream card.</summary>
    sealed class DishSheet : Node
    {
        static readonly Vector2 Cell = new(88, 70);

        public DishSheet(int area)
        {
            Name = "DishSheet";
            Layer = 95;
            Position = new Vector2(640, 360);
            Size = new Vector2(1280, 720);
            Add(new Sprite("ui/panel_inner", new Vector2(1200, 620)) { Name = "Card" });
            var dishes = Enumerable.Range(0, (int)RECEIPE_ID.I_STICK_WITH_BROCOLI_FRIES_AND_SAUCE + 1).Select(i => (RECEIPE_ID)i)
                .Where(d => d.ToString()[0] == "ABCDFGH"[area] && DishIngredients.Of(d).Count > 0).ToList();
            for (var row = 0; row < FoodArt.LookCount; row++)
            {
                for (var col = 0; col < dishes.Count; col++)
                {
                    var at = new Vector2((col - (dishes.Count - 1) / 2f) * (Cell.X + 32), (row - 1) * (Cell.Y + 90));
                    Add(Picture(dishes[col], row, area, at));
                }
            }
        }

        static Node Picture(RECEIPE_ID dish, int look, int area, Vector2 at)
        {
            var node = new Node(dish + "_" + look) { Position = at, Size = Cell };
            var parts = DishIngredients.Of(dish);
            if (parts.Count == 1 && !BoardKind.Makes(dish))
            {
                node.Add(new Sprite(FoodArt.Dish(dish, look), Cell));
                return node;
            }
            node.Add(new Sprite(FoodArt.Plate(area), Cell));
            foreach (var part in parts.OrderBy(p => FoodArt.StackRank(p, 0)))
                node.Add(new Sprite(FoodArt.Layer(part, look), Cell));
            return node;
        }
    }
}
