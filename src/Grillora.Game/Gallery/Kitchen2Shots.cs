using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Hosting;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.State;
using Grillora.Game.Stations;

namespace Grillora.Game.Gallery;

// The seafood shack in the gallery: a level in mid-play with a new player's kitchen and with every station and
// tray at its highest upgrade, and its ten dishes side by side at the size of an order bubble.
public static partial class GalleryShots
{
    const int ShackArea = 2;

    /// <summary>The late level the shots play: every dish and station of the shack is open by then.</summary>
    const int ShackLateLevel = 36;

    static readonly RECEIPE_ID[] ShackDishes =
    [
        RECEIPE_ID.C_FISH, RECEIPE_ID.C_FISH_LEMON, RECEIPE_ID.C_FISH_GREEN_VEG, RECEIPE_ID.C_FISH_LEMON_GREEN_VEG,
        RECEIPE_ID.C_CRAB, RECEIPE_ID.C_CRAB_LETTUCE, RECEIPE_ID.C_CRAB_CORN, RECEIPE_ID.C_CRAB_LETTUCE_CORN,
        RECEIPE_ID.C_SOUP, RECEIPE_ID.C_JUICE,
    ];

    static partial void RegisterKitchen2()
    {
        Add(new Shot("area2-level", "kitchen", h => PlayShack(h, ShackLateLevel, subLevel: 1, topUpgrades: false)));
        Add(new Shot("area2-level-upgraded", "kitchen", h => PlayShack(h, ShackLateLevel, subLevel: 2, topUpgrades: true)));
        Add(new Shot("area2-dishes", "kitchen", h =>
        {
            PlayShack(h, ShackLateLevel, subLevel: 0, topUpgrades: false);
            Do(h, () => h.Run.Scenes.Current!.Add(ShackDishSheet()));
            h.Step();
        }));
        Add(new Shot("upgrades-area2", "upgrades", h => UpgradeScreen(h, ShackArea, 30)) { Settle = 0.6f });
    }

    // Plays the shack's level for a while, then cooks what a player would have going: fish and crab on the
    // stoves, one of each plated and topped, a batch of greens cut.
    static void PlayShack(HeadlessHost h, int level, int subLevel, bool topUpgrades)
    {
        OpenLevel(h, ShackArea, level, subLevel, topUpgrades ? game => UpgradeAllOf(game, ShackArea) : null);
        // Taps count once the objective has gone and play has begun.
        var playing = false;
        for (var i = 0; i < 10 / HeadlessHost.StepSeconds && !playing; i++)
        {
            h.Step();
            Do(h, () => playing = Constant.currentState == ScreenState.GAMEPLAY);
        }
        FishWorkBoard fish = null!;
        CrabWorkBoard crab = null!;
        Do(h, () =>
        {
            fish = FishWorkBoard.Instance!;
            crab = CrabWorkBoard.Instance!;
        });
        h.Tap(fish.sources[0]);
        h.Tap(crab.sources[0]);
        h.Tap(fish.CuttingBoard);
        h.Wait(8);
        var stoves = new List<Machine>();
        Do(h, () => stoves.AddRange(MachineDeseigner3.Instance!.FishFryerMachines.Concat(MachineDeseigner3.Instance.CrabFryerMachines)));
        foreach (var stove in stoves)
        {
            if (stove.MachineState == MACHINE_STATE.READY)
                h.Tap(stove);
        }
        h.Wait(0.5f);
        h.Tap(fish.sources[1]);
        h.Tap(crab.sources[2]);
        h.Tap(fish.sources[0]);
        h.Tap(crab.sources[0]);
        h.Tap(fish.sources[0]);
        h.Wait(MidPlaySeconds - 8);
        SpreadPatience(h);
        h.Step();
    }

    /// <summary>The size of a dish in an order bubble, and of the larger row under it.</summary>
    static readonly Vector2 ShackBubbleDish = new(70, 56);
    static readonly Vector2 ShackLargeDish = new(110, 88);

    // The shack's dishes on a cream sheet: a row at bubble size, then the same row larger.
    static Node ShackDishSheet()
    {
        var sheet = new Node("ShackDishes") { Layer = 90, Position = new Vector2(640, 360) };
        sheet.Add(new Sprite("ui/panel", new Vector2(1240, 420)) { KeepAspect = false });
        for (var i = 0; i < ShackDishes.Length; i++)
        {
            var x = (i - (ShackDishes.Length - 1) / 2f) * 118;
            var small = new RecipeHandler(ShackBubbleDish) { Position = new Vector2(x, -90) };
            var large = new RecipeHandler(ShackLargeDish) { Position = new Vector2(x, 60) };
            sheet.Add(small);
            sheet.Add(large);
            small.SetRecObject(ShackDishes[i]);
            large.SetRecObject(ShackDishes[i]);
        }
        return sheet;
    }
}
