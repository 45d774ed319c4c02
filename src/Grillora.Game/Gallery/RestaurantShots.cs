using Grillora.Engine.Hosting;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.State;

namespace Grillora.Game.Gallery;

// The restaurants in play: a level of the breakfast diner with three customers in different moods, and one
// with all four counter spots taken, for the bubbles at the right edge.
public static partial class GalleryShots
{
    /// <summary>Game seconds of play before the picture, enough for the first customers to lose some patience.</summary>
    const float MidPlaySeconds = 14;

    static void RegisterRestaurants()
    {
        Add(new Shot("area0-level", "kitchen", h => PlayLevel(h, area: 0, level: 9, subLevel: 1)));
        Add(new Shot("area0-level-four-spots", "kitchen", h => PlayLevel(h, area: 0, level: 14, subLevel: 0)));
        RegisterPlay();
        RegisterKitchen1();
        RegisterKitchen2();
        RegisterKitchen3();
        RegisterKitchen4();
        RegisterKitchen5();
        RegisterKitchen6();
        RegisterRecipeBook();
    }

    // Each restaurant's own shots live beside its kitchen's other shots, one file per area.
    static partial void RegisterKitchen1();

    static partial void RegisterKitchen2();

    static partial void RegisterKitchen3();

    static partial void RegisterKitchen4();

    static partial void RegisterKitchen5();

    static partial void RegisterKitchen6();

    static partial void RegisterRecipeBook();

    static void PlayLevel(HeadlessHost host, int area, int level, int subLevel)
    {
        OpenLevel(host, area, level, subLevel);
        host.Wait(MidPlaySeconds);
        SpreadPatience(host);
        host.Step();
    }

    /// <summary>
    /// A new player's state at the chosen level of a restaurant, everything at its first upgrade unless
    /// <paramref name="arrange"/> buys more, and its kitchen loaded.
    /// </summary>
    static void OpenLevel(HeadlessHost host, int area, int level, int subLevel, Action<GameData>? arrange = null)
    {
        Do(host, () =>
        {
            var game = NewPlayer.Save();
            LevelDesigner.Instance.AreaIndex = area;
            game.gameData.areas[area].unlockedLevel = level + 1;
            game.UserCurrentLevel = level;
            game.UserCurrentSubLevel = subLevel;
            arrange?.Invoke(game);
            host.Run.Scenes.LoadNow(SceneIds.FirstRestaurant + area);
        });
    }

    // Every station and ingredient of the area's letter, raised until it is at its highest.
    static void UpgradeAllOf(GameData game, int area)
    {
        var letter = "ABCDFGH"[area] + "_";
        foreach (var kind in Enum.GetValues<MACHINE_IDS>().Where(k => k.ToString().StartsWith(letter, StringComparison.Ordinal)))
        {
            for (var i = 0; i < UpgradeDeseigner.Instance.GetMachineMaxUpgradeLevel(kind); i++)
                game.UpgradeMachineUpgradeLevel(kind);
        }
        foreach (var ingredient in Enum.GetValues<INGREDIENTS_IDS>().Where(k => k.ToString().StartsWith(letter, StringComparison.Ordinal)))
        {
            for (var i = 0; i < UpgradeDeseigner.Instance.GetIngredientMaxUpgradeLevel(ingredient); i++)
                game.upgradeIngredientUpgradeLevel(ingredient);
        }
    }

    // Patience spread over the counter, so the faces differ: content, waiting, fed up.
    static void SpreadPatience(HeadlessHost host) => Do(host, () =>
    {
        var waiting = ((RestaurantScene)host.Run.Scenes.Current!).Customers.getActiveCustomers().Where(c => c.IsWaitingForOrder).ToList();
        for (var i = 0; i < waiting.Count; i++)
            waiting[i].CurrentWaitTime = waiting[i].MaxWaitTime * PatienceShown[i % PatienceShown.Length];
    });

    static readonly float[] PatienceShown = [0.9f, 0.45f, 0.12f, 0.6f];
}
