using Grillora.DevKit.AutoPlay;
using Grillora.Engine;
using Grillora.Game.Events;
using Grillora.Game.Hub;
using Grillora.Game.Level;
using Grillora.Game.Level.Loop;
using Grillora.Game.Map;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Tests.Shell;
using Grillora.Game.Tests.Tutorial;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Events;

/// <summary>
/// The game from its logo to the map with the event open to a player who has reached it, and the words for
/// playing an event by taps: the map's event button, the popups' buttons, and the auto-player at the counter.
/// </summary>
sealed class EventJourney : IDisposable
{
    EventJourney(ShellGame game) => Game = game;

    public ShellGame Game { get; }

    public GameManager Manager => In(() => GameManager.Instance!);

    /// <summary>A player with the first three areas open, on the map, while the active event runs.</summary>
    public static EventJourney Launch()
    {
        var game = ShellGame.Launch(Languages.English, _ => GameData.Prefs.SetString(SplashLoader.LangSelectedKey, "True"));
        game.FinishStartupWork();
        game.ArriveOnTheMap();
        var journey = new EventJourney(game);
        journey.Do(() =>
        {
            OpenAreas(GameData.Instance, 3);
            OpenEventWindow();
        });
        journey.Game.Host.Wait(1f);
        // The offers that greet a player on the map come one after another, the sale packs among them once the
        // backend has answered; a player puts them away first.
        Online.SalePacksSeen.AwaitTheSales(journey.Game);
        HubPopups.PutAway(journey.Game);
        return journey;
    }

    /// <summary>The next launch on the same folder, back on the map with the event's window open again.</summary>
    public EventJourney Relaunch()
    {
        var game = Game.Relaunch(_ => GameData.Prefs.SetString(SplashLoader.LangSelectedKey, "True"));
        game.FinishStartupWork();
        game.ArriveOnTheMap();
        var journey = new EventJourney(game);
        journey.Do(OpenEventWindow);
        journey.Game.Host.Wait(1f);
        Online.SalePacksSeen.AwaitTheSales(journey.Game);
        HubPopups.PutAway(journey.Game);
        return journey;
    }

    // Every level of the areas before the last won, two levels open in the last.
    static void OpenAreas(GameData state, int areas)
    {
        for (var area = 0; area < areas - 1; area++)
        {
            var record = state.gameData.areas[area];
            record.unlockedLevel = record.levelInfo.Count;
            foreach (var info in record.levelInfo)
            {
                info.levelStatus = LEVEL_STATUS.UNLOCKED_PLAYED;
                info.userCurrentSubLevel = 2;
                foreach (var sub in info.subLevelInfo)
                {
                    sub.subLevelStatus = LEVEL_STATUS.UNLOCKED_PLAYED;
                    sub.starValue = 1;
                }
            }
        }
        state.gameData.areas[areas - 1].unlockedLevel = 2;
        state.saveData();
    }

    /// <summary>The event window of the active event, from a day ago for a week.</summary>
    public static void OpenEventWindow()
    {
        var now = TavikConstant.getCurrentTimeInMillis();
        TavikConstant.SetEventStartEndTime(now - 86_400_000, now + 7 * 86_400_000, TavikConstant.ActiveEventIndex);
    }

    public static void CloseEventWindow()
    {
        var now = TavikConstant.getCurrentTimeInMillis();
        TavikConstant.SetEventStartEndTime(now - 86_400_000, now - 1000, TavikConstant.ActiveEventIndex);
    }

    /// <summary>The event won up to a level, the first group's gift taken, the presentation seen.</summary>
    public void WonUpTo(int level)
    {
        Do(() =>
        {
            var state = GameData.Instance;
            var active = TavikConstant.ActiveEventIndex;
            for (var l = 0; l < level; l++)
            {
                state.SetEventLevelStarCount(active, l, 1);
                state.setEventLevelStatus(active, l, LEVEL_STATUS.UNLOCKED_PLAYED);
                if (l % GameData.EventGroupSize == GameData.EventGroupSize - 1)
                    state.SetEventGiftRewarded(active, l, true);
            }
            state.setEventLevelStatus(active, level, LEVEL_STATUS.UNLOCKED_NOT_PLAYED);
            state.UserEventCurrentLevel = level;
            state.UserEventCurrentGroupIndex = level / GameData.EventGroupSize;
            state.EventUnlockedLevel = level + 1;
            state.setGameMapPinicHelpHelpCompleted(true);
            state.saveData();
        });
    }

    public T In<T>(Func<T> read) => Game.In(read);

    public void Do(Action act) => Game.In(() =>
    {
        act();
        return 0;
    });

    public void Tap(Func<Node> node)
    {
        Game.Host.Tap(In(node));
        Game.Host.Wait(0.5f);
    }

    public void Until(Func<bool> condition, string what, float seconds = 10) => Game.StepUntil(condition, seconds, what);

    public GameData State => In(() => GameData.Instance);

    /// <summary>The map's event button, and the event's map with the current level's popup over it.</summary>
    public void OpenEventFromTheMap()
    {
        Until(() => MapScreen.instance is { EventButton.ActiveInHierarchy: true }, "the map's event button");
        Tap(() => MapScreen.instance!.EventButton);
        Until(() => Manager.EventMapOpen && Manager.EventLevelPanel.ActiveInHierarchy, "the event map and the level popup");
    }

    /// <summary>The level popup's start, and the level scene up and playing.</summary>
    public RestaurantScene StartLevel()
    {
        Tap(() => Manager.EventLevelPanel.Ok);
        Until(() => Game.Run.Scenes.Current is RestaurantScene && Constant.currentState == ScreenState.GAMEPLAY, "the event level in play", 15);
        return In(() => (RestaurantScene)Game.Run.Scenes.Current!);
    }

    /// <summary>The auto-player at the counter (or nobody) until the level leaves play.</summary>
    public void PlayOut(RestaurantScene scene, bool idle = false, Func<bool>? stopWhen = null)
    {
        var player = idle ? null : In(() => new AutoPlayer(node => Game.Host.Tap(node), scene, mayThrowAway: !EventLevelDesigner.Instance.IsDontWaste));
        for (var step = 0; step < 60 * 400; step++)
        {
            if (In(() => Constant.currentState != ScreenState.GAMEPLAY) || (stopWhen is not null && In(stopWhen)))
                return;
            Do(() => player?.Step());
            Game.Host.Step();
        }
        throw new TimeoutException("The event level did not end.");
    }

    /// <summary>The event result on screen, with its decision made.</summary>
    public EventResultScreen WaitForResult(RestaurantScene scene)
    {
        Until(() => scene.EventResult is { IsOpen: true, IsAnimating: false } && Constant.currentState == ScreenState.RESULT_SCREEN, $"the event result (state {In(() => Constant.currentState)}, {In(() => Constant.getCurrentLevelTarget())} of {In(() => Grillora.Game.Events.EventLevelDesigner.Instance.MaxLevelTarget)} coins)", 30);
        return scene.EventResult!;
    }

    /// <summary>The result's continue, and the hub back with the event map up.</summary>
    public void ContinueToTheMap(EventResultScreen result)
    {
        Tap(() => result.ContinueButton);
        Until(() => Game.Run.Scenes.Current is HubScene { IsReady: true } && GameManager.Instance is { EventMapOpen: true }, "the event map after the level", 20);
        Game.Host.Wait(0.6f);
    }

    public void Dispose() => Game.Dispose();
}
