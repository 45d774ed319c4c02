using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Hosting;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.State;
using Grillora.Game.Stations;
using SkiaSharp;

namespace Grillora.Game.Gallery;

// The taco cantina in the middle of play, with everything at its first upgrade and with everything at its
// last, and a sheet of every dish of its menu at the size of an order bubble.
public static partial class GalleryShots
{
    /// <summary>The cantina's busiest level: every station is out.</summary>
    const int CantinaShowLevel = 38;

    static partial void RegisterKitchen6()
    {
        Add(new Shot("area6-lowest-upgrades", "kitchen", h => PlayCantina(h, upgraded: false)));
        Add(new Shot("area6-highest-upgrades", "kitchen", h => PlayCantina(h, upgraded: true)));
        Add(new Shot("area6-dishes", "kitchen", ShowCantinaDishes) { Settle = 0.2f });
        Add(new Shot("upgrades-area6", "upgrades", h => UpgradeScreen(h, 6, 30)) { Settle = 0.6f });
    }

    static void PlayCantina(HeadlessHost host, bool upgraded)
    {
        OpenCantina(host, CantinaShowLevel, 1, upgraded);
        WaitForCantinaPlay(host);
        // Something on every station: chips and a taco on the go, a donut frying, then the first ready ones moved on.
        Machine nachos = null!, tacos = null!, donut = null!;
        Do(host, () =>
        {
            var kitchen = MachineDeseigner7.Instance!;
            nachos = kitchen.Find<NachoWorkBoard>()!;
            tacos = kitchen.Find<TacoWorkBoard>()!;
            donut = kitchen.Find<DonutMaker>()!;
        });
        TapCantinaPart(host, nachos, CLICKED_IDS.H_NACHO);
        TapCantinaPart(host, tacos, CLICKED_IDS.H_TACO_CHICKEN);
        TapCantinaPart(host, donut, CLICKED_IDS.H_DONUT_MAKER);
        host.Wait(7.5f);
        List<Machine> ready = [];
        Do(host, () => ready = [.. MachineDeseigner7.Instance!.NachoMachines.Concat(MachineDeseigner7.Instance.TacoMachines).Where(s => s.MachineState == MACHINE_STATE.READY)]);
        foreach (var stove in ready)
        {
            host.Tap(stove);
            host.Step(2);
        }
        TapCantinaPart(host, nachos, CLICKED_IDS.H_CHEESE);
        TapCantinaPart(host, nachos, CLICKED_IDS.H_NACHO);
        TapCantinaPart(host, tacos, CLICKED_IDS.H_TACO_CHICKEN);
        host.Wait(3);
        SpreadPatience(host);
        host.Step();
    }

    // The objective has shown and the customers are coming.
    static void WaitForCantinaPlay(HeadlessHost host)
    {
        var playing = false;
        for (var i = 0; i < 15 / HeadlessHost.StepSeconds && !playing; i++)
        {
            host.Step();
            Do(host, () => playing = RunStateAccess.Constant.currentState == ScreenState.GAMEPLAY);
        }
    }

    // A tap on one part of a board or fryer, as the player's finger would make it.
    static void TapCantinaPart(HeadlessHost host, Machine station, CLICKED_IDS part)
    {
        Node? target = null;
        Do(host, () => target = station.FindNamed("Tap:" + part));
        if (target is not null)
            host.Tap(target);
        host.Step();
    }

    /// <summary>A new player's save at a level of the cantina, everything at its first upgrade or at its last.</summary>
    static void OpenCantina(HeadlessHost host, int level, int subLevel, bool upgraded)
    {
        const int cantina = 6;
        OpenLevel(host, cantina, level, subLevel, upgraded ? UpgradeCantina : null);
    }

    static void UpgradeCantina(GameData game)
    {
        foreach (var machine in Enum.GetValues<MACHINE_IDS>().Where(m => m.ToString().StartsWith("H_", StringComparison.Ordinal)))
        {
            while (!game.IsMachineMaxUpgraded(machine))
                game.UpgradeMachineUpgradeLevel(machine);
        }
        foreach (var ingredient in Enum.GetValues<INGREDIENTS_IDS>().Where(i => i.ToString().StartsWith("H_", StringComparison.Ordinal)))
        {
            while (game.GetIngredientUpgradeLevel(ingredient) < FoodArt.LookCount - 1 && !game.IsIngredientMaxUpgraded(ingredient))
                game.upgradeIngredientUpgradeLevel(ingredient);
        }
    }

    /// <summary>Every dish of the cantina at order-bubble size, first at the plain looks, then fully upgraded.</summary>
    static void ShowCantinaDishes(HeadlessHost host)
    {
        OpenCantina(host, CantinaShowLevel, 0, upgraded: false);
        WaitForCantinaPlay(host);
        Do(host, () =>
        {
            var dishes = Enum.GetValues<RECEIPE_ID>().Where(r => ReceipeDeseigner.getAreaIndexOfRecipe(r) == 6).ToList();
            var sheet = new CantinaDishSheet { Layer = CantinaSheetLayer };
            var scene = (RestaurantScene)host.Run.Scenes.Current!;
            scene.Canvas?.SetActive(false);
            scene.Add(sheet);
            for (var row = 0; row < 2; row++)
            {
                if (row == 1)
                    UpgradeCantina(GameData.Instance);
                for (var i = 0; i < dishes.Count; i++)
                {
                    var dish = new RecipeHandler(CantinaBubbleDish) { Position = new Vector2(90 + (i % 8) * 150, 120 + (row * 2 + i / 8) * 135) };
                    sheet.Add(dish);
                    dish.SetRecObject(dishes[i]);
                }
            }
        });
        host.Step();
    }

    // Over the level's screens and its dim layer.
    const int CantinaSheetLayer = 200;

    // The size a dish is drawn in an order bubble.
    static readonly Vector2 CantinaBubbleDish = new(88, 70);

    /// <summary>A cream sheet over the whole window, for judging pictures side by side.</summary>
    sealed class CantinaDishSheet : Node
    {
        protected override void Draw(DrawContext dc)
        {
            var v = Run.Viewport.Visible;
            dc.Canvas.DrawRect(new SKRect(v.Left, v.Top, v.Right, v.Bottom), dc.FreshPaint(new SKColor(0xff, 0xf4, 0xe0)));
        }
    }
}
