using Grillora.Engine.Hosting;
using Grillora.Game.Hub;
using Grillora.Game.Map;
using Grillora.Game.State;

namespace Grillora.Game.Gallery;

// The event maps of all three events, mid-way through their second group with its gift ahead, and each event's
// presentation with its picture; the picnic's map scrolled to its far end, where the far layer has drifted less
// than the levels; and the start popup of a level
// with a rule, every booster open, one taken, one recommended and one explained.
public static partial class GalleryShots
{
    const int MidEventLevel = 7;

    static void RegisterEventMaps()
    {
        for (var e = 0; e < EventLevelManager.Maps.Length; e++)
        {
            var shown = e;
            Add(new Shot($"event{e}-map", "events", h => OpenEventMapOf(h, shown, MidEventLevel, popup: false)) { Settle = 0.6f });
            Add(new Shot($"event{e}-start", "events", h => OpenEventMapOf(h, shown, MidEventLevel, popup: true)) { Settle = 0.6f });
            Add(new Shot($"event{e}-presentation", "events", h =>
            {
                OpenEventMapOf(h, shown, 0, popup: false);
                Do(h, () => GameManager.Instance!.OpenEventLevelPanel(shown, 0, true));
                h.Wait(0.5f);
            }));
        }
        Add(new Shot("event0-map-far-end", "events", h =>
        {
            OpenEventMapOf(h, 0, 27, popup: false);
            Do(h, () => EventLevelManager.Instance!.ActiveView.ScrollTo(float.MaxValue));
            h.Wait(0.3f);
        }));
        Add(new Shot("event-start-boosters", "events", h =>
        {
            // A level with a rule, whose booster is recommended.
            var level = MidEventLevel;
            Do(h, () =>
            {
                var designer = Events.EventLevelDesigner.Instance;
                level = Enumerable.Range(MidEventLevel, 20).FirstOrDefault(l => designer.Row(2, l).DontBurn, MidEventLevel);
            });
            OpenEventMapOf(h, 2, level, popup: false, progress: () => MapStates.ReachLevel(2, 5, starredSubLevels: 1));
            Do(h, () =>
            {
                GameData.Instance.gameData.PowerInstantCookIsActive = true;
                GameData.Instance.gameData.PowerDontBurnIsActive = false;
                // Event numbers of the later events are counted on from the first event's thirty.
                TavikConstant.SetEventRecommendedLevels([level + 1 + 30]);
                GameManager.Instance!.OpenEventLevelPanel(2, level, false);
            });
            h.Wait(0.5f);
            Do(h, () => GameManager.Instance!.EventLevelPanel.OpenBoosterInfoClick(0));
            h.Wait(0.3f);
        }));
    }

    static void OpenEventMapOf(HeadlessHost host, int eventIndex, int level, bool popup, Action? progress = null)
    {
        OpenMap(host, () =>
        {
            progress?.Invoke();
            TavikConstant.ActiveEventIndex = eventIndex;
            var game = GameData.Instance;
            WonEventUpTo(game, eventIndex, level);
            game.SetEventGiftRewarded(eventIndex, GameData.EventGroupSize - 1, true);
            game.setGameMapPinicHelpHelpCompleted(true);
        });
        Do(host, () =>
        {
            // After the welcome reply, which brings the backend's own event window.
            var now = TavikConstant.getCurrentTimeInMillis();
            TavikConstant.SetEventStartEndTime(now - 3_600_000, now + 5 * 86_400_000, eventIndex);
            GameManager.Instance!.StartRoutine(popup
                ? GameManager.Instance.OpenEventMapPanel(eventIndex, true)
                : GameManager.Instance.OpenEventMap());
        });
        host.Wait(0.8f);
    }
}
