using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Hosting;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using SkiaSharp;

namespace Grillora.Game.Gallery;

// The café patisserie in play with nothing upgraded and with everything at its best, and every dish it
// serves at the size of an order bubble.
public static partial class GalleryShots
{
    static partial void RegisterKitchen4()
    {
        Add(new Shot("area4-level-lowest", "kitchen", h => PlayKitchenUpgraded(h, area: 4, level: 24, subLevel: 1, best: false)));
        Add(new Shot("area4-level-highest", "kitchen", h => PlayKitchenUpgraded(h, area: 4, level: 24, subLevel: 1, best: true)));
        Add(new Shot("area4-dishes", "kitchen", h => DishesInBubbles(h, area: 4)));
        Add(new Shot("area4-upgrades", "upgrades", h => UpgradeScreen(h, 4, 40)) { Settle = 0.6f });
    }

    /// <summary>A level of a restaurant a little way into play, at the first upgrade of everything or at the last.</summary>
    static void PlayKitchenUpgraded(HeadlessHost host, int area, int level, int subLevel, bool best)
    {
        OpenLevel(host, area, level, subLevel, best ? game => UpgradeAllOf(game, area) : null);
        host.Wait(MidPlaySeconds);
        StartEveryStove(host, area);
        SpreadPatience(host);
        host.Step();
    }

    /// <summary>Game seconds from starting the stoves to the picture: the first dishes are ready, the later ones still cooking.</summary>
    const float StoveShotSeconds = 6.5f;

    // Every open stove starts, a little apart; once the first dishes are ready, one of each board goes on a
    // plate and takes its first topping, so the shot shows food in every state.
    static void StartEveryStove(HeadlessHost host, int area)
    {
        var boards = new List<Stations.Board>();
        Do(host, () => boards.AddRange(Stations.AreaBuilder.Of(area)!.Children.OfType<Stations.Board>()));
        foreach (var board in boards)
        {
            for (var i = 0; i < 3; i++)
            {
                Do(host, board.prepairDish);
                host.Wait(0.8f);
            }
        }
        host.Wait(StoveShotSeconds);
        foreach (var board in boards)
        {
            Do(host, () =>
            {
                if (Stations.AreaBuilder.StovesOf(board.Kind.Stoves)?.FirstOrDefault(s => s.MachineState == Stations.MACHINE_STATE.READY) is { } ready)
                    ready.StartWorking();
            });
            host.Step();
            if (board.Kind.Toppings.Length > 0)
                Do(host, () => board.AddIngredient(board.Kind.Toppings[0].Ingredient));
        }
        host.Step();
    }

    /// <summary>Every dish of an area, at each upgrade look, in order bubbles of the size a customer's shows.</summary>
    static void DishesInBubbles(HeadlessHost host, int area)
    {
        Do(host, () =>
        {
            NewPlayer.Save();
            LevelDesigner.Instance.AreaIndex = area;
            // Any quiet scene will do under the sheet, which covers it whole.
            host.Run.Scenes.LoadNow(SceneIds.KitShowcase);
            host.Run.Scenes.Current!.Add(new BubbleSheet(area) { Layer = 1000 });
        });
        host.Step();
        host.Step();
    }

    /// <summary>
    /// A cream sheet with one bubble per dish of the area and upgrade look: a row per look, the dishes in the
    /// recipe table's order, each drawn as the order bubbles draw it, from its whole picture or its plate and layers.
    /// </summary>
    sealed class BubbleSheet : Node
    {
        const float Cell = 112;
        const float BubbleSize = 92;
        const float DishSize = 70;

        public BubbleSheet(int area)
        {
            Name = "Dishes of area " + area;
            Size = new Vector2(1280, 720);
            Pivot = Vector2.Zero;
            var letter = "ABCDFGH"[area];
            var dishes = Enum.GetValues<RECEIPE_ID>().Where(d => d.ToString()[0] == letter && DishIngredients.Of(d).Count > 0).ToList();
            var origin = new Vector2(640 - (dishes.Count - 1) * Cell / 2, 360 - Cell);
            for (var look = 0; look < Stations.FoodArt.LookCount; look++)
            {
                for (var i = 0; i < dishes.Count; i++)
                {
                    var at = origin + new Vector2(i * Cell, look * Cell);
                    Add(new Sprite("customers/order_bubble_1", new Vector2(BubbleSize)) { Position = at, KeepAspect = false });
                    foreach (var art in Pictures(dishes[i], area, look))
                        Add(new Sprite(art, new Vector2(DishSize)) { Position = at });
                }
            }
        }

        // A drink or side is one picture; a board dish is the area's plate under its layers, back first.
        static IEnumerable<string> Pictures(RECEIPE_ID dish, int area, int look)
        {
            var parts = DishIngredients.Of(dish);
            if (parts.Count == 1 && !Stations.BoardKind.Makes(dish))
            {
                yield return Stations.FoodArt.Dish(dish, look);
                yield break;
            }
            yield return Stations.FoodArt.Plate(area);
            foreach (var part in parts.Select((p, i) => (p, i)).OrderBy(x => Stations.FoodArt.StackRank(x.p, x.i)))
                yield return Stations.FoodArt.Layer(part.p, look);
        }

        protected override void Draw(DrawContext dc)
        {
            var v = Run.Viewport.Visible;
            dc.Canvas.DrawRect(new SKRect(v.Left, v.Top, v.Right, v.Bottom), dc.FreshPaint(new SKColor(0xff, 0xf3, 0xe0)));
        }
    }
}
