/*
 * Registers the event restaurants' gallery shots and sets up the game state each one needs before
 * its picture. Kitchen and result shots go through OpenEvent, which starts from a new save and
 * loads the event's scene, then wait for play before touching stations or the UI. Map shots go
 * through OpenEventMap, which prepares the progress and the event's time window before starting
 * the map routine. Both paths write progress with WonEventUpTo and share the static
 * TavikConstant.ActiveEventIndex. Work on the game is passed to Do, and the waits between let the
 * game run on.
 */
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Hosting;
using Grillora.Game.Events;
using Grillora.Game.Hub;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.State;
using Grillora.Game.Stations;
using SkiaSharp;

namespace Grillora.Game.Gallery;

// The event restaurants: each kitchen at its first level and in full swing at its last, a sheet of their dishes at
// order-bubble size, and the event's screens on the map and after a level.
public static partial class GalleryShots
{
    const int EventSheetLayer = 600;
    /// <summary>
    /// A single number fills both sides, so dishes are 72 by 72; the sheet's steps of 114 across
    /// and 116 down leave gaps of 42 and 44.
    /// </summary>
    static readonly Vector2 EventBubbleDish = new(72);

    static void RegisterEvents()
    {
        Add(new Shot("event0-first-level", "kitchen", h => PlayEvent(h, 0, 0)));
        Add(new Shot("event0-late-level", "kitchen", h => PlayEvent(h, 0, 27)));
        Add(new Shot("event1-late-level", "kitchen", h => PlayEvent(h, 1, 27)));
        Add(new Shot("event2-first-level", "kitchen", h => PlayEvent(h, 2, 0)));
        Add(new Shot("event2-late-level", "kitchen", h => PlayEvent(h, 2, 27)));
        Add(new Shot("event-dishes", "kitchen", ShowEventDishes) { Settle = 0.2f });
        Add(new Shot("event2-recipe-book", "kitchen", h =>
        {
            OpenEvent(h, 2, 27);
            WaitForCantinaPlay(h);
            Do(h, () => LevelUi.UIManager.Instance.OpenRecipeBook());
            h.Step();
        })
        { Settle = 1.2f });
        Add(new Shot("event-map", "events", h => OpenEventMap(h, 7, openLevel: false, levelPopup: false)));
        Add(new Shot("event-start", "events", h => OpenEventMap(h, 8, openLevel: true)));
        Add(new Shot("event-gift", "events", h =>
        {
            OpenEventMap(h, 10, openLevel: false);
            // With level 10 open, level 9 is the last one won and the only won level whose gift
            // WonEventUpTo leaves unrewarded, so the two numbers must move together.
            Do(h, () => EventRewardDesigner.Instance.CreateLevelPopUp(TavikConstant.ActiveEventIndex, 9));
            h.Wait(1.2f);
        }));
        Add(new Shot("event-intro", "events", h =>
        {
            OpenEventMap(h, 0, openLevel: false, levelPopup: false);
            Do(h, () => GameManager.Instance!.CloseEventMap());
            Do(h, () => GameManager.Instance!.OpenEventIntroPanel(TavikConstant.ActiveEventIndex));
            h.Wait(0.6f);
        }));
        Add(new Shot("event-closed", "events", h =>
        {
            OpenEventMap(h, 12, openLevel: false, levelPopup: false);
            // This has to follow OpenEventMap, which writes a running window of its own; an end of
            // 1 ms then puts the event in the past while its map is showing.
            Do(h, () => TavikConstant.SetEventStartEndTime(0, 1, TavikConstant.ActiveEventIndex));
            h.Wait(0.8f);
        }));
        Add(new Shot("event-result-won", "events", h => EventResult(h, won: true)));
        // The pin in mid-air, jumping from the won level's mark onto the next one.
        Add(new Shot("event-result-pin-jump", "events", h => EventResult(h, won: true, seconds: 2.8f)) { Settle = 0 });
        Add(new Shot("event-result-lost", "events", h => EventResult(h, won: false)));
    }

    /// <summary>
    /// Sets the event index, the event flag and the progress before loading the scene, so the
    /// kitchen finds them in place when it starts. Callers still have to wait for play themselves.
    /// </summary>
    static void OpenEvent(HeadlessHost host, int eventIndex, int level)
    {
        Do(host, () =>
        {
            var game = NewPlayer.Save();
            TavikConstant.ActiveEventIndex = eventIndex;
            TavikConstant.IsEvent = true;
            WonEventUpTo(game, eventIndex, level);
            // Event 0 has its own scene; every other index shares EventI and is told apart by
            // ActiveEventIndex.
            host.Run.Scenes.LoadNow(eventIndex == 0 ? SceneIds.EventE : SceneIds.EventI);
        });
    }

    /// <summary>
    /// Writes progress as if all levels below the given zero-based one were won with one star.
    /// Level 10 marks 0 to 9 as played, gives the gifts of 0 to 8, leaves that of 9 open, and makes
    /// 10 the current level with 11 as the unlocked value. Level 0 skips the loop and only opens
    /// the first level. Levels above the given one are not touched, so old progress there would
    /// remain.
    /// </summary>
    static void WonEventUpTo(GameData game, int eventIndex, int level)
    {
        // Whole division: the group index goes up exactly when the level reaches a multiple of
        // EventGroupSize.
        game.UserEventCurrentGroupIndex = level / GameData.EventGroupSize;
        for (var l = 0; l < level; l++)
        {
            game.SetEventLevelStarCount(eventIndex, l, 1);
            game.setEventLevelStatus(eventIndex, l, LEVEL_STATUS.UNLOCKED_PLAYED);
            game.SetEventGiftRewarded(eventIndex, l, l < level - 1);
        }
        game.setEventLevelStatus(eventIndex, level, LEVEL_STATUS.UNLOCKED_NOT_PLAYED);
        game.UserEventCurrentLevel = level;
        game.EventUnlockedLevel = level + 1;
    }

    // Something on every station: the grills and irons going, drinks poured, a plate being built.
    static void PlayEvent(HeadlessHost host, int eventIndex, int level)
    {
        OpenEvent(host, eventIndex, level);
        WaitForCantinaPlay(host);
        Do(host, () =>
        {
            // Locked stoves are dropped before Take, so up to two usable ones start, the first in
            // tree order; fewer is fine.
            foreach (var stove in NodesOf<Stove>(host.Run.Scenes.Current!).Where(s => !s.IsLocked).Take(2))
                stove.StartCooking(MACHINE_STATE.START_COOKING);
            foreach (var cups in NodesOf<CupMachine>(host.Run.Scenes.Current!).Where(c => !c.IsLocked))
                cups.StartCooking(MACHINE_STATE.START_COOKING);
            foreach (var maker in NodesOf<PlateMaker>(host.Run.Scenes.Current!).Where(m => !m.IsLocked))
                maker.AddIngredient(maker.sources[0].Source.Ingredient);
        });
        host.Wait(6);
    }

    static void ShowEventDishes(HeadlessHost host)
    {
        OpenEvent(host, 2, 29);
        WaitForCantinaPlay(host);
        Do(host, () =>
        {
            var dishes = Enum.GetValues<RECEIPE_ID>().Where(r => r.ToString()[0] is 'E' or 'I').ToList();
            var sheet = new EventDishSheet { Layer = EventSheetLayer };
            var scene = (RestaurantScene)host.Run.Scenes.Current!;
            // The scene's canvas is switched off so that its interface does not show with the
            // sheet.
            scene.Canvas?.SetActive(false);
            scene.Add(sheet);
            for (var i = 0; i < dishes.Count; i++)
            {
                // Eleven dishes to a row, filled left to right: dish 12 falls in column 1 of row
                // 1, at (184, 186).
                var dish = new RecipeHandler(EventBubbleDish) { Position = new Vector2(70 + (i % 11) * 114, 70 + (i / 11) * 116) };
                dish.SetRecObject(dishes[i]);
                sheet.Add(dish);
            }
        });
    }

    /// <summary>
    /// Opens the map of whichever event is already active, as the index is not a parameter. The
    /// window runs from one hour ago to five days ahead, in milliseconds. openLevel only matters
    /// when levelPopup is true, since the plain map routine does not take it.
    /// </summary>
    static void OpenEventMap(HeadlessHost host, int level, bool openLevel, bool levelPopup = true)
    {
        OpenMap(host, () =>
        {
            var game = GameData.Instance;
            WonEventUpTo(game, TavikConstant.ActiveEventIndex, level);
            var now = TavikConstant.getCurrentTimeInMillis();
            TavikConstant.SetEventStartEndTime(now - 3_600_000, now + 5 * 86_400_000, TavikConstant.ActiveEventIndex);
            game.setGameMapPinicHelpHelpCompleted(true);
        });
        Do(host, () => GameManager.Instance!.StartRoutine(levelPopup
            ? GameManager.Instance.OpenEventMapPanel(TavikConstant.ActiveEventIndex, openLevel)
            : GameManager.Instance.OpenEventMap()));
        host.Wait(0.8f);
    }

    /// <summary>
    /// Ends level 7 of event 2 at once instead of playing it out. A win first adds 12 more than the
    /// highest target to both the level target and the coins; a loss adds nothing. The optional
    /// seconds pick an earlier moment of the result screen, as the pin jump does with 2.8 instead
    /// of 6.
    /// </summary>
    static void EventResult(HeadlessHost host, bool won, float? seconds = null)
    {
        OpenEvent(host, 2, 7);
        WaitForCantinaPlay(host);
        Do(host, () =>
        {
            if (won)
            {
                RunStateAccess.Constant.AddLevelTarget(EventLevelDesigner.Instance.MaxLevelTarget + 12);
                RunStateAccess.Constant.AddLevelCoins(EventLevelDesigner.Instance.MaxLevelTarget + 12);
            }
            LevelUi.UIManager.Instance.OnGameOver(won);
        });
        host.Wait(seconds ?? (won ? 6 : 6.5f));
    }

    /// <summary>
    /// Walks the tree depth first, each parent before its children, and keeps the active nodes of
    /// the type. The list is complete before it is returned, so callers may start machines that
    /// change the tree while they loop over it.
    /// </summary>
    static List<T> NodesOf<T>(Node root)
        where T : Node
    {
        var found = new List<T>();
        void Walk(Node node)
        {
            if (node is T match && node.ActiveInHierarchy)
                found.Add(match);
            foreach (var child in node.Children)
                Walk(child);
        }
        Walk(root);
        return found;
    }

    /// <summary>A sheet behind the dishes, so they read as they do in the order bubbles.</summary>
    sealed class EventDishSheet : Node
    {
        /// <summary>
        /// The rectangle reaches 400 units past a 1280 by 720 picture on each side, so a wider or
        /// taller view still shows no kitchen at the edges.
        /// </summary>
        protected override void Draw(DrawContext dc) =>
            dc.Canvas.DrawRect(new SKRect(-400, -400, 1680, 1120), dc.FreshPaint(new SKColor(0xff, 0xf4, 0xdc)));
    }
}
