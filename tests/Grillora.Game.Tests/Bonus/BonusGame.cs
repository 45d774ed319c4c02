using Grillora.Engine;
using Grillora.Game.Bonus;
using Grillora.Game.Hub;
using Grillora.Game.Level.Ids;
using Grillora.Game.Map;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Tests.Map;
using Grillora.Game.Tests.Shell;

using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Bonus;

/// <summary>A player past the bonus level's unlock, on the map, who reaches the bonus level by taps.</summary>
sealed class BonusGame : IDisposable
{
    BonusGame(ShellGame game) => Game = game;

    public ShellGame Game { get; }
    public Grillora.Engine.Hosting.HeadlessHost Host => Game.Host;

    /// <summary>On the map with the bonus level open; a free play waits unless <paramref name="free"/> is false.</summary>
    public static BonusGame OnTheMap(bool free = true, bool tutorialDone = true, Action? progress = null)
    {
        var game = MapFixture.AtTheMap(() =>
        {
            MapStates.ReachLevel(0, 8);
            // A player past the map's lessons, so the map's presses here are the bonus level's.
            Grillora.DevKit.AutoPlay.HelpsDone.Mark(GameData.Instance);
            // The bonus timer's period starts now, so the free play is as the test asks until it runs out.
            Grillora.Game.Live.TimerRewardsEngine.Instance.rewardClaimed(Grillora.Game.Live.TimerRewardsEngine.BONUS_LEVEL_TIME);
            TavikConstant.FREE_BONUS_LEVEL_AVAILABLE = free;
            GameData.Prefs.SetString(StartBonusLevel.FreeKey, free ? "True" : "False");
            if (tutorialDone)
            {
                GameData.Prefs.SetString(BonusGameLoader.IntroKey, "True");
                GameData.Prefs.SetString(BonusGameLoader.TrashKey, "True");
            }
            // The map opens the bonus popup by itself once a run; here the player has seen it, and goes by the button.
            TavikConstant.DAILY_SERVE_OPENDED = true;
            Online.SalePacksSeen.Apply();
            progress?.Invoke();
            GameData.Instance.saveData();
        });
        // The sales start once the backend has answered; the packs are met already, and nothing opens.
        Online.SalePacksSeen.AwaitTheSales(game);
        return new BonusGame(game);
    }

    public static BonusGame Relaunched(BonusGame before)
    {
        var again = before.Game.Relaunch(_ => GameData.Prefs.SetString(SplashLoader.LangSelectedKey, "True"));
        again.FinishStartupWork();
        again.ArriveOnTheMap();
        again.Host.Step(30);
        return new BonusGame(again);
    }

    public T In<T>(Func<T> read) => Game.In(read);

    public void Do(Action act) => Game.In(() =>
    {
        act();
        return 0;
    });

    public void Tap(Node node) => Host.Tap(node);

    public void Wait(float seconds) => Host.Wait(seconds);

    public void StepUntil(Func<bool> condition, float seconds = 10, string? what = null) => Game.StepUntil(condition, seconds, what);

    public BonusScene Scene => In(() => (BonusScene)Game.Run.Scenes.Current!);

    public bool InBonusScene => In(() => Game.Run.Scenes.Current is BonusScene);

    public int State => In(() => Constant.currentState);

    /// <summary>The map's daily-serve button, then the popup that opens.</summary>
    public StartBonusLevel OpenPopup()
    {
        var button = In(() => MapScreen.instance!.DailyServeButton);
        StepUntil(() => button.ActiveInHierarchy, 2, "the daily-serve button");
        Tap(button);
        StepUntil(() => StartBonusLevel.Instance is { ActiveInHierarchy: true } popup && popup.Box.Scale.X >= 0.999f, 2, "the bonus popup");
        return In(() => StartBonusLevel.Instance!);
    }

    /// <summary>The popup's free play, up to the start popup inside the bonus scene.</summary>
    public void StartFreePlay()
    {
        var popup = OpenPopup();
        Tap(In(() => popup.PlayFreeButton));
        StepUntil(() => InBonusScene, 15, "the bonus scene");
        StepUntil(() => Scene.Screens.startscreenOpened && !Scene.Screens.AllPanel[BonusUIManager.StartSlot].IsAnimating, 3, "the start popup");
        Wait(0.1f);
    }

    /// <summary>The start popup's play button: the customers may come.</summary>
    public void TapPlay()
    {
        var start = (IngameStartBonusLevel)In(() => Scene.Screens.AllPanel[BonusUIManager.StartSlot]);
        Tap(In(() => start.PlayFree));
        StepUntil(() => State == ScreenState.GAMEPLAY, 2, "play");
    }

    /// <summary>The first customer waiting for its order, once one does.</summary>
    public BonusCustomer WaitForCustomer(Func<BonusCustomer, bool>? which = null, float seconds = 20)
    {
        BonusCustomer? found = null;
        StepUntil(() =>
        {
            found = Scene.Customers.Customers.OfType<BonusCustomer>().FirstOrDefault(c => c.IsWaitingForOrder && c.isArrivedAtStandPostion && (which?.Invoke(c) ?? true));
            return found is not null;
        }, seconds, "a waiting customer");
        return found!;
    }

    /// <summary>Taps the dish button of a dish.</summary>
    public void TapDish(RECEIPE_ID dish)
    {
        var button = In(() => Scene.Buttons.RecipeObjects.First(b => b.RecId == dish));
        Tap(button);
    }

    /// <summary>Taps every dish of a customer's order, in order.</summary>
    public void Serve(BonusCustomer customer)
    {
        foreach (var dish in In(() => customer.PlacedOrder.ToList()))
            TapDish(dish);
    }

    public void Dispose() => Game.Dispose();
}
