using Grillora.Engine.Hosting;
using Grillora.Game.Hub;
using Grillora.Game.Map;
using Grillora.Game.State;

namespace Grillora.Game.Gallery;

// The world map: a new player's first stretch, a player mid-way with stars, keys and a chest to open, the edge of
// a locked area, and each of the seven restaurants' landscapes.
public static partial class GalleryShots
{
    static void RegisterMap()
    {
        Add(new Shot("map-fresh", "map", h => OpenMap(h, () => { })));
        Add(new Shot("map-midgame", "map", h => OpenMap(h, () => MapStates.ReachLevel(1, 9, starredSubLevels: 1))) { Settle = 1.5f });
        Add(new Shot("map-chest-ready", "map", h => OpenMap(h, () => MapStates.ReachLevel(0, 2, openChests: false))));
        Add(new Shot("map-locked-area", "map", h => OpenMap(h, () => MapStates.ReachLevel(0, 14, starredSubLevels: 2))));
        for (var area = 0; area < LevelManager.Areas.Length; area++)
        {
            var shown = area;
            Add(new Shot("map-area" + area, "map", h => OpenMap(h, () => AreaSeen(shown, 3))));
        }
        // The first world's end: the map brought to the bridge chest that waits to be opened, then scrolled as far
        // as each world goes, where the signposts stand.
        Add(new Shot("map-bridge-chest", "map", h => OpenMap(h, MapStates.BridgeChestWaiting)));
        Add(new Shot("map-world0-end", "map", h =>
        {
            OpenMap(h, MapStates.BridgeChestWaiting);
            ScrollToEnd(h, 0);
        }));
        Add(new Shot("map-world1-end", "map", h =>
        {
            OpenMap(h, () => AreaSeen(LevelManager.Areas.Length - 1, 39));
            ScrollToEnd(h, 1);
        }));
        // A seasoned player: every timed feature's button in the ring, with the dinner-dash counter running.
        Add(new Shot("map-features", "map", h =>
        {
            OpenMap(h, () => MapStates.ReachLevel(2, 5, starredSubLevels: 1));
            Do(h, () => MapScreen.instance!.StartDinnerDashEvent());
            Do(h, () => GameManager.Instance!.CloseDinnerDashPanel());
            h.Wait(0.6f);
        }));
        Add(new Shot("map-new-restaurant", "map", h =>
        {
            OpenMap(h, () => MapStates.ReachLevel(1, 0));
            Do(h, () => GameManager.Instance!.OpenNewAreaUnlockPopup(0));
            h.Wait(0.6f);
        }));
    }

    /// <summary>The hub with the map on an area's level list, after <paramref name="progress"/> set the save.</summary>
    public static void OpenMap(HeadlessHost host, Action progress)
    {
        Do(host, () =>
        {
            NewPlayer.Save();
            host.Run.Scenes.LoadNow(SceneIds.Hub);
        });
        host.Step(2);
        Do(host, () =>
        {
            LaunchPopupsSeen();
            progress();
            // The countdowns start as a launch on this save starts them, with the features it has opened.
            Live.TimerRewardsEngine.Instance.LoadTimerRewardEngine();
            var map = GameManager.Instance!.WorldMap;
            map.ResetGame(Level.LevelDesigner.Instance.AreaIndex);
        });
        host.Step(2);
        Do(host, () =>
        {
            var list = LevelManager.instance!;
            list.ShowChestLevel(true, -1);
            list.ShowCurrentLevel(true);
        });
        host.Step();
    }

    // Progress up to a level of an area opened a while ago, whose welcome has been seen.
    static void AreaSeen(int area, int level)
    {
        MapStates.ReachLevel(area, level, starredSubLevels: 1);
        for (var seen = 0; seen <= area; seen++)
            GameData.Instance.gameData.areas[seen].IsNewAreaUnlockPopupShown = true;
    }

    /// <summary>Shows one world's view scrolled as far as it goes.</summary>
    static void ScrollToEnd(HeadlessHost host, int world) => Do(host, () =>
    {
        var lists = LevelManager.instance!;
        lists.ShowWorld(world);
        lists.ScrollRectObject[world].ScrollTo(lists.ScrollRectObject[world].MaxOffset);
    });

    /// <summary>A player who has already met this launch's automatic popups, so the map shows by itself.</summary>
    public static void LaunchPopupsSeen()
    {
        var tavik = TavikConstant;
        tavik.WELCOME_BACK_POPUP_OPENED = tavik.BLESSING_REWARD_OPENED = tavik.BLESSING_SALE_OPENED = true;
        tavik.IAP_POPUP_OPENED = tavik.SEASON_POPUP_OPENED = tavik.PINIC_POPUP_OPENED = true;
        tavik.DINNER_DASH_POPUP_OPENED = tavik.FREE_SPIN_OPENED = tavik.DAILY_SERVE_OPENDED = true;
    }
}
