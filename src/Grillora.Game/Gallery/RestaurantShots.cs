using Grillora.Engine;
using Grillora.Engine.Hosting;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.State;
using Grillora.Platform.Settings;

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
    }

    static void PlayLevel(HeadlessHost host, int area, int level, int subLevel)
    {
        Do(host, () =>
        {
            if (!host.Run.Locals.TryGet<SettingsStore>(out var store) || store is null)
                host.Run.Locals.Set(SettingsStore.Open(Path.Combine(host.Run.DataDirectory, "settings.json")));
            host.Run.Locals.Set<IPlayerState>(new PreviewPlayerState { CurrentArea = area, UserCurrentLevel = level, UserCurrentSubLevel = subLevel });
            var game = GameData.Instance;
            if (string.IsNullOrEmpty(game.gameData.GAME_COINS))
                game.gameData.Init();
            game.BuildRecords();
            host.Run.Scenes.LoadNow(SceneIds.FirstRestaurant + area);
        });
        host.Wait(MidPlaySeconds);
        // Patience spread over the counter, so the faces differ: content, waiting, fed up.
        Do(host, () =>
        {
            var waiting = ((RestaurantScene)host.Run.Scenes.Current!).Customers.getActiveCustomers().Where(c => c.IsWaitingForOrder).ToList();
            for (var i = 0; i < waiting.Count; i++)
                waiting[i].CurrentWaitTime = waiting[i].MaxWaitTime * PatienceShown[i % PatienceShown.Length];
        });
        host.Step();
    }

    static readonly float[] PatienceShown = [0.9f, 0.45f, 0.12f, 0.6f];

    /// <summary>A new player's state at a chosen level: everything at its first upgrade level.</summary>
    sealed class PreviewPlayerState : IPlayerState
    {
        public int CurrentArea { get; set; }
        public int UserCurrentLevel { get; set; }
        public int UserCurrentSubLevel { get; set; }
        public int UnlockedLevel => UserCurrentLevel + 1;
        public int UserEventCurrentLevel => 0;
        public IReadOnlyList<int> maxLevels => [.. Enumerable.Repeat(15, AREA_DATA.BuiltInAreaCount)];
        public int MaxAreaOpen => AREA_DATA.BuiltInAreaCount;
        public bool IsEvent => false;
        public bool IsBonusLevel => false;

        public int GetAreaUnlockedLevel(int area) => area == CurrentArea ? UnlockedLevel : 0;
        public int getAreaMaxLevels(int area) => maxLevels[area];
        public int getUnlockedSubLevel(int area, int level) => level == UserCurrentLevel ? UserCurrentSubLevel : 2;
        public bool IsSubLevelLocked(int area, int level, int subLevel) => false;
        public int GetSubLevelStarCount(int area, int level, int subLevel) => 0;
        public int GetIngredientUpgradeLevel(INGREDIENTS_IDS ingredient) => 0;
        public int GetMachineUpgradeLevel(MACHINE_IDS machine) => 0;
        public bool IsIngredientMaxUpgraded(INGREDIENTS_IDS ingredient) => false;
        public bool IsMachineMaxUpgraded(MACHINE_IDS machine) => false;
        public INGREDIENTS_IDS getIngredientId(int upgradeItem) => INGREDIENTS_IDS.None;
        public MACHINE_IDS getMachineId(int upgradeItem) => MACHINE_IDS.NONE;
    }
}
