namespace Grillora.Game.Gallery;

// The dosa and chai house in play with nothing upgraded and with everything at its best, before its vada
// counter is uncovered, and every dish it serves at the size of an order bubble.
public static partial class GalleryShots
{
    static partial void RegisterKitchen5()
    {
        Add(new Shot("area5-level-lowest", "kitchen", h => PlayKitchenUpgraded(h, area: 5, level: 24, subLevel: 1, best: false)));
        Add(new Shot("area5-level-highest", "kitchen", h => PlayKitchenUpgraded(h, area: 5, level: 24, subLevel: 1, best: true)));
        Add(new Shot("area5-level-vadas-covered", "kitchen", h => PlayKitchenUpgraded(h, area: 5, level: 3, subLevel: 0, best: false)));
        Add(new Shot("area5-dishes", "kitchen", h => DishesInBubbles(h, area: 5)));
        Add(new Shot("area5-upgrades", "upgrades", h => UpgradeScreen(h, 5, 40)) { Settle = 0.6f });
    }
}
