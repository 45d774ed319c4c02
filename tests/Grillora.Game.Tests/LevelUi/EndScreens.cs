using Grillora.Game.LevelUi;
using Grillora.Game.Online.Ads;
using Grillora.Game.State;

using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.LevelUi;

/// <summary>The level screens' scene with the end screens and offers installed, and their grants written down.</summary>
sealed class EndScreens : IDisposable
{
    public EndScreens(Action<LevelUiSeams>? arrange = null)
    {
        Level = new LevelScreens(arrange);
        using (Level.Host.Run.Enter())
        {
            Screens = LevelEndScreens.Install(Level.Canvas);
            // A player who has seen the so-close upgrade hint already: the offer opens at once.
            GameData.Instance.socloseHelpShown = true;
            var offers = OfferSeams.Current;
            offers.AddExtraTime = () => Level.Calls.Add("AddExtraTime");
            offers.AddOneCustomers = () => Level.Calls.Add("AddOneCustomers");
            offers.AddSecondChance = () =>
            {
                Level.Calls.Add("AddSecondChance");
                Constant.DishBurned = Constant.DishWasted = Constant.CustomerLeavedUnHapply = false;
            };
        }
        Level.Seams.GameData_saveData = () => Level.Calls.Add("Save:" + (long)GameData.Instance.COIN);
        // The ads manager starts, and its video loads, in the first steps.
        _ = AdsManager.Instance;
        Level.Host.Step(3);
        Level.Playing();
    }

    public LevelScreens Level { get; }
    public LevelEndScreens Screens { get; }
    public UIManager Manager => Level.Manager;
    public List<string> Calls => Level.Calls;
    public static GameData Data => GameData.Instance;
    public static OfferVideo Video => OfferVideo.Current;

    public void Tap(Grillora.Engine.Node node) => Level.Tap(node);

    /// <summary>The ads manager's card on screen, if one is.</summary>
    public AdCard? Ad => Level.Host.Run.Scenes.Current!.Find<AdCard>();

    /// <summary>Lets a video run to its end and its payout run.</summary>
    public void WatchToTheEnd() => Wait(AdCard.RewardedSeconds + 1.5f);

    /// <summary>Closes the video early from its card.</summary>
    public void SkipTheVideo()
    {
        Tap(Ad!.SkipButton);
        Wait(0.3f);
    }

    public void Wait(float seconds) => Level.Wait(seconds);

    /// <summary>Play stops with the target short, as the spawner does when the level runs out.</summary>
    public SoCloseMenu RunOut()
    {
        Constant.AddDisplayLevelTarget(60);
        Constant.AddLevelTarget(60);
        Manager.OnSoCloseOpen();
        Wait(0.4f);
        return Screens.SoClose;
    }

    public void Dispose() => Level.Dispose();
}
